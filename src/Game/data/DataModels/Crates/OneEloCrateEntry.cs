namespace Assets.DataModels;

/// <summary>A crate's contents and opening time in one region.</summary>
public class OneEloCrateEntry
{
    /// <summary>The region number the entry is for.</summary>
    public int EloSpan { get; set; }

    public int TotalCards { get; set; }

    public List<CardsEntry>? CrateCards { get; set; }

    /// <summary>Seconds the crate takes to open.</summary>
    public int OpeningTime { get; set; }
}
