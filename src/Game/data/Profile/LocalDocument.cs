using System.Globalization;
using Assets.Scripts.TolvanePlayerPrefs;
using Engine.Toolkit.MiniJson;

/// <summary>
/// The locally kept settings documents: each one JSON text in its own plain collection of the local store, saved to
/// its file at once. Reads give the parsed object; conversions fail with an <see cref="InvalidDataException"/> naming
/// the document and the key.
/// </summary>
static class LocalDocument
{
    static TolvanePlayerPrefs? Store => TolvanePlayerPrefs.instance;

    /// <summary>Whether the local store is open; the start-up flow opens it before the profile is read.</summary>
    public static bool IsOpen => Store is not null;

    /// <summary>The stored text of <paramref name="collection"/>; none when it holds no text or the store is not open.</summary>
    public static string? Text(string collection) => Store?.GetObject(collection) as string;

    public static void Write(string collection, string json)
    {
        if (Store is not { } store)
        {
            Debug.LogWarning($"The local store is not open: \"{collection}\" is not saved.");
            return;
        }
        store.SetString(collection, json);
        store.Save(collection, false);
    }

    /// <summary>The stored object of <paramref name="collection"/>; none when nothing is stored. Text that is no object fails.</summary>
    public static IDictionary<string, object?>? Read(string collection)
    {
        if (Text(collection) is not { } text)
            return null;
        try
        {
            return Json.Deserialize(text) as IDictionary<string, object?>
                ?? throw new InvalidDataException($"\"{collection}\" holds no JSON object.");
        }
        catch (FormatException e)
        {
            throw new InvalidDataException($"\"{collection}\" is not JSON: {e.Message}", e);
        }
    }

    /// <summary>
    /// The record <paramref name="parse"/> makes of the stored document; when none is stored, <paramref name="initial"/>
    /// saved with <paramref name="save"/>. A stored document that cannot be read is logged and replaced the same way,
    /// so one bad file cannot stop every start.
    /// </summary>
    public static T Load<T>(string collection, Func<IDictionary<string, object?>, T> parse, Func<T> initial, Action<T> save)
    {
        try
        {
            if (Read(collection) is { } document)
                return parse(document);
        }
        catch (InvalidDataException e)
        {
            Debug.LogError($"The stored \"{collection}\" could not be read ({e.Message}); its defaults are used and stored.");
        }
        var record = initial();
        save(record);
        return record;
    }

    public static object? Required(IDictionary<string, object?> document, string key, string collection) =>
        document.TryGetValue(key, out var value) && value is not null
            ? value
            : throw new InvalidDataException($"\"{collection}\" lacks \"{key}\"");

    public static int ToInt(object? value, string key) => Convert(value, key, v => System.Convert.ToInt32(v, CultureInfo.InvariantCulture));

    public static bool ToBool(object? value, string key) => Convert(value, key, v => System.Convert.ToBoolean(v, CultureInfo.InvariantCulture));

    public static float ToFloat(object? value, string key) => Convert(value, key, v => System.Convert.ToSingle(v, CultureInfo.InvariantCulture));

    public static string ToText(object? value, string key) => Convert(value, key, v => System.Convert.ToString(v, CultureInfo.InvariantCulture)!);

    /// <summary>The member named by the text, case ignored; numbers are not names.</summary>
    public static T ToEnum<T>(string text, string key) where T : struct, Enum =>
        !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) && Enum.TryParse<T>(text, true, out var value) && Enum.IsDefined(value)
            ? value
            : throw new InvalidDataException($"\"{key}\" holds \"{text}\", which names no {typeof(T).Name} value");

    static T Convert<T>(object? value, string key, Func<object?, T> convert)
    {
        try
        {
            return convert(value);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            throw new InvalidDataException($"\"{key}\" holds {value ?? "null"}, which is no {typeof(T).Name}", e);
        }
    }
}
