/*
 * Fills two columns, one for each pass, and sells the pass whose button is tapped. On opening,
 * OnCustomEnable hides both prices, requests the two goods from the purchase manager and rebuilds
 * the reward tiles and feature rows. The goods arrive through callbacks that store them and show
 * the price, and the buttons buy only from those stored goods. Made objects are kept in Rewards
 * and Features, which are emptied before each rebuild.
 */
using System.Globalization;
using Engine.UI;
using RuntimeData = Assets.DataModels.RuntimeData.RuntimeData;
using SeasonPassSettings = Assets.DataModels.SeasonPassSettings;
using static Enumerations;

/// <summary>
/// The offer of the current season's two passes: each column's diamond price, its instant rewards as read-only tiles
/// and the feature list, the better value of a feature written in both columns and ticked where the pass has it.
/// </summary>
public class SeasonPassPopup : PopupBase
{
    /// <summary>
    /// Tiles are sized first and then scaled, so they appear 115 * 0.6 = 69 wide.
    /// </summary>
    const float TileSize = 115f;
    const float TileScale = 0.6f;

    public GameObject? SeasonFeature;
    public RectTransform? RegularPassFeatureParent;
    public RectTransform? PremiumPassFeatureParent;
    public GameObject? SeasonReward;
    public RectTransform? RegularPassInstantRewardParent;
    public RectTransform? PremiumPassInstantRewardParent;
    public ImageLoader? PopupBackground;
    public Text? RegularCostWithAnchor;
    public Text? PremiumCostWithAnchor;
    public GameObject? RegularCostWithAnchorGO;
    public GameObject? PremiumCostWithAnchorGO;

    /// <summary>
    /// Null until a callback brings an initialized good; Buy refuses null, so a button does nothing
    /// before then.
    /// </summary>
    VirtualGood? _vg;
    VirtualGood? _vgPremium;
    public List<GameObject> Rewards = [];
    public List<GameObject> Features = [];

    static int CurrentSeason => RuntimeData.SeasonConfig?.Current ?? 0;
    /// <summary>
    /// Looked up again on each read, so it follows the season in the config. Null when the metadata
    /// or the pass is missing, which callers have to handle.
    /// </summary>
    static SeasonPassSettings? Regular => Assets.DataModels.MetaData.SeasonPass?.GetPassSettings(CurrentSeason);
    static SeasonPassSettings? Premium => Assets.DataModels.MetaData.SeasonPass?.GetPremiumPassSettings(CurrentSeason);

    public override void OnCustomEnable()
    {
        base.OnCustomEnable();
        // Set on each opening because OnCustomDisable resets the loader.
        if (PopupBackground.Exists())
            PopupBackground.ImageNameNew = "SeasonPassPopupBackground01";
        // The prices are hidden before the requests go out; only ShowPrice turns them on, so a
        // late or failed answer leaves no old price showing.
        WidgetFill.Show(RegularCostWithAnchorGO, false);
        WidgetFill.Show(PremiumCostWithAnchorGO, false);
        if (IAPManager.Instance is { } wallet)
        {
            if (Regular?.SeasonPassCost is { } regular)
                wallet.GetVirtualGood(regular, VirtualGoodDataCallback);
            if (Premium?.SeasonPassCost is { } premium)
                wallet.GetVirtualGood(premium, PremiumirtualGoodDataCallback);
        }
        SetUpSeasonRewards();
        SetUpFeatures();
    }

    public override void OnCustomDisable()
    {
        base.OnCustomDisable();
        PopupBackground?.ForceReset();
    }

    public void SetUpSeasonRewards()
    {
        Clear(Rewards);
        AddInstantRewards(Pass.Regular, RegularPassInstantRewardParent);
        AddInstantRewards(Pass.Premium, PremiumPassInstantRewardParent);
    }

