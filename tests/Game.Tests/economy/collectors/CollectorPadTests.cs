/*
 * Plays the collector pad end to end in a level built by the real scaffold, with scripted keys
 * moving the player. Enter builds a world on the test's folder and returns its handles; calling it
 * again after World.End acts as a restart, since both sessions share the saved data. Tests then
 * pay the pad by walking onto it, or unlock entries directly, and step the world until the effects
 * have run. A second group aims the camera so that the pad's panel falls under the HUD and checks
 * where it slides. The last tests run the content check over built scenes.
 */
using System.Numerics;
using Shoreline.Desktop.UI;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;
using Shoreline.Game.Tests.Content.Check;
using Shoreline.Game.Tests.Persistence;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Economy.Collectors;

/// <summary>
/// A small beach built by the level scaffold: a shop hut behind a pad asking 30, and the player
/// with a wallet a few steps in front of the pad.
/// </summary>
public class CollectorPadTests : IDisposable
{
    /// <summary>
    /// Handed as a type to UnlockDeclarations.Of, which makes these ids the entries that the test
    /// level declares.
    /// </summary>
    private static class PadUnlocks
    {
        public static readonly UnlockId Shop = new("827aca0c-5e31-4783-8199-27f59ca0b11f");
        public static readonly UnlockId Beach = new("0c6f1e2a-7b3d-4c59-a1e8-6d2f9b4c7a30");
    }

    private sealed record Beach(World World, ScriptedInputSource Input, CollectorPadHandle Pad, HutHandle Hut, PlayerHandle Player, List<LogEntry> Logged)
    {
        /// <summary>
        /// Looked up through the world, so a beach from a second Enter reads that session's money
        /// and not the first one's.
        /// </summary>
        public Resource Money => EconomyAssets.Of(World).Money;
    }

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Input, layers and the save system are in place before the scene is loaded, because the
    /// level's objects need them as they come up. Without padAppearsWith the pad is there from the
    /// start.
    /// </summary>
    private Beach Enter(UnlockId? padAppearsWith = null)
    {
        var world = TestWorld.Create(dataPath: _folder.Path);
        var input = new ScriptedInputSource();
        world.GetModule<InputModule>().Source = input;
        GameLayers.Register();
        SaveSystemFixture.Add(world);
        // The three handles are filled by the plan's Body, which runs while the scene loads; until
        // then they are defaults and must not be used.
        CollectorPadHandle pad = default;
        HutHandle hut = default;
        PlayerHandle player = default;
        var plan = new LevelPlan
        {
            Unlocks = UnlockDeclarations.Of(typeof(PadUnlocks)),
            Body = b =>
            {
                // Hut and pad name the same unlock entry, which is the only link between them:
                // paying the pad opens Shop, and Shop brings up the hut.
                hut = Hut.Build(b, new() { At = new(0f, 0f, 7f), Unlock = PadUnlocks.Shop });
                pad = CollectorPad.Build(b, new() { At = new(0f, 0f, 3f), Price = 30, Unlock = PadUnlocks.Shop, AppearsWith = padAppearsWith });
                player = Player.Build(b, new() { At = Vector3.Zero, Yaw = 0f });
                PlayerEconomyPrefab.Attach(player, new());
                BeachCamera.Build(b, Level1.View).Follow(player.Root);
            },
        };
        // Borrows the first level's table row, scene name included, and swaps in the small plan.
        var level = LevelTable.Levels[0] with { Plan = plan };
        world.Scenes.LoadSceneNow(level.SceneName, _ => LevelScaffold.Build(level));
        world.Step(frames: 1);
        // Copies the log as it stands after building and one frame, so the content check sees what
        // was logged at start and nothing from later play.
        return new Beach(world, input, pad, hut, player, [.. world.Logger.Entries]);
    }

    /// <summary>
    /// Stops at the first frame at or past z, so the player may overshoot by one frame's walk.
    /// After 120 frames it gives up without failing; the checks that follow in the test would then
    /// show that the pad was not reached.
    /// </summary>
    private static void WalkOnto(Beach beach, float z)
    {
        beach.Input.HoldKey(Key.W);
        for (int i = 0; i < 120 && beach.Player.Root.Position.Z < z; i++) beach.World.Step(frames: 1);
        beach.Input.ReleaseKey(Key.W);
    }

