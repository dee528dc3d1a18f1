/*
 * Puts the game's Photon client and a second client in one room on a local test server and checks
 * how objective completions travel between them as room event 24. The network tests build the
 * server bed and the mission run first, join both clients through JoinRoom, and then either send
 * payloads from the peer with Report or complete an objective locally. Messages move while
 * bed.Pump or bed.PumpFor runs, so each exchange is followed by a pump before its result is read.
 * Objective state is read through static helpers and MissionManager, so the run has to exist
 * before an objective is looked up.
 */
using Platform.Rooms;
using Platform.Tests.Rooms;
using static Game.Tests.MissionRuntime.MissionRun;
using Status = Enumerations.ObjectiveStatus;

namespace Game.Tests.MissionRuntime;

/// <summary>The game's room client and a second player's client in one room on a local room server.</summary>
public sealed class ObjectiveEventTests
{
    /// <summary>
    /// The order matters: the game must reach the master server before it can create a room, and
    /// the room must exist before the peer can join. The last wait looks at both sides, because the
    /// peer can be in the room before the game has heard of it. Creating the room first also makes
    /// the game actor 1, the sender number checked later.
    /// </summary>
    static RoomClient JoinRoom(RoomTestBed bed)
    {
        PhotonNetwork.AuthValues = new AuthenticationValues("game") { Token = RoomTestBed.Token("game") };
        PhotonNetwork.ConnectUsingSettings(bed.Settings);
        var peer = bed.Connect("peer");
        bed.Pump(() => PhotonNetwork.NetworkClientState == ClientState.ConnectedToMasterServer, "the game connects");
        PhotonNetwork.CreateRoom("heist");
        bed.Pump(() => PhotonNetwork.InRoom, "the game creates the room");
        peer.JoinRoom("heist");
        bed.Pump(() => peer.InRoom && PhotonNetwork.CurrentRoom!.PlayerCount == 2, "the peer joins");
        return peer;
    }

    /// <summary>
    /// The payload is a plain object so that malformed reports can be sent too. Receivers.Others
    /// keeps the peer's own report out of its own log, so whatever that log holds came from the
    /// game.
    /// </summary>
    static void Report(RoomClient peer, object? payload) =>
        peer.RaiseEvent(24, payload, new RaiseEventOptions { Receivers = ReceiverGroup.Others }, SendOptions.SendReliable);

    [Fact]
    public void A_reported_completion_completes_the_same_objective_here_and_a_local_one_is_reported_once()
    {
        using var bed = new RoomTestBed();
        using var run = new MissionRun(
            Entry("ObjectiveKillXEnemies", "First", keys: ("TotalCount", 9)),
            Entry("ObjectiveKillXEnemies", "Second", keys: ("TotalCount", 9)));
        var peer = JoinRoom(bed);
        var peerLog = bed.Log(peer);
        Tick();

        // Ids count from 1 in the order of the entries, so 2 is "Second"; the 0 is the callback
        // index.
        Report(peer, new object?[] { 2, 0 });
        bed.Pump(() => Objective("Second").Status == Status.Completed, "the peer's completion arrives");
        // Pumping on after the arrival gives an echo time to show up: a completion that came from
        // the room must not be sent back to it.
        bed.PumpFor(100);
        Assert.Empty(peerLog.Events);
        Assert.Equal(Status.Active, Objective("First").Status);

        // The second call repeats a completion already reported, so a single event may reach the
        // peer even after the extra pumping below.
        Objective("First").ObjectiveCompletedHudNotification(true);
        Objective("First").ObjectiveCompletedHudNotification(true);
        bed.Pump(() => peerLog.Events.Count > 0, "the game's completion arrives");
        bed.PumpFor(100);
        var sent = Assert.Single(peerLog.Events);
        Assert.Equal((24, 1), (sent.Code, sent.Sender));
        Assert.Equal(new object?[] { 1, 0 }, (object?[])sent.CustomData!);
        Assert.True(MissionManager.MissionEnded);
        Assert.Empty(run.Mission.Errors);
    }

    [Fact]
    public void Reports_this_client_cannot_serve_are_logged_and_dropped()
    {
        using var bed = new RoomTestBed();
        using var run = new MissionRun(Entry("ObjectiveKillXEnemies", "Only", keys: ("TotalCount", 9)));
        var peer = JoinRoom(bed);
        Tick();

        // Four refusals with three messages: an unknown id, a callback index objective 1 lacks, a
        // string in place of an array, and an array one element short. The last two share the
        // payload message, hence the count of 2 below.
        Report(peer, new object?[] { 7, 0 });
        Report(peer, new object?[] { 1, 2 });
        Report(peer, "1,0");
        Report(peer, new object?[] { 1 });
        bed.Pump(() => run.Mission.Errors.Count == 4, "four refusals");

        Assert.Equal(Status.Active, Objective("Only").Status);
        Assert.Contains(run.Mission.Errors, e => e.Contains("no objective has id 7"));
        Assert.Contains(run.Mission.Errors, e => e.Contains("objective 1 has no callback 2"));
        Assert.Equal(2, run.Mission.Errors.Count(e => e.Contains("payload is not [objective id, callback index]")));

        // The handler is called directly because no client in the room has number 9. The payload
        // is valid, which leaves the sender as the reason for the refusal.
        run.Control.OnMissionObjectiveEvent(new EventData(24, 9, new object?[] { 1, 0 }));
        Assert.Equal(Status.Active, Objective("Only").Status);
        Assert.Contains(run.Mission.Errors, e => e.Contains("player 9 is not another player of this room"));
    }

    [Fact]
    public void A_second_registration_of_an_objective_is_refused()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "Once"));
        using var log = new LogCapture();
        Tick();

        // The objective is registered by now, so this Init takes the duplicate path, which shows
        // itself here through the log message.
        Objective("Once").Init(run.Control);

        Assert.Contains("<color=#558855>Callback already exists!</color>", log.Messages);
    }
}
