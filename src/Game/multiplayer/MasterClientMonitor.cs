using System.Collections;
using Platform.Rooms;

/// <summary>
/// Moves the master role during a match: to a player whose ping is clearly better, to a player who no longer hears
/// the master, and away from a master that goes to the background.
/// </summary>
public partial class MasterClientMonitor : Behaviour
{
    public const int HIGH_PING_TURNOVER_REQUIREMENT = 1;
    public const int MINIMUM_PING_DIFFERENCE = 50;
    public const float PING_CHECK_INTERVAL = 3.0f;
    public const float TAKEOVER_REQUEST_TIMEOUT = 2.0f;
    public const float SEND_PING_INTERVAL = 3.0f;
    const float StaleRecordSeconds = 4f;
    const int StaleMasterPing = 999_999_999;

    readonly List<PlayerPing> _playerPings = [];
    float _nextCheckChangeMaster;
    int _consequtiveHighPingCount;
    bool _pendingMasterChange;
    float _takeoverRequestTime = -1f;
    float _handingOverUntil = -1f;
    float _nextSendPingTime;
    int _nrPingsSent;
    int _nrPingsReceived;
    float _windowOpenedAt;
    int _pingRoutine;
    bool _pingMasterClient;
    readonly int _nrPingDropsThreshold = 5;
    readonly float _pingFrequence = 0.5f;

    // The room client's clock, the wall clock in the game.
    TimeProvider _clock = TimeProvider.System;
    long _started;

    /// <summary>
    /// Seconds of the room client's clock. The frame clock races ahead of it while the frames catch up after a long
    /// load, and then every ping record would look stale and every window unanswered; the room service judges by the wall clock.
    /// </summary>
    float RealTime => (float)_clock.GetElapsedTime(_started).TotalSeconds;

    static readonly RaiseEventOptions ToMaster = new() { Receivers = ReceiverGroup.MasterClient };
    static readonly RaiseEventOptions ToAll = new() { Receivers = ReceiverGroup.All };

    (byte Code, Action<EventData> Listener)[] Listeners() =>
    [
        (PhotonEventHandler.EventCodes.EC_REQUEST_MASTER_CLIENT, OnRequestMasterClientCallback),
        (PhotonEventHandler.EventCodes.EC_MASTER_CLIENT_GRANTED, OnMasterClientGrantedCallback),
        (PhotonEventHandler.EventCodes.EC_RECEIVE_PING, ReceivePingCallback),
        (PhotonEventHandler.EventCodes.EC_PING_MASTER_CLIENT, OnMasterClientReceivedPing),
        (PhotonEventHandler.EventCodes.EC_PING_MASTER_CLIENT_RESPONSE, OnClientReceivedPingResponse),
    ];

    // The proxy subscribed to; destruction leaves it alone rather than creating it anew.
    PunMonobehaviourProxy? _proxy;

    protected override void Awake()
    {
        _clock = PhotonNetwork.Client.Clock.Time;
        _started = _clock.GetTimestamp();
        var proxy = _proxy = PunMonobehaviourProxy.Instance;
        proxy.OnPlayerLeftRoomCallback += OnPlayerLeftRoom;
        proxy.OnMasterClientSwitchedCallback += OnMasterClientSwitched;
        foreach (var (code, listener) in Listeners())
            PhotonEventHandler.Instance.AddListener(code, listener);
        _pingMasterClient = !PhotonNetwork.IsMasterClient;
        if (_pingMasterClient)
            StartRoutine(PingMasterClient());
    }

    protected override void OnDestroy()
    {
        if (_proxy is { } proxy)
        {
            proxy.OnPlayerLeftRoomCallback -= OnPlayerLeftRoom;
            proxy.OnMasterClientSwitchedCallback -= OnMasterClientSwitched;
        }
        foreach (var (code, listener) in Listeners())
            PhotonEventHandler.Instance.RemoveListener(code, listener);
    }

    public void SetNewMaster(Player player, bool resetHighPingCount)
    {
        if (resetHighPingCount)
            _consequtiveHighPingCount = 0;
        HandOver(player);
    }

    /// <summary>
    /// Passes the master role on. Until the switch comes back (or the take-over time runs out) this client no longer
    /// answers as the master: the room service would refuse an answer that reaches it after the switch.
    /// </summary>
    public void HandOver(Player player)
    {
        var wasMaster = PhotonNetwork.IsMasterClient;
        if (PhotonNetwork.SetMasterClient(player) && wasMaster && !player.IsLocal)
            _handingOverUntil = RealTime + TAKEOVER_REQUEST_TIMEOUT;
    }

