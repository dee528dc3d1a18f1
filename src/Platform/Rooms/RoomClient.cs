using Debug = Engine.Debug;
using System.Numerics;
using Engine;
using LiteNetLib;
using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>
/// One connection to the room service, and the façade the game calls. It polls its transport in the frame's Input
/// stage and sends at the PreRender stage, so every callback arrives on the main thread inside <see cref="Runtime.Tick"/>.
/// Several can live in one process (the tests run three); <see cref="PhotonNetwork"/> fronts the process-wide one.
/// Matchmaking, offline play and the service's messages are handled by the types beside it.
/// </summary>
public sealed class RoomClient : IDisposable
{
    readonly WireWriter writer = new(512);
    readonly RoomTransport transport;
    readonly RoomCallbacks callbacks = new();
    readonly RoomMessageHandlers handlers;
    readonly OfflineLoopBack offline;
    readonly RoomMatchmaking matchmaking;
    readonly Action pollStage;
    readonly Action sendStage;
    AppSettings settings = new();
    string targetRegion = string.Empty;
    bool connectToBestRegion;
    bool rejoinOnConnect;
    bool flushPending;
    long nextSendMs;
    long nextSerializeMs;
    string? lastRoomName;
    string lastRegion = string.Empty;
    RegionHandler? regionHandler;
    int sendRate = 30;
    int serializationRate = 10;
    bool offlineMode;

    public RoomClient() : this(RoomClock.Wall)
    {
    }

    public RoomClient(RoomClock clock)
    {
        Clock = clock;
        Views = new ViewRegistry(this);
        LocalPlayer = new Player(null, -1, true) { Client = this };
        handlers = new RoomMessageHandlers(this, callbacks);
        transport = new RoomTransport(clock, handlers.Process, OnTransportConnected, OnTransportDisconnected, OnUnconnectedReceive);
        offline = new OfflineLoopBack(this, transport);
        matchmaking = new RoomMatchmaking(this, offline);
        Operations = new RoomOperations(this, callbacks, offline);
        pollStage = Service;
        sendStage = SendOutgoing;
        Runtime.AddStage(FrameStage.Input, pollStage);
        Runtime.AddStage(FrameStage.PreRender, sendStage);
    }

    public ViewRegistry Views { get; }

    internal RoomOperations Operations { get; }

    public RoomClock Clock { get; }

    public ClientState State { get; internal set; } = ClientState.PeerCreated;

    public bool IsConnected => OfflineMode || State is not (ClientState.PeerCreated or ClientState.Disconnected);

    /// <summary>On the master server or in a room, ready for operations.</summary>
    public bool IsConnectedAndReady => OfflineMode ? State is ClientState.ConnectedToMasterServer or ClientState.Joined
        : State is ClientState.ConnectedToMasterServer or ClientState.ConnectedToNameServer or ClientState.Joined;

    public bool InRoom => State == ClientState.Joined && CurrentRoom is not null;

    public Room? CurrentRoom { get; internal set; }

    /// <summary>The player time-to-live (ms) of the room last left: how long that room may still take this player back.</summary>
    public int LastRoomPlayerTtl { get; private set; }

    public Player LocalPlayer { get; private set; }

    internal int LocalActorNumber => InRoom ? LocalPlayer.ActorNumber : -1;

    public Player? MasterClient => CurrentRoom?.GetPlayer(CurrentRoom.MasterClientId);

    /// <summary>
    /// Milliseconds on a clock all peers share, as a signed 32-bit number that wraps. The room server sends no
    /// clock yet, so this is the client's clock's date, which on the wall clock peers keep close through the system's time sync.
    /// </summary>
    public int ServerTimestamp => unchecked((int)Clock.Time.GetUtcNow().ToUnixTimeMilliseconds());

    public bool IsMasterClient => OfflineMode || (InRoom && CurrentRoom!.MasterClientId == LocalPlayer.ActorNumber);

    /// <summary>The room's players in actor order, inactive ones included.</summary>
    public Player[] PlayerList => CurrentRoom?.Players.Values.ToArray() ?? [];

    public Player[] PlayerListOthers => CurrentRoom?.Players.Values.Where(p => !p.IsLocal).ToArray() ?? [];

    public string NickName
    {
        get => LocalPlayer.NickName;
        set => LocalPlayer.NickName = value ?? string.Empty;
    }

    public AuthenticationValues? AuthValues { get; set; }

    public string UserId => LocalPlayer.UserId.Length > 0 ? LocalPlayer.UserId : AuthValues?.UserId ?? string.Empty;

    public string GameVersion { get; set; } = string.Empty;

    public string AppId { get; set; } = string.Empty;

    /// <summary>The region of the master-server connection; empty before one.</summary>
    public string CloudRegion { get; private set; } = string.Empty;

