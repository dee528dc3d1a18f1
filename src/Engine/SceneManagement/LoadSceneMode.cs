namespace Engine.SceneManagement;

public enum LoadSceneMode
{
    /// <summary>Closes every loaded scene (not "DontDestroyOnLoad") and makes the new one active.</summary>
    Single,

    /// <summary>Adds the scene beside the loaded ones; the active scene stays.</summary>
    Additive,
}
