using System.Numerics;
using Shoreline.Engine.Audio;

public sealed partial class AudioManager
{
    /// <summary>Plays one database entry on its shared source and keeps its climbing pitch.</summary>
    public sealed class AudioClipPlayer
    {
        private readonly AudioClipData _clipData;
        private readonly AudioSource? _source;
        private float _currentPitch;
        private float _timeSinceLastPlay;

        public AudioClipPlayer(AudioClipData clipData, AudioSource? source)
        {
            _clipData = clipData;
            _source = source;
            _currentPitch = clipData.DefaultPitch;
        }

        /// <summary>The pitch the last climbing play reached.</summary>
        public float CurrentPitch => _currentPitch;

        /// <param name="now">Game time since start, seconds.</param>
        public void Play(Vector3? position, float? volume, float? pitch, float now)
        {
            var data = _clipData;
            var source = _source;
            if (source is not null)
            {
                if (position is Vector3 at) source.Transform.Position = at;
                source.Volume = volume ?? data.DefaultVolume;
                source.Pitch = pitch ?? data.DefaultPitch;
            }
            if (now - _timeSinceLastPlay >= data.PitchResetTime)
            {
                // A pitch the caller chose stays; only the climb starts over.
                _currentPitch = data.DefaultPitch;
                if (source is not null && pitch is null) source.Pitch = _currentPitch;
            }
            _timeSinceLastPlay = now;
            if (data.ModifyPitchOnPlay)
            {
                _currentPitch = MathF.Min(MathF.Max(_currentPitch + data.PitchStep, data.MinPitchValue), data.MaxPitchValue);
                if (source is not null) source.Pitch = _currentPitch;
            }
            if (source is not null && data.Clip is not null) source.PlayOneShot(data.Clip);
            HapticsManager.Haptic(data.HapticType);
        }
    }
}
