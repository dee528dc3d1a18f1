using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The popup of a crate for sale: its picture and name, the player's tier, the cash range and the cards it holds, with
/// the rarer cards it certainly holds; skin and vanity crates tell what they draw instead.
/// </summary>
public class BuyCratePanel : BuyPopup
{
    // The information block moves up into the place of the cash line, which a crate bought with cash does not show.
    const float InformationLiftedY = 54f;

    public Image? FreeCrate;
    public Text? CrateName;
    public Text? Cash;
    public Text? Cards;
    public Text? RareCards;
    public Text? Epic;
    public Text? Legendary;
    public Text? Tier;
    public GameObject? RareCardsParent;
    public GameObject? EpicParent;
    public GameObject? LegendaryParent;
    public ImageLoader? CrateLoader;
    public CanvasGroup? NormalCrateContainsText;
    public CanvasGroup? NormalCrateContainsCards;
    public CanvasGroup? WeaponSkinCrate;
    public CanvasGroup? VanityCrate;
    public CanvasGroup? CashInformation;
    public CanvasGroup? CardInformation;
    public RectTransform? InformationPosition;

    protected override string BackgroundPicture => "CratePopup";

    protected override void FillFromGood(VirtualGood good) => SetUpPopup(good.Cost);

    protected override void FillFromItem(UIDailyDealItem item) => SetUpPopup(item.Price);

    public void SetUpPopup(float cost)
    {
        if (_item is null)
            return;
        if (FreeCrate.Exists())
            FreeCrate.enabled = true;
        var type = Enum.TryParse<CrateType>(_item.Reward, true, out var parsed) ? parsed : CrateType.None;
        EquipItem.CrateTypeSelectedForInfo = type;
        // The crate pictures are drawn with their own shadow, so the kind's picture serves as the popup's.
        if (CrateLoader.Exists())
            CrateLoader.ShowImage(type.ToString());
        WidgetFill.Set(Tier, LocalizationController.GetSingleText("Menu_Tier") + " " + Data.Player.Region.ToString(CultureInfo.InvariantCulture));
        WidgetFill.Show(RareCardsParent, false);
        WidgetFill.Show(EpicParent, false);
        WidgetFill.Show(LegendaryParent, false);
        WidgetFill.Set(CrateName, type == CrateType.None ? string.Empty : Data.GetLocalizedCrateNameToUpper(type));
        EquipItem.DiamondsRequired = (int)cost;
        if (DataUI.CrateBuyView(type) is { } crate)
        {
            WidgetFill.Set(Cash, "$" + Amount(crate.CashMin) + " - $" + Amount(crate.CashMax));
            WidgetFill.Set(Cards, Count(crate.NumberOfCards));
            foreach (var (parent, label, number) in new[] { (RareCardsParent, RareCards, crate.NumberOfRare), (EpicParent, Epic, crate.NumberOfEpic), (LegendaryParent, Legendary, crate.NumberOfLegendary) })
                if (number != 0)
                {
                    WidgetFill.Show(parent, true);
                    WidgetFill.Set(label, Count(number));
                }
        }
        var normal = type is not (CrateType.MaskAndSkin or CrateType.WeaponSkin);
        SetGroup(NormalCrateContainsText, normal);
        SetGroup(NormalCrateContainsCards, normal);
        SetGroup(CardInformation, normal);
        SetGroup(WeaponSkinCrate, type == CrateType.WeaponSkin);
        SetGroup(VanityCrate, type == CrateType.MaskAndSkin);
        var paidWithCash = _item.Currency == Currency.Cash;
        SetGroup(CashInformation, !paidWithCash);
        if (InformationPosition.Exists())
            InformationPosition.anchoredPosition = InformationPosition.anchoredPosition with { Y = paidWithCash ? InformationLiftedY : 0f };
    }

    public void OnInfoClick() => ViewControl.Control?.ShowCrateInfoPopUp();

    public void BuyCrate()
    {
        if (_item is null || ShopControl.Instance is not { } shop || !shop.Exists())
            return;
        EquipItem.ItemToBuy = _item;
        if (_item.VirtualGoodType == VirtualGoodType.Standard)
            _item.Index = -1;
        shop.BuyCrate(_item);
    }

    // Whole thousands read "k"; a range below a thousand would read "$0k - $0k", so it is shown in full.
    static string Amount(int cash) => cash >= 1000
        ? (cash / 1000).ToString("n0", CultureInfo.CurrentCulture) + "k"
        : cash.ToString("n0", CultureInfo.CurrentCulture);

    static string Count(int number) => "x" + number.ToString(CultureInfo.InvariantCulture);

    static void SetGroup(CanvasGroup? group, bool shown)
    {
        if (group.Exists())
            group.alpha = shown ? 1f : 0f;
    }
}
