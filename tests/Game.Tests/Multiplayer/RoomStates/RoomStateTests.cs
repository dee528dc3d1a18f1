/*
 * Takes the game's room through its states against the bed's local server and checks the state,
 * the callbacks, the requests the backend received and the log. FindMatch brings a new room to its
 * first settled state, PeerRoom prepares a room held by another player, and CutFromStartedMatch
 * goes on to a running match whose link is lost. A bed must be open before these helpers run,
 * since it installs the server, the backend and the clock they rely on. The room moves on while
 * Pump or Frames runs frames, so a test waits for a condition before it checks what follows from
 * it.
 */
using Engine;
using Newtonsoft.Json.Linq;
using Platform.Rooms;
using static Game.Tests.Multiplayer.RoomBed;

namespace Game.Tests.Multiplayer;

/// <summary>The room state machine from find-match to a ready room, its master choice, join failures and reconnection, on stepped time.</summary>
public sealed class RoomStateTests
{
    static MPRoom FindMatch(RoomBed bed, byte players = 3, Enumerations.MultiplayerType type = Enumerations.MultiplayerType.MatchMaking)
    {
        var room = MultiplayerManager.Instance.CreateRoom();
        MultiplayerManager.Instance.CreateMatch(room);
        room.FindMatch(type, players);
        // The error state ends the wait too, so a failed join shows up in the caller's own
        // assertion and not as a timeout.
        Pump(() => room.GetState is JoinedRoomState or RoomReadyState or RoomErrorState, "the room is joined");
        return room;
    }

    [Fact]
    public void Find_match_measures_the_regions_asks_the_backend_creates_the_room_and_three_players_make_it_ready()
    {
        using var bed = new RoomBed();
        var entries = new List<string>();
        var room = MultiplayerManager.Instance.CreateRoom();
        // Registered before the search starts, so the first entry is caught. Recording the state's
        // name also shows that GetState already gives the new state when the callback runs.
        room.RegisterCallbackForState(typeof(JoinedRoomState), () => entries.Add("joined:" + room.GetState?.GetType().Name));
        room.RegisterCallbackForState(typeof(RoomReadyState), () => entries.Add("ready"));
        room.FindMatch(Enumerations.MultiplayerType.MatchMaking, 3);
        Pump(() => room.GetState is JoinedRoomState, "the room is created and joined");

        var (key, attributes) = Assert.Single(bed.Backend.Sent);
        Assert.Equal("MATCHMAKING_REQUEST", key);
        var options = JObject.Parse((string)attributes["ROOM_OPTIONS"]!);
        Assert.Equal((3, 1, true, true, false, true), ((int)options["MaxPlayers"]!, (int)options["PlayerTtl"]!, (bool)options["IsVisible"]!,
            (bool)options["IsOpen"]!, (bool)options["CleanupCacheOnLeave"]!, (bool)options["PublishUserId"]!));
        var regions = JArray.Parse((string)attributes["REGION_PING_LIST"]!).Select(r => (int)r["Ping"]!).ToList();
        Assert.Equal(3, regions.Count);
        // Compared with its own sorted copy: the regions must be sent with the lowest ping first.
        Assert.Equal(regions.Order(), regions);
        Assert.True(Guid.TryParse(room.RoomData!.RoomId, out _));
        Assert.Equal((room.RoomData.RoomId, 634L, 2L), (PhotonNetwork.CurrentRoom!.Name, (long)PhotonNetwork.CurrentRoom.CustomProperties["OriginalMissionID"]!,
            (long)PhotonNetwork.CurrentRoom.CustomProperties["RegionNumber"]!));
        // Three wanted less the one who has joined leaves 2.
        Assert.Contains(bed.Log, l => l.Text == "JoinedRoomState:Still waiting for 2");
        Pump(() => PhotonNetwork.LocalPlayer.CustomProperties["MPMR"] is 1f, "the finished ratio of a fresh device is published");

        var second = bed.Peer("second");
        second.JoinRoom(room.RoomData.RoomId!);
        Pump(() => second.InRoom, "the second player joins");
        // Two of three are in, so the room must still be waiting.
        Assert.IsType<JoinedRoomState>(room.GetState);
        var third = bed.Peer("third");
        third.JoinRoom(room.RoomData.RoomId!);
        Pump(() => room.GetState is RoomReadyState && !PhotonNetwork.CurrentRoom!.IsOpen && !PhotonNetwork.CurrentRoom.IsVisible, "the full room is ready and closed");

        // False means he does not stay behind as an inactive player, so his seat is free and the
        // room is short of one again.
        third.LeaveRoom(false);
        Pump(() => room.GetState is JoinedRoomState && PhotonNetwork.CurrentRoom!.IsOpen && PhotonNetwork.CurrentRoom.IsVisible, "a leaver reopens the room");
        // The second "joined" shows that a registered callback stays in place and runs at each
        // entry into its state.
        Assert.Equal(["joined:JoinedRoomState", "ready", "joined:JoinedRoomState"], entries);
    }

