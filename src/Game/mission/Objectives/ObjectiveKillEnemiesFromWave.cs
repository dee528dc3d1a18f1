/// <summary>A number of enemies of one wave are killed.</summary>
public class ObjectiveKillEnemiesFromWave : MissionObjective
{
    public int EnemiesCount;
    public int WaveIndex;

    bool _reportedMissingWave;

    /// <summary>The editor's blank objective: no time limit.</summary>
    public ObjectiveKillEnemiesFromWave()
    {
        Duration = -1;
    }

    public ObjectiveKillEnemiesFromWave(string name, string description)
        : base(name, description)
    {
        Duration = -1;
    }

    public ObjectiveKillEnemiesFromWave(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        int enemiesCount, int waveIndex)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        EnemiesCount = enemiesCount;
        WaveIndex = waveIndex;
    }

    /// <summary>A wave index outside the scene's waves is a document error, logged once; the objective then waits for its time-out.</summary>
    public override void CheckObjective()
    {
        var controller = ResourceManager.EnemyWaveControllerScript;
        var waves = controller.Exists() ? controller.Waves : [];
        if (WaveIndex < 0 || WaveIndex >= waves.Count)
        {
            if (!_reportedMissingWave)
                Debug.LogError($"Mission document: objective \"{Name}\" names wave {WaveIndex}, but the scene has {waves.Count} waves.");
            _reportedMissingWave = true;
            return;
        }
        if (waves[WaveIndex].KilledAllEnemiesCount() >= EnemiesCount)
            ObjectiveCompletedHudNotification(true);
    }
}
