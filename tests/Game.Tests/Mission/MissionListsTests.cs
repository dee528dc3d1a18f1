/*
 * Feeds JSON replies to the static loaders of CrimeMapMissions and checks the records they leave
 * in its lists, along with the region counts, region draws, fail rates and type look-ups. Player
 * data, MetaData and the mission lists are static, so state set by one test would reach the next.
 * The constructor therefore puts them in a known state before a test and Dispose clears them
 * afterwards. A test sets the player data or tables it needs before calling the code that reads
 * them.
 */
using Assets.DataModels;
using static BackendService;
using static Enumerations;

namespace Game.Tests.MissionSelect;

/// <summary>The mission lists built from recorded backend replies, and the look-ups the crime map and panels use.</summary>
public sealed class MissionListsTests : IDisposable
{
    readonly TestSupport.EngineSandbox sandbox = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every row of a theory as
    /// well.
    /// </summary>
    public MissionListsTests()
    {
        // With the progression completed, difficulty comes from the array a mission sits in. The
        // progression test replaces this object to get the table's difficulties instead.
        Data.Player = new PlayerDataManager.PlayerData { MissionProgression = new MissionProgression { Completed = true } };
        MetaData.LinearProgressionSequence = null;
        MetaData.Regions = null;
        MetaData.EloSpan = null;
        CrimeMapMissions.LoadedMissions = [];
        CrimeMapMissions.MPMissionsData = null;
    }

    /// <summary>
    /// Undoes the static state by hand, because it outlives the test instance, and releases the
    /// sandbox last.
    /// </summary>
    public void Dispose()
    {
        Data.Player = new PlayerDataManager.PlayerData();
        MetaData.LinearProgressionSequence = null;
        MetaData.Regions = null;
        MetaData.EloSpan = null;
        CrimeMapMissions.LoadedMissions = [];
        CrimeMapMissions.MPMissionsData = null;
        sandbox.Dispose();
    }

    static BackendService.Data Reply(string json) => GSObject.FromJson(json)!;

    /// <summary>
    /// Mission_ID appears twice per row: the original's becomes ReferentID and the derived one's
    /// becomes MissionID, so the first row gives 10 and 110. CampaignMission has no derived id,
    /// which lets the test check the -1 default.
    /// </summary>
    const string CrimeMapReply = """
        {"easyMissions":[{"OriginalMission":{"Mission_ID":10,"SceneName":"Scene_Bank_Modern_01","Name":"First National","TypeStr":"Protect"},"DerivedMission":{"Mission_ID":110},"Region":"R1"}],
         "hardMissions":[{"OriginalMission":{"Mission_ID":20,"SceneName":"Scene_Casino_01","Name":"Dice","TypeStr":"Zurod"},"DerivedMission":{"Mission_ID":120},"Region":"R4"},
                         {"OriginalMission":{"Mission_ID":30,"SceneName":"Scene_Docks_01","Name":"Bay","TypeStr":"Shootout"},"DerivedMission":{"Mission_ID":130},"Region":"R1"},
                         {"OriginalMission":{"Mission_ID":40,"SceneName":"Scene_Street_01","Name":"Village","TypeStr":"Sniper"},"DerivedMission":{"Mission_ID":140},"Region":"R2"}],
         "CampaignMission":{"OriginalID":10}}
        """;

