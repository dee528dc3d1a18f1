namespace Assets.DataModels;

/// <summary>One rating tier with its difficulty bands and the share of missions shown per difficulty.</summary>
public class EloSpanEntry
{
    public int EloSpanNumber { get; set; }

    public int EloSpanStart { get; set; }

    /// <summary>Highest rating of the span, inclusive.</summary>
    public int EloSpanEnd { get; set; }

    public int VeryEasyStart { get; set; }

    public int VeryEasyEnd { get; set; }

    public int EasyStart { get; set; }

    public int EasyEnd { get; set; }

    public int NormalStart { get; set; }

    public int NormalEnd { get; set; }

    public int HardStart { get; set; }

    public int HardEnd { get; set; }

    public int VeryHardStart { get; set; }

    public int VeryHardEnd { get; set; }

    public int VeryEasyShowPercent { get; set; }

    public int EasyShowPercent { get; set; }

    public int NormalShowPercent { get; set; }

    public int HardShowPercent { get; set; }

    public int VeryHardShowPercent { get; set; }
}
