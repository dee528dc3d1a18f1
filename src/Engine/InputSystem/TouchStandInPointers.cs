using Engine.UI;

namespace Engine.InputSystem;

/// <summary>A UI input source that reports the stand-in fingers after the pointers of the source it wraps.</summary>
public sealed class TouchStandInPointers(IUIInputSource inner) : IUIInputSource
{
    public int pointerCount => inner.pointerCount + TouchStandIn.pointers.Count;

    public string inputString => inner.inputString;

    public PointerState GetPointer(int index) =>
        index < inner.pointerCount ? inner.GetPointer(index) : TouchStandIn.pointers[index - inner.pointerCount];

    public bool GetKeyDown(UIKey key) => inner.GetKeyDown(key);
}
