using System.Numerics;

namespace Engine.InputSystem;

/// <summary>The raw state of every device at one moment, as an <see cref="IInputSource"/> reports it.
/// Positions are pixels from the lower-left corner of the screen.</summary>
public sealed class InputState
{
    internal const int KeySlots = 512;
    internal const int MouseButtonCount = 3;

    internal readonly bool[] keys = new bool[KeySlots];
    internal readonly bool[] mouseButtons = new bool[MouseButtonCount];
    internal readonly Dictionary<int, Vector2> fingers = [];

    public Vector2 mousePosition { get; set; }

    /// <summary>Pointer movement since the last read, in pixels (also while the cursor is locked).</summary>
    public Vector2 mouseDelta { get; set; }

    /// <summary>Wheel movement since the last read, in notches (+y away from the user).</summary>
    public Vector2 scrollDelta { get; set; }

    public GamepadState gamepad { get; } = new();

    public bool IsKeyDown(KeyCode key) => keys[(int)key];

    public void SetKey(KeyCode key, bool down)
    {
        if ((int)key is > 0 and < KeySlots)
            keys[(int)key] = down;
    }

    public bool IsMouseButtonDown(int button) => button is >= 0 and < MouseButtonCount && mouseButtons[button];

    public void SetMouseButton(int button, bool down)
    {
        if (button is >= 0 and < MouseButtonCount)
            mouseButtons[button] = down;
    }

    /// <summary>Fingers touching the screen now, by id.</summary>
    public IReadOnlyDictionary<int, Vector2> touches => fingers;

    public void SetTouch(int fingerId, Vector2 position) => fingers[fingerId] = position;

    public void ClearTouches() => fingers.Clear();

    internal void CopyFrom(InputState other)
    {
        other.keys.CopyTo(keys, 0);
        other.mouseButtons.CopyTo(mouseButtons, 0);
        fingers.Clear();
        foreach (var (id, position) in other.fingers)
            fingers[id] = position;
        mousePosition = other.mousePosition;
        mouseDelta = other.mouseDelta;
        scrollDelta = other.scrollDelta;
        gamepad.CopyFrom(other.gamepad);
    }

    internal void Clear()
    {
        Array.Clear(keys);
        Array.Clear(mouseButtons);
        fingers.Clear();
        mousePosition = mouseDelta = scrollDelta = Vector2.Zero;
        gamepad.Clear();
    }
}
