/*
 * Fills the home screen from the player's data, the season configuration and the current offers.
 * Start runs OnCustomEnable and binds the buttons; OnCustomEnable fills the widgets through
 * SetParameters, chooses an offer through SetUpSpecialOffer and subscribes the gamepad, while
 * OnRefresh repeats only the first two. The season countdowns run in Update, but the offer's runs
 * as a routine that finally swaps the offer for the two shop buttons. Clicks wrapped in Blocked
 * answer with a note during the tutorial; the others act directly.
 */
using System.Globalization;
using Engine.Toolkit.AudioItems;
using System.Collections;
using Assets.DataModels;
using Assets.DataModels.RuntimeData;
using Engine.InputSystem;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The safehouse, the menu's home screen: the season and its countdown, the first special offer in a carousel with its
/// countdown, the crate slots, the player's card (name, organisation, level, health, armour), the loadout slots and
/// the entries to the other screens.
/// </summary>
public class SafeHousePanel : Behaviour
{
    const string LockedKey = "Unlock_After_Tutorial";
    const string Preset = "PlayerSafeHouse";
    // An offer that runs fewer than three times is a special offer, shown on the home screen.
    const int SpecialOfferRuns = 3;
    /// <summary>
    /// Positions passed to ShopPanelDB.SetShopPos; they must match the order of the shop's tabs.
    /// </summary>
    const int CratesTab = 3;
    const int OffersTab = 4;

    public ShowHidePaneleFade? _screen;
    public Button? _equipmentButton;
    public Button? _profileButton;
    public Button? _shopDiamonds;
    public Button? _shopSeason;
    public Button? _specialOfferButton;
    public Button? _storeButton;
    public Button? _formButton;
    public GameObject? _specialOffer;
    public SnapScrollRect? _carousel;
    public FeaturedItem? FeaturedItem;
    public ImageLoader? _weaponIcon;
    public ImageLoader? _armorIcon;
    public ImageLoader? _maskIcon;
    public Text? SeasonText;
    public Text? SeasonTimer;
    public Text? _seassonPassText;
    public Text? Timer;
    public Text? Health;
    public Text? ArmorValue;
    public Text? PlayerName;
    public Text? OrganizationName;
    public Text? Level;
    public ChangeValueExp? Expirience;
    public List<GameObject> LoautButtonsActive = [];
    public List<Button> LoadoutButtons = [];
    public List<CrateButton> CrateButtons = [];

    /// <summary>
    /// Seconds left in the running season; below 1, Update leaves the countdown alone.
    /// </summary>
    [NonSerialized] double _timerDuration;
    [NonSerialized] double _timerNextSeason;
    [NonSerialized] double _specialOffertimer;
    /// <summary>
    /// The offer on display, or null. It keeps its value after the countdown ends, which is why
    /// OnSpecialOfferClick also checks that the button is visible.
    /// </summary>
    [NonSerialized] UISpecialOffer? _shownSpecialOffer;
    /// <summary>
    /// Kept so that the next set-up can stop the running countdown before starting another.
    /// </summary>
    [NonSerialized] IEnumerator? _offerCountdown;
    [NonSerialized] bool _gamepadSubscribed;

    protected override void Start()
    {
        OnCustomEnable();
        Bind(_equipmentButton, Blocked(OnEquipmentClick));
        Bind(_profileButton, Blocked(OnProfileClick));
        Bind(_shopDiamonds, Blocked(OnShopDiamondsClick));
        Bind(_shopSeason, Blocked(OnShopSeasonClick));
        // Bound without Blocked, so it also works during the tutorial and plays no click sound
        // here; the carousel and the form button do the same.
        Bind(_specialOfferButton, OnSpecialOfferClick);
        Bind(_storeButton, Blocked(OnStorelClick));
        Bind(_formButton, OnFormClick);
        if (_carousel.Exists())
            _carousel.OnClick.AddListener(OnSpecialOfferClick);
        for (var i = 0; i < LoadoutButtons.Count; i++)
        {
            // A for loop's variable is shared by all closures made in it. Without this copy each
            // button would pass the final value of i, which is LoadoutButtons.Count.
            var slot = i;
            Bind(LoadoutButtons[i], Blocked(() => SetLoadoutOnClick(slot)));
        }
    }

    public void OnCustomEnable()
    {
        SetParameters();
        SetUpSpecialOffer();
        ProcessGamepadInput(true);
    }

