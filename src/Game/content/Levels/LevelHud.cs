using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>The level's HUD and the windows it opens.</summary>
internal readonly record struct LevelHudView(Button MapButton, Button SettingsButton, MapScreen Map, UI_Popup Settings);

/// <summary>
/// The HUD over every level: round buttons in the safe area's top-right corner, the gear for the
/// settings window and the folded map for the level map.
/// </summary>
internal static class LevelHud
{
    public const int SortOrder = 20;

    private const float ButtonSide = 150f;
    private const float Margin = 36f;
    private const float Gap = 34f;

    public static LevelHudView Build(Transform parent)
    {
        var canvas = UIKit.ScreenCanvas("HUD Canvas", SortOrder);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var safe = UIKit.Fill(canvas, "Safe Area");
        safe.GameObject.AddComponent<UI_SafeArea>();

        var gear = RoundButton(safe, "Settings Button", 0);
        UIGlyphs.Gear(gear, ButtonSide * 0.62f, UiPalette.HudGlyph, UiPalette.HudButton);
        var mapButton = RoundButton(safe, "Map Button", 1);
        UIGlyphs.Map(mapButton, ButtonSide * 0.7f, BeachPalette.Sand, BeachPalette.WetSand, BeachPalette.Coral);

        var map = MapScreenBuilder.Build(parent);
        var settings = SettingsScreenBuilder.Build(parent);
        gear.Clicked.AddListener(settings.Show);
        mapButton.Clicked.AddListener(map.Open);
        return new LevelHudView(mapButton, gear, map, settings);
    }

    private static Button RoundButton(UIRect safe, string name, int slot) =>
        UIKit.PushButton(safe, name, UIAlignment.UpperRight, new Vector2(ButtonSide), new Vector2(-Margin, Margin + slot * (ButtonSide + Gap)),
            UiPalette.HudButton, ButtonSide * 0.5f);
}
