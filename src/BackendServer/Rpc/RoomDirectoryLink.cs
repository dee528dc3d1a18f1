using Backend.Contracts;

namespace BackendServer.Rpc;

/// <summary>The room service the backend reads rooms from; set once the room service runs, empty while none does.</summary>
public sealed class RoomDirectoryLink
{
    public IRoomDirectory? Directory { get; set; }

    public async Task<IReadOnlyList<RoomListing>> ListRoomsAsync(CancellationToken cancel) =>
        Directory is { } directory ? await directory.ListRoomsAsync(cancel) : [];
}
