using System.Diagnostics;
using Debug = Engine.Debug;
using System.Numerics;
using Engine;
using LiteNetLib;
using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>
/// One connection to the room service. It polls its socket in the frame's Input stage and sends at the PreRender
/// stage, so every callback arrives on the main thread inside <see cref="Runtime.Tick"/>. Several can live in one
/// process (the tests run three); <see cref="PhotonNetwork"/> fronts the process-wide one.
/// </summary>
public sealed class RoomClient : IDisposable
{
    const string RegionPingTag = "ping";

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly WireWriter writer = new(512);
    readonly PacketQueue outgoing = new();
    readonly PacketQueue incoming = new();
    readonly EventBasedNetListener listener = new();
    readonly PacketQueue.PacketAction sendAction;
    readonly PacketQueue.PacketAction processAction;
    readonly Action pollStage;
    readonly Action sendStage;
    readonly Random lossRandom = new();
    readonly List<(NetManager Manager, bool Goodbye)> retired = [];
    NetManager? manager;
    NetPeer? peer;
    bool polling;
    IConnectionCallbacks[] connectionTargets = [];
    IMatchmakingCallbacks[] matchmakingTargets = [];
    IInRoomCallbacks[] inRoomTargets = [];
    IOnEventCallback[] eventTargets = [];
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

    public RoomClient()
    {
        Views = new ViewRegistry(this);
        LocalPlayer = new Player(null, -1, true) { Client = this };
        sendAction = SendNow;
        processAction = Process;
        pollStage = Service;
        sendStage = SendOutgoing;
        listener.PeerConnectedEvent += OnTransportConnected;
        listener.PeerDisconnectedEvent += OnTransportDisconnected;
        listener.NetworkReceiveEvent += OnTransportReceive;
        listener.NetworkReceiveUnconnectedEvent += OnUnconnectedReceive;
        Runtime.AddStage(FrameStage.Input, pollStage);
        Runtime.AddStage(FrameStage.PreRender, sendStage);
    }

    public ViewRegistry Views { get; }

    public ClientState State { get; private set; } = ClientState.PeerCreated;

    public bool IsConnected => OfflineMode || State is not (ClientState.PeerCreated or ClientState.Disconnected);

    /// <summary>On the master server or in a room, ready for operations.</summary>
    public bool IsConnectedAndReady => OfflineMode ? State is ClientState.ConnectedToMasterServer or ClientState.Joined
        : State is ClientState.ConnectedToMasterServer or ClientState.ConnectedToNameServer or ClientState.Joined;

    public bool InRoom => State == ClientState.Joined && CurrentRoom is not null;

    public Room? CurrentRoom { get; private set; }

    public Player LocalPlayer { get; private set; }

    internal int LocalActorNumber => InRoom ? LocalPlayer.ActorNumber : -1;

