/*
 * Checks the shipped mission, scene and list documents of the co-op heists, partly as plain JSON
 * and partly by loading them into the engine. Document parses a file below the content folder, and
 * SceneObject searches a scene's object tree by name, so the data tests read the same files the
 * game ships. The single-play test instead runs the bank scene for half a second and looks at the
 * live objects. xUnit builds a new instance for every test case, so each one gets its own
 * SceneFixture and disposes it.
 */
using Engine;
using Game.Tests.Scene;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Multiplayer;

/// <summary>The shipped co-op bank: its mission document, and the bank scene holding the match's set-up objects.</summary>
public sealed class CoopSyncMissionTests : IDisposable
{
    readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    static JObject Document(string path) => JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, path)));

    // Top-level objects and their children, depth first.
    static JToken? SceneObject(string scene, string name) => Find(Document("scenes/" + scene + ".json")["objects"]!, name);

    /// <summary>
    /// All siblings of a list are checked before any child list is entered, so an object here wins
    /// over a namesake nested below it. Objects without children are skipped, and a name found
    /// nowhere gives null.
    /// </summary>
    static JToken? Find(JToken objects, string name) =>
        objects.FirstOrDefault(o => (string?)o["name"] == name) ?? objects.Select(o => o["children"] is { } c ? Find(c, name) : null).FirstOrDefault(o => o is not null);

    // The co-op heists and the single-player missions they are the crew's versions of: the triggers and the HUD's
    // rows name objectives by their place, so the crew's version keeps the objectives in the same order.
    [Theory]
    [InlineData(636, 634, "Scene_Bank_Modern_01")]
    [InlineData(662, 660, "Scene_Warehouse_02")]
    [InlineData(672, 670, "Scene_ParkingGarage_02")]
    public void Each_co_op_heist_is_listed_for_multiplayer_and_plays_its_heist_for_a_crew(int id, int single, string scene)
    {
        var mission = Document($"missions/mission_{id}.json");
        Assert.Contains(id, Document("config/mission_lists.json")["Multiplayer"]!.Values<int>());
        Assert.Equal((id, scene), ((int)mission["Mission_ID"]!, (string)mission["SceneName"]!));
        var alone = Document($"missions/mission_{single}.json");
        Assert.Equal(scene, (string)alone["SceneName"]!);
        // Sequences are compared position by position, so a swapped, added or missing objective
        // fails even when the rest agree.
        Assert.Equal(alone["Objectives"]!.Select(o => (string)o["Name"]!), mission["Objectives"]!.Select(o => (string)o["Name"]!));
        var kinds = mission["Objectives"]!.Select(o => (string)o["Type"]!).ToList();
        Assert.Contains("ObjectiveGoToMP", kinds);
        Assert.Contains("ObjectiveEscapeMP", kinds);
        LocalizationController.LoadDataFromFile();
        // Each description is a localization key. The key is also passed as the failure message,
        // so a failing run names the missing entry.
        Assert.All(mission["Objectives"]!.Select(o => (string)o["Description"]!), text => Assert.True(LocalizationController.AllEntriesDictionary!.ContainsKey(text), text));
        MissionManager.LoadMissionFromJSON(mission.ToString(), clearArg: true);
        Assert.Equal(kinds.Count, MissionManager.ObjectivesData!.Count);
    }

    [Theory]
    [InlineData("Scene_Bank_Modern_01")]
    [InlineData("Scene_Warehouse_02")]
    [InlineData("Scene_ParkingGarage_02")]
    [InlineData("Scene_PvP_Yard_01")]
    public void Each_mission_scene_holds_the_matchs_sync_checks_and_statistics(string scene)
    {
        var state = SceneObject(scene, "MatchState");
        Assert.NotNull(state);
        Assert.Equal(["SyncGameState", "MpCheckGameState", "PlayerGameplayStats"], state["components"]!.Select(c => (string)c["type"]!));
    }

    [Fact]
    public void In_single_play_the_banks_match_objects_are_switched_off_with_the_multiplayer_zones()
    {
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        Runtime.Tick(0.5f);
        // The true argument includes inactive objects; without it the switched-off object could
        // not be found and the check below would have nothing to look at.
        var sync = GameObject.FindObjectOfType<SyncGameState>(true);
        Assert.NotNull(sync);
        Assert.False(sync.gameObject.activeInHierarchy);
        // A missing instance counts as zero, so the check holds whether the statistics never came
        // up or came up empty.
        Assert.Equal(0, PlayerGameplayStats.Instance?.StatPoints.Count ?? 0);
    }

    [Theory]
    [InlineData("Scene_Bank_Modern_01")]
    [InlineData("Scene_Warehouse_02")]
    [InlineData("Scene_ParkingGarage_02")]
    public void Each_co_op_heist_starts_three_players_apart(string scene)
    {
        var starts = new[] { "StartObject", "StartObject2", "StartObject3" }.Select(n => string.Join(",", SceneObject(scene, n)!["transform"]!["position"]!));
        Assert.Equal(3, starts.Distinct().Count());
    }
}
