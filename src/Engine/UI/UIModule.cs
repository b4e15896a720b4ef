using System.Numerics;
using Shoreline.Engine.Input;

namespace Shoreline.Engine.UI;

/// <summary>
/// The world's UI: canvases register here; each frame it lays them out, routes touches to
/// widgets and typing to the focused field (right after input is sampled), and has
/// <see cref="DrawList"/> ready for the host to paint once the frame is done. Touches that start
/// over the UI do not start the joystick.
/// </summary>
public sealed class UIModule : WorldModule, IPointerBlocker
{
    /// <summary>Right after input, before any game code reads it.</summary>
    public const int ModuleOrder = InputModule.ModuleOrder + 100;

    private readonly List<Canvas> _registered = new();
    private readonly UILayoutPass _layout = new();
    private readonly UIPointerRouter _router = new();
    private InputModule _input = null!;
    private int _sequence;

    public override int Order => ModuleOrder;

    public UIScreen Screen { get; } = new();
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Places world-space canvases; without one they are hidden.</summary>
    public IScreenProjector? Projector { get; set; }

    private readonly UIDrawList _drawList = new();
    private bool _drawListStale = true;

    /// <summary>
    /// This frame's paint commands, back to front, from the late step's layout. Made on first asking
    /// after the frame, so a run nobody paints (headless) never lays out texts nor makes their strings.
    /// </summary>
    public UIDrawList DrawList
    {
        get
        {
            if (_drawListStale) AppendDrawCommands();
            return _drawList;
        }
    }

    /// <summary>Whether the draw list ends with the floating joystick while a finger drives it.</summary>
    public bool DrawJoystick { get; set; } = true;
    public Color JoystickBaseColor { get; set; } = new(1, 1, 1, 0.35f);
    public Color JoystickKnobColor { get; set; } = new(1, 1, 1, 0.85f);

    /// <summary>Knob size as a fraction of the joystick's radius.</summary>
    public float JoystickKnobScale { get; set; } = 0.45f;

    public InputField? FocusedField { get; private set; }

    /// <summary>Canvases of the last layout pass, back to front.</summary>
    public IReadOnlyList<Canvas> VisibleCanvases => _layout.Canvases;

    protected override void OnAttached()
    {
        _input = World.GetModule<InputModule>();
        _input.PointerBlocker = this;
    }

    internal void Register(Canvas canvas)
    {
        if (_registered.Contains(canvas)) return;
        canvas.RegistrationSequence = ++_sequence;
        _registered.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _registered.Remove(canvas);

    /// <summary>Recomputes every box from the current screen, anchors and transforms.</summary>
    public void UpdateLayout() => _layout.Run(_registered, Screen, Projector);

    /// <summary>The topmost graphic under a screen pixel that catches presses, or none.</summary>
    public UIGraphic? Raycast(Vector2 screenPosition)
    {
        UpdateLayout();
        return HitGraphic(screenPosition);
    }

    /// <summary>True when a press at this pixel lands on the UI (so it must not also move the player).</summary>
    public bool IsPointerOverUI(Vector2 screenPosition) => Raycast(screenPosition) is not null;

    /// <summary>Gives the keyboard to <paramref name="field"/>, or to nobody.</summary>
    public void Focus(InputField? field)
    {
        if (field == FocusedField) return;
        var old = FocusedField;
        FocusedField = field;
        old?.SetFocused(false);
        field?.SetFocused(true);
        _input.KeyboardCaptured = field is not null;
    }

    /// <summary>Lays out and rebuilds <see cref="DrawList"/> now (for a frozen world; after a frame, reading it is enough).</summary>
    public void BuildDrawList()
    {
        UpdateLayout();
        AppendDrawCommands();
    }

    protected internal override void SampleInput()
    {
        UpdateLayout();
        _router.Route(_input.Touches, this);
        var field = FocusedField;
        if (field is null) return;
        if (field.IsAlive() && field.IsInteractableInHierarchy) Safely(field, static f => ((InputField)f).ReceiveKeyboard(), "typing");
        else Focus(null);
    }

    /// <summary>Boxes are current once the frame is done; the commands wait until someone paints.</summary>
    protected internal override void LateUpdate()
    {
        UpdateLayout();
        _drawListStale = true;
    }

    private void AppendDrawCommands()
    {
        _drawListStale = false;
        _drawList.Clear();
        var graphics = _layout.Graphics;
        for (int i = 0; i < graphics.Count; i++) graphics[i].AppendDrawCommands(_drawList, this);
        if (DrawJoystick) AppendJoystick(_input.Joystick);
    }

    /// <summary>The widget a press at this pixel would reach (uses the current layout): the first enabled one at or above the hit graphic.</summary>
    internal Selectable? WidgetAt(Vector2 screenPosition)
    {
        var hit = HitGraphic(screenPosition);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Selectable s && s.IsActiveAndEnabled) return s;
        }
        return null;
    }

    /// <summary>Widget callbacks are game code: a throwing one is logged and the frame goes on.</summary>
    internal void Safely(Selectable widget, Action<Selectable> call, string what)
    {
        try
        {
            call(widget);
        }
        catch (Exception e)
        {
            World.Logger.Error($"Exception in {what} of {widget.GetType().Name} on '{widget.Name}': {e}", widget);
        }
    }

    private UIGraphic? HitGraphic(Vector2 p)
    {
        var graphics = _layout.Graphics;
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.RaycastTarget || !g.IsActiveAndEnabled || !g.Rect.GroupBlocksRaycasts) continue;
            if (g.DrawColor.A <= 0 || !g.HitTest(p)) continue;
            return g;
        }
        return null;
    }

    private void AppendJoystick(FloatingJoystick stick)
    {
        if (!stick.Visible) return;
        float r = stick.Radius, knob = r * JoystickKnobScale;
        AppendJoystickPart(Square(stick.BasePosition, r), JoystickBaseColor, UIDrawRole.JoystickBase);
        AppendJoystickPart(Square(stick.KnobPosition, knob), JoystickKnobColor, UIDrawRole.JoystickKnob);
    }

    private void AppendJoystickPart(ScreenRect rect, Color color, UIDrawRole role)
    {
        ref var cmd = ref _drawList.Append(UIDrawKind.Shape, rect, color, null);
        cmd.Shape = ImageShape.Circle;
        cmd.Role = role;
    }

    private static ScreenRect Square(Vector2 centre, float halfSide) => new(centre.X - halfSide, centre.Y - halfSide, halfSide * 2, halfSide * 2);
}
