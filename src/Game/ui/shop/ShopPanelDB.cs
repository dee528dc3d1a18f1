/*
 * Runs the shop's tabs and refills their contents each time the screen shows. Awake collects the
 * tabs, product buttons and panel checks once; OnCustomEnable then fills products, daily deals and
 * offers and restarts the countdown that Update shows. Tab changes go through Deselect and then
 * Select, which keeps at most one tab open. Offer tiles are the only ones created at run time:
 * SetUpOffers clones them, and they are removed before each refill and when the screen is left.
 */
using Engine.Toolkit.Gestures;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The shop screen: five tabs (special offers, daily deals, crates, diamonds, cash), filled afresh each time the
/// screen shows, with the countdown to the next daily deals.
/// </summary>
public class ShopPanelDB : Behaviour
{
    public const string NewOfferKey = "NewOffer";
    public const string NewDailyDealKey = "NewDailyDeal";

    public ShowHidePaneleFade? _showHidePaneleFade;
    public PlayAudioControllerSound? _playAudioControllerSound;
    public ShopCategoryButton? _categorySpecialOffer;
    public ShopCategoryButton? _categoryDailyDeals;
    public ShopCategoryButton? _categoryCrate;
    public ShopCategoryButton? _categoryDiamonds;
    public ShopCategoryButton? _categoryCash;
    public Text? Duration;
    public DailyDealButton[] ShopDailyDealButtons = [];
    public GameObject? OfferButton;
    public RectTransform? OffersParent;
    public GameObject? RemoveAdsGO;
    public CanvasGroup? ShopCanvasGroup;
    public RectTransform? ShopOffersVisibleArea;
    public GameObject? LegendaryCardGuaranteed;

    List<ShopCategoryButton> _categoryButtonList = [];
    List<GameObject> _specialOffersButtonList = [];
    PanelCheck[] _checkPanels = [];
    ShopButton[] _shopButtons = [];
    /// <summary>
    /// Seconds until the next daily deals, set from the time to midnight on each fill and counted
    /// down in Update.
    /// </summary>
    float _timer;
    ShopCategoryButton? _selectedCategory;
    /// <summary>
    /// Offer count at the last OnCustomEnable; CheckWhatToShowInShop compares against it to tell
    /// whether offers have run out since.
    /// </summary>
    int _previousCountOfSpecialOffers;

    public ShopCategoryButton? SelectedCategory => _selectedCategory;

    public IReadOnlyList<GameObject> OfferButtons => _specialOffersButtonList;

    protected override void Awake()
    {
        _specialOffersButtonList = [];
        // Collected only here, so a product button added to the screen later would not be filled.
        _shopButtons = GetComponentsInChildren<ShopButton>();
        _checkPanels = GetComponentsInChildren<PanelCheck>();
        // Tabs not assigned in the scene are left out, so the loop below needs no null checks.
        _categoryButtonList = [.. new[] { _categorySpecialOffer, _categoryDailyDeals, _categoryCrate, _categoryDiamonds, _categoryCash }.Where(c => c.Exists()).Select(c => c!)];
        foreach (var category in _categoryButtonList)
        {
            category.OnCategoryClick += OnCategoryClick;
            // All tabs are closed before one is selected, because Select opens a tab without
            // closing another.
            category.SetActiveState(false);
        }
        Select(_categoryCrate);
    }

    /// <summary>0 diamonds, 1 diamonds (none in the multiplayer beta), 2 cash, 3 crates, 4 special offers; anything else none.</summary>
    public void SetShopPos(int pos)
    {
        // The old tab closes first, so a position that maps to no tab leaves the shop with none
        // open.
        Deselect();
        Select(pos switch
        {
            0 => _categoryDiamonds,
            1 when !Data.MPBetaRelease => _categoryDiamonds,
            2 => _categoryCash,
            3 => _categoryCrate,
            4 => _categorySpecialOffer,
            _ => null,
        });
    }

