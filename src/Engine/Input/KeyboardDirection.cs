using System.Numerics;

namespace Shoreline.Engine.Input;

/// <summary>WASD and the arrow keys as a walking direction: x right, y up, diagonals of length 1.</summary>
public static class KeyboardDirection
{
    /// <summary>False when no direction key is held; opposite keys cancel but still count as held.</summary>
    public static bool TryRead(KeyboardState keys, out Vector2 direction)
    {
        bool right = keys.IsKeyDown(Key.D) || keys.IsKeyDown(Key.Right);
        bool left = keys.IsKeyDown(Key.A) || keys.IsKeyDown(Key.Left);
        bool up = keys.IsKeyDown(Key.W) || keys.IsKeyDown(Key.Up);
        bool down = keys.IsKeyDown(Key.S) || keys.IsKeyDown(Key.Down);
        var d = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
        direction = d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d);
        return right || left || up || down;
    }
}
