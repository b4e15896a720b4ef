using System.Numerics;

namespace Shoreline.Engine.UI;

public enum LayoutDirection
{
    /// <summary>A row, left to right.</summary>
    Horizontal,
    /// <summary>A column, top to bottom.</summary>
    Vertical,
}

/// <summary>
/// Lays its active children (those with a <see cref="UIRect"/> that do not ignore layout) in a
/// row or column inside its padded box. A controlled size is set by the group: along the row the
/// children share the length equally, across it they fill the box. Uncontrolled sizes are the
/// children's own size deltas, and <see cref="ChildAlignment"/> places the block and each child.
/// </summary>
public sealed class LayoutGroup : UIBehaviour
{
    private LayoutDirection _direction = LayoutDirection.Vertical;
    private Padding _padding;
    private float _spacing;
    private UIAlignment _childAlignment = UIAlignment.UpperLeft;
    private bool _childControlWidth;
    private bool _childControlHeight;

    public LayoutDirection Direction { get => _direction; set => _direction = value; }
    public Padding Padding { get => _padding; set => _padding = value; }
    public float Spacing { get => _spacing; set => _spacing = value; }
    public UIAlignment ChildAlignment { get => _childAlignment; set => _childAlignment = value; }
    public bool ChildControlWidth { get => _childControlWidth; set => _childControlWidth = value; }
    public bool ChildControlHeight { get => _childControlHeight; set => _childControlHeight = value; }

    /// <summary>Writes each child's box (before its own scale) for this layout pass.</summary>
    internal void Arrange(ScreenRect box, Vector2 k, List<UIRect> children, int pass)
    {
        int n = children.Count;
        if (n == 0) return;
        bool row = _direction == LayoutDirection.Horizontal;
        var content = new ScreenRect(
            box.X + _padding.Left * k.X, box.Y + _padding.Top * k.Y,
            MathF.Max(0, box.Width - (_padding.Left + _padding.Right) * k.X),
            MathF.Max(0, box.Height - (_padding.Top + _padding.Bottom) * k.Y));

        float mainLength = row ? content.Width : content.Height;
        float crossLength = row ? content.Height : content.Width;
        bool controlMain = row ? _childControlWidth : _childControlHeight;
        bool controlCross = row ? _childControlHeight : _childControlWidth;
        float alignMain = row ? _childAlignment.Horizontal() : _childAlignment.Vertical();
        float alignCross = row ? _childAlignment.Vertical() : _childAlignment.Horizontal();
        float kMain = Along(k, row), kCross = Along(k, !row);
        float gap = _spacing * kMain;
        float share = MathF.Max(0, (mainLength - gap * (n - 1)) / n);

        float total = gap * (n - 1);
        for (int i = 0; i < n; i++) total += controlMain ? share : Along(children[i].SizeDelta, row) * kMain;

        float cursor = (row ? content.X : content.Y) + (mainLength - total) * alignMain;
        float crossStart = row ? content.Y : content.X;
        for (int i = 0; i < n; i++)
        {
            var child = children[i];
            float main = controlMain ? share : Along(child.SizeDelta, row) * kMain;
            float cross = controlCross ? crossLength : Along(child.SizeDelta, !row) * kCross;
            float crossPos = crossStart + (crossLength - cross) * alignCross;
            child.ScreenRect = row ? new ScreenRect(cursor, crossPos, main, cross) : new ScreenRect(crossPos, cursor, cross, main);
            child.DrivenByLayout = true;
            child.LayoutPass = pass;
            cursor += main + gap;
        }
    }

    private static float Along(Vector2 v, bool x) => x ? v.X : v.Y;
}