    /// <summary>
    /// Makes display-only tiles: the button is disabled and the check canvas turned off, as
    /// claiming belongs to the season panel. Entries without a first item are passed over, and no
    /// position is set, so placement is left to the row.
    /// </summary>
    void AddInstantRewards(Pass pass, RectTransform? row)
    {
        if (!SeasonReward.Exists() || !row.Exists())
            return;
        foreach (var entry in Data.GetInstatnSeasonRewards(Season.Current, pass).Where(e => e.OfferItems is [{ }, ..]))
        {
            var made = Instantiate(SeasonReward, row);
            made.SetActive(true);
            if (made.GetComponent<RectTransform>() is { } rect)
                rect.sizeDelta = new Vector2(TileSize, TileSize);
            made.transform.localScale = new Vector3(TileScale);
            if (made.GetComponent<Button>() is { } button)
                button.interactable = false;
            entry.SeasonRewardType = Enumerations.SeasonReward.Pass;
            var tile = made.GetComponent<SeasonPassRewardPreviewControl>();
            tile?.SetRewardData(entry);
            tile?.SetUnlockedSeasonInstantReward(0);
            tile?.TurnOffCheckCanvas();
            Rewards.Add(made);
        }
    }

    /// <summary>
    /// A feature gets a row when at least one pass has it, and then in both columns.
    /// </summary>
    public void SetUpFeatures()
    {
        Clear(Features);
        // Default settings stand in for a missing pass, so the reads below need no null checks.
        var (regular, premium) = (Regular ?? new SeasonPassSettings(), Premium ?? new SeasonPassSettings());
        SetUpBoth(true, true, LocalizationController.GetSingleText("SP_Get_Premium_Rewards"));
        if (regular.SkipTrierBoost || premium.SkipTrierBoost)
        {
            // Starts from 0 when the regular pass lacks the boost, so the premium count wins
            // alone. With 5 and 10 tiers both columns say 10.
            var tiers = regular.SkipTrierBoost ? regular.TiersToSkip : 0;
            if (premium.SkipTrierBoost && premium.TiersToSkip > tiers)
                tiers = premium.TiersToSkip;
            SetUpBoth(regular.SkipTrierBoost, premium.SkipTrierBoost, Numbered("SP_Skip_Tiers", tiers.ToString(CultureInfo.InvariantCulture)));
        }
        if (regular.DoubleCash || premium.DoubleCash)
        {
            // Multipliers include the base amount, so 1 is taken off for the text: 1.5 reads as 50
            // percent more.
            var m = Better(regular.DoubleCash, regular.CashMultiplier, premium.DoubleCash, premium.CashMultiplier, 0f, (a, b) => a > b);
            SetUpBoth(regular.DoubleCash, premium.DoubleCash, Numbered("SP_Get_More_Cash", Percent(m - 1f)));
        }
        if (regular.DoubleXP || premium.DoubleXP)
        {
            var m = Better(regular.DoubleXP, regular.XPMultiplier, premium.DoubleXP, premium.XPMultiplier, 0f, (a, b) => a > b);
            SetUpBoth(regular.DoubleXP, premium.DoubleXP, Numbered("SP_Get_More_XP", Percent(m - 1f)));
        }
        if (regular.HalfCrateTimers || premium.HalfCrateTimers)
        {
            // For timers the smaller multiplier is the better one, hence the reversed comparison
            // and infinity as the value that loses to real ones. Of 0.75 and 0.5 the latter is
            // taken and reads as 50 percent faster.
            var m = Better(regular.HalfCrateTimers, regular.TimersMultiplyer, premium.HalfCrateTimers, premium.TimersMultiplyer, float.PositiveInfinity, (a, b) => a < b);
            SetUpBoth(regular.HalfCrateTimers, premium.HalfCrateTimers, Numbered("SP_Faster_Opening", Percent(1f - m)));
        }
    }

    /// <summary>
    /// The none value stands for a regular pass without the feature and must lose to a real premium
    /// value. Callers ask only when at least one pass has the feature. On a tie the regular value
    /// is kept, which is the same number.
    /// </summary>
    static float Better(bool regularHas, float regular, bool premiumHas, float premium, float none, Func<float, float, bool> better)
    {
        var value = regularHas ? regular : none;
        return premiumHas && better(premium, value) ? premium : value;
    }

