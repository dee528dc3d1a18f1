using System.Net.Sockets;
using LiteNetLib;

namespace RoomServer;

/// <summary>
/// The server's connections, run by its loop in the library's manual mode: no receive or send thread of its own, so a
/// packet is read, handled and answered on the one thread that waits for it.
/// </summary>
internal sealed class RoomSocket(INetEventListener listener) : NetManager(listener)
{
    /// <summary>Blocks until a datagram is waiting to be read or the time is up.</summary>
    public void WaitForPacket(TimeSpan limit)
    {
        try
        {
            _udpSocketv4?.Poll(limit, SelectMode.SelectRead);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // A socket that failed or closed is the next receive's to report; the loop only waited too little.
        }
    }
}
