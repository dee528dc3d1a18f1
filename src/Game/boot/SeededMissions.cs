using Engine.SceneManagement;

/// <summary>
/// Starts missions as in a program started afresh, however long the menu before them took: a replay of the same
/// seed then plays the same mission, in a test as in a scripted window.
/// </summary>
public static class SeededMissions
{
    /// <summary>What every clock reads when a seeded mission starts.</summary>
    public const double StartsAt = 1000;

    /// <summary>
    /// Reseeds the random source, puts the clock at <see cref="StartsAt"/>, so float timers round alike, and starts the
    /// influence phase, which carries over between scenes by design, at its first value.
    /// </summary>
    public static void StartAfresh(int seed)
    {
        GameRandom.InitState(seed);
        Runtime.RestartClockAt(StartsAt);
        InfluenceMap.FrameCounter = 1;
    }

    /// <summary>
    /// Starts each mission afresh from <paramref name="seed"/> as the loading scene before it goes; the loads of the
    /// menu and the start-up are left as they come, so the clock is still short of <see cref="StartsAt"/> at the mission.
    /// </summary>
    public static void SeedEach(int seed) =>
        SceneManager.sceneUnloaded += scene =>
        {
            if (scene.name == GameScenes.EmptyLoadingScene && LoadingScreen.Instance?.Destination is { } next && IsMission(next))
                StartAfresh(seed);
        };

    static bool IsMission(string scene) => scene is not (GameScenes.StartScene or GameScenes.MenuNew or LoadFirstScene.SceneName);
}
