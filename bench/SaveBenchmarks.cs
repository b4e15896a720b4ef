using BenchmarkDotNet.Attributes;
using SaveSystem.Internal;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Bench;

/// <summary>
/// Saving while level 1 is played: the automatic save's main-thread part (every subscriber uploads,
/// the changed documents become text, the files are handed to the background) and the synchronous
/// save of the pause path (the same, then both files written and flushed on the calling thread).
/// Level 1 is built headless the way the game starts it; <see cref="Content.FinishedLevel"/> adds
/// what a finished level 1 also keeps (more pads and collectors, full piles, inventory, quests,
/// tiles, upgrades) in the same record shapes. Between two saves the money changes, one collector
/// fills and one pile grows, as in play: both databases are written each time.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    public enum Content { Level1, FinishedLevel }

    [Params(Content.Level1, Content.FinishedLevel)]
    public Content Save { get; set; }

    private string _folder = "";
    private World _world = null!;
    private Resource _money = null!;
    private FinishedLevelContent? _extra;

    /// <summary>Real files on the synchronous path; the background path only hands the bytes over, the disk's part is not the main thread's.</summary>
    private sealed class HandOffWriter : ISaveFileWriter
    {
        public void Write(string path, ReadOnlyMemory<byte> utf8) => AtomicFileWriter.Instance.Write(path, utf8);

        public ValueTask WriteAsync(string path, ReadOnlyMemory<byte> utf8) => new(Task.Run(() => GC.KeepAlive(utf8)));
    }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "shoreline-save-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _world = new World(new WorldOptions { Seed = 1, DataPath = _folder, LogToConsole = false, CaptureLog = true });
        AddSaveSystem();
        GameScenes.RegisterGameScenes(_world.Scenes);
        _world.GetModule<LaunchOptions>().Level = 1;
        _world.Scenes.LoadSceneNow(0);
        for (int i = 0; i < 600 && !(GameContent.LevelOf(_world.Scenes.ActiveScene) == 1 && !SceneLoader.IsLoading); i++)
            _world.Step(frames: 1);
        if (GameContent.LevelOf(_world.Scenes.ActiveScene) != 1) throw new InvalidOperationException("Level 1 was not entered.");
        _money = EconomyAssets.Of(_world).Money;
        if (Save == Content.FinishedLevel)
            _extra = new GameObject("FinishedLevelContent").AddComponent<FinishedLevelContent>();
        _world.Step(frames: 2);
        SaveManager.ForceSave();
        var errors = _world.Errors().ToList();
        if (errors.Count > 0) throw new InvalidOperationException(string.Join("\n", errors));
        Console.WriteLine($"// {Save}: global {new FileInfo(Path.Combine(_folder, "global")).Length} bytes, level_1 {new FileInfo(Path.Combine(_folder, "level_1")).Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.SendApplicationPause(true);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The game's save objects, configured before their creation; the start scene's own pair then stands down as duplicates.</summary>
    private void AddSaveSystem()
    {
        var go = new GameObject("BenchSaveSystem");
        go.SetActive(false);
        go.AddComponent<KeepAcrossScenes>();
        var handler = go.AddComponent<InternalSaveHandler>();
        handler._databaseIds = StartupAssets.CreateDatabaseIds();
        handler._dbVersionCode = StartupAssets.SaveFormatVersion;
        handler._fileWriter = new HandOffWriter();
        go.AddComponent<SaveManager>();
        go.SetActive(true);
    }

    private void Play()
    {
        _money.Amount++;
        _extra?.Play();
        SaveManager.MarkDirty();
    }

    [Benchmark]
    public void AutomaticSaveMainThread()
    {
        Play();
        SaveManager.SaveInBackground();
    }

    [Benchmark]
    public void SynchronousSave()
    {
        Play();
        SaveManager.ForceSave();
    }
}
