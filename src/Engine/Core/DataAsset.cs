namespace Shoreline.Engine;

/// <summary>
/// Base of shared data assets: designer data that lives for the whole run and is shared, never
/// copied, when objects are instantiated.
/// </summary>
public abstract class DataAsset
{
    public string Name { get; set; } = "";

    public override string ToString() => string.IsNullOrEmpty(Name) ? GetType().Name : Name;
}
