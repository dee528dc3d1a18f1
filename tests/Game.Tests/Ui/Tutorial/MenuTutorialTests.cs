using Engine;
using Engine.InputSystem.Scripting;
using Engine.UI;
using Game.Tests.Analytics;
using Game.Tests.Menu;
using Game.Tests.Profile;

namespace Game.Tests.Tutorial;

/// <summary>
/// The shipped menu after the first tutorial heist: the menu's trigger engine reads the heist's document as the
/// menu holds it then, leads the player to the crime map with a highlight and starts the map's tour.
/// </summary>
public sealed class MenuTutorialTests : IDisposable
{
    readonly List<(string Name, Dictionary<string, object?>? Parameters)> calls = [];
    readonly List<string> toasts = [];
    readonly ShippedMenuBed bed;

    public MenuTutorialTests()
    {
        InfoMessageControl.Shown = toasts.Add;
        bed = new ShippedMenuBed(() =>
        {
            AnalyticsManager.Instance.RegisterService(new AnalyticsBed.Recording(calls));
            MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(Config.ConfigFolder.RepositoryContent, "missions", "mission_11.json")), false);
            // The heist has ended; the player is on the tutorial's next step.
            MissionManager.MissionEnded = true;
            TutorialProfile.Set(true);
            Data.Player.Tutorials = [new() { Type = "Mission", Name = "Tutorial_FirstHeist", ID = 11 }, new() { Type = "Crate", Name = "Tutorial_OpenCrate" }];
            Data.Player.TutorialIndex = 1;
            // The crime map's reply in the tutorial: the next tutorial heist.
            CrimeMapMissions.LoadedMissions = [new MissionDataUI { MissionID = 12, ReferentID = 12, SceneName = "Scene_Bank_Modern_01", MissionName = "Tutorial_Vault" }];
        });
    }

    public void Dispose()
    {
        InfoMessageControl.Shown = null;
        bed.Dispose();
        // The mission document's sections outlive the engine's reset; the next menu must not read this tutorial.
        MissionManager.ResetState();
        ActionManager.Triggers = [];
        CrimeMapMissions.LoadedMissions = [];
    }

    static ButtonControl Control(string name) => GameObject.Find(name)!.GetComponent<ButtonControl>()!;

    [Fact]
    public void The_safehouse_locks_all_but_the_highlighted_crime_map_and_its_tap_opens_the_menu_again_and_starts_the_tour()
    {
        var crimeMap = Control("CrimeMapButton");
        Assert.NotNull(crimeMap.HighlightObject);
        Assert.Equal(LocalizationController.GetSingleText("Tutorial_Menu_CrimeMap"), crimeMap.HighlightObject!.GetComponentInChildren<Text>(true)!.text);
        Assert.True(crimeMap.IsButtonEnabled());
        Assert.False(Control("PlayModeButton").IsButtonEnabled());
        Assert.Equal(1, crimeMap.AnalyticsIndex);
        var step = Assert.Single(calls, c => c.Name == "tutorialStepStarted").Parameters!;
        Assert.Equal((1, "Tutorial_OpenCrate", "Crate"), (step["tutorialStepIndex"], step["tutorialStepName"], step["tutorialStepType"]));

        ShippedMenuBed.Click("CrimeMapButton");

        Assert.True(Control("PlayModeButton").IsButtonEnabled());
        Assert.Equal(-1, crimeMap.AnalyticsIndex);
        var tour = GameObject.Find("TutorialCrimeMap")!.GetComponent<TutorialPopupPanelCrimeMap>()!;
        Assert.Equal(0, tour.counter);
        Assert.True(tour.PopupAnimators[0].gameObject.activeSelf);
    }

    [Fact]
    public void The_maps_tour_holds_the_map_still_behind_its_pages_and_opens_the_next_tutorial_heist_at_its_end()
    {
        ShippedMenuBed.Click("CrimeMapButton");
        var heist = Control("Mission0");
        var map = heist.GetComponentInParent<MapButton>()!;
        Assert.Equal(12, map.MissionId);
        Assert.True(heist.IsButtonEnabled());
        EquipItem.PlayedMissionType = Enumerations.PlayedMissionType.Singleplayer;

        // After each tap of next: the heist's button enabled, the heist chosen. Next is locked a moment after each page.
        (bool Enabled, bool Chosen)[] pages = [(false, false), (true, false), (true, true)];
        foreach (var (enabled, chosen) in pages)
        {
            EngineSandbox.Tick(100, ShippedMenuBed.Frame);
            ShippedMenuBed.Click("NextButton");
            Assert.Equal(Enumerations.PlayedMissionType.Tutorial, EquipItem.PlayedMissionType);
            Assert.Equal((enabled, chosen), (heist.IsButtonEnabled(), EquipItem.SelectedMission?.gameObject == map.gameObject));
        }
        Assert.All(ActionManager.Triggers.Where(t => t.conditions.Exists(c => c is ConditionButtonPressed)), t => Assert.True(t.AllActionsStarted, t.Description));
        // The tour's card leaves the map to the player.
        ShippedMenuBed.Settle();
        Assert.False(GameObject.Find("TutorialCrimeMap")!.GetComponent<ShowHidePopUpFade>()!.IsActive);
    }

    [Fact]
    public void The_crate_won_in_the_heist_is_pointed_out_while_it_unlocks_and_when_ready_and_once_open_the_weapons_to_upgrade()
    {
        var slot = Control("CrateSlots/Slot0");
        string? Tip() => slot.HighlightObject.Exists() && slot.HighlightObject!.activeInHierarchy ? slot.HighlightObject.GetComponentInChildren<Text>(true)!.text : null;
        void Crate(Enumerations.CrateState state)
        {
            Data.Player.Crates = [new PlayerDataManager.Crates { Type = Enumerations.CrateType.FreeCrate, Status = state }];
            ShippedMenuBed.Settle();
        }

        // The heist's crate waits locked: the safehouse leads to the crime map first.
        Crate(Enumerations.CrateState.Locked);
        Assert.Null(Tip());
        ShippedMenuBed.Click("CrimeMapButton");
        ViewControl.Control!.ShowSafeHouseView();
        ShippedMenuBed.Settle();

        Crate(Enumerations.CrateState.Openning);
        Assert.Equal(LocalizationController.GetSingleText("Tutorial_Menu_CrateUnlocking"), Tip());
        Crate(Enumerations.CrateState.Opened);
        Assert.Equal(LocalizationController.GetSingleText("Tutorial_Menu_CrateReady"), Tip());

        // The crate is opened and leaves its slot: the weapons are pointed at only while the starter gun is not upgraded.
        var weapons = Control("WeaponsButton");
        foreach (var (level, pointed) in new[] { (2, false), (1, true) })
        {
            Data.Player.Crates = [];
            Data.Player.Items = [new PlayerDataManager.Item { Name = "Falcon", Level = level }];
            ShippedMenuBed.Settle();
            Assert.Equal(pointed, weapons.HighlightObject.Exists());
        }
        Assert.All(ActionManager.Triggers.Where(t => t.conditions.Exists(c => c is ConditionCrateState)), t => Assert.True(t.AllActionsStarted, t.Description));
    }

    [Fact]
    public void While_the_menu_tutorial_runs_the_locked_cash_tells_when_the_shop_opens()
    {
        ScriptRunner.Run(new PlayScript { step = ShippedMenuBed.Frame, duration = 0.3f, events = [new PlayScriptEvent { at = 0.1f, click = "LockedCatcher" }] });

        Assert.StartsWith("The shop opens at level ", Assert.Single(toasts), StringComparison.Ordinal);
    }
}
