using System.Numerics;
using Shoreline.Engine;

/// <summary>The sun: a directional light with the sky's ambient fill. The default is a warm afternoon from the camera's left, high enough for short soft shadows.</summary>
internal sealed record SunLight
{
    /// <summary>The light's direction as Euler angles in degrees.</summary>
    public Vector3 Angles { get; init; } = new(55f, 35f, 0f);

    public Color Colour { get; init; } = Color.FromHex("#FFF4E0");
    public float Intensity { get; init; } = 1f;
    public Color Ambient { get; init; } = Color.FromHex("#9FB4C8");

    public static DirectionalLight Build(SceneBuilder b, SunLight sun)
    {
        var go = new GameObject("Sun");
        go.Transform.SetParent(b.Parent, worldPositionStays: false);
        go.Transform.EulerAngles = sun.Angles;
        return go.AddComponent<DirectionalLight>(l =>
        {
            l.Color = sun.Colour;
            l.Intensity = sun.Intensity;
            l.Ambient = sun.Ambient;
        });
    }
}
