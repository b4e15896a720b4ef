using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Navigation;
using Shoreline.Engine.Physics;

/// <summary>What a built walker is given: the mover that sends it places and the animation that walks it.</summary>
internal readonly record struct WalkerHandle(CharacterControllerDestination Mover, CharacterAnimationController Animation);

/// <summary>
/// Makes a beach character walk to places by itself, as customers and hired staff do: a small body
/// that stations' zones notice, a navigation agent, the mover over it and the walk animation.
/// </summary>
internal static class Walker
{
    public static WalkerHandle Equip(GameObject go, CharacterHandle look, float walkSpeed)
    {
        go.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.3f;
            c.Center = new Vector3(0f, 0.9f, 0f);
        });
        var agent = go.AddComponent<NavAgent>(a =>
        {
            a.Radius = 0.3f;
            a.StoppingDistance = 0.1f;
            a.Acceleration = 20f;
        });
        var mover = go.AddComponent<CharacterControllerDestination>(c =>
        {
            c._agent = agent;
            c._baseMoveSpeed = new FloatReference { _value = walkSpeed };
            c._rotationSpeed = 200f;
        });
        var animation = go.AddComponent<CharacterAnimationController>(a =>
        {
            a._animator = look.Animator;
            a._characterControllerObject = go;
            a._speedParameterName = CharacterAnimation.Speed;
        });
        return new WalkerHandle(mover, animation);
    }
}
