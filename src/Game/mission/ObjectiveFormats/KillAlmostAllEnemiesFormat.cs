/*
 * Reads and writes the objective that holds a "RemainingCount", an optional key with a marker
 * value for its absence.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

public sealed class KillAlmostAllEnemiesFormat : ObjectiveFormat<ObjectiveKillAlmostAllEnemies>
{
    /// <summary>
    /// Stands for a count that was not given. A stored 0 stays 0, only a missing key becomes -1,
    /// and -1 is then written back as a number.
    /// </summary>
    const int NoRemainingCount = -1;

    public override MissionObjective Read(ObjectiveCommon c, BackendService.Data item, string where) =>
        new ObjectiveKillAlmostAllEnemies(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status, item.GetInt("RemainingCount") ?? NoRemainingCount);

    public override MissionObjective New(string name, string description) => new ObjectiveKillAlmostAllEnemies(name, description) { RemainingCount = NoRemainingCount };

    protected override void WriteKeys(ObjectiveKillAlmostAllEnemies o, JsonObject item) => item["RemainingCount"] = o.RemainingCount;
}
