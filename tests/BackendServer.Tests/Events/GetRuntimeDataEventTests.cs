/*
 * Checks that the runtime data event answers with the JSON document in the server's content
 * folder, and with 404 when there is no readable one. Each test writes that document after its
 * server has started, so the event has to go by the file as it is at the call. DocumentPath points
 * into the running server's folder, AuthoredDocument into the repository.
 */
using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

public sealed class GetRuntimeDataEventTests : IAsyncLifetime
{
    private const string Event = "EVENT_GET_RUNTIME_DATA";

    private TestServer server = null!;
    private Client client = null!;
    private ISession session = null!;

    private string DocumentPath => Path.Combine(server.ContentFolder, "config", "runtime_data.json");

    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync(PlayerBed.InTheFirstWeek());
        client = server.NewClient();
        session = await client.AuthenticateDeviceAsync("device-4001-abcdef");
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task The_authored_runtime_document_is_the_reply_in_the_weeks_it_names()
    {
        var authored = await File.ReadAllTextAsync(AuthoredDocument());
        await File.WriteAllTextAsync(DocumentPath, authored);

        var reply = JsonNode.Parse((await client.RpcAsync(session, Event, """{"ignored":1}""")).Payload)!.AsObject();

        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(authored), reply), reply.ToJsonString());
        // DeepEquals ignores the order of properties, so the order of the top-level keys is
        // checked on its own.
        Assert.Equal(["Season", "Leaderboard", "ClanSettings", "GameSettingsRuntime"], reply.Select(p => p.Key));
    }

    /// <summary>
    /// In turn: no document written, valid JSON that is not an object, and JSON that breaks off.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[1,2]")]
    [InlineData("{\"Season\":")]
    public async Task Without_a_readable_document_the_event_gets_an_error_reply_and_the_server_keeps_serving(string? document)
    {
        if (document is not null)
            await File.WriteAllTextAsync(DocumentPath, document);

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => client.RpcAsync(session, Event));
        // A good document now goes to the same server, which must serve it and not hold on to the
        // earlier failure.
        await File.WriteAllTextAsync(DocumentPath, """{"Season":{"Current":2}}""");

        Assert.Equal(404, error.StatusCode);
        Assert.Equal("""{"Season":{"Current":2}}""", (await client.RpcAsync(session, Event)).Payload);
    }

    private static string AuthoredDocument() => Path.Combine(RepositoryPaths.Content, "config", "runtime_data.json");
}
