/*
 * Turns one product of an offer into a tile with a name, a picture, a count and a frame colour.
 * SetUpItem starts from the raw icon string and lets the reward type replace parts of it, with
 * CardTile having the last word for cards. It also keeps the product in _previewItem, so
 * PpreviewItem does nothing until SetUpItem has run. The popup calls take only a flag, so the
 * previewed product travels through the shared EquipItem.ItemToBuy.
 */
using Engine.UI;
using static Enumerations;

/// <summary>One product of an offer as a small tile; its info button previews the product in the buy popup of its kind.</summary>
public class OfferProduct : Behaviour
{
    // The ui bundle's names for the currency pictures of an offer tile.
    const string CashPicture = "money_02";

    public ImageLoader? ProductIcon;
    public Image? ProductFrame;
    public Text? Quantity;
    public Text? ItemName;
    public GameObject? InfoButton;
    /// <summary>
    /// Frame colours by card rarity and product kind; one left unset stays white, like the frame of
    /// a kind that SetUpItem does not list.
    /// </summary>
    public Color CommonCard = Color.white;
    public Color RareCard = Color.white;
    public Color EpicCard = Color.white;
    public Color LegendaryCard = Color.white;
    public Color Crate = Color.white;
    public Color Cash = Color.white;
    public Color Diamonds = Color.white;

    UISpecialOfferItem? _previewItem;

    public void SetUpItem(UISpecialOfferItem item)
    {
        // Hidden first and shown again only for cards and crates, so a tile filled a second time
        // does not keep the button of its former product.
        if (InfoButton.Exists())
            InfoButton.SetActive(false);
        _previewItem = item;
        // Name and picture both start as the icon, so a reward type without a case below still
        // shows something; a null icon becomes an empty string.
        var icon = item.Icon ?? string.Empty;
        var name = icon;
        var picture = icon;
        var colour = Color.white;
        switch (item.RewardType)
        {
            case RewardType.Card:
                ShowInfo();
                colour = item.Rarity switch
                {
                    CardRarity.Common => CommonCard,
                    CardRarity.Rare => RareCard,
                    CardRarity.Epic => EpicCard,
                    CardRarity.Legendary => LegendaryCard,
                    _ => Color.white,
                };
                break;
            case RewardType.Crate:
                ShowInfo();
                colour = Crate;
                break;
            case RewardType.Diamonds:
                // The picture depends on the amount, unlike cash, which has a single one.
                picture = ResourceManagerUI.GetDiamondsPath(item.Quantity);
                name = LocalizationController.GetSingleText("Diamonds");
                colour = Diamonds;
                break;
            case RewardType.Cash:
                name = LocalizationController.GetSingleText("Cash");
                picture = CashPicture;
                colour = Cash;
                break;
        }
        if (ProductFrame.Exists())
            ProductFrame.color = colour;
        // A crate's icon is read as a CrateType name: "Gold" gives that crate's localised name,
        // and text that does not parse is shown as it is. Crates get no count, and diamonds or
        // cash show one only above 1.
        var quantity = string.Empty;
        if (item.RewardType == RewardType.Crate)
            name = Enum.TryParse<CrateType>(icon, out var crate) ? Data.GetLocalizedCrateNameToUpper(crate) : icon;
        else if (item.Quantity > 1)
            quantity = ShopPrice.Quantity(item.Quantity);
        // Has to come last, because it replaces the name, picture and count worked out above.
        if (item.RewardType == RewardType.Card)
            (name, picture, quantity) = CardTile(item, icon, quantity);
        SetText(Quantity, quantity);
        SetText(ItemName, name);
        if (ProductIcon.Exists())
            ProductIcon.ShowImage(picture);
    }

    // Skins show the skin's own name; weapons, armour and masks their model picture and always a count.
    (string Name, string Picture, string Quantity) CardTile(UISpecialOfferItem item, string icon, string quantity)
    {
        switch (item.CardType)
        {
            // Relies on the order of the CardType values: skin kinds must rank at or after
            // WeaponSkin, and plain cards before it.
            case >= CardType.WeaponSkin:
                // The second part of the icon names the skin: "Rifle_Red" and "Rifle_Red_2" both
                // give "Red", and an icon without '_' is used whole.
                var parts = icon.Split('_');
                var skin = parts.Length > 1 ? parts[1] : icon;
                // The three listed skin kinds put their kind in the count's place; a later
                // CardType keeps the count passed in, which is blank for a quantity of 1.
                var label = item.CardType switch
                {
                    CardType.WeaponSkin => LocalizationController.GetSingleText("Collectable_Type_WeaponSkin"),
                    CardType.ArmorSkin => LocalizationController.GetSingleText("Collectable_Type_ArmorSkin"),
                    CardType.MaskSkin => LocalizationController.GetSingleText("Collectable_Type_MaskSkin"),
                    _ => quantity,
                };
                return (skin, icon, label);
            default:
                // For Mask the count is still written, but its label is hidden.
                if (Quantity.Exists())
                    Quantity.gameObject.SetActive(item.CardType != CardType.Mask);
                // Icon "Rifle" loads the picture "Rifle_Original". The count is formatted afresh
                // here, so a quantity of 1 is not left blank.
                return (icon, icon + "_Original", ShopPrice.Quantity(item.Quantity));
        }
    }

    /// <summary>Bound to the info button: the product in the buy popup of its kind, over the popup that shows the offer.</summary>
    public void PpreviewItem()
    {
        if (_previewItem is not { } item || ViewControl.Control is not { } router || !router.Exists())
            return;
        // A new item for each preview, marked OfferPreview and without a short code; each case
        // below fills just the fields for its kind.
        var preview = new UIDailyDealItem { ShortCode = null, LastScreen = LastScreen.OfferPreview };
        EquipItem.ItemToBuy = preview;
        switch (item.RewardType)
        {
            case RewardType.Crate:
                (preview.Reward, preview.Price, preview.Currency) = (item.Icon, -1, Currency.Diamonds);
                router.ShowBuyCratePopUp(true);
                break;
            case RewardType.Cash:
                (preview.Reward, preview.Quantity) = (LocalizationController.GetSingleText("Season_Cash"), item.Quantity);
                router.ShowBuyCashPopUp(true);
                break;
            case RewardType.Diamonds:
                (preview.Reward, preview.Quantity) = (LocalizationController.GetSingleText("Season_Diamonds"), item.Quantity);
                router.ShowBuyDiamondsPopUp(true);
                break;
            case RewardType.Card:
                (preview.Reward, preview.Quantity, preview.Rarity, preview.CardType) = (item.Icon, item.Quantity, item.Rarity, item.CardType);
                router.ShowBuyCardPopUp(true);
                break;
        }
    }

    void ShowInfo()
    {
        if (InfoButton.Exists())
            InfoButton.SetActive(true);
    }

    static void SetText(Text? label, string value)
    {
        if (label.Exists())
            label.text = value;
    }
}
