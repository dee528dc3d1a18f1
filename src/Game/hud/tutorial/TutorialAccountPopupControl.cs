/// <summary>The first tutorial mission's prompt to create an account, for players who linked no social login.</summary>
public class TutorialAccountPopupControl : Behaviour
{
    const float FreezeDelay = 0.5f;
    static readonly AuthenticatonManager.AuthMethod[] SocialLogins =
        [AuthenticatonManager.AuthMethod.Facebook, AuthenticatonManager.AuthMethod.GameCenter, AuthenticatonManager.AuthMethod.GooglePlayGames];

    PopupBase? _prompt;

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
            settings.ChangeSettings(Enumerations.SettingsType.LeftShoot);
        // Without a popup to close, a frozen mission with its HUD gone would never come back.
        _prompt = PopupController.Instance?.ShopPopupInstant(CreateAccountPopup.PopupName);
        if (_prompt is null)
        {
            Debug.LogError("The account prompt could not be shown; the tutorial goes on without it.");
            return;
        }
        Invoke(nameof(Freeze), FreezeDelay);
        UI_PanelControlWithFade.HidePanel(UI_PanelControlWithFade.HudPanel);
    }

    // A prompt closed within the delay has already given the time back; freezing then would be for good.
    void Freeze()
    {
        if (_prompt.Exists() && _prompt.PopupState != PopupState.Closed)
            Time.timeScale = 0f;
    }
}
