/*
 * Checks how served configuration replies become the game's static settings: the multiplayer
 * offer, the meta data models, the graphic profiles and the render size. Reply wraps JSON text as
 * a successful backend response, the intake methods of GameInitializationManager store it, and the
 * tests read the statics back. Dispose clears the stored configuration before the base class tears
 * down.
 */
using Assets.DataModels;
using Engine;
using Game.Tests.Config;
using Game.Tests.Core;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Boot;

public class ConfigurationIntakeTests : CoreTest
{
    public override void Dispose()
    {
        StoredConfiguration.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The false flag and the null errors mark the reply as successful, so a failing intake is due
    /// to the document's content.
    /// </summary>
    static BackendService.LogEventResponse Reply(string json) => new(BackendService.GSObject.FromJson(json), false, null);

    static string ShippedGraphicSettings() => File.ReadAllText(Path.Combine(RepositoryPaths.Content, "config", "graphic_settings.json"));

    [Theory]
    [InlineData(null, GameplayModeController.MultiplayerABTestType.SINGLE_COOP_PVP)]
    [InlineData("", GameplayModeController.MultiplayerABTestType.SINGLE_COOP_PVP)]
    [InlineData("Both", GameplayModeController.MultiplayerABTestType.SINGLE_COOP_PVP)]
    [InlineData("Pve", GameplayModeController.MultiplayerABTestType.SINGLE_COOP)]
    [InlineData("Pvp", GameplayModeController.MultiplayerABTestType.SINGLE_PVP)]
    [InlineData("PvE", GameplayModeController.MultiplayerABTestType.SINGLE_PVP)]
    public void The_served_interface_test_sets_the_multiplayer_offer_and_other_texts_leave_it(string? type, GameplayModeController.MultiplayerABTestType expected)
    {
        // This value has to survive a text that is not recognised. Case matters: "Pve" gives
        // SINGLE_COOP, while "PvE" changes nothing and leaves SINGLE_PVP. Null and empty text
        // count like "Both".
        GameplayModeController.MultiplayerABTest = GameplayModeController.MultiplayerABTestType.SINGLE_PVP;
        GameplayModeController.SetMultiplayerABTest(type);
        Assert.Equal(expected, GameplayModeController.MultiplayerABTest);
    }

    [Fact]
    public void The_meta_data_reply_fills_the_models_opens_the_store_and_sets_the_offer()
    {
        using var folder = new ConfigFolder();
        Application.contentPath = RepositoryPaths.Content;
        var meta = ConfigFolder.AuthoredMetaData();
        meta["UI_AB_Testing"]!["Multiplayer"]!["Type"] = "Pve";
        var manager = new GameObject("Managers").AddComponent<GameInitializationManager>();

        // The task is checked without being awaited, so the whole intake has to finish within the
        // call.
        Assert.True(manager.SaveMetaData(Reply(meta.ToString())).IsCompletedSuccessfully);

        Assert.NotNull(Assets.Scripts.TolvanePlayerPrefs.TolvanePlayerPrefs.instance);
        Assert.NotEmpty(MetaData.WeaponsDictionary!);
        Assert.NotEmpty(MetaData.BanReasons!.BanEntries);
        Assert.Equal(GameplayModeController.MultiplayerABTestType.SINGLE_COOP, GameplayModeController.MultiplayerABTest);
    }

    [Fact]
    public void The_shipped_graphic_settings_fill_the_four_profiles_and_a_missing_beta_flag_reads_false()
    {
        var document = JObject.Parse(ShippedGraphicSettings());
        document.Remove("MPBetaRelease");
        // Set to true first, so the false read below must have been written by the intake and is
        // not a leftover default.
        Data.MPBetaRelease = true;

        GameInitializationManager.SaveGraphicSettings(Reply(document.ToString()));

        Assert.False(Data.MPBetaRelease);
        Assert.Equal(("Low", "Medium", "High", "Medium"),
            (GameSettings.Low!.ProfileName, GameSettings.Medium!.ProfileName, GameSettings.High!.ProfileName, GameSettings.StartSettings!.ProfileName));
        Assert.Equal(75f, GameSettings.Low.ScreenPercent);
    }

    [Fact]
    public void A_graphic_settings_reply_without_a_profile_fails_the_intake()
    {
        var document = JObject.Parse(ShippedGraphicSettings());
        document.Remove("High");

        // Unlike the beta flag, a profile has no default: its absence throws.
        Assert.Throws<InvalidDataException>(() => GameInitializationManager.SaveGraphicSettings(Reply(document.ToString())));
    }

    /// <summary>
    /// 75 percent of 2400 by 1080 is exactly 1800 by 810, yet the expected width is 1801, so plain
    /// rounding or truncation of the product does not pass. At 50 percent the result is the exact
    /// half.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 75f, 1801, 810)]
    [InlineData(1920, 1080, 50f, 960, 540)]
    public void The_render_scale_gives_the_devices_rounding(int width, int height, float percent, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), SetResolutionScript.RenderSize(width, height, percent));
}
