using Shoreline.Engine;

namespace Shoreline.Engine.Testing;

/// <summary>A headless world for one test: captured log, fixed frame time, no files.</summary>
public static class TestWorld
{
    public const float Frame = 1f / 60f;

    public static World Create(int seed = 1, string? dataPath = null) =>
        new(new WorldOptions { Seed = seed, CaptureLog = true, LogToConsole = false, DataPath = dataPath });

    public static void Step(this World world, int frames) => world.Step(frames, Frame);

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed at 60 frames a second.</summary>
    public static void StepSeconds(this World world, float seconds) => world.Step((int)MathF.Round(seconds / Frame), Frame);

    public static IEnumerable<string> Errors(this World world) =>
        world.Logger.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
}
