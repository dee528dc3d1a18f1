using System.Net.NetworkInformation;
using System.Reflection;

namespace Engine;

/// <summary>The running application: its folders, platform, language and life-cycle events.</summary>
public static class Application
{
    public const string DataDirVariable = "HEIST_DATA_DIR";
    public const string ContentDirVariable = "HEIST_CONTENT_DIR";
    const string ProductFolder = "Heist";
    const string ContentFolder = "content";

    static string? persistentDataOverride;
    static string? contentOverride;
    static string? contentFound;
    static SystemLanguage? languageOverride;
    static NetworkReachability? reachabilityOverride;
    static bool quitRaised;

    /// <summary>Writable per-user folder: HEIST_DATA_DIR, else the XDG data home's "Heist" folder; settable for tests.</summary>
    public static string persistentDataPath
    {
        get => persistentDataOverride ?? DefaultPersistentDataPath();
        set => persistentDataOverride = string.IsNullOrEmpty(value) ? null : Path.GetFullPath(value);
    }

    /// <summary>The authored content folder: HEIST_CONTENT_DIR, else the nearest "content" folder above the binaries.</summary>
    public static string contentPath
    {
        get => contentOverride
            ?? (Environment.GetEnvironmentVariable(ContentDirVariable) is { Length: > 0 } env
                ? Path.GetFullPath(env)
                : contentFound ??= FindContent());
        set => contentOverride = string.IsNullOrEmpty(value) ? null : Path.GetFullPath(value);
    }

    public static string streamingAssetsPath => contentPath;

    /// <summary>The folder holding the application's own files.</summary>
    public static string dataPath => AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);

    public static RuntimePlatform platform { get; set; } = RuntimePlatform.Android;

    public static bool isEditor => false;

    public static bool isPlaying => true;

    public static string version { get; set; } = DefaultVersion();

    public static string identifier { get; set; } = "com.heist.game";

    /// <summary>The user's interface language; settable to override the detected one.</summary>
    public static SystemLanguage systemLanguage
    {
        get => languageOverride ?? SystemLanguages.Detect();
        set => languageOverride = value;
    }

    /// <summary>Whether the network can be reached; settable to simulate a lost connection.</summary>
    public static NetworkReachability internetReachability
    {
        get => reachabilityOverride ?? (NetworkInterface.GetIsNetworkAvailable()
            ? NetworkReachability.ReachableViaLocalAreaNetwork
            : NetworkReachability.NotReachable);
        set => reachabilityOverride = value;
    }

    /// <summary>Frames per second the host caps the loop at; -1 for the platform default.</summary>
    public static int targetFrameRate { get; set; } = -1;

    public static bool runInBackground { get; set; }

    /// <summary>How much of the frame background loads may take; kept as a setting, loads here never stall a frame.</summary>
    public static ThreadPriority backgroundLoadingPriority { get; set; } = ThreadPriority.BelowNormal;

    public static bool isFocused { get; private set; } = true;

    public static bool isPaused { get; private set; }

    /// <summary>True once <see cref="Quit"/> ran; the host ends its loop when it sees it.</summary>
    public static bool isQuitRequested { get; private set; }

    /// <summary>Every logged message, on the thread that logged it.</summary>
    public static event LogCallback? logMessageReceived;

    public static event Action<bool>? focusChanged;

    public static event Action<bool>? pauseChanged;

    /// <summary>Raised once when the application quits, before the settings are saved.</summary>
    public static event Action? quitting;

    /// <summary>Raised by <see cref="OpenURL"/>; the host opens the address when it allows it.</summary>
    public static event Action<string>? urlOpenRequested;

    /// <summary>
    /// Calls OnApplicationQuit on the behaviours, raises <see cref="quitting"/>, saves the key-value store and asks
    /// the host to stop; the host calls it too when its window closes.
    /// </summary>
    public static void Quit()
    {
        isQuitRequested = true;
        if (quitRaised)
            return;
        quitRaised = true;
        try
        {
            Runtime.NotifyApplicationQuit();
            quitting?.Invoke();
        }
        finally
        {
            KeyValueStore.Save();
        }
    }

    /// <summary>Asks the host to open an absolute address; anything else is refused and logged.</summary>
    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out _))
        {
            Debug.LogError($"OpenURL refused \"{url}\": not an absolute address.");
            return;
        }
        Debug.Log("OpenURL: " + url);
        urlOpenRequested?.Invoke(url);
    }

    /// <summary>The host reports a focus change: behaviours' OnApplicationFocus, then <see cref="focusChanged"/>.</summary>
    internal static void SetFocus(bool focused)
    {
        if (focused == isFocused)
            return;
        isFocused = focused;
        Runtime.NotifyApplicationFocus(focused);
        focusChanged?.Invoke(focused);
    }

    /// <summary>The host reports a pause (minimised) or resume: behaviours' OnApplicationPause, then <see cref="pauseChanged"/>.</summary>
    internal static void SetPaused(bool paused)
    {
        if (paused == isPaused)
            return;
        isPaused = paused;
        Runtime.NotifyApplicationPause(paused);
        pauseChanged?.Invoke(paused);
    }

    // A throwing listener must not break the caller's log call or starve the other listeners.
    internal static void RaiseLogMessage(string condition, string stackTrace, LogType type)
    {
        var listeners = logMessageReceived;
        if (listeners is null)
            return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((LogCallback)listener)(condition, stackTrace, type);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"A log listener failed: {e}");
            }
        }
    }

    /// <summary>Back to start-up state; folder overrides set by the host or a test stay.</summary>
    internal static void ResetState()
    {
        platform = RuntimePlatform.Android;
        version = DefaultVersion();
        identifier = "com.heist.game";
        languageOverride = null;
        reachabilityOverride = null;
        targetFrameRate = -1;
        runInBackground = false;
        backgroundLoadingPriority = ThreadPriority.BelowNormal;
        isFocused = true;
        isPaused = false;
        isQuitRequested = false;
        quitRaised = false;
        logMessageReceived = null;
        focusChanged = null;
        pauseChanged = null;
        quitting = null;
        urlOpenRequested = null;
    }

    static string DefaultPersistentDataPath()
    {
        if (Environment.GetEnvironmentVariable(DataDirVariable) is { Length: > 0 } dir)
            return Path.GetFullPath(dir);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, ProductFolder);
    }

    /// <summary>The nearest "content" folder in <paramref name="start"/> or above it, or null.</summary>
    internal static string? FindContentAbove(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, ContentFolder);
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }

    static string FindContent()
    {
        if (FindContentAbove(AppContext.BaseDirectory) is { } found)
            return found;
        var fallback = Path.Combine(AppContext.BaseDirectory, ContentFolder);
        Debug.LogWarning($"No \"{ContentFolder}\" folder above {AppContext.BaseDirectory}; set {ContentDirVariable}. Using {fallback}.");
        return fallback;
    }

    static string DefaultVersion() =>
        Assembly.GetEntryAssembly()?.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "0.0.0";
}
