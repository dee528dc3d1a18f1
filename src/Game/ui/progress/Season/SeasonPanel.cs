/*
 * Builds two reward rows on a shared grid from the season data and the player's record, then moves
 * the timers, backgrounds and bar frame by frame. OnCustomEnable and SwitchSeason both end in
 * ShowLayout, which picks either the reward view or the countdown view; for the reward view
 * SetUpSeasonRewards destroys the old build and places a new one. The season on show is the static
 * EquipItem.SeasonToShow, so it has to be set before ShowLayout runs. The tile lists filled by a
 * build feed the bar, the claim-all button and TierAnimation, so those work only from the latest
 * build.
 */
using System.Globalization;
using Engine.Animation;
using Engine.UI;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using static Enumerations;

/// <summary>
/// The season pass screen: the shown season's free and pass tracks as one row of tiles per track, the bar filled to
/// the player's points, the season timer, the tier-skip price, claim-all and the current/previous switch.
/// </summary>
public class SeasonPanel : Behaviour
{
    /// <summary>
    /// The grid step shared by tiles, bar and scrolling: one tier of progress is as wide as one
    /// tile, so the bar's end lines up with the tiles.
    /// </summary>
    public const float TierWidth = 176f;
    const float BarLeft = 98f;
    const float StartingWidth = 11f;
    const float ScrollMargin = 50f;
    const float ScrollStartFill = 250f;
    const float AnimationOvershoot = 5f;
    const float AnimationSpeed = 5f;
    const float Background01Speed = 0.03f;
    const float Background02Speed = 0.05f;

    /// <summary>Tiles still to claim in a claim-all run; the router claims the next one when the reward screen closes.</summary>
    public static Queue<SeasonPassRewardPreviewControl> ClaimAllRewardsList = new();

    /// <summary>
    /// The queue is static and outlives the panel, so a runtime reset swaps in an empty one. Code
    /// that needs the queue should read the field again rather than hold on to the old object.
    /// </summary>
    static SeasonPanel() => Runtime.ResetCallbacks += () => ClaimAllRewardsList = new();

    public GameObject? SeasonNumberAndTimerHeder;
    public SnapScrollRect? ScrolRectSnap;
    public GameObject? FeaturedItem;
    public GameObject? Logo;
    public SubPanelControl? SubPanelControl;
    public List<GameObject> ObjectsSeasonTrue = [];
    public List<GameObject> ObjectsSeasonFalse = [];
    public List<GameObject> ObjectsSeasonPrevious = [];
    /// <summary>
    /// Divides the scroll content's width to give the backgrounds' texture width; a larger value
    /// shows a smaller part of the texture.
    /// </summary>
    public float Streach = 10000f;
    public RawImage? Background01;
    public RawImage? Background02;
    public GameObject? PreviousSeason;
    public Text? PrevSeasonButtonText;
    public GameObject? FreeReward;
    public GameObject? SeasonReward;
    public GameObject? EmptySeasonReward;
    public RectTransform? StartingBackground;
    public RectTransform? TierBarParent;
    public RectTransform? FreeRewardsParent;
    public RectTransform? PayingRewardsParent;
    public RectTransform? SeasonRewardsScroll;
    public RectTransform? SeasonSeasonFill;
    public RectTransform? BarButtonAnchor;
    public RectTransform? BarButton;
    public Animator? BarAnimation;
    public Button? ClaimAllRewardsButton;
    public Text? SeasonNumber;
    public Text? SeasonTimer;
    public Text? NextSeasonTimer;
    public Text? TokensRequired;
    public GameObject? InstantRewardTitle;
    public Text? DiamondPrice;
    public GameObject? ButtonMarker;
    public GameObject? ButtonMarkerClickable;
    public List<GameObject> SeasonNumbers = [];
    public List<RectTransform> SeasonNumberLines = [];

