using System.Numerics;
using QuorGames;
using Shoreline.Engine;

/// <summary>What the kit gave the player: the board pile in its hands and the abilities stations look for.</summary>
internal readonly record struct PlayerBeachKitHandle(
    ItemObjectCarrier Boards,
    Worker_ItemStorage Carrier,
    Worker_Cleaner Cleaner,
    Worker_Reception DeskStaff,
    ItemShopClient ShopClient,
    CharacterSurfingAnimationController Surfing);

/// <summary>
/// What the player needs to run the beach: staffing the desk, cleaning (with the player's feedback),
/// carrying boards in a pile before the chest, receiving bought boards, a board under the feet in
/// the water, and sea stars that squeak under its steps.
/// </summary>
internal sealed record PlayerBeachKit
{
    /// <summary>Boards carried at once.</summary>
    public int BoardCapacity { get; init; } = 4;

    /// <summary>Clean level added per second while standing at a dirty part: a cabin's three parts in about two seconds.</summary>
    public float CleaningSpeed { get; init; } = 1.5f;

    /// <summary>Served before hired carriers when several stand in one zone.</summary>
    public int CarrierPriority { get; init; } = 10;

    public static PlayerBeachKitHandle Build(PlayerHandle player, PlayerBeachKit kit)
    {
        var go = player.Root.GameObject;
        var boards = CarriedBoardPile.Build(player.Root, kit.BoardCapacity);
        var carrier = go.AddComponent<Worker_ItemStorage>(w =>
        {
            w._carrier = boards;
            w._priority = kit.CarrierPriority;
        });
        var cleaner = go.AddComponent<Worker_Cleaner>(c =>
        {
            c._cleaningSpeed = new FloatReference { _value = kit.CleaningSpeed };
            c._isPlayer = true;
        });
        var desk = go.AddComponent<Worker_Reception>();
        var client = go.AddComponent<ItemShopClient>(c => c._itemObjectCarrier = boards);
        go.AddComponent<SeaStarStepper>(s => s._isPlayer = true);

        var surfboard = ShapeKit.Group(player.Look.Root, "Surfboard Under Feet", new Vector3(0f, 0.03f, 0f));
        Surfboard.Build(new SceneBuilder("Player", surfboard, []), new Surfboard { Colour = BeachPalette.Sunny, Stripe = BeachPalette.Coral });
        surfboard.GameObject.SetActive(false);
        var surfing = go.AddComponent<CharacterSurfingAnimationController>(s =>
        {
            s._animator = player.Look.Animator;
            s._surfboard = surfboard.GameObject;
            s._splashPlayableId = EffectIds.Splash;
        });
        return new PlayerBeachKitHandle(boards, carrier, cleaner, desk, client, surfing);
    }
}
