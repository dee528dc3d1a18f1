/*
 * Tests remote calls through the client library, bare HTTP and the socket, with ECHO as the
 * handler that wraps its payload in an "echo" object. InitializeAsync starts a server and logs in
 * one device, and the tests share that client and session. Bare HTTP is used where the exact bytes
 * of the body or reply matter, because the library would encode the payload itself. Several tests
 * end with one more ECHO call, to show that a refused request did not stop the service.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Rpc;

public sealed class RemoteCallTests : IAsyncLifetime
{
    private TestServer server = null!;
    private Client client = null!;
    private ISession session = null!;

    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync();
        client = server.NewClient();
        session = await client.AuthenticateDeviceAsync("device-3001-abcdef");
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task A_remote_call_carries_its_payload_there_and_back()
    {
        var reply = await client.RpcAsync(session, "ECHO", """{"a":1,"b":"text","c":[true,null]}""");

        Assert.Equal("ECHO", reply.Id);
        Assert.Equal("""{"echo":{"a":1,"b":"text","c":[true,null]}}""", reply.Payload);
        // A call without a payload must reach the handler as an empty object, giving the same
        // reply as sending "{}".
        Assert.Equal("""{"echo":{}}""", (await client.RpcAsync(session, "ECHO")).Payload);
    }

    [Fact]
    public async Task A_reply_goes_out_whole_with_its_length_and_the_same_bytes()
    {
        using var http = new HttpClient { BaseAddress = server.Host.ClientUrl };
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/rpc/ECHO") { Content = new StringContent("""
            "{\"text\":\"café <b> \\\" \\u2028\",\"n\":[1.50,-0]}"
            """) };
        request.Headers.Authorization = new("Bearer", session.AuthToken);

        using var reply = await http.SendAsync(request);
        var body = await reply.Content.ReadAsByteArrayAsync();

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        // The header is a nullable bool, so this accepts both null and false and refuses only a
        // chunked reply.
        Assert.NotEqual(true, reply.Headers.TransferEncodingChunked);
        Assert.Equal(body.Length, reply.Content.Headers.ContentLength);
        Assert.Equal("application/json", reply.Content.Headers.ContentType?.MediaType);
        Assert.Equal("""
            {"id":"ECHO","payload":"{\u0022echo\u0022:{\u0022text\u0022:\u0022caf\\u00E9 \\u003Cb\\u003E \\u0022 \\u2028\u0022,\u0022n\u0022:[1.50,-0]}}"}
            """, System.Text.Encoding.UTF8.GetString(body));
    }

    /// <summary>
    /// A byte order mark and surrounding blanks are allowed around the one string. A second value,
    /// a trailing comma, a lone surrogate or an empty body counts as invalid JSON, while a valid
    /// object or null gets the other message.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF \"{\\\"a\\\":1}\" ", 200, """{"echo":{"a":1}}""")]
    [InlineData("\"{}\" \"{}\"", 400, "The request body is not valid JSON.")]
    [InlineData("\"\\ud800\"", 400, "The request body is not valid JSON.")]
    [InlineData("\"{}\",", 400, "The request body is not valid JSON.")]
    [InlineData("   ", 400, "The request body is not valid JSON.")]
    [InlineData("{\"a\":1}", 400, "The request body must be a JSON string.")]
    [InlineData("null", 400, "The request body must be a JSON string.")]
    public async Task A_remote_call_body_is_read_as_one_json_string_or_refused_with_its_reason(string body, int status, string expected)
    {
        using var http = new HttpClient { BaseAddress = server.Host.ClientUrl };
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/rpc/ECHO") { Content = new StringContent(body) };
        request.Headers.Authorization = new("Bearer", session.AuthToken);

        using var reply = await http.SendAsync(request);
        var json = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;

        Assert.Equal(status, (int)reply.StatusCode);
        // A successful reply is compared by its "payload", a refused one by its "message".
        Assert.Equal(expected, (string?)json[status == 200 ? "payload" : "message"]);
    }

    [Theory]
    [InlineData("NO_SUCH_EVENT", "{}", 404, 5)]
    [InlineData("ECHO", "not json at all", 400, 3)]
    [InlineData("ECHO", "[1,2,3]", 400, 3)]
    [InlineData("ECHO", "\"a string\"", 400, 3)]
    public async Task Unknown_ids_and_malformed_payloads_get_error_replies(string id, string payload, int status, int code)
    {
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => client.RpcAsync(session, id, payload));

        // Both codes are compared, the HTTP status and the gRPC status in the error body: an
        // unknown id gives 404 with 5, a payload that is not a JSON object gives 400 with 3.
        Assert.Equal((status, code), (error.StatusCode, error.GrpcStatusCode));
        Assert.Equal("""{"echo":{"still":"serving"}}""", (await client.RpcAsync(session, "ECHO", """{"still":"serving"}""")).Payload);
    }

    [Fact]
    public async Task A_megabyte_of_garbage_gets_error_replies_and_the_server_keeps_serving()
    {
        var garbage = RandomNumberGenerator.GetBytes(1024 * 1024);
        // Base64 makes the random bytes fit in a JSON string, so the request body is well formed
        // and it is the payload inside, about 1.4 million characters, that gets refused.
        var asPayload = await Assert.ThrowsAsync<ApiResponseException>(() => client.RpcAsync(session, "ECHO", Convert.ToBase64String(garbage)));

        using var http = new HttpClient { BaseAddress = server.Host.ClientUrl };
        var replies = new List<HttpResponseMessage>();
        // The two sizes meet different refusals: 1 MiB is read and fails as JSON with 400, while 8
        // MiB is turned away for its size with 413.
        foreach (var body in new[] { garbage, RandomNumberGenerator.GetBytes(8 * 1024 * 1024) })
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/rpc/ECHO") { Content = new ByteArrayContent(body) };
            request.Headers.Authorization = new("Bearer", session.AuthToken);
            // Makes the client hold the body back until the server answers the headers. Otherwise
            // the server could refuse the 8 MiB body while it is still being sent, and the client
            // might see a broken connection instead of the 413.
            request.Headers.ExpectContinue = true;
            replies.Add(await http.SendAsync(request));
        }

        Assert.Equal(400, asPayload.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, replies[0].StatusCode);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, replies[1].StatusCode);
        foreach (var reply in replies)
            Assert.NotNull(JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["code"]);
        Assert.Equal("""{"echo":{"after":"garbage"}}""", (await client.RpcAsync(session, "ECHO", """{"after":"garbage"}""")).Payload);
    }

    [Fact]
    public async Task The_socket_answers_remote_calls_too()
    {
        var socket = server.NewSocket(client);
        await socket.ConnectAsync(session);

        var reply = await socket.RpcAsync("ECHO", """{"over":"socket"}""");
        // The failing call runs on the same open socket, and the close after it must still
        // succeed.
        await Assert.ThrowsAnyAsync<Exception>(() => socket.RpcAsync("NO_SUCH_EVENT", "{}"));

        Assert.Equal("""{"echo":{"over":"socket"}}""", reply.Payload);
        await socket.CloseAsync();
    }
}
