/*
 * Plays whole room sessions with several clients against one in-process server: creating, joining,
 * dropping, rejoining, caching events and passing on the master role. A test makes a RoomTestBed,
 * gets clients from Connect or CreateRoomWith, acts on them, and pumps frames until the effect
 * shows on the clients. Nothing travels between clients without frames, so an action is followed
 * by a pump before its result is read. Each client's callbacks gather in its CallbackLog, which is
 * kept across reconnects. Actor numbers follow the join order, so the first client is 1 and starts
 * as master.
 */
using Platform.Rooms;

namespace Platform.Tests.Rooms;

[Collection(RoomsCollection.Name)]
public sealed class RoomSessionTests
{
    [Fact]
    public void Three_clients_create_join_and_join_random_and_see_properties_everywhere()
    {
        using var bed = new RoomTestBed();
        var a = bed.Connect("a");
        var b = bed.Connect("b");
        var c = bed.Connect("c");
        a.CreateRoom("r1", new RoomOptions { MaxPlayers = 3, PublishUserId = true, CustomRoomProperties = new Hashtable { ["mission"] = 7L } });
        bed.Pump(() => a.InRoom, "a creates");
        b.JoinRoom("r1");
        bed.Pump(() => b.InRoom, "b joins by name");
        c.JoinRandomRoom(null, 3);
        bed.Pump(() => c.InRoom && a.CurrentRoom!.PlayerCount == 3 && b.CurrentRoom!.PlayerCount == 3, "c joins at random");

        // Only lines ending in "Room" are compared, so other callbacks may come between, but
        // creation must be reported before the join.
        Assert.Equal(["CreatedRoom", "JoinedRoom"], bed.Log(a).Lines.Where(l => l.EndsWith("Room")).Take(2));
        Assert.All(new[] { a, b, c }, client => Assert.Equal([1, 2, 3], client.PlayerList.Select(p => p.ActorNumber)));
        Assert.Equal(["a", "b", "c"], c.PlayerList.Select(p => p.UserId));
        Assert.True(a.IsMasterClient);
        Assert.Equal(7L, c.CurrentRoom!.CustomProperties["mission"]);

        b.CurrentRoom!.SetCustomProperties(new Hashtable { ["MultiplayerType"] = 3 });
        c.LocalPlayer.SetCustomProperties(new Hashtable { ["MDL"] = 1, ["SL"] = 1 });
        // Equals compares boxed values, so the type must survive the trip too: a short 3 would not
        // equal the int 3.
        bed.Pump(() => new[] { a, b, c }.All(x => Equals(x.CurrentRoom!.CustomProperties["MultiplayerType"], 3) &&
            Equals(x.CurrentRoom.GetPlayer(3)!.CustomProperties["MDL"], 1)), "properties reach everybody, the sender too");
        Assert.Contains("RoomProps:MultiplayerType", bed.Log(b).Lines);

        // Player 3 holds MDL and SL, so removing MDL must leave a count of 1; a stored null would
        // leave 2.
        c.LocalPlayer.SetCustomProperties(new Hashtable { ["MDL"] = null });
        bed.Pump(() => a.CurrentRoom!.GetPlayer(3)!.CustomProperties.Count == 1 && !c.LocalPlayer.CustomProperties.ContainsKey("MDL"),
            "a null value removes the key, at the sender too");

        a.CurrentRoom!.SetCustomProperties(new Hashtable { [GamePropertyKey.PlayerTtl] = 15000 });
        bed.Pump(() => c.CurrentRoom!.PlayerTtl == 15000, "the master sets the player time-to-live by its byte key");
    }