    public DisconnectCause DisconnectedCause { get; private set; }

    /// <summary>Sends per second: queued calls, events and stream updates go out at this rate unless flushed.</summary>
    public int SendRate
    {
        get => sendRate;
        set => sendRate = Math.Clamp(value, 1, 1000);
    }

    /// <summary>State-stream updates per second of the views this client drives.</summary>
    public int SerializationRate
    {
        get => serializationRate;
        set => serializationRate = Math.Clamp(value, 1, 1000);
    }

    /// <summary>Play alone: rooms, events and calls stay on this client, with it as master.</summary>
    public bool OfflineMode
    {
        get => offlineMode;
        set
        {
            if (value == offlineMode)
                return;
            if (value && transport.IsOpen)
                CloseTransport(true);
            offlineMode = value;
            CurrentRoom = null;
            State = value ? ClientState.ConnectedToMasterServer : ClientState.Disconnected;
            if (value)
                offline.Welcome();
        }
    }

    /// <summary>Added one-way delay on everything sent and received; a test hook.</summary>
    public int AddedLatencyMs
    {
        get => transport.AddedLatencyMs;
        set => transport.AddedLatencyMs = value;
    }

    /// <summary>Chance (0 to 1) that an unreliable message is lost, either way; a test hook.</summary>
    public double UnreliableLossChance
    {
        get => transport.UnreliableLossChance;
        set => transport.UnreliableLossChance = value;
    }

    /// <summary>Packets from the service that did not follow the wire format; each was dropped and logged.</summary>
    public int MalformedPackets { get; internal set; }

    /// <summary>Remote calls this client did not act on because their sender may not make them; each was logged.</summary>
    public int RefusedRemoteCalls { get; internal set; }

    internal long NowMs => transport.NowMs;

    /// <summary>Round trip to the service in ms.</summary>
    public int GetPing() => transport.RoundTripTime;

    public void AddCallbackTarget(object target) => callbacks.Add(target);

    public void RemoveCallbackTarget(object target) => callbacks.Remove(target);

    /// <summary>Connects with these settings: to their fixed region, or (none fixed) to the fastest region after pinging all.</summary>
    public bool ConnectUsingSettings(AppSettings appSettings)
    {
        settings = appSettings.Clone();
        AppId = settings.AppIdRealtime;
        if (settings.AppVersion.Length > 0)
            GameVersion = settings.AppVersion;
        connectToBestRegion = string.IsNullOrEmpty(settings.FixedRegion);
        return Connect(connectToBestRegion ? string.Empty : settings.FixedRegion);
    }

    /// <summary>Connects to the name server only: the region list arrives through OnRegionListReceived.</summary>
    public bool ConnectToNameServer(AppSettings appSettings)
    {
        settings = appSettings.Clone();
        AppId = settings.AppIdRealtime;
        connectToBestRegion = false;
        return Connect(string.Empty);
    }

    public bool ConnectToRegion(string region)
    {
        connectToBestRegion = false;
        return Connect(region);
    }

    /// <summary>Connects again to the last region, without joining a room.</summary>
    public bool Reconnect() => lastRegion.Length > 0 && Connect(lastRegion);

    /// <summary>Connects again to the last region and rejoins the last room, keeping the actor number while the room's player time-to-live lasts.</summary>
    public bool ReconnectAndRejoin()
    {
        if (lastRoomName is null || lastRegion.Length == 0 || OfflineMode)
            return false;
        if (!Connect(lastRegion))
            return false;
        rejoinOnConnect = true;
        return true;
    }

    public void Disconnect()
    {
        if (OfflineMode)
        {
            OfflineMode = false;
            return;
        }
        if (!transport.IsOpen)
            return;
        CloseTransport(true);
        Disconnected(DisconnectCause.DisconnectByClientLogic);
    }

    /// <summary>Loses the connection at once, without telling the service, as a broken network would; a test hook.</summary>
    public void SimulateConnectionLoss()
    {
        if (!transport.IsOpen)
            return;
        CloseTransport(false);
        Disconnected(DisconnectCause.ClientTimeout);
    }

    /// <summary>While true the link to the service is cut: no connection opens, as on a network that is down.</summary>
    public bool LinkCut { get; private set; }

    /// <summary>Cuts the link as a broken network would, until <see cref="RestoreLink"/>; a test hook the play scripts reach.</summary>
    public void CutLink()
    {
        LinkCut = true;
        SimulateConnectionLoss();
    }

    public void RestoreLink() => LinkCut = false;

    public bool CreateRoom(string? roomName, RoomOptions? roomOptions = null) => matchmaking.CreateRoom(roomName, roomOptions ?? new RoomOptions());

