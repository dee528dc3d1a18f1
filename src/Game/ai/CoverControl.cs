/// <summary>Lists the scene's covers for the influence map and the registry's cover scoring.</summary>
public class CoverControl : Behaviour
{
    public static CoverControl? Instance;

    public CoverNew[] AllSceneCoversArray = [];
    public short NumberOfAllCovers;

    public void Init()
    {
        Instance = this;
        AllSceneCoversArray = FindObjectsOfType<CoverNew>();
        NumberOfAllCovers = (short)AllSceneCoversArray.Length;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
