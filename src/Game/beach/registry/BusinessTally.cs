using Shoreline.Engine;

/// <summary>What the beaches of a run have done so far, across scene loads: customers served.</summary>
public sealed class BusinessTally : WorldModule
{
    /// <summary>Turns at a desk that ended, on every beach since the run began.</summary>
    public int CustomersServed { get; private set; }

    internal void RecordServed() => CustomersServed++;
}
