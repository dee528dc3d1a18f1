/*
 * Runs two lists of FoundFriend rows, one for friends and requests and one for search results.
 * SetUpFriendsPanel clears the search and requests the friends; FindClanFinished rebuilds that
 * list and remembers it in fiendsList. SearchForPlayers sends the typed name, and
 * SearchForPlayersFinished uses fiendsList to leave out players already listed. Both replies
 * destroy their old rows first and hide the loader on success and failure alike.
 */
using Engine.UI;
using static Enumerations;

/// <summary>
/// The friends page: the player's friends and open requests, always fresh from the server, and a search of other
/// players by display name. Every friendship change reloads it while it is shown.
/// </summary>
public class FriendsPanel : Behaviour
{
    const int MinSearchLength = 3;
    const float RowWidth = 500f;

    public ShowHidePaneleFade? Loader;
    public RectTransform? FriendsScroll;
    public RectTransform? SearchPlayersScroll;
    public FoundFriend? FoundFriend;
    public InputField? SearchName;
    public GameObject? SearchText;
    public List<FoundFriend> Friends = [];
    public List<FoundFriend> Players = [];

    string _displayNameToSearch = string.Empty;
    List<UIFriend> fiendsList = [];

    /// <summary>Shown while its popup is open; a reload arriving elsewhere builds no rows.</summary>
    public bool IsShown => gameObject.activeInHierarchy && GetComponentInParent<PopupBase>() is { PopupState: PopupState.Opening or PopupState.Opened };

    public void SetUpFriendsPanel()
    {
        if (!IsShown)
            return;
        FriendRows.ClearRows(Players);
        if (SearchName.Exists())
            SearchName.text = string.Empty;
        WidgetFill.Show(SearchText, false);
        Loader?.Show();
        GameSparksManager.FriendsGetUIData(FindClanFinished);
    }

    public void FindClanFinished(BackendService.LogEventResponse reply)
    {
        FriendRows.ClearRows(Friends);
        List<UIFriend> loaded = [];
        if (reply.HasErrors)
            Debug.Log("Friends get data UI failed -> <color=red> " + reply.Errors?.JSON + "</color>");
        else
        {
            Debug.Log(" -> <color=green> Friends get data UI success</color>");
            loaded = FriendRows.Order(FriendRows.Read(reply));
            Build(loaded, FriendsScroll, Friends, asSearchResult: false);
        }
        // After a failed load this is empty, so a search then filters out only the player himself.
        fiendsList = loaded;
        UINotificationControl.RefreshFriendsNotification();
        Loader?.Hide();
    }

    public void SearchForPlayers()
    {
        _displayNameToSearch = SearchName.Exists() ? SearchName.text.Trim() : string.Empty;
        // The length is taken after trimming: " ab " counts as 2 and sends nothing, "abc" is
        // searched.
        if (_displayNameToSearch.Length < MinSearchLength)
            return;
        Loader?.Show();
        GameSparksManager.FriendsUserFind(_displayNameToSearch, SearchForPlayersFinished);
    }

    public void SearchForPlayersFinished(BackendService.LogEventResponse reply)
    {
        FriendRows.ClearRows(Players);
        if (reply.HasErrors)
            Debug.Log("FSearching for user data UI failed -> <color=red> " + reply.Errors?.JSON + "</color>");
        else
        {
            Debug.Log(" -> <color=green> Searching for user data UI success</color>");
            // The player's own id joins the known ones so that he cannot find himself and send
            // himself a request.
            var known = fiendsList.Select(f => f.ID).Append(Data.Player.PlayerID).ToHashSet();
            var found = FriendRows.Order(FriendRows.Read(reply)).Where(p => !known.Contains(p.ID)).ToList();
            WidgetFill.Show(SearchText, found.Count == 0);
            // Must precede Build, because SetButton picks the buttons by status: None hides
            // accept, reject and discard, leaving the request button that TurnOnRequest shows.
            found.ForEach(p => p.Status = FriendStatus.None);
            Build(found, SearchPlayersScroll, Players, asSearchResult: true);
        }
        Loader?.Hide();
    }

    void Build(List<UIFriend> players, RectTransform? parent, List<FoundFriend> rows, bool asSearchResult)
    {
        if (!FoundFriend.Exists() || !parent.Exists())
            return;
        foreach (var player in players)
        {
            var row = Instantiate(FoundFriend, parent.transform);
            row.name = "FoundFriend_" + player.Name;
            row.gameObject.SetActive(true);
            row.SetButton(player);
            if (asSearchResult)
                row.TurnOnRequest();
            // The count before adding is the row's zero-based index, so the first row sits at y
            // -10 and the second at -76.
            FriendRows.Place(row.GetComponent<RectTransform>()!, rows.Count, RowWidth);
            rows.Add(row);
        }
        // Three rows give a content height of 66 * 3 + 10 + 250 = 458. An empty result is fitted
        // as well, which shrinks the content and scrolls it to the top.
        FriendRows.Fit(parent, rows.Count);
    }
}
