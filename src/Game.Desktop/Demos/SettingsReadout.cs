using Engine.UI;

namespace Game.Desktop.Demos;

/// <summary>Shows what the settings panel reads from the profile and the build; read again on every settings refresh.</summary>
public sealed class SettingsReadout : Behaviour
{
    public Text? Sound;
    public Text? Framerate;
    public Text? Facts;

    public void OnRefresh()
    {
        if (Sound.Exists())
            Sound.text = Data.Player.Settings.MusicVolume + " %";
        if (Framerate.Exists())
            Framerate.text = Data.Player.GraphicSettings.Framerate + " FPS";
        if (Facts.Exists())
            Facts.text = "Language " + Data.Player.Language.Code + "\n"
                + Data.GetLocalizedCrateNameToUpper(Enumerations.CrateType.Gold) + "\n"
                + "Version " + Data.GetClientVersion() + "\n"
                + Data.BackendServiceInfo() + (Data.ShowDebugInfo ? "\nDebug info shown" : string.Empty);
    }

    protected override void Start() => OnRefresh();
}
