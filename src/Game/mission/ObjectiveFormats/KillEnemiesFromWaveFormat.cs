/*
 * Reads and writes the kill objective tied to one wave, which holds an enemy count and a wave
 * index. Both keys are required, so an item lacking either is refused and gets no default.
 */
using static MissionDocumentReader;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

public sealed class KillEnemiesFromWaveFormat : ObjectiveFormat<ObjectiveKillEnemiesFromWave>
{
    /// <summary>
    /// The count goes before the wave index; both are integers, so swapped arguments would still
    /// compile.
    /// </summary>
    public override MissionObjective Read(ObjectiveCommon c, BackendService.Data item, string where) =>
        new ObjectiveKillEnemiesFromWave(c.Name, c.Description, ObjectiveCommon.PreMissionText, c.Starting, c.Previous, c.IncludeFailed, c.Mandatory, c.Duration, c.FailMission, c.Status, RequiredInt(item, "EnemiesCount", where), RequiredInt(item, "WaveIndex", where));

    public override MissionObjective New(string name, string description) => new ObjectiveKillEnemiesFromWave(name, description);

    protected override void WriteKeys(ObjectiveKillEnemiesFromWave o, JsonObject item)
    {
        item["EnemiesCount"] = o.EnemiesCount;
        item["WaveIndex"] = o.WaveIndex;
    }
}
