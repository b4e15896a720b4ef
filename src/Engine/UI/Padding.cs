namespace Shoreline.Engine.UI;

/// <summary>Inner margins of a box, in canvas units.</summary>
[Serializable]
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);
}
