namespace Engine.InputSystem;

/// <summary>The pointer's lock and visibility; the window applies them each frame.</summary>
public static class Cursor
{
    public static CursorLockMode lockState { get; set; }

    public static bool visible { get; set; } = true;

    internal static void Reset()
    {
        lockState = CursorLockMode.None;
        visible = true;
    }
}