    /// <summary>
    /// Offers, when there are any, take the front tab. If there were two at the last fill and none
    /// now, the offers tab is hidden and the crates tab opens; if there were none then either, the
    /// chosen tab stays.
    /// </summary>
    public void CheckWhatToShowInShop()
    {
        if (OfferCount > 0)
        {
            SetShopPos(4);
            return;
        }
        if (_categorySpecialOffer.Exists())
            _categorySpecialOffer.gameObject.SetActive(false);
        if (_previousCountOfSpecialOffers != 0)
            SetShopPos(3);
    }

    public void OnCategoryClick(ShopCategoryButton category)
    {
        // Tapping the open tab again changes nothing, and its notification key is not written
        // either.
        if (category == _selectedCategory)
            return;
        Deselect();
        Select(category);
        var key = category == _categorySpecialOffer ? NewOfferKey : category == _categoryDailyDeals ? NewDailyDealKey : null;
        if (key is null)
            return;
        // The key is stored before the refresh so that the refresh can already see this tab as
        // visited.
        KeyValueStore.SetString(key, "false");
        UINotificationControl.RefreshNotifications();
    }

    public void OnInfoClick() => ViewControl.Control?.ShowCrateInfoPopUp();

    /// <summary>A swipe sounds and is logged, named after the way the content would move; the tab stays.</summary>
    public void OnSwipe(SwipeGesture gesture)
    {
        // Swipes are ignored while the screen is faded out or nearly so.
        if (!_showHidePaneleFade.Exists() || _showHidePaneleFade.Alpha < 0.1f)
            return;
        // Diagonal swipes count as sideways; straight up or down gives null and is neither sounded
        // nor logged.
        var button = gesture.Direction switch
        {
            SwipeDirection.Left or SwipeDirection.UpperLeft or SwipeDirection.LowerLeft => "SWIPE RIGHT",
            SwipeDirection.Right or SwipeDirection.UpperRight or SwipeDirection.LowerRight => "SWIPE LEFT",
            _ => null,
        };
        if (button is null)
            return;
        if (_playAudioControllerSound.Exists())
            _playAudioControllerSound.OnClick();
        if (ViewControl.Control?.CurrentScreenName is { Length: > 0 } screen)
            AnalyticsHelper.LogPressedButton(button, screen);
    }

    public void OnCustomEnable()
    {
        // Taken before the store check, so it is up to date even when the fill stops early.
        _previousCountOfSpecialOffers = OfferCount;
        if (Header.Instance.Exists())
            Header.Instance.ShowBack();
        if (Data.Player.IsSpender && RemoveAdsGO.Exists())
            RemoveAdsGO.SetActive(false);
        Data.CleanLocalBuffer();
        // Without a ready store there is nothing to sell: the player goes back to the safehouse
        // with the retry popup over it, and the rest of the fill is skipped.
        if (!IAPManager.Instance.IsInitialized())
        {
            ViewControl.Control?.ShowSafeHouseViewNoCheck();
            ViewControl.Control?.ShowShopRetryPopUp();
            return;
        }
        foreach (var check in _checkPanels)
            check.ResetPanelCheck();
        // Saved only when a flag was really set, so an ordinary visit writes nothing.
        if (Data.Player.Not.ShopOffer || Data.Player.Not.ShopDailyDeal)
        {
            Data.Player.Not.ShopOffer = false;
            Data.Player.Not.ShopDailyDeal = false;
            Data.Player.Not.Save();
        }
        // With an empty catalogue the tiles keep what they showed before.
        if (IAPManager.Instance.VirtualGoods.Count > 0)
        {
            foreach (var button in _shopButtons)
                button.SetUpButtons();
            SetUpDailyDeals();
            SetUpOffers();
        }
        UINotificationControl.RefreshNotifications();
        _timer = Data.GetSecondsToMidnight();
        if (_categorySpecialOffer.Exists())
            _categorySpecialOffer.gameObject.SetActive(OfferCount > 0);
        // A missing crate view makes the comparison with null false, which hides the legendary
        // label.
        if (LegendaryCardGuaranteed.Exists())
            LegendaryCardGuaranteed.SetActive(DataUI.CrateBuyView(CrateType.SuperMagical)?.NumberOfLegendary > 0);
    }

    public void OnRefresh() => OnCustomEnable();

