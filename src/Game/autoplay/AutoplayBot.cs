using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// Plays the beach the way a person would, only by pushing the stick: it picks the most pressing
/// job (see <see cref="BotChoice"/>), walks there round the obstacles and stays until the job is
/// done. It lives across scene loads and takes over each level's player when it appears; while it
/// drives, the on-screen joystick is left out, and it lets go when it is switched off.
/// </summary>
public sealed class AutoplayBot : Component
{
    internal float _decisionInterval = 0.25f;

    [NonSerialized] private readonly BotSteering _steering = new();
    [NonSerialized] private readonly List<DirectionalMovementInputProvider> _found = new(1);
    [NonSerialized] private readonly List<BasicResourceObjectCollector> _pads = new();
    [NonSerialized] private readonly List<CollectableResourceObjectStack> _piles = new();
    [NonSerialized] private readonly List<ItemShop> _shops = new();
    [NonSerialized] private ItemShopClient? _client;
    [NonSerialized] private DirectionalMovementInputProvider? _provider;
    [NonSerialized] private JoystickInputBinder? _joystick;
    [NonSerialized] private Worker_ItemStorage? _carrier;
    [NonSerialized] private BotGoal _goal = BotGoal.Idle;
    [NonSerialized] private double _committedUntil;

    /// <summary>Longest a walk to a pad is kept against other work, so an unreachable pad cannot hold the bot.</summary>
    internal float _padCommitSeconds = 20f;
    [NonSerialized] private double _decideAt;

    public BotGoal Goal => _goal;

    /// <summary>A bot in its own object that survives scene loads, driving every level's player from now on.</summary>
    public static AutoplayBot Start(World world)
    {
        world.MakeCurrent();
        var go = new GameObject("Autoplay");
        go.AddComponent<KeepAcrossScenes>();
        return go.AddComponent<AutoplayBot>();
    }

    /// <summary>The player the bot drives now, if any.</summary>
    public Transform? Player => _provider.IsAlive() ? _provider!.Transform : null;

    protected override void Update()
    {
        if (!TakeOverPlayer()) return;
        var from = _provider!.Transform.Position;
        double now = World.Time.Time;
        // A walk to a pad is seen through for a while: re-deciding on the way let the desk and the
        // piles pull the bot back again and again, and far pads were never paid.
        bool committed = _goal.Task == BotTask.PayPad && now < _committedUntil;
        if ((now >= _decideAt && !committed) || BotChoice.IsDone(_goal, _carrier))
        {
            _decideAt = now + _decisionInterval;
            var next = BotChoice.Choose(from, _carrier, _pads, _piles, _shops);
            bool changed = next.Task != _goal.Task || !ReferenceEquals(next.Subject, _goal.Subject);
            if (changed) _steering.Reset();
            if (changed && next.Task == BotTask.PayPad) _committedUntil = now + _padCommitSeconds;
            _goal = next;
        }
        // The parts of a room are cleaned one after the other, nearest first.
        if (_goal.Task == BotTask.CleanRoom && _goal.Subject is ChangingRoom room && BotChoice.Clean(room, from) is { } part) _goal = part;
        // In the stand's zone the shop is open for the player: tap the row of the board to buy.
        if (_goal.Task == BotTask.BuyBoard && _goal.Subject is ItemShop shop && BoardShop.TryBuy(shop, _client)) _decideAt = now;
        var walk = _goal.Task == BotTask.None ? Vector3.Zero : _steering.Steer(World, from, _goal.Target, _goal.Zone);
        _provider._input?.UpdateInput(Stick(walk));
    }

    protected override void OnDisable() => LetGo();

    /// <summary>Finds the level's player once it exists, and keeps the joystick out while driving it.</summary>
    private bool TakeOverPlayer()
    {
        if (_provider.IsAlive() && _provider!.IsActiveAndEnabled) return true;
        _provider = null;
        _found.Clear();
        World.Scenes.ActiveScene.FindAll(_found);
        if (_found.Count == 0) return false;
        _provider = _found[0];
        _carrier = _provider.GetComponent<Worker_ItemStorage>();
        // Pads still hidden (brought out later) are found too; only open ones are paid.
        _pads.Clear();
        World.Scenes.ActiveScene.FindAll(_pads, includeInactive: true);
        _piles.Clear();
        World.Scenes.ActiveScene.FindAll(_piles, includeInactive: true);
        _shops.Clear();
        World.Scenes.ActiveScene.FindAll(_shops, includeInactive: true);
        _client = _provider.GetComponent<ItemShopClient>();
        var binders = new List<JoystickInputBinder>(1);
        World.Scenes.ActiveScene.FindAll(binders);
        _joystick = binders.Find(b => ReferenceEquals(b.Input, _provider._input));
        if (_joystick is not null) _joystick.Enabled = false;
        _goal = BotGoal.Idle;
        _steering.Reset();
        return true;
    }

    private void LetGo()
    {
        if (_provider.IsAlive()) _provider!._input?.UpdateInput(Vector2.Zero);
        if (_joystick.IsAlive()) _joystick!.Enabled = true;
        _provider = null;
        _joystick = null;
    }

    /// <summary>The stick push that walks along <paramref name="world"/>: the input provider turns pushes by the camera's heading, so this undoes it.</summary>
    private Vector2 Stick(Vector3 world)
    {
        if (world == Vector3.Zero) return Vector2.Zero;
        var camera = World.FindModule<RenderRegistry>()?.MainCamera;
        if (camera is not null && _provider!._accountForCameraRotation)
        {
            float yaw = -camera.Transform.EulerAngles.Y * MathUtil.Deg2Rad;
            world = Vector3.Transform(world, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        }
        return new Vector2(world.X, world.Z);
    }
}
