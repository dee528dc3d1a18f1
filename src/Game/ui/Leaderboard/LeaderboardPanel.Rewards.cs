/*
 * Fills the rewards tab with a grid of tiles and marks the tier this player stands in.
 * SetUpRewards decides between last week and this week, rebuilds the tiles from that week's tiers,
 * then scrolls to the player's own tier and shows his result. The tiles live in _allRewards until
 * ClearRewards destroys them, at the next set-up or when the popup closes.
 */
using Engine.UI;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;

/// <summary>The rewards tab: one tile per place group of the week shown, four to a row.</summary>
public partial class LeaderboardPanel
{
    const int TilesPerRow = 4;
    const float TileWidth = 254f;
    const float TileHeight = 326f;
    const float TileMargin = 10f;
    const float TileScale = 0.7174f;
    /// <summary>
    /// Taken off the row's offset when scrolling. Tier 9 is in row 2, so the content moves to 2 *
    /// 326 - 76 = 576, while its tile sits at x 264 and y -662.
    /// </summary>
    const float RowShift = 76f;
    const int TallGridTiers = 12;
    /// <summary>
    /// Room for five rows: 10 + 5 * 326 = 1640.
    /// </summary>
    const float TallGridHeight = 1650f;

    public LeaderbordsRewardControl? LeaderboardReward;
    public RectTransform? LeaderboardRewardParent;
    public Text? BigTextReward;

    /// <summary>
    /// A tile's position in this list equals its tier, which is how the player's own tile is found.
    /// </summary>
    public List<LeaderbordsRewardControl> _allRewards = [];

    /// <summary>Last week's table while its reward waits to be collected, else this week's.</summary>
    public static bool ShowsLastWeekRewards() =>
        Data.LeaderBoardMyResultLastWeek is { Rank: not -1, RewardIndex: not -1 } && Data.Player.LeaderboardRewards is { Collected: false };

    /// <summary>The content's y that brings tier <paramref name="tier"/>'s row to the top.</summary>
    public static float RewardContentY(int tier) => tier / TilesPerRow > 0 ? TileHeight * (tier / TilesPerRow) - RowShift : 0f;

    /// <summary>Where tier <paramref name="tier"/>'s tile sits in the grid.</summary>
    public static Vector2 TilePosition(int tier) =>
        new(TileWidth * (tier % TilesPerRow) + TileMargin, -(TileHeight * (tier / TilesPerRow) + TileMargin));

    public void SetUpRewards()
    {
        // Runs before the early return, so old tiles disappear even if no new ones can be built.
        ClearRewards();
        var lastWeek = ShowsLastWeekRewards();
        var tiers = Data.GetLeaderboarRewards(lastWeek ? RuntimeData.LeaderboardConfig?.PreviousWeek ?? 0 : RuntimeData.LeaderboardConfig?.CurrentWeek ?? 0);
        if (!LeaderboardReward.Exists() || !LeaderboardRewardParent.Exists())
            return;
        // More than three full rows need the taller content; with fewer tiers the height is left
        // as it is.
        if (tiers.Count > TallGridTiers)
            LeaderboardRewardParent.sizeDelta = new Vector2(LeaderboardRewardParent.sizeDelta.X, TallGridHeight);
        for (var i = 0; i < tiers.Count; i++)
        {
            var copy = Instantiate(LeaderboardReward.gameObject, LeaderboardRewardParent, false);
            copy.SetActive(true);
            var tile = copy.GetComponent<LeaderbordsRewardControl>()!;
            var rect = copy.GetComponent<RectTransform>()!;
            // Must precede anchoredPosition: setting the local position afterwards would overwrite
            // the tile's place in the grid.
            rect.localPosition = Vector3.Zero;
            rect.anchoredPosition = TilePosition(i);
            rect.localScale = new Vector3(TileScale, TileScale, TileScale);
            rect.localRotation = Quaternion.Identity;
            tile.SetRewardData(tiers[i], i);
            // All tiles start locked; the player's own is changed after the loop.
            tile.SetLocked(0);
            _allRewards.Add(tile);
        }
        // Has to come from the same week as the tiers, because its RewardIndex points into them.
        var own = lastWeek ? Data.LeaderBoardMyResultLastWeek : Data.LeaderBoardMyResult;
        WidgetFill.Set(BigTextReward, LocalizationController.GetSingleText(lastWeek ? "Leaderboard_Last_Week_Rewards" : "Leaderboard_Rewards"));
        // A tier of -1 or beyond the tiles built marks nothing and leaves the scroll position
        // alone. For this week the result must also carry an ID.
        if (own.RewardIndex is var tier and >= 0 && tier < _allRewards.Count && (lastWeek || own.ID is not null))
        {
            MoveTo(LeaderboardRewardParent, RewardContentY(tier));
            if (lastWeek)
                _allRewards[tier].SetUnlocked();
            else
                _allRewards[tier].SetInProgress(0);
            ShowOwn(own);
        }
    }

    void ClearRewards()
    {
        foreach (var tile in _allRewards.Where(t => t.Exists()))
            DestroyImmediate(tile.gameObject);
        _allRewards.Clear();
    }
}
