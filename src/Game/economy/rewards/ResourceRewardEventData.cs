using System.Numerics;

/// <summary>A reward the player has just received, for the fly-in animation: the amount is already credited. A value, so announcing one allocates nothing.</summary>
public readonly struct ResourceRewardEventData
{
    public ResourceRewardEventData(Resource resource, int amount, Vector3? screenPosition)
    {
        Resource = resource;
        Amount = amount;
        ScreenPosition = screenPosition;
    }

    public Resource Resource { get; }
    public int Amount { get; }

    /// <summary>Where the reward was claimed on the overlay canvas; none starts the icons at the default point.</summary>
    public Vector3? ScreenPosition { get; }

    public void Deconstruct(out Resource resource, out int amount, out Vector3? screenPosition)
    {
        resource = Resource;
        amount = Amount;
        screenPosition = ScreenPosition;
    }
}
