namespace Shoreline.Desktop.Rendering;

/// <summary>What a piece of a beach's ground is, for the look it is drawn with.</summary>
internal enum BeachSurface
{
    Other,
    Sand,
    Foam,
}

/// <summary>
/// Tells the beach's ground pieces apart by the names the beach gives them: the dry sand, the
/// sloping shore and the sea bed are sand; the strip along the waterline is the surf's foam.
/// </summary>
internal static class BeachSurfaces
{
    public static BeachSurface Of(string name) => name switch
    {
        "Sand" or "Shore" or "Sea Bed" => BeachSurface.Sand,
        "Foam" => BeachSurface.Foam,
        _ => BeachSurface.Other,
    };
}
