/*
 * Keeps a table of presses in progress, pairing a touch id with the widget it went down on, that
 * lasts from one Route call to the next. Route first drops entries whose touch is gone, then lets
 * each touch's phase add, update or remove its entry. Hit tests and guarded callbacks go through
 * the UIModule, whose layout must be current beforehand because WidgetAt reads the last pass.
 */
using Shoreline.Engine.Input;

namespace Shoreline.Engine.UI;

/// <summary>
/// Sends touches to widgets: a touch that goes down on an interactable widget presses it, and
/// its release activates the widget only if it is still over that same widget. A press anywhere
/// else takes the focus from the focused text field.
/// </summary>
internal sealed class UIPointerRouter
{
    /// <summary>
    /// Parallel to _widgets: slots below _count are live, in no fixed order.
    /// </summary>
    private readonly int[] _touchIds = new int[RawInput.MaxContacts * 2];
    private readonly Selectable?[] _widgets = new Selectable?[RawInput.MaxContacts * 2];
    private int _count;

    public void Route(ReadOnlySpan<Touch> touches, UIModule ui)
    {
        DropVanished(touches);
        foreach (var t in touches)
        {
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    Begin(t, ui);
                    break;
                case TouchPhase.Moved:
                    Track(t, ui);
                    break;
                case TouchPhase.Ended:
                    End(t, ui);
                    break;
            }
        }
    }

    private void Begin(Touch t, UIModule ui)
    {
        var widget = ui.WidgetAt(t.Position);
        if (ui.FocusedField is not null && widget != ui.FocusedField) ui.Focus(null);
        // A touch ignored here gets no entry, so its later moves and end do nothing.
        if (widget is null || !widget.IsInteractableInHierarchy || _count == _touchIds.Length) return;
        _touchIds[_count] = t.Id;
        _widgets[_count] = widget;
        _count++;
        widget.IsPressed = true;
        ui.Safely(widget, static w => w.OnPointerDown(), "press");
    }

    private void Track(Touch t, UIModule ui)
    {
        int i = IndexOf(t.Id);
        if (i < 0) return;
        var widget = _widgets[i]!;
        // Sliding off only clears the pressed look; the entry stays, so sliding back presses
        // again.
        widget.IsPressed = widget.IsAlive() && ui.WidgetAt(t.Position) == widget;
    }

    private void End(Touch t, UIModule ui)
    {
        int i = IndexOf(t.Id);
        if (i < 0) return;
        var widget = _widgets[i]!;
        // Removed before IsHeldByAnother, which would otherwise count this touch as still holding
        // the widget.
        RemoveAt(i);
        if (!widget.IsAlive()) return;
        widget.IsPressed = IsHeldByAnother(widget);
        if (widget.IsInteractableInHierarchy && ui.WidgetAt(t.Position) == widget) ui.Safely(widget, static w => w.OnClick(), "click");
    }

    /// <summary>Touches can vanish without an end (pause clears them): their presses are cancelled.</summary>
    private void DropVanished(ReadOnlySpan<Touch> touches)
    {
        // Runs backward because RemoveAt fills the gap with the last entry, which has already been
        // checked.
        for (int i = _count - 1; i >= 0; i--)
        {
            if (Contains(touches, _touchIds[i])) continue;
            var widget = _widgets[i]!;
            RemoveAt(i);
            if (widget.IsAlive()) widget.IsPressed = IsHeldByAnother(widget);
        }
    }

    private bool IsHeldByAnother(Selectable widget)
    {
        for (int i = 0; i < _count; i++)
            if (_widgets[i] == widget) return true;
        return false;
    }

    private int IndexOf(int touchId)
    {
        for (int i = 0; i < _count; i++)
            if (_touchIds[i] == touchId) return i;
        return -1;
    }

    private void RemoveAt(int i)
    {
        // With three entries, removing slot 0 moves slot 2 into it, then clears slot 2 so no
        // widget reference lingers.
        _count--;
        _touchIds[i] = _touchIds[_count];
        _widgets[i] = _widgets[_count];
        _widgets[_count] = null;
    }

    private static bool Contains(ReadOnlySpan<Touch> touches, int id)
    {
        foreach (var t in touches)
            if (t.Id == id) return true;
        return false;
    }
}
