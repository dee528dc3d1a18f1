using Engine.UI;

namespace Engine.InputSystem;

/// <summary>
/// A UI input source that reports every finger on the screen (real, simulated or a key map's stand-in) after the
/// pointers of the source it wraps, so fingers press UI buttons as on a touch screen.
/// </summary>
public sealed class FingerPointers(IUIInputSource inner) : IUIInputSource
{
    public int pointerCount => inner.pointerCount + Input.touchCount - MouseFingers;

    public string inputString => inner.inputString;

    public PointerState GetPointer(int index)
    {
        if (index < inner.pointerCount)
            return inner.GetPointer(index);
        var touch = Input.GetTouch(index - inner.pointerCount + MouseFingers);
        return new PointerState(touch.fingerId, touch.position, touch.phase is not (TouchPhase.Ended or TouchPhase.Canceled));
    }

    // The mouse is a pointer of its own: the finger it acts as comes first among the touches and is left out.
    static int MouseFingers => Input.touchCount > 0 && Input.IsMouseFinger(Input.GetTouch(0)) ? 1 : 0;

    public bool GetKeyDown(UIKey key) => inner.GetKeyDown(key);
}
