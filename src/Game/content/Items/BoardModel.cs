using System.Numerics;
using Shoreline.Engine;

/// <summary>The model template of a board item: a surfboard lying flat, centred on its object, nose towards +Z.</summary>
internal static class BoardModel
{
    public static GameObject Build(Transform templates, string name, BoardLook look)
    {
        var root = ShapeKit.Group(templates, name + "Model", Vector3.Zero);
        Surfboard.Build(root, Vector3.Zero, Vector3.Zero, look.Body, look.Stripe);
        root.LocalScale = new Vector3(look.Scale);
        return root.GameObject;
    }
}
