using System.Numerics;
using Shoreline.Engine.Particles;
using Shoreline.Engine.Testing;

namespace Shoreline.Engine.Tests.Particles;

/// <summary>
/// A world stepped in eighths of a second, so ages, speeds and positions add up exactly, and an
/// emitter whose particles all start alike unless a test says otherwise.
/// </summary>
internal static class ParticleFixture
{
    public const float Frame = 0.125f;

    public static World NewWorld()
    {
        var world = TestWorld.Create();
        world.GetModule<ParticleSimulation>().Gravity = new Vector3(0f, -8f, 0f);
        return world;
    }

    public static ParticleSystem Emitter(Action<ParticleSystem>? configure = null, string name = "emitter")
    {
        return new GameObject(name).AddComponent<ParticleSystem>(system =>
        {
            system.Main.StartLifetime = 10f;
            system.Main.StartSpeed = 0f;
            system.Main.StartSize = 1f;
            system.Shape.Kind = ParticleShapeKind.Point;
            configure?.Invoke(system);
        });
    }

    public static void Frames(this World world, int frames) => world.Step(frames, Frame);
}