    [Fact]
    public void Walking_onto_the_pad_pays_it_the_shop_appears_and_all_of_it_is_still_so_after_a_restart()
    {
        var beach = Enter();
        beach.Money.Amount = 100;
        Assert.False(beach.Hut.Root.GameObject.ActiveInHierarchy);
        Assert.True(beach.Pad.Collector.GameObject.ActiveInHierarchy);
        Assert.Equal("30", beach.Pad.Panel._remainingAmountText.Value);

        WalkOnto(beach, 2.8f);
        // Leaves time for the portions to fly, the pad to leave and the hut to finish growing to
        // full scale.
        beach.World.StepSeconds(2.5f);

        Assert.Equal(70, beach.Money.Amount);
        Assert.True(beach.Pad.Collector.IsCollected);
        Assert.False(beach.Pad.Collector.GameObject.ActiveInHierarchy);
        Assert.True(beach.Hut.Root.GameObject.ActiveInHierarchy);
        Assert.Equal(Vector3.One, beach.Hut.Root.LocalScale);
        Assert.True(UnlockableManager.IsObjectUnlocked(PadUnlocks.Shop.Guid));
        Assert.Empty(beach.World.Errors());
        // No ForceSave is called here: the second session has to find everything in what was
        // stored by the time the world ended.
        beach.World.End();

        var again = Enter();

        Assert.Equal(70, again.Money.Amount);
        Assert.True(again.Hut.Root.GameObject.ActiveInHierarchy);
        Assert.False(again.Pad.Collector.GameObject.ActiveInHierarchy);
        // The pad comes back as paid in full, not as a fresh one that is merely hidden.
        Assert.Equal(30, again.Pad.Collector.CurrentValue);
        Assert.Empty(again.World.Errors());
    }

    [Fact]
    public void The_paid_pad_goes_with_a_burst_where_it_stood_and_the_shop_springs_up_from_nothing()
    {
        var beach = Enter();
        beach.Money.Amount = 100;
        var bursts = PlayableManager.GetPool(EffectIds.UnlockPop)!;
        WalkOnto(beach, 2.8f);
        // Steps frame by frame to stop right when the pad is paid. A longer wait would miss the
        // start of the burst and the hut at almost zero scale.
        for (int i = 0; i < 300 && !beach.Pad.Collector.IsCollected; i++) beach.World.Step(frames: 1);
        Assert.True(beach.Pad.Collector.IsCollected);

        Assert.Equal(1, bursts.CountActive);
        var burst = beach.World.Scenes.FindFirst<PlayablePooledParticleWithAudio>()!;
        Assert.True(Vector3.Distance(beach.Pad.Root.Position, burst.Transform.Position) < 0.01f, $"The burst plays at {burst.Transform.Position}, not at the pad.");
        Assert.True(beach.Hut.Root.LocalScale.X < 0.1f, "The shop does not start from nothing.");
        beach.World.StepSeconds(0.25f);
        // The growth overshoots: the scale is above 1 after 0.25 s and back at exactly 1, to three
        // decimals, by 0.75 s.
        Assert.True(beach.Hut.Root.LocalScale.X > 1f, "The shop does not overshoot as it springs up.");
        beach.World.StepSeconds(0.5f);
        Assert.Equal(1f, beach.Hut.Root.LocalScale.X, 3);
        Assert.Empty(beach.World.Errors());
    }

    [Fact]
    public void A_pad_that_comes_with_another_entry_is_hidden_until_it_unlocks_and_then_springs_up()
    {
        var beach = Enter(PadUnlocks.Beach);
        var pad = beach.Pad.Root;
        Assert.False(pad.GameObject.ActiveInHierarchy);

        UnlockableManager.UnlockObject(PadUnlocks.Beach.Guid);
        // No frame is stepped in between, so the unlock call itself must switch the pad on.
        Assert.True(pad.GameObject.ActiveInHierarchy);
        Assert.True(pad.LocalScale.X < 0.1f);
        beach.World.StepSeconds(0.6f);

        Assert.Equal(1f, pad.LocalScale.X, 3);
        Assert.Equal("30", beach.Pad.Panel._remainingAmountText.Value);
        // Unlocking Beach shows the pad alone; the hut waits for Shop, which nobody has paid for
        // yet.
        Assert.False(beach.Hut.Root.GameObject.ActiveInHierarchy);
        Assert.Empty(beach.World.Errors());
    }

