/*
 * Fixes the rules of the typed reads and adds on the data wrappers. Most tests parse one value
 * through Reply and read it back as several types; the others add values locally, because those
 * keep their .NET type and are read more strictly than parsed numbers. A value of the wrong kind
 * gives null, while a number out of range or a badly formed date throws.
 */
namespace Game.Tests.Backend;

using static BackendService;

public class TypedReadTests
{
    /// <summary>
    /// Wraps the value as field a of an object, so it takes the same parsing path as an answer from
    /// the server.
    /// </summary>
    static Data Reply(string valueJson) => new RequestData("{\"a\":" + valueJson + "}");

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Rounding comes before the
    /// range check: -2147483648.5 becomes -2147483648 and still fits an int.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("0.5", 0)]
    [InlineData("1.5", 2)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("-2.5", -2)]
    [InlineData("-3.5", -4)]
    [InlineData("2.6", 3)]
    [InlineData("-2147483648.5", int.MinValue)]
    [InlineData("2147483647.4", int.MaxValue)]
    public void GetInt_rounds_half_to_even(string number, int expected)
    {
        Assert.Equal(expected, Reply(number).GetInt("a"));
        Assert.Equal(expected, Reply(number).GetLong("a"));
        Assert.Equal(expected, Reply(number).GetNumber("a"));
    }

    /// <summary>
    /// 2147483647.5 rounds to 2147483648, one past the largest int. In a list, one such element
    /// makes the whole read fail and is not skipped.
    /// </summary>
    [Theory]
    [InlineData("2147483647.5")]
    [InlineData("-2147483648.6")]
    [InlineData("1e10")]
    [InlineData("[1, 1e10]")]
    public void Int_reads_past_32_bits_raise_overflow(string value)
    {
        var reply = Reply(value);
        Assert.Throws<OverflowException>(() => value.StartsWith('[') ? reply.GetIntList("a") : reply.GetInt("a"));
    }

    /// <summary>
    /// 9223372036854775808 is one more than the largest long. GetDouble still reads the same field,
    /// so the overflow belongs to the read and not to the parsing.
    /// </summary>
    [Theory]
    [InlineData("1e19")]
    [InlineData("9223372036854775808")]
    [InlineData("-1e300")]
    public void Long_reads_past_64_bits_raise_overflow(string value)
    {
        var reply = Reply(value);
        Assert.Throws<OverflowException>(() => reply.GetLong("a"));
        Assert.Throws<OverflowException>(() => reply.GetNumber("a"));
        Assert.Equal(double.Parse(value), reply.GetDouble("a"));
    }

    [Fact]
    public void A_ten_digit_number_is_a_long_but_not_an_int()
    {
        Assert.Equal(10_000_000_000L, Reply("1e10").GetLong("a"));
        // The negative limit itself fits, since a long reaches one further below zero than above.
        Assert.Equal(-9223372036854775808L, Reply("-9223372036854775808").GetLong("a"));
    }

    /// <summary>
    /// A read of another kind gives null and converts nothing: the text "5" is no number. A JSON
    /// null makes each read null although ContainsKey is true, so only that call tells it from a
    /// missing field.
    /// </summary>
    [Theory]
    // value, then whether each read gives something: string, int, long, double, float, boolean, data, object list
    [InlineData("3", false, true, true, true, true, false, false, false)]
    [InlineData("\"5\"", true, false, false, false, false, false, false, false)]
    [InlineData("true", false, false, false, false, false, true, false, false)]
    [InlineData("null", false, false, false, false, false, false, false, false)]
    [InlineData("{}", false, false, false, false, false, false, true, false)]
    [InlineData("[1]", false, false, false, false, false, false, false, true)]
    public void Each_read_accepts_only_its_kinds(string value, bool text, bool i, bool l, bool d, bool f, bool b, bool data, bool list)
    {
        var reply = Reply(value);
        Assert.True(reply.ContainsKey("a"));
        Assert.Equal(text, reply.GetString("a") is not null);
        Assert.Equal(i, reply.GetInt("a").HasValue);
        Assert.Equal(l, reply.GetLong("a").HasValue);
        Assert.Equal(d, reply.GetDouble("a").HasValue);
        Assert.Equal(f, reply.GetFloat("a").HasValue);
        Assert.Equal(b, reply.GetBoolean("a").HasValue);
        Assert.Equal(data, reply.GetData("a") is not null);
        Assert.Equal(list, reply.GetObjectList("a") is not null);
        Assert.Null(reply.GetIntList("missing"));
        Assert.False(reply.ContainsKey("missing"));
    }

    /// <summary>
    /// An int added locally is found by GetInt but not by GetLong or GetDouble, unlike a parsed 7.
    /// GetNumber takes all three kinds and rounds, so 2.5f gives 2.
    /// </summary>
    [Fact]
    public void Locally_added_numbers_keep_their_kind()
    {
        var data = new RequestData().AddNumber("i", 7).AddNumber("l", 7L).AddNumber("f", 2.5f);

        Assert.Equal((7, null, 7L, null), (data.GetInt("i"), data.GetLong("i"), data.GetNumber("i"), data.GetDouble("i")));
        Assert.Equal((null, 7L, 7L), (data.GetInt("l"), data.GetLong("l"), data.GetNumber("l")));
        Assert.Equal((2.5f, null, null, 2L), (data.GetFloat("f"), data.GetDouble("f"), data.GetInt("f"), data.GetNumber("f")));
        Assert.Equal("{\"i\":7,\"l\":7,\"f\":2.5}", data.JSON);
    }

