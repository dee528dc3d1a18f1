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
        });
    }

    public void Dispose()
    {
        InfoMessageControl.Shown = null;
        bed.Dispose();
        // The mission document's sections outlive the engine's reset; the next menu must not read this tutorial.
        MissionManager.ResetState();
        ActionManager.Triggers = [];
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
    public void While_the_menu_tutorial_runs_the_locked_cash_tells_when_the_shop_opens()
    {
        ScriptRunner.Run(new PlayScript { step = ShippedMenuBed.Frame, duration = 0.3f, events = [new PlayScriptEvent { at = 0.1f, click = "LockedCatcher" }] });

        Assert.StartsWith("The shop opens at level ", Assert.Single(toasts), StringComparison.Ordinal);
    }
}
