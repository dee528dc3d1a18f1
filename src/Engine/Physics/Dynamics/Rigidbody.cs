using System.Numerics;
using Engine.Geometry;

namespace Engine;

/// <summary>
/// A simulated body. Its colliders are those on its object and on children without a body of their own.
/// Kinematic bodies are moved by the game (or <see cref="MovePosition"/>) and push dynamic ones without being pushed.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    float bodyMass = 1f;
    bool kinematic;
    bool autoCenterOfMass = true;
    bool autoInertia = true;
    Vector3 localCenterOfMass;
    Vector3 inertia = Vector3.One;
    RigidbodyConstraints frozen;

    // Room for one from the start: most bodies carry one collider, and pooled bodies first gain it mid-fight.
    [NonSerialized] internal readonly List<Collider> colliders = new(1);
    [NonSerialized] readonly int madeInWorld = ContactEvents.ReporterMade();
    internal Vector3 force;
    internal Vector3 torque;
    internal Vector3 linearVelocity;
    internal Vector3 spin;
    internal bool asleep;
    internal float stillTime;
    internal bool hasMoveTarget;
    internal Vector3 movePositionTarget;
    internal Quaternion moveRotationTarget = Quaternion.Identity;
    internal bool hasRotationTarget;
    [NonSerialized] internal int solverIndex = -1;
    // Per-step solver state, filled by the simulation before contacts are solved.
    [NonSerialized] internal Matrix4x4 invInertiaWorld;
    [NonSerialized] internal Vector3 comWorld;
    [NonSerialized] internal Vector3 comLocal;
    [NonSerialized] internal float invMass;
    [NonSerialized] internal Vector3 linearFactor;
    [NonSerialized] internal Vector3 angularFactor;
    [NonSerialized] internal bool solverDynamic;

    public float mass
    {
        get => bodyMass;
        set => bodyMass = value > 1e-7f ? value : 1e-7f;
    }

    /// <summary>Linear damping per second.</summary>
    public float drag { get; set; }

    public float angularDrag { get; set; } = 0.05f;

    public bool useGravity { get; set; } = true;

    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            WakeUp();
        }
    }

    public RigidbodyConstraints constraints
    {
        get => frozen;
        set
        {
            frozen = value;
            WakeUp();
        }
    }

    /// <summary>Whether the body's colliders take part in contacts.</summary>
    public bool detectCollisions { get; set; } = true;

    public float maxAngularVelocity { get; set; } = 7f;

    public float sleepThreshold { get; set; } = Physics.sleepThreshold;

    public Vector3 velocity
    {
        get => linearVelocity;
        set
        {
            linearVelocity = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => spin;
        set
        {
            spin = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Centre of mass in the body's own space; automatic (the middle of its colliders) until set.</summary>
    public Vector3 centerOfMass
    {
        get
        {
            if (autoCenterOfMass) ComputeMassProperties();
            return localCenterOfMass;
        }
        set
        {
            localCenterOfMass = value;
            autoCenterOfMass = false;
        }
    }

    public Vector3 worldCenterOfMass => transform.TransformPoint(centerOfMass);

    /// <summary>Diagonal inertia in the body's own space; automatic (from its colliders' box) until set.</summary>
    public Vector3 inertiaTensor
    {
        get
        {
            if (autoInertia) ComputeMassProperties();
            return inertia;
        }
        set
        {
            inertia = Vector3.Max(value, new Vector3(1e-7f));
            autoInertia = false;
        }
    }

    public Vector3 position
    {
        get => transform.position;
        set
        {
            transform.position = value;
            SyncColliders();
        }
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set
        {
            transform.rotation = value;
            SyncColliders();
        }
    }

    public void ResetCenterOfMass() => autoCenterOfMass = true;

    public void ResetInertiaTensor() => autoInertia = true;

    public bool IsSleeping() => asleep;

    public void Sleep()
    {
        asleep = true;
        linearVelocity = spin = Vector3.Zero;
    }

    public void WakeUp()
    {
        asleep = false;
        stillTime = 0f;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (kinematic) return;
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: this.force += force; break;
            case ForceMode.Acceleration: this.force += force * bodyMass; break;
            case ForceMode.Impulse: linearVelocity += force / bodyMass; break;
            default: linearVelocity += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (kinematic) return;
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: this.torque += torque; break;
            case ForceMode.Acceleration: this.torque += Vector3.Transform(torque, WorldInertia()); break;
            case ForceMode.Impulse: spin += Vector3.Transform(torque, InverseWorldInertia()); break;
            default: spin += torque; break;
        }
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(transform.TransformDirection(torque), mode);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A push away from <paramref name="explosionPosition"/> falling off linearly to zero at <paramref name="explosionRadius"/>
    /// (0 means no fall-off), applied at the body's nearest point; the upwards modifier lowers the centre for a lift.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = worldCenterOfMass;
        var origin = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var nearest = center;
        var bestDistance = float.MaxValue;
        foreach (var c in colliders)
        {
            var p = c.ClosestPoint(origin);
            var d = Vector3.DistanceSquared(p, origin);
            if (d < bestDistance)
            {
                bestDistance = d;
                nearest = p;
            }
        }
        var offset = nearest - origin;
        var distance = offset.Length();
        if (explosionRadius > 0f && Vector3.Distance(nearest, explosionPosition) > explosionRadius) return;
        var dir = distance > 1e-5f ? offset / distance : (center - origin).LengthSquared() > 1e-10f ? Vector3.Normalize(center - origin) : Vector3.UnitY;
        var falloff = explosionRadius > 0f ? 1f - Math.Clamp(distance / explosionRadius, 0f, 1f) : 1f;
        AddForceAtPosition(dir * (explosionForce * falloff), nearest, mode);
    }

    /// <summary>Moves a kinematic body to the position during the next step (a dynamic one is placed there at once).</summary>
    public void MovePosition(Vector3 position)
    {
        if (kinematic)
        {
            hasMoveTarget = true;
            movePositionTarget = position;
        }
        else this.position = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (kinematic)
        {
            hasRotationTarget = true;
            moveRotationTarget = rotation;
        }
        else this.rotation = rotation;
    }

    /// <summary>Velocity of the body at a world point, including its spin.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => linearVelocity + Vector3.Cross(spin, worldPoint - worldCenterOfMass);

    protected override void OnEnable()
    {
        Simulation.Add(this);
        ReclassifyColliders();
    }

    internal override void Gone() => ContactEvents.ReporterGone(madeInWorld);

    protected override void OnDisable()
    {
        Simulation.Remove(this);
        ReclassifyColliders();
    }

    // Shared by every body: pooled bodies are switched on and off all through a fight, and reclassifying calls back
    // into no behaviour, so one list never nests.
    static readonly List<Collider> reclassified = [];

    void ReclassifyColliders()
    {
        GetComponentsInChildren(true, reclassified);
        foreach (var c in reclassified) PhysicsWorld.Reclassify(c);
        reclassified.Clear();
    }

    internal void SyncColliders()
    {
        foreach (var c in colliders)
            if (c.slot >= 0) PhysicsWorld.Moved(c);
    }

    internal bool IsDynamic => !kinematic && isActiveAndEnabled;

    internal float InverseMass => IsDynamic ? 1f / bodyMass : 0f;

    internal Vector3 LinearFactor => new(
        (frozen & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (frozen & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (frozen & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    internal Vector3 AngularFactor => new(
        (frozen & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
        (frozen & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
        (frozen & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);

    internal Matrix4x4 InverseWorldInertia() => IsDynamic ? InverseWorldInertia(inertiaTensor) : default;

    /// <summary>
    /// Fills the step's mass state. The automatic centre and inertia are measured once here: the pose they are
    /// measured at does not change until the step moves the body.
    /// </summary>
    internal void PrepareMass()
    {
        if (autoCenterOfMass || autoInertia) ComputeMassProperties();
        comLocal = localCenterOfMass;
        comWorld = transform.TransformPoint(comLocal);
        invInertiaWorld = solverDynamic ? InverseWorldInertia(inertia) : default;
    }

    Matrix4x4 InverseWorldInertia(Vector3 i)
    {
        var r = Matrix4x4.CreateFromQuaternion(transform.rotation);
        var d = Matrix4x4.CreateScale(1f / i.X, 1f / i.Y, 1f / i.Z);
        // Row-vector convention: world = local * R, so I^-1 (world) = R^T D R.
        return Matrix4x4.Transpose(r) * d * r;
    }

    Matrix4x4 WorldInertia()
    {
        var i = inertiaTensor;
        var r = Matrix4x4.CreateFromQuaternion(transform.rotation);
        return Matrix4x4.Transpose(r) * Matrix4x4.CreateScale(i) * r;
    }

    /// <summary>Centre and box inertia from the body's colliders, measured in its own space.</summary>
    void ComputeMassProperties()
    {
        var inv = transform.worldToLocalMatrix;
        var box = Aabb.Empty;
        foreach (var c in colliders)
        {
            var wb = c.worldBox;
            for (var k = 0; k < 8; k++)
                box.Encapsulate(Vector3.Transform(new Vector3((k & 1) != 0 ? wb.Max.X : wb.Min.X, (k & 2) != 0 ? wb.Max.Y : wb.Min.Y, (k & 4) != 0 ? wb.Max.Z : wb.Min.Z), inv));
        }
        if (colliders.Count == 0) box = new Aabb(new Vector3(-0.5f), new Vector3(0.5f));
        var size = Vector3.Max(box.Max - box.Min, new Vector3(0.01f)) * transform.lossyScale;
        if (autoCenterOfMass) localCenterOfMass = box.Center;
        if (autoInertia)
            inertia = new Vector3(size.Y * size.Y + size.Z * size.Z, size.X * size.X + size.Z * size.Z, size.X * size.X + size.Y * size.Y) * (bodyMass / 12f);
    }
}
