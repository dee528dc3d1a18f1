namespace Backend.Contracts;

/// <summary>The room service's rooms, read by the backend to match players and check who is in a room.</summary>
public interface IRoomDirectory
{
    Task<IReadOnlyList<RoomListing>> ListRoomsAsync(CancellationToken cancel = default);
}
