/// <summary>
/// Where the economy asks for its sounds by id. The audio service installs its player here when it
/// starts; until then, and for an empty id, nothing plays and nothing is reported.
/// </summary>
public static class EconomySounds
{
    public static Action<string>? Player { get; set; }

    public static void Play(string? audioId)
    {
        if (string.IsNullOrEmpty(audioId)) return;
        Player?.Invoke(audioId);
    }
}
