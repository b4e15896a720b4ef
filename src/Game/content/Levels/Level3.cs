/*
 * Declares the third level as data: unlock entries, what each one costs and pays in experience,
 * and where everything stands. LevelTable takes Plan from here, and LevelScaffold reads its
 * entries, rewards and level-ups before it calls Body, which hands Layout to BeachLayout.Build. An
 * UnlockId ties the parts together: the same entry stands on the pad that sells it, on the station
 * or worker it brings, in the experience list and on the pad that follows. Positions are shared in
 * the same way between Pads and Layout. Static fields are filled from top to bottom, so positions
 * must stay above Pads, and Pads above Layout.
 */
using System.Numerics;

/// <summary>
/// The third beach: a long narrow strip of sand between walls of rock, the customers' path at the
/// far back, two receptions there, the rack halfway down, a row of four cabins along the left rocks
/// and four lanes where the strip meets the sea. Each pad brings out the next; the second reception
/// comes once the player has grown a level here.
/// </summary>
internal static class Level3
{
    /// <summary>The level's unlock entries; each GUID is written here once and nowhere else.</summary>
    public static class Unlocks
    {
        /// <summary>
        /// Start of the chain: its pad names no AppearsWith entry, so it waits for nothing.
        /// </summary>
        public static readonly UnlockId SurfShop = new("69eec098-2fa4-48e8-b835-fae2704e4348");
        /// <summary>
        /// A step between two purchases: no pad sells it and it pays no experience. It follows
        /// SurfShop through After, and the rack's pad names it in AppearsWith.
        /// </summary>
        public static readonly UnlockId BoardRackPad = new("ab35d662-32a8-4e97-9322-de44812f4258") { After = [SurfShop] };
        public static readonly UnlockId BoardRack = new("773f367e-3df1-4dd6-b76c-8b51aee8d2eb");
        public static readonly UnlockId ChangingRoom = new("22e28f8b-6753-4f70-ab96-255dd4667f4d");
        /// <summary>
        /// The chain forks here, as both the cleaner's pad (380) and the third lane's pad (450)
        /// wait for this entry.
        /// </summary>
        public static readonly UnlockId SecondChangingRoom = new("ae43a75f-4c2b-47c4-85a7-773a2d341701");
        /// <summary>
        /// Lane entries begin with the third because the first two lanes in Layout carry no Unlock.
        /// </summary>
        public static readonly UnlockId ThirdSurfLane = new("c632532e-3052-46e9-838e-48516114757f");
        /// <summary>
        /// Granted by a player level through Plan.LevelUps, not bought. The second desk's pad waits
        /// for it, so without that level-up neither the desk nor the board carrier, whose pad waits
        /// for the desk, could be reached.
        /// </summary>
        public static readonly UnlockId SecondReceptionPad = new("78387e39-cd35-4635-872f-5f8388cbf846");
        public static readonly UnlockId SecondReception = new("dfe45147-f992-4600-b5b5-0c38c3bba7ed");
        /// <summary>
        /// From here cabins and lanes take turns: third lane, third cabin (850), fourth lane
        /// (1100), fourth cabin (1400).
        /// </summary>
        public static readonly UnlockId ThirdChangingRoom = new("5154687e-3886-4b0a-a14f-0a06d11df332");
        public static readonly UnlockId FourthSurfLane = new("6772bd40-19c1-4750-98f2-2648645a0017");
        /// <summary>
        /// An end of the chain: no other pad waits for the cleaner, so a player who leaves it
        /// unbought holds nothing else up. The same goes for BoardCarrier and FourthChangingRoom.
        /// </summary>
        public static readonly UnlockId Cleaner = new("6b09e1a0-b97c-44d9-b754-e3424aedb61a");
        public static readonly UnlockId BoardCarrier = new("6b015b3b-4e52-45fb-a582-85fdb51f0307");
        public static readonly UnlockId FourthChangingRoom = new("fa36b19f-ab59-4d2a-bfbf-5d7d9a9e300b");
    }

    /// <summary>
    /// Can stand above Layout because Body only refers to the Build method, which reads Layout when
    /// the scene is built, after all static fields are set. The rewards cover the eleven entries
    /// that are bought, 630 experience in all; the two pad entries, BoardRackPad and
    /// SecondReceptionPad, pay nothing.
    /// </summary>
    public static readonly LevelPlan Plan = new()
    {
        Unlocks = UnlockDeclarations.Of(typeof(Unlocks)),
        XpRewards =
        [
            new(Unlocks.SurfShop, 20), new(Unlocks.BoardRack, 30), new(Unlocks.ChangingRoom, 40),
            new(Unlocks.SecondChangingRoom, 50), new(Unlocks.ThirdSurfLane, 60), new(Unlocks.SecondReception, 70),
            new(Unlocks.ThirdChangingRoom, 80), new(Unlocks.FourthSurfLane, 90), new(Unlocks.FourthChangingRoom, 100),
            new(Unlocks.Cleaner, 40), new(Unlocks.BoardCarrier, 50),
        ],
        // One level above the one that opened this beach: reached a few pads in, whatever the player brought.
        LevelUps = [new(BeachOpening.PlayerLevelOn(3, above: 1), [Unlocks.SecondReceptionPad])],
        Body = Build,
    };

