/*
 * Checks the polled side of input: keys, mouse, axes, touches and gamepads. Each test changes the
 * simulator inherited from InputTest, then calls Frame, after which Input shows the new state;
 * several changes made before one Frame arrive together. States that last one frame, such as down,
 * up, Began and Ended, are therefore checked right after the Frame that brings them, and a further
 * Frame shows that they pass.
 */
using System.Numerics;
using Engine.InputSystem;

namespace Engine.Tests.InputSystem;

public sealed class DeviceInputTests : InputTest
{
    [Fact]
    public void A_key_is_down_for_one_frame_held_while_pressed_and_up_for_one_frame()
    {
        sim.Press(KeyCode.Escape);
        Frame();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));

        Frame();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));

        sim.Release(KeyCode.Escape);
        Frame();
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
        Frame();
        Assert.False(Input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void Mouse_buttons_read_as_buttons_and_as_mouse_key_codes()
    {
        sim.MoveMouse(new Vector2(100, 50));
        sim.PressMouse(1);
        Frame();

        // The same press must show under button number 1 and under KeyCode.Mouse1, and must not
        // leak into button 0.
        Assert.True(Input.GetMouseButtonDown(1));
        Assert.True(Input.GetKey(KeyCode.Mouse1));
        Assert.False(Input.GetMouseButton(0));
        Assert.Equal(new Vector3(100, 50, 0), Input.mousePosition);
    }

    [Fact]
    public void Keyboard_axes_ease_toward_the_keys_while_raw_axes_jump()
    {
        sim.Press(KeyCode.D);
        Frame();
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        // The eased axis gains 3 a second, so one 0.1 s frame gives 0.3. Five more would reach
        // 1.8, and the value stops at 1.
        Assert.Equal(0.3f, Input.GetAxis("Horizontal"), 4);

        for (var i = 0; i < 5; i++)
            Frame();
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        // The opposite key snaps through zero instead of gliding back.
        sim.Release(KeyCode.D);
        sim.Press(KeyCode.LeftArrow);
        Frame();
        // One step from zero gives -0.3; easing back from 1 would have given 0.7.
        Assert.Equal(-0.3f, Input.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void Gamepad_stick_drives_the_axes_beyond_its_dead_zone_and_mouse_axes_follow_pointer_movement()
    {
        sim.ConnectGamepad();
        // The 0.05 on X lies inside the dead zone and must read exactly 0, while -0.8 on Y passes
        // through unscaled.
        sim.SetLeftStick(new Vector2(0.05f, -0.8f));
        sim.MoveMouse(new Vector2(30, -20));
        Frame();

        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Assert.Equal(-0.8f, Input.GetAxis("Vertical"), 4);
        // Mouse axes give a tenth of the pointer's movement: 30 and -20 become 3 and -2. The next
        // frame has no movement, so they fall back to 0.
        Assert.Equal(3f, Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-2f, Input.GetAxis("Mouse Y"), 4);

        Frame();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void An_unknown_axis_reads_zero_and_is_reported_once()
    {
        using var log = new LogCapture();
        Frame();

        Assert.Equal(0f, Input.GetAxis("Jump"));
        // Asked a second time on purpose: both reads give 0, but only the first may log.
        Assert.Equal(0f, Input.GetAxis("Jump"));
        Assert.Single(log.Errors, e => e.Contains("\"Jump\""));
    }

    [Fact]
    public void Two_fingers_are_tracked_apart_through_their_phases()
    {
        sim.Touch(3, new Vector2(10, 10));
        sim.Touch(7, new Vector2(500, 300));
        Frame();
        Assert.Equal(2, Input.touchCount);
        Assert.Equal([TouchPhase.Began, TouchPhase.Began], Input.touches.Select(t => t.phase));

        // Only finger 3 moves, from X 10 to 25, which gives the delta of 15; finger 7 gets no new
        // event and must stay listed as Stationary.
        sim.Touch(3, new Vector2(25, 10));
        Frame();
        var first = Input.touches.Single(t => t.fingerId == 3);
        var second = Input.touches.Single(t => t.fingerId == 7);
        Assert.Equal(TouchPhase.Moved, first.phase);
        Assert.Equal(new Vector2(15, 0), first.deltaPosition);
        Assert.Equal(TouchPhase.Stationary, second.phase);
        Assert.Equal(new Vector2(500, 300), second.position);

        // A lifted finger remains for one frame as Ended, so that readers can see it go, and
        // leaves the list on the next.
        sim.Lift(7);
        Frame();
        Assert.Equal(TouchPhase.Ended, Input.touches.Single(t => t.fingerId == 7).phase);
        Frame();
        Assert.Equal([3], Input.touches.Select(t => t.fingerId));
    }

    [Fact]
    public void The_left_mouse_button_acts_as_finger_zero_without_a_touch_screen()
    {
        sim.MoveMouse(new Vector2(40, 40));
        sim.PressMouse();
        Frame();
        // The whole touch is compared by value, so a first contact must have no movement and a
        // delta time of one Step.
        Assert.Equal(new Touch(0, new Vector2(40, 40), Vector2.Zero, TouchPhase.Began, Step), Input.GetTouch(0));

        sim.MoveMouse(new Vector2(50, 40));
        Frame();
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(0).phase);
        Assert.Equal(new Vector2(10, 0), Input.GetTouch(0).deltaPosition);

        sim.ReleaseMouse();
        Frame();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        Frame();
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void Connecting_a_gamepad_is_announced_and_makes_it_current()
    {
        var changes = 0;
        Input.deviceChanged += () => changes++;
        Frame();
        Assert.Null(Gamepad.current);

        sim.ConnectGamepad();
        sim.PressButton(GamepadButton.South);
        // Connecting and pressing reach the same frame: the gamepad must already be current for
        // its button to count as pressed.
        Frame();
        Assert.Equal(1, changes);
        Assert.True(Gamepad.current!.WasPressedThisFrame(GamepadButton.South));

        // Passing false disconnects it, which is announced as a second change and leaves no
        // current gamepad.
        sim.ConnectGamepad(false);
        Frame();
        Assert.Equal(2, changes);
        Assert.Null(Gamepad.current);
    }
}
