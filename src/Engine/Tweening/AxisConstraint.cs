namespace Shoreline.Engine.Tweening;

/// <summary>A set of axes (X = 1, Y = 2, Z = 4).</summary>
[Flags]
public enum AxisConstraint
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
