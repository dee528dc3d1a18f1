using System.Security.Cryptography;
using Backend.Contracts;
using LiteNetLib;
using Platform.Rooms.Protocol;

namespace Bench.Rooms;

/// <summary>
/// Hostile connections that greet with forged tokens (well formed, signed by another key, so each costs the service a
/// signature check) as fast as 400 a second each, and connect again whenever the service closes them.
/// </summary>
public sealed class GreetingFlood : IDisposable
{
    const int GreetingsPerSecond = 400;

    readonly List<(NetManager Manager, NetPeer? Peer)> connections = [];
    readonly byte[] hello;
    readonly int port;
    readonly Thread thread;
    volatile bool running = true;

    public GreetingFlood(int count, int port)
    {
        this.port = port;
        var forger = new EcdsaSessionTokenKey(ECDsa.Create(ECCurve.NamedCurves.nistP256));
        var token = SessionToken.Create(forger, new SessionClaims("forged", "load-0", "load-0", new Dictionary<string, string>(), DateTimeOffset.UtcNow.AddHours(1)), DateTimeOffset.UtcNow);
        var writer = new WireWriter();
        writer.WriteByte((byte)Operation.Hello);
        writer.WriteString(string.Empty);
        writer.WriteString("load");
        writer.WriteString("load-0");
        writer.WriteString("flood");
        writer.WriteString("eu");
        writer.WriteString(token);
        hello = writer.Span.ToArray();
        for (var i = 0; i < count; i++)
        {
            var manager = new NetManager(new EventBasedNetListener()) { IPv6Enabled = false, UpdateTime = 5 };
            manager.Start();
            connections.Add((manager, null));
        }
        thread = new Thread(Run) { IsBackground = true, Name = "Greeting flood" };
        thread.Start();
    }

    public long GreetingsSent { get; private set; }

    public long Connects { get; private set; }

    void Run()
    {
        var interval = TimeSpan.FromSeconds(1.0 / GreetingsPerSecond);
        var next = DateTime.UtcNow;
        while (running)
        {
            for (var i = 0; i < connections.Count; i++)
            {
                var (manager, peer) = connections[i];
                if (peer is null || peer.ConnectionState == ConnectionState.Disconnected)
                {
                    connections[i] = (manager, manager.Connect("127.0.0.1", port, RoomServer.RoomServerHost.ConnectionKey));
                    Connects++;
                }
                else if (peer.ConnectionState == ConnectionState.Connected)
                {
                    peer.Send(hello, DeliveryMethod.ReliableOrdered);
                    GreetingsSent++;
                }
            }
            next += interval;
            var wait = next - DateTime.UtcNow;
            if (wait > TimeSpan.Zero)
                Thread.Sleep(wait);
        }
    }

    public void Dispose()
    {
        running = false;
        thread.Join();
        foreach (var (manager, _) in connections)
            manager.Stop(false);
    }
}
