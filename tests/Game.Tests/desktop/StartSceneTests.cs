/*
 * Checks the game's start scene as a whole, built from the real content without a window.
 * BuildStartScene loads it into a test world and runs some frames, after which the tests read the
 * render registry, the UI draw list and the error log.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Desktop;

public class StartSceneTests
{
    private static World BuildStartScene()
    {
        var world = TestWorld.Create();
        world.Scenes.LoadSceneNow(GameContent.StartSceneName, _ => GameContent.BuildTitleBackdrop());
        // Start-up code and the UI need frames to run before there is a draw list to inspect, and
        // errors raised in those frames are caught too.
        world.Step(frames: 30);
        return world;
    }

    [Fact]
    public void The_start_scene_is_the_titled_beach_seen_by_one_camera_under_one_sun()
    {
        var world = BuildStartScene();
        var registry = world.GetModule<RenderRegistry>();

        Assert.Equal(GameContent.StartSceneName, world.Scenes.ActiveScene.Name);
        Assert.NotNull(registry.MainCamera);
        Assert.NotNull(registry.MainLight);
        var drawn = world.GetModule<Shoreline.Engine.UI.UIModule>().DrawList.Commands.ToArray();
        Assert.Contains(drawn, c => c.Text == "Shoreline");
        Assert.Contains(registry.Renderers.ToArray(), r => r.Surface == Surface.Water);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void Every_renderer_can_be_drawn_and_the_character_is_in_view()
    {
        var world = BuildStartScene();
        var registry = world.GetModule<RenderRegistry>();

        foreach (var r in registry.Renderers)
        {
            // Only the Mesh shape depends on a mesh of its own, so the other shapes pass without
            // one.
            Assert.True(r.Shape != PrimitiveShape.Mesh || r.Mesh is not null, $"{r.Name} names a mesh it does not have");
            Assert.True(r.Color.A > 0f, $"{r.Name} is invisible");
        }
        var character = world.Scenes.FindObject("Character")!;
        // The aspect is that of an upright 540 by 960 window, where the narrow width makes it
        // easiest to lose the character at the sides.
        var onScreen = registry.MainCamera!.WorldToViewportPoint(character.Transform.Position, 540f / 960f);
        Assert.InRange(onScreen.X, 0.3f, 0.7f);
        Assert.InRange(onScreen.Y, 0.2f, 0.7f);
        // A point behind the camera can also map into the ranges above, so depth is checked as
        // well.
        Assert.True(onScreen.Z > 0f);
    }
}
