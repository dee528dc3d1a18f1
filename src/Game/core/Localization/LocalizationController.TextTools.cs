public partial class LocalizationController
{
    /// <summary>Every entry's Latin-script columns run together, to gather the characters a font must hold.</summary>
    public static string LoadNormalTexts() =>
        Gather(e => [e.DE, e.EN, e.ES, e.ESLA, e.FR, e.IT, e.PT, e.PTB, e.RS, e.RU, e.TR]);

    public static string LoadJapaneseTexts() => Gather(e => [e.JP]);

    public static string LoadJapaneseAndChineseTexts() => Gather(e => [e.JP, e.CN]);

    public static string LoadChinese() => Gather(e => [e.CN]);

    public static string LoadKoreanTexts() => Gather(e => [e.KR]);

    public static string LoadArabicTexts() => Gather(e => [e.SA]);

    // Reads the asset again: every entry in file order, duplicates included.
    static string Gather(Func<LocalizationEntry, string?[]> columns) =>
        string.Concat((ReadEntries() ?? []).SelectMany(columns));
}
