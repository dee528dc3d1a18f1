using System.Security.Cryptography;
using System.Text;

namespace Backend.Contracts;

/// <summary>
/// The signed token a social or platform sign-in stand-in issues and the backend verifies.
/// Text form: "v1." + base64url(issuer) + "." + base64url(subject) + "." + base64url(audience) + "." + expiry (Unix seconds)
/// + "." + base64url(HMAC-SHA256(key, canonical form)); the canonical form is the five fields joined by line feeds.
/// Depends on the base library only.
/// </summary>
public static class SocialToken
{
    public sealed record Claims(string Issuer, string Subject, string Audience, DateTimeOffset ExpiresAt);

    private const string Version = "v1";
    private const int MaxTokenLength = 4096;

    public static string Create(byte[] key, string issuer, string subject, string audience, DateTimeOffset expiresAt)
    {
        var expiry = expiresAt.ToUnixTimeSeconds();
        var signature = Sign(key, issuer, subject, audience, expiry);
        return string.Join('.', Version, TokenText.Encode(issuer), TokenText.Encode(subject), TokenText.Encode(audience),
            expiry.ToString(System.Globalization.CultureInfo.InvariantCulture), TokenText.Base64Url(signature));
    }

    /// <summary>True when the token is well formed, signed with the key and not expired at now.</summary>
    public static bool TryVerify(byte[] key, string? token, DateTimeOffset now, out Claims claims)
    {
        claims = new Claims("", "", "", DateTimeOffset.MinValue);
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength) return false;
        var parts = token.Split('.');
        if (parts.Length != 6 || parts[0] != Version) return false;
        if (!TokenText.TryDecode(parts[1], out var issuer) || !TokenText.TryDecode(parts[2], out var subject) || !TokenText.TryDecode(parts[3], out var audience)) return false;
        if (!long.TryParse(parts[4], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var expiry)) return false;
        if (!TokenText.TryFromBase64Url(parts[5], out var signature)) return false;
        if (!CryptographicOperations.FixedTimeEquals(signature, Sign(key, issuer, subject, audience, expiry))) return false;
        if (expiry > DateTimeOffset.MaxValue.ToUnixTimeSeconds()) return false;
        var expiresAt = DateTimeOffset.FromUnixTimeSeconds(expiry);
        if (expiresAt <= now || subject.Length == 0) return false;
        claims = new Claims(issuer, subject, audience, expiresAt);
        return true;
    }

    private static byte[] Sign(byte[] key, string issuer, string subject, string audience, long expiry) =>
        HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(string.Join('\n', Version, issuer, subject, audience,
            expiry.ToString(System.Globalization.CultureInfo.InvariantCulture))));
}
