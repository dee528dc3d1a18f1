using Engine;
using Engine.SceneManagement;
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

        GameObject.Find("CrimeMapButton")!.GetComponent<Button>()!.onClick.Invoke();
        EngineSandbox.Tick(60, 0.02f);

        Assert.True(UI_PanelControlWithFade.IsPanelActive("CrimeMap"));
        Assert.False(UI_PanelControlWithFade.IsPanelActive("SafeHouse"));
        Assert.Equal(["ShowSafeHouseView", "ShowCrimeMapView"], ViewControl.BackTrace.Reverse());
    }
}
