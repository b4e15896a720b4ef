using System.Numerics;

namespace Shoreline.Engine.Physics;

/// <summary>Where a ray cast stopped. <see cref="Collider"/> is null when the ray hit the ground plane.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider? Collider)
{
    public Transform? Transform => Collider?.Transform;
    public bool IsGround => Collider is null;
}
