/*
 * Runs the room server as a console process: it reads the arguments, starts the host, then the
 * optional directory on top of it, and blocks until Ctrl+C or process exit. A failed start of
 * either prints the reason and returns 1; a normal stop returns 0.
 */
using System.Net;
using RoomServer;
using RoomServer.Directory;

var port = 5055;
var address = IPAddress.Loopback;
string? accessKeyFile = null;
int? directoryPort = null;
// Stops one short of the end so args[i + 1] exists; a value that does not parse leaves the earlier
// setting in place.
for (var i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--port" && int.TryParse(args[i + 1], out var parsed))
        port = parsed;
    else if (args[i] == "--address" && IPAddress.TryParse(args[i + 1], out var parsedAddress))
        address = parsedAddress;
    else if (args[i] == "--directory-port" && int.TryParse(args[i + 1], out var parsedDirectory) && parsedDirectory is > 0 and <= ushort.MaxValue)
        directoryPort = parsedDirectory;
    else if (args[i] == "--access-key")
        accessKeyFile = args[i + 1];
}

var defaults = new RoomServerOptions();
var options = new RoomServerOptions { Address = address, Port = port, AccessTokenPublicKeyFile = accessKeyFile ?? defaults.AccessTokenPublicKeyFile };
RoomServerHost host;
RoomDirectoryService? directory = null;
try
{
    host = RoomServerHost.Start(options);
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine($"Room server did not start: {e.Message}");
    return 1;
}
try
{
    directory = directoryPort is { } at ? RoomDirectoryService.Start(host, at) : null;
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine($"Room server did not start: {e.Message}");
    // The host is already running here and the using below is not reached, so it is disposed by
    // hand.
    host.Dispose();
    return 1;
}
// Disposal runs in reverse, so the directory goes before the host it was started with.
using (host)
using (directory)
{
    Console.WriteLine($"Room server listening on {host.Address}:{host.Port}. Ctrl+C stops it.");
    if (directory is not null)
        Console.WriteLine($"Room directory at {directory.Url}");
    var stop = new ManualResetEventSlim();
    Console.CancelKeyPress += (_, e) =>
    {
        // Keeps the process alive so the wait returns and both are disposed.
        e.Cancel = true;
        stop.Set();
    };
    AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Set();
    stop.Wait();
}
return 0;
