/// <summary>The wave controller's countdown readings for the HUD and the wave music.</summary>
public static class EnemyWaveControllerTimer
{
    /// <summary>Seconds until the nearest started wave arrives (lowest index on a tie); 0 when none is counting down.</summary>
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

    /// <summary>For the started wave that arrived longest ago, its (negative) <c>OriginalWaveTimer</c> − <c>WaveTimer</c>;
    /// 0 and no wave when none has arrived. A wave exactly at its arrival counts in neither this nor <see cref="GetTimerValue"/>.</summary>
    public static float GetTimerValueAndCurrentWave(this EnemyWaveController controller, out EnemyWaveNew? current)
    {
        current = null;
        var smallest = 0f;
        foreach (var wave in controller.Waves)
        {
            if (!wave.Started || wave.WaveTimer <= wave.OriginalWaveTimer)
                continue;
            var value = wave.OriginalWaveTimer - wave.WaveTimer;
            if (current is null || value < smallest)
                (smallest, current) = (value, wave);
        }
        return smallest;
    }

    /// <summary>The lowest index of a started wave still counting down to its arrival, or −1.</summary>
    public static int GetCurrentWaveIndex(this EnemyWaveController controller) =>
        controller.Waves.FindIndex(w => w.Started && w.WaveTimer < w.OriginalWaveTimer);

    /// <summary>Whole minutes and seconds, each at least two digits: 65 gives "01:05".</summary>
    public static string FormatTimer(float seconds)
    {
        var minutes = (int)(seconds / 60f);
        var rest = (int)(seconds - minutes * 60);
        return minutes.ToString("00") + ":" + rest.ToString("00");
    }
}
