using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

public sealed class AccountEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    private async Task<JsonObject> Details(ISession session) =>
        JsonNode.Parse((await bed.Client.RpcAsync(session, "REQUEST_ACCOUNT_DETAILS")).Payload)!.AsObject();

    [Fact]
    public async Task Account_details_list_the_social_logins_by_their_codes_and_one_unlinks_while_another_way_in_remains()
    {
        var player = await bed.PlayerAsync();
        await bed.Client.LinkFacebookAsync(player, bed.Server.SocialToken("facebook", "fb-77"), false);
        await bed.CallAsync(player, "CHECK_PLAYER_NAMES", new JsonObject { ["USERNAME"] = "Linked One" });

        var before = await Details(player);
        var unlinked = await bed.CallAsync(player, "SOCIAL_DISCONNECT_REQUEST", new JsonObject { ["SYSTEM_ID"] = "FB" });
        var again = await bed.CallAsync(player, "SOCIAL_DISCONNECT_REQUEST", new JsonObject { ["SYSTEM_ID"] = "FB" });

        Assert.Equal(player.UserId, (string)before["userId"]!);
        Assert.Equal("Linked One", (string)before["displayName"]!);
        Assert.Equal("""{"FB":"fb-77"}""", before["externalIds"]!.ToJsonString());
        Assert.Equal("{}", unlinked["SocialDisconnectResponse"]!.ToJsonString());
        Assert.Equal("NOT_LINKED", (string)again["SocialDisconnectResponse"]!["error"]!["FB"]!);
        Assert.Equal("{}", (await Details(player))["externalIds"]!.ToJsonString());
    }

    [Fact]
    public async Task The_only_way_into_an_account_is_not_unlinked()
    {
        var client = bed.Client;
        var player = await client.AuthenticateAppleAsync(bed.Server.SocialToken("apple", "apple-77"), null, true);

        var answer = await bed.CallAsync(player, "SOCIAL_DISCONNECT_REQUEST", new JsonObject { ["SYSTEM_ID"] = "AP" });

        Assert.Equal("LAST_IDENTITY", (string)answer["SocialDisconnectResponse"]!["error"]!["AP"]!);
        Assert.Equal("""{"AP":"apple-77"}""", (await Details(player))["externalIds"]!.ToJsonString());
    }

    [Theory]
    [InlineData("""{}""")]
    [InlineData("""{"SYSTEM_ID":"DV"}""")]
    [InlineData("""{"SYSTEM_ID":7}""")]
    public async Task A_disconnect_naming_no_social_login_is_refused(string payload)
    {
        var player = await bed.PlayerAsync();

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => bed.Client.RpcAsync(player, "EVENT_SOCIAL_DISCONNECT_REQUEST", payload));

        Assert.Equal(400, error.StatusCode);
    }

    [Fact]
    public async Task The_parameter_lists_are_the_shipped_documents()
    {
        var player = await bed.PlayerAsync();
        foreach (var list in new[] { "WeaponParameters", "AttachmentParameters", "ArmorParameters" })
            File.Copy(PlayerBed.Authored("config/parameters/" + list + ".json"), Path.Combine(bed.Server.ContentFolder, "config", "parameters", list + ".json").EnsureFolder(), true);

        var reply = await bed.CallAsync(player, "GET_LOCALIZED_DATA", []);

        Assert.Equal(["WeaponParameters", "AttachmentParameters", "ArmorParameters"], reply.Select(p => p.Key));
        Assert.Contains(reply["WeaponParameters"]!.AsArray(), weapon => (string)weapon!["Name"]! == "Falcon");
        File.Delete(Path.Combine(bed.Server.ContentFolder, "config", "parameters", "ArmorParameters.json"));
        Assert.Equal(404, (await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(player, "GET_LOCALIZED_DATA", []))).StatusCode);
    }
}
