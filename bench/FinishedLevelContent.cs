using Shoreline.Engine;

namespace Shoreline.Bench;

/// <summary>
/// What a finished level 1 keeps beyond today's level, uploaded the way its owners do it (fresh
/// records at every save) and in their record shapes: the unlock entries of every pad and station,
/// a collector record per pad, the reception piles full of bills, the inventory, the quest records,
/// the tiles, the upgradable objects and, in the game's database, the stat upgrade groups.
/// </summary>
internal sealed class FinishedLevelContent : Component
{
    public const int Unlockables = 40;
    public const int Collectors = 20;
    public const int Piles = 4;
    public const int BillsPerPile = 60;
    public const int Tiles = 10;
    public const int Upgradables = 6;

    private sealed class Inventory
    {
        public Dictionary<string, int> _items = new();
    }

    private sealed class QuestSystemSaveData
    {
        public int CurrentQuestIndex;
    }

    private sealed class CurrentQuestSaveData
    {
        public int Progress;
        public bool Started;
    }

    private sealed class TileSaveData
    {
        public Dictionary<string, bool> TilesBought = new();
    }

    private readonly string[] _unlockIds = Ids("unlock", Unlockables);
    private readonly string[] _collectorKeys = Ids("collector_pad", Collectors);
    private readonly string[] _pileKeys = Ids("reception_pile", Piles);
    private readonly string[] _tileIds = Ids("tile", Tiles);
    private readonly string[] _upgradableIds = Ids("upgradable", Upgradables);
    private readonly int[] _collected = new int[Collectors];
    private readonly int[] _bills = new int[Piles];
    private int _turn;
    private Action? _upload;

    private static string[] Ids(string prefix, int count)
    {
        var ids = new string[count];
        for (int i = 0; i < count; i++) ids[i] = $"{prefix}_{Guid.NewGuid()}";
        return ids;
    }

    protected internal override void Awake()
    {
        for (int i = 0; i < Piles; i++) _bills[i] = BillsPerPile - 1;
        _upload = Upload;
        SaveManager.OnUpload += _upload;
    }

    protected internal override void OnDestroy()
    {
        if (_upload is not null) SaveManager.OnUpload -= _upload;
    }

    /// <summary>Between two saves: one collector fills a little and one pile gains or loses a bill.</summary>
    public void Play()
    {
        _turn++;
        _collected[_turn % Collectors] += 5;
        int pile = _turn % Piles;
        _bills[pile] = _bills[pile] == BillsPerPile ? BillsPerPile - 1 : BillsPerPile;
    }

    private void Upload()
    {
        var unlocks = new Dictionary<string, UnlockableObjectSaveData>(Unlockables);
        for (int i = 0; i < Unlockables; i++) unlocks[_unlockIds[i]] = new UnlockableObjectSaveData(i % 3 != 0);
        SaveManager.Upload("unlockableData_finished", unlocks);
        for (int i = 0; i < Collectors; i++)
            SaveManager.Upload(_collectorKeys[i], new ResourceCollectData { collectedAmount = _collected[i], collectEventInvoked = i % 2 == 0 });
        for (int i = 0; i < Piles; i++)
        {
            var values = new byte[_bills[i]];
            Array.Fill(values, (byte)5);
            SaveManager.Upload(_pileKeys[i], values);
        }
        var inventory = new Inventory();
        inventory._items["surfboard"] = 12;
        inventory._items["longboard"] = 4;
        inventory._items["towel"] = 7;
        SaveManager.Upload("item_inventory", inventory);
        SaveManager.Upload("questSystemSaveData", new QuestSystemSaveData { CurrentQuestIndex = 14 });
        SaveManager.Upload("currentQuestSaveData", new CurrentQuestSaveData { Progress = 3, Started = true });
        var tiles = new TileSaveData();
        for (int i = 0; i < Tiles; i++) tiles.TilesBought[_tileIds[i]] = i < 6;
        SaveManager.Upload("tileData", tiles);
        for (int i = 0; i < Upgradables; i++) SaveManager.Upload(_upgradableIds[i], i + 1);
        SaveManager.Upload("lastSavedXpLevelIndex", 7);
        SaveManager.Upload("playerUpgrades", new Dictionary<string, int> { ["speed"] = 3, ["capacity"] = 4, ["cleaning"] = 2 }, StartupAssets.GlobalDatabase);
        SaveManager.Upload("workerUpgrades", new Dictionary<string, int> { ["speed"] = 2, ["capacity"] = 2, ["count"] = 3 }, StartupAssets.GlobalDatabase);
    }
}
