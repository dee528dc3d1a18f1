using Engine.Toolkit.MiniJson;
using static Enumerations;

/// <summary>
/// Owns the localised text table "Localization", the current language and the refresh of the texts on screen.
/// The lookup is static and loads the table on first use.
/// </summary>
public partial class LocalizationController : Behaviour
{
    const string AssetName = "Localization";
    const string NotLoadedText = "Localization data isn't loaded";
    const string NoEntryText = "There's no entry for ";
    const string NoEntryColour = "#ff7777";

    // Arabic keys whose texts are put together at lookup; they need at least the three leading characters.
    const string ShopExtra20 = "Shop_Extra_20";
    const string ShopExtra33 = "Shop_Extra_33";
    const string LoginPopupDescription = "Login_Popup_Description";
    const int ShopExtraLeadLength = 3;

    static readonly string[] Columns = ["Key", "EN", "FR", "ES", "ESLA", "DE", "IT", "RU", "PT", "PTB", "RS", "CN", "JP", "KR", "TR", "SA"];

    static LocalizationController() => Runtime.ResetCallbacks += ResetState;

    /// <summary>The loaded table by key; none until the first load.</summary>
    public static Dictionary<string, LocalizationEntry>? AllEntriesDictionary;

    /// <summary>Set when a load has finished; the next frame refreshes the labels and clears it.</summary>
    public static bool TextsLoaded;

    /// <summary>The current language; <see cref="LanguageCodes.RS"/> (English texts) until the first refresh after a load.</summary>
    public static LanguageCodes Language = LanguageCodes.RS;

    public static string GetSingleText(string key)
    {
        if (AllEntriesDictionary is null)
            LoadDataFromFile();
        return GetText(key, Language);
    }

    /// <summary>Whether the table, loaded first when it is not, holds <paramref name="key"/>.</summary>
    public static bool HasKey(string key)
    {
        if (AllEntriesDictionary is null)
            LoadDataFromFile();
        return AllEntriesDictionary?.ContainsKey(key) == true;
    }

    /// <summary>The text of <paramref name="key"/> in the current language, without loading the table.</summary>
    public static string GetTextValue(string key) => GetText(key, Language);

    public static string GetText(string key, LanguageCodes language)
    {
        if (AllEntriesDictionary is null)
            return NotLoadedText;
        if (!AllEntriesDictionary.TryGetValue(key, out var entry))
        {
            CustomDebug.Log("THERE'S NO ENTRY FOR *" + key + "*", NoEntryColour);
            return key.Length == 0 ? string.Empty : NoEntryText + key;
        }
        if (Language == LanguageCodes.SA && ArabicText(key, entry.SA) is { } arabic)
            return arabic;
        var text = language switch
        {
            LanguageCodes.FR => entry.FR,
            LanguageCodes.ES => entry.ES,
            LanguageCodes.ESLA => entry.ESLA,
            LanguageCodes.PT => entry.PT,
            LanguageCodes.PTB => entry.PTB,
            LanguageCodes.DE => entry.DE,
            LanguageCodes.IT => entry.IT,
            LanguageCodes.RU => entry.RU,
            LanguageCodes.CN => entry.CN,
            LanguageCodes.JP => entry.JP,
            LanguageCodes.KR => entry.KR,
            LanguageCodes.TR => entry.TR,
            _ => entry.EN,
        };
        return string.IsNullOrEmpty(text) ? entry.EN ?? string.Empty : text;
    }

    /// <summary>(Re)loads the table from the built-in text asset; the first entry of a key wins.</summary>
    public static void LoadDataFromFile()
    {
        var entries = ReadEntries();
        if (entries is null && AllEntriesDictionary is not null)
            return;
        AllEntriesDictionary = [];
        foreach (var entry in entries ?? [])
        {
            if (!string.IsNullOrEmpty(entry.Key))
                AllEntriesDictionary.TryAdd(entry.Key, entry);
        }
        TextsLoaded = true;
    }

    /// <summary>
    /// The language from the profile's code; without one, from the device's language (stored in the profile), and
    /// English for a profile without a country or on any error.
    /// </summary>
    public LanguageCodes GetLanguageCode()
    {
        try
        {
            var code = Data.Player.Language.Code;
            if (code != string.Empty)
                return ParseLanguage(code) ?? LanguageCodes.EN;
            var country = Data.Player.Country;
            var chosen = country is null ? LanguageCodes.EN : FromSystemLanguage(Application.systemLanguage, country);
            Data.Player.Language.Code = chosen.ToString();
            return chosen;
        }
        catch (Exception e)
        {
            Debug.LogWarning("The language could not be chosen, so English is used: " + e.Message);
            return LanguageCodes.EN;
        }
    }

