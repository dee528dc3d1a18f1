using Platform.Ads;
using Platform.DevSettings;
using Tolvane.AdSystemCore;

namespace Tolvane.AppLovinMAX;

/// <summary>
/// The ad network over the mediation service. A unit of the interstitial kind uses the service's interstitial calls,
/// every other unit the rewarded ones. The first loads of every unit wait for the service's initialisation, checked
/// every half second in real time on the main thread, and give up after a while: callers still load what they ask for.
/// </summary>
public sealed class MaxSDK(string sdkKey) : AdNetwork(sdkKey)
{
    const float CheckSeconds = 0.5f;
    public const float InitializationWaitSeconds = 30f;

    bool _maxSDKInitialized;
    MaxCallbackListener? _listener;
    Action<bool>? _initializedCallback;
    IAdMediation? _initializedSource;
    int _wait;

    /// <summary>The service, with the one listener of this network on it.</summary>
    IAdMediation Service
    {
        get
        {
            var service = PlatformServices.Ads;
            if (_listener is null)
                _listener = new MaxCallbackListener(service);
            else
                _listener.Attach(service);
            return service;
        }
    }

    public override void ShowMediationDebugger() => Service.ShowMediationDebugger();

    // A second initialisation keeps the one listener and the one initialised handler, so no event or reward doubles.
    public override void InititalizeAdNetwork(Action<bool> initializedCallback)
    {
        var service = Service;
        _maxSDKInitialized = false;
        _initializedCallback = initializedCallback;
        if (!ReferenceEquals(service, _initializedSource))
        {
            if (_initializedSource is not null)
                _initializedSource.OnSdkInitializedEvent -= OnMaxSDKInitialized;
            service.OnSdkInitializedEvent += OnMaxSDKInitialized;
            _initializedSource = service;
        }
        service.SetSdkKey(AppID);
        service.InitializeSdk();
        // A service that is already running reports no second initialisation.
        if (service.IsInitialized)
            OnMaxSDKInitialized(null);
    }

    void OnMaxSDKInitialized(SdkConfiguration? configuration)
    {
        _maxSDKInitialized = true;
        _initializedCallback?.Invoke(true);
    }

    /// <summary>Issues the first load of every unit, in list order, once the service is initialised; returns at once.</summary>
    public override void InitializeAds(IReadOnlyList<AdConfiguration> ads)
    {
        var wait = ++_wait;
        var giveUpAt = Time.realtimeSinceStartup + InitializationWaitSeconds;
        void Check()
        {
            if (wait != _wait)
                return;
            if (_maxSDKInitialized)
            {
                foreach (var ad in ads)
                    RequestAd(ad);
            }
            else if (Time.realtimeSinceStartup >= giveUpAt)
                Debug.LogWarning($"Ads: the mediation service did not initialise within {InitializationWaitSeconds} s; units load when they are asked for.");
            else
                PlatformDelivery.After(CheckSeconds, Check);
        }
        Check();
    }

    public override bool IsAdAvailable(AdConfiguration ad) =>
        Interstitial(ad) ? Service.IsInterstitialReady(ad.PlacementID) : Service.IsRewardedAdReady(ad.PlacementID);

    public override void ShowAd(AdConfiguration ad)
    {
        if (Interstitial(ad))
            Service.ShowInterstitial(ad.PlacementID);
        else
            Service.ShowRewardedAd(ad.PlacementID);
    }

    public override void SetUserID(string userID) => Service.SetUserId(userID);

    public override void RequestAd(AdConfiguration ad)
    {
        if (Interstitial(ad))
            Service.LoadInterstitial(ad.PlacementID);
        else
            Service.LoadRewardedAd(ad.PlacementID);
    }

    static bool Interstitial(AdConfiguration ad) => ad.AdType() == AdSystemCore.Enumerations.AdType.INTERSTITIAL;
}
