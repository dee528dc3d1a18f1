/*
 * Applies pushed messages to the profile in memory and to the screens. Awake claims Instance and
 * registers two handlers with the backend client. ScriptMessageReceived reads the outer record,
 * and Dispatch picks a case by its msg text and has the JSON text in MsgObj read as that case's
 * own type. The cases change Data.Player first where a redraw depends on it, then call
 * Screens.Current or reach the clan panel by name. Clan timers are the one case that also sends a
 * change back to the server.
 */
using Newtonsoft.Json;
using Platform.DevSettings;

/// <summary>
/// Reacts to what the server pushes outside any request: the end of the login session, and script messages about
/// friends, match invitations, the player's clan, clan timers and items. The first listener object registers; a push
/// that fails to apply is logged and reported and does not stop the ones after it.
/// </summary>
public partial class GameSparksMessageListener : Behaviour
{
    public static GameSparksMessageListener? Instance;

    /// <summary>
    /// Used both as the panel name for UI_PanelControlWithFade and as the scene object's name for
    /// GameObject.Find, so the two must stay equal.
    /// </summary>
    const string ClanPanelName = "Clan";
    /// <summary>
    /// Passed to every deserialization here; a read without it would miss the
    /// ObscuredValueConverter.
    /// </summary>
    static readonly JsonSerializerSettings Reading = new() { Converters = { new ObscuredValueConverter() } };

    static GameSparksMessageListener() => Runtime.ResetCallbacks += () => Instance = null;

    protected override void Awake()
    {
        // A second listener object returns before registering, so a push is not applied twice.
        if (Instance.Exists())
            return;
        Instance = this;
        InitMessageListeners();
    }

    protected override void OnDestroy()
    {
        // A duplicate that never registered must not clear the field of the one that did.
        if (Instance == this)
            Instance = null;
    }

    public void InitMessageListeners()
    {
        BackendService.Backend.AddSessionTerminatedMessageListener(SessionTerminated);
        BackendService.Backend.AddMessageListener(ScriptMessageReceived);
    }

    static void SessionTerminated(BackendService.SessionTerminatedMessage message)
    {
        // A missing id counts as 0, and both mean the login was taken over by another device; 502
        // shows the server popup with its default button, and any other number shows nothing.
        var reason = message.BaseData.GetInt("msgId");
        var screens = Screens.Current;
        if (reason is null or 0)
            screens.ShowErrorPopup("Popup_Multiple_Devices_Title", "Popup_Multiple_Devices_Info", false, string.Empty, string.Empty, "Popup_Close", GameSparksManager.CloseGameMultipleDeviceExploit);
        if (reason == 502)
            screens.ShowErrorPopup("Server unavailable", "Unable to connect to server. Please retry", true, "Error: GS is not available", "GSNotAvailable");
    }

    void ScriptMessageReceived(BackendService.ScriptMessage message)
    {
        try
        {
            // Missing data is read as an empty object and a JSON null becomes a new record, so
            // both reach Dispatch with default values instead of failing here.
            var record = JsonConvert.DeserializeObject<Custom_GS_Data.ScriptMessage>(message.Data?.JSON ?? "{}", Reading) ?? new Custom_GS_Data.ScriptMessage();
            Dispatch(record, CheckActiveScene.IsMenu());
        }
        catch (Exception e)
        {
            Debug.LogError("A pushed script message could not be applied and is dropped: " + e.Message + " " + message.JSONString);
            PlatformServices.CrashLog.LogException(e);
        }
    }

