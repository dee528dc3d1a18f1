namespace Platform.Rooms;

/// <summary>How a room is created; serialised to JSON by the game, so member names matter.</summary>
public sealed class RoomOptions
{
    public byte MaxPlayers { get; set; }

    /// <summary>Milliseconds a dropped player is kept inactive; 0 removes at once, -1 keeps for the room's life.</summary>
    public int PlayerTtl { get; set; }

    public int EmptyRoomTtl { get; set; }

    public Hashtable? CustomRoomProperties { get; set; }

    public string[] CustomRoomPropertiesForLobby { get; set; } = [];

    public string[]? Plugins { get; set; }

    public bool IsVisible { get; set; } = true;

    public bool IsOpen { get; set; } = true;

    /// <summary>A player's cached events (and networked objects) go when the player leaves for good.</summary>
    public bool CleanupCacheOnLeave { get; set; } = true;

    public bool SuppressRoomEvents { get; set; }

    public bool PublishUserId { get; set; }

    public bool DeleteNullProperties { get; set; }

    /// <summary>Property changes come back to their sender from the service too, instead of being applied at once locally.</summary>
    public bool BroadcastPropsChangeToAll { get; set; } = true;
}
