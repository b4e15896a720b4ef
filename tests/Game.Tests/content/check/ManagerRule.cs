using Shoreline.Engine;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>
/// A component that calls a manager's static facade finds that manager live: on an active object
/// in the scene or among the objects kept across loads.
/// </summary>
internal sealed class ManagerRule : IContentRule
{
    public void Check(ContentScene scene, List<ContentProblem> problems)
    {
        var live = new HashSet<Type>();
        foreach (var c in scene.InContext<Component>())
        {
            if (!c.GameObject.ActiveInHierarchy || c.IsDestroyed) continue;
            // A manager also serves the facades of the manager kinds it derives from (the resource pool is a keyed pool).
            for (var t = c.GetType(); t is not null && ManagerNeeds.IsManager(t); t = t.BaseType) live.Add(t);
        }

        var reported = new HashSet<(Type, Type)>();
        foreach (var component in scene.Checked<Component>())
        {
            var type = component.GetType();
            if (!DesignerFields.IsDesigned(type)) continue;
            foreach (var (manager, call) in ManagerNeeds.Of(type))
            {
                if (live.Contains(manager) || !reported.Add((type, manager))) continue;
                problems.Add(new ContentProblem(scene.Name, ContentScene.WhereIs(component), "",
                    $"calls {manager.Name}.{call.Name}, but no live {manager.Name} is in the scene or kept across loads"));
            }
        }
    }
}
