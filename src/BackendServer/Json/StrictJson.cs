using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace BackendServer.Json;

/// <summary>
/// Reads JSON that arrives from outside: the text must be UTF-8, keys unique within an object and every string valid
/// UTF-16 (no lone surrogate escapes). Whatever fails is a <see cref="JsonException"/>, so callers answer it as bad input.
/// </summary>
public static class StrictJson
{
    private static readonly UTF8Encoding Utf8 = new(false, true);
    private static readonly JsonDocumentOptions Options = new() { AllowDuplicateProperties = false };

    /// <summary>The text of a body; refuses UTF-16 and UTF-32 (a byte-order mark) and bytes that are not UTF-8. A UTF-8 byte-order mark is skipped.</summary>
    public static string Decode(ReadOnlySpan<byte> body)
    {
        if (body.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || body.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || body.StartsWith((ReadOnlySpan<byte>)[0, 0, 0xFE, 0xFF]))
            throw new JsonException("The body is UTF-16 or UTF-32; only UTF-8 is accepted.");
        body = WithoutByteOrderMark(body);
        try
        {
            return Utf8.GetString(body);
        }
        catch (DecoderFallbackException)
        {
            throw new JsonException("The body is not valid UTF-8.");
        }
    }

    /// <summary>The body past a UTF-8 byte-order mark, if it starts with one.</summary>
    // The strict encoding writes no mark, so its own preamble is empty: the mark is the one any UTF-8 writer puts first.
    public static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> body) =>
        body.StartsWith(Encoding.UTF8.Preamble) ? body[Encoding.UTF8.Preamble.Length..] : body;

    public static JsonNode? Parse(string text)
    {
        try
        {
            var node = JsonNode.Parse(text, documentOptions: Options);
            Check(node);
            return node;
        }
        // A lone surrogate fails the read (InvalidOperationException) or the strict encoding (an ArgumentException); a repeated key, an ArgumentException.
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            throw new JsonException("The JSON holds an invalid string or a repeated key.", e);
        }
    }

    private static void Check(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject json:
                foreach (var (name, value) in json)
                {
                    Utf8.GetByteCount(name);
                    Check(value);
                }
                break;
            case JsonArray array:
                foreach (var item in array) Check(item);
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                Utf8.GetByteCount(value.GetValue<string>());
                break;
        }
    }
}
