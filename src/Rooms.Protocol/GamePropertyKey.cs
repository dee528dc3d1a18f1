namespace Platform.Rooms;

/// <summary>Byte keys of the room properties the service itself owns; only the master client may write them.</summary>
public static class GamePropertyKey
{
    public const byte MaxPlayers = 255;
    public const byte IsVisible = 254;
    public const byte IsOpen = 253;
    public const byte PlayerTtl = 246;
    public const byte EmptyRoomTtl = 245;

    public static bool IsWellKnown(byte key) => key is MaxPlayers or IsVisible or IsOpen or PlayerTtl or EmptyRoomTtl;
}
