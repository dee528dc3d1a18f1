using System.Globalization;
using System.Net;
using Platform.Rooms.Protocol;

namespace Platform.Rooms;

/// <summary>The unconnected datagram that measures a region: a tag, the region's index and the send time, echoed by the service.</summary>
internal static class RegionPing
{
    const string Tag = "ping";

    public static void Send(RoomTransport transport, Region region, int index)
    {
        var ping = new WireWriter(32);
        ping.WriteString(Tag);
        ping.WriteInt(index);
        ping.WriteLong(transport.NowMs);
        transport.SendUnconnected(ping.Span, Endpoint(region.HostAndPort));
    }

    /// <summary>Reads an echoed ping; false for any other datagram. Throws <see cref="ProtocolException"/> when a ping is cut short.</summary>
    public static bool TryRead(ReadOnlySpan<byte> datagram, out int index, out long sentMs)
    {
        var reader = new WireReader(datagram);
        index = 0;
        sentMs = 0;
        if (reader.ReadString() != Tag)
            return false;
        index = reader.ReadInt();
        sentMs = reader.ReadLong();
        return true;
    }

    static IPEndPoint Endpoint(string hostAndPort)
    {
        var colon = hostAndPort.LastIndexOf(':');
        return new IPEndPoint(IPAddress.Parse(hostAndPort[..colon]), int.Parse(hostAndPort[(colon + 1)..], CultureInfo.InvariantCulture));
    }
}
