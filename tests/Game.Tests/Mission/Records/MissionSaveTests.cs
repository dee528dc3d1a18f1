/*
 * Checks how the mission held in the editor's static state is turned back into JSON and into the
 * meta queries sent to the backend. Most tests open a document in an EditorScene, adjust
 * MissionManager's static fields, save, and then inspect the returned JSON or the requests caught
 * by the capturing backend. xUnit creates a new instance per test, so the constructor and Dispose
 * bracket each one with a fresh backend and temp folder. Because BackendService and MissionManager
 * are static, fields must be set after the scene is created and before the save call.
 */
using System.Numerics;
using Assets.DataModels;
using Engine;
using Game.Tests.Mission;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Editor;

public sealed class MissionSaveTests : IDisposable
{
    /// <summary>
    /// Lives as long as one test, so Assert.Single on its requests counts that test's own traffic.
    /// </summary>
    readonly CapturingBackend backend = new();
    /// <summary>
    /// The GUID keeps runs that overlap from sharing or deleting each other's files.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "editor-files-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Creating the folder here also lets Dispose delete it in tests that write no file;
    /// Directory.Delete throws on a missing path.
    /// </summary>
    public MissionSaveTests()
    {
        BackendService.Backend = backend;
        Directory.CreateDirectory(Path.Combine(folder, "data"));
    }

    /// <summary>
    /// Clears the static backend so that later code does not keep sending to this test's capture.
    /// The delete is recursive because a save leaves nested folders.
    /// </summary>
    public void Dispose()
    {
        BackendService.Backend = null;
        Directory.Delete(folder, recursive: true);
    }

    static string Authored(string file = "mission_634.json") => File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", file));

    /// <summary>
    /// Runs open, save, open, save. The first scene is disposed before the second opens, so the
    /// second mission is built from the saved text rather than from leftover objects.
    /// </summary>
    [Fact]
    public void A_saved_mission_reloads_to_the_same_mission_with_its_template_names()
    {
        var original = JObject.Parse(Authored());
        string saved;
        using (var scene = new EditorScene())
        {
            scene.Open(original.ToString());
            saved = EditorScene.Saved().ToString();
        }
        JObject again;
        using (var scene = new EditorScene())
        {
            scene.Open(saved);
            Assert.Empty(scene.Mission.Errors);
            Assert.Equal(original["Enemies"]!.Count(), MissionManager.NewStaticEnemies!.Count);
            again = EditorScene.Saved();
        }

        // Saving what was just loaded from a save must change nothing; the loop below then
        // compares the sections with the authored document, so a loss in the first save is caught
        // too.
        EditorJson.AssertSame(JObject.Parse(saved), again);
        foreach (var section in new[] { "Objectives", "Waves", "Enemies", "HUDOobjectives", "StartPositions", "Triggers", "Cars", "Props", "Intros" })
            EditorJson.AssertSame(original[section], again[section], section);
        Assert.Equal(original["Enemies"]!.Select(e => (string)e["PrefabName"]!), again["Enemies"]!.Select(e => (string)e["PrefabName"]!));
        // Sequence equality checks order as well as presence: a new, missing or moved top-level
        // property fails here.
        Assert.Equal(["Mission_ID", "Referent_ID", "Name", "FullName", "SceneName", "Description", "TypeStr", "Status", "DeletedStr", "EnableBag",
            "Objectives", "StartPositions", "Waves", "Enemies", "Triggers", "Cars", "Props", "Intros", "HUDOobjectives", "DisabledAnimations"],
            again.Properties().Select(p => p.Name));
    }

