/*
 * Tests the server's relay with real clients: calls stay inside their room and in order, and
 * steady traffic allocates no memory. TwoRooms builds two rooms that look alike inside, and
 * SceneView gives a client an object with the shared view id that counts what it receives. The
 * allocation tests first run a warm-up, then measure an identical stretch and also check that
 * traffic really flowed. Without that last check, a relay that delivered nothing would pass too.
 */
using Engine;
using Platform.Rooms;

namespace Platform.Tests.Rooms;

[Collection(RoomsCollection.Name)]
public sealed class RelayTests
{
    /// <summary>
    /// The id is the same for all clients, so a call that strayed into the other room would find a
    /// matching view there and be counted.
    /// </summary>
    const int ViewId = 810;
    const int CallsEach = 30;

    /// <summary>
    /// All clients live in one process, so several objects carry the same view id; the Client set
    /// on the view tells them apart.
    /// </summary>
    static RpcProbe SceneView(RoomClient client)
    {
        var go = new GameObject("Relay probe");
        var view = go.AddComponent<PhotonView>();
        view.Client = client;
        view.ViewID = ViewId;
        return go.AddComponent<RpcProbe>();
    }

    /// <summary>Two rooms of three whose players share actor numbers and the view id; each room's creator is its master.</summary>
    static (string User, RoomClient Client)[][] TwoRooms(RoomTestBed bed)
    {
        string[][] rooms = [["l1", "l2", "l3"], ["r1", "r2", "r3"]];
        return [.. rooms.Select((users, index) =>
        {
            // ToArray makes the clients connect once, here. Left lazy, the query would connect new
            // ones each time it was enumerated.
            var members = users.Select(user => (User: user, Client: bed.Connect(user))).ToArray();
            members[0].Client.CreateRoom($"room-{index}", new RoomOptions { MaxPlayers = 3 });
            // The room has to exist before the others ask to join it by name.
            bed.Pump(() => members[0].Client.InRoom, "a room is created");
            foreach (var (_, client) in members.Skip(1))
                client.JoinRoom($"room-{index}");
            bed.Pump(() => members.All(m => m.Client.InRoom && m.Client.CurrentRoom!.PlayerCount == 3), "a room fills");
            return members;
        })];
    }

    [Fact]
    public void Each_room_gets_only_its_own_players_calls_every_one_in_the_order_sent()
    {
        using var bed = new RoomTestBed();
        var rooms = TwoRooms(bed);
        var probes = rooms.SelectMany(room => room).ToDictionary(m => m.User, m => SceneView(m.Client));

        // Interleaved across both rooms, a few calls a frame, so the relay has both rooms' traffic in every turn.
        for (var sequence = 0; sequence < CallsEach; sequence++)
        {
            foreach (var (user, _) in rooms.SelectMany(room => room))
                probes[user].GetComponent<PhotonView>()!.RPC("Numbered", RpcTarget.Others, user, sequence);
            // Pumps after calls 4, 9 and so on up to 29, so five calls from each of the six
            // players are waiting at each turn.
            if (sequence % 5 == 4)
                bed.PumpFor(10);
        }
        // Each player hears from the two others in its room, so 2 x 30 = 60 calls are due.
        bed.Pump(() => probes.Values.All(p => p.Calls.Count == 2 * CallsEach), "every call arrives");
        // The wait above ends as soon as the counts are reached. This extra time lets surplus or
        // stray calls show up in the exact count below.
        bed.PumpFor(100);

        foreach (var room in rooms)
        {
            foreach (var (receiver, _) in room)
            {
                var calls = probes[receiver].Calls;
                Assert.Equal(2 * CallsEach, calls.Count);
                // Order is promised per sender, not between senders, so each sender's calls are
                // filtered out and compared with 0 to 29.
                foreach (var (sender, _) in room.Where(m => m.User != receiver))
                    Assert.Equal(Enumerable.Range(0, CallsEach).Select(i => $"{sender}:{i}"), calls.Where(c => c.StartsWith(sender + ":", StringComparison.Ordinal)));
            }
        }
    }

