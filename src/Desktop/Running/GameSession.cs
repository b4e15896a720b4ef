using Shoreline.Desktop.Cli;
using Shoreline.Engine;

namespace Shoreline.Desktop.Running;

/// <summary>Sets up the world a run plays: data folder, seed, log, the game's scenes and the start scene.</summary>
internal static class GameSession
{
    public const string LogFileName = "shoreline.log";

    public static World CreateWorld(Options options)
    {
        string dataDir = options.DataDir ?? DefaultDataDir();
        var world = new World(new WorldOptions
        {
            DataPath = dataDir,
            Seed = options.Seed,
            LogToConsole = true,
            LogFile = Path.Combine(Path.GetFullPath(dataDir), LogFileName),
            Headless = options.Headless,
        });
        // Standard output may carry the report; only errors go to the console then (on standard error).
        if (options.ReportToStandardOutput) world.Logger.ConsoleLevel = LogLevel.Error;
        GameContent.RegisterScenes(world.Scenes);
        var launch = world.GetModule<LaunchOptions>();
        launch.Level = options.Level;
        // A player at the window passes the title first; headless runs, a chosen level and the bot go straight in.
        launch.ShowTitle = !options.Headless && options.Level is null && !options.Autoplay;
        ProgressLog.Start(world);
        world.Scenes.LoadSceneNow(0);
        if (options.Autoplay) AutoplayBot.Start(world);
        return world;
    }

    /// <summary>The user's data folder, e.g. ~/.local/share/Shoreline.</summary>
    public static string DefaultDataDir()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = AppContext.BaseDirectory;
        return Path.Combine(root, "Shoreline");
    }

    /// <summary>The run's report, taken after the world has shut down so that its last errors count.</summary>
    /// <param name="wallSeconds">The whole run's wall time; the paused part is reported apart.</param>
    public static RunReport Report(World world, FrameStats stats, double simSeconds, double wallSeconds)
    {
        var progress = world.GetModule<ProgressLog>();
        return new(
        Frames: stats.Count,
        SimSeconds: Math.Round(simSeconds, 4),
        WallSeconds: Math.Round(Math.Max(0, wallSeconds - stats.PausedSeconds), 4),
        PausedFrames: stats.PausedCount,
        PausedSeconds: Math.Round(stats.PausedSeconds, 4),
        Level: GameContent.LevelOf(world.Scenes.ActiveScene),
        CustomersServed: world.GetModule<BusinessTally>().CustomersServed,
        Money: EconomyAssets.Of(world).Money.Amount,
        Unlocked: progress.Unlocked,
        Unlockables: progress.Unlockables,
        XpLevel: progress.XpLevel,
        FirstUnlockSeconds: Rounded(progress.FirstUnlockSeconds),
        LastUnlockSeconds: Rounded(progress.LastUnlockSeconds),
        FrameMs: stats.Frame.Summary(),
        UpdateMs: stats.Update.Summary(),
        DrawMs: stats.Draw.Summary(),
        AllocatedBytesPerFrame: Math.Round(stats.AllocatedBytesPerFrameSecondHalf, 2),
        ErrorsLogged: world.Logger.ErrorCount);
    }

    private static double? Rounded(double? seconds) => seconds is { } s ? Math.Round(s, 2) : null;
}
