/*
 * Tests the display that puts a notice above a carrier's pile while the carrier is full. A fake
 * notice logs each Show with its height at that moment and each Hide, while the test fills the
 * carrier, raises its capacity, fills it again and takes one item away.
 */
using System.Numerics;
using Shoreline.Engine;
using static Shoreline.Game.Tests.Stacks.StackFixture;

namespace Shoreline.Game.Tests.Stacks;

public class CapacityDisplayTests
{
    private sealed class Notice : Component, INotificationDisplay
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// The height is read inside the call, so the log also proves that the notice is moved
        /// before it is shown.
        /// </summary>
        public void Show() => Calls.Add("show at " + Transform.LocalPosition.Y.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        public void Hide() => Calls.Add("hide");
    }

    [Fact]
    public void The_full_notice_shows_above_the_top_item_follows_the_pile_while_full_and_hides_when_room_is_made()
    {
        var world = NewWorld();
        var items = new ItemFixture();
        var carrier = ItemFixture.Carrier(2);
        var column = (SCStack_ItemObject)carrier._stack;
        column._objectOffset = new Vector3(0f, 0.1f, 0f);
        var notice = new GameObject("full").AddComponent<Notice>();
        notice.Transform.SetParent(carrier.Transform, worldPositionStays: false);
        carrier.GameObject.AddComponent<UI_ItemObjectCarrierCapacityDisplay>(d =>
        {
            d._notificationDisplay = notice;
            d._stackHolder = carrier;
        });
        world.Step(frames: 1);

        carrier.ReceiveObject(items.Item(items.Board));
        Assert.Empty(notice.Calls);
        carrier.ReceiveObject(items.Item(items.Board));
        // The second item fills the carrier and lies in slot 1, at 1 × 0.1.
        Assert.Equal(["show at 0.10"], notice.Calls);

        // Raising the capacity makes room and hides the notice. The third item then fills the pile
        // again with its top in slot 2, at 2 × 0.1.
        carrier._capacityReference.Value = 3;
        carrier.ReceiveObject(items.Item(items.Board));
        Assert.Equal(["show at 0.10", "hide", "show at 0.20"], notice.Calls);

        carrier.GetObject();
        Assert.Equal("hide", notice.Calls[^1]);
        // Hiding leaves the notice at its last height; it is not moved down with the pile.
        Assert.Equal(0.2f, notice.Transform.LocalPosition.Y, 4);
    }
}
