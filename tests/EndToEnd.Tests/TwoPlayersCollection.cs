namespace EndToEnd.Tests;

/// <summary>
/// Two-player scenarios run one after another: each starts the services and two game processes that keep the wall
/// clock's pace, and two such runs side by side starve each other's frames.
/// </summary>
[CollectionDefinition(Name)]
public sealed class TwoPlayersCollection
{
    public const string Name = "Two players";
}
