/*
 * Builds, for each unlock manager, a graph from entry id to the ids its dependencies name, then
 * searches it depth first with Visit. Visit shares the state and path collections across all
 * starting ids, so a finished id is not searched again. The first circle found is reported by
 * entry names and ends the check.
 */
namespace Shoreline.Game.Tests.Content.Check;

/// <summary>No unlock entry waits, through its rules, on itself: such an entry could never open.</summary>
internal sealed class UnlockCycleRule : IContentRule
{
    public void Check(ContentScene scene, List<ContentProblem> problems)
    {
        foreach (var manager in scene.Checked<UnlockableManager>())
        {
            var entries = manager._unlockableDatabase?.Unlockables ?? [];
            var waitsOn = new Dictionary<string, List<string>>(StringComparer.Ordinal);
            var names = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in entries)
            {
                names.TryAdd(entry.Guid, entry.Name);
                // Entries sharing an id pool their dependencies in one list, while the first one's
                // name is kept.
                var list = waitsOn.TryGetValue(entry.Guid, out var known) ? known : waitsOn[entry.Guid] = new List<string>();
                foreach (var term in entry.Dependencies) list.AddRange(term.UnlockableIds);
            }
            var state = new Dictionary<string, bool>(StringComparer.Ordinal); // false: on the path, true: done
            var path = new List<string>();
            foreach (var id in waitsOn.Keys)
                if (Visit(id) is { } cycle)
                {
                    var named = cycle.Select(g => names.GetValueOrDefault(g, g));
                    problems.Add(new ContentProblem(scene.Name, ContentScene.WhereIs(manager), "._unlockableDatabase", "unlock entries wait on each other in a circle: " + string.Join(" -> ", named)));
                    // Leaves the whole check, so managers after this one are not examined.
                    return;
                }

            List<string>? Visit(string id)
            {
                // Meeting an id still on the path closes a circle: with path A, B, C, reaching B
                // again returns B, C, B, without the A that led in.
                if (state.TryGetValue(id, out bool done))
                    return done ? null : [.. path.Skip(path.IndexOf(id)), id];
                state[id] = false;
                path.Add(id);
                // An id that no entry declares has no list, so it counts as done and cannot close
                // a circle.
                foreach (var next in waitsOn.GetValueOrDefault(id) ?? [])
                    if (Visit(next) is { } cycle) return cycle;
                path.RemoveAt(path.Count - 1);
                state[id] = true;
                return null;
            }
        }
    }
}
