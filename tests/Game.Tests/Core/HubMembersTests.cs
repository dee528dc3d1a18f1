/*
 * Checks the members of Data that describe the build, the backend, the client version, banned text
 * and crate names. Tests first set the static inputs, such as the application identifier, the
 * configuration strings through Configure or the content path, and then ask Data for the answer.
 * The text and crate tests read the content shipped in the repository, so they also depend on its
 * word lists and translations.
 */
using Engine;
using Game.Tests.Config;
using Game.Tests.Core;
using Tolvane.Plugin;
using static Enumerations;

namespace Game.Tests.Profile;

public class HubMembersTests : CoreTest
{
    /// <summary>
    /// The content path is static, so it is cleared once the base class has closed the log and the
    /// engine; otherwise a later test would still see the repository's content.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        Application.contentPath = null!;
    }

    /// <summary>
    /// A missing project or stage counts as beta, so both must be present and equal to Live for a
    /// release build.
    /// </summary>
    [Theory]
    [InlineData("Live", "Live", false)]
    [InlineData("Live", "Preview", true)]
    [InlineData("Development", "Live", true)]
    [InlineData(null, "Live", true)]
    [InlineData("Live", null, true)]
    public void Only_the_live_project_on_the_live_stage_is_not_a_beta_build(string? project, string? stage, bool beta)
    {
        Configure("GAMESPARKS_PROJECT", project);
        Configure("GAMESPARKS_STAGE", stage);
        Application.version = "2.14.0";
        GameConfigurationInfo.VersionCode = 311;

        Assert.Equal(beta, Data.IsBetaBuild());

        // The check also logs the build details, and their order is part of the test. For a null
        // project the expected line simply ends after the colon.
        var lines = Logged.Where(l => l.Type == LogType.Log).Select(l => l.Message).ToList();
        Assert.Equal(["Version:2.14.0", "BuildNr:311", "PackageName:" + Application.identifier, "GameSparksProject:" + project, "GameSparksStage:" + stage], lines);
    }

    /// <summary>
    /// A development identifier counts as preview even on the Live stage. The environment texts
    /// differ in spacing before the bracket, and they are compared exactly.
    /// </summary>
    [Theory]
    [InlineData(true, "Live", "Development(Preview Stage)", "Backend: Nakama")]
    [InlineData(false, "Preview", "Live (Preview Stage)", "Backend: Nakama")]
    [InlineData(false, "Live", "Live", "")]
    public void The_backend_label_shows_only_in_a_preview_environment(bool development, string stage, string environment, string label)
    {
        Application.identifier = development ? GameSparksSettingsHelper.DevelopmentBundleIdentifier : GameSparksSettingsHelper.LiveBundleIdentifier;
        Configure("GAMESPARKS_STAGE", stage);

        Assert.Equal((environment, label), (Data.GetGSEnvironment(), Data.BackendServiceInfo()));
    }

    [Fact]
    public void The_client_version_is_the_short_version_and_the_build_number()
    {
        Application.version = "2.14.0";
        GameConfigurationInfo.VersionCode = 311;

        Assert.Equal("2.14.0.311", Data.GetClientVersion());
    }

    /// <summary>
    /// Masks keep the length of what they hide: heists.com becomes ten asterisks. A digit standing
    /// in for a letter is still caught, while longer harmless words such as Classic pass.
    /// </summary>
    [Theory]
    [InlineData("RobberKing", false, "RobberKing")]
    [InlineData("Sh1t happens", true, "**** happens")]
    [InlineData("visit heists.com now", true, "visit ********** now")]
    [InlineData("Classic Bassist", false, "Classic Bassist")]
    public void Names_are_checked_against_the_shipped_word_and_domain_lists(string text, bool rejected, string masked)
    {
        Application.contentPath = ConfigFolder.RepositoryContent;

        // Despite its name, CheckIfTextIsCorrect returns true when the text is to be rejected.
        Assert.Equal(rejected, Data.CheckIfTextIsCorrect(text));
        Assert.Equal(masked, Data.CheckText(text));
        Assert.DoesNotContain(Logged, l => l.Type == LogType.Error);
    }

    [Theory]
    [InlineData(CrateType.Gold, LanguageCodes.EN, "HEAVY CRATE")]
    [InlineData(CrateType.SkullCrateBronze, LanguageCodes.FR, "CAISSE CRÂNE DE BRONZE")]
    [InlineData(CrateType.None, LanguageCodes.DE, "KEINE KISTE")]
    public void A_crate_name_is_its_localised_text_in_capitals(CrateType type, LanguageCodes language, string expected)
    {
        Application.contentPath = ConfigFolder.RepositoryContent;
        // The content path has to be set before loading, as the texts are read from there.
        LocalizationController.LoadDataFromFile();
        LocalizationController.Language = language;

        Assert.Equal(expected, Data.GetLocalizedCrateNameToUpper(type));
    }

    [Fact]
    public void Outside_a_match_the_game_is_not_multiplayer() => Assert.False(Data.IsMultiplayer());

    /// <summary>
    /// A null value removes the key, so those rows test a setting that is absent, not one that is
    /// stored without a value.
    /// </summary>
    static void Configure(string key, string? value)
    {
        if (value is null)
            GameConfigurationInfo.Strings.Remove(key);
        else
            GameConfigurationInfo.Strings[key] = value;
    }
}
