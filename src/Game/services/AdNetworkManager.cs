using Platform.Ads;
using Platform.DevSettings;

namespace Tolvane.AdSystemCore;

/// <summary>The game's door to the ad network: its user id and start; the answer comes when the network is ready.</summary>
public static class AdNetworkManager
{
    const string SdkKey = "heist-ad-mediation-key";

    public static void Init(string userId, Action<SdkConfiguration> initializedCallback)
    {
        var ads = PlatformServices.Ads;
        ads.SetUserId(userId);
        ads.SetSdkKey(SdkKey);
        ads.OnSdkInitializedEvent += initializedCallback;
        ads.InitializeSdk();
    }
}
