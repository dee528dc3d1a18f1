/*
 * Checks that seeding gives a mission the same starting state whatever ran before it, and leaves
 * the menu's load alone. The test turns seeding on, loads the menu, disturbs the frame counter and
 * then loads an empty mission scene. A sceneLoaded handler takes the clocks, one random draw and
 * the counter at the moment the mission loads, since later frames would change them.
 */
using Engine;
using Engine.SceneManagement;

namespace Game.Tests.Boot;

public class SeededMissionsTests : BootTest
{
    // A mission scene with nothing in it, at a build index the game leaves free.
    const string Mission = "Scene_SeededStandIn";
    const int Seed = 7;

    [Fact]
    public void A_seeded_run_starts_the_missions_load_from_the_seed_at_the_same_clock_and_leaves_the_menus_load_as_it_comes()
    {
        SceneManager.Register(40, Mission, _ => { });
        new GameObject("Boot").AddComponent<InstantiateLoadingScreen>();
        var screen = LoadingScreen.Instance!;
        SeededMissions.SeedEach(Seed);
        (float Clock, float Played, int Draw, int Phase)? atMission = null;
        SceneManager.sceneLoaded += (scene, _) =>
        {
            if (scene.name == Mission)
                atMission = (Time.realtimeSinceStartup, Time.time, GameRandom.Range(0, int.MaxValue), InfluenceMap.FrameCounter);
        };

        screen.LoadLevel(GameScenes.MenuNew, "test");
        Assert.True(EngineSandbox.RunUntil(CheckActiveScene.IsMenu, 50, 0.1f));
        Assert.True(Time.realtimeSinceStartup < 100f, $"the menu's load moved the clock on to {Time.realtimeSinceStartup} s");
        // A value the mission's load must overwrite: the 1 expected below can't come from counting
        // on from 5.
        InfluenceMap.FrameCounter = 5;

        screen.LoadLevel(Mission, "test");
        Assert.True(EngineSandbox.RunUntil(() => atMission is not null, 50, 0.1f), "the mission scene did not load");
        // Seeding again and drawing once repeats the draw the handler took, so the two match only
        // if that one was the first after the mission's seeding.
        GameRandom.InitState(Seed);
        Assert.Equal(((float)SeededMissions.StartsAt, (float)SeededMissions.StartsAt, GameRandom.Range(0, int.MaxValue), 1), atMission);
        Assert.DoesNotContain(log.Errors, e => e.Contains("clock", StringComparison.Ordinal));
    }
}
