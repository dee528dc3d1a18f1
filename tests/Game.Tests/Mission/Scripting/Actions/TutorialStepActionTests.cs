/*
 * Runs the ActionLoadScene action against a recording backend and checks which requests leave, in
 * what order and with what payload. Read builds the action from JSON as a trigger would hold it,
 * and the theory then sets up a profile, executes the action and compares the recorded keys. The
 * profile is static, so the tutorial flag is switched off again in Dispose.
 */
using Game.Tests.Profile;
using Game.Tests.Requests;
using Game.Tests.Scene;

namespace Game.Tests.Triggers;

/// <summary>The action that moves the tutorial to its next step: the profile save and the next step's mission request.</summary>
public sealed class TutorialStepActionTests : IDisposable
{
    public void Dispose() => TutorialProfile.Set(false);

    static TriggerAction Read()
    {
        var trigger = new CustomEventTrigger();
        var action = TriggerAction.CreateNewAction(null, nameof(ActionLoadScene));
        action.ParseFromJSON(trigger, (BackendService.Data)BackendService.GSObject.FromJson("""{"Type":"ActionLoadScene"}""")!);
        Assert.Same(action, Assert.Single(trigger.actions));
        // The table stores the name without its "Action" prefix, and the recorded index is the
        // position of that bare name.
        Assert.Equal(Array.IndexOf(ActionManager.AllActions, "LoadScene"), Assert.Single(trigger.comboIndexActions));
        return action;
    }

    /// <summary>
    /// Columns are player level, number of tutorial steps and expected request keys. The index
    /// starts at 3, so the next is 4: six steps (0 to 5) contain it, four steps (0 to 3) do not.
    /// </summary>
    public static TheoryData<string, int, int, string[]> Steps => new()
    {
        { "a level-one player moves on to the next step's mission", 1, 6, ["UPDATE_PLAYER", "TUTORIAL_MISSION_JSON"] },
        { "a player past level one only saves the index", 2, 6, ["UPDATE_PLAYER"] },
        { "a profile without the next step only saves the index", 1, 4, ["UPDATE_PLAYER"] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_next_step_index_is_saved_with_the_master_mission_and_its_mission_asked_for_only_in_the_tutorial(string name, int level, int steps, string[] sent)
    {
        using var fixture = new SceneFixture();
        var backend = new RecordingBackend();
        BackendService.Backend = backend;
        backend.Replies["TUTORIAL_MISSION_JSON"] = new(null, true, BackendService.GSObject.FromJson("""{"error":"offline"}"""));
        TutorialProfile.Set(true);
        Data.Player.Level = level;
        Data.Player.Tutorials = [.. Enumerable.Range(0, steps).Select(i => new OneTutorial { Type = "Mission", ID = 70 + i })];
        Data.Player.TutorialIndex = 3;
        var action = Read();

        action.ExecuteAction();

        Assert.Equal(4, Data.Player.TutorialIndex);
        Assert.True(sent.SequenceEqual(backend.Sent.Select(s => s.Key)), name);
        Assert.Contains("\"TutorialIndex\":4", backend.Sent[0].Payload);
        Assert.Contains("\"MasterMission\":{", backend.Sent[0].Payload);
        // IDs start at 70, so step 4 has ID 74, which the mission request must carry.
        if (sent.Length > 1)
            Assert.Contains("74", backend.Sent[1].Payload);
    }
}
