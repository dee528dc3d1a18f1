using Platform.Rooms.Protocol;

namespace RoomServer.Rooms;

/// <summary>One room: its players in actor order, properties, master, event cache and view owners.</summary>
/// <remarks>
/// The players are a plain list: actor numbers only grow, so a joiner is appended and the list stays in actor order,
/// and a room holds few players, so a lookup by number walks it. Relaying a packet walks it without allocating, which
/// a sorted tree's enumerator does not.
/// </remarks>
internal sealed class GameRoom(string name, LobbyKey lobby)
{
    int nextActorNumber = 1;

    public string Name { get; } = name;

    public LobbyKey Lobby { get; } = lobby;

    public List<Actor> Actors { get; } = [];

    public PropertyStore Properties { get; } = new();

    /// <summary>The custom keys the room was created with (its mission, match type, matchmaking filters); only the master rewrites them.</summary>
    public HashSet<PropertyKey> MastersKeys { get; } = [];

    public List<CachedEvent> Cache { get; } = [];

    /// <summary>Views whose owner was transferred away from the one their id names.</summary>
    public Dictionary<int, int> OwnerOverrides { get; } = [];

    public int MasterActor { get; set; }

    /// <summary>The master the last hand-over replaced, and until when (server time, ms) its master traffic still in flight is let go quietly.</summary>
    public (int Actor, long UntilMs) FormerMaster { get; set; }

    public byte MaxPlayers { get; set; }

    public bool IsOpen { get; set; } = true;

    public bool IsVisible { get; set; } = true;

    /// <summary>Milliseconds an inactive player is kept; 0 drops at once, -1 keeps for the room's life.</summary>
    public int PlayerTtl { get; set; }

    public int EmptyRoomTtl { get; set; }

    public bool CleanupCacheOnLeave { get; init; }

    public bool PublishUserId { get; init; }

    public bool DeleteNullProperties { get; init; }

    public bool BroadcastPropsChangeToAll { get; init; }

    /// <summary>Encoded string array of the property names listed in the lobby.</summary>
    public byte[] LobbyProperties { get; init; } = [];

    /// <summary>Server clock (ms) when the last actor went; room is removed once <see cref="EmptyRoomTtl"/> has passed.</summary>
    public long EmptySinceMs { get; set; } = -1;

    public int ActiveCount => Actors.Count(a => a.IsActive);

    public bool IsFull => MaxPlayers > 0 && Actors.Count >= MaxPlayers;

    public Actor AddActor(string userId, string nickName)
    {
        var actor = new Actor(nextActorNumber++, userId, nickName);
        Actors.Add(actor);
        return actor;
    }

    public Actor? FindByUserId(string userId) => Actors.Find(a => a.UserId == userId);

    public Actor? FindActor(int number)
    {
        foreach (var actor in Actors)
        {
            if (actor.Number == number)
                return actor;
        }
        return null;
    }

    public bool IsActiveActor(int number) => FindActor(number) is { IsActive: true };

    /// <summary>The actor allowed to drive a view: its owner while active, else the master.</summary>
    public int ControllerOf(int viewId)
    {
        var owner = OwnerOf(viewId);
        return IsActiveActor(owner) ? owner : MasterActor;
    }

    public int OwnerOf(int viewId) => OwnerOverrides.TryGetValue(viewId, out var owner) ? owner : viewId / ProtocolLimits.ViewIdsPerActor;

    /// <summary>The lowest active actor number, or 0 when nobody is active.</summary>
    public int PickMaster() => Actors.Find(a => a.IsActive)?.Number ?? 0;

    public bool PlayerTtlKeeps(long inactiveForMs) => PlayerTtl < 0 || inactiveForMs < PlayerTtl;
}
