/// <summary>Holds every baked node object of the scene, taken when it is created and after each write-out.</summary>
public class InfluenceMapContainer : Behaviour
{
    public static InfluenceNodeMono[]? AllNodes;

    protected override void Awake() => AllNodes = FindObjectsOfType<InfluenceNodeMono>();
}
