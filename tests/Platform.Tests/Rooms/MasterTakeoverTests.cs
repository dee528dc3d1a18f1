/*
 * Checks when the server lets a player take the master role. Each test fills a room of three,
 * creates some evidence about the master by raising events, then calls SetMasterClient and lets
 * time pass. The result is read on all three clients, so they must also agree with one another.
 * The order matters: evidence has to travel through the server before the claim is made.
 */
using Platform.Rooms;

namespace Platform.Tests.Rooms;

/// <summary>A player may take the master role from a master that still holds it only on evidence the server relayed itself.</summary>
[Collection(RoomsCollection.Name)]
public sealed class MasterTakeoverTests
{
    static readonly RaiseEventOptions ToMaster = new() { Receivers = ReceiverGroup.MasterClient };

    /// <summary>
    /// Sends event 37 reliably to the master. Nothing in these tests replies by itself, so the
    /// pings stay unanswered unless a case raises event 39.
    /// </summary>
    static void Ping(RoomClient client, int times)
    {
        for (var i = 0; i < times; i++)
            client.RaiseEvent(37, new object?[] { 0L }, ToMaster, SendOptions.SendReliable);
    }

    /// <summary>
    /// The cases sit on both sides of each limit: four unanswered pings are too few and five are
    /// enough; a request about 0.2 s old is too fresh and one over 2 s old is enough.
    /// </summary>
    [Theory]
    [InlineData("nothing", 2)]
    [InlineData("four unanswered pings", 2)]
    [InlineData("five answered pings", 2)]
    [InlineData("a request just sent", 2)]
    [InlineData("five unanswered pings", 3)]
    [InlineData("a request unanswered for 2 s", 3)]
    public void A_player_becomes_master_only_when_the_master_stopped_answering(string evidence, int expectedMaster)
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "a", "b", "c");
        var (master, c) = (clients[0], clients[2]);
        // Player 2 took the role the ordinary way, handed over by the first master.
        master.CurrentRoom!.SetMasterClient(clients[1].LocalPlayer);
        bed.Pump(() => clients.All(k => k.CurrentRoom!.MasterClientId == 2), "the master hands over");
        switch (evidence)
        {
            case "four unanswered pings":
                Ping(c, 4);
                break;
            case "five unanswered pings":
                Ping(c, 5);
                break;
            case "five answered pings":
                Ping(c, 5);
                // The pings must have gone through before the reply is sent, or it would not count
                // as an answer to them.
                bed.PumpFor(200);
                // The current master, player 2, answers player 3 directly, which clears the five
                // pings as evidence.
                clients[1].RaiseEvent(39, new object?[] { 0L }, new RaiseEventOptions { TargetActors = [3] }, SendOptions.SendReliable);
                break;
            case "a request just sent":
                c.RaiseEvent(34, new object?[] { 3 }, ToMaster, SendOptions.SendReliable);
                break;
            case "a request unanswered for 2 s":
                c.RaiseEvent(34, new object?[] { 3 }, ToMaster, SendOptions.SendReliable);
                bed.PumpFor(2000);
                break;
        }
        // Gives the last events time to reach the server before the claim. It also adds 200 ms to
        // the age of an open request.
        bed.PumpFor(200);
        c.CurrentRoom!.SetMasterClient(c.LocalPlayer);
        bed.PumpFor(300);
        Assert.All(clients, k => Assert.Equal(expectedMaster, k.CurrentRoom!.MasterClientId));
    }

    [Fact]
    public void A_player_who_is_not_master_cannot_hand_the_role_to_another()
    {
        using var bed = new RoomTestBed();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "a", "b", "c");
        clients[2].RaiseEvent(34, new object?[] { 3 }, ToMaster, SendOptions.SendReliable);
        // By now the request has been open long enough for player 3 to claim the role for itself.
        // Naming player 2 instead must still be refused, so the first master stays.
        bed.PumpFor(2100);
        clients[2].CurrentRoom!.SetMasterClient(clients[1].LocalPlayer);
        bed.PumpFor(300);
        Assert.All(clients, k => Assert.Equal(1, k.CurrentRoom!.MasterClientId));
    }
}
