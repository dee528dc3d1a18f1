/// <summary>One choice button of the settings panel's controls tab.</summary>
public class SettingsData : Behaviour
{
    public Enumerations.SettingsType Type;
    SettingsPanel? _settingsPanel;

    protected override void Start() => _settingsPanel = FindObjectOfType<SettingsPanel>(true);

    public void SetParameter()
    {
        if (!_settingsPanel.Exists())
            _settingsPanel = FindObjectOfType<SettingsPanel>(true);
        if (_settingsPanel.Exists())
            _settingsPanel!.ChangeSettings(Type);
    }
}
