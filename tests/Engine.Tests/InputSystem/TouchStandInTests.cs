/*
 * Drives keys and the mouse through the simulated input and checks the fingers and UI presses that
 * come out. The constructor fixes the screen size and installs the shared key map before a test
 * body runs. A test then changes the state through sim, calls Frame so the change takes effect,
 * and reads Input.touches or the counts kept by PressRecorder. The order matters, because a key
 * pressed after Frame shows up in the next one.
 */
using System.Numerics;
using Engine.InputSystem;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.InputSystem;

/// <summary>Key-map fingers: the move keys slide one finger from the joystick's area, button keys hold a finger on a
/// named on-screen object, and both reach the touch list and the UI's pointer events as a real finger does.</summary>
public sealed class TouchStandInTests : InputTest
{
    /// <summary>
    /// On the 800 by 600 screen, moveArea puts the finger down at (0.25 * 800, 0.5 * 600) = (200,
    /// 300). A full slide of 80 pixels takes 0.2 seconds, and the expected positions below follow
    /// from these numbers.
    /// </summary>
    static readonly TouchKeyMap Map = new()
    {
        moveArea = new Vector2(0.25f, 0.5f),
        moveReach = 80f,
        slideSeconds = 0.2f,
        moveKeys = { [KeyCode.W] = Vector2.UnitY, [KeyCode.D] = Vector2.UnitX },
        buttons = { [KeyCode.Space] = "Shoot" },
    };

    public TouchStandInTests()
    {
        Screen.SetSize(800, 600);
        TouchStandIn.Install(Map);
    }

    static Touch Finger(int id) => Input.touches.Single(t => t.fingerId == id);

    [Fact]
    public void A_move_key_lands_a_finger_in_the_joystick_area_slides_it_its_reach_and_lifts_it_on_release()
    {
        // The landing frame reports Began at the start point without any slide, so the movement
        // can be seen as a drag from a known origin.
        sim.Press(KeyCode.W);
        Frame();
        Assert.Equal((TouchPhase.Began, new Vector2(200, 300)), (Finger(TouchStandIn.MoveFingerId).phase, Finger(TouchStandIn.MoveFingerId).position));

        // The slide covers half the reach here, from y 300 to 340. The next frame completes it at
        // 380, and the one after finds the finger at rest, hence Stationary.
        Frame();
        Assert.Equal((TouchPhase.Moved, new Vector2(200, 340)), (Finger(TouchStandIn.MoveFingerId).phase, Finger(TouchStandIn.MoveFingerId).position));
        Frame();
        Frame();
        Assert.Equal(new Vector2(200, 380), Finger(TouchStandIn.MoveFingerId).position);
        Assert.Equal(TouchPhase.Stationary, Finger(TouchStandIn.MoveFingerId).phase);

        // A second key turns the slide toward the diagonal, still within the reach.
        sim.Press(KeyCode.D);
        // One second is far longer than slideSeconds, so the slide has finished turning. Adding
        // both directions unscaled would give a distance of about 113 instead of 80.
        Frame(1f);
        Assert.Equal(80f, Vector2.Distance(new Vector2(200, 300), Finger(TouchStandIn.MoveFingerId).position), 3);

        sim.Release(KeyCode.W);
        sim.Release(KeyCode.D);
        // The lifted finger stays in the list for one frame as Ended, and is gone from the count
        // in the frame after.
        Frame();
        Assert.Equal(TouchPhase.Ended, Finger(TouchStandIn.MoveFingerId).phase);
        Frame();
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void A_button_key_presses_the_named_button_through_the_UI_while_the_mouse_stays_finger_0()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var button = new GameObject("Shoot", typeof(RectTransform));
        button.transform.SetParent(canvas.transform, false);
        var rect = button.GetComponent<RectTransform>()!;
        rect.sizeDelta = new Vector2(100, 100);
        // The offset is taken from the canvas centre: (400 + 250, 300 - 150) = (650, 150), which
        // is where the button finger is expected below.
        rect.anchoredPosition = new Vector2(250, -150);
        button.AddComponent<Image>();
        var presses = button.AddComponent<PressRecorder>();
        var ui = new UIInputSimulator();
        // The pointers the UI reads come through this wrapper, which adds the fingers to those of
        // the plain simulator. The simulator stays reachable through ui for the last step.
        EventSystem.inputSource = new FingerPointers(ui);

        sim.MoveMouse(new Vector2(10, 10));
        sim.PressMouse();
        sim.Press(KeyCode.Space);
        Frame();

        // The held mouse takes finger 0 and the button key takes the id after the move finger, so
        // the two don't collide. The mouse is at (10, 10), away from the button, and adds no
        // press.
        Assert.Equal([0, TouchStandIn.MoveFingerId + 1], Input.touches.Select(t => t.fingerId));
        Assert.Equal(new Vector2(650, 150), Finger(TouchStandIn.MoveFingerId + 1).position);
        Assert.Equal((1, 0), (presses.downs, presses.ups));

        sim.Release(KeyCode.Space);
        Frame();
        Assert.Equal((1, 1), (presses.downs, presses.ups));

        // A real finger presses it too; the mouse on it is one pointer, not also its finger 0.
        sim.ReleaseMouse();
        sim.Touch(7, new Vector2(650, 150));
        Frame();
        sim.Lift(7);
        Frame();
        Assert.Equal((2, 2), (presses.downs, presses.ups));
        // The mouse is now described twice, as UI pointer -1 and as finger 0 at the same spot. The
        // count goes from 2 to 3, where counting both would give 4.
        ui.SetPointer(-1, new Vector2(650, 150), true);
        sim.MoveMouse(new Vector2(650, 150));
        sim.PressMouse();
        Frame();
        Assert.Equal(0, Assert.Single(Input.touches).fingerId);
        Assert.Equal(3, presses.downs);
    }

