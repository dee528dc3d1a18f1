/*
 * Draws one deal slot and opens the popup that sells it. SetUpButton and SetUpEmptySlot first
 * clear what an earlier deal may have left on, then choose one look in a fixed order: locked, not
 * available, or the reward with its price or bought mark. They also set _itemToBuy, which OnClick
 * reads to pick the popup. Offer then copies it to EquipItem.ItemToBuy, where the popup looks for
 * its item. Tints scale from alphas captured once, so a slot can be set up repeatedly without
 * fading.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// One daily-deal slot of the shop: a card, crate, diamonds or cash for diamonds, cash or free; locked by region,
/// not available, on offer or bought. A tap opens the buy popup of its kind.
/// </summary>
public class DailyDealButton : Behaviour
{
    static readonly Vector2 CardPicture = new(290.3808f, 145.1904f);
    static readonly Vector2 CratePicture = new(120f, 120f);
    static readonly Vector2 DiamondsPicture = new(225f, 150f);
    static readonly Vector2 CashPicture = new(220f, 220f);
    static readonly Vector2 CurrencyPictureAt = new(0f, -15f);
    static readonly Vector3 CardQuantityAt = new(-7f, 25f, 0f);
    static readonly Vector3 CurrencyQuantityAt = new(-7f, 0f, 0f);

    public ImageLoader? ItemIcon;
    public RectTransform? ImageTransform;
    public Sprite? CurrencyDiamondsIcon;
    public Sprite? CurrencyCashIcon;
    public GameObject? ItemName;
    public GameObject? ItemBar;
    public GameObject? ItemLevel;
    public GameObject? ItemLocked;
    public GameObject? ItemNotAvailable;
    public GameObject? Free;
    public GameObject? InGameCurrency;
    public GameObject? Finished;
    public GameObject? Check;
    public PlayAdButton? AdButton;
    public Text? AdsText;
    public Text? FinishedText;
    public Text? ItemNameText;
    public Text? ItemLevelText;
    public Text? ItemCardText;
    public Text? QuantityCount;
    public RectTransform? QuantityTransform;
    public Text? SkinLabel;
    public ChangeValue? Price;
    public Image? Currency;
    public Image? Bar;
    public Image? UpgradeBar;
    public Image[] ImagesToChangeColorLight = [];

    /// <summary>
    /// Alphas of the light images before their first tint, index for index with
    /// ImagesToChangeColorLight; a missing image holds 1 so that the indexes stay aligned.
    /// </summary>
    List<float> _startAlpha = [];
    /// <summary>
    /// Null for an empty or not available slot. A locked or bought deal stays stored, which is why
    /// OnClick tests SlotUnlocked and Offer tests Purchased.
    /// </summary>
    UIDailyDealItem? _itemToBuy;

    /// <summary>The deal a tap buys; none for a slot that cannot be bought.</summary>
    public UIDailyDealItem? ItemToBuy => _itemToBuy;

    public void Init()
    {
        // Captured before the first tint and then kept: a later capture would read alphas already
        // scaled, and the images would fade with each setup.
        if (_startAlpha.Count == 0)
            _startAlpha = [.. ImagesToChangeColorLight.Select(i => i.Exists() ? i.color.a : 1f)];
    }

    /// <summary>
    /// Replaces each image's colour and scales the alpha by its starting value: a tint alpha of 0.8
    /// on an image that began at 0.5 gives 0.4. The image array must not grow after the first Init,
    /// since _startAlpha is read with the same index.
    /// </summary>
    public void SetColorLight(Color colour)
    {
        Init();
        for (var i = 0; i < ImagesToChangeColorLight.Length; i++)
            if (ImagesToChangeColorLight[i].Exists())
                ImagesToChangeColorLight[i].color = colour with { a = colour.a * _startAlpha[i] };
    }

    /// <summary>
    /// Multiplies the current alpha of the first light image, so it has to follow a fresh
    /// SetColorLight. Called twice in a row with 0.5, it would take an alpha of 1 down to 0.25.
    /// </summary>
    public void SetDotsAlpha(float alpha)
    {
        if (ImagesToChangeColorLight.Length > 0 && ImagesToChangeColorLight[0] is { } dots && dots.Exists())
            dots.color = dots.color with { a = dots.color.a * alpha };
    }

    public void SetUpButton(UIDailyDealItem item)
    {
        Init();
        _itemToBuy = item;
        // The cash and crate popups reset Index to -1 for standard goods, so this mark lets the
        // deal keep its own index.
        item.VirtualGoodType = VirtualGoodType.DailyDeal;
        ClearLook();
        SetText(ItemNameText, (item.Reward ?? string.Empty).Replace('_', ' '));
        if (ImageTransform.Exists())
            ImageTransform.anchoredPosition = Vector2.Zero;
        if (!item.Purchased && AdButton.Exists())
            AdButton.DisableAdButton();
        var ui = ResourceManagerUI.Instance;
        // The lock is tested first, so a locked slot shows its unlock level even if its deal would
        // also be unavailable.
        if (!item.SlotUnlocked)
        {
            ShowLocked(item.SlotUnlocksAtRank);
            return;
        }
        // A bought deal skips the availability test, because buying can itself make it fail: a
        // mask just bought is now owned, yet the slot must show it as bought.
        if (!item.Purchased && !IsAvailable(item))
        {
            ShowNotAvailable();
            return;
        }
        // An earlier locked or not available look may have hidden the picture on this same button.
        ShowPicture(true);
        ShowReward(item, ui);
        if (!item.Purchased)
            ShowPrice(item);
        else
        {
            // Has to run after ShowReward, which may turn on the bar, level and quantity that a
            // bought deal hides.
            Show(true, Finished, Check);
            Show(false, ItemBar, ItemLevel);
            ShowQuantity(false);
            SetText(FinishedText, LocalizationController.GetSingleText(item.Currency == Enumerations.Currency.Free ? "COLLECTED!" : "Daily_Deal_Purchased"));
            // A bought deal may be stocked again once by an ad; the button itself decides which deals qualify.
            if (item.Currency != Enumerations.Currency.Free && !item.AdRefreshed && AdButton.Exists())
            {
                SetText(AdsText, LocalizationController.GetSingleText("Reload_Stock"));
                AdButton.EnableAdButton(item);
            }
        }
    }

    /// <summary>A slot the day's deals leave empty: locked until its rank, then not available.</summary>
    public void SetUpEmptySlot(int unlocksAtRank)
    {
        Init();
        _itemToBuy = null;
        ClearLook();
        if (Data.Player.Region < unlocksAtRank)
            ShowLocked(unlocksAtRank);
        else
            ShowNotAvailable();
    }

    /// <summary>
    /// Picture, bar, level and quantity are not reset here, so a new look has to set them itself.
    /// </summary>
    void ClearLook()
    {
        Show(false, Free, InGameCurrency, Finished, ItemLocked, ItemNotAvailable, Check);
        if (SkinLabel.Exists())
            SkinLabel.enabled = false;
        if (UpgradeBar.Exists())
            UpgradeBar.gameObject.SetActive(false);
    }

    void ShowLocked(int unlocksAtRank)
    {
        Show(false, ItemName, ItemBar, ItemLevel);
        Show(true, Finished, ItemLocked);
        ShowPicture(false);
        ShowQuantity(false);
        // The localized text carries the marker #NUMBER%, which is replaced by the player level
        // that belongs to the region, not by the region number.
        SetText(FinishedText, LocalizationController.GetSingleText("Unlock_Level")
            .Replace("#NUMBER%", Data.PlayerLevelForRegion(unlocksAtRank).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        var ui = ResourceManagerUI.Instance;
        Tint(ui?.CommonColor, ui?.CommonDotsAlpha);
    }

    void ShowNotAvailable()
    {
        Show(false, ItemName, ItemBar, ItemLevel, ItemLocked);
        Show(true, Finished, ItemNotAvailable);
        ShowPicture(false);
        SetText(FinishedText, LocalizationController.GetSingleText("Daily_Deal_Not_Available"));
        var ui = ResourceManagerUI.Instance;
        Tint(ui?.CommonColor, ui?.CommonDotsAlpha);
        ShowQuantity(false);
        // Drops the deal SetUpButton stored earlier, so OnClick returns at once on a tap.
        _itemToBuy = null;
    }

    /// <summary>
    /// A deal the player can no longer use: a skin crate with nothing left to draw, a weapon or armour card already at
    /// the top level of its rarity, or a mask or skin already owned.
    /// </summary>
    public static bool IsAvailable(UIDailyDealItem item)
    {
        var reward = item.Reward ?? string.Empty;
        // Weapon and armour cards are judged by level: one not yet owned is available, while one
        // owned at level 10 of 10 is not. Masks and skins are judged by ownership, and being found
        // in one of the four inventories is enough to rule them out. Whatever has no rule here
        // counts as available.
        return item.RewardType switch
        {
            RewardType.Crate => reward switch
            {
                nameof(CrateType.MaskAndSkin) => Data.CanGetVanityItem(),
                nameof(CrateType.WeaponSkin) => Data.CanGetWeaponSkins(),
                _ => true,
            },
            RewardType.Card => item.CardType switch
            {
                CardType.Primary or CardType.Secondary or CardType.Armor =>
                    !Data.Item_Upgradable.TryGetValue(reward, out var owned) || owned.Level < Data.MaxLevel(reward),
                CardType.Mask or CardType.WeaponSkin or CardType.ArmorSkin or CardType.MaskSkin =>
                    !Data.Item_Weapon_Skin.ContainsKey(reward) && !Data.Item_Armor_Skin.ContainsKey(reward)
                    && !Data.Item_Mask.ContainsKey(reward) && !Data.Item_Mask_Skin.ContainsKey(reward),
                _ => true,
            },
            _ => true,
        };
    }

    void ShowReward(UIDailyDealItem item, ResourceManagerUI? ui)
    {
        var reward = item.Reward ?? string.Empty;
        switch (item.RewardType)
        {
            case RewardType.Card:
                // The test names the cosmetic kinds, so a card type outside that list is treated
                // like a weapon or armour, with bar, level and count.
                var weaponOrArmour = item.CardType is not (CardType.Mask or CardType.WeaponSkin or CardType.ArmorSkin or CardType.MaskSkin);
                Show(weaponOrArmour, ItemBar, ItemLevel);
                ShowQuantity(weaponOrArmour);
                // A cosmetic reward shows the second piece of its name, so "A_B_C" reads "B".
                // Without an underscore, the name set in SetUpButton stays.
                if (weaponOrArmour)
                    SetText(QuantityCount, "x " + item.Quantity.ToString(CultureInfo.InvariantCulture));
                else if (reward.Split('_') is { Length: > 1 } parts)
                    SetText(ItemNameText, parts[1]);
                ShowSkinLabel(item.CardType);
                SetPicture(CardPictureName(item.CardType, reward), CardPicture, Vector2.Zero);
                SetText(ItemLevelText, item.Level.ToString(CultureInfo.InvariantCulture));
                SetText(ItemCardText, item.CurrentNumberOfCards.ToString(CultureInfo.InvariantCulture) + "/" + item.NumberOfCardsForUpgrade.ToString(CultureInfo.InvariantCulture));
                FillBar(item.CurrentNumberOfCards, item.NumberOfCardsForUpgrade);
                Tint(ui?.RarityColors.GetValueOrDefault(item.Rarity), ui?.RarityDotsAlpha.GetValueOrDefault(item.Rarity));
                // Diamonds and cash place this same label elsewhere, so a card has to set its
                // position again.
                if (QuantityTransform.Exists())
                    QuantityTransform.localPosition = CardQuantityAt;
                break;
            case RewardType.Crate:
                Show(false, ItemBar, ItemLevel);
                SetPicture(reward, CratePicture, Vector2.Zero);
                // A reward that does not parse as a crate type keeps the name SetUpButton made
                // from its text.
                if (Enum.TryParse<CrateType>(reward, out var crate))
                    SetText(ItemNameText, Data.GetLocalizedCrateNameToUpper(crate));
                Tint(ui?.CommonColor, ui?.CommonDotsAlpha);
                ShowQuantity(false);
                break;
            case RewardType.Diamonds:
                Show(false, ItemBar, ItemLevel);
                Tint(ui?.DiamondsColor, ui?.DiamondsDotsAlpha);
                SetPicture(ResourceManagerUI.GetDiamondsPath(item.Quantity), DiamondsPicture, CurrencyPictureAt);
                ShowCurrencyQuantity(item.Quantity);
                break;
            case RewardType.Cash:
                Show(false, ItemBar, ItemLevel);
                Tint(ui?.CashColor, ui?.CashDotsAlpha);
                SetPicture(ResourceManagerUI.GetCashPath(item.Quantity), CashPicture, CurrencyPictureAt);
                ShowCurrencyQuantity(item.Quantity);
                break;
        }
    }

    /// <summary>
    /// Skins use the reward name itself as the picture name. A type not listed gets a suffix, so
    /// "Foo" asks for "Foo_Icon".
    /// </summary>
    static string CardPictureName(CardType type, string reward) => type switch
    {
        CardType.Primary or CardType.Secondary => ResourceManagerUI.GetWeaponPath(reward),
        CardType.Armor => ResourceManagerUI.GetArmorPath(reward),
        CardType.Mask => ResourceManagerUI.GetMaskPath(reward),
        CardType.WeaponSkin or CardType.MaskSkin or CardType.ArmorSkin => reward,
        _ => reward + "_Icon",
    };

    void ShowSkinLabel(CardType type)
    {
        var key = type switch
        {
            CardType.Mask => "Menu_Footer_Mask",
            CardType.WeaponSkin => "WEAPON SKIN",
            CardType.MaskSkin => "Mask_Skin",
            CardType.ArmorSkin => "Card_Type_Armor_Skin",
            _ => null,
        };
        // ClearLook has already turned the label off, so a kind without a key can simply return.
        if (key is null || !SkinLabel.Exists())
            return;
        SkinLabel.enabled = true;
        SkinLabel.text = LocalizationController.GetSingleText(key);
    }

    // No cards: empty; past the need: full with the upgrade mark; else the share of the need.
    void FillBar(int cards, int need)
    {
        if (!Bar.Exists())
            return;
        // The order of the tests keeps a need of 0 away from the division: no cards gives an empty
        // bar, and some cards give a full one. The cast keeps the fraction, so 3 of 10 fills 0.3
        // where integer division would give 0.
        Bar.fillAmount = cards == 0 ? 0f : cards >= need ? 1f : (float)cards / need;
        // Strictly more than the need: at 10 of 10 the bar is full but the mark stays hidden, and
        // at 11 it appears.
        if (UpgradeBar.Exists())
            UpgradeBar.gameObject.SetActive(cards > need);
    }

    void ShowPrice(UIDailyDealItem item)
    {
        // Another currency shows neither a price nor the free mark, since ClearLook has hidden
        // both.
        switch (item.Currency)
        {
            // The enum is qualified because the Image field Currency hides its short name inside
            // this class.
            case Enumerations.Currency.Diamonds or Enumerations.Currency.Cash:
                Show(true, InGameCurrency);
                if (Currency.Exists())
                    Currency.sprite = item.Currency == Enumerations.Currency.Diamonds ? CurrencyDiamondsIcon : CurrencyCashIcon;
                if (Price.Exists())
                    Price.SetInstant(item.Price);
                break;
            case Enumerations.Currency.Free:
                Show(true, Free);
                break;
        }
    }

    public void OnClick()
    {
        // Stops taps on an empty slot and on a locked one, whose deal is still stored. A bought
        // deal gets past this test and is stopped in Offer.
        if (_itemToBuy is not { SlotUnlocked: true } item)
            return;
        switch (item.RewardType)
        {
            case RewardType.Card:
                OnWantBuyCard();
                break;
            case RewardType.Crate:
                OnWantBuyCrate();
                break;
            case RewardType.Diamonds:
                OnWantBuyDiamonds();
                break;
            case RewardType.Cash:
                OnWantBuyCash();
                break;
        }
    }

    public void OnWantBuyCard() => Offer(router => router.ShowBuyCardPopUp(false));

    public void OnWantBuyCrate()
    {
        // Must be set before the popup opens, because BuyPopup chooses its buttons and content
        // from LastScreen when it is enabled.
        if (_itemToBuy is { Purchased: false } item)
            item.LastScreen = LastScreen.Shop;
        Offer(router => router.ShowBuyCratePopUp(false));
    }

    public void OnWantBuyDiamonds() => Offer(router => router.ShowBuyDiamondsPopUp(false));

    public void OnWantBuyCash() => Offer(router => router.ShowBuyCashPopUp(false));

    void Offer(Action<ViewControl> open)
    {
        if (_itemToBuy is not { Purchased: false } item)
            return;
        // Stored before the popup opens, since the popup reads its item from here on enable; the
        // other way round it would show the previous selection. Without a ViewControl the item is
        // still selected, but nothing opens.
        EquipItem.ItemToBuy = item;
        if (ViewControl.Control.Exists())
            open(ViewControl.Control);
    }

    void Tint(Color? colour, float? dots)
    {
        // The colour goes first because SetDotsAlpha multiplies the alpha SetColorLight has just
        // written. Null values are skipped, so without a ResourceManagerUI the slot keeps its
        // previous tint.
        if (colour is { } c)
            SetColorLight(c);
        if (dots is { } d)
            SetDotsAlpha(d);
    }

    void SetPicture(string picture, Vector2 size, Vector2 at)
    {
        if (ImageTransform.Exists())
            (ImageTransform.sizeDelta, ImageTransform.anchoredPosition) = (size, at);
        if (ItemIcon.Exists())
            ItemIcon.ShowImage(picture);
    }

    void ShowPicture(bool state)
    {
        if (ItemIcon.Exists())
            ItemIcon.gameObject.SetActive(state);
    }

    void ShowCurrencyQuantity(int quantity)
    {
        ShowQuantity(true);
        SetText(QuantityCount, "x " + quantity.ToString(CultureInfo.InvariantCulture));
        if (QuantityTransform.Exists())
            QuantityTransform.localPosition = CurrencyQuantityAt;
    }

    void ShowQuantity(bool state)
    {
        if (QuantityCount.Exists())
            QuantityCount.gameObject.SetActive(state);
    }

    static void Show(bool state, params GameObject?[] views)
    {
        // Views that are not assigned are passed over, so callers can list parts a slot may lack.
        foreach (var view in views)
            if (view.Exists())
                view.SetActive(state);
    }

    static void SetText(Text? label, string value)
    {
        if (label.Exists())
            label.text = value;
    }
}
