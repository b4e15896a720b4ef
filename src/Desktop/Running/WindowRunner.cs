using System.Diagnostics;
using Raylib_cs;
using Shoreline.Desktop.Audio;
using Shoreline.Desktop.Demo;
using Shoreline.Desktop.Input;
using Shoreline.Desktop.Rendering;
using Shoreline.Desktop.UI;
using Shoreline.Engine;
using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Running;

/// <summary>
/// Plays in a resizable window: feeds the window's mouse, touches and keys to the world, keeps its
/// UI fitted to the window, steps the world by real frame time and draws it.
/// </summary>
internal static class WindowRunner
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int DefaultFrameRate = 60;
    public const string Title = "Shoreline";

    public const string NoWindowMessage = "no window could be opened (is there a display?); --headless runs without one";

    /// <param name="quiet">Keep Raylib's own log off standard output (it carries the report).</param>
    /// <param name="problems">Where a failure to open the window is told.</param>
    /// <returns>The report, or none when no window could be opened.</returns>
    /// <param name="stop">Ends the run at the next frame the normal way (Ctrl+C, SIGTERM).</param>
    /// <param name="script">A person's input to play into the window, if any.</param>
    public static RunReport? Run(World world, RunLimit limit, string? screenshot, bool quiet, TextWriter problems, CancellationToken stop = default, InputScript? script = null)
    {
        if (!OpenWindow(quiet))
        {
            problems.WriteLine($"Shoreline: {NoWindowMessage}");
            world.Shutdown();
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null); // Escape pauses instead
        var audio = AudioOutput.Open(world, quiet);
        var renderer = new FrameRenderer();
        var ui = new WindowUI(world, renderer.TextMeasurer);
        var input = new RaylibInputSource();
        var scripted = script is null ? null : new ScriptedWindow(script);
        world.GetModule<InputModule>().Source = scripted?.Over(input) ?? input;
        var pauseInput = new WindowPauseInput(scripted);
        DemoSwitches.Apply(world);
        var pause = new PauseGate(world);
        var stats = new FrameStats(limit.ExpectedFrames(1f / DefaultFrameRate) ?? 4096);
        int appliedRate = 0;
        int frames = 0;
        double simSeconds = 0;
        long wallStart = Stopwatch.GetTimestamp();

        while (!Raylib.WindowShouldClose() && !limit.Reached(frames, simSeconds) && !world.Application.QuitRequested && !stop.IsCancellationRequested)
        {
            // The frame's period runs to the end of the buffer swap (and the frame cap's wait) below.
            stats.BeginFrame();
            scripted?.BeginFrame();
            if (scripted?.QuitRequested == true) break;
            int rate = world.Application.TargetFrameRate > 0 ? world.Application.TargetFrameRate : DefaultFrameRate;
            if (rate != appliedRate) Raylib.SetTargetFPS(appliedRate = rate);
            bool resized = ui.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            bool wasPaused = pause.Paused;
            input.Capture(); // before the pause gate, so a quick Escape is seen too
            pause.Update(pauseInput.Toggle(pause.PausedByPlayer, input.WasPressed(KeyboardKey.Escape)), Raylib.IsWindowMinimized(), Raylib.IsWindowFocused());

            bool step = !pause.Paused;
            // A frozen world still gets a UI that fits the window, and loses the joystick the pause let go of.
            if (!step && (resized || !wasPaused)) ui.UI.BuildDrawList();
            if (step)
            {
                float dt = Raylib.GetFrameTime();
                if (dt <= 0f) dt = 1f / rate;
                stats.BeginUpdate();
                world.Step(dt);
                stats.EndUpdate();
                renderer.Debug.Update(world);
                frames++;
                simSeconds += dt;
            }
            stats.BeginDraw();
            Raylib.BeginDrawing();
            renderer.Draw(world, pause.PausedByPlayer);
            stats.EndDraw();
            scripted?.AfterDraw(world);
            Raylib.EndDrawing();
            if (step) stats.EndFrame();
            else stats.EndPausedFrame();
        }
        double wallSeconds = Stopwatch.GetElapsedTime(wallStart).TotalSeconds;

        if (screenshot is not null)
        {
            // The last frame again, captured before it is presented.
            Raylib.BeginDrawing();
            renderer.Draw(world, pause.PausedByPlayer);
            var error = ScreenCapture.SavePng(screenshot);
            Raylib.EndDrawing();
            if (error is not null) world.Logger.Error(error); // counted in the report, shown on standard error
        }

        pause.Close();
        input.Dispose();
        world.Shutdown();
        audio?.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        return GameSession.Report(world, stats, simSeconds, wallSeconds);
    }

    internal static bool OpenWindow(bool quiet)
    {
        // Raylib's native side crashes rather than fail when there is no display server to talk to.
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return false;
        Raylib.SetTraceLogLevel(quiet ? TraceLogLevel.None : TraceLogLevel.Warning);
        // No multisampling: the frame renderer smooths the 3D view's edges itself, at a fraction of the cost.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        return Raylib.IsWindowReady();
    }
}
