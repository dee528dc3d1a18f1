/*
 * Runs the leaderboard popup: its tabs, its two current-week lists, the countdown and the rows.
 * OnCustomEnable either opens the rewards for collecting or requests data and shows the remembered
 * tab; the replies arrive later and fill the lists. The tab methods first stop any scrolling, then
 * select the tab and its sub-panel and show the matching own result. SwitchView alternates the two
 * current-week lists through LeaderboardType, which also drives the heading.
 */
using System.Globalization;
using Assets.DataModels;
using Engine.UI;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using LeaderboardEntry = Custom_GS_Data.LeaderboardPlayer;

/// <summary>
/// The popup "Leaderboard": this week's top players and the players around this one, last week's top players and the
/// reward tiers, with the countdown to the week's end. Every opening asks the server for this week again.
/// </summary>
public partial class LeaderboardPanel : PopupBase
{
    public const string PopupName = "Leaderboard";
    public const float RowStep = 85f;
    const float RowTop = 6f;
    const float ListPadding = 16f;
    const float AroundMeOffset = 22f;
    const int AroundMeRowsBefore = 3;
    const int AroundMeMaxRows = 100;

    /// <summary>Set by the challenge screen while last week's reward waits; the popup then opens on its rewards.</summary>
    public static bool RewardCollectFlow;

    public Button? AroundMe;
    public TabControl? Buttons;
    public SubPanelControl? Subpanels;
    public RectTransform? TopPlayersListParent;
    public CanvasGroup? TopPlayersListCG;
    public RectTransform? PlayersAroundMeListParent;
    public CanvasGroup? PlayersAroundMeCG;
    public RectTransform? LastWeekParent;
    public CanvasGroup? LastWeekCG;
    public Text? ButtonText;
    public Text? BigText;
    public Text? BigTextPrevWeek;
    public Text? LeaderboardDuration;
    public LeaderboardPlayer? PlayerEntry;
    public LeaderboardPlayer? MyData;
    public List<ScrollRect> AllScreenScrollRect = [];
    public List<GameObject> ObjectToTurnOffInRewardFlow = [];

    public List<LeaderboardPlayer> TopPlayersList = [];
    public List<LeaderboardPlayer> AroundMeList = [];
    /// <summary>
    /// Unlike the other two lists, these rows are kept when the popup closes, which spares a new
    /// request at the next opening.
    /// </summary>
    public List<LeaderboardPlayer>? LastWeekList;
    /// <summary>
    /// The current-week list on show once SwitchView has run. SwitchView moves away from this
    /// value, so callers set it to the opposite of the list they want.
    /// </summary>
    public Enumerations.LeaderboardType LeaderboardType;

    /// <summary>
    /// Seconds left in the week.
    /// </summary>
    float _timerDuration;
    /// <summary>
    /// The tab to return to at the next opening: last week's if true, else the current list.
    /// </summary>
    bool _showLastWeek;
    /// <summary>
    /// True once the countdown has written a time, so that the closing text is written a single
    /// time and not on each frame.
    /// </summary>
    bool _showCompleted;

    /// <summary>
    /// A static flag outlives the panel, so it is cleared whenever the runtime's reset callbacks
    /// run.
    /// </summary>
    static LeaderboardPanel() => Runtime.ResetCallbacks += () => RewardCollectFlow = false;

    static Leaderboard? Sizes => MetaData.Config?.Leaderboard;

    public float GetTimerDuration() => _timerDuration;

    public override void Init()
    {
        TopPlayersList = [];
        AroundMeList = [];
        LastWeekList = [];
        // Set to the opposite on purpose: the SwitchView call below turns it into TopPlayers, the
        // list shown first.
        LeaderboardType = Enumerations.LeaderboardType.AroundMe;
        SwitchView();
    }

    public override void OnCustomEnable()
    {
        WidgetFill.Set(BigText, string.Empty);
        // The collecting flow returns before any request, so the lists and the countdown are not
        // refreshed on this path.
        if (RewardCollectFlow)
        {
            OnShowReward();
            foreach (var part in ObjectToTurnOffInRewardFlow.Where(p => p.Exists()))
                part.SetActive(false);
            Invoker.InvokeDelayed(() => ViewControl.Control?.ShowLeaderboardRewardInfoPopUp(), 1f);
            return;
        }
        // Undoes the hiding done by an earlier opening in the reward flow.
        foreach (var part in ObjectToTurnOffInRewardFlow.Where(p => p.Exists()))
            part.SetActive(true);
        // Empties both lists at once, so rows from an earlier opening do not stand there until the
        // reply arrives.
        ClearRows(TopPlayersList);
        ClearRows(AroundMeList);
        GameSparksManager.LeaderboardLoadDataV2(0, DataLoaded);
        // Last week is requested only while it has no rows. A failed or empty load leaves the list
        // empty and is therefore tried again at the next opening.
        if (LastWeekList is not { Count: > 0 })
        {
            LastWeekList = [];
            GameSparksManager.LeaderboardLoadDataV2(1, LastWeekLoaded);
        }
        // Without a configuration or a server time the countdown is 0 and does not run. The
        // server's clock is used, so the device's time has no effect.
        _timerDuration = RuntimeData.LeaderboardConfig is { } config && Data.ServerTime is { } now ? (float)(config.Ends - now).TotalSeconds : 0f;
        WidgetFill.Set(BigTextPrevWeek, TopXPlayers(Sizes?.LastWeek ?? 0));
        if (_showLastWeek)
            OnShowLastWeek();
        else
            OnShowList();
    }

