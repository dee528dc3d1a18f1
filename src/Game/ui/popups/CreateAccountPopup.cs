using Engine.UI;

/// <summary>
/// The popup that asks the player to protect the profile with an account; its continue button closes it. Closed
/// outside the menu, it gives the mission its time and its HUD back.
/// </summary>
public class CreateAccountPopup : PopupBase
{
    public const string PopupName = "CreateAccountPopup";

    public Text? _title;
    public Text? _descriptionText;
    public Text? _buttonText;
    public Button? _continueButton;

    public override void Init() => _continueButton?.onClick.AddListener(Hide);

    public override void OnCustomEnable()
    {
        SetText(_title, "Create_Account_Header");
        SetText(_descriptionText, "Create_Account_Desc_Android");
        SetText(_buttonText, "Continue");
    }

    public override void OnCustomDisable()
    {
        if (CheckActiveScene.IsMenu())
            return;
        Time.timeScale = 1f;
        UI_PanelControlWithFade.ShowPanel(UI_PanelControlWithFade.HudPanel);
    }

    static void SetText(Text? text, string key)
    {
        if (!text.Exists())
            return;
        text.text = LocalizationController.GetSingleText(key);
        text.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
    }
}
