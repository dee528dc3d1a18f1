/// <summary>
/// The waves' kill counts as one text: waves joined by "#", each wave's counts per enemy type joined by "%"
/// (two waves 3, 0 and 1, 2, 0 give "3%0#1%2%0").
/// </summary>
public static class KillCountText
{
    public static string Write(EnemyWaveController? waves) =>
        waves.Exists() ? string.Join("#", waves.Waves.Select(w => string.Join("%", w.KilledEnemiesCount))) : string.Empty;

    /// <summary>Stores the counts into the waves that exist; a count that does not parse is 0, extra counts are dropped.</summary>
    public static void Read(string text, EnemyWaveController? waves)
    {
        if (string.IsNullOrEmpty(text) || !waves.Exists())
            return;
        var parts = text.Split('#');
        for (var w = 0; w < parts.Length && w < waves.Waves.Count; w++)
        {
            var counts = waves.Waves[w].KilledEnemiesCount;
            var values = parts[w].Split('%');
            for (var i = 0; i < values.Length && i < counts.Count; i++)
                counts[i] = int.TryParse(values[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var count) ? count : 0;
        }
    }
}
