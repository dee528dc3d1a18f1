using System.Collections;

/// <summary>A thrown body flown on a simulated arc to a target, then released and armed.</summary>
public class Projectil : Behaviour
{
    const float ReleaseDistance = 3f;
    const float ReleaseSpeedShare = 0.75f;
    const float SpinPerFrame = 15f;

    public float firingAngle = 45f;
    public float gravity = 9.8f;
    public Transform? ProjectileParent;
    public Transform? myTransform;
    public Rigidbody? grenadeRigidBody;
    public Transform? Target;
    public GameObject? Projectile;

    Vector3 spinAxis;
    Vector3 target;

    protected override void Awake()
    {
        myTransform = transform;
        grenadeRigidBody = GetComponent<Rigidbody>();
        if (grenadeRigidBody.Exists())
            grenadeRigidBody.isKinematic = true;
    }

    protected override void OnEnable()
    {
        if (grenadeRigidBody.Exists())
            grenadeRigidBody.isKinematic = true;
    }

    /// <summary>Flies the body to the target inside its own moving frame.</summary>
    public void Throw(Vector3 targetPos)
    {
        target = targetPos;
        if (!ProjectileParent.Exists())
            ProjectileParent = new GameObject("GrenadeParent").transform;
        ProjectileParent.position = transform.position;
        transform.SetParent(ProjectileParent, false);
        transform.localPosition = Vector3.Zero;
        spinAxis = GameRandom.onUnitSphere;
        StartRoutine(Flight());
    }

    /// <summary>The body falls freely.</summary>
    public void Drop()
    {
        if (grenadeRigidBody.Exists())
            grenadeRigidBody.isKinematic = false;
        transform.SetParent(null, true);
    }

    IEnumerator Flight()
    {
        var frame = ProjectileParent!;
        var distance = Vector3.Distance(transform.position, target);
        var alpha = firingAngle * MathF.PI / 180f;
        var speed = MathF.Sqrt(distance / (MathF.Sin(2f * alpha) / gravity));
        var forward = speed * MathF.Cos(alpha);
        var upward = speed * MathF.Sin(alpha);
        var flightTime = distance / forward;
        if (target != frame.position)
            frame.rotation = Rotation.LookRotation(target - frame.position);
        var elapsed = 0f;
        while (elapsed < flightTime)
        {
            var dt = Time.deltaTime;
            frame.Translate(new Vector3(0f, (upward - gravity * elapsed) * dt, forward * dt), Space.Self);
            elapsed += dt;
            transform.localEulerAngles += SpinPerFrame * spinAxis;
            if (Vector3.Distance(frame.position, target) < ReleaseDistance)
                break;
            yield return null;
        }
        // A flight that runs out of time away from its target still lets the body fall and arm, so the grenade goes
        // off and returns to its pool instead of hanging kinematic in the air.
        Release(frame, upward - gravity * elapsed, forward);
    }

    void Release(Transform frame, float upward, float forward)
    {
        if (grenadeRigidBody.Exists())
        {
            grenadeRigidBody.isKinematic = false;
            grenadeRigidBody.velocity = frame.TransformDirection(new Vector3(0f, upward * ReleaseSpeedShare, forward * ReleaseSpeedShare));
        }
        gameObject.SendMessage("ActivateGrenade", null, false);
    }
}
