using Engine.UI;

/// <summary>The HUD switches for videos and recordings: a HUD that runs without input, and a clean game view.</summary>
public partial class UI_PanelControlWithFade
{
    const float InvisibleHudDelay = 0.1f;
    static readonly string[] RecordingHiddenGroups = ["TargetPanel", "HitPanel", "HpBarsPanel", "GuidPanels"];

    /// <summary>Enables the HUD panel's fade again after <see cref="HideHudForVideo"/>.</summary>
    public static void ResetHudElements()
    {
        if (_allPanels.TryGet(HudPanel, out var hud))
            hud.enabled = true;
    }

    public void HideHudForVideo()
    {
        HidePanel();
        Invoke(nameof(ShowInvisibleHud), InvisibleHudDelay);
    }

    // Freezing the fade where it has got to keeps the HUD running without it taking input.
    void ShowInvisibleHud()
    {
        if (!_allPanels.TryGet(HudPanel, out var hud))
            return;
        hud.enabled = false;
        hud.gameObject.SetActive(true);
    }

    public void HidePauseForRecording()
    {
        Run();
        HidePanelInstantly(PausePanel);
        ShowPanelInstantly(HudPanel);
        if (_allPanels.TryGet(HudPanel, out var hud) && hud.GetComponent<CanvasGroup>() is { } hudGroup)
            hudGroup.alpha = 0f;
        foreach (var name in RecordingHiddenGroups)
            if (GameObject.Find(name)?.GetComponent<CanvasGroup>() is { } group)
                group.alpha = 0f;
    }
}
