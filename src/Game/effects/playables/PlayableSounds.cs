using System.Numerics;

/// <summary>
/// Where playables ask for their sounds by id. The audio service installs its players here when it
/// starts; until then, and for an empty id, nothing plays and nothing is reported.
/// </summary>
public static class PlayableSounds
{
    /// <summary>Plays a sound everywhere alike.</summary>
    public static Action<string>? Player { get; set; }

    /// <summary>Plays a sound from a world position.</summary>
    public static Action<string, Vector3>? PositionedPlayer { get; set; }

    public static void Play(string? audioId)
    {
        if (!string.IsNullOrEmpty(audioId)) Player?.Invoke(audioId);
    }

    public static void PlayAtPosition(string? audioId, Vector3 position)
    {
        if (!string.IsNullOrEmpty(audioId)) PositionedPlayer?.Invoke(audioId, position);
    }
}
