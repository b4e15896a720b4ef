using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>
/// Frames the view by the window's shape. At the designed pose a tall, narrow window shows only a
/// sliver of the beach and a lot of sky and sea, so there the view tips down round the point it
/// looks at, widens its field of view up to a limit and then backs off along its line of sight
/// until a set width of ground shows across that point. Wide windows keep the designed pose. With
/// a follow, it moves the follow's offset, so the view eases to a new shape instead of jumping.
/// </summary>
public sealed class CameraWindowShapeFraming : Component
{
    /// <summary>Ground width, metres, shown across the screen at the point the view looks at.</summary>
    internal float _groundWidth = 14f;

    /// <summary>The widest vertical field of view, degrees, before the view backs off instead.</summary>
    internal float _widestFieldOfView = 62f;

    /// <summary>Degrees below the horizon the view looks in the tallest windows; square and wider ones keep the designed tilt.</summary>
    internal float _tallPitch = 45f;

    /// <summary>The width-over-height from which a window counts as tallest.</summary>
    internal float _tallAspect = 0.5f;

    /// <summary>Metres from the designed pose to the point it looks at.</summary>
    internal float _aimDistance = 16f;

    [NonSerialized] private Camera? _camera;
    [NonSerialized] private CameraFollow? _follow;
    [NonSerialized] private float _designedFieldOfView;
    [NonSerialized] private float _designedPitch;
    [NonSerialized] private float _yaw;
    [NonSerialized] private Vector3 _aim;
    [NonSerialized] private Vector3? _aimFromTarget;
    [NonSerialized] private float _framedAspect = -1f;

    /// <summary>
    /// The view for a window of <paramref name="aspect"/> (width over height): its vertical field of
    /// view and its tilt below the horizon in degrees, and its distance to the point it looks at.
    /// </summary>
    public (float FieldOfView, float Pitch, float Distance) Frame(float aspect)
    {
        aspect = MathF.Max(aspect, 1e-3f);
        float tallness = Math.Clamp((1f - aspect) / MathF.Max(1f - _tallAspect, 1e-3f), 0f, 1f);
        float pitch = _designedPitch + (MathF.Max(_tallPitch, _designedPitch) - _designedPitch) * tallness;
        float designedTan = MathF.Tan(_designedFieldOfView * 0.5f * MathUtil.Deg2Rad);
        float neededTan = _groundWidth / (2f * MathF.Max(_aimDistance, 1e-3f) * aspect);
        if (neededTan <= designedTan) return (_designedFieldOfView, pitch, _aimDistance);
        float fov = MathF.Min(2f * MathF.Atan(neededTan) * MathUtil.Rad2Deg, MathF.Max(_widestFieldOfView, _designedFieldOfView));
        float tan = MathF.Tan(fov * 0.5f * MathUtil.Deg2Rad);
        return (fov, pitch, MathF.Max(_aimDistance, _groundWidth / (2f * tan * aspect)));
    }

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        if (_camera is null)
        {
            Log.Error($"The framing on '{Name}' finds no camera on its object and frames nothing.", this);
            return;
        }
        _designedFieldOfView = _camera.FieldOfView;
        var forward = Transform.Forward;
        _designedPitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * MathUtil.Rad2Deg;
        _yaw = MathF.Atan2(forward.X, forward.Z);
        _aim = Transform.Position + forward * _aimDistance;
        _follow = GetComponent<CameraFollow>();
        if (_follow?.Target is { } target) _aimFromTarget = _aim - target.Position;
        Apply(snap: true);
    }

    protected override void Update() => Apply(snap: false);

    private void Apply(bool snap)
    {
        if (_camera is null) return;
        var screen = World.GetModule<UIModule>().Screen;
        float aspect = screen.Width / MathF.Max(screen.Height, 1f);
        if (MathF.Abs(aspect - _framedAspect) < 1e-4f) return;
        _framedAspect = aspect;
        var (fov, pitch, distance) = Frame(aspect);
        float p = pitch * MathUtil.Deg2Rad;
        var forward = new Vector3(MathF.Sin(_yaw) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(_yaw) * MathF.Cos(p));
        _camera.FieldOfView = fov;
        Transform.Forward = forward;
        var back = -forward * distance;
        if (_follow is { Target: { } target } && _aimFromTarget is Vector3 aim)
        {
            _follow.Offset = aim + back;
            if (snap) Transform.Position = target.Position + aim + back;
        }
        else Transform.Position = _aim + back;
    }
}
