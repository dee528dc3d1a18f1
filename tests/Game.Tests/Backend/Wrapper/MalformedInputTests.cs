/*
 * Checks what the JSON wrappers do with text they cannot use. Broken text is logged and gives an
 * empty wrapper, null or a null field, depending on the entry point; valid text that is no object
 * is treated alike but kept by AddJSONStringAsObject. Nesting and self-reference are tested at
 * both ends, on reading and on writing.
 */
using Engine;

namespace Game.Tests.Backend;

using static BackendService;

public class MalformedInputTests
{
    /// <summary>
    /// Each row is a label and a text. The digit rows are well-formed JSON but exceed the largest
    /// double, about 1.8e308: 309 nines are already close to 1e309.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "truncated object", "{\"a\":1" },
        { "truncated after key", "{\"a\":" },
        { "truncated array", "[1,2" },
        { "truncated string", "{\"a\":\"abc" },
        { "missing colon", "{\"a\" 1}" },
        { "bad literal", "{\"a\":tru}" },
        { "stray close", "]" },
        { "bad number", "{\"a\":1.2.3}" },
        { "lone minus", "-" },
        { "NaN literal", "{\"a\":NaN}" },
        { "infinity literal", "[Infinity]" },
        { "double overflow", "{\"a\":1e400}" },
        { "400-digit integer", "{\"a\":" + new string('9', 400) + "}" },
        { "309-digit integer", "[" + new string('9', 309) + "]" },
        { "10,000 nested arrays", new string('[', 10_000) + new string(']', 10_000) },
        { "10,000 nested objects", string.Concat(Enumerable.Repeat("{\"a\":", 10_000)) + "1" + new string('}', 10_000) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_text_gives_an_empty_wrapper_and_a_logged_error(string what, string text)
    {
        using var log = new LogCapture();

        Assert.Equal("{}", new RequestData(text).JSON);
        Assert.Null(GSObject.FromJson(text));
        var added = new RequestData().AddJSONStringAsObject("v", text);
        Assert.True(added.ContainsKey("v"), what);
        Assert.Equal("{\"v\":null}", added.JSON);
        var errors = log.Of(LogType.Error).ToList();
        // One error for each of the three entry points above; reading JSON back adds none.
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("Backend JSON could not be read: ", e));
        // Several rows are longer than 400 characters, so this fails if the whole text is copied
        // into the log.
        Assert.All(errors, e => Assert.True(e.Length < 400, e));
    }

    [Theory]
    [InlineData("[1,2]", "{\"v\":[1,2]}")]
    [InlineData("\"text\"", "{\"v\":\"text\"}")]
    [InlineData("12", "{\"v\":12}")]
    [InlineData("null", "{\"v\":null}")]
    [InlineData("", "{\"v\":null}")]
    public void Valid_text_that_is_not_an_object_gives_no_object(string text, string added)
    {
        Assert.Equal("{}", new RequestData(text).JSON);
        Assert.Null(GSObject.FromJson(text));
        Assert.Equal(added, new RequestData().AddJSONStringAsObject("v", text).JSON);
    }

    [Fact]
    public void Nesting_within_the_limit_round_trips()
    {
        var text = new string('[', 200) + new string(']', 200);

        Assert.Equal("{\"v\":" + text + "}", new RequestData().AddJSONStringAsObject("v", text).JSON);
    }

    [Fact]
    public void A_dictionary_holding_itself_fails_to_write_instead_of_overflowing_the_stack()
    {
        // A stack overflow would end the whole test process, so the writer has to stop with an
        // exception that can be caught.
        var data = new RequestData();
        data.Add("self", data);

        Assert.Throws<InvalidOperationException>(() => data.JSON);
    }
}
