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

    const string WeaponTip = "WeaponScreen/WeaponPanel/Costumize/CostumizeWeaponButton";
    const string SettingsTip = "MenuHeader/Settings/Icon";

    static void Screen(string name)
    {
        switch (name)
        {
            case "SafeHouse": ViewControl.Control!.ShowSafeHouseView(); break;
            case "WeaponScreen": ViewControl.Control!.ShowPrimaryWeaponScreenFromSafeHouse(); break;
            case "Settings": ViewControl.Control!.ShowSettingsView(); break;
        }
        ShippedMenuBed.Settle();
    }

    static void Loadout(string secondary) => Data.Player.CurrentLoadout = [new() { PrimaryWeapon = "Falcon", SecondaryWeapon = secondary }];

    // What the newcomer does on his own, the screen he then opens, the button the tip stands by and the tip; an
    // attachment counts from the next reading of the menu's triggers, as its weapon record is taken when they are read.
    public static TheoryData<string, string, string, string, bool> DoneOnHisOwn => new()
    {
        { "name", "SafeHouse", SettingsTip, "Tutorial_Menu_Welcome", false },
        { "facebook", "Settings", SettingsTip, "Tutorial_Menu_FacebookThanks", false },
        { "sidekick", "WeaponScreen", WeaponTip, "Tutorial_Menu_Sidearm", false },
        { "no sidearm", "WeaponScreen", WeaponTip, "Tutorial_Menu_NoSidearm", false },
        { "sight", "WeaponScreen", WeaponTip, "Tutorial_Menu_Attachment", true },
    };

    static void Do(string deed)
    {
        switch (deed)
        {
            case "name":
                // The crate from the heist has been opened and taken.
                Data.Player.Crates = [new PlayerDataManager.Crates { Type = Enumerations.CrateType.FreeCrate, Status = Enumerations.CrateState.Opened }];
                ShippedMenuBed.Settle();
                Data.Player.Crates = [];
                Data.Player.DisplayName = "Vincent";
                break;
            case "facebook": Data.Player.FB_ID = "1001"; break;
            case "sidekick": Loadout("Sidekick"); break;
            case "no sidearm": Loadout(""); break;
            case "sight": Data.Player.Items = [new() { Name = "Falcon", Level = 1, CurrentAttachments = ["Falcon_Barrel_Original", "Multi_Sight_Holo"] }]; break;
        }
    }

    [Theory]
    [MemberData(nameof(DoneOnHisOwn))]
    public void What_the_newcomer_does_on_his_own_earns_its_tip_once_on_the_screen_he_opens_next(string deed, string screen, string host, string tip, bool fromNextRead)
    {
        Data.Player.DisplayName = "Guest";
        Data.Player.FB_ID = string.Empty;
        Data.Player.Items = [new() { Name = "Falcon", Level = 1, CurrentAttachments = ["Falcon_Barrel_Original"] }];
        Loadout("Compact");
        ShippedMenuBed.Click("CrimeMapButton");
        var control = GameObject.Find(host)!.GetComponent<ButtonControl>()!;
        // A highlight that has faded out stays in place, see-through.
        string? Tip() => control.HighlightObject is { } shown && shown.activeInHierarchy && shown.GetComponent<CanvasGroup>()!.alpha > 0f
            ? shown.GetComponentInChildren<Text>(true)!.text : null;

        Screen(screen);
        Assert.Null(Tip());
        Do(deed);
        if (fromNextRead)
        {
            Screen("SafeHouse");
            Screen(screen);
            Assert.Null(Tip());
            MissionManager.LoadTriggersFromJSON();
            MissionManager.InstantiateUI();
        }
        Screen("SafeHouse");
        var enabled = control.IsButtonEnabled();
        Screen(screen);
        Assert.Equal(LocalizationController.GetSingleText(tip), Tip());
        var first = control.HighlightObject;

        // The tip leaves by itself and locks nothing; coming back to the screen does not bring it again.
        EngineSandbox.Tick(400, ShippedMenuBed.Frame);
        Assert.Equal(enabled, control.IsButtonEnabled());
        Screen("SafeHouse");
        Screen(screen);
        Assert.True(control.HighlightObject is null || control.HighlightObject == first);
        Assert.Null(Tip());
    }

    [Fact]
    public void While_the_menu_tutorial_runs_the_locked_cash_tells_when_the_shop_opens()
    {
        ScriptRunner.Run(new PlayScript { step = ShippedMenuBed.Frame, duration = 0.3f, events = [new PlayScriptEvent { at = 0.1f, click = "LockedCatcher" }] });

        Assert.StartsWith("The shop opens at level ", Assert.Single(toasts), StringComparison.Ordinal);
    }
}
