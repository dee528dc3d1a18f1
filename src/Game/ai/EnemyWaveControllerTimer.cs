/// <summary>The wave controller's countdown reading.</summary>
public static class EnemyWaveControllerTimer
{
    /// <summary>Over the started waves whose timer has begun to run, the smallest time run so far
    /// (<c>OriginalWaveTimer</c> − <c>WaveTimer</c>); 0 when there is none. Above 0, a wave countdown runs.</summary>
    public static float GetTimerValue(this EnemyWaveController controller)
    {
        var smallest = float.PositiveInfinity;
        foreach (var wave in controller.Waves)
        {
            if (wave.Started && wave.WaveTimer < wave.OriginalWaveTimer)
                smallest = MathF.Min(smallest, wave.OriginalWaveTimer - wave.WaveTimer);
        }
        return float.IsPositiveInfinity(smallest) ? 0f : smallest;
    }
}
