using System.Numerics;
using QuorGames;
using Shoreline.Engine;

/// <summary>Boards a character carries in a pile before its chest: the stack that shows them and the carrier that holds at most a capacity.</summary>
internal static class CarriedBoardPile
{
    /// <summary>Where the pile sits on a beach character, from its root.</summary>
    public static readonly Vector3 Hands = new(0f, 0.95f, 0.55f);

    public static ItemObjectCarrier Build(Transform character, int capacity)
    {
        var hands = ShapeKit.Group(character, "Board Pile", Hands).GameObject;
        var stack = hands.AddComponent<SCStack_ItemObject>(s =>
        {
            s._objectOffset = new Vector3(0f, BoardLook.Coral.Thickness + 0.02f, 0f);
            s._visibleCapacity = capacity;
            s._receiveAnimationSettings = new ObjectTravelTweenSettings { Duration = 0.3f, RotationDuration = 0.3f, AnimPower = 0.7f };
        });
        return hands.AddComponent<ItemObjectCarrier>(c =>
        {
            c._stack = stack;
            c._allowOnlyOneType = false;
            c._capacityReference = new IntReference { _value = capacity };
        });
    }
}
