namespace Shoreline.Engine;

/// <summary>Base of everything that lives in a world: game objects and their components.</summary>
public abstract class EngineObject
{
    private static int s_nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextId);
    }

    public int InstanceId { get; }

    public virtual string Name { get; set; } = "";

    /// <summary>True once the frame-end destruction has run (or the world was torn down).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between <c>Destroy</c> and the frame-end destruction.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Queues the object for destruction at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending) return;
        obj.RequestDestroy();
    }

    private protected abstract void RequestDestroy();

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>Null-safe liveness test: absent, destroyed, or owned by a world that was torn down all count as dead.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
