/*
 * Tests how dirt and cleaning pass from a CleanableObject to the changing room that holds it, and
 * on to the sign, animators, sounds, haptics and bar that show it. A test builds its objects
 * through BeachFixture, wires components through their fields, then either sets CleanLevel
 * directly or stands a cleaner in the zone and steps the world so that time does the cleaning.
 * Events are gathered in lists or counters, so their order and their absence can both be checked.
 * Where a subscription sits matters, since changes made before it are not recorded.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Beach;

public class CleaningTests
{
    private readonly BeachFixture _beach = new();

    /// <summary>
    /// Adds one word per event in the order the events are raised, so a missing, extra or swapped
    /// event alters the joined text. The returned list is live and keeps filling afterwards.
    /// </summary>
    private static List<string> Record(CleanableObject o)
    {
        var log = new List<string>();
        o.CleaningProgressChanged += () => log.Add("progress");
        o.CleaningStarted += () => log.Add("started");
        o.CleaningFinished += () => log.Add("finished");
        o.MadeDirty += () => log.Add("dirty");
        return log;
    }

    /// <summary>
    /// Levels are held to 0..1, so 1 to 3 and 0 to -2 change nothing and stay silent. Progress
    /// comes first on a real change; leaving 0 then adds started, reaching 1 adds finished and
    /// falling back to 0 adds dirty. The jump from 0 to 1 crosses both ends and so reports all of
    /// progress, started and finished.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, "progress started")]
    [InlineData(0.5f, 0.8f, "progress")]
    [InlineData(0.5f, 1f, "progress finished")]
    [InlineData(0.5f, 0f, "progress dirty")]
    [InlineData(0f, 1f, "progress started finished")]
    [InlineData(0.5f, 0.5f, "")]
    [InlineData(1f, 3f, "")]
    [InlineData(0f, -2f, "")]
    public void A_change_of_clean_level_announces_what_it_crossed(float from, float to, string expected)
    {
        var o = BeachFixture.Zone<CleanableObject>("bench", Vector3.Zero);
        // Set before Record subscribes, so arriving at the starting level leaves nothing in the
        // log.
        o.CleanLevel = from;
        var log = Record(o);

        o.CleanLevel = to;

        Assert.Equal(expected, string.Join(" ", log));
        Assert.InRange(o.CleanLevel, 0f, 1f);
    }

    /// <summary>
    /// The object goes from 0 to 1 without a level in between, so the room has to react to the
    /// finish even though no cleaning was seen under way.
    /// </summary>
    [Fact]
    public void A_room_cleaned_from_dirty_to_clean_in_one_change_still_reports_it_is_clean()
    {
        var room = _beach.Room(Vector3.Zero);
        _beach.World.Step(frames: 1);
        int cleaned = 0;
        room.Cleaned += () => cleaned++;
        room.MakeDirty();

        room.CleanableObjects[0].CleanLevel = 1f;

        Assert.Equal(1, cleaned);
        Assert.True(room.IsClean);
        Assert.True(room.IsAvailable);
    }

    /// <summary>
    /// Speeds are levels per second: 0.5 + 0.25 gives 0.75 after one second, and the next second
    /// would pass 1, where the level stops. The room stays dirty until the mirror, which neither
    /// cleaner reaches, is clean too.
    /// </summary>
    [Fact]
    public void Two_cleaners_add_their_speeds_and_the_room_is_clean_again_once_every_object_is()
    {
        var room = _beach.Room(Vector3.Zero, objects: 2);
        var bench = room.CleanableObjects[0];
        var mirror = room.CleanableObjects[1];
        var log = new List<string>();
        room.Cleaned += () => log.Add("cleaned");
        room.MadeDirty += () => log.Add("made dirty");
        _beach.World.Step(frames: 1);
        room.MakeDirty();
        Assert.Equal(0f, bench.CleanLevel);
        Assert.Equal(0f, mirror.CleanLevel);

        BeachFixture.Cleaner(bench.Transform.Position, speed: 0.5f);
        BeachFixture.Cleaner(bench.Transform.Position + new Vector3(0.3f, 0f, 0f), speed: 0.25f);
        // These frames let both cleaners register with the bench. What they add to the level in
        // that time is taken out by measuring from start.
        _beach.World.Step(frames: 2);
        float start = bench.CleanLevel;
        _beach.World.StepSeconds(1f);

        Assert.Equal(0.75f, bench.CleanLevel - start, 2);
        Assert.Equal(2, bench.Cleaners.Count);
        _beach.World.StepSeconds(1f);
        Assert.True(bench.IsClean);
        Assert.False(room.IsClean);
        // The bench is clean by now, so it is passed over and the mirror is the remaining
        // candidate.
        Assert.Same(mirror, room.GetClosestCleanableObject(Vector3.Zero));

        mirror.CleanLevel = 1f;
        Assert.True(room.IsClean);
        Assert.Null(room.GetClosestCleanableObject(Vector3.Zero));
        Assert.Equal(["made dirty", "cleaned"], log);
    }

    /// <summary>
    /// Whether the room is clean is worked out from its enabled objects, while Cleaned is raised by
    /// an object being finished. Switching an object off or on can therefore change the answer
    /// without raising the event.
    /// </summary>
    [Fact]
    public void A_disabled_dirty_object_counts_as_clean_and_enabling_it_makes_the_room_dirty_without_a_word()
    {
        var room = _beach.Room(Vector3.Zero, objects: 2);
        _beach.World.Step(frames: 1);
        room.MakeDirty();
        room.CleanableObjects[0].CleanLevel = 1f;
        var mirror = room.CleanableObjects[1];
        int cleaned = 0, activated = 0;
        room.Cleaned += () => cleaned++;
        mirror.Activated += () => activated++;

        mirror.GameObject.SetActive(false);
        Assert.True(room.IsClean);
        Assert.Null(room.GetClosestCleanableObject(Vector3.Zero));

        mirror.GameObject.SetActive(true);
        Assert.Equal(1, activated);
        Assert.False(room.IsClean);
        // Still zero after the room turned clean by disabling the mirror and dirty again by
        // enabling it. Finishing the mirror below is what raises the event.
        Assert.Equal(0, cleaned);
        mirror.CleanLevel = 1f;
        Assert.Equal(1, cleaned);
    }

    [Fact]
    public void The_closest_dirty_object_is_measured_from_the_asker_and_ties_go_to_the_earlier_one()
    {
        var room = _beach.Room(Vector3.Zero, objects: 3);
        room.MakeDirty();
        var objects = room.CleanableObjects;
        // Half the sum of two positions is their midpoint, equally far from both, which forces the
        // tie.
        var between = (objects[0].Transform.Position + objects[1].Transform.Position) * 0.5f;

        Assert.Same(objects[0], room.GetClosestCleanableObject(between));
        Assert.Same(objects[2], room.GetClosestCleanableObject(objects[2].Transform.Position));
    }

    /// <summary>
    /// The flag starts out false, so the first assignment is a change. Repeating a value raises
    /// nothing, which leaves one event for each pair of assignments.
    /// </summary>
    [Fact]
    public void The_changing_flag_announces_only_real_changes()
    {
        var room = _beach.Room(Vector3.Zero);
        var log = new List<string>();
        room.CustomerBeganChanging += () => log.Add("began");
        room.CustomerFinishedChanging += () => log.Add("finished");

        room.IsCustomerChanging = true;
        room.IsCustomerChanging = true;
        room.IsCustomerChanging = false;
        room.IsCustomerChanging = false;

        Assert.Equal(["began", "finished"], log);
    }

    [Fact]
    public void The_clean_sign_shows_while_the_room_is_dirty_and_the_room_animator_follows_a_changing_customer_half_a_second_late()
    {
        var room = _beach.Room(Vector3.Zero);
        var sign = new GameObject("sign");
        sign.SetActive(false);
        // The parameter is declared under its name here, and the assertions read it back through
        // ANIMATOR_BUSY.
        var animator = Animator(b => b.AddBool(ChangingRoom_AnimationController.ANIMATOR_BUSY_NAME));
        room.GameObject.AddComponent<ChangingRoom_CleanSign>(c =>
        {
            c._changingRoom = room;
            c._signObject = sign;
        });
        room.GameObject.AddComponent<ChangingRoom_AnimationController>(c =>
        {
            c._changingRoom = room;
            c._animator = animator;
        });
        _beach.World.Step(frames: 1);

        room.MakeDirty();
        Assert.True(sign.ActiveSelf);
        room.CleanableObjects[0].CleanLevel = 1f;
        Assert.False(sign.ActiveSelf);

        room.IsCustomerChanging = true;
        // The two reads stand on either side of the half second: 0.45 s is too early, and 0.45 +
        // 0.1 = 0.55 s is past it. Switching back is delayed too, hence the 0.55 s wait further
        // down.
        _beach.World.StepSeconds(0.45f);
        Assert.False(animator.GetBool(ChangingRoom_AnimationController.ANIMATOR_BUSY));
        _beach.World.StepSeconds(0.1f);
        Assert.True(animator.GetBool(ChangingRoom_AnimationController.ANIMATOR_BUSY));
        room.IsCustomerChanging = false;
        _beach.World.StepSeconds(0.55f);
        Assert.False(animator.GetBool(ChangingRoom_AnimationController.ANIMATOR_BUSY));
    }

    /// <summary>
    /// Builds an animator whose controller has just the parameters the callback adds, so a caller
    /// must declare the one its component writes. The single Idle state gives the layer something
    /// to play.
    /// </summary>
    private static Animator Animator(Action<AnimatorController> parameters)
    {
        var controller = new AnimatorController { Name = "test" };
        parameters(controller);
        controller.AddLayer("Base").AddState("Idle", length: 1f);
        return new GameObject("animated").AddComponent<Animator>(a => a.Controller = controller);
    }

    /// <summary>
    /// At speed 0.5 a full cleaning takes 1 / 0.5 = 2 s, and the 2.5 s runs leave a margin. Five
    /// pulses over that span are one for each 0.2 of level, each with a splash and a light haptic,
    /// and the pop marks the end.
    /// </summary>
    [Fact]
    public void Cleaning_by_the_player_pulses_five_times_over_a_full_cleaning_and_sounds_its_end_but_a_worker_is_silent()
    {
        // This test runs on the audio fixture's world, so it steps f.World and not _beach.World.
        // The fixture is created before the bench and the cleaners.
        var f = Effects.AudioFixture.Create();
        var bench = BeachFixture.Zone<CleanableObject>("bench", Vector3.Zero);
        var animator = Animator(b => b.AddBool(CleanableObject_AnimationController.ANIMATOR_IS_CLEAN_NAME));
        bench.GameObject.AddComponent<CleanableObject_AnimationController>(c =>
        {
            c._cleanableObject = bench;
            c._animator = animator;
        });
        var effects = bench.GameObject.AddComponent<CleanableObject_Effects>(e =>
        {
            e._cleanableObject = bench;
            e._progressAudioId = Effects.AudioFixture.Splash;
            e._completeAudioId = Effects.AudioFixture.Pop;
        });
        bench.MakeDirty();
        Assert.False(animator.GetBool(CleanableObject_AnimationController.ANIMATOR_IS_CLEAN));

        var player = BeachFixture.Cleaner(Vector3.Zero, speed: 0.5f, isPlayer: true);
        f.World.StepSeconds(2.5f);

        Assert.True(bench.IsClean);
        Assert.True(animator.GetBool(CleanableObject_AnimationController.ANIMATOR_IS_CLEAN));
        Assert.Equal(5, f.Voices(Effects.AudioFixture.SplashClip).Count);
        Assert.Single(f.Voices(Effects.AudioFixture.PopClip));
        // Counts the light impacts played since the start of the test, so a later call includes
        // the earlier ones.
        int Pulses() => f.Haptics.Played.Count(p => p.Pattern == Shoreline.Engine.Services.HapticPattern.LightImpact);
        Assert.Equal(5, Pulses());
        // The count is back at zero once the bench is clean, ready for the next cleaning to begin
        // its pulses afresh.
        Assert.Equal(0, effects._currentHapticCount);

        // The player has to leave before the second round, or it would go on cleaning beside the
        // worker and the silence could not be put down to the worker.
        EngineObject.Destroy(player.GameObject);
        BeachFixture.Cleaner(Vector3.Zero, speed: 0.5f);
        f.World.Step(frames: 2);
        bench.MakeDirty();
        f.World.StepSeconds(2.5f);
        Assert.True(bench.IsClean);
        // These are running totals, so the same numbers as after the first round mean that the
        // worker's cleaning added no splash, pop or pulse.
        Assert.Equal(5, f.Voices(Effects.AudioFixture.SplashClip).Count);
        Assert.Single(f.Voices(Effects.AudioFixture.PopClip));
        Assert.Equal(5, Pulses());
        Assert.Empty(f.World.Errors());
    }

    [Fact]
    public void The_cleaning_bar_fills_with_the_level_hides_when_clean_and_grows_only_for_the_player()
    {
        var bench = BeachFixture.Zone<CleanableObject>("bench", Vector3.Zero);
        var bar = new GameObject("bar");
        var scale = new GameObject("scale");
        // The fill sits under the bar, so hiding the bar hides it as well, while the growth is
        // applied to this child and leaves the bar's own scale alone.
        scale.Transform.SetParent(bar.Transform);
        var fill = scale.AddComponent<Image>();
        bench.GameObject.AddComponent<UI_CleanableObject>(u =>
        {
            u._cleanableObject = bench;
            u._fillImage = fill;
            u._scaleTransform = scale.Transform;
            u._parentObject = bar;
            u._scaleUpSettings = new ObjectScaleTweenSettings { Duration = 0.1f, EndScale = new Vector3(1.5f) };
            u._scaleDownSettings = new ObjectScaleTweenSettings { Duration = 0.1f, EndScale = Vector3.One };
        });
        // No level has been set yet: an untouched bench counts as clean, so its bar starts hidden.
        Assert.False(bar.ActiveSelf);

        bench.CleanLevel = 0.25f;
        Assert.True(bar.ActiveSelf);
        Assert.Equal(0.25f, fill.FillAmount);

        // At speed 0.01 the 0.3 s wait adds about 0.003 to the level, so the bench stays dirty and
        // the bar stays up while its scale is checked. The wait is three times the 0.1 s tween, so
        // a growth would have ended by then.
        var worker = BeachFixture.Cleaner(Vector3.Zero, speed: 0.01f);
        _beach.World.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, scale.Transform.LocalScale);
        EngineObject.Destroy(worker.GameObject);

        BeachFixture.Cleaner(Vector3.Zero, speed: 0.01f, isPlayer: true);
        _beach.World.StepSeconds(0.3f);
        Assert.Equal(1.5f, scale.Transform.LocalScale.X, 3);

        bench.CleanLevel = 1f;
        Assert.False(bar.ActiveSelf);
    }
}
