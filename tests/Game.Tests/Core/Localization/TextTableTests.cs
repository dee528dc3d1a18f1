/*
 * Pins how the localization controller loads its table and picks a text, using small tables
 * written by each test. GetSingleText loads the table on first use, while GetTextValue reports an
 * unloaded one, so tests that use the latter call LoadDataFromFile first. The remaining tests
 * cover the fallback to English, the Arabic rearrangements and the tools that join whole columns.
 */
using Engine;
using static Enumerations;

namespace Game.Tests.Localization;

public class TextTableTests : LocalizationTest
{
    [Fact]
    public void First_entry_of_a_key_wins_and_entries_without_a_key_are_skipped()
    {
        // Four entries leave one: the second "Play" is a duplicate, the third has an empty key and
        // the fourth has none.
        WriteTable(Entry("Play", "Play"), Entry("Play", "Second"), Entry("", "No key"), new Newtonsoft.Json.Linq.JObject { ["EN"] = "Keyless" });
        Assert.Equal("Play", LocalizationController.GetSingleText("Play"));
        Assert.Single(LocalizationController.AllEntriesDictionary!);
        Assert.True(LocalizationController.TextsLoaded);
    }

    [Theory]
    [InlineData(LanguageCodes.EN, "EN text")]
    [InlineData(LanguageCodes.FR, "FR text")]
    [InlineData(LanguageCodes.ESLA, "ESLA text")]
    [InlineData(LanguageCodes.PTB, "PTB text")]
    [InlineData(LanguageCodes.DE, "DE text")]
    [InlineData(LanguageCodes.CN, "CN text")]
    [InlineData(LanguageCodes.TR, "TR text")]
    [InlineData(LanguageCodes.RS, "EN text")]
    [InlineData(LanguageCodes.SA, "EN text")]
    public void Each_language_reads_its_column_while_RS_and_SA_read_English(LanguageCodes language, string expected)
    {
        // Every column is filled, so RS and SA reading English is a rule of the lookup and not a
        // fallback for a missing text.
        WriteTable(EveryColumn("Word"));
        LocalizationController.LoadDataFromFile();
        LocalizationController.Language = language;
        Assert.Equal(expected, LocalizationController.GetTextValue("Word"));
    }

    [Fact]
    public void A_missing_or_empty_translation_falls_back_to_English()
    {
        // The two forms of a missing translation: "Play" has an empty French text, while "Quit"
        // has no German column at all.
        WriteTable(Entry("Play", "Play", ("FR", "")), Entry("Quit", "Quit"));
        LocalizationController.LoadDataFromFile();
        Assert.Equal("Play", LocalizationController.GetText("Play", LanguageCodes.FR));
        Assert.Equal("Quit", LocalizationController.GetText("Quit", LanguageCodes.DE));
    }

    [Fact]
    public void Missing_keys_give_the_no_entry_text_and_are_logged_and_an_unloaded_table_says_so()
    {
        // Must run before the first GetSingleText call, which would load the table and change the
        // answer.
        Assert.Equal("Localization data isn't loaded", LocalizationController.GetTextValue("Play"));
        WriteTable(Entry("Play", "Play"));
        Assert.Equal("There's no entry for Missing_Key", LocalizationController.GetSingleText("Missing_Key"));
        Assert.Equal(string.Empty, LocalizationController.GetSingleText(string.Empty));
        Assert.Contains("<color=#ff7777>THERE'S NO ENTRY FOR *Missing_Key*</color>", Logged.Select(l => l.Message));
    }

    [Fact]
    public void A_missing_asset_leaves_an_empty_table_and_a_broken_one_keeps_the_loaded_table()
    {
        Assert.Equal("There's no entry for Play", LocalizationController.GetSingleText("Play"));
        // Empty and not null: a failed first load still leaves a table to look in, so the answer
        // is the no-entry text and not the one for an unloaded table.
        Assert.Empty(LocalizationController.AllEntriesDictionary!);
        Assert.Contains(Errors, e => e.Contains("\"Localization\" is missing"));

        WriteTable(Entry("Play", "Play"));
        LocalizationController.LoadDataFromFile();
        // Drops the loaded asset so that the next load reads the broken file instead of the text
        // already in memory.
        Resources.UnloadAsset(Resources.Load<TextAsset>("Localization")!);
        WriteAsset("{\"result\": [ {\"Key\": ");
        LocalizationController.LoadDataFromFile();
        Assert.Equal("Play", LocalizationController.GetSingleText("Play"));
        Assert.Contains(Errors, e => e.Contains("cannot be read"));
    }