    [Fact]
    public void A_crime_map_reply_becomes_records_easy_first_with_the_derived_id_and_the_campaign()
    {
        CrimeMapMissions.LoadAllMissions(Reply(CrimeMapReply));

        var first = CrimeMapMissions.LoadedMissions[0];
        // Order matters here: the easy array comes first and each array keeps its own order,
        // although the ids would also sort this way.
        Assert.Equal([110, 120, 130, 140], CrimeMapMissions.LoadedMissions.Select(m => m.MissionID));
        Assert.Equal([MissionDifficulty.Easy, MissionDifficulty.Hard, MissionDifficulty.Hard, MissionDifficulty.Hard], CrimeMapMissions.LoadedMissions.Select(m => m.MissionDifficulty));
        // The text "Protect" reads as Drilling, and the rating, absent from the reply, reads as 0.
        Assert.Equal((10, "Scene_Bank_Modern_01", "First National", MissionType.Drilling, "R1", 0), (first.ReferentID, first.SceneName, first.MissionName, first.MissionType, first.Region, first.MissionEloRating));
        Assert.Equal(110, first.DerivedMission!.GetInt("Mission_ID"));
        Assert.Equal((10, -1), (CrimeMapMissions.CampaignMission.OriginalID, CrimeMapMissions.CampaignMission.DerivedID));
        // Slot 0 stands for R1, so missions 110 and 130 make the 2, 140 counts for R2 and 120 for
        // R4.
        Assert.Equal([2, 1, 0, 1, 0, 0, 0, 0, 0], CrimeMapMissions.GetCountsPerRegion());
        // Both lists hold original ids, not derived ones. With false the Zurod mission 20 is left
        // out; with true it is the one returned.
        Assert.Equal([10, 30, 40], CrimeMapMissions.GetOriginalMissionsIdList(false));
        Assert.Equal([20], CrimeMapMissions.GetOriginalMissionsIdList(true));

        // A reply without the arrays still replaces the list with an empty one, while the campaign
        // read from the earlier reply is kept.
        CrimeMapMissions.LoadAllMissions(Reply("{}"));
        Assert.Empty(CrimeMapMissions.LoadedMissions);
        Assert.Equal(10, CrimeMapMissions.CampaignMission.OriginalID);
    }

    /// <summary>
    /// The table index restarts at 0 for each array. The easy row and the first hard row both take
    /// entry 0 (1 skull, Easy), then the second hard row takes entry 1 (3 skulls, Hard) and the
    /// third takes entry 2 (2 skulls, Normal). A running index across both arrays would give the
    /// first hard row 3 skulls.
    /// </summary>
    [Fact]
    public void While_the_progression_runs_each_arrays_row_takes_the_tables_difficulty()
    {
        Data.Player.MissionProgression = new MissionProgression { Completed = false };
        MetaData.LinearProgressionSequence = new LinearProgressionSequenceDataModel
        {
            Missions = [new() { NrOfSkulls = 1 }, new() { NrOfSkulls = 3 }, new() { NrOfSkulls = 2 }],
        };

        CrimeMapMissions.LoadAllMissions(Reply(CrimeMapReply));

        Assert.Equal([MissionDifficulty.Easy, MissionDifficulty.Easy, MissionDifficulty.Hard, MissionDifficulty.Normal], CrimeMapMissions.LoadedMissions.Select(m => m.MissionDifficulty));
    }

