using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using BackendServer.Players;
using BackendServer.Storage;
using BackendServer.Tests.Support;

namespace BackendServer.Tests.Admin;

/// <summary>The admin API over the shipped content: who gets in, and the collection requests the offer and data-set editors make.</summary>
public sealed class AdminApiTests : IAsyncLifetime
{
    const string Password = "staff-pass-1234";
    const string Offers = "restv2/game/heist/mongo/collection/meta.Offers/";
    TestServer server = null!;
    string developer = "";
    string player = "";

    public async Task InitializeAsync()
    {
        server = await TestServer.StartAsync(configure: options => options.AdminPassword = Password);
        foreach (var document in new[] { "config/meta_data.json", "config/offers.json", "config/property_sets.json" })
            File.Copy(PlayerBed.Authored(document), Path.Combine(server.ContentFolder, document).EnsureFolder(), overwrite: true);
        developer = (await server.NewClient().AuthenticateDeviceAsync("device-admin-developer")).UserId;
        player = (await server.NewClient().AuthenticateDeviceAsync("device-admin-player")).UserId;
        await using var store = new SqlBackendStore(new SqliteDialect(Path.Combine(server.Folder, "data")), TimeProvider.System);
        await store.WriteDocumentAsync(developer, ServerRoles.Collection, ServerRoles.Developer, """{"developer":true}""", CancellationToken.None);
    }

    public async Task DisposeAsync() => await server.DisposeAsync();

    public static TheoryData<string, string?, HttpStatusCode> Logins => new()
    {
        { "no login", null, HttpStatusCode.Unauthorized },
        { "wrong password", "wrong", HttpStatusCode.Unauthorized },
        { "a player without the developer role", "player", HttpStatusCode.Unauthorized },
        { "not Base64", "garbage", HttpStatusCode.Unauthorized },
    };

    [Theory]
    [MemberData(nameof(Logins))]
    public async Task Only_a_developer_with_the_staff_password_gets_in(string who, string? login, HttpStatusCode status)
    {
        using var http = new HttpClient { BaseAddress = server.Host.ClientUrl };
        using var request = new HttpRequestMessage(HttpMethod.Post, Offers + "find") { Content = new StringContent("""{"query":{}}""") };
        request.Headers.Authorization = login switch
        {
            null => null,
            "wrong" => Basic(developer, "staff-pass-1235"),
            "player" => Basic(player, Password),
            _ => new AuthenticationHeaderValue("Basic", "%%%"),
        };

        using var response = await http.SendAsync(request);

        Assert.True(status == response.StatusCode, who);
    }

    [Fact]
    public async Task The_live_sets_come_from_the_shipped_offers_and_a_set_update_keeps_its_backup_marks()
    {
        var live = """{"query":{"ThisIsBackup":false,"BackupID":-1},"sort":{"ID":1}}""";
        var sets = (JsonArray)JsonNode.Parse(await Post(Offers + "find", live))!;
        Assert.Equal(["starter-pack", "weekend-deal"], sets.Select(s => (string)s!["ID"]!));

        await Post(Offers + "insert", """{"ID":"b-1","Header":"Old","ThisIsBackup":true,"BackupID":"weekend-deal"}""");
        await Post(Offers + "update", """{"query":{"ID":"weekend-deal"},"update":{"$set":{"ID":"weekend-deal","Header":"Sunday"}},"multi":false,"upsert":false}""");

        var after = (JsonArray)JsonNode.Parse(await Post(Offers + "find", live))!;
        Assert.Equal("Sunday", (string)after.Single(s => (string)s!["ID"]! == "weekend-deal")!["Header"]!);
        var backup = (JsonArray)JsonNode.Parse(await Post(Offers + "find", """{"query":{"ThisIsBackup":true,"BackupID":"weekend-deal"}}"""))!;
        Assert.Equal("Old", (string)Assert.Single(backup)!["Header"]!);
    }

    [Fact]
    public async Task The_next_version_counts_backups_and_deleted_records()
    {
        const string sets = "restv2/game/heist/mongo/collection/meta.Upgrades/";
        await Post(sets + "insert", """[{"Name":"U","Platform":"iOS","Country":"HR","Version":3,"DeleteDate":"","ThisIsBackup":false},{"Name":"U","Platform":"iOS","Country":"HR","Version":7,"DeleteDate":"2026-01-01","ThisIsBackup":true},{"Name":"V","Platform":"iOS","Country":"HR","Version":9}]""");

        var reply = await Post(sets + "aggregate", """{"$match":{"Name":"U","Platform":"iOS","Country":"HR"}},{"$group":{"_id":"","Version":{"$max":"$Version"}}}""");

        Assert.Equal("""[{"_id":"","Version":7}]""", reply);
    }

    [Fact]
    public async Task The_properties_carry_the_crate_prices_per_region()
    {
        using var http = Staff();
        var properties = (JsonArray)JsonNode.Parse(await http.GetStringAsync("restv2/game/heist/config/~properties"))!;
        var magical = properties.Single(p => (string)p!["shortCode"]! == "VG_CRATE_MAGICAL_DIAMONDS")!;
        Assert.Equal(9, magical["value"]!["cost"]!.AsArray().Count);
    }

    async Task<string> Post(string path, string body)
    {
        using var http = Staff();
        using var response = await http.PostAsync(path, new StringContent(body));
        var text = await response.Content.ReadAsStringAsync();
        Assert.True(response.IsSuccessStatusCode, text);
        return text;
    }

    HttpClient Staff()
    {
        var http = new HttpClient { BaseAddress = server.Host.ClientUrl };
        http.DefaultRequestHeaders.Authorization = Basic(developer, Password);
        return http;
    }

    static AuthenticationHeaderValue Basic(string user, string password) => new("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(user + ":" + password)));
}
