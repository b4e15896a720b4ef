using System.Numerics;
using Shoreline.Engine;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// Mesh particles' primitives as plain triangle lists in the engine's space (three corners and a
/// face normal each), made once, so the particle pass can place them on the CPU into one batch.
/// </summary>
internal sealed class ParticleShapes
{
    public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal);

    private readonly Triangle[][] _shapes = new Triangle[(int)PrimitiveShape.Mesh][];

    public ParticleShapes()
    {
        for (int i = 0; i < _shapes.Length; i++) _shapes[i] = Flatten(ShapeGeometry.Build((PrimitiveShape)i));
    }

    /// <summary>A primitive's triangles; built meshes are not particle shapes and draw as boxes.</summary>
    public ReadOnlySpan<Triangle> Of(PrimitiveShape shape) =>
        _shapes[(uint)shape < (uint)_shapes.Length ? (int)shape : (int)PrimitiveShape.Box];

    private static Triangle[] Flatten(MeshData mesh)
    {
        var triangles = new Triangle[mesh.TriangleCount];
        for (int t = 0; t < triangles.Length; t++)
        {
            var a = mesh.Positions[mesh.Indices[t * 3]];
            var b = mesh.Positions[mesh.Indices[t * 3 + 1]];
            var c = mesh.Positions[mesh.Indices[t * 3 + 2]];
            var n = Vector3.Cross(b - a, c - a);
            triangles[t] = new Triangle(a, b, c, n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
        }
        return triangles;
    }
}
