using System.Numerics;
using Raylib_cs;
using Shoreline.Engine;

namespace Shoreline.Desktop.Rendering;

/// <summary>Soft dark ellipses on the ground under every shadow-casting solid shape.</summary>
internal sealed class BlobShadows
{
    private static readonly Vector3 Tint = new(0.16f, 0.12f, 0.24f);
    private const float Darkness = 0.38f;

    private readonly ShapeMeshes _meshes;
    private readonly LightingShader _shader;

    public BlobShadows(ShapeMeshes meshes, LightingShader shader)
    {
        _meshes = meshes;
        _shader = shader;
    }

    /// <summary>Draws after the opaque pass: blended, depth-tested, without writing depth.</summary>
    public void Draw(ReadOnlySpan<MeshRenderer> renderers, Vector3 lightDirection)
    {
        Rlgl.DisableDepthMask();
        foreach (var r in renderers)
        {
            if (!r.Visible || !r.CastShadows || r.Surface != Surface.Solid) continue;
            if (!_meshes.TryGet(r, out _, out var bounds)) continue;
            if (!BlobPlacement.TryPlace(r.Transform.LocalToWorld, bounds, lightDirection, out var model, out float strength)) continue;
            _shader.SetSurface(new Vector4(Tint, Darkness * strength), LightingShaderSource.BlobMode);
            Raylib.DrawMesh(_meshes.Quad, _shader.Material, RaylibSpace.ModelMatrix(model));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
