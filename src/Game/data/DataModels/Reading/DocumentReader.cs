using Newtonsoft.Json;

namespace Assets.DataModels;

/// <summary>
/// Reads configuration documents into their models: keys match members by exact name, then ignoring case; absent
/// members keep the constructor's values; unknown keys are ignored; enumerations read by name (any case) or number.
/// Every failure is an <see cref="InvalidDataException"/> whose message names the document.
/// </summary>
public static class DocumentReader
{
    static readonly JsonSerializerSettings WithObscuredNumbers = Settings([new ObscuredValueConverter()]);
    static readonly JsonSerializerSettings WithoutConverter = Settings([]);

    /// <summary>The document under <paramref name="key"/> of a reply's data, parsed into <typeparamref name="T"/>.</summary>
    public static T Read<T>(BackendService.Data reply, string key, bool obscuredNumbers = true) =>
        Parse<T>(DocumentOf(reply, key).JSON, key, obscuredNumbers);

    /// <summary>The member <paramref name="key"/> of a reply's data as an object; fails when it is missing or of another kind.</summary>
    public static BackendService.Data DocumentOf(BackendService.Data reply, string key) =>
        reply.GetData(key) ?? throw Invalid(key, reply.ContainsKey(key) ? "is not a JSON object" : "is missing");

    /// <summary>JSON text parsed into <typeparamref name="T"/>; <paramref name="document"/> names it in the failure.</summary>
    public static T Parse<T>(string? json, string document, bool obscuredNumbers = true)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json ?? string.Empty, obscuredNumbers ? WithObscuredNumbers : WithoutConverter)
                ?? throw Invalid(document, "is empty");
        }
        // A value the converters cannot take (an unreadable date, a number out of range) is a bad document too.
        catch (Exception e) when (e is JsonException or FormatException or OverflowException)
        {
            throw Invalid(document, $"does not fit {typeof(T).Name}: {e.Message}", e);
        }
    }

    /// <summary>The entries by key; an empty entry or a key given twice fails, naming the document.</summary>
    public static Dictionary<TKey, T> ToDictionary<TKey, T>(IEnumerable<T?> entries, Func<T, TKey> key, string document, string keyName)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, T>();
        foreach (var entry in entries)
        {
            if (entry is null)
                throw Invalid(document, "holds an empty entry");
            var value = key(entry);
            if (!result.TryAdd(value, entry))
                throw Invalid(document, $"holds two entries with the {keyName} \"{value}\"");
        }
        return result;
    }

    public static InvalidDataException Invalid(string document, string problem, Exception? cause = null) =>
        new($"Configuration document \"{document}\" {problem}.", cause);

    // Set explicitly, so that the rules hold whatever process-wide defaults the loading flow installs behind them.
    static JsonSerializerSettings Settings(List<JsonConverter> converters) => new()
    {
        Converters = converters,
        ContractResolver = DocumentContractResolver.Instance,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Auto,
    };
}
