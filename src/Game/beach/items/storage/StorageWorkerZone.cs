using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>
/// The item carriers standing in a station's zone, in order of entry, and the rule that picks the
/// one served next: the first that qualifies, replaced only by a later one with a strictly higher
/// priority.
/// </summary>
internal sealed class StorageWorkerZone
{
    private readonly List<Worker_ItemStorage> _workers = new();

    public IReadOnlyList<Worker_ItemStorage> Workers => _workers;

    public bool IsEmpty => _workers.Count == 0;

    /// <summary>Listens to the zone's contacts; entering or leaving colliders without a carrier are ignored.</summary>
    public void Attach(ModularTrigger trigger)
    {
        trigger.SetTriggerEnterCallback(OnEnter);
        trigger.SetTriggerExitCallback(OnExit);
    }

    public Worker_ItemStorage? ChooseBest(Func<Worker_ItemStorage, bool> qualifies)
    {
        Worker_ItemStorage? best = null;
        for (int i = 0; i < _workers.Count; i++)
        {
            var worker = _workers[i];
            if (!worker.IsAlive() || !qualifies(worker)) continue;
            if (best is null || worker.Priority > best.Priority) best = worker;
        }
        return best;
    }

    private void OnEnter(Collider other)
    {
        if (other.GameObject.TryGetComponent<Worker_ItemStorage>(out var worker)) _workers.Add(worker);
    }

    private void OnExit(Collider other)
    {
        if (other.GameObject.TryGetComponent<Worker_ItemStorage>(out var worker)) _workers.Remove(worker);
    }
}
