/// <summary>One choice button of the settings panel's controls tab.</summary>
public class SettingsData : Behaviour
{
    public Enumerations.SettingsType Type;
    SettingsPanel? _settingsPanel;
    CustomizeControl? _customizeControlScript;

    protected override void Start()
    {
        _settingsPanel = FindObjectOfType<SettingsPanel>(true);
        _customizeControlScript = FindObjectOfType<CustomizeControl>(true);
    }

    /// <summary>Applies the choice; a new hand or shoot-button kind also puts the editor's shoot buttons back to their defaults.</summary>
    public void SetParameter()
    {
        // Looked up again because the reference is empty when this runs before Start, or when the
        // object found there was missing or has since been destroyed.
        if (!_settingsPanel.Exists())
            _settingsPanel = FindObjectOfType<SettingsPanel>(true);
        if (!_customizeControlScript.Exists())
            _customizeControlScript = FindObjectOfType<CustomizeControl>(true);
        // Stored first, so the player's settings already hold the new choice when the editor's
        // buttons are reset below.
        if (_settingsPanel.Exists())
            _settingsPanel.ChangeSettings(Type);
        if (!_customizeControlScript.Exists())
            return;
        var editor = _customizeControlScript;
        // Types without a case here, such as AutoLeft and AutoRight, change the settings panel's
        // side only and leave the editor alone.
        switch (Type)
        {
            case Enumerations.SettingsType.LeftShoot or Enumerations.SettingsType.RightShoot
                or Enumerations.SettingsType.DoubleShoot or Enumerations.SettingsType.Auto:
                editor.SetDefaultButtonPositions();
                editor.ReloadData();
                break;
            case Enumerations.SettingsType.AimLeft or Enumerations.SettingsType.AimRight:
                // The hand is set before the three calls below so that they all run with the new
                // one. A shoot-button choice keeps the hand and therefore skips this step and
                // ResetButtonData.
                editor.ControlType = Type == Enumerations.SettingsType.AimLeft ? Enumerations.ControlType.LeftHanded : Enumerations.ControlType.RightHanded;
                editor.ResetButtonData();
                editor.SetDefaultButtonPositions();
                editor.ReloadData();
                break;
        }
    }
}
