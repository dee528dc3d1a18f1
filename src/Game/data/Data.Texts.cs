public static partial class Data
{
    /// <summary>The text with every bad word and every domain name masked.</summary>
    public static string CheckText(string textToCheck) => ShippedWordFilter.Filter.Replace(textToCheck);

    /// <summary>True when the text holds a bad word or a domain name; callers reject such a name.</summary>
    public static bool CheckIfTextIsCorrect(string textToCheck) => ShippedWordFilter.Filter.Contains(textToCheck);

    /// <summary>The localised name of a crate type in capitals.</summary>
    public static string GetLocalizedCrateNameToUpper(Enumerations.CrateType type) =>
        LocalizationController.GetSingleText(_crateNamesLocalized[type]).ToUpperInvariant();
}
