namespace Platform.Tests.Rooms;

/// <summary>Room tests drive the static engine and real sockets, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RoomsCollection
{
    public const string Name = "Rooms";
}
