/// <summary>Which of a level button's five objects are shown, from the level's flags and the level progress.</summary>
public readonly record struct MapLevelState(bool ShowsActive, bool ShowsUpcoming, bool ShowsOpenable, bool ShowsEnterable, bool ShowsShape)
{
    public static MapLevelState Of(int level, bool isImplemented, bool isOpened, int activeLevel, int lastUnlockedLevel)
    {
        bool upcoming = level == activeLevel + 1;
        // An unimplemented level right after the active one still reads as upcoming.
        if (!isImplemented) return new(false, upcoming, false, false, false);
        bool unlocked = lastUnlockedLevel >= level;
        bool active = level == activeLevel;
        return new(
            ShowsActive: active,
            ShowsUpcoming: upcoming,
            ShowsOpenable: !isOpened && unlocked,
            // Only a level the player has unlocked may offer an entry.
            ShowsEnterable: isOpened && unlocked && !active,
            ShowsShape: unlocked);
    }
}
