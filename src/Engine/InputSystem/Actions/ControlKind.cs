/*
 * Tells InputControl.Read which device state to read; a kind without a case reads zero.
 */
namespace Engine.InputSystem;

internal enum ControlKind
{
    Key,
    MouseButton,
    MousePosition,
    MouseDelta,
    MouseScroll,
    GamepadButton,
    GamepadLeftStick,
    GamepadRightStick,
    GamepadLeftTrigger,
    GamepadRightTrigger,
    GamepadDpad,
    TouchPosition,
    TouchDelta,
    TouchPress,
}
