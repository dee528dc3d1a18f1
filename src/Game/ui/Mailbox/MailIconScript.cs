using Engine.UI;

/// <summary>The safehouse's mail button with its badge of unread mails; opens the mailbox outside the tutorial.</summary>
public class MailIconScript : Behaviour
{
    const int MaxShown = 99;

    public Text? numberOfMail;
    public Button? _button;

    int _counter;

    public int Counter => _counter;

    protected override void Awake() => _button?.onClick.AddListener(OnClick);

    protected override void Start()
    {
        MailboxManager.Instance.updateMailButton -= UpdateNumber;
        MailboxManager.Instance.updateMailButton += UpdateNumber;
        WidgetFill.Set(numberOfMail, string.Empty);
        Badge(false);
        UpdateNumber(MailboxManager.Instance.UnreadCount);
    }

    // The manager outlives the menu scene.
    protected override void OnDestroy() => MailboxManager.Instance.updateMailButton -= UpdateNumber;

    /// <summary>A count, or -1 for one fewer; kept within 0 to 99.</summary>
    public void UpdateNumber(int count)
    {
        if (!numberOfMail.Exists())
            return;
        _counter = Math.Clamp(count == -1 ? _counter - 1 : count, 0, MaxShown);
        UpdateWithInvite();
    }

    /// <summary>The badge counts the unread mails and the heist invitations waiting.</summary>
    public void UpdateWithInvite()
    {
        var total = Math.Min(_counter + (InviteMessageControl.Instance?.FriendsMessagesController?.InviteMessages.Count ?? 0), MaxShown);
        WidgetFill.Set(numberOfMail, total.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Badge(total > 0);
    }

    void Badge(bool shown)
    {
        if (numberOfMail.Exists() && numberOfMail.transform.parent is { } badge)
            badge.gameObject.SetActive(shown);
    }

    void OnClick()
    {
        if (Data.TutorialMode())
            return;
        ViewControl.Control?.ShowMailView();
    }
}
