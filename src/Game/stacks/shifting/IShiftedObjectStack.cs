using System.Numerics;

/// <summary>A stack layout that sways: the offset of each slot from its resting place.</summary>
public interface IShiftedObjectStack
{
    Vector3 GetShiftDelta(int index);
}
