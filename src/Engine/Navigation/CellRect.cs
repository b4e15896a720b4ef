namespace Shoreline.Engine.Navigation;

/// <summary>An inclusive rectangle of grid cells; empty when a minimum exceeds its maximum.</summary>
internal readonly record struct CellRect(int MinX, int MinZ, int MaxX, int MaxZ)
{
    public bool IsEmpty => MinX > MaxX || MinZ > MaxZ;

    public CellRect Intersect(CellRect o) =>
        new(Math.Max(MinX, o.MinX), Math.Max(MinZ, o.MinZ), Math.Min(MaxX, o.MaxX), Math.Min(MaxZ, o.MaxZ));
}
