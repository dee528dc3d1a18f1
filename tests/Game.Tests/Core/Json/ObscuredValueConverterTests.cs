/*
 * Checks how ObscuredValueConverter carries Obscured values and dates through Json.NET. Record
 * holds one field for each kind under test, and Settings registers the converter for both
 * directions. Obscured ints, floats and bools appear as plain JSON values, while dates are written
 * as texts that count milliseconds since 1970 in UTC. Input it cannot read leaves the field at its
 * default and logs an error instead of throwing.
 */
using Engine;
using Newtonsoft.Json;

namespace Game.Tests.Core;

public class ObscuredValueConverterTests : CoreTest
{
    public class Record
    {
        /// <summary>
        /// Json.NET writes the fields in declaration order, and the round-trip test compares the
        /// start of the text, so moving a field changes its expected string.
        /// </summary>
        public Obscured<int> XP;
        public Obscured<float> Accuracy;
        public Obscured<bool> Vip;
        public DateTime Created;
        public DateTime? Expires;
        /// <summary>
        /// A kind the converter claims but does not read. It stands last so that the round-trip
        /// test can compare the text up to the dates and stop before it.
        /// </summary>
        public Obscured<double> Ratio;
    }

    static readonly JsonSerializerSettings Settings = new() { Converters = [new ObscuredValueConverter()] };

    static Record Read(string json) => JsonConvert.DeserializeObject<Record>(json, Settings)!;

    [Fact]
    public void Protected_numbers_and_dates_round_trip_as_plain_values_and_millisecond_texts()
    {
        var record = new Record
        {
            XP = 1250,
            Accuracy = 0.75f,
            Vip = true,
            Created = new DateTime(2024, 5, 6, 7, 8, 9, 10, DateTimeKind.Utc),
            Expires = new DateTime(1970, 1, 1, 0, 0, 0, 999, DateTimeKind.Utc),
        };

        var json = JsonConvert.SerializeObject(record, Settings);

        Assert.StartsWith("{\"XP\":1250,\"Accuracy\":0.75,\"Vip\":true,\"Created\":\"1714979289010\",\"Expires\":\"999\",", json);
        var back = Read(json);
        Assert.Equal(1250, (int)back.XP);
        Assert.Equal(0.75f, (float)back.Accuracy);
        Assert.True(back.Vip);
        Assert.Equal(record.Created, back.Created);
        // Checked separately because DateTime equality compares ticks only and ignores the kind.
        Assert.Equal(DateTimeKind.Utc, back.Created.Kind);
        Assert.Equal(record.Expires, back.Expires);
    }

    /// <summary>
    /// A fraction of exactly one half goes to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("-7", -7)]
    [InlineData("\"42\"", 42)]
    public void Protected_integers_round_half_to_even_and_parse_texts(string json, int expected) =>
        Assert.Equal(expected, (int)Read("{\"XP\":" + json + "}").XP);

    [Fact]
    public void Dates_are_read_from_millisecond_numbers_texts_and_date_texts()
    {
        var expected = new DateTime(2024, 5, 6, 7, 8, 9, 10, DateTimeKind.Utc);
        Assert.Equal(expected, Read("{\"Created\":1714979289010}").Created);
        Assert.Equal(expected, Read("{\"Created\":\"1714979289010\"}").Created);
        // A date text is taken as written: no shift between time zones may change its hour.
        Assert.Equal(new DateTime(2024, 3, 4, 5, 6, 0), Read("{\"Created\":\"2024-03-04T05:06:00\"}").Created);
        Assert.Equal(DateTimeKind.Utc, Read("{\"Expires\":\"0\"}").Expires!.Value.Kind);
        // For a nullable date an empty text means no date, just like null, whereas "0" is a real
        // date, the start of 1970.
        Assert.Null(Read("{\"Expires\":\"\"}").Expires);
        Assert.Null(Read("{\"Expires\":null}").Expires);
    }

    [Fact]
    public void Kinds_it_does_not_read_are_logged_and_left_empty()
    {
        // Reading drops the 1.5 and leaves 0 with an error, while writing below still puts the
        // value out as a quoted text and logs only a plain message.
        Assert.Equal(0d, (double)Read("{\"Ratio\":1.5,\"XP\":3}").Ratio);
        Assert.Contains(("Code not implemented yet!", LogType.Error), Logged);

        var json = JsonConvert.SerializeObject(new Record { Ratio = 1.5 }, Settings);
        Assert.Contains("\"Ratio\":\"1.5\"", json);
        Assert.Contains(($"ObscuredValueConverter type {typeof(Obscured<double>).FullName} not implemented", LogType.Log), Logged);
    }

    [Fact]
    public void A_null_or_an_object_where_a_number_belongs_reads_as_empty_without_derailing_the_document()
    {
        // The nested object has to be consumed whole; if the reader stopped inside it, Vip after
        // it would not be read correctly. The two odd values together log exactly one error.
        var record = Read("{\"XP\":null,\"Accuracy\":{\"Value\":2},\"Vip\":true}");
        Assert.Equal(0, (int)record.XP);
        Assert.Equal(0f, (float)record.Accuracy);
        Assert.True(record.Vip);
        Assert.Single(Logged, e => e.Type == LogType.Error);
    }

    [Fact]
    public void Claims_exactly_its_kinds()
    {
        var converter = new ObscuredValueConverter();
        Assert.True(converter.CanConvert(typeof(Obscured<int>)));
        Assert.True(converter.CanConvert(typeof(Obscured<string>)));
        Assert.True(converter.CanConvert(typeof(DateTime?)));
        Assert.False(converter.CanConvert(typeof(int)));
        Assert.False(converter.CanConvert(typeof(DateTimeOffset)));
    }
}
