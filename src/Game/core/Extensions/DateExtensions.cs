using System.Globalization;

/// <summary>
/// Dates as Unix time stamps. Writing takes the date's own clock reading (no time-zone conversion) and drops any
/// fraction of the unit; reading counts from 1970-01-01 00:00:00 UTC and gives UTC dates.
/// </summary>
public static class DateExtensions
{
    static readonly DateTime Epoch = new(1970, 1, 1);

    const NumberStyles IntegerText = NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    public static long ToUnixTimeStamp(this DateTime date) => (date - Epoch).Ticks / TimeSpan.TicksPerSecond;

    public static long ToUnixTimeStampMiliseconds(this DateTime date) => (date - Epoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The milliseconds since 1970 as decimal digits: the form dates take in documents and requests.</summary>
    public static string ToJavaUnixTimeStamp(this DateTime date) =>
        date.ToUnixTimeStampMiliseconds().ToString(CultureInfo.InvariantCulture);

    public static DateTime FromUnixTimeStamp(this DateTime _, long seconds) => AfterEpoch(seconds, TimeSpan.TicksPerSecond, "s");

    public static DateTime FromJavaUnixTimeStamp(this DateTime _, long milliseconds) => FromJavaUnixTimeStamp(milliseconds);

    public static DateTime FromJavaUnixTimeStamp(long milliseconds) => AfterEpoch(milliseconds, TimeSpan.TicksPerMillisecond, "ms");

    /// <summary>
    /// A count that fits a 64-bit integer can still land outside years 1 to 9999; that is a bad value of the sender's,
    /// refused with the same error as a count too large to convert at all, which every reader of dates already takes.
    /// </summary>
    static DateTime AfterEpoch(long count, long ticksPerUnit, string unit)
    {
        var ticks = DateTime.UnixEpoch.Ticks;
        if (count > (DateTime.MaxValue.Ticks - ticks) / ticksPerUnit || count < (DateTime.MinValue.Ticks - ticks) / ticksPerUnit)
            throw new OverflowException($"The time stamp {count} {unit} since 1970 lies outside the calendar (years 1 to 9999).");
        return DateTime.UnixEpoch.AddTicks(count * ticksPerUnit);
    }

    /// <summary>
    /// Integer text is UTC milliseconds since 1970; any other text is a date in the invariant culture (an error when it
    /// is neither). No text gives the earliest date.
    /// </summary>
    public static DateTime ToDateTime(this string? text)
    {
        if (string.IsNullOrEmpty(text))
            return DateTime.MinValue;
        return long.TryParse(text, IntegerText, CultureInfo.InvariantCulture, out var milliseconds)
            ? FromJavaUnixTimeStamp(milliseconds)
            : DateTime.Parse(text, CultureInfo.InvariantCulture);
    }
}
