/*
 * Checks the MiniJson writer and reader against exact text and against each other. Json.Serialize
 * turns dictionaries, lists and plain values into ASCII JSON, and Json.Deserialize gives back
 * dictionaries, lists, strings, doubles, booleans or null. Malformed text, and nesting past
 * Json.MaxDepth in either direction, must end in a FormatException whose message names the
 * trouble. The tests share no state, so they can run in any order.
 */
using Engine.Toolkit.MiniJson;

namespace Engine.Tests.Toolkit;

public class JsonTests
{
    /// <summary>
    /// Numbers come back as double whatever type was written, so the int 3 is compared with 3.0.
    /// Writing the result again must still give 3, which is why the same text can be expected
    /// twice.
    /// </summary>
    [Fact]
    public void NestedDataRoundTrips()
    {
        var data = new Dictionary<string, object?>
        {
            ["name"] = "Vault \"B\"",
            ["count"] = 3,
            ["ratio"] = 0.25f,
            ["on"] = true,
            ["none"] = null,
            ["list"] = new List<object?> { 1, "two", new Dictionary<string, object?> { ["deep"] = new List<object?> { false } } },
        };

        var text = Json.Serialize(data);
        var back = (Dictionary<string, object?>)Json.Deserialize(text)!;

        Assert.Equal("{\"name\":\"Vault \\\"B\\\"\",\"count\":3,\"ratio\":0.25,\"on\":true,\"none\":null,\"list\":[1,\"two\",{\"deep\":[false]}]}", text);
        Assert.Equal("Vault \"B\"", back["name"]);
        Assert.Equal(3.0, back["count"]);
        Assert.Equal(0.25, back["ratio"]);
        Assert.Equal(true, back["on"]);
        Assert.Null(back["none"]);
        var list = (List<object?>)back["list"]!;
        Assert.Equal(1.0, list[0]);
        var deep = (List<object?>)((Dictionary<string, object?>)list[2]!)["deep"]!;
        Assert.Equal(false, deep[0]);
        Assert.Equal(text, Json.Serialize(back));
    }

    /// <summary>
    /// The first column holds the real characters, the second the JSON text. The rows pin
    /// lower-case hex digits, an escape for 0x7f although it is ASCII, and U+1F600 written as its
    /// two surrogates, d83d and de00. A slash, a space and a tilde stay as they are.
    /// </summary>
    [Theory]
    [InlineData("a\"b", "\"a\\\"b\"")]
    [InlineData("a\\b", "\"a\\\\b\"")]
    [InlineData("\b\f\n\r\t", "\"\\b\\f\\n\\r\\t\"")]
    [InlineData("\u0001\u001f\u007f", "\"\\u0001\\u001f\\u007f\"")]
    [InlineData("caf\u00e9", "\"caf\\u00e9\"")]
    [InlineData("\u20ac\u00c9", "\"\\u20ac\\u00c9\"")]
    [InlineData("\U0001F600", "\"\\ud83d\\ude00\"")]
    [InlineData("a/b ~", "\"a/b ~\"")]
    public void StringsAreEscapedToAscii(string value, string expected)
    {
        var text = Json.Serialize(value);

        Assert.Equal(expected, text);
        Assert.Equal(value, Json.Deserialize(text));
    }

    /// <summary>
    /// A float is written with its own shortest digits, so -0.1f gives -0.1 and not the longer
    /// digits of its double value. JSON has no NaN, so that value becomes null.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1.5")]
    [InlineData(-0.1f, "-0.1")]
    [InlineData(1e-7f, "1E-07")]
    [InlineData(float.NaN, "null")]
    public void FloatsUseTheInvariantShortestForm(float value, string expected) => Assert.Equal(expected, Json.Serialize(value));

    /// <summary>
    /// Many rows are text a lenient reader would let through: 01, 2. and .5, which double.Parse
    /// takes; the no-break space and the em space, which char.IsWhiteSpace takes but JSON does not;
    /// raw control characters inside a string; and surrogate escapes without their partner.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1")]
    [InlineData("[1,]")]
    [InlineData("\"open")]
    [InlineData("{\"a\" 1}")]
    [InlineData("tru")]
    [InlineData("\"\\x\"")]
    [InlineData("1 2")]
    [InlineData("")]
    [InlineData("-01")]
    [InlineData("01")]
    [InlineData("2.")]
    [InlineData(".5")]
    [InlineData("1e")]
    [InlineData("+1")]
    [InlineData("1.5.2")]
    [InlineData("\"a\u0001b\"")]
    [InlineData("\"tab\there\"")]
    [InlineData("\u00a0[1]")]
    [InlineData("[1,\u20031]")]
    [InlineData("\"\\ud800\"")]
    [InlineData("\"\\udc00\"")]
    [InlineData("\"\\ud800\\u0041\"")]
    public void BrokenTextIsRefusedWithItsPosition(string text)
    {
        var error = Assert.Throws<FormatException>(() => Json.Deserialize(text));
        Assert.Contains("position", error.Message);
    }

