using Assets.Scripts.TolvanePlayerPrefs;
using Newtonsoft.Json.Linq;

/// <summary>
/// The collection calls the data-set tool makes, answered from the local collection store, where each collection is
/// kept as the JSON array of its documents. A collection the store does not hold is an empty one.
/// </summary>
public static class LocalCollections
{
    public const string Count = "count";
    public const string Aggregate = "aggregate";

    public static bool IsOpen => TolvanePlayerPrefs.instance is not null;

    /// <summary>
    /// The reply text of a call: for a count, an object with "count"; for an aggregation, the array of its result
    /// documents. Only a single "$group" stage of "$max" members is understood; anything else throws.
    /// </summary>
    public static string Call(string collection, string method, string query)
    {
        var store = TolvanePlayerPrefs.instance ?? throw new InvalidOperationException("No collection store is open.");
        var text = store.GetString(collection);
        var documents = string.IsNullOrEmpty(text) ? [] : JArray.Parse(text).OfType<JObject>().ToList();
        return method switch
        {
            Count => new JObject { ["count"] = documents.Count }.ToString(Newtonsoft.Json.Formatting.None),
            Aggregate => Grouped(documents, JObject.Parse(query)).ToString(Newtonsoft.Json.Formatting.None),
            _ => throw new ArgumentException($"The collection call \"{method}\" is not known.", nameof(method)),
        };
    }

    // An empty collection groups into no document at all, as the backend's aggregation does.
    static JArray Grouped(List<JObject> documents, JObject pipeline)
    {
        if (pipeline["$group"] is not JObject group)
            throw new ArgumentException("Only a \"$group\" stage can be aggregated.", nameof(pipeline));
        if (documents.Count == 0)
            return [];
        var result = new JObject();
        foreach (var (name, rule) in group)
        {
            if (name == "_id")
            {
                result[name] = rule?.DeepClone();
                continue;
            }
            if (rule is not JObject { Count: 1 } max || max["$max"] is not JValue { Type: JTokenType.String } field || !field.ToString().StartsWith('$'))
                throw new ArgumentException($"The group member \"{name}\" is not a \"$max\" of a field.", nameof(pipeline));
            // Documents without the number give no maximum, so the member stays out rather than holding null.
            if (documents.Select(d => d[field.ToString()[1..]]).OfType<JValue>().Where(v => v.Type is JTokenType.Integer or JTokenType.Float).MaxBy(v => (double)v) is { } largest)
                result[name] = largest.DeepClone();
        }
        return [result];
    }
}
