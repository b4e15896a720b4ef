/*
 * Drives two overhead notices through their handler and reads back the bubble's scale, the text,
 * the icon and the active state. The constructor builds a fresh character for each test, since
 * xUnit makes a new instance per test method. The world is stepped between a call and most checks
 * because showing and hiding are animated over time.
 */
using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Quests.Displays;

/// <summary>The notices over a character: a named "full" notice and the missing-resource warning, built as the wallet builds them.</summary>
public class NotificationDisplayTests
{
    private readonly World _world = TestWorld.Create();
    private readonly UI_NotificationDisplay _full;
    private readonly UI_NotificationDisplay _missing;
    private readonly UI_NotificationDisplayHandler _handler;

    public NotificationDisplayTests()
    {
        var character = new GameObject("character");
        _full = OverheadNotice.Build(character.Transform, "full", 2.4f);
        _missing = OverheadNotice.Build(character.Transform, "missing", 2.4f);
        _handler = character.AddComponent<UI_NotificationDisplayHandler>(h =>
        {
            // The handler looks up the list name "Full"; the "full" given to Build is a different
            // string, which the name test relies on.
            h._namedDisplays = [new() { Name = "Full", Display = _full }];
            h._resourceMissingNotification = _missing;
        });
    }

    private static Resource Shells(string displayName = "Shells") => new() { _id = "shells", _displayName = displayName, _icon = "shell" };

    [Fact]
    public void A_notice_springs_in_from_nothing_each_time_it_is_shown_and_is_off_once_it_has_shrunk_away()
    {
        var bubble = _full._animatedTransform;
        Assert.False(_full.GameObject.ActiveSelf);

        _handler.ShowNotification("Full");
        _world.StepSeconds(0.1f);
        Assert.True(_full.GameObject.ActiveSelf);
        // A tenth of a second in, it has begun to grow; the upper bound leaves room for the spring
        // to pass 1 before it settles.
        Assert.InRange(bubble.LocalScale.X, 0.05f, 1.2f);

        _handler.ShowNotification("Full");
        // Checked with no step in between: showing it again puts the scale back to zero at once.
        Assert.Equal(Vector3.Zero, bubble.LocalScale);
        _world.StepSeconds(0.5f);
        Assert.Equal(1f, bubble.LocalScale.X, 3);

        _handler.HideNotification("Full");
        _world.StepSeconds(0.5f);
        Assert.False(_full.GameObject.ActiveSelf);
        Assert.False(_full.IsShowing);
    }

    [Fact]
    public void Only_a_notice_of_exactly_that_name_is_found()
    {
        Assert.True(_handler.TryFindNotification("Full", out var found));
        Assert.Same(_full, found);
        Assert.False(_handler.TryFindNotification("full", out _));

        // A name that is not in the list is passed over without an error, and the listed notice
        // stays off.
        _handler.ShowNotification("Hungry");
        _world.StepSeconds(0.5f);

        Assert.False(_full.GameObject.ActiveSelf);
        Assert.Empty(_world.Errors());
    }

    [Fact]
    public void The_missing_resource_warning_names_the_resource_and_shows_its_icon()
    {
        _handler.ShowResourceMissingWarning(Shells());
        _world.StepSeconds(0.5f);

        Assert.Equal("Not Enough Shells", _missing._text.Value);
        Assert.Equal("shell", _missing._image.Icon);
        Assert.True(_missing.GameObject.ActiveSelf);

        _handler.HideResourceMissingWarning();
        _world.StepSeconds(0.5f);
        Assert.False(_missing.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_broken_warning_format_is_reported_and_the_resource_s_name_still_shows()
    {
        // With just the name to put in, {1} has nothing to refer to and formatting fails; the text
        // falls back to the plain name and one error is logged.
        _handler._resourceMissingFormat = "Not Enough {1}";

        _handler.ShowResourceMissingWarning(Shells());

        Assert.Equal("Shells", _missing._text.Value);
        Assert.Single(_world.Errors());
    }
}
