namespace Assets.DataModels;

/// <summary>One tier of a season's reward track.</summary>
public class SeasonTimelineValue
{
    /// <summary>Identifier by which the tier's regular reward is claimed.</summary>
    public string? ID_regular;

    /// <summary>Identifier by which the tier's pass reward is claimed.</summary>
    public string? ID_pass;

    /// <summary>Season points needed to reach the tier.</summary>
    public int Value;

    public List<Rewards>? Regular;

    public List<Rewards>? Pass;
}
