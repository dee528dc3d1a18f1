using System.Security.Cryptography;
using System.Text;

namespace Backend.Contracts;

/// <summary>
/// The completion ticket the rewarded-ad stand-in signs when an ad was watched to its end, and the backend checks
/// before it pays the ad's reward. Text form: "a1." + base64url(user) + "." + base64url(placement) + "." + nonce + "."
/// + base64url(HMAC-SHA256(key, canonical form)); the canonical form is the version, user, placement and nonce joined
/// by line feeds. The nonce makes each ticket one of a kind, so the backend can pay it once.
/// </summary>
public static class AdRewardTicket
{
    public sealed record Claims(string User, string Placement, string Nonce);

    private const string Version = "a1";
    private const int MaxTicketLength = 1024;

    public static string Create(byte[] key, string user, string placement) =>
        Create(key, user, placement, TokenText.Base64Url(RandomNumberGenerator.GetBytes(16)));

    public static string Create(byte[] key, string user, string placement, string nonce) =>
        string.Join('.', Version, TokenText.Encode(user), TokenText.Encode(placement), nonce, TokenText.Base64Url(Sign(key, user, placement, nonce)));

    /// <summary>True when the ticket is well formed, names a user and is signed with the key.</summary>
    public static bool TryVerify(byte[] key, string? ticket, out Claims claims)
    {
        claims = new Claims("", "", "");
        if (string.IsNullOrEmpty(ticket) || ticket.Length > MaxTicketLength) return false;
        var parts = ticket.Split('.');
        if (parts.Length != 5 || parts[0] != Version) return false;
        if (!TokenText.TryDecode(parts[1], out var user) || !TokenText.TryDecode(parts[2], out var placement)) return false;
        if (parts[3].Length == 0 || !TokenText.TryFromBase64Url(parts[4], out var signature)) return false;
        if (!CryptographicOperations.FixedTimeEquals(signature, Sign(key, user, placement, parts[3])) || user.Length == 0) return false;
        claims = new Claims(user, placement, parts[3]);
        return true;
    }

    private static byte[] Sign(byte[] key, string user, string placement, string nonce) =>
        HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(string.Join('\n', Version, user, placement, nonce)));
}
