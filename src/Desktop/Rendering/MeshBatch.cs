using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// Many shapes in one draw call: each added shape is placed in the world and tinted on the CPU
/// into a large dynamic mesh, which goes to the GPU and is drawn once when the batch is flushed.
/// Under a software renderer a draw call costs far more than the few thousand vertices it carries,
/// so the scene draws in a handful of calls however many shapes it has. Within a call triangles
/// are drawn in the order they were added, as separate calls would be. A full mesh is drawn and the
/// next one filled; meshes are reused from frame to frame and each is drawn at most once a frame.
/// </summary>
internal sealed class MeshBatch : IDisposable
{
    /// <summary>Vertices one mesh holds: as many as 16-bit indices reach.</summary>
    public const int ChunkVertices = ushort.MaxValue;
    public const int ChunkIndices = 6 * ChunkVertices;

    private readonly LightingShader _shader;
    private readonly int _mode;
    private readonly bool _texCoords;
    private readonly List<RlMesh> _chunks = new();
    private int _chunk;
    private int _vertexCount, _indexCount;
    private Vector3 _eye;

    /// <param name="mode">The shader mode every shape of the batch is drawn in.</param>
    /// <param name="texCoords">Whether the shapes' texture coordinates matter to that mode.</param>
    public MeshBatch(LightingShader shader, int mode, bool texCoords)
    {
        _shader = shader;
        _mode = mode;
        _texCoords = texCoords;
    }

    /// <summary>Shapes added since the last flush.</summary>
    public int PendingVertices => _vertexCount;

    /// <summary>Starts a frame: the meshes drawn last frame are free again.</summary>
    /// <param name="eye">The camera's position in Raylib's space: shapes' back faces are left out.</param>
    public void Begin(Vector3 eye)
    {
        _eye = eye;
        _chunk = 0;
        _vertexCount = _indexCount = 0;
    }

    /// <param name="toWorld">Raylib-space local-to-world matrix (row-vector convention, see <see cref="RaylibSpace.WorldMatrix"/>).</param>
    /// <param name="tint">Multiplied with the shape's vertex colours.</param>
    public void Add(MeshArrays shape, in Matrix4x4 toWorld, Vector4 tint)
    {
        int vertices = shape.VertexCount;
        int indices = shape.Indices.Length;
        if (vertices == 0 || vertices > ChunkVertices || indices > ChunkIndices) return;
        if (_vertexCount + vertices > ChunkVertices || _indexCount + indices > ChunkIndices) Flush();
        var mesh = Current();
        var texCoords = _texCoords ? mesh.TexCoordsAs<Vector2>().Slice(_vertexCount, vertices) : [];
        int written = BatchGeometry.Append(shape, toWorld, tint, _eye, new BatchGeometry.Target(
            mesh.VerticesAs<Vector3>()[_vertexCount..], mesh.ColorsAs<RlColor>()[_vertexCount..], texCoords,
            mesh.IndicesAs<ushort>()[_indexCount..], _vertexCount));

        _vertexCount += vertices;
        _indexCount += written;
    }

    /// <summary>Draws what was added since the last flush, in one call, and moves on to a fresh mesh.</summary>
    public void Flush()
    {
        if (_vertexCount == 0) return;
        var mesh = _chunks[_chunk];
        Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexVertices, (ReadOnlySpan<Vector3>)mesh.VerticesAs<Vector3>()[.._vertexCount], 0);
        Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexColors, (ReadOnlySpan<RlColor>)mesh.ColorsAs<RlColor>()[.._vertexCount], 0);
        if (_texCoords) Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexTexCoords, (ReadOnlySpan<Vector2>)mesh.TexCoordsAs<Vector2>()[.._vertexCount], 0);
        Raylib.UpdateMeshBuffer(mesh, RlMesh.VboIdIndexIndices, (ReadOnlySpan<ushort>)mesh.IndicesAs<ushort>()[.._indexCount], 0);

        var draw = mesh;
        draw.TriangleCount = _indexCount / 3;
        _shader.Draw(draw, _mode, Vector4.One, Matrix4x4.Identity);

        _chunk++;
        _vertexCount = _indexCount = 0;
    }

    public void Dispose()
    {
        foreach (var mesh in _chunks) Raylib.UnloadMesh(mesh);
        _chunks.Clear();
    }

    private RlMesh Current()
    {
        while (_chunks.Count <= _chunk) _chunks.Add(NewChunk());
        return _chunks[_chunk];
    }

    private static RlMesh NewChunk()
    {
        var mesh = new RlMesh(ChunkVertices, ChunkIndices / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }
}
