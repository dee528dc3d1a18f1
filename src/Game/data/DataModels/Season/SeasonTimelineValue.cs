namespace Assets.DataModels;

/// <summary>One tier of a season's reward track.</summary>
public class SeasonTimelineValue
{
    /// <summary>Identifier by which the tier's regular reward is claimed.</summary>
    public string? ID_regular { get; set; }

    /// <summary>Identifier by which the tier's pass reward is claimed.</summary>
    public string? ID_pass { get; set; }

    /// <summary>Season points needed to reach the tier.</summary>
    public int Value { get; set; }

    public List<Rewards>? Regular { get; set; }

    public List<Rewards>? Pass { get; set; }
}
