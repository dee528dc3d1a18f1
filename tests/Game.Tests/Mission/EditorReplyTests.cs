/*
 * Feeds MissionManager server replies together with the word list that went out with each request,
 * then checks what was sent next or written to disk. The first word picks the handler, and the
 * later words carry the save kind or collection and the mission id. The capturing backend, the
 * file writer and the loading ranges are static state, so the constructor installs the backend and
 * Dispose clears both it and the writer. Tests that set loading ranges put them back to null
 * themselves.
 */
using Assets.DataModels;
using Game.Tests.Mission;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Editor;

/// <summary>The editor's collection replies, routed by the words that went out with their requests.</summary>
public sealed class EditorReplyTests : IDisposable
{
    readonly CapturingBackend backend = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each its own folder and a
    /// file count in one test is not disturbed by another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "editor-replies-" + Guid.NewGuid().ToString("N"));

    public EditorReplyTests()
    {
        BackendService.Backend = backend;
        Directory.CreateDirectory(Path.Combine(folder, "data"));
    }

    public void Dispose()
    {
        BackendService.Backend = null;
        MissionManager.LocalFileWriter = null;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Both types cause the find request that fetches the saved mission back. Shootout is expected
    /// to cause one more, for the derived mission, so its count is 2 while Zurod stays at 1.
    /// </summary>
    [Theory]
    [InlineData("Zurod", 1)]
    [InlineData("Shootout", 2)]
    public void A_new_single_player_mission_is_fetched_back_and_only_non_heist_missions_save_derived_ones(string type, int requests)
    {
        using var scene = new EditorScene();
        var document = MissionJson.Document(id: 41);
        document["TypeStr"] = type;
        scene.Open(document.ToString());
        var ranges = new MissionLoadingRangesSet();
        ranges.ElosPerRank.Add(new EloSetting { InProgressEloDistribution = new EloDistribution() });
        MissionManager.LoadingRangesSet = [ranges];

        MissionManager.LoadParametersFromServerCallback("{}", ["SaveNew", "SinglePlayer", "unused", "41"], false);

        var (find, parameters) = backend.Requests[0];
        Assert.Equal(("SPOriginalMissionsV2", "find"), ((string)find["collName"]!, (string)find["method"]!));
        // The id travels as the text "41" in the fourth word and must reach the query as the
        // double 41.0, not as a string.
        Assert.Equal(41.0, ((IDictionary<string, object?>)find["queryData"]!)["Mission_ID"]);
        Assert.Equal(["GetSingle_ID", "SPOriginalMissionsV2"], parameters);
        Assert.Equal(requests, backend.Requests.Count);
        MissionManager.LoadingRangesSet = null;
    }

    [Fact]
    public void A_new_multiplayer_mission_is_fetched_back_from_the_collection_it_was_saved_to()
    {
        using var scene = new EditorScene();
        scene.Open(MissionJson.Document(id: 12).ToString());
        var ranges = new MissionLoadingRangesSet();
        ranges.ElosPerRank.Add(new EloSetting { InProgressEloDistribution = new EloDistribution() });
        MissionManager.LoadingRangesSet = [ranges];

        MissionManager.LoadParametersFromServerCallback("{}", ["SaveNew", "Multiplayer", "unused", "12"], false);

        Assert.Equal(["GetSingle_ID", "MPOriginalMissionsV2"], backend.Requests[0].Parameters);
        Assert.Equal("MultiplayerDerivedMissionsNewStructMeta", (string)backend.Requests[1].Request["collName"]!);
        MissionManager.LoadingRangesSet = null;
    }

    /// <summary>
    /// Of the three replies, one has a usable _id and becomes 65a1.json; one has none, and one
    /// holds a relative path. From data/meta/SPOriginalMissionsV2, "../up" would land in data/meta,
    /// still inside the temporary folder, so the single-file count would expose it.
    /// </summary>
    [Fact]
    public void The_stored_mission_is_kept_under_its_id_and_a_reply_without_one_writes_nothing()
    {
        using var scene = new MissionScene();
        MissionManager.LocalFileWriter = new EditorsHelper(folder);
        using var log = new LogCapture();

        MissionManager.LoadParametersFromServerCallback("""{"_id":{"$oid":"65a1"},"Mission_ID":41}""", ["GetSingle_ID", "SPOriginalMissionsV2"], true);
        MissionManager.GetSingleIDCallback("""{"Mission_ID":42}""", "SPOriginalMissionsV2");
        MissionManager.GetSingleIDCallback("""{"_id":{"$oid":"../up"}}""", "SPOriginalMissionsV2");

        Assert.Equal(41, (int)JObject.Parse(File.ReadAllText(Path.Combine(folder, "data", "meta", "SPOriginalMissionsV2", "65a1.json")))["Mission_ID"]!);
        Assert.Single(Directory.GetFiles(folder, "*", SearchOption.AllDirectories));
        Assert.Contains(scene.Errors, e => e.Contains("without an \"_id\""));
        Assert.Contains(log.Messages, l => l.StartsWith("<color=#aaffaa>server response for GetSingle_ID: {"));
    }

    [Fact]
    public void An_unknown_save_kind_or_word_sends_nothing_and_a_mission_reply_loads_it()
    {
        using var scene = new MissionScene();

        // An unknown save kind, an unknown first word and an empty word list each have to leave
        // the request list empty.
        MissionManager.SaveNewCallback("Sideways", "", 41);
        MissionManager.LoadParametersFromServerCallback("{}", ["Elsewhere"], false);
        MissionManager.LoadParametersFromServerCallback("{}", [], false);
        Assert.Empty(backend.Requests);
        Assert.Contains(scene.Errors, e => e.Contains("\"Sideways\" is unknown"));

        MissionManager.LoadParametersFromServerCallback(MissionJson.Document(id: 77).ToString(), ["LoadMissionOnAwake"], false);
        Assert.Equal(77, MissionManager.MissionId);
    }
}
