using Backend.Contracts;

namespace BackendServer.Tests.Support;

/// <summary>The room service's directory as a list a test fills.</summary>
public sealed class StandInRoomDirectory : IRoomDirectory
{
    public List<RoomListing> Rooms { get; } = [];

    public Task<IReadOnlyList<RoomListing>> ListRoomsAsync(CancellationToken cancel = default) => Task.FromResult<IReadOnlyList<RoomListing>>(Rooms.ToList());
}
