using QuorGames.ObjectPool;
using Shoreline.Engine;
using System.Numerics;

/// <summary>The sway shared by the shifted layouts.</summary>
internal static class ObjectStackShifting
{
    public const string NO_SHIFT_SOURCE = "A shifted stack found no shift source on its object and will not sway: ";

    /// <summary>The shift source on the stack's own object; warns when there is none.</summary>
    public static IObjectStackShiftSource? FindShifter(Component stack)
    {
        var shifter = stack.GetComponent<IObjectStackShiftSource>();
        if (shifter is null) Log.Warning(NO_SHIFT_SOURCE + stack.Name, stack);
        return shifter;
    }

    /// <summary>Leans back, away from the carrier's walking direction (local -z).</summary>
    public static Vector3 Delta(IObjectStackShiftSource? shifter, float height) =>
        shifter is null ? Vector3.Zero : new Vector3(0f, 0f, -shifter.GetShiftAmount(height));

    /// <summary>Puts every held object that is not flying at its swayed slot; flights keep their course.</summary>
    public static void ShiftObjects<TObject, TStack>(TStack stack)
        where TObject : PooledObject, IAnimatedObject
        where TStack : ObjectStackBase<TObject>, IShiftedObjectStack
    {
        var objects = stack.GetObjectList();
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.AnimationHandler.IsAnimating()) continue;
            obj.Transform.LocalPosition = stack.GetObjectPosition(i) + stack.GetShiftDelta(i);
        }
    }
}
