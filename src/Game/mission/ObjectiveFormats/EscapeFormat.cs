/*
 * Reads and writes the objective to escape to a place, whose only own keys are the destination's.
 * DestinationKeys does the work in both directions.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

public sealed class EscapeFormat : ObjectiveFormat<ObjectiveEscape>
{
    public override MissionObjective Read(ObjectiveCommon c, BackendService.Data item, string where)
    {
        var (destination, position, rotation, scale) = DestinationKeys.Read(item, where);
        // The constructor takes scale before rotation, the reverse of the tuple. Both are vectors,
        // so the compiler would not notice a swap.
        return new ObjectiveEscape(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status, destination, position, scale, rotation);
    }

    public override MissionObjective New(string name, string description) => new ObjectiveEscape(name, description) { DestinationScale = Vector3.One };

    protected override void WriteKeys(ObjectiveEscape o, JsonObject item) =>
        DestinationKeys.Write(item, o.Destination, o.DestinationGameObjectName, o.DestinationPosition, o.DestinationRotation, o.DestinationScale);
}
