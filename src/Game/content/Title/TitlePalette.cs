using Shoreline.Engine;

/// <summary>The title card's colours: the beach's, softened for panels over the scene.</summary>
internal static class TitlePalette
{
    public static readonly Color Panel = BeachPalette.White.WithAlpha(0.9f);
    public static readonly Color PanelShadow = new(0f, 0.2f, 0.3f, 0.28f);
    public static readonly Color Name = BeachPalette.TitleOutline;
    public static readonly Color Ribbon = BeachPalette.Coral;
    public static readonly Color RibbonText = BeachPalette.White;
    public static readonly Color PromptPill = new(0.04f, 0.36f, 0.45f, 0.78f);
    public static readonly Color PromptText = BeachPalette.White;
}
