/*
 * Reads and writes the kill objective with a total count, its single own key. The count is
 * required when read, while a new objective keeps whatever its class starts with.
 */
using static MissionDocumentReader;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

public sealed class KillXEnemiesFormat : ObjectiveFormat<ObjectiveKillXEnemies>
{
    public override MissionObjective Read(ObjectiveCommon c, BackendService.Data item, string where) =>
        new ObjectiveKillXEnemies(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status, RequiredInt(item, "TotalCount", where));

    public override MissionObjective New(string name, string description) => new ObjectiveKillXEnemies(name, description);

    /// <summary>
    /// Written under the same key that reading requires, so a saved item can be loaded again.
    /// </summary>
    protected override void WriteKeys(ObjectiveKillXEnemies o, JsonObject item) => item["TotalCount"] = o.TotalCount;
}
