using System.Numerics;
using Raylib_cs;

namespace Shoreline.Desktop.Rendering;

/// <summary>
/// The 3D view drawn into a texture of the window's size and then put on screen through an
/// edge-smoothing pass, instead of multisampling the window: under a software renderer four samples
/// a pixel cost about a third of the frame, one full-screen pass far less, for edges about as
/// smooth. The 2D overlay and UI are drawn after it, crisp.
/// </summary>
internal sealed class SmoothedView : IDisposable
{
    private readonly Shader _shader;
    private RenderTexture2D _target;
    private int _width, _height;

    /// <summary>Needs an open window: compiles the smoothing shader.</summary>
    public SmoothedView()
    {
        _shader = Raylib.LoadShaderFromMemory(null, EdgeSmoothingShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The edge-smoothing shader did not compile.");
    }

    /// <summary>Starts drawing the view; everything until <see cref="End"/> goes into the texture.</summary>
    public void Begin(int width, int height)
    {
        if (width != _width || height != _height)
        {
            if (_width > 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
            (_width, _height) = (width, height);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Puts the view on screen, smoothed.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        Raylib.BeginShaderMode(_shader);
        // Render textures are stored bottom row first.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, _width, -_height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
        // The view goes on screen while the labels and the UI are laid out over it.
        GpuFlush.Now();
    }

    public void Dispose()
    {
        if (_width > 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
