/*
 * Reads and writes the multiplayer objective to reach a place: destination keys, colliders and a
 * wait time. The destination and colliders are handled by DestinationKeys, while the wait time is
 * read and written here.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

public sealed class GoToMPFormat : ObjectiveFormat<ObjectiveGoToMP>
{
    public override MissionObjective Read(ObjectiveCommon c, BackendService.Data item, string where)
    {
        var (destination, position, rotation, scale) = DestinationKeys.Read(item, where);
        // Scale precedes rotation in the constructor, the reverse of the tuple. Colliders are
        // required, but a missing "WaitTimer" reads as 0.
        return new ObjectiveGoToMP(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status, destination, position, scale, rotation, DestinationKeys.ReadColliders(item, where),
            item.GetFloat("WaitTimer") ?? 0);
    }

    public override MissionObjective New(ObjectiveCommon c) => new ObjectiveGoToMP(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status, string.Empty, Vector3.Zero, Vector3.One, Vector3.Zero, [], 0);

    protected override void WriteKeys(ObjectiveGoToMP o, JsonObject item)
    {
        // Appends the destination keys first, then the two below; the dictionary is ordered, so
        // this is also their order in the item.
        DestinationKeys.Write(item, o.Destination, o.DestinationGameObjectName, o.DestinationPosition, o.DestinationRotation, o.DestinationScale);
        item["Colliders"] = DestinationKeys.WriteColliders(o.Destination, o.Colliders);
        item["WaitTimer"] = o.GoToTimer;
    }
}
