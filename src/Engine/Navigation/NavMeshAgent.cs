using System.Numerics;

namespace Engine.AI;

/// <summary>
/// Walks its object over the navigation mesh to a destination: follows the path corners with acceleration, slows to
/// stop within the stopping distance, turns at the angular speed, and is kept apart from other agents.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    const float CornerReach = 0.05f;

    [NonSerialized] NavMeshPath currentPath = new();
    [NonSerialized] Vector3 simulated;
    [NonSerialized] Vector3 currentVelocity;
    [NonSerialized] Vector3 target;
    [NonSerialized] int corner;
    [NonSerialized] int span = -1;
    [NonSerialized] bool velocitySet;
    [NonSerialized] bool destinationSet;
    [NonSerialized] readonly int madeInWorld = NavigationLoop.AgentMade();

    public float speed { get; set; } = 3.5f;

    /// <summary>Degrees per second.</summary>
    public float angularSpeed { get; set; } = 120f;

    public float acceleration { get; set; } = 8f;

    public float stoppingDistance { get; set; }

    public float radius { get; set; } = 0.5f;

    public float height { get; set; } = 2f;

    /// <summary>Height of the object's origin above the surface.</summary>
    public float baseOffset { get; set; }

    public bool autoBraking { get; set; } = true;

    public int areaMask { get; set; } = NavMesh.AllAreas;

    public bool updatePosition { get; set; } = true;

    public bool updateRotation { get; set; } = true;

    public bool isStopped { get; set; }

    public bool isOnNavMesh => span >= 0 && isActiveAndEnabled;

    /// <summary>Paths are computed when asked, so none is ever pending.</summary>
    public bool pathPending => false;

    public bool hasPath => destinationSet && currentPath.points.Count > 1;

    public NavMeshPathStatus pathStatus => currentPath.status;

    public NavMeshPath path
    {
        get
        {
            var copy = new NavMeshPath { status = currentPath.status };
            copy.points.AddRange(currentPath.points);
            return copy;
        }
        set => SetPath(value);
    }

    public Vector3 destination
    {
        get => destinationSet ? target : simulated;
        set => SetDestination(value);
    }

    /// <summary>The corner being walked to.</summary>
    public Vector3 steeringTarget => hasPath ? currentPath.points[Math.Min(corner, currentPath.points.Count - 1)] : simulated;

    /// <summary>Distance left along the path; infinity while a path is not known.</summary>
    public float remainingDistance
    {
        get
        {
            if (!destinationSet) return 0f;
            if (currentPath.points.Count == 0) return float.PositiveInfinity;
            var pts = currentPath.points;
            var i = Math.Min(corner, pts.Count - 1);
            var total = Vector3.Distance(simulated, pts[i]);
            for (; i + 1 < pts.Count; i++) total += Vector3.Distance(pts[i], pts[i + 1]);
            return total;
        }
    }

    /// <summary>The velocity the agent wants along its path, before acceleration limits.</summary>
    public Vector3 desiredVelocity { get; private set; }

    /// <summary>Current velocity; setting it moves the agent at that velocity this frame.</summary>
    public Vector3 velocity
    {
        get => currentVelocity;
        set
        {
            currentVelocity = value;
            velocitySet = true;
        }
    }

    /// <summary>The simulated position (the object follows it while <see cref="updatePosition"/> is set).</summary>
    public Vector3 nextPosition
    {
        get => simulated;
        set
        {
            if (NavMesh.Current is { } mesh && NavMesh.Locate(mesh, value, areaMask, out var p, out var s))
            {
                simulated = p;
                span = s;
            }
        }
    }

    protected override void OnEnable()
    {
        NavigationLoop.Add(this);
        MapToMesh(transform.position - new Vector3(0f, baseOffset, 0f), true);
    }

    internal override void Gone() => NavigationLoop.AgentGone(madeInWorld);

    protected override void OnDisable()
    {
        NavigationLoop.Remove(this);
        span = -1;
        currentVelocity = Vector3.Zero;
    }

    /// <summary>Plans a path to the target; false when the agent is not on the mesh or no path can be made.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!isOnNavMesh)
        {
            Debug.LogError("\"SetDestination\" can only be called on an active agent that has been placed on a NavMesh.");
            return false;
        }
        if (!NavMesh.CalculatePath(simulated, target, areaMask, currentPath)) return false;
        this.target = currentPath.status == NavMeshPathStatus.PathComplete ? currentPath.points[^1] : target;
        destinationSet = true;
        corner = 1;
        return true;
    }

    public bool SetPath(NavMeshPath path)
    {
        if (!isOnNavMesh || path.status == NavMeshPathStatus.PathInvalid || path.points.Count == 0) return false;
        currentPath.points.Clear();
        currentPath.points.AddRange(path.points);
        currentPath.status = path.status;
        target = path.points[^1];
        destinationSet = true;
        corner = 1;
        return true;
    }

    public void ResetPath()
    {
        currentPath.ClearCorners();
        destinationSet = false;
        corner = 0;
    }

    /// <summary>Places the agent at the nearest mesh point to <paramref name="newPosition"/>; false when there is none near.</summary>
    public bool Warp(Vector3 newPosition)
    {
        ResetPath();
        currentVelocity = Vector3.Zero;
        return MapToMesh(newPosition, true);
    }

    /// <summary>Moves by an offset over the surface, without a path.</summary>
    public void Move(Vector3 offset)
    {
        if (NavMesh.Current is { } mesh && span >= 0) Displace(mesh, offset);
        if (updatePosition) transform.position = simulated + new Vector3(0f, baseOffset, 0f);
    }

    /// <summary>The corners still ahead.</summary>
    internal IEnumerable<Vector3> Corners => currentPath.points.Skip(Math.Min(corner, currentPath.points.Count));

    internal bool Simulating => span >= 0 && isActiveAndEnabled;

    internal void MeshChanged() => MapToMesh(span >= 0 ? simulated : transform.position - new Vector3(0f, baseOffset, 0f), false);

    bool MapToMesh(Vector3 position, bool place)
    {
        span = -1;
        if (NavMesh.Current is not { } mesh || !NavMesh.Locate(mesh, position, areaMask, out var p, out var s))
        {
            if (place) Debug.LogWarning($"NavMeshAgent on {name}: not close enough to the navigation mesh.");
            return false;
        }
        simulated = p;
        span = s;
        if (place && updatePosition) transform.position = p + new Vector3(0f, baseOffset, 0f);
        return true;
    }

    /// <summary>Works out this frame's velocity and moves the simulated position.</summary>
    internal void Step(NavMeshData mesh, float dt)
    {
        // Without updatePosition only nextPosition moves: root-motion callers place the object themselves.
        if (!Simulating || dt <= 0f) return;
        desiredVelocity = Vector3.Zero;
        if (hasPath && !isStopped && !velocitySet)
        {
            var pts = currentPath.points;
            while (corner < pts.Count - 1 && Flat(pts[corner] - simulated).Length() <= CornerReach) corner++;
            var toCorner = Flat(steeringTarget - simulated);
            var remaining = remainingDistance;
            var dist = toCorner.Length();
            var want = speed;
            if (remaining <= MathF.Max(stoppingDistance, CornerReach))
            {
                want = 0f;
                if (stoppingDistance <= 0f && corner >= pts.Count - 1) simulated = pts[^1];
            }
            else if (autoBraking && corner >= pts.Count - 1)
                want = MathF.Min(speed, MathF.Sqrt(2f * acceleration * MathF.Max(0f, remaining - stoppingDistance)));
            desiredVelocity = dist > 1e-6f ? toCorner / dist * want : Vector3.Zero;
            currentVelocity = VectorExt.MoveTowards(currentVelocity, desiredVelocity, acceleration * dt);
            // Never overshoot the corner within a frame.
            var step = currentVelocity * dt;
            if (step.Length() > dist && dist > 0f) step = Vector3.Normalize(step) * dist;
            Displace(mesh, step);
        }
        else if (velocitySet)
        {
            Displace(mesh, currentVelocity * dt);
        }
        else
        {
            currentVelocity = VectorExt.MoveTowards(currentVelocity, Vector3.Zero, acceleration * dt);
            Displace(mesh, currentVelocity * dt);
        }
        velocitySet = false;
    }

    /// <summary>Writes the simulated pose to the object.</summary>
    internal void Apply(float dt)
    {
        if (!Simulating) return;
        if (updatePosition) transform.position = simulated + new Vector3(0f, baseOffset, 0f);
        var flat = Flat(currentVelocity);
        if (updateRotation && flat.LengthSquared() > 1e-4f)
            transform.rotation = Rotation.RotateTowards(transform.rotation, Rotation.LookRotation(flat, Vector3.UnitY), angularSpeed * dt);
    }

    /// <summary>Moves the simulated position over the surface, sliding along edges it meets.</summary>
    internal void Displace(NavMeshData mesh, Vector3 offset)
    {
        if (span < 0) return;
        var from = simulated;
        var to = from + Flat(offset);
        if (mesh.Raycast(span, from, to, areaMask, out var p, out var n, out var end))
        {
            // Stop just short of the edge, then slide along it with what is left.
            var back = p + n * 0.001f;
            var rest = to - p;
            rest -= n * Vector3.Dot(rest, n);
            mesh.Raycast(end, back, back + Flat(rest), areaMask, out p, out _, out end);
        }
        simulated = p;
        span = end;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
