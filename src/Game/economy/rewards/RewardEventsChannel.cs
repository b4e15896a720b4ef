/// <summary>The one place rewards are announced, so the reward animation can show them wherever they came from.</summary>
public static class RewardEventsChannel
{
    public static event Action<ResourceRewardEventData>? ResourceRewardReceived;

    public static void RaiseResourceRewardReceivedEvent(ResourceRewardEventData data) => ResourceRewardReceived?.Invoke(data);
}
