namespace BackendServer.Players;

/// <summary>
/// Equal periods back to back by the calendar, counted from an anchor: period <see cref="AnchorIndex"/> starts at
/// <see cref="AnchorStarts"/>, each lasts <see cref="Period"/>, and the count goes one up (or down, before the
/// anchor) with each.
/// </summary>
public readonly record struct WeeklySchedule(long AnchorIndex, DateTimeOffset AnchorStarts, TimeSpan Period)
{
    public static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>One period of the schedule: its count, its start and its end (the next one's start).</summary>
    public readonly record struct Term(long Index, long Steps, DateTimeOffset Starts, DateTimeOffset Ends);

    /// <summary>The period running at <paramref name="now"/>; <see cref="Term.Steps"/> is how many periods it lies past the anchor.</summary>
    public Term At(DateTimeOffset now)
    {
        var steps = (long)Math.Floor((double)(now - AnchorStarts).Ticks / Period.Ticks);
        var starts = AnchorStarts + TimeSpan.FromTicks(steps * Period.Ticks);
        // The double division can land one off at a boundary of a very long run.
        if (starts > now)
            (steps, starts) = (steps - 1, starts - Period);
        else if (starts + Period <= now)
            (steps, starts) = (steps + 1, starts + Period);
        return new Term(AnchorIndex + steps, steps, starts, starts + Period);
    }

    /// <summary>
    /// The number <paramref name="steps"/> on from <paramref name="anchor"/> in <paramref name="numbers"/>, round and
    /// round the list; without the anchor in the list, the anchor plus the steps.
    /// </summary>
    public static long Cycled(IList<long> numbers, long anchor, long steps)
    {
        var first = numbers.IndexOf(anchor);
        if (first < 0)
            return anchor + steps;
        var count = numbers.Count;
        return numbers[(int)(((first + steps) % count + count) % count)];
    }
}
