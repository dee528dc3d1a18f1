/*
 * Sends mission edits to a running test server as an account with the editor role and as one
 * without it. InitializeAsync starts the server, signs both accounts in and writes the role
 * straight into the server's store, which needs the editor's user id and so comes after sign-in.
 * Call builds the request, and a refusal surfaces as an ApiResponseException whose status code the
 * tests check. After a refusal the editor reads the mission back, to show that nothing was
 * changed.
 */
using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Storage;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

public sealed class EditorAccessMetaDataEventTests : IAsyncLifetime
{
    private const string Event = "EDITOR_ACCESS_META_DATA";
    private const string Collection = "SPOriginalMissionsV2";

    private TestServer server = null!;
    private Client client = null!;
    private ISession editor = null!;
    private ISession player = null!;

    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync();
        client = server.NewClient();
        editor = await client.AuthenticateDeviceAsync("device-editor-0001");
        player = await client.AuthenticateDeviceAsync("device-player-0002");
        // The operator grants the role in the store; no remote call can.
        await using var store = new SqlBackendStore(new SqliteDialect(Path.Combine(server.Folder, "data")), TimeProvider.System);
        // The role is a document under the editor's own user id. The store is opened on the
        // running server's data folder and is disposed when this method returns.
        await store.WriteDocumentAsync(editor.UserId, ServerRoles.Collection, ServerRoles.Editor,
            """{"editor":true}""", CancellationToken.None);
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>
    /// A null queryData or updateData is left out of the request altogether, not sent as a JSON
    /// null.
    /// </summary>
    private Task<IApiRpc> Call(ISession session, string method, string collection, string? queryData = null, string? updateData = null)
    {
        var request = new JsonObject { ["collType"] = "meta", ["collName"] = collection, ["method"] = method };
        if (queryData is not null)
            request["queryData"] = JsonNode.Parse(queryData);
        if (updateData is not null)
            request["updateData"] = JsonNode.Parse(updateData);
        return client.RpcAsync(session, Event, request.ToJsonString());
    }

    [Fact]
    public async Task An_editor_inserts_updates_and_finds_a_mission_by_its_number()
    {
        var inserted = JsonNode.Parse((await Call(editor, "insert", Collection, updateData: """{"Mission_ID":12,"Name":"Bank","EnableBag":false}""")).Payload)!;
        // The update tries to change the number and the id along with the name. Only the name may
        // take effect.
        await Call(editor, "update", Collection, """{"Mission_ID":12}""", """{"$set":{"Mission_ID":99,"Name":"Vault","_id":{"$oid":"forged"}}}""");

        var found = JsonNode.Parse((await Call(editor, "find", Collection, """{"Mission_ID":12}""")).Payload)!.AsObject();

        // EnableBag was not in the $set and keeps its inserted value, so an update merges fields
        // and doesn't replace the mission.
        Assert.Equal(("Vault", 12, false), ((string)found["Name"]!, (int)found["Mission_ID"]!, (bool)found["EnableBag"]!));
        Assert.Equal((string)inserted["_id"]!["$oid"]!, (string)found["_id"]!["$oid"]!);
        // Number 12 is still taken, so a second insert conflicts; save, used further down, is the
        // method that needs no such check here.
        var again = await Assert.ThrowsAsync<ApiResponseException>(() => Call(editor, "insert", Collection, updateData: """{"Mission_ID":12}"""));
        Assert.Equal(409, again.StatusCode);
        // An update that matches no mission is answered normally with a count of 0, not as an
        // error.
        Assert.Equal("""{"matched":0}""", (await Call(editor, "update", Collection, """{"Mission_ID":13}""", """{"$set":{"Name":"x"}}""")).Payload);
    }

    [Fact]
    public async Task An_account_without_the_editor_role_is_refused_and_changes_nothing()
    {
        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => Call(player, "save", Collection, updateData: """{"Mission_ID":5}"""));

        Assert.Equal(403, refused.StatusCode);
        // Looked up as the editor, because the player's own find could be refused for the role and
        // would prove nothing about what was stored.
        var missing = await Assert.ThrowsAsync<ApiResponseException>(() => Call(editor, "find", Collection, """{"Mission_ID":5}"""));
        Assert.Equal(404, missing.StatusCode);
    }

    /// <summary>
    /// Each row departs from an accepted request in one way: the collection name, the method, an
    /// operator in the query, an update other than $set, or an insert without Mission_ID.
    /// </summary>
    [Theory]
    [InlineData("find", "users", """{"Mission_ID":1}""", null)]
    [InlineData("find", "SPOriginalMissionsV2'; DROP TABLE user_documents; --", """{"Mission_ID":1}""", null)]
    [InlineData("find", "server_roles", """{"Mission_ID":1}""", null)]
    [InlineData("remove", Collection, """{"Mission_ID":1}""", null)]
    [InlineData("find", Collection, """{"Name":{"$ne":null}}""", null)]
    [InlineData("update", Collection, """{"Mission_ID":1}""", """{"$unset":{"Name":1}}""")]
    [InlineData("insert", Collection, null, """{"Name":"no number"}""")]
    public async Task Other_collections_methods_and_query_shapes_are_refused(string method, string collection, string? query, string? update)
    {
        // Stored first, so the remove and $unset rows have a real mission they could harm.
        await Call(editor, "save", Collection, updateData: """{"Mission_ID":1,"Name":"Kept"}""");

        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => Call(editor, method, collection, query, update));

        Assert.Equal(400, refused.StatusCode);
        // The status alone would not show that the request was refused before it touched the data;
        // the name still being there does.
        var kept = JsonNode.Parse((await Call(editor, "find", Collection, """{"Mission_ID":1}""")).Payload)!;
        Assert.Equal("Kept", (string)kept["Name"]!);
    }
}
