/*
 * Runs one real ActionManager against recording peers, all joined to the same room, and checks who
 * may fire a trigger and how often. Every participant's view carries the same view id on its own
 * client, so a remote call made on one arrives at its counterparts. One test places the engine on
 * an ordinary player and lets a peer act as master; the other places it on the master. The trigger
 * list, timers and engine instance are static, so the constructor and Dispose frame each test.
 */
using Engine;
using Engine.SceneManagement;
using Platform.Rooms;
using Platform.Tests.Rooms;

namespace Game.Tests.Triggers;

/// <summary>The trigger engine's remote calls between players of one room on a local room server.</summary>
public sealed class TriggerNetworkTests : IDisposable
{
    readonly RoomTestBed bed = new();
    readonly LogCapture log = new();
    readonly MPMatch match = new();

    public TriggerNetworkTests()
    {
        MultiplayerManager.Instance.CurrentMatch = match;
        MissionManager.SceneName = SceneManager.GetActiveScene().name;
    }

    /// <summary>Stands in for the trigger engine of another player: records what reaches its view.</summary>
    sealed class PeerEngine : Behaviour
    {
        /// <summary>
        /// Entries read method:index:sender's actor number, so one string comparison covers the
        /// call, the trigger and who sent it.
        /// </summary>
        public List<string> Calls { get; } = [];

        [PunRPC]
        void ValidateTrigger(int index, PhotonMessageInfo info) => Calls.Add($"ValidateTrigger:{index}:{info.Sender?.ActorNumber}");

        [PunRPC]
        void ExecuteTrigger(int index, PhotonMessageInfo info) => Calls.Add($"ExecuteTrigger:{index}:{info.Sender?.ActorNumber}");
    }

    /// <summary>
    /// The shared ViewID is what routes a call to the right object on each client, and the view
    /// must be tied to its client because several clients live in this one process.
    /// </summary>
    static GameObject View(RoomClient client)
    {
        var go = new GameObject("ActionManager of " + client.NickName);
        var view = go.AddComponent<PhotonView>();
        view.Client = client;
        view.ViewID = ActionManager.SceneViewId;
        return go;
    }

    /// <summary>
    /// ActionManager.Instance is a single static slot, so one client at a time can have the real
    /// engine; the others get a PeerEngine.
    /// </summary>
    static ActionManager Engine(RoomClient client) => ActionManager.Instance = View(client).AddComponent<ActionManager>();

    static PeerEngine Peer(RoomClient client) => View(client).AddComponent<PeerEngine>();

    // One trigger that starts a countdown; held back by a countdown nobody starts unless it may fire at once.
    static void OneTrigger(bool holds)
    {
        var trigger = new CustomEventTrigger();
        var countdown = new ActionStartCountdown { TimerDescription = "Run", Timer = 5f };
        trigger.actions.Add(countdown);
        // The condition waits on a timer named "never", while the action would start one named
        // "Run", so the trigger cannot release itself.
        if (!holds)
            trigger.conditions.Add(new ConditionTimerElapsed { TimerDescription = "never" });
        ActionManager.Triggers = [trigger];
    }

    [Fact]
    public void A_client_asks_the_master_once_and_runs_the_trigger_once_on_the_masters_word_only()
    {
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "master", "player", "other");
        var master = Peer(clients[0]);
        var other = Peer(clients[2]);
        OneTrigger(holds: true);
        Engine(clients[1]);
        match.AllPlayersLoadedScene();

        bed.Pump(() => master.Calls.Count > 0, "the player asks the master");
        // Keeps pumping after the first request so that a repeated one would have time to arrive
        // and break the exact match below.
        bed.PumpFor(100);
        Assert.Equal([$"ValidateTrigger:0:{clients[1].LocalPlayer.ActorNumber}"], master.Calls);
        Assert.Empty(other.Calls);
        Assert.Empty(ActionManager.AllTimers);
        // The trigger is still pending: it has asked, and no timer exists until the master
        // answers.
        Assert.True(ActionManager.Triggers[0].WaitForResponse);

        // Sent by a player who is not the master. The refusal shows up as a warning, which gives
        // the pump something to wait for before checking that nothing started.
        other.GetComponent<PhotonView>()!.RPC("ExecuteTrigger", RpcTarget.Others, 0);
        bed.Pump(() => log.Warnings.Any(w => w.Contains("not the master client")), "the other player's call is refused");
        Assert.Empty(ActionManager.AllTimers);

        // The word is sent twice on purpose; the second must not start the countdown again.
        master.GetComponent<PhotonView>()!.RPC("ExecuteTrigger", RpcTarget.Others, 0);
        master.GetComponent<PhotonView>()!.RPC("ExecuteTrigger", RpcTarget.Others, 0);
        bed.Pump(() => ActionManager.AllTimers.Count > 0, "the master's word arrives");
        bed.PumpFor(100);
        Assert.Single(ActionManager.AllTimers);
        Assert.True(ActionManager.Triggers[0].AllActionsStarted);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_master_fires_once_for_racing_validations_and_tells_every_other_player_once()
    {
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "master", "player", "other");
        var players = new[] { Peer(clients[1]), Peer(clients[2]) };
        OneTrigger(holds: false);
        Engine(clients[0]);
        match.AllPlayersLoadedScene();

        // Both requests go out before the next pump, so the second can arrive when the trigger has
        // already fired. The unmet timer condition means that firing comes from these requests,
        // not from the master's own poll.
        foreach (var player in players)
            player.GetComponent<PhotonView>()!.RPC("ValidateTrigger", RpcTarget.MasterClient, 0);
        // Index 7 lies outside the list of one trigger, so it should yield a warning and no call
        // to the players.
        players[0].GetComponent<PhotonView>()!.RPC("ValidateTrigger", RpcTarget.MasterClient, 7);
        bed.Pump(() => players.All(p => p.Calls.Count > 0), "the master's word reaches both players");
        bed.PumpFor(150);

        var word = $"ExecuteTrigger:0:{clients[0].LocalPlayer.ActorNumber}";
        // Matching the entire list shows that neither player received a second word, although two
        // valid requests were made.
        Assert.All(players, p => Assert.Equal([word], p.Calls));
        Assert.Single(ActionManager.AllTimers);
        Assert.Contains(log.Warnings, w => w.Contains("names no trigger"));
    }

    /// <summary>
    /// Clears the static state the engine works on before closing the log and the room bed.
    /// </summary>
    public void Dispose()
    {
        ActionManager.Triggers = [];
        ActionManager.AllTimers = [];
        ActionManager.Instance = null;
        MissionManager.SceneName = null;
        log.Dispose();
        bed.Dispose();
    }
}
