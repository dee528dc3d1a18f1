/*
 * Rebuilds the challenge screen from the player's data and keeps its gift countdown and
 * leaderboard badge current. OnCustomEnable sets the timer, orders the challenges, fills the slots
 * and gift buttons, and starts the badge's requests. Those form a chain: this week's answer is
 * stored by StoreEntry and triggers the request for last week, whose answer decides which of the
 * two entries ShowEntry displays. The entries live in Data, outside the panel, so they outlast it.
 */
using System.Globalization;
using Engine.UI;
using LeaderboardEntry = Custom_GS_Data.LeaderboardPlayer;

/// <summary>
/// The challenge screen: the player's challenges ordered by state, the daily gift row with the countdown to the next
/// gifts, and the weekly leaderboard badge. Rebuilt each time it is shown or refreshed.
/// </summary>
public partial class ChallengePanel : Behaviour
{
    /// <summary>
    /// The slot at index i waits i times this long, so the third one appears after 0.3 seconds.
    /// </summary>
    public const float ShowDelayStep = 0.15f;
    const string NoRankIcon = "Leaderboard_Big_21";

    /// <summary>The points of the last claim, animated in by the master challenge button.</summary>
    public static int ChallengePointsToShow;

    public List<ChallengeButton> Challenges = [];
    public List<DailyGiftButton> DailyGifts = [];
    public GameObject? Timer;
    public Text? TimerText;
    public GameObject? Title;
    public Text? NextGiftText;
    public ImageLoader? LeaderBoardIcon;
    public Image? LeaderBoardIconImage;
    public Text? LeaderboardPlace;
    public Text? LeaderboardPoints;
    public Image? HighlightLeaderboardButton;

    /// <summary>
    /// Seconds to the next gifts. OnCustomEnable sets exactly 0 when the reload time or the client
    /// time is missing, which keeps Update idle; a negative value means that the time has already
    /// passed.
    /// </summary>
    float _timer;
    bool _getNextGift;

    static ChallengePanel() => Runtime.ResetCallbacks += () => ChallengePointsToShow = 0;

    protected override void Awake() => LeaderBoardIconImage ??= LeaderBoardIcon?.GetComponent<Image>();

    public void OnCustomEnable()
    {
        if (LeaderBoardIcon != null)
            LeaderBoardIcon.ImageNameNew = string.Empty;
        GetLeaderboardPosition();
        Timer?.SetActive(false);
        Title?.SetActive(true);
        _timer = Data.Player.DailyGift.ReloadTime is { } reload && Data.ClientTime is { } now ? (float)(reload - now).TotalSeconds : 0f;
        _getNextGift = false;
        if (_timer > 0f)
        {
            Timer?.SetActive(true);
            Title?.SetActive(false);
        }
        UINotificationControl.RefreshNotifications();
        var screen = DataUI.GetChallenges();
        screen.CrateRewardRank = Data.Player.Region;
        var ordered = Order(screen.Challenges);
        // A slot without a challenge, or a gift button without a gift, stays hidden rather than showing stale data.
        for (var i = 0; i < Challenges.Count; i++)
        {
            // Activated before it is filled, as the button's Awake builds the variant list that
            // SetButton loops over.
            Challenges[i].gameObject.SetActive(i < ordered.Count);
            if (i < ordered.Count)
                Challenges[i].SetButton(ordered[i], this, i * ShowDelayStep, i + 1);
        }
        screen.FreeGifts = Data.GetDailiGifts();
        for (var i = 0; i < DailyGifts.Count; i++)
        {
            DailyGifts[i].gameObject.SetActive(i < screen.FreeGifts.Count);
            if (i < screen.FreeGifts.Count)
                DailyGifts[i].SetButton(screen.FreeGifts[i], this, i + 1);
        }
    }

    public void OnRefresh() => OnCustomEnable();

    public void OnCustomDisable()
    {
    }

    /// <summary>Active challenges by progress, highest first; then reloading ones, soonest first; then locked ones by rank.</summary>
    public static List<UIChallengeModel> Order(IEnumerable<UIChallengeModel> challenges)
    {
        // Copied once because the three filters below each read it. A challenge in another status
        // is left out, and equal sort keys keep their incoming order.
        var all = challenges.ToList();
        return
        [
            .. all.Where(c => c.Status == Enumerations.ChallengeStatus.Active).OrderByDescending(c => c.PercentageProgress),
            .. all.Where(c => c.Status == Enumerations.ChallengeStatus.Reload).OrderBy(c => c.NextChallengeTime),
            .. all.Where(c => c.Status == Enumerations.ChallengeStatus.Locked).OrderBy(c => c.UnlockAtRank),
        ];
    }

    protected override void Update()
    {
        if (_timer >= 1f)
        {
            _timer -= Time.deltaTime;
            if (TimerText != null)
                TimerText.text = Data.FormatTimeHours(_timer);
        }
        else if (_timer != 0f && !_getNextGift)
        {
            // Reached when less than a second remains, or straight away if the time had passed on
            // opening. Only the text changes here; the gifts are read again by the next
            // OnCustomEnable.
            _getNextGift = true;
            ChallengeRewards.SetText(NextGiftText, LocalizationController.GetSingleText("Getting_Gifts"));
        }
    }

