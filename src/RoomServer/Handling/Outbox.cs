using LiteNetLib;
using Platform.Rooms.Protocol;
using RoomServer.Rooms;
using RoomServer.Sessions;

namespace RoomServer.Handling;

/// <summary>Builds server messages in one reused buffer and sends them to sessions of a room.</summary>
internal sealed class Outbox
{
    public WireWriter Writer { get; } = new(1024);

    /// <summary>Starts a message; finish it with one of the Send calls.</summary>
    public WireWriter Begin(ServerMessage message)
    {
        Writer.Reset();
        Writer.WriteByte((byte)message);
        return Writer;
    }

    public void Send(ClientSession session, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered) =>
        session.Peer.Send(Writer.Buffer, 0, Writer.Length, delivery);

    /// <summary>Sends to every active player of the room except <paramref name="except"/> (0 for none).</summary>
    public void SendToRoom(GameRoom room, int except, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        foreach (var actor in room.Actors)
        {
            if (actor.Number != except && actor.Session is { } session)
                session.Peer.Send(Writer.Buffer, 0, Writer.Length, delivery);
        }
    }

    public void SendToActor(GameRoom room, int actorNumber, DeliveryMethod delivery)
    {
        if (room.FindActor(actorNumber)?.Session is { } session)
            session.Peer.Send(Writer.Buffer, 0, Writer.Length, delivery);
    }

    public void Fail(ClientSession session, Operation operation, short code, string message)
    {
        var writer = Begin(ServerMessage.OperationFailed);
        writer.WriteByte((byte)operation);
        writer.WriteShort(code);
        writer.WriteString(message);
        Send(session);
    }

    public byte[] Snapshot() => Writer.Span.ToArray();
}
