using Engine;
using Engine.InputSystem;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.BackendClient;
using Game.Tests.Boot;
using Game.Tests.Intake;
using Game.Tests.PlayThrough;

namespace Game.Tests.Hud;

/// <summary>
/// A newcomer's first start on the local backend serving the shipped content opens the first tutorial mission, whose
/// pause panel offers the skip; skipping takes the newcomer to the menu with the crime map's missions loaded, for good.
/// Played instead, the mission's tips lead the scripted player through it, and the end screen goes on to the menu.
/// </summary>
public sealed class NewcomerTutorialTests(ShippedContentServer server) : Frames, IClassFixture<ShippedContentServer>, IDisposable
{
    [Fact]
    public void A_first_start_plays_the_first_tutorial_mission_and_its_skip_leads_to_the_menu_for_good()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        BackendService.Backend = Track(server.NewBackend());
        SceneManager.LoadScene(GameScenes.StartIndex);

        TutorialSkip.IntoTheTutorial();
        Assert.True(Data.TutorialMode());
        Assert.Equal((0, 11), (Data.Player.TutorialIndex, MissionManager.MissionId));
        // The first tip names the move side of a right-handed player and holds the game once it is up.
        var tip = GameObject.Find("TutorialPopupPanel")!.GetComponent<TutorialPopupPanel>()!;
        PumpUntil(() => tip.GetComponent<ShowHidePaneleFade>()!.IsShown);
        Runtime.Tick(0.02f);
        Assert.Equal((LocalizationController.GetSingleText("Tutorial_Move left"), 0f), (tip.TipsText!.text, Time.timeScale));

        var effects = Data.Player.Settings.EffectsVolume;
        TutorialSkip.ToTheMenu();

        Assert.False(Data.TutorialMode());
        Assert.Equal(-1, Data.Player.TutorialIndex);
        // The pause panel muted the effects; leaving it through the skip gives them back.
        Assert.Equal(effects, Data.Player.Settings.EffectsVolume);
        Assert.NotEmpty(CrimeMapMissions.LoadedMissions);
    }

    [Fact]
    public void The_first_tutorial_mission_played_through_its_tips_ends_won_and_the_end_screen_moves_the_tutorial_on_in_the_menu()
    {
        const float step = 1f / 30f;
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        BackendService.Backend = Track(server.NewBackend());
        SceneManager.LoadScene(GameScenes.StartIndex);
        TutorialSkip.IntoTheTutorial();
        GameRandom.InitState(11);
        Engine.InputSystem.Scripting.ScriptRunner.Install(new Engine.InputSystem.Scripting.PlayScript { step = step, duration = 1f });
        var bot = new HeistBot((InputSimulator)Input.source!);
        var log = new MissionEventLog();
        var tips = new List<string>();

        for (var frame = 0; frame < 200 / step && !log.Ended; frame++)
        {
            // A tip is read and tapped away once it takes taps, page by page.
            foreach (var tip in EngineObject.FindObjectsOfType<TutorialPopupPanel>().Where(t => t.GetComponent<ShowHidePaneleFade>()!.IsShown && t._timer < 0f))
            {
                tips.Add(tip.TipsText!.text);
                tip.OnTap(null!);
            }
            bot.Step(step);
            Runtime.Tick(step);
            log.Observe();
            Thread.Sleep(1);
        }

        Assert.True(log.Ended && HUDControl.IsMissionSucces, string.Join("\n", log.Lines));
        Assert.Equal(["OBJ_EnterBank", "OBJ_KillGuards", "OBJ_Escape"], log.Completed);
        Assert.Equal(new[] { "Tutorial_Move left", "Tutorial_Objectives", "Tutorial_Aim_right", "Tutorial_Escape" }.Select(LocalizationController.GetSingleText), tips);
        PumpUntil(() =>
        {
            if (GameObject.Find("Continue")?.GetComponent<Button>() is { interactable: true } next)
                next.onClick.Invoke();
            return CheckActiveScene.IsMenu();
        });
        Assert.Equal(1, Data.Player.TutorialIndex);
    }

    public new void Dispose()
    {
        MissionManager.ResetState();
        LoadingRun.Clear();
        base.Dispose();
    }
}