    [Fact]
    public void ReaderAcceptsUpperCaseEscapesWhitespaceAndExponents()
    {
        var value = (Dictionary<string, object?>)Json.Deserialize(" { \"k\" : [ \"\\u00C9\\/\" , -2.5e2 ] } ")!;

        Assert.Equal(new List<object?> { "\u00c9/", -250.0 }, (List<object?>)value["k"]!);
    }

    /// <summary>
    /// So many open brackets must end in an exception that can be caught; a stack overflow would
    /// end the whole test process.
    /// </summary>
    [Fact]
    public void NestingIsCappedWithAClearFault()
    {
        var deep = new string('[', 40_000) + new string(']', 40_000);
        var error = Assert.Throws<FormatException>(() => Json.Deserialize(deep));
        Assert.Contains("nesting", error.Message);

        // The limit is inclusive: exactly MaxDepth lists inside each other are still read.
        var deepest = new string('[', Json.MaxDepth) + new string(']', Json.MaxDepth);
        Assert.IsType<List<object?>>(Json.Deserialize(deepest));
    }

    [Fact]
    public void WhatTheWriterWritesReadsBack()
    {
        var value = new Dictionary<string, object?> { ["text"] = "\U0001F600 caf\u00e9\t\u0001", ["small"] = 1e-7f, ["list"] = new List<object?> { -0.5, 0, true, null } };

        var read = (Dictionary<string, object?>)Json.Deserialize(Json.Serialize(value))!;

        Assert.Equal("\U0001F600 caf\u00e9\t\u0001", read["text"]);
        // The writer gives 1E-07 for this float, so the reader has to take an exponent with a
        // leading zero, though it refuses 01 as a number.
        Assert.Equal(1e-7, (double)read["small"]!, 1e-12);
        Assert.Equal(new List<object?> { -0.5, 0.0, true, null }, (List<object?>)read["list"]!);
    }

    // Built inside the test: a value that holds itself cannot be a theory argument, as the runner prints those.
    static object TooDeepToWrite(string shape)
    {
        switch (shape)
        {
            case "list in itself":
                var list = new List<object?>();
                list.Add(list);
                return list;
            case "map in itself":
                var map = new Dictionary<string, object?>();
                map["me"] = map;
                return map;
            case "list and map in each other":
                var outer = new List<object?>();
                outer.Add(new Dictionary<string, object?> { ["back"] = outer });
                return outer;
            default:
                // One list wrapped MaxDepth times makes MaxDepth + 1 levels, the first depth that
                // must be refused.
                object deep = new List<object?>();
                for (var i = 0; i < Json.MaxDepth; i++) deep = new List<object?> { deep };
                return deep;
        }
    }

    [Theory]
    [InlineData("list in itself")]
    [InlineData("map in itself")]
    [InlineData("list and map in each other")]
    [InlineData("one level deeper than the reader takes")]
    public void WritingIsCappedAtTheReadersDepth(string shape)
    {
        var error = Assert.Throws<FormatException>(() => Json.Serialize(TooDeepToWrite(shape)));
        Assert.Contains("nesting", error.Message);
    }

    [Fact]
    public void TheDeepestNestingTheReaderTakesIsWritten()
    {
        // Here i starts at 1, so one list plus MaxDepth - 1 wraps makes exactly MaxDepth levels.
        // With the refusal one level deeper, this holds writer and reader to the same limit.
        object deepest = new List<object?>();
        for (var i = 1; i < Json.MaxDepth; i++) deepest = new List<object?> { deepest };

        var text = Json.Serialize(deepest);

        Assert.Equal(new string('[', Json.MaxDepth) + new string(']', Json.MaxDepth), text);
        Assert.IsType<List<object?>>(Json.Deserialize(text));
    }
}
