using Engine.SceneManagement;

/// <summary>Placed in a scene for its buttons: loads the named scene at once, replacing the current one.</summary>
public class LevelLoad : Behaviour
{
    public void LoadLevel(string levelName) => SceneManager.LoadScene(levelName);
}
