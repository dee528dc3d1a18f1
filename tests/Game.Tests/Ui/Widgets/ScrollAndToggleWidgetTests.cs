/*
 * Drives three touch widgets without real input: a paging carousel, a strip that snaps to slots,
 * and a screen that hides on a tap. Each test opens an EngineSandbox first, builds its widget with
 * a helper (Carousel, Strip or PreviewScreen), feeds it drag, pointer or touch data by hand and
 * ticks frames to let time pass. Waits are counted in frames of a known length, so a change to a
 * widget's delay or speed can call for new frame counts here.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.UI;

public class ScrollAndToggleWidgetTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Builds a carousel whose tiles lie 600 units apart. Distance and both parents are set before
    /// the first AddItem call, so the tiles and dots have somewhere to go.
    /// </summary>
    static SnapScrollRect Carousel(int tiles, float timer = 0f)
    {
        var node = new GameObject("Carousel", typeof(RectTransform));
        var carousel = node.AddComponent<SnapScrollRect>();
        carousel.Distance = 600f;
        carousel.AutomaticMoveTimer = timer;
        carousel.Parent = new GameObject("Tiles", typeof(RectTransform)).GetComponent<RectTransform>();
        carousel.Parent!.sizeDelta = new Vector2(600f, 300f);
        carousel.NavigationParent = new GameObject("Dots", typeof(RectTransform)).GetComponent<RectTransform>();
        for (var i = 0; i < tiles; i++)
            carousel.AddItem(new GameObject("Tile" + i, typeof(RectTransform)).GetComponent<RectTransform>()!);
        return carousel;
    }

    /// <summary>
    /// A tile without a target becomes NaN, which equals none of the expected numbers, so it fails
    /// the comparison instead of passing as 0.
    /// </summary>
    static float[] Targets(SnapScrollRect carousel) =>
        Enumerable.Range(0, carousel.GetNumberOfFeturedItems()).Select(i => carousel.TargetOf(i) ?? float.NaN).ToArray();

    /// <summary>
    /// Steps of -50 and -5 give the same targets, with tile 1 bound for 0, because the direction of
    /// the drag counts and not its length.
    /// </summary>
    [Theory]
    [InlineData(-50f, new[] { -600f, 0f, 600f })]
    [InlineData(50f, new[] { 600f, 0f, 1800f })]
    // Ending within 10 units of the centre still turns a page.
    [InlineData(-5f, new[] { -600f, 0f, 600f })]
    public void A_drag_of_any_length_turns_one_page_in_its_direction_round_the_ring(float step, float[] targets)
    {
        using var sandbox = new EngineSandbox();
        var carousel = Carousel(3);
        carousel.OnBeginDrag(null!);
        carousel.DragBy(step);
        carousel.OnEndDrag(null!);
        Assert.Equal(targets, Targets(carousel));
    }

    [Fact]
    public void The_carousel_pages_itself_endlessly_and_its_dot_follows_the_centre_tile()
    {
        using var sandbox = new EngineSandbox();
        var carousel = Carousel(3, timer: 3f);
        carousel.NavigationOn = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f), 100f);
        var dots = carousel.NavigationParent!.GetComponentsInChildren<Image>();
        Assert.Equal(["nav0", "nav1", "nav2"], dots.Select(d => d.gameObject.name));

        var pages = new List<int>();
        // These 90 frames are half of the 3 s period. The readings then fall at 4.5, 7.5, 10.5 and
        // 13.5 s, midway between multiples of 3 s, so rounding in the frame times cannot move a
        // page turn across a reading.
        EngineSandbox.Tick(90, Frame);
        for (var turn = 0; turn < 4; turn++)
        {
            EngineSandbox.Tick(180, Frame);
            pages.Add(carousel.CurrentPage);
        }
        Assert.Equal([1, 2, 0, 1], pages);
        // The last page read is 1, so only the dot with that index may show the NavigationOn
        // sprite.
        Assert.Same(carousel.NavigationOn, dots[1].sprite);
        Assert.All(dots.Where((_, i) => i != 1), d => Assert.NotSame(carousel.NavigationOn, d.sprite));

        // The dot moves during a drag, before any release.
        var dragged = Carousel(3);
        // A pull of 400 out of 600 puts tile 1 at 200 and tile 0 at -400, so tile 1 is nearer the
        // centre. The frame of zero length lets the widget update without any movement over time.
        dragged.OnBeginDrag(null!);
        dragged.DragBy(-400f);
        EngineSandbox.Tick(1, 0f);
        Assert.Equal(1, dragged.CurrentPage);
    }

    [Fact]
    public void A_single_tile_stays_where_a_drag_leaves_it()
    {
        using var sandbox = new EngineSandbox();
        var carousel = Carousel(1, timer: 1f);
        // Two seconds are twice the timer, so a carousel that paged a lone tile would have moved
        // it before the drag. The exact -120 at the end then also rules out a snap back after the
        // release.
        EngineSandbox.Tick(120, Frame);
        carousel.OnBeginDrag(null!);
        carousel.DragBy(-120f);
        carousel.OnEndDrag(null!);
        EngineSandbox.Tick(60, Frame);
        Assert.Equal(-120f, carousel.Parent!.GetChild(0).GetComponent<RectTransform>()!.anchoredPosition.X);
    }

    /// <summary>
    /// The first row is a tap, and each other row breaks one condition: 12 units of movement, 1.2 s
    /// of holding, or Clickable switched off.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0f, true)]
    [InlineData(true, 0.5f, 12f, false)]
    [InlineData(true, 1.2f, 0f, false)]
    [InlineData(false, 0.1f, 0f, false)]
    public void Only_a_short_still_press_on_a_clickable_carousel_is_a_tap(bool clickable, float seconds, float moved, bool raised)
    {
        using var sandbox = new EngineSandbox();
        var carousel = Carousel(2);
        carousel.Clickable = clickable;
        var clicks = 0;
        carousel.OnClick.AddListener(() => clicks++);
        carousel.OnPointerDown(new PointerEventData(null) { position = new Vector2(100f, 100f) });
        // The whole press passes in a single frame of the given length.
        EngineSandbox.Tick(1, seconds);
        carousel.OnPointerUp(new PointerEventData(null) { position = new Vector2(100f + moved, 100f) });
        Assert.Equal(raised ? 1 : 0, clicks);
    }

    /// <summary>
    /// The content is 424 wide, four slots of 106, so the slots rest at 0, -106, -212 and so on.
    /// Touches at zero must land on the strip, while the test of an outside touch uses x = 5000,
    /// well beyond the area's width of 2000.
    /// </summary>
    static ScrollViewSnap Strip()
    {
        var area = new GameObject("Area", typeof(RectTransform)).GetComponent<RectTransform>()!;
        area.sizeDelta = new Vector2(2000f, 2000f);
        var view = new GameObject("View", typeof(RectTransform));
        view.transform.SetParent(area.transform, false);
        var holder = new GameObject("Holder", typeof(RectTransform));
        holder.transform.SetParent(view.transform, false);
        var content = new GameObject("Content", typeof(RectTransform));
        content.transform.SetParent(holder.transform, false);
        content.GetComponent<RectTransform>()!.sizeDelta = new Vector2(424f, 100f);
        var strip = content.AddComponent<ScrollViewSnap>();
        strip.ButtonWidth = 106;
        return strip;
    }

    /// <summary>
    /// The last move picks the neighbouring slot: from -150, a move to the left rests at -212 and
    /// one to the right at -106. The speeds fit 500 times the length of that move, held between 500
    /// and 1000: 0.5 gives 250, raised to 500; 1.4 gives 700; 9 gives 4500, cut to 1000.
    /// </summary>
    [Theory]
    [InlineData(-150f, -0.5f, -212f, ScrollViewSnap.GrenadeType.SmokeBomb, 500f)]
    [InlineData(-150f, 0.5f, -106f, ScrollViewSnap.GrenadeType.Molotov, 500f)]
    [InlineData(-150f, -1.4f, -212f, ScrollViewSnap.GrenadeType.SmokeBomb, 700f)]
    [InlineData(-30f, -9f, -106f, ScrollViewSnap.GrenadeType.Molotov, 1000f)]
    public void A_released_swipe_glides_the_strip_to_the_next_slot_at_a_speed_from_the_swipe(float x, float lastMove, float restsAt, ScrollViewSnap.GrenadeType type, float speed)
    {
        using var sandbox = new EngineSandbox();
        var strip = Strip();
        strip.Step([new Touch(0, Vector2.Zero, Vector2.Zero, TouchPhase.Began, Frame)]);
        strip.transform.localPosition = new Vector3(x, 0f, 0f);
        strip.Step([new Touch(0, new Vector2(lastMove, 0f), new Vector2(lastMove, 0f), TouchPhase.Moved, Frame)]);
        strip.Step([new Touch(0, new Vector2(lastMove, 0f), Vector2.Zero, TouchPhase.Ended, Frame)]);

        Assert.Equal(speed, strip.SwipeSpeed);
        Assert.True(strip.IsGliding);
        EngineSandbox.Tick(1, 0.05f);
        // One frame covers speed * 0.05 units, and 2 more count as arrived. In the first row 62
        // units remain against a reach of 27, so the strip must still be gliding; the 30 frames
        // after it cover at least 250 units and finish the glide.
        Assert.Equal(MathF.Abs(restsAt - x) <= speed * 0.05f + 2f, !strip.IsGliding);
        EngineSandbox.Tick(30, Frame);
        Assert.Equal(restsAt, strip.transform.localPosition.X);
        Assert.Equal(type, strip.GetGrenadeType());
    }

    [Fact]
    public void A_strip_pulled_past_its_start_does_not_snap_and_a_touch_outside_it_is_ignored()
    {
        using var sandbox = new EngineSandbox();
        var strip = Strip();
        strip.Step([new Touch(0, Vector2.Zero, Vector2.Zero, TouchPhase.Began, Frame)]);
        strip.transform.localPosition = new Vector3(20f, 0f, 0f);
        strip.Step([new Touch(0, Vector2.Zero, Vector2.Zero, TouchPhase.Ended, Frame)]);
        Assert.False(strip.IsGliding);

        // At -150 the strip lies between two slots, where a touch that counted could start a
        // glide, so resting here shows that the touch was ignored.
        strip.transform.localPosition = new Vector3(-150f, 0f, 0f);
        strip.Step([new Touch(1, new Vector2(5000f, 0f), Vector2.Zero, TouchPhase.Began, Frame)]);
        strip.Step([new Touch(1, new Vector2(5000f, 0f), Vector2.Zero, TouchPhase.Ended, Frame)]);
        Assert.False(strip.IsGliding);
    }

    /// <summary>
    /// A screen ready to be hidden: visible, named as the current panel, and with one restricted
    /// area of 100 by 100. Create it inside a sandbox.
    /// </summary>
    sealed class PreviewScreen
    {
        public readonly HideOnTap Toggle;
        public readonly CanvasGroup Group;

        public PreviewScreen(string panel = "WeaponScreen")
        {
            var screen = new GameObject(panel, typeof(RectTransform));
            Group = screen.AddComponent<CanvasGroup>();
            var fade = screen.AddComponent<ShowHidePaneleFade>();
            Toggle = screen.AddComponent<HideOnTap>();
            Group.alpha = 1f;
            Group.blocksRaycasts = true;
            Toggle.ActiveScreen = fade;
            Toggle.ActiveScreenCanvasGroup = Group;
            var blocked = new GameObject("Blocked", typeof(RectTransform)).GetComponent<RectTransform>()!;
            blocked.sizeDelta = new Vector2(100f, 100f);
            Toggle.RestrictionArea.Add(blocked);
            // This value and the position name are static, so a test that needs others must set
            // them after building the screen.
            UI_PanelControlWithFade.CurrentPanel = panel;
            Set3dObjectPosition.AditionalPositionName = "Inspect";
        }
    }

    [Fact]
    public void A_tap_on_free_space_fades_the_screen_out_and_a_second_tap_brings_it_back()
    {
        using var sandbox = new EngineSandbox();
        var screen = new PreviewScreen();
        var free = new Vector2(600f, 400f);
        EngineSandbox.Tick(1, 0f);
        // Set again after the first frame, so that the name restored by the second tap is compared
        // with a known value.
        Set3dObjectPosition.AditionalPositionName = "Inspect";

        // This tap comes too early and is ignored; after 61 frames, just over one second, taps
        // count.
        screen.Toggle.Tap(free);
        Assert.True(screen.Toggle.IsShown);
        EngineSandbox.Tick(61, Frame);

        // The zero point lies in the restricted area, so the screen stays even though the delay is
        // over.
        screen.Toggle.Tap(Vector2.Zero);
        Assert.True(screen.Toggle.IsShown);
        screen.Toggle.Tap(free);
        Assert.False(screen.Toggle.IsShown);
        Assert.Equal(Set3dObjectPosition.FullScreen, Set3dObjectPosition.AditionalPositionName);
        Assert.False(screen.Group.blocksRaycasts);
        EngineSandbox.Tick(12, 0.03f);
        Assert.Equal(0f, screen.Group.alpha);

        screen.Toggle.Tap(free);
        Assert.True(screen.Toggle.IsShown);
        Assert.Equal("Inspect", Set3dObjectPosition.AditionalPositionName);
        EngineSandbox.Tick(12, 0.03f);
        Assert.Equal((1f, true), (screen.Group.alpha, screen.Group.blocksRaycasts));

        screen.Toggle.ResetDelay();
        // Twenty frames are a third of a second, too short after the delay has been restarted.
        EngineSandbox.Tick(20, Frame);
        screen.Toggle.Tap(free);
        Assert.True(screen.Toggle.IsShown);
    }

    /// <summary>
    /// Each row has one reason to refuse the tap: another panel is current, the screen is
    /// ShopScreen, or the tutorial is on.
    /// </summary>
    [Theory]
    [InlineData("WeaponScreen", "ShopScreen", false)]
    [InlineData("ShopScreen", "ShopScreen", false)]
    [InlineData("WeaponScreen", "WeaponScreen", true)]
    public void A_tap_during_the_tutorial_with_another_panel_in_front_or_on_a_screen_without_a_preview_does_nothing(string screenName, string current, bool tutorial)
    {
        using var sandbox = new EngineSandbox();
        var screen = new PreviewScreen(screenName);
        UI_PanelControlWithFade.CurrentPanel = current;
        Game.Tests.Profile.TutorialProfile.Set(tutorial);
        try
        {
            // Longer than the 61 frames that are enough in the test above, so the starting delay
            // cannot be what stops the tap.
            EngineSandbox.Tick(70, Frame);
            screen.Toggle.Tap(new Vector2(600f, 400f));
            Assert.True(screen.Toggle.IsShown);
            Assert.Equal(1f, screen.Group.alpha);
        }
        finally
        {
            // These flags are static and would leak into later tests if a failed assertion skipped
            // the reset.
            Game.Tests.Profile.TutorialProfile.Set(false);
            GetDataControl.PlayerDataReceived = false;
        }
    }
}
