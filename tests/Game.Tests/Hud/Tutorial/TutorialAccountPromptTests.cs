using Engine;
using Engine.InputSystem.Scripting;
using Engine.SceneManagement;
using Game.Tests.BackendClient;
using Game.Tests.Boot;
using Game.Tests.Intake;

namespace Game.Tests.Hud;

/// <summary>
/// The first tutorial mission's trigger for the downed guard offers an account to a newcomer who linked none: the
/// prompt holds the game and takes the HUD away, and its continue gives both back so the tutorial goes on.
/// </summary>
public sealed class TutorialAccountPromptTests(ShippedContentServer server) : Frames, IClassFixture<ShippedContentServer>, IDisposable
{
    const float Step = 1f / 30f;

    [Fact]
    public void The_prompt_holds_the_mission_for_a_newcomer_without_a_linked_account_until_its_continue_is_tapped()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        BackendService.Backend = Track(server.NewBackend());
        SceneManager.LoadScene(GameScenes.StartIndex);
        TutorialSkip.IntoTheTutorial();
        var hud = GameObject.Find(UI_PanelControlWithFade.HudPanel)!.GetComponent<ShowHidePaneleFade>()!;
        PumpUntil(() => hud.IsShown);
        // The newcomer has read the first tip and plays on.
        var tip = GameObject.Find("TutorialPopupPanel")!.GetComponent<TutorialPopupPanel>()!;
        tip.Hide();
        Time.timeScale = 1f;
        var guardDown = ActionManager.Triggers.Single(t => t.actions.OfType<ActionShowAccountCreatePopup>().Any());
        var auth = AuthenticatonManager.Instance!;

        auth.ConnectedAuthMethods = [AuthenticatonManager.AuthMethod.Device, AuthenticatonManager.AuthMethod.GooglePlayGames];
        guardDown.ExecuteTrigger();
        PumpFor(TimeSpan.FromSeconds(1));
        Assert.Null(PopupController.Instance!.ActivePopup);
        Assert.Equal((1f, true), (Time.timeScale, hud.IsActive));

        auth.ConnectedAuthMethods = [AuthenticatonManager.AuthMethod.Device];
        guardDown.ExecuteTrigger();
        var prompt = Assert.IsType<CreateAccountPopup>(PopupController.Instance.ActivePopup);
        PumpFor(TimeSpan.FromSeconds(1));
        Assert.Equal((0f, false), (Time.timeScale, hud.IsActive));
        Assert.Equal(LocalizationController.GetSingleText("Create_Account_Header"), prompt._title!.text);
        // The escape tip shown with it does not hold the game: tapped away, it leaves the prompt's hold alone.
        PumpUntil(() => tip.TapToContinueText is { enabled: true });
        tip.OnTap(null!);
        Runtime.Tick(Step);
        Assert.Equal(0f, Time.timeScale);
        tip.Show("Tutorial_Escape", pause: false, closeOnTap: true);

        TapContinue();
        Assert.Null(PopupController.Instance.ActivePopup);
        PumpUntil(() => hud.IsShown);
        Assert.Equal(1f, Time.timeScale);
        // The escape tip of the same trigger waits behind the prompt.
        Assert.Equal(LocalizationController.GetSingleText("Tutorial_Escape"), tip.TipsText!.text);

        // Closed at once, before the hold sets in, the prompt must not freeze the mission afterwards.
        guardDown.ExecuteTrigger();
        PumpUntil(() => prompt.PopupState == PopupState.Opened);
        prompt._continueButton!.onClick.Invoke();
        PumpUntil(() => PopupController.Instance.ActivePopup is null);
        PumpFor(TimeSpan.FromSeconds(1));
        Assert.Equal((1f, true), (Time.timeScale, hud.IsShown));
    }

    // Clicked by name through the screen, as a person taps it.
    static void TapContinue()
    {
        // The popup takes taps once it has faded in.
        var prompt = PopupController.Instance!.ActivePopup!;
        while (prompt.PopupState != PopupState.Opened)
            Runtime.Tick(Step);
        var script = ScriptRunner.Install(new PlayScript
        {
            step = Step, duration = 10f, events = [new() { at = 0, click = "ContinueButton", waitFor = "ContinueButton", wait = 5 }],
        });
        new FramePump(() =>
        {
            script.BeforeFrame();
            Runtime.Tick(Step);
            script.AfterFrame();
        }, (int)(10f / Step)).Until(() => PopupController.Instance!.ActivePopup is null, "the prompt's continue closes it");
    }

    public new void Dispose()
    {
        MissionManager.ResetState();
        LoadingRun.Clear();
        base.Dispose();
    }
}
