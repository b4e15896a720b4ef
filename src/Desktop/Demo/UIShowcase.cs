/*
 * Builds a fixed set of sample widgets in code, as one screen canvas plus a separate world-space
 * bubble. Build lays out the screen canvas from top to bottom, hands the three moving fills and
 * the countdown text to a ShowcaseMotion on the same object, and leaves the name field, icon row
 * and bubble to their own methods. Every widget inside a canvas goes through Box, which creates,
 * parents and places the object; Image, Icon and Label add the one component that draws. Siblings
 * overlap on purpose, so creation order matters.
 */
using System.Numerics;
using Shoreline.Desktop.UI;
using Shoreline.Engine;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.Demo;

/// <summary>
/// A canvas that shows every kind of UI drawing on top of the current scene: rounded panels,
/// circles, each named icon, straight and radial fills, clipped text, a text field, a button and
/// a world panel over the character's head. For screenshots and eyeballing the painter only.
/// </summary>
internal static class UIShowcase
{
    public const string CanvasName = "UI Showcase";
    public const string BubbleName = "UI Showcase Bubble";

    private static readonly Color Panel = new(0.04f, 0.22f, 0.32f, 0.55f);
    private static readonly Color Ink = Color.FromHex("#0B5C73");
    private static readonly Color Tile = Color.FromHex("#E6F6FA");
    private static readonly Color Sunny = Color.FromHex("#FFD23F");
    private static readonly Color Mint = Color.FromHex("#3DDC84");
    private static readonly Color Orange = Color.FromHex("#FFA62B");

