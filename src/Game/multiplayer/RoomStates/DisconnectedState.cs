/*
 * Decides what follows a lost connection from the cause and from whether the room was ever joined.
 * The constructor stores the cause on the room, and Activate reads it back from there. No
 * disconnect callback is subscribed here, so the disconnects this state requests do not lead it
 * back into itself.
 */
using Platform.DevSettings;
using Platform.Rooms;

/// <summary>After a disconnect: rests when the client asked for it, reconnects a room once joined, else fails.</summary>
public class DisconnectedState : MPRoomState
{
    public DisconnectedState(MPRoom room, DisconnectCause cause) : base(room)
    {
        room.DisconnectCause = cause;
        PlatformServices.CrashLog.Log("DisconnectedState:Client disconnected:Cause=" + cause);
    }

    public override void Activate()
    {
        var room = _room!;
        if (room.DisconnectCause == DisconnectCause.DisconnectByClientLogic)
            DisconnectIfConnected();
        else if (room.IsJoinedOnce)
            room.SetState(new ReConnectToRoomState(room));
        else
        {
            DisconnectIfConnected();
            Fail(room, PhotonErrorCode.RoomWasNeverJoined);
        }
    }

    static void DisconnectIfConnected()
    {
        if (PhotonNetwork.IsConnected)
            PhotonNetwork.Disconnect();
    }

    /// <summary>
    /// Rewrites the cause and stays in this state; no transition is made.
    /// </summary>
    public override void Disconnect(MPRoom room)
    {
        room.DisconnectCause = DisconnectCause.DisconnectByClientLogic;
        DisconnectIfConnected();
    }

    public override void TryReConnect(MPRoom room) => room.SetState(new ReConnectToRoomState(room));

    public override void Cleanup() => _room = null;
}
