using System.Numerics;
using QuorGames;
using Shoreline.Engine;

/// <summary>
/// The level's list of stations and customers. Stations add themselves while enabled, so a locked
/// station is invisible to everyone who asks; customers and workers ask here for the closest free
/// room, the least busy reception and so on. Every search is a linear pass over a short list:
/// ties go to the station that registered first, and nothing is allocated.
/// </summary>
public sealed class BeachManager : Singleton<BeachManager>
{
    internal Transform? _customerDisappearPoint;
    internal ItemDeposit? _itemDeposit;

    [NonSerialized] private readonly List<ChangingRoom> _roomList = new();
    [NonSerialized] private readonly List<ItemDeposit> _itemDepositList = new();
    [NonSerialized] private readonly List<ItemStorage> _itemStorageList = new();
    [NonSerialized] private readonly List<Queue_Reception> _receptionList = new();
    [NonSerialized] private readonly List<SurfingPlace> _surfingPlaceList = new();
    [NonSerialized] private readonly List<Actor_Reception> _customerList = new();
    [NonSerialized] private int _availableRoomHint;
    // The room state at which a search last found no available (or no cleanable) room; every desk and
    // every idle cleaner asks each frame, so a beach with nothing to offer answers at once.
    [NonSerialized] private int _noAvailableRoomAt = -1;
    [NonSerialized] private int _noCleanableRoomAt = -1;

    public static Transform? CustomerDisappearPoint => Instance._customerDisappearPoint;

    /// <summary>The deposit customers leave their boards at; the deposit list is for workers.</summary>
    public static ItemDeposit? ItemDeposit => Instance._itemDeposit;

    public static void RegisterChangingRoom(ChangingRoom room)
    {
        Instance._roomList.Add(room);
        ChangingRoom.NoteStateChanged();
    }

    public static void UnregisterChangingRoom(ChangingRoom room)
    {
        LiveInstance?._roomList.Remove(room);
        ChangingRoom.NoteStateChanged();
    }
    public static void RegisterItemDeposit(ItemDeposit deposit) => Instance._itemDepositList.Add(deposit);
    public static void UnregisterItemDeposit(ItemDeposit deposit) => LiveInstance?._itemDepositList.Remove(deposit);
    public static void RegisterItemStorage(ItemStorage storage) => Instance._itemStorageList.Add(storage);
    public static void UnregisterItemStorage(ItemStorage storage) => LiveInstance?._itemStorageList.Remove(storage);
    public static void RegisterReception(Queue_Reception reception) => Instance._receptionList.Add(reception);
    public static void UnregisterReception(Queue_Reception reception) => LiveInstance?._receptionList.Remove(reception);
    public static void RegisterSurfingPlace(SurfingPlace place) => Instance._surfingPlaceList.Add(place);
    public static void UnregisterSurfingPlace(SurfingPlace place) => LiveInstance?._surfingPlaceList.Remove(place);
    public static void RegisterCustomer(Actor_Reception customer) => Instance._customerList.Add(customer);
    public static void UnregisterCustomer(Actor_Reception customer) => LiveInstance?._customerList.Remove(customer);

    /// <summary>The live customers in registration order.</summary>
    public static IReadOnlyList<Actor_Reception> GetCustomers() => Instance._customerList;

    public static int GetReceptionCount() => Instance._receptionList.Count;

    public static int GetSurfingPlaceCount() => Instance._surfingPlaceList.Count;

    /// <summary>The registered receptions in registration order.</summary>
    public static IReadOnlyList<Queue_Reception> GetReceptions() => Instance._receptionList;

    /// <summary>The registered changing rooms in registration order.</summary>
    public static IReadOnlyList<ChangingRoom> GetChangingRooms() => Instance._roomList;

    /// <summary>The registered storages in registration order.</summary>
    public static IReadOnlyList<ItemStorage> GetItemStorages() => Instance._itemStorageList;

