/*
 * Readers call Keys to refuse unknown names, then fetch values through Required, Text and Items.
 * The place string grows at each level, as in "x.layers[0].states[2]", so a fault points into the
 * document.
 */
using Newtonsoft.Json.Linq;

namespace Engine.SceneManagement.Documents;

/// <summary>The checks the asset documents share: known keys, required strings, lists of objects and "settings" groups, each fault naming its place.</summary>
internal static class DocumentItems
{
    static readonly SceneFieldWriter Writer = new(_ => null);

    /// <summary>
    /// Without the group the target keeps its values; otherwise entries are set in document order.
    /// </summary>
    public static void Settings(object target, JObject item, string at)
    {
        if (item["settings"] is null)
            return;
        if (item["settings"] is not JObject settings)
            throw new SceneDocumentException($"{at}.settings: expected an object.");
        foreach (var (name, value) in settings)
            Writer.Set(target, name, value!, $"{at}.settings.{name}");
    }

    /// <summary>
    /// Runs lazily: a bad third item throws only after the caller has handled the first two. A
    /// missing key gives no items, but an explicit JSON null throws.
    /// </summary>
    public static IEnumerable<(JObject Item, string At)> Items(JObject parent, string key, string at)
    {
        if (parent[key] is null)
            yield break;
        if (parent[key] is not JArray list)
            throw new SceneDocumentException($"{at}.{key}: expected a list.");
        for (var i = 0; i < list.Count; i++)
            yield return (list[i] as JObject ?? throw new SceneDocumentException($"{at}.{key}[{i}]: expected an object."), $"{at}.{key}[{i}]");
    }

    /// <summary>
    /// Names match exactly, case included.
    /// </summary>
    public static void Keys(JObject item, string at, params string[] known)
    {
        foreach (var (key, _) in item)
            if (Array.IndexOf(known, key) < 0)
                throw new SceneDocumentException($"{at}: unknown key \"{key}\" ({string.Join(", ", known)}).");
    }

    /// <summary>
    /// An explicit JSON null counts as present.
    /// </summary>
    public static JToken Required(JObject item, string key, string at) =>
        item[key] ?? throw new SceneDocumentException($"{at}: \"{key}\" is missing.");

    /// <summary>
    /// Numbers are refused, not converted; an empty string passes.
    /// </summary>
    public static string Text(JObject item, string key, string at) =>
        Required(item, key, at) is JValue { Type: JTokenType.String } value ? (string)value! : throw new SceneDocumentException($"{at}.{key}: expected a string.");
}
