namespace Platform.Rooms;

/// <summary>Where the client is in its connection and matchmaking.</summary>
public enum ClientState
{
    PeerCreated,
    ConnectingToNameServer,
    ConnectedToNameServer,
    ConnectingToMasterServer,
    ConnectedToMasterServer,
    Joining,
    Joined,
    Leaving,
    Disconnecting,
    Disconnected,
}