    /// <summary>
    /// Leaves the gamepad subscription alone, unlike OnCustomEnable.
    /// </summary>
    public void OnRefresh()
    {
        SetParameters();
        SetUpSpecialOffer();
    }

    public void OnCustomDisable() => ProcessGamepadInput(false);

    protected override void OnDestroy() => ProcessGamepadInput(false);

    protected override void Update()
    {
        // Time on an inactive screen is not subtracted here; SetUpSeason makes up for it by
        // working out the seconds afresh from the server's time.
        if (!_screen.Exists() || !_screen.IsActive)
            return;
        var dt = Time.deltaTime;
        if (_timerDuration >= 1)
        {
            _timerDuration -= dt;
            WidgetFill.Set(SeasonTimer, LocalizationController.GetSingleText("Ends_In") + " " + Data.FormatTimeDays(_timerDuration));
        }
        // Between seasons the countdown takes over SeasonText, and the separate timer label is
        // hidden.
        if (_timerNextSeason >= 1)
        {
            _timerNextSeason -= dt;
            WidgetFill.Set(SeasonText, LocalizationController.GetSingleText("Next_Season_In") + " " + Data.FormatTimeDays(_timerNextSeason));
            if (SeasonTimer.Exists() && SeasonTimer.gameObject.activeSelf)
                SeasonTimer.gameObject.SetActive(false);
        }
    }

    public void SetParameters()
    {
        if (Data.CurrentLoadoutEntry() is { } loadout && Data.Item_Weapon_Primary.TryGetValue(loadout.PrimaryWeapon, out var weapon) && _weaponIcon.Exists())
        {
            _weaponIcon.ForceReset();
            // A weapon without a skin name shows its default picture.
            _weaponIcon.ImageNameNew = string.IsNullOrEmpty(weapon.CurrentSkin) ? ResourceManagerUI.GetWeaponPath(loadout.PrimaryWeapon) : weapon.CurrentSkin;
        }
        // The armour and mask entries show what the loadout wears, in its skin, not the starting items.
        if (Data.CurrentLoadoutEntry() is { Armor: { } armour, Mask: { } mask })
        {
            _armorIcon?.ShowImage(Worn(Data.GetCurrentArmorSkin(armour), ResourceManagerUI.GetArmorPath(armour)));
            _maskIcon?.ShowImage(Worn(Data.GetCurrentMaskSkin(mask), ResourceManagerUI.GetMaskPath(mask)));
        }
        Set3dObjectPosition.AditionalPositionName = Set3dObjectPosition.Normal;
        if (ResourceManagerUI.Instance is { } ui && ui.Exists() && ui.previrewObjectSetup.Exists())
            ui.previrewObjectSetup.ActivateSetup(Preset);
        UINotificationControl.RefreshNotifications();
        SetUpSeason();
        SetUpCrates();
        SetUpPlayerStats();
        SetUpLoadout();
    }

