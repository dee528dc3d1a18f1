/*
 * Steps panel, popup and element fades frame by frame and checks their opacity, input blocking,
 * state flags and the messages sent to child screens. Panel builds a hidden fade with a recording
 * child, and the tests then call Show, Hide or HideInstantly and tick the engine between calls.
 * The panel and popup kinds differ in duration, in whether they follow the game's time scale and
 * in how they treat a Show during a fade out. Each test opens its own sandbox before it creates
 * any object.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.UI;

public class FadePanelTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Records the messages a fade sends to its children, in order of arrival, so a test can check
    /// both their number and their sequence.
    /// </summary>
    sealed class Screen : Behaviour
    {
        public readonly List<string> Messages = [];

        public void OnCustomEnable() => Messages.Add("enable");

        public void OnCustomDisable() => Messages.Add("disable");

        public void OnRefresh() => Messages.Add("refresh");
    }

    static (T Fade, CanvasGroup Group, Screen Child) Panel<T>() where T : CanvasGroupFade
    {
        var node = new GameObject("Panel", typeof(RectTransform));
        var group = node.AddComponent<CanvasGroup>();
        var fade = node.AddComponent<T>();
        // Hidden before the child exists, so nothing sent by this call can end up in the recorded
        // messages.
        fade.HideInstantly();
        var child = new GameObject("Screen", typeof(RectTransform));
        child.transform.SetParent(node.transform, false);
        return (fade, group, child.AddComponent<Screen>());
    }

    /// <summary>
    /// Counts the ticks until the condition holds; it is tested before the first tick, so 0 means
    /// it held already. The limit of 200 turns a fade that never ends into a failed comparison
    /// instead of an endless loop.
    /// </summary>
    static int FramesUntil(Func<bool> done)
    {
        var frames = 0;
        while (!done() && frames < 200)
        {
            Runtime.Tick(Frame);
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// At 60 fps 23 frames are about 0.38 s and 17 about 0.28 s. The panel takes the same counts at
    /// time scale 0 as at 1, so its fade does not depend on game time.
    /// </summary>
    [Theory]
    [InlineData(typeof(ShowHidePaneleFade), 1f, 23, 17)]
    [InlineData(typeof(ShowHidePaneleFade), 0f, 23, 17)]
    [InlineData(typeof(ShowHidePopUpFade), 1f, 14, 9)]
    public void Fades_take_their_frame_counts_at_60_fps_on_their_own_clock(Type kind, float timeScale, int inFrames, int outFrames)
    {
        using var sandbox = new EngineSandbox();
        // The two calls return tuples of different fade types; Cast brings both to the base type
        // so that one conditional expression can hold either.
        var (fade, group, _) = kind == typeof(ShowHidePaneleFade) ? Cast(Panel<ShowHidePaneleFade>()) : Cast(Panel<ShowHidePopUpFade>());
        Time.timeScale = timeScale;

        fade.Show();
        // Input is blocked as soon as Show returns, before the first frame of the fade.
        Assert.True(group.blocksRaycasts);
        Assert.Equal(inFrames, FramesUntil(() => !fade.IsShowStarted));
        Assert.Equal((1f, 1f), (fade.Alpha, group.alpha));

        fade.Hide();
        Assert.Equal(outFrames, FramesUntil(() => !fade.IsHideStarted));
        Assert.Equal((0f, false), (group.alpha, group.blocksRaycasts));
    }

    static (CanvasGroupFade, CanvasGroup, Screen) Cast<T>((T Fade, CanvasGroup Group, Screen Child) panel) where T : CanvasGroupFade =>
        (panel.Fade, panel.Group, panel.Child);

    [Fact]
    public void A_popup_fade_stands_still_while_the_game_is_paused()
    {
        using var sandbox = new EngineSandbox();
        var (fade, group, _) = Panel<ShowHidePopUpFade>();
        Time.timeScale = 0f;
        fade.Show();
        EngineSandbox.Tick(30, Frame);
        // After 30 frames, more than twice the 14 a popup needs, the opacity is still 0 but the
        // show counts as started: the fade is waiting, not refused.
        Assert.Equal((0f, true), (group.alpha, fade.IsShowStarted));
    }

    [Fact]
    public void A_panel_sends_one_message_per_change_of_state_and_a_pinned_panel_stays()
    {
        using var sandbox = new EngineSandbox();
        var (fade, group, screen) = Panel<ShowHidePaneleFade>();

        fade.Show();
        // Shown again while fading in, and once more below when fully shown; neither repeat adds a
        // second enable message.
        fade.Show();
        EngineSandbox.Tick(30, Frame);
        fade.Show();
        fade.DontHide = true;
        // While DontHide is set, Hide changes nothing and sends no disable message; the same call
        // works once the flag is cleared.
        fade.Hide();
        Assert.True(fade.IsShown);
        fade.DontHide = false;
        fade.Hide();
        Assert.False(group.blocksRaycasts);
        // 5 of the 17 fade-out frames leave the opacity between 0 and 1, so the next Show turns a
        // running fade around and sends a second enable message.
        EngineSandbox.Tick(5, Frame);
        fade.Show();
        Assert.True(fade.Alpha is > 0f and < 1f);
        fade.Refresh();

        Assert.Equal(["enable", "disable", "enable", "refresh"], screen.Messages);
    }

    [Fact]
    public void A_popup_fading_out_keeps_its_input_and_refuses_to_show_until_the_fade_ends()
    {
        using var sandbox = new EngineSandbox();
        var (fade, group, screen) = Panel<ShowHidePopUpFade>();
        fade.Show();
        EngineSandbox.Tick(20, Frame);
        fade.Hide();
        // 3 of the 9 fade-out frames have passed, so the popup is still hiding. The Show that
        // follows is dropped, not queued: the second enable message comes only from the call made
        // after the fade has ended.
        EngineSandbox.Tick(3, Frame);

        fade.Show();
        Assert.True(group.blocksRaycasts);
        Assert.True(fade.IsHideStarted);
        EngineSandbox.Tick(20, Frame);
        fade.Show();
        Assert.Equal(["enable", "disable", "enable"], screen.Messages);
    }

    [Fact]
    public void Hiding_instantly_during_a_fade_in_leaves_the_panel_hidden_and_reported_hidden()
    {
        using var sandbox = new EngineSandbox();
        var (fade, group, _) = Panel<ShowHidePaneleFade>();
        fade.Show();
        EngineSandbox.Tick(5, Frame);
        Assert.False(fade.IsCanvasHiden);

        fade.HideInstantly();
        // More than the 23 frames a full fade in takes, so a fade left running by HideInstantly
        // would have made the panel visible again.
        EngineSandbox.Tick(30, Frame);

        Assert.Equal((false, false, 0f), (fade.IsShown, fade.IsActive, group.alpha));
        Assert.True(fade.IsCanvasHiden);
    }

    [Fact]
    public void A_panel_without_a_canvas_group_ignores_show_and_hide()
    {
        using var sandbox = new EngineSandbox();
        var fade = new GameObject("Bare", typeof(RectTransform)).AddComponent<ShowHidePaneleFade>();
        fade.Show();
        EngineSandbox.Tick(30, Frame);
        Assert.Equal((false, 0f), (fade.IsShowStarted, fade.Alpha));
    }

    [Fact]
    public void An_element_group_fades_each_element_to_its_own_opacity_and_switches_its_node_off()
    {
        using var sandbox = new EngineSandbox();
        var node = new GameObject("Guide", typeof(RectTransform));
        var image = node.AddComponent<Image>();
        image.color = new Color(1f, 0f, 0f, 0.5f);
        var label = new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
        label.transform.SetParent(node.transform, false);
        // Never made a child of the group's node; it is used below to pass RefreshScreen an
        // element from outside.
        var stranger = new GameObject("Stranger", typeof(RectTransform)).AddComponent<Image>();
        var group = node.AddComponent<ShowHidePaneleFadeElements>();
        // The group has to run one frame before its elements are at opacity 0.
        Runtime.Tick(Frame);
        Assert.Equal((0f, 0f), (image.color.a, label.color.a));

        group.Show();
        EngineSandbox.Tick(60, Frame);
        // Each element returns to the opacity it had before hiding, 0.5 for the image and 1 for
        // the label, and the red channel is untouched.
        Assert.Equal((0.5f, 1f, 1f), (image.color.a, label.color.a, image.color.r));

        image.color = image.color with { a = 0.8f };
        // The refresh makes 0.8 the image's new target in place of 0.5, which the last assertion
        // confirms after a full hide and show.
        group.RefreshScreen([image, stranger]);
        group.Hide();
        EngineSandbox.Tick(2, Frame);
        Assert.InRange(image.color.a, 0.3f, 0.8f);
        EngineSandbox.Tick(30, Frame);
        // Once faded out, the node itself is switched off, so Show has to activate it again before
        // it can fade in.
        Assert.False(node.activeSelf);

        group.Show();
        Assert.True(node.activeSelf);
        EngineSandbox.Tick(60, Frame);
        Assert.Equal(0.8f, image.color.a, 3);
    }
}
