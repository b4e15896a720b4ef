using Raylib_cs;
using Shoreline.Engine;
using EngineMesh = Shoreline.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// The geometry renderers draw with: one per primitive, a graded grid for water, and each
/// built mesh taken in the first time it is drawn. Each is kept twice: on the GPU, for shapes drawn
/// on their own, and on the CPU, for shapes a <see cref="MeshBatch"/> gathers.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    private readonly record struct Shape(RlMesh Mesh, MeshArrays Arrays, LocalBounds Bounds);

    private readonly Shape[] _primitives = new Shape[(int)PrimitiveShape.Mesh];
    // [cut][primitive]: the lighter cuts of round primitives, none for the rest and for the fine cut (that is the primitive's own).
    private readonly MeshArrays?[][] _cuts = [new MeshArrays?[(int)PrimitiveShape.Mesh], new MeshArrays?[(int)PrimitiveShape.Mesh], new MeshArrays?[(int)PrimitiveShape.Mesh]];
    private readonly Dictionary<EngineMesh, Shape> _built = new(ReferenceEqualityComparer.Instance);

    public ShapeMeshes()
    {
        for (int i = 0; i < _primitives.Length; i++)
        {
            var shape = (PrimitiveShape)i;
            _primitives[i] = Load(ShapeGeometry.Build(shape));
            if (shape is not (PrimitiveShape.Sphere or PrimitiveShape.Capsule or PrimitiveShape.Cylinder or PrimitiveShape.Cone)) continue;
            foreach (var cut in (ReadOnlySpan<ShapeCut>)[ShapeCut.Medium, ShapeCut.Coarse])
                _cuts[(int)cut][i] = MeshArrays.Of(ShapeGeometry.Build(shape, ShapeGeometry.Of(cut)).Mirrored());
        }
        Water = MeshUpload.Upload(ShapeGeometry.WaterSurface());
    }

    public RlMesh Water { get; }

    /// <summary>A single flat square, for blob shadows.</summary>
    public MeshArrays Quad => _primitives[(int)PrimitiveShape.Plane].Arrays;

    /// <summary>The GPU mesh a renderer draws with, and its bounds in the renderer's own space.</summary>
    public bool TryGet(MeshRenderer renderer, out RlMesh mesh, out LocalBounds bounds)
    {
        if (!TryResolve(renderer, out var shape))
        {
            mesh = default;
            bounds = default;
            return false;
        }
        mesh = renderer.Shape == PrimitiveShape.Plane && renderer.Surface == Surface.Water ? Water : shape.Mesh;
        bounds = shape.Bounds;
        return true;
    }

    /// <summary>The CPU geometry a renderer's shape is batched from, and its bounds in the renderer's own space.</summary>
    public bool TryGetArrays(MeshRenderer renderer, out MeshArrays arrays, out LocalBounds bounds)
    {
        bool found = TryResolve(renderer, out var shape);
        arrays = shape.Arrays;
        bounds = shape.Bounds;
        return found;
    }

    /// <summary>Whether the renderer's shape comes in lighter cuts (round primitives do).</summary>
    public bool HasCuts(MeshRenderer renderer)
    {
        var kind = renderer.Shape;
        return (uint)kind < (uint)PrimitiveShape.Mesh && _cuts[(int)ShapeCut.Coarse][(int)kind] is not null;
    }

    /// <summary>A lighter cut of a round primitive; none for the fine cut and for other shapes.</summary>
    public MeshArrays? CutArrays(MeshRenderer renderer, ShapeCut cut)
    {
        var kind = renderer.Shape;
        return (uint)kind < (uint)PrimitiveShape.Mesh ? _cuts[(int)cut][(int)kind] : null;
    }

    public void Dispose()
    {
        foreach (var s in _primitives) Raylib.UnloadMesh(s.Mesh);
        Raylib.UnloadMesh(Water);
        foreach (var s in _built.Values) Raylib.UnloadMesh(s.Mesh);
        _built.Clear();
    }

    private bool TryResolve(MeshRenderer renderer, out Shape shape)
    {
        var kind = renderer.Shape;
        if (kind != PrimitiveShape.Mesh)
        {
            bool known = (uint)kind < (uint)_primitives.Length;
            shape = known ? _primitives[(int)kind] : default;
            return known;
        }
        var source = renderer.Mesh;
        if (source is null)
        {
            shape = default;
            return false;
        }
        if (!_built.TryGetValue(source, out shape))
        {
            shape = Load(MeshData.FromMesh(source));
            _built.Add(source, shape);
        }
        return true;
    }

    private static Shape Load(MeshData engineSpace)
    {
        var raylib = engineSpace.Mirrored();
        return new Shape(MeshUpload.UploadMirrored(raylib), MeshArrays.Of(raylib), LocalBounds.Of(engineSpace));
    }
}
