using Backend.Contracts;

namespace BackendServer.Players;

/// <summary>
/// The public rooms matchmaking told a caller to create and that the room service does not list yet. A search that
/// fits one of them waits for it rather than being told to create a room of its own, so two players who search at
/// the same instant meet in one room instead of each waiting alone in his own.
/// </summary>
public sealed class RoomsInCreation
{
    /// <summary>How long a creation is waited for: the creator connects and creates within a few seconds, and the waiter's own request times out at ten.</summary>
    public static readonly TimeSpan Hold = TimeSpan.FromSeconds(6);

    sealed record Creation(string Creator, string Region, long MaxPlayers, string? Type, DateTimeOffset Until);

    readonly object gate = new();
    readonly List<Creation> creations = [];

    /// <summary>
    /// Whether <paramref name="userId"/> is to create the room: true when nobody else is creating one that fits his
    /// search (he is then recorded as its creator in <paramref name="region"/>), false when he should wait for it.
    /// Creations whose creator is in a listed room that fits them, or that took longer than <see cref="Hold"/>, are dropped first.
    /// </summary>
    public bool Claim(string userId, IReadOnlyList<string> regions, long maxPlayers, string? type, IReadOnlyList<RoomListing> rooms, DateTimeOffset now)
    {
        lock (gate)
        {
            creations.RemoveAll(c => c.Until <= now || rooms.Any(r => r.Members.Contains(c.Creator) && r.Region == c.Region && r.MaxPlayers == c.MaxPlayers && r.LobbyProperties.GetValueOrDefault("MultiplayerType") == c.Type) || c.Creator == userId);
            if (creations.Exists(c => c.MaxPlayers == maxPlayers && c.Type == type && regions.Contains(c.Region)))
                return false;
            creations.Add(new Creation(userId, regions.FirstOrDefault() ?? string.Empty, maxPlayers, type, now + Hold));
            return true;
        }
    }
}
