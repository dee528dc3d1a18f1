/// <summary>
/// The ground-following death camera on the player camera's object: once started on a target (a falling body), it
/// turns the camera after the target and the rig's pivot about <see cref="RotationAxis"/> while the pivot keeps above
/// the target; when the target is on the ground the camera rises slowly to a bird's-eye view. While it runs it owns
/// the rig and <see cref="Look"/> leaves the camera alone.
/// </summary>
public class DeadLook : Behaviour
{
    const float FollowTurnSpeed = 500f;
    const float GroundTurnSpeed = 10f;
    const float LookedAtAngle = 1f;
    const float PivotSpeed = 10000f;
    const float GroundRayLength = 1000f;
    const float OnGroundDistance = 0.5f;
    const float RiseSpeed = 1.2f;
    // The navigation floor, and the default layer the heists' floors stand on.
    const int GroundMask = 1 << 0 | 1 << 8;
    static readonly Vector3 PivotLift = new(0f, 1f, 0f);
    static readonly Vector3 BirdsEyeLift = new(0f, 5f, 0f);

    public float RotationSpeed = 2f;
    public Vector3 RotationAxis;
    public GameObject? EyeObject;
    public PlayerContainer? _playerContainer;
    public bool _start;
    public GameObject? _targetPositionObject;
    public bool _onGround;
    public Ray _groundRay;
    public RaycastHit _raycastHit;
    public Vector3 _birdAyePosition;
    public bool _lookAtFinish;

    /// <summary>Started and enabled: the rig is this camera's.</summary>
    public bool IsFollowing => enabled && _start;

    protected override void Start()
    {
        _playerContainer = GetComponentInParent<PlayerContainer>();
        if (!_playerContainer.Exists())
            _playerContainer = ResourceManager.PlayerContainer;
        // The look sits before this component on the camera, so its first frame has built the pivot by now.
        var look = GetComponent<Look>();
        if (!look.Exists() && _playerContainer.Exists())
            look = _playerContainer.LookSc;
        if (look.Exists())
            EyeObject = look.EyeObject;
        enabled = false;
    }

    public void StartDeadCamera(GameObject targetPositionObject)
    {
        _targetPositionObject = targetPositionObject;
        _start = true;
    }

    // After the characters have moved, as the rig it replaces.
    protected override void LateUpdate()
    {
        if (!_start || !_targetPositionObject.Exists() || !EyeObject.Exists())
            return;
        var pivot = EyeObject.transform;
        var target = _targetPositionObject.transform.position;
        var dt = Time.deltaTime;
        if (!_onGround)
        {
            var yaw = transform.eulerAngles.Y;
            transform.rotation = Rotation.RotateTowards(transform.rotation, LookAt(target), FollowTurnSpeed * dt);
            var e = transform.eulerAngles;
            transform.rotation = Rotation.FromEuler(e.X, yaw, e.Z);
            pivot.Rotate(RotationAxis, RotationSpeed * dt);
        }
        pivot.position = VectorExt.MoveTowards(pivot.position, target + PivotLift, PivotSpeed * dt);
        _groundRay = new Ray(pivot.position - PivotLift, -Vector3.UnitY);
        if (GroundHit(out _raycastHit) && _raycastHit.distance < OnGroundDistance && !_onGround)
        {
            _onGround = true;
            _birdAyePosition = transform.position + BirdsEyeLift;
        }
        if (!_onGround)
            return;
        var look = LookAt(target);
        transform.rotation = Rotation.RotateTowards(transform.rotation, look, GroundTurnSpeed * dt);
        if (Rotation.Angle(transform.rotation, look) < LookedAtAngle)
            _lookAtFinish = true;
        transform.position = VectorExt.MoveTowards(transform.position, _birdAyePosition, RiseSpeed * dt);
    }

    // The nearest floor under the pivot; the body's own limbs share the floor's layer and are no ground.
    bool GroundHit(out RaycastHit ground)
    {
        var body = _targetPositionObject!.transform.root;
        var hits = Physics.RaycastAll(_groundRay, GroundRayLength, GroundMask)
            .Where(hit => hit.collider.Exists() && hit.collider.transform.root != body);
        ground = hits.OrderBy(hit => hit.distance).FirstOrDefault();
        return ground.collider.Exists();
    }

    Quaternion LookAt(Vector3 target)
    {
        var toTarget = target - transform.position;
        return toTarget.LengthSquared() < 1e-8f ? transform.rotation : Rotation.LookRotation(toTarget, Vector3.UnitY);
    }
}
