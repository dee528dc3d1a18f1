/// <summary>The HUD's pause control: pins the pause panel, mutes the effects, lets go of the trigger and pauses.</summary>
public class HUDPauseButton : Behaviour
{
    public void PauseAndDontClosePanel()
    {
        var pausePanel = FindObjectOfType<PausePanel>();
        var registry = FindObjectOfType<UI_PanelControlWithFade>();
        if (!pausePanel.Exists() || !registry.Exists())
            return;
        var fade = pausePanel.GetComponent<ShowHidePaneleFade>();
        if (fade.Exists())
            fade.DontHide = true;
        pausePanel.UpdateTextStatuses();
        pausePanel.TurnOffSoundEffects();
        pausePanel.StopShooting();
        registry.ShowPanelWithPauseNonStatic(UI_PanelControlWithFade.PausePanel);
    }
}
