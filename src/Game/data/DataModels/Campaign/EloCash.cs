namespace Assets.DataModels;

/// <summary>The cash of one crate type in one region, and the instant cash announced per mission difficulty.</summary>
public class EloCash
{
    /// <summary>The region the entry serves.</summary>
    public int Elo;

    public int SafeHouseCashMin;

    public int SafeHouseCashMax;

    public int Easy_InstantCash;

    public int Medium_InstantCash;

    public int Hard_InstantCash;
}
