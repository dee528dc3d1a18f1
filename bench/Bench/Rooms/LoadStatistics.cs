namespace Bench.Rooms;

/// <summary>What the load run measured.</summary>
public sealed class LoadStatistics
{
    public List<double> Latencies { get; } = new(1 << 20);

    public double Percentile(double p)
    {
        if (Latencies.Count == 0)
            return double.NaN;
        var sorted = Latencies.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
    }
}
