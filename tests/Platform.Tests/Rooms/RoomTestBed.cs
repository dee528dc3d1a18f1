using System.Security.Cryptography;
using Backend.Contracts;
using Engine;
using Platform.Rooms;
using RoomServer;

namespace Platform.Tests.Rooms;

/// <summary>
/// A room server on a free loopback port and clients connected to it, driven by engine frames on one stepped clock: each
/// frame the bed runs moves the clock on by the frame's time, and the frames pump the server and the clients' links, so
/// the connections' timeouts and pings keep the frames' time and nothing waits on the wall clock. The game's own room
/// client keeps the same clock, also across the engine resets of fixtures made after the bed.
/// </summary>
internal sealed class RoomTestBed : IDisposable
{
    const float Frame = 0.01f;

    readonly EngineSandbox engine = new();
    readonly List<RoomClient> clients = [];
    readonly RoomClock roomClock;
    readonly Action pumpServer;

    /// <param name="silenceBeforeReplacedMs">0 where a test cuts a link and rejoins at once, where a real link is found
    /// lost only seconds later: the service then takes the new greeting for the silent connection it replaces.</param>
    public RoomTestBed(int disconnectTimeoutMs = 1000, int silenceBeforeReplacedMs = 1500)
    {
        Server = RoomServerHost.Start(new RoomServerOptions
        {
            AccessTokenPublicKey = AccessKey.PublicKeyPem, DisconnectTimeoutMs = disconnectTimeoutMs, SilenceBeforeReplacedMs = silenceBeforeReplacedMs,
            Clock = Clock, PumpedByCaller = true,
        });
        pumpServer = () =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Server.Pump();
            ServerAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        };
        Runtime.AddStage(FrameStage.Input, pumpServer);
        roomClock = new RoomClock(Clock, LinkPumpedByFrame: true);
        Frames = new FramePump(Step, FramesOf(5000));
        KeepGameOnClock();
        Runtime.ResetCallbacks += KeepGameOnClock;
    }

    /// <summary>Stands in for the backend's access-token key.</summary>
    public static EcdsaSessionTokenKey AccessKey { get; } = new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    public RoomServerHost Server { get; }

    /// <summary>What the server's turns allocated on the managed heap so far, the socket library's work in them included.</summary>
    public long ServerAllocatedBytes { get; private set; }

    /// <summary>The clock of the server and the clients, moved on by the bed's frames.</summary>
    public SteppedClock Clock { get; } = new();

    /// <summary>The bed's frames, with the story of what the test waited for.</summary>
    public FramePump Frames { get; }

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
        var client = new RoomClient(roomClock) { AuthValues = authValues, NickName = "nick-" + nickName, SendRate = 100, SerializationRate = 5 };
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

    /// <summary>Runs frames until the condition holds; fails the test, with what it waited for before, when the given room time runs out first.</summary>
    public void Pump(Func<bool> until, string what, int timeoutMs = 5000) => Frames.Until(until, what, FramesOf(timeoutMs));

    /// <summary>Runs frames until the condition holds in which room time moves on but the engine's clock hardly does, for
    /// what must arrive within one moment of the game.</summary>
    public void PumpRoomTimeOnly(Func<bool> until, string what, int timeoutMs = 5000) => Frames.Until(until, what, FramesOf(timeoutMs), () =>
    {
        Clock.Advance(TimeSpan.FromSeconds(Frame));
        Runtime.Tick(0.0001f);
    });

    /// <summary>One frame, kept out of the story of the waits, so a test can measure what frames alone cost.</summary>
    public void Step()
    {
        Clock.Advance(TimeSpan.FromSeconds(Frame));
        Runtime.Tick(Frame);
    }

    /// <summary>Runs frames for a while of room time.</summary>
    public void PumpFor(int milliseconds) => Frames.Run(FramesOf(milliseconds), $"{milliseconds} ms of frames");

    static int FramesOf(int milliseconds) => (int)Math.Ceiling(milliseconds / 1000f / Frame);

    // The engine's reset gives the game's client the wall clock back; on this bed it keeps the bed's.
    void KeepGameOnClock() => PhotonNetwork.Clock = roomClock;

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
        Runtime.ResetCallbacks -= KeepGameOnClock;
        PhotonNetwork.Clock = RoomClock.Wall;
        Runtime.RemoveStage(FrameStage.Input, pumpServer);
        Server.Dispose();
        engine.Dispose();
    }
}
