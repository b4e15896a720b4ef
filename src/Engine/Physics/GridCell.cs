namespace Shoreline.Engine.Physics;

/// <summary>
/// The colliders filed in one broad-phase cell, and the last trigger step at which one of them
/// changed there: a trigger that did not change skips the cells where nothing did.
/// </summary>
internal sealed class GridCell : List<ColliderProxy>
{
    public GridCell() : base(4) { }

    public int ChangeStamp;
}
