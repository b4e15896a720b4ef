using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>The level's HUD and the windows it opens.</summary>
internal readonly record struct LevelHudView(Button MapButton, Button SettingsButton, MapScreen Map, UI_Popup Settings);

/// <summary>
/// The HUD over every level: round buttons down the safe area's right side, under the top band that
/// is left to the counters; the gear for the settings window and the folded map for the level map.
/// </summary>
internal static class LevelHud
{
    public const int SortOrder = 20;

    /// <summary>The share of the safe area's height at its top that is kept for the counters.</summary>
    public const float TopBandShare = 0.15f;

    private const float ButtonSide = 150f;
    private const float Margin = 36f;
    private const float Gap = 34f;

    public static LevelHudView Build(Transform parent)
    {
        var canvas = UIKit.ScreenCanvas("HUD Canvas", SortOrder);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var side = UIKit.Fill(UIKit.SafeArea(canvas), "Side Buttons");
        side.SetAnchors(new Vector2(0f, TopBandShare), Vector2.One);

        var gear = RoundButton(side, "Settings Button", 0);
        UIGlyphs.Gear(gear, ButtonSide * 0.62f, UiPalette.HudGlyph, UiPalette.HudButton);
        var mapButton = RoundButton(side, "Map Button", 1);
        UIGlyphs.Map(mapButton, ButtonSide * 0.7f, BeachPalette.Sand, BeachPalette.WetSand, BeachPalette.Coral);

        var map = MapScreenBuilder.Build(parent);
        var settings = SettingsScreenBuilder.Build(parent);
        gear.Clicked.AddListener(settings.Show);
        mapButton.Clicked.AddListener(map.Open);
        return new LevelHudView(mapButton, gear, map, settings);
    }

    /// <summary>A round button that world panels keep clear of.</summary>
    private static Button RoundButton(UIRect side, string name, int slot)
    {
        var button = UIKit.PushButton(side, name, UIAlignment.UpperRight, new Vector2(ButtonSide), new Vector2(-Margin, slot * (ButtonSide + Gap)),
            UiPalette.HudButton, ButtonSide * 0.5f);
        button.GameObject.AddComponent<UI_HudObstacle>();
        return button;
    }
}
