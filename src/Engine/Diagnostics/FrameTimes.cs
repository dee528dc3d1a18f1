using System.Globalization;

namespace Engine;

/// <summary>The work time of each frame a host ran (without its wait for the display or the next step), summed up at exit.</summary>
public sealed class FrameTimes
{
    readonly List<double> milliseconds = [];

    public int count => milliseconds.Count;

    public void Add(TimeSpan frame) => milliseconds.Add(frame.TotalMilliseconds);

    /// <summary>The value below which the given share of the frames lie (nearest rank); 0 without frames.</summary>
    public double Percentile(double share)
    {
        if (milliseconds.Count == 0)
            return 0;
        var sorted = milliseconds.Order().ToList();
        var rank = (int)Math.Ceiling(share * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }

    /// <summary>"Frame times: N frames, median X ms, 99th percentile Y ms", the line a host logs when it ends.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"Frame times: {count} frames, median {Percentile(0.5):0.00} ms, 99th percentile {Percentile(0.99):0.00} ms");
}
