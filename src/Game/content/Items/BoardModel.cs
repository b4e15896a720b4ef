using System.Numerics;
using Shoreline.Engine;

/// <summary>The model template of a board item: a surfboard lying flat, centred on its object, nose towards +Z.</summary>
internal static class BoardModel
{
    public static GameObject Build(Transform templates, string name, BoardLook look)
    {
        var root = ShapeKit.Group(templates, name + "Model", Vector3.Zero);
        Surfboard.Build(new SceneBuilder(name, root, []), new Surfboard { Colour = look.Body, Stripe = look.Stripe });
        root.LocalScale = new Vector3(look.Scale);
        return root.GameObject;
    }
}