    /// <summary>
    /// Holds each object made by Place, blank tiles included, so that DestroyBuild can remove the
    /// whole build.
    /// </summary>
    public List<GameObject> Rewards = [];
    /// <summary>
    /// This list and the next hold only tiles of tiers that have a reward. Instant reward tiles are
    /// left out, so they count neither for the bar nor for claim-all.
    /// </summary>
    List<SeasonPassRewardPreviewControl> _payingSeason = [];
    List<SeasonPassRewardPreviewControl> _freeSeason = [];
    /// <summary>
    /// Seconds left until the season ends; below 1 means no countdown is running. The same holds
    /// for the next season's timer.
    /// </summary>
    float _timerDuration;
    float _timerNextSeason;
    Rect _backgroundRect01;
    Rect _backgroundRect02;
    /// <summary>
    /// The width the bar is growing to, or -1 when no growth is running.
    /// </summary>
    float animationWidth = -1f;
    /// <summary>
    /// The bar's unrounded width during growth; the rectangle itself gets only whole numbers.
    /// </summary>
    float _animatedFill;

    /// <summary>
    /// A rebuild assigns new lists instead of emptying these, so a reference kept across a rebuild
    /// shows the old tiles.
    /// </summary>
    public IReadOnlyList<SeasonPassRewardPreviewControl> FreeTiles => _freeSeason;
    public IReadOnlyList<SeasonPassRewardPreviewControl> PassTiles => _payingSeason;
    public bool BarAnimating => animationWidth > -1f;

    static bool Arabic => LocalizationController.Language == LanguageCodes.SA;
    static bool PreviousShown => EquipItem.SeasonToShow == Season.Previous;

    protected override void Awake()
    {
        // ScrollBackgrounds writes the whole rectangle back, so the scene's values are read first;
        // otherwise the height would be overwritten with zero.
        if (Background01.Exists())
            _backgroundRect01 = Background01.uvRect;
        if (Background02.Exists())
            _backgroundRect02 = Background02.uvRect;
        SetClaimAll(false);
    }

    public void OnCustomEnable()
    {
        // Queued tiles belong to an earlier build, which OnCustomDisable destroys, so an
        // unfinished claim-all run is dropped here.
        ClaimAllRewardsList.Clear();
        SetClaimAll(false);
        // ShowLayout hides this header between seasons, so it is turned on again before the layout
        // is chosen.
        WidgetFill.Show(SeasonNumberAndTimerHeder, true);
        Data.CleanLocalBuffer();
        StartTimers();
        if (PrevSeasonButtonText.Exists())
            PrevSeasonButtonText.isRightToLeftText = Arabic;
        // Hidden before the price is requested, so that the callback, however soon it comes, has
        // the last word on whether a tier skip can be tapped.
        WidgetFill.Show(ButtonMarkerClickable, false);
        AskSkipTierPrice();
        if (PreviousShown)
        {
            WidgetFill.Set(PrevSeasonButtonText, LocalizationController.GetSingleText("SP_Show_Current"));
            WidgetFill.Set(SeasonTimer, LocalizationController.GetSingleText("Season_Ended"));
        }
        else
            WidgetFill.Set(PrevSeasonButtonText, LocalizationController.GetSingleText("SP_Show_Previous"));
        // The track's visible area is known only once the panel is up.
        ResourceManagerUI.RefreshScreenRectangle();
        ShowLayout();
    }

    public void OnCustomDisable() => DestroyBuild();

    /// <summary>
    /// Sets at most one of the two timers: time to the end while the season is active, time to the
    /// next start otherwise. Server time is preferred over client time; with neither, or with no
    /// config, both stay 0 and Update counts nothing down. An end two hours ahead gives 7200.
    /// </summary>
    void StartTimers()
    {
        var config = RuntimeData.SeasonConfig;
        _timerDuration = _timerNextSeason = 0f;
        if (config is null || (Data.ServerTime ?? Data.ClientTime) is not { } now)
            return;
        if (config.CurrentIsActive)
            _timerDuration = (float)(config.Ends - now).TotalSeconds;
        else
            _timerNextSeason = (float)(config.Starts - now).TotalSeconds;
    }

