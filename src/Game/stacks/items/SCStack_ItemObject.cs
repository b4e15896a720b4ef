using System.Numerics;

/// <summary>
/// A column of items that looks capped: items beyond the visible capacity share the top visible
/// slot. Every item gets the same rotation.
/// </summary>
public class SCStack_ItemObject : SingleColumnStack<ItemObject>
{
    internal Vector3 _rotation;
    internal int _visibleCapacity = 5;

    public override Vector3 GetObjectPosition(int index) =>
        base.GetObjectPosition(_visibleCapacity > 0 ? Math.Min(index, _visibleCapacity - 1) : index);

    public override Vector3 GetObjectRotation(int index) => _rotation;
}
