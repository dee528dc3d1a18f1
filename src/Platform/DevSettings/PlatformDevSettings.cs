using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Platform.Ads;
using Platform.Analytics;
using Platform.Attribution;
using Platform.CrashLog;
using Platform.Device;
using Platform.Notifications;
using Platform.OpenUrl;
using Platform.Permissions;
using Platform.Push;
using Platform.Review;
using Platform.Sharing;
using Platform.Support;
using Platform.Voice;
using Platform.WebView;

namespace Platform.DevSettings;

/// <summary>
/// How the stand-ins behave: delays, failures and the answers they give, read from the developer settings file
/// ("dev/platform.json" in the content folder, or the file after the command line's --platform-dev option).
/// Each stand-in takes its section when it is created; tests change that section.
/// </summary>
public sealed class PlatformDevSettings
{
    public const string CommandLineOption = "--platform-dev";

    static readonly JsonSerializerSettings JsonSettings = new()
    {
        Converters = [new StringEnumConverter()],
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    static PlatformDevSettings? current;

    static PlatformDevSettings() => Runtime.ResetCallbacks += () => current = null;

    /// <summary>The application identifier to run under; empty keeps the release identifier, so only a developer's
    /// file turns on a development build and its keys.</summary>
    public string Identifier { get; set; } = string.Empty;

    public AnalyticsDevSettings Analytics { get; set; } = new();

    public AttributionDevSettings Attribution { get; set; } = new();

    public CrashLogDevSettings CrashLog { get; set; } = new();

    public AdsDevSettings Ads { get; set; } = new();

    public NotificationsDevSettings Notifications { get; set; } = new();

    public PushDevSettings Push { get; set; } = new();

    public SharingDevSettings Sharing { get; set; } = new();

    public SupportDevSettings Support { get; set; } = new();

    public WebViewDevSettings WebView { get; set; } = new();

    public PermissionsDevSettings Permissions { get; set; } = new();

    public DeviceDevSettings Device { get; set; } = new();

    public VoiceDevSettings Voice { get; set; } = new();

    public MailDevSettings Mail { get; set; } = new();

    public ReviewDevSettings Review { get; set; } = new();

    /// <summary>The settings in use: read from the process's command line or the content folder on first use unless set.</summary>
    public static PlatformDevSettings Current
    {
        get => current ??= Load(FilePath(Environment.GetCommandLineArgs()));
        set => current = value;
    }

    /// <summary>The file after <see cref="CommandLineOption"/> in <paramref name="args"/>, else the content folder's.</summary>
    public static string FilePath(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count - 1; i++)
            if (args[i] == CommandLineOption)
                return Path.GetFullPath(args[i + 1]);
        return Path.Combine(Application.contentPath, "dev", "platform.json");
    }

    /// <summary>The settings in the file; a missing file gives the defaults, a broken one too, with the fault logged.</summary>
    public static PlatformDevSettings Load(string path)
    {
        if (!File.Exists(path))
            return new PlatformDevSettings();
        try
        {
            return JsonConvert.DeserializeObject<PlatformDevSettings>(File.ReadAllText(path), JsonSettings) ?? new PlatformDevSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The platform developer settings \"{path}\" could not be read ({e.Message}); the defaults are used.");
            return new PlatformDevSettings();
        }
    }
}
