/// <summary>
/// Registers, on the menu canvas, every badge below it by its object name; the menu screens ask it to set the badges
/// from the counters whenever the data behind them may have changed. Nothing refreshes on its own.
/// </summary>
public class UINotificationControl : Behaviour
{
    /// <summary>
    /// Badges that carry words instead of a number, each with the key of its text. SetTranslations
    /// writes the texts, and RefreshNotifications hides every badge listed here.
    /// </summary>
    static readonly (string Badge, string Key)[] Labels =
    [
        ("ShopNotificationOffer", "New_Offer"), ("ShopNotificationDailyDeal", "New_Daily_Deal"), ("ChallengeNotification", "Challenge_Completed"),
        ("ChallengeDailyGift", "New_Gift"), ("ChallengeCrate", "COLLECT REWARD!"),
    ];

    /// <summary>
    /// Static so that screens can set badges without holding the control. It is filled in Awake,
    /// emptied in OnDisable and reset with the other static state by the callback below.
    /// </summary>
    static Dictionary<string, UINotification> _allNotificationDictionary = [];
    static MainNavigationButton? _seasonButton;

    public MainNavigationButton? SeasonButton;

    UINotification[] _allNotifications = [];

    static UINotificationControl() => Runtime.ResetCallbacks += () => (_allNotificationDictionary, _seasonButton) = ([], null);

