namespace Engine.Rendering;

/// <summary>How long the window's last whole frame took on the wall clock (the engine's frame, the drawing and the
/// buffer swap), so a game can fit its graphics to the machine. Zero where no window reports it: headless, and by
/// default a scripted or screenshot run, whose picture must not depend on the machine.</summary>
public static class DrawnFrameTime
{
    /// <summary>Seconds; the host sets it after each frame it measures.</summary>
    public static float lastSeconds { get; set; }

    internal static void Reset() => lastSeconds = 0f;
}
