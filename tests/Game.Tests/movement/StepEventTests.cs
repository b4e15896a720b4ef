/*
 * Holds W on a scripted input source, steps a test world and checks the step events that a built
 * player raises. The constructor installs the source, then Player() builds the scene and attaches
 * the two handlers, so it has to run before the input and the stepping. The handlers append "L" or
 * "R" to _steps, which keeps both the number of steps and their order.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Movement.MovementFixture;

namespace Shoreline.Game.Tests.Movement;

/// <summary>
/// The walk clip's feet at 4.5 m/s: a cycle of 1 s at speed 0.31 x 4.5 (about 0.72 s), the left foot
/// down a quarter in and the right three quarters in.
/// </summary>
public class StepEventTests
{
    private readonly World _world = TestWorld.Create();
    private readonly ScriptedInputSource _source = new();
    private readonly List<string> _steps = new();

    public StepEventTests() => _world.GetModule<InputModule>().Source = _source;

    /// <summary>
    /// The handle is assigned inside the load callback, so the scene has to be loaded before
    /// player.Look is read.
    /// </summary>
    private PlayerHandle Player()
    {
        PlayerHandle player = default;
        GameLayers.Register();
        _world.Scenes.LoadSceneNow("walk", _ =>
        {
            player = global::Player.Build(new SceneBuilder("test", new GameObject("root").Transform, []), new global::Player { MoveSpeed = 4.5f });
            Camera(new Vector3(0f, 9.5f, -11.5f), new Vector3(0f, -0.6f, 1f));
        });
        var observer = player.Look.Root.GameObject.GetComponent<CharacterStepObserver>()!;
        observer.OnLeftStep += () => _steps.Add("L");
        observer.OnRightStep += () => _steps.Add("R");
        return player;
    }

    [Fact]
    public void A_walking_character_steps_left_and_right_in_turn_at_its_pace()
    {
        Player();
        _source.HoldKey(Key.W);
        _world.StepSeconds(3f);
        // 3 s over a cycle of about 0.72 s is some 4.2 cycles of two steps, so about 8, with one
        // either side allowed.
        Assert.InRange(_steps.Count, 7, 9);
        for (int i = 0; i < _steps.Count; i++) Assert.Equal(i % 2 == 0 ? "L" : "R", _steps[i]);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void A_standing_character_takes_no_steps_and_a_stop_ends_them()
    {
        Player();
        _world.StepSeconds(2f);
        Assert.Empty(_steps);

        _source.HoldKey(Key.W);
        _world.StepSeconds(1f);
        _source.ReleaseKey(Key.W);
        // Two frames let the release take effect before the count is taken.
        _world.Step(frames: 2);
        int walked = _steps.Count;
        _world.StepSeconds(2f);
        Assert.Equal(walked, _steps.Count);
    }
}
