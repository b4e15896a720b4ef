using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>
/// One reward flying in: its icons pop up one after another around the start point, every spawn
/// interval, and once the last has had its interval they leave for the kind's counter one after
/// another, every start-move interval, aiming at where the counter is when each leaves. An icon
/// that arrives goes back to its pool and punches the counter. The frame it begins in is time 0.
/// Kept and reused by its animation, so a reward allocates nothing once warm.
/// </summary>
internal sealed class ResourceRewardFlyIn
{
    // Frame times add up in floats: a time a hair short of a due moment must still count.
    private const float DueTolerance = 1e-4f;

    private readonly List<UI_ResourceImagePooledObject> _icons = new();
    private readonly List<Tween> _moves = new();
    private readonly List<Tween> _pops = new();
    private readonly List<bool> _landed = new();
    private UI_ResourceRewardReceiveAnimation _owner = null!;
    private Resource _kind = null!;
    private Vector2 _start;
    private float _time;
    private int _shown;
    private int _moved;
    private int _landedCount;

    /// <summary>The icons this fly-in holds, for the pool to fill before <see cref="Begin"/>.</summary>
    public List<UI_ResourceImagePooledObject> Icons => _icons;

    public Resource Kind => _kind;

    public bool IsDone => _landedCount >= _icons.Count;

    /// <summary>Icons still out of their pool.</summary>
    public int IconsInFlight => _icons.Count - _landedCount;

    public void Begin(UI_ResourceRewardReceiveAnimation owner, Resource kind, Vector2 start)
    {
        _owner = owner;
        _kind = kind;
        _start = start;
        _time = 0f;
        _shown = _moved = _landedCount = 0;
        for (int i = 0; i < _icons.Count; i++)
        {
            _moves.Add(default);
            _pops.Add(default);
            _landed.Add(false);
        }
        Advance();
    }

    public void Tick(float deltaTime)
    {
        _time += deltaTime;
        Advance();
    }

    /// <summary>Stops every tween and gives every icon still out back to its pool.</summary>
    public void Abandon()
    {
        for (int i = 0; i < _icons.Count; i++)
            if (!_landed[i]) Return(i);
        Clear();
    }

    public void Clear()
    {
        _icons.Clear();
        _moves.Clear();
        _pops.Clear();
        _landed.Clear();
        _landedCount = 0;
        _shown = _moved = 0;
    }

    private void Advance()
    {
        int count = _icons.Count;
        float spawnInterval = MathF.Max(0f, _owner._spawnInterval);
        while (_shown < count && _time + DueTolerance >= _shown * spawnInterval) Show(_shown++);

        float movesStart = count * spawnInterval;
        float moveInterval = MathF.Max(0f, _owner._startMoveInterval);
        while (_moved < _shown && _time + DueTolerance >= movesStart + _moved * moveInterval) Move(_moved++);

        for (int i = 0; i < _moved; i++)
            if (!_landed[i] && !_moves[i].IsActive()) Land(i);
    }

    private void Show(int i)
    {
        var icon = _icons[i];
        var t = icon.Transform;
        icon.SetVisible(true);
        var scatter = GameRandom.InsideUnitCircle() * (_owner._spawnRandomizationRadius * _owner.CanvasScale);
        t.LocalPosition = ScreenPlacement.LocalPositionAt(icon.Rect, _start + scatter);
        t.LocalScale = Vector3.Zero;
        _pops[i] = _owner._iconScaleUpTweenSettings.CreateTween(t);
    }

    private void Move(int i)
    {
        // The counter may have gone (hidden at 0) while the icon waited: the icon just goes.
        if (UI_ResourceRewardReceiveAnimation.IconPointOf(_kind) is not { } point)
        {
            Return(i);
            return;
        }
        var icon = _icons[i];
        var target = ScreenPlacement.LocalPositionAt(icon.Rect, point.ScreenRect.Center);
        _moves[i] = _owner._iconMoveTweenSettings.CreateLocalTween(icon.Transform, target, parent: null);
    }

    private void Land(int i)
    {
        Return(i);
        UI_ResourceRewardReceiveAnimation.PunchIconPoint(_kind, _owner);
    }

    private void Return(int i)
    {
        _moves[i].Kill();
        _pops[i].Kill();
        _landed[i] = true;
        _landedCount++;
        var icon = _icons[i];
        if (icon.IsAlive()) icon.ReturnToPool();
    }
}