    [Fact]
    public void Master_hands_over_when_the_master_drops_and_a_rejoin_in_time_keeps_the_actor_and_its_cache()
    {
        using var bed = new RoomTestBed();
        // The time-to-live counts in room time: 1500 ms leaves b room to drop and rejoin, yet runs
        // out for a within the 4000 ms wait near the end.
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3, PlayerTtl = 1500, CleanupCacheOnLeave = false }, "a", "b", "c");
        var (a, b, c) = (clients[0], clients[1], clients[2]);
        // Cached in the room so that b, who does not hear its own event when raising it, receives
        // it after its rejoin.
        b.RaiseEvent(25, new object?[] { "Player/Remote", 2 }, new RaiseEventOptions { CachingOption = EventCaching.AddToRoomCache }, SendOptions.SendReliable);
        bed.Pump(() => bed.Log(c).Events.Count == 1, "the spawn event arrives");

        a.SimulateConnectionLoss();
        bed.Pump(() => b.IsMasterClient && c.CurrentRoom!.MasterClientId == 2, "the master role moves to the next player");
        Assert.Contains("Master:2", bed.Log(c).Lines);
        // With a time-to-live set, a dropped player stays listed as inactive and keeps its actor
        // number until the time is up.
        Assert.True(c.CurrentRoom!.GetPlayer(1)!.IsInactive);

        b.SimulateConnectionLoss();
        // Waiting until c sees b inactive makes the later wait for b's return meaningful;
        // otherwise it could hold before b had dropped.
        bed.Pump(() => c.IsMasterClient && c.CurrentRoom!.GetPlayer(2)!.IsInactive, "b drops too");
        Assert.True(b.ReconnectAndRejoin());
        bed.Pump(() => b.InRoom, "b rejoins within the time-to-live");
        Assert.Equal(2, b.LocalPlayer.ActorNumber);
        Assert.Contains(bed.Log(b).Events, e => e.Code == 25 && e.Sender == 2);
        bed.Pump(() => !c.CurrentRoom!.GetPlayer(2)!.IsInactive, "c sees b back");
        Assert.Contains("Entered:2", bed.Log(c).Lines);

        bed.Pump(() => c.CurrentRoom!.GetPlayer(1) is null, "a's time-to-live runs out", 4000);
        Assert.Contains("Left:1:gone", bed.Log(c).Lines);
        a.ReconnectAndRejoin();
        bed.Pump(() => bed.Log(a).FailureCodes.Count > 0, "a's late rejoin is refused");
        Assert.Equal(ErrorCode.JoinFailedWithRejoinerNotFound, bed.Log(a).FailureCodes[^1]);
    }

    [Fact]
    public void A_cut_link_drops_the_player_and_opens_no_connection_until_it_is_restored_then_he_rejoins_as_himself()
    {
        using var bed = new RoomTestBed();
        // The time-to-live outlasts the two 5000 ms waits below together, so b's place cannot
        // expire while the test runs.
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2, PlayerTtl = 20000 }, "a", "b");
        var (a, b) = (clients[0], clients[1]);

        b.CutLink();
        // No frame runs after the cut: the client knows at once that it is offline, and a rejoin
        // attempt reports false instead of starting.
        Assert.False(b.IsConnected);
        Assert.False(b.ReconnectAndRejoin());
        // The bed gives the server a disconnect timeout of 1000 ms, well inside this wait.
        bed.Pump(() => a.CurrentRoom!.GetPlayer(2)!.IsInactive, "the service notices the silent player");
        b.RestoreLink();
        Assert.True(b.ReconnectAndRejoin());
        bed.Pump(() => b.InRoom && !a.CurrentRoom!.GetPlayer(2)!.IsInactive, "b is back");
        // Actor 2 and a count of 2 show that b took up its old place; a fresh join would have
        // brought a new number.
        Assert.Equal((2, 2), (b.LocalPlayer.ActorNumber, a.CurrentRoom!.PlayerCount));
    }

    [Fact]
    public void A_late_joiner_gets_cached_events_in_order_without_those_of_a_player_who_left()
    {
        using var bed = new RoomTestBed();
        // With CleanupCacheOnLeave the server drops a player's cached events when he leaves, which
        // is why b's event 31 must not reach the late joiner.
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 4, CleanupCacheOnLeave = true }, "a", "b");
        var (a, b) = (clients[0], clients[1]);
        var cached = new RaiseEventOptions { CachingOption = EventCaching.AddToRoomCache };
        for (var i = 0; i < 5; i++)
            a.RaiseEvent(22, i, cached, SendOptions.SendReliable);
        b.RaiseEvent(31, "b's speaker", cached, SendOptions.SendReliable);
        a.RaiseEvent(24, "not cached", RaiseEventOptions.Default, SendOptions.SendReliable);
        // Five cached events and one uncached make six; b's own event 31 is not sent back to it.
        bed.Pump(() => bed.Log(b).Events.Count == 6, "b hears a's events");

        b.LeaveRoom(false);
        bed.Pump(() => a.CurrentRoom!.PlayerCount == 1, "b leaves for good");
        var late = bed.Connect("late");
        late.JoinRoom("room");
        bed.Pump(() => late.InRoom && bed.Log(late).Events.Count >= 5, "the late joiner gets the cache");
        // The wait above ends at five events; these extra frames give a wrong sixth one time to
        // arrive before the exact comparison.
        bed.PumpFor(100);

        Assert.Equal([0, 1, 2, 3, 4], bed.Log(late).Events.Select(e => (int)e.CustomData!));
        Assert.All(bed.Log(late).Events, e => Assert.Equal(1, e.Sender));

        // Clears what actor 1 cached. The request is sent at once and given 100 ms of frames, so
        // the server has handled it before the next client joins.
        a.OpRemoveCompleteCacheOfPlayer(1);
        a.SendAllOutgoingCommands();
        bed.PumpFor(100);
        var later = bed.Connect("later");
        later.JoinRoom("room");
        bed.Pump(() => later.InRoom, "another joiner");
        bed.PumpFor(100);
        Assert.Empty(bed.Log(later).Events);
    }

    [Fact]
    public void Joins_fail_with_the_codes_the_game_handles()
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2 }, "a", "b");
        var other = bed.Connect("c");

        // The log gathers failures over the whole test, so the count is taken before the attempt
        // and the newest code is read once it has grown. A client whose join failed can try again,
        // so one client serves for the whole series.
        void Expect(Action attempt, short code)
        {
            var log = bed.Log(other);
            var before = log.FailureCodes.Count;
            attempt();
            bed.Pump(() => log.FailureCodes.Count > before, $"failure {code}");
            Assert.Equal(code, log.FailureCodes[^1]);
        }

        // The order matters: "room" is full with a and b and still open here, so the attempts
        // below meet a full room before it is closed.
        Expect(() => other.JoinRoom("missing"), ErrorCode.GameDoesNotExist);
        Expect(() => other.JoinRoom("room"), ErrorCode.GameFull);
        Expect(() => other.CreateRoom("room"), ErrorCode.GameIdAlreadyExists);
        Expect(() => other.JoinRandomRoom(), ErrorCode.NoRandomMatchFound);
        clients[0].CurrentRoom!.IsOpen = false;
        clients[1].LeaveRoom(false);
        // Both changes must have arrived first: with b still inside, the refusal could be for a
        // full room instead of a closed one.
        bed.Pump(() => clients[0].CurrentRoom!.PlayerCount == 1 && !clients[0].CurrentRoom!.IsOpen, "room closed with a free place");
        Expect(() => other.JoinRoom("room"), ErrorCode.GameClosed);

        // A second connection of a player still connected is turned away at its greeting, and he keeps his place.
        var twin = bed.Connecting("a", new AuthenticationValues("a") { Token = RoomTestBed.Token("a") });
        // The twin's token is valid for "a", so the refusal comes from the user being connected
        // already.
        bed.Pump(() => twin.DisconnectedCause == DisconnectCause.InvalidAuthentication, "the same user's second connection is refused");
        Assert.True(clients[0].InRoom);
    }

    [Fact]
    public void Only_equal_game_versions_meet()
    {
        using var bed = new RoomTestBed();
        var a = bed.Connect("a");
        a.CreateRoom("room", new RoomOptions { MaxPlayers = 2 });
        bed.Pump(() => a.InRoom, "a creates");
        var older = bed.Connect("b", version: "0.9");
        older.JoinRoom("room");
        // The room is open with one of two places free, so the version, 0.9 against the bed's 1.0,
        // is what hides it.
        bed.Pump(() => bed.Log(older).FailureCodes.Count > 0, "the other version looks for the room");
        Assert.Equal(ErrorCode.GameDoesNotExist, bed.Log(older).FailureCodes[0]);
    }

    [Fact]
    public void Set_master_client_is_arbitrated_by_the_server()
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "a", "b", "c");
        var (b, c) = (clients[1], clients[2]);
        // Both asked the master for the role and got no answer, so either may take it.
        foreach (var asking in new[] { b, c })
            asking.RaiseEvent(34, new object?[] { asking.LocalPlayer.ActorNumber }, new RaiseEventOptions { Receivers = ReceiverGroup.MasterClient }, SendOptions.SendReliable);
        bed.PumpFor(2000);
        // Both saw master 1; whichever request the server takes first wins, the other is refused.
        b.CurrentRoom!.SetMasterClient(b.LocalPlayer);
        c.CurrentRoom!.SetMasterClient(c.LocalPlayer);
        bed.PumpFor(300);
        var master = clients[0].CurrentRoom!.MasterClientId;
        Assert.Contains(master, new[] { 2, 3 });
        Assert.All(clients, client => Assert.Equal(master, client.CurrentRoom!.MasterClientId));
        // Equal master ids would also result from two handovers in a row; a single "Master:" line
        // shows that the losing request changed nothing in between.
        Assert.Single(bed.Log(clients[0]).Lines, l => l.StartsWith("Master:"));
    }

    [Fact]
    public void Offline_mode_keeps_rooms_and_events_on_the_client()
    {
        // The bed is here for its frames, which drive the offline client too. The bed did not make
        // that client, so the test attaches a log and disposes of the client itself.
        using var bed = new RoomTestBed();
        var solo = new RoomClient { OfflineMode = true };
        var log = new CallbackLog();
        solo.AddCallbackTarget(log);
        bed.Pump(() => log.Has("ConnectedToMaster"), "offline connect");
        solo.CreateRoom("alone");
        bed.Pump(() => solo.InRoom, "offline room");
        // Receivers must be All, since by default an event does not come back to its sender.
        solo.RaiseEvent(40, 12, new RaiseEventOptions { Receivers = ReceiverGroup.All }, SendOptions.SendReliable);
        bed.Pump(() => log.Events.Count == 1, "the event loops back");
        Assert.True(solo.IsMasterClient);
        Assert.Equal(12, log.Events[0].CustomData);
        solo.Dispose();
    }
}
