using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// Everything a beach level places, as data over the prefabs: the sand and the water, the business
/// and its stations (one or more receptions, the rack with its shop, cabins, lanes, the deposit),
/// the staff it can hire, the money lying about, the pads in the order the beach opens, the player, camera and sun.
/// <see cref="Build"/> places it all and wires the stations together.
/// </summary>
internal sealed record BeachLayout
{
    public required Scenery Beach { get; init; }
    public IReadOnlyList<Pier> Piers { get; init; } = [];
    public required BeachBounds Sand { get; init; }
    public required Shallows Water { get; init; }
    public required BeachBusiness Business { get; init; }
    public required IReadOnlyList<Surfer> Customers { get; init; }
    public required BeachEntrance Entrance { get; init; }

    /// <summary>The desks; each needs its own money pile save key.</summary>
    public required IReadOnlyList<ReceptionHut> Receptions { get; init; }

    public required BoardStorage Rack { get; init; }
    public ShopScreen Shop { get; init; } = new();
    public required IReadOnlyList<ChangingCabin> Cabins { get; init; }
    public required IReadOnlyList<SurfLane> Lanes { get; init; }
    public required BoardDeposit Deposit { get; init; }
    public IReadOnlyList<MoneyPile> Piles { get; init; } = [];

    /// <summary>Staff the beach can hire, each hidden until its entry unlocks.</summary>
    public IReadOnlyList<HiredWorker> Staff { get; init; } = [];
    public required IReadOnlyList<CollectorPad> Pads { get; init; }
    public required Player Start { get; init; }
    public PlayerEconomyPrefab.Values Pockets { get; init; } = new();
    public PlayerBeachKit Kit { get; init; } = new();

    /// <summary>Where the camera sits above and behind the player's start; it keeps that distance as the player walks.</summary>
    public Vector3 CameraOffset { get; init; } = new(0f, 9.5f, -11.5f);

    /// <summary>The point the camera looks at, from the player's start.</summary>
    public Vector3 CameraAim { get; init; } = new(0f, 0.8f, 2.5f);

    public float FieldOfView { get; init; } = 50f;
    public SunLight Sun { get; init; } = new();

    public BeachCamera View => new() { Position = Start.At + CameraOffset, LookAt = Start.At + CameraAim, FieldOfView = FieldOfView };

    public static void Build(SceneBuilder b, BeachLayout beach)
    {
        var money = EconomyAssets.Of(World.Current).Money;
        var business = BeachBusiness.Build(b, beach.Business);
        Scenery.Build(b, beach.Beach);
        foreach (var pier in beach.Piers) Pier.Build(b, pier, beach.Beach.Ground.SeaLevel);
        BeachBounds.Build(b, beach.Sand);
        Shallows.Build(b, beach.Water);

        var player = Player.Build(b, beach.Start);
        PlayerEconomyPrefab.Attach(player, beach.Pockets);
        PlayerBeachKit.Build(player, beach.Kit);
        foreach (var pile in beach.Piles) MoneyPile.Build(b, pile);
        foreach (var pad in beach.Pads) CollectorPad.Build(b, pad);

        var entrance = BeachEntrance.Build(b, beach.Entrance);
        var receptions = new ReceptionHutHandle[beach.Receptions.Count];
        for (int i = 0; i < receptions.Length; i++) receptions[i] = ReceptionHut.Build(b, beach.Receptions[i], entrance.Spawn);
        var rack = BoardStorage.Build(b, beach.Rack, money, business.Items);
        ShopScreen.Build(b.Parent!, beach.Shop, rack.Shop);
        foreach (var cabin in beach.Cabins) ChangingCabin.Build(b, cabin);
        foreach (var lane in beach.Lanes) SurfLane.Build(b, lane, beach.Beach.Ground.SeaLevel);
        var deposit = BoardDeposit.Build(b, beach.Deposit);
        foreach (var worker in beach.Staff) HiredWorker.Build(b, worker);
        var templates = b.Group("Customer Templates");
        templates.GameObject.SetActive(false);
        var kinds = new Actor_Reception[beach.Customers.Count];
        for (int i = 0; i < kinds.Length; i++) kinds[i] = Surfer.BuildTemplate(templates, beach.Customers[i]);

        BeachCamera.Build(b, beach.View).Follow(player.Root);
        SunLight.Build(b, beach.Sun);
        MovementTutorialBuilder.Build(b.Parent!, new() { MovementInputReceived = player.MovementInputReceived });

        b.Link(() =>
        {
            foreach (var reception in receptions) ReceptionHut.ServeFrom(reception, rack.Storage);
            business.Registry._customerDisappearPoint = entrance.Exit;
            business.Registry._itemDeposit = deposit.Deposit;
            business.Spawner._customerTemplates = kinds;
        });
    }
}