    [Fact]
    public void Arabic_shop_extras_move_the_number_behind_the_closing_tag_reversed()
    {
        WriteTable(Entry("Shop_Extra_20", "20% EXTRA", ("SA", "20%<color=#ffd200>إضافي")), Entry("Shop_Extra_33", "33% EXTRA", ("SA", "فيض")));
        LocalizationController.LoadDataFromFile();
        LocalizationController.Language = LanguageCodes.SA;
        // The first three characters, "20%", are cut off, reversed and put after the rest and its
        // closing tag. In the second text those three are the whole text, so nothing precedes the
        // tag, and they stay unreversed because they start with an Arabic letter.
        Assert.Equal("<color=#ffd200>إضافي</color> %02", LocalizationController.GetTextValue("Shop_Extra_20"));
        Assert.Equal("</color> فيض", LocalizationController.GetTextValue("Shop_Extra_33"));
    }

    /// <summary>
    /// Empty, two characters long and absent: none has the three characters that the rearrangement
    /// cuts off, so the English text is returned as it stands and a warning names the key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("2%")]
    [InlineData(null)]
    public void An_arabic_shop_extra_shorter_than_three_characters_shows_English_instead_of_failing(string? arabic)
    {
        WriteTable(arabic is null ? Entry("Shop_Extra_20", "20% EXTRA") : Entry("Shop_Extra_20", "20% EXTRA", ("SA", arabic)));
        LocalizationController.LoadDataFromFile();
        LocalizationController.Language = LanguageCodes.SA;
        Assert.Equal("20% EXTRA", LocalizationController.GetTextValue("Shop_Extra_20"));
        Assert.Contains(Warnings, w => w.Contains("Shop_Extra_20"));
    }

    [Fact]
    public void Arabic_login_description_reverses_the_platform_names()
    {
        WriteTable(Entry("Login_Popup_Description", "Log in", ("SA", "سجل Facebook أو Gamecenter Facebook")));
        LocalizationController.LoadDataFromFile();
        LocalizationController.Language = LanguageCodes.SA;
        // Each occurrence is reversed, the second "Facebook" included, while the Arabic words
        // around the names stay as they are.
        Assert.Equal("سجل koobecaF أو retnecemaG koobecaF", LocalizationController.GetTextValue("Login_Popup_Description"));
        LocalizationController.Language = LanguageCodes.FR;
        Assert.Equal("Log in", LocalizationController.GetTextValue("Login_Popup_Description"));
    }

    /// <summary>
    /// The start decides for the whole text: "12 سلام" is turned round entirely, its Arabic word
    /// included, while "سلام 12" keeps even its digits. The tagged "&lt;b&gt;7&lt;/b&gt;" is left
    /// alone too.
    /// </summary>
    [Theory]
    [InlineData("75", "57")]
    [InlineData("", "")]
    [InlineData("<b>7</b>", "<b>7</b>")]
    [InlineData("سلام 12", "سلام 12")]
    [InlineData("12 سلام", "مالس 21")]
    public void RevertForArabic_reverses_unless_the_text_starts_with_an_Arabic_letter(string text, string expected) =>
        Assert.Equal(expected, LocalizationController.RevertForArabic(text));

    [Fact]
    public void The_Arabic_letter_set_has_37_characters_and_pieces_are_reversed_one_by_one()
    {
        // Tries all 65,536 char values, so adding or removing a single letter changes the count.
        Assert.Equal(37, Enumerable.Range(0, 0x10000).Count(c => LocalizationController.IsArabicLetter((char)c)));
        Assert.False(LocalizationController.IsArabicLetter('\u062E'));
        // The text is split at spaces and each piece reversed on its own, so the pieces keep their
        // order. Each is followed by a space, which leaves one at the end.
        Assert.Equal("سلام 001 olleh ", LocalizationController.CheckArabciTexts("سلام 100 hello"));
    }

    [Fact]
    public void Text_tools_run_the_columns_of_every_entry_together_duplicates_included()
    {
        WriteTable(Entry("A", "a", ("JP", "あ"), ("CN", "中")), Entry("A", "b", ("JP", "い")));
        // Entry by entry, Japanese before Chinese: the first gives "あ中", the second, with no
        // Chinese, adds "い".
        Assert.Equal("あ中い", LocalizationController.LoadJapaneseAndChineseTexts());
        Assert.Equal("ab", LocalizationController.LoadNormalTexts());
        // The tools read the asset on their own and leave the lookup table unloaded, which is also
        // why the duplicate key "A" is not dropped.
        Assert.Null(LocalizationController.AllEntriesDictionary);
    }
}
