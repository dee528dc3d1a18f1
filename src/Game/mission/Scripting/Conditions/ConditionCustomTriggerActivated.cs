/*
 * Ties a condition to a trigger volume that is either found in the scene by name or built from a
 * template with box colliders. Reading the keys resolves the volume and records its name and
 * placement, and its collider boxes when it has to be built. Each check then copies the volume's
 * TriggerEntered into the condition. The recorded values let a vanished volume be built again
 * where _isLoaded permits it, and a subclass that overrides Rotated has its rotation restored as
 * well.
 */
using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// Holds while a player is inside the trigger volume named by "AreaName". A volume the scene lacks is created from
/// the document's placement and colliders, and may be created again when it has gone.
/// </summary>
public class ConditionCustomTriggerActivated : NamedObjectCondition
{
    const string Template = "ActionManagerObjects/CustomTrigger";

    public GameObject? CustomTrigger;
    string _trigName = string.Empty;
    Vector3 _trigPos;
    Vector3 _trigScale;
    Vector3 _trigRotation;
    /// <summary>
    /// Boxes for Create, paired by index with the sizes below; both lists stay null while the
    /// volume was found in the scene and never had to be built.
    /// </summary>
    List<Vector3>? _colliderCenters;
    List<Vector3>? _colliderSizes;
    /// <summary>
    /// Permits building a vanished volume again: set for a condition read as part of a group and
    /// for the rotated kind, clear for a plain one read directly for a trigger.
    /// </summary>
    protected bool _isLoaded;

    /// <summary>The rotated kind keeps the volume's rotation when it re-creates it.</summary>
    protected virtual bool Rotated => false;

    public override void ParseFromJSON(CustomEventTrigger triggerArg, BackendService.Data dataArg)
    {
        base.ParseFromJSON(triggerArg, dataArg);
        _isLoaded = Rotated;
        KeepForDestroy();
    }

    public override void ParseFromJSON(MissionConditionGroup groupArg, List<int> groupIndexArg, BackendService.Data dataArg)
    {
        base.ParseFromJSON(groupArg, groupIndexArg, dataArg);
        _isLoaded = true;
        KeepForDestroy();
    }

    // Found or created, the volume goes with the mission's created objects.
    void KeepForDestroy()
    {
        if (CustomTrigger.Exists())
            MissionManager.ObjectsToDestroy.Add(CustomTrigger);
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        var where = GetType().Name;
        var name = dataArg.GetString("AreaName") ?? string.Empty;
        CustomTrigger = FindActive(name);
        // The placement and collider keys are required only when the scene has no such volume; a
        // found one is taken as it stands.
        if (!CustomTrigger.Exists())
        {
            var position = MissionDocumentReader.RequiredVector(dataArg, "Pos", where);
            var rotation = MissionDocumentReader.RequiredVector(dataArg, "Rot", where);
            var scale = MissionDocumentReader.RequiredVector(dataArg, "Scale", where);
            var colliders = MissionDocumentReader.RequiredObjects(dataArg, "Colliders", where);
            _colliderCenters = [];
            _colliderSizes = [];
            foreach (var collider in colliders)
            {
                _colliderCenters.Add(MissionDocumentReader.RequiredVector(collider, "Center", where));
                _colliderSizes.Add(MissionDocumentReader.RequiredVector(collider, "Size", where));
            }
            CustomTrigger = Create(name, position, scale, rotation);
        }
        _trigName = name;
        // The record is taken from the object itself, found or created, so that a later
        // re-creation starts from its actual transform and not from the document's numbers.
        if (CustomTrigger.Exists())
        {
            _trigPos = CustomTrigger.transform.position;
            _trigScale = CustomTrigger.transform.localScale;
            _trigRotation = CustomTrigger.transform.eulerAngles;
        }
        return true;
    }

    GameObject? Create(string name, Vector3 position, Vector3 scale, Vector3 localEuler)
    {
        var volume = MissionManager.InstantiateObject(Template, name, position, scale);
        if (volume is null)
            return null;
        volume.transform.localEulerAngles = localEuler;
        if (_colliderCenters is { Count: > 0 } && _colliderSizes is not null)
        {
            for (var i = 0; i < _colliderSizes.Count && i < _colliderCenters.Count; i++)
                AddBox(volume, _colliderCenters[i], _colliderSizes[i]);
        }
        else
        {
            var box = volume.AddComponent<BoxCollider>();
            box.isTrigger = true;
            _colliderCenters ??= [];
            _colliderSizes ??= [];
            // The default box is recorded, so a later re-creation takes the branch above and gets
            // the same centre and size.
            if (_colliderCenters.Count == 0)
            {
                _colliderCenters.Add(box.center);
                _colliderSizes.Add(box.size);
            }
        }
        return volume;
    }

    static void AddBox(GameObject volume, Vector3 center, Vector3 size)
    {
        var box = volume.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        box.isTrigger = true;
    }

    public override void UpdateCondition() => IsActivated();

    /// <summary>Follows the volume: true while a player is inside, false once the last one has left.</summary>
    public void IsActivated()
    {
        if (!CustomTrigger.Exists())
        {
            // The condition keeps its last value on this path, and a volume built now is first
            // asked on the next check.
            if (_isLoaded)
                CustomTrigger = Create(_trigName, _trigPos, _trigScale, Rotated ? _trigRotation : Vector3.Zero);
            return;
        }
        // A volume that is switched off freezes the condition at its last value, true or false.
        if (!CustomTrigger.activeSelf)
            return;
        var volume = CustomTrigger.GetComponentInChildren<CustomTrigger>(true);
        _conditionFullfilled = volume.Exists() && volume.TriggerEntered;
    }

    protected override (string, Vector3, Vector3, Vector3) GroupRecord() => (_trigName, _trigPos, _trigScale, Rotated ? _trigRotation : Vector3.Zero);

    public override bool FindObjectsOnLoad(int waveArg, int groupArg, int nameIndexArg)
    {
        var name = GroupName(waveArg, groupArg, nameIndexArg);
        CustomTrigger = FindActive(name);
        // The group's position and scale lists, and for the rotated kind its rotations, are read
        // at the name's own index, so each needs an entry there.
        if (!CustomTrigger.Exists() && _isLoaded && name is not null && Group(waveArg, groupArg) is { } group)
        {
            CustomTrigger = Create(name, group.AllObjectPositions[nameIndexArg], group.AllObjectScales[nameIndexArg],
                Rotated ? group.AllObjectRotations[nameIndexArg] : Vector3.Zero);
        }
        // Cleared so that the next check decides from the volume now in place.
        _conditionFullfilled = false;
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        WritePlacement(itemArg, CustomTrigger, _trigName, _trigPos, _trigRotation, _trigScale);
        // Written from the live colliders, inactive ones included, and not from the recorded
        // lists; without a volume the list is empty.
        itemArg["Colliders"] = !CustomTrigger.Exists() ? []
            : CustomTrigger.GetComponentsInChildren<BoxCollider>(true)
                .Select(box => new JsonObject { ["Center"] = Json(box.center), ["Size"] = Json(box.size) }).ToList();
    }
}
