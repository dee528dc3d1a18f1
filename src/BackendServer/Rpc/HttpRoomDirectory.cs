using Backend.Contracts;

namespace BackendServer.Rpc;

/// <summary>The rooms of a room service running as another program, read from its directory ("GET /rooms").</summary>
public sealed class HttpRoomDirectory(Uri url) : IRoomDirectory
{
    static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(5) };

    readonly Uri rooms = new(url, "rooms");

    public async Task<IReadOnlyList<RoomListing>> ListRoomsAsync(CancellationToken cancel = default) =>
        await Client.GetFromJsonAsync<List<RoomListing>>(rooms, cancel) ?? [];
}
