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

    /// <summary>
    /// One of a fixed list of choices, sent as its index or as its name (the game writes enumerations by name); answers
    /// the index, which is what is stored.
    /// </summary>
    public static int RequireChoice(this JsonObject payload, string key, string[] names)
    {
        if (payload[key] is JsonValue value)
        {
            if (value.TryGetValue(out int index) && index >= 0 && index < names.Length)
                return index;
            if (value.TryGetValue(out string? name) && Array.IndexOf(names, name) is var named and >= 0)
                return named;
        }
        throw ApiException.Invalid($"\"{key}\" must be one of {string.Join(", ", names)} or its number from 0 to {names.Length - 1}.");
    }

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

    /// <summary>A list of 0 to <paramref name="maxCount"/> integers.</summary>
    public static List<int> RequireIntList(this JsonObject payload, string key, int maxCount) =>
        payload[key] is JsonArray list && list.Count <= maxCount
            ? list.Select(node => node is JsonValue value && value.TryGetValue(out int number) ? number : throw ApiException.Invalid($"\"{key}\" must hold integers.")).ToList()
            : throw ApiException.Invalid($"\"{key}\" must be a list of at most {maxCount} integers.");

    /// <summary>A list of 1 to <paramref name="maxCount"/> texts, each at most <see cref="MaxTextLength"/> characters.</summary>
    public static List<string> RequireTextList(this JsonObject payload, string key, int maxCount) =>
        payload[key] is JsonArray { Count: > 0 } list && list.Count <= maxCount
            ? list.Select(node => node is JsonValue value && value.TryGetValue(out string? text) && text.Length <= MaxTextLength
                ? text
                : throw ApiException.Invalid($"\"{key}\" must hold texts.")).ToList()
            : throw ApiException.Invalid($"\"{key}\" must be a list of 1 to {maxCount} texts.");
}
