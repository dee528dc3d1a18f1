using Engine.SceneManagement;

/// <summary>Stands in for the loading flow's end in the loading scene: opens the menu through the loading screen.</summary>
public class OpenMenu : Behaviour
{
    protected override void Start()
    {
        if (LoadingScreen.Instance != null)
        {
            LoadingScreen.Instance.LoadLevel(GameScenes.MenuNew, nameof(OpenMenu));
            return;
        }
        Debug.LogWarning("OpenMenu: no loading screen was made at start-up; the menu opens without it.");
        SceneManager.LoadScene(GameScenes.MenuNew);
    }
}
