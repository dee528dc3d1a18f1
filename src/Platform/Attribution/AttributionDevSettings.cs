namespace Platform.Attribution;

public sealed class AttributionDevSettings
{
    /// <summary>The developer key the game starts the service with; empty when the settings hold none.</summary>
    public string DevKey { get; set; } = "";

    public ConversionOutcome Conversion { get; set; } = ConversionOutcome.Organic;

    /// <summary>The media source and campaign of a non-organic install.</summary>
    public string MediaSource { get; set; } = "test_network";

    public string Campaign { get; set; } = "test_campaign";

    /// <summary>Real seconds from start to the conversion data at an install's first launch; later launches have it in the next frame.</summary>
    public float DelaySeconds { get; set; } = 1f;

    /// <summary>A deep link the app was opened with, answered after the conversion data; empty for none.</summary>
    public string AppOpenLink { get; set; } = "";

    public bool AppOpenFails { get; set; }
}
