/*
 * Builds its content each time it opens, by whether the player is in a match: with none it hands
 * over to the friends page, otherwise it requests the friends and, for a player with a clan, the
 * clan data. The two replies arrive separately, and each fills its own list and unlocks its own
 * tab button. SetUpFriendList turns one of those lists into rows, leaving out players already in
 * the room. OnInvite sends the entries gathered in the static FriendsToInvite, which is emptied on
 * opening in a room and on each tab change.
 */
using Engine.UI;
using Newtonsoft.Json;
using static Enumerations;

/// <summary>
/// The friends popup. Outside a match room it shows the friends page; in the lobby it lists friends and clan members
/// in two tabs to tick, and invites the ticked players into the room the player is in.
/// </summary>
public class FriendsPopup : PopupBase
{
    const string FriendsTab = "ShowFriends", ClanTab = "ShowOrganizationMembers";
    const float RowWidth = 580f;

    public static List<string> FriendsToInvite = [];

    public FriendsPanel? FriendsPanel;
    public GameObject? InvitePanel;
    public SwitchElementWithLoader? ContentSwitcher;
    public FoundPlayerInvite? FoundFriend;
    public RectTransform? FriendsScroll;
    public TabControl? TabControl;
    public Button? FriendsButton;
    public Button? OrganizationButton;

    static FriendsPopup() => Runtime.ResetCallbacks += () => FriendsToInvite = [];

    readonly List<FoundPlayerInvite> _friendsObjectList = [];
    List<UIFriend> _fiendsList = [];
    List<UIFriend> _clanMembersList = [];
    Custom_GS_Data.ClanParameters? _team;

    static MPMatch? Match => MultiplayerManager.Instance.CurrentMatch;

    public IReadOnlyList<FoundPlayerInvite> Rows => _friendsObjectList;

    public override void Init()
    {
        FriendsButton?.onClick.AddListener(() => ShowClanMembers(false));
        OrganizationButton?.onClick.AddListener(() => ShowClanMembers(true));
    }

    public override void OnCustomEnable()
    {
        var inRoom = Match is not null;
        WidgetFill.Show(InvitePanel, inRoom);
        if (FriendsPanel.Exists())
            FriendsPanel.gameObject.SetActive(!inRoom);
        if (!inRoom)
        {
            FriendsPanel?.SetUpFriendsPanel();
            return;
        }
        // Both tabs stay locked until their list has arrived, so neither can be opened on a list
        // left from an earlier opening.
        SetInteractable(FriendsButton, false);
        SetInteractable(OrganizationButton, false);
        FriendsToInvite = [];
        ContentSwitcher?.ShowLoader();
        GameSparksManager.FriendsGetUIData(FindClanFinished);
        TabControl?.OnClickTabControl(FriendsTab);
        if (Data.Player.Clan?.ID is { Length: > 0 } clanId)
            GameSparksManager.ClanGetData(clanId, CloudCodeFinished);
        else
        {
            // Without a clan no reply will come to unlock the tab, so it is unlocked at once on an
            // empty list.
            SetInteractable(OrganizationButton, true);
            _clanMembersList = [];
        }
    }

    public override void OnCustomDisable() => FriendRows.ClearRows(_friendsObjectList);

    /// <summary>
    /// Takes the friends reply, whatever its name suggests. A failed reply leaves an empty list and
    /// draws no rows, but the loader still gives way and the tab unlocks, so an error does not
    /// leave the popup waiting.
    /// </summary>
    public void FindClanFinished(BackendService.LogEventResponse reply)
    {
        List<UIFriend> friends = [];
        if (reply.HasErrors)
            Debug.Log("Friends get data UI failed -> <color=red> " + reply.Errors?.JSON + "</color>");
        else
        {
            Debug.Log(" -> <color=green> Friends get data UI success</color>");
            friends = FriendRows.Read(reply);
        }
        _fiendsList = friends;
        if (!reply.HasErrors)
            SetUpFriendList(_fiendsList);
        ContentSwitcher?.ShowElements();
        SetInteractable(FriendsButton, true);
    }

