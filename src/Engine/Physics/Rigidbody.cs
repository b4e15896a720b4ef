namespace Shoreline.Engine.Physics;

/// <summary>
/// Marks an object whose colliders (its own and its children's) move as one kinematic body: they
/// never touch each other. A <see cref="CharacterBody"/> groups its object the same way.
/// </summary>
public sealed class Rigidbody : Component
{
    protected internal override void Awake() => World.GetModule<PhysicsWorld>().BodyChanged(Transform);
    protected internal override void OnDestroy() => World.GetModule<PhysicsWorld>().BodyChanged(Transform);
}
