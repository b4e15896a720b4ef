using System.Numerics;
using QuorGames;
using Shoreline.Engine;

/// <summary>
/// Pulls in loose resource objects (dropped on the ground) that come within its radius: each hops
/// onto the pick point and is credited when it lands, never twice.
/// </summary>
public class PickupableResourceObjectPicker : Component
{
    internal ObjectJumpTweenSettings _jumpSettings = new();
    internal Transform? _resourcePickPoint;
    internal LayerMask _resourcesLayer;
    internal float _detectionRadius = 2f;

    private static readonly Func<ResourceObject, bool> s_isPickupable = static obj => obj.IsPickupable;
    private static readonly Action<IAnimatedObject> s_credit = Credit;

    protected override void FixedUpdate()
    {
        foreach (var found in QuorPhysicsUtility.PositionedInsideOverlapSphereNonAlloc(Transform.Position, _detectionRadius, _resourcesLayer, s_isPickupable))
            PickResource(found.Value);
    }

    /// <summary>Takes the object off the ground for good and hops it onto the pick point.</summary>
    public void PickResource(ResourceObject obj)
    {
        obj.IsPickupable = false;
        var handler = obj.AnimationHandler;
        handler.Reparent(_resourcePickPoint ?? Transform);
        var jump = _jumpSettings.CreateLocalTween(obj.Transform, Vector3.Zero, parent: null);
        handler.BeginAnimation(jump, s_credit);
    }

    private static void Credit(IAnimatedObject landed)
    {
        var obj = (ResourceObject)landed;
        if (obj.Value != 0) obj.Resource.Amount += obj.Value;
        obj.ReturnToPool();
    }
}
