/// <summary>The pause panel's skip control: ends the tutorial for good and takes the player to the menu.</summary>
public class SkipTutorialButton : Behaviour
{
    const string MenuLoadStep = "IntroFade,MenuNew";

    public UI_PanelControlWithFade? PanelControl;

    public void SkipTutorial()
    {
        // The skip leaves from the pause panel, which muted the effects: without their volume back the menu and
        // every later mission would stay silent, and the muted volume would be saved with the settings.
        var pause = FindObjectOfType<PausePanel>(true);
        if (pause.Exists())
            pause.TurnOnSoundEffects();
        Data.Player.TutorialIndex = -1;
        var change = Data.ToJsonData([new UpdateData(nameof(Data.Player.TutorialIndex), -1)]);
        GameSparksManager.Update(change, new UpdataPlayerItemsParameters { methodName = "SkipTutorialButton -> SkipTutorial()" },
            GameSparksManager.UpdateFinished);
        GameSparksManager.FindTestingMissions(GameSparksManager.FindTestingMissionsFinished);
        GameSparksManager.FindMPMissions(GameSparksManager.FindMPMissionsFinished);
        BackendService.Backend.LogEventRequest("GET_MISSIONS_WITH_LINEAR_PROGRESSION",
            new Dictionary<string, object?> { ["COOLDOWN_MISSIONS"] = Data.GetMissionPercentageParams() }, LoadMenu);
    }

    public void LoadMenu(BackendService.LogEventResponse reply)
    {
        if (!CrimeMapMissions.LoadReply(reply, "FindAllMissionsNewStructWithCooldownAndCampaign"))
            return;
        if (!PanelControl.Exists())
            PanelControl = FindObjectOfType<UI_PanelControlWithFade>();
        if (PanelControl.Exists())
            PanelControl.ShowWithLoad(MenuLoadStep);
    }
}
