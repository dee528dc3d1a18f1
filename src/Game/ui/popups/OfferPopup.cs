using System.Globalization;
using Engine.UI;

/// <summary>The special offer queued on a return to the menu: its name, what it promises and its price.</summary>
public class OfferPopup : PopupBase
{
    public Text? _headerText;
    public Text? _titleText;
    public Text? _valueText;
    public Text? _discountText;
    public Text? _priceText;
    public Button? _closeButton;

    public override void Init() => _closeButton?.onClick.AddListener(ViewControl.HidePopUp);

    public override void OnCustomEnable()
    {
        if (EquipItem.OfferToBuy is not { } offer)
            return;
        WidgetFill.Set(_headerText, (offer.DisplayName ?? string.Empty).ToUpperInvariant());
        WidgetFill.Set(_titleText, offer.Title ?? string.Empty);
        WidgetFill.Set(_valueText, offer.Value ?? string.Empty);
        WidgetFill.Set(_discountText, string.IsNullOrEmpty(offer.Discount) ? string.Empty
            : LocalizationController.GetSingleText("Offer_Discount").Replace("#VALUE%", offer.Discount, StringComparison.Ordinal));
        WidgetFill.Set(_priceText, "$" + offer.Price.ToString("0.00", CultureInfo.InvariantCulture));
    }
}
