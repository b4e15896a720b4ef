using System.Numerics;

/// <summary>A capacity-limited pile that says when it becomes full or stops being full.</summary>
public interface ICapacityHolder
{
    bool IsMaxCapacity { get; }

    /// <summary>Local slot of the top object of the pile.</summary>
    Vector3 TopObjectPosition { get; }

    /// <summary>Raised after the pile turned full or stopped being full.</summary>
    event Action? CapacityReachedChanged;

    /// <summary>Raised after every change of the count or the capacity.</summary>
    event Action? ObjectCountChanged;
}
