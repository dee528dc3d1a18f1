using System.Globalization;
using Engine.UI;

/// <summary>The need-cash tip: how many diamonds cover the cash a purchase lacked, and the button that converts them.</summary>
public class NeededCashPanel : Behaviour
{
    public const string TipName = "NeedCash";

    public Text? Price;

    public void OnCustomEnable() => WidgetFill.Set(Price, string.Format(CultureInfo.CurrentCulture, "{0:n0}", (int)EquipItem.NeededCash));

    public void BuyNeededCash() => ShopControl.Instance?.BuyNeededCash();
}
