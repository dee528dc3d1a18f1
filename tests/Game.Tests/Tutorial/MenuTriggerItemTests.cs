/*
 * Exercises tutorial trigger items end to end: each test builds JSON actions and conditions, has
 * MissionManager load them as a mission document would be, and checks their effect on the controls
 * of a menu held by ShippedMenuBed. Read returns the loaded trigger so that a test can poll its
 * conditions, while Run also executes its actions. The loaded triggers sit in static fields of
 * MissionManager and ActionManager, which Dispose resets after the bed is gone. Menu changes need
 * frames to take effect, so tests settle or tick before looking at the screen.
 */
using Engine;
using Engine.UI;
using Game.Tests.Menu;
using Newtonsoft.Json.Linq;
using static Game.Tests.Triggers.TriggerEngineTests;

namespace Game.Tests.Tutorial;

/// <summary>The menu tutorial's actions and conditions read from document items and run on the shipped menu's controls.</summary>
public sealed class MenuTriggerItemTests : IDisposable
{
    readonly ShippedMenuBed bed = new();

    public void Dispose()
    {
        bed.Dispose();
        // These fields are static and outlive the test instance, so a trigger left here would
        // still be loaded when the next test starts.
        MissionManager.TriggersData = null;
        ActionManager.Triggers = [];
    }

    /// <summary>
    /// Sends the items through the real JSON loader instead of building trigger objects by hand, so
    /// a malformed item throws here, before anything runs. Index 0 is taken after each load, so a
    /// test that calls this twice counts on the second load replacing the first trigger.
    /// </summary>
    static CustomEventTrigger Read(JObject[] actions, params JObject[] conditions)
    {
        MissionManager.TriggersData = [(BackendService.Data)BackendService.GSObject.FromJson(Trigger(actions, conditions).ToString())!];
        MissionManager.LoadTriggersFromJSON();
        return ActionManager.Triggers[0];
    }

    static void Run(params JObject[] actions) => Read(actions).ExecuteTrigger();

    static ButtonControl Control(string name) => GameObject.Find(name)!.GetComponent<ButtonControl>()!;

    /// <summary>
    /// Performs exactly one update and then reads the flag. The button condition uses up its tap on
    /// being polled, so calling this an extra time changes what the next call returns.
    /// </summary>
    static bool Poll(TriggerCondition condition)
    {
        condition.UpdateCondition();
        return condition.ConditionFullfilled;
    }

    [Fact]
    public void A_tap_holds_the_button_condition_for_one_poll_and_a_tap_seen_while_the_panel_is_hidden_is_used_up()
    {
        var pressed = Read([], Item("ConditionButtonPressed", ("Name", "CrimeMapButton"))).conditions[0];
        Assert.False(Poll(pressed));
        ShippedMenuBed.Click("CrimeMapButton");
        Assert.True(Poll(pressed));
        // The poll before this one consumed the tap, so without a new click the condition falls
        // back to false.
        Assert.False(Poll(pressed));

        ViewControl.Control!.ShowSafeHouseView();
        ShippedMenuBed.Settle();
        // With the safe house on screen the Settings condition fails, so this trigger must not
        // start its action even though its button condition is met.
        var both = Read([Item("ActionEnableAllButtonsInMenu", ("Enable", false))],
            Item("ConditionButtonPressed", ("Name", "CrimeMapButton")), Item("ConditionPanelIsShown", ("Name", "Settings")));
        Control("CrimeMapButton").OnClick();
        both.TriggerUpdate(0);
        Assert.False(both.AllActionsStarted);
        // The single update consumed the click although the trigger did not fire, so opening
        // Settings later cannot fire it with the old tap.
        Assert.False(Control("CrimeMapButton").IsClicked());
    }

    /// <summary>
    /// SafeHouse is expected to be up on a freshly built menu. CrimeMap is a panel as well, but is
    /// not active until its view is opened.
    /// </summary>
    [Theory]
    [InlineData("SafeHouse", true)]
    [InlineData("CrimeMap", false)]
    [InlineData("CrimeMapButton", false)] // an object of that name, but no panel of the registry
    [InlineData("NoSuchObject", false)]
    public void The_panel_condition_asks_the_registry_for_a_named_object_only(string name, bool shown) =>
        Assert.Equal(shown, Poll(Read([], Item("ConditionPanelIsShown", ("Name", name))).conditions[0]));

