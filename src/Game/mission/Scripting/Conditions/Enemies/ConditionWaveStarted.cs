/// <summary>Holds, and stays, once the wave at "Index" has started.</summary>
public class ConditionWaveStarted : WaveCondition
{
    public override void UpdateCondition()
    {
        if (Wave() is { Started: true })
            _conditionFullfilled = true;
    }
}
