/*
 * Keeps two snapshots of the devices, this frame's and the last one's, and answers key, button,
 * touch and axis queries from them. Install hooks ReadDevices into the input stage, where it swaps
 * the snapshots, lets the source write the new one, advances the axes, builds the touches and
 * updates the action maps, in that order. Down and up queries compare the two snapshots, so they
 * hold for a single frame. Reset, run through Runtime.ResetCallbacks, puts the shared state back
 * to its start.
 */
using System.Numerics;

namespace Engine.InputSystem;

/// <summary>Keys, mouse, touches, gamepad and the named virtual axes as they were at this frame's input stage.</summary>
public static class Input
{
    /// <summary>Pixels of pointer movement per unit of the "Mouse X" and "Mouse Y" axes.</summary>
    const float MouseAxisScale = 0.1f;

    /// <summary>
    /// The two objects trade places each frame instead of being allocated anew, so a reference kept
    /// past the frame ends up showing the other snapshot.
    /// </summary>
    static InputState current = new();
    static InputState previous = new();
    static readonly List<Touch> Touches = [];
    static readonly HashSet<string> ReportedAxes = [];
    static readonly VirtualAxis[] Axes =
    [
        new("Horizontal", KeyCode.A, KeyCode.LeftArrow, KeyCode.D, KeyCode.RightArrow, static s => s.gamepad.leftStick.X),
        new("Vertical", KeyCode.S, KeyCode.DownArrow, KeyCode.W, KeyCode.UpArrow, static s => s.gamepad.leftStick.Y),
    ];
    /// <summary>
    /// Whether the mouse finger was down when touches were last built; it decides between Began, a
    /// continued touch and Ended.
    /// </summary>
    static bool emulatedFingerDown;

    /// <summary>The devices read at the input stage; none means no input at all (headless).</summary>
    public static IInputSource? source { get; set; }

    /// <summary>Raised at the input stage when a gamepad connects or disconnects.</summary>
    public static event Action? deviceChanged;

    internal static InputState Current => current;

    internal static InputState Previous => previous;

    public static Vector3 mousePosition => new(current.mousePosition, 0);

    public static Vector2 mouseScrollDelta => current.scrollDelta;

    public static bool mousePresent => source is not null;

    public static int touchCount => Touches.Count;

    /// <summary>
    /// This is the live list, cleared and refilled at each input stage; copy it to keep a frame's
    /// touches.
    /// </summary>
    public static IReadOnlyList<Touch> touches => Touches;

    public static bool anyKey => current.keys.Contains(true) || current.mouseButtons.Contains(true);

    public static bool anyKeyDown
    {
        get
        {
            // Slots are compared one by one, so a new key counts even while another is held.
            for (var i = 0; i < InputState.KeySlots; i++)
                if (current.keys[i] && !previous.keys[i])
                    return true;
            for (var i = 0; i < InputState.MouseButtonCount; i++)
                if (current.mouseButtons[i] && !previous.mouseButtons[i])
                    return true;
            return false;
        }
    }

    internal static void Install()
    {
        Runtime.AddStage(FrameStage.Input, StageOrder.InputDevices, ReadDevices);
        Runtime.ResetCallbacks += Reset;
    }

    public static Touch GetTouch(int index) => Touches[index];

    public static bool GetKey(KeyCode key) => IsDown(current, key);

    public static bool GetKeyDown(KeyCode key) => IsDown(current, key) && !IsDown(previous, key);

    public static bool GetKeyUp(KeyCode key) => !IsDown(current, key) && IsDown(previous, key);

    public static bool GetMouseButton(int button) => current.IsMouseButtonDown(button);

    public static bool GetMouseButtonDown(int button) => current.IsMouseButtonDown(button) && !previous.IsMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => !current.IsMouseButtonDown(button) && previous.IsMouseButtonDown(button);

    /// <summary>A named axis from -1 to 1, eased for keys; "Mouse X" and "Mouse Y" are pointer movement this frame.</summary>
    public static float GetAxis(string axisName) => ReadAxis(axisName, raw: false);

    /// <summary>A named axis without easing.</summary>
    public static float GetAxisRaw(string axisName) => ReadAxis(axisName, raw: true);

