/*
 * Sends malformed, unauthorised and badly timed packets to a running room server and checks what
 * it relays, refuses and counts. RoomOfTwo gives most tests a master, actor 1, and another player,
 * actor 2, whose packets are written by hand through a WireWriter. Many tests end with an ordinary
 * event: once it arrives, the packets sent before it have been handled, so counters and missing
 * messages can be checked. A packet that cannot be read counts as malformed, while a readable one
 * that is not permitted counts as refused.
 */
using LiteNetLib;
using Platform.Rooms;
using Platform.Rooms.Protocol;
using static RoomServer.Tests.TestRooms;

namespace RoomServer.Tests;

public sealed class ForgedTrafficTests
{
    /// <summary>
    /// Writes a table with a single entry: the type tag, the count 1, then key and value, both
    /// preceded by their own type tag.
    /// </summary>
    static void Table(WireWriter w, string key, int value)
    {
        w.WriteByte((byte)ContentType.Hashtable);
        w.WriteInt(1);
        w.WriteByte((byte)ContentType.String);
        w.WriteString(key);
        w.WriteByte((byte)ContentType.Int);
        w.WriteInt(value);
    }

    /// <summary>
    /// The request names the master the sender believes is in charge as well as the new one, so the
    /// server can recognise a request based on an outdated view.
    /// </summary>
    static void SetMasterClient(WireWriter w, int newMaster, int expectedMaster)
    {
        w.WriteByte((byte)Operation.SetMasterClient);
        w.WriteInt(newMaster);
        w.WriteInt(expectedMaster);
    }

    /// <summary>
    /// The event rows share one header: operation, event code, receiver group, caching, and a
    /// four-byte count of target actors, here 0, followed by the content. Numbers are
    /// little-endian, so the array count 0, 0, 0, 64 claims 1,073,741,824 elements with no data
    /// behind it. The string row claims 65,535 bytes, and the nested row wraps 12 arrays of one
    /// element around a null.
    /// </summary>
    public static TheoryData<string, byte[]> Garbage => new()
    {
        { "unknown operation", [200, 1, 2, 3] },
        { "truncated event", [(byte)Operation.RaiseEvent, 24] },
        { "string longer than the packet", [(byte)Operation.RaiseEvent, 1, 0, 0, 0, 0, 0, 0, (byte)ContentType.String, 255, 255] },
        { "array count past the end", [(byte)Operation.RaiseEvent, 1, 0, 0, 0, 0, 0, 0, (byte)ContentType.IntArray, 0, 0, 0, 64] },
        { "unknown content type", [(byte)Operation.RaiseEvent, 1, 0, 0, 0, 0, 0, 0, 99] },
        { "trailing bytes", [(byte)Operation.LeaveRoom, 0, 7, 7] },
        { "bad receiver group", [(byte)Operation.RaiseEvent, 1, 9, 0, 0, 0, 0, 0, (byte)ContentType.Null] },
        { "nested too deep", [(byte)Operation.RaiseEvent, 1, 0, 0, 0, 0, 0, 0, .. Enumerable.Repeat(new byte[] { (byte)ContentType.ObjectArray, 1, 0, 0, 0 }, 12).SelectMany(b => b), (byte)ContentType.Null] },
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Garbage_is_dropped_and_counted_and_the_room_keeps_running(string what, byte[] packet)
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        using var pair = RoomOfTwo(host);
        var (master, other) = pair;
        // The count is compared with its earlier value, so the wait ends when this packet has been
        // judged.
        var before = host.Statistics.MalformedPackets;
        other.SendBytes(packet);
        RawClient.Wait(() => host.Statistics.MalformedPackets > before, what);

        other.Send(w => RaiseEvent(w, 1, 42));
        var delivered = master.Expect(ServerMessage.Event);
        // In a relayed event, byte 0 is the message kind, bytes 1 to 4 are the sender's actor
        // number and byte 5 is the event code. Actor 2 is the player who sent the garbage, so he
        // is still in the room.
        Assert.Equal(2, BitConverter.ToInt32(delivered, 1));
    }

