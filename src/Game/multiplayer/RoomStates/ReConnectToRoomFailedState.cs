/// <summary>The reconnection gave up; the room rests here until its owner lets it go.</summary>
public class ReConnectToRoomFailedState(MPRoom room) : MPRoomState(room)
{
    public override void Activate()
    {
    }

    public override void Disconnect(MPRoom room) => ClientDisconnect(room);

    public override void Cleanup() => _room = null;
}
