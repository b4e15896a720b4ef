/*
 * Handles one kind at a time in two passes: the first collects the declared ids with the place of
 * each, the second looks up the references in that collection, so a reference may come before its
 * declaration in the scene.
 */
namespace Shoreline.Game.Tests.Content.Check;

/// <summary>Every id of every kind is well formed and declared once, and every reference names a declared id.</summary>
internal sealed class IdRule(IReadOnlyList<IdKind> kinds) : IContentRule
{
    public void Check(ContentScene scene, List<ContentProblem> problems)
    {
        foreach (var kind in kinds)
        {
            // Starts empty for each kind, so two kinds may share an id; ids differing only in case
            // are different.
            var declared = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var use in kind.Declared(scene))
            {
                // A malformed id is reported but not recorded, so references to it are reported as
                // unresolved too.
                if (!kind.IsWellFormed(use.Id))
                    problems.Add(new ContentProblem(scene.Name, use.Where, "", $"the {kind.Name} '{use.Id}' is not well formed"));
                else if (!declared.TryAdd(use.Id, use.Where))
                    problems.Add(new ContentProblem(scene.Name, use.Where, "", $"the {kind.Name} '{use.Id}' is declared again; it is already declared at {declared[use.Id]}"));
            }
            foreach (var use in kind.Referenced(scene))
            {
                if (!declared.ContainsKey(use.Id))
                    problems.Add(new ContentProblem(scene.Name, use.Where, "", $"the {kind.Name} '{use.Id}' does not resolve: nothing declares it"));
            }
        }
    }
}
