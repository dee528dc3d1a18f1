/// <summary>The scene's covers as they stood when the mission set the scene up.</summary>
public class CoverControl : Behaviour
{
    public static CoverControl? Instance;

    static CoverControl() => Runtime.ResetCallbacks += () => Instance = null;

    public CoverNew[] AllSceneCoversArray = [];
    public short NumberOfAllCovers;

    public void Init()
    {
        Instance = this;
        AllSceneCoversArray = FindObjectsOfType<CoverNew>();
        NumberOfAllCovers = (short)AllSceneCoversArray.Length;
    }

    protected override void OnDisable()
    {
        // Nulls the entries in the old array too, so code still holding it keeps no reference to
        // the covers.
        Array.Clear(AllSceneCoversArray);
        AllSceneCoversArray = [];
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the field; one that has been replaced leaves its
        // successor in place.
        if (Instance == this)
            Instance = null;
    }
}
