/*
 * Lets two players in one room send 300 numbered events each at the same time and checks that both
 * receive the other's complete series in order. RelayedNumbers empties a client's received queue
 * until enough events are in.
 */
using LiteNetLib;
using Platform.Rooms.Protocol;
using static RoomServer.Tests.TestRooms;

namespace RoomServer.Tests;

public sealed class BurstTests
{
    const int Burst = 300;

    // The numbers of the events a client was relayed, in the order they came; the event's content is last: type, then the int.
    static List<int> RelayedNumbers(RawClient client)
    {
        var numbers = new List<int>();
        // The condition is polled repeatedly, so numbers lives outside it and grows over several
        // passes; packets of other kinds are taken off the queue and dropped.
        RawClient.Wait(() =>
        {
            while (client.Received.TryDequeue(out var packet))
            {
                if (packet[0] == (byte)ServerMessage.Event)
                    numbers.Add(BitConverter.ToInt32(packet, packet.Length - 4));
            }
            return numbers.Count >= Burst;
        }, $"{Burst} relayed events");
        return numbers;
    }

    [Theory]
    [InlineData(DeliveryMethod.ReliableOrdered)]
    [InlineData(DeliveryMethod.Unreliable)]
    public void Both_players_bursting_at_once_each_get_all_of_the_others_events_whole_and_in_order(DeliveryMethod delivery)
    {
        using var host = RoomServerHost.Start(RawClient.ServerOptions());
        using var pair = RoomOfTwo(host);
        var (master, other) = pair;
        for (var i = 0; i < Burst; i++)
        {
            // The master sends 0 to 299 and the other player 300 to 599, so an event echoed to its
            // own sender would show up as a wrong number.
            master.Send(w => RaiseEvent(w, 1, i), delivery);
            other.Send(w => RaiseEvent(w, 1, Burst + i), delivery);
        }

        Assert.Equal(Enumerable.Range(Burst, Burst), RelayedNumbers(master));
        Assert.Equal(Enumerable.Range(0, Burst), RelayedNumbers(other));
        Assert.Equal(0, host.Statistics.MalformedPackets);
    }
}
