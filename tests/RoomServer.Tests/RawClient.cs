using System.Collections.Concurrent;
using System.Security.Cryptography;
using Backend.Contracts;
using LiteNetLib;
using Platform.Rooms.Protocol;

namespace RoomServer.Tests;

/// <summary>A bare connection that sends whatever bytes a test builds, forged ones included.</summary>
internal sealed class RawClient : IDisposable
{
    readonly NetManager manager;
    readonly NetPeer peer;

    public RawClient(int port)
    {
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveEvent += (_, reader, _, _) => Received.Enqueue(reader.GetRemainingBytes());
        manager = new NetManager(listener) { UnsyncedEvents = true, IPv6Enabled = false, UpdateTime = 1 };
        manager.Start();
        peer = manager.Connect("127.0.0.1", port, RoomServerHost.ConnectionKey);
        Wait(() => peer.ConnectionState == ConnectionState.Connected, "connected");
    }

    /// <summary>Stands in for the backend's access-token key.</summary>
    public static EcdsaSessionTokenKey AccessKey { get; } = new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    public static RoomServerOptions ServerOptions(TimeProvider? clock = null) => new() { AccessTokenPublicKey = AccessKey.PublicKeyPem, Clock = clock ?? TimeProvider.System };

    /// <summary>Returns once the server's loop has begun a turn after this call and served it, so its update has seen the clock as it is now.</summary>
    public static void TurnPasses(RoomServerHost host)
    {
        for (var i = 0; i < 2; i++)
            Assert.True(host.CountAsync().Wait(TimeSpan.FromSeconds(10)), "the server's loop stopped turning");
    }

    /// <summary>A session token of the user, as the backend would issue it.</summary>
    public static string Token(string userId) => SessionToken.Create(AccessKey,
        new SessionClaims("session-" + userId, userId, userId, new Dictionary<string, string>(), DateTimeOffset.UtcNow.AddMinutes(10)), DateTimeOffset.UtcNow);

    public ConcurrentQueue<byte[]> Received { get; } = new();

    public void Send(Action<WireWriter> build, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        var writer = new WireWriter();
        build(writer);
        peer.Send(writer.Buffer, 0, writer.Length, delivery);
    }

    public void SendBytes(byte[] bytes) => peer.Send(bytes, DeliveryMethod.ReliableOrdered);

    /// <summary>Waits for the next message of that kind and returns it, dropping others.</summary>
    public byte[] Expect(ServerMessage message)
    {
        byte[]? found = null;
        Wait(() => Received.TryDequeue(out var packet) && packet[0] == (byte)message && (found = packet) is not null, message.ToString());
        return found!;
    }

    /// <summary>Waits for the next message of that kind and returns the kinds that came before it.</summary>
    public List<ServerMessage> KindsUntil(ServerMessage message)
    {
        var kinds = new List<ServerMessage>();
        Wait(() => Received.TryDequeue(out var packet) && (ServerMessage)packet[0] is var kind && (kind == message || Collect(kind)), message.ToString());
        return kinds;

        bool Collect(ServerMessage kind)
        {
            kinds.Add(kind);
            return false;
        }
    }

    public bool Got(ServerMessage message) => Received.Any(p => p[0] == (byte)message);

    const int WaitLimitMs = 30_000;

    // Real sockets against a real server: the limit only guards against a hang, so a busy machine is not a failure.
    public static void Wait(Func<bool> condition, string what)
    {
        var deadline = Environment.TickCount64 + WaitLimitMs;
        while (!condition())
        {
            if (Environment.TickCount64 > deadline)
                Assert.Fail($"Timed out waiting for {what}.");
            Thread.Sleep(2);
        }
    }

    /// <summary>Tries a connection and tells whether the service let it in or turned it away.</summary>
    public static bool IsLetIn(int port)
    {
        var listener = new EventBasedNetListener();
        var rejected = false;
        listener.PeerDisconnectedEvent += (_, info) => rejected = info.Reason == DisconnectReason.ConnectionRejected;
        // The library asks again while no answer comes, so a request or answer lost on a busy machine is not taken
        // for silence; the service counts each request it turns away.
        var manager = new NetManager(listener) { UnsyncedEvents = true, IPv6Enabled = false, UpdateTime = 1 };
        manager.Start();
        try
        {
            var attempt = manager.Connect("127.0.0.1", port, RoomServerHost.ConnectionKey);
            Wait(() => rejected || attempt.ConnectionState == ConnectionState.Connected, "an answer to the connection");
            return !rejected;
        }
        finally
        {
            manager.Stop();
        }
    }

    public bool IsConnected => peer.ConnectionState == ConnectionState.Connected;

    /// <summary>Goes silent without a goodbye, as a lost network would.</summary>
    public void Cut() => manager.Stop(false);

    public void Dispose() => manager.Stop();
}
