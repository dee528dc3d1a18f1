using System.Numerics;
using Engine.SceneManagement;

namespace Engine.AI;

/// <summary>
/// The navigation mesh of the loaded scenes and its queries. It is baked from the static solid colliders when first
/// needed after a scene loads (or on <see cref="Bake"/>); bakes are cached by content, so reloading a level reuses them.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;
    const int CacheSize = 8;

    static readonly string?[] areaNames = new string?[32];
    static readonly Dictionary<ulong, NavGrid> cache = [];
    static readonly Queue<ulong> cacheOrder = new();
    static readonly NavPathFinder finder = new();
    static NavMeshData? data;
    static bool stale = true;

    static NavMesh() => ResetAreas();

    /// <summary>Agent settings used by automatic bakes.</summary>
    public static NavMeshBuildSettings buildSettings { get; set; } = new();

    internal static int BakeCount { get; private set; }

    internal static void Install()
    {
        ListenForLoads();
        Runtime.ResetCallbacks += Reset;
        Runtime.AddStage(FrameStage.PostUpdate, StageOrder.Navigation, NavigationLoop.Update);
    }

    // The scene manager drops its listeners on reset, so this is re-added each time.
    static void ListenForLoads()
    {
        SceneManager.sceneLoaded -= SceneLoaded;
        SceneManager.sceneLoaded += SceneLoaded;
    }

    static void SceneLoaded(Scene scene, LoadSceneMode mode) => stale = true;

    static void Reset()
    {
        ListenForLoads();
        data = null;
        stale = true;
        buildSettings = new NavMeshBuildSettings();
        ResetAreas();
        NavigationLoop.Reset();
    }

    static void ResetAreas()
    {
        Array.Clear(areaNames);
        areaNames[0] = "Walkable";
        areaNames[1] = "Not Walkable";
        areaNames[2] = "Jump";
    }

    /// <summary>Index of the named area, or -1.</summary>
    public static int GetAreaFromName(string areaName) => Array.IndexOf(areaNames, areaName);

    /// <summary>Names an area index (0 to 31) so callers can find it by name.</summary>
    public static void SetAreaName(int index, string areaName)
    {
        if ((uint)index >= 32)
        {
            Debug.LogError($"NavMesh.SetAreaName: area index must be 0 to 31, not {index}.");
            return;
        }
        areaNames[index] = areaName;
    }

    /// <summary>Bakes now from the loaded scenes' static solid colliders with the given settings.</summary>
    public static void Bake(NavMeshBuildSettings settings)
    {
        buildSettings = settings;
        var tris = SceneGeometry.Collect();
        var key = SceneGeometry.Key(tris, settings);
        if (!cache.TryGetValue(key, out var grid))
        {
            grid = NavGridBuilder.Build(tris, settings);
            BakeCount++;
            cache[key] = grid;
            cacheOrder.Enqueue(key);
            while (cacheOrder.Count > CacheSize) cache.Remove(cacheOrder.Dequeue());
        }
        data = new NavMeshData(grid);
        stale = false;
        NavigationLoop.MeshChanged(data);
    }

    public static void Bake() => Bake(buildSettings);

    public static void RemoveAllNavMeshData()
    {
        data = null;
        stale = false;
        NavigationLoop.MeshChanged(null);
    }

    /// <summary>The mesh as it is, without baking a stale one.</summary>
    internal static NavMeshData? Loaded => data;

    internal static NavMeshData? Current
    {
        get
        {
            if (stale) Bake(buildSettings);
            return data;
        }
    }

    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = new NavMeshHit { position = new Vector3(float.PositiveInfinity), distance = float.PositiveInfinity };
        if (Current is not { } mesh || !(maxDistance >= 0f) || !mesh.Sample(sourcePosition, maxDistance, areaMask, out var p, out var span)) return false;
        hit = new NavMeshHit { position = p, distance = Vector3.Distance(p, sourcePosition), mask = 1 << mesh.Grid.Area[span], hit = true, normal = Vector3.UnitY };
        return true;
    }

    /// <summary>Traces a straight line over the surface from source towards target; true when an edge stops it.</summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        hit = default;
        if (Current is not { } mesh || !Locate(mesh, sourcePosition, areaMask, out var start, out var span))
        {
            hit = new NavMeshHit { position = sourcePosition, hit = true };
            return true;
        }
        var blocked = mesh.Raycast(span, start, targetPosition, areaMask, out var p, out var n, out var end);
        hit = new NavMeshHit { position = p, normal = blocked ? n : Vector3.Zero, distance = Vector3.Distance(start, p), mask = 1 << mesh.Grid.Area[end], hit = blocked };
        return blocked;
    }

    /// <summary>Fills the path between two points; false when no path could be made (the path is then invalid).</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        path.ClearCorners();
        if (Current is not { } mesh || !Locate(mesh, sourcePosition, areaMask, out var start, out var startSpan)) return false;
        var endSpan = Locate(mesh, targetPosition, areaMask, out var end, out var es) ? es : -1;
        if (endSpan < 0) end = targetPosition;
        var reached = finder.FindPath(mesh, startSpan, start, end, endSpan, areaMask, path.points);
        path.status = reached ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    /// <summary>Maps a point onto the mesh: the nearest open cell within the agent's reach (a cell or two sideways, its height up and down).</summary>
    internal static bool Locate(NavMeshData mesh, Vector3 p, int areaMask, out Vector3 onMesh, out int span)
    {
        var s = mesh.Grid.Settings;
        return mesh.Sample(p, MathF.Max(s.agentHeight, mesh.Grid.CellSize * 2f), areaMask, out onMesh, out span);
    }

    public static NavMeshTriangulation CalculateTriangulation()
    {
        if (Current is not { } mesh) return new NavMeshTriangulation();
        var regions = mesh.Regions;
        var vertices = new Vector3[regions.Length * 4];
        var indices = new int[regions.Length * 6];
        var areas = new int[regions.Length * 2];
        for (var i = 0; i < regions.Length; i++)
        {
            var r = regions[i];
            vertices[i * 4] = new Vector3(r.MinX, r.HeightAt(r.MinX, r.MinZ), r.MinZ);
            vertices[i * 4 + 1] = new Vector3(r.MinX, r.HeightAt(r.MinX, r.MaxZ), r.MaxZ);
            vertices[i * 4 + 2] = new Vector3(r.MaxX, r.HeightAt(r.MaxX, r.MaxZ), r.MaxZ);
            vertices[i * 4 + 3] = new Vector3(r.MaxX, r.HeightAt(r.MaxX, r.MinZ), r.MinZ);
            int[] quad = [0, 1, 2, 0, 2, 3];
            for (var k = 0; k < 6; k++) indices[i * 6 + k] = i * 4 + quad[k];
            areas[i * 2] = areas[i * 2 + 1] = r.Area;
        }
        return new NavMeshTriangulation { vertices = vertices, indices = indices, areas = areas };
    }
}