    [Fact]
    public void Tutorial_test_and_multiplayer_replies_become_their_lists()
    {
        // Tutorial rows find their difficulty by name in this list: "Hard one" gives 3 skulls and
        // so Hard, while "Unknown" has no match and becomes Easy.
        Data.Player.Tutorials = [new OneTutorial { Name = "Hard one", SkullsToGive = 3 }, new OneTutorial { Name = "Two", SkullsToGive = 2 }];

        CrimeMapMissions.LoadTutorialMission(Reply("""{"TutorialMission":[{"Mission_ID":1,"Name":"Hard one","SceneName":"S1","TypeStr":"Tutorial"},{"Mission_ID":2,"Name":"Unknown","TypeStr":"Drilling"}]}"""));
        CrimeMapMissions.LoadTestMissions(Reply("""{"testMissions":[{"Mission_ID":7,"Name":"b"},{"Mission_ID":8,"Name":"a"}]}"""));
        CrimeMapMissions.LoadMPMissions(Reply("""{"MPMissions":[{"Mission_ID":9,"Name":"z"},{"Name":"y"}]}"""));

        Assert.Equal([(1, MissionDifficulty.Hard, MissionType.Tutorial), (2, MissionDifficulty.Easy, MissionType.Drilling)],
            CrimeMapMissions.LoadedMissions.Select(m => (m.MissionID, m.MissionDifficulty, m.MissionType)));
        // The chosen difficulty ends up as that of the last row, not of the first, which was Hard.
        Assert.Equal(MissionDifficulty.Easy, EquipItem.MissionDifficulty);
        // Test missions are sorted by name, so "a" precedes "b" against the reply's order. Their
        // Mission_ID is not taken over: MissionID stays -1 and ReferentID 0.
        Assert.Equal([("a", -1, 0, -1), ("b", -1, 0, -1)], CrimeMapMissions.TestMissions.Select(m => (m.MissionName, m.MissionID, m.ReferentID, m.MissionEloRating)));
        // Multiplayer missions are sorted by name too, but here Mission_ID fills both ids, and a
        // row without one gets -1 in both.
        Assert.Equal([("y", -1, -1), ("z", 9, 9)], CrimeMapMissions.MPMissions.Select(m => (m.MissionName, m.MissionID, m.ReferentID)));

        CrimeMapMissions.LoadTestMissions(Reply("{}"));
        Assert.Empty(CrimeMapMissions.TestMissions);
    }

    /// <summary>
    /// A Referent_ID of -1 means there is none, so Mission_ID 50 is used; 44 is taken as it is. The
    /// region text is spliced in after the original object, so it sits beside "original" at the top
    /// level, and a reply without it gives R1.
    /// </summary>
    [Theory]
    [InlineData("""{"Referent_ID":-1,"Mission_ID":50}""", "", 50, "R1")]
    [InlineData("""{"Referent_ID":44,"Mission_ID":50}""", ",\"region\":\"R3\"", 44, "R3")]
    public void A_single_mission_reply_appends_one_record(string original, string region, int referent, string expectedRegion)
    {
        CrimeMapMissions.LoadOneMission(Reply("{\"derived\":{\"Mission_ID\":150},\"original\":" + original + region + "}"), MissionDifficulty.Normal);
        // A reply carrying NotFound must add nothing, even though it also holds usable derived and
        // original objects. The single record asserted below depends on that.
        CrimeMapMissions.LoadOneMission(Reply("""{"NotFound":"none","derived":{"Mission_ID":1},"original":{"Referent_ID":2}}"""), MissionDifficulty.Easy);

        var record = Assert.Single(CrimeMapMissions.LoadedMissions);
        Assert.Equal((150, referent, expectedRegion, MissionDifficulty.Normal), (record.MissionID, record.ReferentID, record.Region, record.MissionDifficulty));
    }

    /// <summary>
    /// Each listing of the scene in an unlocked region is one ticket in the draw. R2 lists "Bank"
    /// twice, as unlocked and as shown for multiplayer, and R3 once, so R2 should win two draws in
    /// three. R4 has three listings but lies beyond the player's region 3 and must not appear.
    /// </summary>
    [Fact]
    public void A_region_is_drawn_as_often_as_the_unlocked_regions_list_the_scene()
    {
        static List<SceneDescription> Scenes(params string[] names) => [.. names.Select(n => new SceneDescription { SceneName = n })];
        Data.Player.Region = 3;
        MetaData.Regions = new UnlockedScenesPerRegionDataModel
        {
            Regions =
            [
                new Regions { RegionID = "R2", UnlockedScenes = Scenes("Bank"), ShownMPScenes = Scenes("Bank") },
                new Regions { RegionID = "R3", ShownScenes = Scenes("Bank") },
                new Regions { RegionID = "R4", UnlockedScenes = Scenes("Bank", "Bank", "Bank") },
            ],
        };

        var draws = Enumerable.Range(0, 3000).Select(_ => CrimeMapMissions.GetRegion("Bank")).ToList();

        Assert.Equal(["R2", "R3"], draws.Distinct().Order());
        // The expected count is 3000 * 2 / 3 = 2000. The standard deviation is about 26, so a
        // margin of 150 makes a chance failure very unlikely.
        Assert.InRange(draws.Count(r => r == "R2"), 1850, 2150);
        // A scene that no region lists falls back to R1.
        Assert.Equal("R1", CrimeMapMissions.GetRegion("Scene_Nowhere"));
    }

