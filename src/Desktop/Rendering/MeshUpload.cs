/*
 * Copies a MeshData's lists into a Raylib mesh's own arrays and uploads it. Upload mirrors
 * engine-space geometry first and UploadMirrored expects that already done, so engine-space data
 * passed straight to it would come out flipped in Z.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Shoreline.Desktop.Rendering;

/// <summary>Puts engine-space geometry on the GPU as a Raylib mesh (mirrored into Raylib's space).</summary>
internal static class MeshUpload
{
    public static RlMesh Upload(MeshData engineSpace) => UploadMirrored(engineSpace.Mirrored());

    /// <param name="d">Geometry already in Raylib's space.</param>
    public static RlMesh UploadMirrored(MeshData d)
    {
        // Indices are narrowed to ushort below, and a larger one would wrap round to the wrong
        // vertex. At the limit of 65535 vertices the highest index is 65534.
        if (d.VertexCount > ushort.MaxValue)
            throw new ArgumentException($"A mesh may have at most {ushort.MaxValue} vertices, got {d.VertexCount}.", nameof(d));

        var mesh = new RlMesh(d.VertexCount, d.TriangleCount);
        mesh.AllocVertices();
        CollectionsMarshal.AsSpan(d.Positions).CopyTo(mesh.VerticesAs<Vector3>());
        mesh.AllocNormals();
        CollectionsMarshal.AsSpan(d.Normals).CopyTo(mesh.NormalsAs<Vector3>());
        mesh.AllocTexCoords();
        CollectionsMarshal.AsSpan(d.TexCoords).CopyTo(mesh.TexCoordsAs<Vector2>());
        // Colours are optional; when present, the list must not be longer than the vertex list,
        // which sets the array's size.
        if (d.Colors is not null)
        {
            mesh.AllocColors();
            var colors = mesh.ColorsAs<Color>();
            for (int i = 0; i < d.Colors.Count; i++) colors[i] = RaylibSpace.Color(d.Colors[i]);
        }
        mesh.AllocIndices();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < d.Indices.Count; i++) indices[i] = (ushort)d.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
