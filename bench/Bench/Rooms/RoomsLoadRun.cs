using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Backend.Contracts;
using Engine;
using Platform.Rooms;

namespace Bench.Rooms;

/// <summary>
/// 50 rooms of 4 clients on loopback against a room server in its own process: every client streams 12 shorts at
/// 5 per second and sends 10 reliable calls per second. Reports server CPU, delivery latency percentiles and lost
/// reliable calls. The same traffic through a bare LiteNetLib relay (<see cref="RawRelay"/>) gives the reference for the
/// quiet p99: the two take turns in stretches of two seconds, both set up all along, so a machine whose load comes and
/// goes weighs on both alike. With --flood a last stretch runs as long under a flood of forged greetings from 32
/// connections, and the run fails when the players' p99 latency grows past 1.5 times the quiet figure.
/// Run: dotnet run -c Release --project bench/Bench -- rooms-load [seconds] [--flood].
/// </summary>
public static class RoomsLoadRun
{
    const int Rooms = 50;
    const int PlayersPerRoom = 4;
    const int CallsPerSecond = 10;
    const int FloodConnections = 32;
    // Short turns: a p99 is decided by a few stalls of the machine, and short turns share them out between the sides.
    const int StretchSeconds = 2;

    public static int Run(string[] args)
    {
        var seconds = args.Length > 1 && int.TryParse(args[1], out var parsed) ? parsed : 60;
        var port = FreeUdpPort();
        lastTick = Stopwatch.GetTimestamp();
        using var server = StartServer(port);
        // The server goes with the run however it ends: one left behind would weigh on every later run. (A failure is
        // caught to stop it: an exception no one catches ends the process without running finally blocks.)
        int result;
        try
        {
            result = Measure(args, seconds, port, server);
        }
        catch
        {
            server.Kill();
            throw;
        }
        server.Kill();
        return result;
    }

    static int Measure(string[] args, int seconds, int port, Process server)
    {
        Thread.Sleep(1500);
        Runtime.Reset();
        var statistics = new LoadStatistics();
        var clients = Enumerable.Range(0, Rooms * PlayersPerRoom).Select(i => Connect(i, port)).ToArray();
        Pump(() => clients.All(c => c.State == ClientState.ConnectedToMasterServer), "all clients connect", 30000);
        for (var room = 0; room < Rooms; room++)
            clients[room * PlayersPerRoom].CreateRoom($"load-{room}", new RoomOptions { MaxPlayers = PlayersPerRoom });
        Pump(() => Enumerable.Range(0, Rooms).All(r => clients[r * PlayersPerRoom].InRoom), "rooms are created", 30000);
        for (var i = 0; i < clients.Length; i++)
        {
            if (i % PlayersPerRoom != 0)
                clients[i].JoinRoom($"load-{i / PlayersPerRoom}");
        }
        Pump(() => clients.All(c => c.InRoom && c.CurrentRoom!.PlayerCount == PlayersPerRoom), "rooms fill", 30000);

        var own = new LoadProbe[clients.Length];
        var probes = new List<(RoomClient Client, LoadProbe Probe)>();
        for (var i = 0; i < clients.Length; i++)
        {
            foreach (var player in clients[i].PlayerList)
            {
                var probe = AddView(clients[i], player.ActorNumber * 1000 + 1, statistics);
                probes.Add((clients[i], probe));
                if (player.IsLocal)
                    own[i] = probe;
            }
        }
        Pump(() => false, "settle", 1000, failOnTimeout: false);

        using var raw = new RawRelay(Rooms * PlayersPerRoom, PlayersPerRoom);
        var run = new MeasuredRun(clients, own, probes, statistics, server);
        run.Reset();
        var stretches = Math.Max(1, seconds / StretchSeconds);
        var length = (double)seconds / stretches;
        // Every other pair of stretches starts with the reference, so a load that rises or falls through the run
        // weighs on both sides alike.
        for (var i = 0; i < stretches; i++)
        {
            if (i % 2 == 1)
                raw.Stretch(length, CallsPerSecond);
            run.Stretch(length);
            if (i % 2 == 0)
                raw.Stretch(length, CallsPerSecond);
        }
        var quiet = run.Measured();
        var reference = raw.Measured();
        Console.WriteLine($"rooms-load: {Rooms} rooms x {PlayersPerRoom} clients for {quiet.Seconds:F1} s in {stretches} stretches (clients flush every frame)");
        quiet.Print();
        Console.WriteLine($"raw LiteNetLib relay (reference): the same clients, groups and traffic, in turns with the rooms");
        Console.WriteLine($"  reliable calls: {reference.Expected} expected, {reference.Delivered} delivered");
        Console.WriteLine($"  delivery latency ms: p50 {reference.P50:F2}, p99 {reference.P99:F2}, max {reference.Max:F2}");
        Console.WriteLine($"  clients' loop period ms: p50 {reference.LoopP50:F2}, p99 {reference.LoopP99:F2}");
        Console.WriteLine($"  clients' process: {raw.Collections}");
        Console.WriteLine($"  p99 delivery latency ms, rooms vs raw relay: {quiet.P99:F2} vs {reference.P99:F2} ({quiet.P99 / reference.P99:F2}x, goal 1.2x)");
        var failed = quiet.Lost > 0;
        if (args.Contains("--flood"))
        {
            var peakBefore = server.PeakWorkingSet64;
            Phase flooded;
            long greetings;
            run.Reset();
            using (var flood = new GreetingFlood(FloodConnections, port))
            {
                run.Stretch(seconds);
                flooded = run.Measured();
                greetings = flood.GreetingsSent;
            }
            server.Refresh();
            Console.WriteLine($"rooms-load under a greeting flood: {FloodConnections} connections sent {greetings} forged greetings in {flooded.Seconds:F1} s");
            flooded.Print();
            Console.WriteLine($"  server peak memory: {peakBefore / 1048576} MB before the flood, {server.PeakWorkingSet64 / 1048576} MB after");
            Console.WriteLine($"  p99 delivery latency ms, quiet vs flood: {quiet.P99:F2} vs {flooded.P99:F2} ({flooded.P99 / quiet.P99:F2}x, limit 1.5x)");
            failed |= flooded.Lost > 0 || flooded.P99 > 1.5 * quiet.P99;
        }
        foreach (var client in clients)
            client.Dispose();
        return failed ? 1 : 0;
    }

