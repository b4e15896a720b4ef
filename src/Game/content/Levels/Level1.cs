using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// The first beach: a surf business between palms, umbrellas and toys on the sand, the sea beyond.
/// It opens as it is paid: the reception, then its rack, then a changing cabin; customers come in at
/// the back, queue at the reception, take a board from the rack, change in a cabin, surf a lane and
/// leave the board at the deposit by the water. The player starts in the middle of the sand, facing
/// the camera.
/// </summary>
internal static class Level1
{
    /// <summary>The level's unlock entries; each GUID is written here once and nowhere else.</summary>
    public static class Unlocks
    {
        public static readonly UnlockId SurfShop = new("9045e96e-d283-4884-b1a8-db2d6bea7a70");
        public static readonly UnlockId BoardRackPad = new("b6a1d5e2-3f0c-4c8e-9d27-51e0a4c6f813") { After = [SurfShop] };
        public static readonly UnlockId BoardRack = new("48031ce2-2405-4d3c-9686-10ca7df5a473");
        public static readonly UnlockId ChangingHutPad = new("e3c94b10-8a52-4f6d-b07e-2d9f61a5c4e7");
        public static readonly UnlockId ChangingHut = new("055f1778-176d-4ab3-9945-b024522c14d0");
        public static readonly UnlockId SecondChangingRoom = new("3dfa7ca6-516f-4e67-822c-a9cfb6747e1e");
        public static readonly UnlockId ThirdSurfLane = new("359b92f1-e451-45ff-97e3-768a81f15325");
    }

    public static readonly LevelPlan Plan = new()
    {
        Unlocks = UnlockDeclarations.Of(typeof(Unlocks)),
        XpRewards =
        [
            new(Unlocks.SurfShop, 10), new(Unlocks.BoardRack, 10), new(Unlocks.ChangingHut, 20),
            new(Unlocks.SecondChangingRoom, 25), new(Unlocks.ThirdSurfLane, 30),
        ],
        LevelUps = [new(2, [Unlocks.ChangingHutPad])],
        Body = Build,
    };

    /// <summary>
    /// The pads in front of the stations, in the order the beach opens: the reception first, then its
    /// board rack, and the changing cabin once the player has reached level 2; later a second cabin
    /// and a third surfing lane.
    /// </summary>
    public static readonly CollectorPad[] Pads =
    [
        new() { At = new(-3.5f, 0f, -1.4f), Price = 20, Unlock = Unlocks.SurfShop },
        new() { At = new(3f, 0f, -0.3f), Price = 60, Unlock = Unlocks.BoardRack, AppearsWith = Unlocks.BoardRackPad },
        new() { At = new(-5.8f, 0f, 1.5f), Price = 100, Unlock = Unlocks.ChangingHut, AppearsWith = Unlocks.ChangingHutPad },
        new() { At = new(-5.8f, 0f, -2.4f), Price = 4500, Unlock = Unlocks.SecondChangingRoom, AppearsWith = Unlocks.ChangingHut },
        new() { At = new(3.5f, 0f, 7.1f), Price = 10000, Unlock = Unlocks.ThirdSurfLane, AppearsWith = Unlocks.ChangingHut, Colour = BeachPalette.Lilac },
    ];