    public override void OnCustomDisable()
    {
        ClearRows(TopPlayersList);
        ClearRows(AroundMeList);
        ClearRewards();
        // Keeps the remembered tab while a profile from the leaderboard is being previewed, so the
        // popup reopens on last week's list afterwards.
        if (EquipItem.ProfilePreview != Enumerations.ProfilePreview.leaderboardProfile)
            _showLastWeek = false;
    }

    protected override void Update()
    {
        // The countdown also runs while the popup is still opening, so the time is already there
        // when it appears.
        if (!IsActive && PopupState != PopupState.Opening)
            return;
        // Stops below one second, and the next frame then writes the closing text.
        if (_timerDuration >= 1f)
        {
            _timerDuration -= Time.deltaTime;
            WidgetFill.Set(LeaderboardDuration, Data.FormatTimeDays(_timerDuration));
            _showCompleted = true;
        }
        else if (_showCompleted)
        {
            WidgetFill.Set(LeaderboardDuration, LocalizationController.GetSingleText("Completed"));
            _showCompleted = false;
        }
    }

    public void OnShowList()
    {
        StopScrolling();
        _showLastWeek = false;
        Buttons?.OnClickTabControl("ShowLeaderboardList");
        Subpanels?.TurnOnSubpanelAndHideOther("LeaderboardList");
        // SwitchView flips the type as well, so the two calls cancel out: the list chosen before
        // stays, while its visibility, texts and scroll positions are set again.
        ChangeLBType();
        SwitchView();
        ShowOwn(Data.LeaderBoardMyResult);
    }

    public void OnShowLastWeek()
    {
        StopScrolling();
        _showLastWeek = true;
        Buttons?.OnClickTabControl("ShowLeaderboardLastWeek");
        Subpanels?.TurnOnSubpanelAndHideOther("LeaderboardLastWeek");
        SetLastWeek();
        ShowOwn(Data.LeaderBoardMyResultLastWeek);
    }

    public void OnShowReward()
    {
        StopScrolling();
        _showLastWeek = false;
        Buttons?.OnClickTabControl("ShowLeaderboardRewards");
        Subpanels?.TurnOnSubpanelAndHideOther("LeaderboardRewards");
        // Precedes SetUpRewards, which may replace this with last week's result when that reward
        // is still waiting.
        ShowOwn(Data.LeaderBoardMyResult);
        SetUpRewards();
    }

    public void ChangeLBType() => LeaderboardType = LeaderboardType == Enumerations.LeaderboardType.TopPlayers
        ? Enumerations.LeaderboardType.AroundMe
        : Enumerations.LeaderboardType.TopPlayers;

    public void SwitchView()
    {
        if (LeaderboardType == Enumerations.LeaderboardType.AroundMe)
        {
            LeaderboardType = Enumerations.LeaderboardType.TopPlayers;
            ShowList(TopPlayersListCG, true);
            ShowList(PlayersAroundMeCG, false);
            WidgetFill.Set(ButtonText, LocalizationController.GetSingleText("Leaderboard_Jump_To_My_Pos"));
            // Positions the list being hidden, so it already stands at the player's row when the
            // button brings it up.
            MoveTo(PlayersAroundMeListParent, AroundMeContentY(Data.LeaderboardAroundMe));
        }
        else
        {
            LeaderboardType = Enumerations.LeaderboardType.AroundMe;
            ShowList(TopPlayersListCG, false);
            ShowList(PlayersAroundMeCG, true);
            // The button names the list it leads to, not the one on show.
            WidgetFill.Set(ButtonText, TopXPlayers(Sizes?.TopPlayers ?? 0));
            MoveTo(TopPlayersListParent, 0f);
        }
        // Reads the type, so it must follow the change above.
        SetBigText();
        ShowList(LastWeekCG, false);
    }

