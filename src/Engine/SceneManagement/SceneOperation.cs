namespace Engine.SceneManagement;

/// <summary>A queued scene load (entry set) or unload (target set), carried out at the end of a frame.</summary>
internal sealed class SceneOperation : AsyncOperation
{
    public SceneBuildEntry? entry;
    public LoadSceneMode mode;
    public SceneData? target;
}
