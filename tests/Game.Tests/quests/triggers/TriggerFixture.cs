/*
 * Builds the small scenes that the trigger tests share: marker components, a trigger box, sphere
 * bodies and the moves that take them in and out. A test calls NewWorld, makes a zone with Zone or
 * Simple, makes bodies with Body, and drives them with WalkIn and WalkOut, which set a position
 * and then step the world. Results are read through Record, which logs a trigger's events, or
 * Warnings, which searches the world's log.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Quests.Triggers;

internal interface IMarked { }
internal interface IGenericMarked<T> { }
internal sealed class Marker : Component, IMarked { }
internal sealed class GenericMarker<T> : Component, IGenericMarked<T> { }

/// <summary>
/// A 2 m trigger box at the origin and sphere bodies that walk into it from 20 m away. Walking
/// steps enough frames for a physics step to notice.
/// </summary>
internal static class TriggerFixture
{
    public static readonly Vector3 Outside = new(20f, 0f, 0f);

    /// <summary>
    /// An explicit static constructor runs once, before the first use of a static member here, so
    /// the marker kinds are registered before a test can build a zone through the fixture. The open
    /// generic kinds go in through typeof because C# does not accept them as type arguments.
    /// </summary>
    static TriggerFixture()
    {
        ComponentTypeRegistry.Register<Marker>();
        ComponentTypeRegistry.Register<IMarked>();
        ComponentTypeRegistry.Register(typeof(GenericMarker<>));
        ComponentTypeRegistry.Register(typeof(IGenericMarked<>));
    }

    /// <summary>A fresh world; going through the fixture registers the test kinds first.</summary>
    public static World NewWorld() => TestWorld.Create();

    public static GameObject Volume(string name = "zone", Vector3? position = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position ?? Vector3.Zero;
        go.AddComponent<BoxCollider>(b =>
        {
            // With the default position the box reaches from -1 to 1 on each axis.
            b.IsTrigger = true;
            b.Size = new Vector3(2f, 2f, 2f);
        });
        return go;
    }

    public static T Zone<T>(Action<T> configure) where T : Component, new() => Volume().AddComponent(configure);

    public static SimpleTrigger Simple(SimpleTrigger.TriggerType type, string value = "", LayerMask? mask = null, GenericTypeInfo generic = default) =>
        Zone<SimpleTrigger>(t => Configure(t, type, value, mask, generic));

    public static void Configure(SimpleTrigger t, SimpleTrigger.TriggerType type, string value = "", LayerMask? mask = null, GenericTypeInfo generic = default)
    {
        t._triggerType = type;
        t._stringValue = value;
        t._genericTypeInfo = generic;
        // A null mask leaves the layer mask that the trigger already has, whereas the type, value
        // and generic info are overwritten on each call.
        if (mask is { } m) t._triggerLayerMask = m;
    }

    public static SphereCollider Body(string name = "walker", string tag = "Untagged", int layer = 0)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        // Starting at x = 20 keeps the 0.5 m sphere clear of a box at the origin, so creating a
        // body does not count as an entry.
        go.Transform.Position = Outside;
        return go.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
    }

    public static void WalkIn(this World world, Component body)
    {
        // At x = 0.5 the sphere covers x from 0 to 1, which lies within the default box without
        // being centred on it.
        body.Transform.Position = new Vector3(0.5f, 0f, 0f);
        world.Step(frames: 3);
    }

    public static void WalkOut(this World world, Component body)
    {
        body.Transform.Position = Outside;
        world.Step(frames: 3);
    }

    /// <summary>Records a trigger's notifications as "enter:name" and "exit:name".</summary>
    public static List<string> Record(ITrigger<GameObject> trigger)
    {
        var log = new List<string>();
        trigger.OnEnter += go => log.Add("enter:" + go.Name);
        trigger.OnExit += go => log.Add("exit:" + go.Name);
        return log;
    }

    /// <summary>
    /// The match is ordinal and therefore case-sensitive; entries of other levels are not counted
    /// even when they hold the fragment.
    /// </summary>
    public static int Warnings(this World world, string fragment) =>
        world.Logger.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains(fragment, StringComparison.Ordinal));
}
