using System.Globalization;
using Engine.UI;

/// <summary>
/// One mail's row: its headline, sending date and the time left of its 7 days; at the end of them it deletes its mail.
/// Its background tells a mail still to be dealt with from a finished one.
/// </summary>
public class MailBoxButtonScript : Behaviour
{
    const int LifeDays = 7;

    public Color Unread = new(0.2f, 0.26f, 0.36f, 1f);
    public Color Read = new(0.13f, 0.15f, 0.19f, 1f);
    public Button? _button;
    public Button? _deleteButton;

    /// <summary>The mail id, and whether the row's countdown ended.</summary>
    public event Action<string, bool>? OnDeleted;

    Transform? _readParent;
    Text? _mailText;
    Text? _dateText;
    Text? _timeText;
    string _id = string.Empty;
    DateTime _time;
    TimeSpan _timeLeft;
    bool _claimed;
    bool _deleteMail;

    public string GetID => _id;

    public Button? RowButton => _button;

    protected override void Awake()
    {
        _button?.onClick.AddListener(ClickEvent);
        _deleteButton?.onClick.AddListener(DeleteMessage);
    }

    public void Setup(MailTemplate mail, Transform? readParent)
    {
        _readParent = readParent;
        _mailText = ChildText(1);
        _dateText = ChildText(2);
        _timeText = ChildText(3);
        WidgetFill.Set(_mailText, mail.headline ?? string.Empty);
        WidgetFill.Set(_dateText, mail.time.ToString(CultureInfo.CurrentCulture));
        (_id, _claimed, _time) = (mail.id ?? string.Empty, mail.claimed, mail.time);
        UpdateCountdown();
        SetColor(mail);
    }

    /// <summary>Finished once read and either claimed or a plain message; a read mail with a reward to claim keeps the unread look.</summary>
    public void SetColor(MailTemplate mail)
    {
        _claimed = mail.claimed;
        if (transform.childCount > 0 && transform.GetChild(0).GetComponent<Image>() is { } background)
            background.color = mail.read && (mail.claimed || mail.type == MailTemplate.MailType.MESSAGE) ? Read : Unread;
    }

    protected override void Update() => UpdateCountdown();

    void UpdateCountdown()
    {
        _timeLeft = MailboxManager.Instance.LocalNow - _time;
        if (_timeText.Exists())
            _timeText.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        if (_deleteMail && _timeLeft.Seconds <= 1)
        {
            ViewControl.Control?.HideSpecificPopUp(MailWindowScript.PopupName);
            Debug.Log("Nuke Mail");
            OnDeleted?.Invoke(_id, true);
            Destroy(gameObject);
            enabled = false;
            return;
        }
        var (left, unit) = CountdownOf(_timeLeft);
        if (unit == "Time_Seconds" && left <= 1)
            _deleteMail = true;
        WidgetFill.Set(_timeText, LocalizationController.GetSingleText("Mail_Time_Left").Replace("#NUMBER%", left.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            + " " + LocalizationController.GetSingleText(unit));
    }

    /// <summary>What a row shows of a mail's age: days down to 2, then hours, minutes, and seconds down to 1.</summary>
    public static (int Left, string Unit) CountdownOf(TimeSpan age)
    {
        if (LifeDays - age.Days is var days and > 1)
            return (days, "Time_Days");
        if (24 - age.Hours is var hours and > 1)
            return (hours, "Time_Hours");
        if (60 - age.Minutes is var minutes and > 1)
            return (minutes, "Time_Minutes");
        return (60 - age.Seconds, "Time_Seconds");
    }

    /// <summary>An opened row moves to the read list.</summary>
    public void ClickEvent()
    {
        if (!_readParent.Exists() || transform.parent == _readParent)
            return;
        transform.SetParent(_readParent, false);
        gameObject.SetActive(true);
        if (_button.Exists())
            _button.interactable = _button.enabled = true;
    }

    /// <summary>A claimed mail goes at once; one with its reward unclaimed asks first.</summary>
    public void DeleteMessage()
    {
        if (_claimed)
            OnDelete();
        else
            ViewControl.Control?.ShowDeleteMailPopup(OnDelete);
    }

    public void OnDelete()
    {
        if (!_claimed)
            PopupController.Instance?.HideAll();
        OnDeleted?.Invoke(_id, false);
        Destroy(gameObject);
    }

    Text? ChildText(int index) => transform.childCount > index ? transform.GetChild(index).GetComponent<Text>() : null;
}