    [Fact]
    public void Acting_for_another_actor_or_as_master_is_refused()
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        using var pair = RoomOfTwo(host);
        var (master, other) = pair;

        other.Send(w =>
        {
            w.WriteByte((byte)Operation.SetProperties);
            // The number after the operation says whose properties to set: 1 is the master, so
            // actor 2 is writing for someone else. In the later request 0 stands for the room
            // itself.
            w.WriteInt(1);
            Table(w, "MDL", 1);
        });
        other.Send(w => RaiseEvent(w, 40, 7));
        other.Send(w =>
        {
            w.WriteByte((byte)Operation.Serialize);
            w.WriteUShort(1);
            // View 1001 belongs to the master, so a state update for it from actor 2 has to be
            // refused.
            w.WriteInt(1001);
            w.WriteByte((byte)ContentType.ObjectArray);
            w.WriteInt(0);
        }, DeliveryMethod.Unreliable);
        other.Send(w =>
        {
            w.WriteByte((byte)Operation.Instantiate);
            w.WriteString("Player/Fake");
            w.WriteInt(1005);
            w.WriteBytes(new byte[28]);
            w.WriteByte((byte)ContentType.Null);
        });
        other.Send(w =>
        {
            w.WriteByte((byte)Operation.SetProperties);
            w.WriteInt(0);
            w.WriteByte((byte)ContentType.Hashtable);
            w.WriteInt(1);
            w.WriteByte((byte)ContentType.Byte);
            w.WriteByte(GamePropertyKey.IsOpen);
            w.WriteByte((byte)ContentType.False);
        });
        other.Send(w =>
        {
            w.WriteByte((byte)Operation.RemoveCache);
            w.WriteInt(1);
        });
        // Waits on the count instead of on a following event because the Serialize packet goes
        // unreliably and may be handled out of order with the others.
        RawClient.Wait(() => host.Statistics.RefusedRequests >= 6, "six refusals");

