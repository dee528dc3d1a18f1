/*
 * Asks the service for a random room and turns the answer into the next state: JoinedRoomState on
 * success, CreateRoomState on failure. A client still in a room leaves it first and asks only
 * after the master server reports the connection again. A client that is not connected goes back
 * through ConnectToServerState.
 */
using Platform.Rooms;

/// <summary>Joins any open room for the room's player count, or creates one when none is free.</summary>
public class JoinRandomRoomState(MPRoom room) : MPRoomState(room)
{
    const string NotConnected = "JoinRandomRoomState:JoinRandomRoom Failed. You need to connect to a Photon server before you can join a room";

    public override void Activate()
    {
        Proxy.OnJoinRandomRoomFailedCallback += OnJoinRandomFailed;
        Proxy.OnJoinedRoomCallback += OnJoinedRoom;
        var room = _room!;
        if (PhotonNetwork.InRoom)
        {
            // Leaving finishes later, so the join has to wait for this callback; it is subscribed
            // only on this path.
            Proxy.OnConnectedToMasterCallback += OnConnectedToMaster;
            PhotonNetwork.LeaveRoom(true);
        }
        else if (PhotonNetwork.IsConnectedAndReady)
        {
            // The null filter leaves the player count as the only condition. The returned flag
            // tells just whether the request was queued; the outcome comes through the two
            // callbacks.
            Debug.Log(PhotonNetwork.JoinRandomRoom(null, room.MaxPlayers) ? "JoinRandomRoom queueed" : "JoinRandomRoom is not queueed");
        }
        else
        {
            Debug.LogError(NotConnected);
            room.SetState(new ConnectToServerState(room, MultiplayerManager.Instance.UserId, MultiplayerManager.Instance.ClientVersion, true));
        }
    }

    void OnConnectedToMaster()
    {
        if (_room is not { } room)
            return;
        if (PhotonNetwork.IsConnectedAndReady)
        {
            PhotonNetwork.JoinRandomRoom(null, room.MaxPlayers);
            return;
        }
        Debug.LogError(NotConnected);
        room.SetState(new ConnectToServerState(room));
    }

    void OnJoinRandomFailed(short code, string message) => _room?.SetState(new CreateRoomState(_room));

    void OnJoinedRoom() => _room?.SetState(new JoinedRoomState(_room));

    public override void Disconnect(MPRoom room) => ClientDisconnect(room);

    public override void Cleanup()
    {
        Proxy.OnJoinRandomRoomFailedCallback -= OnJoinRandomFailed;
        Proxy.OnJoinedRoomCallback -= OnJoinedRoom;
        // Removing a handler that was never added does nothing, so this is fine on the paths that
        // skipped the subscription.
        Proxy.OnConnectedToMasterCallback -= OnConnectedToMaster;
        _room = null;
    }
}
