/*
 * Builds the shipped season pass panel under a bare canvas and drives it through its own methods,
 * with a fixture backend recording what is sent. The constructor sets the season, the server time
 * and the player's season records before it instantiates the panel; Open then sets points and pass
 * type and calls OnCustomEnable, which fills the screen. Tests read the result from the panel's
 * tile lists, from objects found by path and from the backend's sent messages. Expected numbers
 * come from the season document through thresholds, so they follow its content. The season shown,
 * the rewards to show and the queue of pending claims are static and carry over between calls.
 */
using Engine;
using Engine.UI;
using Game.Tests.CardRules;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using RuntimeSeasonDataModel = Assets.DataModels.RuntimeData.RuntimeSeasonDataModel;
using static Enumerations;

namespace Game.Tests.Season;

/// <summary>
/// The shipped season pass screen over the shipped season document (season 2 running, season 1 before it): the two
/// tracks and the bar, claims of one tile and of all, the bar after a tier skip and the switch to the previous season.
/// </summary>
public sealed class SeasonPassScreenTests : IDisposable
{
    /// <summary>
    /// Seconds per simulated frame. The 200 passed to RunUntil with it makes 200 x 0.02 = 4
    /// seconds.
    /// </summary>
    const float Frame = 0.02f;
    readonly EngineSandbox sandbox = new();
    readonly CardsFixture items;
    readonly SeasonPanel panel;
    /// <summary>
    /// Points asked for by each tier of the current season's regular track, in document order:
    /// thresholds[0] belongs to tier 1 and thresholds[^1] to the last.
    /// </summary>
    readonly List<int> thresholds;

    public SeasonPassScreenTests()
    {
        items = new CardsFixture();
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.RegisterComponents();
        Data.Player.Region = 1;
        RuntimeData.SeasonConfig = new RuntimeSeasonDataModel { Current = 2, Previous = 1, Counter = 2, CurrentIsActive = true, Ends = new DateTime(2030, 1, 1) };
        // A month before the season's end, so the running season still has time left.
        Data.ServerTime = new DateTime(2029, 12, 1);
        Data.Player.SeasonRewards = new SeasonRewards { Current = new OneSeason { SeasonNo = 2 }, Previous = new OneSeason { SeasonNo = 1 } };
        // Static and changed by the switch and by the featured rewards test, so each test starts
        // by choosing the current season again.
        EquipItem.SeasonToShow = Enumerations.Season.Current;
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        panel = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/SeasonPass")!, canvas.transform).GetComponent<SeasonPanel>()!;
        thresholds = [.. Data.GetSeasonRewards(Enumerations.Season.Current, SeasonReward.Regular).Select(r => r.ClanRewardReputation)];
    }

    public void Dispose()
    {
        RuntimeData.SeasonConfig = null;
        Data.ServerTime = null;
        // The queue outlives the panel; a claim left waiting in it would reach the next test.
        SeasonPanel.ClaimAllRewardsList.Clear();
        items.Dispose();
        sandbox.Dispose();
    }

    /// <summary>
    /// The points and pass type must be in place before OnCustomEnable, which builds the tracks
    /// from them. Calling Open again rebuilds the same panel.
    /// </summary>
    void Open(int points, Pass pass = Pass.Free)
    {
        Data.Player.SeasonRewards!.Current!.Points = points;
        Data.Player.SeasonRewards!.Current!.PassType = pass;
        panel.OnCustomEnable();
    }

    string Text(string path) => panel.transform.Find(path)!.GetComponent<Text>()!.text;

    /// <summary>
    /// Looks at the object's own flag only, so it can be true under a hidden parent. A path that
    /// does not exist throws instead of giving false.
    /// </summary>
    bool Shown(string path) => panel.transform.Find(path)!.gameObject.activeSelf;

    int Sent(string key) => items.Backend.Sent.Count(s => s.Key == key);

    const string Bar = "SubPanels/Panel/Track/BarButton/";