    public bool JoinRoom(string roomName) => matchmaking.Join(roomName, rejoin: false);

    /// <summary>Comes back into a room this user left inactive, as the same actor.</summary>
    public bool RejoinRoom(string roomName) => matchmaking.Join(roomName, rejoin: true);

    /// <summary>Joins the first open, visible room of this region that fits the filter (and the player count when not 0).</summary>
    public bool JoinRandomRoom(Hashtable? expectedCustomRoomProperties = null, byte expectedMaxPlayers = 0) =>
        matchmaking.JoinRandomRoom(expectedCustomRoomProperties, expectedMaxPlayers);

    /// <summary>Leaves the room; as an inactive player (able to rejoin within the time-to-live) unless told otherwise.</summary>
    public bool LeaveRoom(bool becomeInactive = true) => matchmaking.LeaveRoom(becomeInactive);

    /// <summary>Sends an event with a byte code and typed content; false (logged) when not in a room or the content cannot be sent.</summary>
    public bool RaiseEvent(byte eventCode, object? eventContent, RaiseEventOptions? raiseEventOptions, SendOptions sendOptions) =>
        Operations.RaiseEvent(eventCode, eventContent, raiseEventOptions, sendOptions);

    /// <summary>Removes every event an actor left in the room's cache (the master for anyone, others for themselves).</summary>
    public bool OpRemoveCompleteCacheOfPlayer(int actorNumber) => Operations.RemoveCacheOfPlayer(actorNumber);

    /// <summary>Pushes everything queued to the service now instead of at the next send.</summary>
    public void SendAllOutgoingCommands()
    {
        flushPending = true;
        transport.Flush();
    }

    public bool AllocateViewID(PhotonView view) => Views.AllocateViewID(view);

    /// <summary>Creates the template on every client of the room (and for later joiners, from the room's cache).</summary>
    public GameObject? Instantiate(string prefabName, Vector3 position, Quaternion rotation, byte group = 0, object?[]? data = null) =>
        Views.Instantiate(prefabName, position, rotation, data);

    /// <summary>Destroys a networked object everywhere; only its controller or the master may.</summary>
    public void Destroy(PhotonView view) => Views.Destroy(view);

    public void Destroy(GameObject target)
    {
        if (target.GetComponent<PhotonView>() is { } view)
            Views.Destroy(view);
        else
            EngineObject.Destroy(target);
    }

    /// <summary>Stops the client and removes it from the frame loop.</summary>
    public void Dispose()
    {
        if (transport.IsOpen)
            CloseTransport(true);
        Runtime.RemoveStage(FrameStage.Input, pollStage);
        Runtime.RemoveStage(FrameStage.PreRender, sendStage);
    }

    internal bool Controls(PhotonView view) => OfflineMode || (InRoom && Views.ControllerActor(view) == LocalPlayer.ActorNumber);

    internal void SendVoiceFrame(ReadOnlySpan<byte> frame)
    {
        if (!InRoom || OfflineMode)
            return;
        writer.Reset();
        writer.WriteByte((byte)Operation.Voice);
        writer.WriteBytes(frame);
        Queue(writer, DeliveryMethod.Sequenced);
        flushPending = true;
    }

    /// <summary>Voice frames from other players: the sender's actor number and the frame.</summary>
    internal event VoiceFrameHandler? VoiceFrameReceived;

    internal delegate void VoiceFrameHandler(int sender, ReadOnlySpan<byte> frame);

    internal void ReceiveVoiceFrame(int sender, ReadOnlySpan<byte> frame) => VoiceFrameReceived?.Invoke(sender, frame);

    internal void Queue(WireWriter packet, DeliveryMethod delivery) => transport.Queue(packet.Span, delivery);

    internal void SendRegionPing(Region region, int index)
    {
        if (transport.IsOpen)
            RegionPing.Send(transport, region, index);
    }

    internal void QueueAndFlush(WireWriter packet)
    {
        Queue(packet, DeliveryMethod.ReliableOrdered);
        SendAllOutgoingCommands();
    }

    /// <summary>The service greeted this client: on the name server (no region) with the region list, else on a region's master server.</summary>
    internal void Welcomed(string userId, string region, List<string> regionCodes)
    {
        LocalPlayer.UserId = userId;
        if (region.Length == 0)
        {
            State = ClientState.ConnectedToNameServer;
            var handler = regionHandler = new RegionHandler(this, [.. regionCodes.Select(code => new Region { Code = code, HostAndPort = $"{settings.Server}:{settings.Port}" })]);
            callbacks.Connection(t => t.OnRegionListReceived(handler));
            if (connectToBestRegion)
                handler.PingMinimumOfRegions(h => ConnectToRegion(h.BestRegion?.Code ?? string.Empty));
            return;
        }
        State = ClientState.ConnectedToMasterServer;
        if (!OfflineMode)
            lastRegion = CloudRegion = region;
        callbacks.Connection(t => t.OnConnectedToMaster());
        if (rejoinOnConnect && lastRoomName is not null && State == ClientState.ConnectedToMasterServer)
        {
            rejoinOnConnect = false;
            RejoinRoom(lastRoomName);
        }
    }

