using System.Text.Json.Nodes;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

/// <summary>The mission documents and lists, served from the shipped mission and list documents.</summary>
public sealed class MissionListEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();
    private ISession player = null!;

    public async Task InitializeAsync()
    {
        await bed.InitializeAsync();
        player = await bed.PlayerAsync();
    }

    public Task DisposeAsync() => bed.DisposeAsync();

    [Theory]
    [InlineData("TUTORIAL_MISSION_JSON", """{"MISSION_ID":634}""", "result")]
    [InlineData("GET_TUTORIAL_MISSION", """{"MISSION_ID":634}""", "result")]
    [InlineData("GET_TUTORIAL_MISSIONS", """{"MISSION_IDS":"634#634"}""", "missions")]
    [InlineData("GET_TEST_MISSIONS_JSON", "{}", "missions")]
    [InlineData("GET_ALL_ORIGINAL_MISSIONS_JSON", "{}", "missions")]
    [InlineData("GET_MISSIONS_WITH_LINEAR_PROGRESSION", """{"COOLDOWN_MISSIONS":[]}""", "normalMissions")]
    [InlineData("GET_SINGLE_MISSION_NEW_STRUCT", """{"DATA":"{\"Difficulty\":\"Hard\",\"ShownIDs\":[],\"CountsPerRegion\":[1]}"}""", "result")]
    public async Task Each_mission_event_serves_the_shipped_bank_mission(string key, string payload, string answer)
    {
        var reply = await bed.CallAsync(player, key, JsonNode.Parse(payload)!.AsObject());

        var missions = reply[answer] is JsonArray list ? list.Select(m => m!.AsObject()).ToList() : [reply[answer]!.AsObject()];
        Assert.NotEmpty(missions);
        Assert.All(missions, m => Assert.Equal(("First National", "Scene_Bank_Modern_01"), ((string)m["Name"]!, (string)m["SceneName"]!)));
    }

    [Fact]
    public async Task Missions_on_cool_down_and_shown_ones_are_left_out_and_the_campaign_is_named()
    {
        var cooling = await bed.CallAsync(player, "GET_MISSIONS_WITH_LINEAR_PROGRESSION", new JsonObject { ["COOLDOWN_MISSIONS"] = new JsonArray(634) });
        var shown = await bed.CallAsync(player, "GET_SINGLE_MISSION_NEW_STRUCT",
            new JsonObject { ["DATA"] = """{"Difficulty":"Easy","ShownIDs":[634],"CountsPerRegion":[]}""" });
        var none = await bed.CallAsync(player, "GET_TUTORIAL_MISSIONS", new JsonObject { ["MISSION_IDS"] = "" });

        Assert.Empty(cooling["easyMissions"]!.AsArray());
        Assert.Equal("""{"OriginalID":634,"DerivedID":-1}""", cooling["CampaignMission"]!.ToJsonString());
        Assert.Null(shown["result"]);
        Assert.Empty(none["missions"]!.AsArray());
        Assert.Empty((await bed.CallAsync(player, "GET_MULTIPLAYER_MISSIONS_JSON", []))["missions"]!.AsArray());
    }

    public static TheoryData<string, string> Hostile => new()
    {
        { "TUTORIAL_MISSION_JSON", """{"MISSION_ID":"634"}""" },
        { "TUTORIAL_MISSION_JSON", """{"MISSION_ID":99999}""" },
        { "TUTORIAL_MISSION_JSON", """{"MISSION_ID":-5}""" },
        { "GET_TUTORIAL_MISSION", """{"MISSION_ID":3}""" },
        { "GET_TUTORIAL_MISSIONS", """{"MISSION_IDS":"634#../../profiles/new_player"}""" },
        { "GET_TUTORIAL_MISSIONS", """{"MISSION_IDS":"634#12"}""" },
        { "GET_TUTORIAL_MISSIONS", """{"MISSION_IDS":[634]}""" },
        { "GET_MISSIONS_WITH_LINEAR_PROGRESSION", """{"COOLDOWN_MISSIONS":"634"}""" },
        { "GET_MISSIONS_WITH_LINEAR_PROGRESSION", "{\"COOLDOWN_MISSIONS\":[" + string.Join(",", Enumerable.Range(1, 500)) + "]}" },
        { "GET_SINGLE_MISSION_NEW_STRUCT", """{"DATA":"{\"Difficulty\":\"Insane\",\"ShownIDs\":[],\"CountsPerRegion\":[]}"}""" },
        { "GET_SINGLE_MISSION_NEW_STRUCT", """{"DATA":"{\"Difficulty\":\"Easy\",\"ShownIDs\":[\"x\"],\"CountsPerRegion\":[]}"}""" },
        { "GET_SINGLE_MISSION_NEW_STRUCT", """{"DATA":"{\"Difficulty\":\"Easy\",\"ShownIDs\":[]}"}""" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_hostile_mission_request_is_refused_and_changes_nothing(string key, string payload)
    {
        var before = await bed.StoredAsync(player.UserId);

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => bed.Client.RpcAsync(player, "EVENT_" + key, payload));

        Assert.InRange(error.StatusCode, 400, 499);
        Assert.Equal(before, await bed.StoredAsync(player.UserId));
    }
}
