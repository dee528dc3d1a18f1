/*
 * Plays a whole match in one process: the game's own client runs the real room and match code,
 * while bare room clients send only what other players' games would send. Flow sets this up and
 * joins the peers in its constructor; the tests then set readiness properties, drop or rejoin
 * peers, and read the outcome from the match, the backend's request list and the log. Messages
 * need frames to travel, so Pump waits for a state to come about, and Frames lets time pass where
 * nothing may happen. The scene name and several mission lists are static, so each test sets what
 * it relies on.
 */
using System.Numerics;
using Engine;
using Engine.SceneManagement;
using Platform.Rooms;
using QuickType;
using static Game.Tests.Multiplayer.RoomBed;

namespace Game.Tests.Multiplayer;

/// <summary>
/// The running match against a local room server: the game's client and bare peers that play the other clients'
/// side of the protocol (their spawn events and readiness properties), from the lobby into the mission scene.
/// </summary>
public sealed class MatchFlowTests
{
    // The mission scene itself is not under test here; a bare one of that kind of name stands in.
    const string MissionScene = "Scene_MatchStandIn";
    const int MissionSceneIndex = 40;

    /// <summary>
    /// The order in the constructor matters: the lobby scene comes first, then the game's room,
    /// then the peers, who join that room by its name.
    /// </summary>
    sealed class Flow : IDisposable
    {
        readonly RoomBed bed = new();

        /// <summary>
        /// The players include the game itself, so one peer fewer is made. The first peers up to
        /// spawned announce a character and the rest join silently: with 3 and 1, peer1 and peer2
        /// are both in the room but only peer1 has a character.
        /// </summary>
        public Flow(int players, int spawned = int.MaxValue)
        {
            // The lobby's menu keeps what the match spawns with: the bundles and the trigger engine.
            SceneManager.Register(GameScenes.MenuIndex, GameScenes.MenuNew, _ =>
            {
                new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
                new GameObject("ActionManager").AddComponent<ActionManager>();
            });
            // An empty scene is enough, since the tests look only at its name and at the property
            // the game sets once it has loaded.
            SceneManager.Register(MissionSceneIndex, MissionScene, _ => { });
            SceneManager.LoadScene(GameScenes.MenuNew);
            Room = MultiplayerManager.Instance.CreateRoom();
            Match = MultiplayerManager.Instance.CreateMatch(Room);
            // Subscribed before anybody joins, so that no countdown is missed. The handler only
            // counts; starting the match is left to the tests.
            Match.OnAllPlayersReadyToStartCountdown += () => Countdowns++;
            Room.FindMatch(Enumerations.MultiplayerType.MatchMaking, (byte)players);
            // The peers need the name of the current room, which exists only after the join.
            Pump(() => Room.GetState is JoinedRoomState, "the game's room is joined");
            for (var i = 1; i < players; i++)
            {
                var id = "peer" + i;
                var peer = bed.Peer(id);
                // The loadout is in place before the peer spawns, because the game asks the
                // backend for it by player id when it builds the character.
                bed.Backend.Loadouts[id] = new ServerPlayerLoadout
                {
                    PlayerId = id, Name = id, PlayerLevel = 3, HP = 100,
                    PrimaryWeapon = new ServerPlayerLoadoutPart { Name = "Falcon" }, SecondaryWeapon = new ServerPlayerLoadoutPart { Name = "Sidekick" },
                };
                peer.JoinRoom(PhotonNetwork.CurrentRoom!.Name);
                Pump(() => peer.InRoom, id + " joins");
                if (i <= spawned)
                    Spawn(peer, id);
                Peers.Add(peer);
            }
        }

        public MPRoom Room { get; }

        public MPMatch Match { get; }

        public List<RoomClient> Peers { get; } = [];

        public int Countdowns { get; private set; }

        public MatchmakingBackend Backend => bed.Backend;

        public IReadOnlyList<(string Text, LogType Type)> Log => bed.Log;

        /// <summary>What a client's match announces when it spawns its player: his view and the eleven spawn values.</summary>
        public static PhotonView Spawn(RoomClient peer, string id)
        {
            // The view is given to the peer's client, which allocates the number, so the id in the
            // event is one the peer owns.
            var view = new GameObject(id + "'s own character").AddComponent<PhotonView>();
            view.Client = peer;
            peer.AllocateViewID(view);
            // The values are read by position, so their order and types must stay in step with the
            // game's handler. The event goes into the room cache because later joiners need it as
            // well: peer1 spawns before peer2 is in the room.
            peer.RaiseEvent(PhotonEventHandler.EventCodes.EC_SPAWN_PLAYER,
                new object?[] { MPMatch.ServerPlayerTemplate, Vector3.Zero, Quaternion.Identity, view.ViewID, false, id, 100, 20, true, id, 3 },
                new RaiseEventOptions { Receivers = ReceiverGroup.Others, CachingOption = EventCaching.AddToRoomCache }, SendOptions.SendReliable);
            peer.SendAllOutgoingCommands();
            return view;
        }