    public void GetLeaderboardPosition()
    {
        if (HighlightLeaderboardButton != null)
            HighlightLeaderboardButton.enabled = false;
        // The 0 asks for the current week; the follow-up request passes 1 for the week before.
        GameSparksManager.LeaderboardGetMyScore(Data.Player.PlayerID ?? string.Empty, 0, GetMyLeaderboardDataCurrentWeekFinished);
    }

    public void GetMyLeaderboardDataCurrentWeekFinished(BackendService.LogEventResponse response)
    {
        // A real error ends the chain here: last week is not asked for and the badge is not
        // filled.
        if (StoreEntry(response))
            GameSparksManager.LeaderboardGetMyScore(Data.Player.PlayerID ?? string.Empty, 1, SetLeaderboardLastWeekPosition);
    }

    public void SetLeaderboardLastWeekPosition(BackendService.LogEventResponse response)
    {
        // StoreEntry stands first so that the answer is stored even if the panel has been
        // destroyed meanwhile; only the display is then skipped.
        if (!StoreEntry(response) || this == null)
            return;
        var last = Data.LeaderBoardMyResultLastWeek;
        // Last week's entry is shown only with a rank, a reward index and a reward still
        // uncollected. A missing LeaderboardRewards fails the pattern, so this week's entry is
        // shown.
        if (last is { Rank: not -1, RewardIndex: not -1 } && Data.Player.LeaderboardRewards is { Collected: false })
        {
            LeaderboardPanel.RewardCollectFlow = true;
            SetLeaderboardPositionLastWeek();
        }
        else
            SetLeaderboardPosition();
    }

    public void SetLeaderboardPosition() => ShowEntry(Data.LeaderBoardMyResult);

    public void SetLeaderboardPositionLastWeek() => ShowEntry(Data.LeaderBoardMyResultLastWeek);

    static bool StoreEntry(BackendService.LogEventResponse response)
    {
        // A player without a score that week is answered as an error; he is shown without a place, as the loading does.
        var unranked = response.Errors?.GetString("NO_SCORE") is not null || response.Errors?.GetString("NO_PREV_WEEK") is not null;
        if (response.HasErrors && !unranked)
        {
            Debug.Log("<color=red>there was an error in getting leaderboard data: " + response.Errors?.JSON + "</color>");
            return false;
        }
        // The request's index and week come back in CustomData; without that pair the index is -1
        // and neither entry is written.
        var (index, week) = response.CustomData is UpdataPlayerItemsParameters { Reward: ValueTuple<int, int> pair } ? pair : (-1, 0);
        var result = unranked ? null : response.ScriptData?.GetData("result");
        // A missing rank reads as -1, so an absent result and one without a rank both become the
        // default entry.
        var entry = result is not null && (result.GetInt("Rank") ?? -1) != -1 ? Data.ParseLeaderboarEntry(result, week) : Data.GetDefaultLeaderboardScore();
        if (index == 0)
            Data.LeaderBoardMyResult = entry;
        else if (index == 1)
            Data.LeaderBoardMyResultLastWeek = entry;
        // True for an unranked player as well, so that the chain goes on and the badge gets its
        // dashes.
        return true;
    }

    void ShowEntry(LeaderboardEntry entry)
    {
        var (icon, place, points) = BadgeTexts(entry);
        if (LeaderBoardIcon != null)
            LeaderBoardIcon.ImageNameNew = icon;
        ChallengeRewards.SetText(LeaderboardPlace, place);
        ChallengeRewards.SetText(LeaderboardPoints, points);
        LeaderBoardIcon?.ForceResetWithoutUnload();
    }

    /// <summary>The badge's icon name, place text and weekly cash text for an entry; a player without a rank shows dashes.</summary>
    public static (string Icon, string Place, string Points) BadgeTexts(LeaderboardEntry entry)
    {
        var position = LocalizationController.GetSingleText("Leaderboard_Position");
        var cash = LocalizationController.GetSingleText("Leaderboard_Earned_Cash");
        if (entry.Rank == -1)
            return (NoRankIcon, position + " ---", cash + "\n---");
        // Icon names count from 1 and the index from 0, so index 3 gives "Leaderboard_Big_4". A
        // ranked player without a reward index gets the no-rank icon but still sees the real
        // place.
        var icon = entry.RewardIndex == -1 ? NoRankIcon : "Leaderboard_Big_" + (entry.RewardIndex + 1).ToString(CultureInfo.InvariantCulture);
        return (icon, position + " " + entry.Rank.ToString(CultureInfo.InvariantCulture), cash + "\n" + string.Format(CultureInfo.CurrentCulture, "{0:n0}", entry.WeeklyCash));
    }
}
