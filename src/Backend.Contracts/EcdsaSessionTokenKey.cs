using System.Security.Cryptography;

namespace Backend.Contracts;

/// <summary>
/// An ECDSA P-256 key (ES256): the issuer holds the private key, and a service that only checks tokens gets the public key,
/// so it can verify but never mint them.
/// </summary>
public sealed class EcdsaSessionTokenKey : SessionTokenKey
{
    private readonly ECDsa key;

    public EcdsaSessionTokenKey(ECDsa key)
    {
        if (key.KeySize != 256) throw new ArgumentException("The session token key must be an ECDSA P-256 key.", nameof(key));
        this.key = key;
    }

    public override string Algorithm => "ES256";

    /// <summary>A verifying key from the PEM text of a public key; throws <see cref="ArgumentException"/> or <see cref="CryptographicException"/> when it is not one.</summary>
    public static EcdsaSessionTokenKey FromPublicKeyPem(string pem)
    {
        var publicKey = ECDsa.Create();
        publicKey.ImportFromPem(pem);
        return new EcdsaSessionTokenKey(publicKey);
    }

    public string PublicKeyPem => key.ExportSubjectPublicKeyInfoPem();

    public override byte[] Sign(byte[] data) => key.SignData(data, HashAlgorithmName.SHA256);

    public override bool Verify(byte[] data, byte[] signature) => key.VerifyData(data, signature, HashAlgorithmName.SHA256);
}
