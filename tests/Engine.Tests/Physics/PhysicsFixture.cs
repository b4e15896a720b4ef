/*
 * Builds named colliders for the physics tests and records the trigger callbacks their objects
 * receive. Sphere, Box and Capsule go through Place, which gives each collider a GameObject of its
 * own, and then set the dimensions. Log attaches a recorder to that object, and StepPhysics runs
 * the frames in which callbacks are sent. No world is passed in, so tests call TestWorld.Create
 * before placing anything.
 */
using System.Numerics;
using Shoreline.Engine.Physics;

namespace Shoreline.Engine.Tests.PhysicsTests;

/// <summary>Records the trigger calls its object receives, as "enter:other" / "exit:other".</summary>
internal sealed class TriggerLog : Component
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Enters minus exits, which equals the number of colliders touching now as long as each enter
    /// is matched by one exit.
    /// </summary>
    public int Inside;

    protected internal override void OnTriggerEnter(Component other)
    {
        Calls.Add("enter:" + other.Name);
        Inside++;
    }

    protected internal override void OnTriggerExit(Component other)
    {
        Calls.Add("exit:" + other.Name);
        Inside--;
    }
}

internal static class PhysicsFixture
{
    private static T Place<T>(string name, Vector3 position, bool trigger, int layer) where T : Collider, new()
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var c = go.AddComponent<T>();
        c.IsTrigger = trigger;
        return c;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false, int layer = 0)
    {
        var c = Place<SphereCollider>(name, position, trigger, layer);
        c.Radius = radius;
        return c;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var c = Place<BoxCollider>(name, position, trigger, layer);
        c.Size = size;
        return c;
    }

    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, bool trigger = false)
    {
        var c = Place<CapsuleCollider>(name, position, trigger, 0);
        c.Radius = radius;
        c.Height = height;
        return c;
    }

    /// <summary>
    /// Returns the recorder already on the object if there is one, so calling it again later reads
    /// the same counts.
    /// </summary>
    public static TriggerLog Log(this Collider c) => c.GameObject.GetComponent<TriggerLog>() ?? c.GameObject.AddComponent<TriggerLog>();

    /// <summary>Enough frames for at least one physics step to run.</summary>
    public static void StepPhysics(this World world) => world.Step(frames: 2, deltaTime: 1f / 60f);
}
