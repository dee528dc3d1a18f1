using Engine.SceneManagement;

namespace Engine;

/// <summary>
/// Prefab templates by name: each is built once, on first use, inactive and outside every scene, and copied with
/// Instantiate. Names are registry keys, so "/" and "\\" are one separator and ".." or rooted names are refused.
/// </summary>
public static class Prefabs
{
    static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal);
    static readonly Dictionary<string, GameObject> Templates = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a template; the builder runs on the first <see cref="Get"/>.</summary>
    public static void Register(string name, Func<GameObject> builder)
    {
        var key = AssetPath.Normalize(name, "Prefabs.Register");
        if (string.IsNullOrEmpty(key))
            return;
        Builders[key] = builder;
        if (Templates.Remove(key, out var old))
            EngineObject.DestroyImmediate(old);
    }

    public static bool IsRegistered(string name) =>
        AssetPath.TryNormalize(name, out _) is { Length: > 0 } key && Builders.ContainsKey(key);

    /// <summary>The template of that name, built now if needed; null when none is registered or its builder failed.</summary>
    public static GameObject? Get(string name)
    {
        var key = AssetPath.Normalize(name, "Prefabs.Get");
        if (string.IsNullOrEmpty(key))
            return null;
        if (Templates.TryGetValue(key, out var template) && template.Exists())
            return template;
        return Builders.TryGetValue(key, out var builder) ? Build(key, builder) : null;
    }

    /// <summary>The templates whose names lie in the folder, in name order.</summary>
    internal static IEnumerable<GameObject> Under(string folder) =>
        Builders.Keys
            .Where(k => folder.Length == 0 || k.StartsWith(folder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(k => Get(k))
            .OfType<GameObject>();

    internal static void ResetState()
    {
        Builders.Clear();
        Templates.Clear();
    }

    static GameObject? Build(string key, Func<GameObject> builder)
    {
        GameObject? template;
        try
        {
            template = SceneManager.BuildTemplate(builder);
        }
        catch (Exception e)
        {
            Debug.LogError($"Prefab \"{key}\" could not be built: {e}");
            return null;
        }
        if (!template.Exists())
        {
            Debug.LogError($"Prefab \"{key}\": its builder gave no object.");
            return null;
        }
        Templates[key] = template;
        return template;
    }
}
