/// <summary>Holds every baked node object of the scene, taken when it is created and after each write-out.</summary>
public class InfluenceMapContainer : Behaviour
{
    public static InfluenceNodeMono[]? AllNodes;

    static InfluenceMapContainer() => Runtime.ResetCallbacks += () => AllNodes = null;

    protected override void Awake() => AllNodes = FindObjectsOfType<InfluenceNodeMono>();

    // The list names objects of this scene only; the next scene takes its own.
    protected override void OnDestroy() => AllNodes = null;
}