    [Fact]
    public void Both_tracks_are_laid_with_the_instant_rewards_before_the_first_tier()
    {
        Open(0);

        var instant = Data.GetInstatnSeasonRewards(Enumerations.Season.Current, Pass.Regular).Count;
        var content = panel.SeasonRewardsScroll!;
        Assert.True(instant > 0, "the shipped season 2 has instant rewards");
        // Every tier takes one slot per track, and the instant rewards one slot each before them.
        Assert.Equal(instant + thresholds.Count, content.transform.Find("FreeRow")!.childCount);
        Assert.Equal(instant + thresholds.Count, content.transform.Find("PassRow")!.childCount);
        // The tier bar starts after the instant reward columns, while the content is wide enough
        // for those and every tier; 98 and 50 are fixed margins on top of the column widths.
        Assert.Equal(instant * SeasonPanel.TierWidth + 98f, panel.TierBarParent!.offsetMin.X);
        Assert.Equal((instant + thresholds.Count) * SeasonPanel.TierWidth + 50f, content.sizeDelta.X);
        Assert.True(Shown("SubPanels/Panel/Track/Content/InstantRewardTitle"));
        Assert.Equal("SEASON 2", Text("Header/SeasonNumber"));
        // Without a pass the pass track stays locked and only the offer to buy it shows.
        Assert.All(panel.PassTiles, t => Assert.False(t.CanCollectNow));
        Assert.True(Shown("SubPanels/LeftPanel/GetPassButton"));
        Assert.False(Shown("SubPanels/LeftPanel/PassActive"));
    }

