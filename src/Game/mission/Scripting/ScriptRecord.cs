using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// The document item a condition or action was read from. It is written back as read, with the class's own keys
/// set over it, so keys a class does not read yet survive the editor's save.
/// </summary>
internal static class ScriptRecord
{
    public static JsonObject Write(BackendService.Data? record, string type, Action<JsonObject> ownKeys)
    {
        var json = new JsonObject();
        foreach (var (key, value) in record?.BaseData ?? new Dictionary<string, object?>())
            json[key] = value;
        json["Type"] = type;
        ownKeys(json);
        return json;
    }
}
