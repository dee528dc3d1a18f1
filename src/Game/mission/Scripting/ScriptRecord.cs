using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// The document item a condition or action was read from. It is written back as read, with the class's own keys
/// set over it, so keys a class does not read yet survive the editor's save.
/// </summary>
internal static class ScriptRecord
{
    const string Unbound = "None";

    /// <summary>
    /// With <paramref name="keepUnboundNames"/> a key the class wrote as "None" or empty keeps the name it was read
    /// with: a document opened without its scene binds no scene object, and its save must not lose the names.
    /// </summary>
    public static JsonObject Write(BackendService.Data? record, string type, Action<JsonObject> ownKeys, bool keepUnboundNames)
    {
        var read = record?.BaseData ?? new Dictionary<string, object?>();
        var json = new JsonObject();
        foreach (var (key, value) in read)
            json[key] = value;
        json["Type"] = type;
        ownKeys(json);
        if (keepUnboundNames)
        {
            foreach (var key in json.Keys.ToList())
            {
                if (json[key] is Unbound or "" && read.TryGetValue(key, out var value) && value is string { Length: > 0 } name)
                    json[key] = name;
            }
        }
        return json;
    }
}
