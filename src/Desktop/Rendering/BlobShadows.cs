using System.Numerics;
using Raylib_cs;
using Shoreline.Engine;

namespace Shoreline.Desktop.Rendering;

/// <summary>Soft dark ellipses on the ground under every shadow-casting solid shape, all in one batch.</summary>
internal sealed class BlobShadows : IDisposable
{
    private static readonly Vector3 Tint = new(0.16f, 0.12f, 0.24f);
    private const float Darkness = 0.38f;

    private readonly ShapeMeshes _meshes;
    private readonly MeshBatch _blobs;

    public BlobShadows(ShapeMeshes meshes, LightingShader shader)
    {
        _meshes = meshes;
        _blobs = new MeshBatch(shader, LightingShaderSource.BlobMode, texCoords: true);
    }

    /// <summary>Draws after the opaque pass: blended, depth-tested, without writing depth.</summary>
    /// <param name="eye">The camera's position in Raylib's space.</param>
    /// <param name="view">What the camera sees, in the engine's space: blobs outside are left out.</param>
    public void Draw(ReadOnlySpan<MeshRenderer> renderers, Vector3 lightDirection, Vector3 eye, in ViewVolume view)
    {
        Rlgl.DisableDepthMask();
        _blobs.Begin(eye);
        var quad = _meshes.Quad;
        foreach (var r in renderers)
        {
            if (!r.Visible || !r.CastShadows || r.Surface != Surface.Solid) continue;
            if (!_meshes.TryGet(r, out _, out var bounds)) continue;
            if (!BlobPlacement.TryPlace(r.Transform.LocalToWorld, bounds, lightDirection, out var model, out float strength)) continue;
            // The unit ground square, scaled and moved: its box on the ground.
            if (!view.MayShow(model.Translation, new Vector3(MathF.Abs(model.M11), 0f, MathF.Abs(model.M33)) * 0.5f)) continue;
            _blobs.Add(quad, RaylibSpace.WorldMatrix(model), new Vector4(Tint, Darkness * strength));
        }
        _blobs.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>One blob, in the state blobs are drawn in.</summary>
    public void WarmUp(Vector3 eye)
    {
        Rlgl.DisableDepthMask();
        _blobs.Begin(eye);
        _blobs.Add(_meshes.Quad, Matrix4x4.Identity, new Vector4(Tint, Darkness));
        _blobs.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => _blobs.Dispose();
}
