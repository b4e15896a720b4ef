/*
 * Builds the settings popup as a vertical list of cards, one for each entry of the row table, and
 * returns the popup for the caller to show. Each card holds a switch and two stacked layers, one
 * for the on state and one for the off state, with the knob above both. The builder only creates
 * the objects and passes references on: the switch component gets the toggle and knob, and the row
 * component gets that switch, both layers and the settings key. No setting is read or written
 * here.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>A row of the settings window: the setting, its name and what it does when on and when off.</summary>
internal readonly record struct SettingsRow(string Key, string Label, string OnNote, string OffNote);

/// <summary>
/// The settings window: one row per setting with its name, a line saying what the current state
/// does, and a sliding on/off switch bound to the stored value.
/// </summary>
internal static class SettingsScreenBuilder
{
    public const string Title = "Settings";
    public const int SortOrder = 40;
    public const string OnText = "ON";
    public const string OffText = "OFF";

    /// <summary>The rows, top to bottom.</summary>
    public static readonly SettingsRow[] Rows =
    [
        new(SettingsKeys.Sound, "Sound effects", "Splashes, coins and steps", "Silent"),
        new(SettingsKeys.Music, "Music", "Beach tunes play", "No music"),
        new(SettingsKeys.Vibration, "Vibration", "Buzz on pickups and unlocks", "No buzz"),
        new(SettingsKeys.FpsCap, "Smooth motion", "60 FPS", "30 FPS, saves battery"),
    ];

    /// <summary>
    /// Four rows take 4 × 200 + 3 × 34 = 902 units of a window 1200 tall that also carries its
    /// title; another row needs 234 more.
    /// </summary>
    private const float RowHeight = 200f;
    private const float RowSpacing = 34f;
    private static readonly Vector2 SwitchSize = new(230f, 110f);
    private const float SwitchInset = 40f;
    private const float KnobSide = 90f;
    /// <summary>
    /// Half the switch's width less its height, (230 - 110) / 2 = 60. The 90-wide knob then stops
    /// 10 units short of either end, the same gap it has above and below. The numbers repeat
    /// SwitchSize, so change both together.
    /// </summary>
    private const float KnobTravel = (230f - 110f) * 0.5f;
    private static readonly Vector2 TextSize = new(490f, 80f);
    private const float TextInset = 50f;

    public static UI_Popup Build(Transform parent)
    {
        var window = PopupWindowBuilder.Build(parent, "Settings Canvas", SortOrder, Title, new Vector2(900f, 1200f));
        window.Close.Clicked.AddListener(window.Popup.Hide);
        var list = window.Body.GameObject.AddComponent<LayoutGroup>();
        list.Direction = LayoutDirection.Vertical;
        list.Spacing = RowSpacing;
        list.Padding = new Padding(10f, 10f, 0f, 10f);
        list.ChildAlignment = UIAlignment.UpperCenter;
        // Rows are created with zero width and rely on the list to set it.
        list.ChildControlWidth = true;
        foreach (var row in Rows) BuildRow(window.Body, row);
        return window.Popup;
    }

    private static void BuildRow(UIRect list, SettingsRow setting)
    {
        var row = UIKit.Card(list, setting.Label, UIAlignment.UpperCenter, new Vector2(0f, RowHeight), Vector2.Zero, UiPalette.Row, 48f);
        // Y grows downwards: the 80-tall name box at -38 spans -78 to 2 and the note at 42 spans 2
        // to 82, so they meet without overlapping inside the row's half height of 100.
        RowText(row, "Label", setting.Label, -38f, 62f, UiPalette.Heading);

        var box = UIKit.Box(row, "Switch", UIAlignment.MiddleRight, SwitchSize, new Vector2(-SwitchInset, 0f));
        var track = UIKit.Panel(box, UiPalette.SwitchOff, SwitchSize.Y * 0.5f);
        // The track takes the presses for the toggle, so the texts laid over it have their
        // raycasts turned off.
        track.RaycastTarget = true;
        var toggle = box.GameObject.AddComponent<Toggle>();

        // Each state is a layer over the whole row: its look of the switch and its line under the name.
        var on = UIKit.Fill(row, "On");
        var onTrack = UIKit.Box(on, "Track", UIAlignment.MiddleRight, SwitchSize, new Vector2(-SwitchInset, 0f));
        UIKit.Panel(onTrack, UiPalette.SwitchOn, SwitchSize.Y * 0.5f);
        SwitchText(onTrack, OnText, UIAlignment.MiddleLeft, UiPalette.ButtonText);
        RowText(on, "Note", setting.OnNote, 42f, 40f, UiPalette.Body);
        var off = UIKit.Fill(row, "Off");
        // This layer needs no panel of its own, as the base track already has the off colour.
        SwitchText(UIKit.Box(off, "Track", UIAlignment.MiddleRight, SwitchSize, new Vector2(-SwitchInset, 0f)), OffText, UIAlignment.MiddleRight, UiPalette.Body);
        RowText(off, "Note", setting.OffNote, 42f, 40f, UiPalette.Body);

        // Created after both state layers so that the knob is drawn over whichever one shows.
        var slot = UIKit.Box(row, "Knob Slot", UIAlignment.MiddleRight, SwitchSize, new Vector2(-SwitchInset, 0f));
        var knob = UIKit.Box(slot, "Knob", UIAlignment.MiddleCenter, new Vector2(KnobSide));
        var knobShadow = UIKit.Fill(knob, "Shadow");
        knobShadow.AnchoredPosition = new Vector2(0f, 6f);
        UIKit.Circle(knobShadow, UiPalette.Shadow);
        UIKit.Circle(UIKit.Fill(knob, "Face"), UiPalette.Knob);

        var widget = box.GameObject.AddComponent<UI_SettingsSwitch>(s =>
        {
            s._toggle = toggle;
            s._knob = knob;
            s._knobOffX = -KnobTravel;
            s._knobOnX = KnobTravel;
        });
        row.GameObject.AddComponent<UI_SettingsToggleItem>(t =>
        {
            t._toggle = widget;
            t._onObject = on.GameObject;
            t._offObject = off.GameObject;
            t._settingsKey = setting.Key;
        });
    }

    /// <summary>A left-aligned line in the row's text column, <paramref name="y"/> from the row's middle; it lets presses through.</summary>
    private static void RowText(UIRect row, string name, string value, float y, float fontSize, Color color)
    {
        var text = UIKit.Label(UIKit.Box(row, name, UIAlignment.MiddleLeft, TextSize, new Vector2(TextInset, y)), value, fontSize, color);
        text.Alignment = UIAlignment.MiddleLeft;
        text.RaycastTarget = false;
    }

    private static void SwitchText(UIRect state, string text, UIAlignment side, Color color)
    {
        // The text is 230 - 90 - 20 = 120 wide and sits at the end the knob leaves: ON at the
        // left, OFF at the right.
        var label = UIKit.Box(state, "Text", side, new Vector2(SwitchSize.X - KnobSide - 20f, SwitchSize.Y), new Vector2(side == UIAlignment.MiddleLeft ? 18f : -18f, 0f));
        UIKit.Label(label, text, 40f, color).RaycastTarget = false;
    }
}