    /// <summary>
    /// A msg without a case is ignored. A case that throws leaves the changes it has already made,
    /// as nothing is rolled back.
    /// </summary>
    void Dispatch(Custom_GS_Data.ScriptMessage message, bool inMenu)
    {
        var screens = Screens.Current;
        switch (message.msg)
        {
            case "FRIEND_REMOVED":
                Data.Player.Friends?.RemoveAll(f => f.ID == Read<Custom_GS_Data.RemovingFriendMessage>(message).ID);
                screens.RefreshFriendsPanel();
                break;
            case "FRIEND_REQUEST_SENT":
            {
                var sender = Read<Custom_GS_Data.FriendRequestSentMessage>(message);
                screens.ShowInviteFriendMessage(Named("Friend_Accept", "#NAME%", sender.Name), sender.ID, sender.Name);
                // The status is set before the refresh, so the friends panel redraws from the
                // changed list.
                SetFriendStatus(sender.ID, Enumerations.FriendStatus.Pending);
                screens.RefreshFriendsPanel();
                break;
            }
            case "FRIEND_REQUEST_ACCEPTED":
            {
                var sender = Read<Custom_GS_Data.FriendRequestSentMessage>(message);
                // Accepting keeps the entry and only takes its pending mark away; an unknown
                // friend is added.
                SetFriendStatus(sender.ID, Enumerations.FriendStatus.None);
                screens.ShowInfoFriendMessage(Named("Friend_Accepted", "#NAME%", sender.Name));
                screens.RefreshFriendsPanel();
                break;
            }
            case "FRIEND_REQUEST_DECLINED":
            {
                var sender = Read<Custom_GS_Data.FriendRequestSentMessage>(message);
                // The request this player sent is gone on the server; its pending entry goes too.
                Data.Player.Friends?.RemoveAll(f => f.ID == sender.ID);
                screens.ShowInfoFriendMessage(Named("Friend_Declined", "#NAME%", sender.Name));
                screens.RefreshFriendsPanel();
                break;
            }
            case "FRIEND_INVITE_TO_PLAY":
                Invited(Read<Custom_GS_Data.FriendRequestSentMessage>(message), inMenu, screens);
                break;
            case "FRIEND_INVITE_TO_PLAY_REJECTED":
            {
                // The answer's Message is itself a localization key, and its text uses the marker
                // #USERNAME% where the other friend texts use #NAME%.
                var answer = Read<Custom_GS_Data.SendScripMessageObject>(message);
                screens.ShowInfoFriendMessage(Named(answer.Message ?? string.Empty, "#USERNAME%", answer.SenderName));
                break;
            }
            case "ServerMinutes":
                Debug.Log(message.MsgObj);
                break;
            case "Refresh":
                // The profile's clan is replaced first, so the chat refresh works on the new one.
                GetClanParameters(message.MsgObj);
                UI_PanelControlWithFade.CallCustomMethod(ClanPanelName, "RefreshChat");
                break;
            case "DonatorUpdate":
                GetClanParameters(message.MsgObj);
                break;
            case "DeleteRequest":
                GameObject.Find(ClanPanelName)?.SendMessage("DeleteRequest", message, false);
                break;
            case "RefreshAndButtonsCheck":
                // The profile changes even with the clan panel closed; just the view switch
                // depends on the panel being active.
                GetClanParameters(message.MsgObj);
                if (UI_PanelControlWithFade.IsPanelActive(ClanPanelName))
                    ShowClanView("TurnOnChat");
                break;
            case "AcceptedToClan":
                GetClanParameters(message.MsgObj);
                ShowClanView("TurnOnChat");
                screens.RefreshNotifications();
                break;
            case "LeaveClan" or "KickFromClan":
                // If the pushed record no longer lists the player, this clears the clan before the
                // view changes to TurnOnCreate.
                GetClanParameters(message.MsgObj);
                ShowClanView("TurnOnCreate");
                if (message.msg == "KickFromClan" && UI_PanelControlWithFade.IsPanelActive(ClanPanelName))
                    UI_PanelControlWithFade.CallCustomMethod(ClanPanelName, "SendKickNotice");
                screens.RefreshNotifications();
                break;
            case "ItemUpdate":
                ItemUpdate(message);
                break;
            case "SetJoinClanTimer":
                // The key names the payload field and the lambda sets the matching property; the
                // last text is only a label for the update and its log line.
                SetClanTimer(message, "JoinClanTimer", (r, t) => r.JoinClanTimer = t, "Data->CheckCratesOpenTimes -> join clan timer");
                break;
            case "SetNewClanMemberTimer":
                SetClanTimer(message, "NewClanMemberTimer", (r, t) => r.NewClanMemberTimer = t, "Data->CheckCratesOpenTimes -> new clan member timer");
                break;
        }
    }

    static void Invited(Custom_GS_Data.FriendRequestSentMessage invitation, bool inMenu, Screens screens)
    {
        // Tested before adding, since the default IsInviteShown looks in the very list that
        // AddInvitation fills.
        if (screens.IsInviteShown(invitation.RoomID))
            return;
        // Stored before the menu test: an invitation that arrives during a match is kept for its
        // room, though no row or mail icon appears.
        screens.AddInvitation(invitation);
        if (!inMenu || MultiplayerManager.Instance.CurrentMatch is not null)
            return;
        screens.ShowInviteToMatchMessage(Named("Friend_Invite", "#NAME%", invitation.Name), invitation.ID, invitation.RoomID);
        screens.UpdateMailIconWithInvite();
    }

    // The clan screen switches to the sub-screen and redraws its view for the profile's new clan.
    static void ShowClanView(string subScreen)
    {
        // Both calls go by method name, so renaming a method on the clan panel breaks them without
        // a compile error.
        UI_PanelControlWithFade.CallCustomMethod(ClanPanelName, subScreen);
        UI_PanelControlWithFade.CallCustomMethod(ClanPanelName, "SetUpClanChat");
    }

