/// <summary>
/// Continue: the crime map's missions are loaded before the menu, so it opens on fresh missions; in the tutorial the
/// next tutorial mission is fetched instead.
/// </summary>
public partial class EndScreenPanelV2
{
    const string UnavailableTitle = "Server unavailable";
    const string RetryText = "Unable to load data. Please retry";
    const string MasterStep = "Master";
    public const string MenuScene = "MenuNew";

    static AuthenticationHost Host => AuthenticationHost.Current;

    /// <summary>Leaves for the menu once; a second press does nothing, and a failed load keeps the button off.</summary>
    public void OnContinueButtonClick()
    {
        if (_continueButton.Exists())
        {
            if (!_continueButton.interactable)
                return;
            _continueButton.interactable = false;
        }
        if (!_isTutorial)
        {
            GameSparksManager.FindAllMissionsNewStructWithCooldownAndCampaign(Data.GetMissionPercentageParams(), ShowInterstitialAd);
            return;
        }
        var tutorials = Data.Player.Tutorials ?? [];
        if (tutorials.FirstOrDefault(t => t.Type == MasterStep) is { } master)
            GameSparksManager.FindTutorialMasterMission(master.ID, GameSparksManager.FindTutorialMasterMissionFinished);
        GameSparksManager.GetTutorialMission(NextTutorialMission(tutorials, Data.Player.TutorialIndex), LoadMenu);
    }

    /// <summary>
    /// The tutorial step after <paramref name="index"/> when it is a mission, else -1; after the last step there is
    /// none, so the menu opens without a tutorial mission.
    /// </summary>
    public static int NextTutorialMission(IReadOnlyList<OneTutorial> tutorials, int index) =>
        index + 1 >= 0 && index + 1 < tutorials.Count && tutorials[index + 1].Type != MasterStep ? index + 1 : -1;

    // The mission list request shows its own popup and empties the list on errors; the button then stays off.
    void ShowInterstitialAd(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
            return;
        Data.SetVolume("EndScreenPanelV2");
        LoadMenu(BackendService.Backend.EmptyResponse());
        ShowInterstitialAdFinished();
    }

    void LoadMenu(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            var errors = response.Errors?.JSON;
            Host.LoadingLog("Mission Load Fail: " + errors);
            Host.ShowErrorPopup(UnavailableTitle, RetryText, true, "Mission Load Fail: " + errors, "GetTutorialMission");
            Host.LogServerTimeOut("GetTutorialMission");
            return;
        }
        var multiplayer = MPHelper.IsMultiplayer();
        if (_isTutorial && multiplayer)
        {
            MissionManager.MissionEnded = true;
            var step = Data.Player.Tutorials?.ElementAtOrDefault(Data.Player.TutorialIndex);
            GameSparksManager.GetTutorialData(step?.ID ?? -1, TutorialDataFinishedAfterMP);
            return;
        }
        if (_isTutorial)
            CrimeMapMissions.LoadTutorialMission(response.ScriptData);
        if (!_isTutorial && multiplayer)
        {
            MatchEventLog.Write("returns to the menu");
            LoadingScreen.Instance?.LoadLevel(MenuScene, "EndScreenPanelV2->LoadMenu", null, MultiplayerManager.Instance.FinishCurrentMatch);
        }
        else
            LoadMenuScene("EndScreenPanelV2->LoadMenu");
    }

    void TutorialDataFinishedAfterMP(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            var errors = response.Errors?.JSON;
            Debug.LogError("Error" + errors);
            Host.LoadingLog("TutorialDataFinishedAfterMP:" + errors);
            Host.ShowErrorPopup(UnavailableTitle, RetryText, true, "Error: " + errors, "TutorialDataFinishedAfterMP");
            Host.LogServerTimeOut("TutorialDataFinishedAfterMP");
            return;
        }
        MissionManager.LoadMissionFromJSON(response.ScriptData?.GetData("result")?.JSON, false);
        MissionManager.EloSpan = 1;
        LoadingScreen.Instance?.LoadLevel(MenuScene, "EndScreenPanelV2->TutorialDataFinishedAfterMP", null, MultiplayerManager.Instance.FinishCurrentMatch);
    }

    // Fades to the intro panel and loads the menu; a scene without the panel registry loads through the loading screen.
    static void LoadMenuScene(string caller)
    {
        var panels = FindObjectOfType<UI_PanelControlWithFade>();
        if (panels.Exists())
            panels.ShowWithLoad("IntroFade," + MenuScene);
        else
            LoadingScreen.Instance?.LoadLevel(MenuScene, caller);
    }
}
