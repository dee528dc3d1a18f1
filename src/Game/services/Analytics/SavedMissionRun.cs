/*
 * Stores one parameter dictionary as JSON in the key-value store and merges it back into a
 * dictionary the caller supplies. Save writes the same text under two keys; each public loader
 * reads one of them and passes the text to Load, which copies the entries over and reports whether
 * there were any. Loading removes nothing, so the last saved values can be read again.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

/// <summary>
/// The parameters of the last mission start, kept in the settings store so that a mission left by closing the game
/// can be reported with them on a later run.
/// </summary>
public static class SavedMissionRun
{
    public const string MissionKey = "SavedMissionData";
    public const string PlayerKey = "SavedPlayerData";

    static readonly string[] RarityKeys = ["userPrimaryWeaponRarity", "userSecondaryWeaponRarity", "userArmorRarity"];
    /// <summary>
    /// Enum values are written as their names, so they load as strings; the rarity step in Load
    /// only touches strings.
    /// </summary>
    static readonly JsonSerializerSettings Settings = new() { Converters = [new StringEnumConverter()] };

    /// <summary>Writes the dictionary under both keys, as the mission and the player parameters are taken together.</summary>
    public static void Save(Dictionary<string, object?> parameters)
    {
        var text = JsonConvert.SerializeObject(parameters, Settings);
        KeyValueStore.SetString(MissionKey, text);
        KeyValueStore.SetString(PlayerKey, text);
        KeyValueStore.Save();
    }

    /// <summary>
    /// Returns false when nothing was saved, because the default "{}" parses to an object without
    /// entries. Saved entries overwrite equal keys in the dictionary; other entries stay.
    /// </summary>
    public static bool LoadSavedMissionParams(Dictionary<string, object?> parameters)
    {
        var text = KeyValueStore.GetString(MissionKey, "{}");
        Debug.Log(text);
        return Load(text, parameters, upperRarities: false);
    }

    public static bool LoadSavedPlayerData(Dictionary<string, object?> parameters) =>
        Load(KeyValueStore.GetString(PlayerKey, "{}"), parameters, upperRarities: true);

    static bool Load(string text, Dictionary<string, object?> parameters, bool upperRarities)
    {
        try
        {
            // Parsing finishes before the first entry is copied, so malformed text ends in the
            // catch with the dictionary unchanged.
            if (JToken.Parse(text) is JObject { Count: > 0 } saved)
            {
                foreach (var (key, value) in saved)
                    parameters[key] = Value(value);
                if (upperRarities)
                    foreach (var key in RarityKeys)
                        if (parameters.TryGetValue(key, out var rarity) && rarity is string name)
                            parameters[key] = name.ToUpperInvariant();
                return true;
            }
        }
        catch (JsonException)
        {
        }
        Debug.Log("Failed to load saved mission data");
        return false;
    }

    /// <summary>
    /// Whole numbers return to int where they fit: 5 loads as an int, 3000000000 stays a long. The
    /// cast to object stops the conditional from widening the int to long again. Nested objects and
    /// arrays become compact JSON text.
    /// </summary>
    static object? Value(JToken? token) => token?.Type switch
    {
        JTokenType.Integer => token.Value<long>() is var n && n is >= int.MinValue and <= int.MaxValue ? (object)(int)n : n,
        JTokenType.Boolean => token.Value<bool>(),
        JTokenType.Float => token.Value<double>(),
        JTokenType.Null or null => null,
        JTokenType.String => token.Value<string>(),
        _ => token.ToString(Formatting.None),
    };
}
