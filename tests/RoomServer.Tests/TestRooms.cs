using Platform.Rooms;
using Platform.Rooms.Protocol;

namespace RoomServer.Tests;

/// <summary>Greetings and a room of two built from raw packets, for the tests that forge what comes next.</summary>
internal static class TestRooms
{
    /// <summary>Greets as the user, with his own token unless another is given.</summary>
    public static void Hello(RawClient client, string userId, string? token = null) => client.Send(w =>
    {
        w.WriteByte((byte)Operation.Hello);
        w.WriteString(string.Empty);
        w.WriteString("1.0");
        w.WriteString(userId);
        w.WriteString(userId);
        w.WriteString("eu");
        w.WriteString(token ?? RawClient.Token(userId));
    });

    /// <summary>An event of the code, raised to the others uncached, holding one number.</summary>
    public static void RaiseEvent(WireWriter w, byte code, int value)
    {
        w.WriteByte((byte)Operation.RaiseEvent);
        w.WriteByte(code);
        w.WriteByte((byte)ReceiverGroup.Others);
        w.WriteByte((byte)EventCaching.DoNotCache);
        w.WriteInt(0);
        w.WriteByte((byte)ContentType.Int);
        w.WriteInt(value);
    }

    public static void EmptyTable(WireWriter w)
    {
        w.WriteByte((byte)ContentType.Hashtable);
        w.WriteInt(0);
    }

    /// <summary>Players "m" (master, actor 1) and "x" (actor 2) in room "r", each greeted with his own token.</summary>
    public static Pair RoomOfTwo(RoomServerHost host, Action<WireWriter>? roomProperties = null, int playerTtl = 0)
    {
        var master = new RawClient(host.Port);
        var other = new RawClient(host.Port);
        Hello(master, "m");
        Hello(other, "x");
        master.Expect(ServerMessage.Welcome);
        other.Expect(ServerMessage.Welcome);
        master.Send(w =>
        {
            w.WriteByte((byte)Operation.CreateRoom);
            w.WriteString("r");
            w.WriteByte(4);
            w.WriteInt(playerTtl);
            w.WriteInt(0);
            for (var i = 0; i < 6; i++)
                w.WriteBool(true);
            (roomProperties ?? EmptyTable)(w);
            w.WriteByte((byte)ContentType.Null);
            EmptyTable(w);
        });
        master.Expect(ServerMessage.Joined);
        other.Send(w =>
        {
            w.WriteByte((byte)Operation.JoinRoom);
            w.WriteString("r");
            w.WriteBool(false);
            EmptyTable(w);
        });
        other.Expect(ServerMessage.Joined);
        master.Expect(ServerMessage.PlayerJoined);
        return new Pair(master, other);
    }

    public sealed record Pair(RawClient Master, RawClient Other) : IDisposable
    {
        public void Deconstruct(out RawClient master, out RawClient other) => (master, other) = (Master, Other);

        public void Dispose()
        {
            Master.Dispose();
            Other.Dispose();
        }
    }
}
