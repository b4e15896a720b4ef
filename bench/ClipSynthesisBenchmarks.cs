using BenchmarkDotNet.Attributes;

namespace Shoreline.Bench;

/// <summary>
/// What making the game's sounds adds to start-up: every clip (seven effects and the music loop)
/// is synthesized once when the start scene is built; it must stay well under 100 ms.
/// </summary>
[MemoryDiagnoser]
public class ClipSynthesisBenchmarks
{
    [Benchmark(Description = "Every clip of the game is made")]
    public GameAudio.Clips MakeEveryClip() => GameAudio.MakeClips();

    [Benchmark(Description = "The seven sound effects are made")]
    public object MakeTheSoundEffects() => new object[]
    {
        SoundEffects.Coin(), SoundEffects.Pop(), SoundEffects.Whoosh(), SoundEffects.Splash(),
        SoundEffects.Step(), SoundEffects.CashRegister(), SoundEffects.Fanfare(),
    };
}
