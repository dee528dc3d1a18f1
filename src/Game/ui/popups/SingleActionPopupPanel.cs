using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A menu popup that asks the player to accept or decline, with a green or red accept button. The callbacks run at the
/// tap, before the fade-out; closing without a button runs neither.
/// </summary>
public class SingleActionPopupPanel : PopupBase
{
    public const string PopupName = "SingleActionPopup";

    public Text? _textTitle;
    public Text? _textDescription;
    public Text? _textAcceptButton;
    public Text? _textCancelButton;
    public GameObject? _cancelButton;
    public Material? _green;
    public Material? _red;
    public Image? _actionButtonImage;
    public Action? OnAcceptClickAction;
    public Action? OnDeclineClickAction;

    // Requests since the current close began; a close that ends forgets only the callbacks it was asked to forget.
    int _requestsWhileClosing;

    public override void Init()
    {
        _actionButtonImage?.GetComponent<Button>()?.onClick.AddListener(OnAcceptButtonClick);
        _cancelButton?.GetComponent<Button>()?.onClick.AddListener(OnCancelButtonClick);
    }

    public void SetData(Action? actionOnAccept, Action? actionOnDecline, string title, string description, string acceptText,
        string cancelText, string replaceDescription, bool useRedColor)
    {
        if (PopupState == PopupState.Closing)
            _requestsWhileClosing++;
        OnAcceptClickAction = actionOnAccept;
        OnDeclineClickAction = actionOnDecline;
        SetText(_textTitle, LocalizationController.GetSingleText(title));
        SetText(_textDescription, !string.IsNullOrEmpty(replaceDescription) ? replaceDescription : LocalizationController.GetSingleText(description));
        if (_actionButtonImage.Exists())
            _actionButtonImage.material = useRedColor ? _red : _green;
        SetText(_textAcceptButton, LocalizationController.GetSingleText(acceptText));
        SetText(_textCancelButton, LocalizationController.GetSingleText(cancelText));
        if (_cancelButton.Exists())
            _cancelButton.SetActive(!string.IsNullOrEmpty(cancelText));
    }

    public void OnAcceptButtonClick()
    {
        OnAcceptClickAction?.Invoke();
        Hide();
    }

    public void OnCancelButtonClick()
    {
        OnDeclineClickAction?.Invoke();
        Hide();
    }

    public override void OnCustomEnable() => _requestsWhileClosing = 0;

    public override void OnCustomDisable()
    {
        if (_requestsWhileClosing > 0)
        {
            _requestsWhileClosing = 0;
            return;
        }
        OnAcceptClickAction = null;
        OnDeclineClickAction = null;
    }

    static void SetText(Text? text, string value)
    {
        if (text.Exists())
            text.text = value;
    }
}
