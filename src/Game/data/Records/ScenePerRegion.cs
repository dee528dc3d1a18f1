/// <summary>A mission scene and the regions that show it.</summary>
public class ScenePerRegion
{
    public string SceneName;
    public List<string> Regions;

    /// <summary>Keeps its own copy of the region names.</summary>
    public ScenePerRegion(string sceneNameArg, IEnumerable<string> regionNameArg)
    {
        SceneName = sceneNameArg;
        Regions = [.. regionNameArg];
    }
}