    /// <summary>
    /// Each call makes a new canvas and a new bubble. Only the canvas is returned; the bubble is
    /// not its child and has to be found by BubbleName.
    /// </summary>
    public static Canvas Build(World world)
    {
        var canvas = new GameObject(CanvasName).AddComponent<Canvas>(c => c.SortOrder = 10);
        // Added before the widgets exist; its fields are filled in below as each moving part is
        // made.
        var motion = canvas.GameObject.AddComponent<ShowcaseMotion>();
        var root = canvas.Transform;

        // Offsets grow right and down, so widgets at the right or bottom edge use negative ones to
        // move inwards. A corner of 50 is half the height of 100, which makes the ends fully
        // round.
        var money = Image(root, "Money", UIAlignment.UpperLeft, new(330, 100), new(30, 30), ImageShape.RoundedRect, Panel, corner: 50);
        Icon(money.Transform, "Coin", UIAlignment.MiddleLeft, new(84, 84), new(10, 0), "coin", Color.White);
        // The offset of 106 is the coin's offset of 10 plus its width of 84 and a gap of 12.
        Label(money.Transform, "Amount", UIAlignment.MiddleLeft, new(220, 100), new(106, 0), "1,250", 58, Color.White, UIAlignment.MiddleLeft);

        var settings = Image(root, "Settings", UIAlignment.UpperRight, new(110, 110), new(-30, 30), ImageShape.Circle, Color.White);
        // The Button sits on the circle. The gear above it is no raycast target, so it does not
        // take the press from the button.
        settings.GameObject.AddComponent<Button>();
        Icon(settings.Transform, "Gear", UIAlignment.MiddleCenter, new(70, 70), Vector2.Zero, "gear", Ink);

        BuildNameField(root);

        var tip = Image(root, "Tip", UIAlignment.UpperCenter, new(660, 80), new(0, 590), ImageShape.RoundedRect, Panel, corner: 24);
        Image(tip.Transform, "Accent", UIAlignment.MiddleLeft, new(8, 48), new(10, 0), ImageShape.Rect, Sunny);
        var tipText = Label(tip.Transform, "Text", UIAlignment.MiddleCenter, new(600, 80), new(10, 0),
            "Tip: this line is far too long for its box, so it is clipped", 40, Color.White, UIAlignment.MiddleLeft);
        // Clip needs Wrap off as well: a wrapped line would break at the box's width instead of
        // running past the edge where it is cut.
        tipText.Overflow = TextOverflow.Clip;
        tipText.Wrap = false;

        var timer = Image(root, "Timer", UIAlignment.MiddleLeft, new(170, 170), new(40, -160), ImageShape.Circle, Panel);
        // The ring is made of stacked circles: the sweep of 150, then the hole of 104 over its
        // middle, which leaves a band (150 - 104) / 2 = 23 wide. The hole has to come after the
        // sweep or it would be covered.
        motion.Radial = Image(timer.Transform, "Sweep", UIAlignment.MiddleCenter, new(150, 150), Vector2.Zero, ImageShape.Circle, Sunny);
        motion.Radial.Fill = ImageFill.Radial360;
        motion.Radial.FillOrigin = FillOrigin.Top;
        Image(timer.Transform, "Hole", UIAlignment.MiddleCenter, new(104, 104), Vector2.Zero, ImageShape.Circle, Ink);
        // The starting "5" is replaced at ShowcaseMotion's first update.
        motion.Countdown = Label(timer.Transform, "Seconds", UIAlignment.MiddleCenter, new(104, 104), Vector2.Zero, "5", 60, Color.White, UIAlignment.MiddleCenter);

        var meter = Image(root, "Meter", UIAlignment.MiddleRight, new(64, 320), new(-40, -160), ImageShape.RoundedRect, Panel, corner: 32);
        // Inset by 8 on each side (64 - 48 and 320 - 304 are both 16). The corner shrinks by the
        // same 8, from 32 to 24, so both outlines stay parallel round the ends. The experience bar
        // does the same with 7.
        motion.Vertical = Image(meter.Transform, "Level", UIAlignment.MiddleCenter, new(48, 304), Vector2.Zero, ImageShape.RoundedRect, Mint, corner: 24);
        motion.Vertical.Fill = ImageFill.Vertical;

        var bar = Image(root, "Experience", UIAlignment.LowerCenter, new(760, 70), new(0, -390), ImageShape.RoundedRect, Panel, corner: 35);
        motion.Horizontal = Image(bar.Transform, "Progress", UIAlignment.MiddleCenter, new(746, 56), Vector2.Zero, ImageShape.RoundedRect, Orange, corner: 28);
        motion.Horizontal.Fill = ImageFill.Horizontal;
        // Made after the progress fill so that it lies on top; the negative offset lets it hang
        // over the bar's left end.
        Icon(bar.Transform, "Star", UIAlignment.MiddleLeft, new(104, 104), new(-46, 0), "star", Color.White);
        Label(bar.Transform, "Level", UIAlignment.MiddleCenter, new(400, 70), Vector2.Zero, "Level 3", 40, Color.White, UIAlignment.MiddleCenter);

        BuildIconRow(root);
        BuildBubble(world);
        return canvas;
    }

    private static void BuildNameField(Transform root)
    {
        var box = Image(root, "Name", UIAlignment.UpperCenter, new(660, 100), new(0, 470), ImageShape.RoundedRect, new Color(1, 1, 1, 0.92f), corner: 28);
        var text = Label(box.Transform, "Text", UIAlignment.MiddleCenter, new(612, 100), Vector2.Zero, "", 44, Ink, UIAlignment.MiddleLeft);
        // Has the same box, size and alignment as the text, so the hint stands exactly where typed
        // text will appear.
        var hint = Label(box.Transform, "Placeholder", UIAlignment.MiddleCenter, new(612, 100), Vector2.Zero, "Name your shop", 44, new Color(0.3f, 0.45f, 0.5f, 0.7f), UIAlignment.MiddleLeft);
        box.GameObject.AddComponent<InputField>(f =>
        {
            f.TextComponent = text;
            f.Placeholder = hint;
            f.CharacterLimit = 20;
        });
    }