        /// <summary>
        /// Only the given key is sent; the player's other properties stay as they are.
        /// </summary>
        public static void Set(RoomClient peer, string key, object? value) => peer.LocalPlayer.SetCustomProperties(new Hashtable { [key] = value });

        /// <summary>
        /// Inactive objects are counted too, so a switched-off leaver still shows up and a second
        /// character for him would be noticed.
        /// </summary>
        public int ServerCharacters => GameObject.FindObjectsOfType<ServerPlayerReceiveInfo>(true).Length;

        /// <summary>The mission panel's part: the room record with the mission arrives.</summary>
        public void LoadMissionData()
        {
            // The record has to be there before the readiness property tells the others that the
            // game holds it. Mission 11 is the id the first test expects in EquipItem.MPMissionID.
            Room.RoomData!.OriginalMissionData = BackendService.GSObject.FromJson(File.ReadAllText(Path.Combine(Config.ConfigFolder.RepositoryContent, "missions", "mission_11.json")));
            Match.SetClientLoadedMissionData();
            MissionManager.SceneName = MissionScene;
        }

        /// <summary>Every client holds the data and the loadouts; the lobby's 5 s countdown runs out and starts the match.</summary>
        public void IntoTheMission()
        {
            // Works only if every peer has spawned: the game sets its own loadout property once it
            // has all the other loadouts, and without that the countdown wait runs out.
            LoadMissionData();
            foreach (var peer in Peers)
            {
                Set(peer, MPMatch.MissionDataLoadedKey, 1);
                Set(peer, MPMatch.OtherLoadoutsLoadedKey, 1);
            }
            Pump(() => Countdowns == 1, "the countdown starts");
            Frames(5f);
            Match.StartMatch();
            // The peers have not reported their scene as loaded yet, so the common start of the
            // mission is still open for the test to bring about.
            Pump(() => SceneManager.GetActiveScene().name == MissionScene && Holds(PhotonNetwork.LocalPlayer, MPMatch.SceneLoadedKey), "the mission scene is loaded");
        }

        /// <summary>
        /// A key with a null value counts as not held, just like a missing one.
        /// </summary>
        public static bool Holds(Player player, string key) => player.CustomProperties.TryGetValue(key, out var value) && value is not null;

        public void Dispose()
        {
            // The name is static and would otherwise carry over into the next test.
            MissionManager.SceneName = null;
            bed.Dispose();
        }
    }

