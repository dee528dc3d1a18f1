/// <summary>Whether a multiplayer match is running.</summary>
public static class MPHelper
{
    public static bool IsMultiplayer() => MultiplayerManager.Instance.Exists() && MultiplayerManager.Instance!.CurrentMatch is not null;

    /// <summary>In a multiplayer match only the master client simulates; outside one this machine always does.</summary>
    public static bool IsServer() => !IsMultiplayer() || Platform.Rooms.PhotonNetwork.IsMasterClient;
}
