using System.Numerics;

namespace Shoreline.Engine.UI;

/// <summary>Projects world points onto the screen for world-space panels; the host or a camera provides it.</summary>
public interface IScreenProjector
{
    /// <summary>
    /// The screen pixel of <paramref name="world"/> and its distance from the camera; false when
    /// the point is behind the camera (the panel is then hidden).
    /// </summary>
    bool TryProject(Vector3 world, out Vector2 screen, out float depth);
}
