/*
 * Scrolls, tiles and fades the dust material each frame. RayBeamAim hands itself over in _script
 * and stretches the beam root's z scale, which sets the tiling here, while BeamAlignment turns the
 * beam's aim into the alpha.
 */
using Engine.Rendering;

/// <summary>The dust along the beam: it drifts, stretches with the beam and shows as much as the beam points at the target.</summary>
public class LaserDustControl : Behaviour
{
    const float Drift = 0.5f;

    public Material? _dust;
    public float _tilingY = 1f;
    public Vector2 _offset;
    public Transform? _targetTransform;
    public Transform? _laserTransform;
    public float _distance;
    public RayBeamAim? _script;

    protected override void Start()
    {
        _dust = GetComponent<MeshRenderer>()?.material;
        _tilingY = _dust?.mainTextureScale.Y ?? 1f;
        _targetTransform = _script.Exists() ? _script.TargetTransform : null;
        _laserTransform = transform.root.GetComponentInChildren<RayBeamDotManipulate>()?.transform;
    }

    protected override void Update()
    {
        // Asked again while no target exists, since RayBeamAim sets its TargetTransform only after
        // creating the beam.
        if (!_targetTransform.Exists() && _script.Exists())
            _targetTransform = _script.TargetTransform;
        if (_dust is null)
            return;
        _offset += new Vector2(Drift * Time.deltaTime);
        _dust.mainTextureOffset = _offset;
        var length = transform.root.localScale.Z;
        _dust.mainTextureScale = new Vector2(length, _tilingY);
        var beam = _laserTransform.Exists() ? _laserTransform! : transform;
        // An Error of 25 gives alpha 0.5; a missing target gives 50 and so alpha 0.
        _dust.color = _dust.color with { a = BeamAlignment.Visibility(beam, _targetTransform) };
    }
}
