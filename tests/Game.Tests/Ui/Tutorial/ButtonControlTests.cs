/*
 * Loads the real menu scene for each test and drives ButtonControl on buttons found by name.
 * Highlight builds a HighlighControl under the button, whose animator state tells whether it is up
 * or leaving; DisableButton and EnableButton are checked through colours, the overlay and
 * interactable. Time moves only by ticking the sandbox, so durations are expressed as tick counts.
 * One test builds its own button instead, and the arrow's direction is checked as plain
 * arithmetic.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.SceneManagement;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Tutorial;

/// <summary>The tutorial's hold on the shipped menu's buttons: the highlight made from its template, and the lock.</summary>
public sealed class ButtonControlTests : IDisposable
{
    /// <summary>
    /// Seconds per tick: 50 ticks make one second, and changing this shifts the timing checks
    /// below.
    /// </summary>
    const float Frame = 0.02f;
    readonly SceneFixture fixture = new();

    public ButtonControlTests()
    {
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        // 0.6 seconds for the menu to start up before a test looks for its buttons.
        EngineSandbox.Tick(30, Frame);
    }

    public void Dispose() => fixture.Dispose();

    static ButtonControl Control(string name) => GameObject.Find(name)!.GetComponent<ButtonControl>()!;

    /// <summary>
    /// Asks the animator's first layer for its current state, so a tick has to pass after a change
    /// before the answer follows.
    /// </summary>
    static bool Playing(ButtonControl button, string state) =>
        button.HighlightObject!.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void The_crime_map_buttons_highlight_shows_frame_side_arrows_and_bubble_and_hides_itself_after_three_seconds()
    {
        var button = Control("CrimeMapButton");
        button.Highlight("Open the map", 3f);
        var highlight = button.HighlightObject!.GetComponent<HighlighControl>()!;

        Assert.Same(button.transform, highlight.transform.parent);
        Assert.Equal([true, true, false], new[] { highlight.Frame!, highlight.Glow!, highlight.Circle! }.Select(i => i.enabled));
        Assert.Equal([true, true, false, false], new[] { highlight.ArrowLeft!, highlight.ArrowRight!, highlight.ArrowTop!, highlight.ArrowBottom! }.Select(i => i.enabled));
        // The placement sits on the arrow's parent: anchored to the middle of the button's left
        // edge and moved 24 units outwards. The bubble below is likewise anchored to the top
        // centre and raised by 70.
        var left = highlight.ArrowLeft!.transform.parent!.GetComponent<RectTransform>()!;
        Assert.Equal((new Vector2(0f, 0.5f), new Vector2(-24f, 0f)), (left.anchorMin, left.anchoredPosition));
        Assert.True(highlight.Description!.gameObject.activeSelf);
        Assert.Equal((new Vector2(0.5f, 1f), new Vector2(0f, 70f)), (highlight.Description.anchorMin, highlight.Description.anchoredPosition));
        Assert.Equal("Open the map", highlight.DescriptionText!.text);

        // 145 ticks are 2.9 seconds, just short of the limit; the next 10 bring it to 3.1.
        EngineSandbox.Tick(145, Frame);
        Assert.True(Playing(button, "Show"), "the highlight is still up before three seconds");
        EngineSandbox.Tick(10, Frame);
        Assert.True(Playing(button, "Hide"), "the highlight hides itself once three seconds have passed");
        // Entering the Hide state only begins the fade, so transparency is checked 0.4 seconds
        // later.
        EngineSandbox.Tick(20, Frame);
        Assert.Equal(0f, button.HighlightObject!.GetComponent<CanvasGroup>()!.alpha);
        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
    }

    [Theory]
    [InlineData("WeaponsButton")]
    [InlineData("CrimeMapButton")]
    public void A_highlights_bubble_is_read_whole_and_on_top_even_beside_a_button_at_the_screens_edge(string name)
    {
        var button = Control(name);
        // A negative duration sets no time limit, so the highlight stays up until Hide is called.
        button.Highlight(LocalizationController.GetSingleText("Upgrade_Equipment_Info"), -1f);
        EngineSandbox.Tick(5, Frame);

        var bubble = button.HighlightObject!.GetComponent<HighlighControl>()!.Description!;
        var screen = button.GetComponentInParent<Canvas>()!.rootCanvas.GetComponent<RectTransform>()!;
        var (bubbleMin, bubbleMax) = Bounds(bubble);
        var (screenMin, screenMax) = Bounds(screen);
        Assert.True(bubble.gameObject.activeInHierarchy);
        // Over every neighbour on its button's canvas, under a popup opened over the button.
        var own = button.HighlightObject!.GetComponent<Canvas>()!;
        var popups = GameObject.Find("PopupCanvas")!.GetComponent<Canvas>()!;
        Assert.True(own.overrideSorting && own.sortingOrder > screen.GetComponent<Canvas>()!.sortingOrder && own.sortingOrder < popups.sortingOrder,
            $"the highlight sorts at {own.sortingOrder}");
        // World corners are compared on both axes with a tolerance of 0.01, so rounding at the
        // screen's edge does not fail the test.
        Assert.True(bubbleMin.X >= screenMin.X - 0.01f && bubbleMax.X <= screenMax.X + 0.01f && bubbleMin.Y >= screenMin.Y - 0.01f && bubbleMax.Y <= screenMax.Y + 0.01f,
            $"bubble {bubbleMin}..{bubbleMax} on a screen of {screenMin}..{screenMax}");
    }

    /// <summary>
    /// Folds the four world corners component by component into the lowest and highest point:
    /// corners (0,0), (0,2), (3,2) and (3,0) give (0,0) and (3,2).
    /// </summary>
    static (Vector3 Min, Vector3 Max) Bounds(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }

    [Fact]
    public void An_empty_text_keeps_a_bubbleless_highlight_until_hidden_and_a_new_one_replaces_it()
    {
        var button = Control("PlayModeButton");
        button.Highlight("first", -1f);
        button.Highlight(string.Empty, -1f);
        // Ten seconds, far beyond the three of the timed highlight, to show that this one does not
        // expire.
        EngineSandbox.Tick(500, Frame);

        // The second call must leave one highlight under the button, not stack another on the
        // first.
        Assert.Single(button.GetComponentsInChildren<HighlighControl>());
        Assert.False(button.HighlightObject!.GetComponent<HighlighControl>()!.Description!.gameObject.activeSelf);
        Assert.True(Playing(button, "Show"));
        button.Hide();
        EngineSandbox.Tick(2, Frame);
        Assert.True(Playing(button, "Hide"));
    }

    [Fact]
    public void Locking_twice_and_unlocking_once_gives_the_graphics_back_the_colours_they_had_before_the_first_lock()
    {
        var cash = Control("Cash");
        var icon = cash.transform.Find("Icon")!.GetComponent<Image>()!;
        var value = cash.transform.Find("Value")!.GetComponent<Text>()!;
        var before = (icon.color, value.color);

        cash.DisableButton();
        // Recoloured between the two locks: if the second lock took red as the colour to remember,
        // unlocking would give red back.
        icon.color = Color.red;
        cash.DisableButton();
        Assert.Equal(before, (icon.color, value.color));
        var button = cash.GetComponent<Button>()!;
        Assert.False(button.interactable);
        // The dimming comes from the button's disabled tint, which is why the graphics' own
        // colours are unchanged even while locked.
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 1f), button.colors.disabledColor);

        cash.EnableButton();
        Assert.Equal(before, (icon.color, value.color));
        Assert.True(button.interactable && cash.IsButtonEnabled());
    }

    [Fact]
    public void A_button_with_a_locked_overlay_shows_it_while_locked_and_keeps_its_colours()
    {
        var overlay = new GameObject("Overlay", typeof(RectTransform));
        overlay.AddComponent<Image>();
        overlay.SetActive(false);
        var go = new GameObject("Masked", typeof(RectTransform));
        // Kept inactive while it is put together, so the control wakes only once its mask and
        // images are assigned.
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        image.color = Color.green;
        go.AddComponent<Button>();
        var control = go.AddComponent<ButtonControl>();
        control.DisableMask = overlay;
        control.ImageToChangeColor = [image];
        go.SetActive(true);
        // The control works on its own copy of the overlay, made under the button on waking; the
        // template itself is not what gets shown.
        var mask = go.transform.Find("Overlay(Clone)")!.GetComponent<Image>()!;

        Assert.False(mask.enabled);
        control.DisableButton();
        Assert.True(mask.enabled);
        // With an overlay present the lock shows through the mask alone, leaving the image green.
        Assert.Equal(Color.green, image.color);
        control.EnableButton();
        Assert.False(mask.enabled);
    }

    [Fact]
    public void A_tap_reports_the_tutorial_step_once_and_is_remembered_until_reset()
    {
        var control = Control("CrimeMapButton");
        // Arms the button with step 4; the tap sets the index back to -1, so a further tap has no
        // step to report.
        control.LogAnalytics(4);

        control.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(-1, control.AnalyticsIndex);
        Assert.True(control.IsClicked());
        control.ResetClick();
        Assert.False(control.IsClicked());
    }

    /// <summary>
    /// The result is start minus end, scaled to length one: (0,0) to (10,0) gives (-10,0), hence
    /// (-1,0). Equal points have no direction and must give zero, not a division by zero length.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 3f, 4f, 0f, 0f)]
    [InlineData(0f, 0f, 10f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 0f, -5f, 0f, 1f)]
    public void The_custom_arrow_points_from_its_end_back_to_its_start_and_nowhere_when_they_meet(float sx, float sy, float ex, float ey, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0f), HighlighControl.PointingDirection(new Vector2(sx, sy), new Vector2(ex, ey)));
}
