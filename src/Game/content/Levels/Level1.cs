using System.Numerics;

/// <summary>
/// The first beach: the surf shop's huts and board rack between palms, umbrellas and toys on the
/// sand, the sea beyond. The player starts in the middle of the sand, facing the camera.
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
    }

    public static readonly LevelPlan Plan = new()
    {
        Unlocks = UnlockDeclarations.Of(typeof(Unlocks)),
        XpRewards = [new(Unlocks.SurfShop, 10), new(Unlocks.BoardRack, 10), new(Unlocks.ChangingHut, 20)],
        LevelUps = [new(2, [Unlocks.ChangingHutPad])],
        Body = Build,
    };

    /// <summary>
    /// The pads in front of the stations, in the order the beach opens: the shop first, then its
    /// board rack, and the changing hut once the player has reached level 2.
    /// </summary>
    public static readonly CollectorPad[] Pads =
    [
        new() { At = new(-2.2f, 0f, 3.6f), Price = 20, Unlock = Unlocks.SurfShop },
        new() { At = new(-0.2f, 0f, 1.4f), Price = 40, Unlock = Unlocks.BoardRack, AppearsWith = Unlocks.BoardRackPad },
        new() { At = new(2.8f, 0f, 1.8f), Price = 80, Unlock = Unlocks.ChangingHut, AppearsWith = Unlocks.ChangingHutPad },
    ];

    public static readonly Scenery Beach = new()
    {
        Palms =
        [
            new() { At = new(-4.1f, 0f, 9.2f), Yaw = 110f, Height = 4.8f, Lean = 4f },
            new() { At = new(4.9f, 0f, 8.6f), Yaw = 60f, Height = 5.2f, Lean = 3.5f },
            new() { At = new(-3.3f, 0f, 2.4f), Yaw = 160f, Height = 4.2f, Lean = 4.5f },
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

    /// <summary>The sand the player may walk: from the back of the beach to just short of the waterline.</summary>
    public static readonly BeachBounds Sand = new() { Centre = new(0f, 0f, -4.5f), Size = new(26f, 20f) };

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

    /// <summary>
    /// A plan for a level that has no beach of its own yet: it plays on this beach, with none of
    /// this level's unlock entries, and declares its own in <paramref name="unlocks"/>.
    /// </summary>
    public static LevelPlan BorrowedBy(Type unlocks) => new()
    {
        Unlocks = UnlockDeclarations.Of(unlocks),
        Body = b => BuildOn(b, Beach.WithoutUnlocks(), pads: []),
    };

    private static void Build(SceneBuilder b) => BuildOn(b, Beach, Pads);

    private static void BuildOn(SceneBuilder b, Scenery beach, IReadOnlyList<CollectorPad> pads)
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
    }
}
