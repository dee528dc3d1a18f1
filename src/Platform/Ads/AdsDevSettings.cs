namespace Platform.Ads;

public sealed class AdsDevSettings
{
    /// <summary>Real seconds from InitializeSdk to the initialised event.</summary>
    public float InitDelaySeconds { get; set; } = 1f;

    public float LoadDelaySeconds { get; set; } = 0.5f;

    /// <summary>The share of loads that find an ad, 0 to 1.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>The error code of a load that finds no ad.</summary>
    public int LoadErrorCode { get; set; } = ErrorInfo.NoFill;

    /// <summary>When set, every show fails with <see cref="DisplayErrorCode"/>.</summary>
    public bool DisplayFails { get; set; }

    public int DisplayErrorCode { get; set; } = ErrorInfo.DisplayFailed;

    /// <summary>How long an ad plays before its reward (rewarded) or its end (interstitial), in real seconds.</summary>
    public float AdSeconds { get; set; } = 5f;

    public string RewardLabel { get; set; } = "reward";

    public int RewardAmount { get; set; } = 1;

    public double Revenue { get; set; } = 0.0125;

    public string NetworkName { get; set; } = "TestNetwork";

    public string CountryCode { get; set; } = "US";
}
