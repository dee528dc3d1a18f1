namespace Assets.DataModels;

/// <summary>The cash of one crate type in one region, and the instant cash announced per mission difficulty.</summary>
public class EloCash
{
    /// <summary>The region the entry serves.</summary>
    public int Elo { get; set; }

    public int SafeHouseCashMin { get; set; }

    public int SafeHouseCashMax { get; set; }

    public int Easy_InstantCash { get; set; }

    public int Medium_InstantCash { get; set; }

    public int Hard_InstantCash { get; set; }
}
