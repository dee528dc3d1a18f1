/// <summary>The first tutorial mission's prompt to create an account, for players who linked no social login.</summary>
public class TutorialAccountPopupControl : Behaviour
{
    const string AccountPopup = "CreateAccountPopup";
    const float FreezeDelay = 0.5f;
    static readonly AuthenticatonManager.AuthMethod[] SocialLogins =
        [AuthenticatonManager.AuthMethod.Facebook, AuthenticatonManager.AuthMethod.GameCenter, AuthenticatonManager.AuthMethod.GooglePlayGames];

    protected override void Start()
    {
        if (Data.Player.TutorialIndex == 0 && GetComponent<PopupController>() is null)
            gameObject.AddComponent<PopupController>();
    }

    public void ShowPopup()
    {
        var linked = AuthenticatonManager.Instance?.ConnectedAuthMethods;
        if (linked is not null && SocialLogins.Any(linked.Contains))
            return;
        var settings = FindObjectOfType<SettingsPanel>(true);
        if (settings.Exists())
            settings!.ChangeSettings(Enumerations.SettingsType.LeftShoot);
        Invoke(nameof(Freeze), FreezeDelay);
        UI_PanelControlWithFade.HidePanel(UI_PanelControlWithFade.HudPanel);
        PopupController.Instance?.ShopPopupInstant(AccountPopup);
    }

    void Freeze() => Time.timeScale = 0f;
}
