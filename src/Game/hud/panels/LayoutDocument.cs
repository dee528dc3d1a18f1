using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// The touch-button layout document in memory, shared by every layout editor for the whole run: one entry per button
/// key with its factory place ("DefaultPos", "DefaultScale") and the player's ("CustomPos", "CustomScale").
/// </summary>
static class LayoutDocument
{
    static JObject? _document;

    static LayoutDocument() => Runtime.ResetCallbacks += () => _document = null;

    /// <summary>The document's buttons, the document loaded on first use; none when it cannot be read.</summary>
    public static JObject? Buttons
    {
        get
        {
            if (_document is null)
                Load();
            return _document?["Buttons"] as JObject;
        }
    }

    /// <summary>Reads the stored layout again (the shipped default when none, or an outdated one, is stored).</summary>
    public static void Load()
    {
        var (text, where) = ButtonLayout.Read();
        _document = ParseObject(text, where);
    }

    /// <summary>The shipped default layout's buttons.</summary>
    public static JObject? Defaults()
    {
        var (text, where) = ButtonLayout.ReadDefault();
        return ParseObject(text, where)?["Buttons"] as JObject;
    }

    public static void Store()
    {
        if (_document is null)
            return;
        KeyValueStore.SetString(ButtonLayout.StoreKey, _document.ToString(Formatting.None));
        KeyValueStore.Save();
    }

    /// <summary>The default entry of a reload button, +1 the left one, -1 the right one.</summary>
    public static JObject ReloadEntry(int side)
    {
        var entry = ButtonLayout.DefaultReload(side);
        var position = new JArray((int)entry.CustomPos.X, (int)entry.CustomPos.Y, 0);
        var scale = new JArray(1, 1, 1);
        return new JObject { ["DefaultPos"] = position, ["DefaultScale"] = scale, ["CustomPos"] = position.DeepClone(), ["CustomScale"] = scale.DeepClone() };
    }

    /// <summary>An entry's place and size under its position and scale keys; none when they are not two and three numbers.</summary>
    public static (Vector2 Position, Vector3 Scale)? Place(JToken? entry, bool custom)
    {
        if (entry?[custom ? "CustomPos" : "DefaultPos"] is not JArray { Count: >= 2 } at || entry[custom ? "CustomScale" : "DefaultScale"] is not JArray { Count: >= 3 } size)
            return null;
        return (new Vector2((int)at[0].Value<double>(), (int)at[1].Value<double>()),
            new Vector3(size[0].Value<float>(), size[1].Value<float>(), size[2].Value<float>()));
    }

    /// <summary>Sets the player's place, whole canvas units cut toward zero, and size on an entry.</summary>
    public static void SetCustom(JObject entry, Vector2 position, Vector3 scale)
    {
        entry["CustomPos"] = new JArray((int)position.X, (int)position.Y);
        entry["CustomScale"] = new JArray(scale.X, scale.Y, scale.Z);
    }

    static JObject? ParseObject(string? text, string where)
    {
        if (text is null)
            return null;
        try
        {
            return JObject.Parse(text);
        }
        catch (JsonException e)
        {
            Debug.LogError($"Button layout: {where} is no JSON object: {e.Message}");
            return null;
        }
    }
}
