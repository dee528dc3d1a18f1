/// <summary>A collider that stands only while an enemy wave is under way.</summary>
public class PortalToCover : Behaviour
{
    public CoverNew? TargetCover;
    public int TargetCoverPoint;
    BoxCollider? _boxCollider;

    protected override void Start() => _boxCollider = GetComponent<BoxCollider>();

    protected override void Update()
    {
        if (_boxCollider.Exists() && _boxCollider.enabled != EnvironmentalManager.WaveInProgress)
            _boxCollider.enabled = EnvironmentalManager.WaveInProgress;
    }
}
