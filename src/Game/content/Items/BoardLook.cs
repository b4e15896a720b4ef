using Shoreline.Engine;

/// <summary>The colours and size of a board model.</summary>
internal sealed record BoardLook(Color Body, Color Stripe, float Scale)
{
    /// <summary>Carried and racked boards are a little smaller than the ones standing around as decor.</summary>
    public const float ItemScale = 0.8f;

    public static readonly BoardLook Coral = new(BeachPalette.Coral, BeachPalette.White, ItemScale);
    public static readonly BoardLook Sunny = new(BeachPalette.Sunny, BeachPalette.Teal, ItemScale);
    public static readonly BoardLook Lilac = new(BeachPalette.Lilac, BeachPalette.White, ItemScale);
    public static readonly BoardLook Teal = new(BeachPalette.Teal, BeachPalette.Sunny, ItemScale);

    /// <summary>Height of the decor surfboard this model is made from, lying flat.</summary>
    private const float SurfboardThickness = 0.09f;

    /// <summary>Height of one board lying flat, for the gap between boards in a pile.</summary>
    public float Thickness => SurfboardThickness * Scale;
}
