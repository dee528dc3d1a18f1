/*
 * Drives the bank scene's pause and settings panels through their buttons' click handlers and
 * checks what that does to the effects volume, the pause flags and the time scale. A test builds
 * its own SceneFixture, calls StartBankMission, presses buttons by object name and ticks the
 * engine until the fades have run. The volume of 80 set at the start is the thread through the
 * volume tests: it is muted, restored, changed to 40 and must survive. The state under test is
 * largely static, so it is set after the fixture exists.
 */
using Engine;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

/// <summary>The bank's pause and settings panels as shipped: pausing from the HUD, the hand-over to settings and back, and resuming.</summary>
public sealed class PauseMenuTests
{
    const float Frame = 0.05f;

    static void StartBankMission(SceneFixture fixture)
    {
        SceneFixture.LoadBankPastItsIntro();
        EngineSandbox.Tick(20, Frame);
        // 80 differs both from the muted 0 and from the 40 chosen later, so an assertion can tell
        // which of the three values it sees.
        Data.Player.Settings.EffectsVolume = 80;
    }

    /// <summary>
    /// Invokes the click event directly, so no pointer or raycast takes part and a button covered
    /// by a panel would still answer. A name or component that is not found throws here.
    /// </summary>
    static void Press(string name) => GameObject.Find(name)!.GetComponent<Button>()!.onClick.Invoke();

    // Closing the settings sends the push choices to a backend these tests do not run; only that save may fail.
    static IEnumerable<string> OtherErrors(SceneFixture fixture) =>
        fixture.Errors.Where(e => !e.Contains("UPDATE_PLAYER", StringComparison.Ordinal) && !e.Contains("Player session saving failed", StringComparison.Ordinal));

    /// <summary>
    /// Looks the panel up afresh at every call, which lets RunUntil poll it while the fade is
    /// running.
    /// </summary>
    static bool Shown(string panel) => GameObject.Find(panel)!.GetComponent<ShowHidePaneleFade>()!.IsShown;

    [Fact]
    public void The_hud_button_pauses_with_coloured_rows_and_muted_effects_and_a_volume_chosen_in_settings_survives_resuming()
    {
        using var fixture = new SceneFixture();
        StartBankMission(fixture);
        var pause = EngineObject.FindObjectOfType<PausePanel>()!;
        var rows = pause.InstantiatedTexts!;
        Assert.Equal(MissionManager.HudObjectives!.Count, rows.Count);
        Assert.Equal(-265f, rows[4].transform.localPosition.Y);

        // One row can stand for several objectives, so all of its indexes are completed below; the
        // pause button comes after that, and the row must then show the completed colour and the
        // strikethrough.
        var done = rows[1].GetComponent<PauseObjectiveText>()!;
        foreach (var index in done.ObjectiveIndexes)
            MissionManager.Objectives![index].Status = Enumerations.ObjectiveStatus.Completed;

        Press("NewPauseButton");
        Assert.True(EngineSandbox.RunUntil(() => Shown("PausePanel"), 60, Frame), "the pause panel fades in");
        Runtime.Tick(Frame);
        Assert.True(UI_PanelControlWithFade.Pause);
        Assert.Equal(0f, Time.timeScale);
        // Pausing mutes by writing 0 into the setting itself, so the player's own value has to be
        // held elsewhere until it is put back.
        Assert.Equal(0, Data.Player.Settings.EffectsVolume);
        Assert.Equal((done.TextCompletedColor, true), (done.TextField!.color, done.TextField.strikethrough));

        Press("Settings");
        Assert.True(EngineSandbox.RunUntil(() => Shown("SettingsPanel"), 60, Frame), "the settings panel fades in");
        // The settings panel must work on the real 80, not on the muted 0, or the player would see
        // and save a silent game.
        Assert.Equal(80, Data.Player.Settings.EffectsVolume);
        var settings = EngineObject.FindObjectOfType<SettingsPanel>()!;
        Assert.Equal("ControlsGroup", settings.SubPanelControlSettings!.CurrentSubPanel);
        Press("AutoButton");
        Assert.Equal(Enumerations.ShootButton.Auto, Data.Player.Settings.ShootButton);
        Press("AudioOptions");
        // The slider runs on a 0 to 1 scale and the setting on 0 to 100, so 0.4 becomes 40.
        settings.EffectsSlider!.value = 0.4f;
        Assert.Equal(40, Data.Player.Settings.EffectsVolume);

        Press("BackToPause");
        Assert.True(EngineSandbox.RunUntil(() => Shown("PausePanel"), 60, Frame), "back to the pause panel");
        // Going back mutes again, and the value held for resuming is now the new 40 rather than
        // the 80 from the first pause.
        Assert.Equal((0, 40), (Data.Player.Settings.EffectsVolume, pause._soundEffectsValue));

        Press("Resume");
        EngineSandbox.Tick(10, Frame);
        Assert.Equal(40, Data.Player.Settings.EffectsVolume);
        Assert.False(UI_PanelControlWithFade.Pause);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(UI_PanelControlWithFade.IsPanelActive(UI_PanelControlWithFade.HudPanel));
        Assert.Empty(OtherErrors(fixture));
    }