        other.Send(w => RaiseEvent(w, 1, 42));
        var delivered = master.Expect(ServerMessage.Event);
        // This is the first event the master received. Had event 40 been relayed, its code would
        // be here instead of 1.
        Assert.Equal(1, delivered[5]);
        Assert.False(master.Got(ServerMessage.PropertiesChanged));
        Assert.False(master.Got(ServerMessage.Serialize));
        Assert.False(master.Got(ServerMessage.Instantiate));
    }

    // The players' clients decide whose remote calls to act on by the sender the service names, never by the payload.
    [Fact]
    public void A_remote_call_on_another_players_view_reaches_the_others_under_its_real_sender()
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        using var pair = RoomOfTwo(host);
        var (master, other) = pair;

        other.Send(w =>
        {
            w.WriteByte((byte)Operation.Rpc);
            w.WriteInt(1001);
            w.WriteString("SetHp");
            w.WriteByte((byte)RpcTarget.Others);
            w.WriteByte((byte)ContentType.ObjectArray);
            w.WriteInt(1);
            w.WriteByte((byte)ContentType.Int);
            w.WriteInt(1);
        });

        var relayed = master.Expect(ServerMessage.Rpc);
        // Bytes 1 to 4 name the sender, actor 2, and bytes 5 to 8 the view, which stays the
        // master's 1001.
        Assert.Equal((2, 1001), (BitConverter.ToInt32(relayed, 1), BitConverter.ToInt32(relayed, 5)));
    }

    // Another program (a backend run on its own, a test of two games) reads the rooms and each sender's faults over HTTP.
    [Fact]
    public async Task Faults_are_put_on_their_sender_and_the_directory_serves_them_with_the_rooms()
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        using var pair = RoomOfTwo(host);
        var (_, other) = pair;
        // No operation has the number 200, so this packet counts as malformed; the cache removal
        // after it is readable but not permitted, and counts as refused.
        other.SendBytes([200, 1, 2, 3]);
        other.Send(w =>
        {
            w.WriteByte((byte)Operation.RemoveCache);
            w.WriteInt(1);
        });
        // Faults are kept per user id, and x is the second player. A user without an entry yields
        // the default value, so polling early does no harm.
        RawClient.Wait(() => host.Statistics.ByUser.GetValueOrDefault("x") == (1, 1), "one malformed and one refused packet from x");

        var port = LoopbackPorts.Free();
        using var directory = Directory.RoomDirectoryService.Start(host, port);
        using var http = new HttpClient();
        var statistics = System.Text.Json.JsonDocument.Parse(await http.GetStringAsync($"http://127.0.0.1:{port}/statistics")).RootElement;
        var rooms = System.Text.Json.JsonDocument.Parse(await http.GetStringAsync($"http://127.0.0.1:{port}/rooms")).RootElement;

        var x = statistics.GetProperty("ByUser").GetProperty("x");
        Assert.Equal((1, 1), (x.GetProperty("Refused").GetInt64(), x.GetProperty("Malformed").GetInt64()));
        // A user without faults has no entry at all, as opposed to one with zeros.
        Assert.False(statistics.GetProperty("ByUser").TryGetProperty("m", out _));
        // Sorted before comparing, so the test does not depend on the order in which the server
        // lists members.
        Assert.Equal(["m", "x"], rooms.EnumerateArray().Single().GetProperty("Members").EnumerateArray().Select(m => m.GetString()).Order());
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await http.GetAsync($"http://127.0.0.1:{port}/other")).StatusCode);
    }


    [Fact]
    public void Removing_a_leavers_cache_is_a_quiet_no_op_for_a_non_master_while_an_active_players_stays_refused()
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        using var pair = RoomOfTwo(host);
        var (master, other) = pair;
        void RemoveCacheOf(int actor) => other.Send(w =>
        {
            w.WriteByte((byte)Operation.RemoveCache);
            w.WriteInt(actor);
        });

        // Nobody in the room has number 9, so it is treated as a player who has left. Actor 1 is
        // the master and still present, which makes the second request the single refusal expected
        // below.
        RemoveCacheOf(9);
        RemoveCacheOf(1);
        // Relayed in order behind both requests, so both are served when it arrives.
        other.Send(w => RaiseEvent(w, 24, 3));
        master.Expect(ServerMessage.Event);

        Assert.Equal(1, host.Statistics.RefusedRequests);
    }

    [Fact]
    public void Objective_completions_come_from_any_player_while_the_ping_answer_stays_with_the_master()
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        using var pair = RoomOfTwo(host);
        var (master, other) = pair;

        // Event 39 is the ping answer, reserved for the master, whereas event 24 reports an
        // objective and may come from either player.
        other.Send(w => RaiseEvent(w, 39, 1));
        RawClient.Wait(() => host.Statistics.RefusedRequests >= 1, "the ping answer is refused");
        other.Send(w => RaiseEvent(w, 24, 3));
        var delivered = master.Expect(ServerMessage.Event);
        // The first event to reach the master is 24 from actor 2, which also shows that the
        // refused 39 was not passed on.
        Assert.Equal((2, (byte)24), (BitConverter.ToInt32(delivered, 1), delivered[5]));
    }

    [Fact]
    public void A_master_that_has_just_handed_on_the_role_may_still_answer_a_ping_in_flight_without_a_fault()
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        using var pair = RoomOfTwo(host);
        var (master, other) = pair;
        master.Send(w => SetMasterClient(w, 2, 1));
        // Once the other player has heard of the change, the server has certainly moved the role,
        // so the master's next packets are sent as a former master.
        other.Expect(ServerMessage.MasterChanged);

        master.Send(w => RaiseEvent(w, 39, 1));
        master.Send(w => RaiseEvent(w, 24, 3));
        var delivered = other.Expect(ServerMessage.Event);

        // The late answer is not relayed; what follows it is.
        Assert.Equal((byte)24, delivered[5]);
        // A former master's ping answer is dropped without counting, unlike the same event from a
        // player who did not hold the role, which is refused and counted.
        Assert.Equal(0, host.Statistics.RefusedRequests);
    }

    // The player asks for the role; the master hands it over just as the player's own take-over time runs out, so his
    // take-over names the master he no longer has. He has what he asked for: no refusal, no fault.
    [Fact]
    public void A_take_over_that_crosses_the_masters_hand_over_to_the_same_player_is_no_fault()
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        using var pair = RoomOfTwo(host);
        var (master, other) = pair;
        master.Send(w => SetMasterClient(w, 2, 1));
        other.Expect(ServerMessage.MasterChanged);

        // Names actor 1 as the expected master although actor 2 already holds the role. The
        // mismatch is harmless because the requested master and the current one are the same.
        other.Send(w => SetMasterClient(w, 2, 1));
        other.Send(w => RaiseEvent(w, 24, 3));
        // The event follows the take-over on the same connection, so its arrival means that the
        // take-over has been dealt with and a failure message would have been sent.
        master.Expect(ServerMessage.Event);

        Assert.False(other.Got(ServerMessage.OperationFailed), "the take-over was refused");
        Assert.Equal(0, host.Statistics.RefusedRequests);
    }

    // The master stalls (it loads a scene) and the other player takes the role; it hears of that only when it wakes,
    // and what it sends as master until then is dropped without a fault, however long the stall took.
    [Fact]
    public void A_master_that_lost_the_role_while_it_stalled_may_send_as_master_when_it_wakes_without_a_fault()
    {
        // The server reads its time from this clock, so the test can let seconds pass without
        // sleeping.
        var clock = new SteppedClock();
        using var host = RoomServerHost.Start(RawClient.ServerOptions(clock));
        using var pair = RoomOfTwo(host);
        var (master, other) = pair;
        // Event 37 is the ping. The master leaves these five unanswered, which is what entitles
        // the other player to take the role; without pings the same request is refused, as a later
        // test shows.
        for (var i = 0; i < 5; i++)
            other.Send(w => RaiseEvent(w, 37, i));
        other.Send(w => SetMasterClient(w, 2, 1));
        other.Expect(ServerMessage.MasterChanged);
        // Moves well past the change of role, to show that tolerance for the former master does
        // not run out after a short time when he has been silent.
        clock.Advance(TimeSpan.FromSeconds(2.5));
        RawClient.TurnPasses(host);

        // Two packets that need the master's role come first, then an event open to both players.
        // The event must be the first to arrive, and neither of the others may have been relayed
        // or counted.
        master.Send(w => RaiseEvent(w, 39, 1));
        master.Send(w =>
        {
            w.WriteByte((byte)Operation.Serialize);
            w.WriteUShort(1);
            w.WriteInt(840);
            w.WriteByte((byte)ContentType.ObjectArray);
            w.WriteInt(0);
        });
        master.Send(w => RaiseEvent(w, 24, 3));
        var delivered = other.Expect(ServerMessage.Event);

        Assert.Equal((byte)24, delivered[5]);
        // Checked after the event has arrived, so a relayed stream would have had its chance to
        // show up.
        Assert.False(other.Got(ServerMessage.Serialize), "the former master's stream was relayed");
        Assert.Equal(0, host.Statistics.RefusedRequests);
    }

    // A stalled master answers its pings in a burst; the player's takeover, sent when none had come, meets the answers
    // at the service. That race is refused quietly; a takeover with no ping to the master behind it stays a fault.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_takeover_overtaken_by_the_masters_late_answer_is_refused_without_a_fault(bool pingedAndAnswered, int faults)
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        using var pair = RoomOfTwo(host);
        var (master, other) = pair;
        if (pingedAndAnswered)
        {
            for (var i = 0; i < 5; i++)
                other.Send(w => RaiseEvent(w, 37, i));
            // Makes sure that a ping has reached the master before he answers.
            master.Expect(ServerMessage.Event);
            // Written field by field because the answer is addressed: after the caching byte come
            // the number of targets, 1, and the target's actor number, 2.
            master.Send(w =>
            {
                w.WriteByte((byte)Operation.RaiseEvent);
                w.WriteByte(39);
                w.WriteByte((byte)ReceiverGroup.Others);
                w.WriteByte((byte)EventCaching.DoNotCache);
                w.WriteInt(1);
                w.WriteInt(2);
                w.WriteByte((byte)ContentType.Int);
                w.WriteInt(0);
            });
            // When the answer is here the server has seen it too, so the take-over sent next is
            // certain to be the one that comes too late.
            other.Expect(ServerMessage.Event);
        }

        other.Send(w => SetMasterClient(w, 2, 1));
        // The player is told of the failure in both rows; what differs is whether it counts as a
        // fault.
        other.Expect(ServerMessage.OperationFailed);

        Assert.False(master.Got(ServerMessage.MasterChanged), "the takeover went through");
        // With pings and a late answer the count stays at 0. Without pings nothing justified the
        // request, so it is counted once.
        Assert.Equal(faults, host.Statistics.RefusedRequests);
    }

    // The lobby creates the room with its match type and mission; a later search switch is the master's. Keys added in
    // the room later are anyone's.
    [Theory]
    [InlineData("master", "MultiplayerType", true)]
    [InlineData("other", "MultiplayerType", false)]
    [InlineData("other", "TestMissionID", false)]
    [InlineData("other", "DebitSuccess", true)]
    public void Only_the_master_rewrites_the_properties_the_room_was_created_with(string sender, string key, bool relayed)
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        // These two keys become the room's creation properties and are guarded from then on.
        // DebitSuccess is not among them, so in the last row the other player may add it.
        using var pair = RoomOfTwo(host, w =>
        {
            w.WriteByte((byte)ContentType.Hashtable);
            w.WriteInt(2);
            w.WriteByte((byte)ContentType.String);
            w.WriteString("MultiplayerType");
            w.WriteByte((byte)ContentType.Int);
            w.WriteInt(1);
            w.WriteByte((byte)ContentType.String);
            w.WriteString("TestMissionID");
            w.WriteByte((byte)ContentType.Int);
            w.WriteInt(636);
        });
        var (master, other) = pair;
        // The receiver is the player who did not send, since the change is looked for at the
        // opposite end.
        var (from, to) = sender == "master" ? (master, other) : (other, master);

        from.Send(w =>
        {
            w.WriteByte((byte)Operation.SetProperties);
            // Actor number 0 addresses the properties of the room, not those of a player.
            w.WriteInt(0);
            Table(w, key, 0);
        });
        from.Send(w => RaiseEvent(w, 24, 3));

        // Collects the kinds of message received up to the event. The property change was sent
        // first, so if it is missing by then it was not relayed.
        Assert.Equal(relayed, to.KindsUntil(ServerMessage.Event).Contains(ServerMessage.PropertiesChanged));
        Assert.Equal(relayed ? 0 : 1, host.Statistics.RefusedRequests);
    }

    [Fact]
    public void Traffic_before_the_greeting_and_floods_are_refused()
    {
        // The low limits of 10 packets a second and a burst of 20 let a short loop exceed them.
        using var host = RoomServerHost.Start(new RoomServerOptions { AccessTokenPublicKey = RawClient.AccessKey.PublicKeyPem, RatePerSecond = 10, RateBurst = 20 });
        // A bare connection that has not sent the greeting, so even an ordinary event must be
        // refused.
        using var stranger = new RawClient(host.Port);
        stranger.Send(w => RaiseEvent(w, 1, 1));
        RawClient.Wait(() => host.Statistics.RefusedRequests == 1, "refusal before hello");
        for (var i = 0; i < 100; i++)
            stranger.Send(w => RaiseEvent(w, 1, i));
        // Of 100 events sent at once, about 20 fit the burst and some 80 are over the limit.
        // Asking for 70 leaves room for the 10 that a full second of sending would allow on top.
        RawClient.Wait(() => host.Statistics.RateLimitedPackets >= 70, "rate limit");
    }
}