    /// <summary>Whether the level has a registry at all (the start scene has none).</summary>
    public static bool Exists => LiveInstance is not null;

    /// <summary>The reception with the fewest waiting customers (the one being served does not count); ties to the first registered.</summary>
    public static Queue_Reception? GetReceptionWithLeastCustomers()
    {
        var receptions = Instance._receptionList;
        Queue_Reception? best = null;
        for (int i = 0; i < receptions.Count; i++)
        {
            if (best is null || receptions[i].CustomerCount < best.CustomerCount) best = receptions[i];
        }
        return best;
    }

    /// <summary>
    /// The free surfing place whose start is nearest; when every place is busy, any place at random
    /// (so customers share one only when all are taken); nothing when none is registered.
    /// </summary>
    public static SurfingPlace? GetRandomNearestSurfingPoint(Vector3 position)
    {
        var places = Instance._surfingPlaceList;
        var free = Closest(places, position, static p => !p.IsBusy, static p => p.StartPosition);
        if (free is not null || places.Count == 0) return free;
        return places[GameRandom.Range(0, places.Count)];
    }

    public static ChangingRoom? GetClosestAvailableChangingRoom(Vector3 position) =>
        HasAvailableChangingRoom() ? Closest(Instance._roomList, position, static r => r.IsAvailable, WorldPosition) : null;

    /// <summary>
    /// Whether any registered room is available. Every desk asks every frame, so the room found last time
    /// is asked first, and a "none" holds until some room's state moves.
    /// </summary>
    public static bool HasAvailableChangingRoom()
    {
        var registry = Instance;
        int version = ChangingRoom.StateVersion;
        if (ChangingRoom.UnchangedSince(registry._noAvailableRoomAt)) return false;
        var rooms = registry._roomList;
        int hint = registry._availableRoomHint;
        if (hint < rooms.Count && rooms[hint].IsAvailable) return true;
        for (int i = 0; i < rooms.Count; i++)
        {
            if (!rooms[i].IsAvailable) continue;
            registry._availableRoomHint = i;
            return true;
        }
        registry._noAvailableRoomAt = version;
        return false;
    }

    /// <summary>A dirty room no cleaner has taken; a room a customer has reserved still counts.</summary>
    public static ChangingRoom? GetClosestCleanableRoom(Vector3 position)
    {
        var registry = Instance;
        int version = ChangingRoom.StateVersion;
        if (ChangingRoom.UnchangedSince(registry._noCleanableRoomAt)) return null;
        var room = Closest(registry._roomList, position, static r => !r.IsClean && !r.IsTakenByCleaner, WorldPosition);
        if (room is null) registry._noCleanableRoomAt = version;
        return room;
    }

    public static ItemDeposit? GetClosestDepositWithItems(Vector3 position) =>
        Closest(Instance._itemDepositList, position, static d => d.HasItem, WorldPosition);

    public static ItemStorage? GetClosestItemStorage(Vector3 position) =>
        Closest(Instance._itemStorageList, position, static _ => true, WorldPosition);

    internal static float SqrDistance(Component component, Vector3 position) =>
        Vector3.DistanceSquared(component.Transform.Position, position);

    private static BeachManager Instance => LiveInstance ?? throw new InvalidOperationException("The level has no BeachManager.");

    private static Vector3 WorldPosition(Component station) => station.Transform.Position;

    /// <summary>First of the nearest stations that pass <paramref name="condition"/>: a strict comparison keeps the earliest registered on ties.</summary>
    private static T? Closest<T>(List<T> stations, Vector3 position, Func<T, bool> condition, Func<T, Vector3> positionOf) where T : Component
    {
        T? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < stations.Count; i++)
        {
            var station = stations[i];
            if (!condition(station)) continue;
            float distance = Vector3.DistanceSquared(positionOf(station), position);
            if (best is not null && distance >= bestDistance) continue;
            best = station;
            bestDistance = distance;
        }
        return best;
    }
}
