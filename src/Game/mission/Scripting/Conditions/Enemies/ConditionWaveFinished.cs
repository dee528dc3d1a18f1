/// <summary>Holds, and stays, once the wave at "Index" has started and all its enemies are killed.</summary>
public class ConditionWaveFinished : WaveCondition
{
    public override void UpdateCondition()
    {
        if (HasController() && Wave() is { Started: true } wave && wave.KilledAllEnemiesCount() >= wave.EnemyCount)
            _conditionFullfilled = true;
    }
}