    public void OnCustomDisable() => RemoveOfferButtons();

    protected override void Update()
    {
        // Once the countdown has run out the label keeps its last text until the screen is filled
        // again.
        if (_timer <= 0f)
            return;
        _timer -= Time.deltaTime;
        if (!Duration.Exists())
            return;
        // The last step can take the timer just below zero, for example from 0.01 to -0.006, so
        // the shown time is held at 0.
        var time = Data.FormatTimeHours(Math.Max(_timer, 0f));
        // Only the time is reversed for Arabic, so it must be done before the localized text is
        // joined to it.
        if (LocalizationController.Language == LanguageCodes.SA)
            time = LocalizationController.RevertForArabic(time);
        Duration.text = LocalizationController.GetSingleText("New_Daily_Deal_In") + " " + time;
    }

    static int OfferCount => Data.Player.Offers?.Count ?? 0;

    /// <summary>
    /// Deals go to buttons by position. With six buttons and four deals, buttons 4 and 5 become
    /// empty slots, each showing the EloSpan of the unlocking record whose Number equals its index,
    /// or 0 if there is none.
    /// </summary>
    void SetUpDailyDeals()
    {
        var list = Data.SetDailyDealsUI();
        for (var i = 0; i < ShopDailyDealButtons.Length; i++)
        {
            if (!ShopDailyDealButtons[i].Exists())
                continue;
            // A slot the profile holds no deal for would otherwise keep its blank template card.
            if (i < list.Count)
                ShopDailyDealButtons[i].SetUpButton(list[i]);
            else
                ShopDailyDealButtons[i].SetUpEmptySlot(Data.Player.DailyDeals?.SlotUnlocking.FirstOrDefault(u => u.Number == i)?.EloSpan ?? 0);
        }
    }

    void SetUpOffers()
    {
        // Old tiles go first; otherwise each refill would add a second set beside them.
        RemoveOfferButtons();
        if (!OfferButton.Exists() || !OffersParent.Exists())
            return;
        var offers = Data.SetOffersUI(GetOfferFrom.Shop);
        // Without this setting the limit is 0 and no offers are shown. Five offers with a limit of
        // 3 give three tiles.
        var limit = Assets.DataModels.MetaData.UI_AB_Testing?.Offers?.ShopLimit ?? 0;
        for (var idx = 0; idx < offers.Count && idx < limit; idx++)
        {
            var button = Instantiate(OfferButton, OffersParent);
            // Listed as soon as it is created, so RemoveOfferButtons can find the tile even if a
            // later step of its setup fails.
            _specialOffersButtonList.Add(button);
            button.SetActive(true);
            var rect = button.GetComponent<RectTransform>();
            if (rect.Exists())
                rect.anchoredPosition = Vector2.Zero;
            button.transform.localScale = Vector3.One;
            // The count already includes this tile, so the first goes to sibling index 1 and the
            // second to 2, behind whatever the parent holds at 0.
            button.transform.SetSiblingIndex(_specialOffersButtonList.Count);
            var view = button.GetComponentInChildren<OfferButton>(true);
            if (view.Exists())
                view.SetSpecialOffer(offers[idx], ShopCanvasGroup, ShopOffersVisibleArea);
        }
    }

    void RemoveOfferButtons()
    {
        foreach (var button in _specialOffersButtonList.Where(b => b.Exists()))
        {
            var view = button.GetComponentInChildren<OfferButton>(true);
            // The tile's view is unloaded while its object still exists, and only then is the
            // object destroyed.
            if (view.Exists())
                view.Unload();
            Destroy(button);
        }
        _specialOffersButtonList = [];
    }

    void Deselect()
    {
        if (_selectedCategory.Exists())
            _selectedCategory.SetActiveState(false);
        _selectedCategory = null;
    }

    /// <summary>
    /// Opens the tab but does not close the previous one, so callers run Deselect first. A missing
    /// tab is stored as null, meaning none is chosen.
    /// </summary>
    void Select(ShopCategoryButton? category)
    {
        _selectedCategory = category.Exists() ? category : null;
        if (_selectedCategory.Exists())
            _selectedCategory.SetActiveState(true);
    }
}
