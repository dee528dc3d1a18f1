/*
 * Connects one mediation service at a time to static events that outlive any service. Attach moves
 * the subscriptions from the old service to the new one, for both the rewarded and the
 * interstitial format, and private handlers pass each event on with its arguments unchanged. A
 * received reward is the exception: the last displayed ad's configuration gives its reward before
 * the event is raised. MaxSDK owns the listener and calls Attach on each use of its service;
 * MaxAdHelper subscribes to the static events.
 */
using Platform.Ads;
using Tolvane.AdSystemCore;

namespace Tolvane.AppLovinMAX;

/// <summary>
/// Re-raises the mediation service's rewarded and interstitial events as the program's eight static ad events;
/// subscribers tell the two formats apart by the placement id.
/// </summary>
public sealed class MaxCallbackListener
{
    /// <summary>
    /// The service now subscribed to; null only until the constructor's Attach has run.
    /// </summary>
    IAdMediation? _service;

    public MaxCallbackListener(IAdMediation service) => Attach(service);

    /// <summary>
    /// Static, so handlers stay subscribed when the service changes and must be removed by whoever
    /// added them.
    /// </summary>
    public static event Action<string, AdInfo>? OnAdLoaded;

    public static event Action<string, ErrorInfo>? OnAdLoadFailed;

    public static event Action<string, AdInfo>? OnAdDisplayed;

    public static event Action<string, AdInfo>? OnAdClicked;

    public static event Action<string, AdInfo>? OnAdRevenuePaid;

    public static event Action<string, AdInfo>? OnAdHidden;

    public static event Action<string, ErrorInfo, AdInfo>? OnAdFailedToDisplay;

    public static event Action<string, Reward, AdInfo>? OnRewardedAdRewardReceived;

    /// <summary>Listens to <paramref name="service"/> alone: a replaced service's events stop reaching the program.</summary>
    public void Attach(IAdMediation service)
    {
        // Repeated calls with the same service must stop here, since subscribing again would raise
        // every event, and give every reward, twice.
        if (ReferenceEquals(service, _service))
            return;
        // The old service is released before the field is overwritten, as the field is the only
        // reference through which its handlers can be removed.
        if (_service is not null)
        {
            Subscribe(_service.Rewarded, false);
            Subscribe(_service.Interstitial, false);
        }
        _service = service;
        Subscribe(service.Rewarded, true);
        Subscribe(service.Interstitial, true);
    }

    /// <summary>
    /// The two halves must list the same pairs: a handler added but not removed would keep a
    /// replaced service's events coming. Removal works because delegates to the same static method
    /// compare equal.
    /// </summary>
    void Subscribe(AdFormatCallbacks format, bool on)
    {
        if (on)
        {
            format.OnAdLoadedEvent += OnAdLoadedEvent;
            format.OnAdLoadFailedEvent += OnAdLoadFailedEvent;
            format.OnAdDisplayedEvent += OnAdDisplayedEvent;
            format.OnAdClickedEvent += OnRewardedAdClickedEvent;
            format.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
            format.OnAdHiddenEvent += OnAdHiddenEvent;
            format.OnAdDisplayFailedEvent += OnAdFailedToDisplayEvent;
            format.OnAdReceivedRewardEvent += OnRewardedAdReceviedRewardedEvent;
            return;
        }
        format.OnAdLoadedEvent -= OnAdLoadedEvent;
        format.OnAdLoadFailedEvent -= OnAdLoadFailedEvent;
        format.OnAdDisplayedEvent -= OnAdDisplayedEvent;
        format.OnAdClickedEvent -= OnRewardedAdClickedEvent;
        format.OnAdRevenuePaidEvent -= OnAdRevenuePaidEvent;
        format.OnAdHiddenEvent -= OnAdHiddenEvent;
        format.OnAdDisplayFailedEvent -= OnAdFailedToDisplayEvent;
        format.OnAdReceivedRewardEvent -= OnRewardedAdReceviedRewardedEvent;
    }

    static void OnAdLoadedEvent(string placementId, AdInfo info) => OnAdLoaded?.Invoke(placementId, info);

    static void OnAdLoadFailedEvent(string placementId, ErrorInfo error) => OnAdLoadFailed?.Invoke(placementId, error);

    static void OnAdDisplayedEvent(string placementId, AdInfo info) => OnAdDisplayed?.Invoke(placementId, info);

    static void OnRewardedAdClickedEvent(string placementId, AdInfo info) => OnAdClicked?.Invoke(placementId, info);

    static void OnAdRevenuePaidEvent(string placementId, AdInfo info) => OnAdRevenuePaid?.Invoke(placementId, info);

    static void OnAdHiddenEvent(string placementId, AdInfo info) => OnAdHidden?.Invoke(placementId, info);

    static void OnAdFailedToDisplayEvent(string placementId, ErrorInfo error, AdInfo info) => OnAdFailedToDisplay?.Invoke(placementId, error, info);

    /// <summary>
    /// The reward comes from the last displayed configuration, not from a lookup by placement id.
    /// When that is null or not a rewarded one, nothing is given but the event is still raised.
    /// </summary>
    static void OnRewardedAdReceviedRewardedEvent(string placementId, Reward reward, AdInfo info)
    {
        (AdNetworkManager.GetLastDisplayedAdConfiguration() as RewardedAdConfiguration)?.GiveReward();
        // Raised after GiveReward, so subscribers run once the reward call has returned.
        OnRewardedAdRewardReceived?.Invoke(placementId, reward, info);
    }
}