    public void RequestMasterClient(Player player, bool localOnly)
    {
        if (localOnly)
            SetNewMaster(player, true);
        else
            PhotonNetwork.RaiseEvent(PhotonEventHandler.EventCodes.EC_REQUEST_MASTER_CLIENT, new object?[] { player.ActorNumber }, ToMaster, SendOptions.SendReliable);
    }

    protected override void Update()
    {
        CheckSendPing();
        CheckChangeMaster();
        CheckTakeoverTimeout();
        if (_nrPingsSent >= _nrPingDropsThreshold && WindowAnswersDue())
            CheckPingDrops();
    }

    // The pings follow game time, and a master that answers after a stall sends its answers together: the window is
    // judged by the wall clock, one ping interval after its pings could have been answered, when the room service has
    // seen every answer too.
    bool WindowAnswersDue() => RealTime >= _windowOpenedAt + (_nrPingDropsThreshold + 1) * _pingFrequence;

    void CheckSendPing()
    {
        if (RealTime < _nextSendPingTime || !PhotonNetwork.InRoom)
            return;
        _nextSendPingTime = RealTime + SEND_PING_INTERVAL;
        PhotonNetwork.RaiseEvent(PhotonEventHandler.EventCodes.EC_RECEIVE_PING, new object?[] { PhotonNetwork.LocalPlayer, PhotonNetwork.GetPing() }, ToAll,
            SendOptions.SendReliable);
    }

    // The record goes under the sending player: a client can speak only for its own ping.
    void ReceivePingCallback(EventData photonEvent)
    {
        if (photonEvent.CustomData is not object?[] { } eventValues || eventValues is not [_, int ping] || PhotonNetwork.CurrentRoom?.GetPlayer(photonEvent.Sender) is not { } player)
            return;
        if (_playerPings.Find(p => p.Player.ActorNumber == player.ActorNumber) is { } record)
            record.AddPing(ping, RealTime);
        else
            _playerPings.Add(new PlayerPing(player, ping));
    }

    // A routine left waiting when the role came and went again ends at its next turn, so only one pings at a time.
    IEnumerator PingMasterClient()
    {
        var routine = ++_pingRoutine;
        ResetPingWindow();
        _pingMasterClient = true;
        Debug.Log("<color=green>PingMasterClient->Starting to ping the masterclient</color>");
        while (_pingMasterClient && routine == _pingRoutine)
        {
            yield return new WaitForSeconds(_pingFrequence);
            if (!_pingMasterClient || routine != _pingRoutine)
                break;
            // A ping that cannot leave (the link is down) starts the window over: nobody could answer it, and the
            // room service, which judges a take-over by the pings it passed on, never saw it.
            if (!PhotonNetwork.RaiseEvent(PhotonEventHandler.EventCodes.EC_PING_MASTER_CLIENT, new object?[] { _clock.GetUtcNow().ToUnixTimeSeconds() }, ToMaster,
                SendOptions.SendReliable))
            {
                ResetPingWindow();
                continue;
            }
            if (_nrPingsSent++ == 0)
                _windowOpenedAt = RealTime;
        }
        if (routine == _pingRoutine)
            Debug.Log("<color=red>PingMasterClient->Stopping to ping the masterclient</color>");
    }

    void OnMasterClientReceivedPing(EventData photonEvent)
    {
        // Once the role is handed on, the room service already counts the other player as master and refuses this
        // one's answers; the pings in flight go unanswered until the switch arrives.
        if (!PhotonNetwork.IsMasterClient || RealTime < _handingOverUntil)
            return;
        PhotonNetwork.RaiseEvent(PhotonEventHandler.EventCodes.EC_PING_MASTER_CLIENT_RESPONSE, photonEvent.CustomData,
            new RaiseEventOptions { TargetActors = [photonEvent.Sender] }, SendOptions.SendReliable);
    }

    void OnClientReceivedPingResponse(EventData photonEvent)
    {
        if (!PhotonNetwork.IsMasterClient)
            _nrPingsReceived++;
    }

    void CheckPingDrops()
    {
        var (sent, received) = (_nrPingsSent, _nrPingsReceived);
        ResetPingWindow();
        if (received > 0 || PhotonNetwork.IsMasterClient)
            return;
        Debug.Log($"MasterClientMonitor: the master answered none of {sent} pings; taking the master role.");
        RequestMasterClient(PhotonNetwork.LocalPlayer, true);
    }

    void ResetPingWindow()
    {
        _nrPingsSent = 0;
        _nrPingsReceived = 0;
    }

