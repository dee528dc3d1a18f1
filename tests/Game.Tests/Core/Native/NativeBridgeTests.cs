/*
 * Checks the game's Android and iOS bridge as it behaves inside the test engine. Popups are
 * created through the static Create calls or a coroutine, drawn on a later tick as a
 * "NativeDialog" object, and answered either by a click on a drawn button or by a message sent to
 * the popup object. The remaining tests read build facts, plugin fallbacks and the tracking status
 * through static calls. Logged messages, inherited from the base class, serve as evidence for the
 * fallbacks.
 */
using Engine;
using Engine.UI;
using Game.Tests.Core;
using Tolvane.iOS;
using Tolvane.Plugin;

namespace Game.Tests.Localization;

public class NativeBridgeTests : CoreTest
{
    /// <summary>
    /// Invokes the click handler directly, with no pointer or raycast involved, so the button must
    /// already have been drawn by a tick.
    /// </summary>
    static void Press(string buttonName) => GameObject.Find(buttonName)!.GetComponent<Button>()!.onClick.Invoke();

    /// <summary>
    /// The query is lazy and runs again at each use, so it also sees warnings logged after it was
    /// first read.
    /// </summary>
    IEnumerable<string> Warnings => Logged.Where(l => l.Type == LogType.Warning).Select(l => l.Message);

    /// <summary>
    /// Buttons are found by object name ("Yes"), not by their label ("YES"). The popup object goes
    /// as soon as the answer arrives, while the drawn dialog stays until the next tick.
    /// </summary>
    [Theory]
    [InlineData("Yes", MessageResponse.OK)]
    [InlineData("No", MessageResponse.NO)]
    public void The_two_button_dialog_is_drawn_over_the_game_and_answers_its_callback_once(string button, MessageResponse expected)
    {
        var answers = new List<MessageResponse>();
        AndroidDialogPopup.Create("Quit", "Leave the game?", "YES", "NO", answers.Add);
        Assert.Null(GameObject.Find("NativeDialog"));
        Ticks(1);
        var shade = GameObject.Find("NativeDialog")!;
        Assert.Contains(shade.GetComponentsInChildren<Text>(), t => t.text == "Leave the game?");
        Assert.True(shade.GetComponent<Image>()!.raycastTarget);

        Press(button);
        // Comparing the whole list checks the count as well as the value: a second callback would
        // add an entry and fail here.
        Assert.Equal([expected], answers);
        Assert.Null(GameObject.Find("AndroidDialogPopup"));
        Ticks(1);
        Assert.Null(GameObject.Find("NativeDialog"));
    }

    [Theory]
    [InlineData("ok", MessageResponse.OK)]
    [InlineData("Closed", MessageResponse.CLOSED)]
    [InlineData("maybe", MessageResponse.CLOSED)]
    public void Answers_are_read_in_any_letter_case_and_an_unknown_one_counts_as_closed(string text, MessageResponse expected)
    {
        MessageResponse? answer = null;
        AndroidMessagePopup.Create("Title", "Text", "OK", r => answer = r);
        // Answers without a tick or a button, so the text reaches the popup's parser exactly as
        // written.
        GameObject.Find("AndroidMessagePopup")!.SendMessage("OnMessagePopUpCallBack", text);
        Assert.Equal(expected, answer);
        Assert.Null(GameObject.Find("AndroidMessagePopup"));
        // Works in both directions: "maybe" must leave a warning quoting it, and "ok" and "Closed"
        // must not.
        Assert.Equal(text == "maybe", Warnings.Any(w => w.Contains("\"maybe\"")));
    }

    [Fact]
    public void The_prompt_routine_ends_when_its_dialog_is_answered()
    {
        // Starts at Negative so that Positive at the end can only have been written by the
        // routine.
        var result = new CoroutineResult<NativeUI.PromptDialogResult> { result = NativeUI.PromptDialogResult.Negative };
        var host = new GameObject("host").AddComponent<Routines>();
        host.StartRoutine(NativeUI.ShowPromptDialog("Title", "Text", result));
        Ticks(3);
        Assert.NotNull(GameObject.Find("AndroidMessagePopup"));
        Press("Ok");
        Ticks(2);
        Assert.Equal(NativeUI.PromptDialogResult.Positive, result.result);
        Assert.Null(GameObject.Find("AndroidMessagePopup"));
    }

    /// <summary>
    /// The stage follows the value set here, while the project reads "Live" without being set. An
    /// unknown key gives null in both readers.
    /// </summary>
    [Fact]
    public void Build_facts_come_from_the_application_and_the_build_settings()
    {
        Application.version = "2.4.1";
        Application.identifier = "com.heist.gamedevelopment";
        GameConfigurationInfo.VersionCode = 241;
        GameConfigurationInfo.Strings["GAMESPARKS_STAGE"] = "Preview";
        Assert.Equal("2.4.1", PlistReader.GetValue("CFBundleShortVersionString"));
        Assert.Equal("241", PlistReader.GetValue("CFBundleVersion"));
        Assert.Equal("com.heist.gamedevelopment", PlistReader.GetValue("CFBundleIdentifier"));
        Assert.Null(PlistReader.GetValue("CFBundleName"));
        Assert.Equal("Live", TolvaneAndroidNative.GetString("GAMESPARKS_PROJECT"));
        Assert.Equal("Preview", TolvaneAndroidNative.GetString("GAMESPARKS_STAGE"));
        Assert.True(TolvaneAndroidNative.CanReadOBB(true));
        Assert.Null(TolvaneAndroidNative.GetString("NO_SUCH_KEY"));
        Assert.Contains(Warnings, w => w.Contains("NO_SUCH_KEY"));
    }

    /// <summary>
    /// Four calls against the missing class must leave four warnings, one per call, and
    /// int.MaxValue stands for an unknown version code.
    /// </summary>
    [Fact]
    public void A_missing_plugin_class_gives_the_empty_results_with_warnings()
    {
        TolvaneAndroidNative.PackageName = "com.missing.plugin";
        Assert.Equal(int.MaxValue, TolvaneAndroidNative.GetVersionCode());
        Assert.Null(TolvaneAndroidNative.GetVersionName());
        Assert.False(TolvaneAndroidNative.CanReadOBB(false));
        TolvaneAndroidNative.ShowMessage("Title", "Text", "OK");
        // Dialogs are drawn on a tick, so without this one the missing "NativeDialog" would prove
        // nothing.
        Ticks(1);
        Assert.Equal(4, Warnings.Count(w => w.Contains("com.missing.plugin")));
        Assert.Null(GameObject.Find("NativeDialog"));
    }

    /// <summary>
    /// The status changes within the request itself, with no tick between, and the notice is a
    /// plain log entry rather than a warning.
    /// </summary>
    [Fact]
    public void Tracking_authorisation_is_granted_at_once()
    {
        Assert.Equal(ATTrackingStatus.NOT_DETERMINED, iOSTransparency.TrackingStatus);
        iOSTransparency.RequestTrackingAuthorization();
        Assert.Equal(ATTrackingStatus.AUTHORIZED, iOSTransparency.TrackingStatus);
        Assert.Contains(("RequestTrackingAuthorization not supported on this platform", LogType.Log), Logged);
    }

    sealed class Routines : Behaviour;
}
