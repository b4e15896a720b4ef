/*
 * Turns a physics overlap query into typed sequences that foreach can walk. OverlapSequence only
 * stores the query's arguments; its enumerator runs the query on the first MoveNext, then reads
 * hits by index from the buffer in QuorPhysicsUtility and filters them one at a time.
 * OverlapComponents wraps that enumerator and drops the positions. Since the enumerators share
 * that one buffer, a second query started during a walk replaces the hits that the first has yet
 * to read.
 */
using System.Collections;
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

namespace QuorGames;

/// <summary>
/// A lazy proximity query: the sphere query runs when the sequence is first advanced, then the
/// hits are walked in order, yielding each collider object's <typeparamref name="TComponent"/>
/// that passes the selector (and, for a cone, lies within its half angle). A foreach over it
/// allocates nothing.
/// </summary>
public readonly struct OverlapSequence<TComponent> : IEnumerable<QuorPhysicsUtility.Positioned<TComponent>>
    where TComponent : class
{
    private readonly Vector3 _center;
    private readonly float _radius;
    private readonly LayerMask _layerMask;
    private readonly Func<TComponent, bool>? _selector;
    private readonly Vector3 _forward;
    /// <summary>
    /// Half the cone's opening in degrees; NaN marks a plain sphere query, for which _forward is
    /// ignored.
    /// </summary>
    private readonly float _halfAngle;

    internal OverlapSequence(Vector3 center, float radius, LayerMask layerMask, Func<TComponent, bool>? selector, Vector3 forward, float halfAngle)
    {
        _center = center;
        _radius = radius;
        _layerMask = layerMask;
        _selector = selector;
        _forward = forward;
        _halfAngle = halfAngle;
    }

    /// <summary>
    /// Returns the struct itself, which foreach binds to by pattern; the two interface versions
    /// below box it, so LINQ or a variable typed as IEnumerable does allocate.
    /// </summary>
    public Enumerator GetEnumerator() => new(this);
    IEnumerator<QuorPhysicsUtility.Positioned<TComponent>> IEnumerable<QuorPhysicsUtility.Positioned<TComponent>>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<QuorPhysicsUtility.Positioned<TComponent>>
    {
        private readonly OverlapSequence<TComponent> _source;
        private int _count;
        private int _index;

        internal Enumerator(OverlapSequence<TComponent> source)
        {
            _source = source;
            // A negative count means the query has not run yet; zero is a valid result and must
            // not trigger another query.
            _count = -1;
            _index = -1;
            Current = default;
        }

        public QuorPhysicsUtility.Positioned<TComponent> Current { get; private set; }
        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            var s = _source;
            // Each enumerator runs its own query, so walking the same sequence twice queries the
            // world twice and may give different hits.
            if (_count < 0) _count = QuorPhysicsUtility.RunQuery(s._center, s._radius, s._layerMask);
            // The index starts at -1 and moves before the test, so a rejected hit is passed over
            // by a plain continue.
            while (++_index < _count)
            {
                var collider = QuorPhysicsUtility.Result(_index);
                // Caller code runs between steps and may destroy an object that is still waiting
                // in the buffer, so life is checked when the hit is reached.
                if (!collider.IsAlive()) continue;
                var component = collider.GameObject.GetComponent<TComponent>();
                if (component is null || (s._selector is not null && !s._selector(component))) continue;
                var position = collider.Transform.Position;
                // The cone is tested against the object's position, not the collider's shape: a
                // wide collider that reaches into the cone is dropped if its object's position
                // lies outside.
                if (!float.IsNaN(s._halfAngle) && !QuorPhysicsUtility.TestHalfAngle(s._forward, position - s._center, s._halfAngle)) continue;
                Current = new QuorPhysicsUtility.Positioned<TComponent>(position, component);
                return true;
            }
            return false;
        }

        public void Reset()
        {
            // Back to the unqueried state, so the next MoveNext asks the physics world again.
            _count = -1;
            _index = -1;
        }

        public readonly void Dispose()
        {
        }
    }
}

/// <summary>The components of an <see cref="OverlapSequence{TComponent}"/>, without positions.</summary>
public readonly struct OverlapComponents<TComponent> : IEnumerable<TComponent> where TComponent : class
{
    private readonly OverlapSequence<TComponent> _inner;

    internal OverlapComponents(OverlapSequence<TComponent> inner) => _inner = inner;

    public Enumerator GetEnumerator() => new(_inner.GetEnumerator());
    IEnumerator<TComponent> IEnumerable<TComponent>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator : IEnumerator<TComponent>
    {
        /// <summary>
        /// Must not be readonly: MoveNext changes this struct, and on a readonly field it would
        /// advance a temporary copy and never progress.
        /// </summary>
        private OverlapSequence<TComponent>.Enumerator _inner;

        internal Enumerator(OverlapSequence<TComponent>.Enumerator inner) => _inner = inner;

        public readonly TComponent Current => _inner.Current.Value;
        readonly object IEnumerator.Current => Current;
        public bool MoveNext() => _inner.MoveNext();
        public void Reset() => _inner.Reset();

        public readonly void Dispose()
        {
        }
    }
}
