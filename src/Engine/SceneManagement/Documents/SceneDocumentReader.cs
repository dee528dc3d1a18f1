using System.Numerics;
using System.Reflection;
using Engine.AI;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.SceneManagement.Documents;

/// <summary>
/// Builds objects from a scene document (JSON):
/// <code>
/// { "tags": ["Extra"], "layers": {"23": "Player"},
///   "navigation": {"agentRadius": 0.4, "agentHeight": 1.8, "agentClimb": 0.4, "agentSlope": 45, "voxelSize": 0, "areas": {"3": "PvP Walkable"}},
///   "renderSettings": {"fog": true, "fogMode": "Linear", "fogColor": [r,g,b,a], "fogStartDistance": 30, "fogEndDistance": 150},
///   "objects": [ { "name": "Floor", "tag": "Untagged", "layer": 0 or "Player", "active": true,
///                  "transform": {"position": [x,y,z], "rotation": [euler degrees], "scale": [x,y,z]},
///                  "components": [ {"type": "BoxCollider", "enabled": true, "fields": {"size": [40, 0.2, 40]}} ],
///                  "children": [ ...objects... ] },
///                { "template": "Enemies/Character_Swat_Heavy", "name": "Guard 1", "transform": {...},
///                  "components": [ ...overrides... ], "children": [ ...overrides or added objects... ] } ] }
/// </code>
/// An entry naming a template (a name <see cref="Resources.Load{T}"/> finds) places a copy of it where the entry
/// stands; its keys then override the copy: its name, tag, layer, active state and transform, the fields of the
/// components listed (added when the copy lacks them), and children, where an entry whose name matches a child of the
/// copy overrides that child and any other adds one.
/// Component types are looked up in <see cref="SceneComponentTypes"/>; fields are set by <see cref="SceneFieldWriter"/>
/// once every object exists, so references may point forward. An entry that cannot be read is logged with its place
/// and skipped; the rest of the scene is built.
/// </summary>
public static class SceneDocumentReader
{
    static readonly HashSet<string> ObjectKeys = ["name", "template", "tag", "layer", "active", "transform", "components", "children"];

    /// <summary>Reads the document at <paramref name="path"/> into the scene being built; false, logged, when it cannot be read at all.</summary>
    public static bool Load(string path)
    {
        JObject document;
        try
        {
            document = DocumentReadAhead.Take<JObject>(path) ?? JObject.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Scene document {path} could not be read: {e.Message}");
            return false;
        }
        Build(document, Path.GetFileName(path));
        return true;
    }

    /// <summary>Builds the document's objects (in the scene being built, else the active scene).</summary>
    public static List<GameObject> Build(JObject document, string where)
    {
        foreach (var tag in document["tags"] as JArray ?? [])
            Tags.Add((string?)tag ?? string.Empty);
        if (document["layers"] is JObject layers)
        {
            foreach (var (number, layerName) in layers)
            {
                if (int.TryParse(number, out var layer) && layerName?.Type == JTokenType.String)
                    LayerMask.SetLayerName(layer, (string)layerName!);
                else
                    Debug.LogError($"Scene document {where}: layers.{number} must map a layer number to a name.");
            }
        }
        var build = new DocumentBuild();
        var roots = new List<GameObject>();
        var objects = document["objects"] as JArray ?? [];
        for (var i = 0; i < objects.Count; i++)
        {
            if (build.Object(objects[i], null, $"{where}: objects[{i}]") is { } root)
                roots.Add(root);
        }
        if (document["navigation"] is JObject navigation)
            AddNavigation(navigation, $"{where}: navigation");
        if (document["renderSettings"] is JObject renderSettings)
            ApplyRenderSettings(renderSettings, $"{where}: renderSettings");
        build.SetFields();
        // Hidden graphics are sized now, while the scene loads, rather than when first shown.
        foreach (var root in roots)
            foreach (var graphic in root.GetComponentsInChildren<UI.Graphic>(true))
                graphic.ReserveMesh();
        return roots;
    }

    /// <summary>A template (kept outside every scene) from one object of the document format.</summary>
    public static GameObject ReadTemplate(JObject item, string where) =>
        SceneManager.BuildTemplate(() =>
        {
            var build = new DocumentBuild();
            var template = build.Object(item, null, where) ?? throw new SceneDocumentException($"{where}: the template could not be built.");
            build.SetFields();
            return template;
        });

