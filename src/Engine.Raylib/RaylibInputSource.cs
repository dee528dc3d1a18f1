/*
 * Copies the state of the input devices from Raylib into the engine's InputState and applies the
 * game's cursor settings to the window. Read polls the devices, walking two tables that pair
 * engine keys and buttons with Raylib's, and leaves the gamepad to ReadGamepad. The key table is
 * built once by BuildKeys, so supporting another key means adding a pair there. ApplyCursor works
 * the other way, from the engine to Raylib, and relies on its caller to keep the last applied
 * values between calls.
 */
using Engine.InputSystem;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using GamepadButton = Engine.InputSystem.GamepadButton;

namespace Engine.Raylib;

/// <summary>Reads keyboard, mouse and the first gamepad from Raylib into the engine's input state, with y turned to count
/// from the bottom. On a desktop the mouse stands in for touches (the engine makes the left button finger 0).</summary>
sealed class RaylibInputSource : IInputSource
{
    static readonly (KeyCode key, KeyboardKey raylib)[] Keys = BuildKeys();

    /// <summary>
    /// Raylib names buttons by position: the right face is the action cluster, the left face the
    /// d-pad, and the middle holds select and start. Its Trigger1 buttons are the shoulders; the
    /// analogue triggers are read as axes in ReadGamepad.
    /// </summary>
    static readonly (GamepadButton button, Raylib_cs.GamepadButton raylib)[] Buttons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    public void Read(InputState state)
    {
        // Each key in the table is written on every call, up as well as down, so a release reaches
        // the state without separate handling.
        foreach (var (key, raylib) in Keys)
            state.SetKey(key, Rl.IsKeyDown(raylib));
        var mouse = Rl.GetMousePosition();
        state.mousePosition = WindowSpace.Flip(mouse);
        // A movement has no origin, so turning it over only changes the sign of y, while a
        // position also depends on the window's height. That is why the two use different helpers.
        state.mouseDelta = WindowSpace.FlipDelta(Rl.GetMouseDelta());
        state.scrollDelta = Rl.GetMouseWheelMoveV();
        // The engine's button numbers are 0 for left, 1 for right and 2 for middle.
        state.SetMouseButton(0, Rl.IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, Rl.IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, Rl.IsMouseButtonDown(MouseButton.Middle));
        ReadGamepad(state.gamepad);
    }

    static void ReadGamepad(GamepadState pad)
    {
        if (!Rl.IsGamepadAvailable(0))
        {
            // With no gamepad only the connected flag is written, and only if it was still set;
            // the method returns before reading any axis or button.
            if (pad.connected)
                pad.connected = false;
            return;
        }
        pad.connected = true;
        // Raylib's sticks point y down and its triggers run from -1 (released) to 1.
        pad.leftStick = new Vector2(Rl.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Rl.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        pad.rightStick = new Vector2(Rl.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Rl.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        // Maps -1..1 onto 0..1: released gives (-1 + 1) / 2 = 0, half pressed gives 0.5 and fully
        // pressed gives 1.
        pad.leftTrigger = (Rl.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) + 1f) / 2f;
        pad.rightTrigger = (Rl.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) + 1f) / 2f;
        foreach (var (button, raylib) in Buttons)
            pad.SetPressed(button, Rl.IsGamepadButtonDown(0, raylib));
    }

    /// <summary>Cursor lock and visibility as the game set them.</summary>
    public static void ApplyCursor(ref CursorLockMode applied, ref bool appliedVisible)
    {
        // The ref parameters hold what was last sent to Raylib. Comparing against them means the
        // cursor calls are made only on a change, not each time this runs.
        var mode = Cursor.lockState;
        if (mode != applied)
        {
            // Locked is the only mode that captures the cursor; any other value releases it.
            if (mode == CursorLockMode.Locked)
                Rl.DisableCursor();
            else
                Rl.EnableCursor();
            applied = mode;
        }
        // A locked cursor counts as hidden whatever the game asked for. If Cursor.visible stays
        // true, locking makes this false, and unlocking makes it true again, which shows the
        // cursor without the game setting it anew.
        var visible = Cursor.visible && mode != CursorLockMode.Locked;
        if (visible != appliedVisible)
        {
            if (visible)
                Rl.ShowCursor();
            else
                Rl.HideCursor();
            appliedVisible = visible;
        }
    }

    static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        // Keys listed one by one are those whose names differ between the two enums, such as
        // Return and Enter, or that do not belong to a numbered or lettered run.
        var keys = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Quote, KeyboardKey.Apostrophe),
            (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Period, KeyboardKey.Period),
            (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.Semicolon, KeyboardKey.Semicolon), (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.Backslash, KeyboardKey.Backslash), (KeyCode.RightBracket, KeyboardKey.RightBracket),
            (KeyCode.BackQuote, KeyboardKey.Grave), (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Insert, KeyboardKey.Insert),
            (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End), (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.CapsLock, KeyboardKey.CapsLock), (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal), (KeyCode.KeypadDivide, KeyboardKey.KpDivide), (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply),
            (KeyCode.KeypadMinus, KeyboardKey.KpSubtract), (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
        };
        // The loops depend on both enums numbering these runs consecutively and in the same order:
        // i = 2 pairs C with C.
        for (var i = 0; i < 26; i++)
            keys.Add((KeyCode.A + i, KeyboardKey.A + i));
        // The digit row and the keypad are separate keys on both sides, so each digit adds two
        // pairs: i = 7 gives Alpha7 with Seven, and Keypad7 with Kp7.
        for (var i = 0; i < 10; i++)
        {
            keys.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            keys.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        // Covers F1 to F12, the last at i = 11.
        for (var i = 0; i < 12; i++)
            keys.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return [.. keys];
    }
}
