using System.Security.Cryptography;
using System.Text;

namespace Assets.Scripts.TolvanePlayerPrefs;

/// <summary>
/// The collection files' cipher: a PBKDF2-HMAC-SHA1 (1000 rounds) 32-byte key, AES-CBC with zero padding, Base64.
/// Failures are logged by their message only, which never holds the key material.
/// </summary>
static class TolvaneCipher
{
    const int Iterations = 1000;
    const int KeySize = 32;

    /// <summary>The Base64 cipher text of <paramref name="text"/>, or null after logging the failure.</summary>
    public static string? Encrypt(string text, string passwordHash, string saltKey, string viKey)
    {
        try
        {
            using var aes = Cipher(passwordHash, saltKey);
            return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), AsciiBytes(viKey, "ViKey"), PaddingMode.Zeros));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }

    /// <summary>The plain text of Base64 cipher text with its zero padding stripped, or null after logging the failure.</summary>
    public static string? Decrypt(string text, string passwordHash, string saltKey, string viKey)
    {
        try
        {
            var cipher = Convert.FromBase64String(text);
            using var aes = Cipher(passwordHash, saltKey);
            var plain = aes.DecryptCbc(cipher, AsciiBytes(viKey, "ViKey"), PaddingMode.None);
            return Encoding.UTF8.GetString(plain).TrimEnd('\0');
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException or FormatException)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }

    static Aes Cipher(string passwordHash, string saltKey)
    {
        var key = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(passwordHash), AsciiBytes(saltKey, "SaltKey"), Iterations, HashAlgorithmName.SHA1, KeySize);
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }

    // A non-ASCII character would silently turn into '?' and key a different cipher, so it is refused.
    static byte[] AsciiBytes(string text, string what) => Ascii.IsValid(text)
        ? Encoding.ASCII.GetBytes(text)
        : throw new CryptographicException(what + " of the collection store is not ASCII text.");
}