    /// <summary>
    /// Z grows towards the sea and x runs across the strip. Pads derives the pad's place from this
    /// same value, so moving the desk moves its pad too. Declared below Pads, it would be read
    /// there as zero.
    /// </summary>
    private static readonly Vector3 FirstDesk = new(-3f, 0f, -12f);
    private static readonly Vector3 SecondDesk = new(3.5f, 0f, -12f);
    /// <summary>
    /// Where the board rack stands, nine units nearer the sea than the desks (z -3 against -12).
    /// </summary>
    private static readonly Vector3 Shop = new(3.5f, 0f, -3f);
    /// <summary>
    /// The x shared by the cabins, 1.7 inside the sand's left edge at -8. The cabins' yaw and their
    /// pads' places are worked out from it as well.
    /// </summary>
    private const float CabinRow = -6.3f;
    /// <summary>
    /// Z of each cabin, 3.8 apart. Pads and Layout.Cabins pick from it by index, so a given index
    /// must mean the same cabin, with the same unlock entry, in both.
    /// </summary>
    private static readonly float[] CabinsAt = [-6f, -2.2f, 1.6f, 5.4f];
    /// <summary>
    /// X of each lane, 3 apart and centred on the strip. Indexes 0 and 1 are open from the start; 2
    /// and 3 are sold by pads that use the same index.
    /// </summary>
    private static readonly float[] LanesAt = [-4.5f, -1.5f, 1.5f, 4.5f];

    /// <summary>Where the staff wait for work, and where their pads lie before they are hired.</summary>
    private static readonly Vector3 CleanerPost = new(-1f, 0f, 0.5f);
    private static readonly Vector3 CarrierPost = new(4.5f, 0f, 1f);

    /// <summary>The pads, in the order the strip opens; the second reception's comes with a player level.</summary>
    public static readonly CollectorPad[] Pads =
    [
        new() { At = StationPads.InFront(FirstDesk), Price = 60, Unlock = Unlocks.SurfShop },
        new() { At = StationPads.InFront(Shop), Price = 120, Unlock = Unlocks.BoardRack, AppearsWith = Unlocks.BoardRackPad },
        new() { At = StationPads.BesideCabin(CabinRow, CabinsAt[0]), Price = 200, Unlock = Unlocks.ChangingRoom, AppearsWith = Unlocks.BoardRack },
        new() { At = StationPads.BesideCabin(CabinRow, CabinsAt[1]), Price = 300, Unlock = Unlocks.SecondChangingRoom, AppearsWith = Unlocks.ChangingRoom },
        new() { At = CleanerPost, Price = 380, Unlock = Unlocks.Cleaner, AppearsWith = Unlocks.SecondChangingRoom, Colour = BeachPalette.Coral },
        new() { At = CarrierPost, Price = 750, Unlock = Unlocks.BoardCarrier, AppearsWith = Unlocks.SecondReception, Colour = BeachPalette.Coral },
        new() { At = StationPads.OnShore(LanesAt[2]), Price = 450, Unlock = Unlocks.ThirdSurfLane, AppearsWith = Unlocks.SecondChangingRoom, Colour = BeachPalette.Lilac },
        new() { At = StationPads.InFront(SecondDesk), Price = 650, Unlock = Unlocks.SecondReception, AppearsWith = Unlocks.SecondReceptionPad, Colour = BeachPalette.Coral },
        new() { At = StationPads.BesideCabin(CabinRow, CabinsAt[2]), Price = 850, Unlock = Unlocks.ThirdChangingRoom, AppearsWith = Unlocks.ThirdSurfLane },
        new() { At = StationPads.OnShore(LanesAt[3]), Price = 1100, Unlock = Unlocks.FourthSurfLane, AppearsWith = Unlocks.ThirdChangingRoom, Colour = BeachPalette.Lilac },
        new() { At = StationPads.BesideCabin(CabinRow, CabinsAt[3]), Price = 1400, Unlock = Unlocks.FourthChangingRoom, AppearsWith = Unlocks.FourthSurfLane },
    ];

