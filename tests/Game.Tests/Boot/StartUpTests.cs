/*
 * Starts the game as a whole, from its first scene to the menu, against a local backend serving
 * the shipped content, and checks the steps that ran and what they left behind. The server is a
 * class fixture, so the tests here share one. A second, smaller test covers the serializer
 * settings, which are global to the process and must not outlast an engine reset.
 */
using Engine;
using Engine.SceneManagement;
using Game.Tests.BackendClient;
using Newtonsoft.Json;

namespace Game.Tests.Boot;

/// <summary>
/// IDisposable is named again although the base has a Dispose, because that makes a call through
/// the interface reach the Dispose declared here. Without it the stored configuration would not be
/// cleared after a test.
/// </summary>
public sealed class StartUpTests(ShippedContentServer server) : Frames, IClassFixture<ShippedContentServer>, IDisposable
{
    public new void Dispose()
    {
        StoredConfiguration.Clear();
        base.Dispose();
    }

    [Fact]
    public void The_first_scene_runs_the_steps_in_order_and_reaches_the_menu_through_the_loading_screen()
    {
        // The collection store of an earlier test would keep its own keys and not open the served collections.
        StoredConfiguration.Clear();
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.Register();
        // Content folder, scenes and backend are set before the first scene loads, because the
        // start-up steps begin from there and use them.
        BackendService.Backend = Track(server.NewBackend());
        SceneManager.LoadScene(GameScenes.StartIndex);

        TutorialSkip.ToTheMenu();
        PumpUntil(() => LoadingScreen.Instance!.IsHidden());

        var steps = Log.Infos.Where(line => line.StartsWith("Initialized ", StringComparison.Ordinal)).ToList();
        // The whole list is compared in order, so a step that is missing, added or moved fails the
        // test.
        Assert.Equal(
        [
            "Initialized InternetCheckInit", "Initialized ATTrackingInit", "Initialized AdvertisingIdInit", "Initialized AppsflyerInit",
            "Initialized FirebaseInit", "Initialized HelpshiftInit", "Initialized GamesparksAvailableInit", "Initialized GameSparksAvailableMonitor",
            "Initialized NotificationCenterInit", "Initialized FacebookSDKInit", "Initialized MaxMediationInit", "Initialized JsonConvertInit",
            "Initialized SceneInstantiationServiceInit", "Initialized LoadingSceneInit",
        ], steps);
        Assert.Contains("All systems initialized. Destroying gameobject", Log.Infos);
        Assert.Null(GameObject.Find(nameof(InitializationManager)));
        // Inactive objects are counted too, so a hidden second loading screen would be found.
        Assert.Single(EngineObject.FindObjectsOfType<LoadingScreen>(true));
        // The loading screen's tips go on by one for the tutorial mission and one more for the menu.
        Assert.Equal(2, KeyValueStore.GetInt("TipsIndex"));
    }

    [Fact]
    public void An_engine_reset_gives_the_serializer_its_own_defaults_back()
    {
        new JsonConvertInit().Init(_ => { });
        // Json.NET writes an enum as a number by default; the name in quotes shows that the step's
        // settings are in force before the reset takes them away.
        Assert.Contains("\"Epic\"", JsonConvert.SerializeObject(Enumerations.CardRarity.Epic));

        Runtime.Reset();

        Assert.Null(JsonConvert.DefaultSettings);
    }
}
