using System.Numerics;
using Shoreline.Engine;

/// <summary>
/// The model template of a money bill, lying flat and centred on its object, long side along X:
/// the green note, a lighter band wrapped round its middle, and a dark seal on the band.
/// </summary>
internal static class BillModel
{
    // The band and seal stand proud of the note by a hair, so they never flicker into it.
    private const float Proud = 0.004f;

    public static GameObject Build(Transform templates, BillLook look)
    {
        var root = ShapeKit.Group(templates, "BillModel", Vector3.Zero);
        var size = look.Size;
        ShapeKit.Shape(root, "Note", PrimitiveShape.Box, look.Paper, Vector3.Zero, size);
        var band = new Vector3(size.X * BillLook.BandShare, size.Y + Proud, size.Z + Proud);
        ShapeKit.Shape(root, "Band", PrimitiveShape.Box, look.Band, Vector3.Zero, band, castShadows: false);
        float seal = size.Z * 0.45f;
        ShapeKit.Shape(root, "Seal", PrimitiveShape.Cylinder, look.Seal, new Vector3(0f, (size.Y + Proud) * 0.5f, 0f),
            new Vector3(seal, Proud, seal), castShadows: false);
        return root.GameObject;
    }
}
