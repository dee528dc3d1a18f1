using System.Text.Json;
using System.Text.Json.Nodes;
using BackendServer.Http;

namespace BackendServer.Json;

/// <summary>Checked reads of an event's attributes: a missing attribute or one of another kind or size is refused.</summary>
public static class EventArguments
{
    public const int MaxTextLength = 256;
    const int MaxDataLength = 256 * 1024;

    public static string RequireText(this JsonObject payload, string key, int maxLength = MaxTextLength) =>
        payload.Text(key) is { } text && text.Length <= maxLength
            ? text
            : throw ApiException.Invalid($"\"{key}\" must be a text of at most {maxLength} characters.");

    /// <summary>A player id: a non-empty text no longer than any id the server gives out.</summary>
    public static string RequireId(this JsonObject payload, string key) =>
        payload.Text(key) is { Length: > 0 and <= 64 } id ? id : throw ApiException.Invalid($"\"{key}\" must be a player id.");

    public static int RequireInt(this JsonObject payload, string key, int min = int.MinValue, int max = int.MaxValue) =>
        payload[key] is JsonValue value && value.TryGetValue(out int number) && number >= min && number <= max
            ? number
            : throw ApiException.Invalid($"\"{key}\" must be an integer from {min} to {max}.");

    public static bool RequireBool(this JsonObject payload, string key) =>
        payload[key] is JsonValue value && value.TryGetValue(out bool flag) ? flag : throw ApiException.Invalid($"\"{key}\" must be true or false.");

    /// <summary>The attribute "DATA", sent as a JSON object or as the JSON text of one.</summary>
    public static JsonObject RequireData(this JsonObject payload, string key = "DATA") => payload[key] switch
    {
        JsonObject data => data.ToJsonString().Length <= MaxDataLength ? data : throw TooLarge(key),
        JsonValue value when value.TryGetValue(out string? text) => ParseText<JsonObject>(key, text),
        _ => throw ApiException.Invalid($"\"{key}\" must be a JSON object."),
    };

    /// <summary>An attribute holding the JSON text of an array.</summary>
    public static JsonArray RequireArrayText(this JsonObject payload, string key) =>
        payload.Text(key) is { } text ? ParseText<JsonArray>(key, text) : throw ApiException.Invalid($"\"{key}\" must be the JSON text of an array.");

    static T ParseText<T>(string key, string text) where T : JsonNode
    {
        if (text.Length > MaxDataLength)
            throw TooLarge(key);
        try
        {
            return JsonNode.Parse(text) as T ?? throw ApiException.Invalid($"\"{key}\" holds JSON of another kind.");
        }
        catch (JsonException)
        {
            throw ApiException.Invalid($"\"{key}\" is not valid JSON.");
        }
    }

    static ApiException TooLarge(string key) => new(GrpcCode.ResourceExhausted, $"\"{key}\" is larger than {MaxDataLength} characters.");
}
