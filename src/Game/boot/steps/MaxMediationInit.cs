using Platform.DevSettings;
using Tolvane.AdSystemCore;

/// <summary>Start-up step: starts the ad network without waiting for it.</summary>
public class MaxMediationInit : IInitialization
{
    public override void Init(Action<bool> onCompletedCallback)
    {
        PlatformServices.Ads.SetVerboseLogging(false);
        AdNetworkManager.Init(PlatformServices.Attribution.GetAppsFlyerId(), null);
        onCompletedCallback(true);
    }
}