    [Theory]
    [InlineData(0.9f, 0.5f, false)]
    [InlineData(0.5f, 0.9f, true)]
    [InlineData(0.7f, 0.7f, false)]
    public void The_master_of_a_ready_room_hands_over_only_to_a_higher_finished_ratio(float masterRatio, float peerRatio, bool peerBecomesMaster)
    {
        using var bed = new RoomBed();
        // The game creates this room and so is its first actor and its master; the peer who joins
        // later is number 2, which the last assertion relies on.
        var room = FindMatch(bed, 2);
        var peer = bed.Peer("peer");
        peer.JoinRoom(room.RoomData!.RoomId!);
        Pump(() => room.GetState is RoomReadyState, "the room is ready");
        PhotonNetwork.LocalPlayer.SetCustomProperties(new Hashtable { ["MPMR"] = masterRatio });
        // The master's ratio has to be in place before the peer's arrives, or the two would be
        // compared with the wrong value on the master's side.
        Pump(() => PhotonNetwork.LocalPlayer.CustomProperties["MPMR"] is float f && f == masterRatio, "the master's ratio is set");
        peer.LocalPlayer.SetCustomProperties(new Hashtable { ["MPMR"] = peerRatio });
        // A fixed half second and not a condition, because in two of the three cases the right
        // outcome is that nothing changes.
        Frames(0.5f);

        Assert.Equal(peerBecomesMaster ? 2 : 1, PhotonNetwork.CurrentRoom!.MasterClientId);
    }

    /// <summary>A room of the game's application and version that another player holds; the game's user may be left in it inactive.</summary>
    static void PeerRoom(RoomBed bed, string name, byte maxPlayers, bool gameInactive = false)
    {
        var owner = bed.Peer("owner");
        // Both times are in milliseconds: an inactive seat and an emptied room last a minute, long
        // enough for the search that follows. With maxPlayers 1 the owner alone fills the room.
        owner.CreateRoom(name, new RoomOptions { MaxPlayers = maxPlayers, PlayerTtl = 60000, EmptyRoomTtl = 60000, PublishUserId = true });
        Pump(() => owner.InRoom, "the other player holds the room");
        if (!gameInactive)
            return;
        // Signs in under the game's own user id, so the seat it leaves behind is one the game can
        // take back.
        var earlier = bed.Peer("game");
        earlier.JoinRoom(name);
        Pump(() => earlier.InRoom, "an earlier session of the game's user joins");
        // That session's link is gone: the service lets one connection a user in at a time.
        earlier.Dispose();
        Pump(() => owner.CurrentRoom!.Players.Values.Any(p => p.UserId == "game" && p.IsInactive), "it is left inactive");
    }

    [Theory]
    [InlineData("full", "MATCHMAKING_REQUEST,MATCHMAKING_REQUEST")]
    [InlineData("missing", "MATCHMAKING_REQUEST,DELETE_PHOTON_ROOM,MATCHMAKING_REQUEST")]
    [InlineData("inactive", "MATCHMAKING_REQUEST")]
    public void A_refused_join_searches_again_or_rejoins_by_its_code(string refusal, string requests)
    {
        using var bed = new RoomBed();
        // "full" is a room of one already taken by its owner, "inactive" a room of three that
        // holds the game's old seat; for "missing" no room is made, so the name leads nowhere.
        if (refusal != "missing")
            PeerRoom(bed, "named", refusal == "full" ? (byte)1 : (byte)3, gameInactive: refusal == "inactive");
        // Only the first answer is scripted. A second search gets a different room, which the last
        // assertion tells by its name.
        bed.Backend.RoomIds.Enqueue("named");
        var room = FindMatch(bed);

        // A full room leads straight to a new search, a missing one is first reported for
        // deletion, and an inactive seat is rejoined without asking the backend again.
        Assert.Equal(requests, string.Join(",", bed.Backend.Sent.Select(s => s.Key)));
        Assert.IsType<JoinedRoomState>(room.GetState);
        Assert.Equal(refusal == "inactive", room.RoomData!.RoomId == "named");
    }

