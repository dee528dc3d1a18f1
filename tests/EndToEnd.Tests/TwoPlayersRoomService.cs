using System.Text.Json;

namespace EndToEnd.Tests;

/// <summary>The room service run on its own (built beside this assembly) on a free port, with its directory on another.</summary>
sealed class TwoPlayersRoomService : IDisposable
{
    static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(5) };

    ServiceProcess? process;

    public int Port { get; } = LoopbackPorts.Free();

    public int DirectoryPort { get; } = LoopbackPorts.Free();

    public string DirectoryUrl => $"http://127.0.0.1:{DirectoryPort}/";

    public string Output => process?.Output ?? string.Empty;

    /// <summary>Starts the service on the backend's access key and waits until its directory answers.</summary>
    public void Start(string accessKeyFile) => process = new ServiceProcess("RoomServer.dll",
        ["--port", $"{Port}", "--directory-port", $"{DirectoryPort}", "--access-key", accessKeyFile],
        "Room directory at", $"the room service on ports {Port} and {DirectoryPort}");

    /// <summary>The service's packet counters as its directory serves them.</summary>
    public JsonElement Statistics() => JsonDocument.Parse(Client.GetStringAsync(DirectoryUrl + "statistics").GetAwaiter().GetResult()).RootElement;

    public void Dispose()
    {
        process?.Dispose();
        process = null;
    }
}
