using System.Diagnostics;
using Raylib_cs;
using Shoreline.Desktop.Rendering;
using Shoreline.Engine;
using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Input;

/// <summary>
/// Drives the open window from an <see cref="InputScript"/> on the clock of the window's life:
/// its fingers and keys join the window's input, its resizes resize the window and its shots save
/// the frame just drawn.
/// </summary>
internal sealed class ScriptedWindow
{
    private readonly InputScriptPlayer _player;
    private readonly long _opened = Stopwatch.GetTimestamp();

    public ScriptedWindow(InputScript script) => _player = new InputScriptPlayer(script);

    public bool QuitRequested => _player.QuitRequested;
    public bool AnyFingerDown => _player.AnyFingerDown;
    public bool WasKeyPressed(Key key) => _player.WasKeyPressed(key);

    /// <summary>The window's input with the script's on top.</summary>
    public IInputSource Over(IInputSource window)
    {
        _player.Inner = window;
        return _player;
    }

    /// <summary>First thing in a frame.</summary>
    public void BeginFrame()
    {
        _player.Advance(Stopwatch.GetElapsedTime(_opened).TotalSeconds);
        if (_player.ResizeDue is { } size) Raylib.SetWindowSize(size.Width, size.Height);
    }

    /// <summary>After the frame is drawn and before it is shown: the shots due now. A shot that cannot be written is an error in the log.</summary>
    public void AfterDraw(World world)
    {
        foreach (var file in _player.ScreenshotsDue)
        {
            var error = ScreenCapture.SavePng(file, "--input");
            if (error is not null) world.Logger.Error(error);
        }
    }
}
