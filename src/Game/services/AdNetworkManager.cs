using Platform.Ads;
using Platform.DevSettings;

namespace Tolvane.AdSystemCore;

/// <summary>
/// The game's door to the ad network: the game names an ad unit, this finds its placement and asks the mediation
/// service to load or show it. It remembers the unit of the last display call, which the revenue report names.
/// </summary>
public static class AdNetworkManager
{
    const string SdkKey = "heist-ad-mediation-key";

    static readonly List<AdConfiguration> _ads =
    [
        .. Enum.GetNames<AdTypes>().Select(name => new AdConfiguration("heist-" + name.ToLowerInvariant(), name, name != nameof(AdTypes.INTERSTITIAL))),
        new AdConfiguration("heist-testrewarded", "TestRewarded", true),
    ];

    static IAdMediation Network => PlatformServices.Ads;

    public static string LastAdUnitName { get; private set; } = "";

    public static void Init(string userId, Action<SdkConfiguration> initializedCallback)
    {
        Network.SetUserId(userId);
        Network.SetSdkKey(SdkKey);
        Network.OnSdkInitializedEvent += initializedCallback;
        Network.InitializeSdk();
    }

    public static bool IsAdAvailable(string adUnitName)
    {
        if (GetAdConfigurationByAdUnitName(adUnitName) is not { } ad)
        {
            Debug.LogError("Ad Network Manager: Could not find ad with placement " + adUnitName);
            return false;
        }
        if (ad.Rewarded ? Network.IsRewardedAdReady(ad.PlacementID) : Network.IsInterstitialReady(ad.PlacementID))
            return true;
        RequestAd(ad.PlacementID);
        return false;
    }

    /// <summary>Shows the unit when an ad of it is ready; otherwise asks for one and answers false.</summary>
    public static bool DisplayAdIfAvailable(string adUnitName)
    {
        LastAdUnitName = adUnitName;
        var available = IsAdAvailable(adUnitName);
        if (available)
            DisplayAd(adUnitName);
        else if (GetAdConfigurationByAdUnitName(adUnitName) is { } ad)
            RequestAd(ad.PlacementID);
        return available;
    }

    public static void DisplayAd(string adUnitName)
    {
        LastAdUnitName = adUnitName;
        if (GetAdConfigurationByAdUnitName(adUnitName) is not { } ad)
            return;
        if (ad.Rewarded)
            Network.ShowRewardedAd(ad.PlacementID);
        else
            Network.ShowInterstitial(ad.PlacementID);
    }

    public static void RequestAd(string placementId) => Request(GetAdConfiguration(placementId), placementId);

    public static void RequestAdWithUnitName(string adUnitName) => Request(GetAdConfigurationByAdUnitName(adUnitName), adUnitName);

    static void Request(AdConfiguration? ad, string key)
    {
        if (ad is null)
            Debug.LogError("Ad Network Manager: Can't find ad configuration with id: " + key);
        else if (ad.Rewarded)
            Network.LoadRewardedAd(ad.PlacementID);
        else
            Network.LoadInterstitial(ad.PlacementID);
    }

    public static AdConfiguration? GetAdConfiguration(string placementID) => _ads.FirstOrDefault(a => a.PlacementID == placementID);

    public static AdConfiguration? GetAdConfigurationByAdUnitName(string adUnitName) => _ads.FirstOrDefault(a => a.AdUnitName == adUnitName);

    public static AdConfiguration? GetLastDisplayedAdConfiguration() => GetAdConfigurationByAdUnitName(LastAdUnitName);
}
