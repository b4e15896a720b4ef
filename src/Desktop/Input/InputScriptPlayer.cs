using System.Numerics;
using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Input;

/// <summary>
/// Plays an <see cref="InputScript"/> against the window's clock, once a frame: fingers go down,
/// slide and lift, keys are held, and the window's own steps (resize, screenshot, quit) come due.
/// As input it is the window's own input plus the script's fingers and keys. Every press lasts at
/// least one frame and a drag shows its end point for a frame before it lifts, so a slow frame
/// never swallows a tap.
/// </summary>
internal sealed class InputScriptPlayer : IInputSource
{
    /// <summary>Clear of the mouse's, the real touches' and the demo's finger ids.</summary>
    public const int FirstFingerId = 1000;

    private sealed class Finger(FingerStep step, int id, int downFrame)
    {
        public readonly FingerStep Step = step;
        public readonly int Id = id;
        public readonly int DownFrame = downFrame;
        public int EndFrame = -1;
    }

    private readonly record struct HeldKey(KeyStep Step, int DownFrame);

    private readonly IReadOnlyList<InputScriptStep> _steps;
    private readonly ScriptedInputSource _held = new();
    private readonly List<Finger> _fingers = new();
    private readonly List<HeldKey> _keys = new();
    private readonly List<string> _screenshots = new();
    private bool[] _keysNow = new bool[Enum.GetValues<Key>().Length + 1];
    private bool[] _keysBefore = new bool[Enum.GetValues<Key>().Length + 1];
    private int _next;
    private int _frame;

    public InputScriptPlayer(InputScript script) => _steps = script.Steps;

    /// <summary>The window's own input, sampled under the script's.</summary>
    public IInputSource? Inner { get; set; }

    /// <summary>Shots due this frame, to be taken once it is drawn.</summary>
    public IReadOnlyList<string> ScreenshotsDue => _screenshots;

    /// <summary>The window size asked for this frame, if any (the last one wins).</summary>
    public (int Width, int Height)? ResizeDue { get; private set; }

    public bool QuitRequested { get; private set; }

    public bool AnyFingerDown => _fingers.Count > 0;

    /// <summary>Every step has run and nothing is held.</summary>
    public bool IsDone => _next == _steps.Count && _fingers.Count == 0 && _keys.Count == 0;

    /// <summary>A script key went down this frame.</summary>
    public bool WasKeyPressed(Key key) => _keysNow[(int)key] && !_keysBefore[(int)key];

    /// <summary>Moves the script on to <paramref name="now"/> seconds after the window opened; call once a frame, before input is read.</summary>
    public void Advance(double now)
    {
        _frame++;
        _screenshots.Clear();
        ResizeDue = null;
        MoveFingers(now);
        LiftKeys(now);
        while (_next < _steps.Count && _steps[_next].At <= now) Start(_steps[_next++]);
        HoldKeys();
    }

    public void Sample(RawInput into)
    {
        _held.Sample(into);
        Inner?.Sample(into); // after the script, so the real mouse position wins
    }

    private void Start(InputScriptStep step)
    {
        switch (step)
        {
            case FingerStep f:
                var finger = new Finger(f, FirstFingerId + _next, _frame);
                _fingers.Add(finger);
                _held.Press(f.From, finger.Id);
                break;
            case KeyStep k:
                _keys.Add(new HeldKey(k, _frame));
                break;
            case ResizeStep r:
                ResizeDue = (r.Width, r.Height);
                break;
            case ScreenshotStep s:
                _screenshots.Add(s.File);
                break;
            case QuitStep:
                QuitRequested = true;
                break;
        }
    }

    private void MoveFingers(double now)
    {
        for (int i = _fingers.Count - 1; i >= 0; i--)
        {
            var f = _fingers[i];
            float t = (float)Math.Clamp((now - f.Step.At) / f.Step.Duration, 0, 1);
            if (t >= 1 && f.EndFrame >= 0 && f.EndFrame < _frame)
            {
                _held.Release(f.Id);
                _fingers.RemoveAt(i);
                continue;
            }
            _held.MoveTo(Vector2.Lerp(f.Step.From, f.Step.To, t), f.Id);
            if (t >= 1 && f.EndFrame < 0) f.EndFrame = _frame;
        }
    }

    private void LiftKeys(double now)
    {
        for (int i = _keys.Count - 1; i >= 0; i--)
            if (now >= _keys[i].Step.At + _keys[i].Step.Duration && _keys[i].DownFrame < _frame) _keys.RemoveAt(i);
    }

    private void HoldKeys()
    {
        (_keysBefore, _keysNow) = (_keysNow, _keysBefore);
        Array.Clear(_keysNow);
        _held.ReleaseAllKeys();
        foreach (var k in _keys)
        {
            _keysNow[(int)k.Step.Key] = true;
            _held.HoldKey(k.Step.Key);
        }
    }
}
