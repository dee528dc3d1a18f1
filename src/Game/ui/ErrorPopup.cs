using Engine.UI;
using Platform.DevSettings;

/// <summary>
/// The in-game error popup, kept across scenes. Its one button runs the caller's action, or by default reloads the
/// game. Title and description are localisation keys once the texts are loaded; the error text and calling method
/// are shown only in development builds with debug information on.
/// </summary>
public class ErrorPopup : Behaviour
{
    const string MultipleDevicesTitle = "Popup_Multiple_Devices_Title";
    const int MaxDescriptionLength = 2000;

    static ErrorPopup? _instance;

    public Text? Title;
    public Text? Description;
    public GameObject? UserInformation;
    public Text? UserInformationText;
    public Text? ErrorText;
    public Text? MethodName;
    public Button? Button;
    public Text? ButtonText;

    ShowHidePaneleFade? _fade;
    bool _multipleDevicesShown;

    static ErrorPopup() => Runtime.ResetCallbacks += () => _instance = null;

    public static ErrorPopup? Instance => _instance.Exists() ? _instance : null;

    /// <summary>Whether the popup is on screen.</summary>
    public bool IsShown => _fade != null && _fade.Alpha > 0f;

    protected override void Awake()
    {
        if (Instance != null)
            return;
        _instance = this;
        _fade = GetComponent<ShowHidePaneleFade>();
        _fade?.HideInstantly();
    }

    /// <summary>Shows the popup through the registered instance; without one the error is only logged.</summary>
    public static void ShowPopup(string title, string description, bool showUserInformation, string errorText, string methodName,
        Action? customButtonClick = null, string? localizationButtonKey = null)
    {
        if (Instance is { } popup)
        {
            popup.Show(title, description, showUserInformation, errorText, methodName, customButtonClick, localizationButtonKey);
            return;
        }
        Debug.LogError("ErrorPopup: no popup was made at start-up; \"" + title + "\" (" + errorText + ", " + methodName + ") is not shown.");
    }

    void Show(string title, string description, bool showUserInformation, string errorText, string methodName,
        Action? customButtonClick, string? localizationButtonKey)
    {
        PlatformServices.CrashLog.Log("ErrorPopup->ShowPopup called from " + methodName);
        if (_multipleDevicesShown)
            return;
        _multipleDevicesShown = title == MultipleDevicesTitle;
        if (LocalizationController.TextsLoaded)
        {
            title = LocalizationController.GetSingleText(title);
            description = LocalizationController.GetSingleText(description);
        }
        if (description.Length > MaxDescriptionLength)
            description = description[..MaxDescriptionLength];
        SetText(Title, title);
        SetText(Description, description);
        Button?.onClick.RemoveAllListeners();
        Button?.onClick.AddListener(customButtonClick ?? OnClickRetry);
        if (!string.IsNullOrEmpty(localizationButtonKey))
            SetText(ButtonText, LocalizationController.GetSingleText(localizationButtonKey));
        UserInformation?.SetActive(showUserInformation);
        SetText(UserInformationText, "NAME: " + (Data.Player.DisplayName ?? "___") + "\nID: " + (Data.Player.PlayerID ?? "___"));
        var debugInfo = Data.IsDevelopmentBuild() && Data.ShowDebugInfo;
        SetText(ErrorText, debugInfo ? errorText : string.Empty);
        SetText(MethodName, debugInfo ? methodName : string.Empty);
        _fade?.ShowInstantly();
    }

    /// <summary>The default button: reloads the game and hides the popup.</summary>
    public void OnClickRetry()
    {
        GameInitializationManager.Instance?.ReloadGame("ErrorPopup->LoadingDataScene called from OnClickRetry");
        Hide();
    }

    public void Hide() => _fade?.HideInstantly();

    static void SetText(Text? field, string text)
    {
        if (field != null)
            field.text = text;
    }
}
