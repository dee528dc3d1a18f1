/*
 * Feeds trigger lists through the mission loader and checks what reaches ActionManager.Triggers
 * and what SaveTriggers makes of it. Load puts the parsed list in MissionManager.TriggersData and
 * then runs the loader, which reads from there, so the two steps cannot be swapped. One test
 * covers reading and writing back, the other a load that stops partway. Both go through static
 * state, which Dispose resets after each case.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Triggers;

/// <summary>The "Triggers" section read into triggers, conditions and actions, and written back.</summary>
public sealed class TriggerDocumentTests : IDisposable
{
    static void Load(JArray triggers)
    {
        MissionManager.TriggersData = triggers.Select(t => (BackendService.Data)BackendService.GSObject.FromJson(t.ToString())!).ToList();
        MissionManager.LoadTriggersFromJSON();
    }

    static JArray Section(string json) => JArray.Parse(json);

    /// <summary>
    /// The mix matters: an unknown type, a type in the wrong case, an item with no type, an extra
    /// key on the door action and fractional numbers are each answered by an assertion or by an
    /// edit to the expected document.
    /// </summary>
    const string Mixed = """
        [
          { "Disabled": false, "Description": "first",
            "Actions": [ { "Type": "ActionStartWave", "Index": 1 }, { "Type": "ActionNoSuchThing", "Index": 1 },
                         { "Type": "actionstartwave", "Index": 1 }, { "Type": "ActionShowPopup", "Text": "Tip_Cover", "Pause": true, "Close": false, "Hide": false }, { "Index": 3 },
                         { "Type": "ActionOpenDoor", "Object": "Door_VaultRoom", "Extra": [1.0, 2.0] },
                         { "Type": "ActionStartCountdown", "Desc": "Police", "Delay": 2.5 } ],
            "Conditions": [ { "Type": "ConditionWeaponLevel", "Name": "AK", "Level": 2.0 },
                            { "Type": "ConditionKillSeveralCopsInWave", "Index": 2.5, "Count": 3.5 } ] },
          { "Disabled": true, "Description": null, "Actions": [], "Conditions": [] }
        ]
        """;

    [Fact]
    public void Known_items_are_read_with_their_editor_index_unknown_ones_dropped_and_the_write_back_keeps_keys_and_order()
    {
        Load(Section(Mixed));

        var first = ActionManager.Triggers[0];
        Assert.Equal([typeof(ActionStartWave), typeof(ActionShowPopup), typeof(ActionOpenDoor), typeof(ActionStartCountdown)], first.actions.Select(a => a.GetType()));
        // Four of seven actions survive, and the index list has four entries too, so entry n still
        // belongs to action n after the drops.
        Assert.Equal([16, 30, 7, 11], first.comboIndexActions);
        Assert.Equal([42, 13], first.comboIndexConditions);
        var kills = (ConditionKillSeveralCopsInWave)first.conditions[1];
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4. Truncation would give
        // 3 for the second, and rounding away from zero 3 for the first.
        Assert.Equal((2, 4), (kills.WaveIndex, kills.Count));
        Assert.True(ActionManager.Triggers[1].Disabled);

        var expected = Section(Mixed);
        var actions = (JArray)expected[0]!["Actions"]!;
        // ToList takes a snapshot first, because Remove changes the array being walked.
        foreach (var dropped in actions.Where(a => a["Type"]?.ToString() is not ("ActionStartWave" or "ActionShowPopup" or "ActionOpenDoor" or "ActionStartCountdown")).ToList())
            dropped.Remove();
        // With the unread items gone, position 2 is the door action. It had no "Door" key, so the
        // save adds "None" after the keys it came with.
        actions[2]!["Door"] = "None";
        expected[0]!["Conditions"]![0]!["Level"] = 2;
        expected[0]!["Conditions"]![1]!["Index"] = 2;
        expected[0]!["Conditions"]![1]!["Count"] = 4;
        var written = JArray.FromObject(MissionManager.SaveTriggers());
        // Comparing text rather than tokens makes key order count, and also the form of numbers
        // such as the 1.0 in "Extra".
        Assert.Equal(expected.ToString(Formatting.None), written.ToString(Formatting.None));
    }

    [Theory]
    [InlineData("""{ "Disabled": "no", "Actions": [], "Conditions": [] }""", "\"Disabled\"")]
    [InlineData("""{ "Actions": [], "Conditions": [] }""", "\"Disabled\"")]
    [InlineData("""{ "Disabled": false, "Conditions": [] }""", "\"Actions\"")]
    [InlineData("""{ "Disabled": false, "Actions": [ { "Type": "ActionStartObjective" } ], "Conditions": [] }""", "\"Index\"")]
    [InlineData("""{ "Disabled": false, "Actions": [], "Conditions": [ { "Type": "ConditionObjectiveFailed", "Index": "one" } ] }""", "\"Index\"")]
    public void A_malformed_trigger_fails_the_load_and_keeps_the_triggers_read_before_it(string bad, string key)
    {
        var section = Section("""[ { "Disabled": false, "Actions": [], "Conditions": [] } ]""");
        section.Add(JObject.Parse(bad));
        section.Add(JObject.Parse("""{ "Disabled": false, "Actions": [], "Conditions": [] }"""));

        var error = Assert.Throws<MissionDocumentException>(() => Load(section));

        Assert.Contains(key, error.Message);
        // The bad trigger sits between two good ones, so a count of one shows that the first stays
        // and the third is not reached.
        Assert.Single(ActionManager.Triggers);
    }

    public void Dispose()
    {
        MissionManager.TriggersData = null;
        ActionManager.Triggers = [];
    }
}