    [Fact]
    public void A_friends_room_joined_by_invitation_is_full_at_its_own_size_whatever_size_the_joiner_last_asked_for()
    {
        using var bed = new RoomBed();
        PeerRoom(bed, "friends-room", 2);
        bed.Backend.RoomIds.Enqueue("friends-room");
        var room = MultiplayerManager.Instance.CreateRoom();
        MultiplayerManager.Instance.CreateMatch(room);
        // The joiner's panel last asked for a bigger room (the PvP start asks for six).
        room.FindMatch(Enumerations.MultiplayerType.PlayingWithFriends, 6);

        Pump(() => room.GetState is RoomReadyState or RoomErrorState, "the friend's room of two is full with the joiner");
        Assert.IsType<RoomReadyState>(room.GetState);
        // The six asked for gives way to the joined room's two; with six kept, the owner and the
        // joiner would not make the room ready.
        Assert.Equal(2, room.MaxPlayers);
    }

    [Theory]
    [InlineData("full", 32765)]
    [InlineData("missing", 32758)]
    [InlineData("refused otherwise", 32752)]
    public void A_friends_room_that_cannot_be_joined_ends_in_an_error_for_the_player(string refusal, int shownCode)
    {
        using var bed = new RoomBed();
        if (refusal == "full")
            PeerRoom(bed, "friends-room", 1);
        bed.Backend.RoomIds.Enqueue("friends-room");
        var room = MultiplayerManager.Instance.CreateRoom();
        room.FindMatch(Enumerations.MultiplayerType.PlayingWithFriends, 2);
        if (refusal == "refused otherwise")
        {
            Pump(() => room.GetState is JoinFriendsRoomState, "the friend's room is being joined");
            // Raised by hand once the join is under way. No frame runs between this call and the
            // assertions, so the error state must be entered within the callback.
            PunMonobehaviourProxy.Instance.OnJoinRoomFailed((short)shownCode, "refused");
        }
        else
            Pump(() => room.GetState is RoomErrorState, "the join fails");

        Assert.IsType<RoomErrorState>(room.GetState);
        Assert.Equal((shownCode, PhotonErrorCode.GetErrorMessage(shownCode)), (room.LastErrorCode, room.LastErrorMessage));
        // Only a missing room is reported for deletion; a full one still exists and belongs to the
        // friend.
        Assert.Equal(refusal == "missing", bed.Backend.Sent.Any(s => s.Key == "DELETE_PHOTON_ROOM"));
    }

    [Fact]
    public void A_friends_request_error_names_its_code_or_the_backend_error()
    {
        using var bed = new RoomBed();
        bed.Backend.FriendsError = 32765;
        var room = MultiplayerManager.Instance.CreateRoom();
        room.RegionList = [new Region { Code = "eu", Ping = 1 }];
        room.FindMatch(Enumerations.MultiplayerType.PlayingWithFriends, 2);
        Pump(() => room.GetState is RoomErrorState, "the request fails");

        // The code from the backend is kept as it is, and the message is the text found under the
        // key that ends in that code.
        Assert.Equal((32765, LocalizationController.GetTextValue("Photon_Error_32765")), (room.LastErrorCode, room.LastErrorMessage));
    }

