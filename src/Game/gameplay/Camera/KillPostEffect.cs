using Engine.Rendering;

/// <summary>
/// The kill flash: every colour adjustment of the scene's post-processing volumes brightens and loses colour along
/// the two curves, on top of the values they had at start. A kill always widens the camera's view.
/// </summary>
public class KillPostEffect : CurvePostEffect
{
    const float SaturationPerUnit = -50f;

    public List<ColorAdjustments> colorAdjasmets = [];
    public List<float> colorAdjasmetsExposureStartValue = [];
    public List<float> colorAdjasmetsDesaturateStartValue = [];

    /// <summary>
    /// A kill by the local player: widens the view, and flashes when the profile allows it and the player is alive.
    /// </summary>
    public void ActivateEffect()
    {
        CameraShake.SetFovOnKill();
        if (GameSettings.CurrentSettings is { } profile && (!profile.KillEffect || !profile.AmplifyColor))
            return;
        var player = ResourceManager.PlayerContainer;
        var control = player.Exists() ? player.PlayerControlSc : null;
        if (!control.Exists() || control.Health <= 0f)
            return;
        Restart();
        enabled = true;
    }

    protected override void Start()
    {
        base.Start();
        foreach (var volume in FindObjectsOfType<PostProcessVolume>())
        {
            foreach (var component in volume.profile.components)
            {
                if (component is not ColorAdjustments adjustments)
                    continue;
                colorAdjasmets.Add(adjustments);
                colorAdjasmetsExposureStartValue.Add(adjustments.postExposure);
                colorAdjasmetsDesaturateStartValue.Add(adjustments.saturation);
            }
        }
    }

    protected override void Update()
    {
        AdvanceCurves();
        for (var i = 0; i < colorAdjasmets.Count; i++)
        {
            colorAdjasmets[i].postExposure = colorAdjasmetsExposureStartValue[i] + _whiteIntesity;
            colorAdjasmets[i].saturation = colorAdjasmetsDesaturateStartValue[i] + _desaturationIntesity * SaturationPerUnit;
        }
        if (CurvesEnded)
            enabled = false;
    }
}