    /// <summary>
    /// 0.237 becomes 23 because the fraction of 23.7 is cut off, not rounded. A mission without a
    /// rate and a missing span table both give -1.
    /// </summary>
    [Theory]
    [InlineData(0.237, true, 23)]
    [InlineData(null, true, -1)]
    [InlineData(0.237, false, -1)]
    public void The_fail_rate_is_the_players_spans_rate_in_whole_percent(double? rate, bool spansConfigured, int expected)
    {
        MetaData.EloSpan = spansConfigured
            ? new EloSpanSetDataModel { EloSpan = [new EloSpanEntry { EloSpanNumber = 1, EloSpanStart = 0, EloSpanEnd = 100 }, new EloSpanEntry { EloSpanNumber = 2, EloSpanStart = 101, EloSpanEnd = 200 }] }
            : null;
        // A rating of 150 falls in 101 to 200, span number 2, which is the second entry of Spans.
        // The first entry's 0.9 would show up as 90 if the wrong span were read.
        Data.Player.EloRating = 150;
        // The invariant culture keeps the decimal point; a culture that writes a comma would
        // produce invalid JSON.
        var missions = rate is { } r ? "[{\"CurrentFailRate\":" + r.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}]" : "[{}]";
        // The empty first element checks that the search passes over data without an Original_ID
        // and goes on to the match.
        CrimeMapMissions.MPMissionsData = [new BackendService.Data(), Reply("{\"Original_ID\":5,\"Spans\":[{\"Missions\":[{\"CurrentFailRate\":0.9}]},{\"Missions\":" + missions + "}]}")];

        Assert.Equal(expected, CrimeMapMissions.GetFailRate(5, -1));
        // An id that no mission carries gives -1, whatever the spans hold.
        Assert.Equal(-1, CrimeMapMissions.GetFailRate(6, -1));
    }

    /// <summary>
    /// Matching is case-sensitive: "Zurod" is recognised, while "zurod" falls back to Drilling.
    /// </summary>
    [Theory]
    [InlineData("Protect", MissionType.Drilling)]
    [InlineData("Defend", MissionType.Drilling)]
    [InlineData("Zurod", MissionType.Zurod)]
    [InlineData("zurod", MissionType.Drilling)]
    public void Type_texts_name_mission_types_exactly(string text, MissionType expected) =>
        Assert.Equal(expected, CrimeMapMissions.GetMissionTypeFromString(text));

    /// <summary>
    /// The button is set twice to show that the second call replaces the record instead of adding
    /// another. R9 lands in the last of the nine slots, and R12 has no slot and is skipped without
    /// an error.
    /// </summary>
    [Fact]
    public void The_default_multiplayer_button_is_one_record_and_a_missing_region_is_not_counted()
    {
        CrimeMapMissions.SetDefaultMPButton();
        CrimeMapMissions.SetDefaultMPButton();
        CrimeMapMissions.LoadedMissions = [new MissionDataUI { Region = "R12" }, new MissionDataUI { Region = "R9" }];

        var button = Assert.Single(CrimeMapMissions.MP_Missions);
        Assert.Equal((MissionType.Multiplayer, -1, "R1", MissionDifficulty.Normal), (button.MissionType, button.MissionID, button.Region, button.MissionDifficulty));
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 1], CrimeMapMissions.GetCountsPerRegion());
    }
}
