/*
 * Checks two things about start-up: when AddPrefabsOnce brings in a music controller, and what the
 * loading bar shows before player data has arrived. Both build bare objects in code on top of the
 * CoreTest base, with the repository's content and the scene components registered first.
 */
using Engine;
using Engine.SceneManagement;
using Game.Tests.Core;

namespace Game.Tests.Boot;

public class AddPrefabsOnceTests : CoreTest
{
    public AddPrefabsOnceTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.RegisterComponents();
    }

    [Theory]
    [InlineData("Scene_Bank_Modern_01", false, 1)]
    [InlineData("Scene_Bank_Modern_01", true, 0)]
    [InlineData("MenuNew", false, 0)]
    public void Only_a_mission_started_without_the_start_up_flow_gets_the_music_controller(string scene, bool startedThroughStartUp, int controllers)
    {
        // The empty callback makes a scene that has only a name, so the outcome depends on that
        // name and the start-up mark.
        SceneManager.Register(90, scene, _ => { });
        SceneManager.LoadScene(scene);
        if (startedThroughStartUp)
        {
            // The loading steps mark the manager when they start; here the mark alone stands for a finished start-up.
            var manager = new GameObject("Managers").AddComponent<GameInitializationManager>();
            typeof(GameInitializationManager).GetField("_isInitCalled", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(manager, true);
        }

        new GameObject("Audio").AddComponent<AddPrefabsOnce>();

        // No tick runs after AddPrefabsOnce is added, so the controller must already exist when
        // AddComponent returns.
        Assert.Equal(controllers, EngineObject.FindObjectsOfType<MusicControl>().Length);
    }

    [Fact]
    public void Before_the_profile_arrives_the_loading_bar_shows_no_player()
    {
        var bar = new GameObject("Bar").AddComponent<CanvasProgressText>();
        bar.Username = new GameObject("Name").AddComponent<Engine.UI.Text>();
        // The flag is static, so it is set here rather than relying on what ran before.
        GetDataControl.PlayerDataReceived = false;
        Ticks(1);

        Assert.Equal("NAME: ___\nID: ___", bar.Username.text);
    }
}
