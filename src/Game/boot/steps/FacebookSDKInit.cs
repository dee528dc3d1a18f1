/*
 * Brings up the social SDK and activates the app. An SDK already initialised goes straight to
 * activation; otherwise the result arrives through InitCallback, which reports false when
 * initialisation did not take.
 */
using Platform.Social;
using Tolvane.iOS;

/// <summary>Start-up step: the social network SDK, with its app id chosen by the kind of build.</summary>
public class FacebookSDKInit : IInitialization
{
    public const string DevelopmentAppId = "100000000000001";
    public const string ReleaseAppId = "100000000000002";

    public override void Init(Action<bool> onCompletedCallback)
    {
        _onCompletedCallback = onCompletedCallback;
        var appId = Data.IsDevelopmentBuild() ? DevelopmentAppId : ReleaseAppId;
        var sdk = SocialServices.Network;
        if (sdk.IsInitialized)
        {
            sdk.ActivateApp();
            onCompletedCallback(true);
            return;
        }
        LoadingDataLog.Log("Initializing Facebook with appID-" + appId);
        sdk.Init(InitCallback);
    }

    void InitCallback()
    {
        var sdk = SocialServices.Network;
        if (!sdk.IsInitialized)
        {
            _onCompletedCallback!(false);
            return;
        }
        // Only AUTHORIZED turns advertiser tracking on; any other status sends false, and the flag
        // is set before the app is activated.
        sdk.SetAdvertiserTrackingEnabled(iOSTransparency.TrackingStatus == ATTrackingStatus.AUTHORIZED);
        sdk.ActivateApp();
        _onCompletedCallback!(true);
    }
}
