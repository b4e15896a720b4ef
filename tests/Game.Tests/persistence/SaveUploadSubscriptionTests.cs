/*
 * Checks that SaveUploadSubscription attaches its callback to SaveManager.OnUpload at most once,
 * however often Subscribe and Unsubscribe are repeated. The constructor adds a save manager to a
 * world over a temporary folder; ForceSave then raises the event, and _uploads counts the
 * callbacks.
 */
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Persistence;

public class SaveUploadSubscriptionTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world;
    private readonly SaveManager _manager;
    private int _uploads;

    public SaveUploadSubscriptionTests()
    {
        _world = TestWorld.Create(dataPath: _folder.Path);
        _manager = SaveSystemFixture.Add(_world);
        _world.Step(frames: 1);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Subscribing_twice_uploads_once_per_save_and_unsubscribing_stops_it()
    {
        var subscription = new SaveUploadSubscription(() => _uploads++);

        subscription.Subscribe();
        subscription.Subscribe();
        SaveManager.ForceSave();
        Assert.Equal(1, _uploads);

        subscription.Unsubscribe();
        subscription.Unsubscribe();
        // The count stays at 1, so one Unsubscribe undid both Subscribe calls and the second was
        // harmless.
        SaveManager.ForceSave();
        Assert.Equal(1, _uploads);
        Assert.False(subscription.IsSubscribed);

        subscription.Subscribe();
        SaveManager.ForceSave();
        Assert.Equal(2, _uploads);
    }

    [Fact]
    public void Unsubscribing_after_the_save_manager_has_gone_or_before_ever_subscribing_does_nothing()
    {
        var never = new SaveUploadSubscription(() => _uploads++);
        never.Unsubscribe();

        var subscription = new SaveUploadSubscription(() => _uploads++);
        subscription.Subscribe();
        EngineObject.Destroy(_manager.GameObject);
        // The frame lets the destruction finish, so Unsubscribe runs with the manager gone.
        _world.Step(frames: 1);

        subscription.Unsubscribe();
        Assert.False(subscription.IsSubscribed);
        Assert.Empty(_world.Errors());
    }
}