    [Fact]
    public void A_dropped_client_rejoins_its_match_and_is_joined_again()
    {
        using var bed = new RoomBed();
        var room = FindMatch(bed, 2);
        var peer = bed.Peer("peer");
        peer.JoinRoom(room.RoomData!.RoomId!);
        Pump(() => room.GetState is RoomReadyState, "the room is ready");
        room.SetMatchStarted();
        // Checked without running a frame: the state changes within SetMatchStarted.
        Assert.IsType<MatchStartedState>(room.GetState);
        Assert.True(GameObject.Find("MasterClientMonitor").Exists());
        // The room is created with a time to live of 1, so a drop before the longer one arrives
        // could cost the player his seat.
        Pump(() => PhotonNetwork.CurrentRoom!.PlayerTtl == room.PlayerTTLMatch, "the master keeps dropped players for the match");
        var entries = new List<string>();
        room.RegisterCallbackForState(typeof(ReConnectedToRoomState), () => entries.Add("reconnected"));

        bed.Host.DropUser("game");
        Pump(() => room.GetState is ReConnectToRoomState, "the drop is noticed", 10000);
        Pump(() => room.GetState is RoomReadyState or JoinedRoomState, "the client is back in its room", 10000);

        // One entry in all: the client came back through a single reconnection. The retry count is
        // then 0 again, and the log shows that the attempts were numbered from 0.
        Assert.Equal(["reconnected"], entries);
        Assert.Equal(0, room.NrConnectionRetries);
        Assert.Contains(bed.Log, l => l.Text == "ReConnectToRoomState:TryReconnect:0");
    }

    // A started match of two whose local player has just lost his link: the service has seen him go, the room holds his seat.
    static (MPRoom Room, RoomClient Peer, float CutAt) CutFromStartedMatch(RoomBed bed)
    {
        var room = FindMatch(bed, 2);
        var peer = bed.Peer("peer");
        peer.JoinRoom(room.RoomData!.RoomId!);
        Pump(() => room.GetState is RoomReadyState, "the room is ready");
        room.SetMatchStarted();
        Pump(() => PhotonNetwork.CurrentRoom!.PlayerTtl == room.PlayerTTLMatch, "the master keeps dropped players for the match");
        // Taken just before the cut, so that callers can measure the attempts from the moment the
        // link went.
        var cutAt = Time.realtimeSinceStartup;
        // CutLink keeps the client off until RestoreLink, and DropUser makes the service notice at
        // once. With DropUser alone the client could return straight away, as in the test above.
        PhotonNetwork.Client.CutLink();
        bed.Host.DropUser("game");
        // Watched through the peer, because the cut client hears nothing more from the room.
        Pump(() => peer.CurrentRoom!.Players.Values.Any(p => p.UserId == "game" && p.IsInactive), "the service sees the player go");
        Assert.IsType<ReConnectToRoomState>(room.GetState);
        return (room, peer, cutAt);
    }

    /// <summary>
    /// The mark is cleared by sending the quit flag with an empty object as its data; other quit
    /// flag requests do not count.
    /// </summary>
    static bool SentQuitMarkClear(RoomBed bed) => bed.Backend.Sent.Any(s => s.Key == "SET_QUIT_FLAG" && (string?)s.Attributes["DATA"] == "{}");

    [Theory]
    [InlineData(5f)]
    [InlineData(15f)]
    [InlineData(30f)]
    public void A_link_back_within_the_rooms_time_to_live_rejoins_the_match_as_the_same_player(float cutSeconds)
    {
        using var bed = new RoomBed();
        var (room, peer, _) = CutFromStartedMatch(bed);
        var actor = PhotonNetwork.LocalPlayer.ActorNumber;
        var entries = new List<string>();
        room.RegisterCallbackForState(typeof(ReConnectedToRoomState), () => entries.Add("reconnected"));
        room.RegisterCallbackForState(typeof(ReConnectToRoomFailedState), () => entries.Add("failed"));

        // Attempts made in this time fail against the cut link, and the room must go on trying
        // until the link is back.
        Frames(cutSeconds);
        PhotonNetwork.Client.RestoreLink();
        // Either outcome ends the wait, so a failed reconnection is reported as "failed" and not
        // as a timeout.
        Pump(() => entries.Count > 0, "the reconnection ends", 10000);

        Assert.Equal(["reconnected"], entries);
        // The same actor number shows that he took back his old seat and did not join as a new
        // player.
        Assert.Equal(actor, PhotonNetwork.LocalPlayer.ActorNumber);
        Pump(() => peer.CurrentRoom!.Players.Values.Any(p => p.UserId == "game" && !p.IsInactive), "the peer sees him back");
        Assert.False(SentQuitMarkClear(bed));
    }

