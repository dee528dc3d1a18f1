/// <summary>Back in the room after a reconnection; owners hear it, then the room waits as any joined room does.</summary>
public class ReConnectedToRoomState(MPRoom room) : MPRoomState(room)
{
    public override void Activate() => _room?.SetState(new JoinedRoomState(_room));

    public override void Disconnect(MPRoom room) => ClientDisconnect(room);

    public override void Cleanup() => _room = null;
}
