using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>What a popup window is made of: the popup to show and hide, the box for its content and its close button.</summary>
internal readonly record struct PopupWindow(UI_Popup Popup, UIRect Body, Button Close);

/// <summary>
/// A menu window on its own canvas: a shade over the game that closes the window when tapped, a
/// rounded card with a title ribbon and a round close button with a drawn cross. The card, its
/// ribbon and its button sit in a frame that scales to fit the safe area, so at any window shape
/// all of it shows. It is built closed.
/// </summary>
internal static class PopupWindowBuilder
{
    public const float CornerRadius = 64f;
    public const string CloseIcon = "close";

    /// <summary>Canvas units kept free between the window and the edges of the safe area.</summary>
    public const float SafeMargin = 24f;

    /// <summary>Where the screen has room to spare, a window grows up to this much past its designed size.</summary>
    public const float MaxGrowth = 1.5f;

    private const float HeaderHeight = 130f;
    private const float CloseSize = 130f;

    // How far the ribbon and the close button reach out of the card.
    private const float HeaderReach = HeaderHeight * 0.45f;
    private const float CloseReach = CloseSize * 0.3f;

    public static PopupWindow Build(Transform parent, string name, int sortOrder, string title, Vector2 size)
    {
        var canvas = UIKit.ScreenCanvas(name, sortOrder);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var shade = UIKit.Blocker(canvas, "Shade", UiPalette.Backdrop).GameObject.AddComponent<Button>();
        shade.PressedColor = shade.NormalColor;

        var frame = UIKit.Box(UIKit.SafeArea(canvas), "Frame", UIAlignment.MiddleCenter,
            size + new Vector2(CloseReach * 2f, HeaderReach + UiPalette.ShadowDrop));
        frame.GameObject.AddComponent<ScaleToFit>(f =>
        {
            f.Margin = SafeMargin;
            f.MaxScale = MaxGrowth;
        });

        // The card stops presses, so a tap on it never counts as a tap on the shade around it.
        var window = UIKit.Card(frame, "Window", UIAlignment.UpperCenter, size, new Vector2(0f, HeaderReach), UiPalette.Window, CornerRadius, catchesPresses: true);
        var header = UIKit.Box(window, "Header", UIAlignment.UpperCenter, new Vector2(size.X * 0.68f, HeaderHeight), new Vector2(0f, -HeaderReach));
        UIKit.Panel(header, UiPalette.Header, HeaderHeight * 0.5f);
        UIKit.Label(UIKit.Fill(header, "Title"), title, 72f, UiPalette.HeaderText);
        var close = UIKit.PushButton(window, "Close", UIAlignment.UpperRight, new Vector2(CloseSize), new Vector2(CloseReach, -CloseReach),
            UiPalette.Close, CloseSize * 0.5f);
        UIKit.Icon(UIKit.Box(close, "Cross", UIAlignment.MiddleCenter, new Vector2(CloseSize * 0.5f)), CloseIcon, UiPalette.ButtonText);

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
