using System.Globalization;
using Newtonsoft.Json;
using Platform.DevSettings;

/// <summary>
/// The advertisement settings of a player: the server's placement entries, the working set built from them once per
/// loading flow and kept in the key-value store until local midnight, and when the cross-promotion is offered.
/// </summary>
public class AdConfigurationDataModel
{
    public const string SettingsKey = "AdSettings";
    public const string TimeKey = "AdTime";

    /// <summary>The server's entries, as received.</summary>
    public List<AdSettings>? Settings;

    /// <summary>Positions of the cross-promotion placements shown; none when not set.</summary>
    public List<int>? CrosspromotionShowIndex;

    /// <summary>The store page of the game the cross-promotion advertises.</summary>
    public string? CrossPromotionStoreUrl;

    Dictionary<AdTypes, AdSettings> _adSettings = [];

    /// <summary>Builds the working set: the stored one on the same day, else the server's entries with fresh counters.</summary>
    public void Setup()
    {
        var stored = KeyValueStore.GetString(TimeKey, string.Empty);
        if (stored.Length == 0)
        {
            UseGameSparksValues();
            SaveMidnight();
            return;
        }
        #pragma warning disable RS0030 // The stored ad reset time is on the device's clock.
        if (!TryReadTime(stored, out var resetAt) || DateTime.Now > resetAt)
        #pragma warning restore RS0030
        {
            SaveMidnight();
            UseGameSparksValues();
            return;
        }
        var set = KeyValueStore.GetString(SettingsKey, string.Empty);
        if (set.Length == 0 || set == "{}")
            UseGameSparksValues();
        else
            _adSettings = JsonConvert.DeserializeObject<Dictionary<AdTypes, AdSettings>>(set) ?? [];
    }

    /// <summary>The placement's entry, which callers change in place; a missing one is created with defaults and saved.</summary>
    public AdSettings GetAdSettings(AdTypes type)
    {
        if (_adSettings.TryGetValue(type, out var settings))
            return settings;
        settings = AdSettings.Default(type);
        _adSettings[type] = settings;
        SaveAdJSON();
        return settings;
    }

    public void UpdateAdSettings(AdTypes type, AdSettings newSettings)
    {
        _adSettings[type] = newSettings;
        SaveAdJSON();
    }

    void UseGameSparksValues()
    {
        _adSettings = [];
        if (Settings is not { Count: > 0 })
        {
            foreach (var type in Enum.GetValues<AdTypes>())
                _adSettings[type] = AdSettings.Default(type);
        }
        else
        {
            foreach (var entry in Settings)
            {
                // One wrong entry costs only itself: the other placements keep the server's values.
                if (!Enum.TryParse<AdTypes>(entry.adName, false, out var type) || !Enum.IsDefined(type))
                    Debug.LogError("AdConfiguration: no ad placement is named \"" + entry.adName + "\"; the entry is skipped.");
                else if (_adSettings.ContainsKey(type))
                    Debug.LogError("AdConfiguration: the ad placement " + type + " has a second entry; it is skipped.");
                else
                    GenerateAdType(entry, type);
            }
        }
        SaveAdJSON();
    }

    void GenerateAdType(AdSettings settings, AdTypes type)
    {
        settings.timesClaimed = 0;
        settings.playedWinAd = settings.playedLoseAd = false;
        settings.Type = (int)type;
        settings.Verify(type, PlatformServices.CrashLog.Log);
        _adSettings[type] = settings;
    }

    void SaveAdJSON()
    {
        KeyValueStore.SetString(SettingsKey, JsonConvert.SerializeObject(_adSettings));
        KeyValueStore.Save();
    }

    static void SaveMidnight()
    {
        #pragma warning disable RS0030 // The stored ad reset time is on the device's clock.
        KeyValueStore.SetString(TimeKey, DateTime.Today.AddDays(1).ToString("o", CultureInfo.InvariantCulture));
        #pragma warning restore RS0030
        KeyValueStore.Save();
    }

    // New installations write a culture-independent time; a text an older build wrote in the device culture still reads.
    static bool TryReadTime(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time);
}
