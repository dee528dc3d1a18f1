namespace Platform.Analytics;

/// <summary>An event as the analytics service accepted it, after its limits were applied.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<Parameter> Parameters, DateTime TimeUtc);
