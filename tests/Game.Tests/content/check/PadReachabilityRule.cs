using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Physics;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>
/// The player can walk onto every pad from where it starts, pads brought out later included, and
/// no station that pops in later walls a pad off: the way is planned with the solid parts of every
/// locked station standing, except the station the pad itself opens (it appears only once the pad
/// is paid and gone). Locked stations are stood in for by plain copies of their colliders for the
/// length of the check; the scene is left as it was.
/// </summary>
internal sealed class PadReachabilityRule : IContentRule
{
    private readonly Walk _walk = new();

    private sealed record StandIn(string Entry, string Of, GameObject Copy);

    public void Check(ContentScene scene, List<ContentProblem> problems)
    {
        if (scene.Level == 0) return;
        var pads = scene.Checked<BasicResourceObjectCollector>().Where(p => p.GetComponent<ResourceObjectCollectorTrigger>() is not null).ToList();
        var players = scene.Checked<Worker_Reception>().Where(w => w.CompareTag(Player.Tag)).ToList();
        if (pads.Count == 0 || players.Count == 0) return;

        var navigation = scene.World.GetModule<NavigationWorld>();
        var surface = navigation.Surface;
        var standIns = surface is null ? [] : StandInsForLockedStations(scene, surface.ObstacleLayers);
        try
        {
            var names = EntryNames(scene);
            foreach (var pad in pads)
            {
                string opens = pad.GetComponent<ResourceCollectorObjectUnlocker>()?._unlockableId ?? "";
                foreach (var s in standIns) s.Copy.SetActive(s.Entry != opens);
                string which = names.TryGetValue(opens, out var name) ? $"the pad for '{name}'" : "the pad";
                foreach (var player in players) Expect(scene, problems, navigation, surface, standIns, player.Transform.Position, pad, which);
            }
        }
        finally
        {
            foreach (var s in standIns)
            {
                s.Copy.SetActive(false);
                EngineObject.Destroy(s.Copy);
            }
        }
    }

    private void Expect(ContentScene scene, List<ContentProblem> problems, NavigationWorld navigation, NavSurface? surface,
        List<StandIn> standIns, Vector3 from, BasicResourceObjectCollector pad, string which)
    {
        var target = pad.Transform.Position;
        if (_walk.Reaches(navigation, from, target, out float missed)) return;
        problems.Add(new ContentProblem(scene.Name, ContentScene.WhereIs(pad), "",
            $"the player from its start cannot walk onto {which} at ({target.X:0.##}, {target.Z:0.##}): {Why(navigation, surface, standIns, target)}; the way ends {missed:0.##} m short"));
    }

    private static Dictionary<string, string> EntryNames(ContentScene scene)
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var manager in scene.Checked<UnlockableManager>())
            foreach (var entry in manager._unlockableDatabase?.Unlockables ?? [])
                names.TryAdd(entry.Guid, entry.Name);
        return names;
    }

    private static string Why(NavigationWorld navigation, NavSurface? surface, List<StandIn> standIns, Vector3 target)
    {
        if (surface is not null && !Inside(surface, target)) return "it lies outside the walkable ground";
        if (navigation.IsWalkable(target)) return "no way leads there";
        foreach (var s in standIns)
            if (s.Copy.ActiveSelf && Covers(s.Copy.GetComponent<Collider>()!, target)) return $"'{s.Of}', which appears later, covers it";
        return "it lies inside an obstacle";
    }

    private static bool Inside(NavSurface surface, Vector3 point)
    {
        var centre = surface.Transform.Position;
        return MathF.Abs(point.X - centre.X) <= surface.Size.X * 0.5f && MathF.Abs(point.Z - centre.Z) <= surface.Size.Y * 0.5f;
    }

    private static bool Covers(Collider c, Vector3 point)
    {
        var b = c.Bounds;
        return point.X >= b.Min.X && point.X <= b.Max.X && point.Z >= b.Min.Z && point.Z <= b.Max.Z;
    }

    /// <summary>
    /// A copy, standing and solid, of each collider that an unlock will switch on: the solid
    /// colliders on the navigation's obstacle layers under the objects an unlockable activates,
    /// that are not standing yet and would be once those objects are on.
    /// </summary>
    private static List<StandIn> StandInsForLockedStations(ContentScene scene, LayerMask obstacleLayers)
    {
        var standIns = new List<StandIn>();
        var colliders = new List<Collider>();
        foreach (var unlockable in scene.Checked<UnlockableObject>())
        {
            var roots = new List<GameObject>();
            if (unlockable._activateSelf) roots.Add(unlockable.GameObject);
            foreach (var o in unlockable._objectsToActivate)
                if (o.IsAlive()) roots.Add(o!);
            foreach (var root in roots)
            {
                colliders.Clear();
                root.GetComponentsInChildren(colliders, includeInactive: true);
                foreach (var c in colliders)
                {
                    if (c.IsRegistered || c.IsTrigger || !c.Enabled || !obstacleLayers.Contains(c.GameObject.Layer)) continue;
                    if (c.GetComponentInParent<NavAgent>() is not null || c.GetComponentInParent<CharacterBody>() is not null) continue;
                    if (!OnOnceActivated(c.GameObject, roots)) continue;
                    standIns.Add(new StandIn(unlockable._unlockableId, ContentScene.PathOf(c.GameObject), Copy(c)));
                }
            }
        }
        return standIns;
    }

    /// <summary>Whether the object is on once the activated roots are: everything between it and them is switched on itself.</summary>
    private static bool OnOnceActivated(GameObject go, List<GameObject> activated)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (activated.Contains(t.GameObject)) return true;
            if (!t.GameObject.ActiveSelf) return false;
        }
        return true;
    }

    private static GameObject Copy(Collider original)
    {
        var t = original.Transform;
        var copy = new GameObject("Stand-in") { Layer = original.GameObject.Layer };
        copy.Transform.SetPositionAndRotation(t.Position, t.Rotation);
        copy.Transform.LocalScale = t.LossyScale;
        switch (original)
        {
            case BoxCollider box:
                copy.AddComponent<BoxCollider>(c => { c.Center = box.Center; c.Size = box.Size; });
                break;
            case SphereCollider sphere:
                copy.AddComponent<SphereCollider>(c => { c.Center = sphere.Center; c.Radius = sphere.Radius; });
                break;
            case CapsuleCollider capsule:
                copy.AddComponent<CapsuleCollider>(c => { c.Center = capsule.Center; c.Radius = capsule.Radius; c.Height = capsule.Height; c.Direction = capsule.Direction; });
                break;
            default:
                throw new NotSupportedException($"No stand-in for a {original.GetType().Name} at '{ContentScene.PathOf(original.GameObject)}'.");
        }
        return copy;
    }
}
