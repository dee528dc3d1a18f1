using System.Numerics;
using Assets.DataModels;
using Engine;
using Engine.SceneManagement;
using Engine.UI;
using Platform.Rooms;
using static Game.Tests.Multiplayer.RoomBed;

namespace Game.Tests.Multiplayer;

/// <summary>
/// The crime map's multiplayer mission panel and the lobby in the shipped menu scene, taking the game and another
/// player from the search to the mission scene against a local room server: the master's mission id, everyone's room
/// data, the countdown, and the failures, leavers and master switches on the way.
/// </summary>
public sealed class LobbyFlowTests : IDisposable
{
    RoomBed bed = new();
    readonly LobbyBackend backend = new();
    readonly List<int> missionIdsSeenByPeer = [];
    MultiplayerMissionPanel panel = null!;
    int peers;
    LobbyPanel lobby = null!;

    sealed class EventTap(List<int> seen) : IOnEventCallback
    {
        public void OnEvent(EventData photonEvent)
        {
            if (photonEvent.Code == PhotonEventHandler.EventCodes.EC_MP_MISSION_ID && photonEvent.CustomData is object?[] { Length: > 0 } content && content[0] is int id)
                seen.Add(id);
        }
    }

    public LobbyFlowTests() => OpenMenu();

    void OpenMenu()
    {
        BackendService.Backend = backend;
        MetaDataStep.Apply(Game.Tests.Config.ConfigFolder.Reply(Game.Tests.Config.ConfigFolder.AuthoredMetaData()));
        CardTables.BuildLookups();
        Data.Player.PlayerID = "game";
        Data.Player.DisplayName = "Game";
        Data.Player.Region = 3;
        EquipItem.MPMissionID = -1;
        // The player refused the microphone for good earlier, so the search starts without the dialogs.
        KeyValueStore.SetInt(MultiplayerMissionPanel.RecordAudioPermission, 0);
        // The shipped menu; the mission scenes stay unregistered, so the match's scene load is only asked for.
        SceneManager.RegisterDocument(GameScenes.MenuIndex, GameScenes.MenuNew, "scenes/" + GameScenes.MenuNew + ".json");
        SceneManager.LoadScene(GameScenes.MenuIndex);
        Frames(0.5f);
        // The peers speak the bed's client version.
        MultiplayerManager.Instance.Init("game", "Game", "1.0");
        panel = EngineObject.FindObjectOfType<MultiplayerMissionPanel>(true)!;
        lobby = EngineObject.FindObjectOfType<LobbyPanel>(true)!;
    }

    const string SceneFixtureBank = Game.Tests.Scene.SceneFixture.BankScene;

    // The walk leaves the game in a multiplayer mission with this backend: later tests start from single play without one.
    public void Dispose()
    {
        Game.Tests.Config.ConfigFolder.ClearMetaData();
        BackendService.Backend = null;
        (EquipItem.PlayedMissionType, EquipItem.MultiplayerType, EquipItem.MPMissionEloSpan) = (default, default, 0);
        bed.Dispose();
    }

    RoomClient JoinPeer()
    {
        backend.Sent.Clear();
        missionIdsSeenByPeer.Clear();
        // The crime map's multiplayer panel, opened as its map button does; its find-crew button opens the lobby and searches.
        ViewControl.Control!.ShowCrimeMapView();
        EquipItem.SelectedMission = panel.GetComponent<RectTransform>();
        EngineObject.FindObjectOfType<CrimeMapPanel>()!.ShowMultiplayerMissionPanel();
        panel.Set2Players(2);
        panel.EnabledFindCrew!.GetComponent<Button>()!.onClick.Invoke();
        Pump(() => panel.CurrentRoom?.GetState is JoinedRoomState, "the game's room is created");
        var peer = bed.Peer("peer" + ++peers);
        peer.AddCallbackTarget(new EventTap(missionIdsSeenByPeer));
        peer.JoinRoom(panel.CurrentRoom!.RoomData!.RoomId!);
        Pump(() => panel.CurrentRoom.GetState is RoomReadyState, "the peer fills the room");
        return peer;
    }

    // The other player holds the mission and the loadouts; the game's own loadout count stands for the peer's loadout.
    void EveryoneReady(RoomClient peer)
    {
        // Room data that fails eleven times is asked for again a second apart.
        Pump(() => PhotonNetwork.LocalPlayer.CustomProperties.ContainsKey(MPMatch.MissionDataLoadedKey), "the game loads the room's mission", 15000);
        peer.LocalPlayer.SetCustomProperties(new Hashtable { [MPMatch.MissionDataLoadedKey] = 1, [MPMatch.OtherLoadoutsLoadedKey] = 1 });
        panel.CurrentMatch!.SetClientLoadedOtherPlayersLoadout();
    }

