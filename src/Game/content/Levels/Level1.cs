using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// The first beach: a surf business between palms, umbrellas and toys on the sand, the sea beyond.
/// It opens as it is paid: the reception, then its rack, then a changing cabin; then more lanes and
/// cabins, a second reception across the sand, and staff who carry the boards and clean the cabins.
/// Customers come in at the back, queue at a reception, take a board from the rack, change in a
/// cabin, surf a lane and leave the board at the deposit by the water. The player starts in the
/// middle of the sand, facing the camera.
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
        public static readonly UnlockId Cleaner = new("5e9a0b73-c4d2-4816-8f3b-a1d7e260c94f");
        public static readonly UnlockId SecondReceptionPad = new("a7e3d915-62bc-4f08-9e41-c53b8d0f2a66");
        public static readonly UnlockId SecondReception = new("d82b6c40-1f9e-47a3-b5d7-2e6a9c03f815");
        public static readonly UnlockId BoardCarrier = new("4c1f7a2e-9b3d-4e58-a6c0-8d2e5f91b374");
        public static readonly UnlockId FourthSurfLane = new("b3f05d28-7a61-4c9e-92d4-6e8c1a5f0b37");
        public static readonly UnlockId ThirdChangingRoom = new("e61c4a9f-3d07-4b25-a8e6-0f9b2c7d5413");
    }

    public static readonly LevelPlan Plan = new()
    {
        Unlocks = UnlockDeclarations.Of(typeof(Unlocks)),
        // Summed along the pads' order they cross the curve's thresholds (15, 40, 80): the cabin's pad
        // after the rack, the second reception after the cleaner, and the next beach with the last pad.
        XpRewards =
        [
            new(Unlocks.SurfShop, 10), new(Unlocks.BoardRack, 10), new(Unlocks.ChangingHut, 5),
            new(Unlocks.ThirdSurfLane, 5), new(Unlocks.SecondChangingRoom, 5), new(Unlocks.Cleaner, 5),
            new(Unlocks.SecondReception, 10), new(Unlocks.BoardCarrier, 10), new(Unlocks.FourthSurfLane, 10),
            new(Unlocks.ThirdChangingRoom, 10),
        ],
        LevelUps = [new(2, [Unlocks.ChangingHutPad]), new(3, [Unlocks.SecondReceptionPad])],
        Body = Build,
    };

    private static readonly Vector3 FirstDesk = new(-3.5f, 0f, 1.5f);
    private static readonly Vector3 SecondDesk = new(8.5f, 0f, -2.5f);
    // Close to the desk, so a served customer is soon at the cabins with a board.
    private static readonly Vector3 Shop = new(1.6f, 0f, 2f);
    private const float CabinRow = -8.5f;
    private static readonly float[] CabinsAt = [1.5f, -2.4f, -6.3f];
    private static readonly float[] LanesAt = [-2.5f, 0.5f, 3.5f, -5.5f];

    /// <summary>Where the staff wait for work, and where their pads lie before they are hired.</summary>
    private static readonly Vector3 CarrierPost = new(6.3f, 0f, 3.4f);
    private static readonly Vector3 CleanerPost = new(-6f, 0f, 4.8f);

    /// <summary>
    /// The pads, in the order the beach opens: the reception first, then its board rack, and the
    /// changing cabin once the player has reached level 2; then a cabin, a lane and a cleaner one
    /// after the other; at level 3 the second reception, and after it a board carrier and a fourth
    /// lane, the last cabin after the lane.
    /// </summary>
    public static readonly CollectorPad[] Pads =
    [
        new() { At = new(-3.5f, 0f, -1.4f), Price = 20, Unlock = Unlocks.SurfShop },
        new() { At = Shop with { Z = -0.3f }, Price = 60, Unlock = Unlocks.BoardRack, AppearsWith = Unlocks.BoardRackPad },
        new() { At = new(-5.8f, 0f, 1.5f), Price = 100, Unlock = Unlocks.ChangingHut, AppearsWith = Unlocks.ChangingHutPad },
        new() { At = StationPads.BesideCabin(CabinRow, CabinsAt[1]), Price = 200, Unlock = Unlocks.SecondChangingRoom, AppearsWith = Unlocks.ChangingHut },
        new() { At = StationPads.OnShore(LanesAt[2]), Price = 300, Unlock = Unlocks.ThirdSurfLane, AppearsWith = Unlocks.SecondChangingRoom, Colour = BeachPalette.Lilac },
        new() { At = CleanerPost, Price = 450, Unlock = Unlocks.Cleaner, AppearsWith = Unlocks.ThirdSurfLane, Colour = BeachPalette.Coral },
        new() { At = StationPads.InFront(SecondDesk), Price = 600, Unlock = Unlocks.SecondReception, AppearsWith = Unlocks.SecondReceptionPad },
        new() { At = CarrierPost, Price = 800, Unlock = Unlocks.BoardCarrier, AppearsWith = Unlocks.SecondReception, Colour = BeachPalette.Coral },
        new() { At = StationPads.OnShore(LanesAt[3]), Price = 1000, Unlock = Unlocks.FourthSurfLane, AppearsWith = Unlocks.SecondReception, Colour = BeachPalette.Lilac },
        new() { At = StationPads.BesideCabin(CabinRow, CabinsAt[2]), Price = 1300, Unlock = Unlocks.ThirdChangingRoom, AppearsWith = Unlocks.FourthSurfLane },
    ];

    public static readonly Scenery Beach = new()
    {
        Palms =
        [
            new() { At = new(-8.6f, 0f, 8.8f), Yaw = 110f, Height = 4.8f, Lean = 4f },
            new() { At = new(4.9f, 0f, 8.6f), Yaw = 60f, Height = 5.2f, Lean = 3.5f },
            new() { At = new(-11.2f, 0f, -6.5f), Yaw = 160f, Height = 4.2f, Lean = 4.5f },
            new() { At = new(11.2f, 0f, -7.8f), Yaw = -20f, Height = 4.4f, Lean = 4.5f },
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
            // Clear of the desk's queue, so waiting customers do not stand under it.
            new() { At = new(-0.4f, 0f, -7.4f), Canopy = BeachPalette.Coral, Towel = BeachPalette.Sunny },
            new() { At = new(3.5f, 0f, -1.0f), Canopy = BeachPalette.Teal, Towel = BeachPalette.White },
        ],
        Rocks =
        [
            new() { At = new(-9.6f, 0f, 10.6f), Size = new(1.8f, 1.1f, 1.4f), Turn = new(0f, 30f, 8f) },
            new() { At = new(-8.4f, -0.1f, 11.6f), Size = new(1.1f, 0.7f, 0.9f), Turn = new(0f, 70f, 0f) },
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

    /// <summary>The kinds of customer, one picked at random for each arrival.</summary>
    public static readonly IReadOnlyList<Surfer> Customers =
    [
        new() { Name = "Surfer Mint", Skin = BeachPalette.SkinLight, Hair = BeachPalette.Blond, Tee = BeachPalette.Mint, Trousers = BeachPalette.Navy, Trunks = BeachPalette.Pink, Hat = SurferHat.SunHat, HatColour = BeachPalette.Straw },
        new() { Name = "Surfer Lilac", Skin = BeachPalette.SkinDark, Hair = BeachPalette.Eye, Tee = BeachPalette.Lilac, Trousers = BeachPalette.Sand, Trunks = BeachPalette.Sunny, Hat = SurferHat.Cap, HatColour = BeachPalette.Navy },
        new() { Name = "Surfer Coral", Skin = BeachPalette.Skin, Hair = BeachPalette.Hair, Tee = BeachPalette.White, Trousers = BeachPalette.Teal, Trunks = BeachPalette.Coral, Hat = SurferHat.Bucket, HatColour = BeachPalette.Teal, WalkSpeed = 3.6f },
    ];

    public static readonly Player Start = new() { At = Vector3.Zero, Yaw = 180f };

    /// <summary>Bills lying on the sand, back a few times after they are picked up: enough to open the first stations, then customers pay.</summary>
    public static readonly MoneyPile[] Piles =
    [
        new() { At = new(-3.2f, 0f, 0.2f), Yaw = 10f, StartingBills = 12, StartingBillValue = 5, RefillAfter = 8f, Refills = 3 },
        new() { At = new(2.6f, 0f, -2.6f), Yaw = -15f, StartingBills = 12, StartingBillValue = 5, RefillAfter = 8f, Refills = 3 },
        new() { At = new(-1.0f, 0f, -3.4f), Yaw = 30f, StartingBills = 12, StartingBillValue = 5, RefillAfter = 10f, Refills = 3 },
    ];

    public static readonly SunLight Sun = new();

    public static readonly BeachLayout Layout = new()
    {
        // The stations take the decor huts' and rack's places.
        Beach = Beach with { Huts = [], RoundHuts = [], Racks = [] },
        Sand = Sand,
        // The water from the foam line out: anyone standing in it rides a board.
        Water = new() { Centre = new(0f, 0f, 12.6f), Size = new(60f, 8f) },
        Business = new()
        {
            Boards =
            [
                // Four bills a ride here, so the first beach pays for its stations while the player learns it.
                BoardItemKind.Surfboard with { IncomeBillCount = 4 },
                new("Longboard", BoardLook.Teal, UnlockLevel: 3, BasePrice: 300, PriceIncreasePerBought: 100, IncomeBillCount: 4, IncomeBillValue: 15),
            ],
            StartingBoards = [(BoardItemKind.Surfboard.Name, 2)],
            CustomersPerReception = 8,
            CustomersAdditional = 4,
            SpawnInterval = 2f,
        },
        Customers = Customers,
        Entrance = new() { Spawn = new(-9f, 0f, -12f), Exit = new(9f, 0f, -12f) },
        Receptions =
        [
            new() { At = FirstDesk, Unlock = Unlocks.SurfShop },
            // Its bills lie on the side towards the middle of the beach.
            new() { At = SecondDesk, Unlock = Unlocks.SecondReception, MoneyPileAt = new(-2.1f, 0f, 0.6f), MoneyPileSaveKey = "receptionMoney_2" },
        ],
        // Its shop stand on the side away from the desk's money.
        Rack = new() { At = Shop, Unlock = Unlocks.BoardRack, ShopAt = new(2.3f, 0f, -0.2f) },
        Cabins =
        [
            new() { At = new(CabinRow, 0f, CabinsAt[0]), Yaw = StationPads.CabinYaw(CabinRow), Unlock = Unlocks.ChangingHut },
            new() { At = new(CabinRow, 0f, CabinsAt[1]), Yaw = StationPads.CabinYaw(CabinRow), Unlock = Unlocks.SecondChangingRoom, TrimColour = BeachPalette.Coral },
            new() { At = new(CabinRow, 0f, CabinsAt[2]), Yaw = StationPads.CabinYaw(CabinRow), Unlock = Unlocks.ThirdChangingRoom, TrimColour = BeachPalette.Sunny },
        ],
        Lanes =
        [
            new() { At = new(LanesAt[0], 0f, StationPads.LaneStart), Flag = BeachPalette.Coral },
            new() { At = new(LanesAt[1], 0f, StationPads.LaneStart), Flag = BeachPalette.Sunny },
            new() { At = new(LanesAt[2], 0f, StationPads.LaneStart), Flag = BeachPalette.Lilac, Unlock = Unlocks.ThirdSurfLane },
            new() { At = new(LanesAt[3], 0f, StationPads.LaneStart), Flag = BeachPalette.Teal, Unlock = Unlocks.FourthSurfLane },
        ],
        Deposit = new() { At = new(7.5f, 0f, 5.5f) },
        Start = Start,
        Piles = Piles,
        Staff =
        [
            new() { Kind = HiredWorkerKind.Cleaner, At = CleanerPost, Unlock = Unlocks.Cleaner, CleaningSpeed = 1.2f },
            new() { Kind = HiredWorkerKind.BoardCarrier, At = CarrierPost, Unlock = Unlocks.BoardCarrier },
        ],
        Pads = Pads,
        Sun = Sun,
    };

    /// <summary>The camera over the player's start.</summary>
    public static BeachCamera View => Layout.View;

    private static void Build(SceneBuilder b) => BeachLayout.Build(b, Layout);
}
