using System.Numerics;
using Shoreline.Engine;

/// <summary>The movement input everything reads: the stick's direction, x to the right and y up the screen, at most 1 long.</summary>
public class JoystickInputSO : DataAsset
{
    private const float InputEpsilonSq = 1e-10f;

    public Vector2 Direction { get; private set; }
    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;
    public bool HasInput => Direction.LengthSquared() >= InputEpsilonSq;

    /// <summary>Stores the direction; a longer one is cut to length 1 and one that is not a number reads as none.</summary>
    public void UpdateInput(Vector2 direction)
    {
        if (!float.IsFinite(direction.X) || !float.IsFinite(direction.Y)) direction = Vector2.Zero;
        float lengthSq = direction.LengthSquared();
        if (lengthSq > 1f) direction /= MathF.Sqrt(lengthSq);
        Direction = direction;
    }
}
