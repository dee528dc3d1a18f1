using Engine;
using Engine.SceneManagement;
using Game.Tests.BackendClient;
using Game.Tests.Boot;
using Game.Tests.Intake;

namespace Game.Tests.Hud;

/// <summary>
/// A newcomer's first start on the local backend serving the shipped content opens the first tutorial mission, whose
/// pause panel offers the skip; skipping takes the newcomer to the menu with the crime map's missions loaded, for good.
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

    public new void Dispose()
    {
        MissionManager.ResetState();
        LoadingRun.Clear();
        base.Dispose();
    }
}
