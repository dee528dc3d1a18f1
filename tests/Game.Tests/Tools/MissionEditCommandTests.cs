/*
 * Drives the mission editing tool the way its command line does: MissionEditorSession.Open loads a
 * document, MissionEditCommand.Apply changes it by operation name, and Save returns the JSON. The
 * tests compare that JSON with the document they opened, using shipped missions as input. The
 * session works on static state such as MissionManager, so a MissionScene is held open for the
 * length of each test and also collects the logged errors.
 */
using Game.Tests.Mission;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Editor;

public class MissionEditCommandTests
{
    static string Authored() => File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json"));

    [Fact]
    public void The_tool_opens_a_document_edits_it_and_saves_it_with_its_static_enemies()
    {
        using var scene = new MissionScene();
        // Parsed separately from the session, which only receives text, so editing cannot alter
        // the expected values.
        var original = JObject.Parse(Authored());

        Assert.True(MissionEditorSession.Open(original.ToString()));
        Assert.True(MissionEditCommand.Apply("remove-wave", ["0"]));
        Assert.True(MissionEditCommand.Apply("add-objective", []));
        var saved = JObject.Parse(MissionEditorSession.Save(Enumerations.MissionTypeForSaving.SinglePlayer));

        Assert.Empty(scene.Errors);
        Assert.Equal("Scene_Bank_Modern_01", (string)saved["SceneName"]!);
        // References to the removed wave become -1 and those to later waves move up with them.
        var expectedWaves = new JArray(original["Waves"]!.Skip(1));
        // The query finds these conditions at any depth. With wave 0 removed, an index of 2
        // becomes 1 and 0 becomes -1. Json.NET clones tokens that already have a parent when they
        // join the new array, so original keeps its indices.
        foreach (var condition in expectedWaves.SelectTokens("$..[?(@.Type == 'ConditionWaveFinished')]").Cast<JObject>())
            condition["Index"] = (int)condition["Index"]! - 1;
        EditorJson.AssertSame(expectedWaves, saved["Waves"]);
        Assert.Equal("ObjectiveFreeRoam", (string)saved["Objectives"]!.Last()["Type"]!);
        // Enemies are compared by prefab name and order only.
        Assert.Equal(original["Enemies"]!.Select(e => (string)e["PrefabName"]!), saved["Enemies"]!.Select(e => (string)e["PrefabName"]!));
    }

    // The tool opens a mission without its scene: the waves and triggers that name scene objects must write those
    // names back rather than "None".
    [Theory]
    [InlineData(12)]
    [InlineData(651)]
    [InlineData(660)]
    [InlineData(661)]
    [InlineData(670)]
    [InlineData(671)]
    public void A_save_without_the_scene_keeps_the_scene_objects_the_triggers_name(int mission)
    {
        using var scene = new MissionScene();
        var original = JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", $"mission_{mission}.json")));

        Assert.True(MissionEditorSession.Open(original.ToString()));
        var saved = JObject.Parse(MissionEditorSession.Save(Enumerations.MissionTypeForSaving.SinglePlayer));

        // Compares the whole section, so any trigger that lost the name of its scene object fails
        // here.
        EditorJson.AssertSame(original["Triggers"], saved["Triggers"]);
        EditorJson.AssertSame(original["Waves"], saved["Waves"]);
    }

    /// <summary>
    /// Built from the enum itself, so a behaviour added later gets a test case without an edit
    /// here.
    /// </summary>
    public static TheoryData<EnemyAIControl.BehaviourType> Behaviours => new(Enum.GetValues<EnemyAIControl.BehaviourType>());

    // A wave's trooper keeps each behaviour, the one he starts in and the one he switches to, through a save.
    [Theory]
    [MemberData(nameof(Behaviours))]
    public void A_save_keeps_each_behaviour_of_a_wave_by_its_own_name(EnemyAIControl.BehaviourType behaviour)
    {
        using var scene = new MissionScene();
        var original = JObject.Parse(Authored());
        var trooper = (JObject)original["Waves"]![1]!["Types"]![0]!;
        // Guards the content file: if the first type of the second wave is no longer this trooper,
        // the test stops here instead of testing something else.
        Assert.Equal("Swat_Standard_Smg", (string)trooper["Type"]!);
        trooper["CurrentBehavior"] = trooper["AdditionalBehavior"] = behaviour.ToString();

        Assert.True(MissionEditorSession.Open(original.ToString()));
        var saved = JObject.Parse(MissionEditorSession.Save(Enumerations.MissionTypeForSaving.SinglePlayer));

        var written = saved["Waves"]![1]!["Types"]![0]!;
        Assert.Equal((behaviour.ToString(), behaviour.ToString()), ((string)written["CurrentBehavior"]!, (string)written["AdditionalBehavior"]!));
    }

    /// <summary>
    /// In order: an unknown name, a missing argument, an argument that is no integer, and a valid
    /// integer for a wave the mission lacks.
    /// </summary>
    [Theory]
    [InlineData("explode", new string[0], "no editing operation")]
    [InlineData("remove-wave", new string[0], "takes 1 integer")]
    [InlineData("remove-wave", new[] { "x" }, "takes 1 integer")]
    [InlineData("remove-wave", new[] { "9" }, "does not have")]
    public void A_bad_operation_changes_nothing_and_is_logged(string name, string[] arguments, string logged)
    {
        using var scene = new MissionScene();
        MissionEditorSession.Open(Authored());
        // Read after Open, which fills the manager, and before the bad operation.
        var waves = MissionManager.EnemyWavesManager!.Count;

        Assert.False(MissionEditCommand.Apply(name, arguments));

        Assert.Equal(waves, MissionManager.EnemyWavesManager.Count);
        Assert.Contains(scene.Errors, e => e.Contains(logged));
    }
}
