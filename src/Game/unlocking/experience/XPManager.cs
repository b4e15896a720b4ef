using QuorGames;
using Shoreline.Engine;

/// <summary>
/// The player level: the highest threshold of the experience curve that the experience amount has
/// passed. It follows the experience resource, rises one level at a time, saves the level reached
/// and opens the next map level at flagged levels.
/// </summary>
public sealed class XPManager : Singleton<XPManager>
{
    public const string DEFAULT_LEVEL_INDEX_KEY = "lastSavedXpLevelIndex";

    internal string _lastSavedLevelIndexDatabaseKey = DEFAULT_LEVEL_INDEX_KEY;

    /// <summary>
    /// The database of the saved level index. It must be the one that holds the experience amount:
    /// a level index read from one database against an amount from another would replay or skip levels.
    /// </summary>
    internal int _lastSavedLevelIndexDatabaseId = -1;

    internal XPLevelData? _levelData;

    private Action<int>? _onXpAmountChanged;

    /// <summary>Index into the curve of the level reached; one value for the whole run.</summary>
    public static int CurrentLevelIndex { get; private set; }

    /// <summary>The level number the player sees.</summary>
    public static int CurrentLevel => CurrentLevelIndex + 1;

    public static Resource XpResource => LiveInstance!.XpResource_Internal;

    /// <summary>Raised once per level gained, in ascending order.</summary>
    public static event Action? LevelChanged;

    /// <summary>Raised after every change of the experience amount, once its level-ups are done.</summary>
    public static event Action? XpChanged;

    /// <summary>Adds experience in one change of the amount; with <paramref name="publishOnRewardEventsChannel"/> the reward animation shows it (even for 0).</summary>
    public static void AddXp(int amount, bool publishOnRewardEventsChannel) => LiveInstance!.AddXp_Internal(amount, publishOnRewardEventsChannel);

    public static bool IsLastLevel() => LiveInstance!.IsLastLevel_Internal();

    public static XPLevelData.LevelData GetCurrentLevelData() => LiveInstance!.LevelAt(CurrentLevelIndex);

    /// <summary>The next level's entry; ask only below the last level.</summary>
    public static XPLevelData.LevelData GetNextLevelData() => LiveInstance!.LevelAt(CurrentLevelIndex + 1);

    private XPLevelData.LevelData[] Levels => _levelData?._levels ?? [];

    private Resource XpResource_Internal => _levelData!.XpResource!;

    protected override void OnCreated()
    {
        if (_levelData?.XpResource is null) Log.Error("The experience manager has no experience resource; experience will not be counted.", this);
        CurrentLevelIndex = RestoreLevelIndex();
        RunLevelUpCheck();
    }

    protected override void OnEnable()
    {
        var resource = _levelData?.XpResource;
        if (resource is null || !ReferenceEquals(_instance, this)) return;
        _onXpAmountChanged ??= OnXpAmountChanged;
        resource.AmountChanged -= _onXpAmountChanged;
        resource.AmountChanged += _onXpAmountChanged;
        // Experience gained while disabled still counts.
        RunLevelUpCheck();
    }

    protected override void OnDisable()
    {
        if (_onXpAmountChanged is not null && _levelData?.XpResource is { } resource) resource.AmountChanged -= _onXpAmountChanged;
    }

    private int RestoreLevelIndex()
    {
        int saved = SaveManager.Download<int>(_lastSavedLevelIndexDatabaseKey, _lastSavedLevelIndexDatabaseId);
        int last = Math.Max(0, Levels.Length - 1);
        if (saved >= 0 && saved <= last) return saved;
        // A curve made shorter since the save, or a damaged value: stay inside the table.
        Log.Warning($"Saved experience level index {saved} is outside the curve of {Levels.Length} levels; using {Math.Clamp(saved, 0, last)}.", this);
        return Math.Clamp(saved, 0, last);
    }

    private void OnXpAmountChanged(int _)
    {
        RunLevelUpCheck();
        XpChanged?.Invoke();
    }

    private void RunLevelUpCheck()
    {
        var resource = _levelData?.XpResource;
        if (resource is null) return;
        while (!IsLastLevel_Internal() && resource.Amount >= Levels[CurrentLevelIndex + 1].XpThreshold)
            AdvanceTo(CurrentLevelIndex + 1);
    }

    private void AdvanceTo(int index)
    {
        CurrentLevelIndex = index;
        LevelChanged?.Invoke();
        if (Levels[index].IncrementLevel) LevelManager.LevelUp();
        SaveManager.Upload(_lastSavedLevelIndexDatabaseKey, index, _lastSavedLevelIndexDatabaseId);
    }

    private void AddXp_Internal(int amount, bool publish)
    {
        var resource = XpResource_Internal;
        // One change of the amount: its listeners, the level-up check included, hear it once.
        if (amount != 0) resource.Amount += amount;
        if (publish) RewardEventsChannel.RaiseResourceRewardReceivedEvent(new ResourceRewardEventData(resource, amount, null));
    }

    private bool IsLastLevel_Internal() => CurrentLevelIndex >= Levels.Length - 1;

    private XPLevelData.LevelData LevelAt(int index) => index >= 0 && index < Levels.Length ? Levels[index] : default;
}
