using System.Numerics;

/// <summary>
/// A column of items that looks capped: items beyond the visible capacity share the top visible
/// slot. Every item gets the same rotation. An arrival that plays an effect can also be felt.
/// </summary>
public class SCStack_ItemObject : SingleColumnStack<ItemObject>
{
    internal Vector3 _rotation;
    internal int _visibleCapacity = 5;
    internal HapticsManager.HapticType _hapticType = HapticsManager.HapticType.MediumImpact;

    /// <summary>Whether an arrival's effect comes with the vibration <see cref="_hapticType"/>.</summary>
    public bool PlayHaptics { get; set; }

    public override Vector3 GetObjectPosition(int index) =>
        base.GetObjectPosition(_visibleCapacity > 0 ? Math.Min(index, _visibleCapacity - 1) : index);

    public override Vector3 GetObjectRotation(int index) => _rotation;

    protected override void PlayReceiveEffectPlayable(ItemObject obj)
    {
        if (!HasReceiveEffect) return;
        base.PlayReceiveEffectPlayable(obj);
        if (PlayHaptics) HapticsManager.Haptic(_hapticType);
    }
}
