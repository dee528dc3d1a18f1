/*
 * Posts malformed bodies over raw HTTP to a running server and checks the status, the row counts
 * and the log after each. Bodies supplies the cases, some for device sign-in and some for an event
 * whose payload is JSON inside a JSON string. Each case first signs in properly, then counts rows
 * and clears the log, so that what is seen afterwards belongs to the bad request alone. A marker
 * planted in the bodies shows whether their content reached the log.
 */
using System.Net.Http.Headers;
using System.Text;
using BackendServer.Tests.Support;
using Microsoft.Data.Sqlite;

namespace BackendServer.Tests.Http;

/// <summary>Bodies that are not clean JSON in UTF-8 are refused whole: nothing is stored, and the log gets one line without the body.</summary>
public sealed class BadBodyTests : IAsyncLifetime
{
    private const int MaxBody = 64 * 1024;
    private const string Marker = "marker-7f3a";
    private TestServer server = null!;

    public async Task InitializeAsync() => server = await TestServer.StartAsync(configure: options => options.MaxRequestBytes = MaxBody);

    public async Task DisposeAsync() => await server.DisposeAsync();

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] Join(params byte[][] parts) => [.. parts.SelectMany(part => part)];

    private static readonly string Payload = $$"""{"DEVICE_MODEL":"{{Marker}}","CHECK_FOR_BENCHMARK":0,"GRAPHIC_PROFILE":2,"AVERAGE_FPS":30}""";

    /// <summary>
    /// Each row holds a name, whether it goes to the event call, the raw bytes and the expected
    /// status. 0xC3 opens a two-byte UTF-8 sequence that 0x28 cannot continue, and 0xFF never
    /// occurs in UTF-8. In the oversize row the padding alone fills the limit, so the JSON around
    /// it goes over. In a $$ raw string two closing braces together would end an interpolation,
    /// which is why some final braces are appended separately.
    /// </summary>
    public static TheoryData<string, bool, byte[], int> Bodies => new()
    {
        { "invalid UTF-8", false, Join(Utf8($$"""{"id":"{{Marker}}-"""), [0xC3, 0x28], Utf8("\"}")), 400 },
        { "UTF-16 with a byte-order mark", false, Join([0xFF, 0xFE], Encoding.Unicode.GetBytes($$"""{"id":"{{Marker}}-device"}""")), 400 },
        { "a lone surrogate", false, Utf8($$"""{"id":"{{Marker}}-\ud800"}"""), 400 },
        { "a lone surrogate in a key", false, Utf8($$"""{"id":"{{Marker}}-device","vars":{"\udc00":"x"}""" + "}"), 400 },
        { "a duplicate key", false, Utf8($$"""{"id":"{{Marker}}-device-1","id":"{{Marker}}-device-2"}"""), 400 },
        { "deep nesting", false, Utf8($$"""{"id":"{{Marker}}-device","vars":""" + new string('[', 200) + new string(']', 200) + "}"), 400 },
        { "an oversize body", false, Utf8($$"""{"id":"{{Marker}}-device","pad":"{{new string('x', MaxBody)}}"}"""), 413 },
        { "invalid UTF-8 in an event", true, Join(Utf8("\"{\\\"DEVICE_MODEL\\\":\\\"" + Marker), [0xFF], Utf8("\\\",\\\"CHECK_FOR_BENCHMARK\\\":0,\\\"GRAPHIC_PROFILE\\\":2,\\\"AVERAGE_FPS\\\":30}\"")), 400 },
        { "a duplicate key in an event", true, Utf8(Quote(Payload.Replace("{\"DEVICE_MODEL\"", $"{{\"DEVICE_MODEL\":\"{Marker}-other\",\"DEVICE_MODEL\""))), 400 },
        { "a lone surrogate in an event", true, Utf8(Quote(Payload.Replace(Marker, Marker + "\\ud800"))), 400 },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task A_bad_body_is_refused_with_nothing_stored_and_one_log_line(string kind, bool isEvent, byte[] body, int status)
    {
        // This adds a user, so it must come before the counts. Its token is also what the event
        // rows send.
        var session = await server.NewClient().AuthenticateDeviceAsync("device-bad-body-0001");
        var before = (Rows("users"), Rows("user_documents"));
        server.Log.Clear();
        using var http = new HttpClient { BaseAddress = server.Host.ClientUrl };
        using var request = new HttpRequestMessage(HttpMethod.Post, isEvent ? "v2/rpc/EVENT_ANDROID_BENCHMARK" : "v2/account/authenticate/device?create=true")
        {
            Content = new ByteArrayContent(body),
        };
        // Valid credentials for either route make the body the reason for refusal. Basic sends the
        // server key as user name with an empty password, hence the trailing colon.
        request.Headers.Authorization = isEvent
            ? new AuthenticationHeaderValue("Bearer", session.AuthToken)
            : new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(TestServer.ServerKey + ":")));

        using var response = await http.SendAsync(request);

        Assert.True(status == (int)response.StatusCode, $"{kind}: {(int)response.StatusCode} {await response.Content.ReadAsStringAsync()}");
        Assert.Equal(before, (Rows("users"), Rows("user_documents")));
        var line = Assert.Single(server.Log.Lines);
        Assert.DoesNotContain(Marker, line);
        // Three spaces and "at" begin a frame of a .NET stack trace, so the one line must not
        // carry one.
        Assert.DoesNotContain("   at ", line);
    }

    private static string Quote(string payload) => System.Text.Json.JsonSerializer.Serialize(payload).Replace("\\u0022", "\\\"");

    /// <summary>
    /// Reads the server's database file directly. Without pooling, disposing the connection closes
    /// the file, so no handle lingers on the server's folder. COUNT(*) comes back as a boxed long,
    /// which the cast requires.
    /// </summary>
    private long Rows(string table)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "data", "backend.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT COUNT(*) FROM {table}";
        return (long)command.ExecuteScalar()!;
    }
}
