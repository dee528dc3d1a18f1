/*
 * Reads and writes the objective to open a door, which the document refers to by name only.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

public sealed class OpenDoorFormat : ObjectiveFormat<ObjectiveOpenDoor>
{
    public override MissionObjective Read(ObjectiveCommon c, BackendService.Data item, string where) =>
        new ObjectiveOpenDoor(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status, item.GetString("Door") ?? string.Empty);

    public override MissionObjective New(string name, string description) => new ObjectiveOpenDoor(name, description);

    /// <summary>
    /// An existing door gives its current name, so a rename in the scene is saved; otherwise the
    /// stored name is kept.
    /// </summary>
    protected override void WriteKeys(ObjectiveOpenDoor o, JsonObject item) => item["Door"] = o.Door.Exists() ? o.Door.name : o.DoorName;
}
