using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Beach;

public class ReceptionDisplayTests
{
    /// <summary>
    /// Records the calls in order, so a repeated show or hide would appear as an extra entry.
    /// </summary>
    private sealed class Notice : Component, INotificationDisplay
    {
        public readonly List<string> Calls = new();
        public void Show() => Calls.Add("show");
        public void Hide() => Calls.Add("hide");
    }

    private readonly BeachFixture _beach = new();

    [Fact]
    public void A_shortage_shows_the_warning_after_the_delay_whatever_its_reason_and_it_hides_the_frame_both_are_back()
    {
        var storage = _beach.Storage(new Vector3(5f, 0f, 0f));
        var room = _beach.Room(new Vector3(-5f, 0f, 0f));
        var noRooms = new GameObject("no rooms");
        var noBoards = new GameObject("no boards");
        var notice = new GameObject("notice").AddComponent<Notice>();
        var warning = new GameObject("warning").AddComponent<UI_ReceptionWarningDisplay>(w =>
        {
            w._notification = notice;
            w._resourceStack = storage.ItemStack;
            w._delay = 3f;
            w._noRoomsObject = noRooms;
            w._noBoardsObject = noBoards;
        });

        // No boards for 2.5 s, then boards but no rooms for 1 s: shown at 3 s in all, about rooms.
        _beach.World.StepSeconds(2.5f);
        // The object naming the reason switches on at once; only the notification waits for the
        // delay.
        Assert.True(noBoards.ActiveSelf);
        Assert.False(noRooms.ActiveSelf);
        Assert.Empty(notice.Calls);
        storage.ReceiveItem(_beach.Items.Item(_beach.Items.Board));
        room.IsBusy = true;
        // Brings the total to 2.95 s, just short of the 3 s delay; the next 0.1 s makes it 3.05.
        // If the timer restarted when the reason changed, nothing would be shown by then.
        _beach.World.StepSeconds(0.45f);
        Assert.Empty(notice.Calls);
        _beach.World.StepSeconds(0.1f);
        Assert.Equal(["show"], notice.Calls);
        Assert.True(noRooms.ActiveSelf);
        Assert.False(noBoards.ActiveSelf);

        room.IsBusy = false;
        _beach.World.Step(frames: 1);
        Assert.Equal(["show", "hide"], notice.Calls);
        Assert.False(warning.IsShown);
        // A cleared timer gives the next shortage its full delay again.
        Assert.Equal(0f, warning._timer);
        Assert.False(noRooms.ActiveSelf);
        Assert.False(noBoards.ActiveSelf);
    }

    [Fact]
    public void The_registering_bar_fills_over_the_register_time_when_a_turn_begins_and_empties_at_the_end()
    {
        _beach.Own(1);
        var storage = _beach.Storage(new Vector3(6f, 0f, 9f));
        _beach.Room(new Vector3(-6f, 0f, 9f));
        var reception = _beach.Reception(new Vector3(0f, 0f, 9f), Vector3.Zero, storage);
        reception._registerTime = new QuorGames.FloatReference { _value = 2f };
        BeachFixture.Staff(new Vector3(0f, 0f, 9.8f));
        var fill = new GameObject("fill").AddComponent<Image>(i => i.FillAmount = 0f);
        new GameObject("bar").AddComponent<UI_Reception_ProgressDisplay>(p =>
        {
            p._reception = reception;
            p._fillImage = fill;
        });
        bool began = false;
        // Subscribed before the customer joins, so the start of the turn cannot be missed. The
        // fill times below are measured from it.
        reception.RegisteringBegan += () => began = true;
        reception.Join(BeachFixture.Customer(_beach.CustomerTemplate(withVisit: false), Vector3.Zero));

        _beach.StepUntil(() => began, 5f, "the turn");
        _beach.World.StepSeconds(1f);
        // One second of a two-second register time is half. Comparing to one decimal absorbs the
        // odd frame.
        Assert.Equal(0.5f, fill.FillAmount, 1);
        _beach.World.StepSeconds(1.1f);
        // 2.1 s have passed since the turn began. OnPayingFinished is never called here, so the
        // bar empties when the register time runs out, not when the customer is done.
        Assert.Equal(0f, fill.FillAmount);
    }
}
