/*
 * Drives the EVENT_ANDROID_BENCHMARK call of a test server through a real client, with a new
 * server for each test. The one event works in two modes chosen by CHECK_FOR_BENCHMARK: 0 stores a
 * result and 1 looks one up. Payloads are written as JSON text so that wrong types and missing
 * fields can be sent as they are. Check builds the lookup, and FoundData in its reply is how both
 * tests see what was stored.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

public sealed class AndroidBenchmarkEventTests : IAsyncLifetime
{
    private const string Event = "EVENT_ANDROID_BENCHMARK";

    private TestServer server = null!;
    private Client client = null!;
    private ISession session = null!;

    /// <summary>
    /// The order is fixed: the client is made by the running server, and the session comes from
    /// that client.
    /// </summary>
    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync();
        client = server.NewClient();
        session = await client.AuthenticateDeviceAsync("device-5001-abcdef");
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    private async Task<JsonObject> Call(ISession caller, string payload) =>
        JsonNode.Parse((await client.RpcAsync(caller, Event, payload)).Payload)!.AsObject();

    /// <summary>
    /// With the doubled dollar sign single braces are literal JSON and only the double ones insert
    /// the model. The model is not escaped, so it must hold no quotes or backslashes.
    /// </summary>
    private static string Check(string model) =>
        $$"""{"DEVICE_MODEL":"{{model}}","AVERAGE_FPS":0,"GRAPHIC_PROFILE":0,"CHECK_FOR_BENCHMARK":1}""";

    [Fact]
    public async Task A_stored_result_is_found_for_its_device_model_and_its_user_only()
    {
        // Looking up before storing shows that the later hit comes from this test's own write.
        Assert.False((bool)(await Call(session, Check("Pixel 7")))["FoundData"]!);

        var stored = await Call(session, """{"DEVICE_MODEL":"Pixel 7","AVERAGE_FPS":29,"GRAPHIC_PROFILE":2,"CHECK_FOR_BENCHMARK":0}""");
        var found = await Call(session, Check("Pixel 7"));
        // Another device id signs in as another user, who must not see the first user's result
        // even for the same model.
        var other = await client.AuthenticateDeviceAsync("device-5002-abcdef");

        Assert.Equal(2, (int)stored["benchmarkData"]!["graphicProfile"]!);
        Assert.True((bool)found["FoundData"]!);
        Assert.Equal(2, (int)found["benchmarkData"]!["graphicProfile"]!);
        Assert.Equal(29, (int)found["benchmarkData"]!["averageFps"]!);
        Assert.False((bool)(await Call(session, Check("Galaxy S9")))["FoundData"]!);
        Assert.False((bool)(await Call(other, Check("Pixel 7")))["FoundData"]!);
    }

    /// <summary>
    /// In order: no model, an empty model, a profile of 4, a negative frame rate, a frame rate sent
    /// as text, and a mode other than 0 or 1.
    /// </summary>
    [Theory]
    [InlineData("""{"AVERAGE_FPS":40,"GRAPHIC_PROFILE":1,"CHECK_FOR_BENCHMARK":0}""")]
    [InlineData("""{"DEVICE_MODEL":"","AVERAGE_FPS":40,"GRAPHIC_PROFILE":1,"CHECK_FOR_BENCHMARK":0}""")]
    [InlineData("""{"DEVICE_MODEL":"Pixel 7","AVERAGE_FPS":40,"GRAPHIC_PROFILE":4,"CHECK_FOR_BENCHMARK":0}""")]
    [InlineData("""{"DEVICE_MODEL":"Pixel 7","AVERAGE_FPS":-1,"GRAPHIC_PROFILE":1,"CHECK_FOR_BENCHMARK":0}""")]
    [InlineData("""{"DEVICE_MODEL":"Pixel 7","AVERAGE_FPS":"40","GRAPHIC_PROFILE":1,"CHECK_FOR_BENCHMARK":0}""")]
    [InlineData("""{"DEVICE_MODEL":"Pixel 7","AVERAGE_FPS":40,"GRAPHIC_PROFILE":1,"CHECK_FOR_BENCHMARK":2}""")]
    public async Task A_malformed_request_is_refused_and_stores_nothing(string payload)
    {
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => client.RpcAsync(session, Event, payload));

        Assert.Equal(400, error.StatusCode);
        // The last four rows name this very model, so a result stored despite the 400 would be
        // found here.
        Assert.False((bool)(await Call(session, Check("Pixel 7")))["FoundData"]!);
    }
}
