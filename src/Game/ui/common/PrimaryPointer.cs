using Engine.InputSystem;

/// <summary>The primary pointer of the menu screens: the first touch while a finger is down, else the mouse.</summary>
public static class PrimaryPointer
{
    /// <summary>The left button or the first finger went down this frame.</summary>
    public static bool WentDown => Input.GetMouseButtonDown(0) || Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began;

    /// <summary>The left button or the first finger came up this frame.</summary>
    public static bool WentUp => Input.GetMouseButtonUp(0) || Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Ended;

    public static Vector3 Position => Input.touchCount > 0 ? new Vector3(Input.GetTouch(0).position, 0f) : Input.mousePosition;
}