    /// <summary>The scene's fog and the like: each key names a settable property of <see cref="Rendering.RenderSettings"/>;
    /// a bad one is logged and left as it was.</summary>
    static void ApplyRenderSettings(JObject settings, string where)
    {
        foreach (var (name, value) in settings)
        {
            try
            {
                var property = typeof(Rendering.RenderSettings).GetProperty(name, BindingFlags.Public | BindingFlags.Static)
                    ?? throw new SceneDocumentException($"{where}: there is no render setting \"{name}\".");
                property.SetValue(null, SceneFieldWriter.ReadValue(property.PropertyType, value!, $"{where}.{name}"));
            }
            catch (SceneDocumentException e)
            {
                Debug.LogError("Scene document " + e.Message);
            }
        }
    }

    static void AddNavigation(JObject navigation, string where)
    {
        if (navigation["areas"] is JObject areas)
        {
            navigation = (JObject)navigation.DeepClone();
            navigation.Remove("areas");
            foreach (var (index, name) in areas)
            {
                if (int.TryParse(index, out var area) && name?.Type == JTokenType.String)
                    NavMesh.SetAreaName(area, (string)name!);
                else
                    Debug.LogError($"{where}: area \"{index}\" needs a number and a name; skipped.");
            }
        }
        var settings = new NavMeshBuildSettings();
        object boxed = settings;
        new SceneFieldWriter(_ => null).Write(boxed, navigation, where);
        new GameObject("NavMeshSettings").AddComponent<SceneNavMeshBake>().Settings = (NavMeshBuildSettings)boxed;
    }

    sealed class DocumentBuild
    {
        readonly Dictionary<string, GameObject> byPath = new(StringComparer.Ordinal);
        readonly Dictionary<GameObject, string> pathOf = [];
        /// <summary>Objects an entry has been applied to, so two entries of one name make two objects.</summary>
        readonly HashSet<GameObject> listed = [];
        readonly List<(Component Component, JObject Fields, string Where)> pending = [];

        public GameObject? Object(JToken token, GameObject? parent, string at)
        {
            if (token is not JObject item)
            {
                Debug.LogError($"Scene document {at}: an object must be a JSON object.");
                return null;
            }
            if (item.ContainsKey("template"))
                return Placed(item, parent, at);
            if (item["name"] is not JValue { Type: JTokenType.String } nameToken)
            {
                Debug.LogError($"Scene document {at}: an object must have a \"name\" or a \"template\".");
                return null;
            }
            var go = new GameObject((string)nameToken!);
            if (parent is not null)
                go.transform.SetParent(parent.transform, false);
            Fill(go, item, at);
            return go;
        }

        /// <summary>A copy of the named template where the entry stands, with the entry's overrides.</summary>
        GameObject? Placed(JObject item, GameObject? parent, string at)
        {
            if (item["template"] is not JValue { Type: JTokenType.String } templateToken)
            {
                Debug.LogError($"Scene document {at}: \"template\" must be a template name.");
                return null;
            }
            var templateName = (string)templateToken!;
            if (Resources.Load<GameObject>(templateName) is not { } template)
            {
                Debug.LogError($"Scene document {at}: there is no template \"{templateName}\"; the entry is skipped.");
                return null;
            }
            if (item["name"] is { } nameToken && nameToken.Type != JTokenType.String)
            {
                Debug.LogError($"Scene document {at}: \"name\" must be a string.");
                return null;
            }
            var go = GameObject.Instantiate(template, parent?.transform, false);
            go.name = (string?)item["name"] ?? template.name;
            Fill(go, item, at);
            return go;
        }

        /// <summary>Applies an entry's keys to its object, registers the object and what the entry did not list
        /// (a template copy's own children) by path, and reads its components and children.</summary>
        void Fill(GameObject go, JObject item, string at)
        {
            var path = PathFor(go);
            at = $"{at} \"{path}\"";
            foreach (var (key, _) in item)
            {
                if (!ObjectKeys.Contains(key))
                    Debug.LogError($"Scene document {at}: unknown key \"{key}\".");
            }
            Register(go, path, at);
            Settings(go, item, at);
            var components = item["components"] as JArray ?? [];
            var entriesOfType = new Dictionary<Type, int>();
            for (var i = 0; i < components.Count; i++)
                Component(go, components[i], entriesOfType, $"{at}.components[{i}]");
            var children = item["children"] as JArray ?? [];
            for (var i = 0; i < children.Count; i++)
                Child(go, children[i], $"{at}.children[{i}]");
            if (item["active"] is JValue { Type: JTokenType.Boolean } active)
                go.SetActive((bool)active);
        }

