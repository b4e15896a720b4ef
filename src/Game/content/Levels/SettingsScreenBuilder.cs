using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// The settings window: one row per setting, each with its name and a sliding on/off switch bound to
/// the stored value.
/// </summary>
internal static class SettingsScreenBuilder
{
    public const string Title = "Settings";
    public const int SortOrder = 40;
    public const string OnText = "ON";
    public const string OffText = "OFF";

    /// <summary>The rows, top to bottom: the setting and its label.</summary>
    public static readonly (string Key, string Label)[] Rows =
    [
        (SettingsKeys.Sound, "Sound"),
        (SettingsKeys.Music, "Music"),
        (SettingsKeys.Vibration, "Vibration"),
        (SettingsKeys.FpsCap, "60 FPS"),
    ];

    private const float RowHeight = 190f;
    private static readonly Vector2 SwitchSize = new(230f, 110f);
    private const float KnobSide = 90f;
    private const float KnobTravel = (230f - 110f) * 0.5f;

    public static UI_Popup Build(Transform parent)
    {
        var window = PopupWindowBuilder.Build(parent, "Settings Canvas", SortOrder, Title, new Vector2(900f, 1180f));
        window.Close.Clicked.AddListener(window.Popup.Hide);
        var list = window.Body.GameObject.AddComponent<LayoutGroup>();
        list.Direction = LayoutDirection.Vertical;
        list.Spacing = 34f;
        list.Padding = new Padding(10f, 10f, 30f, 10f);
        list.ChildAlignment = UIAlignment.UpperCenter;
        list.ChildControlWidth = true;
        foreach (var (key, label) in Rows) BuildRow(window.Body, key, label);
        return window.Popup;
    }

    private static void BuildRow(UIRect list, string key, string label)
    {
        var row = UIKit.Card(list, label, UIAlignment.UpperCenter, new Vector2(0f, RowHeight), Vector2.Zero, UiPalette.Row, 48f);
        UIKit.Label(UIKit.Box(row, "Label", UIAlignment.MiddleLeft, new Vector2(440f, 110f), new Vector2(50f, 0f)), label, 64f, UiPalette.Heading)
            .Alignment = UIAlignment.MiddleLeft;

        var box = UIKit.Box(row, "Switch", UIAlignment.MiddleRight, SwitchSize, new Vector2(-40f, 0f));
        var track = UIKit.Panel(box, UiPalette.SwitchOff, SwitchSize.Y * 0.5f);
        track.RaycastTarget = true;
        var toggle = box.GameObject.AddComponent<Toggle>();
        var on = UIKit.Fill(box, "On");
        UIKit.Panel(on, UiPalette.SwitchOn, SwitchSize.Y * 0.5f);
        SwitchText(on, OnText, UIAlignment.MiddleLeft, UiPalette.ButtonText);
        var off = UIKit.Fill(box, "Off");
        SwitchText(off, OffText, UIAlignment.MiddleRight, UiPalette.Body);
        var knob = UIKit.Box(box, "Knob", UIAlignment.MiddleCenter, new Vector2(KnobSide));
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
            t._settingsKey = key;
        });
    }

    private static void SwitchText(UIRect state, string text, UIAlignment side, Color color)
    {
        var label = UIKit.Box(state, "Text", side, new Vector2(SwitchSize.X - KnobSide - 20f, SwitchSize.Y), new Vector2(side == UIAlignment.MiddleLeft ? 18f : -18f, 0f));
        UIKit.Label(label, text, 40f, color);
    }
}
