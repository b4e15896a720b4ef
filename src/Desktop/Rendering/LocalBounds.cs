using System.Numerics;

namespace Shoreline.Desktop.Rendering;

/// <summary>An axis-aligned box in a shape's own space: centre and half size.</summary>
internal readonly record struct LocalBounds(Vector3 Centre, Vector3 HalfSize)
{
    public static LocalBounds Of(MeshData data)
    {
        if (data.VertexCount == 0) return default;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in data.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new LocalBounds((min + max) * 0.5f, (max - min) * 0.5f);
    }
}
