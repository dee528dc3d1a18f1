using System.Numerics;

namespace Engine.AI;

/// <summary>Runs after Update each frame: re-cuts the mesh for moved carving obstacles, moves the agents, then keeps them apart.</summary>
internal static class NavigationLoop
{
    static readonly List<NavMeshAgent> agents = [];
    static readonly List<NavMeshObstacle> obstacles = [];
    static bool carveDirty;
    static bool[] blocked = [];
    static Body[] bodies = [];
    static readonly MadeCount agentsMade = new();

    // What the pair test reads of an agent, taken once a frame and again after each push it gets, as a push moves it
    // and may take it off the mesh.
    readonly struct Body(NavMeshAgent agent)
    {
        public readonly Vector3 position = agent.nextPosition;
        public readonly float height = agent.height;
        public readonly float radius = agent.radius;
        public readonly bool simulating = agent.Simulating;
    }

    public static IReadOnlyList<NavMeshAgent> Agents => agents;

    public static void Reset()
    {
        agents.Clear();
        obstacles.Clear();
        carveDirty = false;
        agentsMade.Reset();
    }

    /// <summary>
    /// Makes room for one more agent as it is made: pooled enemies are made at load and switched on mid-fight, and
    /// the agent list and the pair test's bodies would otherwise grow while they come in. Returns the world it counts in.
    /// </summary>
    internal static int AgentMade()
    {
        var world = agentsMade.Made();
        agents.EnsureCapacity(agentsMade.count);
        if (bodies.Length < agents.Capacity) bodies = new Body[agents.Capacity];
        return world;
    }

    internal static void AgentGone(int madeInWorld) => agentsMade.Gone(madeInWorld);

    public static void Add(NavMeshAgent a)
    {
        if (!agents.Contains(a)) agents.Add(a);
    }

    public static void Remove(NavMeshAgent a) => agents.Remove(a);

    public static void Add(NavMeshObstacle o)
    {
        obstacles.Add(o);
        if (o.carving) carveDirty = true;
    }

    public static void Remove(NavMeshObstacle o)
    {
        if (obstacles.Remove(o) && o.carved) carveDirty = true;
        o.carved = false;
    }

    /// <summary>A new mesh: cut the carving obstacles into it at once, then re-place the agents.</summary>
    public static void MeshChanged(NavMeshData? mesh)
    {
        carveDirty = obstacles.Count > 0;
        if (mesh is not null) Carve(mesh);
        foreach (var a in agents) a.MeshChanged();
    }

    public static void Update()
    {
        if (agents.Count == 0 && obstacles.Count == 0 && !carveDirty) return;
        if (NavMesh.Current is not { } mesh) return;
        Carve(mesh);
        var dt = Time.deltaTime;
        foreach (var a in agents) a.Step(mesh, dt);
        Separate(mesh);
        foreach (var a in agents) a.Apply(dt);
    }

    static void Carve(NavMeshData mesh)
    {
        foreach (var o in obstacles)
        {
            if (o.carving != o.carved) carveDirty = true;
            else if (o.carving && (Vector3.Distance(o.transform.position, o.carvedAt) > o.carvingMoveThreshold || Quaternion.Dot(o.transform.rotation, o.carvedRotation) < 0.9999f))
                carveDirty = true;
        }
        if (!carveDirty) return;
        carveDirty = false;
        var grid = mesh.Grid;
        if (blocked.Length != grid.SpanCount) blocked = new bool[grid.SpanCount];
        else Array.Clear(blocked);
        var margin = grid.Settings.agentRadius;
        foreach (var o in obstacles)
        {
            o.carved = o.carving;
            if (!o.carving) continue;
            o.carvedAt = o.transform.position;
            o.carvedRotation = o.transform.rotation;
            Block(grid, o, margin);
        }
        mesh.Rebuild(blocked);
        foreach (var a in agents) a.MeshChanged();
    }

    // Only the columns under the obstacle's bounding sphere are tested: a car crossing a large level re-cuts often.
    static void Block(NavGrid grid, NavMeshObstacle o, float margin)
    {
        var (centre, reach) = o.CoverBounds(margin);
        var x0 = Math.Max(0, (int)MathF.Floor((centre.X - reach - grid.Origin.X) / grid.CellSize));
        var x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((centre.X + reach - grid.Origin.X) / grid.CellSize));
        var z0 = Math.Max(0, (int)MathF.Floor((centre.Z - reach - grid.Origin.Z) / grid.CellSize));
        var z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((centre.Z + reach - grid.Origin.Z) / grid.CellSize));
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                var column = x + z * grid.Width;
                for (var s = grid.ColumnStart[column]; s < grid.ColumnStart[column + 1]; s++)
                    if (o.Covers(grid.CellCenter(s), margin)) blocked[s] = true;
            }
    }

    /// <summary>Pushes overlapping agents apart (half each) and out of non-carving obstacles, staying on the mesh.</summary>
    static void Separate(NavMeshData mesh)
    {
        foreach (var o in obstacles)
        {
            if (o.carving) continue;
            var c = o.transform.TransformPoint(o.center);
            foreach (var a in agents)
            {
                if (!a.Simulating) continue;
                var d = a.nextPosition - c;
                if (MathF.Abs(d.Y) > a.height + o.height) continue;
                d.Y = 0f;
                var min = o.Reach + a.radius;
                var dist = d.Length();
                if (dist >= min || dist < 1e-5f) continue;
                a.Displace(mesh, d / dist * (min - dist));
            }
        }
        if (bodies.Length < agents.Count) bodies = new Body[agents.Capacity];
        var all = bodies.AsSpan(0, agents.Count);
        for (var i = 0; i < all.Length; i++) all[i] = new Body(agents[i]);
        for (var i = 0; i < all.Length; i++)
        {
            if (!all[i].simulating) continue;
            for (var j = i + 1; j < all.Length; j++)
            {
                ref readonly var a = ref all[i];
                ref readonly var b = ref all[j];
                if (!b.simulating) continue;
                var d = b.position - a.position;
                var min = a.radius + b.radius;
                // The flat distance is never shorter than either of its sides: most pairs stop here, before the root.
                if (MathF.Abs(d.X) >= min || MathF.Abs(d.Z) >= min || MathF.Abs(d.Y) > MathF.Max(a.height, b.height)) continue;
                d.Y = 0f;
                var dist = d.Length();
                if (dist >= min) continue;
                var dir = dist > 1e-5f ? d / dist : new Vector3(1f, 0f, 0f);
                var push = (min - dist) * 0.5f;
                agents[i].Displace(mesh, -dir * push);
                agents[j].Displace(mesh, dir * push);
                all[i] = new Body(agents[i]);
                all[j] = new Body(agents[j]);
            }
        }
    }
}
