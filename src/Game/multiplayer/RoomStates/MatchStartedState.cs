/*
 * Counts the match as started, creates the monitor object and then waits for the match to end or
 * the connection to drop. A drop goes through DisconnectedState, which tries to rejoin because the
 * room has been joined before. The counters raised here feed the ratio that JoinedRoomState
 * publishes on the next room entry.
 */
using Platform.Rooms;

/// <summary>The match runs: the master-client monitor watches the connections, and dropped players may rejoin for a while.</summary>
public class MatchStartedState(MPRoom room) : MPRoomState(room)
{
    public override void Activate()
    {
        Proxy.OnDisconnectedCallback += OnDisconnected;
        new GameObject(nameof(MasterClientMonitor)).AddComponent<MasterClientMonitor>();
        KeyValueStore.SetInt(JoinedRoomState.MatchesStartedKey, KeyValueStore.GetInt(JoinedRoomState.MatchesStartedKey, 0) + 1);
        KeyValueStore.Save();
        // The time to live belongs to the room, so one client, the master, sets it for the match.
        if (PhotonNetwork.IsMasterClient)
            _room!.SetPlayerTTL(_room.PlayerTTLMatch);
    }

    public override void SetMatchFinished()
    {
        // Saved at once, so the count does not depend on a later save.
        KeyValueStore.SetInt(JoinedRoomState.MatchesFinishedKey, KeyValueStore.GetInt(JoinedRoomState.MatchesFinishedKey, 0) + 1);
        KeyValueStore.Save();
    }

    void OnDisconnected(DisconnectCause cause)
    {
        Debug.Log("MatchStartedState->OnDisconnected:Cause=" + cause);
        if (_room is { } room)
            room.SetState(new DisconnectedState(room, cause));
    }

    public override void Error(MPRoom room, int errorCode) => Fail(room, errorCode);

    public override void Disconnect(MPRoom room) => ClientDisconnect(room);

    public override void Cleanup()
    {
        Proxy.OnDisconnectedCallback -= OnDisconnected;
        _room = null;
    }
}
