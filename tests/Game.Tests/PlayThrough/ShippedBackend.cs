using BackendServer;
using Game.Tests.BackendClient;

namespace Game.Tests.PlayThrough;

/// <summary>The local backend on free loopback ports, answering from the shipped content folder, with its own store.</summary>
public sealed class ShippedBackend : IAsyncLifetime
{
    public BackendHost Host { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        var options = LoopbackServer.Options("shipped-" + Guid.NewGuid().ToString("N"));
        options.ContentFolder = RepositoryPaths.Content;
        Host = await BackendHost.StartAsync(options);
    }

    public Task DisposeAsync() => Host.StopAsync();

    public NakamaBackend NewBackend() => new("127.0.0.1", "http", Host.ClientUrl.Port, Host.AnonymousUrl.Port);
}
