/*
 * Build nests the character's look inside a player object that holds the collision body and the
 * walker, and returns the outer object's transform.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Physics;

/// <summary>The player: a character body the joystick walks, carrying the character's look.</summary>
internal static class BeachPlayer
{
    public static Transform Build(Transform parent, Vector3 position, float yawDegrees)
    {
        var player = new GameObject("Player") { Tag = "Player", Layer = GameLayers.Player };
        player.Transform.SetParent(parent, worldPositionStays: false);
        player.Transform.LocalPosition = position;
        // The yaw goes to the look alone, so the player object keeps its parent's axes. It is
        // built first because the walker's setup needs it.
        var look = BeachCharacter.Build(player.Transform, Vector3.Zero, yawDegrees);
        player.AddComponent<CharacterBody>(b =>
        {
            b.Radius = 0.35f;
            b.Height = 1.9f;
            // Half the height, which puts the bottom of the body at the feet, y 0.
            b.Center = new Vector3(0f, 0.95f, 0f);
        });
        player.AddComponent<DebugJoystickWalker>(w =>
        {
            w._visual = look;
            w._animator = look.GameObject.GetComponent<Animator>();
        });
        return player.Transform;
    }
}
