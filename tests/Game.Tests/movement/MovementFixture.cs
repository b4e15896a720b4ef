/*
 * Builds the objects the movement tests act on and measures the results. The builders take no
 * world, so a test must create one before calling them. Each sets the transform first and then
 * adds components whose fields are filled in the AddComponent callback.
 */
using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Physics;

namespace Shoreline.Game.Tests.Movement;

/// <summary>Walkers for the movement tests: direction-driven bodies, destination-driven agents on open ground, a camera.</summary>
internal static class MovementFixture
{
    public static CharacterControllerDirection Walker(Vector3 at, float speed = 4f, Action<CharacterControllerDirection>? configure = null)
    {
        var go = new GameObject("walker");
        go.Transform.Position = at;
        go.AddComponent<CharacterBody>(b =>
        {
            b.Radius = 0.3f;
            b.Height = 1.8f;
            // Half the height of 1.8, so the capsule's foot is at the transform's origin and a
            // walker standing on the floor has Y 0.
            b.Center = new Vector3(0f, 0.9f, 0f);
        });
        return go.AddComponent<CharacterControllerDirection>(c =>
        {
            c._baseMoveSpeed = new FloatReference { _value = speed };
            // Runs after the base speed is set, so a test can override that as well.
            configure?.Invoke(c);
        });
    }

    public static NavSurface Ground(float size = 40f)
    {
        var surface = new GameObject("ground").AddComponent<NavSurface>();
        surface.Size = new Vector2(size, size);
        return surface;
    }

    /// <summary>
    /// A baseSpeed reference wins over the plain speed.
    /// </summary>
    public static CharacterControllerDestination Agent(Vector3 at, float speed = 4f, float stoppingDistance = 0.1f, FloatReference? baseSpeed = null)
    {
        var go = new GameObject("agent");
        go.Transform.Position = at;
        go.AddComponent<NavAgent>(a =>
        {
            a.StoppingDistance = stoppingDistance;
            // High enough to reach speed 4 in about 0.04 seconds, so tests can reckon with full
            // speed almost from the start.
            a.Acceleration = 100f;
        });
        return go.AddComponent<CharacterControllerDestination>(c => c._baseMoveSpeed = baseSpeed ?? new FloatReference { _value = speed });
    }

    /// <summary>The main camera, at <paramref name="at"/> looking along <paramref name="forward"/>.</summary>
    public static Camera Camera(Vector3 at, Vector3 forward)
    {
        var go = new GameObject("camera");
        go.Transform.SetPositionAndRotation(at, MathUtil.LookRotation(forward, Vector3.UnitY));
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Distance on the ground with height ignored: from (0, 5, 0) to (3, 0, 4) it is 5.
    /// </summary>
    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Heading of a rotation in degrees, 0 along +Z and 90 along +X.</summary>
    public static float Heading(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        // The result lies between -180 and 180, so -X gives -90, and half a turn can come out with
        // either sign.
        return MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
    }
}
