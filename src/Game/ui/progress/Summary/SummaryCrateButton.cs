using System.Globalization;
using Engine.UI;
using static Enumerations;

/// <summary>One crate card of a region's crate tier: the crate's name and picture, its safe-house cash and its card counts by rarity.</summary>
public class SummaryCrateButton : Behaviour
{
    public Text? CrateName;
    public Text? Money;
    public Text? Cards;
    public Text? Rare;
    public Text? Epic;
    public Text? Legendary;
    public ImageLoader? CrateLoader;

    public void SetSummaryCrateButton(CrateType crateType, int money, int cards, int rare, int epic, int legendary)
    {
        WidgetFill.Set(CrateName, Data.GetLocalizedCrateNameToUpper(crateType));
        WidgetFill.Set(Money, money.ToString("n0", CultureInfo.InvariantCulture));
        WidgetFill.Set(Cards, Count(cards));
        WidgetFill.Set(Rare, Count(rare));
        WidgetFill.Set(Epic, Count(epic));
        WidgetFill.Set(Legendary, Count(legendary));
        ResourceManagerUI.CrateReference++;
        CrateLoader?.ShowImage(crateType.ToString());
    }

    static string Count(int value) => value < 1 ? "-" : "x" + value.ToString(CultureInfo.InvariantCulture);
}
