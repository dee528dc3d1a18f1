using System.Collections.Concurrent;
using Backend.Contracts;
using LiteNetLib;
using RoomServer.Handling;
using RoomServer.Sessions;

namespace RoomServer;

/// <summary>
/// The room server, embeddable: Start binds a UDP port (a free one when the options say 0) and runs the server on a
/// thread of its own until Stop, or, when the options say so, one <see cref="Pump"/> at a time on the caller's.
/// </summary>
public sealed class RoomServerHost : IDisposable, IRoomDirectory
{
    /// <summary>Connection key clients present; it only keeps stray traffic out, it is no secret.</summary>
    public const string ConnectionKey = "heist-rooms";

    // A turned-away connection hears so at once, in one unreliable packet (an empty one is not sent), rather than trying again for seconds.
    static readonly byte[] TurnedAway = [0];

    readonly RoomServerOptions options;
    readonly RoomService service;
    readonly GreetingVerifier verifier;
    readonly NetManager manager;
    readonly ConcurrentQueue<Action> commands = new();
    readonly NetworkInbox inbox = new();
    readonly long startTimestamp;
    long lastPumpMs;
    Thread? loop;
    volatile bool running;

    RoomServerHost(RoomServerOptions options)
    {
        this.options = options;
        startTimestamp = options.Clock.GetTimestamp();
        var accessKey = AccessKeyPem(options);
        verifier = new GreetingVerifier(() => EcdsaSessionTokenKey.FromPublicKeyPem(accessKey), options.PumpedByCaller ? 0 : options.GreetingWorkers, options.GreetingQueueCapacity, options.Clock);
        service = new RoomService(options, verifier, Statistics);
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += request => Heard(NetworkEvent.Requested(request));
        listener.PeerConnectedEvent += peer => Heard(NetworkEvent.Connected(peer));
        listener.PeerDisconnectedEvent += (peer, _) => Heard(NetworkEvent.Disconnected(peer));
        listener.NetworkReceiveEvent += (peer, reader, _, delivery) => Heard(NetworkEvent.Received(peer, reader, delivery));
        // An unconnected message is echoed from whichever thread heard it: it touches no state of the service.
        listener.NetworkReceiveUnconnectedEvent += (endPoint, reader, _) =>
        {
            manager!.SendUnconnectedMessage(reader.GetRemainingBytesSpan(), endPoint);
            reader.Recycle();
        };
        manager = new NetManager(listener)
        {
            UnconnectedMessagesEnabled = true,
            DisconnectTimeout = options.DisconnectTimeoutMs,
            PingInterval = Math.Clamp(options.DisconnectTimeoutMs / 4, 50, 1000),
            IPv6Enabled = false,
            UpdateTime = 1,
            AutoRecycle = false,
            // The library's threads hand what they hear to the inbox as they hear it; only the server's loop acts on it.
            UnsyncedEvents = !options.PumpedByCaller,
        };
    }

    // A server pumped by its caller hears everything on the caller's thread, in its pump, and acts on it there.
    void Heard(in NetworkEvent heard)
    {
        if (options.PumpedByCaller)
            Act(heard);
        else
            inbox.Add(heard);
    }

    void Act(in NetworkEvent heard)
    {
        switch (heard.Kind)
        {
            case NetworkEventKind.Requested:
                var request = heard.Request!;
                if (!request.Data.TryGetString(out var key) || key != ConnectionKey)
                    request.Reject();
                else if (service.AcceptsConnectionFrom(request.RemoteEndPoint.Address, Now))
                    request.Accept();
                else
                    request.RejectForce(TurnedAway);
                break;
            case NetworkEventKind.Connected:
                heard.Peer!.Tag = new ClientSession(heard.Peer, new RateLimiter(options.RatePerSecond, options.RateBurst, Now));
                break;
            case NetworkEventKind.Disconnected:
                if (heard.Peer!.Tag is ClientSession gone)
                    service.Disconnected(gone, Now);
                break;
            case NetworkEventKind.Received:
                if (heard.Peer!.Tag is ClientSession session)
                    service.Handle(session, heard.Reader!.GetRemainingBytesSpan(), heard.Delivery, Now);
                heard.Reader!.Recycle();
                break;
        }
    }

    public ServerStatistics Statistics { get; } = new();

    public int Port => manager.LocalPort;

    public string Address => options.Address.ToString();

    public bool IsRunning => running;

    long Now => (long)options.Clock.GetElapsedTime(startTimestamp).TotalMilliseconds;