    /// <summary>
    /// With no skip good or no purchase manager nothing is requested, and the marker stays
    /// unclickable as OnCustomEnable left it.
    /// </summary>
    void AskSkipTierPrice()
    {
        if (SkipTierSeasonPass.SkipTierGood() is { } code && IAPManager.Instance is { } wallet)
            wallet.GetVirtualGood(code, VirtualGoodDataCallback);
    }

    // Between seasons the current season shows only the countdown to the next one.
    void ShowLayout()
    {
        // Comparing with true makes a missing config count as no active season. The previous
        // season can be viewed even then, since its rewards do not depend on an active one.
        if (RuntimeData.SeasonConfig?.CurrentIsActive == true || PreviousShown)
        {
            SubPanelControl?.TurnOnSubpanelAndHideOther("Panel");
            SubPanelControl?.TurnOnSubpanel("LeftPanel");
            SetUpSeasonRewards();
        }
        else
        {
            SubPanelControl?.TurnOnSubpanelAndHideOther("NonActiveSeason");
            WidgetFill.Show(SeasonNumberAndTimerHeder, false);
        }
    }

    /// <summary>
    /// Exactly one of the three object groups is on: pass owned, pass not owned, or previous
    /// season. A missing player record counts as not owned.
    /// </summary>
    public void SetUpSeasonPassState()
    {
        var owned = !PreviousShown && Data.Player.SeasonRewards?.Current?.PassType is Pass.Regular or Pass.Premium;
        // The featured rewards lead to the pass offer only while there is a pass to buy.
        if (ScrolRectSnap.Exists())
            ScrolRectSnap.Clickable = !PreviousShown && !owned;
        ObjectsSeasonTrue.ForEach(o => o.SetActive(owned));
        ObjectsSeasonFalse.ForEach(o => o.SetActive(!PreviousShown && !owned));
        ObjectsSeasonPrevious.ForEach(o => o.SetActive(PreviousShown));
    }

    /// <summary>
    /// Null when the player has no record for the shown season; SetUpSeasonRewards then works with
    /// 0 points and no pass.
    /// </summary>
    static OneSeason? ShownRecord() => PreviousShown ? Data.Player.SeasonRewards?.Previous : Data.Player.SeasonRewards?.Current;

    /// <summary>
    /// Destroys at once rather than at the end of the frame, because SetUpSeasonRewards places new
    /// tiles in the same call and the old ones would still be in the rows. The two tile lists are
    /// not touched here; the rebuild replaces them.
    /// </summary>
    void DestroyBuild()
    {
        foreach (var made in Rewards)
            if (made.Exists())
                DestroyImmediate(made);
        Rewards = [];
    }

