namespace Engine.UI;

/// <summary>
/// Where the event system reads pointers and keys from each frame. The window provides one; tests use
/// <see cref="UIInputSimulator"/>. A mouse is reported every frame (pressed or not); a finger while it touches and
/// once more, released, when it lifts. A pointer no longer reported counts as released and gone.
/// </summary>
public interface IUIInputSource
{
    int pointerCount { get; }

    PointerState GetPointer(int index);

    /// <summary>The characters typed this frame, in order.</summary>
    string inputString { get; }

    /// <summary>Whether the key went down this frame (key repeat included).</summary>
    bool GetKeyDown(UIKey key);
}
