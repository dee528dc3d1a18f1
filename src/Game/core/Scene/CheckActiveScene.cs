using Engine.SceneManagement;

/// <summary>Which of the start-up scenes is active.</summary>
public static class CheckActiveScene
{
    public static bool IsMenu() => SceneManager.GetActiveScene().buildIndex == GameScenes.MenuIndex;

    public static bool IsLoadingDataScene() => SceneManager.GetActiveScene().buildIndex == GameScenes.LoadingDataIndex;

    /// <summary>The scenes before the menu: the start-up scene, the loading scene and the empty one between loads.</summary>
    public static bool IsStartUpScene() => SceneManager.GetActiveScene().buildIndex is GameScenes.StartIndex or GameScenes.LoadingDataIndex or GameScenes.EmptyLoadingIndex;
}
