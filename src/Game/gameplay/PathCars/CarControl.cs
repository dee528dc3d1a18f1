/// <summary>
/// A scripted car that glides along the path points under <see cref="CarPath"/> without physics, brakes at the last
/// one and turns into its orientation. The level may blow it up while it drives or kill its driver, who spins it out.
/// </summary>
public class CarControl : Behaviour
{
    const float NextPointDistance = 3f;
    const float ArrivalDistance = 5f;
    const float LookBehind = 10f;
    /// <summary>
    /// Steering aims this far above a point, but the distance checks in Update measure to the point
    /// itself, so a car riding at this height never gets closer than 0.9.
    /// </summary>
    static readonly Vector3 PointLift = new(0, 0.9f, 0);

    public GameObject? CarPath;
    public float Speed;
    public GameObject[] ObjectToDestroyInExplosion = [];

    Transform[] _pathTransforms = [];
    int _pathCounter;
    /// <summary>
    /// Smoothed heading, not a unit vector: it starts at zero and eases toward the next point, so
    /// the car also gathers pace from standstill.
    /// </summary>
    Vector3 _direction;
    bool _arrived;
    bool _explosion;
    bool _destroyed;
    CarInMotionExploded? _chasisExplosion;
    CarAnimation? _carAnimation;
    List<Collider> _allColliders = [];
    Collider? _carCollider;
    bool _driverIsDead;
    Rigidbody? _carRigidBody;

    public bool Arrived => _arrived;
    public bool Exploded => _destroyed;
    public int PathCounter => _pathCounter;
    public IReadOnlyList<Transform> PathPoints => _pathTransforms;

    protected override void Awake()
    {
        _chasisExplosion = GetComponentInChildren<CarInMotionExploded>(true);
        _carAnimation = GetComponent<CarAnimation>();
        // The car's own collider is left out because it and the part colliders take turns: parts
        // while driving, the single one while spinning out.
        _allColliders = GetComponentsInChildren<Collider>(true).Where(c => c.gameObject != gameObject).ToList();
        _carCollider = GetComponent<Collider>();
        if (_carCollider.Exists())
            _carCollider.enabled = false;
        _carRigidBody = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        if (!CarPath.Exists())
        {
            enabled = false;
            _chasisExplosion?.DeleteSparks();
            if (_chasisExplosion.Exists())
                _chasisExplosion.enabled = false;
            if (_carAnimation.Exists())
                _carAnimation.enabled = false;
            return;
        }
        // The search also returns the root, which the name filter drops along with any child of
        // the same name. Ordinal order puts "P10" before "P2", so point names need leading zeros.
        _pathTransforms = CarPath.GetComponentsInChildren<Transform>()
            .Where(t => t.gameObject.name != CarPath.name)
            .OrderBy(t => t.gameObject.name, StringComparer.Ordinal)
            .ToArray();
        // Update writes the transform directly, so the bodies are made kinematic to keep physics
        // from moving them as well.
        foreach (var body in GetComponentsInChildren<Rigidbody>(true))
            body.isKinematic = true;
        _carAnimation?.SetDriveAnimation();
    }

    protected override void Update()
    {
        // Once the driver is dead FixedUpdate moves the car; the length check protects the index
        // into the points below.
        if (_driverIsDead || _pathTransforms.Length == 0)
            return;
        var dt = Time.deltaTime;
        if (_arrived)
            Speed += (0 - Speed) * MathUtil.Clamp(4 * dt, 0, 1);
        Step(dt);
        if (!_arrived)
        {
            // Looking at a spot behind the car and then turning -90 degrees leaves local right
            // pointing against the travel direction, which is why the physics code pushes along
            // negative right.
            transform.LookAt(transform.position - _direction * LookBehind);
            transform.Rotate(0, -90, 0);
        }
        if (_explosion && _chasisExplosion is { CarOnGround: true })
        {
            // Speed loses a share of itself each frame, for example 20 becomes 19.6 at 0.02 s, on
            // top of any braking above.
            Speed += (0 - Speed) * MathUtil.Clamp(dt, 0, 1);
            Step(dt);
            if (Speed < 4)
                _chasisExplosion.TurnOffSparks();
        }
        var point = _pathTransforms[_pathCounter];
        var toTarget = point.position + PointLift - transform.position;
        // Normalizing a zero-length vector would give NaN and spoil the position for good.
        var u = toTarget.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(toTarget);
        _direction += (u - _direction) * MathUtil.Clamp(2 * dt, 0, 1);
        if (_arrived && !_explosion)
            transform.rotation = Quaternion.Slerp(transform.rotation, point.rotation, MathUtil.Clamp(4 * dt, 0, 1));
        var distance = Vector3.Distance(transform.position, point.position);
        var last = _pathCounter == _pathTransforms.Length - 1;
        if (distance < ArrivalDistance && last && !_arrived)
        {
            _arrived = true;
            _carAnimation?.SetBrakeAnimation();
        }
        // The counter stops at the last index, so the point lookup stays in range after arrival.
        if (distance < NextPointDistance && !last)
            _pathCounter++;
    }

    void Step(float dt) => transform.position += _direction * Speed * dt;

    protected override void FixedUpdate()
    {
        if (!_driverIsDead || !_carRigidBody.Exists())
            return;
        if (Speed > 0.1f)
        {
            Speed += (0 - Speed) * MathUtil.Clamp(0.8f * Time.fixedDeltaTime, 0, 1);
            // The push fades with Speed: at 20 it is 300 along negative right.
            _carRigidBody.AddForce(transform.right * (-15 * Speed));
        }
        else
        {
            Speed = 0;
        }
        // The part colliders return only when physics reports the body at rest.
        if (_carRigidBody.IsSleeping())
            TurnOnCarPartsColliders();
    }

    /// <summary>The car blows up while driving: it slows, shakes the camera and sheds its loose objects; only once.</summary>
    public void ExplodeCarInMotion()
    {
        if (_explosion)
            return;
        // Setting _explosion here makes later calls return early, so the speed cut, from 20 to 15
        // say, happens once.
        _explosion = _destroyed = true;
        Speed *= 0.75f;
        CameraShake.ShakeCamera(transform.position, 0.4f, 1f);
        foreach (var loose in ObjectToDestroyInExplosion)
        {
            if (loose.Exists())
                Destroy(loose);
        }
    }

    /// <summary>The driver dies: the car spins out as one physics body.</summary>
    public void TurnOnGlobalCarCollider()
    {
        foreach (var part in _allColliders)
            part.enabled = false;
        if (_carRigidBody.Exists())
        {
            // This comes before the torque and velocity because a kinematic body does not respond
            // to them.
            _carRigidBody.isKinematic = false;
            _carRigidBody.AddTorque(new Vector3(0, -200, 0));
            _carRigidBody.velocity = transform.right * -20;
        }
        Speed = 20;
        if (_carCollider.Exists())
            _carCollider.enabled = true;
        // This flag hands the car from Update to FixedUpdate.
        _driverIsDead = true;
    }

    /// <summary>The spun-out car has come to rest: its part colliders take over again.</summary>
    public void TurnOnCarPartsColliders()
    {
        if (_carRigidBody.Exists())
            _carRigidBody.isKinematic = true;
        if (_carCollider.Exists())
            _carCollider.enabled = false;
        foreach (var part in _allColliders)
            part.enabled = true;
    }
}
