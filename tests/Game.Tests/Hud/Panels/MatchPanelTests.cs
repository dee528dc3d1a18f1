/*
 * Drives the spectate and disconnect panels frame by frame in an engine sandbox and checks when
 * they pause the match, resume it or do nothing. Each test builds bare panels under a shared
 * canvas that carries UI_PanelControlWithFade, ticks twice so the new components have had frames
 * to start, and then sets a match or leaves it out. Elapsed time is counted in ticks of 0.05 s,
 * which go on while the game is frozen.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Hud;

/// <summary>The spectate panel's end sequence and the idle panel's bar, which both run on real time in a match.</summary>
public sealed class MatchPanelTests : IDisposable
{
    const float Frame = 0.05f;
    readonly EngineSandbox engine = new();

    public MatchPanelTests() => MissionSceneComponents.Register();

    public void Dispose()
    {
        // CurrentMatch hangs off a static instance and would carry over into the next test, so it
        // is cleared before the sandbox goes.
        MultiplayerManager.Instance.CurrentMatch = null;
        engine.Dispose();
    }

    static GameObject PanelObject(string name)
    {
        // The first panel creates the canvas and later ones find it by name, so two panels of one
        // test share one panel control.
        var canvas = GameObject.Find("CanvasNewImported") ?? new GameObject("CanvasNewImported", typeof(RectTransform), typeof(Canvas), typeof(UI_PanelControlWithFade));
        var panel = new GameObject(name, typeof(RectTransform), typeof(CanvasGroup), typeof(ShowHidePaneleFade));
        panel.transform.SetParent(canvas.transform, false);
        return panel;
    }

    static T Panel<T>(string name) where T : Component => PanelObject(name).AddComponent<T>();

    /// <summary>
    /// Counted from StartSpectate, 17 frames make 0.85 s with no pause yet and 23 make 1.15 s with
    /// the pause on. After 73 frames (3.65 s) the three-second wait is still running; 87 frames
    /// (4.35 s) lie past its end.
    /// </summary>
    [Fact]
    public void With_nobody_left_to_watch_the_end_screen_follows_after_a_second_and_the_continue_step_three_seconds_later()
    {
        var spectate = Panel<SpectatePanel>(UI_PanelControlWithFade.SpectatePanel);
        PanelObject("EndMissionAfterSpectate");
        EngineSandbox.Tick(2, Frame);
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();

        spectate.StartSpectate();
        Runtime.Tick(Frame);
        Assert.True(spectate._endScreenTurnedOn);
        EngineSandbox.Tick(16, Frame);
        Assert.False(UI_PanelControlWithFade.Pause);
        EngineSandbox.Tick(6, Frame);
        Assert.True(UI_PanelControlWithFade.Pause && UI_PanelControlWithFade.PauseMP, "the spectators' end screen freezes the match");
        EngineSandbox.Tick(50, Frame);
        Assert.True(UI_PanelControlWithFade.Pause, "the continue step waits three seconds of real time with the game frozen");
        EngineSandbox.Tick(14, Frame);

        Assert.False(UI_PanelControlWithFade.Pause);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Outside_a_match_the_spectate_panel_never_ends_and_the_continue_control_does_nothing()
    {
        var spectate = Panel<SpectatePanel>(UI_PanelControlWithFade.SpectatePanel);
        var disconnected = Panel<DisconnectedPanel>("DisconnectPanel");
        EngineSandbox.Tick(2, Frame);
        UI_PanelControlWithFade.ShowPanelWithPause("DisconnectPanel");

        // Spectating starts after the disconnect panel is shown, so the spectate panel is the
        // current one when the continue control is called, and must still be afterwards.
        spectate.StartSpectate();
        EngineSandbox.Tick(10, Frame);
        disconnected.ContrinueAfterDiconnect();

        Assert.False(spectate._endScreenTurnedOn);
        Assert.Equal(UI_PanelControlWithFade.SpectatePanel, UI_PanelControlWithFade.CurrentPanel);
    }

    [Fact]
    public void The_idle_bar_fills_in_two_seconds_of_real_time_while_the_game_is_frozen_and_then_leaves_the_match()
    {
        var idle = Panel<DisconnectedPanelAFK>("DisconnectPanelAFK");
        idle._progressFillImage = new GameObject("Fill", typeof(RectTransform)).AddComponent<Image>();
        EngineSandbox.Tick(2, Frame);
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        var registry = EngineObject.FindObjectOfType<UI_PanelControlWithFade>()!;

        registry.ShowPanelWithPauseOnDisconnect("DisconnectPanelAFK");
        // Thirty ticks are 1.5 s of the two, a fill of 0.75. Twelve more bring 2.1 s, where the
        // fill has to stop at exactly 1.
        EngineSandbox.Tick(30, Frame);
        Assert.Equal(0f, Time.timeScale);
        Assert.InRange(idle._progressFillImage.fillAmount, 0.7f, 0.8f);
        EngineSandbox.Tick(12, Frame);

        Assert.Equal(1f, idle._progressFillImage.fillAmount);
        Assert.False(UI_PanelControlWithFade.Pause);
        Assert.Equal(1f, Time.timeScale);
    }
}
