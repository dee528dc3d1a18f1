/// <summary>A number of enemies of one wave are killed.</summary>
public class ObjectiveKillEnemiesFromWave : MissionObjective
{
    public int EnemiesCount;
    public int WaveIndex;

    public ObjectiveKillEnemiesFromWave(string name, string description, string preMissionText, bool starting, string previousObjectives, bool includeFailed, bool mandatory, float duration, bool failMission, Enumerations.ObjectiveStatus status,
        int enemiesCount, int waveIndex)
        : base(name, description, preMissionText, starting, previousObjectives, includeFailed, mandatory, duration, failMission, status)
    {
        EnemiesCount = enemiesCount;
        WaveIndex = waveIndex;
    }
}
