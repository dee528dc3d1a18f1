/// <summary>A level loader: the level it is to load and the bundle that holds it.</summary>
public class LoadLevelWithDeltaDNA : Behaviour
{
    public string LevelToLoad = string.Empty;
    public AssetBundle? AssetBundle;
}
