/*
 * Simulates loading and showing ads per format and unit id. A load passes from the loading set to
 * the ready table after a delay, or ends in an error; a show takes the ad out of the table and
 * opens an AdOverlay, which raises the later events itself. Answers go through PlatformDelivery
 * instead of being raised directly by the calling method. The key must be set before
 * InitializeSdk, and a load succeeds only if initialisation is done by the time it answers.
 */
using Backend.Contracts;
using Engine;
using Platform.DevSettings;

namespace Platform.Ads;

/// <summary>
/// The mediation service in its test mode: loads answer after a delay with an ad or an error as the settings say
/// (fill rate, error code), and a shown ad is drawn over the game with a countdown and a close button. Every event
/// is raised on the main thread.
/// </summary>
public sealed class AdMediation : IAdMediation
{
    /// <summary>
    /// An entry lives from a successful load until the next show of that unit; the format is part
    /// of the key, so one id can be ready in both formats.
    /// </summary>
    readonly Dictionary<(AdFormat, string), AdInfo> ready = [];
    readonly HashSet<(AdFormat, string)> loading = [];
    string sdkKey = "";
    bool initializing;
    /// <summary>
    /// Not cleared when the ad closes; the Showing property turns a destroyed overlay into null.
    /// </summary>
    AdOverlay? showing;

    public AdMediation(AdsDevSettings? settings = null) => Settings = settings ?? PlatformDevSettings.Current.Ads;

    public event Action<SdkConfiguration>? OnSdkInitializedEvent;

    public AdsDevSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    public AdFormatCallbacks Interstitial { get; } = new();

    public AdFormatCallbacks Rewarded { get; } = new();

    public string? UserId { get; private set; }

    public bool VerboseLogging { get; private set; }

    public string CountryCode => IsInitialized ? Settings.CountryCode : "";

    /// <summary>The ad on screen, or none.</summary>
    public AdOverlay? Showing => showing.Exists() ? showing : null;

    public void SetSdkKey(string sdkKey) => this.sdkKey = sdkKey ?? "";

    public void InitializeSdk()
    {
        if (sdkKey.Length == 0)
        {
            Debug.LogError("Ads: InitializeSdk needs an SDK key; the service stays uninitialised.");
            return;
        }
        // The initializing flag stays set after the first accepted call, so repeated calls raise
        // no second event.
        if (initializing || IsInitialized)
            return;
        initializing = true;
        PlatformDelivery.After(Settings.InitDelaySeconds, () =>
        {
            // Set before the event, so a handler already sees the service as initialised.
            IsInitialized = true;
            OnSdkInitializedEvent?.Invoke(new SdkConfiguration(true, Settings.CountryCode));
        });
    }

    public void SetUserId(string userId) => UserId = userId;

    public void SetVerboseLogging(bool enabled) => VerboseLogging = enabled;

    public void LoadInterstitial(string adUnitId) => Load(AdFormat.Interstitial, adUnitId);

    public bool IsInterstitialReady(string adUnitId) => ready.ContainsKey((AdFormat.Interstitial, adUnitId));

    public void ShowInterstitial(string adUnitId) => Show(AdFormat.Interstitial, adUnitId);

    public void LoadRewardedAd(string adUnitId) => Load(AdFormat.Rewarded, adUnitId);

    public bool IsRewardedAdReady(string adUnitId) => ready.ContainsKey((AdFormat.Rewarded, adUnitId));

    public void ShowRewardedAd(string adUnitId) => Show(AdFormat.Rewarded, adUnitId);

    AdFormatCallbacks CallbacksOf(AdFormat format) => format == AdFormat.Rewarded ? Rewarded : Interstitial;