    /// <summary>
    /// Must stay below Pads, which it takes as a value: above it, the layout would get null. The
    /// three starting piles hold 12 bills of 5 each, 180 together, exactly the first desk (60) plus
    /// the rack (120), so a change to those prices or piles needs a look at the other. The
    /// longboard's UnlockLevel uses the same expression as Plan.LevelUps, which keeps it in step
    /// with the second desk's pad. Sand reaches z 16 and water starts at 8.6, so they overlap at
    /// the shore.
    /// </summary>
    public static readonly BeachLayout Layout = new()
    {
        Beach = new()
        {
            Palms =
            [
                new() { At = new(-7f, 0f, -22f), Yaw = 150f, Height = 4.6f, Lean = 4f },
                new() { At = new(7.2f, 0f, -20f), Yaw = 40f, Height = 5.0f, Lean = 4.5f },
                new() { At = new(6.8f, 0f, -8f), Yaw = 60f, Height = 4.4f, Lean = 3.5f },
                new() { At = new(-12.5f, 0f, -12f), Yaw = 120f, Height = 5.2f, Lean = 5f },
                new() { At = new(12.5f, 0f, 1f), Yaw = 70f, Height = 5.0f, Lean = 4f },
            ],
            Boards =
            [
                new() { At = new(6.6f, 0.05f, -14.5f), Yaw = 80f, Colour = BeachPalette.Lilac, Stripe = BeachPalette.Sunny },
                new() { At = new(-0.5f, 0.05f, 5.2f), Yaw = -30f, Colour = BeachPalette.White, Stripe = BeachPalette.Teal },
            ],
            Umbrellas =
            [
                new() { At = new(6.2f, 0f, -17.5f), Canopy = BeachPalette.Teal, Towel = BeachPalette.White },
                new() { At = new(-6.3f, 0f, -19.5f), Canopy = BeachPalette.Coral, Towel = BeachPalette.Sunny },
            ],
            Rocks = RockWalls(),
            Buoys =
            [
                new() { At = new(-3f, 24f), Colour = BeachPalette.Coral },
                new() { At = new(3.5f, 27f), Colour = BeachPalette.Sunny },
            ],
            Castles = [new() { At = new(0.5f, 0f, -9.5f), Yaw = 15f }],
            Balls = [new() { At = new(-1.2f, 0f, 3.2f) }],
            Stars =
            [
                new() { At = new(0.2f, 0.03f, -21.5f), Yaw = 20f },
                new() { At = new(6.5f, 0.03f, 1.5f), Yaw = -35f },
            ],
            Shells =
            [
                new() { At = new(-0.8f, 0.03f, -5.5f), Yaw = 40f, Size = new(0.3f, 0.12f, 0.24f), Colour = BeachPalette.White },
                new() { At = new(1.5f, 0.03f, -19f), Yaw = -20f, Size = new(0.26f, 0.1f, 0.2f), Colour = BeachPalette.Coral },
            ],
        },
        Sand = new() { Centre = new(0f, 0f, -5f), Size = new(16f, 42f) },
        Water = new() { Centre = new(0f, 0f, 12.6f), Size = new(16f, 8f) },
        Business = new()
        {
            Boards =
            [
                BoardItemKind.Surfboard with { BasePrice = 200, PriceIncreasePerBought = 100, IncomeBillValue = 20 },
                new("Longboard", BoardLook.Teal, UnlockLevel: BeachOpening.PlayerLevelOn(3, above: 1), BasePrice: 600, PriceIncreasePerBought: 200, IncomeBillCount: 4, IncomeBillValue: 25),
            ],
            StartingBoards = [(BoardItemKind.Surfboard.Name, 3)],
            CustomersPerReception = 9,
            CustomersAdditional = 5,
            SpawnInterval = 1.8f,
        },
        Customers = Level1.Customers,
        Entrance = new() { Spawn = new(-5.5f, 0f, -24f), Exit = new(5.5f, 0f, -24f) },
        Receptions =
        [
            new() { At = FirstDesk, Unlock = Unlocks.SurfShop },
            new() { At = SecondDesk, Unlock = Unlocks.SecondReception, MoneyPileSaveKey = "receptionMoney_2" },
        ],
        Rack = new() { At = Shop, Unlock = Unlocks.BoardRack },
        Cabins =
        [
            new() { At = new(CabinRow, 0f, CabinsAt[0]), Yaw = StationPads.CabinYaw(CabinRow), Unlock = Unlocks.ChangingRoom },
            new() { At = new(CabinRow, 0f, CabinsAt[1]), Yaw = StationPads.CabinYaw(CabinRow), Unlock = Unlocks.SecondChangingRoom, TrimColour = BeachPalette.Coral },
            new() { At = new(CabinRow, 0f, CabinsAt[2]), Yaw = StationPads.CabinYaw(CabinRow), Unlock = Unlocks.ThirdChangingRoom, TrimColour = BeachPalette.Sunny },
            new() { At = new(CabinRow, 0f, CabinsAt[3]), Yaw = StationPads.CabinYaw(CabinRow), Unlock = Unlocks.FourthChangingRoom, TrimColour = BeachPalette.Lilac },
        ],
        Lanes =
        [
            new() { At = new(LanesAt[0], 0f, StationPads.LaneStart), Flag = BeachPalette.Coral },
            new() { At = new(LanesAt[1], 0f, StationPads.LaneStart), Flag = BeachPalette.Sunny },
            new() { At = new(LanesAt[2], 0f, StationPads.LaneStart), Flag = BeachPalette.Lilac, Unlock = Unlocks.ThirdSurfLane },
            new() { At = new(LanesAt[3], 0f, StationPads.LaneStart), Flag = BeachPalette.Teal, Unlock = Unlocks.FourthSurfLane },
        ],
        Deposit = new() { At = new(6.6f, 0f, 3.5f) },
        // Behind the desks, so the camera looks over them down the strip to the sea.
        Start = new() { At = new(0f, 0f, -18f), Yaw = 180f },
        // Money to open the first pads with; after that the customers pay, and only one pile ever comes back.
        Piles =
        [
            new() { At = new(0.3f, 0f, -13.5f), Yaw = 10f, StartingBills = 12, StartingBillValue = 5, RefillAfter = 30f },
            new() { At = new(-1.5f, 0f, -6.5f), Yaw = -15f, StartingBills = 12, StartingBillValue = 5 },
            new() { At = new(5.5f, 0f, -8.5f), Yaw = 30f, StartingBills = 12, StartingBillValue = 5 },
        ],
        Staff =
        [
            new() { Kind = HiredWorkerKind.Cleaner, At = CleanerPost, Unlock = Unlocks.Cleaner, CleaningSpeed = 1.2f },
            new() { Kind = HiredWorkerKind.BoardCarrier, At = CarrierPost, Unlock = Unlocks.BoardCarrier },
        ],
        Pads = Pads,
    };

