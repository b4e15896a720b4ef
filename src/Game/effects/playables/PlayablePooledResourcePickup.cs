using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Particles;

/// <summary>
/// The burst played when resources of one kind are picked up: particles in bursts sized to the
/// amount, a sound, and the amount rising beside the kind's icon. It may ride along under the
/// picker while it plays; it comes loose again when it goes back to its pool.
/// </summary>
public sealed class PlayablePooledResourcePickup : PlayablePooledObject, IResourcePickupEffect
{
    internal string _playableTextId = "";
    internal string _audioClipId = "";
    internal ParticleSystem _particles = null!;
    internal Resource _resource = null!;
    [NonSerialized] internal PlayableManager.PlayableObjectPool? _playableTextObjectPool;

    public override void Create()
    {
        base.Create();
        _playableTextObjectPool = PlayableManager.GetPool(_playableTextId);
        if (_playableTextObjectPool is null && !string.IsNullOrEmpty(_playableTextId))
            Log.Error(PlayableManager.NOT_FOUND_MESSAGE + _playableTextId, this);
    }

    public override void Play()
    {
        _particles.Play();
        PlayableSounds.Play(_audioClipId);
    }

    public void Play(Vector3 position)
    {
        Transform.Position = position;
        Play();
    }

    /// <summary>Plays at a world position and shows <paramref name="text"/> rising there with the kind's icon.</summary>
    public void Play(Vector3 position, string text)
    {
        Play(position);
        var label = _playableTextObjectPool?.GetObject<PlayableTextWithImageAnimation>();
        if (label is null) return;
        label.SetPosition(position).SetText(text);
        if (_resource.Icon is { } icon) label.SetSprite(icon);
        label.Play();
    }

    /// <summary>
    /// As <see cref="Play(Vector3, string)"/>, with burst i of the particles emitting exactly
    /// <paramref name="emissionCounts"/>[i]; counts beyond the particles' bursts are ignored.
    /// </summary>
    public void Play(Vector3 position, string text, int[] emissionCounts)
    {
        for (int i = 0; i < emissionCounts.Length; i++)
            if (!_particles.Emission.SetBurstCount(i, emissionCounts[i])) break;
        Play(position, text);
    }

    /// <summary>Rides along under <paramref name="parent"/> until it goes back to its pool.</summary>
    public PlayablePooledResourcePickup SetParent(Transform parent)
    {
        Transform.SetParent(parent, worldPositionStays: true);
        return this;
    }

    IResourcePickupEffect IResourcePickupEffect.SetParent(Transform parent) => SetParent(parent);

    public override void Despawn()
    {
        base.Despawn();
        Transform.SetParent(null, worldPositionStays: true);
    }
}