    /// <summary>
    /// Elements of other kinds are left out without an error. The number 2.6 counts as an int too
    /// and is rounded, which gives 1 and 3.
    /// </summary>
    [Fact]
    public void List_reads_take_matching_elements_of_a_generic_list()
    {
        var reply = Reply("[1, \"s\", 2.6, true, {}]");

        Assert.Equal([1, 3], reply.GetIntList("a"));
        Assert.Equal([1L, 3L], reply.GetLongList("a"));
        Assert.Equal(["s"], reply.GetStringList("a"));
        Assert.Equal([true], reply.GetBooleanList("a"));
        Assert.Equal([1.0, 2.6], reply.GetDoubleList("a"));
        Assert.Equal([1f, 2.6f], reply.GetFloatList("a"));
        Assert.Single(reply.GetDataList("a")!);
        // A list without any object gives an empty result, not null.
        Assert.Empty(Reply("[1, \"s\"]").GetDataList("a")!);
    }

    /// <summary>
    /// A list added with an element type is read back only as that type, while a generic list is
    /// filtered element by element.
    /// </summary>
    [Fact]
    public void Typed_lists_are_copied_and_mixed_int_kinds_are_skipped()
    {
        var strings = new List<string> { "x", null!, "y" };
        var data = new RequestData()
            .AddStringList("s", strings)
            .AddNumberList("i", new List<int> { 4 })
            .Add("mixed", new List<object?> { 1, 2L, 3.0 })
            .AddObjectList("o", [new RequestData()]);

        Assert.Null(data.GetObjectList("s"));
        var copy = data.GetStringList("s")!;
        // The null element is dropped on reading. Adding to the result leaves the source at three
        // elements, so the caller owns what it gets.
        Assert.Equal(["x", "y"], copy);
        copy.Add("z");
        Assert.Equal(3, strings.Count);
        Assert.Equal([4], data.GetIntList("i"));
        Assert.Null(data.GetLongList("i"));
        // The int read skips 2L but takes the double 3.0; the long read skips the int 1 and takes
        // 2L and 3.0.
        Assert.Equal([1, 3], data.GetIntList("mixed"));
        Assert.Equal([2L, 3L], data.GetLongList("mixed"));
        Assert.Null(data.GetDataList("o"));
    }

    [Fact]
    public void GetDate_reads_the_written_digits_without_conversion()
    {
        // The trailing Z is required but does not mark the result as UTC: 13:07 stays 13:07 with
        // an unspecified kind.
        var date = Reply("\"2024-05-01T13:07Z\"").GetDate("a");

        Assert.Equal(new DateTime(2024, 5, 1, 13, 7, 0), date);
        Assert.Equal(DateTimeKind.Unspecified, date!.Value.Kind);
        // A value that is not text gives null, whereas text in the wrong form throws.
        Assert.Null(Reply("20240501").GetDate("a"));
    }

    /// <summary>
    /// Each row breaks one part of the form: added seconds, a one-digit month, a space for the T,
    /// no Z, a two-digit year, an impossible hour, and no text at all.
    /// </summary>
    [Theory]
    [InlineData("2024-05-01T13:07:00Z")]
    [InlineData("2024-5-01T13:07Z")]
    [InlineData("2024-05-01 13:07Z")]
    [InlineData("2024-05-01T13:07")]
    [InlineData("24-05-01T13:07Z")]
    [InlineData("2024-05-01T25:07Z")]
    [InlineData("")]
    public void GetDate_rejects_any_other_form(string text) =>
        Assert.Throws<FormatException>(() => Reply("\"" + text + "\"").GetDate("a"));

    /// <summary>
    /// The local time is converted to UTC, so both fields match in any time zone. The 42 seconds
    /// are not written, and reading back gives 13:07:00.
    /// </summary>
    [Fact]
    public void AddDate_writes_utc_minutes()
    {
        var utc = new DateTime(2024, 5, 1, 13, 7, 42, DateTimeKind.Utc);
        var data = new RequestData().AddDate("u", utc).AddDate("l", utc.ToLocalTime());

        Assert.Equal("{\"u\":\"2024-05-01T13:07Z\",\"l\":\"2024-05-01T13:07Z\"}", data.JSON);
        Assert.Equal(new DateTime(2024, 5, 1, 13, 7, 0), data.GetDate("u"));
    }

    [Fact]
    public void A_wrapper_without_dictionary_reads_as_empty_and_takes_adds()
    {
        // The cast picks the dictionary constructor, as a bare null would also fit the one taking
        // text. The wrapper still accepts adds afterwards.
        var data = new RequestData((IDictionary<string, object?>?)null);

        Assert.False(data.ContainsKey("a"));
        Assert.Null(data.GetString("a"));
        Assert.Equal("{\"a\":1}", data.AddNumber("a", 1).JSON);
    }

    [Fact]
    public void String_dictionaries_are_copied_into_texts()
    {
        var texts = new Dictionary<string, string> { ["k"] = "v" };
        var data = new Data(texts);
        texts["k"] = "changed";

        Assert.Equal("v", data.GetString("k"));
    }
}
