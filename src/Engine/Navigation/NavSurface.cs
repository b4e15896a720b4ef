using System.Numerics;

namespace Shoreline.Engine.Navigation;

/// <summary>
/// The level's walkable ground: a rectangle of <see cref="Size"/> metres centred on this object,
/// at its height, divided into cells of <see cref="CellSize"/>. Solid colliders on
/// <see cref="ObstacleLayers"/> block it, grown by the agent radius. One surface is used at a
/// time: the one enabled last.
/// </summary>
public sealed class NavSurface : Component
{
    private Vector2 _size = new(60f, 60f);
    private float _cellSize = 0.25f;
    private float _agentRadius = 0.3f;
    private float _agentHeight = 2f;
    private float _stepHeight = 0.3f;
    private LayerMask _obstacleLayers = LayerMask.Everything;

    /// <summary>Extent along X and Z in metres.</summary>
    public Vector2 Size { get => _size; set { _size = value; Rebuild(); } }
    public float CellSize { get => _cellSize; set { _cellSize = MathF.Max(0.05f, value); Rebuild(); } }

    /// <summary>Clearance agents keep from obstacles.</summary>
    public float AgentRadius { get => _agentRadius; set { _agentRadius = MathF.Max(0f, value); Rebuild(); } }
    public float AgentHeight { get => _agentHeight; set { _agentHeight = value; Rebuild(); } }

    /// <summary>Colliders whose top is at most this high above the ground are walked over.</summary>
    public float StepHeight { get => _stepHeight; set { _stepHeight = value; Rebuild(); } }
    public LayerMask ObstacleLayers { get => _obstacleLayers; set { _obstacleLayers = value; Rebuild(); } }

    /// <summary>Rebuilds the whole grid (after the surface itself moved); obstacle changes are picked up on their own.</summary>
    public void Rebuild()
    {
        if (IsActiveAndEnabled && Awoken) World.GetModule<NavigationWorld>().UseSurface(this);
    }

    protected internal override void OnEnable() => World.GetModule<NavigationWorld>().UseSurface(this);
    protected internal override void OnDisable() => World.GetModule<NavigationWorld>().DropSurface(this);
}
