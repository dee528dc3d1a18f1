namespace Platform.Rooms;

/// <summary>What the room's event cache does with a raised event.</summary>
public enum EventCaching : byte
{
    DoNotCache,

    /// <summary>Kept in the room and replayed, in order, to every player who joins later.</summary>
    AddToRoomCache,

    /// <summary>Removes the sender's cached events of this code (any code when the code is 0); the master may name other actors.</summary>
    RemoveFromRoomCache,
}
