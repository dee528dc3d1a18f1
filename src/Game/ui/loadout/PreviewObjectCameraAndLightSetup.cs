using Engine.Rendering;

/// <summary>
/// The preview camera's presets by name. Activating one does not switch the others off, so the screens switch
/// everything off when they hide; the router does both when it opens a screen.
/// </summary>
public class PreviewObjectCameraAndLightSetup : Behaviour
{
    public List<LightAndCamera> LightAndCameras = [];
    public Transform? CameraTrans;
    public Camera? CameraComponent;

    protected override void Awake()
    {
        foreach (var preset in LightAndCameras)
            SwitchPreset(preset, false);
        EnableCamera(false);
    }

    public void ActivateSetup(string NameOfSetup)
    {
        foreach (var preset in LightAndCameras)
        {
            if (preset.Name != NameOfSetup)
                continue;
            EnableCamera(true);
            if (preset.CameraPosition.Exists() && CameraTrans.Exists())
            {
                CameraTrans.position = preset.CameraPosition.transform.position;
                CameraTrans.rotation = preset.CameraPosition.transform.rotation;
            }
            SwitchPreset(preset, true);
        }
    }

    public void DectivateSetup()
    {
        foreach (var preset in LightAndCameras)
            SwitchPreset(preset, false);
        EnableCamera(false);
    }

    public void DectivateSetup(string NameOfSetup)
    {
        foreach (var preset in LightAndCameras)
            if (preset.Name == NameOfSetup)
                SwitchPreset(preset, false);
        EnableCamera(false);
    }

    /// <summary>The screen being opened takes its preset, or none: every other preset goes off first.</summary>
    public static void SwitchTo(string? NameOfSetup)
    {
        if (ResourceManagerUI.Instance?.previrewObjectSetup is not { } setup || !setup.Exists())
            return;
        setup.DectivateSetup();
        if (NameOfSetup is not null)
            setup.ActivateSetup(NameOfSetup);
    }

    static void SwitchPreset(LightAndCamera preset, bool on)
    {
        if (preset.Light.Exists())
            preset.Light.SetActive(on);
        if (preset.AditionalMesh.Exists())
            preset.AditionalMesh.SetActive(on);
    }

    void EnableCamera(bool on)
    {
        if (CameraComponent.Exists())
            CameraComponent.enabled = on;
    }
}
