/*
 * Separates listening from raising: the game subscribes to the public events, while the internal
 * methods keep raising them inside the assembly. AdMediation owns one set per format and raises
 * the load, display and revenue events; it hands the same set to AdOverlay, which raises click,
 * reward and hidden. An event without subscribers is skipped.
 */
namespace Platform.Ads;

/// <summary>The events of one ad format, each with the ad unit id; raised on the main thread.</summary>
public sealed class AdFormatCallbacks
{
    public event Action<string, AdInfo>? OnAdLoadedEvent;

    public event Action<string, ErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, AdInfo>? OnAdDisplayedEvent;

    public event Action<string, AdInfo>? OnAdClickedEvent;

    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    public event Action<string, AdInfo>? OnAdHiddenEvent;

    /// <summary>
    /// The ad info is present even when no ad was loaded; AdMediation then builds one for the unit.
    /// </summary>
    public event Action<string, ErrorInfo, AdInfo>? OnAdDisplayFailedEvent;

    /// <summary>Rewarded ads only.</summary>
    public event Action<string, Reward, AdInfo>? OnAdReceivedRewardEvent;

    internal void Loaded(string unit, AdInfo info) => OnAdLoadedEvent?.Invoke(unit, info);

    internal void LoadFailed(string unit, ErrorInfo error) => OnAdLoadFailedEvent?.Invoke(unit, error);

    internal void Displayed(string unit, AdInfo info) => OnAdDisplayedEvent?.Invoke(unit, info);

    internal void Clicked(string unit, AdInfo info) => OnAdClickedEvent?.Invoke(unit, info);

    internal void RevenuePaid(string unit, AdInfo info) => OnAdRevenuePaidEvent?.Invoke(unit, info);

    internal void Hidden(string unit, AdInfo info) => OnAdHiddenEvent?.Invoke(unit, info);

    internal void DisplayFailed(string unit, ErrorInfo error, AdInfo info) => OnAdDisplayFailedEvent?.Invoke(unit, error, info);

    internal void RewardReceived(string unit, Reward reward, AdInfo info) => OnAdReceivedRewardEvent?.Invoke(unit, reward, info);
}
