/*
 * Checks event requests end to end, from the client backend to a loopback server shared by the
 * tests of the class. A test posts the call to the main thread, pumps frames until the callback
 * has filled a local variable, and then asserts on the reply. The awaitable form runs through
 * OnMain and returns the reply or throws. The tests lean on the "ECHO" event answering with the
 * attributes it was sent, so the request decides what the reply holds.
 */
using Engine;
using System.Net.Sockets;
using Assets.Scripts.GameSparks.Exceptions;
using static BackendService;

namespace Game.Tests.BackendClient;

public class EventRequestTests(LoopbackServer server) : Frames, IClassFixture<LoopbackServer>
{
    [Fact]
    public void An_event_reply_reaches_the_callback_with_the_custom_data_and_the_awaitable_form()
    {
        var backend = LoggedIn(server, out _);
        var custom = new object();
        LogEventResponse? reply = null;

        // The null attribute "b" is left out of the payload, so only "a" and "c" come back in the
        // echo.
        MainThread.Post(() => backend.LogEventRequest("ECHO",
            new Dictionary<string, object?> { ["a"] = 1, ["b"] = null, ["c"] = "text" }, r => reply = r, custom));
        PumpUntil(() => reply is not null);

        Assert.False(reply!.HasErrors);
        Assert.Same(custom, reply.CustomData);
        Assert.Equal("{\"a\":1,\"c\":\"text\"}", reply.ScriptData!.JSON);
        // A successful reply carries an empty errors object, not null.
        Assert.Equal("{}", reply.Errors!.JSON);
        Assert.Equal("text", OnMain(() => backend.LogEventRequestAsync("ECHO", new Dictionary<string, object?> { ["c"] = "text" })).ScriptData!.GetString("c"));
    }

    [Fact]
    public void A_reply_with_errors_is_reported_to_the_callback_and_fails_the_awaitable_form_with_the_mapped_exception()
    {
        var backend = LoggedIn(server, out _);
        // The echo turns this attribute into an "errors" object in the reply, which is how the
        // test makes a request fail.
        var attributes = new Dictionary<string, object?> { ["errors"] = new Dictionary<string, object?> { ["why"] = "no" } };
        LogEventResponse? reply = null;

        MainThread.Post(() => backend.LogEventRequest("ECHO", attributes, r => reply = r));
        PumpUntil(() => reply is not null);
        var failure = Assert.Throws<BackendOperationFailedException>(() => OnMain(() => backend.LogEventRequestAsync("ECHO", attributes)));

        Assert.True(reply!.HasErrors);
        Assert.Equal("no", reply.Errors!.GetString("why"));
        // The exception message is the JSON of the errors object, so a caller of the awaitable
        // form can still read the reason.
        Assert.Equal("{\"why\":\"no\"}", failure.Message);
    }

    [Fact]
    public void With_the_socket_down_the_callback_gets_the_failure_record_and_nothing_is_sent()
    {
        // This backend is never logged in, so its socket is not connected when the request is
        // made.
        var backend = Track(server.NewBackend());
        var custom = new object();
        LogEventResponse? reply = null;

        MainThread.Post(() => backend.LogEventRequest("ECHO", new Dictionary<string, object?>(), r => reply = r, custom));
        PumpUntil(() => reply is not null);

        Assert.True(reply!.HasErrors);
        Assert.Null(reply.ScriptData);
        Assert.Same(custom, reply.CustomData);
        var record = reply.Errors!.BaseData!;
        // The comparison includes the order of the keys, not just their presence.
        Assert.Equal(["ShortCode", "Exception", "ExceptionMessage", "ExceptionStackTrace", "ExceptionInnerException", "ExceptionData"], record.Keys);
        Assert.Equal("ECHO", record["ShortCode"]);
        Assert.Equal(SocketError.NotConnected, Assert.IsType<SocketException>(record["Exception"]).SocketErrorCode);
        Assert.True(Logged("ShortCode: ECHO     msg: ", LogType.Error));
    }

    [Fact]
    public void A_callback_that_throws_is_called_once_and_a_request_without_attributes_still_calls_back()
    {
        var backend = LoggedIn(server, out _);
        var calls = 0;
        LogEventResponse? withoutAttributes = null;

        // Throwing must not be taken for a failed request, which would call the callback a second
        // time with a failure record.
        MainThread.Post(() => backend.LogEventRequest("ECHO", new Dictionary<string, object?>(), _ =>
        {
            calls++;
            throw new InvalidOperationException("screen gone");
        }));
        MainThread.Post(() => backend.LogEventRequest("ECHO", null, r => withoutAttributes = r));
        PumpUntil(() => calls > 0 && withoutAttributes is not null);
        // PumpUntil stops after the first call, so this extra time gives a wrong second call the
        // chance to show up.
        PumpFor(TimeSpan.FromMilliseconds(200));

        Assert.Equal(1, calls);
        Assert.True(Logged("screen gone", LogType.Error));
        Assert.True(withoutAttributes!.HasErrors);
        Assert.Equal("ECHO", withoutAttributes.Errors!.GetString("ShortCode"));
        // Null attributes do not throw at the caller; the exception arrives in the failure record
        // like a socket error.
        Assert.IsType<ArgumentNullException>(withoutAttributes.Errors.BaseData!["Exception"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_event_payload_reaches_the_log_in_development_builds_only(bool development)
    {
        var backend = LoggedIn(server, out _);
        if (!development)
            ReleaseBuild();
        LogEventResponse? reply = null;

        MainThread.Post(() => backend.LogEventRequest("ECHO", new Dictionary<string, object?> { ["secret"] = "s3cr3t" }, r => reply = r));
        PumpUntil(() => reply is not null);

        // The line with the event name is logged in both builds; only the payload text after it
        // depends on the build.
        Assert.True(Logged("RPC: ECHO payload: "));
        Assert.Equal(development, Logged("s3cr3t"));
    }

    [Fact]
    public void The_generic_request_road_is_not_served()
    {
        BackendService.Backend = Track(server.NewBackend());
        var request = new Request("Kind");

        // The callback is stored before Send throws, which is why HasCallbacks is true afterwards.
        Assert.Throws<NotImplementedException>(() => request.Send(_ => { }));
        Assert.True(request.HasCallbacks());
    }
}
