using Platform.Ads;
using Tolvane.AdSystemCore;
using Tolvane.AppLovinMAX;

/// <summary>
/// The bridge every screen shows a rewarded ad through: it keeps the one pending request (its unit and pair of
/// callbacks), routes the ad events of that unit to it, remembers whether the request failed and whether a reward
/// came, reports ad revenue, and shows the two standard ad dialogs. Caps and rewards stay with the screens.
/// </summary>
public sealed class MaxAdHelper
{
    public const int NoFillCode = ErrorInfo.NoFill;
    const string NoFillMessage = "No ads are currently eligible for your device (no fill). MAX returned no eligible ads from any mediated networks for this app/device.";
    const string HiddenSource = "MaxCallbackListener_OnAdHidden";

    Action<Reward?, AdInfo?, ErrorInfo?>? _callback;
    Action<bool>? _onAdHiddenCallback;
    string? _placementId;
    bool _displayed;
    bool _didReceiveReward;
    bool _didHaveError;

    MaxAdHelper()
    {
        Listen();
        Runtime.ResetCallbacks += () =>
        {
            EndRequest();
            Listen();
        };
    }

    // Once per handler, also after a reset cleared or kept them.
    void Listen()
    {
        MaxCallbackListener.OnAdClicked -= MaxCallbackListener_OnAdClicked;
        MaxCallbackListener.OnAdDisplayed -= MaxCallbackListener_OnAdDisplayed;
        MaxCallbackListener.OnAdFailedToDisplay -= MaxCallbackListener_OnAdFailedToDisplay;
        MaxCallbackListener.OnAdHidden -= MaxCallbackListener_OnAdHidden;
        MaxCallbackListener.OnAdLoaded -= MaxCallbackListener_OnAdLoaded;
        MaxCallbackListener.OnAdLoadFailed -= MaxCallbackListener_OnAdLoadFailed;
        MaxCallbackListener.OnAdRevenuePaid -= MaxCallbackListener_OnAdRevenuePaid;
        MaxCallbackListener.OnRewardedAdRewardReceived -= MaxCallbackListener_OnRewardedAdRewardReceived;
        MaxCallbackListener.OnAdClicked += MaxCallbackListener_OnAdClicked;
        MaxCallbackListener.OnAdDisplayed += MaxCallbackListener_OnAdDisplayed;
        MaxCallbackListener.OnAdFailedToDisplay += MaxCallbackListener_OnAdFailedToDisplay;
        MaxCallbackListener.OnAdHidden += MaxCallbackListener_OnAdHidden;
        MaxCallbackListener.OnAdLoaded += MaxCallbackListener_OnAdLoaded;
        MaxCallbackListener.OnAdLoadFailed += MaxCallbackListener_OnAdLoadFailed;
        MaxCallbackListener.OnAdRevenuePaid += MaxCallbackListener_OnAdRevenuePaid;
        MaxCallbackListener.OnRewardedAdRewardReceived += MaxCallbackListener_OnRewardedAdRewardReceived;
    }

    public static MaxAdHelper Instance { get; } = new();

    public bool DidHaveError => _didHaveError;

    /// <summary>The codes a screen answers with the error dialog: no fill, no network, unspecified.</summary>
    public static bool ShowsErrorDialog(ErrorInfo error) => error.Code is ErrorInfo.NoFill or ErrorInfo.NoNetwork or ErrorInfo.Unspecified;

    /// <summary>
    /// Shows the unit for the caller, whose callbacks replace those of any earlier request. A unit that is not ready
    /// answers no fill at once and ends the request.
    /// </summary>
    public void DisplayAdIfAvailable(string adUnitName, Action<Reward?, AdInfo?, ErrorInfo?>? callback, Action<bool>? onAdHiddenCallback)
    {
        Debug.Log("MaxAdHelper->DisplayAdIfAvailable");
        _callback = callback;
        _onAdHiddenCallback = onAdHiddenCallback;
        _placementId = AdNetworkManager.GetAdConfigurationByAdUnitName(adUnitName)?.PlacementID;
        _displayed = false;
        _didHaveError = false;
        _didReceiveReward = false;
        if (AdNetworkManager.DisplayAdIfAvailable(adUnitName))
            return;
        _didHaveError = true;
        InvokeCallback(null, null, new ErrorInfo(NoFillCode, NoFillMessage), "DisplayAdIfAvailable");
        // No ad follows a no-fill answer: the unit's later load results belong to no request.
        EndRequest();
    }