    /// <summary>
    /// Rebuilds the whole track. Instant rewards take slots 0 to ni - 1 and tier i takes slot ni +
    /// i in both rows, which keeps free and pass tiles of one tier above each other.
    /// </summary>
    public void SetUpSeasonRewards()
    {
        var season = EquipItem.SeasonToShow;
        var record = ShownRecord();
        var points = record?.Points ?? 0;
        var owned = record?.PassType is Pass.Regular or Pass.Premium;
        // Stops a growth still running, which would otherwise pull the new bar towards the old
        // target.
        animationWidth = -1f;
        WidgetFill.Show(PreviousSeason, false);
        DestroyBuild();
        ScrolRectSnap?.ClearItems();
        SetUpSeasonPassState();
        _payingSeason = [];
        _freeSeason = [];
        WidgetFill.Show(InstantRewardTitle, false);

        var instant = Data.GetInstatnSeasonRewards(season, Pass.Regular);
        var ni = instant.Count;
        // The tier bar starts after the instant rewards: with two of them its left edge is 2 * 176
        // + 98 = 450, and the starting background is 2 * 176 + 11 = 363 wide.
        if (TierBarParent.Exists())
            TierBarParent.offsetMin = TierBarParent.offsetMin with { X = ni * TierWidth + BarLeft };
        if (StartingBackground.Exists())
            StartingBackground.sizeDelta = StartingBackground.sizeDelta with { X = ni * TierWidth + StartingWidth };
        for (var i = 0; i < ni; i++)
        {
            // The pattern accepts only a list whose first item is not null. A skipped entry still
            // uses up its index, so later tiles keep their slots.
            if (instant[i].OfferItems is not [{ }, ..])
                continue;
            instant[i].SeasonRewardType = Enumerations.SeasonReward.Pass;
            // Not added to _payingSeason: an instant reward has no place on the points bar and is
            // not part of claim-all.
            var tile = Tile(SeasonReward, PayingRewardsParent, i);
            tile?.SetRewardData(instant[i]);
            tile?.SetUnlocked();
            tile?.CheckCanCollect();
            if (owned)
            {
                // Buying the pass grants its instant rewards at once.
                tile?.SetCollected(1000);
                tile?.UnlockPass();
            }
            // Fills the free row's slot with a blank tile, as instant rewards exist only on the
            // pass track.
            Place(EmptySeasonReward, FreeRewardsParent, i);
        }
        WidgetFill.Show(InstantRewardTitle, ni > 0);

        var pass = Data.GetSeasonRewards(season, Enumerations.SeasonReward.Pass);
        // The number labels are a fixed list in the scene, so those beyond the season's tier count
        // are hidden: with 40 labels and 30 tiers, 30 to 39 go off.
        for (var i = 0; i < SeasonNumbers.Count; i++)
            SeasonNumbers[i].SetActive(i < pass.Count);
        for (var i = 0; i < pass.Count; i++)
        {
            if (pass[i].OfferItems is not [{ }, ..])
            {
                Place(EmptySeasonReward, PayingRewardsParent, ni + i);
                PointLine(i, -100f);
                continue;
            }
            pass[i].SeasonRewardType = Enumerations.SeasonReward.Pass;
            var tile = Tile(SeasonReward, PayingRewardsParent, ni + i);
            if (tile is null)
                continue;
            _payingSeason.Add(tile);
            tile.SetRewardData(pass[i]);
            ApplyState(tile, pass[i].clanRewardState);
            if (owned)
                tile.UnlockPass();
            tile.CheckCanCollect();
            // Only a tier's first item is looked at; a featured item further down the list is not
            // shown in the featured area.
            if (pass[i].OfferItems is [{ Featured: true } featured, ..])
                AddFeatured(featured);
        }
        // Counted after the pass loop, which adds the featured items. With none, or without a
        // scroll area, the logo takes their place.
        WidgetFill.Show(Logo, (ScrolRectSnap?.GetNumberOfFeturedItems() ?? 0) == 0);
        // Without a pass this stays -1, so a pass reward the player has not paid for does not
        // decide where the track opens.
        var firstPass = Data.Player.SeasonRewards?.Current?.PassType is Pass.Regular or Pass.Premium
            ? pass.FindIndex(r => r.clanRewardState == ClanRewardState.CanCollect) : -1;

        var free = Data.GetSeasonRewards(season, Enumerations.SeasonReward.Regular);
        var nf = free.Count;
        for (var i = 0; i < nf; i++)
        {
            if (free[i].OfferItems is not [{ }, ..])
            {
                Place(EmptySeasonReward, FreeRewardsParent, ni + i);
                PointLine(i, 100f);
                continue;
            }
            free[i].SeasonRewardType = Enumerations.SeasonReward.Regular;
            var tile = Tile(FreeReward, FreeRewardsParent, ni + i);
            if (tile is null)
                continue;
            _freeSeason.Add(tile);
            tile.SetRewardData(free[i]);
            ApplyState(tile, free[i].clanRewardState);
        }
        var firstFree = free.FindIndex(r => r.OfferItems is [{ }, ..] && r.clanRewardState == ClanRewardState.CanCollect);

        // The scrolled width covers instant slots, tiers and a margin: 2 instant rewards and 30
        // tiers give 352 + 5280 + 50 = 5682.
        if (SeasonRewardsScroll.Exists())
            SeasonRewardsScroll.sizeDelta = SeasonRewardsScroll.sizeDelta with { X = ni * TierWidth + nf * TierWidth + ScrollMargin };

        var thresholds = free.Select(r => r.ClanRewardReputation).ToList();
        // Reads the tiles just built, so both loops must have run. The threshold is inclusive:
        // tiles at 50, 100 and 200 give index 1 for both 100 and 120 points, and -1 for 30.
        var reached = Math.Max(Reached(_freeSeason, points), Reached(_payingSeason, points));
        var fill = Math.Max(reached, 0) * TierWidth;
        // Skipped on the last tier, where there is no next threshold, and on an empty free track,
        // where -1 is not below -1 and thresholds[0] is never read.
        if (reached < nf - 1)
        {
            var fromTier = Math.Max(reached, 0);
            // With thresholds 50, 100, 200, 300 and 250 points, reached is 2: the text reads "50 /
            // 100" and the fill is 2 * 176 + 0.5 * 176 = 440. With 30 points the text reads "30 /
            // 50" and the fill stays 0.
            var (bottom, top) = reached < 0 ? (0, thresholds[0]) : (thresholds[reached], thresholds[reached + 1]);
            ShowTokens(points - bottom, top - bottom);
            // Below the first tier the bar stays at its start: no tier is reached yet.
            if (reached >= 0 && top > bottom)
                fill = fromTier * TierWidth + (float)(points - bottom) / (top - bottom) * TierWidth;
        }
        // No tier is left to skip to once the points meet the last threshold. The count check
        // keeps an empty track from being indexed.
        WidgetFill.Show(ButtonMarker, !(nf > 0 && points >= thresholds[^1]));
        SetFill((int)fill);
        ScrollTo(firstFree, firstPass, fill, ni);
        // Runs after SetFill, so the button takes the anchor's place for the new width.
        FollowBar();

        if (SeasonNumber.Exists())
            SeasonNumber.isRightToLeftText = Arabic;
        // The config counts the current season, so the previous one is a number lower: 7 becomes
        // 6.
        var counter = (RuntimeData.SeasonConfig?.Counter ?? 0) - (PreviousShown ? 1 : 0);
        WidgetFill.Set(SeasonNumber, LocalizationController.GetSingleText("SP_Season").Replace("#NUMBER%", counter.ToString(CultureInfo.InvariantCulture)));
        WidgetFill.Show(PreviousSeason, Data.PreviousSeasonExists());
        // Needs the finished tile lists, since it asks each tile whether it can be collected.
        CheckAvailableRewardsCount();
        // Only the stored rectangles change here; the next ScrollBackgrounds call passes them to
        // the images. A content width of 5682 gives 0.5682.
        var width = (SeasonRewardsScroll?.sizeDelta.X ?? 0f) / Streach;
        _backgroundRect01.width = _backgroundRect02.width = width;
    }

