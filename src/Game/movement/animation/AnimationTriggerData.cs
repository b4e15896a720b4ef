using Shoreline.Engine;

/// <summary>A trigger a clip may raise and what the designer bound to it.</summary>
[Serializable]
public sealed class AnimationTriggerData
{
    public AnimationTriggerId? TriggerId;
    public CallbackList Response = new();
}
