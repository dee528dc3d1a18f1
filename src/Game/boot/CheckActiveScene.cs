using Engine.SceneManagement;

/// <summary>Which of the start-up scenes is active.</summary>
public static class CheckActiveScene
{
    const int MenuBuildIndex = 2;

    public static bool IsMenu() => SceneManager.GetActiveScene().buildIndex == MenuBuildIndex;
}
