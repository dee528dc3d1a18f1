using Engine.UI;
using Newtonsoft.Json;
using static Enumerations;

/// <summary>
/// The clan chat: history pages from "CLAN_CHAT_HISTORY" stacked downwards from the top of the scroll content, older
/// pages put above without moving the lines in view, live lines from the team chat channel, and the chat input.
/// </summary>
public partial class ClanPanel
{
    public const string RowFolder = "UiElements/ClanChat/";
    const float FirstRowTop = -10f, BelowLoadMore = -76f, LoadMoreHeight = 66f, RowGap = 10f, SpaceBelowLastRow = 10f;

    static ClanPanel() => Runtime.ResetCallbacks += () =>
    {
        ClanChatMessages.Clear();
        // No defaults here: they are localised, and a reset must not load the texts.
        ClanParameters = new();
        SearchResult = [];
    };

    public ScrollRect? ChatScroll;
    public RectTransform? ChatContent;
    GameObject? _loadMore;

    public IReadOnlyList<MessageButton> Rows => _scriptList;

    public bool HasLoadMore => _loadMore.Exists();

    /// <summary>The row template of a kind of line; none for kinds the chat does not show.</summary>
    public static string? TemplateOf(MessageType type) => type switch
    {
        MessageType.Regular => "MessageButton",
        MessageType.JoinRequest => "JoinClanRequest",
        MessageType.CardRequest => "RequestMessage",
        MessageType.Info or MessageType.InfoKick or MessageType.InfoAccept or MessageType.InfoReject or MessageType.InfoChangeRole
            or MessageType.InfoJoin or MessageType.InfoLeave => "InfoMessage",
        MessageType.MultiplayerMatch => "ZurodInvite",
        _ => null,
    };

    void RequestFirstPage(Custom_GS_Data.ClanParameters clan) =>
        GameSparksManager.ClanChatHistory(clan.ID ?? string.Empty, 0, ChatHistoryFinishedInstantiateMessages);

    public void LoadMoreChat()
    {
        if (Data.Player.Clan?.ID is { } clanId)
            GameSparksManager.ClanMoreChatHistory(clanId, ClanChatMessages.Count, ChatAditionalMessages);
    }

    public void RefreshChat()
    {
        ClanChatMessages.Clear();
        if (Data.Player.Clan is not { } clan)
            return;
        GameSparksManager.ClanChatHistory(clan.ID ?? string.Empty, 0, ChatHistoryFinishedUpdateMessages);
        FillHeader(clan);
    }

    public void ChatHistoryFinishedInstantiateMessages(BackendService.LogEventResponse response)
    {
        var more = !response.HasErrors && ReadFirstPage(response);
        PlaceLoadMore(more);
        ClearRows();
        foreach (var line in ClanChatMessages)
            AddRow(line);
        ScrollToNewest();
    }

    public void ChatHistoryFinishedUpdateMessages(BackendService.LogEventResponse response)
    {
        var more = !response.HasErrors && ReadFirstPage(response);
        PlaceLoadMore(more);
        var kept = ClanChatMessages.Select(m => m.ID).ToHashSet();
        foreach (var row in _scriptList.Where(r => !kept.Contains(r.ClanChatMessage?.ID)).ToList())
        {
            _scriptList.Remove(row);
            Destroy(row.gameObject);
        }
        foreach (var line in ClanChatMessages)
        {
            if (_scriptList.FirstOrDefault(r => r.ClanChatMessage?.ID == line.ID) is not { } row)
                continue;
            row.InitializeMessage(line);
            Place(row);
        }
        ScrollToNewest();
    }

