using Platform.Rooms;

/// <summary>Leaves the service to change servers; nothing enters it today.</summary>
public class SwitchServerState(MPRoom room) : MPRoomState(room)
{
    public override void Activate()
    {
        Proxy.OnDisconnectedCallback += OnDisconnected;
        PhotonNetwork.Disconnect();
    }

    static void OnDisconnected(DisconnectCause cause)
    {
    }

    public override void Cleanup()
    {
        Proxy.OnDisconnectedCallback -= OnDisconnected;
        _room = null;
    }
}
