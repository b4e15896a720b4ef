using Shoreline.Engine;

/// <summary>
/// What resource objects and sources need of a resource kind: the owned amount they move value in
/// and out of, and the look each object of the kind wears.
/// </summary>
public interface IResourceKind
{
    /// <summary>The owned amount; credit and spend by setting old plus or minus the delta.</summary>
    int Amount { get; set; }

    /// <summary>The visual model; every object of the kind holds one copy.</summary>
    GameObject? ModelTemplate { get; }
}
