using Engine.UI;

/// <summary>The menu's tutorial tip: a localised text over the menu until it is hidden.</summary>
public class TutorialPopupPanelMenu : Behaviour
{
    public Text? TipsText;

    public void Show(string text)
    {
        gameObject.SetActive(true);
        if (!TipsText.Exists())
            return;
        TipsText!.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        TipsText.text = LocalizationController.GetSingleText(text);
    }

    public void Hide() => gameObject.SetActive(false);
}
