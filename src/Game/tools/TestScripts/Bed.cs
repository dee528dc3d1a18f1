/// <summary>Test scenes: lying down on the bed dreams the player away into another test scene.</summary>
public class Bed : Behaviour
{
    /// <summary>The scene the dream ends in.</summary>
    public string SceneToLoad = GameScenes.TestScene;

    /// <summary>Sent by <see cref="InteractableObject"/> when the bed is tapped.</summary>
    public void Action()
    {
        var dream = ResourceManager.PlayerContainer is { } container && container.Exists() ? container.DreamEffectSc : null;
        if (!dream.Exists())
        {
            Debug.LogWarning("Bed: the player has no dream effect; " + SceneToLoad + " is not loaded.");
            return;
        }
        dream.DreamFadeAndLoad(SceneToLoad);
    }
}
