/*
 * Holds received invitations in InviteMessages and keeps the mail icon and an open mailbox in step
 * with it. AddMessage queues an invitation, Update counts down the active ones and periodically
 * asks the server about their rooms, and CheckRoomStateCallback drops those whose room is not
 * reported open. Removal goes through RemoveMessage, which also clears the matching entry in the
 * message listener's own invitation list. RemoveMessage updates the icon but not the mailbox, so
 * its callers here refresh that themselves.
 */
using static Enumerations;

/// <summary>
/// The queue of heist invitations received, beside the notification area: each lives 180 s and leaves earlier when
/// answered or when a room check finds its room closed. The mailbox's invites tab and the mail icon show it.
/// </summary>
public class FriendsMessagesController : Behaviour
{
    public const string Accepted = "Request accepted", Rejected = "Request rejected";
    const string Expired = "Message expired", RoomClosed = "Room isn't opened anymore";
    const float Lifetime = 180f, CheckInterval = 60f;

    public class InviteMessage
    {
        public Custom_GS_Data.FriendRequestSentMessage MessageData = new();
        public float Duration;
        public FriendMessageStatus Status;
    }

    public List<InviteMessage> InviteMessages = [];

    float _checkRoomTimer = CheckInterval;

    public void AddMessage(Custom_GS_Data.FriendRequestSentMessage msg)
    {
        InviteMessages ??= [];
        // The room alone decides what is a duplicate: a second invitation to a queued room is
        // dropped even from another sender, and the first one's remaining time is not renewed.
        if (InviteMessages.Any(m => m.MessageData.RoomID == msg.RoomID))
            return;
        InviteMessages.Add(new InviteMessage { MessageData = msg, Duration = Lifetime, Status = FriendMessageStatus.Active });
        FindObjectOfType<MailIconScript>()?.UpdateWithInvite();
        RefreshMailbox();
    }

    public void RemoveMessage(string? senderID, string? roomID, string cause)
    {
        // An invitation gone from the queue no longer lets a push join its room either.
        GameSparksMessageListener.Screens.Current.Invitations.RemoveAll(m => m.ID == senderID && m.RoomID == roomID);
        // ToList takes a copy, because removing from InviteMessages while enumerating it would
        // throw.
        foreach (var message in InviteMessages.Where(m => m.MessageData.ID == senderID && m.MessageData.RoomID == roomID).ToList())
        {
            InviteMessages.Remove(message);
            CustomDebug.Log("Message from " + message.MessageData.Name + " for room " + roomID + " is removed - cause: " + cause, "#ffffaa");
        }
        FindObjectOfType<MailIconScript>()?.UpdateWithInvite();
    }

    protected override void Update()
    {
        // An empty queue also halts the room timer, which resumes from where it stopped when the
        // next invitation arrives.
        if (InviteMessages.Count == 0)
            return;
        var dt = Time.deltaTime;
        // Only active invitations age or have their room checked. The copy is needed because
        // RemoveMessage changes the list inside the loop.
        foreach (var message in InviteMessages.Where(m => m.Status == FriendMessageStatus.Active).ToList())
        {
            message.Duration -= dt;
            if (message.Duration < 0f)
            {
                RemoveMessage(message.MessageData.ID, message.MessageData.RoomID, Expired);
                RefreshMailbox();
            }
        }
        _checkRoomTimer -= dt;
        if (_checkRoomTimer <= 0f)
        {
            // One request goes out per active invitation, so three of them mean three calls a
            // minute.
            foreach (var message in InviteMessages.Where(m => m.Status == FriendMessageStatus.Active).ToList())
                GameSparksManager.CheckRoomState(message.MessageData, CheckRoomStateCallback);
            _checkRoomTimer = CheckInterval;
        }
        if (CustomInput.GetKeyDown(Engine.InputSystem.KeyCode.M))
            foreach (var m in InviteMessages)
                CustomDebug.Log("Message data: Sender ID: " + m.MessageData.ID + ", sender name: " + m.MessageData.Name + ", room ID: " + m.MessageData.RoomID
                    + ", duration: " + m.Duration + ", status: " + m.Status, "#aaffaa");
    }

    public void CheckRoomStateCallback(BackendService.LogEventResponse reply)
    {
        if (reply.HasErrors)
        {
            Debug.Log("check room state failed -> <color=red> " + reply.Errors?.JSON + "</color>");
            return;
        }
        // Anything but an explicit true counts as closed, a missing result included. The
        // invitation comes back in the reply's custom data; without it nothing is removed. A
        // failed call returned earlier and leaves the queue alone.
        if (reply.ScriptData?.GetBoolean("result") != true && (reply.CustomData as UpdataPlayerItemsParameters)?.Reward is Custom_GS_Data.FriendRequestSentMessage closed)
        {
            RemoveMessage(closed.ID, closed.RoomID, RoomClosed);
            RefreshMailbox();
        }
        CustomDebug.Log("Room state: " + reply.ScriptData?.GetString("Room"), "#aaaaff");
    }

    static void RefreshMailbox()
    {
        if (UI_PanelControlWithFade.IsPanelActiveCheck(Mailbox.PanelName))
            FindObjectOfType<Mailbox>()?.CheckInvites();
    }
}
