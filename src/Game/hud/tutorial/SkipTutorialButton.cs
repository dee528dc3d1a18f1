/// <summary>The pause panel's skip control: ends the tutorial for good and takes the player to the menu.</summary>
public class SkipTutorialButton : Behaviour
{
    const string MenuLoadStep = "IntroFade,MenuNew";

    public UI_PanelControlWithFade? PanelControl;

    public void SkipTutorial()
    {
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
            PanelControl!.ShowWithLoad(MenuLoadStep);
    }
}
