using RoomServer.Sessions;

namespace RoomServer.Rooms;

/// <summary>A player's place in a room; it outlives the connection while the player is inactive.</summary>
internal sealed class Actor(int number, string userId, string nickName)
{
    public int Number { get; } = number;

    public string UserId { get; } = userId;

    public string NickName { get; set; } = nickName;

    public PropertyStore Properties { get; } = new();

    /// <summary>Null while the player is inactive.</summary>
    public ClientSession? Session { get; set; }

    public bool IsActive => Session is not null;

    /// <summary>When the player went inactive (server clock, ms).</summary>
    public long InactiveSinceMs { get; set; }

    /// <summary>The master this actor's takeover evidence is about; evidence about an earlier master does not count.</summary>
    public int EvidenceMaster { get; set; }

    /// <summary>Master pings relayed from this actor since the master last answered one.</summary>
    public int UnansweredMasterPings { get; set; }

    /// <summary>When this actor first asked the master for the role (server clock, ms); -1 without a request.</summary>
    public long MasterRequestSinceMs { get; set; } = -1;

    /// <summary>When the master last answered one of this actor's pings (server clock, ms); -1 before any answer.</summary>
    public long MasterAnsweredAtMs { get; set; } = -1;
}
