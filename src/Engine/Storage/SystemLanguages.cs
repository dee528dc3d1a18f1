/*
 * Turns culture names and POSIX locale strings into a SystemLanguage for
 * Application.systemLanguage, which calls Detect while no override is set. Detect picks one name,
 * from the UI culture or else from the environment, and hands it to FromName. FromName cuts the
 * name down to its language code and looks that up, except for Chinese, where the later subtags
 * decide. A name it does not recognise gives Unknown rather than an exception.
 */
using System.Globalization;

namespace Engine;

/// <summary>Maps a culture or locale name ("de-DE", "pt_BR.UTF-8", "zh-Hant") to a <see cref="SystemLanguage"/>.</summary>
internal static class SystemLanguages
{
    /// <summary>
    /// Keys are bare language codes, matched without regard to case. Several may share a value, as
    /// "iw" does with "he". Chinese is absent because FromName settles it before the lookup.
    /// </summary>
    static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese, ["hi"] = SystemLanguage.Hindi,
    };

    static readonly string[] TraditionalChineseTags = ["hant", "tw", "hk", "mo"];

    public static SystemLanguage FromName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return SystemLanguage.Unknown;
        // Encoding and modifier go first, then the region is split off: "pt_BR.UTF-8" becomes
        // "pt_BR", then "pt".
        var locale = name.Split('.', '@')[0];
        var parts = locale.Split('-', '_');
        // Bare "zh" gives Chinese, "zh-Hant" or "zh_TW" gives ChineseTraditional, and a name with
        // none of the listed tags, such as "zh_CN", gives ChineseSimplified.
        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase))
            return parts.Length == 1 ? SystemLanguage.Chinese
                : parts.Skip(1).Any(p => TraditionalChineseTags.Contains(p, StringComparer.OrdinalIgnoreCase))
                    ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        return ByCode.GetValueOrDefault(parts[0], SystemLanguage.Unknown);
    }

    /// <summary>
    /// The UI culture's language; when the process runs with the invariant culture (as ours does),
    /// the POSIX locale variables say what the user chose.
    /// </summary>
    public static SystemLanguage Detect()
    {
        var culture = CultureInfo.CurrentUICulture;
        if (!culture.Equals(CultureInfo.InvariantCulture))
            return FromName(culture.Name);
        foreach (var variable in (string[])["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"])
        {
            // LANGUAGE may hold a colon-separated preference list, of which just the first entry
            // counts: "de:en" gives "de".
            var value = Environment.GetEnvironmentVariable(variable)?.Split(':')[0];
            // "C" and "POSIX" name no language, so the search moves on; the first other value
            // decides, even when it maps to Unknown.
            if (!string.IsNullOrEmpty(value) && value != "C" && value != "POSIX")
                return FromName(value);
        }
        return SystemLanguage.Unknown;
    }
}
