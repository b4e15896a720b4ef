using Shoreline.Engine;

/// <summary>A filtered trigger that also tells when the first object enters and the last one leaves.</summary>
public class TriggerCounter : SimpleTrigger
{
    public CallbackList<GameObject> OnFirstEnter = new();
    public CallbackList<GameObject> OnLastExit = new();

    // Occupancy of this copy's own volume; never carried over to a copy.
    [NonSerialized] internal int _count;

    public int Count => _count;

    protected override void Entered(GameObject other)
    {
        base.Entered(other);
        if (_count == 0) OnFirstEnter.Invoke(other);
        _count++;
    }

    protected override void Exited(GameObject other)
    {
        base.Exited(other);
        if (_count == 1) OnLastExit.Invoke(other);
        _count--;
    }
}
