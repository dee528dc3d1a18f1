using System.Text;

namespace Backend.Contracts;

/// <summary>The base64url text parts the signed tokens are made of.</summary>
internal static class TokenText
{
    public static string Encode(string text) => Base64Url(Encoding.UTF8.GetBytes(text));

    public static string Base64Url(byte[] bytes) => System.Buffers.Text.Base64Url.EncodeToString(bytes);

    /// <summary>False for a part that is not base64url or whose bytes are not UTF-8.</summary>
    public static bool TryDecode(string part, out string text)
    {
        text = "";
        if (!TryFromBase64Url(part, out var bytes)) return false;
        try
        {
            text = new UTF8Encoding(false, true).GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    public static bool TryFromBase64Url(string part, out byte[] bytes)
    {
        try
        {
            bytes = System.Buffers.Text.Base64Url.DecodeFromChars(part);
            return true;
        }
        catch (FormatException)
        {
            bytes = [];
            return false;
        }
    }
}