    /// <summary>
    /// Takes the clan reply but draws nothing itself: the members appear when the clan tab is
    /// pressed and ShowClanMembers reads the list. The tab unlocks on failure too, then with an
    /// empty list.
    /// </summary>
    public void CloudCodeFinished(BackendService.LogEventResponse reply)
    {
        _clanMembersList = [];
        if (reply.HasErrors)
            Debug.Log("Get Clan data failed and response is : " + reply.Errors?.JSON);
        else if (reply.ScriptData is { } data)
        {
            if (data.GetString("JoinClanTimer") is { Length: > 0 } timer)
                (Data.Player.ClanRestrictions ??= new()).JoinClanTimer = timer.ToDateTime();
            if (data.GetData("customClan") is { } clan)
                _team = JsonConvert.DeserializeObject<Custom_GS_Data.ClanParameters>(clan.JSON);
            Debug.Log("Get Clan data succesfull and response is : " + reply.JSONString);
            _clanMembersList = (_team?.Members ?? []).Where(m => m.ID != Data.Player.PlayerID).Select(AsFriend).ToList();
        }
        SetInteractable(OrganizationButton, true);
    }

    /// <summary>
    /// Members get status None, so the pending check in SetUpFriendList lets them through, and they
    /// carry the badge of the player's own clan.
    /// </summary>
    static UIFriend AsFriend(Custom_GS_Data.Member member) => new()
    {
        ID = member.ID, Name = member.Name, Region = member.Region, Online = member.IsOnline, GameStatus = member.Status,
        ClanBadge = Data.Player.Clan?.Badge, Status = FriendStatus.None,
    };

    /// <summary>The tab buttons. The rebuilt rows show no ticks, so no tick made on the other tab is kept either.</summary>
    public void ShowClanMembers(bool clan)
    {
        FriendsToInvite.Clear();
        SetUpFriendList(clan ? _clanMembersList : _fiendsList);
        TabControl?.OnClickTabControl(clan ? ClanTab : FriendsTab);
    }

    /// <summary>
    /// Rebuilds the rows from scratch. Each is placed by the number of rows already made, not by
    /// its index in the list, so skipped players leave no gap: with the second of three already in
    /// the room, the other two take positions 0 and 1.
    /// </summary>
    public void SetUpFriendList(List<UIFriend> list)
    {
        FriendRows.ClearRows(_friendsObjectList);
        var inRoom = Match?.GetMPRoom()?.GetPlayerIDS() ?? [];
        foreach (var player in FriendRows.Order(list))
        {
            if (inRoom.Contains(player.ID ?? string.Empty) || player.Status is FriendStatus.Pending or FriendStatus.Pending2 || !FoundFriend.Exists() || !FriendsScroll.Exists())
                continue;
            var row = Instantiate(FoundFriend, FriendsScroll.transform);
            row.name = "FoundPlayerInvite_" + player.Name;
            row.gameObject.SetActive(true);
            row.SetButton(player);
            FriendRows.Place(row.GetComponent<RectTransform>()!, _friendsObjectList.Count, RowWidth);
            _friendsObjectList.Add(row);
        }
        FriendRows.Fit(FriendsScroll, _friendsObjectList.Count);
    }

    /// <summary>
    /// Sends nothing when nobody is ticked or the room is full, and the popup then stays open. A
    /// room with 4 users of 4 is refused; a MaxPlayers of 0 skips the check.
    /// </summary>
    public void OnInvite()
    {
        if (FriendsToInvite.Count == 0)
        {
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("No_One"));
            return;
        }
        // A room with no free place is not offered to anyone.
        if (Match?.GetMPRoom() is { } room && room.MaxPlayers > 0 && room.NrActiveUsers >= room.MaxPlayers)
        {
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Room_Full"));
            return;
        }
        Hide();
        // The ticks are copied into a new collection, so emptying FriendsToInvite later does not
        // alter the request.
        GameSparksManager.FriendInviteToGame([.. FriendsToInvite], Match?.RoomId ?? string.Empty, OnInviteFinished);
    }

    /// <summary>
    /// The popup has been told to hide before this runs, so the confirmation goes to the
    /// notification area; a failure is only logged.
    /// </summary>
    public void OnInviteFinished(BackendService.LogEventResponse reply)
    {
        if (reply.HasErrors)
        {
            Debug.Log(" Friends invite to game failed -> <color=red> " + reply.Errors?.JSON + "</color>");
            return;
        }
        Debug.Log(" -> <color=green> Friends invite to game success</color>");
        InviteMessageControl.Instance?.ShowInfoFriendMessage(LocalizationController.GetSingleText("Invitation_Sent"));
    }

    static void SetInteractable(Button? button, bool interactable)
    {
        if (button.Exists())
            button.interactable = interactable;
    }
}
