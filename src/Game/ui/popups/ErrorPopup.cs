using System.Collections;
using Engine.UI;
using Platform.DevSettings;

/// <summary>
/// The one popup through which the game reports failures the player must acknowledge. It is placed once, outlives
/// every scene and by default restarts the game from the data-loading scene. Once the account has been opened on
/// another device, no later error is shown for the rest of the run.
/// </summary>
public class ErrorPopup : PopupBase
{
    public const string MultipleDevicesTitle = "Popup_Multiple_Devices_Title";
    const int MaxDescriptionLength = 2000;
    // Failures during loading must show over the loading screen (order 100).
    const int SortingOrder = 200;

    public static ErrorPopup? Instance;

    public Text? PlayerName;
    public Text? PlayerId;
    public Text? Version;
    public Text? ClientVersion;
    public Text? EnviromentVersion;
    public Text? FacebookText;
    public Text? TestFlightText;
    public Text? PopUpHeader;
    public Text? PopUPDesc;
    public Text? Error;
    public Text? Method;
    public CanvasGroup? UserInformation;
    public Button? ActionButton;
    public Text? Buttontext;

    bool _dontShowNextPopups;

    static ErrorPopup() => Runtime.ResetCallbacks += () => Instance = null;

    public override void Init()
    {
        PanelUtility.IsActive = false;
        PanelUtility.OwnCanvas.sortingOrder = SortingOrder;
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    public void ShowPopup(string title, string description, bool showUserInformation, string errorText, string methodName,
        Action? customButtonClick = null, string localizationButtonKey = "")
    {
        PlatformServices.CrashLog.Log("ErrorPopup->ShowPopup called from " + methodName);
        if (_dontShowNextPopups)
            return;
        if (title == MultipleDevicesTitle)
            _dontShowNextPopups = true;
        if (ActionButton.Exists())
        {
            ActionButton.onClick.RemoveAllListeners();
            ActionButton.onClick.AddListener(customButtonClick ?? OnClickRetry);
        }
        if (LocalizationController.AllEntriesDictionary is not null)
        {
            title = LocalizedOrAsPassed(title);
            description = LocalizedOrAsPassed(description);
        }
        if (!string.IsNullOrEmpty(localizationButtonKey) && Buttontext.Exists())
            Buttontext.text = LocalizationController.GetTextValue(localizationButtonKey);
        WriteText(PopUpHeader, title);
        WriteText(PopUPDesc, description.Length > MaxDescriptionLength ? description[..MaxDescriptionLength] : description);
        if (UserInformation.Exists())
            UserInformation.alpha = showUserInformation ? 1f : 0f;
        var debugInfo = Data.ShowsDeveloperInfo();
        WriteDebugText(Error, errorText, debugInfo);
        WriteDebugText(Method, methodName, debugInfo);
        if (showUserInformation)
            SetUserInformation();
        Show();
    }

    public void OnClickRetry()
    {
        AuthenticationHost.Current.ReloadGame("ErrorPopup->LoadingDataScene called from OnClickRetry");
        StartRoutine(ClearMultiplayerMatch());
        Hide();
    }

    public void SetUserInformation() =>
        UserInformationLines.Write(PlayerName, PlayerId, Version, ClientVersion, EnviromentVersion, FacebookText, TestFlightText,
            UserInformationLines.IsTestDistribution());

    static IEnumerator ClearMultiplayerMatch()
    {
        yield return new WaitForEndOfFrame();
        if (Data.IsMultiplayer())
            MultiplayerManager.Instance.FinishCurrentMatch();
    }

    // English texts serve as keys; one the table does not hold is shown as passed rather than as a missing-entry notice.
    static string LocalizedOrAsPassed(string key) =>
        LocalizationController.AllEntriesDictionary!.ContainsKey(key) ? LocalizationController.GetTextValue(key) : key;

    static void WriteText(Text? text, string value)
    {
        if (!text.Exists())
            return;
        text.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        text.text = value;
    }

    static void WriteDebugText(Text? text, string value, bool shown)
    {
        if (!text.Exists())
            return;
        text.text = value;
        text.enabled = shown;
    }
}
