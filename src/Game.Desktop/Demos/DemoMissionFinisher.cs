namespace Game.Desktop.Demos;

/// <summary>
/// Completes every objective of the running mission a few seconds after the intro has handed over to the HUD, as a
/// player reaching the van would; ending during the intro would let the intro's end bring the HUD back over the
/// end screens.
/// </summary>
public sealed class DemoMissionFinisher : Behaviour
{
    const float Delay = 3f;

    float _playing;

    protected override void Update()
    {
        if (!UI_PanelControlWithFade.IsPanelActive(UI_PanelControlWithFade.HudPanel))
            return;
        _playing += Time.deltaTime;
        if (_playing < Delay)
            return;
        enabled = false;
        foreach (var objective in MissionManager.Objectives ?? [])
            objective.Status = Enumerations.ObjectiveStatus.Completed;
        MissionManager.CheckMissionEnd();
    }
}
