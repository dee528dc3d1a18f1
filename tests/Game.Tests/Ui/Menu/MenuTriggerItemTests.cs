/*
 * Runs tutorial actions and conditions through the same reading path as a mission document,
 * against the shipped menu. Read turns JSON items into one trigger by way of
 * MissionManager.TriggersData and returns the first of ActionManager.Triggers; Run then executes
 * its actions, while Poll updates a single condition and reads its flag. Tests change the menu or
 * Data.Player between polls to see which conditions follow the present state, which hold on to an
 * earlier result, and which use up what they saw.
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
        // The loaded triggers are static and outlive the bed, so they are cleared to keep them out
        // of the next test.
        MissionManager.TriggersData = null;
        ActionManager.Triggers = [];
    }

    /// <summary>
    /// The trigger is written to text and parsed again, so the items pass through the document
    /// reader and a malformed one throws here, before anything runs. Only one trigger is supplied,
    /// hence index 0.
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
    /// Updates before reading, because the flag only changes in UpdateCondition. Each call counts
    /// as one poll, which matters for conditions that consume a tap.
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
        Assert.False(Poll(pressed));

        // Back to the safehouse with the settings closed, so the panel condition of the next
        // trigger can't hold.
        ViewControl.Control!.ShowSafeHouseView();
        ShippedMenuBed.Settle();
        var both = Read([Item("ActionEnableAllButtonsInMenu", ("Enable", false))],
            Item("ConditionButtonPressed", ("Name", "CrimeMapButton")), Item("ConditionPanelIsShown", ("Name", "Settings")));
        // The tap is seen by the button condition while the panel condition fails, so no action
        // starts. IsClicked is false afterwards: the tap is spent, and opening the settings later
        // would not revive it.
        Control("CrimeMapButton").OnClick();
        both.TriggerUpdate(0);
        Assert.False(both.AllActionsStarted);
        Assert.False(Control("CrimeMapButton").IsClicked());
    }

    /// <summary>
    /// Being an object in the scene is not enough: CrimeMapButton exists but is no registered
    /// panel, so it answers false, as a missing object does, and neither throws.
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
        // Two lists that differ in name show that the exemption goes by the object name
        // "languageButtons".
        var language = new GameObject("languageButtons").AddComponent<ScrollRect>();
        var other = new GameObject("OtherList").AddComponent<ScrollRect>();
        ResourceManagerUI.ScrollRects = [language, other];

        // The order counts: everything is disabled first and then one button is enabled. Reversed,
        // PlayModeButton would end up disabled with the rest.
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
        // Starts from 4 so that the -1 below must have been written by the highlight, whose item
        // gives no index.
        button.AnalyticsIndex = 4;
        Run(Item("ActionHighlightButtonInMenu", ("Text", "Tutorial_Menu_CrimeMap"), ("Button", "CrimeMapButton"), ("Duration", 0), ("Hide", false)));
        Assert.Equal(-1, button.AnalyticsIndex);
        Assert.NotNull(button.HighlightObject);

        Run(Item("ActionHighlightButtonInMenu", ("Button", "CrimeMapButton"), ("Duration", 0), ("Hide", true)));
        // Two frames let the animator enter its "Hide" state; the highlight object itself still
        // exists at that point.
        EngineSandbox.Tick(2, ShippedMenuBed.Frame);
        Assert.True(button.HighlightObject!.GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Hide"));
    }

    /// <summary>
    /// The single-button action takes "Enable", but the group action does not accept that key. The
    /// item is only read, never executed, so the exception comes from loading.
    /// </summary>
    [Fact]
    public void A_group_entry_written_with_enable_in_place_of_enabled_fails_to_read() =>
        Assert.Throws<MissionDocumentException>(() => Read([Item("ActionEnableButtonsGroupInMenu", ("Parent", "Header"), ("Enable", true))]));

    [Fact]
    public void A_view_name_outside_the_routers_screens_is_refused_and_a_screen_of_it_is_opened()
    {
        using var log = new LogCapture();
        // The view is named in "Text". A name outside the router's screens is logged as an error
        // and does not throw, so the test can go on to a valid one.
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
        // Conditions keep the order in which the items were given, which is what these indexes
        // rely on.
        var (noCrate, facebook, named) = (trigger.conditions[0], trigger.conditions[1], trigger.conditions[2]);
        (Data.Player.FB_ID, Data.Player.DisplayName) = (string.Empty, "Guest");
        Assert.Equal((true, false, false), (Poll(noCrate), Poll(facebook), Poll(named)));

        Data.Player.Crates = [new()];
        (Data.Player.FB_ID, Data.Player.DisplayName) = ("fb-1", "Rook");
        Assert.Equal((false, true, true), (Poll(noCrate), Poll(facebook), Poll(named)));

        // Returning to the first name does not clear the flag: once a change was seen, the
        // condition holds. The crate condition, by contrast, has just gone from true to false with
        // the profile.
        Data.Player.DisplayName = "Guest";
        Assert.True(Poll(named));
    }

    /// <summary>
    /// A state may be given as a name, a number or a number in quotes: 3 and "3" both mean Opened.
    /// </summary>
    [Theory]
    [InlineData("Opened", Enumerations.CrateState.Opened, true)]
    [InlineData(3, Enumerations.CrateState.Opened, true)]
    [InlineData("3", Enumerations.CrateState.Opened, true)]
    [InlineData(9, Enumerations.CrateState.Empty, true)] // a number past the states means Empty
    [InlineData("opened", Enumerations.CrateState.Opened, false)] // names match exactly
    [InlineData("Locked", Enumerations.CrateState.Opened, false)]
    public void The_crate_condition_compares_the_first_crate_only_and_keeps_its_flag_without_crates(object state, Enumerations.CrateState first, bool holds)
    {
        var condition = Read([], Item("ConditionCrateState", ("State", JToken.FromObject(state)))).conditions[0];
        // With no crates the poll leaves the flag alone, so it still has its initial false.
        Data.Player.Crates = [];
        Assert.False(Poll(condition));

        // The second crate is Locked in each case, so the "Locked" case would pass if any crate
        // beyond the first were examined.
        Data.Player.Crates = [new() { Status = first }, new() { Status = Enumerations.CrateState.Locked }];
        Assert.Equal(holds, Poll(condition));
        // Removing the crates again keeps the last result, whether it was true or false.
        Data.Player.Crates = [];
        Assert.Equal(holds, Poll(condition));
    }

    [Fact]
    public void The_weapon_conditions_read_the_profile_and_the_attachment_one_the_weapon_as_it_was_when_read()
    {
        // Must be set before Read, because the attachment condition takes its copy of the weapon's
        // record at that time.
        Data.Player.Items = [new(Enumerations.ItemType.Primary, "Kestrel", 3, 0, ["Scope_RedDot"], "", default, 0)];
        Data.Player.CurrentLoadout = [new("Kestrel", "Viper", "", "", ""), new("Kestrel", "", "", "", "")];
        Data.Player.LoadoutIndex = 0;
        var trigger = Read([],
            Item("ConditionWeaponLevel", ("Name", "Kestrel"), ("Level", 3)), Item("ConditionWeaponLevel", ("Name", "Falcon"), ("Level", 0)),
            Item("ConditionSecondaryWeaponName", ("Name", "Viper")), Item("ConditionAttachmentSet", ("Weapon", "Kestrel"), ("Attachment", "Scope_RedDot")),
            Item("ConditionAttachmentSet", ("Weapon", "Kestrel"), ("Attachment", "Grip_Angled")), Item("ConditionSecondaryWeaponEquipped"));
        bool[] PollAll() => [.. trigger.conditions.Select(Poll)];
        GetDataControl.PlayerDataReceived = true;
        // Falcon isn't in the profile, yet it meets a level of 0, so a missing weapon counts as
        // level 0.
        Assert.Equal([true, true, true, true, false, false], PollAll());

        // A later attachment replaces the profile's record; the condition keeps the one it read.
        Data.Player.Items = [new(Enumerations.ItemType.Primary, "Kestrel", 4, 0, ["Grip_Angled"], "", default, 0)];
        Data.Player.LoadoutIndex = 1;
        // Level 4 fails the condition for 3, so the match is exact and not a minimum. Loadout 1
        // has an empty secondary slot, which turns the Viper condition false and the last one
        // true. The attachment results stay as they were, although the record now lists
        // Grip_Angled.
        Assert.Equal([false, true, false, true, false, true], PollAll());
    }

    [Fact]
    public void The_missions_condition_follows_the_crime_maps_all_missions_view()
    {
        // The menu tutorial's map shows its missions without a mission list.
        Game.Tests.Profile.TutorialProfile.Set(true);
        var shown = Read([], Item("ConditionMissionsShown")).conditions[0];
        // Polled on the safehouse first, so the later true must come from opening the map.
        Assert.False(Poll(shown));

        ViewControl.Control!.ShowCrimeMapView();
        ShippedMenuBed.Settle();
        Assert.True(Poll(shown));
    }
}
