namespace Platform.WebView;

public sealed class WebViewDevSettings
{
    /// <summary>When set, every load fails without fetching.</summary>
    public bool LoadFails { get; set; }

    public float TimeoutSeconds { get; set; } = 10f;
}
