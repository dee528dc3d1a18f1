using Newtonsoft.Json;

/// <summary>
/// Reads JSON text into backend values: objects as insertion-ordered dictionaries (a repeated key keeps its last
/// value), arrays as generic lists, every number as a double. Builds with its own stack, so deep text cannot
/// exhaust the call stack; nesting is capped at <see cref="MaxDepth"/>.
/// </summary>
internal static class BackendJsonReader
{
    public const int MaxDepth = 256;

    // Long enough to say where the text broke, short enough that a huge reply cannot flood the log.
    const int MaxLoggedMessage = 300;

    /// <summary>
    /// Reads the first JSON value of <paramref name="text"/> (text after it is ignored). False, with an error
    /// in the log, when the text holds no valid JSON value; false without one when it is missing or blank.
    /// </summary>
    public static bool TryRead(string? text, out object? value)
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
            MaxDepth = MaxDepth,
        };
        try
        {
            value = ReadValue(reader);
            return true;
        }
        catch (JsonException e)
        {
            var message = e.Message.Length > MaxLoggedMessage ? e.Message[..MaxLoggedMessage] + "..." : e.Message;
            Debug.LogError("Backend JSON could not be read: " + message);
            return false;
        }
    }

    static object? ReadValue(JsonTextReader reader)
    {
        var containers = new Stack<object>();
        var keys = new Stack<string?>();
        string? key = null;
        while (reader.Read())
        {
            object? value;
            switch (reader.TokenType)
            {
                case JsonToken.StartObject:
                    containers.Push(new OrderedDictionary<string, object?>());
                    keys.Push(key);
                    continue;
                case JsonToken.StartArray:
                    containers.Push(new List<object?>());
                    keys.Push(key);
                    continue;
                case JsonToken.PropertyName:
                    key = (string)reader.Value!;
                    continue;
                case JsonToken.EndObject:
                case JsonToken.EndArray:
                    value = containers.Pop();
                    key = keys.Pop();
                    break;
                case JsonToken.String:
                case JsonToken.Boolean:
                    value = reader.Value;
                    break;
                case JsonToken.Null:
                    value = null;
                    break;
                case JsonToken.Integer:
                case JsonToken.Float:
                    value = Number(reader);
                    break;
                default:
                    throw Error(reader, $"Unexpected {reader.TokenType} token.");
            }
            switch (containers.TryPeek(out var parent) ? parent : null)
            {
                case null:
                    return value;
                case List<object?> list:
                    list.Add(value);
                    break;
                case OrderedDictionary<string, object?> map:
                    map[key!] = value;
                    break;
            }
        }
        throw Error(reader, "Unexpected end of text.");
    }

    static double Number(JsonTextReader reader)
    {
        var number = reader.Value switch
        {
            double d => d,
            long l => l,
            BigInteger big => (double)big,
            _ => double.NaN,
        };
        return double.IsFinite(number) ? number : throw Error(reader, "Number outside the range of a double.");
    }

    static JsonReaderException Error(JsonTextReader reader, string what) =>
        new($"{what} Path '{reader.Path}', line {reader.LineNumber}, position {reader.LinePosition}.");
}
