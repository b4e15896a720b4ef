using System.Numerics;
using Shoreline.Engine.UI;

/// <summary>Turns screen pixels into the local position that puts a UI box's pivot there, from the last layout of its parent.</summary>
internal static class ScreenPlacement
{
    public static Vector3 LocalPositionAt(UIRect rect, Vector2 screenPixel)
    {
        var parent = rect.Transform.Parent?.GameObject.GetComponent<UIRect>();
        if (parent is null) return new Vector3(screenPixel, rect.Transform.LocalPosition.Z);
        var box = parent.ScreenRect;
        var lo = box.PointAt(rect.AnchorMin.X, rect.AnchorMin.Y);
        var hi = box.PointAt(rect.AnchorMax.X, rect.AnchorMax.Y);
        var anchor = Vector2.Lerp(lo, hi, rect.Pivot);
        var k = Vector2.Max(parent.PixelScale, new Vector2(1e-6f));
        var local = (screenPixel - anchor) / k;
        return new Vector3(local, rect.Transform.LocalPosition.Z);
    }
}
