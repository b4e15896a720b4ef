/*
 * Gathers the menu colours in one table, so that builders such as PopupWindowBuilder and the card
 * and button code in UIKit name a role instead of a colour. Many entries are taken from
 * BeachPalette or TitlePalette, so a change there carries into the menus, while the literal ones
 * change only here. No entry reads another entry of this class, so their order is free. The values
 * are read once, when the class is initialised.
 */
using Shoreline.Engine;

/// <summary>The colours and shared measures of the game's menus, from the beach's palette like the title card's.</summary>
internal static class UiPalette
{
    /// <summary>How far below a card its shadow falls, in canvas units.</summary>
    public const float ShadowDrop = 14f;

    /// <summary>
    /// Painted under the face of each UIKit card and push button, on a box of the same size moved
    /// down by ShadowDrop; its alpha of 0.28 comes from the title card.
    /// </summary>
    public static readonly Color Shadow = TitlePalette.PanelShadow;
    /// <summary>
    /// At alpha 0.55 the game stays visible behind an open popup.
    /// </summary>
    public static readonly Color Backdrop = new(0.02f, 0.16f, 0.22f, 0.55f);
    /// <summary>
    /// Follows the title panel's colour but passes its own alpha, 0.97 against the panel's 0.9, so
    /// less of the scene shows through a window.
    /// </summary>
    public static readonly Color Window = TitlePalette.Panel.WithAlpha(0.97f);
    public static readonly Color Header = BeachPalette.Teal;
    public static readonly Color HeaderText = BeachPalette.White;
    public static readonly Color Heading = TitlePalette.Name;
    public static readonly Color Body = Color.FromHex("#3C5A66");
    public static readonly Color Row = Color.FromHex("#EAF7F8");

    public static readonly Color Play = BeachPalette.Leaf;
    public static readonly Color Open = BeachPalette.Sunny;
    public static readonly Color OpenText = Color.FromHex("#7A4B00");
    public static readonly Color Close = BeachPalette.Coral;
    public static readonly Color Secondary = Color.FromHex("#D7EEF2");
    /// <summary>
    /// Also tints the cross on a popup's close button, so it has to stand out against Close.
    /// </summary>
    public static readonly Color ButtonText = BeachPalette.White;
    public static readonly Color HudButton = BeachPalette.White;
    public static readonly Color HudGlyph = BeachPalette.Teal;

    public static readonly Color MapSea = Color.FromHex("#3FC1D0");
    public static readonly Color MapShallow = Color.FromHex("#8FE3EA");
    public static readonly Color MapWave = BeachPalette.Foam.WithAlpha(0.7f);
    public static readonly Color MapPath = BeachPalette.White.WithAlpha(0.9f);
    public static readonly Color Island = BeachPalette.Sand;
    public static readonly Color IslandRim = BeachPalette.WetSand;
    public static readonly Color Palm = BeachPalette.Leaf;
    public static readonly Color PalmDark = BeachPalette.LeafDark;
    public static readonly Color PalmTrunk = BeachPalette.Trunk;
    public static readonly Color Plaque = BeachPalette.White;
    public static readonly Color Locked = Color.FromHex("#E2D8C4");
    public static readonly Color LockedRim = Color.FromHex("#C4B597");
    public static readonly Color Lock = Color.FromHex("#6E7F86");
    /// <summary>
    /// The six hex digits carry no alpha, so it is given separately.
    /// </summary>
    public static readonly Color LockedNote = Color.FromHex("#33474F").WithAlpha(0.92f);
    public static readonly Color ActiveBadge = BeachPalette.Coral;
    public static readonly Color UpcomingBadge = BeachPalette.Lilac;
    public static readonly Color Marker = BeachPalette.Coral;

    public static readonly Color SwitchOn = BeachPalette.Leaf;
    public static readonly Color SwitchOff = Color.FromHex("#C3D3D8");
    public static readonly Color Knob = BeachPalette.White;

    public static readonly Color LoadingSky = BeachPalette.Sky;
    public static readonly Color LoadingSun = BeachPalette.Sunny;
    public static readonly Color LoadingSea = BeachPalette.Sea;
    public static readonly Color LoadingFoam = BeachPalette.Foam;
    public static readonly Color LoadingSand = BeachPalette.Sand;
    /// <summary>
    /// Translucent, as the prompt pill's alpha is 0.78, so what lies behind the track tints it.
    /// </summary>
    public static readonly Color BarTrack = TitlePalette.PromptPill;
    public static readonly Color BarFill = BeachPalette.Sunny;
    /// <summary>
    /// The same coral as Close, ActiveBadge and Marker; changing it in BeachPalette recolours them
    /// all.
    /// </summary>
    public static readonly Color Board = BeachPalette.Coral;
    public static readonly Color BoardStripe = BeachPalette.White;
}