    static float ReadAxis(string axisName, bool raw)
    {
        switch (axisName)
        {
            // Pointer axes skip easing and are not limited to 1: a move of 25 pixels reads 2.5,
            // raw or not.
            case "Mouse X":
                return current.mouseDelta.X * MouseAxisScale;
            case "Mouse Y":
                return current.mouseDelta.Y * MouseAxisScale;
        }
        foreach (var axis in Axes)
            if (axis.name == axisName)
                return raw ? axis.RawValue(current) : axis.Value(current);
        // Add returns true only for a name not yet in the set, so an unknown axis polled every
        // frame logs one error until Reset.
        if (ReportedAxes.Add(axisName))
            Debug.LogError($"Input axis \"{axisName}\" is not set up; it reads 0.");
        return 0f;
    }

    // Mouse0..Mouse2 read the mouse buttons, as key codes for them do in the classic API.
    static bool IsDown(InputState state, KeyCode key) => key switch
    {
        >= KeyCode.Mouse0 and <= KeyCode.Mouse2 => state.IsMouseButtonDown(key - KeyCode.Mouse0),
        > KeyCode.None and < (KeyCode)InputState.KeySlots => state.IsKeyDown(key),
        _ => false,
    };

    internal static void ReadDevices()
    {
        (previous, current) = (current, previous);
        // The new snapshot starts as a copy of the last one, so whatever the source leaves
        // unwritten stays held. Movement and scroll belong to one frame and are zeroed, or they
        // would repeat.
        current.CopyFrom(previous);
        current.mouseDelta = current.scrollDelta = Vector2.Zero;
        source?.Read(current);
        // Handlers run before the axes and touches are updated, so those still show the last frame
        // here.
        if (current.gamepad.connected != previous.gamepad.connected)
            deviceChanged?.Invoke();
        foreach (var axis in Axes)
            axis.Advance(current, Time.unscaledDeltaTime);
        BuildTouches();
        InputActionMap.UpdateEnabled();
    }

    static void BuildTouches()
    {
        Touches.Clear();
        var delta = Time.unscaledDeltaTime;
        // A finger known from the last frame gets its movement as delta: from (100, 50) to (110,
        // 50) is Moved by (10, 0). An unknown id is Began with no movement.
        foreach (var (id, position) in current.fingers)
            Touches.Add(previous.fingers.TryGetValue(id, out var before)
                ? new Touch(id, position, position - before, position == before ? TouchPhase.Stationary : TouchPhase.Moved, delta)
                : new Touch(id, position, Vector2.Zero, TouchPhase.Began, delta));
        // A lifted finger is gone from the current snapshot, so it is reported once more as Ended,
        // at its last known position.
        foreach (var (id, position) in previous.fingers)
            if (!current.fingers.ContainsKey(id))
                Touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Ended, delta));
        EmulateFingerWithMouse(delta);
        TouchStandIn.AddTouches(Touches, delta);
    }

    /// <summary>Whether the touch is the left mouse button acting as finger 0, which only happens with no real finger about.</summary>
    internal static bool IsMouseFinger(Touch touch) => touch.fingerId == 0 && current.fingers.Count == 0 && previous.fingers.Count == 0;

    // Without a real touch screen in use, the left mouse button acts as finger 0.
    static void EmulateFingerWithMouse(float delta)
    {
        // Checking the last frame too keeps the mouse out while the last real finger still reports
        // Ended. With the flag cleared, a button still held afterwards starts a new touch with
        // Began.
        if (current.fingers.Count > 0 || previous.fingers.Count > 0)
        {
            emulatedFingerDown = false;
            return;
        }
        var down = current.IsMouseButtonDown(0);
        var position = current.mousePosition;
        if (down)
        {
            var phase = !emulatedFingerDown ? TouchPhase.Began : position == previous.mousePosition ? TouchPhase.Stationary : TouchPhase.Moved;
            // On the first frame movement is zero, since the pointer's travel before the press is
            // not part of the touch.
            var moved = emulatedFingerDown ? position - previous.mousePosition : Vector2.Zero;
            Touches.Add(new Touch(0, position, moved, phase, delta));
        }
        else if (emulatedFingerDown)
        {
            Touches.Add(new Touch(0, position, Vector2.Zero, TouchPhase.Ended, delta));
        }
        emulatedFingerDown = down;
    }

    /// <summary>
    /// Both snapshots are cleared together, so no key seems to go down or up on the next frame.
    /// Dropping the source and the deviceChanged subscribers means both must be set again after a
    /// reset.
    /// </summary>
    internal static void Reset()
    {
        source = null;
        current.Clear();
        previous.Clear();
        Touches.Clear();
        ReportedAxes.Clear();
        foreach (var axis in Axes)
            axis.Clear();
        emulatedFingerDown = false;
        TouchStandIn.Reset();
        deviceChanged = null;
        Cursor.Reset();
        InputActionMap.ResetAll();
    }
}
