using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>The price button of the buy popups: a currency icon and an amount, or the free mark.</summary>
public class BuyButton : Behaviour
{
    public Sprite? CashIcon;
    public Sprite? DiamondsIcon;
    public Image? CurrencyImage;
    public GameObject? PriceGO;
    public GameObject? FreeGO;
    public Text? Price;

    public void SetBuyButton(UIDailyDealItem item) => Set(item.Currency, item.Price);

    public void SetBuyButton(UISpecialOffer item) => Set(item.Currency, item.Price);

    void Set(Currency currency, float price)
    {
        var free = currency == Currency.Free;
        Switch(FreeGO, free);
        Switch(PriceGO, !free);
        if (!free && CurrencyImage.Exists())
        {
            // Other currencies keep the icon shown last.
            if (currency == Currency.Cash)
                CurrencyImage.sprite = CashIcon;
            else if (currency == Currency.Diamonds)
                CurrencyImage.sprite = DiamondsIcon;
        }
        WidgetFill.Set(Price, string.Format(CultureInfo.InvariantCulture, "{0:n0}", price));
    }

    static void Switch(GameObject? target, bool shown)
    {
        if (target.Exists() && target.activeSelf != shown)
            target.SetActive(shown);
    }
}
