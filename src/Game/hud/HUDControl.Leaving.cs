public partial class HUDControl
{
    /// <summary>Leaves the mission as failed (the pause panel's exit): the death look, then the end-of-mission panel.</summary>
    public void AbortGame()
    {
        UI_PanelControlWithFade.Unpin(UI_PanelControlWithFade.PausePanel);
        UI_PanelControlWithFade.HidePanel();
        var player = ResourceManager.PlayerContainer;
        if (player.Exists() && player.DeadPostEffectSc.Exists())
            player.DeadPostEffectSc.ActivateEffect();
        ShowMissionStatus(false);
        EndMission();
        AnalyticsHelper.LogMissionAbandoned("Aborted");
        AFManager.LogMissionFailed(AFManager.MissionFailed.exit_to_menu);
    }

    /// <summary>Ends the mission as won (the development builds' shortcut on the pause panel).</summary>
    public void CompleteMission()
    {
        AnalyticsHelper.LogMissionAbandoned("CompletedOnButton");
        UI_PanelControlWithFade.Unpin(UI_PanelControlWithFade.PausePanel);
        UI_PanelControlWithFade.HidePanel();
        ShowMissionStatus(true);
        EndMission();
    }

    static void EndMission()
    {
        var player = ResourceManager.PlayerContainer;
        if (player.Exists() && player.PlayerControlSc.Exists())
            player.PlayerControlSc.EndMissionPanel();
        MissionManager.MissionEnded = true;
    }
}
