using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// The picture of a beach on the map, in a box of about 340 × 250 canvas units: sand in two lobes
/// over wet sand, a palm and a board standing in the sand. Its sand catches presses, so a picture
/// inside a button makes the whole island the button.
/// </summary>
internal static class MapIslandPicture
{
    /// <summary>Wet sand under dry sand, in two overlapping lobes, so the island is not a plain disc.</summary>
    public static void Sand(UIRect island, Color rim, Color face)
    {
        Lobe(island, "Rim", new Vector2(250f, 160f), new Vector2(10f, 8f), rim);
        Lobe(island, "Rim", new Vector2(150f, 110f), new Vector2(-78f, 38f), rim);
        Lobe(island, "Sand", new Vector2(250f, 150f), new Vector2(10f, -4f), face);
        Lobe(island, "Sand", new Vector2(150f, 100f), new Vector2(-78f, 28f), face);
    }

    /// <summary>The sand of an open beach with its palm and board.</summary>
    public static void Beach(UIRect island)
    {
        Sand(island, UiPalette.IslandRim, UiPalette.Island);
        Palm(UIKit.Box(island, "Palm", UIAlignment.MiddleCenter, new Vector2(130f, 150f), new Vector2(62f, -46f)));
        UIGlyphs.Surfboard(UIKit.Box(island, "Board", UIAlignment.MiddleCenter, new Vector2(40f, 104f), new Vector2(-100f, -18f)),
            new Vector2(40f, 104f), UiPalette.Board, UiPalette.BoardStripe);
    }

    private static void Lobe(UIRect island, string name, Vector2 size, Vector2 at, Color color) =>
        UIKit.Circle(UIKit.Box(island, name, UIAlignment.MiddleCenter, size, at), color).RaycastTarget = true;

    /// <summary>A trunk under a crown of leaves with two coconuts.</summary>
    private static void Palm(UIRect palm)
    {
        UIKit.Panel(UIKit.Box(palm, "Trunk", UIAlignment.LowerCenter, new Vector2(20f, 96f), new Vector2(0f, -10f)), UiPalette.PalmTrunk, 10f);
        UIKit.Circle(UIKit.Box(palm, "Leaves", UIAlignment.UpperCenter, new Vector2(70f, 44f), new Vector2(-30f, 26f)), UiPalette.PalmDark);
        UIKit.Circle(UIKit.Box(palm, "Leaves", UIAlignment.UpperCenter, new Vector2(70f, 44f), new Vector2(30f, 26f)), UiPalette.PalmDark);
        UIKit.Circle(UIKit.Box(palm, "Leaves", UIAlignment.UpperCenter, new Vector2(64f, 46f), new Vector2(-16f, 6f)), UiPalette.Palm);
        UIKit.Circle(UIKit.Box(palm, "Leaves", UIAlignment.UpperCenter, new Vector2(64f, 46f), new Vector2(16f, 6f)), UiPalette.Palm);
        UIKit.Circle(UIKit.Box(palm, "Coconut", UIAlignment.UpperCenter, new Vector2(16f), new Vector2(-7f, 46f)), BeachPalette.Coconut);
        UIKit.Circle(UIKit.Box(palm, "Coconut", UIAlignment.UpperCenter, new Vector2(16f), new Vector2(8f, 48f)), BeachPalette.Coconut);
    }
}
