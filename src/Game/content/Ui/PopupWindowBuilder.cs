using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>What a popup window is made of: the popup to show and hide, the box for its content and its close button.</summary>
internal readonly record struct PopupWindow(UI_Popup Popup, UIRect Body, Button Close);

/// <summary>
/// A menu window on its own canvas: a shade over the game that closes the window when tapped, a
/// rounded card with a title ribbon and a round close button. It is built closed.
/// </summary>
internal static class PopupWindowBuilder
{
    public const float CornerRadius = 64f;
    private const float HeaderHeight = 130f;
    private const float CloseSize = 130f;

    public static PopupWindow Build(Transform parent, string name, int sortOrder, string title, Vector2 size)
    {
        var canvas = UIKit.ScreenCanvas(name, sortOrder);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var shade = UIKit.Blocker(canvas, "Shade", UiPalette.Backdrop).GameObject.AddComponent<Button>();
        shade.PressedColor = shade.NormalColor;

        // The card stops presses, so a tap on it never counts as a tap on the shade around it.
        var window = UIKit.Card(canvas, "Window", UIAlignment.MiddleCenter, size, new Vector2(0f, 30f), UiPalette.Window, CornerRadius, catchesPresses: true);
        var header = UIKit.Box(window, "Header", UIAlignment.UpperCenter, new Vector2(size.X * 0.68f, HeaderHeight), new Vector2(0f, -HeaderHeight * 0.45f));
        UIKit.Panel(header, UiPalette.Header, HeaderHeight * 0.5f);
        UIKit.Label(UIKit.Fill(header, "Title"), title, 72f, UiPalette.HeaderText);
        var close = UIKit.PushButton(window, "Close", UIAlignment.UpperRight, new Vector2(CloseSize), new Vector2(CloseSize * 0.3f, -CloseSize * 0.3f),
            UiPalette.Close, CloseSize * 0.5f, "X", 68f, UiPalette.ButtonText);

        var body = UIKit.Fill(window, "Body");
        body.SizeDelta = new Vector2(-80f, -(HeaderHeight + 120f));
        body.AnchoredPosition = new Vector2(0f, (HeaderHeight + 40f) * 0.5f);

        var popup = canvas.GameObject.AddComponent<UI_Popup>(p =>
        {
            p._group = group;
            p._window = window.Transform;
        });
        shade.Clicked.AddListener(popup.Hide);
        canvas.GameObject.SetActive(false);
        return new PopupWindow(popup, body, close);
    }
}
