using System.Globalization;
using Assets.DataModels.RuntimeData;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The weekly rewards tab: the grid of this week's steps, the bar towards the next step, the new-week notice, and the
/// two timers above the grid (a new member's wait before he may collect, and the time to the weekly reset).
/// </summary>
public partial class ClanPanel
{
    public const string RewardTab = "ClanReward", RewardPanel = "RewardPanel";
    const string WeekKey = "Week";
    const int ColumnCount = 4, TilesForShortGrid = 12;
    const float ColumnStep = 254f, TileRowStep = 292f, TileInset = 10f, TileScale = 0.7174f, ShortGridHeight = 886f, TallGridHeight = 1180f;
    const float TimeBackgroundPadding = 16f, BlockedGridAlpha = 0.5f;
    public RectTransform? RewardGrid;
    public GameObject? RewardTile;
    public Image? RewardBar;
    public Text? NextStepText;
    public Text? WeekReputationText;
    public Text? ResetHeader;
    public Text? ResetTimeText;
    public RectTransform? ResetTimeBackground;
    public CanvasGroup? RewardGridGroup;

    readonly List<ClanRewardPreviewControl> _allClanRewards = [];
    Routine? _newMemberTimerCoroutine;

    public IReadOnlyList<ClanRewardPreviewControl> RewardTiles => _allClanRewards;

    public void TurnOnReward()
    {
        var week = RuntimeData.Clan?.RewardWeek ?? 0;
        if (!KeyValueStore.HasKey(WeekKey) || KeyValueStore.GetInt(WeekKey) != week)
        {
            KeyValueStore.SetInt(WeekKey, week);
            ViewControl.Control?.ShowNewRewardPopUp();
        }
        SetUpRewards(NewMemberLocked());
        ShowSubScreen(nameof(TurnOnReward), RewardTab, RewardPanel);
    }

    /// <summary>Whether the player joined too recently to collect: his new-member time lies ahead of the server's.</summary>
    public static bool NewMemberLocked() =>
        Data.Player.ClanRestrictions?.NewClanMemberTimer is { } until && Data.ServerTime is { } now && until > now;

    public void SetUpRewards(bool lockRewards)
    {
        UINotificationControl.RefreshNotifications();
        ClearRewardTiles();
        var steps = Data.GetClanRewards();
        if (RewardGrid.Exists())
            RewardGrid.sizeDelta = RewardGrid.sizeDelta with { Y = steps.Count > TilesForShortGrid ? TallGridHeight : ShortGridHeight };
        for (var i = 0; i < steps.Count; i++)
            if (CreateTile(steps[i], i) is { } tile)
                _allClanRewards.Add(tile);
        var reputation = Data.Player.Clan?.WeekReputation ?? 0;
        var (previous, next) = BarRange(steps, reputation, lockRewards);
        if (RewardBar.Exists())
            RewardBar.fillAmount = next > previous ? (float)(reputation - previous) / (next - previous) : 1f;
        WidgetFill.Set(NextStepText, Amount(next));
        WidgetFill.Set(WeekReputationText, Amount(reputation));
        if (!lockRewards)
            return;
        for (var i = 0; i < _allClanRewards.Count; i++)
            _allClanRewards[i].SetLocked(steps[i].ClanRewardReputation);
    }

    /// <summary>Where a tile of step <paramref name="index"/> sits in the grid: four to a row, rows downwards.</summary>
    public static Vector2 TilePosition(int index) =>
        new(ColumnStep * (index % ColumnCount) + TileInset, -TileRowStep * (index / ColumnCount) - TileInset);

    /// <summary>
    /// The thresholds the bar runs between. Locked, it aims at the first step the reputation has not passed (or the
    /// last); otherwise at the step in progress. With no such step it spans the last two steps, and a single step from
    /// zero; a week without steps has no range.
    /// </summary>
    public static (int Previous, int Next) BarRange(IReadOnlyList<UISpecialOffer> steps, int reputation, bool lockRewards)
    {
        if (steps.Count == 0)
            return (0, 0);
        int target;
        if (lockRewards)
        {
            var ahead = steps.Select((s, i) => (s.ClanRewardReputation, i)).Where(s => s.ClanRewardReputation >= reputation).ToList();
            target = ahead.Count == 0 ? steps.Count - 1 : ahead.MinBy(s => s.ClanRewardReputation).i;
        }
        else
            target = steps.ToList().FindIndex(s => s.clanRewardState == ClanRewardState.InProgress);
        if (target < 0)
            return steps.Count < 2 ? (0, steps[^1].ClanRewardReputation) : (steps[^2].ClanRewardReputation, steps[^1].ClanRewardReputation);
        return target == 0 ? (0, steps[0].ClanRewardReputation) : (steps[target - 1].ClanRewardReputation, steps[target].ClanRewardReputation);
    }