    [Fact]
    public void Suspended_or_without_a_key_map_no_key_holds_a_finger()
    {
        TouchStandIn.suspended = true;
        sim.Press(KeyCode.W);
        Frame();
        Assert.Equal(0, Input.touchCount);

        // W is still held from before, so lifting the suspension is enough for its finger to
        // appear without a new key press.
        TouchStandIn.suspended = false;
        Frame();
        Assert.Equal(1, Input.touchCount);
        // The named button is not on screen: its key holds no finger.
        sim.Press(KeyCode.Space);
        Frame();
        Assert.Equal(1, Input.touchCount);
    }

    [Fact]
    public void The_shipped_key_map_loads_and_a_broken_one_is_logged()
    {
        var shipped = TouchKeyMap.Load(Path.Combine(RepositoryPaths.Content, "dev", "touch_keys.json"));
        Assert.NotNull(shipped);
        // The comparison covers order as well as content, so reordering the move keys in the JSON
        // file fails here too.
        Assert.Equal([KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D], shipped!.moveKeys.Keys);
        Assert.Equal("ShootRight", shipped.buttons[KeyCode.Space]);

        using var folder = new TempFolder();
        // The capture has to exist before Load runs, or the error it logs would be missed.
        using var log = new LogCapture();
        var broken = Path.Combine(folder.Path, "keys.json");
        File.WriteAllText(broken, "{\"moveKeys\": {\"NoSuchKey\": {\"X\": 1, \"Y\": 0}}}");
        // An unknown key name makes Load return null and log an error naming the file, rather than
        // throw to the caller.
        Assert.Null(TouchKeyMap.Load(broken));
        Assert.Contains(log.Errors, e => e.Contains("keys.json"));
    }

    sealed class PressRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public int downs;
        public int ups;

        public void OnPointerDown(PointerEventData eventData) => downs++;

        public void OnPointerUp(PointerEventData eventData) => ups++;
    }
}