    /// <summary>
    /// Rounding removes float noise: 1.1f - 1f is slightly more than 0.1, yet the text reads 10.
    /// </summary>
    static string Percent(float share) => Math.Round(share * 100f, 2).ToString(CultureInfo.InvariantCulture);

    static string Numbered(string key, string number) => LocalizationController.GetSingleText(key).Replace("#NUMBER%", number);

    /// <summary>
    /// Adds the row to both columns even where a pass lacks the feature, so the columns stay level
    /// line by line.
    /// </summary>
    void SetUpBoth(bool regularHas, bool premiumHas, string text)
    {
        SetUpFeature(false, regularHas, text);
        SetUpFeature(true, premiumHas, text);
    }

    public void SetUpFeature(bool premium, bool has, string text)
    {
        var parent = premium ? PremiumPassFeatureParent : RegularPassFeatureParent;
        if (!SeasonFeature.Exists() || !parent.Exists())
            return;
        var row = Instantiate(SeasonFeature, parent);
        row.SetActive(true);
        row.GetComponent<SeasonPassFeature>()?.SetUpFeature(has, text);
        Features.Add(row);
    }

    /// <summary>
    /// Destroys at once, because new rows are added to the same parents in the same call. The list
    /// is emptied in place, as the caller's field keeps pointing to it.
    /// </summary>
    static void Clear(List<GameObject> made)
    {
        foreach (var o in made)
            if (o.Exists())
                DestroyImmediate(o);
        made.Clear();
    }

    public void VirtualGoodDataCallback(VirtualGood good) => ShowPrice(good, ref _vg, RegularCostWithAnchorGO, RegularCostWithAnchor);

    public void PremiumirtualGoodDataCallback(VirtualGood good) => ShowPrice(good, ref _vgPremium, PremiumCostWithAnchorGO, PremiumCostWithAnchor);

    /// <summary>
    /// The good is passed by ref so that one method can fill either field. It is stored before the
    /// currency check: a good priced in another currency can still be bought, but its price group
    /// stays hidden.
    /// </summary>
    static void ShowPrice(VirtualGood good, ref VirtualGood? stored, GameObject? group, Text? counter)
    {
        if (good.Status != Status.Initialized)
            return;
        stored = good;
        if (good.CurrencyType != Currency.Diamonds)
            return;
        WidgetFill.Show(group, true);
        WidgetFill.Set(counter, string.Format(CultureInfo.CurrentCulture, "{0:n0}", (int)good.Cost));
    }

    public void OnSeasonPassButtonClick() => Buy(_vg);

    public void OnPremiumSeasonPassButtonClick() => Buy(_vgPremium);

    /// <summary>A tap before the good has arrived is refused: there is no price to pay yet.</summary>
    static void Buy(VirtualGood? good)
    {
        // Status is checked again along with the purchase manager, as both are needed to read the
        // balance and pay.
        if (good is not { Status: Status.Initialized } || IAPManager.Instance is not { } wallet)
            return;
        EquipItem.LastScreenBeforeCrate = LastScreen.Season;
        // Only diamond prices are compared with the balance, and an exact balance is enough. When
        // short, the good is remembered on the manager before the popup opens and no purchase is
        // started.
        if (good.CurrencyType == Currency.Diamonds && wallet.GetPlayerDiamonds() < good.Cost)
        {
            wallet.LastPurchasedVirtualGood = good;
            ViewControl.Control?.ShowNeedDiamondsPopUp();
            return;
        }
        // The shop takes the pass as a deal item identified by the good's short code, and
        // ItemToBuy is set before the call that uses it.
        EquipItem.ItemToBuy = new UIDailyDealItem { Index = -1, ShortCode = good.ShortCode };
        ShopControl.Instance?.BuySeasonPass(EquipItem.ItemToBuy);
    }
}
