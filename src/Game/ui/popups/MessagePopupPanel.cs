using Engine.UI;

/// <summary>A menu popup with one message; its callback runs once the popup has closed, whatever closed it.</summary>
public class MessagePopupPanel : PopupBase
{
    public const string PopupName = "MessagePopup";

    public Text? _textMessage;
    public Action? action;

    public override void Init() => GetComponentInChildren<Button>()?.onClick.AddListener(Hide);

    public void SetMessage(string message, Action? action)
    {
        if (_textMessage.Exists())
            _textMessage.text = message;
        this.action = action;
    }

    public override void OnCustomDisable()
    {
        var callback = action;
        action = null;
        callback?.Invoke();
    }
}
