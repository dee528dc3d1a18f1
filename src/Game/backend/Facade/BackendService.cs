using System.Diagnostics.CodeAnalysis;

/// <summary>The one door to the backend: holds the active backend and creates it on first use.</summary>
public static partial class BackendService
{
    /// <summary>Settings key of the developer tools' server-address override ("n", "n:host" or "n:host:scheme").</summary>
    public const string PLAYER_PREFS_KEY_BACKEND = "NakamaBackendServerAddress";

    const string DefaultServer = "n";
    const string OverridePrefix = "n:";

    static BackendBase? backend;

    /// <summary>The active backend, created on demand; writing terminates the one it replaces.</summary>
    [AllowNull]
    public static BackendBase Backend
    {
        get
        {
            if (backend is null && NakamaBackendSettings.LocalServer is { } local)
            {
                Debug.Log("Using the local Nakama backend at " + local.Host + ":" + local.ApiPort);
                backend = new NakamaBackend(local.Host, local.Scheme, local.ApiPort, local.AnonymousPort);
            }
            while (backend is null)
            {
                var stored = ServerOverride();
                if (stored == DefaultServer)
                {
                    Debug.Log("Using Nakama backend");
                    backend = new NakamaBackend(null, null);
                }
                else if (!stored.StartsWith(OverridePrefix, StringComparison.Ordinal))
                {
                    KeyValueStore.DeleteKey(PLAYER_PREFS_KEY_BACKEND);
                }
                else
                {
                    var parts = stored[OverridePrefix.Length..].Split(':');
                    var host = parts[0];
                    Debug.Log("Using Nakama backend at " + host);
                    backend = new NakamaBackend(host, parts.Length >= 2 ? parts[1] : "http");
                }
            }
            return backend;
        }
        set
        {
            backend?.OnTerminiate();
            backend = value;
        }
    }

    // Pointing a release build at another server would hand its player's tokens to that server, so only
    // development builds read the override; a release build leaves the stored value alone and ignores it.
    static string ServerOverride()
    {
        var stored = KeyValueStore.GetString(PLAYER_PREFS_KEY_BACKEND, DefaultServer);
        if (stored == DefaultServer || global::Data.IsDevelopmentBuild())
            return stored;
        Debug.LogWarning("The backend server override is ignored outside development builds.");
        return DefaultServer;
    }
}