    [Fact]
    public void Sections_not_built_into_the_scene_are_written_back_as_read_and_companions_keep_their_template()
    {
        var document = MissionJson.Document();
        var car = new JObject { ["Name"] = "Vehicle_Police_01", ["PrefabName"] = "PoliceCar", ["Pos"] = new JArray(1, 0, 2), ["Rot"] = new JArray(0, 0, 0),
            ["UsePool"] = true, ["Passengers"] = new JArray(new JObject { ["SeatName"] = "FLSeat", ["PrefabName"] = "Character_PoliceMan_Pistol" }) };
        document["Cars"] = new JArray(car);
        document["Props"] = new JObject { ["MoneyProps"] = new JArray(), ["MiscProps"] = new JArray(new JObject { ["PrefabName"] = "Crate", ["Name"] = "c" }), ["DrillAreas"] = new JArray() };
        document["Triggers"] = new JArray(new JObject { ["Disabled"] = false, ["Actions"] = new JArray(), ["Conditions"] = new JArray() });
        using var scene = new EditorScene();
        scene.Open(document.ToString());
        // The start object becomes the first start position and the companion the second, which is
        // the order the asserts below index.
        MissionManager.StartObject = new GameObject("StartObject");
        MissionManager.StartObject.transform.position = new Vector3(1, 2, 3);
        // The object's name carries "(Clone)", so the saved PrefabName has to come from the
        // recorded template and not from the name.
        var companion = new GameObject("Companion(Clone)");
        MissionManager.RecordTemplate(companion, "Companion_Rook");
        MissionManager.Companions.Add(companion);

        var saved = EditorScene.Saved();

        EditorJson.AssertSame(document["Cars"], saved["Cars"]);
        EditorJson.AssertSame(document["Props"], saved["Props"]);
        EditorJson.AssertSame(document["Triggers"], saved["Triggers"]);
        var starts = (JArray)saved["StartPositions"]!;
        Assert.Equal(new JArray(1f, 2f, 3f), starts[0]["Pos"]);
        // A null reference means the property is absent; a property written as JSON null would
        // come back as a non-null token.
        Assert.Null(starts[0]["PrefabName"]);
        Assert.Equal("Companion_Rook", (string)starts[1]["PrefabName"]!);
        // Saving with kind None still writes the StartPositions section, but with no entries,
        // although the start object and companion exist.
        Assert.Empty(EditorScene.Saved(Enumerations.MissionTypeForSaving.None)["StartPositions"]!);
    }

    /// <summary>
    /// Passing false as the first argument takes the update path: the query selects by Mission_ID
    /// and the document travels under "$set". The same save also writes the local copies and
    /// refreshes the current mission data.
    /// </summary>
    [Fact]
    public void Saving_an_existing_mission_sends_the_update_query_and_keeps_two_local_files()
    {
        using var scene = new EditorScene();
        scene.Open(MissionJson.Document(id: 41).ToString());
        // With -1 as referent, the save falls back to the mission's own number, so both the sent
        // Referent_ID and the static field end up as 41.
        MissionManager.ReferentId = -1;
        MissionManager.Mission_id = "65a1f0c2";
        MissionManager.LocalFileWriter = new EditorsHelper(folder);

        MissionManager.SaveMissionToJSON(false, Enumerations.MissionTypeForSaving.SinglePlayer);

        var (request, parameters) = Assert.Single(backend.Requests);
        Assert.Equal(["collType", "collName", "method", "queryData", "updateData"], request.Keys);
        Assert.Equal(("meta", "SPOriginalMissionsV2", "update"), ((string)request["collType"]!, (string)request["collName"]!, (string)request["method"]!));
        // Numbers in the request are boxed doubles, so the expected value is 41.0; a boxed int 41
        // would not be equal.
        Assert.Equal(41.0, ((IDictionary<string, object?>)request["queryData"]!)["Mission_ID"]);
        var set = JObject.FromObject(((IDictionary<string, object?>)request["updateData"]!)["$set"]!);
        Assert.Equal(("65a1f0c2", 41, 41), ((string)set["_id"]!["$oid"]!, (int)set["Mission_ID"]!, (int)set["Referent_ID"]!));
        Assert.Equal(41, MissionManager.ReferentId);
        Assert.Equal(["update"], parameters);
        // The two local paths differ only in the case of the collection folder, so they are
        // distinct files only where the file system is case-sensitive.
        Assert.True(File.Exists(Path.Combine(folder, "data", "meta", "sporiginalmissionsv2", "65a1f0c2.json")));
        var local = File.ReadAllText(Path.Combine(folder, "data", "meta", "SPOriginalMissionsV2", "65a1f0c2.json"));
        var keys = JObject.Parse(local).Properties().Select(p => p.Name).ToList();
        // The local copy has its top-level keys sorted, unlike the fixed property order of the
        // saved mission itself.
        Assert.Equal(keys.Order(DictionaryOrder.Instance), keys);
        // Two-space indentation is part of the format; line endings are normalised first so the
        // check holds on each platform.
        Assert.Contains("\n  \"_id\": {", local.ReplaceLineEndings("\n"));
        Assert.Equal(41, MissionManager.CurrentMissionData!.GetInt("Mission_ID"));
    }