    /// <summary>Boulders along both sides of the strip, from the back of the beach out past the shore.</summary>
    private static Rock[] RockWalls()
    {
        // These bounds give 14 passes, z from -28 to 13.6, and two rocks a pass make 28.
        const float back = -28f, front = 15f, step = 3.2f;
        // Just past the sand's side walls, so the rocks never narrow the walkable strip.
        const float edge = 8.3f;
        var rocks = new List<Rock>();
        int i = 0;
        // The index i drives the sines and turns below, so the walls look irregular yet come out
        // the same each time, with no random numbers.
        for (float z = back; z <= front; z += step, i++)
        {
            // Bigger towards the sea, where the walls run out as points.
            float size = 2.6f + 0.9f * MathF.Sin(i * 1.7f) + (z > 6f ? 0.8f : 0f);
            // Starts later than the extra size above: the pass at z 7.2 is enlarged but not sunk,
            // those at 10.4 and 13.6 are both. The right-hand rock shares its pass's size and
            // sink, though it lies 1.6 further on.
            float sink = z > 8f ? -0.35f : 0f;
            // Adding half the size keeps a big rock's inner side as far out as a small one's,
            // before its turn; the cosine pushes it out by up to 0.4 more, never inwards. In the
            // first pass size is 2.6 and the cosine 1, so x is -(8.3 + 1.3 + 0.4) = -10.
            rocks.Add(new() { At = new(-(edge + size * 0.5f + 0.4f * MathF.Abs(MathF.Cos(i * 2.3f))), sink, z), Size = new(size, size * 0.75f, size * 0.9f), Turn = new(0f, i * 37f % 360f, 6f) });
            // Half a step further along than its partner, so the gaps of the two walls don't face
            // each other. It uses a sine where the left uses a cosine, so the first rock gets no
            // extra push: x is 8.3 + 1.3 = 9.6, at z -26.4.
            rocks.Add(new() { At = new(edge + size * 0.5f + 0.4f * MathF.Abs(MathF.Sin(i * 1.9f)), sink, z + step * 0.5f), Size = new(size * 0.95f, size * 0.8f, size), Turn = new(0f, i * 53f % 360f, -5f) });
        }
        return [.. rocks];
    }

    /// <summary>
    /// Reached through Plan.Body, after the managers exist and before the scaffold adds the HUD,
    /// attaches unlock states and runs the links. Each build of the level is given the same Layout
    /// object.
    /// </summary>
    private static void Build(SceneBuilder b) => BeachLayout.Build(b, Layout);
}
