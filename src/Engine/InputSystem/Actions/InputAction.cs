/*
 * Turns device state into one value, a pressed flag and started, performed and canceled callbacks.
 * InputActionMap calls OnMapEnabled, then Update while the map is enabled, and OnMapDisabled when
 * it is turned off. Controls are read in Update alone, so ReadValue, IsPressed and the per-frame
 * checks answer from what the last Update stored. Update stores the value and press state before
 * Raise sets the phase and calls listeners, which may therefore query the action itself. Convert
 * serves both the action and its CallbackContext, so both read a value by the same rules.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.InputSystem;

/// <summary>A named action of a map, bound to keys, mouse, gamepad or touch controls. Its value is the strongest
/// binding's; callbacks run at the input stage while the map is enabled.</summary>
public sealed class InputAction
{
    /// <summary>
    /// Compared with the value's length, so an axis at -0.6 counts as pressed just as 0.6 does;
    /// exactly 0.5 is pressed.
    /// </summary>
    const float PressPoint = 0.5f;

    readonly List<InputBinding> bindings = [];
    Vector2 value;
    bool pressed;
    /// <summary>
    /// Frame numbers instead of flags: the per-frame checks compare them with the current frame, so
    /// nothing has to reset them when the frame ends.
    /// </summary>
    int pressedFrame = -1;
    int releasedFrame = -1;
    int performedFrame = -1;

    public InputAction(string name, InputActionType type = InputActionType.Value, string? binding = null)
    {
        this.name = name;
        this.type = type;
        if (binding is not null)
            AddBinding(binding);
    }

    public string name { get; }

    public InputActionType type { get; }

    /// <summary>What an actions document says the action expects ("Axis", "Button", "Vector2"); the value is read as bound.</summary>
    public string expectedControlType { get; internal set; } = string.Empty;

    /// <summary>The document's interactions ("Hold", "Press"); the action's type alone decides its phases.</summary>
    public string interactions { get; internal set; } = string.Empty;

    public bool initialStateCheck { get; internal set; }

    public InputActionMap? actionMap { get; internal set; }

    public IReadOnlyList<InputBinding> bindingList => bindings;

    public bool enabled => actionMap?.enabled ?? false;

    public InputActionPhase phase { get; private set; } = InputActionPhase.Disabled;

    public event Action<CallbackContext>? started;

    public event Action<CallbackContext>? performed;

    public event Action<CallbackContext>? canceled;

    /// <summary>True in the frame the action was performed.</summary>
    public bool triggered => performedFrame == Time.frameCount;

    public InputAction AddBinding(string path)
    {
        if (InputControl.TryParse(path, out var control))
            bindings.Add(new InputBinding(path, control));
        else
            Debug.LogError($"Input action \"{name}\": unknown control path \"{path}\"; it is ignored.");
        return this;
    }

    /// <param name="composite">"2DVector" (parts up, down, left, right) or "1DAxis" (parts negative, positive).</param>
    public CompositeSyntax AddCompositeBinding(string composite)
    {
        var binding = new InputBinding(composite);
        if (binding.isComposite)
            bindings.Add(binding);
        else
            Debug.LogError($"Input action \"{name}\": unknown composite \"{composite}\"; its parts are ignored.");
        // An unknown kind still gets a CompositeSyntax so that chained With calls can run, but its
        // binding is not in the list and Update does not read it.
        return new CompositeSyntax(this, binding);
    }

    /// <summary>The current value as float (a vector's length), Vector2 or bool (pressed past half way).</summary>
    public T ReadValue<T>() where T : struct => Convert<T>(value, isVector);

    public bool IsPressed() => pressed;

    public bool WasPressedThisFrame() => pressedFrame == Time.frameCount;

    public bool WasReleasedThisFrame() => releasedFrame == Time.frameCount;

    /// <summary>
    /// One vector binding is enough to make float reads of the whole action return a length, which
    /// has no sign, even when a 1DAxis binding supplied the value.
    /// </summary>
    bool isVector => bindings.Exists(static b => b.isVector);

    internal void Update(InputState state)
    {
        var next = Vector2.Zero;
        foreach (var binding in bindings)
        {
            var read = binding.Read(state);
            // Strictly greater, so on a tie the earlier binding wins. A key at (1, 0) beats a
            // stick at (0.6, 0.6), whose squared length is 0.72.
            if (read.LengthSquared() > next.LengthSquared())
                next = read;
        }
        var changed = next != value;
        // Both comparisons need the previous value, so they come before it is overwritten.
        var wasActuated = Actuated(value);
        value = next;
        var nowPressed = next.Length() >= PressPoint;
        if (nowPressed != pressed)
        {
            pressed = nowPressed;
            if (pressed)
                pressedFrame = Time.frameCount;
            else
                releasedFrame = Time.frameCount;
        }
        switch (type)
        {
            case InputActionType.Button:
                // The phase stays Performed while the button is held, so requiring Waiting keeps a
                // held button from starting again on each update.
                if (pressed && phase == InputActionPhase.Waiting)
                {
                    Raise(InputActionPhase.Started, started);
                    Raise(InputActionPhase.Performed, performed);
                }
                else if (!pressed && phase == InputActionPhase.Performed)
                {
                    Raise(InputActionPhase.Canceled, canceled);
                    // Raise leaves the phase at Canceled; without this step the next press would
                    // not find Waiting and would raise nothing.
                    phase = InputActionPhase.Waiting;
                }
                break;
            case InputActionType.Value:
                var actuated = Actuated(next);
                // Any non-zero value counts here, not the press point. A trigger going 0, 0.2,
                // 0.7, 0 raises started and performed, then performed, then canceled, while
                // pressed turns true only at 0.7.
                if (actuated && !wasActuated)
                {
                    Raise(InputActionPhase.Started, started);
                    Raise(InputActionPhase.Performed, performed);
                }
                else if (actuated && changed)
                {
                    Raise(InputActionPhase.Performed, performed);
                }
                else if (!actuated && wasActuated)
                {
                    Raise(InputActionPhase.Canceled, canceled);
                    phase = InputActionPhase.Waiting;
                }
                break;
            case InputActionType.PassThrough:
                // A return to zero is a change too, so it raises performed with a zero value.
                if (changed)
                    Raise(InputActionPhase.Performed, performed);
                break;
        }
    }

    internal void OnMapEnabled() => phase = InputActionPhase.Waiting;

    internal void OnMapDisabled()
    {
        // Must be read before Clear, which sets the phase to Disabled. Clearing before the raise
        // means listeners of canceled receive a zero value.
        var inProgress = phase is InputActionPhase.Started or InputActionPhase.Performed;
        Clear();
        if (inProgress)
            Raise(InputActionPhase.Canceled, canceled);
        phase = InputActionPhase.Disabled;
    }

    /// <summary>
    /// Raises no callbacks and keeps the frame numbers, so a press made earlier in this frame still
    /// shows in WasPressedThisFrame.
    /// </summary>
    internal void Clear()
    {
        value = Vector2.Zero;
        pressed = false;
        phase = InputActionPhase.Disabled;
    }

    void Raise(InputActionPhase newPhase, Action<CallbackContext>? callbacks)
    {
        phase = newPhase;
        // Recorded before the early return below, so triggered also works for code that polls and
        // has no listeners.
        if (newPhase == InputActionPhase.Performed)
            performedFrame = Time.frameCount;
        if (callbacks is null)
            return;
        var context = new CallbackContext(this, newPhase, value, isVector);
        // Listeners are called one at a time so that an exception from one is logged and the rest
        // still run.
        foreach (var callback in callbacks.GetInvocationList())
        {
            try
            {
                ((Action<CallbackContext>)callback)(context);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    static bool Actuated(Vector2 v) => v != Vector2.Zero;

    static T Convert<T>(Vector2 v, bool vector) where T : struct
    {
        // The typeof tests guarantee that T is the very type being reinterpreted, which Unsafe.As
        // itself does not check; they also avoid boxing.
        if (typeof(T) == typeof(Vector2))
            return Unsafe.As<Vector2, T>(ref v);
        if (typeof(T) == typeof(float))
        {
            // A stick at (0.6, 0.8) reads 1, while a 1DAxis at (-0.7, 0) keeps its sign and reads
            // -0.7.
            var scalar = vector ? v.Length() : v.X;
            return Unsafe.As<float, T>(ref scalar);
        }
        if (typeof(T) == typeof(bool))
        {
            var down = v.Length() >= PressPoint;
            return Unsafe.As<bool, T>(ref down);
        }
        throw new InvalidOperationException($"An input action's value reads as float, Vector2 or bool, not {typeof(T).Name}.");
    }

    /// <summary>What a callback is told: the action, the phase it entered and its value then.</summary>
    public readonly struct CallbackContext
    {
        readonly Vector2 value;
        /// <summary>
        /// Stored with the value, so a context kept after the callback still converts as it did
        /// when raised.
        /// </summary>
        readonly bool vector;

        internal CallbackContext(InputAction action, InputActionPhase phase, Vector2 value, bool vector)
        {
            this.action = action;
            this.phase = phase;
            this.value = value;
            this.vector = vector;
            time = Time.unscaledTime;
        }

        public InputAction action { get; }

        public InputActionPhase phase { get; }

        public float time { get; }

        public bool started => phase == InputActionPhase.Started;

        public bool performed => phase == InputActionPhase.Performed;

        public bool canceled => phase == InputActionPhase.Canceled;

        public T ReadValue<T>() where T : struct => Convert<T>(value, vector);

        public bool ReadValueAsButton() => value.Length() >= PressPoint;
    }
}