    // The build kind is the bundle identifier, which the engine's reset puts back for the next test.
    static void AsBuild(bool development)
    {
        Application.identifier = development ? GameSparksSettingsHelper.DevelopmentBundleIdentifier : GameSparksSettingsHelper.LiveBundleIdentifier;
        // Debug info is on for both kinds of build, so the bundle identifier alone decides whether
        // the shortcuts show.
        Data.ShowDebugInfo = true;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_development_build_offers_the_abort_and_complete_shortcuts(bool development)
    {
        using var fixture = new SceneFixture();
        AsBuild(development);
        StartBankMission(fixture);
        Press("NewPauseButton");
        Assert.True(EngineSandbox.RunUntil(() => Shown("PausePanel"), 60, Frame), "the pause panel fades in");

        var pause = EngineObject.FindObjectOfType<PausePanel>()!;
        Assert.Equal((development, development), (pause.AbortButton!.activeInHierarchy, pause.CompleteButton!.activeInHierarchy));
    }

    [Fact]
    public void Complete_lets_the_pause_panel_go_and_ends_the_mission()
    {
        using var fixture = new SceneFixture();
        // The Complete button is offered in a development build, so the test needs one, set before
        // the mission loads.
        AsBuild(true);
        StartBankMission(fixture);
        Press("NewPauseButton");
        Assert.True(EngineSandbox.RunUntil(() => Shown("PausePanel"), 60, Frame), "the pause panel fades in");

        Press("Complete");
        EngineSandbox.Tick(20, Frame);

        Assert.True(MissionManager.MissionEnded);
        Assert.False(GameObject.Find("PausePanel")!.GetComponent<ShowHidePaneleFade>()!.DontHide);
        Assert.False(Shown("PausePanel"));
    }

    [Fact]
    public void Opening_the_settings_drops_the_journals_open_credits_and_keeps_its_paid_purchases()
    {
        using var fixture = new SceneFixture();
        StartBankMission(fixture);
        // One entry without a paid mark and one with it: opening the settings must turn refused,
        // paid into just paid.
        Purchase.Journal =
        [
            new Purchase { ID = "refused", ScriptShortCode = IAPManager.CreditCashKey, Amount = 150 },
            new Purchase { ID = "paid", ScriptShortCode = "BUY_VIRTUAL_GOOD", AlreadyPaidVirtualCurrency = 1 },
        ];

        Press("NewPauseButton");
        EngineSandbox.Tick(20, Frame);
        Press("Settings");
        Assert.True(EngineSandbox.RunUntil(() => Shown("SettingsPanel"), 60, Frame), "the settings panel fades in");

        Assert.Equal(["paid"], Purchase.Journal.Select(p => p.ID));
    }

    [Fact]
    public void Resuming_straight_from_the_settings_panel_keeps_the_volume_just_chosen()
    {
        using var fixture = new SceneFixture();
        StartBankMission(fixture);
        Press("NewPauseButton");
        EngineSandbox.Tick(20, Frame);
        Press("Settings");
        EngineSandbox.Tick(20, Frame);
        Press("AudioOptions");
        var settings = EngineObject.FindObjectOfType<SettingsPanel>()!;
        settings.EffectsSlider!.value = 0.4f;

        // Skips the way back through the pause panel. No tick follows, so 40 must be in place as
        // soon as the call returns; restoring the volume held since the pause would give 80.
        EngineObject.FindObjectOfType<UI_PanelControlWithFade>()!.ShowResume();

        Assert.Equal(40, Data.Player.Settings.EffectsVolume);
        Assert.Empty(OtherErrors(fixture));
    }

    [Fact]
    public void In_a_match_the_pause_panel_only_stops_local_input_and_the_game_time_runs_on()
    {
        using var fixture = new SceneFixture();
        StartBankMission(fixture);
        // Set before the pause button is pressed, so that pausing already finds a match and raises
        // PauseMP instead of Pause, leaving the time scale at 1.
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        try
        {
            Press("NewPauseButton");
            EngineSandbox.Tick(40, Frame);
            Assert.True(Shown("PausePanel"));
            Assert.Equal((false, true, 1f), (UI_PanelControlWithFade.Pause, UI_PanelControlWithFade.PauseMP, Time.timeScale));

            var registry = EngineObject.FindObjectOfType<UI_PanelControlWithFade>()!;
            registry.ShowPanelWithPauseOnDisconnect("DisconnectPanelAFK");
            EngineSandbox.Tick(10, Frame);
            Assert.True(Shown("DisconnectPanelAFK"), "the bank's idle panel comes up through the registry");
            // Ten frames of 0.05 s are half a second of idle time; the range leaves room for a
            // frame more or less.
            Assert.InRange(GameObject.Find("DisconnectPanelAFK")!.GetComponent<DisconnectedPanelAFK>()!._progressFillImage!.fillAmount, 0.2f, 0.3f);
        }
        finally
        {
            // The controller outlives the test, so the match is cleared even when an assertion
            // fails; otherwise a later test would pause as if in a match.
            MultiplayerManager.Instance.CurrentMatch = null;
        }
    }
}
