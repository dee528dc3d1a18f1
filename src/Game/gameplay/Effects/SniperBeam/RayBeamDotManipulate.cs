using Engine.Rendering;
using Engine.Toolkit.LensFlares;

/// <summary>The beam's dot: its lens flare is as bright as the beam points at the target.</summary>
public class RayBeamDotManipulate : Behaviour
{
    public Transform? LaserTransform;
    public Transform? _targetTransform;
    public Material? _mat;
    public LensFlare? _flare;
    public float _distance;
    public RayBeamAim? _script;

    protected override void Start()
    {
        _targetTransform = _script.Exists() ? _script.TargetTransform : null;
        LaserTransform = transform;
        _mat = GetComponent<MeshRenderer>()?.material;
    }

    protected override void Update()
    {
        if (!_targetTransform.Exists() && _script.Exists())
            _targetTransform = _script.TargetTransform;
        // The dot's glow goes out with the beam.
        var visibility = _script is { Aim: false } ? 0f : BeamAlignment.Visibility(transform, _targetTransform);
        if (_flare.Exists())
            _flare.GlobalBrightness = visibility;
        if (_mat is not null)
            _mat.color = _mat.color with { a = 0f };
    }
}
