namespace Platform.Attribution;

/// <summary>An event as sent to the attribution service.</summary>
public sealed record AttributionEvent(string Name, IReadOnlyDictionary<string, string> Values, DateTime TimeUtc);
