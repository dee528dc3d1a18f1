/// <summary>A crate on sale and what it holds.</summary>
public class BuyCrateModel
{
    public Enumerations.CrateType Type;
    public int CashMin;
    public int CashMax;
    public int NumberOfCards;
    public int NumberOfRare;
    public int NumberOfEpic;
    public int NumberOfLegendary;
}