    // The free track has no instant rewards: its places beside them only keep the columns and draw nothing.
    [Fact]
    public void The_free_tracks_places_beside_the_instant_rewards_draw_nothing()
    {
        Open(0);

        var instant = Data.GetInstatnSeasonRewards(Enumerations.Season.Current, Pass.Regular).Count;
        var free = panel.SeasonRewardsScroll!.transform.Find("FreeRow")!;
        // An image counts as drawn when it is enabled and not fully transparent. Its name is
        // collected so that a failure tells which one it was.
        var drawn = Enumerable.Range(0, instant).SelectMany(i => free.GetChild(i).GetComponentsInChildren<Image>(true))
            .Where(image => image.enabled && image.color.a > 0f).Select(image => image.name);
        Assert.Empty(drawn);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void The_bar_reaches_the_tiers_the_points_reach(int offsetFromFirst, int tier)
    {
        // -1: a token short of the first tier, which reaches none; otherwise exactly on the tier's threshold.
        var points = offsetFromFirst < 0 ? thresholds[0] - 1 : thresholds[tier - 1];
        Open(points);

        // Index of the last tier reached, or -1 for none. Tier 1 sits at the start of the bar, so
        // tier 2 gives reached = 1 and a fill of one TierWidth.
        var reached = tier - 1;
        Assert.Equal(Math.Max(reached, 0) * SeasonPanel.TierWidth, panel.FillWidth);
        // The counter runs from the last threshold reached to the next one. One point short of
        // tier 1 it reads thresholds[0] - 1 out of thresholds[0]; exactly on a tier it starts
        // again at 0.
        var (bottom, top) = reached < 0 ? (0, thresholds[0]) : (thresholds[reached], thresholds[reached + 1]);
        Assert.Equal($"{points - bottom} / {top - bottom}", Text(Bar + "TokensRequired"));
        Assert.Equal(tier, panel.FreeTiles.Count(t => t.CanCollectNow));
        Assert.Equal(tier > 0, panel.ClaimAllRewardsButton!.interactable);
    }

    [Fact]
    public void Only_the_tiles_in_the_track_s_visible_area_are_drawn()
    {
        Open(0);
        // The screen rectangle is refreshed and one frame run before the reward canvases are
        // checked: the first tile is in view, the last far off to the right.
        ResourceManagerUI.RefreshScreenRectangle();

        EngineSandbox.Tick(1, Frame);

        Assert.True(panel.FreeTiles[0].RewardCanvas!.enabled);
        Assert.False(panel.FreeTiles[^1].RewardCanvas!.enabled);
    }

    [Fact]
    public void At_the_last_tier_no_tier_is_left_to_skip()
    {
        // The last threshold has no next tier to buy, so the skip marker goes while every free
        // tile is due.
        Open(thresholds[^1]);

        Assert.False(Shown(Bar + "ButtonMarker"));
        Assert.Equal(thresholds.Count, panel.FreeTiles.Count(t => t.CanCollectNow));
    }

    [Fact]
    public void With_a_pass_the_instant_rewards_show_collected_and_due_pass_tiers_can_be_claimed()
    {
        Open(thresholds[0], Pass.Regular);

        // PassTiles holds the tier tiles only, so the previews in the pass row that are not in it
        // are the instant rewards.
        var instant = panel.SeasonRewardsScroll!.transform.Find("PassRow")!.GetComponentsInChildren<SeasonPassRewardPreviewControl>(true)
            .Where(t => !panel.PassTiles.Contains(t)).ToList();
        Assert.NotEmpty(instant);
        Assert.All(instant, t => Assert.Equal(ClanRewardState.Collected, t.ClanRewardState));
        Assert.True(panel.PassTiles[0].CanCollectNow);
        Assert.True(Shown("SubPanels/LeftPanel/PassActive"));
        Assert.False(Shown("SubPanels/LeftPanel/GetPassButton"));
    }

    [Fact]
    public void A_claimed_tile_saves_the_season_then_the_items_and_opens_the_reward_screen_once()
    {
        // The first pass tier whose reward changes the items: a card.
        var tier = Data.GetSeasonRewards(Enumerations.Season.Current, SeasonReward.Pass).FindIndex(r => r.OfferItems is [{ RewardType: RewardType.Card }, ..]);
        // The pass tier's index is used on the regular track's thresholds, so both tracks must
        // list their tiers in step. If no tier gave a card, the index would be -1 and this would
        // throw.
        Open(thresholds[tier], Pass.Regular);
        var tile = panel.PassTiles[tier];

        tile.OnCollectReward();
        // The second tap on the same tile must add no message to the two expected below.
        tile.OnCollectReward();

        // Other messages are filtered out. The order matters: the player, who holds the season
        // record, is saved before the items.
        Assert.Equal(["UPDATE_PLAYER", "UPDATE_PLAYER_ITEMS"], items.Backend.Sent.Select(s => s.Key).Where(k => k.StartsWith("UPDATE_PLAYER", StringComparison.Ordinal)));
        Assert.NotEmpty(EquipItem.RewardsToShow!);
        Assert.Equal(LastScreen.Season, EquipItem.LastScreenBeforeCrate);
        Assert.Contains(tile.Reward!.GUID!, Data.Player.SeasonRewards!.Current!.Pass);
    }

    [Fact]
    public void A_failed_claim_shows_no_reward_and_a_second_tap_claims_nothing()
    {
        Open(thresholds[0]);
        // Makes the backend answer the player save with an error, so the claim fails after it has
        // been sent.
        items.Backend.Replies["UPDATE_PLAYER"] = new BackendService.LogEventResponse(null, true, new BackendService.RequestData().AddString("error", "timeout"));
        EquipItem.RewardsToShow = null;

        panel.FreeTiles[0].OnCollectReward();
        panel.FreeTiles[0].OnCollectReward();

        Assert.Null(EquipItem.RewardsToShow);
        // Two taps, one message: the failed claim is not sent again by tapping the same tile.
        Assert.Equal(1, Sent("UPDATE_PLAYER"));
    }

    [Fact]
    public void Claim_all_claims_one_tile_and_the_router_claims_the_next_when_the_reward_screen_closes()
    {
        // Reaching the second threshold makes two free tiles due: one is claimed at once and the
        // other waits in ClaimAllRewardsList.
        Open(thresholds[1]);
        var router = new GameObject("ViewControl").AddComponent<ViewControl>();

        panel.ClaimAllRewards();

        Assert.Equal(1, Sent("UPDATE_PLAYER"));
        Assert.Single(SeasonPanel.ClaimAllRewardsList);
        Assert.False(panel.ClaimAllRewardsButton!.interactable);

        // The router goes on with the queue when it returns to the season pass from the reward
        // screen, so that screen is named as the current one first.
        router.CurrentScreenName = "OPEN REWARD SCREEN";
        router.ShowSeasonPassView();

        Assert.Equal(2, Sent("UPDATE_PLAYER"));
        Assert.Empty(SeasonPanel.ClaimAllRewardsList);
        Assert.Equal(2, Data.Player.SeasonRewards!.Current!.Regular.Count);
    }

    [Fact]
    public void A_tier_skip_grows_the_bar_to_the_new_tier_and_makes_its_tiles_due()
    {
        Open(thresholds[0]);
        // The points change behind the open panel without a rebuild, so only TierAnimation can
        // bring the bar and the tiles up to date.
        Data.Player.SeasonRewards!.Current!.Points = thresholds[1];

        panel.TierAnimation();
        Assert.True(EngineSandbox.RunUntil(() => !panel.BarAnimating, 200, Frame), "the bar animation ends");

        // Tier 2 lies one TierWidth along the bar; the animation may end up to 5 units past it but
        // not short of it.
        Assert.InRange(panel.FillWidth, SeasonPanel.TierWidth, SeasonPanel.TierWidth + 5f);
        Assert.True(panel.FreeTiles[1].CanCollectNow);
        Assert.Equal($"0 / {thresholds[2] - thresholds[1]}", Text(Bar + "TokensRequired"));
        Assert.True(panel.ClaimAllRewardsButton!.interactable);
    }

    /// <summary>
    /// The picture loaders of the carousel's featured items in hierarchy order, inactive ones
    /// included.
    /// </summary>
    List<ImageLoader> FeaturedPictures() =>
        [.. panel.ScrolRectSnap!.transform.GetComponentsInChildren<FeaturedItem>(true).Select(f => f._imageLoader!)];

    [Fact]
    public void The_carousel_shows_the_featured_pass_rewards_once_per_build_and_the_logo_only_without_them()
    {
        Open(0);
        Open(0);

        // Season 2 features a mask skin and a weapon skin on its pass track; a rebuild replaces them.
        Assert.Equal(["Clown_Neon", "Longshot_Arctic"], FeaturedPictures().Select(p => p.ImageNameNew));
        Assert.Equal(2, panel.ScrolRectSnap!.GetNumberOfFeturedItems());
        Assert.False(Shown("SubPanels/Panel/Featured/Logo"));

        // A season the document does not carry has no track and so nothing to feature.
        RuntimeData.SeasonConfig!.Current = 99;
        // The player's record moves to the same unknown season as the configuration, so the two
        // agree when the panel is rebuilt.
        Data.Player.SeasonRewards!.Current!.SeasonNo = 99;
        Open(0);

        Assert.Empty(FeaturedPictures());
        Assert.True(Shown("SubPanels/Panel/Featured/Logo"));
    }

    [Theory]
    [InlineData(Enumerations.Season.Current, Pass.Free, true)]
    [InlineData(Enumerations.Season.Current, Pass.Regular, false)]
    [InlineData(Enumerations.Season.Current, Pass.Premium, false)]
    [InlineData(Enumerations.Season.Previous, Pass.Free, false)]
    public void The_featured_rewards_take_taps_only_while_a_pass_can_be_bought(Enumerations.Season shown, Pass pass, bool clickable)
    {
        // Chosen before Open, because the build reads which season to show.
        EquipItem.SeasonToShow = shown;
        Open(0, pass);

        Assert.Equal(clickable, panel.ScrolRectSnap!.Clickable);
        Assert.NotEmpty(FeaturedPictures());
    }

    [Fact]
    public void The_switch_shows_the_previous_season_and_back()
    {
        Data.Player.SeasonRewards!.Previous!.Points = 100000;
        Open(0);

        panel.SwitchSeason();

        Assert.Equal(Enumerations.Season.Previous, EquipItem.SeasonToShow);
        Assert.Equal("SEASON 1", Text("Header/SeasonNumber"));
        // With points far up the track, a tile is due only if its reward has a first offer item;
        // tiers with a null or empty list are left out of the count.
        Assert.Equal(Data.GetSeasonRewards(Enumerations.Season.Previous, SeasonReward.Regular).Count(r => r.OfferItems is [{ }, ..]), panel.FreeTiles.Count(t => t.CanCollectNow));
        // A past season offers no tier skip, so the marker cannot be tapped.
        Assert.False(Shown(Bar + "ButtonMarker/Clickable"));
        Assert.True(Shown("SubPanels/LeftPanel/SeasonOver"));

        panel.SwitchSeason();

        Assert.Equal(Enumerations.Season.Current, EquipItem.SeasonToShow);
        Assert.Equal("SEASON 2", Text("Header/SeasonNumber"));
    }
}
