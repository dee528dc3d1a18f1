/*
 * Reads and writes the vault robbery objective: drilling duration, jam count and stop count for
 * the outer and the inner door, plus the list of vault names. All seven keys are required when
 * read.
 */
using static MissionDocumentReader;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

public sealed class RobVaultFormat : ObjectiveFormat<ObjectiveRobVault>
{
    /// <summary>
    /// Fills the constructor's three phase texts, which no key holds and which are not written
    /// back.
    /// </summary>
    const string NoPhaseText = "";

    /// <summary>
    /// Arguments are matched by position, outer door before inner, each as duration, jam count,
    /// stop count. Keep that order, as exchanged counts would compile unnoticed.
    /// </summary>
    public override MissionObjective Read(ObjectiveCommon c, BackendService.Data item, string where) =>
        new ObjectiveRobVault(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status, NoPhaseText, NoPhaseText, NoPhaseText,
            RequiredFloat(item, "OuterDoorDrillingDuration", where), RequiredInt(item, "OuterDoorJamCount", where), RequiredInt(item, "OuterDoorStopCount", where),
            RequiredFloat(item, "InnerDoorDrillingDuration", where), RequiredInt(item, "InnerDoorJamCount", where), RequiredInt(item, "InnerDoorStopCount", where),
            RequiredStrings(item, "Vaults", where));

    public override MissionObjective New(string name, string description) => new ObjectiveRobVault(name, description);

    protected override void WriteKeys(ObjectiveRobVault o, JsonObject item)
    {
        item["OuterDoorDrillingDuration"] = o.OuterDoorDrillingDuration;
        item["OuterDoorJamCount"] = o.OuterDoorJamCount;
        item["OuterDoorStopCount"] = o.OuterDoorStopCount;
        item["InnerDoorDrillingDuration"] = o.InnerDoorDrillingDuration;
        item["InnerDoorJamCount"] = o.InnerDoorJamCount;
        item["InnerDoorStopCount"] = o.InnerDoorStopCount;
        // Passes both the scene objects and the stored names, from which the helper makes the
        // list.
        item["Vaults"] = MissionJsonValues.ObjectNames(o.Objects, o.ObjectsNames);
    }
}
