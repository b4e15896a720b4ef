using QuorGames;
using Shoreline.Engine;

/// <summary>
/// Takes requests to show a place to the player, first come first served. This is the request
/// side; the camera work that shows each target in turn comes with the camera views.
/// </summary>
public sealed class AttentionCamera : Singleton<AttentionCamera>
{
    public const string NULL_TARGET = "Provided attention target transform is null";
    public const string ALREADY_QUEUED = "Provided attention target is already in queue";

    private readonly Queue<AttentionTargetWithCallback> _targetsQueue = new();

    /// <summary>Requests waiting to be shown, oldest first.</summary>
    public static IReadOnlyCollection<AttentionTargetWithCallback> Queue => LiveInstance!._targetsQueue;

    public static void EnqueueAttentionTarget(AttentionCameraSettings settings, Action? onCameraFocus) =>
        LiveInstance!.EnqueueAttentionTarget_Internal(settings, onCameraFocus);

    private void EnqueueAttentionTarget_Internal(AttentionCameraSettings settings, Action? onCameraFocus)
    {
        if (settings?.TargetTransform is null)
        {
            Log.Error(NULL_TARGET, this);
            return;
        }
        foreach (var queued in _targetsQueue)
        {
            if (!ReferenceEquals(queued.TargetSettings, settings)) continue;
            Log.Warning(ALREADY_QUEUED, this);
            return;
        }
        _targetsQueue.Enqueue(new AttentionTargetWithCallback(settings, onCameraFocus));
    }
}
