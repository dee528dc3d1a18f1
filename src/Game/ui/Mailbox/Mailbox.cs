/*
 * Turns the manager's mail table into clickable rows and carries a mail from selection to claim or
 * deletion. Enabling the screen asks the manager for mail; the answer arrives in SetUpMailBox,
 * which rebuilds the rows and picks a tab. A click on a row runs SelectMessage, which fills the
 * mail window and remembers the mail in _currentMessage. CollectReward claims that remembered
 * mail, and OnClaimReply writes the result back into _messages. _windowOpen tells a refresh from a
 * first opening, and _claimInProgress blocks DeleteMessage until the reply has come.
 */
using Engine.UI;

/// <summary>
/// The mailbox screen (panel "MailBox"): unread, read and heist-invite tabs over the manager's mail table; opens a mail
/// in the mail window, claims its reward and deletes mails.
/// </summary>
public class Mailbox : Behaviour
{
    public const string PanelName = "MailBox";
    const string UnreadMail = "UnreadMail", ReadMail = "ReadMail", Invites = "Invites";
    const string UnreadButton = "UnreadButton", ReadButton = "ReadButton", InvitesButton = "InvitesButton";
    /// <summary>
    /// Compared with the whole days of a mail's age: at 6 days 23 hours Days is 6 and the mail
    /// stays, at 7 days it is 7 and the mail goes.
    /// </summary>
    const int ExpiryDays = 6;

    public MailBoxButtonScript? mailButton;
    public TabControl? TabControl;
    public GameObject? UnreadMailPanel;
    public GameObject? ReadMailPanel;
    public GameObject? InvitesPanel;
    public Transform? UnreadParent;
    public Transform? ReadParent;
    public GameObject? EmptyUnreadMailsText;
    public GameObject? EmptyReadMailsText;
    public GameObject? NoInvitesMailsText;
    public InviteMessageToZurod? InviteRow;
    public Transform? InvitesParent;

    Dictionary<string, MailTemplate> _messages = [];
    /// <summary>
    /// Holds the rows of the unread and the read tab together, so an empty list means that both
    /// tabs have run out of rows.
    /// </summary>
    readonly List<MailBoxButtonScript> _mailButtons = [];
    readonly List<InviteMessageToZurod> _inviteRows = [];
    /// <summary>
    /// Either the table's own entry, after a first reading, or a copy of it when the mail had been
    /// read before; see SelectMessage.
    /// </summary>
    MailTemplate? _currentMessage;
    Button? _currentButton;
    bool _windowOpen;
    bool _claimInProgress;
    MailWindowScript? _mailWindow;
    string _shownPanel = UnreadMail;

    public bool ClaimInProgress => _claimInProgress;

    public string ShownPanel => _shownPanel;

    public IReadOnlyList<MailBoxButtonScript> Rows => _mailButtons;

    public IReadOnlyList<InviteMessageToZurod> InviteRows => _inviteRows;

    protected override void Awake() => MailboxManager.Instance.collectReward = CollectReward;

    public void OnCustomEnable()
    {
        MailboxManager.Instance.collectReward = CollectReward;
        MailboxManager.Instance.CheckForMail(SetUpMailBox);
        CheckInvites();
    }

    public void OnCustomDisable() => OnWindowClosed();

    protected override void OnDestroy()
    {
        if (_messages.Count == 0)
            _messages = MailboxManager.Instance.GetMail();
        MailboxManager.Instance.SaveMessages(false);
    }

    public void SetUpMailBox(bool fetched)
    {
        if (!fetched)
            return;
        // Must be read before OnMailBoxOpened, which sets _windowOpen. A refresh of an open box
        // then keeps the tab the player is on.
        var wasOpen = _windowOpen;
        OnMailBoxOpened();
        if (wasOpen)
            return;
        // The counts include the rows just built. A missing parent gives null, which is not equal
        // to 0, so the unread tab is then the choice.
        if (UnreadParent?.childCount == 0 && ReadParent?.childCount > 0)
            OnReadClick();
        else
            OnUnreadClick();
    }

    /// <summary>Rebuilds the rows; a mail older than six whole days leaves the box instead.</summary>
    public void OnMailBoxOpened()
    {
        ResetMailbox();
        var manager = MailboxManager.Instance;
        _messages = manager.GetMail();
        // Loops over a snapshot, so that removing an expired mail cannot break the enumeration if
        // the manager changes this same dictionary.
        foreach (var mail in _messages.Values.ToList())
        {
            if ((manager.LocalNow - mail.time).Days > ExpiryDays)
            {
                manager.RemoveOldMessages(mail.id);
                continue;
            }
            // A deleted mail keeps its place in the table and merely gets no row.
            if (mail.deleted || !mailButton.Exists())
                continue;
            var row = Instantiate(mailButton, mail.read ? ReadParent : UnreadParent);
            row.name = "MailRow_" + mail.id;
            row.gameObject.SetActive(true);
            row.Setup(mail, ReadParent);
            row.OnDeleted += DeleteMessage;
            // Declared inside the loop, so each click handler captures its own mail's id; a
            // missing id becomes the empty string.
            var id = mail.id ?? string.Empty;
            row.RowButton?.onClick.AddListener(() => SelectMessage(id, row.RowButton));
            _mailButtons.Add(row);
        }
        manager.SaveMessages(false);
        // Both notes start hidden; ShowTab decides afterwards, from the child counts, whether one
        // is needed.
        WidgetFill.Show(EmptyUnreadMailsText, false);
        WidgetFill.Show(EmptyReadMailsText, false);
        _windowOpen = true;
    }

