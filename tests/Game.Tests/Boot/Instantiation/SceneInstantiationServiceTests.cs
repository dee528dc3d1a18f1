/*
 * Checks that SceneInstantiationService makes its group elements once across scene loads and
 * reports a name that is already taken. After Init in the constructor, loading the menu is enough
 * to create them; the second test calls InstantiateGroups directly to meet the clash.
 */
using Engine;
using Engine.SceneManagement;
using Game.Tests.Core;

namespace Game.Tests.Boot;

public class SceneInstantiationServiceTests : CoreTest
{
    public SceneInstantiationServiceTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        SceneInstantiationService.Init();
    }

    /// <summary>
    /// Inactive objects are counted too, so a hidden duplicate would also show.
    /// </summary>
    static int Named(string name) => EngineObject.FindObjectsOfType<GameObject>(includeInactive: true).Count(o => o.name == name);

    [Fact]
    public void Two_loads_leave_each_group_element_once_with_its_template_name_and_no_error()
    {
        SceneManager.LoadScene(GameScenes.MenuNew);
        Ticks(1);
        // Elements kept from the first load are still present now, so this load would reveal a
        // second copy.
        SceneManager.LoadScene(GameScenes.MenuNew);
        Ticks(1);

        Assert.Equal((1, 1), (Named("MusicController"), Named("EventSystem")));
        Assert.Equal(1, Named("AudioGroup[DontDestroyOnLoad]"));
        Assert.Equal(SceneManager.DontDestroyOnLoadName, GameObject.Find("MusicController")!.scene.name);
        Assert.DoesNotContain(Logged, line => line.Type == LogType.Error);
    }

    [Fact]
    public void An_element_already_placed_by_hand_is_not_made_again_and_the_error_names_it()
    {
        SceneManager.LoadScene(GameScenes.MenuNew);
        Ticks(1);
        new GameObject("EventSystem");

        SceneInstantiationService.InstantiateGroups();

        // One is the service's and one was placed by hand; a third would mean the clash did not
        // stop the creation.
        Assert.Equal(2, Named("EventSystem"));
        Assert.Contains(Logged, line => line.Type == LogType.Error
            && line.Message.StartsWith("Error instantiating element EventSystem of group UI\nTrying to instantiate another element with name EventSystem", StringComparison.Ordinal));
    }
}