    public static readonly Scenery Beach = new()
    {
        Palms =
        [
            new() { At = new(-4.1f, 0f, 9.2f), Yaw = 110f, Height = 4.8f, Lean = 4f },
            new() { At = new(4.9f, 0f, 8.6f), Yaw = 60f, Height = 5.2f, Lean = 3.5f },
            new() { At = new(-11.2f, 0f, -6.5f), Yaw = 160f, Height = 4.2f, Lean = 4.5f },
            new() { At = new(3.6f, 0f, -3.6f), Yaw = -20f, Height = 4.4f, Lean = 4.5f },
            new() { At = new(-7.5f, 0f, 12f), Yaw = 120f, Height = 5.0f, Lean = 3f },
            new() { At = new(8.5f, 0f, 12.5f), Yaw = 60f, Height = 4.8f, Lean = 4f },
        ],
        Huts = [new() { At = new(-2.6f, 0f, 6.6f), Yaw = 14f, Unlock = Unlocks.SurfShop }],
        RoundHuts = [new() { At = new(3.2f, 0f, 4.2f), Yaw = -25f, Unlock = Unlocks.ChangingHut }],
        Racks =
        [
            new()
            {
                At = new(-1.1f, 0f, 3.4f), Yaw = 8f, Unlock = Unlocks.BoardRack,
                Boards =
                [
                    new() { At = new(-0.7f, 0f, 0f), Standing = true, Lean = 8f, Colour = BeachPalette.Coral, Stripe = BeachPalette.White },
                    new() { At = new(0f, 0f, 0.05f), Standing = true, Lean = 10f, Colour = BeachPalette.Sunny, Stripe = BeachPalette.Coral },
                    new() { At = new(0.7f, 0f, 0.1f), Standing = true, Lean = 7f, Colour = BeachPalette.Teal, Stripe = BeachPalette.White },
                ],
            },
        ],
        Boards =
        [
            new() { At = new(1.4f, 0.05f, -1.4f), Yaw = 65f, Colour = BeachPalette.Lilac, Stripe = BeachPalette.Sunny },
            new() { At = new(1.0f, 0.05f, 5.9f), Yaw = -30f, Colour = BeachPalette.White, Stripe = BeachPalette.Teal },
        ],
        Umbrellas =
        [
            new() { At = new(-1.9f, 0f, -2.4f), Canopy = BeachPalette.Coral, Towel = BeachPalette.Sunny },
            new() { At = new(3.5f, 0f, -1.0f), Canopy = BeachPalette.Teal, Towel = BeachPalette.White },
        ],
        Rocks =
        [
            new() { At = new(-5.2f, 0f, 10.6f), Size = new(1.8f, 1.1f, 1.4f), Turn = new(0f, 30f, 8f) },
            new() { At = new(-4.1f, -0.1f, 11.4f), Size = new(1.1f, 0.7f, 0.9f), Turn = new(0f, 70f, 0f) },
            new() { At = new(6f, -0.15f, 11.5f), Size = new(1.4f, 0.9f, 1.2f), Turn = new(0f, 10f, -6f) },
        ],
        Buoys =
        [
            new() { At = new(-2.5f, 22f), Colour = BeachPalette.Coral },
            new() { At = new(3.5f, 28f), Colour = BeachPalette.Sunny },
        ],
        Castles = [new() { At = new(1.7f, 0f, -3.9f), Yaw = -15f }],
        Balls = [new() { At = new(-0.5f, 0f, -4.4f) }],
        Stars =
        [
            new() { At = new(-1.5f, 0.03f, -6.2f), Yaw = 20f },
            new() { At = new(2.6f, 0.03f, -0.2f), Yaw = -35f },
        ],
        Shells =
        [
            new() { At = new(0.4f, 0.03f, -6.4f), Yaw = 40f, Size = new(0.3f, 0.12f, 0.24f), Colour = BeachPalette.White },
            new() { At = new(-2.2f, 0.03f, 0.8f), Yaw = -20f, Size = new(0.26f, 0.1f, 0.2f), Colour = BeachPalette.Coral },
        ],
    };

    /// <summary>Where the player and customers may walk: from the back of the beach out into the shallows, where the lanes are.</summary>
    public static readonly BeachBounds Sand = new() { Centre = new(0f, 0f, 0.75f), Size = new(26f, 30.5f) };

    /// <summary>The water from the foam line out: anyone standing in it rides a board.</summary>
    public static readonly Shallows Water = new() { Centre = new(0f, 0f, 12.6f), Size = new(60f, 8f) };

    /// <summary>The business: what is on sale, what a new beach owns and how customers come.</summary>
    public static readonly BeachBusiness Business = new()
    {
        Boards =
        [
            BoardItemKind.Surfboard,
            new("Longboard", BoardLook.Teal, UnlockLevel: 3, BasePrice: 300, PriceIncreasePerBought: 100, IncomeBillCount: 4, IncomeBillValue: 15),
        ],
        StartingBoards = [(BoardItemKind.Surfboard.Name, 2)],
        CustomersPerReception = 8,
        CustomersAdditional = 4,
        SpawnInterval = 2f,
    };

    /// <summary>The kinds of customer, one picked at random for each arrival.</summary>
    public static readonly IReadOnlyList<Surfer> Customers =
    [
        new() { Name = "Surfer Mint", Skin = BeachPalette.SkinLight, Hair = BeachPalette.Blond, Tee = BeachPalette.Mint, Trousers = BeachPalette.Navy, Trunks = BeachPalette.Pink, Hat = SurferHat.SunHat, HatColour = BeachPalette.Straw },
        new() { Name = "Surfer Lilac", Skin = BeachPalette.SkinDark, Hair = BeachPalette.Eye, Tee = BeachPalette.Lilac, Trousers = BeachPalette.Sand, Trunks = BeachPalette.Sunny, Hat = SurferHat.Cap, HatColour = BeachPalette.Navy },
        new() { Name = "Surfer Coral", Skin = BeachPalette.Skin, Hair = BeachPalette.Hair, Tee = BeachPalette.White, Trousers = BeachPalette.Teal, Trunks = BeachPalette.Coral, Hat = SurferHat.Bucket, HatColour = BeachPalette.Teal, WalkSpeed = 3.6f },
    ];

