/*
 * SetButton binds the row to one invitation, and both answers go through Answer, which removes it
 * from the queue, has the mailbox check its invites again and clears the dialogs for the same
 * room. Accepting then joins the room as well.
 */
using Engine.UI;

/// <summary>One queued heist invitation in the mailbox's invites tab: join the room, or let it go without telling anyone.</summary>
public class InviteMessageToZurod : Behaviour
{
    public Text? InviteText;

    FriendsMessagesController.InviteMessage? _message;

    public FriendsMessagesController.InviteMessage? Message => _message;

    public void SetButton(FriendsMessagesController.InviteMessage message)
    {
        _message = message;
        WidgetFill.Set(InviteText, FriendRows.Named("Friend_Invite", "#NAME%", message.MessageData.Name));
        if (LocalizationController.Language == Enumerations.LanguageCodes.SA && InviteText.Exists())
            InviteText.alignment = TextAnchor.MiddleRight;
    }

    public void OnInviteAccept()
    {
        // Without a bound invitation nothing is answered or joined.
        if (_message?.MessageData is not { } invitation)
            return;
        // The invitation leaves the queue before the join starts; its room id is still at hand in
        // the local variable.
        Answer(FriendsMessagesController.Accepted);
        InfoMessageDialog.JoinRoom(invitation.RoomID ?? string.Empty);
    }

    public void OnInviteReject() => Answer(FriendsMessagesController.Rejected);

    public void ClearDialogInffoMessage() => InviteMessageControl.Instance?.ClearDialogsForRoom(_message?.MessageData.RoomID ?? string.Empty);

    void Answer(string cause)
    {
        var invitation = _message?.MessageData;
        InviteMessageControl.Instance?.FriendsMessagesController?.RemoveMessage(invitation?.ID, invitation?.RoomID, cause);
        // Must follow RemoveMessage, so that the check no longer finds this invitation.
        FindObjectOfType<Mailbox>()?.CheckInvites();
        ClearDialogInffoMessage();
    }
}