    public Player? MasterClient => CurrentRoom?.GetPlayer(CurrentRoom.MasterClientId);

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
            if (value && manager is not null)
                CloseTransport(true);
            offlineMode = value;
            CurrentRoom = null;
            State = value ? ClientState.ConnectedToMasterServer : ClientState.Disconnected;
            if (value)
                LoopBack(ServerMessage.Welcome, w =>
                {
                    w.WriteString(AuthValues?.UserId ?? string.Empty);
                    w.WriteString("offline");
                    w.WriteUShort(0);
                });
        }
    }

    bool offlineMode;

    /// <summary>Added one-way delay on everything sent and received; a test hook.</summary>
    public int AddedLatencyMs { get; set; }

    /// <summary>Chance (0 to 1) that an unreliable message is lost, either way; a test hook.</summary>
    public double UnreliableLossChance { get; set; }

    /// <summary>Packets from the service that did not follow the wire format; each was dropped and logged.</summary>
    public int MalformedPackets { get; private set; }

    internal long NowMs => clock.ElapsedMilliseconds;

    bool Simulating => AddedLatencyMs > 0 || UnreliableLossChance > 0;

    /// <summary>Round trip to the service in ms.</summary>
    public int GetPing() => peer?.RoundTripTime ?? 0;

    public void AddCallbackTarget(object target)
    {
        if (target is IConnectionCallbacks connection && !connectionTargets.Contains(connection))
            connectionTargets = [.. connectionTargets, connection];
        if (target is IMatchmakingCallbacks matchmaking && !matchmakingTargets.Contains(matchmaking))
            matchmakingTargets = [.. matchmakingTargets, matchmaking];
        if (target is IInRoomCallbacks inRoom && !inRoomTargets.Contains(inRoom))
            inRoomTargets = [.. inRoomTargets, inRoom];
        if (target is IOnEventCallback onEvent && !eventTargets.Contains(onEvent))
            eventTargets = [.. eventTargets, onEvent];
    }

    public void RemoveCallbackTarget(object target)
    {
        connectionTargets = [.. connectionTargets.Where(t => t != target)];
        matchmakingTargets = [.. matchmakingTargets.Where(t => t != target)];
        inRoomTargets = [.. inRoomTargets.Where(t => t != target)];
        eventTargets = [.. eventTargets.Where(t => t != target)];
    }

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
    public bool ConnectToNameServer()
    {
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
        if (manager is null)
            return;
        CloseTransport(true);
        Disconnected(DisconnectCause.DisconnectByClientLogic);
    }

    /// <summary>Loses the connection at once, without telling the service, as a broken network would; a test hook.</summary>
    public void SimulateConnectionLoss()
    {
        if (manager is null)
            return;
        CloseTransport(false);
        Disconnected(DisconnectCause.ClientTimeout);
    }

    public bool CreateRoom(string? roomName, RoomOptions? roomOptions = null)
    {
        roomOptions ??= new RoomOptions();
        if (!CanMatch("CreateRoom"))
            return false;
        if (OfflineMode)
            return JoinOffline(roomName ?? Guid.NewGuid().ToString(), roomOptions, created: true);
        writer.Reset();
        writer.WriteByte((byte)Operation.CreateRoom);
        writer.WriteString(roomName ?? string.Empty);
        writer.WriteByte(roomOptions.MaxPlayers);
        writer.WriteInt(roomOptions.PlayerTtl);
        writer.WriteInt(roomOptions.EmptyRoomTtl);
        writer.WriteBool(roomOptions.IsVisible);
        writer.WriteBool(roomOptions.IsOpen);
        writer.WriteBool(roomOptions.CleanupCacheOnLeave);
        writer.WriteBool(roomOptions.PublishUserId);
        writer.WriteBool(roomOptions.DeleteNullProperties);
        writer.WriteBool(roomOptions.BroadcastPropsChangeToAll);
        if (!TryWrite(() =>
            {
                ContentWriter.WriteTable(writer, roomOptions.CustomRoomProperties);
                ContentWriter.Write(writer, roomOptions.CustomRoomPropertiesForLobby ?? []);
                ContentWriter.WriteTable(writer, LocalPlayer.CustomProperties);
            }, "CreateRoom"))
            return false;
        return SendMatchmaking();
    }

    public bool JoinRoom(string roomName) => Join(roomName, rejoin: false);

    /// <summary>Comes back into a room this user left inactive, as the same actor.</summary>
    public bool RejoinRoom(string roomName) => Join(roomName, rejoin: true);

    /// <summary>Joins the first open, visible room of this region that fits the filter (and the player count when not 0).</summary>
    public bool JoinRandomRoom(Hashtable? expectedCustomRoomProperties = null, byte expectedMaxPlayers = 0)
    {
        if (!CanMatch("JoinRandomRoom"))
            return false;
        if (OfflineMode)
            return JoinOffline(Guid.NewGuid().ToString(), new RoomOptions { MaxPlayers = expectedMaxPlayers }, created: true);
        writer.Reset();
        writer.WriteByte((byte)Operation.JoinRandomRoom);
        writer.WriteByte(expectedMaxPlayers);
        if (!TryWrite(() =>
            {
                ContentWriter.WriteTable(writer, expectedCustomRoomProperties);
                ContentWriter.WriteTable(writer, LocalPlayer.CustomProperties);
            }, "JoinRandomRoom"))
            return false;
        return SendMatchmaking();
    }

    /// <summary>Leaves the room; as an inactive player (able to rejoin within the time-to-live) unless told otherwise.</summary>
    public bool LeaveRoom(bool becomeInactive = true)
    {
        if (!InRoom)
        {
            Debug.LogWarning("LeaveRoom: not in a room.");
            return false;
        }
        State = ClientState.Leaving;
        if (OfflineMode)
        {
            LoopBack(ServerMessage.Left, static _ => { });
            return true;
        }
        writer.Reset();
        writer.WriteByte((byte)Operation.LeaveRoom);
        writer.WriteBool(becomeInactive);
        QueueAndFlush(writer);
        return true;
    }

    /// <summary>Sends an event with a byte code and typed content; false (logged) when not in a room or the content cannot be sent.</summary>
    public bool RaiseEvent(byte eventCode, object? eventContent, RaiseEventOptions? raiseEventOptions, SendOptions sendOptions)
    {
        raiseEventOptions ??= RaiseEventOptions.Default;
        if (!InRoom)
        {
            Debug.LogWarning($"RaiseEvent {eventCode}: not in a room.");
            return false;
        }
        if (OfflineMode)
        {
            var toSelf = raiseEventOptions.CachingOption != EventCaching.RemoveFromRoomCache &&
                (raiseEventOptions.TargetActors?.Contains(LocalPlayer.ActorNumber) ?? raiseEventOptions.Receivers != ReceiverGroup.Others);
            if (toSelf)
            {
                LoopBack(ServerMessage.Event, w =>
                {
                    w.WriteInt(LocalPlayer.ActorNumber);
                    w.WriteByte(eventCode);
                    ContentWriter.Write(w, eventContent);
                });
            }
            return true;
        }
        writer.Reset();
        writer.WriteByte((byte)Operation.RaiseEvent);
        writer.WriteByte(eventCode);
        writer.WriteByte((byte)raiseEventOptions.Receivers);
        writer.WriteByte((byte)raiseEventOptions.CachingOption);
        var targets = raiseEventOptions.TargetActors ?? [];
        writer.WriteInt(targets.Length);
        foreach (var target in targets)
            writer.WriteInt(target);
        if (!TryWrite(() => ContentWriter.Write(writer, eventContent), $"RaiseEvent {eventCode}"))
            return false;
        Queue(writer, sendOptions.Reliability ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        return true;
    }

    /// <summary>Removes every event an actor left in the room's cache (the master for anyone, others for themselves).</summary>
    public bool OpRemoveCompleteCacheOfPlayer(int actorNumber)
    {
        if (!InRoom || OfflineMode)
            return false;
        writer.Reset();
        writer.WriteByte((byte)Operation.RemoveCache);
        writer.WriteInt(actorNumber);
        Queue(writer, DeliveryMethod.ReliableOrdered);
        return true;
    }

    /// <summary>Pushes everything queued to the service now instead of at the next send.</summary>
    public void SendAllOutgoingCommands()
    {
        flushPending = true;
        outgoing.DrainDue(NowMs, sendAction);
        manager?.TriggerUpdate();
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
        if (manager is not null)
            CloseTransport(true);
        Runtime.RemoveStage(FrameStage.Input, pollStage);
        Runtime.RemoveStage(FrameStage.PreRender, sendStage);
    }

    internal bool Controls(PhotonView view) => OfflineMode || (InRoom && Views.ControllerActor(view) == LocalPlayer.ActorNumber);

    internal bool SetPlayerProperties(Player player, Hashtable properties)
    {
        if (!player.IsLocal)
        {
            Debug.LogError($"SetCustomProperties: {player} is not the local player; only the local player's properties can be set.");
            return false;
        }
        if (!InRoom || OfflineMode)
        {
            Merge(player.CustomProperties, properties);
            if (InRoom)
                RaisePlayerPropertiesUpdate(player, properties);
            return true;
        }
        return SendProperties(player.ActorNumber, properties, () =>
        {
            Merge(player.CustomProperties, properties);
            RaisePlayerPropertiesUpdate(player, properties);
        });
    }

    internal bool SetRoomProperties(Room room, Hashtable properties)
    {
        if (room != CurrentRoom || !InRoom)
        {
            Debug.LogWarning("SetCustomProperties: not in that room.");
            return false;
        }
        if (OfflineMode)
        {
            ApplyRoomProperties(room, properties);
            RaiseRoomPropertiesUpdate(properties);
            return true;
        }
        return SendProperties(0, properties, () =>
        {
            ApplyRoomProperties(room, properties);
            RaiseRoomPropertiesUpdate(properties);
        });
    }

    internal bool SetMasterClient(Player player)
    {
        if (!InRoom || OfflineMode)
            return OfflineMode;
        writer.Reset();
        writer.WriteByte((byte)Operation.SetMasterClient);
        writer.WriteInt(player.ActorNumber);
        writer.WriteInt(CurrentRoom!.MasterClientId);
        QueueAndFlush(writer);
        return true;
    }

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

    internal void Queue(WireWriter packet, DeliveryMethod delivery)
    {
        if (delivery is DeliveryMethod.Unreliable or DeliveryMethod.Sequenced && UnreliableLossChance > 0 && lossRandom.NextDouble() < UnreliableLossChance)
            return;
        outgoing.Enqueue(packet.Span, delivery, NowMs + AddedLatencyMs);
    }

    internal void SendRegionPing(Region region, int index)
    {
        if (manager is null)
            return;
        var ping = new WireWriter(32);
        ping.WriteString(RegionPingTag);
        ping.WriteInt(index);
        ping.WriteLong(NowMs);
        var (host, port) = SplitHostAndPort(region.HostAndPort);
        manager.SendUnconnectedMessage(ping.Buffer, 0, ping.Length, new System.Net.IPEndPoint(System.Net.IPAddress.Parse(host), port));
    }

    void QueueAndFlush(WireWriter packet)
    {
        Queue(packet, DeliveryMethod.ReliableOrdered);
        SendAllOutgoingCommands();
    }

    bool SendProperties(int target, Hashtable properties, Action applyLocally)
    {
        writer.Reset();
        writer.WriteByte((byte)Operation.SetProperties);
        writer.WriteInt(target);
        if (!TryWrite(() => ContentWriter.WriteTable(writer, properties), "SetCustomProperties"))
            return false;
        QueueAndFlush(writer);
        if (!CurrentRoom!.BroadcastPropertiesChangeToAll)
            applyLocally();
        return true;
    }

    bool Join(string roomName, bool rejoin)
    {
        if (!CanMatch(rejoin ? "RejoinRoom" : "JoinRoom"))
            return false;
        if (OfflineMode)
            return JoinOffline(roomName, new RoomOptions(), created: false);
        writer.Reset();
        writer.WriteByte((byte)Operation.JoinRoom);
        writer.WriteString(roomName);
        writer.WriteBool(rejoin);
        if (!TryWrite(() => ContentWriter.WriteTable(writer, LocalPlayer.CustomProperties), "JoinRoom"))
            return false;
        return SendMatchmaking();
    }

    bool SendMatchmaking()
    {
        State = ClientState.Joining;
        QueueAndFlush(writer);
        return true;
    }

    bool CanMatch(string operation)
    {
        if (State == ClientState.ConnectedToMasterServer)
            return true;
        Debug.LogError($"{operation} needs a connection to a region's master server and no room; the client is {State}.");
        return false;
    }

    bool TryWrite(Action write, string operation)
    {
        try
        {
            write();
            return true;
        }
        catch (ArgumentException e)
        {
            Debug.LogError($"{operation} not sent: {e.Message}");
            return false;
        }
    }

    bool Connect(string region)
    {
        if (OfflineMode)
        {
            Debug.LogError("Connect: the client is in offline mode.");
            return false;
        }
        if (manager is not null)
            CloseTransport(true);
        targetRegion = region;
        rejoinOnConnect = false;
        manager = new NetManager(listener)
        {
            UnconnectedMessagesEnabled = true,
            IPv6Enabled = false,
            UpdateTime = 5,
            PingInterval = 250,
            DisconnectTimeout = 5000,
            AutoRecycle = true,
        };
        if (!manager.Start())
        {
            manager = null;
            Debug.LogError("Room client could not open a socket.");
            return false;
        }
        State = region.Length == 0 ? ClientState.ConnectingToNameServer : ClientState.ConnectingToMasterServer;
        peer = manager.Connect(settings.Server, settings.Port, RoomServerKey);
        return true;
    }

    /// <summary>Must equal the server's connection key.</summary>
    const string RoomServerKey = "heist-rooms";

    /// <summary>Closes the connection; inside a poll (a callback disconnecting) the socket stops right after the poll.</summary>
    void CloseTransport(bool sayGoodbye)
    {
        if (manager is not null)
        {
            if (polling)
                retired.Add((manager, sayGoodbye));
            else
                manager.Stop(sayGoodbye);
        }
        manager = null;
        peer = null;
        outgoing.Clear();
        incoming.Clear();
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
        foreach (var target in connectionTargets)
            Safely(() => target.OnDisconnected(cause));
    }

    void LeaveLocally()
    {
        if (CurrentRoom is null)
            return;
        Views.DestroyNetworkObjects();
        Views.ClearOwners();
        CurrentRoom = null;
        LocalPlayer.Room = null;
    }

    void Service()
    {
        polling = true;
        try
        {
            manager?.PollEvents();
            incoming.DrainDue(NowMs, processAction);
            regionHandler?.Update();
        }
        finally
        {
            polling = false;
            foreach (var (old, goodbye) in retired)
                old.Stop(goodbye);
            retired.Clear();
        }
    }

    void SendOutgoing()
    {
        var now = NowMs;
        if (InRoom && now >= nextSerializeMs)
        {
            nextSerializeMs = now + 1000 / SerializationRate;
            Views.SerializeViews();
        }
        if (now >= nextSendMs)
        {
            nextSendMs = now + 1000 / SendRate;
            flushPending = true;
        }
        if (flushPending || Simulating)
        {
            outgoing.DrainDue(now, sendAction);
            manager?.TriggerUpdate();
            flushPending = outgoing.Count > 0 && flushPending;
        }
    }

    void SendNow(ReadOnlySpan<byte> packet, DeliveryMethod delivery) => peer?.Send(packet, delivery);

    void OnTransportConnected(NetPeer connected)
    {
        if (connected.NetManager != manager)
            return;
        peer = connected;
        writer.Reset();
        writer.WriteByte((byte)Operation.Hello);
        writer.WriteString(AppId);
        writer.WriteString(GameVersion);
        writer.WriteString(AuthValues?.UserId ?? LocalPlayer.UserId);
        writer.WriteString(NickName);
        writer.WriteString(targetRegion);
        connected.Send(writer.Buffer, 0, writer.Length, DeliveryMethod.ReliableOrdered);
        foreach (var target in connectionTargets)
            Safely(target.OnConnected);
    }

    void OnTransportDisconnected(NetPeer lost, DisconnectInfo info)
    {
        if (lost != peer)
            return;
        Disconnected(info.Reason switch
        {
            DisconnectReason.ConnectionFailed or DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable => DisconnectCause.ExceptionOnConnect,
            DisconnectReason.Timeout => DisconnectCause.ClientTimeout,
            DisconnectReason.RemoteConnectionClose => DisconnectCause.DisconnectByServerLogic,
            DisconnectReason.DisconnectPeerCalled => DisconnectCause.DisconnectByClientLogic,
            _ => DisconnectCause.DisconnectByServerReasonUnknown,
        });
    }

    void OnTransportReceive(NetPeer from, NetPacketReader reader, byte channel, DeliveryMethod delivery)
    {
        if (from != peer || peer is null)
            return;
        var packet = reader.GetRemainingBytesSpan();
        if (!Simulating)
        {
            Process(packet, delivery);
            return;
        }
        if (delivery is DeliveryMethod.Unreliable or DeliveryMethod.Sequenced && lossRandom.NextDouble() < UnreliableLossChance)
            return;
        incoming.Enqueue(packet, delivery, NowMs + AddedLatencyMs);
    }

    void OnUnconnectedReceive(System.Net.IPEndPoint from, NetPacketReader packet, UnconnectedMessageType type)
    {
        try
        {
            var reader = new WireReader(packet.GetRemainingBytesSpan());
            if (reader.ReadString() == RegionPingTag)
                regionHandler?.PingAnswered(reader.ReadInt(), reader.ReadLong());
        }
        catch (ProtocolException)
        {
            MalformedPackets++;
        }
    }

    void LoopBack(ServerMessage message, Action<WireWriter> body)
    {
        var local = new WireWriter(64);
        local.WriteByte((byte)message);
        body(local);
        incoming.Enqueue(local.Span, DeliveryMethod.ReliableOrdered, NowMs);
    }

    bool JoinOffline(string name, RoomOptions options, bool created)
    {
        State = ClientState.Joining;
        LoopBack(ServerMessage.Joined, w =>
        {
            w.WriteBool(created);
            w.WriteString(name);
            w.WriteInt(1);
            w.WriteInt(1);
            ContentWriter.WriteTable(w, new Hashtable(options.CustomRoomProperties ?? [])
            {
                [GamePropertyKey.MaxPlayers] = options.MaxPlayers,
                [GamePropertyKey.IsOpen] = options.IsOpen,
                [GamePropertyKey.IsVisible] = options.IsVisible,
                [GamePropertyKey.PlayerTtl] = options.PlayerTtl,
                [GamePropertyKey.EmptyRoomTtl] = options.EmptyRoomTtl,
            });
            w.WriteBool(options.CleanupCacheOnLeave);
            w.WriteBool(options.PublishUserId);
            w.WriteBool(options.DeleteNullProperties);
            w.WriteBool(false);
            ContentWriter.Write(w, options.CustomRoomPropertiesForLobby ?? []);
            w.WriteInt(1);
            w.WriteInt(1);
            w.WriteString(AuthValues?.UserId ?? string.Empty);
            w.WriteString(NickName);
            w.WriteBool(false);
            ContentWriter.WriteTable(w, LocalPlayer.CustomProperties);
            w.WriteInt(0);
        });
        return true;
    }

    void Process(ReadOnlySpan<byte> packet, DeliveryMethod delivery)
    {
        try
        {
            var reader = new WireReader(packet);
            Dispatch((ServerMessage)reader.ReadByte(), ref reader);
        }
        catch (ProtocolException e)
        {
            MalformedPackets++;
            Debug.LogError($"Room service sent a malformed packet ({packet.Length} bytes), dropped: {e.Message}");
        }
    }

    void Dispatch(ServerMessage message, ref WireReader reader)
    {
        switch (message)
        {
            case ServerMessage.Welcome:
                Welcome(ref reader);
                break;
            case ServerMessage.OperationFailed:
                OperationFailed((Operation)reader.ReadByte(), reader.ReadShort(), reader.ReadString());
                break;
            case ServerMessage.Joined:
                Joined(ref reader);
                break;
            case ServerMessage.Left:
                Left();
                break;
            case ServerMessage.PlayerJoined when CurrentRoom is { } room:
                PlayerJoined(room, ref reader);
                break;
            case ServerMessage.PlayerLeft when CurrentRoom is { } room:
                PlayerLeft(room, reader.ReadInt(), reader.ReadBool());
                break;
            case ServerMessage.PropertiesChanged when CurrentRoom is { } room:
                PropertiesChanged(room, ref reader);
                break;
            case ServerMessage.MasterChanged when CurrentRoom is { } room:
                MasterChanged(room, reader.ReadInt());
                break;
            case ServerMessage.Event when CurrentRoom is not null:
                ReceiveEvent(ref reader);
                break;
            case ServerMessage.Rpc when CurrentRoom is not null:
                Views.ReceiveRpc(reader.ReadInt(), ref reader);
                break;
            case ServerMessage.Serialize when CurrentRoom is not null:
                Views.ReceiveSerialize(reader.ReadInt(), ref reader);
                break;
            case ServerMessage.Instantiate when CurrentRoom is not null:
                Views.ReceiveInstantiate(reader.ReadInt(), ref reader);
                break;
            case ServerMessage.Destroy when CurrentRoom is not null:
                reader.ReadInt();
                Views.ReceiveDestroy(reader.ReadInt());
                break;
            case ServerMessage.OwnershipChanged when CurrentRoom is not null:
                reader.ReadInt();
                Views.SetOwner(reader.ReadInt(), reader.ReadInt());
                break;
            case ServerMessage.Voice when CurrentRoom is not null:
                VoiceFrameReceived?.Invoke(reader.ReadInt(), reader.Rest);
                break;
            case ServerMessage.PlayerJoined or ServerMessage.PlayerLeft or ServerMessage.PropertiesChanged or ServerMessage.MasterChanged
                or ServerMessage.Event or ServerMessage.Rpc or ServerMessage.Serialize or ServerMessage.Instantiate or ServerMessage.Destroy
                or ServerMessage.OwnershipChanged or ServerMessage.Voice:
                break;
            default:
                throw new ProtocolException($"Unknown message {(byte)message}.");
        }
    }

    void Welcome(ref WireReader reader)
    {
        LocalPlayer.UserId = reader.ReadString();
        var region = reader.ReadString();
        var regions = new List<Region>();
        for (var count = reader.ReadUShort(); count > 0; count--)
            regions.Add(new Region { Code = reader.ReadString(), HostAndPort = $"{settings.Server}:{settings.Port}" });
        if (region.Length == 0)
        {
            State = ClientState.ConnectedToNameServer;
            regionHandler = new RegionHandler(this, regions);
            var handler = regionHandler;
            foreach (var target in connectionTargets)
                Safely(() => target.OnRegionListReceived(handler));
            if (connectToBestRegion)
                handler.PingMinimumOfRegions(h => ConnectToRegion(h.BestRegion?.Code ?? string.Empty));
            return;
        }
        State = ClientState.ConnectedToMasterServer;
        if (!OfflineMode)
            lastRegion = CloudRegion = region;
        foreach (var target in connectionTargets)
            Safely(target.OnConnectedToMaster);
        if (rejoinOnConnect && lastRoomName is not null && State == ClientState.ConnectedToMasterServer)
        {
            rejoinOnConnect = false;
            RejoinRoom(lastRoomName);
        }
    }

    void OperationFailed(Operation operation, short code, string message)
    {
        if (State == ClientState.Joining)
            State = ClientState.ConnectedToMasterServer;
        switch (operation)
        {
            case Operation.CreateRoom:
                foreach (var target in matchmakingTargets)
                    Safely(() => target.OnCreateRoomFailed(code, message));
                break;
            case Operation.JoinRoom:
                foreach (var target in matchmakingTargets)
                    Safely(() => target.OnJoinRoomFailed(code, message));
                break;
            case Operation.JoinRandomRoom:
                foreach (var target in matchmakingTargets)
                    Safely(() => target.OnJoinRandomFailed(code, message));
                break;
            case Operation.Hello:
                Debug.LogError($"Room service refused the connection: {message} ({code}).");
                CloseTransport(true);
                Disconnected(code == ErrorCode.InvalidRegion ? DisconnectCause.InvalidRegion : DisconnectCause.InvalidAuthentication);
                break;
            default:
                Debug.LogWarning($"Room service refused {operation}: {message} ({code}).");
                break;
        }
    }

    void Joined(ref WireReader reader)
    {
        var created = reader.ReadBool();
        var room = new Room(this, reader.ReadString());
        var actor = reader.ReadInt();
        room.MasterClientId = reader.ReadInt();
        ApplyRoomProperties(room, ContentReader.ReadTable(ref reader, room));
        room.CleanupCacheOnLeave = reader.ReadBool();
        room.PublishUserId = reader.ReadBool();
        room.DeleteNullProperties = reader.ReadBool();
        room.BroadcastPropertiesChangeToAll = reader.ReadBool();
        room.PropertiesListedInLobby = ContentReader.Read(ref reader, room) as string[] ?? [];
        for (var count = reader.ReadCount(4); count > 0; count--)
        {
            var number = reader.ReadInt();
            var player = number == actor ? LocalPlayer : new Player(room, number, false) { Client = this };
            ReadPlayerRecord(ref reader, room, player);
            room.Players[number] = player;
        }
        if (!room.Players.ContainsKey(actor))
            throw new ProtocolException("The joined room does not list the local player.");
        var overrides = new List<(int, int)>();
        for (var count = reader.ReadCount(8); count > 0; count--)
            overrides.Add((reader.ReadInt(), reader.ReadInt()));
        LocalPlayer.Room = room;
        LocalPlayer.ActorNumber = actor;
        CurrentRoom = room;
        lastRoomName = room.Name;
        State = ClientState.Joined;
        Views.ClearOwners();
        foreach (var (viewId, owner) in overrides)
            Views.SetOwner(viewId, owner);
        if (created)
        {
            foreach (var target in matchmakingTargets)
                Safely(target.OnCreatedRoom);
        }
        foreach (var target in matchmakingTargets)
            Safely(target.OnJoinedRoom);
    }

    static void ReadPlayerRecord(ref WireReader reader, Room room, Player player)
    {
        var userId = reader.ReadString();
        if (userId.Length > 0 || !player.IsLocal)
            player.UserId = userId;
        player.NickName = reader.ReadString();
        player.IsInactive = reader.ReadBool();
        player.Room = room;
        var properties = ContentReader.ReadTable(ref reader, room);
        player.CustomProperties = [];
        Merge(player.CustomProperties, properties);
    }

    void Left()
    {
        LeaveLocally();
        State = ClientState.ConnectedToMasterServer;
        foreach (var target in matchmakingTargets)
            Safely(target.OnLeftRoom);
        foreach (var target in connectionTargets)
            Safely(target.OnConnectedToMaster);
    }

    void PlayerJoined(Room room, ref WireReader reader)
    {
        var number = reader.ReadInt();
        if (!room.Players.TryGetValue(number, out var player))
            room.Players[number] = player = new Player(room, number, false) { Client = this };
        ReadPlayerRecord(ref reader, room, player);
        foreach (var target in inRoomTargets)
            Safely(() => target.OnPlayerEnteredRoom(player));
    }

    void PlayerLeft(Room room, int number, bool inactive)
    {
        if (!room.Players.TryGetValue(number, out var player))
            return;
        if (inactive)
        {
            player.IsInactive = true;
        }
        else
        {
            room.Players.Remove(number);
            player.IsInactive = true;
            if (room.CleanupCacheOnLeave)
                Views.DestroyNetworkObjects(number);
        }
        foreach (var target in inRoomTargets)
            Safely(() => target.OnPlayerLeftRoom(player));
    }

    void PropertiesChanged(Room room, ref WireReader reader)
    {
        var target = reader.ReadInt();
        reader.ReadInt();
        var changes = ContentReader.ReadTable(ref reader, room);
        if (target == 0)
        {
            ApplyRoomProperties(room, changes);
            RaiseRoomPropertiesUpdate(changes);
        }
        else if (room.GetPlayer(target) is { } player)
        {
            Merge(player.CustomProperties, changes);
            RaisePlayerPropertiesUpdate(player, changes);
        }
    }

    void MasterChanged(Room room, int master)
    {
        room.MasterClientId = master;
        if (room.GetPlayer(master) is not { } player)
            return;
        foreach (var target in inRoomTargets)
            Safely(() => target.OnMasterClientSwitched(player));
    }

    void ReceiveEvent(ref WireReader reader)
    {
        var sender = reader.ReadInt();
        var code = reader.ReadByte();
        var data = new EventData(code, sender, ContentReader.Read(ref reader, CurrentRoom));
        foreach (var target in eventTargets)
        {
            try
            {
                target.OnEvent(data);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    void RaiseRoomPropertiesUpdate(Hashtable changes)
    {
        foreach (var target in inRoomTargets)
            Safely(() => target.OnRoomPropertiesUpdate(changes));
    }

    void RaisePlayerPropertiesUpdate(Player player, Hashtable changes)
    {
        foreach (var target in inRoomTargets)
            Safely(() => target.OnPlayerPropertiesUpdate(player, changes));
    }

    static void ApplyRoomProperties(Room room, Hashtable changes)
    {
        foreach (var (key, value) in changes)
        {
            switch (key)
            {
                case GamePropertyKey.MaxPlayers when value is byte or int:
                    room.maxPlayers = Convert.ToByte(value);
                    break;
                case GamePropertyKey.IsOpen when value is bool open:
                    room.isOpen = open;
                    break;
                case GamePropertyKey.IsVisible when value is bool visible:
                    room.isVisible = visible;
                    break;
                case GamePropertyKey.PlayerTtl when value is int ttl:
                    room.playerTtl = ttl;
                    break;
                case GamePropertyKey.EmptyRoomTtl when value is int ttl:
                    room.emptyRoomTtl = ttl;
                    break;
                case string name when value is null:
                    room.CustomProperties.Remove(name);
                    break;
                case string name:
                    room.CustomProperties[name] = value;
                    break;
            }
        }
    }

    /// <summary>Merges changes into a property table; a null value removes its key.</summary>
    static void Merge(Hashtable target, Hashtable changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
                target.Remove(key);
            else
                target[key] = value;
        }
    }

    static (string Host, int Port) SplitHostAndPort(string hostAndPort)
    {
        var colon = hostAndPort.LastIndexOf(':');
        return (hostAndPort[..colon], int.Parse(hostAndPort[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture));
    }

    static void Safely(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
