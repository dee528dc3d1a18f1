using Xunit.Abstractions;

namespace EndToEnd.Tests;

/// <summary>
/// Starts the two-player streams first: they are the lane's longest chains, kept to the wall clock, and the other
/// tests fill the processor around them. The rest keep a fixed order, so two runs start alike.
/// </summary>
public sealed class SharedClockFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(c => TwoPlayersCollection.Streams.Contains(c.DisplayName) ? 0 : 1).ThenBy(c => c.DisplayName, StringComparer.Ordinal);
}