    /// <summary>
    /// Each stage holds back one property of peer1 and checks that nothing starts without it. With
    /// two players Skip(1) is empty and peer1 is the only peer; with three, peer2 is ready
    /// beforehand, so peer1 still decides.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_client_goes_from_the_lobby_through_the_countdown_into_the_mission_once_all_hold_the_readiness_properties(int players)
    {
        using var flow = new Flow(players);
        var match = flow.Match;
        Pump(() => flow.Room.GetState is RoomReadyState, "the room is full");
        Pump(() => match.GetPlayersCount() == players && Enumerable.Range(1, players - 1).All(i => match.GetPlayer("peer" + i)?.PlayerObject?.activeSelf == true),
            "every other player's character is built and dressed");
        // The transforms include the game's own player, while ServerCharacters below counts only
        // the others: 3 against 2 in a room of three.
        Assert.Equal(players, match.GetPlayersTransforms().Count);
        Assert.Equal((players - 1, "Falcon"), (flow.ServerCharacters, match.GetPlayer("peer1")!.PlayerObject!.GetComponent<InventoryServer>()!.Weapons[0].name));
        Pump(() => Flow.Holds(PhotonNetwork.LocalPlayer, MPMatch.OtherLoadoutsLoadedKey), "the game has every other loadout");

        flow.LoadMissionData();
        foreach (var peer in flow.Peers.Skip(1))
        {
            Flow.Set(peer, MPMatch.MissionDataLoadedKey, 1);
            Flow.Set(peer, MPMatch.OtherLoadoutsLoadedKey, 1);
        }
        Flow.Set(flow.Peers[0], MPMatch.MissionDataLoadedKey, 1);
        // Half a second with the loadout property of peer1 missing: long enough for a countdown
        // started too early to be seen.
        Frames(0.5f);
        Assert.Equal(0, flow.Countdowns);
        Flow.Set(flow.Peers[0], MPMatch.OtherLoadoutsLoadedKey, 1);
        Pump(() => flow.Countdowns == 1, "the last loadout starts the countdown");
        // An unrelated property change arrives while everybody is ready, and it must not start a
        // second countdown.
        Flow.Set(flow.Peers[0], "Anything", 1);
        Frames(0.5f);
        Assert.Equal(1, flow.Countdowns);
        Assert.Contains(flow.Backend.Sent, s => s.Key == "SET_MP_ROOM_OPEN_STATUS" && (int)s.Attributes["OPEN"]! == 0);
        Assert.Equal(11, EquipItem.MPMissionID);

        Frames(5f);
        match.StartMatch();
        Pump(() => SceneManager.GetActiveScene().name == MissionScene && Flow.Holds(PhotonNetwork.LocalPlayer, MPMatch.SceneLoadedKey), "the mission scene is loaded");
        Assert.IsType<MatchStartedState>(flow.Room.GetState);
        // Subscribed after the game's own scene has loaded but before any peer reports, so the
        // count covers the whole wait for the others.
        var started = 0;
        match.OnAllPlayersLoadedScene += () => started++;
        foreach (var peer in flow.Peers.Skip(1))
            Flow.Set(peer, MPMatch.SceneLoadedKey, 1);
        Frames(0.5f);
        Assert.Equal(0, started);
        Flow.Set(flow.Peers[0], MPMatch.SceneLoadedKey, 1);
        Pump(() => started == 1, "the last scene load starts the mission");
        Assert.Same(match, MultiplayerManager.Instance.CurrentMatch);
    }

    [Fact]
    public void Removed_readiness_keys_are_gone_on_every_client_and_a_loadout_asked_again_does_not_count_twice()
    {
        // peer2 stays without a character, so the game still lacks one loadout and cannot set its
        // own loadout property yet.
        using var flow = new Flow(3, spawned: 1);
        var match = flow.Match;
        Pump(() => match.GetPlayer("peer1")?.PlayerObject?.activeSelf == true, "the first other player is dressed");
        flow.LoadMissionData();
        // Read from each peer's own copy of the room, which shows that the change really travelled
        // and was not just made locally.
        Pump(() => flow.Peers.All(p => Flow.Holds(p.CurrentRoom!.GetPlayer(PhotonNetwork.LocalPlayer.ActorNumber)!, MPMatch.MissionDataLoadedKey)), "the others see the game's data");

        match.ClearClientLoadedMissionData();
        Pump(() => flow.Peers.All(p => !Flow.Holds(p.CurrentRoom!.GetPlayer(PhotonNetwork.LocalPlayer.ActorNumber)!, MPMatch.MissionDataLoadedKey)),
            "the removal reaches the others");

        var record = match.GetPlayer("peer1")!;
        // Two more replies for peer1 in a room with two other players: a plain count of replies
        // would reach the full number here, though the loadout of peer2 is still missing.
        match.LoadServerPlayerLoadout(record, true, 0);
        match.LoadServerPlayerLoadout(record, true, 0);
        Frames(0.5f);
        Assert.False(Flow.Holds(PhotonNetwork.LocalPlayer, MPMatch.OtherLoadoutsLoadedKey));
        Flow.Spawn(flow.Peers[1], "peer2");
        Pump(() => Flow.Holds(PhotonNetwork.LocalPlayer, MPMatch.OtherLoadoutsLoadedKey), "the second player's loadout completes the set");
    }

    /// <summary>
    /// Two failures make three requests, the last of which succeeds. Four failures use up all four
    /// requests, and the room goes into its error state.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(4, true)]
    public void A_failing_loadout_is_asked_for_at_most_four_times(int failures, bool roomError)
    {
        using var flow = new Flow(2);
        Pump(() => flow.Match.GetPlayer("peer1")?.PlayerObject?.activeSelf == true, "the other player is dressed");
        // Set only after the first loadout has arrived, so the failures all fall on the request
        // made below; the count taken before it leaves out the earlier requests.
        flow.Backend.LoadoutFailures = failures;
        var record = flow.Match.GetPlayer("peer1")!;
        var before = flow.Backend.Sent.Count(s => s.Key == "GET_MP_LOADOUTS");

        flow.Match.LoadServerPlayerLoadout(record, true, 0);
        Frames(0.5f);

        Assert.Equal(Math.Min(failures + 1, 4), flow.Backend.Sent.Count(s => s.Key == "GET_MP_LOADOUTS") - before);
        Assert.Equal(roomError, flow.Room.GetState is RoomErrorState);
    }

