using Engine;
using Platform.Rooms;

namespace Platform.Voice;

/// <summary>The voice line over the room connection: joined while the client is in a room and voice was asked for.</summary>
public sealed class VoiceConnection : Behaviour
{
    bool wanted;

    /// <summary>The room client voice travels over (the process-wide one unless set).</summary>
    public RoomClient Client { get; set; } = null!;

    public ClientState ClientState => wanted && ResolvedClient.InRoom ? ClientState.Joined : ResolvedClient.State == ClientState.Joined ? ClientState.ConnectedToMasterServer : ResolvedClient.State;

    public bool IsJoined => ClientState == ClientState.Joined;

    internal RoomClient ResolvedClient => Client ??= PhotonNetwork.Client;

    public void ConnectAndJoinRoom() => wanted = true;

    public void Disconnect() => wanted = false;
}