    public void OnUnreadClick() => ShowTab(UnreadMail, UnreadButton, unread: true);

    public void OnReadClick() => ShowTab(ReadMail, ReadButton, unread: false);

    public void OnInviteClick()
    {
        ShowTab(Invites, InvitesButton, unread: false);
        WidgetFill.Show(EmptyUnreadMailsText, false);
        CheckInvites();
    }

    /// <summary>Rebuilds the invites tab from the queued heist invitations; without any it shows its note.</summary>
    public void CheckInvites()
    {
        FriendRows.ClearRows(_inviteRows);
        var queued = InviteMessageControl.Instance?.FriendsMessagesController?.InviteMessages ?? [];
        if (InviteRow.Exists() && InvitesParent.Exists())
            foreach (var invitation in queued)
            {
                var row = Instantiate(InviteRow, InvitesParent);
                row.name = "InviteRow_" + invitation.MessageData.RoomID;
                row.gameObject.SetActive(true);
                row.SetButton(invitation);
                _inviteRows.Add(row);
            }
        WidgetFill.Show(NoInvitesMailsText, _inviteRows.Count == 0);
    }

    void ShowTab(string panel, string button, bool unread)
    {
        // Stored first of all because ShowEmptyNoteWhenNoRowLeft later reads it to pick the note
        // that belongs to the visible tab.
        _shownPanel = panel;
        WidgetFill.Show(UnreadMailPanel, panel == UnreadMail);
        WidgetFill.Show(ReadMailPanel, panel == ReadMail);
        WidgetFill.Show(InvitesPanel, panel == Invites);
        TabControl?.OnClickTabControl(button);
        SetMailPanelText(unread);
    }

    void SetMailPanelText(bool unread)
    {
        // The note appears when the tab's parent exists and has no children; a missing parent
        // compares as null and keeps it hidden.
        WidgetFill.Show(unread ? EmptyUnreadMailsText : EmptyReadMailsText, (unread ? UnreadParent : ReadParent)?.childCount == 0);
        WidgetFill.Show(unread ? EmptyReadMailsText : EmptyUnreadMailsText, false);
    }

    /// <summary>
    /// Opens the mail with this id and marks it read. It starts with a copy as the current mail and
    /// switches to the table's own entry on a first reading, so a claim on a mail read earlier
    /// works on the copy until OnClaimReply stores it. An unknown id leaves no current mail, and
    /// CollectReward then does nothing.
    /// </summary>
    public void SelectMessage(string id, Button? button)
    {
        _currentMessage = null;
        if (_messages.TryGetValue(id, out var stored))
        {
            _currentMessage = stored.Copy();
            _currentButton = button;
        }
        if (_currentMessage is null || stored is null)
            return;
        if (stored.type == MailTemplate.MailType.UPDATE)
        {
            ViewControl.Control?.ShowUpdateWindowsPopup();
            if (stored.read)
                return;
            stored.read = true;
            _currentMessage = stored;
            // Recoloured here because this branch never passes OnMailPopUpClosed to a mail window,
            // which is how the other mails get their new colour.
            RowOf(button)?.SetColor(stored);
            MailboxManager.Instance.LowerMailButtonNumber();
            return;
        }
        // A failed lookup leaves the field null, so the next selection tries again.
        _mailWindow ??= PopupController.Instance?.GetPopupByName(MailWindowScript.PopupName) as MailWindowScript;
        if (stored.HasSeveralRewards)
            _mailWindow?.Setup(stored.Entries, OnMailPopUpClosed);
        else
            _mailWindow?.Setup(stored, OnMailPopUpClosed);
        ViewControl.Control?.ShowMailWindow();
        if (stored.read)
            return;
        // From here on it is a first reading, so the unread number drops once per mail. A plain
        // message has nothing to claim and counts as claimed once read, which lets
        // DeleteAllClaimedMessages take it too.
        stored.read = true;
        if (stored.type == MailTemplate.MailType.MESSAGE)
            stored.claimed = true;
        // The copy was made before the flags changed; pointing at the entry itself lets
        // OnMailPopUpClosed colour the row as read.
        _currentMessage = stored;
        MailboxManager.Instance.LowerMailButtonNumber();
    }

