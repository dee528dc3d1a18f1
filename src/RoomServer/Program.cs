using System.Net;
using RoomServer;

var port = 5055;
var address = IPAddress.Loopback;
string? accessKeyFile = null;
for (var i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--port" && int.TryParse(args[i + 1], out var parsed))
        port = parsed;
    else if (args[i] == "--address" && IPAddress.TryParse(args[i + 1], out var parsedAddress))
        address = parsedAddress;
    else if (args[i] == "--access-key")
        accessKeyFile = args[i + 1];
}

var defaults = new RoomServerOptions();
var options = new RoomServerOptions { Address = address, Port = port, AccessTokenPublicKeyFile = accessKeyFile ?? defaults.AccessTokenPublicKeyFile };
RoomServerHost host;
try
{
    host = RoomServerHost.Start(options);
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine($"Room server did not start: {e.Message}");
    return 1;
}
using (host)
{
    Console.WriteLine($"Room server listening on {host.Address}:{host.Port}. Ctrl+C stops it.");
    var stop = new ManualResetEventSlim();
    Console.CancelKeyPress += (_, e) =>
    {
        e.Cancel = true;
        stop.Set();
    };
    AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Set();
    stop.Wait();
}
return 0;