    /// <summary>The key players' session tokens verify with, checked; without one the server does not start, since it could not tell who anyone is.</summary>
    static string AccessKeyPem(RoomServerOptions options)
    {
        var pem = options.AccessTokenPublicKey;
        if (pem.Length == 0)
        {
            if (!File.Exists(options.AccessTokenPublicKeyFile))
                throw new InvalidOperationException($"No access-token public key: {options.AccessTokenPublicKeyFile} does not exist (start the backend once, or name its session-access.pub).");
            pem = File.ReadAllText(options.AccessTokenPublicKeyFile);
        }
        try
        {
            EcdsaSessionTokenKey.FromPublicKeyPem(pem);
            return pem;
        }
        catch (Exception e) when (e is ArgumentException or System.Security.Cryptography.CryptographicException)
        {
            throw new InvalidOperationException($"The access-token public key is not an ECDSA P-256 public key in PEM form: {e.Message}");
        }
    }

    public static RoomServerHost Start(RoomServerOptions? options = null)
    {
        var host = new RoomServerHost(options ?? new RoomServerOptions());
        var pumped = host.options.PumpedByCaller;
        var started = pumped
            ? host.manager.StartInManualMode(host.options.Address, System.Net.IPAddress.IPv6Any, host.options.Port)
            : host.manager.Start(host.options.Address, System.Net.IPAddress.IPv6Any, host.options.Port);
        if (!started)
        {
            host.verifier.Dispose();
            throw new InvalidOperationException($"Room server could not bind {host.options.Address}:{host.options.Port}.");
        }
        host.running = true;
        if (!pumped)
        {
            host.loop = new Thread(host.Run) { IsBackground = true, Name = "RoomServer" };
            host.loop.Start();
        }
        return host;
    }

    /// <summary>Cuts a user's connection without a goodbye, as a lost network would; for tests.</summary>
    public void DropUser(string userId) => Command(() =>
    {
        var peers = new List<NetPeer>();
        manager.GetConnectedPeers(peers);
        foreach (var peer in peers)
        {
            if (peer.Tag is ClientSession session && session.UserId == userId)
                manager.DisconnectPeerForce(peer);
        }
    });

    /// <summary>Counts of rooms and their active players, read on the server thread; for tests and logs.</summary>
    public Task<(int Rooms, int ActivePlayers)> CountAsync()
    {
        var result = new TaskCompletionSource<(int, int)>(TaskCreationOptions.RunContinuationsAsynchronously);
        Command(() => result.SetResult((service.Rooms.Count(), service.Rooms.Sum(r => r.ActiveCount))));
        return result.Task;
    }

    /// <summary>Every room with its flags, counts, lobby properties and members, read on the server thread.</summary>
    public Task<IReadOnlyList<RoomListing>> ListRoomsAsync(CancellationToken cancel = default)
    {
        var result = new TaskCompletionSource<IReadOnlyList<RoomListing>>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!running)
            result.SetResult([]);
        else
            Command(() => result.TrySetResult(service.Rooms.Select(Rooms.RoomListings.Of).ToList()));
        return result.Task.WaitAsync(cancel);
    }

    void Command(Action command)
    {
        commands.Enqueue(command);
        inbox.Wake();
    }

    // A turn starts as soon as something is heard or a command comes, and at least every millisecond for the
    // service's timers and the greetings verified meanwhile; what it sends goes out at once on the library's logic thread.
    void Run()
    {
        while (running)
        {
            inbox.Wait(1);
            Serve();
            manager.TriggerUpdate();
        }
    }

    /// <summary>One turn of a server started with <see cref="RoomServerOptions.PumpedByCaller"/>: receives, serves, and sends; a stopped one has nothing to do.</summary>
    public void Pump()
    {
        if (loop is not null)
            throw new InvalidOperationException("This room server runs on its own thread; only one started to be pumped by its caller takes a pump.");
        if (!running)
            return;
        Serve();
        var now = Now;
        manager.ManualUpdate(now - lastPumpMs);
        lastPumpMs = now;
    }

    void Serve()
    {
        if (options.PumpedByCaller)
            manager.PollEvents();
        else
        {
            foreach (var heard in inbox.TakeAll())
                Act(heard);
        }
        while (commands.TryDequeue(out var command))
            command();
        service.Update(Now);
    }

    public void Stop()
    {
        if (!running)
            return;
        running = false;
        loop?.Join();
        manager.Stop(true);
        verifier.Dispose();
        inbox.Dispose();
    }

    public void Dispose() => Stop();
}
