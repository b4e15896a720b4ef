using System.Numerics;
using Shoreline.Engine;

/// <summary>What a built camera is made of; <see cref="Follow"/> makes it keep its distance to a target.</summary>
internal readonly record struct CameraHandle(Camera Camera)
{
    public CameraFollow Follow(Transform target) => Camera.GameObject.AddComponent<CameraFollow>(f => f.Target = target);
}

/// <summary>The camera over the beach: behind the sand, looking down towards the sea at a phone-game angle.</summary>
internal sealed record BeachCamera
{
    public Vector3 Position { get; init; }
    public Vector3 LookAt { get; init; }
    public float FieldOfView { get; init; } = 50f;
    public float NearClip { get; init; } = 0.3f;
    public float FarClip { get; init; } = 600f;
    public Color Background { get; init; } = BeachPalette.Sky;

    /// <summary>
    /// Metres of sand shown across the screen at the point looked at, in every window shape: a tall
    /// window widens the view and backs it off until this much shows; a wide one shows more.
    /// </summary>
    public float GroundWidth { get; init; } = 14f;

    /// <summary>The widest vertical field of view a tall window gets before the view backs off instead.</summary>
    public float WidestFieldOfView { get; init; } = 62f;

    public static CameraHandle Build(SceneBuilder b, BeachCamera view)
    {
        var go = new GameObject("Main Camera");
        go.Transform.SetParent(b.Parent, worldPositionStays: false);
        go.Transform.Position = view.Position;
        go.Transform.LookAt(view.LookAt);
        var camera = go.AddComponent<Camera>(c =>
        {
            c.FieldOfView = view.FieldOfView;
            c.NearClip = view.NearClip;
            c.FarClip = view.FarClip;
            c.BackgroundColor = view.Background;
        });
        go.AddComponent<CameraWindowShapeFraming>(f =>
        {
            f._groundWidth = view.GroundWidth;
            f._widestFieldOfView = view.WidestFieldOfView;
            f._aimDistance = Vector3.Distance(view.Position, view.LookAt);
        });
        return new CameraHandle(camera);
    }
}
