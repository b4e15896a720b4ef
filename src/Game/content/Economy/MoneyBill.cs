using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Physics;

/// <summary>The look of a money bill and the pooled object every resource object is copied from.</summary>
internal static class MoneyBill
{
    public static readonly Color Paper = Color.FromHex("#4CC46A");
    public static readonly Color Band = Color.FromHex("#A8E8B4");

    /// <summary>A flat green note with a pale band, lying in the XZ plane.</summary>
    public static GameObject Model(Transform parent)
    {
        var model = ShapeKit.Group(parent, "Bill Look", Vector3.Zero);
        ShapeKit.Shape(model, "Paper", PrimitiveShape.Box, Paper, new Vector3(0f, 0.02f, 0f), new Vector3(0.5f, 0.04f, 0.26f));
        ShapeKit.Shape(model, "Band", PrimitiveShape.Box, Band, new Vector3(0f, 0.041f, 0f), new Vector3(0.14f, 0.004f, 0.27f), castShadows: false);
        return model.GameObject;
    }

    /// <summary>The pooled object: a resource object with a pick-up volume, which stays off until the object lies loose.</summary>
    public static ResourceObject PooledTemplate(Transform parent)
    {
        var go = new GameObject("Resource Object");
        go.Transform.SetParent(parent, worldPositionStays: false);
        var volume = go.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.35f;
        });
        return go.AddComponent<ResourceObject>(o => o._collider = volume);
    }
}
