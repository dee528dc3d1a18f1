/*
 * Runs a button of the power-ups popup from offer to purchase. The popup's panel turns catalogue
 * goods into offers with Offer and hands them to SetUpPowerUp, which must come first, because
 * OnClick does nothing while no offer is held. A tap dims the button, blocks the panel's start
 * button and passes the item to ShopControl. When that purchase ends or is refused, the panel sets
 * its buttons up again, so the price follows the number of power-ups the player then holds.
 */
using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>One power-up on offer before a heist: its name, bonus and the price of the next one; a tap buys it.</summary>
public class PowerupButton : Behaviour
{
    public Text? NameText;
    public Text? PriceText;
    public Text? DescriptionText;
    public Image? Icon;
    public Image? CuurrencyIcon;
    public GameObject? BuyEffect;
    public CanvasGroup? CanvasGroup;
    public List<Image> ImagesToChangeColor = [];
    public List<Text> TextToChangeColor = [];
    public Image? BacgroundFill;
    /// <summary>
    /// The panel's EnableAllButtons passes over a button while this is true; SetUpPowerUp clears it
    /// for the next offer.
    /// </summary>
    public bool Purchased;

    PowerupsPanel? _powerupPanel;
    PropertiesPowerup? _powerUp;

    static readonly Color PurchasedColour = new(1f, 1f, 1f, 0.8f);
    static readonly Color PurchasedFill = new(1f, 0.5f, 0f, 0.27f);

    static bool Arabic => LocalizationController.Language == LanguageCodes.SA;

    protected override void Start() => _powerupPanel = GetComponentInParent<PowerupsPanel>();

    /// <summary>The offer of a catalogue good; its description key names its bonus kind.</summary>
    public static PropertiesPowerup Offer(VirtualGood good) => new()
    {
        ShortCode = good.ShortCode,
        displayName = good.DisplayName,
        icon = good.Icon,
        description = good.PowerupType.ToString(),
        currencyType = good.CurrencyType,
        cost = [.. good.CostPerElo ?? [good.Cost]],
        rewardType = RewardType.Powerup,
        rewardQuantity = good.RewardQuantity,
        cardType = CardType.None,
        rarity = CardRarity.None,
        powerupType = good.PowerupType,
    };

    /// <summary>Shows <paramref name="powerUp"/> at the price of the next one; false when its cost list has no such step.</summary>
    public bool SetUpPowerUp(PropertiesPowerup powerUp)
    {
        _powerUp = powerUp;
        Purchased = false;
        Localised(NameText, LocalizationController.GetSingleText(powerUp.ShortCode ?? string.Empty));
        var held = Data.Player.Powerups?.Count ?? 0;
        // The count held is the index of the next price: with costs 0, 50, 100 and one held, the
        // price is 50. With three held no step is left, so false is returned and the panel hides
        // the button.
        var priced = held < powerUp.cost.Count;
        if (!priced)
            Debug.LogError($"The power-up {powerUp.ShortCode} has {powerUp.cost.Count} prices, none for a player holding {held}.");
        var price = priced ? powerUp.cost[held] : 0f;
        // A missing step also leaves the price at 0, so priced tells it apart: a dash for no
        // price, the FREE text for a real zero.
        if (price != 0f || !priced)
            WidgetFill.Set(PriceText, priced ? ((int)price).ToString(CultureInfo.CurrentCulture) : "-");
        else
            Localised(PriceText, LocalizationController.GetSingleText("FREE"));
        WidgetFill.Show(CuurrencyIcon?.gameObject, price != 0f);
        FitPrice();
        if (Icon.Exists())
            Icon.sprite = Resources.Load<Sprite>(IconPath(powerUp.powerupType));
        // The description is the bonus kind's enum name, so HP_Bonus looks up "Extra_HP_Bonus".
        Localised(DescriptionText, LocalizationController.GetSingleText("Extra_" + powerUp.description)
            .Replace("#NUMBER%", powerUp.rewardQuantity.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        return priced;
    }

    /// <summary>The menu's own pictograms stand for the three bonus kinds.</summary>
    static string IconPath(PowerupType type) => type switch
    {
        PowerupType.HP_Bonus => "Ui/Icons/Heal",
        PowerupType.Ammo_Bonus => "Ui/Icons/Reload",
        _ => "Ui/Icons/Explosion",
    };

    public PropertiesPowerup? GetPowerUp() => _powerUp;

    public void EnableButton()
    {
        if (CanvasGroup.Exists())
            (CanvasGroup.interactable, CanvasGroup.alpha) = (true, 1f);
    }

    public void SetToPurchased()
    {
        Purchased = true;
        if (CanvasGroup.Exists())
            (CanvasGroup.interactable, CanvasGroup.alpha) = (false, 1f);
        foreach (var image in ImagesToChangeColor.Where(i => i.Exists()))
            image.color = PurchasedColour;
        foreach (var text in TextToChangeColor.Where(t => t.Exists()))
            text.color = PurchasedColour;
        if (BacgroundFill.Exists())
            BacgroundFill.color = PurchasedFill;
        Localised(PriceText, LocalizationController.GetSingleText("Daily_Deal_Purchased"));
        WidgetFill.Show(CuurrencyIcon?.gameObject, false);
        FitPrice();
    }

    public void OnClick()
    {
        if (_powerUp is null || ShopControl.Instance is not { } shop)
            return;
        // Must precede the purchase: a refused start refreshes the panel at once and enables its
        // buttons, so dimming afterwards would leave this one dead.
        DisableThisButton();
        if (BuyEffect.Exists())
        {
            var effect = Instantiate(BuyEffect, Vector3.Zero, Quaternion.Identity, transform);
            if (effect.GetComponent<RectTransform>() is { } rect)
                rect.anchoredPosition3D = Vector3.Zero;
            effect.SetActive(true);
        }
        var item = new UIDailyDealItem { Index = -1, ShortCode = _powerUp.ShortCode };
        // Kept for later steps: the retry dialog and the purchase restarted after a cash
        // conversion both read the item from here.
        EquipItem.ItemToBuy = item;
        shop.BuyPowerup(item);
    }

    public void DisableThisButton()
    {
        // Covers a call made before Start has stored the panel.
        var panel = _powerupPanel ?? GetComponentInParent<PowerupsPanel>();
        if (panel is null)
            return;
        // The panel holds canvas groups by short code, and only for buttons it has shown, hence
        // the lookup that may find nothing.
        if (_powerUp?.ShortCode is { } code && panel.ButtonsCanvases.TryGetValue(code, out var group) && group.Exists())
            (group.interactable, group.alpha) = (false, 0.3f);
        panel.DisableStartButton();
    }

    /// <summary>
    /// Sizes the label to its current text, so it has to run after each change of the price.
    /// </summary>
    void FitPrice()
    {
        if (PriceText.Exists() && PriceText.GetComponent<RectTransform>() is { } rect)
            rect.sizeDelta = rect.sizeDelta with { X = PriceText.preferredWidth };
    }

    static void Localised(Text? label, string text)
    {
        if (!label.Exists())
            return;
        label.isRightToLeftText = Arabic;
        WidgetFill.Set(label, text);
    }
}
