using System.Text;

namespace Engine;

/// <summary>The body of a response, as bytes and as text.</summary>
public sealed class DownloadHandler
{
    static readonly byte[] Empty = [];
    string? decoded;
    Encoding encoding = Encoding.UTF8;

    public byte[] data { get; private set; } = Empty;

    public bool isDone { get; private set; }

    /// <summary>The body decoded with the response's charset (UTF-8 when it names none or an unknown one).</summary>
    public string text => decoded ??= encoding.GetString(data);

    internal void Complete(byte[] body, string? charset)
    {
        data = body;
        decoded = null;
        encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                encoding = Encoding.UTF8;
            }
        }
        isDone = true;
    }
}