    protected override void Awake()
    {
        _allNotificationDictionary = [];
        // Only the badges active now take part; one switched off in the scene is never set by name.
        _allNotifications = GetComponentsInChildren<UINotification>();
        // The object's name is the key that SetNotification uses, so renaming a badge object in
        // the scene cuts it off from its counter. If two share a name, the later one replaces the
        // earlier.
        foreach (var badge in _allNotifications)
            _allNotificationDictionary[badge.gameObject.name] = badge;
        _seasonButton = SeasonButton;
        // Needs the filled dictionary, since the texts are written through it.
        SetTranslations();
        LocalizationController.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDisable()
    {
        // With the dictionary empty, RefreshNotifications returns early and SetNotification finds
        // nothing. The handler has to be removed as well, because a static event would otherwise
        // keep calling this object.
        _allNotificationDictionary = [];
        LocalizationController.LanguageChanged -= OnLanguageChanged;
    }

    void OnLanguageChanged()
    {
        SetTranslations();
        RefreshNotifications();
    }

    public static void RefreshNotifications()
    {
        // An empty dictionary means no control is registered, so the counters are not even
        // gathered; outside the menu scene nothing is set either.
        if (_allNotificationDictionary.Count == 0 || !CheckActiveScene.IsMenu())
            return;
        var model = DataUI.NewItemNotifications_UI();
        var tutorial = Data.TutorialMode();
        // Only offers, daily deals, challenges, gifts and season rewards are silenced in the
        // tutorial; clan, safe house and equipment counts pass through unchanged.
        if (tutorial)
        {
            (model.NumberOfNotificationOffer, model.NumberOfNotificationDailyDeal) = (0, 0);
            (model.NumberOfNotificationChallenge, model.NumberOfNotificationDailyGift) = (0, 0);
            (model.CurrentSeasonRewrads, model.PreviousSeasonRewrads) = (0, 0);
        }
        // The challenges badge stays hidden throughout the tutorial, leaderboard reward or not.
        var leaderboard = !tutorial && Data.LeaderboardRewardWaiting() ? 1 : 0;
        // Without points in the previous season its rewards count as 0. This has to come before
        // the season badges below, as both the sum and the previous season's own badge use the
        // value.
        if (Data.Player.SeasonRewards?.Previous.Points is null or 0)
            model.PreviousSeasonRewrads = 0;
        SetNotification("ShopNotificationOfferTab", model.NumberOfNotificationOffer);
        SetNotification("ShopNotificationDailyDealTab", model.NumberOfNotificationDailyDeal);
        // The shop's own badge adds up its two tabs: 2 offers and 1 daily deal show 3.
        SetNotification("ShopNotification", model.NumberOfNotificationOffer + model.NumberOfNotificationDailyDeal);
        foreach (var (badge, _) in Labels)
            SetNotification(badge, 0);
        // A waiting leaderboard reward counts as 1, so with 1 gift and 2 finished challenges the
        // badge shows 4.
        SetNotification("ChallengeNotificationNew", leaderboard + model.NumberOfNotificationDailyGift + model.NumberOfNotificationChallenge);
        SetNotification("ChallengeLeaderboard", leaderboard);
        SetNotification("ClanReward", model.NumberOfClanRewards);
        SetNotification("ClanRewardNumber", model.NumberOfClanRewards);
        RefreshFriendsNotification();
        SetNotification("SafeHouseNotification", model.NumberOfNotificationSafeHouse);
        SetNotification("TakeDownNotification", 0);
        SetNotification("MaskNotification", model.NumberOfNotificationMask);
        SetNotification("ArmorNotification", model.NumberOfNotificationArmor);
        SetNotification("PrimaryNotification", model.NumberOfNotificationPrimary);
        SetNotification("SecondaryNotification", model.NumberOfNotificationSecondary);
        foreach (var slot in new[] { "Slot01", "Slot02", "Slot03", "Slot04" })
            SetNotification(slot, 0);
        SetNotification("SeasonNotification", model.CurrentSeasonRewrads + model.PreviousSeasonRewrads);
        SetNotification("PrevSeasonNotification", model.PreviousSeasonRewrads);
    }

    /// <summary>
    /// Counts only Pending entries. A request the player has just sent is stored as Pending2 by the
    /// profile popup and so does not count; a missing list counts as 0.
    /// </summary>
    public static void RefreshFriendsNotification() =>
        SetNotification("FriendPendings", (Data.Player.Friends ?? []).Count(friend => friend.Status == Enumerations.FriendStatus.Pending));

    /// <summary>A weapon's new-attachment badges per slot and its new-skin badge; the customise button's badge sums them.</summary>
    public static void RefreshNotificationsAttachments(string weapon)
    {
        // Without a weapon the badges keep what they last showed.
        if (string.IsNullOrEmpty(weapon))
            return;
        var model = DataUI.NewItemNotificationsAttachments_UI(weapon);
        (string Badge, int Count)[] slots =
        [
            ("BarrelNotification", model.NumberOfNotificationBarrel), ("FrontRailNotification", model.NumberOfNotificationFrontRail),
            ("MagazineNotification", model.NumberOfNotificationMagazine), ("MuzzleNotification", model.NumberOfNotificationMuzzle),
            ("SightNotification", model.NumberOfNotificationSight), ("StockNotification", model.NumberOfNotificationStock),
            ("SkinNotification", model.NumberOfNotificationSkin),
        ];
        foreach (var (badge, count) in slots)
            SetNotification(badge, count);
        // The skin entry is part of the sum: 2 new sights and 1 new skin show 3.
        SetNotification("CostumizeNotification", slots.Sum(slot => slot.Count));
    }

    public static void RefreshNotificationsMaskSkins(string mask)
    {
        if (!string.IsNullOrEmpty(mask))
            SetNotification("MaskSkinNotification", DataUI.NewItemNotificationsMaskSkin_UI(mask));
    }

    public static void RefreshNotificationsArmorSkins(string armor)
    {
        if (!string.IsNullOrEmpty(armor))
            SetNotification("ArmorSkinNotification", DataUI.NewItemNotificationsArmorSkin_UI(armor));
    }

    /// <summary>The season screen was seen: its navigation button stops standing out.</summary>
    public static void RefreshSeasonHighLight() => _seasonButton?.HighlightButton(false);

    /// <summary>Sets the badge of that name; a name with no badge is skipped.</summary>
    public static void SetNotification(string Notification, int NumberOfNotification)
    {
        // The dictionary can outlive a badge's object, hence the second check. A count of 0 hides
        // the badge, and any other count replaces its text with the number.
        if (_allNotificationDictionary.TryGetValue(Notification, out var badge) && badge.Exists())
            badge.Show(NumberOfNotification);
    }

    /// <summary>The label badges' texts in the player's language.</summary>
    public void SetTranslations()
    {
        // Only texts are written here; whether a badge is visible does not change.
        foreach (var (badge, key) in Labels)
            if (_allNotificationDictionary.TryGetValue(badge, out var notification))
                notification.SetTranslation(LocalizationController.GetSingleText(key));
    }
}
