using Shoreline.Engine;

/// <summary>
/// A collector of one resource kind that objects pay into by standing in it: it is told who enters
/// and leaves, and reports who is out of the resource while inside.
/// </summary>
public interface ISingleResourceTypeCollector : IValueCollector
{
    Resource Resource { get; }

    /// <summary>Raised when an object inside is first found out of the resource, and when that report is withdrawn.</summary>
    event MissingResourceEventHandler? ObjectAddedOrRemovedWithMissingResource;

    void OnObjectEnter(GameObject obj);

    void OnObjectExit(GameObject obj);
}
