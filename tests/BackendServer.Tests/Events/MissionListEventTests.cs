/*
 * Checks the events that serve missions, both singly and in lists, against the documents in the
 * server's content folder. Setup starts a bed and signs in one player, and each test calls events
 * and reads the missions out of replies of differing shape. One test edits the content folder of
 * its own bed first, to get a list with two missions. The last test sends malformed requests and
 * compares the stored player data before and after.
 */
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

    /// <summary>
    /// The third value names the reply field that holds the missions. The fourth names the object
    /// inside each list entry that is the mission, or is null where the entry is the mission
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("TUTORIAL_MISSION_JSON", """{"MISSION_ID":634}""", "result", null)]
    [InlineData("GET_TUTORIAL_MISSION", """{"MISSION_ID":634}""", "TutorialMission", null)]
    [InlineData("GET_TUTORIAL_MISSIONS", """{"MISSION_IDS":"634#634"}""", "TutorialMission", null)]
    [InlineData("GET_TEST_MISSIONS_JSON", "{}", "testMissions", null)]
    [InlineData("GET_ALL_ORIGINAL_MISSIONS_JSON", "{}", "missions", null)]
    [InlineData("GET_MISSIONS_WITH_LINEAR_PROGRESSION", """{"COOLDOWN_MISSIONS":[]}""", "normalMissions", "OriginalMission")]
    [InlineData("GET_MISSIONS_WITH_LINEAR_PROGRESSION", """{"COOLDOWN_MISSIONS":[]}""", "hardMissions", "DerivedMission")]
    [InlineData("GET_SINGLE_MISSION_NEW_STRUCT", """{"DATA":"{\"Difficulty\":\"Hard\",\"ShownIDs\":[],\"CountsPerRegion\":[1]}"}""", "original", null)]
    [InlineData("GET_SINGLE_MISSION_NEW_STRUCT", """{"DATA":"{\"Difficulty\":\"Hard\",\"ShownIDs\":[],\"CountsPerRegion\":[1]}"}""", "derived", null)]
    public async Task Each_mission_event_serves_the_shipped_bank_mission(string key, string payload, string answer, string? inner)
    {
        var reply = await bed.CallAsync(player, key, JsonNode.Parse(payload)!.AsObject());

        // A field may hold one mission or a list. Both become a list here so that the same checks
        // serve every case.
        var missions = reply[answer] is JsonArray list ? list.Select(m => (inner == null ? m : m![inner])!.AsObject()).ToList() : [reply[answer]!.AsObject()];
        // Needed because the check on all missions passes when there are none.
        Assert.NotEmpty(missions);
        Assert.All(missions, m => Assert.Equal(("First National", "Scene_Bank_Modern_01"), ((string)m["Name"]!, (string)m["SceneName"]!)));
    }

    [Fact]
    public async Task Missions_on_cool_down_and_shown_ones_are_left_out_and_the_campaign_is_named()
    {
        var cooling = await bed.CallAsync(player, "GET_MISSIONS_WITH_LINEAR_PROGRESSION", new JsonObject { ["COOLDOWN_MISSIONS"] = new JsonArray(634) });
        // The only easy mission is reported as shown already, so there is nothing to pick. The
        // reply says so in NotFound and the call does not fail.
        var shown = await bed.CallAsync(player, "GET_SINGLE_MISSION_NEW_STRUCT",
            new JsonObject { ["DATA"] = """{"Difficulty":"Easy","ShownIDs":[634],"CountsPerRegion":[]}""" });
        // An empty id text is a valid request for no missions and gives an empty list, unlike a
        // malformed id, which is refused.
        var none = await bed.CallAsync(player, "GET_TUTORIAL_MISSIONS", new JsonObject { ["MISSION_IDS"] = "" });

        // The bank is the only easy mission: cooling, it is still offered rather than leave the list empty.
        Assert.Equal(634, (int)Assert.Single(cooling["easyMissions"]!.AsArray())!["DerivedMission"]!["Mission_ID"]!);
        Assert.Equal("""{"OriginalID":634,"DerivedID":-1}""", cooling["CampaignMission"]!.ToJsonString());
        var multiplayer = await bed.CallAsync(player, "GET_MULTIPLAYER_MISSIONS_JSON", []);
        var offered = await bed.CallAsync(player, "GET_MISSIONS_WITH_LINEAR_PROGRESSION", new JsonObject { ["COOLDOWN_MISSIONS"] = new JsonArray() });

        Assert.Equal("No Easy mission is left to show.", (string)shown["NotFound"]!);
        Assert.Empty(none["TutorialMission"]!.AsArray());
        Assert.Empty(multiplayer["MPMissions"]!.AsArray());
        Assert.Empty(multiplayer["MPMissionData"]!.AsArray());
        var entry = offered["easyMissions"]![0]!;
        // An easy entry carries the region beside the mission. The mission's own id and its
        // original id are both 634 here.
        Assert.Equal(("R1", 634, 634), ((string)entry["Region"]!, (int)entry["DerivedMission"]!["Mission_ID"]!, (int)entry["DerivedMission"]!["Original_ID"]!));
    }

    [Fact]
    public async Task A_mission_on_cool_down_is_left_out_while_its_list_holds_another()
    {
        // The list is rewritten in the content folder of this bed before the event is called. The
        // easy list then holds 634 and 635.
        var lists = Path.Combine(bed.Server.ContentFolder, "config", "mission_lists.json");
        var authored = JsonNode.Parse(File.ReadAllText(lists))!;
        authored["LinearProgression"]!["Easy"] = new JsonArray(634, 635);
        File.WriteAllText(lists, authored.ToJsonString());
        // The list names only ids, so 635 needs its own document. Without the overwrite option the
        // copy throws if that document is already there.
        File.Copy(PlayerBed.Authored("missions/mission_635.json"), Path.Combine(bed.Server.ContentFolder, "missions", "mission_635.json"));

        var cooling = await bed.CallAsync(player, "GET_MISSIONS_WITH_LINEAR_PROGRESSION", new JsonObject { ["COOLDOWN_MISSIONS"] = new JsonArray(634) });

        // With 634 cooling down and 635 free, only 635 is offered. The fallback to a cooling
        // mission applies when nothing else is left.
        Assert.Equal(635, (int)Assert.Single(cooling["easyMissions"]!.AsArray())!["DerivedMission"]!["Mission_ID"]!);
    }

    /// <summary>
    /// The rows cover text where a number belongs, ids that cannot be served, a path in place of an
    /// id, an array instead of text, a list of 500 ids, an unknown difficulty and a missing
    /// CountsPerRegion. In the "634#12" row one good id does not save the request.
    /// </summary>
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
        // Read before the call, so the comparison at the end covers whatever the refused request
        // might have written.
        var before = await bed.StoredAsync(player.UserId);

        // The payload goes through the client as the exact text of the row, so the event prefix
        // has to be added here.
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => bed.Client.RpcAsync(player, "EVENT_" + key, payload));

        // Any status from 400 to 499 counts as a refusal. A server error such as 500 fails the
        // test.
        Assert.InRange(error.StatusCode, 400, 499);
        Assert.Equal(before, await bed.StoredAsync(player.UserId));
    }
}
