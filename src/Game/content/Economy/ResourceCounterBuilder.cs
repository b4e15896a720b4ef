using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>A built resource counter's parts, for whoever places it and for checks.</summary>
internal readonly record struct ResourceCounterView(UI_ResourceDisplay Display, UIRect Root, Image Plate, Image Icon, Text Amount);

/// <summary>
/// A resource counter for the top of the HUD, in the experience bar's style: a pill with the amount
/// written in it and, overlapping its left end, the kind's plate with its icon on top.
/// </summary>
internal static class ResourceCounterBuilder
{
    public static readonly Vector2 Size = new(330f, 110f);

    private const float PlateSide = 112f;
    private const float IconSide = 84f;
    private const float TrackHeight = 68f;

    private static readonly Color Track = BeachPalette.White.WithAlpha(0.88f);
    private static readonly Color Ink = BeachPalette.TitleOutline;

    /// <summary>The counter of <paramref name="kind"/>, named "<paramref name="name"/>", placed at <paramref name="at"/> of <paramref name="parent"/>.</summary>
    public static ResourceCounterView Build(UIRect parent, string name, Resource kind, UIAlignment at, Vector2 offset = default)
    {
        var root = UIKit.Box(parent, name, at, Size, offset);

        float trackWidth = Size.X - PlateSide * 0.5f;
        var track = UIKit.Box(root, "Track", UIAlignment.MiddleRight, new Vector2(trackWidth, TrackHeight));
        UIKit.Panel(track, Track, TrackHeight * 0.5f);
        // The amount is centred in what the plate leaves of the pill.
        var amountBox = UIKit.Box(track, "Amount", UIAlignment.MiddleRight, new Vector2(trackWidth - PlateSide * 0.5f - 16f, TrackHeight - 8f), new Vector2(-12f, 0f));
        var amount = UIKit.Label(amountBox, "", 46f, Ink);

        var plate = UIKit.Icon(UIKit.Box(root, "Plate", UIAlignment.MiddleLeft, new Vector2(PlateSide)), kind.BackgroundIcon ?? "coin", Color.White);
        var icon = UIKit.Icon(UIKit.Box(plate.Rect, "Icon", UIAlignment.MiddleCenter, new Vector2(IconSide)), kind.Icon ?? "coin", Color.White);

        var display = root.GameObject.AddComponent<UI_ResourceDisplay>(d =>
        {
            d._resource = kind;
            d._iconImage = icon;
            d._iconBackgroundImage = plate;
            d._amountText = amount;
            d._force = 0.25f;
            d._duration = 0.2f;
        });
        return new ResourceCounterView(display, root, plate, icon, amount);
    }
}