    /// <summary>
    /// Called by the mail window when it is disabled; recolours the row from whatever reading or
    /// claiming did to the current mail.
    /// </summary>
    public void OnMailPopUpClosed()
    {
        if (_currentMessage is not null && _currentButton.Exists())
            RowOf(_currentButton)?.SetColor(_currentMessage);
    }

    /// <summary>
    /// Flags the mail as deleted and saves; the table entry stays. Nothing is deleted while a claim
    /// is running, whichever mail it is for.
    /// </summary>
    public void DeleteMessage(string id, bool countdownEnded)
    {
        if (!_messages.TryGetValue(id, out var mail))
        {
            Debug.Log("Message could not be found.");
            return;
        }
        if (_claimInProgress)
            return;
        // Taken before the deleted flag is set, so that the flag cannot influence the answer.
        var unread = mail.IsUnread;
        mail.deleted = true;
        if (unread)
            MailboxManager.Instance.LowerMailButtonNumber();
        MailboxManager.Instance.SaveMessages(true);
        // Drops the row from the list; the game object itself is not destroyed here.
        _mailButtons.RemoveAll(r => r.GetID == id);
        ShowEmptyNoteWhenNoRowLeft();
    }

    public void DeleteAllClaimedMessages()
    {
        foreach (var mail in _messages.Values.Where(m => m.claimed))
        {
            mail.deleted = true;
            // The copied list is needed because the body removes rows from _mailButtons.
            foreach (var row in _mailButtons.Where(r => r.GetID == mail.id).ToList())
            {
                _mailButtons.Remove(row);
                DestroyImmediate(row.gameObject);
            }
        }
        MailboxManager.Instance.SaveMessages(true);
        ShowEmptyNoteWhenNoRowLeft();
    }

    void ShowEmptyNoteWhenNoRowLeft()
    {
        if (_mailButtons.Count > 0)
            return;
        WidgetFill.Show(EmptyUnreadMailsText, _shownPanel == UnreadMail);
        WidgetFill.Show(EmptyReadMailsText, _shownPanel == ReadMail);
    }

    public void OnWindowClosed()
    {
        // Saves only if the rows were built since the last closing, so disabling a box that never
        // opened writes nothing.
        if (_windowOpen)
            MailboxManager.Instance.SaveMessages(false);
        ResetMailbox();
        _windowOpen = false;
    }

    void ResetMailbox()
    {
        // Destroys at once rather than at the end of the frame, because SetUpMailBox reads the
        // parents' child counts right after the rebuild and old rows would still be counted.
        foreach (var row in _mailButtons)
        {
            if (row.Exists())
                DestroyImmediate(row.gameObject);
        }
        _mailButtons.Clear();
    }

    /// <summary>Claims the selected mail's reward from the backend.</summary>
    public void CollectReward()
    {
        if (_currentMessage is not { } mail)
        {
            Debug.Log("Current Mail is null");
            return;
        }
        // Set before the request goes out; were the reply to come back synchronously, setting it
        // afterwards would leave it on and block deletions. The lambda captures this mail, so
        // selecting another one meanwhile does not redirect the reply.
        _claimInProgress = true;
        MailRewardClaim.Request(mail, reply => OnClaimReply(reply, mail));
    }

    /// <summary>
    /// Clears the claim flag first, on success and failure alike. A verified claim replaces the
    /// table entry only if the id is still there, so a mail that has left the table does not come
    /// back. Other outcomes than Removed and Claimed change no entry here, yet the table is saved
    /// in each case.
    /// </summary>
    void OnClaimReply(BackendService.LogEventResponse reply, MailTemplate mail)
    {
        _claimInProgress = false;
        var id = mail.id ?? string.Empty;
        if (!reply.HasErrors && reply.ScriptData is { } data)
        {
            var outcome = MailRewardClaim.VerifyTransaction(data, mail);
            if (outcome == MailRewardClaim.Outcome.Removed)
                MailboxManager.Instance.RemoveOldMessages(id);
            else if (outcome == MailRewardClaim.Outcome.Claimed && _messages.ContainsKey(id))
                _messages[id] = mail;
        }
        else if (reply.Errors?.GetString("ERROR") is { } error)
        {
            AndroidMessagePopup.Create("Mail_CollectReward", error, "OK", null);
            Debug.Log("Unable to claim reward due to follwing errors " + error);
            // The match is case-sensitive: "already claimed" marks the stored mail as claimed,
            // "Claimed" does not.
            if (error.Contains("claimed", StringComparison.Ordinal) && _messages.TryGetValue(id, out var stored))
                stored.claimed = true;
        }
        MailboxManager.Instance.SaveMessages(false);
    }

    /// <summary>
    /// Gives null for a missing or destroyed button, so callers can skip the recolouring with a
    /// null check.
    /// </summary>
    MailBoxButtonScript? RowOf(Button? button) => button.Exists() ? button.GetComponent<MailBoxButtonScript>() : null;
}
