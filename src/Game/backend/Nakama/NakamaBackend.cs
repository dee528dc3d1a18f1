using Nakama;
using Newtonsoft.Json.Linq;
using Platform.Rooms;

/// <summary>
/// The backend over the game backend service: a client for logins and remote calls over HTTP, one realtime socket
/// for pushed notifications, and the login session with its stored tokens.
/// </summary>
public partial class NakamaBackend : BackendService.BackendBase
{
    public const string PLAYER_PREFS_NAKAMA_ACCESS_TOKEN = "NakamaBackendAccessToken";
    public const string PLAYER_PREFS_NAKAMA_REFRESH_TOKEN = "NakamaBackendRefreshToken";
    public const int MAX_MESSAGE_SIZE = 10485760;

    /// <summary>The port of the API and of the socket.</summary>
    public const int port = 7350;

    /// <summary>The port of the anonymous request service.</summary>
    public const int anonymousPort = 7348;

    const string DeviceIdKey = "deviceId";
    const int KeepAliveSeconds = 15;
    const int ConnectTimeoutSeconds = 30;
    const string LanguageTag = "en";

    /// <summary>The time-out of every HTTP call and socket send.</summary>
    public static readonly TimeSpan MESSAGE_TIMEOUT = TimeSpan.FromSeconds(60);

    static readonly TimeSpan RefreshMargin = TimeSpan.FromHours(1);

    readonly Client client;
    readonly ISocket socket;
    readonly List<Action<BackendService.ScriptMessage>> messageTriggers = [];
    readonly List<Func<string, JToken?, Task>> gameMessageTriggers = [];
    readonly List<Action<BackendService.TeamChatMessage>> teamChatMessageTriggers = [];
    readonly List<Action<BackendService.SessionTerminatedMessage>> sessionTerminatedMessageTriggers = [];
    readonly List<Action<bool>> connectionListeners = [];
    readonly string anonymousRpcServiceUrl = string.Empty;
    readonly string deviceId;
    readonly Dictionary<RuntimePlatform, string> platformMapping;
    ISession? session;
    bool isTerminated;

    /// <summary>A backend over <paramref name="host"/> and <paramref name="scheme"/>, or over the build environment's server when both are none.</summary>
    public NakamaBackend(string? host, string? scheme) : this(host, scheme, port, anonymousPort)
    {
    }

    /// <summary>The same over other ports, for a local server on free ports.</summary>
    public NakamaBackend(string? host, string? scheme, int apiPort, int anonymousServicePort)
    {
        deviceId = KeyValueStore.GetString(DeviceIdKey, SystemInfo.deviceUniqueIdentifier);
        platformMapping = new() { [RuntimePlatform.Android] = "ANDROID", [RuntimePlatform.IPhonePlayer] = "IOS" };
        if (host is null && scheme is null)
            (host, scheme) = GetDefaultHostAndScheme();
        Debug.Log("Nakama: host(" + host + ") scheme(" + scheme + ")");
        try
        {
            var serverKey = NakamaBackendSettings.ServerKeyFor(host);
            anonymousRpcServiceUrl = scheme + "://" + host + ":" + anonymousServicePort + "/api/v1/rpc";
            var logger = new NakamaLogger();
            client = new Client(scheme, host, apiPort, serverKey, new HttpRequestAdapter(new HttpClient(new SocketsHttpHandler
            {
                AutomaticDecompression = System.Net.DecompressionMethods.GZip | System.Net.DecompressionMethods.Deflate,
            })), autoRefreshSession: true)
            {
                Timeout = (int)MESSAGE_TIMEOUT.TotalSeconds,
                Logger = logger,
            };
            socket = CreateNewSocket(client, useMainThread: true);
            socket.ReceivedError += Socket_ReceivedError;
            socket.ReceivedNotification += ReceivedNotification;
            socket.Closed += reason => _ = InBackground(RecievedSessionTerminatedMessage());
            socket.Connected += ReportConnected;
        }
        catch (Exception)
        {
            // A broken override must not keep the game from its default server on the next try.
            KeyValueStore.DeleteKey(BackendService.PLAYER_PREFS_KEY_BACKEND);
            throw;
        }
    }

