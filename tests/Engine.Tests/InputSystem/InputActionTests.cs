/*
 * Checks input actions made in code: when they start, perform and cancel, and what values they
 * read. A test adds actions and bindings to a map, subscribes, enables the map, then alternates
 * simulator changes with Frame, which is when callbacks fire. Callbacks append to a list, so one
 * comparison at the end checks their order, their values and that no extra ones came.
 */
using System.Numerics;
using Engine.InputSystem;

namespace Engine.Tests.InputSystem;

public sealed class InputActionTests : InputTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty.
    /// </summary>
    readonly List<string> events = [];

    /// <summary>
    /// Writes each callback with the value it carries: 1 while a button is pressed and 0 once it is
    /// released. Call it before the first Frame, or early events are missed.
    /// </summary>
    void Record(InputAction action)
    {
        action.started += c => events.Add($"started {c.ReadValue<float>()}");
        action.performed += c => events.Add($"performed {c.ReadValue<float>()}");
        action.canceled += c => events.Add($"canceled {c.ReadValue<float>()}");
    }

    [Fact]
    public void A_button_action_starts_and_performs_on_press_and_cancels_on_release()
    {
        var map = new InputActionMap("Gameplay");
        var reload = map.AddAction("Reload", InputActionType.Button, "<Keyboard>/r");
        reload.AddBinding("<Gamepad>/buttonWest");
        Record(reload);
        map.Enable();
        sim.ConnectGamepad();

        sim.Press(KeyCode.R);
        Frame();
        Assert.True(reload.triggered);
        Assert.True(reload.WasPressedThisFrame());
        // The key is still held here: triggered must fall back to false, and no further event may
        // join the list.
        Frame();
        Assert.False(reload.triggered);
        sim.Release(KeyCode.R);
        Frame();
        Assert.True(reload.WasReleasedThisFrame());

        sim.PressButton(GamepadButton.West);
        Frame();

        // Either binding drives the one action through the same steps. The gamepad button is never
        // released, so the list ends with performed.
        Assert.Equal(["started 1", "performed 1", "canceled 0", "started 1", "performed 1"], events);
    }

    [Fact]
    public void A_value_action_reads_a_keyboard_composite_and_the_gamepad_stick()
    {
        var map = new InputActionMap("Gameplay");
        var move = map.AddAction("Move");
        move.AddCompositeBinding("2DVector")
            .With("up", "<Keyboard>/w").With("down", "<Keyboard>/s")
            .With("left", "<Keyboard>/a").With("right", "<Keyboard>/d");
        move.AddBinding("<Gamepad>/leftStick");
        // Phases are recorded instead of values, since the point is which change of value counts
        // as which event.
        var phases = new List<InputActionPhase>();
        move.started += c => phases.Add(c.phase);
        move.performed += c => phases.Add(c.phase);
        move.canceled += c => phases.Add(c.phase);
        map.Enable();

        sim.Press(KeyCode.W);
        sim.Press(KeyCode.D);
        Frame();
        var diagonal = move.ReadValue<Vector2>();
        // Two keys held together must not read faster than one, so the diagonal has length 1 with
        // equal parts.
        Assert.Equal(1f, diagonal.Length(), 4);
        Assert.Equal(diagonal.X, diagonal.Y, 4);

        sim.Release(KeyCode.W);
        sim.Release(KeyCode.D);
        sim.ConnectGamepad();
        sim.SetLeftStick(new Vector2(0, 0.6f));
        // The keys' release and the stick's push arrive in one frame. The action passes from one
        // value to another without resting at zero, so it performs again and does not cancel.
        Frame();
        Assert.Equal(new Vector2(0, 0.6f), move.ReadValue<Vector2>());
        // The same vector (0, 0.6) can be read as the number 0.6 or as true.
        Assert.Equal(0.6f, move.ReadValue<float>(), 4);
        Assert.True(move.ReadValue<bool>());

        sim.SetLeftStick(Vector2.Zero);
        Frame();

        Assert.Equal([InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Performed, InputActionPhase.Canceled], phases);
    }

    [Fact]
    public void A_touch_press_binding_follows_the_first_finger()
    {
        var map = new InputActionMap("Touch");
        var press = map.AddAction("Press", InputActionType.Button, "<Touchscreen>/primaryTouch/press");
        var position = map.AddAction("Point", InputActionType.PassThrough, "<Touchscreen>/primaryTouch/position");
        Record(press);
        map.Enable();

        // Finger id 2 is used to show that the primary touch is the first finger down, not the one
        // with id 0.
        sim.Touch(2, new Vector2(300, 200));
        Frame();
        Assert.Equal(new Vector2(300, 200), position.ReadValue<Vector2>());
        sim.Lift(2);
        Frame();
        // The first frame shows the finger ending, the second shows it gone; together they may
        // cancel only once.
        Frame();

        Assert.Equal(["started 1", "performed 1", "canceled 0"], events);
    }

    [Fact]
    public void A_disabled_map_stays_silent_and_disabling_mid_press_cancels()
    {
        var map = new InputActionMap("Gameplay");
        var fire = map.AddAction("Fire", InputActionType.Button, "<Mouse>/leftButton");
        Record(fire);

        sim.PressMouse();
        Frame();
        Assert.Empty(events);
        Assert.Equal(InputActionPhase.Disabled, fire.phase);

        // The mouse button is still held from before, and enabling the map is enough for the next
        // frame to start and perform the action.
        map.Enable();
        Frame();
        // The button is never released, so the canceled event, with its value of 0, can only come
        // from disabling.
        map.Disable();
        Frame();

        Assert.Equal(["started 1", "performed 1", "canceled 0"], events);
        Assert.False(fire.IsPressed());
    }

    [Fact]
    public void Unknown_control_paths_are_reported_and_ignored()
    {
        using var log = new LogCapture();
        var action = new InputActionMap("Gameplay").AddAction("Jump", InputActionType.Button, "<Keyboard>/hyperspace");
        action.AddCompositeBinding("2DVector").With("sideways", "<Keyboard>/a");

        // The bad path must leave no binding behind, so only the composite may be in the list.
        Assert.DoesNotContain(action.bindingList, b => !b.isComposite);
        // One error is for the unknown key and one for the part name "sideways", which a 2DVector
        // does not have.
        Assert.Equal(2, log.Errors.Count());
    }
}
