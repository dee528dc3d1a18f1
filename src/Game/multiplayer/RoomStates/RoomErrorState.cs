/// <summary>The room failed with a code; it waits for its owner, who shows the message and may start again.</summary>
public class RoomErrorState : MPRoomState
{
    /// <summary>
    /// The code and its text are written to the room rather than kept in this state, so they can
    /// still be read from the room once another state has replaced this one.
    /// </summary>
    public RoomErrorState(MPRoom room, MPRoomState? callingState, int errorCode) : base(room)
    {
        room.LastErrorCode = errorCode;
        room.LastErrorMessage = PhotonErrorCode.GetErrorMessage(errorCode);
    }

    /// <summary>
    /// Nothing starts on entry: the state waits until one of the commands below is called.
    /// </summary>
    public override void Activate()
    {
    }

    /// <summary>
    /// This command and those below act on the room passed in, not on _room, which Cleanup sets to
    /// null.
    /// </summary>
    public override void ConnectToServer(MPRoom room, string userId, string clientVersion, bool joinRoom) =>
        room.SetState(new ConnectToServerState(room, userId, clientVersion, joinRoom));

    public override void GamesparksMatchmaking(MPRoom room) => room.SetState(new FindRoomGamesparkState(room));

    public override void RandomMatchmaking(MPRoom room) => room.SetState(new JoinRandomRoomState(room));

    public override void TryReConnect(MPRoom room) => room.SetState(new ReConnectToRoomState(room));

    public override void Disconnect(MPRoom room) => ClientDisconnect(room);

    public override void Cleanup() => _room = null;
}