    /// <summary>
    /// The made object is not recorded in Rewards, so DestroyBuild does not cover it; a rebuild
    /// relies on the scroll area's ClearItems instead.
    /// </summary>
    void AddFeatured(UISpecialOfferItem item)
    {
        if (!FeaturedItem.Exists() || !ScrolRectSnap.Exists())
            return;
        var made = Instantiate(FeaturedItem);
        made.SetActive(true);
        if (made.GetComponent<RectTransform>() is { } rect)
            ScrolRectSnap.AddItem(rect);
        made.GetComponent<FeaturedItem>()?.SetUpFeaturedItem(item.Icon ?? string.Empty, item.CardType, item.Quantity, item.RewardType);
    }

    /// <summary>The last tier a track's tiles reach with the points; -1 when the first is not reached.</summary>
    static int Reached(List<SeasonPassRewardPreviewControl> tiles, int points) => tiles.FindLastIndex(t => t.GetPoints() <= points);

    /// <summary>
    /// A state outside these three leaves the tile as the template and SetRewardData made it.
    /// </summary>
    static void ApplyState(SeasonPassRewardPreviewControl tile, ClanRewardState state)
    {
        switch (state)
        {
            case ClanRewardState.CanCollect: tile.SetUnlocked(); break;
            case ClanRewardState.Collected: tile.SetCollected(1000); break;
            case ClanRewardState.Locked: tile.SetLocked(); break;
        }
    }

