/*
 * Tests ServiceLocator, which keeps one instance per service type in the static field of
 * StaticServiceInstanceWrapper. The tests register, get and unregister services, then compare the
 * log with the exact messages. Where a slot must be inspected without side effects they read the
 * wrapper directly, because Get logs an error when the slot is empty.
 */
using QuorGames.Services;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Foundation.Services;

// Slots are static: every test uses service types of its own.
public class ServiceLocatorTests
{
    /// <summary>
    /// A slot is never cleared between tests, so sharing one of these types would let one test's
    /// leftover instance change another's log. A new test needs a new type.
    /// </summary>
    private class RegisterService : IService { }
    private class ReplaceService : IService { }
    private class EmptyUnregisterService : IService { }
    private class StaleUnregisterService : IService { }
    private class EmptyGetService : IService { }
    private class BaseService : IService { }
    private sealed class DerivedService : BaseService { }

    /// <summary>
    /// Fills the type's full name into a message; for these nested classes that includes the
    /// enclosing class.
    /// </summary>
    private static string Text(string format, Type type) => string.Format(format, type.FullName);

    [Fact]
    public void Registering_into_an_empty_slot_is_silent_and_unregistering_empties_it()
    {
        var world = TestWorld.Create();
        var service = new RegisterService();

        ServiceLocator.Register(service);
        Assert.Same(service, ServiceLocator.Get<RegisterService>());
        ServiceLocator.Unregister(service);

        // Get would log a retrieval error here and break the check for an empty log.
        Assert.Null(StaticServiceInstanceWrapper<RegisterService>.Instance);
        Assert.Empty(world.Logger.Entries);
    }

    [Fact]
    public void Registering_over_a_held_service_warns_and_stores_the_new_one()
    {
        var world = TestWorld.Create();
        var first = new ReplaceService();
        var second = new ReplaceService();

        ServiceLocator.Register(first);
        // Registering the same instance again warns as well. Three calls therefore give two
        // warnings, since the first one found the slot empty.
        ServiceLocator.Register(first);
        ServiceLocator.Register(second);

        var expected = Text("Service registration warning: A service of type {0} is already registered. The existing instance will be replaced.", typeof(ReplaceService));
        Assert.Equal([(LogLevel.Warning, expected), (LogLevel.Warning, expected)], world.Logger.Entries.Select(e => (e.Level, e.Message)));
        Assert.Same(second, StaticServiceInstanceWrapper<ReplaceService>.Instance);
    }

    [Fact]
    public void Unregistering_from_an_empty_slot_logs_the_null_instance_error()
    {
        var world = TestWorld.Create();

        ServiceLocator.Unregister(new EmptyUnregisterService());

        Assert.Equal(
            [Text("Service unregistration error: The existing instance of type {0} is null. Unregistration failed.", typeof(EmptyUnregisterService))],
            world.Errors());
    }

    [Fact]
    public void Unregistering_a_stale_instance_logs_the_mismatch_error_and_keeps_the_registered_one()
    {
        var world = TestWorld.Create();
        var registered = new StaleUnregisterService();
        ServiceLocator.Register(registered);

        // A different instance of the same type: the match is by instance, so an outdated owner
        // cannot remove its successor.
        ServiceLocator.Unregister(new StaleUnregisterService());

        Assert.Equal(
            [Text("Service unregistration error: The provided instance of type {0} does not match the registered instance. Unregistration failed.", typeof(StaleUnregisterService))],
            world.Errors());
        Assert.Same(registered, ServiceLocator.Get<StaleUnregisterService>());
    }

    [Fact]
    public void Getting_from_an_empty_slot_logs_the_retrieval_error_and_returns_none()
    {
        var world = TestWorld.Create();

        Assert.Null(ServiceLocator.Get<EmptyGetService>());
        Assert.Equal(
            [Text("Service retrieval error: The requested service instance of type {0} is null. Unable to retrieve the service.", typeof(EmptyGetService))],
            world.Errors());
    }

    [Fact]
    public void A_type_and_its_base_type_have_separate_slots()
    {
        TestWorld.Create();
        var derived = new DerivedService();

        // The slot is chosen by the compile-time type of the argument, here DerivedService. Held
        // in a BaseService variable, the same object would go into the base slot.
        ServiceLocator.Register(derived);

        Assert.Same(derived, StaticServiceInstanceWrapper<DerivedService>.Instance);
        Assert.Null(StaticServiceInstanceWrapper<BaseService>.Instance);
    }
}