    private static void BuildIconRow(Transform root)
    {
        var row = Image(root, "Icons", UIAlignment.LowerCenter, new(1040, 140), new(0, -40), ImageShape.RoundedRect, new Color(1, 1, 1, 0.9f), corner: 36);
        row.GameObject.AddComponent<LayoutGroup>(l =>
        {
            l.Direction = LayoutDirection.Horizontal;
            l.Padding = Padding.All(16);
            l.Spacing = 8;
            l.ChildAlignment = UIAlignment.MiddleCenter;
        });
        // The layout group positions the tiles, hence their zero offsets. The row has 1040 - 2 *
        // 16 = 1008 to give, enough for 11 tiles at full size: 11 * 84 + 10 * 8 = 1004.
        foreach (var name in IconPainter.Names)
        {
            var tile = Image(row.Transform, name, UIAlignment.MiddleCenter, new(84, 84), Vector2.Zero, ImageShape.RoundedRect, Tile, corner: 20);
            // These four names are drawn with white and all others with Ink; a newly added icon
            // gets Ink unless it is listed here.
            bool symbol = name is not ("coin" or "bill" or "board" or "star");
            Icon(tile.Transform, "Icon", UIAlignment.MiddleCenter, new(66, 66), Vector2.Zero, name, symbol ? Ink : Color.White);
        }
    }

    /// <summary>A speech bubble pinned over the character (or the middle of the beach when there is none).</summary>
    private static void BuildBubble(World world)
    {
        var character = world.Scenes.FindObject("Character");
        var bubble = new GameObject(BubbleName).AddComponent<Canvas>(c =>
        {
            c.RenderMode = CanvasRenderMode.WorldSpace;
            c.WorldOffset = new Vector3(0, 2.2f, 0);
        });
        // Read once, when the bubble is built: it does not follow a character that walks on.
        // WorldOffset then raises it by 2.2.
        bubble.Transform.Position = character?.Transform.Position ?? Vector3.Zero;
        bubble.Rect.SizeDelta = new Vector2(320, 96);
        bubble.Rect.Pivot = new Vector2(0.5f, 1f);
        bubble.GameObject.AddComponent<Image>(i =>
        {
            i.Shape = ImageShape.RoundedRect;
            i.CornerRadius = 48;
            // Lets taps on the bubble reach what lies behind it.
            i.RaycastTarget = false;
        });
        Label(bubble.Transform, "Words", UIAlignment.MiddleCenter, new(320, 96), Vector2.Zero, "Surf's up!", 46, Ink, UIAlignment.MiddleCenter);
    }

    /// <summary>
    /// Parents the object before placing it, since the alignment and offset are meant relative to
    /// the parent. With worldPositionStays off, the new object keeps its local values instead of
    /// compensating for the parent's position.
    /// </summary>
    private static UIRect Box(Transform parent, string name, UIAlignment at, Vector2 size, Vector2 offset)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var rect = go.AddComponent<UIRect>();
        rect.Place(at, size, offset);
        return rect;
    }

    private static Image Image(Transform parent, string name, UIAlignment at, Vector2 size, Vector2 offset, ImageShape shape, Color color, float corner = 16)
    {
        return Box(parent, name, at, size, offset).GameObject.AddComponent<Image>(i =>
        {
            i.Shape = shape;
            i.Color = color;
            i.CornerRadius = corner;
        });
    }

    /// <summary>
    /// Unlike Image, this turns the raycast target off, so an icon never takes a press meant for
    /// the widget under it.
    /// </summary>
    private static Image Icon(Transform parent, string name, UIAlignment at, Vector2 size, Vector2 offset, string icon, Color color)
    {
        return Box(parent, name, at, size, offset).GameObject.AddComponent<Image>(i =>
        {
            i.Icon = icon;
            i.Color = color;
            i.RaycastTarget = false;
        });
    }

    /// <summary>
    /// Here "at" places the box in its parent, while "align" places the text inside the box. Wrap
    /// and Overflow keep their defaults; callers change them on the returned Text.
    /// </summary>
    private static Text Label(Transform parent, string name, UIAlignment at, Vector2 size, Vector2 offset, string value, float fontSize, Color color, UIAlignment align)
    {
        return Box(parent, name, at, size, offset).GameObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = align;
        });
    }
}
