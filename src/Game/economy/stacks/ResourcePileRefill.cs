using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// Drops fresh bills onto a pile some time after it was emptied, so a beach without paying
/// customers still has money to pick up. The bills fall in from above, one after another. A limited
/// pile stops once it has refilled its number of times, so loose money only starts the beach.
/// </summary>
public sealed class ResourcePileRefill : Component
{
    internal ObjectStackBase<ResourceObject>? _stack;
    internal Resource? _resource;
    internal int _objectCount = 6;
    internal int _valuePerObject = 5;

    /// <summary>Seconds the pile stays empty before it refills.</summary>
    internal float _delay = 8f;

    /// <summary>Refills left in this session; below 0 it refills for ever.</summary>
    internal int _refillsLeft = -1;

    /// <summary>Seconds between two falling bills.</summary>
    internal float _interval = 0.08f;

    /// <summary>How high above the pile the bills appear.</summary>
    internal float _dropHeight = 2.5f;

    private float _emptyFor;
    private int _toDrop;
    private float _nextDrop;

    protected override void Update()
    {
        if (_stack is null || _resource is null) return;
        float dt = World.Time.DeltaTime;
        if (_toDrop > 0)
        {
            _nextDrop -= dt;
            while (_toDrop > 0 && _nextDrop <= 0f)
            {
                var bill = ResourceObjectPool.Get(_resource, _valuePerObject, Transform.Position + new Vector3(0f, _dropHeight, 0f));
                _stack.ReceiveObject(bill);
                _toDrop--;
                _nextDrop += _interval;
            }
            return;
        }
        if (_refillsLeft == 0) return;
        if (_stack.ObjectCount() > 0)
        {
            _emptyFor = 0f;
            return;
        }
        _emptyFor += dt;
        if (_emptyFor < _delay) return;
        _emptyFor = 0f;
        _toDrop = _objectCount;
        if (_refillsLeft > 0) _refillsLeft--;
        _nextDrop = 0f;
    }
}