    public void SetBigText() => WidgetFill.Set(BigText, Heading(LeaderboardType, Data.LeaderboardAroundMe, Sizes?.TopPlayers ?? 0));

    /// <summary>The current-week heading: the top list's size, the cash prompt for an empty around-me list, or its rank span.</summary>
    public static string Heading(Enumerations.LeaderboardType view, List<LeaderboardEntry> aroundMe, int topPlayers)
    {
        if (view == Enumerations.LeaderboardType.TopPlayers)
            return TopXPlayers(topPlayers);
        if (aroundMe.Count == 0)
            return LocalizationController.GetSingleText("Leaderboard_Collect_Cash");
        // Uses the first and last entries as the span, so the list has to be in rank order. Ranks
        // 41 to 60 fill the two placeholders with 41 and 60.
        return LocalizationController.GetSingleText("Leaderboard_Players_Between")
            .Replace("#NUMBER1%", aroundMe[0].Rank.ToString(CultureInfo.InvariantCulture))
            .Replace("#NUMBER2%", aroundMe[^1].Rank.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Where the around-me content starts so this player's row shows near the top: three rows above him, at most 100 rows down.</summary>
    public static float AroundMeContentY(List<LeaderboardEntry> aroundMe)
    {
        // A player who is not listed gives -1, which is raised to 0. That makes (0 + 3) * 85 + 22
        // = 277, index 10 gives 1127, and the cap of 100 rows gives 8522.
        var own = aroundMe.FindLastIndex(e => e.ID == Data.Player.PlayerID);
        return Math.Min(AroundMeMaxRows, Math.Max(0, Math.Max(own, 0) + AroundMeRowsBefore)) * RowStep + AroundMeOffset;
    }

    public void SetLastWeek()
    {
        ShowList(LastWeekCG, true);
        ShowList(TopPlayersListCG, false);
        ShowList(PlayersAroundMeCG, false);
    }

    static string TopXPlayers(int count) =>
        LocalizationController.GetSingleText("Leaderboard_Top_X_Players").Replace("#NUMBER%", count.ToString(CultureInfo.InvariantCulture));

    void StopScrolling()
    {
        // A list still gliding from a swipe would otherwise carry on moving after its content has
        // been placed.
        foreach (var scroll in AllScreenScrollRect.Where(s => s.Exists()))
            scroll.velocity = Vector2.Zero;
    }

    void ShowOwn(LeaderboardEntry? entry)
    {
        // An entry without an ID is ignored, so the own row keeps what it showed before.
        if (entry is { ID: not null } && MyData.Exists())
            MyData.SetButton(entry);
    }

    static void ShowList(CanvasGroup? list, bool on)
    {
        if (!list.Exists())
            return;
        // Hides through the canvas group and leaves the objects active, so hidden lists can still
        // be filled and moved. Turning raycasts off keeps an invisible list from catching touches
        // meant for the one on show.
        list.alpha = on ? 1f : 0f;
        list.interactable = on;
        list.blocksRaycasts = on;
    }

    static void MoveTo(RectTransform? content, float y)
    {
        if (content.Exists())
            content.anchoredPosition = new Vector2(0f, y);
    }

    static void ClearRows(List<LeaderboardPlayer> rows)
    {
        // Destroy takes effect at the end of the frame, so old rows may briefly exist beside new
        // ones. The list is emptied in place and stays usable.
        foreach (var row in rows.Where(r => r.Exists()))
            Destroy(row.gameObject);
        rows.Clear();
    }

    /// <summary>One row per entry under the list's content, top down, and the content sized to hold them.</summary>
    List<LeaderboardPlayer> BuildRows(List<LeaderboardEntry> entries, RectTransform? content)
    {
        var rows = new List<LeaderboardPlayer>();
        // Without the row template or a parent the result is an empty list, so callers can store
        // it unchecked.
        if (!PlayerEntry.Exists() || !content.Exists())
            return rows;
        for (var k = 0; k < entries.Count; k++)
        {
            var row = Instantiate(PlayerEntry.gameObject, content, false);
            row.name = "LeaderboardRow_" + entries[k].Rank.ToString(CultureInfo.InvariantCulture);
            row.SetActive(true);
            var button = row.GetComponent<LeaderboardPlayer>()!;
            button.SetButton(entries[k]);
            // Rows go downwards from the top: the first at -6, the third at -6 - 170 = -176.
            button.rectTransform.anchoredPosition = new Vector2(0f, -RowTop - RowStep * k);
            rows.Add(button);
        }
        // Ten entries give 866: the rows end at 6 + 850 = 856, leaving 10 below them.
        content.sizeDelta = new Vector2(content.sizeDelta.X, RowStep * entries.Count + ListPadding);
        return rows;
    }
}
