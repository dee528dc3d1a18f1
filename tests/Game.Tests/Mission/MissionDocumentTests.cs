/*
 * Checks how mission JSON becomes the static state of MissionManager, and how resets and play time
 * treat that state. A typical test takes the valid document from MissionJson, changes a few keys,
 * loads it as text and compares the fields, reading problems from the scene's Errors list. Keys
 * are read in a fixed order and a bad one stops the load, so what was read before it stays. Tests
 * that load or change state open a MissionScene first, because the fields are static and shared.
 */
using Engine;
using Game.Tests.Profile;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Mission;

public class MissionDocumentTests
{
    [Fact]
    public void A_document_gives_its_identity_and_keeps_its_sections_raw()
    {
        using var scene = new MissionScene();
        var document = MissionJson.Document();
        // Blanks around an index are trimmed and negatives pass, so "0, 2 ,-1" gives 0, 2 and -1,
        // while the raw string is kept beside the list. The 5 among the animation names is no
        // string and is dropped.
        document["HUDOobjectives"] = new JArray(
            new JObject { ["Indexes"] = "0, 2 ,-1", ["Text"] = "HUD_Money" },
            new JObject { ["Indexes"] = "1", ["Text"] = "HUD_Escape" });
        document["DisabledAnimations"] = new JArray("Car_Drive_01", 5, "Car_Drive_02");

        MissionManager.LoadMissionFromJSON(document.ToString(), clearArg: true);

        Assert.Empty(scene.Errors);
        Assert.True(MissionManager.DataLoaded);
        Assert.Equal((7, 3, "Test", "Scene_Bank_Modern_01"), (MissionManager.MissionId, MissionManager.ReferentId, MissionManager.MissionName, MissionManager.SceneName));
        Assert.Equal((1, 0, false), (MissionManager.MissionTypeIndex, MissionManager.MissionStatusIndex, MissionManager.MultiplayerMission));
        // The "_id" key is taken out of the kept document. A section the document lacks, here the
        // triggers, stays null, while the empty Waves array still gives a value.
        Assert.False(MissionManager.LoadedMissionData!.ContainsKey("_id"));
        Assert.NotNull(MissionManager.WavesData);
        Assert.Null(MissionManager.TriggersData);
        Assert.Equal(["Car_Drive_01", "Car_Drive_02"], MissionManager.DisabledAnimationsData!);
        var lines = MissionManager.HudObjectives!;
        Assert.Equal([0, 2, -1], lines[0].ObjectiveIndexes);
        Assert.Equal(("0, 2 ,-1", "HUD_Money", Enumerations.ObjectiveStatus.NotActive), (lines[0].ObjectiveIndexesString, lines[0].ObjectiveText, lines[0].Status));
        Assert.Equal([1], lines[1].ObjectiveIndexes);
    }

    /// <summary>
    /// Both cases are needed to pin the rule: 12.5 goes down to 12 and 13.5 up to 14, which neither
    /// rounding up nor cutting off would give.
    /// </summary>
    [Theory]
    [InlineData(12.5, 12)]
    [InlineData(13.5, 14)]
    public void Mission_id_rounds_half_to_even(double id, int expected)
    {
        using var scene = new MissionScene();
        var document = MissionJson.Document();
        document["Mission_ID"] = id;
        MissionManager.LoadMissionFromJSON(document.ToString(), clearArg: true);
        Assert.Equal(expected, MissionManager.MissionId);
    }

    /// <summary>
    /// Defend and Protect share position 0. A name that is not in the table and a null both give -1
    /// and do not throw.
    /// </summary>
    [Theory]
    [InlineData("Defend", 0)]
    [InlineData("Protect", 0)]
    [InlineData("Escape", 6)]
    [InlineData("drilling", -1)]
    [InlineData(null, -1)]
    public void Mission_type_is_its_position_in_the_type_table(string? type, int expected) =>
        Assert.Equal(expected, MissionManager.GetIndex(MissionManager.MissionTypes, type));

