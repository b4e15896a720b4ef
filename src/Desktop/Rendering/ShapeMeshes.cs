using Raylib_cs;
using Shoreline.Engine;
using EngineMesh = Shoreline.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// The GPU meshes renderers draw with: one per primitive, a finely cut plane for water, and each
/// built mesh uploaded the first time it is drawn.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    /// <summary>Cells along each side of the water plane, fine enough for its waves.</summary>
    public const int WaterCells = 160;

    private readonly RlMesh[] _primitives = new RlMesh[(int)PrimitiveShape.Mesh];
    private readonly LocalBounds[] _primitiveBounds = new LocalBounds[(int)PrimitiveShape.Mesh];
    private readonly Dictionary<EngineMesh, (RlMesh Mesh, LocalBounds Bounds)> _built = new(ReferenceEqualityComparer.Instance);

    public ShapeMeshes()
    {
        for (int i = 0; i < _primitives.Length; i++)
        {
            var data = ShapeGeometry.Build((PrimitiveShape)i);
            _primitives[i] = MeshUpload.Upload(data);
            _primitiveBounds[i] = LocalBounds.Of(data);
        }
        Water = MeshUpload.Upload(ShapeGeometry.Plane(WaterCells));
    }

    public RlMesh Water { get; }

    /// <summary>A single flat square, for blob shadows.</summary>
    public RlMesh Quad => _primitives[(int)PrimitiveShape.Plane];

    /// <summary>The mesh a renderer draws with, and its bounds in the renderer's own space.</summary>
    public bool TryGet(MeshRenderer renderer, out RlMesh mesh, out LocalBounds bounds)
    {
        var shape = renderer.Shape;
        if (shape != PrimitiveShape.Mesh)
        {
            if ((uint)shape >= (uint)_primitives.Length)
            {
                mesh = default;
                bounds = default;
                return false;
            }
            mesh = shape == PrimitiveShape.Plane && renderer.Surface == Surface.Water ? Water : _primitives[(int)shape];
            bounds = _primitiveBounds[(int)shape];
            return true;
        }
        var source = renderer.Mesh;
        if (source is null)
        {
            mesh = default;
            bounds = default;
            return false;
        }
        if (!_built.TryGetValue(source, out var entry))
        {
            var data = MeshData.FromMesh(source);
            entry = (MeshUpload.Upload(data), LocalBounds.Of(data));
            _built.Add(source, entry);
        }
        mesh = entry.Mesh;
        bounds = entry.Bounds;
        return true;
    }

    public void Dispose()
    {
        foreach (var m in _primitives) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(Water);
        foreach (var (m, _) in _built.Values) Raylib.UnloadMesh(m);
        _built.Clear();
    }
}
