using System.Numerics;
using Raylib_cs;
using Shoreline.Engine;
using EngineCamera = Shoreline.Engine.Camera;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// The 3D pass: every visible renderer through the lighting shader from the main camera, in the
/// order of <see cref="ScenePass"/>, then blob shadows, then what stands in front of the one the
/// camera follows, see-through. Solid shapes are gathered into batches, the beach's sand and its surf
/// each into one of their own; water, with its own program, is drawn on its own.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // Light bounced up from warm sand, for the hemisphere's lower half.
    private static readonly Vector3 GroundBounce = new(0.95f, 0.85f, 0.68f);
    private static readonly Vector3 FallbackLight = Vector3.Normalize(new Vector3(0.3f, -0.8f, 0.5f));

    private readonly ShapeMeshes _meshes;
    private readonly LightingShader _shader;
    private readonly BlobShadows _shadows;
    private readonly MeshBatch _solids;
    private readonly MeshBatch _sand;
    private readonly MeshBatch _foam;
    private float _surfZ;
    private readonly SightLineFader _fader;
    private readonly List<MeshRenderer> _seeThrough = new();
    private readonly List<MeshRenderer> _water = new();
    private readonly List<MeshRenderer> _ground = new();
    private readonly List<MeshRenderer> _blended = new();
    private float _pixelsPerUnit;
    private Vector3 _eye, _forward; // the camera's, in the engine's space, for the shapes' detail

    public SceneRenderer(ShapeMeshes meshes, LightingShader shader)
    {
        _meshes = meshes;
        _shader = shader;
        _shadows = new BlobShadows(meshes, shader);
        _solids = new MeshBatch(shader, LightingShaderSource.SolidMode, texCoords: false);
        _sand = new MeshBatch(shader, LightingShaderSource.SandMode, texCoords: false);
        _foam = new MeshBatch(shader, LightingShaderSource.FoamMode, texCoords: true);
        _fader = new SightLineFader((MeshRenderer r, out LocalBounds b) => _meshes.TryGet(r, out _, out b));
    }

    /// <param name="dt">Seconds since the last drawn frame, for the fades.</param>
    public void Draw(RenderRegistry registry, EngineCamera camera, float time, float dt)
    {
        _fader.Update(registry.Renderers, camera, dt);
        var light = registry.MainLight;
        var lightDirection = light?.Direction ?? FallbackLight;
        var rlCamera = RaylibCamera.From(camera);
        var eye = rlCamera.Position;

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(rlCamera);
        _shader.SetFrame(new SceneLighting(
            LightDirection: RaylibSpace.Point(lightDirection),
            LightColor: light is null ? Vector3.One : RaylibSpace.Rgb(light.Color) * light.Intensity,
            Ambient: light is null ? new Vector3(0.5f) : RaylibSpace.Rgb(light.Ambient),
            SkyColor: RaylibSpace.Rgb(camera.BackgroundColor),
            GroundColor: GroundBounce,
            ViewPosition: eye,
            FogColor: RaylibSpace.Rgb(SkyBackdrop.Horizon(camera.BackgroundColor)),
            FogRange: new Vector2(camera.FarClip * 0.08f, camera.FarClip * 0.45f),
            Time: time));

        _pixelsPerUnit = ShapeDetail.PixelsPerUnit(camera.FieldOfView, Raylib.GetScreenHeight());
        _eye = camera.Transform.Position;
        _forward = camera.Transform.Forward;
        int height = Raylib.GetScreenHeight();
        var view = new ViewVolume(_eye, _forward, camera.Transform.Up, camera.Transform.Right, camera.FieldOfView,
            height > 0 ? (float)Raylib.GetScreenWidth() / height : 1f);
        _solids.Begin(eye);
        _sand.Begin(eye);
        _foam.Begin(eye);
        _surfZ = LightingShader.NoSurf;
        foreach (var r in registry.Renderers)
        {
            if (!r.Visible || !_meshes.TryGetArrays(r, out var shape, out var bounds)) continue;
            if (r.Surface != Surface.Water)
            {
                var (centre, half) = SightLineFader.WorldBox(r.Transform.LocalToWorld, bounds);
                if (!view.MayShow(centre, half)) continue;
            }
            if (_fader.AlphaOf(r) < 1f)
            {
                _seeThrough.Add(r);
                continue;
            }
            switch (ScenePasses.Of(r, bounds, shape.IsTranslucent))
            {
                case ScenePass.Near: Batch(_solids, r, shape, bounds); break;
                case ScenePass.Water: _water.Add(r); break;
                case ScenePass.Ground: _ground.Add(r); break;
                case ScenePass.Sand: Batch(_sand, r, shape, bounds); break;
                case ScenePass.Foam:
                    Batch(_foam, r, shape, bounds);
                    _surfZ = RaylibSpace.Point(r.Transform.Position).Z;
                    break;
                default: _blended.Add(r); break;
            }
        }
        _solids.Flush();
        // The near things go to the rasteriser now; it fills them in while the sea and the ground are placed.
        GpuFlush.Now();
        _shader.SetSurfLine(_surfZ);
        foreach (var r in _water) DrawWater(r);
        _sand.Flush();
        BatchAll(_ground);
        DrawFoam();
        BatchAll(_blended);
        _water.Clear();
        _shadows.Draw(registry.Renderers, lightDirection, eye, view);
        DrawSeeThrough();
        Raylib.EndMode3D();
    }

    /// <summary>One shape of each pass, seen from Raylib's current 3D camera at <paramref name="eye"/>: the first use of each program and state is slow.</summary>
    public void WarmUp(Vector3 eye)
    {
        _shader.SetFrame(new SceneLighting(-Vector3.UnitY, Vector3.One, Vector3.One, Vector3.One, GroundBounce, eye, Vector3.One, new Vector2(10f, 100f), 0f));
        foreach (var batch in (ReadOnlySpan<MeshBatch>)[_solids, _sand])
        {
            batch.Begin(eye);
            batch.Add(_meshes.Quad, Matrix4x4.Identity, Vector4.One);
            batch.Flush();
        }
        _shader.Draw(_meshes.Water, LightingShaderSource.WaterMode, Vector4.One, Matrix4x4.Identity);
        _shadows.WarmUp(eye);
        Rlgl.DisableDepthMask();
        _shader.Draw(_meshes.Water, LightingShaderSource.SolidMode, new Vector4(1f, 1f, 1f, 0.5f), Matrix4x4.Identity);
        _foam.Begin(eye);
        _foam.Add(_meshes.Quad, Matrix4x4.Identity, new Vector4(1f, 1f, 1f, 0.5f));
        _foam.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The surf over sand and sea: blended, depth-tested so the waves cover it where they run higher, leaving the depth as it is.</summary>
    private void DrawFoam()
    {
        if (_foam.PendingVertices == 0) return;
        Rlgl.DisableDepthMask();
        _foam.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Blended over what is behind, depth-tested but leaving the depth as it is, so the one behind
    /// shows through; gathered into one batch like the solids, their back faces left out, so a faded
    /// hut shows its front walls only.
    /// </summary>
    private void DrawSeeThrough()
    {
        if (_seeThrough.Count == 0) return;
        Rlgl.DisableDepthMask();
        foreach (var r in _seeThrough)
            if (_meshes.TryGetArrays(r, out var shape, out var bounds)) Batch(_solids, r, shape, bounds, _fader.AlphaOf(r));
        _solids.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        _seeThrough.Clear();
    }

    private void Batch(MeshBatch into, MeshRenderer r, MeshArrays shape, LocalBounds bounds, float alpha = 1f)
    {
        var toWorld = r.Transform.LocalToWorld;
        if (_meshes.HasCuts(r))
        {
            var (centre, half) = SightLineFader.WorldBox(toWorld, bounds);
            if (_meshes.CutArrays(r, ShapeDetail.CutOf(centre, half, _eye, _forward, _pixelsPerUnit)) is { } lighter) shape = lighter;
        }
        var color = r.Color.ToVector4();
        color.W *= alpha;
        into.Add(shape, RaylibSpace.WorldMatrix(toWorld), color);
    }

    /// <summary>Draws the listed solid shapes as one batch, in list order, and empties the list.</summary>
    private void BatchAll(List<MeshRenderer> shapes)
    {
        foreach (var r in shapes)
            if (_meshes.TryGetArrays(r, out var shape, out var bounds)) Batch(_solids, r, shape, bounds);
        _solids.Flush();
        shapes.Clear();
    }

    public void Dispose()
    {
        _solids.Dispose();
        _sand.Dispose();
        _foam.Dispose();
        _shadows.Dispose();
    }

    private void DrawWater(MeshRenderer r)
    {
        if (!_meshes.TryGet(r, out var mesh, out _)) return;
        _shader.Draw(mesh, LightingShaderSource.WaterMode, r.Color.ToVector4(), RaylibSpace.ModelMatrix(r.Transform.LocalToWorld));
    }
}
