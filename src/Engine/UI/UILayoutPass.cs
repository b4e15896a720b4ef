/*
 * Turns the registered canvases into a flat, back-to-front list of graphics, leaving pixel boxes,
 * scales and inherited group state on the rects it passes. Run first picks and orders the root
 * canvases, then VisitNode descends each tree depth-first, settling a parent's box before its
 * children are placed against it. A layout group writes its children's boxes just before they are
 * visited, and the pass number tells such a box from a stale one. The lists are reused between
 * runs, so what Canvases and Graphics return is overwritten by the next Run.
 */
using System.Numerics;

namespace Shoreline.Engine.UI;

/// <summary>
/// Walks every visible canvas in draw order, computes each UI box in screen pixels with the
/// inherited canvas-group state, and lists the graphics back to front. Allocation-free once warm.
/// </summary>
internal sealed class UILayoutPass
{
    private readonly struct GroupState(float alpha, bool interactable, bool blocksRaycasts)
    {
        public readonly float Alpha = alpha;
        public readonly bool Interactable = interactable;
        public readonly bool BlocksRaycasts = blocksRaycasts;

        public static GroupState Default => new(1, true, true);

        /// <summary>
        /// A null group leaves the state as inherited. Otherwise alphas multiply and flags can only
        /// be narrowed: 0.5 inside 0.5 gives 0.25, while a group that ignores its parents starts
        /// again at its own 0.5.
        /// </summary>
        public GroupState With(CanvasGroup? g) => g is null ? this
            : g.IgnoreParentGroups ? new GroupState(g.Alpha, g.Interactable, g.BlocksRaycasts)
            : new GroupState(Alpha * g.Alpha, Interactable && g.Interactable, BlocksRaycasts && g.BlocksRaycasts);
    }

    private readonly List<Canvas> _canvases = new();
    private readonly List<UIGraphic> _graphics = new();
    /// <summary>
    /// Scratch list for ArrangeChildren, emptied before the walk goes deeper so that nested layout
    /// groups can share it.
    /// </summary>
    private readonly List<UIRect> _laidOutChildren = new();
    private int _pass;

    /// <summary>Canvases drawn this pass, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Graphics drawn this pass, back to front.</summary>
    public List<UIGraphic> Graphics => _graphics;

    public void Run(List<Canvas> registered, UIScreen screen, IScreenProjector? projector)
    {
        _pass++;
        _graphics.Clear();
        _canvases.Clear();
        for (int i = 0; i < registered.Count; i++)
        {
            var canvas = registered[i];
            // Cleared before the checks, so a canvas skipped by any of them stays hidden.
            canvas.Visible = false;
            if (!canvas.IsActiveAndEnabled) continue;
            if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
            {
                // Nothing to project onto (headless, or no camera yet): shown nowhere, whatever is above it.
                var camera = canvas.Projector ?? projector;
                if (camera is null || !canvas.IsRoot || !camera.TryProject(canvas.Transform.Position + canvas.WorldOffset, out var at, out var depth)) continue;
                canvas.Depth = depth;
                canvas.Rect.ScreenRect = PanelBox(canvas, at);
            }
            else
            {
                // A nested canvas is not an entry of its own; its objects are reached through the
                // walk of the root above it.
                if (!canvas.IsRoot) continue;
                canvas.Rect.ScreenRect = screen.Full;
            }
            canvas.Visible = true;
            InsertInDrawOrder(canvas);
        }
        foreach (var canvas in _canvases)
        {
            float k = canvas.ScaleFactor;
            VisitNode(canvas.GameObject, canvas.Rect.ScreenRect, new Vector2(k), GroupState.Default, isRoot: true);
        }
    }

    /// <summary>
    /// Puts the panel's pivot on the projected point: a 200 by 100 pixel panel with pivot (0.5, 1)
    /// at (300, 400) gets its top-left corner at (200, 300).
    /// </summary>
    private static ScreenRect PanelBox(Canvas canvas, Vector2 at)
    {
        var root = canvas.Rect;
        var size = root.SizeDelta * canvas.ScaleFactor;
        var min = at - root.Pivot * size;
        return new ScreenRect(min.X, min.Y, size.X, size.Y);
    }

