using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// Holds for good once a character has stood inside the box area named by "AreaName"; an area the scene lacks is
/// created from the document's placement.
/// </summary>
public abstract class AreaCondition : NamedObjectCondition
{
    const string Template = "ActionManagerObjects/CustomArea";

    public GameObject? Area;
    BoxCollider? _collider;
    string _name = string.Empty;
    Vector3 _pos;
    Vector3 _rot;
    Vector3 _scale;

    public override void UpdateCondition() => IsInArea();

    public void IsInArea()
    {
        if (!Area.Exists())
            return;
        if (!_collider.Exists())
            _collider = Area.GetComponent<BoxCollider>();
        if (_collider.Exists() && AnyInside(_collider))
            _conditionFullfilled = true;
    }

    /// <summary>Whether a character this condition watches stands inside the box; asked every frame, so it allocates nothing.</summary>
    protected abstract bool AnyInside(BoxCollider box);

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        var where = GetType().Name;
        _name = dataArg.GetString("AreaName") ?? string.Empty;
        _pos = MissionDocumentReader.RequiredVector(dataArg, "Pos", where);
        _rot = MissionDocumentReader.RequiredVector(dataArg, "Rot", where);
        _scale = MissionDocumentReader.RequiredVector(dataArg, "Scale", where);
        Area = FindActive(_name);
        if (!Area.Exists())
        {
            Area = MissionManager.InstantiateObject(Template, _name, _pos, _scale);
            if (Area.Exists())
                Area.transform.eulerAngles = _rot;
        }
        return true;
    }

    protected override (string, Vector3, Vector3, Vector3) GroupRecord() => (_name, _pos, _scale, _rot);

    public override bool FindObjectsOnLoad(int waveArg, int groupArg, int nameIndexArg)
    {
        var name = GroupName(waveArg, groupArg, nameIndexArg);
        Area = FindActive(name);
        if (!Area.Exists() && name is not null && Group(waveArg, groupArg) is { } group)
            Area = MissionManager.InstantiateObject(Template, name, group.AllObjectPositions[nameIndexArg], group.AllObjectScales[nameIndexArg]);
        _conditionFullfilled = false;
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => WritePlacement(itemArg, Area, _name, _pos, _rot, _scale);
}