    ClanRewardPreviewControl? CreateTile(UISpecialOffer step, int index)
    {
        if (!RewardTile.Exists() || !RewardGrid.Exists())
            return null;
        var copy = Instantiate(RewardTile, RewardGrid);
        copy.name = "ClanReward_" + index.ToString(CultureInfo.InvariantCulture);
        copy.SetActive(true);
        var rect = copy.GetComponent<RectTransform>()!;
        rect.anchoredPosition = TilePosition(index);
        rect.localScale = new Vector3(TileScale);
        rect.localRotation = Quaternion.Identity;
        var tile = copy.GetComponent<ClanRewardPreviewControl>()!;
        tile.SetRewardData(step, index);
        var threshold = step.ClanRewardReputation;
        switch (step.clanRewardState)
        {
            case ClanRewardState.Restricted: tile.SetRestricted(); break;
            case ClanRewardState.Collected: tile.SetCollected(threshold); break;
            case ClanRewardState.CanCollect: tile.SetUnlocked(); break;
            case ClanRewardState.InProgress: tile.SetInProgress(threshold); break;
            case ClanRewardState.Locked: tile.SetLocked(threshold); break;
        }
        return tile;
    }

    void ClearRewardTiles()
    {
        foreach (var tile in _allClanRewards)
            if (tile.Exists())
                Destroy(tile.gameObject);
        _allClanRewards.Clear();
    }

    static string Amount(int value) => string.Format(CultureInfo.CurrentCulture, "{0:n0}", value);

    /// <summary>Starts the new member's countdown, which unlocks the grid when it runs out.</summary>
    public void CheckClanRestrictions()
    {
        StopNewMemberTimer();
        if (Data.Player.ClanRestrictions?.NewClanMemberTimer is not { } until)
            return;
        WidgetFill.Set(ResetHeader, LocalizationController.GetSingleText("Clan_Reward_Timer"));
        _newMemberTimerCoroutine = StartRoutine(NewMemberCountdown(until));
    }

    System.Collections.IEnumerator NewMemberCountdown(DateTime until)
    {
        var seconds = Data.ServerTime is { } now ? (until - now).TotalSeconds : 0d;
        while (seconds > 0)
        {
            WidgetFill.Set(ResetTimeText, Data.FormatTimeHours(seconds));
            FitTimeBackground();
            yield return new WaitForSecondsRealtime(1f);
            seconds -= 1;
        }
        WidgetFill.Set(ResetHeader, LocalizationController.GetSingleText("Reset_In"));
        SetUpRewards(false);
    }

    void StopNewMemberTimer()
    {
        if (_newMemberTimerCoroutine is not null)
            StopRoutine(_newMemberTimerCoroutine);
        _newMemberTimerCoroutine = null;
    }

    // Between the reset time and the server's new week the grid takes no taps.
    void UpdateWeeklyResetCountdown(DateTime now)
    {
        if (Data.Player.ClanRestrictions is not { NewClanMemberTimer: null } || !ResetTimeText.Exists())
            return;
        var next = RuntimeData.Clan?.NextResetDate ?? now;
        ResetTimeText.text = Data.FormatTimeDays((next - now).TotalSeconds);
        var waiting = string.IsNullOrEmpty(ResetTimeText.text);
        if (waiting)
        {
            ResetTimeText.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
            ResetTimeText.text = LocalizationController.GetSingleText("Clan_Next_Req_Delay_InProgress");
        }
        if (RewardGridGroup.Exists() && RewardGridGroup.interactable == waiting)
        {
            RewardGridGroup.interactable = !waiting;
            RewardGridGroup.blocksRaycasts = !waiting;
            RewardGridGroup.alpha = waiting ? BlockedGridAlpha : 1f;
        }
        FitTimeBackground();
    }

    void FitTimeBackground()
    {
        if (ResetTimeBackground.Exists() && ResetTimeText.Exists())
            ResetTimeBackground.sizeDelta = ResetTimeBackground.sizeDelta with { X = ResetTimeText.preferredWidth + TimeBackgroundPadding };
    }
}
