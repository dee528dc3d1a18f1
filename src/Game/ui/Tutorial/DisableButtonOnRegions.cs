/// <summary>Keeps its button locked for a player below the second region, read once when the menu opens.</summary>
public class DisableButtonOnRegions : Behaviour
{
    const int OpenFromRegion = 2;

    public string TranslationKey = string.Empty;

    ButtonControl? _buttonControl;
    int _region;

    protected override void Start()
    {
        _buttonControl = GetComponent<ButtonControl>();
        _region = Data.Player.Region;
    }

    protected override void Update()
    {
        if (_region < OpenFromRegion && _buttonControl.Exists())
            _buttonControl.DisableButtonWithAditional();
    }

    public void OnAdditionalClick() => InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText(TranslationKey));
}
