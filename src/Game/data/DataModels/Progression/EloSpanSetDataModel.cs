namespace Assets.DataModels;

/// <summary>The rating tiers (document "EloSpanSet").</summary>
public class EloSpanSetDataModel : DataSetHeader
{
    /// <summary>The spans in ascending order of rating; the last one is open upward.</summary>
    public List<EloSpanEntry>? EloSpan { get; set; }
}
