using System.Net;
using LiteNetLib;

namespace Platform.Rooms;

/// <summary>
/// The socket side of a room client: one LiteNetLib connection, the outgoing queue that waits for the next send,
/// and the test hooks that delay or drop packets. Everything it receives comes out of <see cref="Poll"/>.
/// </summary>
internal sealed class RoomTransport
{
    /// <summary>Must equal the server's connection key.</summary>
    const string RoomServerKey = "heist-rooms";

    internal delegate void DatagramAction(ReadOnlySpan<byte> datagram);

    readonly RoomClock clock;
    readonly long started;
    readonly EventBasedNetListener listener = new();
    readonly PacketQueue outgoing = new();
    readonly PacketQueue incoming = new();
    readonly PacketQueue.PacketAction sendAction;
    readonly PacketQueue.PacketAction received;
    readonly Action connected;
    readonly Action<DisconnectReason> disconnected;
    readonly DatagramAction unconnected;
    #pragma warning disable RS0030 // The simulated packet loss of a test link is no part of a game run's replay.
    readonly Random lossRandom = new();
    #pragma warning restore RS0030
    readonly List<(NetManager Manager, bool Goodbye)> retired = [];
    NetManager? manager;
    NetPeer? peer;
    bool polling;
    long lastUpdateMs;

    public RoomTransport(RoomClock clock, PacketQueue.PacketAction received, Action connected, Action<DisconnectReason> disconnected, DatagramAction unconnected)
    {
        this.clock = clock;
        started = clock.Time.GetTimestamp();
        this.received = received;
        this.connected = connected;
        this.disconnected = disconnected;
        this.unconnected = unconnected;
        sendAction = SendNow;
        listener.PeerConnectedEvent += OnConnected;
        listener.PeerDisconnectedEvent += OnDisconnected;
        listener.NetworkReceiveEvent += OnReceive;
        listener.NetworkReceiveUnconnectedEvent += OnUnconnectedReceive;
    }

    public bool IsOpen => manager is not null;

    public long NowMs => (long)clock.Time.GetElapsedTime(started).TotalMilliseconds;

    public int RoundTripTime => peer?.RoundTripTime ?? 0;

    public int PendingOutgoing => outgoing.Count;

    public int AddedLatencyMs { get; set; }

    public double UnreliableLossChance { get; set; }

    public bool Simulating => AddedLatencyMs > 0 || UnreliableLossChance > 0;

    /// <summary>Opens a socket and starts connecting; false (logged) when no socket opens.</summary>
    public bool Open(string host, int port)
    {
        if (manager is not null)
            Close(true);
        manager = new NetManager(listener)
        {
            UnconnectedMessagesEnabled = true,
            IPv6Enabled = false,
            UpdateTime = 5,
            PingInterval = 250,
            DisconnectTimeout = 5000,
            AutoRecycle = true,
        };
        if (!(clock.LinkPumpedByFrame ? manager.StartInManualMode(0) : manager.Start()))
        {
            manager = null;
            Engine.Debug.LogError("Room client could not open a socket.");
            return false;
        }
        peer = manager.Connect(host, port, RoomServerKey);
        lastUpdateMs = NowMs;
        return true;
    }

    /// <summary>Closes the connection; inside a poll (a callback disconnecting) the socket stops right after the poll.</summary>
    public void Close(bool sayGoodbye)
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
    }

    /// <summary>Reads the socket and hands over every packet that is due, the loop-back ones included.</summary>
    public void Poll()
    {
        polling = true;
        try
        {
            manager?.PollEvents();
            // The clock is read only for packets held back: every client reads it every frame otherwise.
            if (incoming.Count > 0)
                incoming.DrainDue(NowMs, received);
        }
        finally
        {
            polling = false;
            foreach (var (old, goodbye) in retired)
                old.Stop(goodbye);
            retired.Clear();
        }
    }

    /// <summary>Queues a packet for the next send; the loss hook may drop unreliable ones.</summary>
    public void Queue(ReadOnlySpan<byte> packet, DeliveryMethod delivery)
    {
        if (delivery is DeliveryMethod.Unreliable or DeliveryMethod.Sequenced && UnreliableLossChance > 0 && lossRandom.NextDouble() < UnreliableLossChance)
            return;
        outgoing.Enqueue(packet, delivery, NowMs + AddedLatencyMs);
    }

    /// <summary>Sends every queued packet that is due; a link pumped by the frame also keeps its timeouts and pings here.</summary>
    /// <remarks>
    /// The library's thread is woken only for packets handed over now: with nothing to send, a wake-up costs the frame
    /// a system call and the machine a thread switch, and the thread's own beat keeps acknowledgements and pings going.
    /// </remarks>
    public void Flush()
    {
        if (!clock.LinkPumpedByFrame)
        {
            if (outgoing.Count > 0 && outgoing.DrainDue(NowMs, sendAction) > 0)
                manager?.TriggerUpdate();
            return;
        }
        var now = NowMs;
        outgoing.DrainDue(now, sendAction);
        if (manager is not null)
        {
            manager.ManualUpdate(now - lastUpdateMs);
            lastUpdateMs = now;
        }
    }

    /// <summary>Sends at once, ahead of the queue.</summary>
    public void SendNow(ReadOnlySpan<byte> packet, DeliveryMethod delivery) => peer?.Send(packet, delivery);

    /// <summary>Hands a packet to the next poll as if the service had sent it.</summary>
    public void LoopBack(ReadOnlySpan<byte> packet) => incoming.Enqueue(packet, DeliveryMethod.ReliableOrdered, NowMs);

    public void SendUnconnected(ReadOnlySpan<byte> datagram, IPEndPoint to) => manager?.SendUnconnectedMessage(datagram, to);

    void OnConnected(NetPeer connectedPeer)
    {
        if (connectedPeer.NetManager != manager)
            return;
        peer = connectedPeer;
        connected();
    }

    void OnDisconnected(NetPeer lost, DisconnectInfo info)
    {
        if (lost == peer)
            disconnected(info.Reason);
    }

    void OnReceive(NetPeer from, NetPacketReader reader, byte channel, DeliveryMethod delivery)
    {
        if (from != peer || peer is null)
            return;
        var packet = reader.GetRemainingBytesSpan();
        if (!Simulating)
        {
            received(packet, delivery);
            return;
        }
        if (delivery is DeliveryMethod.Unreliable or DeliveryMethod.Sequenced && lossRandom.NextDouble() < UnreliableLossChance)
            return;
        incoming.Enqueue(packet, delivery, NowMs + AddedLatencyMs);
    }

    void OnUnconnectedReceive(IPEndPoint from, NetPacketReader packet, UnconnectedMessageType type) => unconnected(packet.GetRemainingBytesSpan());
}