    public void SetUpSeason()
    {
        // Without a season configuration the timers and the season text stay untouched, but the
        // pass label is still set.
        if (RuntimeData.SeasonConfig is { } season)
        {
            if (season.CurrentIsActive)
            {
                _timerDuration = SecondsUntil(season.Ends);
                // The translation carries the placeholder "#NUMBER%", replaced here by the
                // counter, so each language can place the number where it needs to.
                WidgetFill.Set(SeasonText, LocalizationController.GetSingleText("SP_Season").Replace("#NUMBER%", season.Counter.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
            }
            else
                _timerNextSeason = SecondsUntil(season.Starts);
        }
        WidgetFill.Set(_seassonPassText, LocalizationController.GetSingleText(SeasonPassOwned() ? "Already_Purchased" : "SP_Get_Premium_Rewards"));
    }

    // Each slot shows the crate the profile holds at its own place, by the rule its frame refresh keeps to.
    public void SetUpCrates()
    {
        foreach (var button in CrateButtons)
            if (button.Exists())
                button.Follow();
    }

    public void SetUpPlayerStats()
    {
        WidgetFill.Set(PlayerName, Data.Player.DisplayName ?? string.Empty);
        WidgetFill.Set(OrganizationName, Data.IsInClan() ? Data.Player.Clan?.Name ?? string.Empty : LocalizationController.GetSingleText("No_Organization"));
        // Health and levels are read through the configuration, which the menu may show before it arrives.
        if (MetaData.Upgrades is null)
            return;
        var armor = Data.CurrentLoadoutEntry()?.Armor;
        // Strength is 0 both when no armour is worn and when its name is not in the list.
        var strength = armor is null ? 0 : Data.UI_UXGetAllArmors().FirstOrDefault(a => a.Name == armor)?.Strenght ?? 0;
        WidgetFill.Set(Health, Data.GetPlayerHP_UI(Data.Player).ToString("n0", CultureInfo.CurrentCulture));
        WidgetFill.Set(ArmorValue, strength.ToString("n0", CultureInfo.CurrentCulture));
        var inventory = DataUI.GetUIInventoryModel();
        if (Expirience.Exists())
            Expirience.SetInstant(inventory.XP, inventory.XPToNextLevel);
        WidgetFill.Set(Level, inventory.Level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Marks the slot in use; only the slots the profile holds are offered.</summary>
    public void SetUpLoadout()
    {
        EquipmentPanel.MarkSlot(LoautButtonsActive);
        // Slots are shown by index: with 2 loadouts held and 4 buttons, buttons 0 and 1 show and 2
        // and 3 are hidden. No loadout list hides them all.
        var held = Data.Player.CurrentLoadout?.Count ?? 0;
        for (var i = 0; i < LoadoutButtons.Count; i++)
            if (LoadoutButtons[i].Exists())
                LoadoutButtons[i].gameObject.SetActive(i < held);
    }

    public void SetUpSpecialOffer()
    {
        // The old countdown must stop first. Two routines would both subtract from
        // _specialOffertimer each frame and run it down twice as fast.
        if (_offerCountdown is not null)
            StopRoutine(_offerCountdown);
        _offerCountdown = null;
        var offers = Data.SetOffersUI(GetOfferFrom.Shop);
        // Takes the first profile offer with fewer than 3 runs: of 5, 2 and 1, the one with 2 is
        // chosen.
        var special = (Data.Player.Offers ?? []).FirstOrDefault(o => o.RunningTime < SpecialOfferRuns);
        // The profile's offer is matched to its display model by name, Header against OfferName.
        // With no match nothing is shown, and later offers are not tried.
        _shownSpecialOffer = special is null ? null : offers.FirstOrDefault(o => o.OfferName == special.Header);
        if (_shownSpecialOffer is null)
        {
            ShowSpecialOffer(false);
            return;
        }
        ShowSpecialOffer(true);
        if (_carousel.Exists() && FeaturedItem.Exists())
        {
            // Refreshes run this again, so the earlier pages are removed before new ones are
            // added.
            _carousel.ClearItems();
            foreach (var item in _shownSpecialOffer.OfferItems ?? [])
            {
                var page = Instantiate(FeaturedItem.gameObject, _carousel.transform);
                // Switched on explicitly, so the page shows even if the template it is copied from
                // is inactive.
                page.SetActive(true);
                if (page.GetComponent<RectTransform>() is { } rect)
                    _carousel.AddItem(rect);
                page.GetComponent<FeaturedItem>()?.SetUpFeaturedItem(item.Icon ?? string.Empty, item.CardType, item.Quantity, item.RewardType);
            }
        }
        // Set before the routine starts, because the routine counts this field down.
        _specialOffertimer = _shownSpecialOffer.OfferDuration;
        _offerCountdown = SpecialOfferCountdown();
        StartRoutine(_offerCountdown);
    }

    IEnumerator SpecialOfferCountdown()
    {
        // An offer with a duration of 1 or less skips the loop, and its panel is hidden straight
        // away.
        while (_specialOffertimer > 1)
        {
            _specialOffertimer -= Time.deltaTime;
            WidgetFill.Set(Timer, LocalizationController.GetSingleText("Ends_In") + " " + Data.FormatTimeDays(_specialOffertimer));
            yield return new WaitForEndOfFrame();
        }
        WidgetFill.Set(Timer, string.Empty);
        ShowSpecialOffer(false);
    }

    public void OnEquipmentClick() => ViewControl.Control?.ShowEquipmentView();

    public void OnProfileClick()
    {
        if (ViewControl.Control is not { } router || !router.Exists())
            return;
        router.ResetProfileID();
        router.ShowProfilePopup();
    }

    /// <summary>The shop on its special offers when the player has some, else on its crates.</summary>
    public void OnStorelClick()
    {
        // The shop is opened before its panel is looked up, and the search includes inactive
        // objects.
        ViewControl.Control?.ShowShopCardView();
        var shop = FindObjectOfType<ShopPanelDB>(true);
        // Any offer in the profile leads to the offers tab, whatever its RunningTime; a null or
        // empty list leads to the crates.
        if (shop.Exists())
            shop.SetShopPos(Data.Player.Offers is { Count: > 0 } ? OffersTab : CratesTab);
        LogPressed("Safehouse_StoreButton");
    }

    public void OnFormClick() => ViewControl.Control?.ShowGoogleFormPopup();

    public void OnShopDiamondsClick()
    {
        ViewControl.Control?.ShowShopCardView();
        LogPressed("Safehouse_ShopDiamondsButton");
    }

    public void OnShopSeasonClick()
    {
        // An owned pass ends the click here, so no popup opens and no press is logged.
        if (SeasonPassOwned())
        {
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Already_Purchased"));
            return;
        }
        ViewControl.Control?.ShowSeasonPassPopup();
        LogPressed("Safehouse_ShopSeasonButton");
    }

    public void OnSpecialOfferClick()
    {
        // Guards against a click with no offer, or one arriving through the carousel while the
        // offer's button is hidden.
        if (_shownSpecialOffer is null || !_specialOfferButton.Exists() || !_specialOfferButton.gameObject.activeInHierarchy)
            return;
        // The offer is handed over through this static field, so it is set before the popup is
        // requested.
        EquipItem.OfferToBuy = _shownSpecialOffer;
        PopupController.Instance?.ShopPopupInOrder(ViewControl.OfferPopupName);
    }

    public void SetLoadoutOnClick(int loadout) => FindObjectOfType<EquipmentPanel>(true)?.SetLoadoutOnClick(loadout);

    public void ProcessGamepadInput(bool subscribe)
    {
        // The flag makes repeated calls harmless: Start and a later enable add the handler once,
        // and a destroy after a disable finds nothing left to remove.
        if (PlayerControl.CurrentPlayerControls != PlayerControl.PlayerControls.Gamepad || subscribe == _gamepadSubscribed)
            return;
        var action = GamepadInput.PlayerControls.Gameplay.Action;
        if (subscribe)
            action.performed += OnPlayClicked;
        else
            action.performed -= OnPlayClicked;
        _gamepadSubscribed = subscribe;
    }

    /// <summary>
    /// The gamepad's action button stands in for a click on the play button, if the scene has one.
    /// </summary>
    void OnPlayClicked(InputAction.CallbackContext context)
    {
        Debug.Log("TRIGGER");
        FindObjectOfType<SafehousePlayButton>()?.OnClick();
    }

    /// <summary>
    /// The offer and the two shop buttons exclude each other: showing one side hides the other.
    /// </summary>
    void ShowSpecialOffer(bool shown)
    {
        WidgetFill.Show(_specialOffer, shown);
        WidgetFill.Show(_shopDiamonds.Exists() ? _shopDiamonds.gameObject : null, !shown);
        WidgetFill.Show(_shopSeason.Exists() ? _shopSeason.gameObject : null, !shown);
    }

    // An item that has never changed skin holds no skin name and wears its original.
    static string Worn(string skin, string original) => string.IsNullOrEmpty(skin) ? original : skin;

    /// <summary>
    /// A missing season record or pass counts as not owned.
    /// </summary>
    static bool SeasonPassOwned() => Data.Player.SeasonRewards?.Current?.PassType is Pass.Regular or Pass.Premium;

    /// <summary>
    /// With the server at 10:00 and the moment at 12:00 this gives 7200. An unknown server time
    /// gives 0 and a past moment a negative number; both are below 1, so Update does not count them
    /// down.
    /// </summary>
    static double SecondsUntil(DateTime moment) => Data.ServerTime is { } now ? (moment - now).TotalSeconds : 0;

    static void LogPressed(string button)
    {
        // Without a current screen name the press is not logged.
        if (ViewControl.Control is { CurrentScreenName: { Length: > 0 } screen })
            AnalyticsHelper.LogPressedButton(button, screen);
    }

    // The tutorial keeps these entries shut: they answer with a note and do nothing else.
    static Action Blocked(Action action) => () =>
    {
        if (Data.TutorialMode())
        {
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText(LockedKey));
            return;
        }
        AudioController.PlaySound("MenuClick1");
        action();
    };

    static void Bind(Button? button, Action action)
    {
        if (button.Exists())
            button.onClick.AddListener(action);
    }
}
