using Tolvane.AppLovinMAX;

namespace Tolvane.AdSystemCore;

/// <summary>
/// The game's door to the ad network: the game names an ad unit, this finds its description and passes the load,
/// check or show to the one network. It remembers the unit of the last display call, which the reward and revenue
/// reports name.
/// </summary>
public static class AdNetworkManager
{
    const string SdkKey = "heist-ad-mediation-key";

    static readonly List<AdConfiguration> _ads =
    [
        .. Enum.GetValues<AdTypes>().Select(type => type == AdTypes.INTERSTITIAL
            ? (AdConfiguration)new InterstitialAdConfiguration(PlacementOf(type), type.ToString())
            : new RewardedAdConfiguration(PlacementOf(type), type.ToString())),
        new RewardedAdConfiguration("heist-testrewarded", "TestRewarded"),
    ];

    static readonly AdNetwork _adNetwork = new MaxSDK(SdkKey);
    static string _lastAdUnitName = "";
    static Action<bool>? _initializationCallback;

    static AdNetworkManager() => Runtime.ResetCallbacks += Reset;

    public static string LastAdUnitName => _lastAdUnitName;

    static string PlacementOf(AdTypes type) => "heist-" + type.ToString().ToLowerInvariant();

    static void Reset()
    {
        _lastAdUnitName = "";
        _initializationCallback = null;
    }

    /// <summary>Starts the network and the first loads of every unit; the outcome reaches the callback later.</summary>
    public static void Init(string userId, Action<bool>? initializedCallback)
    {
        _initializationCallback = initializedCallback;
        _adNetwork.SetUserID(userId);
        _adNetwork.InititalizeAdNetwork(OnAdNetworkInitialized);
        _adNetwork.InitializeAds(_ads);
    }

    public static void OnAdNetworkInitialized(bool success) => _initializationCallback?.Invoke(success);

    public static void SetUserID(string userID) => _adNetwork.SetUserID(userID);

    /// <summary>Whether an ad of the unit is ready; a unit that is not ready is asked for.</summary>
    public static bool IsAdAvailable(string adUnitName)
    {
        if (GetAdConfigurationByAdUnitName(adUnitName) is not { } ad)
        {
            Debug.LogError("Ad Network Manager: Could not find ad with placement " + adUnitName);
            return false;
        }
        if (_adNetwork.IsAdAvailable(ad))
            return true;
        RequestAd(ad.PlacementID);
        return false;
    }

    /// <summary>Shows the unit when an ad of it is ready; otherwise asks for one once more and answers false.</summary>
    public static bool DisplayAdIfAvailable(string adUnitName)
    {
        _lastAdUnitName = adUnitName;
        var available = IsAdAvailable(adUnitName);
        if (available)
            DisplayAd(adUnitName);
        else if (GetAdConfigurationByAdUnitName(adUnitName) is { } ad)
            RequestAd(ad.PlacementID);
        return available;
    }

    /// <summary>Shows the unit, ready or not.</summary>
    public static void ShowMediationDebugger() => _adNetwork.ShowMediationDebugger();

    public static void DisplayAd(string adUnitName)
    {
        _lastAdUnitName = adUnitName;
        if (GetAdConfigurationByAdUnitName(adUnitName) is { } ad)
            _adNetwork.ShowAd(ad);
    }

    public static void RequestAd(string placementId) => Request(GetAdConfiguration(placementId), placementId);

    public static void RequestAdWithUnitName(string adUnitName) => Request(GetAdConfigurationByAdUnitName(adUnitName), adUnitName);

    static void Request(AdConfiguration? ad, string key)
    {
        if (ad is null)
            Debug.LogError("Ad Network Manager: Can't find ad configuration with id: " + key);
        else
            _adNetwork.RequestAd(ad);
    }

    public static AdConfiguration? GetAdConfiguration(string placementID) => _ads.FirstOrDefault(a => a.PlacementID == placementID);

    public static AdConfiguration? GetAdConfigurationByAdUnitName(string adUnitName) => _ads.FirstOrDefault(a => a.AdUnitName == adUnitName);

    public static AdConfiguration? GetLastDisplayedAdConfiguration() => GetAdConfigurationByAdUnitName(_lastAdUnitName);
}
