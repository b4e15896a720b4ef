namespace Shoreline.Engine.Audio;

/// <summary>
/// What a device needs to sound one voice: its final linear volume (source, mixer and distance
/// applied), its pitch and its stereo pan from -1 (left) to 1 (right).
/// </summary>
public readonly record struct AudioVoiceSettings(float Volume, float Pitch, float Pan)
{
    public bool IsCloseTo(AudioVoiceSettings other) =>
        MathF.Abs(Volume - other.Volume) < 0.0005f && MathF.Abs(Pitch - other.Pitch) < 0.0005f && MathF.Abs(Pan - other.Pan) < 0.002f;
}
