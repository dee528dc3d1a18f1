using Engine.AI;
using Engine.Rendering;
using Engine.SceneManagement.Documents;
using Newtonsoft.Json.Linq;

/// <summary>
/// A scene document built headless for the level-authoring operations: only its colliders and the named components, so no
/// mission set-up runs, each built object paired with the document item it came from, and the walkable floor of its
/// navigation mesh as a collider on the floor layer.
/// </summary>
public sealed class SceneAuthoringWorld
{
    public const int FloorLayer = 11;
    const string FloorName = "InfluenceMapMesh";
    static readonly HashSet<string> Colliders = ["BoxCollider", "SphereCollider", "CapsuleCollider", "MeshCollider"];

    readonly Dictionary<GameObject, JObject> items = [];

    SceneAuthoringWorld(JObject document) => Document = document;

    /// <summary>The whole document as read; the operations write their results into it.</summary>
    public JObject Document { get; }

    public List<GameObject> Roots { get; } = [];

    /// <summary>Builds the document keeping colliders and <paramref name="components"/>; the caller has reset the engine.</summary>
    public static SceneAuthoringWorld Build(JObject document, string where, IReadOnlySet<string> components)
    {
        var world = new SceneAuthoringWorld(document);
        var filtered = (JObject)document.DeepClone();
        foreach (var item in Items(filtered["objects"]))
        {
            if (item["components"] is JArray list)
            {
                foreach (var component in list.ToList())
                {
                    var type = (string?)component["type"] ?? "";
                    if (!Colliders.Contains(type) && !components.Contains(type))
                        component.Remove();
                }
            }
        }
        world.Roots.AddRange(SceneDocumentReader.Build(filtered, where));
        var originals = document["objects"] as JArray ?? [];
        for (var i = 0; i < world.Roots.Count && i < originals.Count; i++)
            world.Pair(world.Roots[i], (JObject)originals[i]);
        return world;
    }

    /// <summary>The document item an object of the world came from.</summary>
    public JObject ItemOf(GameObject go) => items[go];

    /// <summary>
    /// Bakes the navigation mesh with the document's settings and lays its surface out as a mesh collider on the floor
    /// layer, at the world origin: the rays of the authoring operations find walkable ground there and nowhere else.
    /// </summary>
    public GameObject BuildWalkableFloor()
    {
        BakeNavigation();
        var floor = new GameObject(FloorName) { layer = FloorLayer };
        floor.AddComponent<MeshCollider>().sharedMesh = WalkableMesh();
        return floor;
    }

    /// <summary>The baked navigation mesh's surface as a mesh, its coordinates kept within ±100 km.</summary>
    public static Mesh WalkableMesh()
    {
        var triangulation = NavMesh.CalculateTriangulation();
        var vertices = triangulation.vertices.Select(v => Vector3.Clamp(v, new Vector3(-100000f), new Vector3(100000f))).ToArray();
        var mesh = new Mesh { vertices = vertices, triangles = triangulation.indices };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Bakes the navigation mesh with the document's own settings.</summary>
    public static void BakeNavigation()
    {
        var bake = GameObject.FindObjectOfType<SceneNavMeshBake>();
        NavMesh.Bake(bake.Exists() ? bake.Settings : NavMesh.buildSettings);
    }

    /// <summary>The path a document reference names an object by: its ancestors' names and its own, joined by "/".</summary>
    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t.Exists(); t = t.parent)
            names.Insert(0, t.gameObject.name);
        return string.Join("/", names);
    }

    /// <summary>Writes a vector as the documents hold it, rounded to 0.1 mm so a re-run leaves the file as it was.</summary>
    public static JArray Vector(Vector3 v) => [Round(v.X), Round(v.Y), Round(v.Z)];

    static double Round(float value) => Math.Round(value, 4) is var r && r == 0 ? 0 : r;

    static IEnumerable<JObject> Items(JToken? list)
    {
        foreach (var item in (list as JArray ?? []).OfType<JObject>())
        {
            yield return item;
            foreach (var child in Items(item["children"]))
                yield return child;
        }
    }

    void Pair(GameObject go, JObject item)
    {
        items[go] = item;
        var children = item["children"] as JArray ?? [];
        for (var i = 0; i < go.transform.childCount && i < children.Count; i++)
            Pair(go.transform.GetChild(i).gameObject, (JObject)children[i]);
    }
}
