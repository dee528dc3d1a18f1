using BackendServer;
using Game.Tests.BackendClient;

namespace Game.Tests.Boot;

/// <summary>
/// The local backend on loopback serving the shipped content folder, as the desktop program starts it, but for its
/// crates, rolled from <see cref="CrateSeed"/> so that a story can count on what a crate drops. Its clock is the
/// system's unless a story needs one of its own. It checks the rewarded ads' tickets with <see cref="AdTicketKey"/>,
/// which the program would give the ad stand-in too.
/// </summary>
public class ShippedContentServer : IAsyncLifetime
{
    readonly TimeProvider clock;

    public ShippedContentServer()
        : this(TimeProvider.System)
    {
    }

    protected ShippedContentServer(TimeProvider clock) => this.clock = clock;

    public const int CrateSeed = 153;

    public string AdTicketKey { get; } = Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32));

    public BackendHost Host { get; private set; } = null!;

    /// <summary>Where the server keeps its store, for a test that reads what it holds.</summary>
    public string DataFolder { get; private set; } = "";

    readonly BackendOptions options = LoopbackServer.Options("boot-" + Guid.NewGuid().ToString("N"));

    public async Task InitializeAsync()
    {
        options.ContentFolder = RepositoryPaths.Content;
        options.AdTicketKey = AdTicketKey;
        DataFolder = options.DataFolder;
        Host = await BackendHost.StartAsync(options, clock, dice: new Random(CrateSeed));
    }

    /// <summary>Stops the server, as a backend that goes down; <see cref="ComeBackAsync"/> starts it again.</summary>
    public Task LoseAsync() => Host.StopAsync();

    /// <summary>Starts the lost server again on its ports and its store, so the game's client finds it where it was.</summary>
    public async Task ComeBackAsync()
    {
        (options.Port, options.AnonymousPort) = (Host.ClientUrl.Port, Host.AnonymousUrl.Port);
        Host = await BackendHost.StartAsync(options, clock, dice: new Random(CrateSeed));
    }

    public Task DisposeAsync() => Host.StopAsync();

    public NakamaBackend NewBackend() => new("127.0.0.1", "http", Host.ClientUrl.Port, Host.AnonymousUrl.Port);
}
