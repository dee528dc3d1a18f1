/*
 * Checks how pointer input turns into clicks, drags, enter and exit events, and selection. Each
 * test builds an event system and a canvas, ticks once so the new objects take part, then feeds
 * pointer positions in screen units and reads what the handlers recorded. Some tests go through
 * the Click and Drag helpers, while others set the pointer state by hand and tick after each
 * change, because press, move and release have to be seen as separate states. Results come from
 * click counters, recorded event names, or queries on the event system itself.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventSystemTests : UITest
{
    /// <summary>
    /// Middle of the rects that are left at their default position. A 100 by 100 target there
    /// covers 350 to 450 across and 250 to 350 up.
    /// </summary>
    static readonly Vector2 Centre = new(400, 300);

    /// <summary>Records the pointer events it hears.</summary>
    sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// One list shared by the five handlers, so a test can check the order between kinds of
        /// event as well as their number.
        /// </summary>
        public readonly List<string> events = [];

        public void OnPointerDown(PointerEventData eventData) => events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => events.Add("click");

        public void OnPointerEnter(PointerEventData eventData) => events.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => events.Add("exit");
    }

    (Button button, int[] clicks) MakeButton(Transform parent, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        // Returns the counter as a one-element array because the listener runs after this method
        // has returned. A plain int would be copied into the tuple as 0 and never change for the
        // caller.
        var rect = MakeRect(parent, "Button", size, position, anchor);
        Add<Image>(rect);
        var button = Add<Button>(rect);
        var clicks = new int[1];
        button.onClick.AddListener(() => clicks[0]++);
        return (button, clicks);
    }

    /// <summary>
    /// The panel is created after the button and stretched over the canvas, so it lies in front.
    /// Its image is fully transparent yet still stops the click when blocksRaycasts is true; only
    /// the group's flag differs between the two cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_panel_over_a_button_blocks_the_click_only_while_its_group_blocks_raycasts(bool blocksRaycasts, int expectedClicks)
    {
        MakeEventSystem();
        var canvas = MakeCanvas();
        var (_, clicks) = MakeButton(canvas.transform, new Vector2(200, 100));
        var panel = MakeRect(canvas.transform, "Panel", default);
        Stretch(panel);
        Add<Image>(panel).color = Color.clear;
        Add<CanvasGroup>(panel).blocksRaycasts = blocksRaycasts;
        Tick();

        Click(Centre);

        Assert.Equal(expectedClicks, clicks[0]);
    }

    /// <summary>
    /// The press lands on the button, but the movement has to reach the ScrollRect above it in the
    /// hierarchy and cancel the click. The second half clicks the same spot without dragging, which
    /// proves the zero count came from the drag and not from an unreachable button.
    /// </summary>
    [Fact]
    public void Dragging_from_a_button_in_a_scroll_view_scrolls_and_does_not_click()
    {
        MakeEventSystem();
        var canvas = MakeCanvas();
        var view = MakeRect(canvas.transform, "Scroll View", new Vector2(300, 300));
        Add<Image>(view);
        Add<RectMask2D>(view);
        var scroll = Add<ScrollRect>(view);
        // Anchor and pivot both sit at the top middle, so an anchoredPosition of zero lines the
        // content's top up with the view's top, and scrolling down the list makes Y grow.
        var content = MakeRect(view.transform, "Content", new Vector2(300, 1000), default, new Vector2(0.5f, 1));
        content.pivot = new Vector2(0.5f, 1);
        scroll.content = content;
        scroll.horizontal = false;
        var (_, clicks) = MakeButton(content.transform, new Vector2(200, 80), new Vector2(0, -150), new Vector2(0.5f, 1));
        Tick();
        // The view is 300 high around y 300, so its top is at 450, and the button's centre hangs
        // 150 below that, at 300.
        var buttonCentre = new Vector2(400, 450 - 150);
        Assert.Equal("Button", EventSystemHit(buttonCentre));

        Drag(buttonCentre, buttonCentre + new Vector2(0, 120));

        Assert.Equal(0, clicks[0]);
        // The pointer travels 120 up; asking for more than 100 leaves room for movement that is
        // not passed on to the content.
        Assert.True(content.anchoredPosition.Y > 100, $"content at {content.anchoredPosition}");

        // Stopped before the reset so that leftover motion can't carry the content, and the button
        // with it, away from the click position.
        scroll.StopMovement();
        content.anchoredPosition = Vector2.Zero;
        Tick();
        Click(buttonCentre);
        Assert.Equal(1, clicks[0]);
    }

    /// <summary>
    /// Name of the first object in the raycast results at a point, or null when nothing is hit.
    /// Needs a current event system, so call it after MakeEventSystem.
    /// </summary>
    static string? EventSystemHit(Vector2 at)
    {
        var system = EventSystem.current!;
        var hits = new List<RaycastResult>();
        system.RaycastAll(new PointerEventData(system) { position = at }, hits);
        return hits.Count > 0 ? hits[0].gameObject!.name : null;
    }

    /// <summary>
    /// The icon has the only image, so it is what the pointer hits, but it has no handler. Down, up
    /// and click stop at Inner, the nearest ancestor with a Recorder, while enter also reaches
    /// Outer because the pointer is inside both.
    /// </summary>
    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_a_small_move_still_clicks()
    {
        MakeEventSystem();
        var canvas = MakeCanvas();
        var outer = MakeRect(canvas.transform, "Outer", new Vector2(300, 300));
        var outerRecorder = Add<Recorder>(outer);
        var inner = MakeRect(outer.transform, "Inner", new Vector2(200, 200));
        var innerRecorder = Add<Recorder>(inner);
        var icon = MakeRect(inner.transform, "Icon", new Vector2(50, 50));
        Add<Image>(icon);
        Tick();

        input.SetPointer(-1, Centre, true);
        Tick();
        // A shift of (3, 3) is about 4.2 units, small enough for the press to remain a click. The
        // release repeats this position, so only the button state changes.
        input.SetPointer(-1, Centre + new Vector2(3, 3), true);
        Tick();
        input.SetPointer(-1, Centre + new Vector2(3, 3), false);
        Tick();

        Assert.Equal(["enter", "down", "up", "click"], innerRecorder.events);
        Assert.Equal(["enter"], outerRecorder.events);
    }

    /// <summary>
    /// Pointer -1 is the mouse, which is also the one asked about when IsPointerOverGameObject gets
    /// no argument. The path goes outside, inside and outside again, giving one enter and one exit.
    /// </summary>
    [Fact]
    public void Enter_and_exit_follow_the_mouse_and_IsPointerOverGameObject_tells_where_it_is()
    {
        var system = MakeEventSystem();
        var canvas = MakeCanvas();
        var target = MakeRect(canvas.transform, "Target", new Vector2(100, 100));
        Add<Image>(target);
        var recorder = Add<Recorder>(target);
        Tick();

        input.SetPointer(-1, new Vector2(50, 50), false);
        Tick();
        Assert.False(system.IsPointerOverGameObject());

        input.SetPointer(-1, Centre, false);
        Tick();
        Assert.True(system.IsPointerOverGameObject());

        input.SetPointer(-1, new Vector2(700, 300), false);
        Tick();
        Assert.False(system.IsPointerOverGameObject());
        Assert.Equal(["enter", "exit"], recorder.events);
    }

    [Fact]
    public void A_finger_taps_like_a_click_and_is_gone_after_it_lifts()
    {
        var system = MakeEventSystem();
        var canvas = MakeCanvas();
        var (_, clicks) = MakeButton(canvas.transform, new Vector2(100, 100));
        Tick();

        input.SetPointer(0, Centre, true);
        Tick();
        Assert.True(system.IsPointerOverGameObject(0));
        // The lifted state gets its own tick before the pointer is removed, so the release can be
        // handled as a click while the finger still exists.
        input.SetPointer(0, Centre, false);
        Tick();
        input.RemovePointer(0);
        Tick();

        Assert.Equal(1, clicks[0]);
        Assert.False(system.IsPointerOverGameObject(0));
    }

    /// <summary>
    /// Both buttons cover the same spot. With orders 5 and 1 the first click goes to Top; lowering
    /// Top to 0 puts Bottom in front for the second, so each counter ends at 1.
    /// </summary>
    [Fact]
    public void The_canvas_with_the_higher_sort_order_takes_the_click_whatever_the_creation_order()
    {
        MakeEventSystem();
        var top = MakeCanvas("Top", sortingOrder: 5);
        var bottom = MakeCanvas("Bottom", sortingOrder: 1);
        var (_, topClicks) = MakeButton(top.transform, new Vector2(100, 100));
        var (_, bottomClicks) = MakeButton(bottom.transform, new Vector2(100, 100));
        Tick();

        Click(Centre);
        top.sortingOrder = 0;
        Tick();
        Click(Centre);

        Assert.Equal(1, topClicks[0]);
        Assert.Equal(1, bottomClicks[0]);
    }

    [Fact]
    public void Clicks_outside_a_mask_miss_the_clipped_children()
    {
        MakeEventSystem();
        var canvas = MakeCanvas();
        var window = MakeRect(canvas.transform, "Window", new Vector2(100, 100));
        Add<RectMask2D>(window);
        var (_, clicks) = MakeButton(window.transform, new Vector2(300, 300));
        Tick();

        // The button spans 250 to 550 across but the mask only 350 to 450. A click at x 500 is
        // therefore on the button yet clipped away, and only the click at the centre counts.
        Click(Centre + new Vector2(100, 0));
        Click(Centre);

        Assert.Equal(1, clicks[0]);
    }

    [Fact]
    public void Pressing_a_widget_selects_it_and_pressing_empty_space_clears_the_selection()
    {
        var system = MakeEventSystem();
        var canvas = MakeCanvas();
        var (button, _) = MakeButton(canvas.transform, new Vector2(100, 100));
        Tick();

        Click(Centre);
        Assert.Equal(button.gameObject, system.currentSelectedGameObject);

        // The point (10, 10) is far outside the button, which starts at 350, so the press hits
        // nothing and the selection becomes null.
        Click(new Vector2(10, 10));
        Assert.Null(system.currentSelectedGameObject);
    }
}
