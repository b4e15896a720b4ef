/*
 * Checks a hint that appears when a new player has not moved for about three seconds, and that
 * stays away for good once a push has been learned and saved. A push goes from the input asset to
 * the raiser, which raises the Moved event that the tutorial listens to. Each Run is one start of
 * the game: two runs over the same folder play a game and its restart, with End called in between
 * to write the save.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Game.Tests.Persistence;

namespace Shoreline.Game.Tests.Movement;

public sealed class MovementTutorialTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each test, so saves made by one test are not found by
    /// another.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A run of the game with a save system and the tutorial, its hint hidden under it.</summary>
    private sealed class Run
    {
        public readonly World World;
        public readonly JoystickInputSO Input = new();
        public readonly GameEvent Moved = new();
        public readonly MovementInputTutorial Tutorial;
        public readonly GameObject Hint;

        public Run(string dataPath)
        {
            World = TestWorld.Create(dataPath: dataPath);
            // Comes before the tutorial, whose learned flag is kept in the save system.
            SaveSystemFixture.Add(World);
            new GameObject("raiser").AddComponent<MovementInputStartedRaiser>(r =>
            {
                r._input = Input;
                r._inputStarted = Moved;
            });
            var root = new GameObject("tutorial");
            Hint = new GameObject("hint");
            // As a child of the tutorial's object, the hint also disappears when that object is
            // switched off.
            Hint.Transform.SetParent(root.Transform);
            Hint.SetActive(false);
            var hint = Hint;
            Tutorial = root.AddComponent<MovementInputTutorial>(t =>
            {
                t._tutorialObject = hint;
                t._movementInputReceived = Moved;
            });
            // Runs the components' first frame, so the constructor returns with the tutorial
            // already started. This frame counts towards the hint's delay, a sixtieth of a second.
            World.Step(frames: 1);
        }

        /// <summary>
        /// The push stays in the asset until another UpdateInput replaces it, like a stick that is
        /// held.
        /// </summary>
        public void Push() => Input.UpdateInput(new Vector2(0f, 1f));

        public bool HintShows => Hint.ActiveInHierarchy;

        /// <summary>The pause path: the save is written synchronously.</summary>
        public void End() => World.SendApplicationPause(true);
    }

    [Fact]
    public void On_a_first_start_the_hint_shows_after_the_delay_until_the_player_moves()
    {
        var run = new Run(_folder.Path);
        // 2.9 and then 0.2 more seconds close in on a delay of 3 from both sides.
        run.World.StepSeconds(2.9f);
        Assert.False(run.HintShows);
        run.World.StepSeconds(0.2f);
        Assert.True(run.HintShows);

        run.Push();
        run.World.Step(frames: 1);

        Assert.False(run.HintShows);
        Assert.False(run.Tutorial.GameObject.ActiveSelf);
        Assert.True(run.Tutorial.MovementLearned);
        // Learning only marks the save as changed; it reaches the disk through a later save, such
        // as the one End sets off.
        Assert.True(SaveManager.IsDirty);
        Assert.Empty(run.World.Errors());
    }

    [Fact]
    public void A_player_who_moves_before_the_delay_never_sees_the_hint()
    {
        var run = new Run(_folder.Path);
        run.World.StepSeconds(1f);
        run.Push();
        // Runs to six seconds in total, well past the point where the hint would have appeared.
        run.World.StepSeconds(5f);
        Assert.False(run.HintShows);
        Assert.True(run.Tutorial.MovementLearned);
    }

    [Fact]
    public void Once_learned_the_tutorial_is_gone_at_once_in_every_later_game()
    {
        var first = new Run(_folder.Path);
        first.World.StepSeconds(4f);
        first.Push();
        first.World.Step(frames: 1);
        // Must come before the second run is built, which reads the folder at its start.
        first.End();

        var second = new Run(_folder.Path);
        // No time has been stepped beyond the constructor's single frame, so the tutorial has to
        // switch itself off as it starts.
        Assert.False(second.Tutorial.GameObject.ActiveSelf);
        second.World.StepSeconds(5f);
        Assert.False(second.HintShows);
        Assert.True(second.Tutorial.MovementLearned);
    }

    [Fact]
    public void A_game_closed_before_the_player_moved_shows_the_hint_again()
    {
        var first = new Run(_folder.Path);
        first.World.StepSeconds(4f);
        // Saves without a push, so what the second run loads must still count as not learned.
        first.End();

        var second = new Run(_folder.Path);
        Assert.False(second.Tutorial.MovementLearned);
        second.World.StepSeconds(3.1f);
        Assert.True(second.HintShows);
    }

    [Fact]
    public void The_flag_lives_in_the_game_wide_database_under_its_key()
    {
        var run = new Run(_folder.Path);
        run.Push();
        run.World.Step(frames: 1);
        run.End();
        Assert.True(SaveManager.Download<bool>("movement_input_learned", 0));
        // The last argument picks the database: the flag is found under 0 and must be missing from
        // 1.
        Assert.False(SaveManager.TryDownload<bool>("movement_input_learned", out _, 1));
    }

    [Fact]
    public void The_movement_event_is_raised_at_each_new_push_long_enough_to_walk()
    {
        var run = new Run(_folder.Path);
        int raised = 0;
        run.Moved.Raised += () => raised++;
        // Under the 0.1 at which a push starts to count, so holding it for three frames raises
        // nothing.
        run.Input.UpdateInput(new Vector2(0.05f, 0f));
        run.World.Step(frames: 3);
        Assert.Equal(0, raised);
        run.Push();
        // Holding the push for three frames raises the event once. The frame at zero afterwards is
        // what lets the next push raise it again, giving 2 in all and not one for each frame held.
        run.World.Step(frames: 3);
        run.Input.UpdateInput(Vector2.Zero);
        run.World.Step(frames: 1);
        run.Push();
        run.World.Step(frames: 1);
        Assert.Equal(2, raised);
    }
}
