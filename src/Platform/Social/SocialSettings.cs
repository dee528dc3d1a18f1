using Engine;

namespace Platform.Social;

/// <summary>
/// Settings of the sign-in stand-ins. The host gives them the same issuer keys and audience the backend verifies
/// tokens with; a stand-in without a key for its issuer refuses to sign in.
/// </summary>
public static class SocialSettings
{
    /// <summary>Signing keys by issuer ("facebook", "google", "apple", "gamecenter"), Base64.</summary>
    public static Dictionary<string, string> IssuerKeys { get; set; } = new(StringComparer.Ordinal);

    public static string Audience { get; set; } = "heist";

    public static TimeSpan TokenLifetime { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>The file of test identities; empty means "dev/social.json" in the content folder.</summary>
    public static string IdentitiesFile { get; set; } = "";

    /// <summary>Where the Game Center stand-in says its signatures' public key is.</summary>
    public static string GameCenterPublicKeyUrl { get; set; } = "https://static.gc.apple.com/public-key/gc-prod-10.cer";

    internal static string IdentitiesPath() =>
        IdentitiesFile.Length > 0 ? IdentitiesFile : Path.Combine(Application.contentPath, "dev", "social.json");
}
