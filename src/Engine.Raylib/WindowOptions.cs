namespace Engine.Raylib;

/// <summary>How the window opens and, for screenshots, when it closes.</summary>
public sealed record WindowOptions
{
    public int width { get; init; } = Rendering.Screen.DefaultWidth;

    public int height { get; init; } = Rendering.Screen.DefaultHeight;

    public string title { get; init; } = "Heist";

    /// <summary>Where the window's top left corner goes on the screen; the system's choice when unset.</summary>
    public (int x, int y)? position { get; init; }

    /// <summary>When set, the window renders <see cref="screenshotFrames"/> frames, saves this PNG and closes.</summary>
    public string? screenshotPath { get; init; }

    public int screenshotFrames { get; init; } = 1;

    /// <summary>When set, the window plays this script at its fixed step instead of reading the devices, saves its
    /// screenshots and closes at its end.</summary>
    public InputSystem.Scripting.PlayScript? script { get; init; }

    /// <summary>Whether the window reports its frames' wall-clock time to the game (<see cref="Rendering.DrawnFrameTime"/>);
    /// unset, only a run without a script or screenshot does, so those keep the same picture on every machine.</summary>
    public bool? reportFrameTimes { get; init; }

    internal bool reportsFrameTimes => reportFrameTimes ?? (script is null && screenshotPath is null);
}
