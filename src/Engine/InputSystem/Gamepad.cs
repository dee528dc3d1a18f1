/*
 * Gives access to one shared Gamepad that stores nothing itself: its members read the snapshots
 * Input keeps, so a kept reference follows the newest frame.
 */
using System.Numerics;

namespace Engine.InputSystem;

/// <summary>The connected gamepad, read through <see cref="current"/> (null when none is connected).</summary>
public sealed class Gamepad
{
    internal static readonly Gamepad Instance = new();

    Gamepad()
    {
    }

    public static Gamepad? current => Input.Current.gamepad.connected ? Instance : null;

    public Vector2 leftStick => Input.Current.gamepad.leftStick;

    public Vector2 rightStick => Input.Current.gamepad.rightStick;

    public float leftTrigger => Input.Current.gamepad.leftTrigger;

    public float rightTrigger => Input.Current.gamepad.rightTrigger;

    public bool IsPressed(GamepadButton button) => Input.Current.gamepad.IsPressed(button);

    /// <summary>
    /// True only on the frame of the change: a button down in frames 5 to 7 counts as pressed in
    /// frame 5 and as released in frame 8.
    /// </summary>
    public bool WasPressedThisFrame(GamepadButton button) => IsPressed(button) && !Input.Previous.gamepad.IsPressed(button);

    public bool WasReleasedThisFrame(GamepadButton button) => !IsPressed(button) && Input.Previous.gamepad.IsPressed(button);
}
