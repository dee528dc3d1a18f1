using System.Diagnostics;
using System.Text.Json;

namespace EndToEnd.Tests;

/// <summary>The room service run on its own (built beside this assembly) on a free port, with its directory on another.</summary>
sealed class TwoPlayersRoomService : IDisposable
{
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(5) };

    readonly System.Collections.Concurrent.ConcurrentQueue<string> output = new();
    Process? process;

    public int Port { get; } = StandaloneBackend.FreePort();

    public int DirectoryPort { get; } = StandaloneBackend.FreePort();

    public string DirectoryUrl => $"http://127.0.0.1:{DirectoryPort}/";

    public string Output => string.Join('\n', output);

    /// <summary>Starts the service on the backend's access key and waits until its directory answers.</summary>
    public void Start(string accessKeyFile)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "RoomServer.dll"), "--port", $"{Port}", "--directory-port", $"{DirectoryPort}", "--access-key", accessKeyFile })
            start.ArgumentList.Add(argument);
        process = Process.Start(start)!;
        var listening = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            output.Enqueue(e.Data);
            if (e.Data.StartsWith("Room directory at", StringComparison.Ordinal))
                listening.TrySetResult();
        };
        process.ErrorDataReceived += (_, e) => output.Enqueue(e.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!listening.Task.Wait(StartTimeout))
            Assert.Fail($"the room service did not start on ports {Port} and {DirectoryPort}:\n{Output}");
    }

    /// <summary>The service's packet counters as its directory serves them.</summary>
    public JsonElement Statistics() => JsonDocument.Parse(Client.GetStringAsync(DirectoryUrl + "statistics").GetAwaiter().GetResult()).RootElement;

    public void Dispose()
    {
        if (process is null)
            return;
        process.Kill(true);
        process.WaitForExit();
        process.Dispose();
        process = null;
    }
}