    public void ChatAditionalMessages(BackendService.LogEventResponse response)
    {
        var start = BelowLoadMore;
        if (response.HasErrors)
        {
            LogHistoryFailure(response);
            RemoveLoadMore();
            _allMessageHeight += LoadMoreHeight;
            return;
        }
        var older = ReadLines(response).OrderBy(m => m.Message.when).ToList();
        ClanChatMessages.AddRange(older);
        SortByTime();
        Debug.Log("Clan msg history succesfully got and response is : " + response.JSONString);
        if (response.ScriptData?.GetBoolean("moreThenLimit") != true)
        {
            RemoveLoadMore();
            _allMessageHeight += LoadMoreHeight;
            start = FirstRowTop;
        }
        var shown = _scriptList.ToList();
        foreach (var line in older)
        {
            if (CreateRow(line) is not { } row)
                continue;
            SetTop(row, start);
            var step = row.GetHeight() + RowGap;
            start -= step;
            _allMessageHeight -= step;
        }
        SetContentHeight();
        if (ChatContent.Exists())
            ChatContent.anchoredPosition = new Vector2(ChatContent.anchoredPosition.X, Math.Max(0f, FirstRowTop - start) - LoadMoreHeight);
        foreach (var row in shown)
            SetTop(row, row.rectTransform.anchoredPosition.Y + start - BelowLoadMore);
    }

    // Replaces the history, and the profile's clan with the reply's clan record; a reply without one keeps the
    // membership. Whether older lines exist.
    bool ReadFirstPage(BackendService.LogEventResponse response)
    {
        var lines = ReadLines(response);
        ClanChatMessages.Clear();
        ClanChatMessages.AddRange(lines);
        SortByTime();
        if (response.ScriptData?.GetObject("customClan") is { } record)
        {
            var clan = JsonConvert.DeserializeObject<Custom_GS_Data.ClanParameters>(record.JSON, Reading);
            var me = clan?.Members?.FirstOrDefault(m => m.ID == Data.Player.PlayerID);
            if (clan is not null)
                clan.Me = me;
            Data.Player.Clan = me is null ? null : clan;
        }
        return response.ScriptData?.GetBoolean("moreThenLimit") == true;
    }

    static List<Custom_GS_Data.ClanChatMessage> ReadLines(BackendService.LogEventResponse response)
    {
        if (response.HasErrors)
        {
            LogHistoryFailure(response);
            return [];
        }
        var history = response.ScriptData?.GetObject("history") is { } listed
            ? JsonConvert.DeserializeObject<Custom_GS_Data.ListTeamChatResponse>(listed.JSON)
            : null;
        return [.. (history?.messages ?? []).Where(m => m is not null).Select(m => new Custom_GS_Data.ClanChatMessage(m))];
    }

    static void LogHistoryFailure(BackendService.LogEventResponse response) =>
        Debug.LogError("Failed to get clan msg history and response is : " + response.Errors?.JSON);

    static void SortByTime()
    {
        var sorted = ClanChatMessages.OrderBy(m => m.Message.when).ToList();
        ClanChatMessages.Clear();
        ClanChatMessages.AddRange(sorted);
    }

    void OnTeamChatMessage(BackendService.TeamChatMessage pushed)
    {
        if (!this.Exists())
            return;
        if (Data.Player.Clan?.Me is not { } me || me.Role == ClanRole.Pending)
            return;
        var line = new Custom_GS_Data.ClanChatMessage(pushed);
        line.Message.ChatMessageId = pushed.ChatMessageId;
        if (line.Message.type > MessageType.InfoLeave)
            return;
        if (line.Message.type == MessageType.CardRequest && line.Message.overrideID.Length > 0)
        {
            UpdateRequest(line.Message.overrideID, pushed.ChatMessageId);
            return;
        }
        if (_scriptList.Any(r => r.ClanChatMessage?.ID == line.ID))
            return;
        if (AddRow(line) is { } row && row.ClanChatMessage is { } kept)
            ClanChatMessages.Add(kept);
        ScrollToNewest();
    }

    // A card request that changed on the server comes back under a new id in place of its old line.
    void UpdateRequest(string oldId, string? newId)
    {
        if (_scriptList.FirstOrDefault(r => r.ClanChatMessage?.ID == oldId) is not { ClanChatMessage: { } shown } row)
            return;
        shown.ID = newId;
        if (ClanChatMessages.FirstOrDefault(m => m.ID == oldId) is { } stored)
            stored.ID = newId;
        row.UpdateCardRequest();
        foreach (var other in _scriptList)
            other.UpdateCanDonate();
    }

