/*
 * Describes the second beach as static data and hands it to the shared beach builder. Plan holds
 * the progress side: unlock entries, experience rewards, the level-up that brings out the second
 * reception's pad, and Build as its body. Layout holds the physical side, and running the body
 * passes it to BeachLayout.Build. A pad and the station or worker it pays for are tied together by
 * naming the same entry in Unlocks and by sharing a position constant. Static fields are
 * initialised from top to bottom, so the positions must stay above Pads, and Pads above Layout.
 */
using System.Numerics;

/// <summary>
/// The second beach: a wide bay between two rocky points, a pier at its right end with the board
/// shop beside it, five lanes along the shore and a row of cabins on the left. It opens like the
/// first beach, reception, rack, then cabins and lanes, each pad brought out by the one before; a
/// second reception across the sand comes once the player has grown a level here.
/// </summary>
internal static class Level2
{
    /// <summary>The level's unlock entries; each GUID is written here once and nowhere else.</summary>
    public static class Unlocks
    {
        /// <summary>
        /// Opens the reception at FirstDesk, despite the name; the board rack at Shop belongs to
        /// BoardRack. It must stay declared above BoardRackPad, whose After list reads it during
        /// static initialisation and would otherwise pick up an unset value.
        /// </summary>
        public static readonly UnlockId SurfShop = new("ee8a7a5b-6c37-4674-89c7-fcc0d4029ed8");
        /// <summary>
        /// Stands for the rack's pad being shown, not for the rack being bought: the pad appears
        /// with this entry and pays for BoardRack. It has no price or experience reward of its own.
        /// </summary>
        public static readonly UnlockId BoardRackPad = new("815f9c5c-4186-4583-aaa7-c95445575fe0") { After = [SurfShop] };
        public static readonly UnlockId BoardRack = new("d0e099e0-9017-48bb-ad52-d5e992655878");
        /// <summary>
        /// The cabin at CabinsAt[0]. Its pad appears directly with BoardRack, with no separate pad
        /// entry in between as the rack has.
        /// </summary>
        public static readonly UnlockId ChangingRoom = new("55316e93-28aa-4ec5-bbd2-002657533959");
        /// <summary>
        /// The chain forks here: buying this cabin brings out both the cleaner's pad (260) and the
        /// fourth lane's pad (320), and the player may pay them in either order.
        /// </summary>
        public static readonly UnlockId SecondChangingRoom = new("21172ffc-5f59-4c99-8116-aa13e232aeea");
        /// <summary>
        /// Opens the lane at LanesAt[3]. The name counts from one and the array from zero; lanes 0
        /// to 2 carry no unlock.
        /// </summary>
        public static readonly UnlockId FourthSurfLane = new("573810a8-2cdd-43aa-9fad-8f9c24b0b4c8");
        /// <summary>
        /// Granted by the plan's LevelUps instead of by a purchase, so no pad pays for it. The
        /// second reception's pad waits for it, and the carrier's pad waits for that reception in
        /// turn.
        /// </summary>
        public static readonly UnlockId SecondReceptionPad = new("eaa98fbc-12ec-4580-987d-007595d1b7eb");
        public static readonly UnlockId SecondReception = new("a16ca99a-2a8b-4c08-b84b-3924b3b23f7e");
        public static readonly UnlockId ThirdChangingRoom = new("68311351-6b57-4f04-b70b-6e37929aae57");
        public static readonly UnlockId Cleaner = new("03299691-5385-4226-8d04-0e86a9585605");
        public static readonly UnlockId BoardCarrier = new("bab6ceae-2d11-4b21-903a-77341feb108d");
        /// <summary>
        /// The end of the cabin and lane branch: fourth lane, third cabin, then this lane at
        /// LanesAt[4]. No pad appears with it.
        /// </summary>
        public static readonly UnlockId FifthSurfLane = new("e0a68722-5d39-4594-a3b4-2d75df164b1b");
    }

    /// <summary>
    /// The rewards total 435, but the second reception (60) and the carrier (40) lie behind the
    /// level-up, so pads bought before it can give at most 335. Check that figure when changing
    /// rewards or the curve, or the reception's pad may stay hidden. The level is found by counting
    /// curve entries that have IncrementLevel: if the first is at index 3, this beach opens at
    /// level 4 and the pad comes at 5, or at 4 if the curve has just four entries. With no such
    /// entry the lookup throws, and the class fails to initialise.
    /// </summary>
    public static readonly LevelPlan Plan = new()
    {
        Unlocks = UnlockDeclarations.Of(typeof(Unlocks)),
        XpRewards =
        [
            new(Unlocks.SurfShop, 15), new(Unlocks.BoardRack, 20), new(Unlocks.ChangingRoom, 30),
            new(Unlocks.SecondChangingRoom, 40), new(Unlocks.FourthSurfLane, 50), new(Unlocks.SecondReception, 60),
            new(Unlocks.ThirdChangingRoom, 70), new(Unlocks.FifthSurfLane, 80),
            new(Unlocks.Cleaner, 30), new(Unlocks.BoardCarrier, 40),
        ],
        // One level above the one that opened this beach: reached a few pads in, whatever the player brought.
        LevelUps = [new(BeachOpening.PlayerLevelOn(2, above: 1), [Unlocks.SecondReceptionPad])],
        Body = Build,
    };

