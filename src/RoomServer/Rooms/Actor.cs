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
}
