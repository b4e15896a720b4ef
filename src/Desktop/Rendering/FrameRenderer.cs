using System.Numerics;
using Raylib_cs;
using Shoreline.Desktop.Debug;
using Shoreline.Desktop.UI;
using Shoreline.Engine;
using Shoreline.Engine.Particles;
using Shoreline.Engine.UI;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// Draws one frame of the world: sky, the 3D scene from the main camera and its particles (smoothed
/// as one view), then the 2D overlay: labels, then the UI.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly ShapeMeshes _meshes;
    private readonly LightingShader _shader;
    private readonly SceneRenderer _scene;
    private readonly ParticleRenderer _particles;
    private readonly TextPainter _text;
    private readonly OverlayPass _overlay;
    private readonly UIPainter _ui;
    private readonly PauseScreen _pause;
    private readonly SmoothedView _view;

    /// <summary>Needs an open window: loads the shader, meshes and font.</summary>
    public FrameRenderer()
    {
        _meshes = new ShapeMeshes();
        _shader = new LightingShader();
        _scene = new SceneRenderer(_meshes, _shader);
        _view = new SmoothedView();
        _particles = new ParticleRenderer();
        _text = new TextPainter();
        _overlay = new OverlayPass(_text);
        var painter = new RaylibPainter(_text);
        _ui = new UIPainter(painter);
        TextMeasurer = new RaylibTextMeasurer(_text);
        _pause = new PauseScreen(painter, _text);
        WarmUp(painter);
    }

    public string? FontPath => _text.FontPath;

    /// <summary>The F3 debug drawing, on top of the 3D scene.</summary>
    public DebugView Debug { get; } = new();

    /// <summary>Measures text in the font the UI is drawn with.</summary>
    public ITextMeasurer TextMeasurer { get; }

    public void Draw(World world, bool pausedByPlayer)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        var registry = world.GetModule<RenderRegistry>();
        var camera = registry.MainCamera;
        if (camera is null || width <= 0 || height <= 0)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        else
        {
            _view.Begin(width, height);
            SkyBackdrop.Draw(camera, width, height);
            _scene.Draw(registry, camera, (float)world.Time.Time, Raylib.GetFrameTime());
            _particles.Draw(world.FindModule<ParticleSimulation>(), camera, registry.MainLight);
            Debug.Draw3D(world, camera);
            _view.End();
        }
        _overlay.Draw(registry.Labels, width, height);
        var ui = world.FindModule<UIModule>();
        if (ui is not null) _ui.Paint(ui.DrawList.Commands);
        if (pausedByPlayer) _pause.Draw(width, height);
    }

    /// <summary>
    /// Draws one of each kind of thing a frame draws, before the first frame, so that the software
    /// renderer compiles its shader variants and the batches take their memory now: otherwise the
    /// first frame takes several times its budget. What it draws is covered by the first frame.
    /// </summary>
    private void WarmUp(RaylibPainter painter)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        if (width <= 0 || height <= 0) return;
        _view.Begin(width, height);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawRectangleGradientV(0, 0, width, 1, Raylib_cs.Color.White, Raylib_cs.Color.Black);
        var look = new Camera3D(new Vector3(0f, 3f, 3f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        Raylib.BeginMode3D(look);
        _scene.WarmUp(look.Position);
        _particles.WarmUp();
        Raylib.EndMode3D();
        _view.End();
        var box = new ScreenRect(0f, 0f, 8f, 8f);
        painter.FillRect(box, Engine.Color.White);
        painter.FillRoundedRect(box, 0.5f, 4, Engine.Color.White);
        painter.FillCircle(new Vector2(4f), 4f, Engine.Color.White);
        painter.Text("0", Vector2.Zero, 12f, Engine.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        _view.Dispose();
        _scene.Dispose();
        _particles.Dispose();
        _text.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
    }
}
