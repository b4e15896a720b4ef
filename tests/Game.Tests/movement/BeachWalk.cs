/*
 * Builds the small world that the beach walking tests run in and returns it with the scripted
 * input and the player's transform. The input source is replaced before the scene is loaded, and
 * the player is looked up by name once loading is done.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Physics;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Movement;

/// <summary>Level 1's sand, its player and its following camera, with a scripted stick and keys.</summary>
internal static class BeachWalk
{
    public static (World World, ScriptedInputSource Input, Transform Player) Level()
    {
        var world = TestWorld.Create();
        var input = new ScriptedInputSource();
        world.GetModule<InputModule>().Source = input;
        GameLayers.Register();
        world.Scenes.LoadSceneNow("walk", _ =>
        {
            var b = new SceneBuilder("walk", new GameObject("root").Transform, []);
            BeachBounds.Build(b, Level1.Sand);
            var player = Player.Build(b, Level1.Start);
            BeachCamera.Build(b, Level1.View).Follow(player.Root);
        });
        return (world, input, world.Scenes.FindObject("Player")!.Transform);
    }

}
