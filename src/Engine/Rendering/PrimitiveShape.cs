namespace Shoreline.Engine;

/// <summary>
/// The shapes a <see cref="MeshRenderer"/> can draw. Every primitive is centred on its object's
/// origin and fills the unit cube (-0.5..0.5 on each axis) unless noted, so the transform's scale
/// is the shape's size in world units.
/// </summary>
public enum PrimitiveShape
{
    /// <summary>A 1x1x1 cube.</summary>
    Box,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>An upright cylinder of diameter 1 and height 1.</summary>
    Cylinder,
    /// <summary>An upright capsule of diameter 1 and height 2 (-1..1 on Y), so its ends stay round.</summary>
    Capsule,
    /// <summary>An upright cone of base diameter 1 and height 1: base at y -0.5, tip at y 0.5.</summary>
    Cone,
    /// <summary>A flat 1x1 square in the XZ plane at y 0, facing +Y.</summary>
    Plane,
    /// <summary>The renderer's own built <see cref="Engine.Mesh"/>.</summary>
    Mesh,
}
