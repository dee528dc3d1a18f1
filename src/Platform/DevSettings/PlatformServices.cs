/*
 * Holds one shared instance per service interface behind static properties. A getter creates the
 * default implementation when its field is null, and a setter puts another in its place. Reset
 * empties the fields when the engine raises Runtime.ResetCallbacks, so the next read builds a new
 * instance. Services such as AttributionSdk and CrashLogFile take their settings section when
 * constructed, so replacing PlatformDevSettings.Current afterwards does not reach an existing
 * instance.
 */
using Engine;
using Platform.Ads;
using Platform.Analytics;
using Platform.Attribution;
using Platform.CrashLog;
using Platform.Device;
using Platform.NativeDialogs;
using Platform.Notifications;
using Platform.OpenUrl;
using Platform.Permissions;
using Platform.ProtectedStorage;
using Platform.Push;
using Platform.Review;
using Platform.Sharing;
using Platform.Support;
using Platform.WebView;

namespace Platform.DevSettings;

/// <summary>The process-wide platform services the game calls; each is created on first use and can be replaced.</summary>
public static class PlatformServices
{
    /// <summary>
    /// Null means not yet created, or cleared by Reset. A new service needs a field, a property and
    /// a line in Reset; without the last, its instance would survive a reset.
    /// </summary>
    static IAnalyticsSdk? analytics;
    static IAttributionSdk? attribution;
    static ICrashLog? crashLog;
    static IAdMediation? ads;
    static ILocalNotifications? localNotifications;
    static IPushMessaging? push;
    static INativeShare? share;
    static ISupportService? support;
    static IWebView? webView;
    static IUrlOpener? urlOpener;
    static IPermissions? permissions;
    static INativePopups? popups;
    static IDeviceInfo? device;
    static IProtectedStorage? protectedStorage;
    static IReviewPrompt? review;

    /// <summary>
    /// A static constructor runs before the first use of the class, so the subscription is in place
    /// before any service can exist, and it is made only once.
    /// </summary>
    static PlatformServices() => Runtime.ResetCallbacks += Reset;

    /// <summary>
    /// Assigning null is allowed in effect: the next read creates the default again.
    /// </summary>
    public static IAnalyticsSdk Analytics { get => analytics ??= new AnalyticsSdk(); set => analytics = value; }

    /// <summary>
    /// A newly created instance is not started, so InitSdk and StartSdk must be called again after
    /// a reset.
    /// </summary>
    public static IAttributionSdk Attribution { get => attribution ??= new AttributionSdk(); set => attribution = value; }

    /// <summary>
    /// A new instance begins without breadcrumbs or a user id, but goes on appending to the same
    /// file.
    /// </summary>
    public static ICrashLog CrashLog { get => crashLog ??= new CrashLogFile(); set => crashLog = value; }

    public static IAdMediation Ads { get => ads ??= new AdMediation(); set => ads = value; }

    public static ILocalNotifications LocalNotifications { get => localNotifications ??= new LocalNotifications(); set => localNotifications = value; }

    public static IPushMessaging Push { get => push ??= new PushMessaging(); set => push = value; }

    public static INativeShare Share { get => share ??= new NativeShare(); set => share = value; }

    public static ISupportService Support { get => support ??= new TestSupportService(); set => support = value; }

    public static IWebView WebView { get => webView ??= new TextWebView(); set => webView = value; }

    public static IUrlOpener UrlOpener { get => urlOpener ??= new DesktopUrlOpener(); set => urlOpener = value; }

    public static IPermissions Permissions { get => permissions ??= new TestPermissions(); set => permissions = value; }

    public static INativePopups Popups { get => popups ??= new NativePopups(); set => popups = value; }

    public static IDeviceInfo Device { get => device ??= new DeviceInfo(); set => device = value; }

    public static IProtectedStorage ProtectedStorage { get => protectedStorage ??= new ProtectedFileStorage(); set => protectedStorage = value; }

    public static IReviewPrompt Review { get => review ??= new LoggedReviewPrompt(); set => review = value; }

    /// <summary>
    /// Only drops the references; nothing is stopped or disposed, and code that kept an instance
    /// goes on using the old one. PlatformDevSettings clears its current settings in the same
    /// event, and the order of the two handlers does not matter because neither creates a service.
    /// </summary>
    static void Reset()
    {
        analytics = null;
        attribution = null;
        crashLog = null;
        ads = null;
        localNotifications = null;
        push = null;
        share = null;
        support = null;
        webView = null;
        urlOpener = null;
        permissions = null;
        popups = null;
        device = null;
        protectedStorage = null;
        review = null;
    }
}
