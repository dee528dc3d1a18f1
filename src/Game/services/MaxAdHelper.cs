using Platform.Ads;
using Platform.DevSettings;
using Tolvane.AdSystemCore;

/// <summary>
/// The bridge every screen shows a rewarded ad through: it keeps the one pending pair of callbacks, routes the
/// mediation service's events to them, remembers whether the request failed and whether a reward came, and shows the
/// two standard ad dialogs. Caps and rewards stay with the screens.
/// </summary>
public sealed class MaxAdHelper
{
    public const int NoFillCode = ErrorInfo.NoFill;
    const string NoFillMessage = "No ads are currently eligible for your device (no fill). MAX returned no eligible ads from any mediated networks for this app/device.";
    const string HiddenSource = "MaxCallbackListener_OnAdHidden";

    static readonly MaxAdHelper instance = new();

    Action<Reward?, AdInfo?, ErrorInfo?>? _callback;
    Action<bool>? _onAdHiddenCallback;
    bool _didReceiveReward;
    bool _didHaveError;
    IAdMediation? _network;

    /// <summary>The bridge, listening to the platform's current ad service.</summary>
    public static MaxAdHelper Instance
    {
        get
        {
            instance.Listen(PlatformServices.Ads);
            return instance;
        }
    }

    public bool DidHaveError => _didHaveError;

    /// <summary>The codes a screen answers with the error dialog: no fill, no network, unspecified.</summary>
    public static bool ShowsErrorDialog(ErrorInfo error) => error.Code is ErrorInfo.NoFill or ErrorInfo.NoNetwork or ErrorInfo.Unspecified;

    public void DisplayAdIfAvailable(string adUnitName, Action<Reward?, AdInfo?, ErrorInfo?>? callback, Action<bool>? onAdHiddenCallback)
    {
        Debug.Log("MaxAdHelper->DisplayAdIfAvailable");
        _callback = callback;
        _onAdHiddenCallback = onAdHiddenCallback;
        _didHaveError = false;
        if (AdNetworkManager.DisplayAdIfAvailable(adUnitName))
            return;
        _didHaveError = true;
        InvokeCallback(null, null, new ErrorInfo(NoFillCode, NoFillMessage), "DisplayAdIfAvailable");
    }

    public void ShowErrorDialog() => Dialog("Ad_Loading_Message");

    public void ShowAbortDialog() => Dialog("Ad_Abort_Message");

    static void Dialog(string key) => AndroidMessagePopup.Create("Ad", LocalizationController.GetSingleText(key), "OK", null);

    void Listen(IAdMediation network)
    {
        if (ReferenceEquals(network, _network))
            return;
        if (_network is not null)
            foreach (var format in new[] { _network.Interstitial, _network.Rewarded })
                Subscribe(format, false);
        _network = network;
        foreach (var format in new[] { network.Interstitial, network.Rewarded })
            Subscribe(format, true);
    }

    void Subscribe(AdFormatCallbacks format, bool on)
    {
        if (on)
        {
            format.OnAdLoadedEvent += OnAdLoaded;
            format.OnAdLoadFailedEvent += OnAdLoadFailed;
            format.OnAdDisplayedEvent += OnAdDisplayed;
            format.OnAdClickedEvent += OnAdClicked;
            format.OnAdRevenuePaidEvent += OnAdRevenuePaid;
            format.OnAdDisplayFailedEvent += OnAdFailedToDisplay;
            format.OnAdReceivedRewardEvent += OnRewardReceived;
            format.OnAdHiddenEvent += OnAdHidden;
            return;
        }
        format.OnAdLoadedEvent -= OnAdLoaded;
        format.OnAdLoadFailedEvent -= OnAdLoadFailed;
        format.OnAdDisplayedEvent -= OnAdDisplayed;
        format.OnAdClickedEvent -= OnAdClicked;
        format.OnAdRevenuePaidEvent -= OnAdRevenuePaid;
        format.OnAdDisplayFailedEvent -= OnAdFailedToDisplay;
        format.OnAdReceivedRewardEvent -= OnRewardReceived;
        format.OnAdHiddenEvent -= OnAdHidden;
    }

    // The hidden event of an error-free ad tells the screen whether the reward came; every other event, and a hidden
    // event after an error, goes to the result callback.
    void InvokeCallback(Reward? reward, AdInfo? adInfo, ErrorInfo? errorInfo, string calledFrom)
    {
        if (calledFrom == HiddenSource && !_didHaveError)
        {
            _onAdHiddenCallback?.Invoke(_didReceiveReward);
            _didReceiveReward = false;
            return;
        }
        _callback?.Invoke(reward, adInfo, errorInfo);
    }

    void OnAdLoaded(string unit, AdInfo info) => InvokeCallback(null, info, null, "MaxCallbackListener_OnAdLoaded");

    void OnAdLoadFailed(string unit, ErrorInfo error)
    {
        _didHaveError = true;
        InvokeCallback(null, null, error, "MaxCallbackListener_OnAdLoadFailed");
    }

    void OnAdDisplayed(string unit, AdInfo info)
    {
        InvokeCallback(null, info, null, "MaxCallbackListener_OnAdDisplayed");
        AdNetworkManager.RequestAd(unit);
    }

    void OnAdClicked(string unit, AdInfo info) => InvokeCallback(null, info, null, "MaxCallbackListener_OnAdClicked");

    void OnAdRevenuePaid(string unit, AdInfo info)
    {
        InvokeCallback(null, info, null, "MaxCallbackListener_OnAdRevenuePaid");
        if (AdNetworkManager.GetLastDisplayedAdConfiguration() is not { } ad)
            return;
        var placement = (ad.AdUnitName == nameof(AdTypes.CRATE_OPENING) ? "crate_timer" : ad.AdUnitName).ToLowerInvariant();
        AFManager.LogIAAFinish(placement, info);
        AFManager.LogIAARevenue(unit, placement, info);
    }

    void OnAdFailedToDisplay(string unit, ErrorInfo error, AdInfo info)
    {
        _didHaveError = true;
        InvokeCallback(null, info, error, "MaxCallbackListener_OnAdFailedToDisplay");
    }

    void OnRewardReceived(string unit, Reward reward, AdInfo info)
    {
        _didReceiveReward = true;
        InvokeCallback(reward, info, null, "MaxCallbackListener_OnRewardedAdRewardReceived");
    }

    void OnAdHidden(string unit, AdInfo info) => InvokeCallback(null, info, null, HiddenSource);
}