    void CheckChangeMaster()
    {
        if (!PhotonNetwork.IsConnected || !PhotonNetwork.InRoom || PhotonNetwork.IsMasterClient || _takeoverRequestTime != -1f
            || Time.time < _nextCheckChangeMaster)
            return;
        _nextCheckChangeMaster = Time.time + PING_CHECK_INTERVAL;
        var room = PhotonNetwork.CurrentRoom!;
        _playerPings.RemoveAll(p => room.GetPlayer(p.Player.ActorNumber) is null);
        if (room.PlayerCount < 2)
            return;
        int? masterPing = null;
        int? lowest = null;
        PlayerPing? lowestRecord = null;
        var now = RealTime;
        foreach (var player in PhotonNetwork.PlayerList)
        {
            if (_playerPings.Find(p => p.Player.ActorNumber == player.ActorNumber) is not { } record)
                continue;
            var stale = now - record.LastUpdatedTime >= StaleRecordSeconds;
            if (player.IsLocal && stale)
                return;
            var average = record.ReturnAveragePing();
            if (average == -1)
                continue;
            if (lowest is null || average < lowest)
            {
                lowest = average;
                lowestRecord = record;
            }
            if (player.IsMasterClient)
                masterPing = stale ? StaleMasterPing : average;
        }
        if (masterPing is null || lowest is null || lowestRecord?.Player.IsLocal != true)
            return;
        if (masterPing - lowest > MINIMUM_PING_DIFFERENCE)
        {
            _consequtiveHighPingCount++;
            if (_consequtiveHighPingCount >= HIGH_PING_TURNOVER_REQUIREMENT)
            {
                Debug.Log($"MasterClientMonitor: the master's ping is {masterPing} ms, ours {lowest} ms; asking for the master role.");
                _takeoverRequestTime = RealTime;
                RequestMasterClient(PhotonNetwork.LocalPlayer, false);
                // The room service times the request from its arrival: it leaves now, not with the frame's other traffic.
                PhotonNetwork.SendAllOutgoingCommands();
            }
        }
        else
            _consequtiveHighPingCount = 0;
    }

    // Only the master hands over, and only to the player who asked for itself.
    void OnRequestMasterClientCallback(EventData photonEvent)
    {
        if (_pendingMasterChange || !PhotonNetwork.IsMasterClient)
            return;
        if (photonEvent.CustomData is not object?[] { } eventValues || eventValues is not [int actor] || actor != photonEvent.Sender || PhotonNetwork.CurrentRoom?.GetPlayer(actor) is not { } player)
            return;
        _pendingMasterChange = true;
        Debug.Log($"MasterClientMonitor: player {actor} asked for the master role; handing it on.");
        SetNewMaster(player, true);
    }

    void OnMasterClientGrantedCallback(EventData photonEvent) => SetNewMaster(PhotonNetwork.LocalPlayer, true);

    void CheckTakeoverTimeout()
    {
        if (_takeoverRequestTime == -1f || RealTime - _takeoverRequestTime <= TAKEOVER_REQUEST_TIMEOUT)
            return;
        _takeoverRequestTime = -1f;
        if (PhotonNetwork.IsMasterClient)
            return;
        Debug.Log("MasterClientMonitor: the master did not hand on the role in time; taking it.");
        SetNewMaster(PhotonNetwork.LocalPlayer, true);
    }

    void OnPlayerLeftRoom(Player player) => _playerPings.RemoveAll(p => p.Player.ActorNumber == player.ActorNumber);

    // The new master is judged only on what it broadcasts and answers from now on: pings it sent before, maybe while
    // loading or as a stalled master, would hand the role straight back.
    void OnMasterClientSwitched(Player newMaster)
    {
        _pendingMasterChange = false;
        _handingOverUntil = -1f;
        _takeoverRequestTime = -1f;
        _consequtiveHighPingCount = 0;
        _playerPings.Clear();
        ResetPingWindow();
        if (newMaster.IsLocal)
            _pingMasterClient = false;
        else if (!_pingMasterClient)
            StartRoutine(PingMasterClient());
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
            LocallyHandOffMasterClient();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            LocallyHandOffMasterClient();
    }

    void LocallyHandOffMasterClient()
    {
        if (!PhotonNetwork.IsConnected || !PhotonNetwork.InRoom || !PhotonNetwork.IsMasterClient || PhotonNetwork.CurrentRoom!.PlayerCount < 2)
            return;
        PlayerPing? best = null;
        foreach (var record in _playerPings)
        {
            if (record.Player.IsLocal)
                continue;
            if (best is null || record.ReturnAveragePing() < best.ReturnAveragePing())
                best = record;
        }
        if (best is not null)
            SetNewMaster(best.Player, true);
    }
}