    [Fact]
    public void Relaying_calls_events_and_streams_costs_the_server_no_allocation()
    {
        using var bed = new RoomTestBed();
        var rooms = TwoRooms(bed);
        var members = rooms.SelectMany(room => room).Select(m => m.Client).ToArray();
        // Also materialised once, since each enumeration would add new objects and views.
        var views = members.Select(client =>
        {
            var view = SceneView(client).GetComponent<PhotonView>()!;
            view.ObservedComponents = [view.gameObject.AddComponent<StreamProbe>()];
            view.Synchronization = ViewSynchronization.Unreliable;
            return view;
        }).ToArray();
        // One frame sends a call and an event from each of the six members, while the observed
        // streams go out as the bed is pumped.
        void Traffic(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                foreach (var view in views)
                    view.RPC("Numbered", RpcTarget.Others, "x", frame);
                foreach (var client in members)
                    client.RaiseEvent(7, frame, RaiseEventOptions.Default, SendOptions.SendReliable);
                bed.PumpFor(10);
            }
        }
        // The first turns fill the socket library's pools and compile the relay.
        Traffic(200);
        var before = bed.ServerAllocatedBytes;
        var received = bed.Server.Statistics.ReceivedPackets;

        Traffic(200);

        // Two reliable messages per member and frame make 2 x 200 x 6 = 2400 packets at the least.
        // Reaching that shows that the zero below was measured under load.
        Assert.True(bed.Server.Statistics.ReceivedPackets - received >= 2 * 200 * members.Length, "the calls and events went through the server");
        // Views that are not their client's own receive the stream, so these are the ones that can
        // prove it was relayed.
        Assert.All(views.Where(v => !v.IsMine), v => Assert.True(v.GetComponent<StreamProbe>()!.Received > 0, "the masters' streams went through the server"));
        Assert.Equal(0, bed.ServerAllocatedBytes - before);
    }

    [Fact]
    public void Typed_calls_and_streams_cost_the_clients_no_allocation_sending_or_receiving()
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2 }, "a", "b");
        var probes = clients.Select(client =>
        {
            var probe = SceneView(client);
            var view = probe.GetComponent<PhotonView>()!;
            view.ObservedComponents = [probe.gameObject.AddComponent<StreamProbe>()];
            view.Synchronization = ViewSynchronization.Unreliable;
            return probe;
        }).ToArray();
        // Client "b" joined second and is not the master, so its probe is the receiving end of the
        // stream.
        var stream = probes[1].GetComponent<StreamProbe>()!;
        // Shared by both runs, so the second continues at 200 instead of sending the same numbers
        // again.
        var frame = 0;
        // Returns the bytes the clients allocated over the given frames. The thread's counter also
        // includes the server's work done in Step, so the server's own share is subtracted.
        long ClientBytes(int frames)
        {
            var serverBefore = bed.ServerAllocatedBytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var end = frame + frames; frame < end; frame++)
            {
                foreach (var probe in probes)
                    probe.GetComponent<PhotonView>()!.RPC("Stamp", RpcTarget.Others, frame, (long)frame);
                bed.Step();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before - (bed.ServerAllocatedBytes - serverBefore);
        }
        // The first frames fill the pools and compile the calls.
        ClientBytes(200);
        // Counts are noted after the warm-up, so the checks below see just what arrived during the
        // measured frames.
        var (calls, updates) = (probes[1].Stamped, stream.Received);

        var allocated = ClientBytes(200);

        // Up to ten of the 200 calls may still be on their way when the loop ends. The stream is
        // sent less often than once a frame, hence its much lower bound.
        Assert.True(probes[1].Stamped - calls >= 190, "the calls arrived");
        Assert.True(stream.Received - updates >= 8, "the master's stream arrived");
        Assert.Equal(0, allocated);
    }
}