    /// <summary>
    /// Null when nothing could be placed, but also when the template lacks the control; in that
    /// case the object stays in the row and in Rewards.
    /// </summary>
    SeasonPassRewardPreviewControl? Tile(GameObject? template, RectTransform? parent, int slot) =>
        Place(template, parent, slot)?.GetComponent<SeasonPassRewardPreviewControl>();

    /// <summary>
    /// Centres the object in its slot: slot 0 lies at 88, slot 3 at 3 * 176 + 88 = 616. Returns
    /// null when the template or row is missing, so callers have to allow for that.
    /// </summary>
    GameObject? Place(GameObject? template, RectTransform? parent, int slot)
    {
        if (!template.Exists() || !parent.Exists())
            return null;
        var made = Instantiate(template, parent);
        made.SetActive(true);
        if (made.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = new Vector2(slot * TierWidth + TierWidth / 2f, 0f);
        Rewards.Add(made);
        return made;
    }

    // A tier with a reward on one track only points its line at that track.
    void PointLine(int tier, float y)
    {
        // The lines are a fixed list in the scene and may be fewer than the tiers, so a tier
        // without a line is passed over.
        if (tier >= SeasonNumberLines.Count || !SeasonNumberLines[tier].Exists())
            return;
        SeasonNumberLines[tier].anchoredPosition = new Vector2(0f, y);
        SeasonNumberLines[tier].sizeDelta = new Vector2(2f, 200f);
    }

    void ShowTokens(int gained, int size)
    {
        WidgetFill.Set(TokensRequired, gained.ToString(CultureInfo.InvariantCulture) + " / " + size.ToString(CultureInfo.InvariantCulture));
        // The preferred width depends on the text, so it is read only after the new text is set.
        if (TokensRequired.Exists() && TokensRequired.GetComponent<RectTransform>() is { } rect)
            rect.sizeDelta = rect.sizeDelta with { X = TokensRequired.preferredWidth };
    }

    void SetFill(int width)
    {
        if (SeasonSeasonFill.Exists())
            SeasonSeasonFill.sizeDelta = SeasonSeasonFill.sizeDelta with { X = width };
    }

    /// <summary>
    /// Gives the whole-number width on screen, or 0 without a bar; TierAnimation starts its growth
    /// from it.
    /// </summary>
    public float FillWidth => SeasonSeasonFill?.sizeDelta.X ?? 0f;

    // Opens at the first reward waiting: the pass one unless it lies three or more tiers after the free one.
    void ScrollTo(int firstFree, int firstPass, float fill, int ni)
    {
        if (!SeasonRewardsScroll.Exists())
            return;
        float target;
        if (firstFree < 0 && firstPass < 0)
            target = fill;
        else
        {
            // With the free reward at tier 4, a pass reward at 6 wins (6 - 4 < 3) but one at 7
            // loses to the free one. A pass reward before the free one also wins, as the
            // difference is negative.
            var chosen = firstFree < 0 ? firstPass : firstPass < 0 ? firstFree : firstPass - firstFree < 3 ? firstPass : firstFree;
            target = chosen * TierWidth - TierWidth;
        }
        // A bar no longer than 250 leaves the track at its start, even with a reward waiting.
        // Otherwise tier 6 with two instant slots gives a target of 880 and x = 176 - 352 - 880 =
        // -1056.
        var x = fill > ScrollStartFill ? TierWidth - ni * TierWidth - (int)target : 0f;
        SeasonRewardsScroll.anchoredPosition = new Vector2(x, SeasonSeasonFill?.anchoredPosition.Y ?? SeasonRewardsScroll.anchoredPosition.Y);
    }

    void FollowBar()
    {
        if (BarButton.Exists() && BarButtonAnchor.Exists())
            BarButton.position = BarButtonAnchor.position;
    }

    protected override void Update()
    {
        if (!gameObject.activeInHierarchy)
            return;
        var dt = Time.deltaTime;
        ScrollBackgrounds(dt);
        // Below 1 the timer is left alone and its last text stays, which also covers the 0 set by
        // StartTimers and dates already past.
        if (_timerDuration >= 1f)
        {
            if (PreviousShown)
                WidgetFill.Set(SeasonTimer, LocalizationController.GetSingleText("Completed"));
            else
            {
                _timerDuration -= dt;
                WidgetFill.Set(SeasonTimer, LocalizationController.GetSingleText("Ends_In") + " " + Data.FormatTimeDays(_timerDuration));
            }
        }
        if (_timerNextSeason >= 1f)
        {
            _timerNextSeason -= dt;
            WidgetFill.Set(NextSeasonTimer, Data.FormatTimeDays(_timerNextSeason));
        }
        // Each frame covers a share of the remaining way, so growth slows towards the end. From
        // 352 to 528 with a frame of 0.02 s the first step is (533 - 352) * 0.1 = 18.1. The clamp
        // keeps a long frame from jumping beyond the aimed point.
        if (animationWidth > -1f)
        {
            // Aiming past the target ends the approach; the width grows unrounded, as a cut width stalls short of it.
            _animatedFill += (animationWidth + AnimationOvershoot - _animatedFill) * Math.Clamp(dt * AnimationSpeed, 0f, 1f);
            SetFill((int)_animatedFill);
            FollowBar();
            // Growth ends on meeting the target itself, so a bar that started below it rests at
            // most 5 past it.
            if (_animatedFill >= animationWidth)
                animationWidth = -1f;
        }
    }

    /// <summary>
    /// The offsets count in texture widths per second, so the first background takes about 33
    /// seconds to pass once and the second 20, which sets them moving against each other.
    /// </summary>
    void ScrollBackgrounds(float dt)
    {
        _backgroundRect01.x += dt * Background01Speed;
        _backgroundRect02.x += dt * Background02Speed;
        if (Background01.Exists())
            Background01.uvRect = _backgroundRect01;
        if (Background02.Exists())
            Background02.uvRect = _backgroundRect02;
    }

    /// <summary>After a tier skip: the newly reached tiles become collectable and the bar grows to the new tier.</summary>
    public void TierAnimation()
    {
        // The object is activated first because an animator on an inactive object does not play.
        // Starting at time 0 replays the clip on repeated skips.
        if (BarAnimation.Exists())
        {
            BarAnimation.gameObject.SetActive(true);
            BarAnimation.Play("SeasonBarAnimation", 0, 0f);
        }
        var points = Data.Player.SeasonRewards?.Current?.Points ?? 0;
        // Looks for a tile whose threshold equals the points exactly, so it relies on a skip
        // landing on the threshold: 200 points unlock the tile at 200, while 210 would match none.
        _freeSeason.FirstOrDefault(t => t.GetPoints() == points)?.SetUnlocked();
        if (_payingSeason.FirstOrDefault(t => t.GetPoints() == points) is { } passTile)
        {
            passTile.SetUnlocked();
            passTile.CheckCanCollect();
        }
        var reached = Math.Max(Reached(_freeSeason, points), Reached(_payingSeason, points));
        // Aims at the start of the reached tier without partial progress: index 3 gives 528.
        animationWidth = Math.Max(reached, 0) * TierWidth;
        _animatedFill = FillWidth;
        // The last free tile has been reached, so there is nothing further to skip to.
        if (_freeSeason.Count == reached + 1)
            WidgetFill.Show(ButtonMarker, false);
        var thresholds = Data.GetSeasonRewards(Season.Current, Enumerations.SeasonReward.Regular).Select(r => r.ClanRewardReputation).ToList();
        var c = thresholds.FindLastIndex(v => v <= points);
        // Before the first threshold or on the last tier there is no span to show, and the text
        // stays as it was.
        if (c >= 0 && c < thresholds.Count - 1)
            ShowTokens(points - thresholds[c], thresholds[c + 1] - thresholds[c]);
        CheckAvailableRewardsCount();
    }

    /// <summary>
    /// Called with the answer to AskSkipTierPrice. The price text is written for the previous
    /// season too, but only the current one makes the marker tappable.
    /// </summary>
    public void VirtualGoodDataCallback(VirtualGood good)
    {
        var image = ButtonMarker?.GetComponent<Image>();
        if (good.Status != Status.Initialized)
        {
            if (image.Exists())
                image.raycastTarget = false;
            WidgetFill.Show(ButtonMarkerClickable, false);
            return;
        }
        if (!PreviousShown)
        {
            if (image.Exists())
                image.raycastTarget = true;
            WidgetFill.Show(ButtonMarkerClickable, true);
        }
        WidgetFill.Set(DiamondPrice, ((int)good.Cost).ToString(CultureInfo.InvariantCulture));
        if (DiamondPrice.Exists() && DiamondPrice.GetComponent<RectTransform>() is { } rect)
            rect.sizeDelta = rect.sizeDelta with { X = DiamondPrice.preferredWidth };
    }

    public void SwitchSeason()
    {
        if (PrevSeasonButtonText.Exists())
            PrevSeasonButtonText.isRightToLeftText = Arabic;
        var image = ButtonMarker?.GetComponent<Image>();
        // Read before SeasonToShow changes, since PreviousShown looks at that value. Everything
        // below means the season being switched to.
        var toCurrent = PreviousShown;
        if (image.Exists())
            image.raycastTarget = toCurrent;
        WidgetFill.Show(ButtonMarkerClickable, toCurrent);
        // The label names the season the next tap leads to, not the one now shown.
        WidgetFill.Set(PrevSeasonButtonText, LocalizationController.GetSingleText(toCurrent ? "SP_Show_Previous" : "SP_Show_Current"));
        EquipItem.SeasonToShow = toCurrent ? Season.Current : Season.Previous;
        if (!toCurrent)
            WidgetFill.Set(SeasonTimer, LocalizationController.GetSingleText("Season_Ended"));
        // Comes last because the layout and the rebuild read the season set above.
        ShowLayout();
    }

    public void ShowSeasonPopup() => ViewControl.Control?.ShowSeasonPassPopup();

    public void OnTearClick() => ViewControl.Control?.ShowSkipTearSeasonPassPopup();

    public void CheckAvailableRewardsCount() => SetClaimAll(_freeSeason.Any(t => t.CanCollectNow) || _payingSeason.Any(t => t.CanCollectNow));

    void SetClaimAll(bool on)
    {
        if (ClaimAllRewardsButton.Exists())
            ClaimAllRewardsButton.interactable = on;
    }

    /// <summary>
    /// Queues all collectable tiles, free ones first and each track in tier order, before the first
    /// claim can change any tile's state. With three tiles one is claimed now and two wait in the
    /// queue; with none nothing is claimed.
    /// </summary>
    public void ClaimAllRewards()
    {
        foreach (var tile in _freeSeason.Concat(_payingSeason).Where(t => t.CanCollectNow))
            ClaimAllRewardsList.Enqueue(tile);
        if (ClaimAllRewardsList.TryDequeue(out var first))
            first.OnCollectReward();
        // Switched off so that a second tap cannot queue the same tiles again while the run goes
        // on.
        SetClaimAll(false);
    }
}
