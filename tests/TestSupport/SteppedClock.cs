namespace TestSupport;

/// <summary>
/// A clock that moves only when told to, for code that takes a <see cref="TimeProvider"/>. It starts at the real
/// date, so tokens made for now are valid on it, or pinned at a given date, for what follows the calendar.
/// </summary>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    long elapsedTicks;

    public SteppedClock()
        : this(DateTimeOffset.UtcNow)
    {
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref elapsedTicks);

    public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromTicks(GetTimestamp());

    public void Advance(TimeSpan step)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(step, TimeSpan.Zero);
        Interlocked.Add(ref elapsedTicks, step.Ticks);
    }
}
