/*
 * Checks how requests are built, both directly on Request and through the typed builder, without
 * sending anything. The values end up in a dictionary that becomes the JSON, while settings and
 * callbacks are held beside it, and the tests fix which parts a copy shares.
 */
namespace Game.Tests.Backend;

using static BackendService;

public class RequestTests
{
    sealed class ConnectRequest() : TypedRequest<ConnectRequest, AuthenticationResponse>("Connect")
    {
        /// <summary>
        /// Exposes the inherited request so that the test can read settings the JSON does not show.
        /// </summary>
        public Request Built => request;

        protected override TypedResponse BuildResponse(GSObject response) => new AuthenticationResponse(response);
    }

    [Fact]
    public void A_request_names_its_kind_and_its_number_setter_stores_int64()
    {
        var request = new Request("Kind").AddString("s", "v").AddNumber("n", 5);

        Assert.Equal(".Kind", request.Type);
        // AddNumber stores even a small number as a long, and GetInt does not convert it: 5 reads
        // as null through GetInt and as 5 through GetLong.
        Assert.Equal((null, 5L), (request.GetInt("n"), request.GetLong("n")));
        Assert.Equal("{\"@class\":\".Kind\",\"s\":\"v\",\"n\":5}", request.JSON);
    }

    [Fact]
    public void A_deep_copy_shares_the_dictionary_and_copies_the_settings()
    {
        var request = new Request("Kind") { Durable = true, MaxResponseTimeInMillis = 100, DurableAttempts = 2, RequestExpiresAt = 9 };
        request.SetCallbacks(_ => { }, _ => { });

        var copy = request.DeepCopy();
        // The value is added after the copy was made and still shows in it, since both use one
        // dictionary.
        request.AddBoolean("later", true);

        Assert.Equal(true, copy.GetBoolean("later"));
        Assert.Equal((true, 100, 2, 9L), (copy.Durable, copy.MaxResponseTimeInMillis, copy.DurableAttempts, copy.RequestExpiresAt));
        Assert.True(copy.HasCallbacks());
        // Callbacks are held per object, so clearing them on the source leaves the copy's in
        // place.
        request.SetCallback(null);
        Assert.False(request.HasCallbacks());
        Assert.True(copy.HasCallbacks());
    }

    [Fact]
    public void Typed_request_setters_chain_and_reach_the_request()
    {
        var script = new RequestData().AddNumber("x", 1);
        var builder = new ConnectRequest();

        var same = builder.SetDurable(true).SetMaxResponseTimeInMillis(50).SetScriptData(script);

        Assert.Same(builder, same);
        Assert.Equal((true, 50), (builder.Built.Durable, builder.Built.MaxResponseTimeInMillis));
        // Durable and the response time are missing from the text: they are settings of the
        // request, not part of its data.
        Assert.Equal("{\"@class\":\".Connect\",\"scriptData\":{\"x\":1}}", builder.JSONString);
        Assert.Same(builder.Built.BaseData, builder.JSONData);
    }
}
