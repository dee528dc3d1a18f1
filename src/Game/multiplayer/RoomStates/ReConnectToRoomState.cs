using Platform.Rooms;

/// <summary>Rejoins the room after a lost connection: an attempt every 2 s, at most 5, given up on a refusal that will not change.</summary>
public class ReConnectToRoomState(MPRoom room) : MPRoomState(room)
{
    public const float RetryDelaySeconds = 2f;
    public const int MaxRetries = 5;

    CustomInvoke? _invoker;

    public override void Activate()
    {
        Proxy.OnJoinRoomFailedCallback += OnJoinRoomFailed;
        Proxy.OnJoinedRoomCallback += OnJoinedRoom;
        ScheduleAttempt();
    }

    void ScheduleAttempt()
    {
        CancelPending();
        _invoker = CustomInvoke.Invoke(Attempt, RetryDelaySeconds);
    }

    void CancelPending()
    {
        if (_invoker.Exists())
            _invoker!.CancelInvoke();
        _invoker = null;
    }

    void Attempt()
    {
        if (_room is not { } room)
        {
            Cleanup();
            return;
        }
        if (room.NrConnectionRetries >= MaxRetries)
        {
            room.SetState(new ReConnectToRoomFailedState(room));
            return;
        }
        Debug.Log("ReConnectToRoomState:TryReconnect:" + room.NrConnectionRetries);
        Proxy.OnDisconnectedCallback -= OnDisconnected;
        Proxy.OnDisconnectedCallback += OnDisconnected;
        room.NrConnectionRetries++;
        // Refused at once, no report will come: count it as a failed attempt rather than waiting for ever.
        if (!PhotonNetwork.ReconnectAndRejoin())
            ScheduleAttempt();
    }

    void OnDisconnected(DisconnectCause cause) => ScheduleAttempt();

    void OnJoinRoomFailed(short code, string message)
    {
        Debug.Log("ReConnectToRoomState:OnJoinRoomFailed:ReturnCode:" + code + ":Message:" + message);
        if (_room is not { } room)
            return;
        if (code is 32748 or 32758 or 32764 or 32765)
            room.SetState(new ReConnectToRoomFailedState(room));
        else
            ScheduleAttempt();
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
