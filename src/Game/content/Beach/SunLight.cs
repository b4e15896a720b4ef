using Shoreline.Engine;

/// <summary>A warm afternoon sun from the camera's left, high enough for short soft shadows.</summary>
internal static class SunLight
{
    public static DirectionalLight Build()
    {
        var go = new GameObject("Sun");
        go.Transform.EulerAngles = new System.Numerics.Vector3(55f, 35f, 0f);
        var light = go.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFF4E0");
        light.Intensity = 1.0f;
        light.Ambient = Color.FromHex("#9FB4C8");
        return light;
    }
}
