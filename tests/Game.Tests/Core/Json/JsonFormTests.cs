/*
 * Pins down the exact JSON text that RequestData and Data write, and what they make of text they
 * read. Most tests build a value through the Add methods, or parse a string in the constructor,
 * and compare the JSON property character for character. Key order, spacing, escapes and number
 * forms are therefore all part of the contract.
 */
namespace Game.Tests.Backend;

using static BackendService;

public class JsonFormTests
{
    static string Json(object? value) => new RequestData().Add("v", value).JSON;

    /// <summary>
    /// Plain digits are used for 1e15 and 0.0001, while 1e-5 and 1.2E+17 get an exponent with a
    /// sign and at least two digits. A whole number loses its fraction, so 3.0 becomes 3. Reading
    /// the text back must give exactly the same double, with no tolerance.
    /// </summary>
    [Theory]
    [InlineData(3.0, "3")]
    [InlineData(-2.5, "-2.5")]
    [InlineData(1e15, "1000000000000000")]
    [InlineData(1e-5, "1E-05")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(2.6999999999999997, "2.6999999999999997")]
    [InlineData(0.30000000000000004, "0.30000000000000004")]
    [InlineData(1.0 / 3, "0.3333333333333333")]
    [InlineData(123456789012345678.0, "1.2345678901234568E+17")]
    [InlineData(2.5e-7, "2.5E-07")]
    [InlineData(double.Epsilon, "5E-324")]
    [InlineData(1e308, "1E+308")]
    public void Doubles_are_written_in_the_shortest_form_that_reads_back_the_same(double value, string expected)
    {
        var text = Json(value);

        Assert.Equal("{\"v\":" + expected + "}", text);
        Assert.Equal(value, new RequestData(text).GetDouble("v"));
    }

    [Theory]
    [InlineData(51.1f, "51.1")]
    [InlineData(0.1f, "0.1")]
    [InlineData(12345678f, "12345678")]
    [InlineData(1.0000001f, "1.0000001")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(3f, "3")]
    public void Floats_are_written_in_the_shortest_form_that_reads_back_the_same(float value, string expected)
    {
        // A float has to be formatted as a float: widened to double first, 0.1f would come out as
        // 0.10000000149011612.
        var text = Json(value);

        Assert.Equal("{\"v\":" + expected + "}", text);
        Assert.Equal(value, new RequestData(text).GetFloat("v"));
    }

    [Fact]
    public void Integers_are_plain_decimal() =>
        Assert.Equal("{\"i\":7,\"l\":1000000000000000,\"n\":-2147483648}",
            new RequestData().AddNumber("i", 7).AddNumber("l", 1_000_000_000_000_000L).AddNumber("n", int.MinValue).JSON);

    [Theory]
    [InlineData("é\"/", "\"\\u00e9\\\"/\"")]
    [InlineData("\b\f\n\r\t", "\"\\b\\f\\n\\r\\t\"")]
    [InlineData("a\\b", "\"a\\\\b\"")]
    [InlineData("\u0001\u001f\u007f", "\"\\u0001\\u001f\\u007f\"")]
    [InlineData("€ \U0001F600", "\"\\u20ac \\ud83d\\ude00\"")]
    [InlineData(" ~<tag>", "\" ~<tag>\"")]
    public void Strings_escape_everything_outside_printable_ascii(string value, string expected) =>
        Assert.Equal("{\"v\":" + expected + "}", Json(value));

    [Fact]
    public void Keys_keep_insertion_order_and_null_differs_from_missing()
    {
        var nested = new RequestData().AddString("e", "f");
        // A null value keeps its key and is written as null, as is a Data without a dictionary
        // inside a list. An enum is written by its name.
        var data = new RequestData()
            .AddNumber("b", 1)
            .Add("a", null)
            .Add("c", new List<object?> { 1.0, "x", true, null })
            .AddObject("d", nested)
            .AddObjectList("w", [nested, new Data((IDictionary<string, object?>?)null)])
            .AddStringList("s", null)
            .Add("day", DayOfWeek.Friday);

        Assert.Equal(
            "{\"b\":1,\"a\":null,\"c\":[1,\"x\",true,null],\"d\":{\"e\":\"f\"},\"w\":[{\"e\":\"f\"},null],\"s\":null,\"day\":\"Friday\"}",
            data.JSON);
    }

    [Fact]
    public void Add_replaces_and_the_key_moves_last() =>
        Assert.Equal("{\"b\":2,\"a\":\"x\"}", new RequestData().AddNumber("a", 1).AddNumber("b", 2).AddString("a", "x").JSON);

    /// <summary>
    /// Numbers come back in the writer's own form, so -0.5e1 turns into -5. The last of two equal
    /// keys wins, date texts stay plain strings, and text after the closing brace is ignored.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":3,\"b\":3.0,\"c\":3e0,\"d\":-0.5e1}", "{\"a\":3,\"b\":3,\"c\":3,\"d\":-5}")]
    [InlineData("{ \"z\" : [ 1 , { } , [ ] ] , \"a\" : \"\\u00E9\\/\" }", "{\"z\":[1,{},[]],\"a\":\"\\u00e9/\"}")]
    [InlineData("{\"k\":1,\"k\":2,\"j\":0}", "{\"k\":2,\"j\":0}")]
    [InlineData("{\"d\":\"2024-05-01T13:07:00Z\"}", "{\"d\":\"2024-05-01T13:07:00Z\"}")]
    [InlineData("{\"a\":1} trailing text", "{\"a\":1}")]
    public void Read_then_written_text_is_compact_and_every_number_a_double(string text, string expected) =>
        Assert.Equal(expected, new RequestData(text).JSON);

    [Fact]
    public void Non_finite_numbers_are_written_as_null() =>
        Assert.Equal("{\"n\":null,\"f\":null}", new RequestData().AddNumber("n", double.NaN).AddNumber("f", float.PositiveInfinity).JSON);

    [Fact]
    public void A_wrapper_without_dictionary_writes_null()
    {
        // The cast selects the dictionary constructor, since a bare null has no type of its own.
        Assert.Equal("null", new Data((IDictionary<string, object?>?)null).JSON);
        Assert.Equal("{\"m\":{\"1\":\"x\"}}", new RequestData().Add("m", new Dictionary<int, string> { [1] = "x" }).JSON);
    }
}
