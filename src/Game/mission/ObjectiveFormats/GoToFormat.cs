/*
 * Reads and writes the objective to reach a place, which adds a list of box colliders to the
 * destination keys. Both parts go through DestinationKeys, which prefers the scene object's state
 * when writing.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

public sealed class GoToFormat : ObjectiveFormat<ObjectiveGoTo>
{
    public override MissionObjective Read(ObjectiveCommon c, BackendService.Data item, string where)
    {
        var (destination, position, rotation, scale) = DestinationKeys.Read(item, where);
        // Scale precedes rotation in the constructor, and the colliders come last; "Colliders" is
        // a required key.
        return new ObjectiveGoTo(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status, destination, position, scale, rotation, DestinationKeys.ReadColliders(item, where));
    }

    public override MissionObjective New(string name, string description) => new ObjectiveGoTo(name, description) { DestinationScale = Vector3.One };

    protected override void WriteKeys(ObjectiveGoTo o, JsonObject item)
    {
        DestinationKeys.Write(item, o.Destination, o.DestinationGameObjectName, o.DestinationPosition, o.DestinationRotation, o.DestinationScale);
        // Uses the same destination object as the line above, so place and colliders come from one
        // source, either the scene or the stored values.
        item["Colliders"] = DestinationKeys.WriteColliders(o.Destination, o.Colliders);
    }
}
