/*
 * Follows a joystick push from the stick to the character: a binder copies the stick into an input
 * asset, and a provider reads that asset and writes direction and intensity to the walker. Both
 * components share the asset held by the test. Several tests skip the binder and write to the
 * asset directly, then step a frame so the provider passes the value on.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using static Shoreline.Game.Tests.Movement.MovementFixture;

namespace Shoreline.Game.Tests.Movement;

public class JoystickInputTests
{
    private readonly World _world = TestWorld.Create();
    private readonly JoystickInputSO _input = new();

    /// <summary>
    /// By default the push is turned by the camera's heading and the minimum intensity is 1, so a
    /// push that counts at all walks at full speed.
    /// </summary>
    private DirectionalMovementInputProvider Provider(CharacterControllerDirectionBase target, bool camera = true, float minIntensity = 1f) =>
        target.GameObject.AddComponent<DirectionalMovementInputProvider>(p =>
        {
            p._input = _input;
            p._target = target;
            p._accountForCameraRotation = camera;
            p._minMoveIntensity = minIntensity;
        });

    [Theory]
    // push, min intensity, expected intensity
    [InlineData(0.05f, 1f, 0f)]
    [InlineData(0.099f, 1f, 0f)]
    [InlineData(0.1f, 1f, 1f)]
    [InlineData(0.2f, 1f, 1f)]
    [InlineData(0.2f, 0f, 0.2f)]
    [InlineData(0.6f, 0.5f, 0.6f)]
    [InlineData(0.3f, 0.5f, 0.5f)]
    public void Pushes_below_the_threshold_stand_and_the_rest_walk_at_least_the_minimum(float push, float minIntensity, float intensity)
    {
        var walker = Walker(Vector3.Zero);
        Provider(walker, camera: false, minIntensity: minIntensity);
        _input.UpdateInput(new Vector2(0f, push));
        _world.Step(frames: 1);
        Assert.Equal(intensity, walker.MoveIntensity, 5);
        Assert.Equal(intensity > 0f ? Vector3.UnitZ : Vector3.Zero, walker.MoveDirection);
    }

    [Theory]
    // camera heading (degrees), stick x, stick y, expected ground direction x, z
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f, 1f, 0f)] // up walks along the camera's forward, not world z
    [InlineData(90f, 1f, 0f, 0f, -1f)]
    [InlineData(180f, 0f, 1f, 0f, -1f)]
    [InlineData(-45f, 0f, 0.5f, -0.7071f, 0.7071f)]
    public void Pushing_up_walks_away_from_the_camera(float heading, float sx, float sy, float ex, float ez)
    {
        // The camera also looks downwards, and that tilt must not leak into the walk, so Y has to
        // be exactly 0 below. Turning +Z by 90 degrees about Y gives +X, which is why up walks
        // along +X in the third row.
        var forward = Vector3.Transform(new Vector3(0f, -0.8f, 1f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathUtil.Deg2Rad));
        Camera(new Vector3(0f, 10f, 0f), forward);
        var walker = Walker(Vector3.Zero);
        Provider(walker);
        _input.UpdateInput(new Vector2(sx, sy));
        _world.Step(frames: 1);
        Assert.Equal(ex, walker.MoveDirection.X, 3);
        Assert.Equal(0f, walker.MoveDirection.Y);
        Assert.Equal(ez, walker.MoveDirection.Z, 3);
    }

    [Fact]
    public void The_binder_copies_the_stick_each_frame_and_clears_the_input_when_disabled()
    {
        var source = new ScriptedInputSource();
        _world.GetModule<InputModule>().Source = source;
        var binder = new GameObject("joystick").AddComponent<JoystickInputBinder>(b => b._input = _input);
        var walker = Walker(Vector3.Zero);
        Provider(walker, camera: false);

        source.HoldKey(Key.D);
        // Two frames let the key pass through the binder to the provider whichever of them updates
        // first.
        _world.Step(frames: 2);
        Assert.Equal(Vector2.UnitX, _input.Direction);
        Assert.Equal(1f, _input.Horizontal);
        Assert.True(_input.HasInput);
        Assert.Equal(1f, walker.MoveIntensity);

        binder.Enabled = false;
        // Checked before any step: disabling the binder clears the asset at once. The walker hears
        // of it only when the provider runs in the next frame.
        Assert.False(_input.HasInput);
        _world.Step(frames: 1);
        Assert.Equal(0f, walker.MoveIntensity);
        float x = walker.Transform.Position.X;
        _world.Step(frames: 10);
        // Exact equality over ten frames: the walker does not slide on after the stop.
        Assert.Equal(x, walker.Transform.Position.X);
    }

    [Fact]
    public void A_stale_push_is_cleared_when_a_binder_starts()
    {
        _input.UpdateInput(new Vector2(0.5f, 0.5f));
        new GameObject("joystick").AddComponent<JoystickInputBinder>(b => b._input = _input);
        // No frame is stepped, so the clearing has to happen while the binder is being added.
        Assert.False(_input.HasInput);
    }

    [Theory]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(float.NaN, 0f, 0f, 0f)]
    [InlineData(0.3f, -0.4f, 0.3f, -0.4f)]
    public void The_input_asset_keeps_directions_at_most_one_long(float x, float y, float ex, float ey)
    {
        _input.UpdateInput(new Vector2(x, y));
        Assert.Equal(ex, _input.Horizontal, 5);
        Assert.Equal(ey, _input.Vertical, 5);
    }
}
