using Newtonsoft.Json.Linq;

namespace Engine.InputSystem;

/// <summary>
/// A collection of action maps read from an actions document: maps with their actions (name, type, expected control,
/// interactions) and bindings, each binding naming its action; composites are a binding with "isComposite" followed by
/// its parts with "isPartOfComposite" and the part's name.
/// </summary>
public sealed class InputActionAsset
{
    readonly List<InputActionMap> maps = [];
    readonly List<string> schemes = [];

    public string name { get; private set; } = string.Empty;

    public IReadOnlyList<InputActionMap> actionMaps => maps;

    public IReadOnlyList<string> controlSchemes => schemes;

    /// <summary>The binding mask callers set and read back; the actions still read every binding.</summary>
    public string? bindingMask { get; set; }

    /// <summary>The devices callers set and read back; null, the default, for every device, which the actions always read.</summary>
    public IReadOnlyList<string>? devices { get; set; }

    public bool enabled => maps.Count > 0 && maps.TrueForAll(static m => m.enabled);

    public IEnumerable<InputBinding> bindings => maps.SelectMany(static m => m.actionList).SelectMany(static a => a.bindingList);

    /// <summary>Reads an actions document; a document that is not one throws <see cref="FormatException"/> naming the fault.</summary>
    public static InputActionAsset FromJson(string json)
    {
        JObject root;
        try
        {
            root = JObject.Parse(json);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            throw new FormatException("The actions document is not JSON: " + e.Message, e);
        }
        var asset = new InputActionAsset { name = (string?)root["name"] ?? string.Empty };
        foreach (var scheme in root["controlSchemes"] as JArray ?? [])
            asset.schemes.Add((string?)scheme["name"] ?? string.Empty);
        foreach (var mapToken in Array(root, "maps", "the document"))
        {
            var mapName = Required(mapToken, "name", "a map");
            var map = new InputActionMap(mapName);
            foreach (var actionToken in Array(mapToken, "actions", "map \"" + mapName + "\""))
            {
                var actionName = Required(actionToken, "name", "an action of map \"" + mapName + "\"");
                var typeName = (string?)actionToken["type"] ?? nameof(InputActionType.Value);
                if (!Enum.TryParse<InputActionType>(typeName, out var type))
                    throw new FormatException($"Action \"{actionName}\" has the unknown type \"{typeName}\".");
                var action = map.AddAction(actionName, type);
                action.expectedControlType = (string?)actionToken["expectedControlType"] ?? string.Empty;
                action.interactions = (string?)actionToken["interactions"] ?? string.Empty;
                action.initialStateCheck = (bool?)actionToken["initialStateCheck"] ?? false;
            }
            asset.maps.Add(map);
            asset.AddBindings(map, mapToken);
        }
        return asset;
    }

    /// <summary>Adds the bindings of a document's maps to the actions of the same names here (a desktop key map, say).</summary>
    public void AddBindingsFromJson(string json)
    {
        JObject root;
        try
        {
            root = JObject.Parse(json);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            throw new FormatException("The bindings document is not JSON: " + e.Message, e);
        }
        foreach (var mapToken in Array(root, "maps", "the document"))
        {
            var mapName = Required(mapToken, "name", "a map");
            var map = FindActionMap(mapName) ?? throw new FormatException($"The bindings name the map \"{mapName}\", which the actions do not have.");
            AddBindings(map, mapToken);
        }
    }

    void AddBindings(InputActionMap map, JToken mapToken)
    {
        CompositeSyntax? composite = null;
        foreach (var binding in mapToken["bindings"] as JArray ?? [])
        {
            var path = Required(binding, "path", "a binding of map \"" + map.name + "\"");
            if ((bool?)binding["isPartOfComposite"] == true)
            {
                if (composite is not { } open)
                    throw new FormatException($"Map \"{map.name}\": the composite part \"{path}\" follows no composite.");
                open.With(Required(binding, "name", "a composite part"), path);
                continue;
            }
            var actionName = Required(binding, "action", "a binding of map \"" + map.name + "\"");
            var action = map.FindAction(actionName) ?? throw new FormatException($"Map \"{map.name}\": a binding names the missing action \"{actionName}\".");
            composite = (bool?)binding["isComposite"] == true ? action.AddCompositeBinding(path) : null;
            if (composite is null)
                action.AddBinding(path);
        }
    }

    public InputActionMap? FindActionMap(string mapName, bool throwIfNotFound = false) =>
        maps.Find(m => m.name == mapName) ?? (throwIfNotFound ? throw new ArgumentException($"The actions \"{name}\" have no map \"{mapName}\".") : null);

    /// <summary>An action by "Map/Action" or by its name in any map.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        var slash = actionNameOrId.IndexOf('/');
        var found = slash >= 0
            ? FindActionMap(actionNameOrId[..slash])?.FindAction(actionNameOrId[(slash + 1)..])
            : maps.Select(m => m.FindAction(actionNameOrId)).FirstOrDefault(static a => a is not null);
        return found ?? (throwIfNotFound ? throw new ArgumentException($"The actions \"{name}\" have no action \"{actionNameOrId}\".") : null);
    }

    /// <summary>The index, among its action's bindings, of the first binding whose path starts with the mask; -1 when none.</summary>
    public int FindBinding(string mask, out InputAction? action)
    {
        foreach (var candidate in maps.SelectMany(static m => m.actionList))
        {
            var index = candidate.bindingList.ToList().FindIndex(b => b.path.StartsWith(mask, StringComparison.Ordinal));
            if (index >= 0)
            {
                action = candidate;
                return index;
            }
        }
        action = null;
        return -1;
    }

    public void Enable() => maps.ForEach(static m => m.Enable());

    public void Disable() => maps.ForEach(static m => m.Disable());

    static JArray Array(JToken token, string key, string owner) =>
        token[key] as JArray ?? throw new FormatException($"{owner} has no \"{key}\" list.");

    static string Required(JToken token, string key, string owner) =>
        (string?)token[key] is { Length: > 0 } value ? value : throw new FormatException($"{owner} has no \"{key}\".");
}
