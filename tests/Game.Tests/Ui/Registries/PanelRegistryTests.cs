/*
 * Each test builds a small scene with the Registry helper: a canvas root, one child per name, and
 * the registry component under test on the root. The tests then call the registries' static
 * methods and step the engine by hand, because fades, delayed openings and pauses only move on
 * with EngineSandbox.Tick. Panel messages land in lists keyed by panel name, which a test clears
 * before the step it wants to observe. The registries are read through static members, so the
 * sandbox has to exist first and is disposed with each test.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.UI;

/// <summary>A menu scene of named full-screen panels, small popups and tips under their registries.</summary>
public sealed class PanelRegistryTests : IDisposable
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Declared first so that it is built before the log capture and before a test creates its
    /// first GameObject.
    /// </summary>
    readonly EngineSandbox sandbox = new();
    readonly LogCapture log = new();
    /// <summary>
    /// Keyed by panel name. Registry puts a new list under a name, so two panels sharing a name in
    /// one test would leave only the later one readable here.
    /// </summary>
    readonly Dictionary<string, List<string>> messages = [];

    /// <summary>
    /// Undone in the reverse order of construction: the log capture ends while the sandbox still
    /// stands.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        sandbox.Dispose();
    }

    /// <summary>
    /// The children get their fade component and message log before the registry is added to the
    /// root, and one frame runs before the return so that start-up work has happened when the test
    /// makes its first call.
    /// </summary>
    T Registry<T>(params string[] names) where T : Behaviour
    {
        var root = new GameObject(typeof(T).Name, typeof(RectTransform));
        root.AddComponent<Canvas>();
        foreach (var name in names)
        {
            var panel = new GameObject(name, typeof(RectTransform));
            panel.transform.SetParent(root.transform, false);
            panel.AddComponent<CanvasGroup>();
            // Only full-screen panels take the panel fade; popups and tips both use the popup
            // fade.
            if (typeof(T) == typeof(UI_PanelControlWithFade))
                panel.AddComponent<ShowHidePaneleFade>();
            else
                panel.AddComponent<ShowHidePopUpFade>();
            // The dictionary and the component hold the same list, so clearing it through the
            // dictionary also empties what the component appends to.
            var received = messages[name] = [];
            panel.AddComponent<MessageLog>().Received = received;
        }
        var registry = root.AddComponent<T>();
        EngineSandbox.Tick(1, Frame);
        return registry;
    }

    [Fact]
    public void Showing_a_panel_resends_disable_and_enable_to_the_current_one_and_names_the_one_before()
    {
        Registry<UI_PanelControlWithFade>("SafeHouse", "CrimeMap");

        UI_PanelControlWithFade.ShowPanel("SafeHouse");
        // "nan" is what the registry reports while no panel has come before the current one.
        Assert.Equal("nan", UI_PanelControlWithFade.PreviousPanel);
        EngineSandbox.Tick(60, Frame);
        // Drops the messages of the first opening, so the next assertion sees only what the
        // repeated call sends.
        messages["SafeHouse"].Clear();

        UI_PanelControlWithFade.ShowPanel("SafeHouse");
        Assert.Equal(["OnCustomDisable", "OnCustomEnable"], messages["SafeHouse"]);
        // Showing the current panel again makes it its own predecessor.
        Assert.Equal("SafeHouse", UI_PanelControlWithFade.PreviousPanel);

        UI_PanelControlWithFade.ShowPanel("CrimeMap");
        Assert.Equal(("CrimeMap", "SafeHouse"), (UI_PanelControlWithFade.CurrentPanel, UI_PanelControlWithFade.PreviousPanel));
        EngineSandbox.Tick(60, Frame);
        // Sixty frames of 1/60 s are one second, by which time the old panel has faded out and no
        // longer counts as active.
        Assert.Equal((false, true), (UI_PanelControlWithFade.IsPanelActive("SafeHouse"), UI_PanelControlWithFade.IsPanelActive("CrimeMap")));

        // Unknown names change nothing and answer false.
        UI_PanelControlWithFade.ShowPanel("Nowhere");
        UI_PanelControlWithFade.Refresh("Nowhere");
        UI_PanelControlWithFade.CallCustomMethod("Nowhere", "OnRefresh");
        Assert.Equal("CrimeMap", UI_PanelControlWithFade.CurrentPanel);
        Assert.False(UI_PanelControlWithFade.IsPanelActive("Nowhere"));
    }

    [Fact]
    public void A_pause_freezes_time_only_once_its_panel_has_faded_in_and_popups_cannot_unfreeze_it()
    {
        Registry<UI_PanelControlWithFade>("Hud", "PausePanel");
        Registry<UI_PopUpControlWithFade>("Reward");
        // Outside the menu the registry brings up the HUD as the mission's first panel 0.4 s after it starts.
        EngineSandbox.Tick(30, Frame);
        // Thirty frames are 0.5 s, which is past the 0.4 s delay.
        Assert.Equal("Hud", UI_PanelControlWithFade.CurrentPanel);

        UI_PanelControlWithFade.ShowPanelWithPause("PausePanel");
        // Two frames are about 0.03 s, so the panel is still fading and time must run; after sixty
        // more the fade is over and the scale drops to 0.
        EngineSandbox.Tick(2, Frame);
        Assert.Equal(1f, Time.timeScale);
        EngineSandbox.Tick(60, Frame);
        Assert.Equal(0f, Time.timeScale);

        // Opening a popup sets the time scale to 1 within the call itself. The pause is still on,
        // so the next frame brings it back to 0.
        UI_PopUpControlWithFade.ShowPanel("Reward");
        Assert.Equal(1f, Time.timeScale);
        EngineSandbox.Tick(1, Frame);
        Assert.Equal(0f, Time.timeScale);

        // Moving to another panel is what ends the pause: one frame later time runs and the flag
        // is down.
        UI_PanelControlWithFade.ShowPanel("Hud");
        EngineSandbox.Tick(1, Frame);
        Assert.Equal((1f, false), (Time.timeScale, UI_PanelControlWithFade.Pause));
    }

    [Fact]
    public void A_popup_shown_without_duplicates_opens_once_and_again_after_it_was_hidden()
    {
        Registry<UI_PopUpControlWithFade>("Reward", "Offer");

        UI_PopUpControlWithFade.ShowPanelNoDuplicates("Reward");
        EngineSandbox.Tick(30, Frame);
        // The popup is open by now, so a message recorded after this point could only come from
        // the second call.
        messages["Reward"].Clear();
        UI_PopUpControlWithFade.ShowPanelNoDuplicates("Reward");
        Assert.Empty(messages["Reward"]);
        Assert.True(UI_PopUpControlWithFade.IsSpecificPopupActive("Reward"));

        UI_PopUpControlWithFade.HidePanel();
        EngineSandbox.Tick(30, Frame);
        UI_PopUpControlWithFade.ShowPanelNoDuplicates("Reward");
        // The enable message is sent within the call, before a frame has run; the ticks that
        // follow are for the popup to become active.
        Assert.Contains("OnCustomEnable", messages["Reward"]);
        EngineSandbox.Tick(30, Frame);
        Assert.True(UI_PopUpControlWithFade.IsPopUpActive("Reward"));

        UI_PopUpControlWithFade.RefreshPanel("Missing");
        Assert.Contains("NO POPUP Missing", log.Messages);
    }

    [Fact]
    public void A_registry_that_goes_away_leaves_no_stale_panels()
    {
        var registry = Registry<UI_TipsControlWithFade>("Tip_Crates");
        UI_TipsControlWithFade.ShowPanel("Tip_Crates");
        EngineSandbox.Tick(30, Frame);
        Assert.True(UI_TipsControlWithFade.IsAnyPanelActive());

        EngineObject.Destroy(registry.gameObject);
        // Gives the destruction a frame to take effect. The static queries must then answer false
        // rather than reach for the destroyed panel.
        EngineSandbox.Tick(1, Frame);
        Assert.False(UI_TipsControlWithFade.IsPopUpActive("Tip_Crates"));
        Assert.False(UI_TipsControlWithFade.IsAnyPanelActive());
    }

    /// <summary>
    /// The part after the comma decides: "Hud,reset" loads the scene again and clears the
    /// statistics, while "Hud" alone does neither. Free roam goes off in both cases.
    /// </summary>
    [Theory]
    [InlineData("Hud,reset", true, true)]
    [InlineData("Hud", false, false)]
    public void Show_with_load_switches_free_roam_off_and_only_a_reset_clears_the_statistics(string argument, bool reloads, bool statisticsCleared)
    {
        // Registers an empty scene and makes it the current one, so the reset has a scene it can
        // load again.
        Engine.SceneManagement.SceneManager.Register(901, "RegistryTest", _ => { });
        Engine.SceneManagement.SceneManager.LoadScene("RegistryTest");
        EngineSandbox.Tick(1, Frame);
        var registry = Registry<UI_PanelControlWithFade>("Hud");
        MissionManager.FreeRoam = true;
        // A value other than zero, so that reading zero afterwards proves a clearing.
        InGameStats.SubduedCivilians = 3;
        var loads = 0;
        // Subscribed after the first LoadScene and its frame, so only loads caused by ShowWithLoad
        // are counted.
        Engine.SceneManagement.SceneManager.sceneLoaded += (_, _) => loads++;

        registry.ShowWithLoad(argument);
        EngineSandbox.Tick(1, Frame);

        Assert.False(MissionManager.FreeRoam);
        Assert.Equal(statisticsCleared, InGameStats.SubduedCivilians == 0);
        Assert.Equal(reloads, loads > 0);
    }

    /// <summary>Records the panel messages its node receives, in order.</summary>
    sealed class MessageLog : Behaviour
    {
        /// <summary>
        /// Registry replaces this list right after adding the component; the empty one only keeps
        /// the field from being null until then.
        /// </summary>
        public List<string> Received = [];

        public void OnCustomEnable() => Received.Add(nameof(OnCustomEnable));

        public void OnCustomDisable() => Received.Add(nameof(OnCustomDisable));
    }
}
