using Platform.Rooms;

/// <summary>
/// Rejoins the room after a lost connection: attempts at the <see cref="ReconnectSchedule"/>'s growing waits while the
/// room can still take the player back, given up on a refusal that will not change.
/// </summary>
public class ReConnectToRoomState(MPRoom room) : MPRoomState(room)
{
    CustomInvoke? _invoker;
    float _giveUpAt;

    public override void Activate()
    {
        Proxy.OnJoinRoomFailedCallback += OnJoinRoomFailed;
        Proxy.OnJoinedRoomCallback += OnJoinedRoom;
        _room!.NrConnectionRetries = 0;
        _room.LostToService = false;
        _giveUpAt = Time.realtimeSinceStartup + ReconnectSchedule.Window(PhotonNetwork.LastRoomPlayerTtl);
        ScheduleAttempt();
    }

    void ScheduleAttempt()
    {
        CancelPending();
        if (_room is not { } room)
            return;
        var left = _giveUpAt - Time.realtimeSinceStartup;
        if (left <= 0f)
        {
            Debug.Log("ReConnectToRoomState:The room no longer holds the player after " + room.NrConnectionRetries + " attempts");
            GiveUp(room, lostToService: true);
            return;
        }
        _invoker = CustomInvoke.Invoke(Attempt, MathF.Min(ReconnectSchedule.Delay(room.NrConnectionRetries), left));
    }

    void CancelPending()
    {
        if (_invoker.Exists())
            _invoker.CancelInvoke();
        _invoker = null;
    }

    void Attempt()
    {
        if (_room is not { } room)
        {
            Cleanup();
            return;
        }
        Debug.Log("ReConnectToRoomState:TryReconnect:" + room.NrConnectionRetries);
        Proxy.OnDisconnectedCallback -= OnDisconnected;
        Proxy.OnDisconnectedCallback += OnDisconnected;
        room.NrConnectionRetries++;
        // Refused at once (the network is down), no report will come: count it as a failed attempt rather than waiting for ever.
        if (!PhotonNetwork.ReconnectAndRejoin())
            ScheduleAttempt();
    }

    // The attempt failed on the way, the service's refusal of the greeting included (the old connection still lives there).
    void OnDisconnected(DisconnectCause cause) => ScheduleAttempt();

    void OnJoinRoomFailed(short code, string message)
    {
        Debug.Log("ReConnectToRoomState:OnJoinRoomFailed:ReturnCode:" + code + ":Message:" + message);
        if (_room is not { } room)
            return;
        // The room went on without the player (his seat expired, closed or taken), or the service lost the room itself.
        if (code is 32748 or 32764 or 32765)
            GiveUp(room, lostToService: false);
        else if (code == 32758)
            GiveUp(room, lostToService: true);
        else
            ScheduleAttempt();
    }

    static void GiveUp(MPRoom room, bool lostToService)
    {
        room.LostToService = lostToService;
        room.SetState(new ReConnectToRoomFailedState(room));
    }

    void OnJoinedRoom()
    {
        if (_room is not { } room)
            return;
        CancelPending();
        room.NrConnectionRetries = 0;
        room.SetState(new ReConnectedToRoomState(room));
    }

    public override void Disconnect(MPRoom room)
    {
    }

    public override void SetMatchStarted()
    {
    }

    public override void SetMatchFinished()
    {
    }

    public override void Cleanup()
    {
        CancelPending();
        _room = null;
        Proxy.OnJoinRoomFailedCallback -= OnJoinRoomFailed;
        Proxy.OnJoinedRoomCallback -= OnJoinedRoom;
        Proxy.OnDisconnectedCallback -= OnDisconnected;
    }
}
