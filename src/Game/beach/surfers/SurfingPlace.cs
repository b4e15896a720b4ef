using System.Numerics;
using Shoreline.Engine;

/// <summary>A lane in the sea: customers paddle out from its start on the shore side to its end and ride back.</summary>
public sealed class SurfingPlace : Component
{
    internal Transform? _startPoint;
    internal Transform? _endPoint;

    /// <summary>A customer is surfing here.</summary>
    [field: NonSerialized] public bool IsBusy { get; set; }

    public Vector3 StartPosition => (_startPoint ?? Transform).Position;

    public Vector3 EndPosition => (_endPoint ?? Transform).Position;

    protected override void OnEnable() => BeachManager.RegisterSurfingPlace(this);

    protected override void OnDisable() => BeachManager.UnregisterSurfingPlace(this);
}
