using static ScriptObjects;
/// <summary>
/// A condition naming one scene object. In a wave's condition group it records that object's name and placement in
/// the group's lists, so the group can find the object again by position in <see cref="FindObjectsOnLoad(int, int, int)"/>.
/// </summary>
public abstract class NamedObjectCondition : TriggerCondition
{
    public override void ParseFromJSON(MissionConditionGroup groupArg, List<int> groupIndexArg, BackendService.Data dataArg)
    {
        base.ParseFromJSON(groupArg, groupIndexArg, dataArg);
        var (name, position, scale, rotation) = GroupRecord();
        groupArg.AllObjectNames.Add(name);
        groupArg.AllObjectPositions.Add(position);
        groupArg.AllObjectScales.Add(scale);
        groupArg.AllObjectRotations.Add(rotation);
    }

    /// <summary>What the group keeps of the named object: its name, position, scale and rotation.</summary>
    protected abstract (string Name, Vector3 Position, Vector3 Scale, Vector3 Rotation) GroupRecord();

    /// <summary>The name stored at <paramref name="nameIndexArg"/> of that group of that wave; none when absent.</summary>
    protected static string? GroupName(int waveArg, int groupArg, int nameIndexArg) =>
        Group(waveArg, groupArg) is { } group && nameIndexArg >= 0 && nameIndexArg < group.AllObjectNames.Count ? group.AllObjectNames[nameIndexArg] : null;

    protected static MissionConditionGroup? Group(int waveArg, int groupArg) =>
        MissionManager.EnemyWavesManager is { } waves && waveArg >= 0 && waveArg < waves.Count
        && groupArg >= 0 && groupArg < waves[waveArg].ConditionGroups.Count
            ? waves[waveArg].ConditionGroups[groupArg] : null;

    /// <summary>Writes "AreaName", "Pos", "Rot" and "Scale" from the object, or from the read values when it has gone.</summary>
    protected static void WritePlacement(OrderedDictionary<string, object?> itemArg, GameObject? placed, string name, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        var at = placed.Exists() ? placed.transform : null;
        itemArg["AreaName"] = at?.gameObject.name ?? name;
        itemArg["Pos"] = Json(at?.position ?? position);
        itemArg["Rot"] = Json(at?.eulerAngles ?? rotation);
        itemArg["Scale"] = Json(at?.lossyScale ?? scale);
    }
}
