/*
 * Builds the mission documents in the content folder and checks what MissionManager holds
 * afterwards. One test runs over each document and looks for errors and broken links between
 * lists; the other pins down details of mission 634. Both create a MissionScene and register the
 * enemy kinds before building, since the build looks characters up by name. The results are read
 * from MissionManager's static members, so they describe the last mission built.
 */
namespace Game.Tests.Mission;

public class AuthoredMissionsTests
{

    static string MissionsFolder => Path.Combine(Locate(), "missions");

    // The character templates are the enemy kinds the balancing document names.
    static void RegisterEnemyKinds(MissionScene scene)
    {
        var meta = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(Locate(), "config", "meta_data.json")));
        foreach (var kind in meta["EnemyWeights"]!["Enemies"]!.Select(e => (string)e["A"]!))
        {
            scene.AddCharacter(kind);
            // Both spellings are registered, so a kind named X can be found as X and as X#.
            scene.AddCharacter(kind + "#");
        }
        MissionScene.AddRagdoll(MissionScene.Ragdoll);
    }

    /// <summary>
    /// Yields bare file names in ordinal order, which keeps the case list the same on each machine;
    /// the test joins the folder on again.
    /// </summary>
    public static TheoryData<string> Documents() => [.. Directory.EnumerateFiles(MissionsFolder, "*.json").Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Documents))]
    public void Every_mission_document_loads_and_builds_without_errors(string file)
    {
        using var scene = new MissionScene();
        RegisterEnemyKinds(scene);
        MissionScene.AddPools();

        // The build fills the lists that the three calls after it work from, so it has to come
        // first.
        MissionScene.Build(File.ReadAllText(Path.Combine(MissionsFolder, file)));
        MissionManager.FindSpawningPoints();
        MissionManager.FindWaveArea();
        MissionManager.AddEnemiesToPool();

        Assert.Empty(scene.Errors);
        Assert.NotEmpty(MissionManager.Objectives!);
        Assert.Equal(MissionManager.ObjectivesData!.Count, MissionManager.Objectives!.Count);
        // HUD entries refer to objectives by position, so an index equal to the count would
        // already point past the end: with 8 objectives, 0 to 7 are valid.
        Assert.All(MissionManager.HudObjectives!, h => Assert.All(h.ObjectiveIndexes, i => Assert.InRange(i, 0, MissionManager.Objectives!.Count - 1)));
        Assert.Equal(MissionManager.StaticEnemiesData!.Count, MissionManager.NewStaticEnemies!.Count);
        Assert.All(MissionManager.EnemyWavesManager!, w => Assert.All(w.ConditionGroups, g => Assert.NotEmpty(g.AllConditions)));
    }

    [Fact]
    public void The_benchmark_mission_is_a_single_player_bank_heist()
    {
        using var scene = new MissionScene();
        RegisterEnemyKinds(scene);

        MissionScene.Build(File.ReadAllText(Path.Combine(MissionsFolder, "mission_634.json")));

        Assert.Equal((634, false, 0), (MissionManager.MissionId, MissionManager.MultiplayerMission, MissionManager.MissionTypeIndex));
        Assert.True(MissionManager.Objectives!.Select(o => o.GetType()).Distinct().Count() >= 6);
        var escape = MissionManager.Objectives!.Single(o => o is ObjectiveEscape);
        var later = MissionManager.Objectives!.FindIndex(o => o.Name == "OBJ_HoldOff");
        // The escape depends on an objective that stands after it in the list, so list order must
        // not be taken for the order of play.
        Assert.True(later > MissionManager.Objectives!.IndexOf(escape));
        Assert.Contains(later, escape._previousObjectivesList);
        Assert.Contains(MissionManager.EnemyWavesManager!, w => w.ConditionGroups.Count > 1);
        // Ids start at 500 and go up by one for each static enemy, so four of them leave the
        // counter at 504.
        Assert.Equal(500 + MissionManager.NewStaticEnemies!.Count, MissionManager.EnemyId);
        Assert.Contains(MissionManager.EnemiesForPoolList!, e => e.Type == Enumerations.CharacterTypeForPool.Static);
        Assert.Contains(MissionManager.EnemiesForPoolList!, e => e.Type == Enumerations.CharacterTypeForPool.Wave);
    }

    static string Locate() => RepositoryPaths.Content;
}
