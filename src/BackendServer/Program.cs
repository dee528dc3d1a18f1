/*
 * Builds the options from environment variables and command-line switches, starts the host, prints
 * both of its addresses and then waits for a termination signal. Switches are added last, so they
 * win over a variable that sets the same option.
 */
using System.Runtime.InteropServices;
using BackendServer;

var configuration = new ConfigurationBuilder()
    .AddEnvironmentVariables("HEIST_BACKEND_")
    .AddCommandLine(args, new Dictionary<string, string>
    {
        ["--host"] = nameof(BackendOptions.Host),
        ["--port"] = nameof(BackendOptions.Port),
        ["--anonymous-port"] = nameof(BackendOptions.AnonymousPort),
        ["--data"] = nameof(BackendOptions.DataFolder),
        ["--content"] = nameof(BackendOptions.ContentFolder),
        ["--rooms-directory"] = nameof(BackendOptions.RoomDirectoryUrl),
    })
    .Build();
var options = new BackendOptions();
configuration.Bind(options);
if (options.RoomDirectoryUrl.Length > 0)
{
    // A relative or https address ends the program with exit code 2 before the host is started.
    if (!Uri.TryCreate(options.RoomDirectoryUrl, UriKind.Absolute, out var directory) || directory.Scheme != Uri.UriSchemeHttp)
    {
        Console.Error.WriteLine($"--rooms-directory needs an http address, not \"{options.RoomDirectoryUrl}\"");
        return 2;
    }
    options.Rooms.Directory = new BackendServer.Rpc.HttpRoomDirectory(directory);
}

await using var host = await BackendHost.StartAsync(options);
Console.WriteLine($"Client API: {host.ClientUrl}");
Console.WriteLine($"Anonymous API: {host.AnonymousUrl}");

var stop = new TaskCompletionSource();
// Cancelling the signal's default action keeps the process alive, so the wait below ends, the host
// is disposed and the exit code is 0. TrySetResult makes a repeated signal harmless.
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => { signal.Cancel = true; stop.TrySetResult(); });
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => { signal.Cancel = true; stop.TrySetResult(); });
await stop.Task;
return 0;