    public void ShowErrorDialog() => Dialog("Ad_Loading_Message");

    public void ShowAbortDialog() => Dialog("Ad_Abort_Message");

    static void Dialog(string key) => AndroidMessagePopup.Create("Ad", LocalizationController.GetSingleText(key), "OK", null);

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

    // Another unit's events (a screen loading its ad ahead) are not this request's.
    bool Pending(string placementId) => _placementId is not null && placementId == _placementId;

    // Once the ad is on screen, the unit's loads are of its next ad.
    bool PendingLoad(string placementId) => Pending(placementId) && !_displayed;

    void EndRequest()
    {
        _callback = null;
        _onAdHiddenCallback = null;
        _placementId = null;
    }

    void MaxCallbackListener_OnAdLoaded(string placementId, AdInfo info)
    {
        if (PendingLoad(placementId))
            InvokeCallback(null, info, null, nameof(MaxCallbackListener_OnAdLoaded));
    }

    void MaxCallbackListener_OnAdLoadFailed(string placementId, ErrorInfo error)
    {
        if (!PendingLoad(placementId))
            return;
        _didHaveError = true;
        InvokeCallback(null, null, error, nameof(MaxCallbackListener_OnAdLoadFailed));
    }

    void MaxCallbackListener_OnAdDisplayed(string placementId, AdInfo info)
    {
        if (Pending(placementId))
        {
            _displayed = true;
            InvokeCallback(null, info, null, nameof(MaxCallbackListener_OnAdDisplayed));
        }
        AdNetworkManager.RequestAd(placementId);
    }

    void MaxCallbackListener_OnAdClicked(string placementId, AdInfo info)
    {
        if (Pending(placementId))
            InvokeCallback(null, info, null, nameof(MaxCallbackListener_OnAdClicked));
    }

    // Revenue is reported for every shown ad, also one a screen showed without the bridge.
    void MaxCallbackListener_OnAdRevenuePaid(string placementId, AdInfo info)
    {
        if (Pending(placementId))
            InvokeCallback(null, info, null, nameof(MaxCallbackListener_OnAdRevenuePaid));
        if (AdNetworkManager.GetLastDisplayedAdConfiguration() is not { } ad)
            return;
        var placement = RevenuePlacement(ad.AdUnitName);
        AFManager.LogIAAFinish(placement, info);
        AFManager.LogIAARevenue(placementId, placement, info);
    }

    internal static string RevenuePlacement(string adUnitName) => (adUnitName == nameof(AdTypes.CRATE_OPENING) ? "crate_timer" : adUnitName).ToLowerInvariant();

    void MaxCallbackListener_OnAdFailedToDisplay(string placementId, ErrorInfo error, AdInfo info)
    {
        if (!Pending(placementId))
            return;
        _didHaveError = true;
        InvokeCallback(null, info, error, nameof(MaxCallbackListener_OnAdFailedToDisplay));
    }

    void MaxCallbackListener_OnRewardedAdRewardReceived(string placementId, Reward reward, AdInfo info)
    {
        if (!Pending(placementId))
            return;
        _didReceiveReward = true;
        InvokeCallback(reward, info, null, nameof(MaxCallbackListener_OnRewardedAdRewardReceived));
    }

    // The closed ad ends the request: later events reach no screen.
    void MaxCallbackListener_OnAdHidden(string placementId, AdInfo info)
    {
        if (!Pending(placementId))
            return;
        InvokeCallback(null, info, null, HiddenSource);
        EndRequest();
    }
}
