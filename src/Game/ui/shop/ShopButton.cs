/*
 * Turns a catalogue good into a shop tile and into the item its buy popup sells. SetUpButtons asks
 * the store for the good by short code, and VirtualGoodDataCallback builds _itemToBuy from the
 * answer and fills the labels and picture. The tap handlers pass that item on through
 * EquipItem.ItemToBuy before they open the popup, and do nothing while it is null. A crate tile
 * can also be locked by its DisableMask.
 */
using Engine.UI;
using static Enumerations;

/// <summary>
/// A fixed product of a shop tab (a crate, a cash pack, a diamond pack), priced from the catalogue good its short code
/// names; a crate or cash pack opens its buy popup when tapped.
/// </summary>
public class ShopButton : Behaviour
{
    const string DoubleDiamonds = "DOUBLE";

    public string ShortCode = string.Empty;
    public string IconName = string.Empty;
    public Text? DisplayName;
    public Text? RewardQuantity;
    public Text? Cost;
    public Text? Arena;
    public ChangeValue? CostWithAnchor;
    public GameObject? CostGO;
    public GameObject? DisableMask;

    ImageLoader? _imageLoader;
    UIDailyDealItem? _itemToBuy;
    /// <summary>
    /// The short code as it was at the last SetUpButtons call; FillProduct looks in it for the
    /// doubled diamond pack.
    /// </summary>
    string _internalShortCode = string.Empty;

    public UIDailyDealItem? ItemToBuy => _itemToBuy;

    /// <summary>
    /// Inactive children are searched too, so a picture that starts hidden is still found.
    /// </summary>
    protected override void Awake() => _imageLoader = GetComponentInChildren<ImageLoader>(true);

    public void SetUpButtons()
    {
        _internalShortCode = ShortCode;
        Debug.Log("Shop button: " + _internalShortCode);
        IAPManager.Instance.GetVirtualGood(_internalShortCode, VirtualGoodDataCallback);
    }

    public void VirtualGoodDataCallback(VirtualGood good)
    {
        if (CostGO.Exists())
            CostGO.SetActive(true);
        // Clearing the item makes taps do nothing until a later answer brings a usable good; the
        // labels keep their last text.
        if (good.Status != Status.Initialized)
        {
            _itemToBuy = null;
            return;
        }
        // The item's price is rounded up to a whole number, so 4.99 becomes 5, while the Cost
        // label below formats the exact cost.
        _itemToBuy = new UIDailyDealItem
        {
            VirtualGoodType = VirtualGoodType.Standard,
            Price = (int)MathF.Ceiling(good.Cost),
            DisplayName = good.DisplayName,
            Rarity = good.Rarity,
            Quantity = good.RewardQuantity,
            ShortCode = good.ShortCode,
            Reward = good.Reward,
            Currency = good.CurrencyType,
        };
        // A card good gets its item but none of the labels or pictures below.
        if (good.RewardType == RewardType.Card)
            return;
        // FillProduct writes to DisplayName unchecked, so this test guards it; a tile without that
        // label gets no picture either.
        if (DisplayName.Exists())
            FillProduct(good);
        if (RewardQuantity.Exists())
            RewardQuantity.text = ShopPrice.Quantity(good.RewardQuantity);
        if (Cost.Exists())
            Cost.text = ShopPrice.Format(good.Cost, good.CurrencyCode);
        if (CostWithAnchor.Exists())
            CostWithAnchor.SetInstant(_itemToBuy.Price);
        if (Arena.Exists())
            Arena.text = LocalizationController.GetSingleText("Menu_Tier") + " " + Data.Player.Region;
    }

    void FillProduct(VirtualGood good)
    {
        switch (good.RewardType)
        {
            case RewardType.Diamonds:
                DisplayName!.text = LocalizationController.GetSingleText(good.DisplayName ?? string.Empty);
                // A doubled pack shows the picture of half its amount: 1000 diamonds use the
                // picture for 500. The quantity label still shows the full 1000.
                var shown = _internalShortCode.Contains(DoubleDiamonds, StringComparison.Ordinal) ? good.RewardQuantity / 2 : good.RewardQuantity;
                ShowPicture(ResourceManagerUI.GetDiamondsPath(shown));
                break;
            case RewardType.Cash:
                DisplayName!.text = LocalizationController.GetSingleText(good.DisplayName ?? string.Empty);
                ShowPicture(ResourceManagerUI.GetCashPath(good));
                break;
            default:
                // The display name is tried as a crate kind first, then the good's Reward parsed
                // as one; if both fail the kind is None.
                var name = good.DisplayName ?? string.Empty;
                // A good sold under a name of its own (the cash-bought heavy crate) still grants a crate kind.
                var crate = Data.GetCrateType(name) is not CrateType.None and var named ? named
                    : Enum.TryParse<CrateType>(good.Reward, out var granted) ? granted : CrateType.None;
                // Only these two names set the mask by what the player can get; other crates keep
                // the mask as it is.
                if (DisableMask.Exists())
                    DisableMask.SetActive(name switch
                    {
                        "Weapon Skin" => !Data.CanGetWeaponSkins(),
                        "Vanity Crate" => !Data.CanGetVanityItem(),
                        _ => DisableMask.activeSelf,
                    });
                // A set IconName wins; otherwise the crate kind in lower case is the picture name,
                // so SuperMagical gives supermagical.
                ShowPicture(IconName.Length > 0 ? IconName : crate.ToString().ToLowerInvariant());
                DisplayName!.text = Data.GetLocalizedCrateNameToUpper(crate);
                break;
        }
    }

    void ShowPicture(string picture)
    {
        if (_imageLoader.Exists())
            _imageLoader.ShowImage(picture);
    }

    public void OnWantBuyCrate()
    {
        // An active mask means the crate is locked, so the tap must not reach the popup.
        if (_itemToBuy is null || (DisableMask.Exists() && DisableMask.activeSelf))
            return;
        _itemToBuy.LastScreen = LastScreen.Shop;
        EquipItem.ItemToBuy = _itemToBuy;
        ViewControl.Control?.ShowBuyCratePopUp(false);
    }

    public void OnWantBuyCash()
    {
        if (_itemToBuy is null)
            return;
        EquipItem.ItemToBuy = _itemToBuy;
        ViewControl.Control?.ShowBuyCashPopUp(false);
    }
}
