using System.Diagnostics;
using System.Net;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Bench.Rooms;

/// <summary>
/// The reference of the room load run: bare LiteNetLib, no rooms, no protocol. A relay thread forwards every packet a
/// client sends to the other clients of its group of four in the library's plain server loop (poll, send, sleep 1 ms);
/// the clients send the run's traffic (a reliable call at the same rate, a 12-short stream 5 times a second), are
/// polled from one loop and flushed when they sent something, as the room clients are. The latency is the reliable
/// calls' delivery time. It is measured in stretches, which the load run takes in turns with the rooms' own, so both
/// see the machine alike.
/// </summary>
public sealed class RawRelay : IDisposable
{
    const string Key = "raw-relay";
    const byte CallKind = 1;
    const byte StreamKind = 2;
    const int StreamsPerSecond = 5;

    readonly int groupSize;
    readonly EventBasedNetListener serverListener = new();
    readonly NetManager server;
    readonly List<NetPeer> serverPeers = [];
    readonly Dictionary<NetPeer, int> groupOf = [];
    readonly Thread loop;
    readonly (NetManager Manager, NetPeer Peer)[] clients;
    readonly LoadStatistics statistics = new();
    volatile bool running = true;
    long delivered;

    public RawRelay(int clientCount, int groupSize)
    {
        this.groupSize = groupSize;
        serverListener.ConnectionRequestEvent += request => request.AcceptIfKey(Key);
        serverListener.PeerConnectedEvent += peer =>
        {
            groupOf[peer] = serverPeers.Count / groupSize;
            serverPeers.Add(peer);
        };
        serverListener.NetworkReceiveEvent += Relay;
        server = new NetManager(serverListener) { UpdateTime = 1, IPv6Enabled = false, AutoRecycle = true };
        server.Start(IPAddress.Loopback, IPAddress.IPv6None, 0);
        loop = new Thread(Serve) { IsBackground = true, Name = "RawRelay" };
        loop.Start();

        clients = new (NetManager, NetPeer)[clientCount];
        for (var i = 0; i < clientCount; i++)
        {
            var listener = new EventBasedNetListener();
            listener.NetworkReceiveEvent += Received;
            var manager = new NetManager(listener) { UpdateTime = 5, IPv6Enabled = false, AutoRecycle = true };
            manager.Start();
            clients[i] = (manager, manager.Connect("127.0.0.1", server.LocalPort, Key));
            // Connected one by one, so the relay's groups are the clients' index groups.
            var deadline = Stopwatch.StartNew();
            while (clients[i].Peer.ConnectionState != ConnectionState.Connected || serverPeers.Count <= i)
            {
                if (deadline.Elapsed > TimeSpan.FromSeconds(10))
                    throw new TimeoutException("raw relay: client " + i + " did not connect.");
                manager.PollEvents();
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>What the stretches of traffic since the relay started gave, taken together.</summary>
    public sealed record Result(double P50, double P99, double Max, long Expected, long Delivered, double LoopP50, double LoopP99);

    readonly LoadStatistics loopPeriods = new();
    readonly NetDataWriter writer = new();
    long sent;

    public CollectorPauses Collections { get; } = new();

    /// <summary>One stretch of <paramref name="seconds"/> of traffic and the drain of its calls; its latencies join the earlier stretches'.</summary>
    public void Stretch(double seconds, int callsPerSecond)
    {
        Collections.Begin();
        var lastLoop = Stopwatch.GetTimestamp();
        var nextCall = new double[clients.Length];
        var nextStream = new double[clients.Length];
        for (var i = 0; i < clients.Length; i++)
        {
            nextCall[i] = i * 1000.0 / callsPerSecond / clients.Length;
            nextStream[i] = i * 1000.0 / StreamsPerSecond / clients.Length;
        }
        var sentNow = new bool[clients.Length];
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            loopPeriods.Latencies.Add(Stopwatch.GetElapsedTime(lastLoop).TotalMilliseconds);
            lastLoop = Stopwatch.GetTimestamp();
            var now = watch.Elapsed.TotalMilliseconds;
            for (var i = 0; i < clients.Length; i++)
            {
                sentNow[i] = now >= nextCall[i] || now >= nextStream[i];
                if (now >= nextCall[i])
                {
                    nextCall[i] += 1000.0 / callsPerSecond;
                    writer.Reset();
                    writer.Put(CallKind);
                    writer.Put(Stopwatch.GetTimestamp());
                    clients[i].Peer.Send(writer, DeliveryMethod.ReliableOrdered);
                    sent++;
                }
                if (now >= nextStream[i])
                {
                    nextStream[i] += 1000.0 / StreamsPerSecond;
                    writer.Reset();
                    writer.Put(StreamKind);
                    for (short value = 0; value < 12; value++)
                        writer.Put(value);
                    clients[i].Peer.Send(writer, DeliveryMethod.Unreliable);
                }
            }
            // As a room client flushes: the library's thread is woken for a client that sent something.
            for (var i = 0; i < clients.Length; i++)
            {
                clients[i].Manager.PollEvents();
                if (sentNow[i])
                    clients[i].Manager.TriggerUpdate();
            }
            Thread.Sleep(1);
        }
        // The calls still on their way are waited for, so none arrives late in the other side's turn.
        var drain = Stopwatch.StartNew();
        while (delivered < sent * (groupSize - 1) && drain.Elapsed < DrainLimit)
        {
            foreach (var (manager, _) in clients)
                manager.PollEvents();
            Thread.Sleep(1);
        }
        Collections.End();
    }

    public Result Measured() => new(statistics.Percentile(0.5), statistics.Percentile(0.99), statistics.Percentile(1), sent * (groupSize - 1), delivered,
        loopPeriods.Percentile(0.5), loopPeriods.Percentile(0.99));

    /// <summary>How long a stretch waits at most for its calls to arrive; the room side waits as long.</summary>
    public static readonly TimeSpan DrainLimit = TimeSpan.FromSeconds(5);

    void Serve()
    {
        while (running)
        {
            server.PollEvents();
            server.TriggerUpdate();
            Thread.Sleep(1);
        }
    }

    // On the relay thread: the packet goes as it came to every other member of the sender's group.
    void Relay(NetPeer from, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        var group = groupOf[from];
        var packet = reader.GetRemainingBytesSegment();
        for (var i = group * groupSize; i < Math.Min(serverPeers.Count, (group + 1) * groupSize); i++)
        {
            if (serverPeers[i] != from)
                serverPeers[i].Send(packet.Array!, packet.Offset, packet.Count, method);
        }
    }

    void Received(NetPeer from, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        if (reader.GetByte() != CallKind)
            return;
        statistics.Latencies.Add(Stopwatch.GetElapsedTime(reader.GetLong()).TotalMilliseconds);
        delivered++;
    }

    public void Dispose()
    {
        running = false;
        loop.Join();
        foreach (var (manager, _) in clients)
            manager.Stop();
        server.Stop();
    }
}
