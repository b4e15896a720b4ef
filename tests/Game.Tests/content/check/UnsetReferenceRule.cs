using Shoreline.Engine;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>
/// Every designer reference is set, unless its field is marked <see cref="OptionalAttribute"/>: a
/// field (or list entry) of an object, asset or interface type that holds nothing, or holds an
/// object that has been destroyed.
/// </summary>
internal sealed class UnsetReferenceRule : IContentRule
{
    public void Check(ContentScene scene, List<ContentProblem> problems)
    {
        foreach (var component in scene.Checked<Component>())
        {
            foreach (var field in DesignerFields.Of(component))
            {
                if (field.IsOptional || !IsReference(field.DeclaredType)) continue;
                if (field.Value is null)
                    problems.Add(new ContentProblem(scene.Name, field.Where, field.Chain, $"{Describe(field.DeclaredType)} is not set"));
                else if (field.Value is EngineObject { IsDestroyed: true } gone)
                    problems.Add(new ContentProblem(scene.Name, field.Where, field.Chain, $"refers to '{gone.Name}', which has been destroyed"));
            }
        }
    }

    /// <summary>What a designer wires to something else; strings, numbers and callbacks are values, not references.</summary>
    private static bool IsReference(Type type)
    {
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (t.IsValueType || t == typeof(string) || typeof(Delegate).IsAssignableFrom(t)) return false;
        return true;
    }

    private static string Describe(Type type) => type == typeof(object) ? "the entry" : "the " + Name(type);

    private static string Name(Type type) => type.IsGenericType ? type.Name[..type.Name.IndexOf('`')] : type.Name;
}