    /// <summary>Takes the clan of the pushed record when it still lists the player; otherwise the player has no clan.</summary>
    public static void GetClanParameters(string MsgObj)
    {
        // A JSON null throws instead of counting as "no clan", so an unreadable push leaves the
        // present clan in place.
        var clan = JsonConvert.DeserializeObject<Custom_GS_Data.ClanParameters>(MsgObj, Reading) ?? throw new JsonException("The clan payload is empty.");
        var me = clan.Members?.FirstOrDefault(m => m.ID == Data.Player.PlayerID);
        if (me is null)
        {
            Data.Player.Clan = null;
            return;
        }
        // Me is filled in before the clan is published, so readers of Data.Player.Clan find the
        // player's own entry set.
        clan.Me = me;
        Data.Player.Clan = clan;
    }

    /// <summary>Puts the pushed item in the place of the owned one of that name; nothing is sent.</summary>
    public static void ItemUpdate(Custom_GS_Data.ScriptMessage customScriptMessage)
    {
        // A trail entry written for each item update, whether or not a crash follows.
        PlatformServices.CrashLog.Log("GameSparksMessageListener.ItemUpdate Crash");
        TakeItem(Read<PlayerDataManager.Item>(customScriptMessage));
    }

    /// <summary>Puts the item of the JSON text, as the server writes items, in the place of the owned one of that name; nothing is sent.</summary>
    public static void TakeItem(string itemJson) =>
        TakeItem(JsonConvert.DeserializeObject<PlayerDataManager.Item>(itemJson, Reading));

    static void TakeItem(PlayerDataManager.Item item)
    {
        // A null name is looked up as empty text, because a dictionary throws on a null key.
        if (!Data.Item_Upgradable.TryGetValue(item.Name ?? string.Empty, out var old))
        {
            Debug.LogWarning("A pushed item update names \"" + item.Name + "\", which the player does not own; it is dropped.");
            return;
        }
        // ReplaceItem collects its changes in lists; one local list serves for both and is dropped
        // on return, which keeps the update off the network.
        List<PlayerDataManager.Item> changes = [];
        Data.Player.ReplaceItem(item, old, changes, changes);
    }

    /// <summary>
    /// Reads the time under the key, stores it in the profile and sends the restrictions to the
    /// server. An empty payload throws before the restrictions are created.
    /// </summary>
    static void SetClanTimer(Custom_GS_Data.ScriptMessage message, string key, Action<ClanRestrictions, DateTime> set, string methodName)
    {
        var payload = JsonConvert.DeserializeObject<Dictionary<string, object?>>(message.MsgObj, Reading) ?? throw new JsonException("The timer payload is empty.");
        var restrictions = Data.Player.ClanRestrictions ??= new ClanRestrictions();
        set(restrictions, (payload.GetValueOrDefault(key)?.ToString()).ToDateTime());
        // The whole restrictions object is sent, so the other timer goes along with its current
        // value.
        var changes = Data.ToJsonData([new UpdateData(nameof(Data.Player.ClanRestrictions), restrictions)]);
        GameSparksManager.Update(changes, new UpdataPlayerItemsParameters { methodName = methodName }, GameSparksManager.UpdateFinished);
    }

    /// <summary>
    /// Changes the known friend's status, or adds an entry holding just the id and status; a
    /// missing list is created first.
    /// </summary>
    static void SetFriendStatus(string? friendId, Enumerations.FriendStatus status)
    {
        var friends = Data.Player.Friends ??= [];
        if (friends.FirstOrDefault(f => f.ID == friendId) is { } known)
            known.Status = status;
        else
            friends.Add(new Custom_GS_Data.Friend { ID = friendId, Status = status });
    }

    /// <summary>
    /// Replaces the marker wherever it occurs: "Hi #NAME%" with "Ann" gives "Hi Ann". A null name
    /// leaves a gap, and a text without the marker stays as it is.
    /// </summary>
    static string Named(string key, string marker, string? name) => LocalizationController.GetSingleText(key).Replace(marker, name ?? string.Empty);

    /// <summary>
    /// The pattern test rejects a null result for any T, so callers get a payload or an exception
    /// naming the message kind.
    /// </summary>
    static T Read<T>(Custom_GS_Data.ScriptMessage message) =>
        JsonConvert.DeserializeObject<T>(message.MsgObj, Reading) is { } payload ? payload : throw new JsonException("The \"" + message.msg + "\" payload is empty.");
}
