/*
 * Holds a connected room idle until one of the three matchmaking requests replaces this state with
 * the matching search or join. The only event it listens for is a lost connection, which passes
 * the cause on to DisconnectedState.
 */
using Platform.Rooms;

/// <summary>On the service, in no room; waits for the owner to choose how to match.</summary>
public class ConnectedToMasterState(MPRoom room) : MPRoomState(room)
{
    public override void Activate() => Proxy.OnDisconnectedCallback += OnDisconnected;

    void OnDisconnected(DisconnectCause cause)
    {
        if (_room is { } room)
            room.SetState(new DisconnectedState(room, cause));
    }

    public override void RandomMatchmaking(MPRoom room) => room.SetState(new JoinRandomRoomState(room));

    public override void GamesparksMatchmaking(MPRoom room) => room.SetState(new FindRoomGamesparkState(room));

    public override void FriendsMatchmaking(MPRoom room) => room.SetState(new FindRoomWithFriendsState(room));

    public override void Cleanup()
    {
        Proxy.OnDisconnectedCallback -= OnDisconnected;
        _room = null;
    }
}