    /// <summary>Posts the typed line; it shows when the server sends it back on the live channel.</summary>
    public void SendClanMsg(string text)
    {
        if (string.IsNullOrWhiteSpace(text) || Data.Player.Clan?.ID is not { } clanId)
            return;
        GameSparksManager.ClanMessage(Data.CheckText(text), MessageType.Regular, null, clanId, CheckRefresh);
        ChatInput?.SetTextWithoutNotify(string.Empty);
    }

    public void CheckRefresh(BackendService.LogEventResponse response)
    {
        if (!response.HasErrors)
        {
            Debug.Log("Clan msg succesfully sent and response is : " + response.JSONString);
            return;
        }
        if (response.Errors?.GetString("team") == "NOT_A_MEMBER")
            RefreshChat();
        Debug.LogError("Failed to send clan msg and response is : " + response.Errors?.JSON);
    }

    /// <summary>Blocks every donate button while a donation is on its way.</summary>
    public void DisableAllButtons()
    {
        foreach (var row in _scriptList)
            row.DisableButton();
    }

    /// <summary>Row times move on once per minute of server time.</summary>
    public void UpdateClanChatMessageTimeStamp()
    {
        if (Data.ServerTime is not { } now || (_referentTime is { } last && Minute(last) == Minute(now)))
            return;
        _referentTime = now;
        foreach (var row in _scriptList)
        {
            row.ValidateMPMatchButton();
            row.UpdateMessageTimestamp(row.ClanChatMessage?.Message.when ?? 0);
        }
    }

    static long Minute(DateTime time) => time.Ticks / TimeSpan.TicksPerMinute;

    MessageButton? AddRow(Custom_GS_Data.ClanChatMessage line)
    {
        if (CreateRow(line) is not { } row)
            return null;
        Place(row);
        return row;
    }

    MessageButton? CreateRow(Custom_GS_Data.ClanChatMessage line)
    {
        if (TemplateOf(line.Message.type) is not { } name || !ChatContent.Exists() || Resources.Load<GameObject>(RowFolder + name) is not { } template)
            return null;
        var row = Instantiate(template, ChatContent).GetComponent<MessageButton>()!;
        row.gameObject.name = name + "_" + line.ID;
        row.gameObject.SetActive(true);
        row.InitializeMessage(line);
        _scriptList.Add(row);
        return row;
    }

    void Place(MessageButton row)
    {
        SetTop(row, _allMessageHeight);
        _allMessageHeight -= row.GetHeight() + RowGap;
    }

    static void SetTop(MessageButton row, float y) => row.rectTransform.anchoredPosition = new Vector2(row.rectTransform.anchoredPosition.X, y);

    void PlaceLoadMore(bool more)
    {
        if (!more)
        {
            RemoveLoadMore();
            _allMessageHeight = FirstRowTop;
            return;
        }
        if (!_loadMore.Exists() && ChatContent.Exists() && Resources.Load<GameObject>(RowFolder + "LoadMore") is { } template)
        {
            _loadMore = Instantiate(template, ChatContent);
            _loadMore.name = "LoadMore";
            _loadMore.SetActive(true);
        }
        if (_loadMore.Exists())
        {
            var rect = _loadMore.GetComponent<RectTransform>()!;
            rect.anchoredPosition = new Vector2(0f, FirstRowTop);
            rect.localScale = Vector3.One;
        }
        _allMessageHeight = BelowLoadMore;
    }

    void RemoveLoadMore()
    {
        if (_loadMore.Exists())
            Destroy(_loadMore);
        _loadMore = null;
    }

    void ClearRows()
    {
        foreach (var row in _scriptList)
            if (row.Exists())
                Destroy(row.gameObject);
        _scriptList.Clear();
    }

    void SetContentHeight()
    {
        if (ChatContent.Exists())
            ChatContent.sizeDelta = new Vector2(ChatContent.sizeDelta.X, SpaceBelowLastRow - _allMessageHeight);
    }

    void ScrollToNewest()
    {
        SetContentHeight();
        if (!ChatContent.Exists())
            return;
        var window = ChatScroll?.viewRect.rect.height ?? 0f;
        ChatContent.anchoredPosition = new Vector2(ChatContent.anchoredPosition.X, Math.Max(0f, ChatContent.sizeDelta.Y - window));
    }
}
