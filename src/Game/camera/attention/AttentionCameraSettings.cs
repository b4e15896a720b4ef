using System.Numerics;
using Shoreline.Engine;

/// <summary>What the attention camera shows: a target, where the camera sits and aims relative to it, and for how long.</summary>
[Serializable]
public sealed class AttentionCameraSettings
{
    public Transform? TargetTransform;
    public Vector3 FollowOffset = new(0f, 10f, -10f);
    public Vector3 TrackedObjectOffset = Vector3.Zero;
    public float AttentionTime = 2f;
}