    // One room service for the whole walk: each new attempt leaves the one before, as the panel does.
    [Fact]
    public void Attempts_in_a_row_a_leaver_a_master_switch_failing_requests_and_a_full_start_each_end_as_the_lobby_promises()
    {
        A_leaver_stops_the_countdown_and_frees_only_his_own_widget();
        A_master_switch_before_the_mission_id_drops_the_former_masters_reply_and_the_new_master_asks_again();
        Eleven_failed_room_data_replies_are_retried_a_second_apart_and_the_match_goes_on();
        The_twelfth_failed_room_data_reply_in_a_row_ends_the_attempt_in_error_1003_whose_message_leads_back_to_the_crime_map();
        Only_the_master_asks_for_the_mission_both_fetch_the_room_data_and_the_lobby_counts_down_to_the_mission_scenes_load();
    }

    // The next room test in the same process meets what this one's teardown left behind.
    [Fact]
    public void After_a_lobby_and_its_room_service_are_torn_down_a_fresh_room_service_takes_the_next_attempt_to_its_countdown()
    {
        A_leaver_stops_the_countdown_and_frees_only_his_own_widget();
        Dispose();
        bed = new RoomBed();
        OpenMenu();

        var peer = JoinPeer();
        EveryoneReady(peer);
        Pump(() => lobby.Counter > 0f, "the countdown starts");
    }

    // One against one leaves the lobby a single place for the other player: once he fills the room it takes him, named,
    // and no place goes on searching.
    [Fact]
    public void A_full_room_of_two_seats_its_other_player_by_name_and_shows_no_search()
    {
        JoinPeer();

        Assert.Equal(2, PhotonNetwork.CurrentRoom!.MaxPlayers);
        Assert.False(lobby._player02!.gameObject.activeSelf);
        // His character is not dressed yet: the place names him as he announced himself.
        var character = new GameObject("Peer character");
        character.AddComponent<InventoryServer>();
        var other = new MPPlayerData(character, "peer", 0, 100, 50, false, "Peer", 1);
        Assert.Same(lobby._mpSlot01, LobbyPanel.GetMpCharacterSlot(other));
        Assert.Equal((MpLobbyStats.SlotState.Stats, "Peer"), (lobby._player01!.CurrentSlotState, lobby._player01.PlayerName!.text));
        Assert.Null(LobbyPanel.GetMpCharacterSlot(new MPPlayerData(new GameObject("Nobody"), "nobody", 0, 100, 50, false, "Nobody", 1)));
    }

    // What the players see once the room is full and counting: the search box is gone with its label, no place shows
    // the name of its state, and the other player's character stands above his card rather than over it.
    [Fact]
    public void The_countdown_shows_no_search_box_no_state_names_and_the_other_player_above_his_card()
    {
        var peer = JoinPeer();
        EveryoneReady(peer);
        Pump(() => lobby.Counter > 0f, "the countdown starts");

        Assert.Empty(lobby._loadingTransform!.GetComponentsInChildren<Graphic>().Where(g => g.gameObject.activeInHierarchy).Select(g => g.name));
        Assert.All(new[] { lobby._player00!, lobby._player01!, lobby._player02! }, place => Assert.False(place.TestText!.gameObject.activeInHierarchy, place.name));

        var camera = Engine.Rendering.Camera.main!;
        var corners = new Vector3[4];
        lobby._player01!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var feet = RectTransformUtility.WorldToScreenPoint(camera, lobby._mpSlot01!.position);
        var head = RectTransformUtility.WorldToScreenPoint(camera, lobby._mpSlot01.position + new Vector3(0f, 1.8f, 0f));
        Assert.True(feet.Y >= corners[1].Y, $"the character's feet at {feet} stand inside his card, whose top is at {corners[1].Y}");
        Assert.True(head.Y <= Engine.Rendering.Screen.height, $"the character's head at {head} is cut off by the top of the screen");
        Assert.InRange((feet.X + head.X) / 2f, corners[0].X, corners[2].X);
    }

    void Only_the_master_asks_for_the_mission_both_fetch_the_room_data_and_the_lobby_counts_down_to_the_mission_scenes_load()
    {
        var peer = JoinPeer();
        EveryoneReady(peer);
        Pump(() => lobby.Counter > 0f, "the countdown starts");

        var shown = new List<string>();
        var label = lobby._countDown!;
        Pump(() =>
        {
            if (shown.LastOrDefault() != label.text)
                shown.Add(label.text);
            return bed.Log.Any(l => l.Text.Contains("'" + SceneFixtureBank + "'", StringComparison.Ordinal));
        }, "the match asks for the mission's scene", 12000);

        Assert.Equal(1, backend.Count("GET_MP_MISSION_ID"));
        var request = backend.Sent.Single(s => s.Key == "GET_MP_MISSION_ID").Attributes;
        Assert.Equal(["game", "peer" + peers], ((IEnumerable<string>)request["PLAYER_IDS"]!).Order());
        Assert.Equal([LobbyBackend.Mission], missionIdsSeenByPeer);
        Assert.Equal(1, backend.Count("GET_MP_ROOM_DATA_BY_ID"));
        Assert.Equal(["HEIST STARTS IN 5", "HEIST STARTS IN 4", "HEIST STARTS IN 3", "HEIST STARTS IN 2", "HEIST STARTS IN 1", "HEIST STARTS IN 0"], shown.Where(s => s.Length > 0));
        Assert.Equal(SceneFixtureBank, MissionManager.SceneName);
    }

