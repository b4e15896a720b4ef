/*
 * Matches contacts to the last frame's touches by id, using two buffers that swap on every update.
 * Known touches are carried over first, in their old order, then unmatched contacts are appended
 * as new ones. Update must run once per frame, since phases and deltas compare against the
 * previous call.
 */
using System.Numerics;

namespace Shoreline.Engine.Input;

/// <summary>Turns each frame's contacts into touches with phases, deltas and start positions.</summary>
internal sealed class TouchTracker
{
    // Lifted fingers stay one more frame as Ended, so a frame can hold every old touch plus every new one.
    private Touch[] _current = new Touch[RawInput.MaxContacts * 2];
    private Touch[] _previous = new Touch[RawInput.MaxContacts * 2];
    private int _count;

    public ReadOnlySpan<Touch> Touches => _current.AsSpan(0, _count);

    public void Update(RawInput raw, IPointerBlocker? blocker)
    {
        (_previous, _current) = (_current, _previous);
        // After the swap the old count bounds the valid entries of _previous; anything beyond it
        // is stale.
        int previousCount = _count;
        _count = 0;

        for (int i = 0; i < previousCount; i++)
        {
            var old = _previous[i];
            // Already reported as lifted, so it drops out here; the same id pressed again begins a
            // new touch.
            if (old.Phase == TouchPhase.Ended) continue;
            int r = IndexOf(raw, old.Id);
            if (r < 0)
            {
                _current[_count++] = old with { Phase = TouchPhase.Ended, Delta = Vector2.Zero };
                continue;
            }
            var pos = raw.ContactPosition(r);
            // From (10, 10) to (13, 10) gives (3, 0), so Moved.
            var delta = pos - old.Position;
            var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            _current[_count++] = old with { Phase = phase, Position = pos, Delta = delta };
        }

        for (int r = 0; r < raw.ContactCount; r++)
        {
            int id = raw.ContactId(r);
            if (WasDown(id, previousCount)) continue;
            var pos = raw.ContactPosition(r);
            // Asked only at the start; later frames copy the answer through "with", even if the
            // finger slides off the UI.
            bool overUI = blocker is not null && blocker.IsPointerOverUI(pos);
            _current[_count++] = new Touch(id, TouchPhase.Began, pos, Vector2.Zero, pos, overUI);
        }
    }

    /// <summary>
    /// Reports no Ended phase; a finger still held at the next update begins again.
    /// </summary>
    public void Clear() => _count = 0;

    private bool WasDown(int id, int previousCount)
    {
        for (int i = 0; i < previousCount; i++)
            if (_previous[i].Id == id && _previous[i].Phase != TouchPhase.Ended) return true;
        return false;
    }

    private static int IndexOf(RawInput raw, int id)
    {
        for (int i = 0; i < raw.ContactCount; i++)
            if (raw.ContactId(i) == id) return i;
        return -1;
    }
}