    /// <summary>The value named exactly by <paramref name="code"/>, or none (numbers and unknown names included).</summary>
    internal static LanguageCodes? ParseLanguage(string? code) =>
        code is not null && Enum.GetNames<LanguageCodes>().Contains(code) ? Enum.Parse<LanguageCodes>(code) : null;

    static LanguageCodes FromSystemLanguage(SystemLanguage language, string country) => language switch
    {
        SystemLanguage.Basque or SystemLanguage.Catalan => LanguageCodes.ES,
        SystemLanguage.Chinese => LanguageCodes.CN,
        SystemLanguage.French => LanguageCodes.FR,
        SystemLanguage.German => LanguageCodes.DE,
        SystemLanguage.Italian => LanguageCodes.IT,
        SystemLanguage.Japanese => LanguageCodes.JP,
        SystemLanguage.Korean => LanguageCodes.KR,
        SystemLanguage.Portuguese => country == "BR" ? LanguageCodes.PTB : LanguageCodes.PT,
        SystemLanguage.Russian => LanguageCodes.RU,
        SystemLanguage.Spanish => LatinAmericanCountries.Contains(country) ? LanguageCodes.ESLA : LanguageCodes.ES,
        SystemLanguage.Turkish => LanguageCodes.TR,
        _ => LanguageCodes.EN,
    };

    static readonly HashSet<string> LatinAmericanCountries =
        ["MX", "CO", "AR", "PE", "VE", "CL", "EC", "GT", "CU", "BO", "DO", "HN", "PY", "SV", "NI", "CR", "PR", "PA", "UY", "GQ"];

    static List<LocalizationText> _allTexts = [];
    static List<LocalizationForDropdown> _localizationForDropdowns = [];

    /// <summary>Raised after a language change has refreshed the labels, for texts set from code.</summary>
    public static event Action? LanguageChanged;

    // The Arabic forms of the three special keys, or none when the key is another or its Arabic text cannot be used.
    static string? ArabicText(string key, string? text)
    {
        if (key is not (ShopExtra20 or ShopExtra33 or LoginPopupDescription))
            return null;
        if (string.IsNullOrEmpty(text) || (key != LoginPopupDescription && text.Length < ShopExtraLeadLength))
        {
            Debug.LogWarning($"The Arabic text of \"{key}\" is missing or too short, so the English text is shown.");
            return null;
        }
        if (key == LoginPopupDescription)
            return text.Replace("Facebook", RevertForArabic("Facebook")).Replace("Gamecenter", RevertForArabic("Gamecenter"));
        return text[ShopExtraLeadLength..] + "</color> " + RevertForArabic(text[..ShopExtraLeadLength]);
    }

    // The asset's entries in file order, duplicates included; none (with the fault logged) for a broken asset.
    static List<LocalizationEntry>? ReadEntries()
    {
        var asset = Resources.Load<TextAsset>(AssetName);
        if (asset is null)
        {
            Debug.LogError($"The text asset \"{AssetName}\" is missing, so every text shows its no-entry text.");
            return [];
        }
        try
        {
            if (Json.Deserialize(asset.text) is not IDictionary<string, object?> document)
                throw new FormatException("the document is not a JSON object");
            var result = new BackendService.Data(document).GetDataList("result")
                ?? throw new FormatException("it has no \"result\" array");
            return result.Select(ReadEntry).ToList();
        }
        catch (FormatException e)
        {
            Debug.LogError($"The text asset \"{AssetName}\" cannot be read ({e.Message}); the table is left as it was.");
            return null;
        }
    }

    static LocalizationEntry ReadEntry(BackendService.Data row)
    {
        var t = Array.ConvertAll(Columns, row.GetString);
        return new LocalizationEntry(t[0], t[1], t[2], t[3], t[4], t[5], t[6], t[7], t[8], t[9], t[10], t[11], t[12], t[13], t[14], t[15]);
    }

    static void ResetState()
    {
        AllEntriesDictionary = null;
        TextsLoaded = false;
        Language = LanguageCodes.RS;
        LanguageChanged = null;
        (_allTexts, _localizationForDropdowns) = ([], []);
    }
}
