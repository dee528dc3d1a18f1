/// <summary>Holds, and stays, once the wave at "Index" is cancelled or its limited repetition time has run out.</summary>
public class ConditionWaveCanceledOrElapsed : WaveCondition
{
    EnemyWaveNew? _wave;

    public override void UpdateCondition()
    {
        _wave ??= Wave();
        if (_wave is { Canceled: true } or { Started: true, Repetitive: true, Unlimited: false, RepetitionDuration: < 0 })
            _conditionFullfilled = true;
    }
}
