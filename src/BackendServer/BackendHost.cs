using System.Net;
using Backend.Contracts;
using BackendServer.Accounts;
using BackendServer.Content;
using BackendServer.Http;
using BackendServer.Realtime;
using BackendServer.Rpc;
using BackendServer.Sessions;
using BackendServer.Storage;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace BackendServer;

/// <summary>A running backend: the client port (API and socket) and the anonymous port, over one store. Start it standalone or inside another program.</summary>
public sealed class BackendHost : IAsyncDisposable
{
    private readonly WebApplication clientApp;
    private readonly WebApplication anonymousApp;
    private readonly SqlBackendStore store;
    private readonly SocketHub sockets;
    private readonly ILoggerFactory loggerFactory;
    private bool stopped;

    private BackendHost(WebApplication clientApp, WebApplication anonymousApp, SqlBackendStore store, SocketHub sockets, ILoggerFactory loggerFactory)
    {
        this.clientApp = clientApp;
        this.anonymousApp = anonymousApp;
        this.store = store;
        this.sockets = sockets;
        this.loggerFactory = loggerFactory;
    }

    /// <summary>Base address of the client API; the socket is at "/ws" under it.</summary>
    public Uri ClientUrl { get; private set; } = null!;

    /// <summary>The PEM public key access tokens verify with: what a room service on this machine checks players' tokens against.
    /// It is also written to <see cref="SigningKeyFile.AccessPublicKeyFileName"/> in the data folder.</summary>
    public string AccessTokenPublicKey { get; private init; } = "";

    /// <summary>The room service matchmaking reads rooms from; a program that also runs the room service sets it.</summary>
    public Rpc.RoomDirectoryLink Rooms { get; private init; } = new();

    /// <summary>Base address of the anonymous request service; its calls are under "/api/v1/rpc".</summary>
    public Uri AnonymousUrl { get; private set; } = null!;

    /// <summary>
    /// Starts both listeners; <paramref name="log"/>, when given, receives the service's log beside the console;
    /// <paramref name="dice"/>, when given, rolls the crates (a test bed's seeded one), else they are rolled unseeded.
    /// </summary>
    public static async Task<BackendHost> StartAsync(BackendOptions options, TimeProvider? clock = null, CancellationToken cancel = default, ILoggerProvider? log = null,
        Random? dice = null)
    {
        clock ??= TimeProvider.System;
        var loggerFactory = LoggerFactory.Create(logging =>
        {
            logging.AddSimpleConsole(console => console.SingleLine = true)
                .SetMinimumLevel(LogLevel.Information)
                .AddFilter("Microsoft", LogLevel.Warning);
            if (log is not null) logging.AddProvider(log);
        });
        var logger = loggerFactory.CreateLogger("BackendServer");

        var refreshKey = new HmacSessionTokenKey(SigningKeyFile.LoadOrCreate(options.DataFolder));
        var accessKey = new EcdsaSessionTokenKey(SigningKeyFile.LoadOrCreateAccessKey(options.DataFolder));
        var store = SqlBackendStore.Create(options, clock);
        try
        {
            await store.MigrateAsync(cancel);
            var content = new ContentLibrary(string.IsNullOrWhiteSpace(options.ContentFolder) ? ContentLibrary.FindDefaultRoot() : options.ContentFolder, logger);
            var tokens = new SessionTokens(accessKey, refreshKey, clock, options.AccessTokenLifetime, options.RefreshTokenLifetime);
            var identities = new IdentityResolver(new SocialVerifier(options, clock, logger), options.GameCenterPublicKeyHost);
            var accounts = new AccountService(store, tokens);
            var sockets = new SocketHub(store, clock, logger);
            var registry = RpcRegistry.FromAssemblies(typeof(BackendHost).Assembly);
            var dispatcher = new RpcDispatcher(registry, new RpcServices(store, content, sockets, accounts, identities, clock, logger, options.Rooms, dice ?? Random.Shared,
                AdTicketKey(options, logger)));
            var realtime = new RealtimeEndpoint(tokens, sockets, dispatcher, options, clock, logger);
            var clientApi = new ClientApi(new RequestReader(options, tokens), identities, accounts, new SessionLogout(tokens), store, dispatcher, realtime, logger);

            var clientApp = Build(options, options.Port, loggerFactory);
            clientApp.UseWebSockets();
            new Admin.AdminApi(new Admin.StaffLogin(store, options), new Admin.AdminCollections(store, new Admin.AdminSeed(content)), new Admin.AdminSeed(content), logger).Map(clientApp);
            clientApi.Map(clientApp);
            var anonymousApp = Build(options, options.AnonymousPort, loggerFactory);
            new AnonymousApi(content, options).Map(anonymousApp);

            var host = new BackendHost(clientApp, anonymousApp, store, sockets, loggerFactory) { AccessTokenPublicKey = accessKey.PublicKeyPem, Rooms = options.Rooms };
            await clientApp.StartAsync(cancel);
            host.ClientUrl = BoundUrl(clientApp);
            await anonymousApp.StartAsync(cancel);
            host.AnonymousUrl = BoundUrl(anonymousApp);
            logger.LogInformation("Backend on {Client} (anonymous {Anonymous}); {Engine} store; content from {Content}; {Count} remote calls.",
                host.ClientUrl, host.AnonymousUrl, store.EngineName, content.Root, registry.Ids.Count);
            return host;
        }
        catch
        {
            await store.DisposeAsync();
            loggerFactory.Dispose();
            throw;
        }
    }

    public async Task StopAsync()
    {
        if (stopped) return;
        stopped = true;
        await sockets.CloseAllAsync();
        await clientApp.StopAsync();
        await anonymousApp.StopAsync();
        await clientApp.DisposeAsync();
        await anonymousApp.DisposeAsync();
        await store.DisposeAsync();
        loggerFactory.Dispose();
    }

    public ValueTask DisposeAsync() => new(StopAsync());

    private static WebApplication Build(BackendOptions options, int port, ILoggerFactory loggerFactory)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(BackendHost).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
            Args = [],
        });
        builder.Logging.ClearProviders();
        builder.Services.AddSingleton(loggerFactory);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = options.MaxRequestBytes;
            if (IPAddress.TryParse(options.Host, out var address)) kestrel.Listen(address, port);
            else if (options.Host == "localhost") kestrel.ListenLocalhost(port);
            else throw new InvalidOperationException($"Host '{options.Host}' is not an IP address or \"localhost\".");
        });
        return builder.Build();
    }

    // A key that is not Base64 stops the start, as a wrong social key does: the backend would otherwise refuse every ad.
    private static byte[]? AdTicketKey(BackendOptions options, ILogger logger)
    {
        if (options.AdTicketKey.Length == 0)
        {
            logger.LogWarning("No ad ticket key is configured: a rewarded ad's cash is refused.");
            return null;
        }
        try
        {
            return Convert.FromBase64String(options.AdTicketKey);
        }
        catch (FormatException)
        {
            throw new InvalidOperationException("The ad ticket key is not Base64.");
        }
    }

    private static Uri BoundUrl(WebApplication app) =>
        new(app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
}
