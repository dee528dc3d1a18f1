using BackendServer;

namespace Game.Tests.BackendClient;

/// <summary>The local backend on free loopback ports over throw-away folders, shared by the tests of a class.</summary>
public sealed class LoopbackServer : IAsyncLifetime
{
    public static string Folder { get; } = Path.Combine(Path.GetTempPath(), "backend-client-" + Guid.NewGuid().ToString("N"));

    public BackendHost Host { get; private set; } = null!;

    public string MetaDataPath => Path.Combine(Folder, "content", "config", "meta_data.json");

    public int Port => Host.ClientUrl.Port;

    public int AnonymousPort => Host.AnonymousUrl.Port;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(MetaDataPath)!);
        Host = await BackendHost.StartAsync(Options());
    }

    public Task DisposeAsync() => Host.StopAsync();

    /// <summary>Settings of a server on free ports; <paramref name="name"/> keeps each server's store apart.</summary>
    public static BackendOptions Options(string name = "shared") => new()
    {
        Port = 0,
        AnonymousPort = 0,
        DataFolder = Path.Combine(Folder, name),
        ContentFolder = Path.Combine(Folder, "content"),
    };

    /// <summary>A backend client of the game pointed at this server.</summary>
    public NakamaBackend NewBackend() => new("127.0.0.1", "http", Port, AnonymousPort);
}
