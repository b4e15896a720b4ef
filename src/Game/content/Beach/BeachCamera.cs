using System.Numerics;
using Shoreline.Engine;

/// <summary>The camera over the beach: behind the sand, looking down towards the sea at a phone-game angle.</summary>
internal static class BeachCamera
{
    public static Camera Build(Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var go = new GameObject("Main Camera");
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClip = 0.3f;
        camera.FarClip = 600f;
        camera.BackgroundColor = BeachPalette.Sky;
        return camera;
    }
}
