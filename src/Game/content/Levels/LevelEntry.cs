using System.Numerics;

/// <summary>
/// One level of the game: its number, the save database it keeps its state in, where it sits on the
/// map and how it arrives there, and its plan. A level without a plan is shown on the map but has
/// no scene in this build.
/// </summary>
/// <param name="MapPosition">Canvas units from the map's centre, y down; the path runs through the levels in order.</param>
/// <param name="IsOpened">Whether it can be entered as soon as it is unlocked; otherwise the player opens it from the map first.</param>
internal sealed record LevelEntry(int Number, string DatabaseId, Vector2 MapPosition, bool IsOpened, LevelPlan? Plan)
{
    public bool IsImplemented => Plan is not null;

    public string SceneName => LevelTable.SceneName(Number);
}
