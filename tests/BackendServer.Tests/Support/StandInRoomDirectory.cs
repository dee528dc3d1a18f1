using Backend.Contracts;

namespace BackendServer.Tests.Support;

/// <summary>The rooms the room service holds, as a test sets them.</summary>
public sealed class StandInRoomDirectory : IRoomDirectory
{
    public List<RoomListing> Rooms { get; } = [];

    public Task<IReadOnlyList<RoomListing>> ListRoomsAsync(CancellationToken cancel = default) => Task.FromResult<IReadOnlyList<RoomListing>>(Rooms.ToList());
}
