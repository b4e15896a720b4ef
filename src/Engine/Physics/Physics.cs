/*
 * Forwards each call to the physics module of whichever world is current at that moment, so no
 * state is held here and settings belong to that world. The overloads differ only in the defaults
 * they fill in: sphere queries without a mask look at all layers, while rays without one skip the
 * "Ignore Raycast" layer. Queries bring stale collider shapes up to date before testing, so they
 * see moves made since the last physics step.
 */
using System.Numerics;

namespace Shoreline.Engine.Physics;

/// <summary>Static view of the current world's <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);
    public const int AllLayers = ~0;

    /// <summary>
    /// Looked up on every access rather than cached, because a stored module would go on serving
    /// the old world after the current one changes.
    /// </summary>
    private static PhysicsWorld Module => World.Current.GetModule<PhysicsWorld>();

    public static Vector3 Gravity
    {
        get => Module.Gravity;
        set => Module.Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => Module.QueriesHitTriggers;
        set => Module.QueriesHitTriggers = value;
    }

    /// <summary>
    /// With 10 overlaps and 4 slots, the 4 with the nearest centres are written and 4 is returned;
    /// slots past the count keep their old contents.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, LayerMask layerMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Module.OverlapSphere(center, radius, results, layerMask, triggers);

    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results) =>
        Module.OverlapSphere(center, radius, results, AllLayers);

    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, LayerMask layerMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Module.OverlapSphere(center, radius, results, layerMask, triggers);

    public static bool CheckSphere(Vector3 center, float radius) => Module.CheckSphere(center, radius, AllLayers);

    public static bool CheckSphere(Vector3 center, float radius, LayerMask layerMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Module.CheckSphere(center, radius, layerMask, triggers);

    /// <summary>
    /// A ground plane hit returns true with a null collider, so check it before use.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit) =>
        Module.Raycast(origin, direction, out hit, float.PositiveInfinity, DefaultRaycastLayers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance) =>
        Module.Raycast(origin, direction, out hit, maxDistance, DefaultRaycastLayers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask layerMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Module.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Module.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, DefaultRaycastLayers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, LayerMask layerMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Module.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// Applies both ways round and throws for layers outside 0..31; queries go by their mask alone.
    /// </summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Module.IgnoreLayerCollision(a, b, ignore);
    public static bool GetIgnoreLayerCollision(int a, int b) => Module.GetIgnoreLayerCollision(a, b);
}