    [Fact]
    public void In_the_mission_a_leaver_goes_inactive_lets_the_others_start_and_returns_without_a_second_character()
    {
        using var flow = new Flow(3);
        var match = flow.Match;
        Pump(() => match.GetPlayersCount() == 3, "both other characters are built");
        flow.IntoTheMission();
        var started = 0;
        match.OnAllPlayersLoadedScene += () => started++;
        // peer2 has loaded and peer1 has not, so peer1 alone holds up the start.
        Flow.Set(flow.Peers[1], MPMatch.SceneLoadedKey, 1);
        Frames(0.5f);
        Assert.Equal(0, started);
        var leaver = flow.Peers[0];
        var character = match.GetPlayer("peer1")!.PlayerObject!;
        // Switched on by hand, so that finding it off afterwards can only come from the leave.
        character.SetActive(true);

        // True keeps his seat as an inactive player, which is what lets him rejoin below. Once he
        // is inactive he is no longer waited for, so the count goes from 3 to 2 and the mission
        // starts.
        leaver.LeaveRoom(true);
        Pump(() => !match.IsPlayerActive("peer1"), "the leaver goes inactive");
        Assert.Equal((false, 2, 1), (character.activeSelf, match.GetPlayersCount(), started));

        leaver.RejoinRoom(PhotonNetwork.CurrentRoom!.Name);
        Pump(() => leaver.InRoom && match.IsPlayerActive("peer1"), "the leaver comes back");
        // A returning client announces its character again; the match must keep the one it has and
        // only log the repeat.
        Flow.Spawn(leaver, "peer1");
        Frames(0.5f);
        Assert.True(character.activeSelf);
        Assert.Equal(2, flow.ServerCharacters);
        Assert.Contains(flow.Log, l => l.Text.Contains("player peer1 is known already"));
    }

    [Fact]
    public void In_the_lobby_a_leaver_is_first_switched_off_then_destroyed_and_the_free_place_reported_open()
    {
        using var flow = new Flow(3);
        var match = flow.Match;
        Pump(() => match.GetPlayer("peer1")?.PlayerObject?.activeSelf == true, "the first other player is dressed");
        var character = match.GetPlayer("peer1")!.PlayerObject!;

        // Losing focus only switches the player off: his record stays and can still be looked up.
        match.PlayerLostFocus("peer1");
        Assert.Equal((false, false, true), (match.IsPlayerActive("peer1"), character.activeSelf, match.GetPlayer("peer1") is not null));

        // False gives up the seat for good, so this leave removes the record and destroys the
        // character.
        flow.Peers[0].LeaveRoom(false);
        Pump(() => match.GetPlayer("peer1") is null, "the second leave destroys him");
        // Gives the destruction and the report to the backend time to go through.
        Frames(0.2f);
        Assert.False(character.Exists());
        Assert.Contains(flow.Backend.Sent, s => s.Key == "SET_MP_ROOM_OPEN_STATUS" && (int)s.Attributes["OPEN"]! == 1 && (string)s.Attributes["PLAYER_ID"]! == "peer1");
    }

    // The room tells of a drop twice, when the player goes inactive and when his (in the lobby, 1 ms) time to come back ends.
    [Fact]
    public void In_the_lobby_a_dropped_player_is_one_leave_logged_once_and_his_place_reported_open()
    {
        using var flow = new Flow(3);
        var match = flow.Match;
        Pump(() => match.GetPlayer("peer1")?.PlayerObject?.activeSelf == true, "the first other player is dressed");

        flow.Peers[0].LeaveRoom(true);
        Pump(() => match.GetPlayer("peer1") is null, "his place is freed");
        // Further frames after the place is freed, so that a second log line or report caused by
        // the other notice would have arrived before the counts are checked.
        Frames(0.2f);

        Assert.Single(flow.Log, l => l.Text == MatchEventLog.Prefix + "player peer1 left");
        Assert.Single(flow.Backend.Sent, s => s.Key == "SET_MP_ROOM_OPEN_STATUS" && (string)s.Attributes["PLAYER_ID"]! == "peer1");
        Assert.True(match.IsPlayerActive("peer2"));
    }