    void Load(AdFormat format, string unit)
    {
        var key = (format, unit);
        // A load for a unit that is ready or pending is dropped without an event; its caller hears
        // only the answer of the load already under way, if any.
        if (ready.ContainsKey(key) || !loading.Add(key))
            return;
        Trace($"load {format} {unit}");
        PlatformDelivery.After(Settings.LoadDelaySeconds, () =>
        {
            // Released before the callbacks, so a failure handler can start the next load of the
            // same unit at once.
            loading.Remove(key);
            var callbacks = CallbacksOf(format);
            // Checked when the delay ends, not when the load begins. With 1 s to initialise and
            // 0.5 s to load, a load begun together with initialisation fails, while one begun 0.6
            // s later passes this check. The fill rate is then compared with a random draw: at
            // 0.3, a draw of 0.25 finds an ad and 0.3 does not.
            if (!IsInitialized)
                callbacks.LoadFailed(unit, new ErrorInfo(ErrorInfo.Unspecified, "The SDK is not initialised."));
            else if (GameRandom.value >= Settings.FillRate)
                callbacks.LoadFailed(unit, ErrorInfo.For(Settings.LoadErrorCode));
            else
            {
                var info = Info(format, unit);
                // Stored before the event, so a handler can show the ad straight away.
                ready[key] = info;
                callbacks.Loaded(unit, info);
            }
        });
    }

    void Show(AdFormat format, string unit)
    {
        var callbacks = CallbacksOf(format);
        var key = (format, unit);
        Trace($"show {format} {unit}");
        // Taking the ad out comes first, so it is spent even when a check below refuses the
        // display; the unit must then be loaded again.
        if (!ready.Remove(key, out var info))
        {
            Deliver(() => callbacks.DisplayFailed(unit, ErrorInfo.For(ErrorInfo.AdNotReady), Info(format, unit)));
            return;
        }
        if (Showing is not null)
        {
            Deliver(() => callbacks.DisplayFailed(unit, ErrorInfo.For(ErrorInfo.FullscreenAdAlreadyShowing), info));
            return;
        }
        if (Settings.DisplayFails)
        {
            Deliver(() => callbacks.DisplayFailed(unit, ErrorInfo.For(Settings.DisplayErrorCode), info));
            return;
        }
        // An interstitial has a null reward, which the overlay takes as nothing to grant. The
        // ticket is made here, before the ad plays, so it carries the user id set by this moment.
        var reward = format == AdFormat.Rewarded ? new Reward(Settings.RewardLabel, Settings.RewardAmount, Ticket(unit)) : null;
        showing = AdOverlay.Open(unit, info, reward, Settings.AdSeconds, callbacks);
        // The overlay is already open when these two are handed over; revenue follows display in
        // the same delivery.
        Deliver(() =>
        {
            callbacks.Displayed(unit, info);
            callbacks.RevenuePaid(unit, info);
        });
    }

    // Signed for the user the game named and the unit shown; a key that is not Base64 signs nothing.
    string Ticket(string unit)
    {
        if (AdRewardSettings.TicketKey.Length == 0)
            return "";
        try
        {
            return AdRewardTicket.Create(Convert.FromBase64String(AdRewardSettings.TicketKey), UserId ?? "", unit);
        }
        catch (FormatException)
        {
            Debug.LogError("Ads: the reward ticket key is not Base64; the reward carries no ticket.");
            return "";
        }
    }

    /// <summary>The test mode's debugger is its log: the key, the state and every unit ready or loading.</summary>
    public void ShowMediationDebugger() =>
        Debug.Log("Ads: mediation debugger: key \"" + sdkKey + "\", " + (IsInitialized ? "initialized" : "not initialized")
            + "; ready: " + string.Join(", ", ready.Keys.Select(k => k.Item1 + " " + k.Item2))
            + "; loading: " + string.Join(", ", loading.Select(k => k.Item1 + " " + k.Item2)));

    static void Deliver(Action answer) => PlatformDelivery.After(0f, answer);

    /// <summary>
    /// Built from the current settings, both for a loaded ad and for reporting a show that had
    /// none.
    /// </summary>
    AdInfo Info(AdFormat format, string unit) =>
        new(unit, format == AdFormat.Rewarded ? "REWARDED" : "INTER", Settings.NetworkName, "test-" + unit, "", "test-creative", Settings.Revenue, "exact");

    void Trace(string text)
    {
        if (VerboseLogging)
            Debug.Log("Ads: " + text);
    }
}
