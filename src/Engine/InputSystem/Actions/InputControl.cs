/*
 * Maps binding paths to controls and reads them as vectors. TryParse splits a path into device,
 * control name and optional axis, and yields a kind with an index that Read later uses to pick the
 * device state. InputAction and CompositeSyntax parse once when a binding is made, so the
 * per-update Read does no string work. A new control needs a name in TryParse or Gamepad, a case
 * in Read and, if it has two axes, an entry in isVector.
 */
using System.Numerics;

namespace Engine.InputSystem;

/// <summary>One control named by a binding path such as "&lt;Keyboard&gt;/w" or "&lt;Gamepad&gt;/leftStick/x", read from a device state.
/// Scalar controls give their value in x.</summary>
internal readonly record struct InputControl(ControlKind kind, int index, int axis)
{
    const float StickDeadZone = 0.125f;

    static readonly Dictionary<string, KeyCode> KeyNames = BuildKeyNames();

    /// <summary>-1 for the whole vector, 0 for x, 1 for y.</summary>
    const int Whole = -1;

    /// <summary>
    /// Choosing an axis makes a stick scalar: "leftStick" reads as a float by its length,
    /// "leftStick/y" by its signed value.
    /// </summary>
    public bool isVector => axis == Whole && kind is ControlKind.MousePosition or ControlKind.MouseDelta or ControlKind.MouseScroll
        or ControlKind.GamepadLeftStick or ControlKind.GamepadRightStick or ControlKind.GamepadDpad or ControlKind.TouchPosition or ControlKind.TouchDelta;

    public Vector2 Read(InputState state)
    {
        // Touch kinds ask Input for the first touch instead of using the state passed in, and
        // check touchCount first, since there may be no touch to fetch.
        var value = kind switch
        {
            ControlKind.Key => Button(state.IsKeyDown((KeyCode)index)),
            ControlKind.MouseButton => Button(state.IsMouseButtonDown(index)),
            ControlKind.MousePosition => state.mousePosition,
            ControlKind.MouseDelta => state.mouseDelta,
            ControlKind.MouseScroll => state.scrollDelta,
            ControlKind.GamepadButton => Button(state.gamepad.IsPressed((GamepadButton)index)),
            ControlKind.GamepadLeftStick => DeadZone(state.gamepad.leftStick),
            ControlKind.GamepadRightStick => DeadZone(state.gamepad.rightStick),
            ControlKind.GamepadLeftTrigger => new Vector2(state.gamepad.leftTrigger, 0),
            ControlKind.GamepadRightTrigger => new Vector2(state.gamepad.rightTrigger, 0),
            ControlKind.GamepadDpad => Dpad(state.gamepad),
            ControlKind.TouchPosition => Input.touchCount > 0 ? Input.GetTouch(0).position : Vector2.Zero,
            ControlKind.TouchDelta => Input.touchCount > 0 ? Input.GetTouch(0).deltaPosition : Vector2.Zero,
            ControlKind.TouchPress => Button(Input.touchCount > 0 && Input.GetTouch(0).phase is not (TouchPhase.Ended or TouchPhase.Canceled)),
            _ => Vector2.Zero,
        };
        // The chosen axis is moved into x, where scalar readers look. A stick at (0.3, -0.8) read
        // through "/y" gives (-0.8, 0).
        return axis switch
        {
            0 => new Vector2(value.X, 0),
            1 => new Vector2(value.Y, 0),
            _ => value,
        };
    }

    public static bool TryParse(string path, out InputControl control)
    {
        control = default;
        // Only the first slash separates the device, so "<Gamepad>/dpad/up" leaves "dpad/up" as
        // the control name. A path without a slash fails, which also keeps composite names from
        // parsing as controls.
        var slash = path.IndexOf('/');
        if (slash < 0)
            return false;
        var device = path[..slash];
        var rest = path[(slash + 1)..];
        var axis = Whole;
        // The slash is part of the test, so "<Keyboard>/x" remains the X key, while
        // "<Gamepad>/leftStick/x" becomes "leftStick" with axis 0.
        if (rest.EndsWith("/x", StringComparison.Ordinal) || rest.EndsWith("/y", StringComparison.Ordinal))
        {
            axis = rest[^1] == 'x' ? 0 : 1;
            rest = rest[..^2];
        }
        // Names match exactly, including case. Null stands for an unknown device or control and
        // becomes a false return below, leaving the caller to report it.
        InputControl? parsed = device switch
        {
            "<Keyboard>" => KeyNames.TryGetValue(rest, out var key) ? new InputControl(ControlKind.Key, (int)key, Whole) : null,
            "<Mouse>" => rest switch
            {
                "leftButton" => new InputControl(ControlKind.MouseButton, 0, Whole),
                "rightButton" => new InputControl(ControlKind.MouseButton, 1, Whole),
                "middleButton" => new InputControl(ControlKind.MouseButton, 2, Whole),
                "position" => new InputControl(ControlKind.MousePosition, 0, axis),
                "delta" => new InputControl(ControlKind.MouseDelta, 0, axis),
                "scroll" => new InputControl(ControlKind.MouseScroll, 0, axis),
                _ => null,
            },
            "<Gamepad>" => Gamepad(rest, axis),
            "<Touchscreen>" => rest switch
            {
                "primaryTouch/position" or "position" => new InputControl(ControlKind.TouchPosition, 0, axis),
                "primaryTouch/delta" or "delta" => new InputControl(ControlKind.TouchDelta, 0, axis),
                "primaryTouch/press" or "press" => new InputControl(ControlKind.TouchPress, 0, Whole),
                _ => null,
            },
            _ => null,
        };
        if (parsed is null)
            return false;
        control = parsed.Value;
        return true;
    }

    /// <summary>
    /// Sticks and the dpad take the axis; triggers and buttons have one value, so they are built
    /// with Whole and deliver it in x.
    /// </summary>
    static InputControl? Gamepad(string name, int axis) => name switch
    {
        "leftStick" => new InputControl(ControlKind.GamepadLeftStick, 0, axis),
        "rightStick" => new InputControl(ControlKind.GamepadRightStick, 0, axis),
        "dpad" => new InputControl(ControlKind.GamepadDpad, 0, axis),
        "leftTrigger" => new InputControl(ControlKind.GamepadLeftTrigger, 0, Whole),
        "rightTrigger" => new InputControl(ControlKind.GamepadRightTrigger, 0, Whole),
        "buttonSouth" => ButtonControl(GamepadButton.South),
        "buttonEast" => ButtonControl(GamepadButton.East),
        "buttonWest" => ButtonControl(GamepadButton.West),
        "buttonNorth" => ButtonControl(GamepadButton.North),
        "leftShoulder" => ButtonControl(GamepadButton.LeftShoulder),
        "rightShoulder" => ButtonControl(GamepadButton.RightShoulder),
        "leftStickPress" => ButtonControl(GamepadButton.LeftStick),
        "rightStickPress" => ButtonControl(GamepadButton.RightStick),
        "start" => ButtonControl(GamepadButton.Start),
        "select" => ButtonControl(GamepadButton.Select),
        "dpad/up" => ButtonControl(GamepadButton.DpadUp),
        "dpad/down" => ButtonControl(GamepadButton.DpadDown),
        "dpad/left" => ButtonControl(GamepadButton.DpadLeft),
        "dpad/right" => ButtonControl(GamepadButton.DpadRight),
        _ => null,
    };

    static InputControl ButtonControl(GamepadButton button) => new(ControlKind.GamepadButton, (int)button, Whole);

    /// <summary>
    /// A held button is a full 1 in x, so it passes the press point and can serve as a composite
    /// part.
    /// </summary>
    static Vector2 Button(bool down) => new(down ? 1 : 0, 0);

    /// <summary>
    /// Tests the stick's whole length before an axis is picked: (0.05, 0.9) still gives x = 0.05,
    /// while (0.1, 0.05), about 0.11 long, becomes zero. Values outside the zone are not rescaled,
    /// so output jumps from 0 to at least 0.125.
    /// </summary>
    static Vector2 DeadZone(Vector2 stick) => stick.Length() < StickDeadZone ? Vector2.Zero : stick;

    /// <summary>
    /// Opposite directions cancel to 0. Right with up gives (1, 1), which is not shortened, unlike
    /// a 2DVector composite.
    /// </summary>
    static Vector2 Dpad(GamepadState pad) => new(
        (pad.IsPressed(GamepadButton.DpadRight) ? 1 : 0) - (pad.IsPressed(GamepadButton.DpadLeft) ? 1 : 0),
        (pad.IsPressed(GamepadButton.DpadUp) ? 1 : 0) - (pad.IsPressed(GamepadButton.DpadDown) ? 1 : 0));

    static Dictionary<string, KeyCode> BuildKeyNames()
    {
        // Ordinal comparison makes key names case-sensitive: "leftShift" is found, "leftshift" is
        // not.
        var names = new Dictionary<string, KeyCode>(StringComparer.Ordinal)
        {
            ["space"] = KeyCode.Space,
            ["enter"] = KeyCode.Return,
            ["escape"] = KeyCode.Escape,
            ["tab"] = KeyCode.Tab,
            ["backspace"] = KeyCode.Backspace,
            ["delete"] = KeyCode.Delete,
            ["leftShift"] = KeyCode.LeftShift,
            ["rightShift"] = KeyCode.RightShift,
            ["leftCtrl"] = KeyCode.LeftControl,
            ["rightCtrl"] = KeyCode.RightControl,
            ["leftAlt"] = KeyCode.LeftAlt,
            ["rightAlt"] = KeyCode.RightAlt,
            ["upArrow"] = KeyCode.UpArrow,
            ["downArrow"] = KeyCode.DownArrow,
            ["leftArrow"] = KeyCode.LeftArrow,
            ["rightArrow"] = KeyCode.RightArrow,
        };
        // Relies on KeyCode numbering the letters consecutively from A: 'c' becomes KeyCode.A + 2.
        // The digit, keypad and function key loops need the same of their own ranges.
        for (var c = 'a'; c <= 'z'; c++)
            names[c.ToString()] = KeyCode.A + (c - 'a');
        for (var d = 0; d <= 9; d++)
        {
            // Plain digits mean the top row and "numpad" names the keypad, so "5" and "numpad5"
            // are separate controls.
            names[d.ToString(System.Globalization.CultureInfo.InvariantCulture)] = KeyCode.Alpha0 + d;
            names["numpad" + d.ToString(System.Globalization.CultureInfo.InvariantCulture)] = KeyCode.Keypad0 + d;
        }
        // Function keys count from 1, hence the f - 1: "f1" is KeyCode.F1 itself and "f12" is 11
        // above it.
        for (var f = 1; f <= 12; f++)
            names["f" + f.ToString(System.Globalization.CultureInfo.InvariantCulture)] = KeyCode.F1 + (f - 1);
        return names;
    }
}
