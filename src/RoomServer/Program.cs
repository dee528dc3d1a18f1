using System.Net;
using RoomServer;

var port = 5055;
var address = IPAddress.Loopback;
for (var i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--port" && int.TryParse(args[i + 1], out var parsed))
        port = parsed;
    else if (args[i] == "--address" && IPAddress.TryParse(args[i + 1], out var parsedAddress))
        address = parsedAddress;
}

using var host = RoomServerHost.Start(new RoomServerOptions { Address = address, Port = port });
Console.WriteLine($"Room server listening on {host.Address}:{host.Port}. Ctrl+C stops it.");
var stop = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stop.Set();
};
AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Set();
stop.Wait();
