/*
 * Holds one gamepad's values as plain storage that an input source writes and Gamepad reads.
 * Sticks and triggers are kept as given, without clamping.
 */
using System.Numerics;

namespace Engine.InputSystem;

/// <summary>Raw state of one gamepad: sticks from -1 to 1 (up is +y), triggers from 0 to 1.</summary>
public sealed class GamepadState
{
    /// <summary>
    /// Button values index the array directly, so the enum must stay numbered from 0 without gaps.
    /// </summary>
    internal static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    internal readonly bool[] buttons = new bool[ButtonCount];

    public bool connected { get; set; }

    public Vector2 leftStick { get; set; }

    public Vector2 rightStick { get; set; }

    public float leftTrigger { get; set; }

    public float rightTrigger { get; set; }

    public bool IsPressed(GamepadButton button) => buttons[(int)button];

    public void SetPressed(GamepadButton button, bool pressed) => buttons[(int)button] = pressed;

    /// <summary>
    /// Copies the button values into this object's own array, so two snapshots never share one and
    /// can be compared.
    /// </summary>
    internal void CopyFrom(GamepadState other)
    {
        connected = other.connected;
        leftStick = other.leftStick;
        rightStick = other.rightStick;
        leftTrigger = other.leftTrigger;
        rightTrigger = other.rightTrigger;
        other.buttons.CopyTo(buttons, 0);
    }

    internal void Clear()
    {
        connected = false;
        leftStick = rightStick = Vector2.Zero;
        leftTrigger = rightTrigger = 0;
        Array.Clear(buttons);
    }
}