    /// <summary>
    /// Used for both the reception and its pad through StationPads.InFront, so moving the desk
    /// takes the pad along.
    /// </summary>
    private static readonly Vector3 FirstDesk = new(-5f, 0f, 1.5f);
    /// <summary>
    /// The reception's bills are placed at +2.1 on x, which is away from FirstDesk because this
    /// desk has the larger x. Swap the desks' sides and that sign has to change too.
    /// </summary>
    private static readonly Vector3 SecondDesk = new(5f, 0f, 1.5f);
    /// <summary>
    /// The rack's place, 3.5 inside the sand's right edge: the sand is 40 wide around x = 0, so it
    /// ends at x = 20, and the pier stands beyond it at 21.4.
    /// </summary>
    private static readonly Vector3 Shop = new(16.5f, 0f, 3f);
    /// <summary>
    /// The x shared by the three cabins. Their yaw and the places of their pads are worked out from
    /// it as well, so the row moves as a whole.
    /// </summary>
    private const float CabinRow = -13.5f;
    /// <summary>
    /// The cabins' z positions, 3.9 apart, in the order they are bought. Pads and Layout pick them
    /// by index, so keep the order the same for both; a missing entry would throw while the class
    /// initialises.
    /// </summary>
    private static readonly float[] CabinsAt = [4f, 0.1f, -3.8f];
    /// <summary>
    /// The lanes' x positions, 3.5 apart. The first three are open from the start, and indices 3
    /// and 4 are shared with the pads that sell those lanes.
    /// </summary>
    private static readonly float[] LanesAt = [-8f, -4.5f, -1f, 2.5f, 6f];

    /// <summary>Where the staff wait for work, and where their pads lie before they are hired.</summary>
    private static readonly Vector3 CleanerPost = new(-10.8f, 0f, -7.5f);
    /// <summary>
    /// Lies between the deposit at x = 10 and the rack at x = 16.5.
    /// </summary>
    private static readonly Vector3 CarrierPost = new(13f, 0f, 6f);

    /// <summary>The pads, in the order the bay opens; the second reception's comes with a player level.</summary>
    public static readonly CollectorPad[] Pads =
    [
        new() { At = StationPads.InFront(FirstDesk), Price = 40, Unlock = Unlocks.SurfShop },
        new() { At = StationPads.InFront(Shop), Price = 80, Unlock = Unlocks.BoardRack, AppearsWith = Unlocks.BoardRackPad },
        new() { At = StationPads.BesideCabin(CabinRow, CabinsAt[0]), Price = 140, Unlock = Unlocks.ChangingRoom, AppearsWith = Unlocks.BoardRack },
        new() { At = StationPads.BesideCabin(CabinRow, CabinsAt[1]), Price = 220, Unlock = Unlocks.SecondChangingRoom, AppearsWith = Unlocks.ChangingRoom },
        new() { At = CleanerPost, Price = 260, Unlock = Unlocks.Cleaner, AppearsWith = Unlocks.SecondChangingRoom, Colour = BeachPalette.Coral },
        new() { At = CarrierPost, Price = 560, Unlock = Unlocks.BoardCarrier, AppearsWith = Unlocks.SecondReception, Colour = BeachPalette.Coral },
        new() { At = StationPads.OnShore(LanesAt[3]), Price = 320, Unlock = Unlocks.FourthSurfLane, AppearsWith = Unlocks.SecondChangingRoom, Colour = BeachPalette.Lilac },
        new() { At = StationPads.InFront(SecondDesk), Price = 500, Unlock = Unlocks.SecondReception, AppearsWith = Unlocks.SecondReceptionPad, Colour = BeachPalette.Coral },
        new() { At = StationPads.BesideCabin(CabinRow, CabinsAt[2]), Price = 650, Unlock = Unlocks.ThirdChangingRoom, AppearsWith = Unlocks.FourthSurfLane },
        new() { At = StationPads.OnShore(LanesAt[4]), Price = 800, Unlock = Unlocks.FifthSurfLane, AppearsWith = Unlocks.ThirdChangingRoom, Colour = BeachPalette.Lilac },
    ];

