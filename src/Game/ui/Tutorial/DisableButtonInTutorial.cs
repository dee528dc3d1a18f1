using System.Globalization;

/// <summary>Keeps its button locked while the tutorial runs; a tap on the lock says at which level it opens.</summary>
public class DisableButtonInTutorial : Behaviour
{
    public string TranslationKey = string.Empty;

    ButtonControl? _buttonControl;

    protected override void Start() => _buttonControl = GetComponent<ButtonControl>();

    protected override void Update()
    {
        if (Data.TutorialMode() && _buttonControl.Exists())
            _buttonControl.DisableButtonWithAditional();
    }

    public void OnAdditionalClick()
    {
        var region = Assets.DataModels.MetaData.Config?.Multiplayer?.UnlockAtRegion ?? 0;
        var level = Data.PlayerLevelForRegion(region).ToString(CultureInfo.InvariantCulture);
        InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText(TranslationKey + "_LinearProgession").Replace("#NUMBER%", level));
    }
}
