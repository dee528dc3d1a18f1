using Engine.SceneManagement;

/// <summary>Which of the start-up scenes is active.</summary>
public static class CheckActiveScene
{
    public static bool IsMenu() => SceneManager.GetActiveScene().buildIndex == GameScenes.MenuIndex;

    public static bool IsLoadingDataScene() => SceneManager.GetActiveScene().buildIndex == GameScenes.LoadingDataIndex;
}
