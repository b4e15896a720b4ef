using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Navigation;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>
/// Every station can be walked to: customers from each reception's spawn point to the places of
/// their visit (the desk, the rack's pickup point, the cabins, both ends of the lanes, the deposit
/// and the way out), and the player from where it starts to the places it works at (desk zones, the
/// rack's hand-in zone, the deposit's zone, every cleanable part and every money pile). Locked
/// stations count as well: they will be unlocked. A place is reached when the path the navigation
/// plans ends next to it.
/// </summary>
internal sealed class ReachabilityRule : IContentRule
{
    private readonly Walk _walk = new();

    public void Check(ContentScene scene, List<ContentProblem> problems)
    {
        if (scene.Level == 0) return;
        var navigation = scene.World.GetModule<NavigationWorld>();
        var receptions = scene.Checked<Queue_Reception>();
        foreach (var reception in receptions)
        {
            if (reception.ActorSpawnPoint is not { } spawn) continue;
            var from = spawn.Position;
            string who = "customers from '" + ContentScene.PathOf(spawn.GameObject) + "'";
            foreach (var r in receptions) Expect(scene, problems, navigation, who, from, r, "line's front", r.GetActorPositionByIndex(0));
            foreach (var s in scene.Checked<ItemStorage>()) Expect(scene, problems, navigation, who, from, s, "pickup point", s.PickupPoint);
            foreach (var room in scene.Checked<ChangingRoom>()) Expect(scene, problems, navigation, who, from, room, "changing point", room.ChangingPoint);
            foreach (var lane in scene.Checked<SurfingPlace>())
            {
                Expect(scene, problems, navigation, who, from, lane, "start", lane.StartPosition);
                Expect(scene, problems, navigation, who, from, lane, "end", lane.EndPosition);
            }
            foreach (var d in scene.Checked<ItemDeposit>()) Expect(scene, problems, navigation, who, from, d, "stand point", d.StandPoint);
            foreach (var beach in scene.Checked<BeachManager>()) Expect(scene, problems, navigation, who, from, beach, "disappear point", beach._customerDisappearPoint);
        }

        foreach (var player in scene.Checked<Worker_Reception>())
        {
            if (!player.CompareTag(Player.Tag)) continue;
            var from = player.Transform.Position;
            const string who = "the player from its start";
            foreach (var r in receptions)
            {
                Expect(scene, problems, navigation, who, from, r, "desk zone", r.DeskZone);
                if (r.MoneyStack is { } pile) Expect(scene, problems, navigation, who, from, r, "money pile", pile.Transform);
            }
            foreach (var s in scene.Checked<ItemStorage>()) Expect(scene, problems, navigation, who, from, s, "hand-in zone", s.Zone);
            foreach (var g in scene.Checked<ItemDeposit_ItemGiver>()) Expect(scene, problems, navigation, who, from, g, "zone", g.Zone);
            foreach (var part in scene.Checked<CleanableObject>()) Expect(scene, problems, navigation, who, from, part, "place", part.Transform);
        }
    }

    private void Expect(ContentScene scene, List<ContentProblem> problems, NavigationWorld navigation, string who, Vector3 from,
        Component station, string what, Transform? point)
    {
        if (point is not null) Expect(scene, problems, navigation, who, from, station, what, point.Position);
    }

    private void Expect(ContentScene scene, List<ContentProblem> problems, NavigationWorld navigation, string who, Vector3 from,
        Component station, string what, Vector3 target)
    {
        if (_walk.Reaches(navigation, from, target, out float missed)) return;
        problems.Add(new ContentProblem(scene.Name, ContentScene.WhereIs(station), "",
            $"{who} cannot walk to its {what} at ({target.X:0.##}, {target.Z:0.##}); the way ends {missed:0.##} m short"));
    }
}