    public static readonly BeachEntrance Entrance = new() { Spawn = new(-9f, 0f, -12f), Exit = new(9f, 0f, -12f) };

    public static readonly ReceptionHut Reception = new() { At = new(-3.5f, 0f, 1.5f), Unlock = Unlocks.SurfShop };

    public static readonly BoardStorage Rack = new() { At = new(3f, 0f, 2f), Unlock = Unlocks.BoardRack };

    public static readonly IReadOnlyList<ChangingCabin> Cabins =
    [
        new() { At = new(-8.5f, 0f, 1.5f), Yaw = -90f, Unlock = Unlocks.ChangingHut },
        new() { At = new(-8.5f, 0f, -2.4f), Yaw = -90f, Unlock = Unlocks.SecondChangingRoom, TrimColour = BeachPalette.Coral },
    ];

    public static readonly IReadOnlyList<SurfLane> Lanes =
    [
        new() { At = new(-2.5f, 0f, 8.6f), Flag = BeachPalette.Coral },
        new() { At = new(0.5f, 0f, 8.6f), Flag = BeachPalette.Sunny },
        new() { At = new(3.5f, 0f, 8.6f), Flag = BeachPalette.Lilac, Unlock = Unlocks.ThirdSurfLane },
    ];

    public static readonly BoardDeposit Deposit = new() { At = new(7.5f, 0f, 5.5f) };

    public static readonly PlayerBeachKit Kit = new();

    public static readonly ShopScreen Shop = new();


    public static readonly Player Start = new() { At = Vector3.Zero, Yaw = 180f };

    /// <summary>Bills lying on the sand, back a while after they are picked up, until customers pay.</summary>
    public static readonly MoneyPile[] Piles =
    [
        new() { At = new(-3.2f, 0f, 0.2f), Yaw = 10f, StartingBills = 12, StartingBillValue = 5, RefillAfter = 8f },
        new() { At = new(2.8f, 0f, -1.8f), Yaw = -15f, StartingBills = 12, StartingBillValue = 5, RefillAfter = 8f },
        new() { At = new(-1.0f, 0f, -3.4f), Yaw = 30f, StartingBills = 12, StartingBillValue = 5, RefillAfter = 10f },
    ];

    public static readonly PlayerEconomyPrefab.Values Pockets = new();

    public static readonly BeachCamera View = new() { Position = new(0f, 9.5f, -11.5f), LookAt = new(0f, 0.8f, 2.5f), FieldOfView = 50f };

    public static readonly SunLight Sun = new();

    private static void Build(SceneBuilder b)
    {
        var money = EconomyAssets.Of(World.Current).Money;
        var business = BeachBusiness.Build(b, Business);
        // The stations take the decor huts' and rack's places.
        var player = BuildOn(b, Beach with { Huts = [], RoundHuts = [], Racks = [] }, Pads);
        Shallows.Build(b, Water);
        PlayerBeachKit.Build(player, Kit);

        var entrance = BeachEntrance.Build(b, Entrance);
        var reception = ReceptionHut.Build(b, Reception, entrance.Spawn);
        var rack = BoardStorage.Build(b, Rack, money, business.Items);
        ShopScreen.Build(b.Parent!, Shop, rack.Shop);
        foreach (var cabin in Cabins) ChangingCabin.Build(b, cabin);
        foreach (var lane in Lanes) SurfLane.Build(b, lane, Beach.Ground.SeaLevel);
        var deposit = BoardDeposit.Build(b, Deposit);
        var templates = b.Group("Customer Templates");
        templates.GameObject.SetActive(false);
        var kinds = Customers.Select(c => Surfer.BuildTemplate(templates, c)).ToArray();

        b.Link(() =>
        {
            ReceptionHut.ServeFrom(reception, rack.Storage);
            business.Registry._customerDisappearPoint = entrance.Exit;
            business.Registry._itemDeposit = deposit.Deposit;
            business.Spawner._customerTemplates = kinds;
        });
    }

    private static PlayerHandle BuildOn(SceneBuilder b, Scenery beach, IReadOnlyList<CollectorPad> pads)
    {
        Scenery.Build(b, beach);
        BeachBounds.Build(b, Sand);
        var player = Player.Build(b, Start);
        PlayerEconomyPrefab.Attach(player, Pockets);
        foreach (var pile in Piles) MoneyPile.Build(b, pile);
        foreach (var pad in pads) CollectorPad.Build(b, pad);
        BeachCamera.Build(b, View).Follow(player.Root);
        SunLight.Build(b, Sun);
        MovementTutorialBuilder.Build(b.Parent!, new() { MovementInputReceived = player.MovementInputReceived });
        return player;
    }
}
