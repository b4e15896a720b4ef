/// <summary>A cell of a multi-column stack's grid: column along x, layer along y, row along z.</summary>
public readonly record struct StackGridPoint(int X, int Y, int Z);
