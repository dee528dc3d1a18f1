using BackendServer;
using BackendServer.Sessions;
using BackendServer.Storage;
using Platform.Ads;
using Platform.Rooms;
using Platform.Social;
using RoomServer;

namespace Game.Desktop;

/// <summary>The services the game talks to, started inside this program so one command plays the whole game.</summary>
public sealed class LocalServices : IAsyncDisposable
{
    BackendHost? backend;
    RoomServerHost? roomServer;

    /// <summary>The embedded backend's folder in the game's data folder: its database and keys.</summary>
    public static string BackendFolder => Path.Combine(Application.persistentDataPath, "backend");

    /// <summary>Whether the game has a backend: the one named on the command line, or the embedded one running.</summary>
    public bool HasBackend { get; private set; }

    /// <summary>The database file the embedded backend could not read, when that is what kept it from starting.</summary>
    public string? DamagedDatabase { get; private set; }

    /// <summary>Starts the embedded backend and room server unless others were named, the backend verifying the sign-in
    /// stand-ins' tokens with this install's keys and the room server verifying players' session tokens with the
    /// backend's public key; a failure is logged and left for <see cref="HasBackend"/> to tell.</summary>
    public static async Task<LocalServices> StartAsync(DesktopOptions options)
    {
        var services = new LocalServices();
        if (options.backend != null)
        {
            Debug.Log($"Using the backend at {options.backend}");
            NakamaBackendSettings.LocalServer = new LocalBackendAddress(options.backend.Host, options.backend.Scheme, options.backend.Port,
                options.backendAnonymous?.Port ?? NakamaBackend.anonymousPort);
            services.HasBackend = true;
        }
        else
            await services.StartBackend();
        services.StartRooms(options);
        return services;
    }

    async Task StartBackend()
    {
        try
        {
            var signInKeys = LocalSigningKeys.SignIn();
            SocialSettings.IssuerKeys = signInKeys;
            AdRewardSettings.TicketKey = LocalSigningKeys.AdTickets();
            // Free loopback ports, which the game's client is then pointed at: two copies of the game can run side by side.
            backend = await BackendHost.StartAsync(new BackendOptions
            {
                Port = 0,
                AnonymousPort = 0,
                DataFolder = BackendFolder,
                ContentFolder = Application.contentPath,
                SocialIssuerKeys = new Dictionary<string, string>(signInKeys, StringComparer.Ordinal),
                SocialAudience = SocialSettings.Audience,
                AdTicketKey = AdRewardSettings.TicketKey,
                // The developer windows' admin API, for a developer who starts the game with a staff password.
                AdminPassword = Environment.GetEnvironmentVariable("HEIST_BACKEND_AdminPassword") ?? "",
            });
            NakamaBackendSettings.LocalServer = new LocalBackendAddress(backend.ClientUrl.Host, backend.ClientUrl.Scheme, backend.ClientUrl.Port, backend.AnonymousUrl.Port,
                InThisProgram: true);
            HasBackend = true;
        }
        catch (DamagedDatabaseException e)
        {
            DamagedDatabase = e.FilePath;
            Debug.LogError($"The embedded backend did not start: {e.Message}");
        }
        catch (Exception e)
        {
            Debug.LogError($"The embedded backend did not start ({e.Message}); start one elsewhere and pass --backend URL.");
        }
    }

    /// <summary>Moves the damaged database aside, kept for inspection, and starts the embedded backend on a fresh one.</summary>
    public async Task StartOnFreshDatabaseAsync()
    {
        try
        {
            var aside = SqliteDialect.SetAside(BackendFolder, TimeProvider.System);
            Debug.Log($"The damaged database was moved to {aside}; the backend starts on a fresh one.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The damaged database in {BackendFolder} could not be moved aside: {e.Message}");
            return;
        }
        DamagedDatabase = null;
        await StartBackend();
        LinkRooms();
    }

    void StartRooms(DesktopOptions options)
    {
        if (options.rooms != null)
        {
            PhotonNetwork.PhotonServerSettings.Server = options.rooms.Host;
            PhotonNetwork.PhotonServerSettings.Port = options.rooms.Port;
            Debug.Log($"Using the room server at {options.rooms.Host}:{options.rooms.Port}");
            return;
        }
        try
        {
            // Embedded, the room server takes the embedded backend's public key in memory; else the one a backend wrote
            // into this data folder.
            roomServer = RoomServerHost.Start(backend is null
                ? new RoomServerOptions { AccessTokenPublicKeyFile = Path.Combine(BackendFolder, SigningKeyFile.AccessPublicKeyFileName) }
                : new RoomServerOptions { AccessTokenPublicKey = backend.AccessTokenPublicKey });
            PhotonNetwork.PhotonServerSettings.Server = roomServer.Address;
            PhotonNetwork.PhotonServerSettings.Port = roomServer.Port;
            LinkRooms();
        }
        catch (Exception e)
        {
            Debug.LogError($"The embedded room server did not start ({e.Message}); start one elsewhere and pass --rooms HOST:PORT.");
        }
    }

    // Matchmaking reads the rooms this program's room server holds, in memory.
    void LinkRooms()
    {
        if (backend is not null && roomServer is not null)
            backend.Rooms.Directory = roomServer;
    }

    public async ValueTask DisposeAsync()
    {
        roomServer?.Dispose();
        if (backend != null)
            await backend.StopAsync();
    }
}