    /// <summary>What one measured stretch of play gave.</summary>
    sealed record Phase(double Seconds, double CpuSeconds, long Expected, long Lost, double P50, double P99, double Max, int Calls, long Streams, long ExpectedStreams,
        double LoopP50, double LoopP99, string Collections)
    {
        public void Print()
        {
            Console.WriteLine($"  server CPU: {CpuSeconds:F2} s = {100 * CpuSeconds / Seconds:F1}% of one core");
            Console.WriteLine($"  reliable calls: {Expected} expected, {Expected - Lost} delivered, {Lost} lost");
            Console.WriteLine($"  delivery latency ms: p50 {P50:F2}, p99 {P99:F2}, max {Max:F2} over {Calls} calls");
            Console.WriteLine($"  clients' loop period ms (a call waits for it on both ends): p50 {LoopP50:F2}, p99 {LoopP99:F2}");
            Console.WriteLine($"  stream updates received: {Streams} of about {ExpectedStreams} sent (unreliable)");
            Console.WriteLine($"  clients' process: {Collections}");
        }
    }

    /// <summary>The clients in their rooms, sending calls at their rate, in stretches of play whose figures add up until a reset.</summary>
    sealed class MeasuredRun(RoomClient[] clients, LoadProbe[] own, List<(RoomClient Client, LoadProbe Probe)> probes, LoadStatistics statistics, Process server)
    {
        readonly int[] sent = new int[clients.Length];
        readonly (LoadProbe Probe, int Sender)[] copies = Copies(clients, own, probes);
        double seconds;
        double cpuSeconds;
        long expected;
        long delivered;
        long streams;
        readonly CollectorPauses collections = new();

        public void Reset()
        {
            collections.Reset();
            statistics.Latencies.Clear();
            LoopPeriods.Latencies.Clear();
            (seconds, cpuSeconds, expected, delivered, streams) = (0, 0, 0, 0, 0);
        }

        public void Stretch(double length)
        {
            var (expectedBefore, deliveredBefore) = Delivery();
            var streamsBefore = probes.Sum(p => (long)p.Probe.StreamsReceived);
            server.Refresh();
            var cpuBefore = server.TotalProcessorTime;
            // The clients were not ticked while the reference had its turn: that pause is no loop period of theirs.
            lastTick = Stopwatch.GetTimestamp();
            collections.Begin();
            var watch = Stopwatch.StartNew();
            var nextCall = new double[clients.Length];
            for (var i = 0; i < clients.Length; i++)
                nextCall[i] = i * 1000.0 / CallsPerSecond / clients.Length;
            while (watch.Elapsed.TotalSeconds < length)
            {
                var now = watch.Elapsed.TotalMilliseconds;
                for (var i = 0; i < clients.Length; i++)
                {
                    if (now < nextCall[i])
                        continue;
                    nextCall[i] += 1000.0 / CallsPerSecond;
                    own[i].GetComponent<PhotonView>()!.RPC("Call", RpcTarget.Others, sent[i]++, Stopwatch.GetTimestamp());
                }
                Tick();
            }
            seconds += watch.Elapsed.TotalSeconds;
            server.Refresh();
            cpuSeconds += (server.TotalProcessorTime - cpuBefore).TotalSeconds;
            streams += probes.Sum(p => (long)p.Probe.StreamsReceived) - streamsBefore;
            // The calls still on their way are waited for, so none arrives late in the reference's turn.
            Pump(() => Delivery() is var (sentSoFar, deliveredSoFar) && deliveredSoFar == sentSoFar, "drain", (int)RawRelay.DrainLimit.TotalMilliseconds, failOnTimeout: false);
            var (expectedAfter, deliveredAfter) = Delivery();
            expected += expectedAfter - expectedBefore;
            delivered += deliveredAfter - deliveredBefore;
            collections.End();
        }

