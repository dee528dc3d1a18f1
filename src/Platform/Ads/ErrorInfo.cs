namespace Platform.Ads;

/// <summary>A failed load or display: the service's numeric code and its message.</summary>
public sealed record ErrorInfo(int Code, string Message)
{
    public const int NoFill = 204;
    public const int NoNetwork = -1009;
    public const int Unspecified = -1;
    public const int AdNotReady = -24;
    public const int FullscreenAdAlreadyShowing = -23;
    public const int DisplayFailed = -4205;

    /// <summary>The error the service gives for <paramref name="code"/>, with its usual message.</summary>
    public static ErrorInfo For(int code) => new(code, code switch
    {
        NoFill => "No ads are currently eligible for your device (no fill).",
        NoNetwork => "The internet connection appears to be offline.",
        AdNotReady => "The ad is not ready to be shown.",
        FullscreenAdAlreadyShowing => "Another full-screen ad is already showing.",
        DisplayFailed => "The ad failed to display.",
        _ => "Unspecified error.",
    });
}
