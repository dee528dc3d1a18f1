namespace BackendServer;

/// <summary>Settings of one backend instance; every value can come from the command line or the environment.</summary>
public sealed class BackendOptions
{
    /// <summary>Address both listeners bind to.</summary>
    /// <summary>The room service matchmaking reads; the program that runs both sets it once the room service started.</summary>
    public Rpc.RoomDirectoryLink Rooms { get; } = new();

    public string Host { get; set; } = "127.0.0.1";

    /// <summary>When set, the directory of a room service running on its own ("http://HOST:PORT/"), which matchmaking reads.</summary>
    public string RoomDirectoryUrl { get; set; } = "";

    /// <summary>Port of the client API and the realtime socket; 0 picks a free port.</summary>
    public int Port { get; set; } = 7350;

    /// <summary>Port of the anonymous request service; 0 picks a free port.</summary>
    public int AnonymousPort { get; set; } = 7348;

    /// <summary>Key the client library sends on authenticate and refresh calls.</summary>
    public string ServerKey { get; set; } = "nomadicwindowpin";

    /// <summary>Folder of the database file and the signing key.</summary>
    public string DataFolder { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "HeistBackend");

    /// <summary>Folder of the served documents; empty means the nearest "content" folder above the program.</summary>
    public string ContentFolder { get; set; } = "";

    /// <summary>When set, PostgreSQL through this connection string instead of the SQLite file.</summary>
    public string PostgresConnectionString { get; set; } = "";

    public TimeSpan AccessTokenLifetime { get; set; } = TimeSpan.FromHours(2);

    public TimeSpan RefreshTokenLifetime { get; set; } = TimeSpan.FromDays(30);

    /// <summary>Largest accepted request body and socket message, in bytes.</summary>
    public long MaxRequestBytes { get; set; } = 4 * 1024 * 1024;

    /// <summary>Verification keys of the social token issuers by issuer name ("facebook", "google", "apple", "gamecenter"), Base64.</summary>
    public Dictionary<string, string> SocialIssuerKeys { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The key (Base64) the rewarded-ad service signs its completion tickets with; empty pays no ad's cash.</summary>
    public string AdTicketKey { get; set; } = "";

    /// <summary>The audience social tokens must be issued for.</summary>
    public string SocialAudience { get; set; } = "heist";

    /// <summary>The only host a Game Center public key address may name (over https).</summary>
    public string GameCenterPublicKeyHost { get; set; } = "static.gc.apple.com";

    /// <summary>The staff password of the admin API (with a developer account's user id as user name); empty turns the admin API off.</summary>
    public string AdminPassword { get; set; } = "";

    /// <summary>The answer of the anonymous redirect-status call.</summary>
    public bool ImplicitRedirectEnabled { get; set; }
}