        public Phase Measured() => new(seconds, cpuSeconds, expected, expected - delivered, statistics.Percentile(0.5), statistics.Percentile(0.99), statistics.Percentile(1),
            statistics.Latencies.Count, streams, (long)(clients.Length * (PlayersPerRoom - 1) * 5 * seconds), LoopPeriods.Percentile(0.5), LoopPeriods.Percentile(0.99), collections.ToString());

        /// <summary>Calls sent to the other players and calls they got, counted over the whole run.</summary>
        (long Expected, long Delivered) Delivery()
        {
            var expected = 0L;
            var delivered = 0L;
            foreach (var (probe, sender) in copies)
            {
                expected += sent[sender];
                delivered += probe.CallsFrom.GetValueOrDefault(clients[sender].LocalPlayer.ActorNumber);
            }
            return (expected, delivered);
        }

        /// <summary>Each client's copies of the other players' views, with the index of the client who sends on that view.</summary>
        static (LoadProbe Probe, int Sender)[] Copies(RoomClient[] clients, LoadProbe[] own, List<(RoomClient Client, LoadProbe Probe)> probes) =>
        [
            .. probes.Where(p => p.Probe != own[Array.IndexOf(clients, p.Client)]).Select(p => (p.Probe, Array.FindIndex(clients, c =>
                c.CurrentRoom?.Name == p.Client.CurrentRoom?.Name && c.LocalPlayer.ActorNumber == p.Probe.GetComponent<PhotonView>()!.OwnerActorNr))),
        ];
    }

    static LoadProbe AddView(RoomClient client, int viewId, LoadStatistics statistics)
    {
        var go = new GameObject($"Load {viewId}");
        var view = go.AddComponent<PhotonView>();
        var probe = go.AddComponent<LoadProbe>();
        probe.Statistics = statistics;
        view.Client = client;
        view.ObservedComponents = [probe];
        view.Synchronization = ViewSynchronization.Unreliable;
        view.ViewID = viewId;
        return probe;
    }

    /// <summary>Stands in for the backend's access-token key; the server process reads its public half from a file.</summary>
    static readonly EcdsaSessionTokenKey AccessKey = new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    static RoomClient Connect(int index, int port)
    {
        var userId = $"load-{index}";
        var token = SessionToken.Create(AccessKey, new SessionClaims("session-" + userId, userId, userId, new Dictionary<string, string>(), DateTimeOffset.UtcNow.AddHours(1)), DateTimeOffset.UtcNow);
        var client = new RoomClient { AuthValues = new AuthenticationValues(userId) { Token = token }, NickName = $"load-{index}", SendRate = 1000, SerializationRate = 5 };
        client.ConnectUsingSettings(new AppSettings { FixedRegion = "eu", AppVersion = "load", Server = "127.0.0.1", Port = port });
        return client;
    }

    static Process StartServer(int port)
    {
        var dll = typeof(RoomServer.RoomServerHost).Assembly.Location;
        var keyFile = Path.Combine(Path.GetTempPath(), $"rooms-load-{Environment.ProcessId}.pub");
        File.WriteAllText(keyFile, AccessKey.PublicKeyPem);
        var start = new ProcessStartInfo("dotnet", [dll, "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--access-key", keyFile])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("Room server process did not start.");
    }

    static int FreeUdpPort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    static long lastTick;
    static readonly LoadStatistics LoopPeriods = new();

    static void Tick()
    {
        var now = Stopwatch.GetTimestamp();
        var period = Stopwatch.GetElapsedTime(lastTick, now);
        LoopPeriods.Latencies.Add(period.TotalMilliseconds);
        Runtime.Tick((float)period.TotalSeconds);
        lastTick = now;
        Thread.Sleep(1);
    }

    static void Pump(Func<bool> until, string what, int timeoutMs, bool failOnTimeout = true)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        while (!until())
        {
            if (Environment.TickCount64 > deadline)
            {
                if (failOnTimeout)
                    throw new TimeoutException($"rooms-load: timed out waiting until {what}.");
                return;
            }
            Tick();
        }
    }
}
