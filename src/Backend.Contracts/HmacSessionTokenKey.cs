using System.Security.Cryptography;

namespace Backend.Contracts;

/// <summary>A shared secret (HMAC-SHA256): for tokens only their issuer reads back.</summary>
public sealed class HmacSessionTokenKey(byte[] secret) : SessionTokenKey
{
    public override string Algorithm => "HS256";

    public override byte[] Sign(byte[] data) => HMACSHA256.HashData(secret, data);

    public override bool Verify(byte[] data, byte[] signature) => CryptographicOperations.FixedTimeEquals(signature, Sign(data));
}