    [Fact]
    public void An_array_keeps_the_last_identity_and_every_hud_line()
    {
        using var scene = new MissionScene();
        var second = MissionJson.Document(id: 8);
        second["HUDOobjectives"] = new JArray(new JObject { ["Indexes"] = "4", ["Text"] = "Second" });

        // The documents are loaded in turn: the second overwrites id 7 with 8, but its HUD line is
        // added after the first one's.
        MissionManager.LoadMissionFromJSON(new JArray(MissionJson.Document(), second).ToString(), clearArg: true);

        Assert.Equal(8, MissionManager.MissionId);
        Assert.Equal(["HUD_Line", "Second"], MissionManager.HudObjectives!.Select(h => h.ObjectiveText));
    }

    [Fact]
    public void An_empty_array_clears_the_built_state_and_keeps_the_identity()
    {
        using var scene = new MissionScene();
        MissionManager.LoadMissionFromJSON(MissionJson.Document().ToString(), clearArg: true);
        var built = new GameObject("built");
        MissionManager.ObjectsToDestroy.Add(built);

        // Clearing does not depend on a document being there, so an empty array still removes the
        // HUD lines and destroys the built objects. Nothing supplies a new id, and 7 stays.
        MissionManager.LoadMissionFromJSON("[]", clearArg: true);

        Assert.Equal(7, MissionManager.MissionId);
        Assert.Empty(MissionManager.HudObjectives!);
        Assert.True(built.IsDestroyed);
        Assert.Empty(MissionManager.ObjectsToDestroy);
    }

    [Theory]
    [InlineData("Referent_ID", null, "\"Referent_ID\"")]
    [InlineData("EnableBag", 1, "\"EnableBag\"")]
    [InlineData("HUDOobjectives", null, "\"HUDOobjectives\"")]
    public void A_missing_or_mistyped_required_key_stops_the_load_there(string key, object? value, string logged)
    {
        using var scene = new MissionScene();
        var document = MissionJson.Document(id: 41);
        // A null in the test data means that the key is left out, not that it holds a JSON null.
        if (value is null)
            document.Remove(key);
        else
            document[key] = JToken.FromObject(value);

        MissionManager.LoadMissionFromJSON(document.ToString(), clearArg: true);

        // Mission_ID is read before the three keys tested, so 41 is set in each case. Referent_ID
        // also comes before the waves, which therefore stay null when it is missing.
        Assert.Equal(41, MissionManager.MissionId);
        Assert.Contains(scene.Errors, e => e.Contains(logged));
        if (key == "Referent_ID")
            Assert.Null(MissionManager.WavesData);
    }

    [Theory]
    [InlineData(" [{}]")]
    [InlineData("{ not json")]
    [InlineData("[1]")]
    public void Text_that_is_no_document_object_is_a_logged_error(string text)
    {
        using var scene = new MissionScene();
        MissionManager.LoadMissionFromJSON(text, clearArg: true);
        // DataLoaded tells that the load has run, not that it succeeded. The failure shows in the
        // logged errors and in the id, which stays 0.
        Assert.True(MissionManager.DataLoaded);
        Assert.Equal(0, MissionManager.MissionId);
        Assert.NotEmpty(scene.Errors);
    }

    [Fact]
    public void A_hud_index_that_is_no_integer_stops_the_load_keeping_the_lines_before()
    {
        using var scene = new MissionScene();
        var document = MissionJson.Document();
        // The first line is complete before "2,x" is met, so "a" is kept. "b" is not added, not
        // even with the 2 that could be read, and the error quotes the whole string.
        document["HUDOobjectives"] = new JArray(new JObject { ["Indexes"] = "1", ["Text"] = "a" }, new JObject { ["Indexes"] = "2,x", ["Text"] = "b" });

        MissionManager.LoadMissionFromJSON(document.ToString(), clearArg: true);

        Assert.Equal(["a"], MissionManager.HudObjectives!.Select(h => h.ObjectiveText));
        Assert.Contains(scene.Errors, e => e.Contains("\"2,x\""));
    }

