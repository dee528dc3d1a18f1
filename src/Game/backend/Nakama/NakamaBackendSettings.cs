/// <summary>
/// Build settings of the backend client: the environments' hosts and server keys. Server keys only name the game
/// to the server (the client library sends them with logins); they are public identifiers, not secrets.
/// </summary>
public static class NakamaBackendSettings
{
    public static string DevelopmentHost { get; set; } = "dev.backend.heist.local";

    public static string QaHost { get; set; } = "qa.backend.heist.local";

    public static string LiveHost { get; set; } = "backend.heist.local";

    public static string DevelopmentServerKey { get; set; } = "Hq4kTzu2BeVoWy7cMdXa";

    public static string QaServerKey { get; set; } = "Gf7RbN2yLqT9vWcE3hJmK5dZoP8uXa1S";

    public static string LiveServerKey { get; set; } = "Yd3HsLr8MxQe6TbUa9NcWf2GkJo4VhZi";

    /// <summary>
    /// A server the running program itself started or was pointed at (the desktop's embedded backend), used instead of
    /// the build's environment; none on a device.
    /// </summary>
    public static LocalBackendAddress? LocalServer { get; set; }

    /// <summary>The key for any other host (a server-address override, the local server).</summary>
    public static string OtherServerKey { get; set; } = "nomadicwindowpin";

    /// <summary>The key of the host actually used.</summary>
    public static string ServerKeyFor(string? host) =>
        host == DevelopmentHost ? DevelopmentServerKey
        : host == QaHost ? QaServerKey
        : host == LiveHost ? LiveServerKey
        : OtherServerKey;
}
