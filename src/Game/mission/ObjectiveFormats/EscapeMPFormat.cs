/*
 * Reads and writes the multiplayer escape objective: the destination keys, whether the whole team
 * must escape, and a wait time. Reading also consults the loaded regions configuration, so the
 * same item can give a different objective under another configuration.
 */
using Assets.DataModels;
using static MissionDocumentReader;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

public sealed class EscapeMPFormat : ObjectiveFormat<ObjectiveEscapeMP>
{
    public override MissionObjective Read(ObjectiveCommon c, BackendService.Data item, string where)
    {
        var (destination, position, rotation, scale) = DestinationKeys.Read(item, where);
        // The regions configuration can switch waiting for the whole team off in every mission.
        var escapeAll = RequiredBool(item, "All", where) && MetaData.Regions?.OverrideEscapeWait != true;
        // Scale goes before rotation here, unlike in the tuple. A missing "WaitTimer" reads as 0,
        // whereas a missing "All" is an error.
        return new ObjectiveEscapeMP(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status, destination, position, scale, rotation, escapeAll, item.GetFloat("WaitTimer") ?? 0);
    }

    /// <summary>
    /// Unit scale is set explicitly, because this value is written as "Scale" until a destination
    /// exists.
    /// </summary>
    public override MissionObjective New(string name, string description) => new ObjectiveEscapeMP(name, description) { DestinationScale = Vector3.One };

    protected override void WriteKeys(ObjectiveEscapeMP o, JsonObject item)
    {
        DestinationKeys.Write(item, o.Destination, o.DestinationGameObjectName, o.DestinationPosition, o.DestinationRotation, o.DestinationScale);
        item["All"] = o.EscapeAll;
        item["WaitTimer"] = o.EscapeTimer;
    }
}
