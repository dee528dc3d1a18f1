using System.Numerics;

namespace Engine.InputSystem;

/// <summary>Input for tests: set keys, buttons, sticks and fingers, then run a frame; each frame reads the state as set.
/// Pointer movement and scrolling count once, in the next frame.</summary>
public sealed class InputSimulator : IInputSource
{
    readonly InputState state = new();
    Vector2 pendingMouseDelta;
    Vector2 pendingScroll;

    /// <summary>Makes a simulator the input source and returns it.</summary>
    public static InputSimulator Install()
    {
        var simulator = new InputSimulator();
        Input.source = simulator;
        return simulator;
    }

    public void Read(InputState target)
    {
        target.CopyFrom(state);
        target.mouseDelta = pendingMouseDelta;
        target.scrollDelta = pendingScroll;
        pendingMouseDelta = pendingScroll = Vector2.Zero;
    }

    /// <summary>Holds a key down; Mouse0 to Mouse2 hold the mouse buttons, as they read in <see cref="Input.GetKey"/>.</summary>
    public void Press(KeyCode key) => SetKey(key, true);

    public void Release(KeyCode key) => SetKey(key, false);

    void SetKey(KeyCode key, bool down)
    {
        if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse2)
            state.SetMouseButton(key - KeyCode.Mouse0, down);
        else
            state.SetKey(key, down);
    }

    public void MoveMouse(Vector2 position)
    {
        pendingMouseDelta += position - state.mousePosition;
        state.mousePosition = position;
    }

    public void PressMouse(int button = 0) => state.SetMouseButton(button, true);

    public void ReleaseMouse(int button = 0) => state.SetMouseButton(button, false);

    public void Scroll(Vector2 notches) => pendingScroll += notches;

    public void ConnectGamepad(bool connected = true)
    {
        if (connected)
            state.gamepad.connected = true;
        else
            state.gamepad.Clear();
    }

    public void SetLeftStick(Vector2 value) => state.gamepad.leftStick = value;

    public void SetRightStick(Vector2 value) => state.gamepad.rightStick = value;

    public void SetTriggers(float left, float right)
    {
        state.gamepad.leftTrigger = left;
        state.gamepad.rightTrigger = right;
    }

    public void PressButton(GamepadButton button) => state.gamepad.SetPressed(button, true);

    public void ReleaseButton(GamepadButton button) => state.gamepad.SetPressed(button, false);

    /// <summary>Puts a finger down, or moves it when it is already down.</summary>
    public void Touch(int fingerId, Vector2 position) => state.SetTouch(fingerId, position);

    public void Lift(int fingerId) => state.fingers.Remove(fingerId);
}
