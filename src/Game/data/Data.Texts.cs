using Engine.Toolkit.BadWords;

public static partial class Data
{
    const string BadWordsAsset = "BadWords/Words";
    const string DomainsAsset = "BadWords/Domains";

    static BadWordFilter? _badWordFilter;

    /// <summary>The text with every bad word and every domain name masked.</summary>
    public static string CheckText(string textToCheck) => BadWords.Replace(textToCheck);

    /// <summary>True when the text holds a bad word or a domain name; callers reject such a name.</summary>
    public static bool CheckIfTextIsCorrect(string textToCheck) => BadWords.Contains(textToCheck);

    /// <summary>The localised name of a crate type in capitals.</summary>
    public static string GetLocalizedCrateNameToUpper(Enumerations.CrateType type) =>
        LocalizationController.GetSingleText(_crateNamesLocalized[type]).ToUpperInvariant();

    // Built on first use from the two lists shipped with the game; a missing list filters nothing of its kind.
    static BadWordFilter BadWords => _badWordFilter ??= new BadWordFilter(List(BadWordsAsset), List(DomainsAsset));

    static IEnumerable<string> List(string asset)
    {
        if (Resources.Load<TextAsset>(asset) is { } list)
            return BadWordFilter.ParseList(list.text);
        Debug.LogError("The text filter's list \"" + asset + "\" is missing, so it filters none of those words.");
        return [];
    }
}