    /// <summary>
    /// Gathers the positions and Pads declared above. The three piles start with 12 bills of 5, 60
    /// apiece and 180 together: enough for the reception (40) and the rack (80), but 80 short of
    /// the first cabin (140). The longboard asks for the same player level as the second
    /// reception's pad, so change both calls together. StartingBoards finds the surfboard by name,
    /// which the changed copy in Boards keeps. Customers come from Level1, so editing that list
    /// changes both beaches.
    /// </summary>
    public static readonly BeachLayout Layout = new()
    {
        Beach = new()
        {
            Palms =
            [
                new() { At = new(-17.5f, 0f, -9f), Yaw = 150f, Height = 5.0f, Lean = 4f },
                new() { At = new(-9.5f, 0f, -11.5f), Yaw = 100f, Height = 4.4f, Lean = 3.5f },
                new() { At = new(9.5f, 0f, -11f), Yaw = 30f, Height = 4.8f, Lean = 4.5f },
                new() { At = new(17.5f, 0f, -8.5f), Yaw = 70f, Height = 5.2f, Lean = 3f },
                new() { At = new(-18f, 0f, 6.5f), Yaw = 120f, Height = 5.4f, Lean = 5f },
                new() { At = new(-23f, 0f, 9.5f), Yaw = 140f, Height = 4.6f, Lean = 4f },
                new() { At = new(24f, 0f, 9f), Yaw = 40f, Height = 4.8f, Lean = 4.5f },
            ],
            RoundHuts = [new() { At = new(-17f, 0f, -4.5f), Yaw = 20f }],
            Boards =
            [
                new() { At = new(-1.6f, 0.05f, 5.6f), Yaw = 70f, Colour = BeachPalette.Lilac, Stripe = BeachPalette.Sunny },
                new() { At = new(11.5f, 0.05f, -1.5f), Yaw = -25f, Colour = BeachPalette.White, Stripe = BeachPalette.Teal },
            ],
            Umbrellas =
            [
                new() { At = new(-7.5f, 0f, -7.5f), Canopy = BeachPalette.Coral, Towel = BeachPalette.Sunny },
                new() { At = new(9.5f, 0f, -4.5f), Canopy = BeachPalette.Teal, Towel = BeachPalette.White },
                new() { At = new(-1.5f, 0f, -8.5f), Canopy = BeachPalette.Sunny, Towel = BeachPalette.Coral },
            ],
            // The bay's two points: boulders running from the sand's ends out into the sea.
            Rocks =
            [
                new() { At = new(-21.5f, 0f, 7f), Size = new(2.6f, 1.6f, 2.2f), Turn = new(0f, 30f, 8f) },
                new() { At = new(-23.5f, -0.2f, 10.5f), Size = new(3.2f, 2.0f, 2.6f), Turn = new(0f, 60f, -5f) },
                new() { At = new(-25f, -0.3f, 14.5f), Size = new(2.8f, 1.6f, 2.4f), Turn = new(0f, 10f, 6f) },
                new() { At = new(-21f, -0.1f, 12.5f), Size = new(1.4f, 0.9f, 1.2f), Turn = new(0f, 80f, 0f) },
                new() { At = new(25.5f, -0.2f, 7.5f), Size = new(2.4f, 1.5f, 2.0f), Turn = new(0f, -20f, 6f) },
                new() { At = new(26.5f, -0.3f, 12f), Size = new(3.0f, 1.9f, 2.6f), Turn = new(0f, 40f, -4f) },
                new() { At = new(21f, -0.15f, -12f), Size = new(1.6f, 1.0f, 1.3f), Turn = new(0f, 15f, 0f) },
            ],
            Buoys =
            [
                new() { At = new(-12f, 24f), Colour = BeachPalette.Coral },
                new() { At = new(0f, 29f), Colour = BeachPalette.Sunny },
                new() { At = new(12f, 25f), Colour = BeachPalette.Coral },
            ],
            Castles = [new() { At = new(-2.5f, 0f, -6.5f), Yaw = 20f }, new() { At = new(10.5f, 0f, -8f), Yaw = -30f }],
            Balls = [new() { At = new(3f, 0f, -7f) }],
            Stars =
            [
                new() { At = new(-6.5f, 0.03f, 6.2f), Yaw = 20f },
                new() { At = new(8.5f, 0.03f, 1f), Yaw = -35f },
                new() { At = new(-11f, 0.03f, -8f), Yaw = 60f },
            ],
            Shells =
            [
                new() { At = new(1.5f, 0.03f, 5.4f), Yaw = 40f, Size = new(0.3f, 0.12f, 0.24f), Colour = BeachPalette.White },
                new() { At = new(-9f, 0.03f, 6.8f), Yaw = -20f, Size = new(0.26f, 0.1f, 0.2f), Colour = BeachPalette.Coral },
            ],
        },
        // Beside the sand, so walkers never pass under its deck.
        Piers = [new() { At = new(21.4f, 0f, 2f), Length = 20f }],
        Sand = new() { Centre = new(0f, 0f, 0.75f), Size = new(40f, 30.5f) },
        Water = new() { Centre = new(0f, 0f, 12.6f), Size = new(90f, 8f) },
        Business = new()
        {
            Boards =
            [
                BoardItemKind.Surfboard with { BasePrice = 150, PriceIncreasePerBought = 75, IncomeBillValue = 15 },
                new("Longboard", BoardLook.Teal, UnlockLevel: BeachOpening.PlayerLevelOn(2, above: 1), BasePrice: 450, PriceIncreasePerBought: 150, IncomeBillCount: 4, IncomeBillValue: 20),
            ],
            StartingBoards = [(BoardItemKind.Surfboard.Name, 3)],
            CustomersPerReception = 9,
            CustomersAdditional = 5,
            SpawnInterval = 1.8f,
        },
        Customers = Level1.Customers,
        Entrance = new() { Spawn = new(-14f, 0f, -12f), Exit = new(14f, 0f, -12f) },
        Receptions =
        [
            new() { At = FirstDesk, Unlock = Unlocks.SurfShop },
            // Its bills lie on the side away from the first desk.
            new() { At = SecondDesk, Unlock = Unlocks.SecondReception, MoneyPileAt = new(2.1f, 0f, 0.6f), MoneyPileSaveKey = "receptionMoney_2" },
        ],
        Rack = new() { At = Shop, Unlock = Unlocks.BoardRack },
        Cabins =
        [
            new() { At = new(CabinRow, 0f, CabinsAt[0]), Yaw = StationPads.CabinYaw(CabinRow), Unlock = Unlocks.ChangingRoom },
            new() { At = new(CabinRow, 0f, CabinsAt[1]), Yaw = StationPads.CabinYaw(CabinRow), Unlock = Unlocks.SecondChangingRoom, TrimColour = BeachPalette.Coral },
            new() { At = new(CabinRow, 0f, CabinsAt[2]), Yaw = StationPads.CabinYaw(CabinRow), Unlock = Unlocks.ThirdChangingRoom, TrimColour = BeachPalette.Sunny },
        ],
        Lanes =
        [
            new() { At = new(LanesAt[0], 0f, StationPads.LaneStart), Flag = BeachPalette.Coral },
            new() { At = new(LanesAt[1], 0f, StationPads.LaneStart), Flag = BeachPalette.Sunny },
            new() { At = new(LanesAt[2], 0f, StationPads.LaneStart), Flag = BeachPalette.Teal },
            new() { At = new(LanesAt[3], 0f, StationPads.LaneStart), Flag = BeachPalette.Lilac, Unlock = Unlocks.FourthSurfLane },
            new() { At = new(LanesAt[4], 0f, StationPads.LaneStart), Flag = BeachPalette.Coral, Unlock = Unlocks.FifthSurfLane },
        ],
        Deposit = new() { At = new(10f, 0f, 5.5f) },
        // Near the first desk, so its pad is in sight from the start.
        Start = new() { At = new(-2.5f, 0f, -0.5f), Yaw = 180f },
        // Money to open the first pads with; after that the customers pay, and only one pile ever comes back.
        Piles =
        [
            new() { At = new(-2f, 0f, -2f), Yaw = 10f, StartingBills = 12, StartingBillValue = 5, RefillAfter = 30f },
            new() { At = new(2.2f, 0f, -3.2f), Yaw = -15f, StartingBills = 12, StartingBillValue = 5 },
            new() { At = new(-8.5f, 0f, -6f), Yaw = 30f, StartingBills = 12, StartingBillValue = 5 },
        ],
        Staff =
        [
            new() { Kind = HiredWorkerKind.Cleaner, At = CleanerPost, Unlock = Unlocks.Cleaner, CleaningSpeed = 1.2f },
            new() { Kind = HiredWorkerKind.BoardCarrier, At = CarrierPost, Unlock = Unlocks.BoardCarrier },
        ],
        Pads = Pads,
    };

    /// <summary>
    /// Reads Layout when the plan's body runs, not when Plan is created. That matters because Plan
    /// is initialised before Layout, which is still null at that point.
    /// </summary>
    private static void Build(SceneBuilder b) => BeachLayout.Build(b, Layout);
}
