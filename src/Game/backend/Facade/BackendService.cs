using System.Diagnostics.CodeAnalysis;

/// <summary>The one door to the backend: holds the active backend and creates it on first use.</summary>
public static partial class BackendService
{
    /// <summary>Settings key of the developer tools' server-address override ("n", "n:host" or "n:host:scheme").</summary>
    public const string PLAYER_PREFS_KEY_BACKEND = "NakamaBackendServerAddress";

    const string DefaultServer = "n";
    const string OverridePrefix = "n:";

    static BackendBase? backend;

    /// <summary>
    /// The active backend, created on demand: a developer's stored override first, then the server the program itself
    /// started, then the build environment's; writing terminates the one it replaces.
    /// </summary>
    [AllowNull]
    public static BackendBase Backend
    {
        get
        {
            while (backend is null)
            {
                var stored = ServerOverride();
                if (stored == DefaultServer && NakamaBackendSettings.LocalServer is { } local)
                {
                    Debug.Log("Using the local Nakama backend at " + local.Host + ":" + local.ApiPort);
                    backend = new NakamaBackend(local.Host, local.Scheme, local.ApiPort, local.AnonymousPort);
                }
                else if (stored == DefaultServer)
                {
                    Debug.Log("Using Nakama backend");
                    backend = new NakamaBackend(null, null);
                }
                else if (OverrideAddress(stored) is not var (host, scheme))
                {
                    KeyValueStore.DeleteKey(PLAYER_PREFS_KEY_BACKEND);
                }
                else
                {
                    Debug.Log("Using Nakama backend at " + host);
                    backend = new NakamaBackend(host, scheme);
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

    // "n:host" or "n:host:scheme" ("http" when none). Tokens travel in the clear over http, so plain http is taken
    // only for a server on this machine; anything else is refused and logged.
    static (string Host, string Scheme)? OverrideAddress(string stored)
    {
        if (!stored.StartsWith(OverridePrefix, StringComparison.Ordinal))
            return null;
        var parts = stored[OverridePrefix.Length..].Split(':');
        var (host, scheme) = (parts[0], parts.Length >= 2 ? parts[1] : "http");
        if (scheme == "https" || (scheme == "http" && IsLoopback(host)))
            return (host, scheme);
        Debug.LogWarning("The backend server override \"" + stored + "\" is refused: only https, or http to this machine, is taken.");
        return null;
    }

    static bool IsLoopback(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase) || (System.Net.IPAddress.TryParse(host, out var address) && System.Net.IPAddress.IsLoopback(address));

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
