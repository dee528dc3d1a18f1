/*
 * Covers the beginning of the loading flow: the stored version check, the five-finger support
 * mail, and the loading log with its mail button. Mails are observed through
 * Application.urlOpenRequested, which receives the mailto address as text.
 */
using Engine;
using Engine.InputSystem;
using Engine.SceneManagement;
using Game.Tests.Core;

namespace Game.Tests.Boot;

public class LoadingSceneStartTests : CoreTest
{
    /// <summary>
    /// Parts are compared one by one, not as a whole version: 2.0.5 counts as new against 1.9.9
    /// because 0 and 5 are below 9, while 2.9.9 reaches the current value in each part.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("1.9.9", false)]
    [InlineData("1.9.8", true)]
    [InlineData("2.0.5", true)]
    [InlineData("2.9.9", false)]
    public void A_version_counts_as_new_unless_every_stored_part_is_at_least_the_current_one(string? stored, bool expected)
    {
        Application.version = "1.9.9";
        if (stored is null)
            KeyValueStore.DeleteKey("GameVersion");
        else
            KeyValueStore.SetString("GameVersion", stored);
        var client = Data.GetClientVersion();

        Assert.Equal(expected, StartLoadingFlow.IsNewVersion());
        // The check also writes: a new version stores the client version, otherwise the stored
        // text stays as it was.
        Assert.Equal(expected ? client : stored, KeyValueStore.GetString("GameVersion"));
    }

    [Fact]
    public void Five_fingers_in_the_first_half_second_open_the_support_mail_once_and_the_flow_still_starts()
    {
        var input = InputSimulator.Install();
        var mails = new List<string>();
        Application.urlOpenRequested += mails.Add;
        new GameObject("Mail").AddComponent<SendMail>();
        new GameObject("Flow").AddComponent<StartLoadingFlow>();
        // Puts all five fingers down before the first tick, at x from 100 to 300, and never lifts
        // them, so the single mail also shows that holding them does not repeat it.
        for (var finger = 0; finger < 5; finger++)
            input.Touch(finger, new System.Numerics.Vector2(100 + finger * 50, 300));

        Ticks(8);

        Assert.StartsWith("mailto:" + SendMail.SupportAddress, Assert.Single(mails));
        Assert.Contains(Logged, line => line.Message.StartsWith("GameSparksManager->Init", StringComparison.Ordinal));
    }

    [Fact]
    public void In_a_release_build_the_loading_log_records_nothing()
    {
        // Only the identifier differs between the two halves. The final text holds one line, not
        // two, which shows that the first call stored nothing.
        Application.identifier = GameSparksSettingsHelper.LiveBundleIdentifier;
        Data.ShowDebugInfo = true;
        LoadingDataLog.Log("line");
        Assert.Equal(string.Empty, LoadingDataLog.GetErrorLogString());

        Application.identifier = GameSparksSettingsHelper.DevelopmentBundleIdentifier;
        LoadingDataLog.Log("line");
        Assert.Equal("line\n", LoadingDataLog.GetErrorLogString());
    }

    [Fact]
    public void The_shipped_loading_scene_offers_its_error_log_by_mail_once_an_error_is_logged()
    {
        Application.contentPath = RepositoryPaths.Content;
        DevelopmentBuild.Use(true);
        var mails = new List<string>();
        Application.urlOpenRequested += mails.Add;
        GameScenes.Register();
        SceneManager.LoadScene(LoadFirstScene.SceneName);
        Ticks(1, 0.02f);
        var button = GameObject.Find("LoadingCanvas/LoadingLog")!.GetComponent<LoadingDataLog>()!.MailButton;
        Assert.NotNull(button);
        Assert.False(button.activeSelf, "the mail button showed with no error to send");

        LoadingDataLog.Log("Facebook is not initalized");
        // The button follows the log from frame to frame, so one tick is needed before it appears.
        Ticks(1, 0.02f);
        Assert.True(button.activeSelf);
        button.GetComponent<Engine.UI.Button>()!.onClick.Invoke();

        // The body travels escaped inside the mailto address, so it is cut out after its marker
        // and unescaped before the line breaks can be compared.
        var body = Uri.UnescapeDataString(Assert.Single(mails).Split("&body=")[1]);
        Assert.StartsWith("Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\nERROR LOG:Facebook is not initalized\n\n\nName: ", body);
        Assert.Contains("\n\nUser ID: \n\ndb ver: ", body);
        Assert.EndsWith("\n\nGame: Brinkvale\n________", body);
    }
}
