/*
 * Checks how completed objectives travel between two players as room event 24, whose payload is
 * [objective id, callback index]. The game side uses the static PhotonNetwork client and a
 * MissionRun; the peer is a bare RoomClient that sends reports and records what it receives. The
 * network tests start a server, then the mission, then join both clients, and move everything
 * forward by ticking. The last test needs no room and covers registering an objective twice.
 */
extern alias rooms;
using System.Security.Cryptography;
using Backend.Contracts;
using Engine;
using Platform.Rooms;
using rooms::RoomServer;
using static Game.Tests.MissionRuntime.MissionRun;
using Status = Enumerations.ObjectiveStatus;

namespace Game.Tests.MissionRuntime;

/// <summary>The game's room client and a second player's client in one room on a local room server.</summary>
public sealed class ObjectiveEventTests
{
    /// <summary>Stands in for the backend's access-token key.</summary>
    static readonly EcdsaSessionTokenKey AccessKey = new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    /// <summary>
    /// The server gets just the public half of the key, and SignedIn signs with the same AccessKey,
    /// so the tokens made here match what it checks.
    /// </summary>
    static RoomServerHost StartServer() => RoomServerHost.Start(new RoomServerOptions { AccessTokenPublicKey = AccessKey.PublicKeyPem });

    static AuthenticationValues SignedIn(string userId) => new(userId)
    {
        Token = SessionToken.Create(AccessKey, new SessionClaims("session-" + userId, userId, userId, new Dictionary<string, string>(),
            DateTimeOffset.UtcNow + TimeSpan.FromMinutes(10)), DateTimeOffset.UtcNow),
    };

    sealed class EventLog : IOnEventCallback
    {
        public List<EventData> Events { get; } = [];

        public void OnEvent(EventData photonEvent) => Events.Add(photonEvent);
    }

