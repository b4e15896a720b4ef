using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>At creation, reserves the tween room that the game settings ask for.</summary>
public sealed class GameSettingsInitializer : Component
{
    internal GameSettings? _settings;

    protected override void Awake()
    {
        if (_settings is null) return;
        World.GetModule<TweenManager>().SetCapacity(_settings.TweensCapacity, _settings.SequencesCapacity);
    }
}
