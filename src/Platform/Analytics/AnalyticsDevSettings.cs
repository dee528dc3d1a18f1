namespace Platform.Analytics;

public sealed class AnalyticsDevSettings
{
    /// <summary>How many dependency checks answer <see cref="FailStatus"/> before one answers available.</summary>
    public int FailDependencyChecks { get; set; }

    public DependencyStatus FailStatus { get; set; } = DependencyStatus.UnavailableOther;

    /// <summary>Real seconds before the dependency check answers.</summary>
    public float DelaySeconds { get; set; } = 0.1f;
}