    /// <summary>
    /// The same scene is tried with the tutorial off and on to show that the tutorial overrides the
    /// list. The third case is a casino scene that is not on it.
    /// </summary>
    [Theory]
    [InlineData("Scene_Casino_03", false, true)]
    [InlineData("Scene_Casino_03", true, false)]
    [InlineData("Scene_Casino_02", false, false)]
    public void Multiplayer_scenes_are_a_fixed_list_outside_the_tutorial(string scene, bool tutorial, bool expected)
    {
        using var mission = new MissionScene();
        TutorialProfile.Set(tutorial);
        Assert.Equal(expected, MissionManager.IsMultiplayerScene(scene));
    }

    [Fact]
    public void The_start_up_reset_drops_the_document_but_its_type_and_status_and_the_engine_reset_drops_all()
    {
        using var scene = new MissionScene();
        var document = MissionJson.Document();
        (document["TypeStr"], document["Status"], document["EnableBag"]) = ("Escape", "Completed", true);
        MissionManager.LoadMissionFromJSON(document.ToString(), clearArg: true);
        // Held so that the reset can be seen to empty the lists themselves, not just to replace
        // the fields.
        var (heldWaves, heldLines) = (MissionManager.WavesData!, MissionManager.HudObjectives!);

        MissionManager.ResetState();

        Assert.Empty(heldWaves);
        Assert.Empty(heldLines);
        Assert.Equal((-1, -1, "", "", "", false), (MissionManager.MissionId, MissionManager.ReferentId, MissionManager.MissionName,
            MissionManager.FullMissionName, MissionManager.SceneName, MissionManager.EnableBag));
        // This reset leaves the positions of Escape, 6, and Completed, 2, in place, while the ids
        // go to -1 and the names to empty strings.
        Assert.Equal((6, 2), (MissionManager.MissionTypeIndex, MissionManager.MissionStatusIndex));
        Assert.Null(MissionManager.LoadedMissionData);
        Assert.Empty(MissionManager.WavesData!);
        Assert.Null(MissionManager.TriggersData);

        // Loaded again so that the engine reset has something to drop. That reset takes the
        // compared fields to 0, null and false, unlike the -1 and empty strings above, and leaves
        // WavesData null instead of empty.
        MissionManager.LoadMissionFromJSON(document.ToString(), clearArg: true);
        Runtime.Reset();

        Assert.Equal((0, 0, null, 0, 0, false), (MissionManager.MissionId, MissionManager.ReferentId, MissionManager.MissionName,
            MissionManager.MissionTypeIndex, MissionManager.MissionStatusIndex, MissionManager.EnableBag));
        Assert.Null(MissionManager.LoadedMissionData);
        Assert.Null(MissionManager.WavesData);
        Assert.Empty(MissionManager.HudObjectives!);
    }

    [Fact]
    public void Play_time_skips_the_intro_and_stops_at_the_end()
    {
        using var scene = new MissionScene();
        // 99 is a marker: it survives the intro frame untouched, and after the intro the count
        // begins from zero, so two frames of 0.25 give 0.5 and not 99.5.
        MissionManager.PlayTime = 99;
        MissionManager.IntroInProgress = true;
        new GameObject("MissionManager").AddComponent<MissionManager>();
        Runtime.Tick(0.5f);
        Assert.Equal(99, MissionManager.PlayTime);

        MissionManager.IntroInProgress = false;
        Runtime.Tick(0.25f);
        Runtime.Tick(0.25f);
        Assert.Equal(0.5f, MissionManager.PlayTime, 4);

        // A further frame of 0.25 after the end adds nothing, so the total stays 0.5.
        MissionManager.MissionEnded = true;
        Runtime.Tick(0.25f);
        Assert.Equal(0.5f, MissionManager.PlayTime, 4);
        MissionManager.MissionEnded = false;
    }
}
