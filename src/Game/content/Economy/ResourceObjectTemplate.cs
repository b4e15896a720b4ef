using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>
/// The template the resource pool copies: an empty resource object on the resource layer with its
/// pick-up volume (off until the object lies loose), which gets its kind's model when made.
/// </summary>
internal static class ResourceObjectTemplate
{
    public const float PickupRadius = 0.25f;

    public static ResourceObject Build(Transform templates)
    {
        var go = new GameObject("ResourceObject") { Layer = GameLayers.Resource };
        go.Transform.SetParent(templates, worldPositionStays: false);
        go.SetActive(false);
        var volume = go.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = PickupRadius;
            c.Enabled = false;
        });
        return go.AddComponent<ResourceObject>(o => o._collider = volume);
    }
}