    /// <summary>The service refused the greeting: the connection ends.</summary>
    internal void Refused(short code, string message)
    {
        Debug.LogError($"Room service refused the connection: {message} ({code}).");
        CloseTransport(true);
        Disconnected(code == ErrorCode.InvalidRegion ? DisconnectCause.InvalidRegion : DisconnectCause.InvalidAuthentication);
    }

    internal void EnterRoom(Room room, int actor)
    {
        LocalPlayer.Room = room;
        LocalPlayer.ActorNumber = actor;
        CurrentRoom = room;
        lastRoomName = room.Name;
        State = ClientState.Joined;
    }

    internal void LeaveLocally()
    {
        if (CurrentRoom is null)
            return;
        Views.DestroyNetworkObjects();
        Views.ClearOwners();
        LastRoomPlayerTtl = CurrentRoom.PlayerTtl;
        CurrentRoom = null;
        LocalPlayer.Room = null;
    }

    bool Connect(string region)
    {
        if (OfflineMode)
        {
            Debug.LogError("Connect: the client is in offline mode.");
            return false;
        }
        if (LinkCut)
        {
            Debug.LogWarning("Connect: the link to the room service is cut.");
            return false;
        }
        if (transport.IsOpen)
            CloseTransport(true);
        targetRegion = region;
        rejoinOnConnect = false;
        if (!transport.Open(settings.Server, settings.Port))
            return false;
        State = region.Length == 0 ? ClientState.ConnectingToNameServer : ClientState.ConnectingToMasterServer;
        return true;
    }

    void CloseTransport(bool sayGoodbye)
    {
        transport.Close(sayGoodbye);
        regionHandler = null;
    }

    void Disconnected(DisconnectCause cause)
    {
        var wasInRoom = CurrentRoom is not null;
        CloseTransport(false);
        LeaveLocally();
        State = ClientState.Disconnected;
        DisconnectedCause = cause;
        if (wasInRoom)
            Views.DestroyNetworkObjects();
        callbacks.Connection(t => t.OnDisconnected(cause));
    }

    void Service()
    {
        transport.Poll();
        regionHandler?.Update();
    }

    void SendOutgoing()
    {
        var now = NowMs;
        if (InRoom && now >= nextSerializeMs)
        {
            // On a fixed beat of this client's clock: a late frame does not push the next update later (the rate holds),
            // and clients started at different times keep apart instead of falling into step after a pause.
            var period = 1000 / SerializationRate;
            nextSerializeMs = now - now % period + period;
            Views.SerializeViews();
        }
        if (now >= nextSendMs)
        {
            nextSendMs = now + 1000 / SendRate;
            flushPending = true;
        }
        if (flushPending || transport.Simulating)
        {
            transport.Flush();
            flushPending = transport.PendingOutgoing > 0 && flushPending;
        }
    }

    void OnTransportConnected()
    {
        writer.Reset();
        writer.WriteByte((byte)Operation.Hello);
        writer.WriteString(AppId);
        writer.WriteString(GameVersion);
        writer.WriteString(AuthValues?.UserId ?? LocalPlayer.UserId);
        writer.WriteString(NickName);
        writer.WriteString(targetRegion);
        writer.WriteString(AuthValues?.Token ?? string.Empty);
        transport.SendNow(writer.Span, DeliveryMethod.ReliableOrdered);
        callbacks.Connection(t => t.OnConnected());
    }

    void OnTransportDisconnected(DisconnectReason reason) => Disconnected(reason switch
    {
        DisconnectReason.ConnectionFailed or DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable => DisconnectCause.ExceptionOnConnect,
        DisconnectReason.Timeout => DisconnectCause.ClientTimeout,
        DisconnectReason.RemoteConnectionClose => DisconnectCause.DisconnectByServerLogic,
        DisconnectReason.DisconnectPeerCalled => DisconnectCause.DisconnectByClientLogic,
        _ => DisconnectCause.DisconnectByServerReasonUnknown,
    });

    void OnUnconnectedReceive(ReadOnlySpan<byte> datagram)
    {
        try
        {
            if (RegionPing.TryRead(datagram, out var index, out var sentMs))
                regionHandler?.PingAnswered(index, sentMs);
        }
        catch (ProtocolException)
        {
            MalformedPackets++;
        }
    }
}
