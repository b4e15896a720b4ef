namespace Shoreline.Engine.Audio;

/// <summary>
/// A sound held in memory: mono samples from -1 to 1 at a sample rate. Clips are shared data and
/// never change once made, so devices may keep their own copy.
/// </summary>
public sealed class AudioClip : DataAsset
{
    private readonly float[] _samples;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip needs a positive sample rate.");
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
    }

    public int SampleRate { get; }
    public int Channels => 1;
    public int SampleCount => _samples.Length;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)_samples.Length / SampleRate;

    public ReadOnlySpan<float> Samples => _samples;
}
