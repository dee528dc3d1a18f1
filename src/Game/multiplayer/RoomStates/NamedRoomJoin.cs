/// <summary>
/// A state that joins the room the record names: it leaves an old room first, creates the room when none is named,
/// and hears the join's outcome.
/// </summary>
public abstract class NamedRoomJoin(MPRoom room) : MPRoomState(room)
{
    protected abstract string NotConnectedMessage { get; }

    protected abstract void OnJoinRoomFailed(short code, string message);

    public override void Activate()
    {
        Proxy.OnJoinRoomFailedCallback += OnJoinRoomFailed;
        Proxy.OnJoinedRoomCallback += OnJoinedRoom;
        if (Platform.Rooms.PhotonNetwork.InRoom)
        {
            Proxy.OnConnectedToMasterCallback += OnConnectedToMaster;
            Platform.Rooms.PhotonNetwork.LeaveRoom(true);
            return;
        }
        JoinOrCreate();
    }

    protected virtual void OnConnectedToMaster() => JoinOrCreate();

    void JoinOrCreate()
    {
        if (_room is not { } room)
            return;
        if (!Platform.Rooms.PhotonNetwork.IsConnectedAndReady)
        {
            Debug.LogError(NotConnectedMessage);
            room.SetState(new ConnectToServerState(room));
        }
        else if (string.IsNullOrEmpty(room.RoomData?.RoomId))
            room.SetState(new CreateRoomState(room));
        else
            Platform.Rooms.PhotonNetwork.JoinRoom(room.RoomData.RoomId);
    }

    /// <summary>Another of this user's sessions is inactive in the room: take its place; a refusal at once ends in an error.</summary>
    protected void Rejoin(MPRoom room, short code)
    {
        if (!Platform.Rooms.PhotonNetwork.RejoinRoom(room.RoomData?.RoomId ?? string.Empty))
            Fail(room, code);
    }

    void OnJoinedRoom() => _room?.SetState(new JoinedRoomState(_room));

    public override void Disconnect(MPRoom room) => ClientDisconnect(room);

    public override void Cleanup()
    {
        Proxy.OnJoinRoomFailedCallback -= OnJoinRoomFailed;
        Proxy.OnJoinedRoomCallback -= OnJoinedRoom;
        Proxy.OnConnectedToMasterCallback -= OnConnectedToMaster;
        _room = null;
    }
}
