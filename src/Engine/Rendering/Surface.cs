namespace Shoreline.Engine;

/// <summary>How a renderer's surface behaves when drawn.</summary>
public enum Surface
{
    /// <summary>Lit, opaque, still.</summary>
    Solid,
    /// <summary>Open water: the host moves it with gentle waves and lets it shimmer.</summary>
    Water,
}
