namespace EndToEnd.Tests;

/// <summary>
/// Two-player scenarios run one after another, and apart from the other tests: each starts the services and two game
/// processes that keep the wall clock's pace, and such runs side by side starve each other's frames.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TwoPlayersCollection
{
    public const string Name = "Two players";
}
