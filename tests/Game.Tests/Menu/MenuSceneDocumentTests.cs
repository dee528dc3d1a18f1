/*
 * Loads the menu scene by its registered index, clicks one button through a scripted run and
 * checks which panel is active before and after.
 */
using Engine;
using Engine.SceneManagement;
using Engine.InputSystem.Scripting;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Menu;

public class MenuSceneDocumentTests
{
    [Fact]
    public void The_shipped_menu_arrives_on_the_safehouse_with_its_header_and_the_crime_map_button_opens_the_map()
    {
        using var fixture = new SceneFixture();
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.MenuIndex);
        EngineSandbox.Tick(60, 0.02f);

        Assert.True(!fixture.Errors.Any(), string.Join("\n", fixture.Errors));
        Assert.NotNull(ViewControl.Control);
        Assert.NotNull(Header.Instance);
        Assert.True(UI_PanelControlWithFade.IsPanelActive("SafeHouse"));
        Assert.True(Header.IsShown);

        // A person's click, through the event system the start-up places in every menu scene.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        // The click comes at 0.1 s and the script runs on to 1.2 s, which leaves time for the
        // panels to change before the checks.
        ScriptRunner.Run(new PlayScript { step = 0.02f, duration = 1.2f, events = [new PlayScriptEvent { at = 0.1f, click = "CrimeMapButton" }] });

        Assert.True(UI_PanelControlWithFade.IsPanelActive("CrimeMap"));
        Assert.False(UI_PanelControlWithFade.IsPanelActive("SafeHouse"));
        // The back trace lists the newest view first, so it is reversed to compare in the order
        // shown.
        Assert.Equal(["ShowSafeHouseView", "ShowCrimeMapView"], ViewControl.BackTrace.Reverse());
    }
}
