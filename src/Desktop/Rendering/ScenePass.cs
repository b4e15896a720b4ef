using System.Numerics;
using Shoreline.Engine;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// When a visible shape draws within the 3D pass. Opaque shapes are drawn in an order that lets the
/// depth test throw away hidden pixels before they are shaded: the small things first, then the
/// sea, then the large ground under both (sand, sea bed), which a software renderer would otherwise
/// shade in full and paint over. The beach's own sand is ground with a sand look; its surf strip
/// washes over sand and sea once both are down. Shapes that blend come last, over everything they
/// may show. Within a pass, shapes keep the registry's order.
/// </summary>
internal enum ScenePass
{
    Near,
    Water,
    Ground,
    Sand,
    Foam,
    Blended,
}

internal static class ScenePasses
{
    /// <summary>A shape reaching farther than this from its centre along the ground is ground, as for the sight-line fades.</summary>
    public const float GroundHalfExtent = SightLineFader.MaxHalfExtent;

    /// <param name="bounds">The shape's own bounds.</param>
    /// <param name="translucentShape">Whether the shape's own vertex colours are see-through.</param>
    public static ScenePass Of(MeshRenderer r, LocalBounds bounds, bool translucentShape)
    {
        if (r.Surface == Surface.Water) return ScenePass.Water;
        if (r.Color.A < 1f || translucentShape) return ScenePass.Blended;
        var half = SightLineFader.WorldBox(r.Transform.LocalToWorld, bounds).Half;
        if (MathF.Max(half.X, half.Z) <= GroundHalfExtent) return ScenePass.Near;
        return BeachSurfaces.Of(r.GameObject.Name) switch
        {
            BeachSurface.Sand => ScenePass.Sand,
            BeachSurface.Foam => ScenePass.Foam,
            _ => ScenePass.Ground,
        };
    }
}
