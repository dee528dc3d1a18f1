/*
 * Runs the built backend in a child process, so a test can kill it without ending itself.
 * StartAsync launches it, reads its output until the line with the client address and only then
 * hands out an instance; NewClient connects to that address. Kill leaves the data folder in place,
 * so a later StartAsync over the same folder can show what survived.
 */
using System.Diagnostics;

namespace BackendServer.Tests.Support;

/// <summary>The built server started as a child process on free ports; ready once it prints its client address.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string ReadyLine = "Client API: ";
    private readonly Process process;

    private ServerProcess(Process process, Uri clientUrl)
    {
        this.process = process;
        ClientUrl = clientUrl;
    }

    public Uri ClientUrl { get; }

    /// <summary>Starts the server over the data folder, or over the PostgreSQL database when a connection string is given.</summary>
    public static async Task<ServerProcess> StartAsync(string dataFolder, string contentFolder, string? postgresConnectionString = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Port 0 lets the system pick free ports, so servers running side by side do not collide;
        // the chosen client port is known only from the ready line.
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "BackendServer.dll"), "--data", dataFolder, "--content", contentFolder, "--port", "0", "--anonymous-port", "0" })
            start.ArgumentList.Add(argument);
        start.Environment["HEIST_BACKEND_ServerKey"] = TestServer.ServerKey;
        if (postgresConnectionString is not null) start.Environment["HEIST_BACKEND_PostgresConnectionString"] = postgresConnectionString;
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server process did not start.");
        // Both redirected pipes must be drained, or the server would block once a pipe's buffer is
        // full. This handler discards the error output.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var ready = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (await process.StandardOutput.ReadLineAsync(ready.Token) is { } line)
        {
            if (!line.StartsWith(ReadyLine, StringComparison.Ordinal)) continue;
            _ = process.StandardOutput.ReadToEndAsync();
            return new ServerProcess(process, new Uri(line[ReadyLine.Length..]));
        }
        process.Kill();
        throw new InvalidOperationException("The server process ended before it was ready.");
    }

    /// <summary>
    /// Zero retries: a call to a killed server fails at its first attempt instead of being
    /// repeated.
    /// </summary>
    public Nakama.Client NewClient() => new("http", ClientUrl.Host, ClientUrl.Port, TestServer.ServerKey)
    {
        Timeout = 10,
        GlobalRetryConfiguration = new Nakama.RetryConfiguration(1, 0),
    };

    /// <summary>Ends the process at once, as a crash or power cut would.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