        /// <summary>An entry without a template whose name matches a child the object already has (from its
        /// template) overrides that child; any other entry adds one.</summary>
        void Child(GameObject parent, JToken token, string at)
        {
            if (token is JObject item && !item.ContainsKey("template") && item["name"] is JValue { Type: JTokenType.String } name
                && parent.transform.Find((string)name!) is { } existing && !listed.Contains(existing.gameObject))
            {
                Fill(existing.gameObject, item, at);
                return;
            }
            Object(token, parent, at);
        }

        string PathFor(GameObject go) => go.transform.parent is { } parent ? PathOf(parent.gameObject) + "/" + go.name : go.name;

        void Register(GameObject go, string path, string at)
        {
            listed.Add(go);
            if (byPath.TryGetValue(path, out var known) && known != go)
                Debug.LogError($"Scene document {at}: another object has the same path; references find the first.");
            else
                byPath[path] = go;
            pathOf[go] = path;
            // A template copy's own descendants can be referenced by path too; entries that name them override them.
            foreach (Transform child in go.transform)
                if (!pathOf.ContainsKey(child.gameObject))
                    RegisterCopied(child.gameObject, path + "/" + child.name);
        }

        void RegisterCopied(GameObject go, string path)
        {
            byPath.TryAdd(path, go);
            pathOf[go] = path;
            foreach (Transform child in go.transform)
                RegisterCopied(child.gameObject, path + "/" + child.name);
        }

        public void SetFields()
        {
            var resolving = new SceneFieldWriter(path => byPath.GetValueOrDefault(path));
            foreach (var (component, fields, at) in pending)
                resolving.Write(component, fields, at);
        }

        string PathOf(GameObject go) => pathOf[go];

        void Settings(GameObject go, JObject item, string at)
        {
            try
            {
                if (item["tag"] is { } tag)
                    go.tag = SceneFieldWriter.ReadValue<string>(tag, at + ".tag");
                if (item["layer"] is { } layer)
                    go.layer = layer.Type == JTokenType.String ? Layer((string)layer!, at) : SceneFieldWriter.ReadValue<int>(layer, at + ".layer");
                if (item["transform"] is JObject placement)
                    Place(go.transform, placement, at + ".transform");
            }
            catch (Exception e) when (e is SceneDocumentException or ArgumentException)
            {
                Debug.LogError($"Scene document {e.Message}");
            }
        }

        static int Layer(string name, string at)
        {
            var layer = LayerMask.NameToLayer(name);
            return layer >= 0 ? layer : throw new SceneDocumentException($"{at}.layer: there is no layer named \"{name}\".");
        }

        static void Place(Transform transform, JObject placement, string at)
        {
            foreach (var (key, value) in placement)
            {
                switch (key)
                {
                    case "position":
                        transform.localPosition = SceneFieldWriter.ReadValue<Vector3>(value!, $"{at}.position");
                        break;
                    case "rotation":
                        transform.localEulerAngles = SceneFieldWriter.ReadValue<Vector3>(value!, $"{at}.rotation");
                        break;
                    case "scale":
                        transform.localScale = SceneFieldWriter.ReadValue<Vector3>(value!, $"{at}.scale");
                        break;
                    default:
                        throw new SceneDocumentException($"{at}: unknown key \"{key}\" (position, rotation, scale).");
                }
            }
        }

        void Component(GameObject go, JToken token, Dictionary<Type, int> entriesOfType, string at)
        {
            if (token is not JObject item || item["type"] is not JValue { Type: JTokenType.String } typeToken)
            {
                Debug.LogError($"Scene document {at}: a component must be a JSON object with a \"type\".");
                return;
            }
            var typeName = (string)typeToken!;
            var type = SceneComponentTypes.Find(typeName);
            if (type is null)
            {
                Debug.LogError($"Scene document {at}: the component type \"{typeName}\" is not registered.");
                return;
            }
            // The n-th entry of a type sets the object's n-th component of that type (a template's own come first) and
            // adds one when the object has fewer, so an object can carry several of a kind.
            var index = entriesOfType.GetValueOrDefault(type);
            entriesOfType[type] = index + 1;
            var ofType = go.GetComponents<Component>().Where(type.IsInstanceOfType).ToList();
            var component = index < ofType.Count ? ofType[index] : go.AddComponent(type);
            if (item["enabled"] is JValue { Type: JTokenType.Boolean } enabled && component is Behaviour behaviour)
                behaviour.enabled = (bool)enabled;
            if (item["fields"] is JObject fields)
                pending.Add((component, fields, $"{at} {typeName}.fields"));
        }
    }
}
