/*
 * Starts the server assembly as a separate dotnet process while this test holds both a UDP and a
 * TCP loopback port, then judges the program by its exit code and standard error.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace RoomServer.Tests;

public sealed class ProgramTests
{
    // Run on its own, a service whose port is taken says so in one line instead of crashing with a stack trace.
    [Theory]
    [InlineData("--port")]
    [InlineData("--directory-port")]
    public async Task A_taken_port_stops_the_program_with_a_plain_message(string option)
    {
        using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var tcp = new TcpListener(IPAddress.Loopback, 0);
        tcp.Start();
        try
        {
            // The room port is tested against the UDP socket and the directory port against the
            // TCP listener, since a port held for one protocol does not block the other.
            var taken = option == "--port" ? ((IPEndPoint)udp.Client.LocalEndPoint!).Port : ((IPEndPoint)tcp.LocalEndpoint).Port;
            var keyFile = Path.GetTempFileName();
            File.WriteAllText(keyFile, RawClient.AccessKey.PublicKeyPem);
            // The tested option goes last, so for "--port" the taken number follows the earlier 0.
            var start = new ProcessStartInfo("dotnet", [typeof(RoomServerHost).Assembly.Location, "--port", "0", "--access-key", keyFile, option, taken.ToString(System.Globalization.CultureInfo.InvariantCulture)])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var program = Process.Start(start)!;
            var error = await program.StandardError.ReadToEndAsync();
            // Standard error has already closed here, so the 20 seconds cover only the remaining
            // exit.
            await program.WaitForExitAsync(new CancellationTokenSource(20000).Token);
            File.Delete(keyFile);

            Assert.Equal(1, program.ExitCode);
            var message = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Room server did not start: ", message);
        }
        finally
        {
            tcp.Stop();
        }
    }
}
