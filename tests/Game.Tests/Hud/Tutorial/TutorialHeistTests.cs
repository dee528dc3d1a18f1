using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Tutorial;

/// <summary>
/// The first tutorial heist's shipped document in its scene: the document also carries the menu's tutorial after it,
/// whose tour popup lives in the menu's scene.
/// </summary>
public sealed class TutorialHeistTests : IDisposable
{
    readonly SceneFixture fixture = new();

    public void Dispose()
    {
        fixture.Dispose();
        MissionManager.ResetState();
        ActionManager.Triggers = [];
    }

    [Fact]
    public void The_heist_builds_its_own_tip_popup_quietly_and_a_menu_popup_shown_in_it_is_reported()
    {
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_11.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);

        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
        Assert.NotNull(GameObject.Find("TutorialPopupPanel")?.GetComponent<TutorialPopupPanel>());
        Assert.Null(GameObject.Find("TutorialCrimeMap"));

        ActionManager.Triggers.SelectMany(t => t.actions).OfType<ActionShowPopupPanel>().Single(a => a.PopupName == "TutorialCrimeMap").ExecuteAction();
        Assert.Contains(fixture.Errors, e => e.Contains("no tutorial popup named \"TutorialCrimeMap\"", StringComparison.Ordinal));
    }
}
