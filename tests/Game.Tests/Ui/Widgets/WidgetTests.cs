/*
 * Tests widgets that move, fade, spin or fill over time, along with the toast messages. Each test
 * opens an EngineSandbox, adds the component to a new node, calls it and ticks a counted number of
 * frames before reading positions, alphas or angles. At 60 frames a second the counts are times,
 * with some placed just before and just after an expected moment. Changing a speed or duration in
 * a widget therefore moves the points where these tests must look.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.UI;

public class WidgetTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void A_sliding_element_switches_visibility_at_once_and_slides_from_where_it_is()
    {
        using var sandbox = new EngineSandbox();
        var node = new GameObject("Bar", typeof(RectTransform));
        var group = node.AddComponent<CanvasGroup>();
        var move = node.AddComponent<ShowHideWithMove>();
        move.ShownPos = new Vector3(0f, 0f, 0f);
        move.HiddenPos = new Vector3(-300f, 0f, 0f);
        move.Speed = 5f;
        move.ShowInstantly();

        move.Hide();
        // Hidden at once for the eye and for touches, although the position has not moved yet.
        Assert.Equal((0f, false, false), (group.alpha, group.interactable, group.blocksRaycasts));
        Assert.Equal(0f, node.GetComponent<RectTransform>()!.anchoredPosition3D.X);
        EngineSandbox.Tick(30, Frame);
        var halfway = node.GetComponent<RectTransform>()!.anchoredPosition3D.X;
        // The upper bound of -1 proves that the slide has left 0 after half a second.
        Assert.InRange(halfway, -300f, -1f);

        // The repeated call must not disturb the slide that the first one began.
        move.Show();
        move.Show();
        Assert.Equal(1f, group.alpha);
        // A frame longer than 1 / Speed lands exactly on the target.
        EngineSandbox.Tick(1, 0.25f);
        Assert.Equal(Vector3.Zero, node.GetComponent<RectTransform>()!.anchoredPosition3D);
    }

    [Fact]
    public void Toasts_from_the_shipped_template_overlap_rise_and_remove_themselves()
    {
        using var sandbox = new EngineSandbox();
        Application.contentPath = RepositoryPaths.Content;
        // The content path and the component registration come before the load, because the
        // template is read from the shipped content and carries scene components.
        UiSceneComponents.Register();
        var control = new GameObject("InfoMessageControl", typeof(RectTransform)).AddComponent<InfoMessageControl>();
        control.InfoMessageGo = Resources.Load<GameObject>("UiElements/InfoMessage");
        control.Parent = control.GetComponent<RectTransform>();
        // A later control does not take over: Instance stays with the first one.
        var second = new GameObject("Other").AddComponent<InfoMessageControl>();
        Assert.Same(control, InfoMessageControl.Instance);

        InfoMessageControl.ShowInfoMessage("Unlock_After_Tutorial");
        // An empty message still makes a toast, hence the count of two.
        InfoMessageControl.ShowInfoMessage(string.Empty);
        var toasts = control.GetComponentsInChildren<InfoMessage>();
        Assert.Equal(2, toasts.Length);
        Assert.Equal("Unlock_After_Tutorial", toasts[0].InfoText!.text);
        Assert.Equal(new Vector2(100f, 80f), toasts[0].InfoRectTransform!.sizeDelta);

        // After one second both toasts are at the same place, about 100 units up, nearly opaque
        // and grown from a width of 100 to almost 700. One second later they have removed
        // themselves.
        EngineSandbox.Tick(60, Frame);
        Assert.Equal(toasts[0].InfoRectTransform!.anchoredPosition, toasts[1].InfoRectTransform!.anchoredPosition);
        Assert.InRange(toasts[0].InfoRectTransform!.anchoredPosition.Y, 99f, 101f);
        Assert.True(toasts[0].InfoCanvas!.alpha > 0.9f);
        Assert.InRange(toasts[0].InfoRectTransform!.sizeDelta.X, 690f, 700f);

        EngineSandbox.Tick(60, Frame);
        Assert.Empty(control.GetComponentsInChildren<InfoMessage>());
        Assert.NotNull(second);
    }

    [Fact]
    public void Without_a_control_a_toast_goes_to_the_log()
    {
        // This sandbox holds no control, so the message has no parent to appear under and is
        // written to the log instead.
        using var sandbox = new EngineSandbox();
        using var log = new LogCapture();
        InfoMessageControl.ShowInfoMessage("Member_Left");
        Assert.Contains("Toast: Member_Left", log.Messages);
    }

    /// <summary>
    /// At a time scale of 0 the same frames must change nothing, which shows that the widgets count
    /// scaled time.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Spinners_and_the_stopwatch_run_on_game_time(float timeScale, bool moves)
    {
        using var sandbox = new EngineSandbox();
        var turning = new GameObject("Turning").AddComponent<UIWidgets.Rotation>();
        turning.Speed = 1f;
        var loading = new GameObject("Loading").AddComponent<RotationLoding>();
        loading.Speed = 10f;
        var panel = new GameObject("Panel", typeof(RectTransform)).AddComponent<CanvasGroup>();
        var image = new GameObject("Fill", typeof(RectTransform)).AddComponent<Image>();
        var watch = image.gameObject.AddComponent<StopWatchFill>();
        watch.Stopwathcfill = image;
        watch.ParentCanvasGroup = panel;
        Time.timeScale = timeScale;

        // Lets the components start before the angle is read, so the difference measures only the
        // 60 frames that follow.
        EngineSandbox.Tick(1, 0f);
        var loadingStart = loading.transform.localEulerAngles.Z;
        EngineSandbox.Tick(60, Frame);

        // In one second a Speed of 1 turns the object by 20 degrees, and the stopwatch loses a
        // tenth of its fill.
        Assert.Equal(moves ? 20f : 0f, turning.transform.localEulerAngles.Y, 1);
        Assert.Equal(moves, Math.Abs(loading.transform.localEulerAngles.Z - loadingStart) > 1f);
        Assert.Equal(moves ? 0.9f : 1f, image.fillAmount, 2);
    }

    [Fact]
    public void A_stopwatch_keeps_its_fill_while_hidden()
    {
        using var sandbox = new EngineSandbox();
        var panel = new GameObject("Panel", typeof(RectTransform)).AddComponent<CanvasGroup>();
        var image = new GameObject("Fill", typeof(RectTransform)).AddComponent<Image>();
        var watch = image.gameObject.AddComponent<StopWatchFill>();
        watch.Stopwathcfill = image;
        watch.ParentCanvasGroup = panel;

        // Three seconds at a tenth per second leave 0.7. The next three pass with the panel's
        // alpha at 0 and must not count.
        EngineSandbox.Tick(30, 0.1f);
        panel.alpha = 0f;
        EngineSandbox.Tick(30, 0.1f);
        panel.alpha = 1f;
        EngineSandbox.Tick(1, 0f);
        Assert.Equal(0.7f, image.fillAmount, 3);
        // Eight more seconds take 0.8 from 0.7, which passes below zero and starts again from
        // full: 1 - 0.1 = 0.9.
        EngineSandbox.Tick(80, 0.1f);
        Assert.Equal(0.9f, image.fillAmount, 2);
    }

    [Fact]
    public void A_delayed_screen_fade_waits_on_game_time_then_covers_in_about_two_seconds()
    {
        using var sandbox = new EngineSandbox();
        var fade = new GameObject("Fade", typeof(RectTransform)).AddComponent<FadeScreenControl>();
        var image = fade.gameObject.AddComponent<Image>();

        fade.FadeIn(2f);
        // 119 frames are 1.98 s, just inside the 2 s delay. The next 110 end about 1.8 s into the
        // fade, not yet covered, and 20 more take it past 2.1 s.
        EngineSandbox.Tick(119, Frame);
        Assert.Equal(0f, fade.Alpha);
        EngineSandbox.Tick(110, Frame);
        Assert.False(fade.IsFadeIn());
        EngineSandbox.Tick(20, Frame);
        Assert.True(fade.IsFadeIn());

        fade.FadeOut();
        EngineSandbox.Tick(240, Frame);
        // The fade-out is checked only as nearly clear, under 0.05, after four seconds.
        Assert.True(fade.Alpha < 0.05f);
        Assert.NotNull(image);
    }

    [Fact]
    public void The_black_overlay_fades_in_and_ends_its_fade_out_fully_transparent()
    {
        using var sandbox = new EngineSandbox();
        var image = new GameObject("Black", typeof(RectTransform)).AddComponent<Image>();
        var effects = image.gameObject.AddComponent<FadeEffects>();
        effects.FadeImage = image;
        EngineSandbox.Tick(1, Frame);

        effects.FadeIn();
        EngineSandbox.Tick(120, Frame);
        Assert.Equal((0f, 0f, 0f), (image.color.r, image.color.g, image.color.b));
        // The range leaves room for a last step that passes 1; the check after the fade-out does
        // the same below 0.
        Assert.InRange(image.color.a, 1f, 1.1f);

        effects.FadeOut();
        EngineSandbox.Tick(240, Frame);
        Assert.InRange(image.color.a, -0.2f, 0f);
    }

    [Fact]
    public void A_pulsing_group_pulses_once_until_reset_and_its_button_works_only_while_it_pulses()
    {
        using var sandbox = new EngineSandbox();
        var group = new GameObject("Hint", typeof(RectTransform));
        var image = group.AddComponent<Image>();
        var label = new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
        label.transform.SetParent(group.transform, false);
        var button = new GameObject("Claim", typeof(RectTransform)).AddComponent<Button>();
        button.transform.SetParent(group.transform, false);
        // Switched off first, so that finding it on below can only be the work of the pulse.
        button.interactable = false;
        var pulse = group.AddComponent<FadeInOutUI>();

        pulse.FadeBetween(0.2f, 1f);
        // A second call during a pulse must be harmless.
        pulse.FadeBetween(0.2f, 1f);
        Assert.True(button.interactable);
        var alphas = new List<float>();
        // 84 frames are 1.4 s, so sampling stops before the pulse ends and the group is hidden.
        for (var i = 0; i < 84; i++)
        {
            EngineSandbox.Tick(1, Frame);
            alphas.Add(image.color.a);
        }
        // Within the 1.5 s pulse the alpha turns round at least once near the top and stays above the bottom.
        Assert.Contains(alphas, a => a > 0.9f);
        // The highest alpha must come at least ten frames before the last sample, which proves
        // that it was already falling again.
        Assert.True(alphas.IndexOf(alphas.Max()) < alphas.Count - 10);
        Assert.Equal(image.color.a, label.color.a);
        EngineSandbox.Tick(120, Frame);
        Assert.False(button.interactable);
        Assert.False(group.activeSelf);

        // A second pulse needs a reset first.
        group.SetActive(true);
        // The node is active again but the pulse is still marked as used, so this call leaves the
        // button off. SetTransparent clears that mark.
        pulse.FadeBetween(0.2f, 1f);
        Assert.False(button.interactable);
        pulse.SetTransparent();
        pulse.FadeBetween(0.2f, 1f);
        Assert.True(button.interactable);
    }

    [Fact]
    public void Fading_a_group_to_one_shows_its_node_and_to_zero_hides_it_at_the_end()
    {
        using var sandbox = new EngineSandbox();
        var group = new GameObject("Hint", typeof(RectTransform));
        var image = group.AddComponent<Image>();
        var pulse = group.AddComponent<FadeInOutUI>();
        // The node starts inactive, so FadeTo has to activate it itself before anything can be
        // seen.
        group.SetActive(false);

        pulse.FadeTo(1f);
        Assert.True(group.activeSelf);
        EngineSandbox.Tick(60, Frame);
        Assert.Equal(1f, image.color.a);

        pulse.FadeTo(0f);
        EngineSandbox.Tick(2, Frame);
        // Two frames into the fade-out the node must still be active; switching it off at the
        // start would cut the fade short.
        Assert.True(group.activeSelf);
        EngineSandbox.Tick(60, Frame);
        Assert.Equal((0f, false), (image.color.a, group.activeSelf));
    }
}
