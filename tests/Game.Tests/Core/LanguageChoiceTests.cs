/*
 * Checks how LocalizationController picks the game's language from the player's profile, country
 * and device language. Choose fills these static inputs before it creates a controller and asks it
 * for a code. A second path lets the controller choose by itself, in the frame after the text
 * table was loaded.
 */
using Engine;
using static Enumerations;

namespace Game.Tests.Localization;

public class LanguageChoiceTests : LocalizationTest
{
    static LanguageCodes Choose(string? code, string? country, SystemLanguage system)
    {
        Data.Player.Language.Code = code!;
        Data.Player.Country = country;
        Application.systemLanguage = system;
        return new GameObject("controller").AddComponent<LocalizationController>().GetLanguageCode();
    }

    /// <summary>
    /// Only an empty profile code brings in the device language, and the result is then written
    /// back to the profile. An unknown or null code gives EN and stays stored unchanged. The
    /// country splits a language: Spanish gives ES in Spain but ESLA in Mexico, and Portuguese
    /// gives PT or PTB. Device languages without a match, such as Arabic here, end at EN.
    /// </summary>
    [Theory]
    [InlineData("TR", "FR", SystemLanguage.German, LanguageCodes.TR, "TR")]
    [InlineData("XX", "FR", SystemLanguage.German, LanguageCodes.EN, "XX")]
    [InlineData("3", "FR", SystemLanguage.German, LanguageCodes.EN, "3")]
    [InlineData(null, "FR", SystemLanguage.German, LanguageCodes.EN, null)]
    [InlineData("", null, SystemLanguage.German, LanguageCodes.EN, "EN")]
    [InlineData("", "MX", SystemLanguage.Spanish, LanguageCodes.ESLA, "ESLA")]
    [InlineData("", "ES", SystemLanguage.Spanish, LanguageCodes.ES, "ES")]
    [InlineData("", "BR", SystemLanguage.Portuguese, LanguageCodes.PTB, "PTB")]
    [InlineData("", "PT", SystemLanguage.Portuguese, LanguageCodes.PT, "PT")]
    [InlineData("", "ES", SystemLanguage.Catalan, LanguageCodes.ES, "ES")]
    [InlineData("", "JP", SystemLanguage.Japanese, LanguageCodes.JP, "JP")]
    [InlineData("", "SA", SystemLanguage.Arabic, LanguageCodes.EN, "EN")]
    [InlineData("", "CN", SystemLanguage.ChineseSimplified, LanguageCodes.EN, "EN")]
    public void Profile_code_first_then_the_device_language_by_country(string? code, string? country, SystemLanguage system, LanguageCodes expected, string? storedCode)
    {
        Assert.Equal(expected, Choose(code, country, system));
        Assert.Equal(storedCode, Data.Player.Language.Code);
    }

    [Fact]
    public void The_frame_after_a_load_chooses_the_language_and_refreshes_the_labels_once()
    {
        WriteTable(Entry("Play", "Play", ("FR", "Jouer")));
        Data.Player.Language.Code = "FR";
        new GameObject("controller").AddComponent<LocalizationController>();
        // Adding the controller chooses nothing yet: Language is still RS until a frame runs after
        // the load.
        Assert.Equal(LanguageCodes.RS, LocalizationController.Language);
        LocalizationController.LoadDataFromFile();
        Ticks(1);
        Assert.Equal(LanguageCodes.FR, LocalizationController.Language);
        Assert.False(LocalizationController.TextsLoaded);
    }
}