    [Fact]
    public void A_cut_link_is_tried_at_growing_waits_until_the_room_no_longer_holds_the_player()
    {
        using var bed = new RoomBed();
        var (room, _, start) = CutFromStartedMatch(bed);
        var attempts = new List<float>();
        void Record(string message, string stackTrace, LogType type)
        {
            // The log line written at each attempt is the only trace used to time it, so its
            // wording matters to this test.
            if (message.StartsWith("ReConnectToRoomState:TryReconnect:", StringComparison.Ordinal))
                attempts.Add(Time.realtimeSinceStartup - start);
        }
        Application.logMessageReceived += Record;
        var window = ReconnectSchedule.Window(room.PlayerTTLMatch);
        // Waits for the whole reconnection window and 5 s more, turned into milliseconds. Null
        // also counts, as the room may already have been cleaned up after giving up.
        Pump(() => room.GetState is ReConnectToRoomFailedState or null, "the reconnection gives up", (int)((window + 5f) * 1000f));
        Application.logMessageReceived -= Record;
        // Pairs each attempt with the next: attempts at 2, 6 and 11 s give gaps of 4 and 5 s.
        var gaps = attempts.Zip(attempts.Skip(1), (a, b) => b - a).ToList();

        Assert.InRange(attempts[0], 1.9f, 2.2f);
        // 2 s, 4 s, then 5 s apart; the last one comes as the room's hold ends.
        Assert.InRange(gaps[0], 3.9f, 4.1f);
        // The first gap is checked above, and the last is left out because the end of the window
        // may cut it short.
        Assert.All(gaps.Skip(1).SkipLast(1), gap => Assert.InRange(gap, 4.9f, 5.1f));
        Assert.InRange(gaps[^1], 0f, 5.1f);
        Assert.InRange(attempts[^1], window - 0.2f, window + 0.2f);
        Assert.True(room.LostToService);
    }

    // A mission's end screen marks the match as quit when the mission begins; only its own mark is cleared.
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_reconnection_that_ends_clears_the_quit_mark_only_when_the_service_could_not_take_the_player_back(bool seatExpired, bool inMission, bool cleared)
    {
        using var bed = new RoomBed();
        var room = FindMatch(bed, 2);
        // An object of this name is what makes the game count as inside a mission here.
        if (inMission)
            new GameObject("CanvasNewImported");
        if (seatExpired)
        {
            var peer = bed.Peer("peer");
            peer.JoinRoom(room.RoomData!.RoomId!);
            Pump(() => room.GetState is RoomReadyState, "the room is ready");
            // A room that keeps nobody who drops: the player's seat goes with his link, as after a long outage.
            PhotonNetwork.CurrentRoom!.SetCustomProperties(new Hashtable { [GamePropertyKey.PlayerTtl] = 0 });
            // The drop must come after the new time to live has arrived, or the seat would still
            // be held and the rejoin would succeed.
            Pump(() => PhotonNetwork.CurrentRoom!.PlayerTtl == 0, "the room keeps no dropped player");
            bed.Host.DropUser("game");
        }
        else
        {
            // With the server gone no attempt can get an answer; the disconnection is then raised
            // by hand, so the reconnection starts without waiting for a timeout.
            bed.Host.Dispose();
            PunMonobehaviourProxy.Instance.OnDisconnected(DisconnectCause.ServerTimeout);
        }
        // Outside a mission the failed reconnection ends the match, and the match cleans its room up.
        Pump(() => room.GetState is ReConnectToRoomFailedState or null, "the reconnection ends", 30000);

        // Cleared in one case of three: in a mission with the service out of reach. With the seat
        // expired the service did answer, and outside a mission there is no mark of its own to
        // clear.
        Assert.Equal(cleared, SentQuitMarkClear(bed));
        // Code 32748 comes from a service that refuses the rejoin, so it is logged only in the
        // case where the server is still running.
        Assert.Equal(seatExpired, bed.Log.Any(l => l.Text.StartsWith("ReConnectToRoomState:OnJoinRoomFailed:ReturnCode:32748", StringComparison.Ordinal)));
    }
}
