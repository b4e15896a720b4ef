using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// Small pictures drawn from plain shapes, centred in their parent: a gear, a folded map, a padlock
/// and a surfboard. Sizes are the glyph's side in canvas units; none of them catches presses.
/// </summary>
internal static class UIGlyphs
{
    private const int GearTeeth = 8;

    /// <summary>A cog: a ring of teeth around a body with a hole the colour of what lies under it.</summary>
    public static UIRect Gear(Component parent, float side, Color color, Color hole)
    {
        var glyph = UIKit.Box(parent, "Gear", UIAlignment.MiddleCenter, new Vector2(side));
        float tooth = side * 0.2f, reach = side * 0.37f;
        for (int i = 0; i < GearTeeth; i++)
        {
            float angle = i * MathF.Tau / GearTeeth;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            UIKit.Panel(UIKit.Box(glyph, "Tooth", UIAlignment.MiddleCenter, new Vector2(tooth), at), color, tooth * 0.25f);
        }
        UIKit.Circle(UIKit.Box(glyph, "Body", UIAlignment.MiddleCenter, new Vector2(side * 0.66f)), color);
        UIKit.Circle(UIKit.Box(glyph, "Hole", UIAlignment.MiddleCenter, new Vector2(side * 0.28f)), hole);
        return glyph;
    }

    /// <summary>A map folded in three with a pin on it.</summary>
    public static UIRect Map(Component parent, float side, Color paper, Color fold, Color pin)
    {
        var glyph = UIKit.Box(parent, "Map", UIAlignment.MiddleCenter, new Vector2(side));
        var panel = new Vector2(side * 0.27f, side * 0.66f);
        for (int i = -1; i <= 1; i++)
        {
            // The middle fold sits a little lower, as a folded sheet does.
            var at = new Vector2(i * panel.X, i == 0 ? side * 0.05f : 0f);
            UIKit.Panel(UIKit.Box(glyph, "Fold", UIAlignment.MiddleCenter, panel, at), i == 0 ? fold : paper, side * 0.04f);
        }
        var head = UIKit.Box(glyph, "Pin", UIAlignment.MiddleCenter, new Vector2(side * 0.26f), new Vector2(side * 0.1f, -side * 0.16f));
        UIKit.Circle(head, pin);
        UIKit.Circle(UIKit.Box(head, "Dot", UIAlignment.MiddleCenter, new Vector2(side * 0.1f)), paper);
        return glyph;
    }

    /// <summary>A closed padlock; the shackle's hole and the keyhole take the colour under it.</summary>
    public static UIRect Lock(Component parent, float side, Color color, Color hole)
    {
        var glyph = UIKit.Box(parent, "Lock", UIAlignment.MiddleCenter, new Vector2(side));
        var shackle = new Vector2(0f, -side * 0.14f);
        UIKit.Circle(UIKit.Box(glyph, "Shackle", UIAlignment.MiddleCenter, new Vector2(side * 0.5f), shackle), color);
        UIKit.Circle(UIKit.Box(glyph, "Shackle Hole", UIAlignment.MiddleCenter, new Vector2(side * 0.28f), shackle), hole);
        UIKit.Panel(UIKit.Box(glyph, "Body", UIAlignment.MiddleCenter, new Vector2(side * 0.66f, side * 0.48f), new Vector2(0f, side * 0.16f)), color, side * 0.08f);
        UIKit.Circle(UIKit.Box(glyph, "Keyhole", UIAlignment.MiddleCenter, new Vector2(side * 0.13f), new Vector2(0f, side * 0.15f)), hole);
        return glyph;
    }

    /// <summary>A surfboard standing on its tail, with a stripe down its middle.</summary>
    public static UIRect Surfboard(Component parent, Vector2 size, Color board, Color stripe)
    {
        var glyph = UIKit.Box(parent, "Surfboard", UIAlignment.MiddleCenter, size);
        UIKit.Panel(UIKit.Fill(glyph, "Board"), board, size.X * 0.5f);
        UIKit.Panel(UIKit.Box(glyph, "Stripe", UIAlignment.MiddleCenter, new Vector2(size.X * 0.14f, size.Y * 0.78f)), stripe, size.X * 0.07f);
        return glyph;
    }
}
