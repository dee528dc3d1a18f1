/*
 * Checks how GameSparksSettingsHelper turns the bundle identifier, the configured stage and two
 * switches into an environment id, and how NakamaBackend derives its default host from that id.
 * The id is static, so setting it directly is enough to steer the backend in the second test.
 */
using Engine;

namespace Game.Tests.BackendClient;

public class EnvironmentTests : Frames
{
    /// <summary>
    /// Under the live bundle the stage string decides. Under the development bundle the switches
    /// do: the third row has the stage "Live" and still gets the development preview. With both
    /// switches on, as in the last row, ConnectToBranch wins.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, GameSparksSettingsId.LiveSettingsPreviewStage)]
    [InlineData(true, false, false, false, GameSparksSettingsId.LiveSettingsLiveStage)]
    [InlineData(false, false, false, false, GameSparksSettingsId.DevelopmentSettingsPreviewStage)]
    [InlineData(false, false, false, true, GameSparksSettingsId.DevelopmentSettingsLiveStage)]
    [InlineData(false, false, true, true, GameSparksSettingsId.LiveSettingsLiveStage)]
    public void The_environment_follows_the_bundle_id_and_the_switches(bool live, bool beta, bool branch, bool developmentLive, GameSparksSettingsId expected)
    {
        Application.identifier = live ? GameSparksSettingsHelper.LiveBundleIdentifier : GameSparksSettingsHelper.DevelopmentBundleIdentifier;
        Tolvane.Plugin.GameConfigurationInfo.Strings["GAMESPARKS_STAGE"] = beta ? "Preview" : "Live";
        var helper = new GameObject("settings").AddComponent<GameSparksSettingsHelper>();
        // Written after the component was added, so the id starts from a known value before the
        // explicit call.
        GameSparksSettingsHelper.GameSparksSettingsId = GameSparksSettingsId.LiveSettingsLiveStage;
        helper.ConnectToBranch = branch;
        helper.ConnectToDevelopmentLive = developmentLive;

        helper.SetSettings();

        Assert.Equal(expected, GameSparksSettingsHelper.GameSparksSettingsId);
    }

    [Fact]
    public void An_unknown_bundle_id_leaves_the_environment_and_the_choice_feeds_the_default_server()
    {
        Application.identifier = "com.someone.else";
        new GameObject("settings").AddComponent<GameSparksSettingsHelper>();
        Assert.Equal(GameSparksSettingsId.DevelopmentSettingsPreviewStage, GameSparksSettingsHelper.GameSparksSettingsId);

        GameSparksSettingsHelper.GameSparksSettingsId = GameSparksSettingsId.LiveSettingsPreviewStage;
        var (host, scheme) = NakamaBackend.GetDefaultHostAndScheme();

        Assert.Equal((NakamaBackendSettings.QaHost, "https"), (host, scheme));
        Assert.Equal(NakamaBackendSettings.QaServerKey, NakamaBackendSettings.ServerKeyFor(host));
        // A host outside the known ones falls back to the general key.
        Assert.Equal(NakamaBackendSettings.OtherServerKey, NakamaBackendSettings.ServerKeyFor("myhost"));
    }
}