    void Eleven_failed_room_data_replies_are_retried_a_second_apart_and_the_match_goes_on()
    {
        backend.RoomDataFailures = 11;
        var peer = JoinPeer();
        EveryoneReady(peer);
        Assert.Equal(12, backend.Count("GET_MP_ROOM_DATA_BY_ID"));
    }

    void The_twelfth_failed_room_data_reply_in_a_row_ends_the_attempt_in_error_1003_whose_message_leads_back_to_the_crime_map()
    {
        backend.RoomDataFailures = 12;
        JoinPeer();
        Assert.True(UI_PanelControlWithFade.IsPanelActive(MenuScreens.Lobby.Panel));
        Pump(() => PopupController.Instance!.ActivePopup is MessagePopupPanel, "the cannot-start message opens", 20000);

        Assert.Equal(PhotonErrorCode.FailedToGetRoomData, panel.CurrentRoom!.LastErrorCode);
        Assert.Null(panel.CurrentMatch);
        Assert.Equal(12, backend.Count("GET_MP_ROOM_DATA_BY_ID"));
        var message = (MessagePopupPanel)PopupController.Instance!.ActivePopup!;
        Assert.Equal("Could not connect to the match. Error 1003", message._textMessage!.text);

        message.GetComponentInChildren<Button>()!.onClick.Invoke();
        Pump(() => !UI_PanelControlWithFade.IsPanelActive(MenuScreens.Lobby.Panel), "the lobby closes");
        Assert.True(UI_PanelControlWithFade.IsPanelActive(MenuScreens.CrimeMap.Panel));
        Assert.False(PhotonNetwork.InRoom);
    }

    void A_leaver_stops_the_countdown_and_frees_only_his_own_widget()
    {
        var peer = JoinPeer();
        EveryoneReady(peer);
        Pump(() => lobby.Counter > 0f, "the countdown starts");
        lobby._player01!.SetData(new GameObject("Peer character"), System.Numerics.Vector3.Zero, new MPPlayerData(null, "peer", 0, 100, 50, false, "Peer", 1));
        lobby._player02!.SetData(new GameObject("Other character"), System.Numerics.Vector3.Zero, new MPPlayerData(null, "peer-2", 0, 100, 50, false, "Peer 2", 1));

        peer.LeaveRoom(false);
        Pump(() => lobby.Counter < 0f, "the countdown stops");
        Frames(6f);
        Assert.NotEqual(SceneFixtureBank, SceneManager.GetActiveScene().name);
        Assert.True(lobby._loading!.gameObject.activeSelf);

        // "peer" is a prefix of "peer-2": only the leaver's own widget empties.
        lobby.RefreshSlots("peer");
        Assert.Equal(MpLobbyStats.SlotState.SearchForPlayer, lobby._player01.CurrentSlotState);
        Assert.Equal(MpLobbyStats.SlotState.Stats, lobby._player02.CurrentSlotState);
        lobby.SetUpSlotsOnReconnect("peer-2");
        Assert.Equal(MpLobbyStats.SlotState.SearchForPlayer, lobby._player01.CurrentSlotState);
    }

    void A_master_switch_before_the_mission_id_drops_the_former_masters_reply_and_the_new_master_asks_again()
    {
        backend.HoldMissionId = true;
        var peer = JoinPeer();
        Pump(() => backend.Held.Count == 1, "the master asks for the mission");
        PhotonNetwork.SetMasterClient(PhotonNetwork.PlayerListOthers[0]);
        Pump(() => !PhotonNetwork.IsMasterClient, "the peer becomes master");
        backend.Held.Dequeue()();
        Frames(0.5f);
        Assert.Empty(missionIdsSeenByPeer);

        // A mission id from someone who is not the master is not taken.
        panel.MissionIDReceivedCallback(new EventData(PhotonEventHandler.EventCodes.EC_MP_MISSION_ID, PhotonNetwork.LocalPlayer.ActorNumber, new object?[] { 999 }));
        peer.Operations.SetMasterClient(peer.CurrentRoom!.Players.Values.First(p => p.UserId == "game"));
        backend.HoldMissionId = false;
        Pump(() => PhotonNetwork.LocalPlayer.CustomProperties.ContainsKey(MPMatch.MissionDataLoadedKey), "the new master's mission reaches everyone");

        Assert.Equal(2, backend.Count("GET_MP_MISSION_ID"));
        Assert.Equal([LobbyBackend.Mission], missionIdsSeenByPeer);
        Assert.Equal([LobbyBackend.Mission], backend.Sent.Where(s => s.Key == "GET_MP_ROOM_DATA_BY_ID").Select(s => (int)s.Attributes["MISSION_ID"]!));
    }
}