    [Fact]
    public void Disabling_all_menu_controls_leaves_the_language_list_scrolling_and_enabling_one_button_opens_only_it()
    {
        var language = new GameObject("languageButtons").AddComponent<ScrollRect>();
        var other = new GameObject("OtherList").AddComponent<ScrollRect>();
        // Replaces the static list of scroll areas with two that differ in name, since the
        // exemption under test goes by the name languageButtons.
        ResourceManagerUI.ScrollRects = [language, other];

        // The order matters: the general disable comes first and the single enable then lifts it
        // for PlayModeButton. Reversed, the disable would switch that button off again.
        Run(Item("ActionEnableAllButtonsInMenu", ("Enable", false)), Item("ActionEnableButtonInMenu", ("Enable", true), ("Button", "PlayModeButton")));

        Assert.True(language.enabled);
        Assert.False(other.enabled);
        Assert.False(Control("CrimeMapButton").IsButtonEnabled());
        Assert.True(Control("PlayModeButton").IsButtonEnabled());
    }

    [Fact]
    public void A_highlight_without_an_index_reports_no_tap_and_one_with_hide_only_hides()
    {
        var button = Control("CrimeMapButton");
        // A preset value other than -1 proves that the highlight itself overwrites the index when
        // its item gives none.
        button.AnalyticsIndex = 4;
        Run(Item("ActionHighlightButtonInMenu", ("Text", "Tutorial_Menu_CrimeMap"), ("Button", "CrimeMapButton"), ("Duration", 0), ("Hide", false)));
        Assert.Equal(-1, button.AnalyticsIndex);
        Assert.NotNull(button.HighlightObject);

        Run(Item("ActionHighlightButtonInMenu", ("Button", "CrimeMapButton"), ("Duration", 0), ("Hide", true)));
        // The animator needs frames to enter its Hide state; the highlight object still exists at
        // that point and is only being animated away.
        EngineSandbox.Tick(2, ShippedMenuBed.Frame);
        Assert.True(button.HighlightObject!.GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Hide"));
    }

    /// <summary>
    /// The exception comes from loading, as Read never executes the trigger. A misspelt key
    /// therefore surfaces when the document is read and not when the tutorial reaches the step.
    /// </summary>
    [Fact]
    public void A_group_entry_written_with_enable_in_place_of_enabled_fails_to_read() =>
        Assert.Throws<MissionDocumentException>(() => Read([Item("ActionEnableButtonsGroupInMenu", ("Parent", "Header"), ("Enable", true))]));

    [Fact]
    public void A_view_name_outside_the_routers_screens_is_refused_and_a_screen_of_it_is_opened()
    {
        using var log = new LogCapture();
        // The screen to open travels in the Text field. A refused name is reported as a logged
        // error and does not throw, which is why the log is captured.
        Run(Item("ActionShowPopupPanel", ("Text", "DestroyView"), ("Name", "TutorialCrimeMap"), ("Pause", false), ("Close", false), ("Hide", false)));
        Assert.Contains(log.Entries, e => e.Type == LogType.Error && e.Message.Contains("\"DestroyView\" is no screen", StringComparison.Ordinal));

        Run(Item("ActionShowPopupPanel", ("Text", "ShowCrimeMapView"), ("Name", "TutorialCrimeMap"), ("Pause", false), ("Close", false), ("Hide", true)));
        ShippedMenuBed.Settle();
        Assert.True(UI_PanelControlWithFade.IsPanelActive("CrimeMap"));
    }

    [Fact]
    public void The_profile_conditions_follow_crates_and_the_facebook_id_and_a_changed_name_stays_held()
    {
        var trigger = Read([], Item("ConditionPlayerHasCrate", ("HasOne", false)), Item("ConditionLoggedWithFacebook"), Item("ConditionNameChanged"));
        var (noCrate, facebook, named) = (trigger.conditions[0], trigger.conditions[1], trigger.conditions[2]);
        (Data.Player.FB_ID, Data.Player.DisplayName) = (string.Empty, "Guest");
        // HasOne false inverts the crate condition, so it holds while the player has no crates.
        Assert.Equal((true, false, false), (Poll(noCrate), Poll(facebook), Poll(named)));

        Data.Player.Crates = [new()];
        (Data.Player.FB_ID, Data.Player.DisplayName) = ("fb-1", "Rook");
        Assert.Equal((false, true, true), (Poll(noCrate), Poll(facebook), Poll(named)));

        Data.Player.DisplayName = "Guest";
        // The name is back to its starting value, yet the condition stays fulfilled: once met, it
        // is not taken back by a later poll.
        Assert.True(Poll(named));
    }
}
