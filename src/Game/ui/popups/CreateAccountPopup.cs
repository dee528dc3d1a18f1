/*
 * Holds the popup's widgets, its opening and closing, and the link state shown in it.
 * OnCustomEnable works out whether the popup is forced and then fills the widgets; OnCustomDisable
 * records the first closing, which ends the forced state from the next opening on. The connect and
 * disconnect tasks use ShowLoader and HideLoader around their work and call RefreshState
 * afterwards, while the continue button leads to ChangeName.
 */
using Engine.UI;
using static AuthenticatonManager;

/// <summary>
/// The account popup: links the profile to outside sign-ins, unlinks them, changes the display name and starts
/// deleting the profile. Until it has once been closed it is forced: no close button, linked marks in place of
/// unlink buttons. Closed outside the menu, it gives the mission its time and its HUD back.
/// </summary>
public partial class CreateAccountPopup : PopupBase
{
    public const string PopupName = "CreateAccountPopup";
    /// <summary>
    /// Only the key's presence is tested; the stored value is not read here.
    /// </summary>
    public const string OpenedKey = "OpenedCreateAccountPopup";

    public GameObject? _disconnectFBButton;
    public GameObject? _disconnectGCButton;
    public GameObject? _disconnectGPGButton;
    public GameObject? _disconnectAppleIdButton;
    public GameObject? _connectedFB;
    public GameObject? _connectedGC;
    public GameObject? _connectedGP;
    public GameObject? _connectedApple;
    public GameObject? _gameCenterLoginButton;
    public GameObject? _googlePlayLoginButton;
    public GameObject? _appleIdLoginButton;
    public Button? _gameCenterLoginButtonComponent;
    public Text? _note;
    public Text? _title;
    public Text? _descriptionText;
    public Text? _buttonText;
    public Text? _usernameErrorText;
    public InputField? _usernameInputField;
    public GameObject? _closeButtonGO;
    public GameObject? _deleteProfileButton;
    public Color _usernameErrorColor = new(0.9f, 0.25f, 0.2f, 1f);
    public Color _usernameSuccessColor = new(0.3f, 0.8f, 0.35f, 1f);
    public GameObject? Loader;
    public Button? _continueButton;

    /// <summary>
    /// Set on opening and kept until the next one, so it still reads true just after the first
    /// closing.
    /// </summary>
    bool _isForcedOpen;

    public bool IsForcedOpen => _isForcedOpen;

    static AuthenticatonManager? Auth => GameSparksManager.instance?.AuthenticatonManager;

    /// <summary>
    /// A missing manager or list counts as not linked.
    /// </summary>
    static bool IsLinked(AuthMethod method) => Auth?.ConnectedAuthMethods?.Contains(method) == true;

    /// <summary>
    /// Each call adds listeners, so a second call would make one press run ChangeName twice.
    /// </summary>
    public override void Init()
    {
        _continueButton?.onClick.AddListener(ChangeName);
        _usernameInputField?.onValueChanged.AddListener(_ => OnChangeName());
    }

    public override void OnCustomEnable()
    {
        // Must come before RefreshState, since ShowLink chooses between button and mark by this
        // flag.
        _isForcedOpen = !KeyValueStore.HasKey(OpenedKey);
        _closeButtonGO?.SetActive(!_isForcedOpen);
        RefreshState();
        if (_usernameErrorText.Exists())
        {
            _usernameErrorText.enabled = true;
            _usernameErrorText.text = string.Empty;
        }
        // Starting from the current name means that pressing continue without an edit counts as
        // unchanged and just closes the popup.
        if (_usernameInputField.Exists())
            _usernameInputField.text = Data.Player.DisplayName ?? string.Empty;
        SetText(_title, "Create_Account_Header");
        SetText(_note, "Create_Account_Note");
        SetText(_descriptionText, "Create_Account_Desc_Android");
        SetText(_buttonText, "Continue");
        if (Data.TutorialMode() && Data.Player.TutorialIndex == 0)
            _deleteProfileButton?.SetActive(false);
        _googlePlayLoginButton?.SetActive(true);
        _gameCenterLoginButton?.SetActive(false);
        _appleIdLoginButton?.SetActive(false);
    }

    public override void OnCustomDisable()
    {
        if (!CheckActiveScene.IsMenu())
        {
            Time.timeScale = 1f;
            UI_PanelControlWithFade.ShowPanel(UI_PanelControlWithFade.HudPanel);
        }
        // Saved at once, so that the popup is not forced again after a restart.
        if (_isForcedOpen)
        {
            KeyValueStore.SetInt(OpenedKey, 1);
            KeyValueStore.Save();
        }
    }

    /// <summary>Unlink buttons for linked sign-ins once the popup is not forced; marks while it is.</summary>
    public void RefreshState()
    {
        ShowLink(AuthMethod.Facebook, _disconnectFBButton, _connectedFB);
        ShowLink(AuthMethod.GooglePlayGames, _disconnectGPGButton, _connectedGP);
        // Uses each button's own active flag, which does not depend on whether the popup around it
        // is active. The note gives way as soon as one unlink button is on.
        var anyUnlink = new[] { _disconnectFBButton, _disconnectGCButton, _disconnectGPGButton, _disconnectAppleIdButton }
            .Any(button => button.Exists() && button.activeSelf);
        if (_note.Exists())
            _note.gameObject.SetActive(!anyUnlink);
    }

    /// <summary>
    /// A linked method shows its mark while forced and its unlink button otherwise; an unlinked one
    /// shows neither.
    /// </summary>
    void ShowLink(AuthMethod method, GameObject? unlinkButton, GameObject? linkedMark)
    {
        var linked = IsLinked(method);
        unlinkButton?.SetActive(linked && !_isForcedOpen);
        linkedMark?.SetActive(linked && _isForcedOpen);
    }

    /// <summary>
    /// Deletes nothing itself; it only opens the confirmation popup.
    /// </summary>
    public void DeleteProfile()
    {
        AFManager.LogLoadingFlowStep(LoadingFlow.AccountCreatePopupDeleteProfile);
        ViewControl.Control?.ShowConfirmDeleteProfilePopup();
    }

    public void ShowLoader() => Loader?.SetActive(true);

    // In a mission the popup keeps the mission paused until it closes; only the menu gets its time back here.
    public void HideLoader()
    {
        if (CheckActiveScene.IsMenu())
            Time.timeScale = 1f;
        Loader?.SetActive(false);
    }

    /// <summary>
    /// Hides the loader without touching the time scale, unlike HideLoader.
    /// </summary>
    public void HideInvoker() => Loader?.SetActive(false);

    /// <summary>
    /// The direction is set with each text, so a language change takes effect at the next opening.
    /// </summary>
    static void SetText(Text? text, string key)
    {
        if (!text.Exists())
            return;
        text.text = LocalizationController.GetSingleText(key);
        text.isRightToLeftText = IsArabic;
    }

    static bool IsArabic => LocalizationController.Language == Enumerations.LanguageCodes.SA;
}