    private void VisitNode(GameObject go, ScreenRect parentBox, Vector2 parentScale, GroupState parentState, bool isRoot)
    {
        // Skips the whole subtree, whose rects keep the values of their last visited pass.
        if (!go.ActiveInHierarchy) return;
        var rect = RectOf(go);
        var state = parentState.With(ActiveGroup(go));
        var box = parentBox;
        var k = parentScale;
        LayoutGroup? layout = null;

        if (rect is not null)
        {
            if (!isRoot)
            {
                // A box from the layout group counts only if stamped in this pass; otherwise the
                // anchors decide. The root skips this block because Run has already set its final
                // box.
                box = rect.DrivenByLayout && rect.LayoutPass == _pass ? rect.ScreenRect : Anchor(rect, parentBox, parentScale);
                var fit = go.GetComponent<ScaleToFit>();
                if (fit is not null && fit.Enabled)
                {
                    // Fitting takes one margin for both axes, so the smaller axis scale converts
                    // it to pixels. It measures the box before the local scale, which may
                    // therefore still push it past the parent.
                    float f = fit.ScaleFor(box.Size, parentBox, fit.Margin * MathF.Min(parentScale.X, parentScale.Y));
                    box = box.ScaledAbout(box.PointAt(rect.Pivot.X, rect.Pivot.Y), new Vector2(f));
                    k *= f;
                }
                var s = rect.Transform.LocalScale;
                var scale = new Vector2(s.X, s.Y);
                if (scale != Vector2.One)
                {
                    box = box.ScaledAbout(box.PointAt(rect.Pivot.X, rect.Pivot.Y), scale);
                    // The scale is passed down as well as the box, so the children's offsets and
                    // size deltas grow with it.
                    k *= scale;
                }
            }
            rect.ScreenRect = box;
            rect.PixelScale = k;
            rect.LayoutPass = _pass;
            // Uses up the layout group's mark, so the rect returns to its anchors once no group
            // arranges it.
            rect.DrivenByLayout = false;
            rect.GroupAlpha = state.Alpha;
            rect.GroupInteractable = state.Interactable;
            rect.GroupBlocksRaycasts = state.BlocksRaycasts;
        }

        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UIGraphic g when g.IsActiveAndEnabled:
                    // Added before the children are visited, which is what paints children over
                    // their parent and later siblings over earlier ones.
                    _graphics.Add(g);
                    break;
                case Selectable s when s.IsActiveAndEnabled:
                    s.BindTint();
                    break;
                case LayoutGroup l when l.IsActiveAndEnabled:
                    // With several active groups on one object, the last in component order wins.
                    layout = l;
                    break;
            }
        }

        var children = go.Transform.ChildList;
        // Must precede the visits, which read the boxes written here. Each child's own scale is
        // applied during its visit, so scaling one child does not move its siblings.
        if (layout is not null) ArrangeChildren(layout, children, box, k);
        for (int i = 0; i < children.Count; i++) VisitNode(children[i].GameObject, box, k, state, isRoot: false);
    }

    private void ArrangeChildren(LayoutGroup layout, List<Transform> children, ScreenRect box, Vector2 k)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy) continue;
            var r = RectOf(child);
            if (r is not null && !r.IgnoreLayout) _laidOutChildren.Add(r);
        }
        layout.Arrange(box, k, _laidOutChildren, _pass);
        _laidOutChildren.Clear();
    }

    /// <summary>Pivot at its anchor point plus the anchored position; size = anchor span plus size delta.</summary>
    internal static ScreenRect Anchor(UIRect rect, ScreenRect parent, Vector2 k)
    {
        // With a parent of (0, 0, 200, 100), both anchors and the pivot at (0.5, 0.5), size delta
        // (40, 20), position (10, 0) and k = 2, the size is (80, 40), the pivot lands on (120, 50)
        // and the top-left corner on (80, 30).
        var lo = parent.PointAt(rect.AnchorMin.X, rect.AnchorMin.Y);
        var hi = parent.PointAt(rect.AnchorMax.X, rect.AnchorMax.Y);
        var pivot = rect.Pivot;
        var size = hi - lo + rect.SizeDelta * k;
        var pivotAt = Vector2.Lerp(lo, hi, pivot) + rect.AnchoredPosition * k;
        var min = pivotAt - pivot * size;
        return new ScreenRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The object's box; UI components that lack one get it now, plain objects pass their parent's through.</summary>
    private static UIRect? RectOf(GameObject go)
    {
        var components = go.ComponentList;
        UIBehaviour? behaviour = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UIRect r && !r.IsDestroyed) return r;
            behaviour ??= components[i] as UIBehaviour;
        }
        // Reading Rect may add a component to this object, so it waits until the loop over the
        // component list is done.
        return behaviour?.Rect;
    }

    private static CanvasGroup? ActiveGroup(GameObject go)
    {
        var g = go.GetComponent<CanvasGroup>();
        return g is not null && g.Enabled ? g : null;
    }

    /// <summary>World panels first, farthest first; then screen canvases by sort order; ties keep registration order.</summary>
    private void InsertInDrawOrder(Canvas canvas)
    {
        // Insertion from the back: the canvas moves ahead only of those it must be drawn before,
        // which keeps the list sorted after each call.
        int i = _canvases.Count;
        while (i > 0 && DrawsBefore(canvas, _canvases[i - 1])) i--;
        _canvases.Insert(i, canvas);
    }

    private static bool DrawsBefore(Canvas a, Canvas b)
    {
        bool aWorld = a.RenderMode == CanvasRenderMode.WorldSpace, bWorld = b.RenderMode == CanvasRenderMode.WorldSpace;
        if (aWorld != bWorld) return aWorld;
        // Greater depth is drawn first, so a panel at 9 lies beneath one at 5; equal depths fall
        // through to the sort order.
        if (aWorld && a.Depth != b.Depth) return a.Depth > b.Depth;
        if (a.SortOrder != b.SortOrder) return a.SortOrder < b.SortOrder;
        return a.RegistrationSequence < b.RegistrationSequence;
    }
}
