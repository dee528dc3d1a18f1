namespace Engine.Rendering;

/// <summary>The drawing surface: its size in pixels (the host sets it each frame), the resolution the game asks for,
/// orientation and the safe area (the part no notch or rounded corner hides; all of it on a desktop).</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float DesktopDpi = 96f;

    static Rect? safeAreaOverride;

    public static int width { get; private set; } = DefaultWidth;

    public static int height { get; private set; } = DefaultHeight;

    public static bool fullScreen { get; set; }

    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    public static bool autorotateToPortrait { get; set; }

    public static bool autorotateToLandscapeLeft { get; set; } = true;

    public static bool autorotateToLandscapeRight { get; set; } = true;

    /// <summary>Seconds of no input before the device sleeps; -1 never. Kept for callers; a desktop does not sleep on it.</summary>
    public static int sleepTimeout { get; set; } = -2;

    public static float dpi { get; internal set; } = DesktopDpi;

    public static Resolution currentResolution => new(width, height);

    /// <summary>A resolution asked for with <see cref="SetResolution"/> that the window has not applied yet.</summary>
    public static Resolution? requestedResolution { get; private set; }

    /// <summary>In pixels from the lower-left; the whole screen unless the host reports a smaller one.</summary>
    public static Rect safeArea
    {
        get => safeAreaOverride ?? new Rect(0, 0, width, height);
        internal set => safeAreaOverride = value;
    }

    /// <summary>Asks the window for a new size (and full screen or not); the size changes when the window applies it.</summary>
    public static void SetResolution(int newWidth, int newHeight, bool fullscreen)
    {
        if (newWidth <= 0 || newHeight <= 0)
        {
            Debug.LogError($"Screen.SetResolution needs a positive size, not {newWidth}x{newHeight}; ignored.");
            return;
        }
        requestedResolution = new Resolution(newWidth, newHeight);
        fullScreen = fullscreen;
    }

    internal static Resolution? TakeRequestedResolution()
    {
        var requested = requestedResolution;
        requestedResolution = null;
        return requested;
    }

    internal static void SetSize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }

    internal static void Reset()
    {
        SetSize(DefaultWidth, DefaultHeight);
        fullScreen = false;
        orientation = ScreenOrientation.LandscapeLeft;
        requestedResolution = null;
        safeAreaOverride = null;
        dpi = DesktopDpi;
    }
}
