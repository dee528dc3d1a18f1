using System.Security.Cryptography;
using Backend.Contracts;
using Engine;
using Platform.Rooms;
using RoomServer;

namespace Platform.Tests.Rooms;

/// <summary>A room server on a free loopback port and clients connected to it, driven by engine frames.</summary>
internal sealed class RoomTestBed : IDisposable
{
    readonly EngineSandbox engine = new();
    readonly List<RoomClient> clients = [];

    /// <param name="silenceBeforeReplacedMs">0 where a test cuts a link and rejoins at once, where a real link is found
    /// lost only seconds later: the service then takes the new greeting for the silent connection it replaces.</param>
    public RoomTestBed(int disconnectTimeoutMs = 1000, int silenceBeforeReplacedMs = 1500) =>
        Server = RoomServerHost.Start(new RoomServerOptions
        {
            AccessTokenPublicKey = AccessKey.PublicKeyPem, DisconnectTimeoutMs = disconnectTimeoutMs, SilenceBeforeReplacedMs = silenceBeforeReplacedMs,
        });

    /// <summary>Stands in for the backend's access-token key.</summary>
    public static EcdsaSessionTokenKey AccessKey { get; } = new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    public RoomServerHost Server { get; }

    /// <summary>A session token of the user, as the backend would issue it, signed with the key given (the server's by default).</summary>
    public static string Token(string userId, TimeSpan? validFor = null, SessionTokenKey? key = null) => SessionToken.Create(key ?? AccessKey,
        new SessionClaims("session-" + userId, userId, userId, new Dictionary<string, string>(), DateTimeOffset.UtcNow + (validFor ?? TimeSpan.FromMinutes(10))),
        DateTimeOffset.UtcNow);

    public Dictionary<RoomClient, CallbackLog> Logs { get; } = [];

    public AppSettings Settings => new() { FixedRegion = "eu", AppVersion = "1.0", Server = "127.0.0.1", Port = Server.Port };

    /// <summary>A client connected to the master server of "eu" under the given user id.</summary>
    public RoomClient Connect(string userId, string? version = null)
    {
        var client = Connecting(userId, new AuthenticationValues(userId) { Token = Token(userId) }, version);
        Pump(() => client.State == ClientState.ConnectedToMasterServer, $"{userId} connects");
        return client;
    }

    /// <summary>A client that has started connecting with these authentication values.</summary>
    public RoomClient Connecting(string nickName, AuthenticationValues authValues, string? version = null)
    {
        var client = new RoomClient { AuthValues = authValues, NickName = "nick-" + nickName, SendRate = 100, SerializationRate = 5 };
        var log = new CallbackLog();
        client.AddCallbackTarget(log);
        Logs[client] = log;
        clients.Add(client);
        var settings = Settings;
        if (version is not null)
            settings.AppVersion = version;
        client.ConnectUsingSettings(settings);
        return client;
    }

    public CallbackLog Log(RoomClient client) => Logs[client];

    /// <summary>Ticks frames until the condition holds; fails the test after the time-out.</summary>
    public void Pump(Func<bool> until, string what, int timeoutMs = 5000)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        while (!until())
        {
            if (Environment.TickCount64 > deadline)
                Assert.Fail($"Timed out waiting until {what}.");
            Runtime.Tick(0.01f);
            Thread.Sleep(1);
        }
    }

    /// <summary>Ticks frames for a while of real time.</summary>
    public void PumpFor(int milliseconds)
    {
        var end = Environment.TickCount64 + milliseconds;
        while (Environment.TickCount64 < end)
        {
            Runtime.Tick(0.01f);
            Thread.Sleep(1);
        }
    }

    public RoomClient[] CreateRoomWith(RoomOptions options, params string[] userIds)
    {
        var result = userIds.Select(id => Connect(id)).ToArray();
        result[0].CreateRoom("room", options);
        Pump(() => result[0].InRoom, "the room is created");
        foreach (var client in result.Skip(1))
        {
            client.JoinRoom("room");
            Pump(() => client.InRoom, "a player joins");
        }
        Pump(() => result.All(c => c.CurrentRoom!.PlayerCount == result.Length), "everybody sees everybody");
        return result;
    }

    public void Dispose()
    {
        foreach (var client in clients)
            client.Dispose();
        Server.Dispose();
        engine.Dispose();
    }
}
