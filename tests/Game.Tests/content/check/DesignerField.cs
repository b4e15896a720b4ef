using System.Reflection;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>
/// One designer value in a scene: the component it hangs off, the chain of fields that leads to it
/// (through data assets, plain values and list entries), and the value itself.
/// </summary>
/// <param name="Field">The field holding the value; for a list entry, the list's field.</param>
/// <param name="Chain">How the value is reached from the component, e.g. "._databaseIds" or "._settings._levels[2]._price".</param>
/// <param name="DeclaredType">The type a value of the field (or list entry) may have.</param>
internal readonly record struct DesignerField(Shoreline.Engine.Component Owner, FieldInfo Field, string Chain, Type DeclaredType, object? Value)
{
    public bool IsOptional => Field.IsDefined(typeof(OptionalAttribute), inherit: false);

    public string Where => ContentScene.WhereIs(Owner);
}