    /// <summary>The host of the build's environment, with "https".</summary>
    public static (string host, string scheme) GetDefaultHostAndScheme() => GameSparksSettingsHelper.GameSparksSettingsId switch
    {
        GameSparksSettingsId.DevelopmentSettingsPreviewStage => (NakamaBackendSettings.DevelopmentHost, "https"),
        GameSparksSettingsId.LiveSettingsPreviewStage => (NakamaBackendSettings.QaHost, "https"),
        GameSparksSettingsId.LiveSettingsLiveStage => (NakamaBackendSettings.LiveHost, "https"),
        var other => throw new InvalidOperationException(string.Format("Unknown backend settings: {0}", other)),
    };

    /// <summary>
    /// Takes a fresh login session over: refreshes it when it expires within the hour, connects the socket with it and
    /// stores its tokens; on a failure the session is dropped and the stored tokens deleted. Never fails.
    /// </summary>
    public async Task SetNewSession(ISession aSession)
    {
        Debug.Log("Authenticated with Device -> user id: <color=green>" + aSession.UserId + "</color>");
        ISession? taken = aSession;
        #pragma warning disable RS0030 // Session tokens expire on the wall clock.
        if (taken.IsExpired || taken.HasExpired(DateTime.UtcNow + RefreshMargin))
        #pragma warning restore RS0030
        {
            try
            {
                taken = await client.SessionRefreshAsync(taken);
            }
            catch (Exception e)
            {
                Debug.LogError("Refreshing the login session failed: " + e.Message);
                taken = null;
            }
        }
        if (taken is not null)
        {
            try
            {
                await socket.ConnectAsync(taken, false, ConnectTimeoutSeconds, LanguageTag);
            }
            catch (Exception e)
            {
                Debug.LogError("Connecting the realtime socket failed: " + e.Message);
                taken = null;
            }
        }
        StoreTokens(taken);
        session = taken;
        // The room service lets a player in on this session's token, under its user id.
        PhotonNetwork.AuthValues = taken is null ? null : new AuthenticationValues(taken.UserId) { Token = taken.AuthToken };
    }

    public override void TryToRestoreSession(Action callback) => _ = RestoreSession(callback);

    public override bool IsAuthenticated() => session is not null;

    public override bool IsServerAvailable() => true;

    public override void ServerShutdown() => _ = InBackground(socket.CloseAsync());

    public override void ServerDisconnect()
    {
    }

    public override void DefaultPlatformReinit()
    {
    }

    public override void OnTerminiate()
    {
        ClearListeners();
        isTerminated = true;
        _ = InBackground(socket.CloseAsync());
    }

    async Task RestoreSession(Action callback)
    {
        try
        {
            if (session is null && RestoreStoredSession() is { } restored)
                await SetNewSession(restored);
        }
        finally
        {
            callback();
        }
    }

    // Tokens that do not form a session are useless for ever, so they are deleted rather than tried again.
    static ISession? RestoreStoredSession()
    {
        var accessToken = ProtectedTokenStore.GetString(PLAYER_PREFS_NAKAMA_ACCESS_TOKEN);
        var refreshToken = ProtectedTokenStore.GetString(PLAYER_PREFS_NAKAMA_REFRESH_TOKEN);
        if (accessToken.Length == 0 || refreshToken.Length == 0)
            return null;
        try
        {
            return Session.Restore(accessToken, refreshToken) ?? throw new FormatException("no session could be rebuilt");
        }
        catch (Exception e)
        {
            Debug.LogError("The stored login tokens are unusable and were deleted: " + e.Message);
            StoreTokens(null);
            return null;
        }
    }

    static void StoreTokens(ISession? kept)
    {
        if (kept is not null)
        {
            ProtectedTokenStore.SetString(PLAYER_PREFS_NAKAMA_ACCESS_TOKEN, kept.AuthToken);
            ProtectedTokenStore.SetString(PLAYER_PREFS_NAKAMA_REFRESH_TOKEN, kept.RefreshToken);
        }
        else
        {
            ProtectedTokenStore.DeleteKey(PLAYER_PREFS_NAKAMA_ACCESS_TOKEN);
            ProtectedTokenStore.DeleteKey(PLAYER_PREFS_NAKAMA_REFRESH_TOKEN);
        }
        ProtectedTokenStore.Save();
    }

    static async Task InBackground(Task work)
    {
        try
        {
            await work;
        }
        catch (Exception e)
        {
            Debug.LogError("Unhandled error of a background operation: " + e);
        }
    }
}
