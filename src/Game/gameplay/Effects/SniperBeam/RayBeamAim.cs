using Engine.Rendering;
using Engine.Toolkit.LensFlares;

/// <summary>
/// A sniper's visible laser: the beam wanders around its target and, once its lock timer has run out, sticks to it.
/// It ends where it first meets a collider (a wall, a character), never further than its full length.
/// </summary>
public class RayBeamAim : Behaviour
{
    public const string BeamResource = "FX/Sniper Beam Lockout/Beam";
    const float BeamLength = 150f;
    const float StretchRate = 20f;
    const float Reached = 0.999999f;

    public GameObject? Target;
    public float LockTimer = 2f;
    public float AimingOffset = 1f;
    public float AimingSpeed = 2f;
    public bool Aim;
    public GameObject? Flare;
    public GameObject? LaserBeam;
    public bool LockTarget;
    public Transform? TargetTransform;
    public float _lockTimer;
    public Vector3 _imaginaryPosition;
    public Vector3 _targetPosition;
    public float _beamMagnitude = BeamLength;
    public Vector3 _heading;
    public float _distance;
    public Vector3 _direction;
    MeshRenderer[] _beamRenderers = [];
    Transform? _beam;
    // The beam is scenery: its wandering draws from a stream of its own, so a seeded fight plays the same with or
    // without it.
    [NonSerialized] RandomStream? _random;

    RandomStream Random => _random ??= OwnRandom.For(this);

    protected override void Start()
    {
        if (Resources.Load<GameObject>(BeamResource) is { } template)
        {
            LaserBeam = Instantiate(template);
            if (LaserBeam.GetComponentInChildren<RayBeamDotManipulate>() is { } dot)
            {
                dot._flare = Flare.Exists() ? Flare.GetComponent<LensFlare>() : null;
                dot._script = this;
            }
            if (LaserBeam.GetComponentInChildren<LaserDustControl>() is { } dust)
                dust._script = this;
            _beamRenderers = LaserBeam.GetComponentsInChildren<MeshRenderer>();
            _beam = LaserBeam.transform;
        }
        else
            Debug.LogError($"The sniper beam \"{BeamResource}\" is missing; \"{name}\" aims without one.");
        TargetTransform = Target.Exists() ? Target.transform : null;
        _imaginaryPosition = _targetPosition = WanderPoint();
        _beamMagnitude = BeamLength;
    }

    Vector3 WanderPoint() => (TargetTransform.Exists() ? TargetTransform.position : transform.position)
        + new Vector3(Random.Range(-AimingOffset, AimingOffset), Random.Range(-AimingOffset, AimingOffset), Random.Range(-AimingOffset, AimingOffset));

    /// <summary>A new lock-on: the beam wanders from high above the target for the lock time.</summary>
    public void ResetLock()
    {
        LockTarget = false;
        _lockTimer = LockTimer;
        var target = TargetTransform.Exists() ? TargetTransform.position : transform.position;
        _imaginaryPosition = target + new Vector3(Random.Range(-2f, 2f), Random.Range(8f, 10f), Random.Range(-2f, 2f));
    }

    protected override void Update()
    {
        // The ray, its dust and its dot show and hide together.
        foreach (var part in _beamRenderers)
            part.enabled = Aim;
        if (!Aim)
        {
            _lockTimer = 0f;
            return;
        }
        var dt = Time.deltaTime;
        if (_lockTimer > 0f)
        {
            _lockTimer -= dt;
            if (_lockTimer < 0f)
            {
                _lockTimer = 0f;
                LockTarget = true;
            }
        }
        _heading = _targetPosition - transform.position;
        _distance = _heading.Length();
        _direction = _distance > 1e-6f ? _heading / _distance : VectorExt.Forward;
        if (!_beam.Exists())
            return;
        var look = Engine.Rotation.LookRotation(_direction);
        _beam.position = transform.position;
        _beam.rotation = Engine.Rotation.Slerp(_beam.rotation, look, AimingSpeed * dt);
        var scale = _beam.localScale;
        var length = scale.Z + (_beamMagnitude - scale.Z) * MathUtil.Clamp01(StretchRate * dt);
        if (Physics.Raycast(_beam.position, _beam.forward, out var hit, length))
            length = hit.distance;
        _beam.localScale = scale with { Z = length };
        if (LockTarget && TargetTransform.Exists())
        {
            _targetPosition = TargetTransform.position;
            return;
        }
        _targetPosition = _imaginaryPosition;
        if (MathF.Abs(Quaternion.Dot(_beam.rotation, look)) > Reached)
            _imaginaryPosition = WanderPoint();
    }
}