    /// <summary>
    /// The number is the stored maximum as it stands, not one above it: MaxSPID 11 gives mission
    /// 11. Converted goes into the multiplayer collection yet is numbered from MaxTID, so it gets
    /// 33 and not 22.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.MissionTypeForSaving.SinglePlayer, "SPOriginalMissionsV2", 11)]
    [InlineData(Enumerations.MissionTypeForSaving.Multiplayer, "MPOriginalMissionsV2", 22)]
    [InlineData(Enumerations.MissionTypeForSaving.Converted, "MPOriginalMissionsV2", 33)]
    [InlineData(Enumerations.MissionTypeForSaving.Tutorial, "TutorialMissionsV2", 33)]
    public void A_new_mission_takes_the_next_number_of_its_kind_and_is_inserted_into_its_collection(Enumerations.MissionTypeForSaving kind, string collection, int number)
    {
        using var scene = new EditorScene();
        scene.Open(MissionJson.Document().ToString());
        (MissionManager.MaxSPID, MissionManager.MaxMPID, MissionManager.MaxTID) = (11, 22, 33);

        MissionManager.SaveMissionToJSON(true, kind);

        var (request, parameters) = Assert.Single(backend.Requests);
        Assert.Equal((collection, "insert"), ((string)request["collName"]!, (string)request["method"]!));
        var document = (IDictionary<string, object?>)request["updateData"]!;
        Assert.Equal((double)number, document["Mission_ID"]);
        // An insert carries no "_id", whereas the update above sends the existing one.
        Assert.False(document.ContainsKey("_id"));
        // Comparing parameters[2] with itself only fixes the count and the other three entries;
        // the document text in that slot is parsed in the next assert.
        Assert.Equal(["SaveNew", kind.ToString(), parameters[2], number.ToString()], parameters);
        Assert.Equal(number, JObject.Parse(parameters[2])["Mission_ID"]);
    }

