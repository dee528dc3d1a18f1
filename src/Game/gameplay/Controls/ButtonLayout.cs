using Newtonsoft.Json.Linq;

/// <summary>
/// The saved custom button layout: the layout editor's document ("Buttons": one entry per button key with
/// "CustomPos" and "CustomScale"), read from the local key-value store; a player who never saved one gets the
/// default layout shipped in content/dev/.
/// </summary>
public static class ButtonLayout
{
    public const string StoreKey = "CustomControls";
    public const string DefaultDocument = "dev/controls_layout.json";

    /// <summary>One button's place: its anchored position and scale.</summary>
    public readonly record struct Entry(Vector2 CustomPos, Vector3 CustomScale);

    /// <summary>The buttons of the saved layout; none when the document has no "Buttons" member or cannot be read.</summary>
    public static Dictionary<string, Entry>? Load() => Read() is (string text, var where) ? Parse(text, where) : null;

    /// <summary>The layout version a saved layout must carry; a layout of another version, or of none, is outdated.</summary>
    public const int Version = 8;

    /// <summary>
    /// The saved layout's text and where it came from. The first start, and a saved layout of another version, store
    /// the shipped default in its place; no text when that cannot be read.
    /// </summary>
    public static (string? Text, string Where) Read()
    {
        var saved = KeyValueStore.HasKey(StoreKey) ? KeyValueStore.GetString(StoreKey) : null;
        if (!string.IsNullOrEmpty(saved) && SavedVersion(saved) == Version)
            return (saved, $"the saved layout \"{StoreKey}\"");
        var (text, where) = ReadDefault();
        if (text is not null)
        {
            text = JObject.Parse(text).ToString(Newtonsoft.Json.Formatting.None);
            KeyValueStore.SetString(StoreKey, text);
            KeyValueStore.Save();
        }
        return (text, where);
    }

    // A text that is no JSON object counts as a layout without a version.
    static int SavedVersion(string text)
    {
        try
        {
            return JObject.Parse(text)["Version"] is { Type: JTokenType.Integer or JTokenType.Float } version
                ? (int)Math.Round(version.Value<double>(), MidpointRounding.AwayFromZero) : -1;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return -1;
        }
    }

    /// <summary>The shipped default layout's text; none, logged, when it cannot be read.</summary>
    public static (string? Text, string Where) ReadDefault()
    {
        try
        {
            return (File.ReadAllText(Path.Combine(Application.contentPath, DefaultDocument)), DefaultDocument);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Button layout: {DefaultDocument} could not be read: {e.Message}");
            return (null, DefaultDocument);
        }
    }

    /// <summary>The document's buttons; an entry that is not two positions and three scales is left out, logged.</summary>
    public static Dictionary<string, Entry>? Parse(string text, string where)
    {
        JObject document;
        try
        {
            document = JObject.Parse(text);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Debug.LogError($"Button layout: {where} is no JSON object: {e.Message}");
            return null;
        }
        if (document["Buttons"] is not JObject buttons)
            return null;
        var entries = new Dictionary<string, Entry>();
        foreach (var (key, value) in buttons)
        {
            if (value is JObject entry && Numbers(entry["CustomPos"], 2) is { } pos && Numbers(entry["CustomScale"], 3) is { } scale)
                entries[key] = new Entry(new Vector2(pos[0], pos[1]), new Vector3(scale[0], scale[1], scale[2]));
            else
                Debug.LogError($"Button layout: {where}, button \"{key}\" needs \"CustomPos\" (2 numbers) and \"CustomScale\" (3 numbers); it keeps its place.");
        }
        return entries;
    }

    /// <summary>The layout editor's reload entry for a side: 1 the left, -1 the right.</summary>
    public static Entry DefaultReload(int side) => new(new Vector2(-540f * side, 10f), Vector3.One);

    static float[]? Numbers(JToken? token, int count) =>
        token is JArray array && array.Count == count && array.All(n => n.Type is JTokenType.Integer or JTokenType.Float)
            ? [.. array.Select(n => n.Value<float>())]
            : null;
}
