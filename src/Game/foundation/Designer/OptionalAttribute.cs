/// <summary>
/// Marks a designer field that may be left unset: the component works without it. Every other
/// designer reference is required, and the content check fails a scene that leaves one unset.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class OptionalAttribute : Attribute
{
}
