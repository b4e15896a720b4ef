using Raylib_cs;
using Shoreline.Engine;
using Shoreline.Engine.Audio;

namespace Shoreline.Desktop.Audio;

/// <summary>Opens the machine's sound for a windowed run; without a sound device the run goes on in silence.</summary>
internal static class AudioOutput
{
    /// <returns>The device to close after the world has shut down; none when there is no sound.</returns>
    public static IAudioDevice? Open(World world, bool quiet)
    {
        // Raylib's own report of a missing device is left out: the world warns once, in its log.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        RaylibAudioDevice? device = null;
        try
        {
            device = NativeErrorOutput.Hushed(RaylibAudioDevice.TryOpen);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            world.Logger.Info($"Audio is not available here: {e.Message}");
        }
        finally
        {
            Raylib.SetTraceLogLevel(quiet ? TraceLogLevel.None : TraceLogLevel.Warning);
        }
        world.GetModule<AudioModule>().UseDevice(device);
        return device;
    }
}
