using System.Text;

namespace Engine;

/// <summary>A text or binary file loaded as an asset.</summary>
public sealed class TextAsset : EngineObject
{
    static readonly UTF8Encoding Utf8 = new(false);
    readonly byte[] content;
    string? decoded;

    public TextAsset(string text) : this(Utf8.GetBytes(text)) => decoded = text;

    public TextAsset(byte[] bytes) => content = bytes;

    /// <summary>The content as UTF-8 text, without a byte-order mark.</summary>
    public string text => decoded ??= Utf8.GetString(content.AsSpan(HasBom(content) ? 3 : 0));

    public byte[] bytes => content;

    public override string ToString() => text;

    static bool HasBom(byte[] data) => data is [0xEF, 0xBB, 0xBF, ..];
}