    [Fact]
    public void Standing_on_the_pad_short_of_money_warns_over_the_player_and_the_pad_keeps_what_was_paid()
    {
        var beach = Enter();
        beach.Money.Amount = 12;
        var notice = beach.Player.Root.GameObject.GetComponent<UI_NotificationDisplayHandler>()!._resourceMissingNotification;

        WalkOnto(beach, 2.8f);
        beach.World.StepSeconds(2f);

        Assert.Equal(0, beach.Money.Amount);
        // The wallet's 12 all go into the pad: 30 - 12 leaves 18 on the panel, and the ground fill
        // stands at 12 / 30 = 0.4.
        Assert.Equal(12, beach.Pad.Collector.CurrentValue);
        Assert.Equal("18", beach.Pad.Panel._remainingAmountText.Value);
        Assert.True(notice.IsShowing);
        Assert.Equal("Not Enough Money", notice._text.Value);
        Assert.Equal(12f / 30f, beach.Pad.Fill.Progress, 3);
        Assert.False(beach.Hut.Root.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_panel_bar_shows_what_is_paid_as_the_ground_fill_does_also_after_a_restart()
    {
        var beach = Enter();
        var bar = beach.Pad.Panel._fillImage!;
        Assert.Equal(0f, bar.FillAmount);
        beach.Money.Amount = 12;

        WalkOnto(beach, 2.8f);
        beach.World.StepSeconds(2f);

        Assert.Equal(12f / 30f, beach.Pad.Fill.Progress, 3);
        // The bar is compared with the ground fill itself, so the two cannot drift apart even if
        // the way progress is worked out changes.
        Assert.Equal(beach.Pad.Fill.Progress, bar.FillAmount, 3);
        beach.World.End();

        var again = Enter();
        // The restored bar is read after the single frame that Enter steps, so it must be right
        // without any new payment.
        Assert.Equal(12f / 30f, again.Pad.Panel._fillImage!.FillAmount, 3);
        Assert.Equal("18", again.Pad.Panel._remainingAmountText.Value);
    }

    /// <summary>Spots on a portrait phone screen, as shares of its width and height: under the gear, under the map button, under the counters, past the left edge.</summary>
    public static TheoryData<float, float> HudSpots => new()
    {
        { 0.9f, 0.09f },
        { 0.9f, 0.17f },
        { 0.3f, 0.03f },
        { 0.02f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(HudSpots))]
    public void A_pad_panel_under_the_hud_or_at_the_screen_side_slides_clear_of_it(float x, float y)
    {
        var beach = Enter();
        var panel = AimPanelAt(beach, x, y);
        beach.World.StepSeconds(3f);

        // The canvas rectangle is where the panel would sit if it stayed pinned over the pad; the
        // content's rectangle, read in AssertClear, is where it is shown after sliding.
        var pinned = panel.Canvas!.PixelRect;
        var obstacles = beach.World.GetModule<HudClearance>().Obstacles;
        Assert.Equal(3, obstacles.Count);
        // Guards the test itself: unless the pinned place is covered by an obstacle or runs past
        // the left edge, the row would pass without any sliding. The spot at 0.02 of the width
        // relies on the second condition.
        Assert.True(obstacles.Any(o => Overlap(o.ScreenRect, pinned)) || pinned.X < 0f, $"The panel at {pinned} needed no move.");
        AssertClear(beach, panel);
    }

    [Fact]
    public void A_pad_that_springs_up_under_the_hud_shows_its_panel_clear_of_it_from_the_first_frame()
    {
        var beach = Enter(PadUnlocks.Beach);
        var panel = AimPanelAt(beach, 0.9f, 0.09f);
        // The camera catches up with the moved player while the pad is still hidden, so the frame
        // after the unlock tests the panel's first placing and not the camera's travel.
        beach.World.StepSeconds(3f);

        UnlockableManager.UnlockObject(PadUnlocks.Beach.Guid);
        beach.World.Step(frames: 1);
        // Confirms that the pinned place is covered; otherwise being clear after one frame would
        // prove nothing.
        Assert.Contains(beach.World.GetModule<HudClearance>().Obstacles, o => Overlap(o.ScreenRect, panel.Canvas!.PixelRect));
        AssertClear(beach, panel);
    }

    /// <summary>Gives the world a camera projector and stands the player where the following camera shows the pad's panel at that share of the screen.</summary>
    private static UI_ClearOfHud AimPanelAt(Beach beach, float x, float y)
    {
        var ui = beach.World.GetModule<UIModule>();
        // Screen rectangles of world canvases depend on the projector, so it is set before
        // anything is measured.
        ui.Projector = new MainCameraProjector(beach.World.GetModule<RenderRegistry>(), ui.Screen);
        var panel = beach.Pad.Panel.GameObject.GetComponent<UI_ClearOfHud>()!;
        var canvas = beach.Pad.Panel.GameObject.GetComponent<Canvas>()!;
        var spot = new Vector2(x * ui.Screen.Width, y * ui.Screen.Height);
        // The aim is at the canvas position plus its world offset. The player is moved there at
        // once, but the camera follows over time, so callers step the world before measuring.
        beach.Player.Root.Position = PlayerSpotFor(beach, canvas.Transform.Position + canvas.WorldOffset, spot);
        return panel;
    }

    private static void AssertClear(Beach beach, UI_ClearOfHud panel)
    {
        var screen = beach.World.GetModule<UIModule>().Screen;
        var shown = panel._content.ScreenRect;
        foreach (var o in beach.World.GetModule<HudClearance>().Obstacles)
            Assert.False(Overlap(o.ScreenRect, shown), $"The panel at {shown} hides under the HUD's {o.Name} at {o.ScreenRect}.");
        // Half a pixel of slack allows for rounding. Only the left and right edges are checked,
        // not the top and bottom.
        Assert.InRange(shown.X, -0.5f, screen.Width - shown.Width + 0.5f);
        Assert.Empty(beach.World.Errors());
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch along an edge do not overlap.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>Where the player stands for the following camera to show <paramref name="point"/> at <paramref name="spot"/> on screen.</summary>
    private static Vector3 PlayerSpotFor(Beach beach, Vector3 point, Vector2 spot)
    {
        var camera = Camera.Main!;
        var screen = beach.World.GetModule<UIModule>().Screen;
        // Finds the point now seen at that spot on a level plane through the panel's own height.
        // With the ground's height instead, the slanted view would put the panel somewhere else on
        // screen.
        Assert.True(camera.TryScreenPointToGround(spot, new Vector2(screen.Width, screen.Height), point.Y, out var seen));
        // Shifting camera and player together shifts what is seen by the same amount.
        var shift = point - seen;
        // If the spot now shows x = 2 and the point is at x = 0, the player moves by -2. Y is
        // cleared to keep the player's height.
        return beach.Player.Root.Position + shift with { Y = 0f };
    }

    [Fact]
    public void The_pad_and_the_wallet_pass_the_content_check()
    {
        var beach = Enter();
        var scene = new ContentScene(beach.World, beach.World.Scenes.ActiveScene, includeKept: false, beach.Logged);

        // Keeps only problems that name the pad, the player or the economy services, so that what
        // else this cut-down level may lack does not fail the test.
        var problems = ContentCheck.Check(scene, [new UnsetReferenceRule(), new PriceRule(), new LoggedErrorRule(), new ManagerRule()])
            .Where(p => p.Where.Contains(CollectorPad.ObjectName, StringComparison.Ordinal) || p.Where.Contains(global::Player.ObjectName, StringComparison.Ordinal)
                || p.Where.Contains("Economy Services", StringComparison.Ordinal));

        Assert.True(!problems.Any(), ContentCheck.Report(problems));
        // The save key is built from the unlock id, so changing the prefix or the id would cut the
        // pad off from amounts already saved.
        Assert.Equal(CollectorPad.SaveKeyPrefix + PadUnlocks.Shop.Guid, beach.Pad.Save._databaseKey);
        Assert.Equal(PadUnlocks.Shop.Guid, beach.Pad.Unlocker.UnlockableId);
    }

    [Fact]
    public void A_collector_that_unlocks_an_entry_its_level_does_not_declare_fails_the_content_check()
    {
        const string stray = "5d0c3c1e-9f4b-4a8e-b0b7-2b8f5c9e7d21";
        using var folder = new TempFolder();
        var level = LevelTable.SceneName(1);
        var built = ContentCheck.BuildEveryScene(folder.Path).First(s => s.Name == level);
        // Added after the scene is built, so the check must look at the scene's present objects
        // and not just at its plan.
        new GameObject("Stray Pad").AddComponent<ResourceCollectorObjectUnlocker>(u => u._unlockableId = stray);

        // Single also demands that the rest of the built level raises no problem of its own.
        var problem = Assert.Single(ContentCheck.Check(built));

        Assert.Equal($"{level}: Stray Pad [ResourceCollectorObjectUnlocker]._unlockableId: the unlock entry '{stray}' does not resolve: nothing declares it", problem.ToString());
    }
}
