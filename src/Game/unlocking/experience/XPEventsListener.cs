using Shoreline.Engine;

/// <summary>
/// Turns player levels into unlocks and designer callbacks. Levels reached while it was not
/// listening (at start-up, in another scene, while disabled) still get their unlocks, quietly, the
/// moment it becomes active: their callbacks ran, or were meant to run, when the level was reached.
/// </summary>
public sealed class XPEventsListener : Component
{
    [Serializable]
    public sealed class LevelUpEventData
    {
        /// <summary>The player level (from 1) that triggers this entry.</summary>
        public int Level;
        public CallbackList OnLevelUp = new();
        public List<string> Unlockables = new();
    }

    internal LevelUpEventData[] _levelUpEvents = [];

    private Action? _onLevelChanged;

    protected override void OnEnable()
    {
        XPManager.LevelChanged += _onLevelChanged ??= OnLevelChanged;
        CatchUpReachedLevels();
    }

    protected override void OnDisable()
    {
        if (_onLevelChanged is not null) XPManager.LevelChanged -= _onLevelChanged;
    }

    private void OnLevelChanged()
    {
        // The level notification is one for the whole run; a listener whose world is no longer the
        // running one (its scene went without being torn down) has nothing left to unlock.
        if (GameObject.World != World.CurrentOrNull) return;
        int level = XPManager.CurrentLevel;
        foreach (var entry in _levelUpEvents)
        {
            if (entry is null || entry.Level != level) continue;
            entry.OnLevelUp.Invoke();
            foreach (var id in entry.Unlockables) UnlockableManager.UnlockObject(id);
        }
    }

    /// <summary>Unlocks what every reached level still owes, level by level, skipping entries already unlocked.</summary>
    private void CatchUpReachedLevels()
    {
        int reached = XPManager.CurrentLevel;
        for (int level = 1; level <= reached; level++)
        {
            foreach (var entry in _levelUpEvents)
            {
                if (entry is null || entry.Level != level) continue;
                foreach (var id in entry.Unlockables)
                    if (!UnlockableManager.IsObjectUnlocked(id) && UnlockableManager.Contains(id)) UnlockableManager.UnlockObject(id);
            }
        }
    }
}
