using System.Numerics;
using QuorGames.ObjectPool;
using Shoreline.Engine;

public sealed partial class PlayableManager
{
    /// <summary>The pool of one playable id, for callers that take and configure objects themselves.</summary>
    public sealed class PlayableObjectPool : IStackEffectPool
    {
        internal readonly ObjectPool<PooledObject> _objectPool;

        internal PlayableObjectPool(ObjectPool<PooledObject> objectPool) => _objectPool = objectPool;

        /// <summary>Objects taken and not yet back.</summary>
        public int CountActive => _objectPool.CountActive;

        /// <summary>Objects waiting in the pool.</summary>
        public int CountInactive => _objectPool.CountInactive;

        /// <summary>Takes an object (active, its lifetime started) without playing it.</summary>
        public PlayablePooledObject GetObject() => (PlayablePooledObject)_objectPool.Get();

        /// <summary>Takes an object as <typeparamref name="TPlayable"/>; one of another kind goes straight back, with an error.</summary>
        public TPlayable? GetObject<TPlayable>() where TPlayable : PlayablePooledObject
        {
            var taken = GetObject();
            if (taken is TPlayable playable) return playable;
            Log.Error("Playable " + taken.Name + " is a " + taken.GetType().Name + ", not a " + typeof(TPlayable).Name + ".", taken);
            taken.ReturnToPool();
            return null;
        }

        /// <summary>Takes an object, places it at a world position and plays it.</summary>
        public void PlayAtPosition(Vector3 position)
        {
            var playable = GetObject();
            playable.Transform.Position = position;
            playable.Play();
        }

        /// <summary>Takes an object, lets <paramref name="beforePlay"/> configure it, then plays it.</summary>
        public void Play(Action<PlayablePooledObject> beforePlay)
        {
            var playable = GetObject();
            beforePlay(playable);
            playable.Play();
        }
    }
}
