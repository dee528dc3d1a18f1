/*
 * Pins how the date extensions turn dates into Unix stamps and back, and how FixCultureRuntime
 * makes number formatting invariant. The date tests work on pure values: they write a date as text
 * or a number, read stamps or date texts back, and probe the first and last representable
 * instants. The culture test is different, since it changes thread and process settings and has to
 * put them back itself.
 */
using System.Globalization;

namespace Game.Tests.Core;

public class DateAndCultureTests
{
    static readonly DateTime Epoch = new(1970, 1, 1);

    /// <summary>
    /// Fractions of a millisecond are cut off, not rounded: 0.9 becomes 9000 ticks and is written
    /// as 0, and the .7 in the last row is dropped.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(-1000, "-1000")]
    [InlineData(0.9, "0")]
    [InlineData(1_600_000_000_123.7, "1600000000123")]
    public void Dates_are_written_as_whole_milliseconds_since_1970(double milliseconds, string expected) =>
        Assert.Equal(expected, Epoch.AddTicks((long)(milliseconds * TimeSpan.TicksPerMillisecond)).ToJavaUnixTimeStamp());

    [Fact]
    public void Writing_takes_the_clock_reading_without_time_zone_conversion()
    {
        // The clock reads 07:08:09.010, so the stamp in seconds ends in 289 and the one in
        // milliseconds in 289010.
        var reading = new DateTime(2024, 5, 6, 7, 8, 9, 10);
        var stamp = DateTime.SpecifyKind(reading, DateTimeKind.Utc).ToJavaUnixTimeStamp();
        Assert.Equal(stamp, DateTime.SpecifyKind(reading, DateTimeKind.Local).ToJavaUnixTimeStamp());
        Assert.Equal(stamp, DateTime.SpecifyKind(reading, DateTimeKind.Unspecified).ToJavaUnixTimeStamp());
        // The stamp in seconds drops the 10 milliseconds of the reading, which the next one keeps
        // as its final 010.
        Assert.Equal(1714979289, reading.ToUnixTimeStamp());
        Assert.Equal(1714979289010, reading.ToUnixTimeStampMiliseconds());
    }

    [Fact]
    public void Milliseconds_read_back_as_utc_dates()
    {
        var date = "1714979289010".ToDateTime();
        Assert.Equal(DateTimeKind.Utc, date.Kind);
        Assert.Equal(new DateTime(2024, 5, 6, 7, 8, 9, 10), date);
        // Surrounding spaces and a minus sign are accepted: -1000 is one second before 1970, and
        // adding 1714979290010 gives 1714979289010 again.
        Assert.Equal(date, " -1000 ".ToDateTime().AddMilliseconds(1714979290010));
        // The date these are called on plays no part in the result; default and Now serve equally.
        Assert.Equal(date, default(DateTime).FromJavaUnixTimeStamp(1714979289010));
        Assert.Equal(date.AddMilliseconds(-10), DateTime.Now.FromUnixTimeStamp(1714979289));
        Assert.Equal(DateTimeKind.Utc, DateTime.Now.FromUnixTimeStamp(0).Kind);

        var written = new DateTime(2031, 12, 31, 23, 59, 58, 7);
        Assert.Equal(written, written.ToJavaUnixTimeStamp().ToDateTime());
    }

    [Theory]
    [InlineData("300000000000000")]
    [InlineData("253402300800000")]
    [InlineData("-62135596800001")]
    [InlineData("9223372036854775807")]
    public void Stamps_outside_the_calendar_are_refused_with_an_overflow_naming_them(string milliseconds)
    {
        var error = Assert.Throws<OverflowException>(() => milliseconds.ToDateTime());
        Assert.Contains(milliseconds, error.Message);
        // Division truncates toward zero, so the sign pushes the value one second further out:
        // -62135596800001 becomes -62135596801.
        Assert.Throws<OverflowException>(() => default(DateTime).FromUnixTimeStamp(long.Parse(milliseconds) / 1000 + Math.Sign(long.Parse(milliseconds))));
    }

    [Fact]
    public void The_calendar_edges_still_read()
    {
        // One millisecond below the 253402300800000 that is refused above.
        Assert.Equal(new DateTime(9999, 12, 31, 23, 59, 59, 999), "253402300799999".ToDateTime());
        Assert.Equal(DateTime.MinValue, DateExtensions.FromJavaUnixTimeStamp(-62135596800000));
    }

    [Fact]
    public void Other_texts_are_dates_in_the_invariant_culture()
    {
        Assert.Equal(new DateTime(2024, 3, 4, 5, 6, 0), "2024-03-04T05:06:00".ToDateTime());
        // Month comes first, so this is 4 March.
        Assert.Equal(new DateTime(2024, 3, 4), "03/04/2024".ToDateTime());
        Assert.Equal(DateTime.MinValue, ((string?)null).ToDateTime());
        Assert.Equal(DateTime.MinValue, "".ToDateTime());
        Assert.Throws<FormatException>(() => "soon".ToDateTime());
    }

    [Fact]
    public void Fixing_the_culture_makes_numbers_invariant_on_this_and_new_threads()
    {
        // InvariantCulture itself is read-only, so the separator is changed on a clone.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        var previousDefault = CultureInfo.DefaultThreadCurrentCulture;
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = comma;
            CultureInfo.DefaultThreadCurrentCulture = comma;
            Assert.Equal("1,5", 1.5.ToString());

            FixCultureRuntime.FixCulture();

            Assert.Equal("1.5", 1.5.ToString());
            string? onOtherThread = null;
            var thread = new Thread(() => onOtherThread = 2.25.ToString());
            thread.Start();
            // Join makes sure the other thread has stored its text before it is compared.
            thread.Join();
            Assert.Equal("2.25", onOtherThread);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
            CultureInfo.DefaultThreadCurrentCulture = previousDefault;
        }
    }
}
