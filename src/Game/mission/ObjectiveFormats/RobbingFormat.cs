/*
 * Converts a robbing objective between its document record and an ObjectiveRobbing. Read joins the
 * shared fields, already parsed into ObjectiveCommon, with the four keys required here, and
 * WriteKeys puts those same four keys back, so a key renamed in one must be renamed in the other.
 */
using static MissionDocumentReader;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

public sealed class RobbingFormat : ObjectiveFormat<ObjectiveRobbing>
{
    const string NoPhaseText = "";

    public override MissionObjective Read(ObjectiveCommon c, BackendService.Data item, string where) =>
        new ObjectiveRobbing(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status, NoPhaseText, NoPhaseText, NoPhaseText,
            RequiredFloat(item, "DrillingDuration", where), RequiredInt(item, "JamCount", where), RequiredInt(item, "StopCount", where),
            RequiredStrings(item, "Objects", where));

    public override MissionObjective New(string name, string description) => new ObjectiveRobbing(name, description);

    protected override void WriteKeys(ObjectiveRobbing o, JsonObject item)
    {
        item["DrillingDuration"] = o.DrillingDuration;
        item["JamCount"] = o.JamCount;
        item["StopCount"] = o.StopCount;
        // Passes both the objects and their names, and the result has to be a list of strings
        // because Read requires "Objects" as strings.
        item["Objects"] = MissionJsonValues.ObjectNames(o.Objects, o.ObjectsNames);
    }
}
