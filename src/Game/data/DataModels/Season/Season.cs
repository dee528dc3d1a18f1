namespace Assets.DataModels;

/// <summary>One season: optional pass overrides, the pass purchase rewards and the reward track.</summary>
public class Season
{
    /// <summary>Matched against the runtime season document's current and previous numbers.</summary>
    public int SeasonNumber;

    public int DaysActive;

    public int DayOfTheWeek;

    /// <summary>Granted at once on buying the regular pass; the premium pass grants it too.</summary>
    public List<Rewards>? InstantReward;

    /// <summary>Granted at once, before <see cref="InstantReward"/>, on buying the premium pass.</summary>
    public List<Rewards>? PremiumInstantReward;

    /// <summary>When present, replaces the document's pass settings for this season.</summary>
    public OverrideSettings? OverrideSettings;

    /// <summary>The tiers in ascending order of points; the last tier's value is the season's point total.</summary>
    public List<SeasonTimelineValue>? Rewards;
}
