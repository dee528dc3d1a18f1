namespace Platform.Ads;

/// <summary>The ad mediation SDK: key, initialisation, user id, and load, ready and show per ad unit for
/// interstitial and rewarded ads, with the events of each format.</summary>
public interface IAdMediation
{
    event Action<SdkConfiguration>? OnSdkInitializedEvent;

    bool IsInitialized { get; }

    AdFormatCallbacks Interstitial { get; }

    AdFormatCallbacks Rewarded { get; }

    void SetSdkKey(string sdkKey);

    /// <summary>Starts initialisation; <see cref="OnSdkInitializedEvent"/> follows in a later frame.</summary>
    void InitializeSdk();

    void SetUserId(string userId);

    void SetVerboseLogging(bool enabled);

    /// <summary>The country code of the service's configuration; empty before initialisation.</summary>
    string CountryCode { get; }

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);

    /// <summary>The service's own debugger screen, for developers: which units are loaded and ready.</summary>
    void ShowMediationDebugger();
}
