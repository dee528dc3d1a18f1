using System.Net;
using System.Net.Sockets;

namespace TestSupport;

/// <summary>
/// Loopback ports for the servers tests start. A port the system picks (port 0) is freed again before the server binds
/// it, and in the meantime the system may hand the same port to any outgoing connection of the machine; these come
/// from below the system's range for such connections, so one stays free until the server takes it, and while a
/// stopped server is started again at its address. None is handed out twice by one test process.
/// </summary>
public static class LoopbackPorts
{
    const int Lowest = 10000;
    const string EphemeralRange = "/proc/sys/net/ipv4/ip_local_port_range";
    static readonly HashSet<int> HandedOut = [];

    /// <summary>A port free for both TCP and UDP on the loopback address.</summary>
    public static int Free()
    {
        var below = FirstEphemeral();
        lock (HandedOut)
        {
            for (var attempt = 0; attempt < 1000; attempt++)
            {
                var port = below > Lowest + 100 ? Random.Shared.Next(Lowest, below) : SystemPicked();
                if (HandedOut.Add(port) && IsFree(port))
                    return port;
            }
        }
        throw new InvalidOperationException($"no free loopback port between {Lowest} and {below}");
    }

    // Linux says where its range starts; elsewhere the range is the registry's dynamic one.
    static int FirstEphemeral() =>
        File.Exists(EphemeralRange) && int.TryParse(File.ReadAllText(EphemeralRange).Split((char[])['\t', ' ', '\n'], StringSplitOptions.RemoveEmptyEntries)[0], out var first)
            ? first
            : 49152;

    static int SystemPicked()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    static bool IsFree(int port)
    {
        try
        {
            using var tcp = new TcpListener(IPAddress.Loopback, port);
            tcp.Start();
            using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