    /// <summary>
    /// Ticks until the condition holds, so a quick answer ends the wait early, and fails after five
    /// seconds with the awaited step in the message. The short sleep yields time to the server
    /// between ticks.
    /// </summary>
    static void Pump(Func<bool> until, string what)
    {
        var deadline = Environment.TickCount64 + 5000;
        while (!until())
        {
            if (Environment.TickCount64 > deadline)
                Assert.Fail($"Timed out waiting until {what}.");
            Tick();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Runs for a fixed time with no condition. It serves checks that something does not happen,
    /// where there is no arrival to wait for.
    /// </summary>
    static void PumpFor(int milliseconds)
    {
        var end = Environment.TickCount64 + milliseconds;
        while (Environment.TickCount64 < end)
        {
            Tick();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The game creates the room and the peer joins afterwards, so the game is actor 1, the sender
    /// number a later check relies on. The order is fixed: a room can be created only once
    /// connected, and joined only once it exists.
    /// </summary>
    static RoomClient JoinRoom(RoomServerHost host, EventLog peerLog)
    {
        var settings = new AppSettings { FixedRegion = "eu", AppVersion = "1.0", Server = "127.0.0.1", Port = host.Port };
        PhotonNetwork.AuthValues = SignedIn("game");
        PhotonNetwork.ConnectUsingSettings(settings);
        var peer = new RoomClient { AuthValues = SignedIn("peer") };
        peer.AddCallbackTarget(peerLog);
        peer.ConnectUsingSettings(settings);
        Pump(() => PhotonNetwork.NetworkClientState == ClientState.ConnectedToMasterServer && peer.State == ClientState.ConnectedToMasterServer, "both connect");
        PhotonNetwork.CreateRoom("heist");
        Pump(() => PhotonNetwork.InRoom, "the game creates the room");
        peer.JoinRoom("heist");
        Pump(() => peer.InRoom && PhotonNetwork.CurrentRoom!.PlayerCount == 2, "the peer joins");
        return peer;
    }

    /// <summary>
    /// Goes to the others in the room, so the peer's own log stays empty unless the game sends
    /// something.
    /// </summary>
    static void Report(RoomClient peer, object? payload) =>
        peer.RaiseEvent(24, payload, new RaiseEventOptions { Receivers = ReceiverGroup.Others }, SendOptions.SendReliable);

    [Fact]
    public void A_reported_completion_completes_the_same_objective_here_and_a_local_one_is_reported_once()
    {
        using var host = StartServer();
        using var run = new MissionRun(
            Entry("ObjectiveKillXEnemies", "First", keys: ("TotalCount", 9)),
            Entry("ObjectiveKillXEnemies", "Second", keys: ("TotalCount", 9)));
        var peerLog = new EventLog();
        using var peer = JoinRoom(host, peerLog);
        Tick();

        // Objective ids start at 1 in entry order, so id 2 is "Second" and 0 is its first
        // callback.
        Report(peer, new object?[] { 2, 0 });
        Pump(() => Objective("Second").Status == Status.Completed, "the peer's completion arrives");
        // Leaves time for an echo. A completion that came from the peer must not be reported back,
        // or the two clients would keep answering each other.
        PumpFor(100);
        Assert.Empty(peerLog.Events);
        Assert.Equal(Status.Active, Objective("First").Status);

        // Completes the objective locally twice; the single event below shows that the second call
        // is not reported.
        Objective("First").ObjectiveCompletedHudNotification(true);
        Objective("First").ObjectiveCompletedHudNotification(true);
        Pump(() => peerLog.Events.Count > 0, "the game's completion arrives");
        PumpFor(100);
        var sent = Assert.Single(peerLog.Events);
        Assert.Equal((24, 1), (sent.Code, sent.Sender));
        Assert.Equal(new object?[] { 1, 0 }, (object?[])sent.CustomData!);
        // Both objectives are now complete, one through the peer and one locally, and together
        // they end the mission.
        Assert.True(MissionManager.MissionEnded);
        Assert.Empty(run.Mission.Errors);
    }

    [Fact]
    public void Reports_this_client_cannot_serve_are_logged_and_dropped()
    {
        using var host = StartServer();
        using var run = new MissionRun(Entry("ObjectiveKillXEnemies", "Only", keys: ("TotalCount", 9)));
        using var peer = JoinRoom(host, new EventLog());
        Tick();

        // Four reports, each wrong in its own way: an unknown objective, an unknown callback of a
        // known objective, a string in place of an array, and an array that is too short.
        Report(peer, new object?[] { 7, 0 });
        Report(peer, new object?[] { 1, 2 });
        Report(peer, "1,0");
        Report(peer, new object?[] { 1 });
        Pump(() => run.Mission.Errors.Count == 4, "four refusals");

        Assert.Equal(Status.Active, Objective("Only").Status);
        Assert.Contains(run.Mission.Errors, e => e.Contains("no objective has id 7"));
        Assert.Contains(run.Mission.Errors, e => e.Contains("objective 1 has no callback 2"));
        Assert.Equal(2, run.Mission.Errors.Count(e => e.Contains("payload is not [objective id, callback index]")));

        // Hands the event straight to the handler, because the sender number 9 belongs to nobody
        // in this room. The payload itself is valid, so the sender alone can be the reason for
        // refusal.
        run.Control.OnMissionObjectiveEvent(new EventData(24, 9, new object?[] { 1, 0 }));
        Assert.Equal(Status.Active, Objective("Only").Status);
        Assert.Contains(run.Mission.Errors, e => e.Contains("player 9 is not another player of this room"));
    }

    [Fact]
    public void A_second_registration_of_an_objective_is_refused()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "Once"));
        var logged = new List<string>();
        // Keeps messages of every log type, as the refusal need not be logged as an error.
        void Record(string message, string stackTrace, LogType type) => logged.Add(message);
        Application.logMessageReceived += Record;
        Tick();

        // The mission has already registered the objective by now, so this Init is the second
        // registration and has to be turned down with the logged message.
        Objective("Once").Init(run.Control);

        // The log event is static, so the handler is taken off before the assertion; a failing
        // check then leaves no listener behind for other tests.
        Application.logMessageReceived -= Record;
        Assert.Contains("<color=#558855>Callback already exists!</color>", logged);
    }
}
