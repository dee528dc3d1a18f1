using Engine;
using Engine.SceneManagement;
using Game.Tests.Auth;
using Game.Tests.BackendClient;
using Newtonsoft.Json;

namespace Game.Tests.Boot;

public sealed class StartUpTests(AuthServer server) : Frames, IClassFixture<AuthServer>
{
    [Fact]
    public void The_first_scene_runs_the_steps_in_order_and_reaches_the_menu_through_the_loading_screen()
    {
        Application.contentPath = RepositoryPaths.Content;
        // The steps and scenes alone; the profile on the way is the profile step's own test.
        OpenMenu.BeforeMenu = _ => Task.CompletedTask;
        GameScenes.Register();
        BackendService.Backend = Track(server.NewBackend());
        SceneManager.LoadScene(GameScenes.StartIndex);

        PumpUntil(CheckActiveScene.IsMenu);
        PumpUntil(() => LoadingScreen.Instance!.IsHidden());

        var steps = Log.Infos.Where(line => line.StartsWith("Initialized ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Initialized ATTrackingInit", "Initialized GamesparksAvailableInit", "Initialized JsonConvertInit", "Initialized LoadingSceneInit"], steps);
        Assert.Contains("All systems initialized. Destroying gameobject", Log.Infos);
        Assert.Null(GameObject.Find(nameof(InitializationManager)));
        Assert.Single(EngineObject.FindObjectsOfType<LoadingScreen>(true));
        Assert.Equal(1, KeyValueStore.GetInt("TipsIndex"));
    }

    [Fact]
    public void An_engine_reset_gives_the_serializer_its_own_defaults_back()
    {
        new JsonConvertInit().Init(_ => { });
        Assert.Contains("\"Epic\"", JsonConvert.SerializeObject(Enumerations.CardRarity.Epic));

        Runtime.Reset();

        Assert.Null(JsonConvert.DefaultSettings);
    }
}
