using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// The game's logo: its name on a soft rounded card with a coral ribbon for the subtitle. The title
/// card and the loading screen both show it, in the same place, so one leads into the other.
/// </summary>
internal static class TitleLogoBuilder
{
    public const string GameName = "Shoreline";
    public const string Subtitle = "Surf shop on the sand";

    public static readonly Vector2 Size = new(900f, 470f);

    /// <summary>Where it sits: centred, this far below the top of the safe area.</summary>
    public const float Top = 200f;

    private const float Corner = 72f;

    public static (UIRect Card, Text Name) Build(UIRect safeArea)
    {
        var card = UIKit.Box(safeArea, "Title Card", UIAlignment.UpperCenter, Size, new Vector2(0f, Top));
        UIKit.Panel(UIKit.Box(card, "Shadow", UIAlignment.MiddleCenter, Size, new Vector2(0f, 18f)), TitlePalette.PanelShadow, Corner);
        UIKit.Panel(UIKit.Fill(card, "Panel"), TitlePalette.Panel, Corner);
        var name = UIKit.Label(UIKit.Box(card, "Name", UIAlignment.MiddleCenter, new Vector2(860f, 240f), new Vector2(0f, -70f)), GameName, 180f, TitlePalette.Name);
        var ribbon = UIKit.Box(card, "Ribbon", UIAlignment.LowerCenter, new Vector2(700f, 110f), new Vector2(0f, -50f));
        UIKit.Panel(ribbon, TitlePalette.Ribbon, 55f);
        UIKit.Label(UIKit.Fill(ribbon, "Subtitle"), Subtitle, 56f, TitlePalette.RibbonText);
        return (card, name);
    }
}
