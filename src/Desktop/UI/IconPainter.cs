/*
 * Draws a named icon as a handful of flat shapes handed to an IPainter2D. Paint fits a square into
 * the box, picks the icon's method by name and passes it that square and the tint. The methods
 * give positions and lengths as fractions of the square's side, which IconFrame turns into pixels,
 * so icons keep their proportions at any size. Later shapes cover earlier ones, so the order of
 * calls inside an icon matters. Nothing is kept between calls except the fixed colours.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.UI;

/// <summary>
/// The named icons images may show, drawn from flat shapes in the square centred in their box.
/// Coins, bills, boards and stars have their own colours (times the image's colour); the symbols
/// are drawn in the image's colour. An unknown name draws a plain ring, so a typo still shows.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Kept in step with the switch in Paint by hand: a name listed here without a case there would
    /// draw the placeholder ring and return false.
    /// </summary>
    public static readonly string[] Names = ["coin", "bill", "board", "arrow", "lock", "check", "star", "gear", "close", "play", "plus", "pin"];

    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color GoldDark = Color.FromHex("#D98A12");
    private static readonly Color GoldLight = Color.FromHex("#FFE595");
    private static readonly Color BillGreen = Color.FromHex("#4CBB6C");
    private static readonly Color BillDark = Color.FromHex("#2E8B4A");
    private static readonly Color BillLight = Color.FromHex("#B4EBC2");
    private static readonly Color BoardCoral = Color.FromHex("#FF6F61");
    private static readonly Color StarYellow = Color.FromHex("#FFD23F");

    /// <returns>False when the name is not one of <see cref="Names"/> (a placeholder was drawn).</returns>
    public static bool Paint(IPainter2D p, string? name, ScreenRect box, Color tint)
    {
        // A box of 200 by 100 gives a square of side 100 that starts 50 pixels in from the left; a
        // box with no width or height gives side 0, and the shapes shrink to a point.
        var f = IconFrame.Fit(box);
        switch (name)
        {
            case "coin": Coin(p, f, tint); return true;
            case "bill": Bill(p, f, tint); return true;
            case "board": Board(p, f, tint); return true;
            case "arrow": Arrow(p, f, tint); return true;
            case "lock": Lock(p, f, tint); return true;
            case "check": Check(p, f, tint); return true;
            case "star": Star(p, f, tint); return true;
            case "gear": Gear(p, f, tint); return true;
            case "close": Close(p, f, tint); return true;
            case "play": Play(p, f, tint); return true;
            case "plus": Plus(p, f, tint); return true;
            case "pin": Pin(p, f, tint); return true;
            // Null lands here too, as does a name in different case such as "Coin", because the
            // match is exact.
            default:
                Ring(p, f.P(0.5f, 0.5f), f.L(0.3f), f.L(0.42f), tint);
                return false;
        }
    }

    private static void Coin(IPainter2D p, IconFrame f, Color tint)
    {
        // The face sits a little high on its rim, so the coin reads as having an edge.
        p.FillCircle(f.P(0.5f, 0.5f), f.L(0.47f), GoldDark * tint);
        // The rim disc spans 0.03 to 0.97 of the height and the face 0.04 to 0.88, which leaves
        // 0.01 of rim above and 0.09 below.
        p.FillCircle(f.P(0.5f, 0.46f), f.L(0.42f), Gold * tint);
        Ring(p, f.P(0.5f, 0.46f), f.L(0.29f), f.L(0.34f), GoldLight * tint);
        p.FillRoundedBox(f.R(0.44f, 0.3f, 0.56f, 0.62f), f.L(0.06f), GoldDark * tint);
    }

    private static void Bill(IPainter2D p, IconFrame f, Color tint)
    {
        p.FillRoundedBox(f.R(0.04f, 0.2f, 0.96f, 0.8f), f.L(0.08f), BillDark * tint);
        // Inset by 0.06 at the sides and 0.07 at top and bottom, so the darker box beneath remains
        // visible as a border.
        p.FillRoundedBox(f.R(0.1f, 0.27f, 0.9f, 0.73f), f.L(0.05f), BillGreen * tint);
        p.FillCircle(f.P(0.5f, 0.5f), f.L(0.14f), BillLight * tint);
        p.FillCircle(f.P(0.22f, 0.5f), f.L(0.05f), BillLight * tint);
        p.FillCircle(f.P(0.78f, 0.5f), f.L(0.05f), BillLight * tint);
    }

    private static void Board(IPainter2D p, IconFrame f, Color tint)
    {
        var centre = f.P(0.5f, 0.5f);
        p.FillTurnedEllipse(centre, new Vector2(f.L(0.19f), f.L(0.47f)), 35f, BoardCoral * tint);
        // The stripe shares the board's centre and turn but is shorter, 0.41 against 0.47, so
        // coral remains at both tips. It takes the plain tint, not the coral.
        p.FillTurnedEllipse(centre, new Vector2(f.L(0.035f), f.L(0.41f)), 35f, tint);
    }

    private static void Arrow(IPainter2D p, IconFrame f, Color tint)
    {
        // The shaft runs on to 0.6 while the head starts at 0.5, which hides the shaft's rounded
        // right end inside the head.
        p.FillRoundedBox(f.R(0.08f, 0.4f, 0.6f, 0.6f), f.L(0.1f), tint);
        p.FillTriangle(f.P(0.5f, 0.14f), f.P(0.5f, 0.86f), f.P(0.94f, 0.5f), tint);
    }

    private static void Lock(IPainter2D p, IconFrame f, Color tint)
    {
        // The keyhole is the tint darkened to 45 percent with its alpha kept, so it fades together
        // with the body.
        var hole = new Color(tint.R * 0.45f, tint.G * 0.45f, tint.B * 0.45f, tint.A);
        // With y down, 180 to 360 degrees is the upper half of the ring. Its ends stop at 0.46,
        // just below the body's top edge at 0.44, so the body drawn next covers them.
        p.FillRing(f.P(0.5f, 0.46f), f.L(0.15f), f.L(0.25f), 180f, 360f, ShapeMath.ArcSegments(f.L(0.25f), 180f), tint);
        p.FillRoundedBox(f.R(0.14f, 0.44f, 0.86f, 0.95f), f.L(0.1f), tint);
        p.FillCircle(f.P(0.5f, 0.63f), f.L(0.075f), hole);
        p.FillRoundedBox(f.R(0.465f, 0.64f, 0.535f, 0.82f), f.L(0.03f), hole);
    }

    private static void Check(IPainter2D p, IconFrame f, Color tint)
    {
        float t = f.L(0.15f);
        p.Stroke(f.P(0.16f, 0.52f), f.P(0.4f, 0.76f), t, tint);
        // Starts exactly where the first stroke ended; the round ends of both fill the corner
        // between them.
        p.Stroke(f.P(0.4f, 0.76f), f.P(0.86f, 0.26f), t, tint);
    }

    private static void Star(IPainter2D p, IconFrame f, Color tint)
    {
        // Centred at 0.53 because a five-pointed star reaches further up than down: the top tip
        // lies at 0.06 and the lower tips near 0.91, leaving similar margins.
        var centre = f.P(0.5f, 0.53f);
        var color = StarYellow * tint;
        float outer = f.L(0.47f), inner = f.L(0.2f);
        for (int k = 0; k < 5; k++)
        {
            // The first tip points straight up at -90 degrees and the others follow every 72. The
            // inner corners lie 36 degrees to either side, so neighbouring points share one: tip
            // -90 and tip -18 both use -54.
            float a = -90f + k * 72f;
            var tip = centre + Polar(outer, a);
            p.FillTriangle(centre, centre + Polar(inner, a - 36f), tip, color);
            p.FillTriangle(centre, tip, centre + Polar(inner, a + 36f), color);
        }
    }

    private static void Gear(IPainter2D p, IconFrame f, Color tint)
    {
        var centre = f.P(0.5f, 0.5f);
        var tooth = new Vector2(f.L(0.18f), f.L(0.18f));
        for (int k = 0; k < 8; k++)
        {
            float a = k * 45f;
            // Each tooth is turned by its own angle so it faces outward. It spans 0.28 to 0.46
            // from the centre, and the ring's outer edge at 0.34 buries its base.
            p.FillRotatedRect(centre + Polar(f.L(0.37f), a), tooth, a, tint);
        }
        Ring(p, centre, f.L(0.13f), f.L(0.34f), tint);
    }

    private static void Close(IPainter2D p, IconFrame f, Color tint)
    {
        float t = f.L(0.15f);
        p.Stroke(f.P(0.2f, 0.2f), f.P(0.8f, 0.8f), t, tint);
        p.Stroke(f.P(0.8f, 0.2f), f.P(0.2f, 0.8f), t, tint);
    }

    private static void Play(IPainter2D p, IconFrame f, Color tint) =>
        p.FillTriangle(f.P(0.26f, 0.14f), f.P(0.26f, 0.86f), f.P(0.88f, 0.5f), tint);

    private static void Plus(IPainter2D p, IconFrame f, Color tint)
    {
        p.FillRoundedBox(f.R(0.41f, 0.12f, 0.59f, 0.88f), f.L(0.09f), tint);
        p.FillRoundedBox(f.R(0.12f, 0.41f, 0.88f, 0.59f), f.L(0.09f), tint);
    }

    /// <summary>A map pin: a round head over a point, with a white eye, in the image's colour.</summary>
    private static void Pin(IPainter2D p, IconFrame f, Color tint)
    {
        var head = f.P(0.5f, 0.36f);
        // The tip lies 0.61 below the head's centre, so a tangent meets this radius about 58
        // degrees from straight down; the factors 0.87 and 0.5 below stand for 60. Moving the tip
        // or resizing the head changes that angle.
        float radius = f.L(0.32f);
        // The point's sides touch the head where a tangent from the tip would.
        p.FillTriangle(f.P(0.5f, 0.97f), head + new Vector2(-radius * 0.87f, radius * 0.5f), head + new Vector2(radius * 0.87f, radius * 0.5f), tint);
        p.FillCircle(head, radius, tint);
        p.FillCircle(head, f.L(0.13f), new Color(1f, 1f, 1f, tint.A));
    }

    private static void Ring(IPainter2D p, Vector2 centre, float inner, float outer, Color color) =>
        p.FillRing(centre, inner, outer, 0f, 360f, ShapeMath.ArcSegments(outer, 360f), color);

    private static Vector2 Polar(float radius, float degrees)
    {
        // Screen angles: y grows downward, so 90 degrees points down and -90 up.
        float a = degrees * MathUtil.Deg2Rad;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }
}