    /// <summary>Another client's sync object: records each snapshot call as its name and target.</summary>
    sealed class SnapshotProbe : Behaviour
    {
        /// <summary>
        /// In order of arrival, each as name, colon and target; the order is what the test
        /// compares.
        /// </summary>
        public List<string> Calls { get; } = [];

        void Add(string call, string target) => Calls.Add(call + ":" + target);

        /// <summary>
        /// Remote calls are matched by method name and parameters, so these signatures have to
        /// follow those the game sends, even where only the target is recorded.
        /// </summary>
        [PunRPC] void ClearState(string target) => Add(nameof(ClearState), target);
        [PunRPC] void SetCars(string target, string car, string clip, short progress) => Add(nameof(SetCars), target);
        [PunRPC] void SetEnemyState(string target, string name, short wave, short type, short serial, short view, Vector3 position, short health, short behaviour,
            short targetView, bool inCar, short aimTarget, short aimMode) => Add(nameof(SetEnemyState), target);
        [PunRPC] void RemoveDisabledEnemies(string target) => Add(nameof(RemoveDisabledEnemies), target);
        [PunRPC] void SetPlayers(string target, short view, bool bag, short health, short regeneration) => Add(nameof(SetPlayers), target);
        [PunRPC] void SetPlayersActiveState(string target, short view, bool active) => Add(nameof(SetPlayersActiveState), target);
        [PunRPC] void SetObjectives(string target, short index, short status) => Add(nameof(SetObjectives), target);
        [PunRPC] void SetObjectivesShort(string target, short index, short status, short value) => Add(nameof(SetObjectivesShort), target);
        [PunRPC] void SetHealObjective(string target, short status, string text, short character, short duration, short button) => Add(nameof(SetHealObjective), target);
        [PunRPC] void SetButtonsState(string target, short id, string type, short status, short duration) => Add(nameof(SetButtonsState), target);
        [PunRPC] void SetHUDObjectives(string target, short index) => Add(nameof(SetHUDObjectives), target);
        [PunRPC] void SetTriggers(string target, short index, bool disabled, bool started) => Add(nameof(SetTriggers), target);
        /// <summary>
        /// The counts are recorded as well, so a mission without waves shows up as SetWaves() with
        /// nothing between the brackets.
        /// </summary>
        [PunRPC] void SetWaves(string target, string counts) => Add(nameof(SetWaves) + "(" + counts + ")", target);
        [PunRPC] void SetMissionState(string target, bool shootOut) => Add(nameof(SetMissionState), target);
    }

    [Fact]
    public void In_the_mission_the_master_sends_a_player_who_comes_back_the_mission_in_its_fixed_order()
    {
        using var flow = new Flow(2);
        Pump(() => flow.Match.GetPlayersCount() == 2, "the other character is built");
        flow.IntoTheMission();
        new GameObject("MatchState").AddComponent<SyncGameState>();
        var peer = flow.Peers[0];
        // The peer's view carries the same number as the game's sync object, so calls the game
        // makes on its own object arrive at the probe.
        var view = new GameObject("peer1's sync object").AddComponent<PhotonView>();
        view.Client = peer;
        view.ViewID = SyncGameState.SceneViewId;
        var probe = view.gameObject.AddComponent<SnapshotProbe>();
        // A mission with no cars, enemies, other players' bodies, objectives, buttons, HUD entries, triggers or waves.
        (MissionManager.Cars, MissionManager.Objectives, ResourceManager.PlayersInventoryScripts, ResourceManager.HudObjectivesInfoControlV2) = (null, [], [], null);
        (ActionManager.Triggers, ResourceManager.EnemyWaveControllerScript) = ([], null);
        // These lists are static and may hold entries from earlier, which would add calls to the
        // snapshot.
        ResourceManager.AllCopsEnemyAiNew.Clear();
        Control3dButtons.AllButtons.Clear();
        Frames(0.2f);

        peer.LeaveRoom(true);
        Pump(() => !flow.Match.IsPlayerActive("peer1"), "the player drops out");
        peer.RejoinRoom(PhotonNetwork.CurrentRoom!.Name);
        // SetMissionState closes the snapshot, so once it is here the calls before it are
        // complete.
        Pump(() => probe.Calls.Contains("SetMissionState:peer1"), "the snapshot for him arrives");

        // With the mission empty, five of the fourteen calls remain. The whole list is compared,
        // so a missing, additional or swapped call fails, and so does one addressed to anybody but
        // peer1.
        Assert.Equal(["ClearState:peer1", "RemoveDisabledEnemies:peer1", "SetPlayersActiveState:peer1", "SetWaves():peer1", "SetMissionState:peer1"], probe.Calls);
    }
}
