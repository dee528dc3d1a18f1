using System.Numerics;

namespace Engine;

/// <summary>
/// Ties this object's rigidbody to another body (or to a fixed point in the world when there is none) at an anchor.
/// The point is held by impulses; subclasses add their angular rules.
/// </summary>
public abstract class Joint : Behaviour
{
    protected const float Baumgarte = 0.2f;

    Vector3 connected;
    [NonSerialized] bool configured;
    [NonSerialized] Matrix4x4 pointMass;
    [NonSerialized] Vector3 pointBias;
    [NonSerialized] internal Rigidbody? body;
    [NonSerialized] internal Vector3 ra;
    [NonSerialized] internal Vector3 rb;
    /// <summary>Rotation of this body relative to the connected one when the joint was set up.</summary>
    [NonSerialized] internal Quaternion restRotation = Quaternion.Identity;

    public Rigidbody? connectedBody { get; set; }

    /// <summary>Anchor in this object's space.</summary>
    public Vector3 anchor { get; set; }

    /// <summary>Anchor in the connected body's space (world space without one); set from the anchor at first step when automatic.</summary>
    public Vector3 connectedAnchor
    {
        get => connected;
        set
        {
            connected = value;
            autoConfigureConnectedAnchor = false;
        }
    }

    public bool autoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>Main axis in this object's space.</summary>
    public Vector3 axis { get; set; } = Vector3.UnitX;

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision { get; set; }

    protected override void OnEnable()
    {
        body = GetComponent<Rigidbody>() ?? gameObject.AddComponent<Rigidbody>();
        Simulation.AddJoint(this);
    }

    protected override void OnDisable() => Simulation.RemoveJoint(this);

    internal Quaternion ConnectedRotation => connectedBody is { } c ? c.transform.rotation : Quaternion.Identity;

    /// <summary>This body's rotation relative to the connected one, relative to the rest rotation (in the connected frame).</summary>
    internal Quaternion Deviation => Quaternion.Normalize(Quaternion.Conjugate(ConnectedRotation) * body!.transform.rotation * Quaternion.Conjugate(restRotation));

    internal void Prepare(float dt)
    {
        if (body is null) return;
        var t = body.transform;
        var worldAnchor = t.TransformPoint(anchor);
        if (!configured)
        {
            configured = true;
            if (autoConfigureConnectedAnchor) connected = connectedBody is { } c ? c.transform.InverseTransformPoint(worldAnchor) : worldAnchor;
            restRotation = Quaternion.Normalize(Quaternion.Conjugate(ConnectedRotation) * t.rotation);
        }
        var other = connectedBody is { } cb ? cb.transform.TransformPoint(connected) : connected;
        ra = worldAnchor - body.comWorld;
        rb = connectedBody is { } ob ? other - ob.comWorld : Vector3.Zero;
        pointBias = -(worldAnchor - other) * (Baumgarte / dt);
        pointMass = Invert(PointResponse(Vector3.UnitX), PointResponse(Vector3.UnitY), PointResponse(Vector3.UnitZ));
        PrepareAngular(dt);
    }

    internal void Solve(float dt)
    {
        if (body is null) return;
        var b = connectedBody;
        var rel = Simulation.PointVelocity(body, ra) - Simulation.PointVelocity(b, rb);
        var impulse = Vector3.Transform(pointBias - rel, pointMass);
        Simulation.ApplyImpulse(body, b, ra, rb, impulse);
        SolveAngular(dt);
    }

    protected virtual void PrepareAngular(float dt)
    {
    }

    protected virtual void SolveAngular(float dt)
    {
    }

    /// <summary>Change of relative velocity at the anchors for a unit impulse along e.</summary>
    Vector3 PointResponse(Vector3 e)
    {
        var a = body!;
        var r = e * a.invMass * a.linearFactor + Vector3.Cross(Vector3.Transform(Vector3.Cross(ra, e), a.invInertiaWorld) * a.angularFactor, ra);
        if (connectedBody is { } b)
            r += e * b.invMass * b.linearFactor + Vector3.Cross(Vector3.Transform(Vector3.Cross(rb, e), b.invInertiaWorld) * b.angularFactor, rb);
        return r;
    }

    /// <summary>Change of relative angular velocity for a unit angular impulse along e.</summary>
    internal Vector3 AngularResponse(Vector3 e)
    {
        var r = Vector3.Transform(e, body!.invInertiaWorld) * body.angularFactor;
        if (connectedBody is { } b) r += Vector3.Transform(e, b.invInertiaWorld) * b.angularFactor;
        return r;
    }

    internal Vector3 RelativeSpin => body!.spin - (connectedBody?.spin ?? Vector3.Zero);

    internal void ApplyAngular(Vector3 l)
    {
        var a = body!;
        a.spin += Vector3.Transform(l, a.invInertiaWorld) * a.angularFactor;
        if (connectedBody is { } b) b.spin -= Vector3.Transform(l, b.invInertiaWorld) * b.angularFactor;
    }

    /// <summary>Solves one angular row along unit u towards the target relative spin; returns the impulse applied.</summary>
    internal float SolveRow(Vector3 u, float target, ref float accumulated, float min, float max)
    {
        var k = Vector3.Dot(u, AngularResponse(u));
        if (k < 1e-9f) return 0f;
        var lambda = (target - Vector3.Dot(u, RelativeSpin)) / k;
        var next = Math.Clamp(accumulated + lambda, min, max);
        lambda = next - accumulated;
        accumulated = next;
        ApplyAngular(u * lambda);
        return lambda;
    }

    /// <summary>Inverse of the matrix whose rows are the responses to unit impulses, for use with Vector3.Transform.</summary>
    internal static Matrix4x4 Invert(Vector3 x, Vector3 y, Vector3 z)
    {
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Matrix4x4.Invert(m, out var inv) ? inv : default;
    }

    /// <summary>Twist angle in radians of a rotation about a unit axis, in (-pi, pi].</summary>
    internal static float Twist(Quaternion q, Vector3 axis)
    {
        var a = 2f * MathF.Atan2(q.X * axis.X + q.Y * axis.Y + q.Z * axis.Z, q.W);
        if (a > MathF.PI) a -= 2f * MathF.PI;
        if (a < -MathF.PI) a += 2f * MathF.PI;
        return a;
    }

    /// <summary>Two unit vectors perpendicular to a unit vector and to each other.</summary>
    internal static void Perpendiculars(Vector3 n, out Vector3 u, out Vector3 v)
    {
        u = MathF.Abs(n.X) > 0.57f ? Vector3.Normalize(new Vector3(n.Y, -n.X, 0f)) : Vector3.Normalize(new Vector3(0f, n.Z, -n.Y));
        v = Vector3.Cross(n, u);
    }
}
