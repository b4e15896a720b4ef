/*
 * Each slot is a static field of the closed generic wrapper, so the type argument at the call is
 * the key: a service registered under an interface is not found under its concrete class. Register
 * fills the slot, Get reads it, and Unregister empties it for the instance it holds.
 */
using Shoreline.Engine;

namespace QuorGames.Services;

/// <summary>
/// Type-keyed registry with one slot per service type. Misuse never throws; it leaves a line in the log.
/// </summary>
public static class ServiceLocator
{
    private const string DUPLICATE_REGISTRATION =
        "Service registration warning: A service of type {0} is already registered. The existing instance will be replaced.";
    private const string UNREGISTER_EMPTY =
        "Service unregistration error: The existing instance of type {0} is null. Unregistration failed.";
    private const string UNREGISTER_MISMATCH =
        "Service unregistration error: The provided instance of type {0} does not match the registered instance. Unregistration failed.";
    private const string RETRIEVAL_EMPTY =
        "Service retrieval error: The requested service instance of type {0} is null. Unable to retrieve the service.";

    public static void Register<TService>(TService service) where TService : class
    {
        if (StaticServiceInstanceWrapper<TService>.Instance is not null) PrintServiceWarning<TService>(DUPLICATE_REGISTRATION);
        // Runs after the warning too, so the last registration wins.
        StaticServiceInstanceWrapper<TService>.Instance = service;
    }

    public static void Unregister<TService>(TService service) where TService : class
    {
        var registered = StaticServiceInstanceWrapper<TService>.Instance;
        // Comparing by reference stops a replaced service from clearing its successor: after A and
        // then B register, unregistering A logs the mismatch and B stays.
        if (!ReferenceEquals(service, registered))
        {
            PrintServiceError<TService>(registered is null ? UNREGISTER_EMPTY : UNREGISTER_MISMATCH);
            return;
        }
        StaticServiceInstanceWrapper<TService>.Instance = null;
    }

    public static TService? Get<TService>() where TService : class
    {
        var registered = StaticServiceInstanceWrapper<TService>.Instance;
        // An empty slot is logged and null is still returned, so callers have to handle null.
        if (registered is null) PrintServiceError<TService>(RETRIEVAL_EMPTY);
        return registered;
    }

    private static void PrintServiceWarning<TService>(string error) =>
        Log.Warning(string.Format(error, typeof(TService).FullName));

    private static void PrintServiceError<TService>(string error) =>
        Log.Error(string.Format(error, typeof(TService).FullName));
}
