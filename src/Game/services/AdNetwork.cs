namespace Tolvane.AdSystemCore;

/// <summary>One ad network behind the ad system: start it, prepare the units, and check, load and show an ad of a unit.</summary>
public abstract class AdNetwork(string androidAppID)
{
    /// <summary>The network's application key.</summary>
    public string AppID { get; } = androidAppID;

    /// <summary>Starts the network; the callback reports the outcome.</summary>
    public abstract void InititalizeAdNetwork(Action<bool> initializedCallback);

    public abstract void InitializeAds(IReadOnlyList<AdConfiguration> ads);

    public abstract bool IsAdAvailable(AdConfiguration ad);

    public abstract void ShowAd(AdConfiguration ad);

    public abstract void SetUserID(string userID);

    public abstract void RequestAd(AdConfiguration ad);

    /// <summary>Opens the network's own debugger screen.</summary>
    public abstract void ShowMediationDebugger();
}
