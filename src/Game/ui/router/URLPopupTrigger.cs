/// <summary>A link button: opens its page in the web overlay, but not during the tutorial.</summary>
public class URLPopupTrigger : Behaviour
{
    public string Url = string.Empty;
    public string TitleTranslationKey = string.Empty;

    public void OpenURL()
    {
        if (Data.TutorialMode())
        {
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Unlock_After_Tutorial"));
            return;
        }
        ViewControl.Control?.ShowURLPopup(Url, TitleTranslationKey);
    }
}
