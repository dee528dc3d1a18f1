namespace Platform.Rooms;

/// <summary>One player of the current room, as this client sees it.</summary>
public sealed class Player
{
    internal Player(Room? room, int actorNumber, bool isLocal)
    {
        Room = room;
        ActorNumber = actorNumber;
        IsLocal = isLocal;
    }

    internal Room? Room { get; set; }

    internal RoomClient? Client { get; init; }

    public int ActorNumber { get; internal set; }

    public bool IsLocal { get; }

    /// <summary>Empty for other players unless the room publishes user ids.</summary>
    public string UserId { get; internal set; } = string.Empty;

    public string NickName { get; internal set; } = string.Empty;

    /// <summary>Left the room's connection but kept for the room's player time-to-live, so it can rejoin.</summary>
    public bool IsInactive { get; internal set; }

    public bool IsMasterClient => Room is { } room && room.MasterClientId == ActorNumber;

    public Hashtable CustomProperties { get; internal set; } = [];

    /// <summary>Sets (null: removes) properties of this player; only the local player's can be set. False when not sent.</summary>
    public bool SetCustomProperties(Hashtable propertiesToSet) => Client?.Operations.SetPlayerProperties(this, propertiesToSet) ?? false;

    public override string ToString() => $"#{ActorNumber:00} '{NickName}'";

    public string ToStringFull() => $"#{ActorNumber:00} '{NickName}'{(IsInactive ? " (inactive)" : string.Empty)} {CustomProperties}";
}