    [Fact]
    public void Derived_missions_are_numbered_per_span_and_balanced_by_the_chosen_difficulty()
    {
        using var scene = new EditorScene();
        MissionManager.MissionId = 634;
        MissionManager.DifficultyIndex = 1;
        // Index 1 picks the medium range, and the fail rate is its midpoint: (0.2 + 0.4) / 2 = 0.3
        // for the first rank and (0.4 + 0.6) / 2 = 0.5 for the second.
        var ranges = new MissionLoadingRangesSet();
        foreach (var medium in new[] { (0.2f, 0.4f), (0.4f, 0.6f), (0.5f, 0.9f) })
            ranges.ElosPerRank.Add(new EloSetting { InProgressEloDistribution = new EloDistribution { MediumMin = medium.Item1, MediumMax = medium.Item2 } });
        MissionManager.LoadingRangesSet = [ranges];

        MissionManager.SaveDerivedMissionsJSON(0, Enumerations.MissionTypeForSaving.SinglePlayer);

        var (request, parameters) = Assert.Single(backend.Requests);
        Assert.Equal(("DerivedMissionsNewStructMeta", "insert", "AddDerived"), ((string)request["collName"]!, (string)request["method"]!, parameters[0]));
        var derived = JObject.FromObject(request["updateData"]!);
        Assert.Equal(634, (int)derived["Original_ID"]!);
        var missions = derived["Spans"]!.SelectMany(s => s["Missions"]!).ToList();
        // Identifiers are the one-based span times ten plus the position in the span, so span 2
        // holds 20 and 21. The second mission of a span has 25 percent enemy health.
        Assert.Equal([10, 11, 20, 21, 30, 31], missions.Select(m => (int)m["Mission_ID"]!));
        Assert.Equal([0, 25, 0, 25, 0, 25], missions.Select(m => (int)m["EnemyHPPercentage"]!));
        Assert.Equal((0.3f, 100, 1), ((float)missions[0]["CurrentFailRate"]!, (int)missions[0]["CurrentPlayedCount"]!, (int)missions[0]["CurrentEloSpan"]!));
        // The won count is the fail rate times the played count: 0.3 x 100 = 30, and 0.5 x 100 =
        // 50 for the next span.
        Assert.Equal(30f, (float)missions[0]["CurrentWonCount"]!, 4);
        Assert.Equal(50f, (float)missions[2]["CurrentWonCount"]!, 4);
        // An index of 3 selects no range, which yields a rate of zero instead of an exception.
        MissionManager.DifficultyIndex = 3;
        Assert.Equal(0f, MissionManager.GetFailRate(0));
    }

    /// <summary>
    /// LoadingRangesSet is static and not set here, so this relies on the new scene starting
    /// without ranges from another test. The failure is reported as a mission error, not thrown.
    /// </summary>
    [Fact]
    public void Without_loading_ranges_the_derived_missions_are_not_sent()
    {
        using var scene = new EditorScene();

        MissionManager.SaveDerivedMissionsJSON(0, Enumerations.MissionTypeForSaving.Multiplayer);

        Assert.Empty(backend.Requests);
        Assert.Contains(scene.Mission.Errors, e => e.Contains("no loading ranges"));
    }

    /// <summary>
    /// Find takes the inner "query" object, while insert takes the whole text as its document. Save
    /// turns an array into an empty object, and remove adds nothing to the three shared entries:
    /// collType, collName and method.
    /// </summary>
    [Theory]
    [InlineData("find", """{"query":{"Mission_ID":3}}""", "queryData", """{"Mission_ID":3}""")]
    [InlineData("insert", """{"Mission_ID":3}""", "updateData", """{"Mission_ID":3}""")]
    [InlineData("save", "[1]", "updateData", "{}")]
    [InlineData("remove", """{"query":{}}""", null, null)]
    public void Each_method_carries_its_part_of_the_query(string method, string query, string? key, string? expected)
    {
        var request = MissionManager.MetaDataRequest(method, "MPOriginalMissionsV2", query)!;

        Assert.Equal(key is null ? 3 : 4, request.Count);
        if (key is not null)
            Assert.Equal(expected, Newtonsoft.Json.JsonConvert.SerializeObject(request[key]).Replace(".0", ""));
    }

    /// <summary>
    /// The rows are a find without its "query" wrapper, text that does not parse, and an update
    /// that has a query but nothing to write. Each stops before the backend and leaves an error
    /// quoting the method.
    /// </summary>
    [Theory]
    [InlineData("find", """{"Mission_ID":3}""")]
    [InlineData("find", "not json")]
    [InlineData("update", """{"query":{"Mission_ID":3}}""")]
    public void A_query_without_its_part_sends_nothing(string method, string query)
    {
        using var scene = new EditorScene();

        MissionManager.LoadParametersFromServer(method, "SPOriginalMissionsV2", query, false, []);

        Assert.Empty(backend.Requests);
        Assert.Contains(scene.Mission.Errors, e => e.Contains($"\"{method}\" request"));
    }
}
