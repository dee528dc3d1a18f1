/*
 * Checks how response classes read a reply, with JSON text given directly and no server involved.
 * Typed responses read their values from the wrapped dictionary and mostly answer null or an empty
 * sequence for what is absent or of another type. LogEventResponse differs: its caller works out
 * the error flag and the errors object and passes them in.
 */
namespace Game.Tests.Backend;

using static BackendService;

public class ResponseTests
{
    /// <summary>
    /// The presence of "error" decides, even when its value is null, while "errors" is ignored.
    /// Errors is filled only when the value is an object, so HasErrors can be true with Errors
    /// null.
    /// </summary>
    [Theory]
    [InlineData("{\"errors\":{\"code\":1}}", false, false)]
    [InlineData("{\"error\":{\"code\":1}}", true, true)]
    [InlineData("{\"error\":\"text\"}", true, false)]
    [InlineData("{\"error\":null}", true, false)]
    [InlineData("{}", false, false)]
    public void Typed_responses_fail_on_the_singular_error_key(string reply, bool hasErrors, bool errorsObject)
    {
        var response = new TypedResponse(new RequestData(reply));

        Assert.Equal(hasErrors, response.HasErrors);
        Assert.Equal(errorsObject, response.Errors is not null);
        Assert.Equal(reply, response.JSONString);
    }

    [Fact]
    public void An_event_reply_keeps_the_payload_text_the_errors_and_the_callers_object()
    {
        var payload = new RequestData("{\"errors\":{\"reason\":\"no\"},\"scriptData\":{}}");
        var custom = new object();

        var reply = new LogEventResponse(payload, payload.ContainsKey("errors"), payload.GetObject("errors"), custom);

        Assert.True(reply.HasErrors);
        Assert.Equal("{\"reason\":\"no\"}", reply.Errors!.JSON);
        Assert.Equal(payload.JSON, reply.JSONString);
        Assert.Same(custom, reply.CustomData);
        // The same payload is a failure as an event reply but not as a typed response, because its
        // key is "errors".
        Assert.False(new TypedResponse(payload).HasErrors);
        // No payload gives an empty string, while an empty payload gives "{}".
        Assert.Equal(string.Empty, new LogEventResponse(null, true, null).JSONString);
        Assert.Equal("{}", new LogEventResponse(new Data(), false, null).JSONString);
    }

    [Fact]
    public void A_response_over_no_wrapper_reads_as_absent()
    {
        var response = new SocialDisconnectResponse(null);

        Assert.False(response.HasErrors);
        Assert.Null(response.ScriptData);
        Assert.Null(response.RequestId);
        Assert.Null(response.JSONData);
        // Unlike an event reply, a typed response without data gives the text "null", not an empty
        // string.
        Assert.Equal("null", response.JSONString);
    }

    [Fact]
    public void Authentication_reads_and_the_switch_summary_is_built_anew_over_the_same_dictionary()
    {
        var reply = new RequestData(
            "{\"authToken\":\"t\",\"newPlayer\":true,\"userId\":\"u\",\"switchSummary\":{\"id\":\"p\",\"online\":false,\"achievements\":[\"a\",1]}}");
        var response = new AuthenticationResponse(reply);

        Assert.Equal(("t", true, "u"), (response.AuthToken, response.NewPlayer, response.UserId));
        // Each read of the property makes a new wrapper, so compare the data beneath it and not
        // the wrapper itself.
        Assert.NotSame(response.SwitchSummary, response.SwitchSummary);
        Assert.Same(response.SwitchSummary!.JSONData, response.SwitchSummary.JSONData);
        Assert.Equal(("p", (bool?)false), (response.SwitchSummary.Id, response.SwitchSummary.Online));
        // The number 1 in the list is skipped, as only strings are returned.
        Assert.Equal(["a"], response.SwitchSummary.Achievements);
        Assert.Null(new AuthenticationResponse(new RequestData("{}")).SwitchSummary);
    }

    [Fact]
    public void Account_details_read_currencies_as_longs_and_the_location_at_float_precision()
    {
        var response = new AccountDetailsResponse(new RequestData(
            "{\"currency1\":12,\"currency2\":\"12\",\"reservedCurrency1\":{\"x\":1},\"location\":{\"latitide\":51.1,\"city\":\"C\"}}"));

        Assert.Equal(12L, response.Currency1);
        // A number written as text is not parsed, so "12" reads as null.
        Assert.Null(response.Currency2);
        Assert.NotNull(response.ReservedCurrency1);
        // The value passes through a float before it is widened to double, so 51.1 becomes about
        // 51.0999985. Comparing it with a double literal fails, as the next line shows.
        Assert.Equal((double)51.1f, response.Location!.Latitide);
        Assert.NotEqual(51.1, response.Location.Latitide);
        Assert.Null(response.Location.Longditute);
        Assert.Equal("C", response.Location.City);
    }

    [Fact]
    public void Virtual_goods_enumerate_object_elements_only()
    {
        // The stray 3 and "x" are not objects and are passed over without an error.
        var response = new ListVirtualGoodsResponse(new RequestData(
            "{\"virtualGoods\":[{\"shortCode\":\"G\",\"currency3Cost\":7,\"bundledGoods\":[{\"qty\":2.0,\"shortCode\":\"B\"},\"x\"]},3]}"));

        var good = Assert.Single(response.VirtualGoods);
        Assert.Equal(("G", 7L), (good.ShortCode, good.Currency3Cost));
        var bundled = Assert.Single(good.BundledGoods);
        // A quantity written as 2.0 still reads as the integer 2.
        Assert.Equal((2, "B"), (bundled.Qty, bundled.ShortCode));
        // A missing array gives an empty sequence, so callers can loop without a null check.
        Assert.Empty(new ListVirtualGoodsResponse(new RequestData()).VirtualGoods);
    }
}
