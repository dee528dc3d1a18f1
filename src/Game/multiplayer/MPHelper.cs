using Platform.Rooms;

/// <summary>Whether a multiplayer match is running, and whether this client decides for the room.</summary>
public static class MPHelper
{
    /// <summary>A match is held and the room service is online; false before the manager exists.</summary>
    public static bool IsMultiplayer() =>
        !PhotonNetwork.OfflineMode && MultiplayerManager.Instance.CurrentMatch is not null;

    /// <summary>In a match, whether this client is the master; outside one, always true (single play runs master logic locally).</summary>
    public static bool IsServer() => !IsMultiplayer() || PhotonNetwork.IsMasterClient;
}
