/*
 * Exercises the objectives that are won by standing in an area: the single-player go-to, the team
 * go-to and the team escape. Each test creates a MissionRun from hand-made or shipped entries,
 * makes the areas with BuildDestinations, brings players in by walking or by calling AddPlayer,
 * then ticks frames and reads the statuses. The helpers work on static state such as
 * MissionManager's objectives and ResourceManager.Players, so the run has to exist before any of
 * them is called.
 */
using System.Numerics;
using Engine;
using Newtonsoft.Json.Linq;
using static Game.Tests.MissionRuntime.MissionRun;
using Status = Enumerations.ObjectiveStatus;

namespace Game.Tests.MissionRuntime;

public class AreaObjectiveTests
{
    static JArray Vector(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Places the destination at (0, 0, 10), unrotated and at unit scale. Entry assigns the keys in
    /// order, so a key repeated in "more" replaces the default given here.
    /// </summary>
    static JObject Destination(string type, string name, string destination, params (string Key, JToken Value)[] more)
    {
        var keys = new List<(string, JToken)>
        {
            ("DestinationName", destination), ("Position", Vector(0, 0, 10)), ("Rotation", Vector(0, 0, 0)), ("Scale", Vector(1, 1, 1)),
        };
        keys.AddRange(more);
        return Entry(type, name, keys: [.. keys]);
    }

    /// <summary>
    /// Each x becomes one box centred one unit above the destination's origin, with x as its
    /// sideways offset. Boxes(-2, 0, 2) on a destination at z = 10 therefore gives world centres
    /// (-2, 1, 10), (0, 1, 10) and (2, 1, 10).
    /// </summary>
    static JArray Boxes(params float[] xs) =>
        new(xs.Select(x => new JObject { ["Position"] = Vector(x, 1, 0), ["Scale"] = Vector(1.5f, 2, 1.5f) }).Cast<object>().ToArray());

    /// <summary>A player root tagged "Player" with one body part, registered among the registry's players.</summary>
    static GameObject Player(string name, Vector3 position)
    {
        var player = new GameObject(name) { tag = "Player" };
        player.transform.position = position;
        // With worldPositionStays false the body keeps a zero local offset, so it sits exactly
        // where the player stands.
        new GameObject(name + "_body", typeof(BoxCollider)).transform.SetParent(player.transform, false);
        ResourceManager.Players.Add(player.transform);
        return player;
    }

    /// <summary>
    /// Makes the areas that the go-to and escape objectives need. FindObjects runs over the whole
    /// list first, so its search cannot pick up an area that the loop below creates.
    /// </summary>
    static void BuildDestinations()
    {
        Objectives.ForEach(o => o.FindObjects());
        foreach (var objective in Objectives)
        {
            // Objectives of other kinds match no case and get no area, which lets whole shipped
            // missions pass through here.
            switch (objective)
            {
                case ObjectiveGoTo goTo:
                    MissionManager.InstantiateGoToDestination(goTo);
                    break;
                case ObjectiveGoToMP goToMP:
                    MissionManager.InstantiateGoToMPDestination(goToMP);
                    break;
                case ObjectiveEscapeMP escape:
                    MissionManager.InstantiateEscapeMPDestination(escape);
                    break;
            }
        }
    }

    [Fact]
    public void Walking_into_a_destination_made_from_the_shipped_template_completes_the_go_to_and_uses_up_the_entry()
    {
        using var run = new MissionRun([Destination("ObjectiveGoTo", "Enter", "Lobby", ("Colliders", Boxes(-2, 0, 2)))]);
        BuildDestinations();
        var goTo = (ObjectiveGoTo)Objective("Enter");
        var destination = GameObject.Find("Lobby")!;
        Assert.NotNull(destination.transform.Find("Marker"));
        Assert.Equal(3, destination.GetComponents<BoxCollider>().Length);
        // There is one guide object per box, at the box offset added to the destination's
        // position, and each is a child of the destination, so it moves with it.
        Assert.Equal([new Vector3(-2, 1, 10), new Vector3(0, 1, 10), new Vector3(2, 1, 10)], goTo.GuideObjects.Select(g => g.transform.position));
        Assert.All(goTo.GuideObjects, g => Assert.Same(destination.transform, g.transform.parent));
        var player = ResourceManager.PlayerGameObject!;
        // MissionRun creates its player without a tag, so the tests that need "Player" set it
        // themselves.
        player.tag = "Player";
        var controller = player.AddComponent<CharacterController>();

        // The player still stands at the origin, ten units short of the destination, so these
        // frames show that the objective does not complete by itself.
        Tick(3);
        Assert.Equal(Status.Active, goTo.Status);
        // Each pass moves the player 0.25 units, so the centre at z = 10 is 40 passes away and 60
        // passes reach z = 15 at most. The bound turns a missed trigger into a failed assertion
        // instead of an endless loop.
        for (var i = 0; i < 60 && goTo.Status == Status.Active; i++)
        {
            controller.Move(new Vector3(0, 0, 0.25f));
            Tick();
        }

        Assert.Equal(Status.Completed, goTo.Status);
        // Completion has to clear the flag again; otherwise the same entry could be read a second
        // time.
        Assert.False(destination.GetComponent<CustomTrigger>()!.TriggerEntered);
        Assert.Empty(run.Mission.Errors);
    }

    /// <summary>The team go-to "Meet" at "Van", with the local player and one other player registered, both outside.</summary>
    static (ObjectiveGoToMP Meet, GameObject Local, GameObject Other) TeamAtVan()
    {
        BuildDestinations();
        // Players is static and may already hold entries. Clearing it makes the team exactly two,
        // which the tests rely on when they count who is missing.
        ResourceManager.Players.Clear();
        var local = ResourceManager.PlayerGameObject!;
        local.tag = "Player";
        ResourceManager.Players.Add(local.transform);
        // The other player starts at z = -20 and the local one stays at the origin, so neither is
        // near the van at z = 10.
        return ((ObjectiveGoToMP)Objective("Meet"), local, Player("Other", new Vector3(0, 0, -20)));
    }

    /// <summary>
    /// The wait is 0.25 s and a frame is 0.1 s. Two ticks add at most 0.2 s, so the timer shows and
    /// the objective is still active; three more take it past the limit. The outcome then depends
    /// only on whether the local player is the one inside.
    /// </summary>
    [Theory]
    [InlineData(true, Status.Completed)]
    [InlineData(false, Status.Failed)]
    public void The_last_missing_player_gets_a_grace_time_after_which_each_client_resolves_by_its_own_player(bool localInside, Status expected)
    {
        using var run = new MissionRun([Destination("ObjectiveGoToMP", "Meet", "Van", ("Colliders", Boxes(0)), ("WaitTimer", 0.25))]);
        var (meet, local, other) = TeamAtVan();
        var trigger = GameObject.Find("Van")!.GetComponent<CustomTrigger>()!;
        // AddPlayer enters the player directly, without moving him or relying on a collision.
        trigger.AddPlayer(localInside ? local : other);

        Tick(2);
        Assert.True(meet.ShowTimer);
        Assert.Equal(Status.Active, meet.Status);
        Tick(3);

        Assert.Equal(expected, meet.Status);
        Assert.True(meet.CurrentGoToTimer > 0.25f);
    }

    // A player still outside when the crew's wait runs out fails the meeting on his own copy; the shipped co-op
    // missions must still lead him on to the objectives the crew plays next.
    [Theory]
    [InlineData("missions/mission_636.json")]
    [InlineData("dev/coop_test_mission.json")]
    [InlineData("dev/coop_drop_mission.json")]
    public void A_player_who_misses_the_crews_meeting_fails_it_on_his_copy_and_still_goes_on_to_the_robbing(string document)
    {
        var shipped = JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, document)));
        using var run = new MissionRun([.. shipped["Objectives"]!.Cast<JObject>()], []);
        BuildDestinations();
        ResourceManager.Players.Clear();
        var local = ResourceManager.PlayerGameObject!;
        local.tag = "Player";
        ResourceManager.Players.Add(local.transform);
        // Single also checks the document: a shipped mission with no team meeting, or with more
        // than one, fails here.
        var meeting = Objectives.OfType<ObjectiveGoToMP>().Single();
        // The Player helper registers "Other" before AddPlayer runs, so the team has two players,
        // one inside and the local one outside.
        meeting.Destination!.GetComponent<CustomTrigger>()!.AddPlayer(Player("Other", Vector3.Zero));

        // The wait is read from the document, so the frame count is derived from it: a wait of 30
        // s gives about 300 frames, and the three extra cover the truncation and the starting
        // frames.
        Tick((int)(meeting.GoToTimer / Frame) + 3);
        Assert.Equal(Status.Failed, meeting.Status);
        // Gives the objectives that follow the failed meeting a few frames to start.
        Tick(3);

        var robbing = Objective("OBJ_RobDepositBoxes");
        // Used as the assertion message, so a failure lists every objective with its status.
        var after = string.Join(", ", Objectives.Select(o => o.Name + ":" + o.Status));
        Assert.True(robbing.Status == Status.Active, after);
        // PreviousObjectives is a comma-separated list of names. No objective that names the
        // meeting may still be waiting, not just the robbing checked above.
        Assert.DoesNotContain(Objectives, o => o.PreviousObjectives.Split(',').Contains(meeting.Name) && o.Status == Status.NotActive);
    }

    [Fact]
    public void A_team_go_to_resolves_when_everybody_alive_is_inside_but_not_while_nobody_is_alive()
    {
        using var run = new MissionRun([Destination("ObjectiveGoToMP", "Meet", "Van", ("Colliders", Boxes(0)))]);
        var (meet, local, other) = TeamAtVan();
        // Deactivated players count as not alive. With both down nobody is missing from the area,
        // yet that must not pass for everybody being inside.
        local.SetActive(false);
        other.SetActive(false);

        Tick(3);
        Assert.Equal(Status.Active, meet.Status);

        local.SetActive(true);
        other.SetActive(true);
        // A third player makes two missing once the local one enters, so the grace timer stays
        // hidden; it is meant for the last missing player only.
        var third = Player("Third", Vector3.Zero);
        var trigger = GameObject.Find("Van")!.GetComponent<CustomTrigger>()!;
        trigger.AddPlayer(local);
        Tick();
        Assert.False(meet.ShowTimer);
        trigger.AddPlayer(other);
        trigger.AddPlayer(third);
        Tick();
        Assert.Equal(Status.Completed, meet.Status);
    }

    [Fact]
    public void A_team_escape_is_decided_per_client()
    {
        // Two exits start together and the player enters only the first, so one client shows both
        // outcomes.
        using var run = new MissionRun(
            [Destination("ObjectiveEscapeMP", "Out", "Exit_Medium", ("All", true), ("WaitTimer", 5)),
             Destination("ObjectiveEscapeMP", "Late", "Exit2_Medium", ("All", true), ("WaitTimer", 5))],
            []);
        var local = ResourceManager.PlayerGameObject!;
        local.tag = "Player";
        ResourceManager.Players.Add(local.transform);
        BuildDestinations();
        var escape = (ObjectiveEscapeMP)Objective("Out");
        var late = (ObjectiveEscapeMP)Objective("Late");
        var area = GameObject.Find("Exit_Medium")!.GetComponent<EscapeDestination>()!;
        Tick();

        area.AddPlayer(local.transform);
        Tick();
        Assert.Equal(Status.Completed, escape.Status);
        Assert.Equal(Status.Active, late.Status);

        // The team's completion reaches a client whose own player is not in the area, and there it
        // counts as a failure and clears the mission's success flag.
        late.ObjectiveCompletedHudNotificationServer();
        Assert.Equal(Status.Failed, late.Status);
        Assert.False(HUDControl.IsMissionSucces);
    }

    [Fact]
    public void A_team_escape_timing_out_with_the_player_inside_is_completed_and_outside_ends_the_mission()
    {
        // The limits of 0.15 s and 0.35 s are both over after the five ticks in total. The player
        // enters "In" after the second tick, while it is still active, and never enters "Out".
        using var run = new MissionRun(
            [Entry("ObjectiveEscapeMP", "In", duration: 0.15, keys: [("DestinationName", "Exit_Medium"), ("Position", Vector(0, 0, 10)), ("Rotation", Vector(0, 0, 0)), ("Scale", Vector(1, 1, 1)), ("All", true)]),
             Entry("ObjectiveEscapeMP", "Out", duration: 0.35, keys: [("DestinationName", "Exit2_Medium"), ("Position", Vector(0, 0, 30)), ("Rotation", Vector(0, 0, 0)), ("Scale", Vector(1, 1, 1)), ("All", true)])],
            []);
        var local = ResourceManager.PlayerGameObject!;
        local.tag = "Player";
        BuildDestinations();
        Tick(2);
        Assert.Equal(Status.Active, Objective("In").Status);
        GameObject.Find("Exit_Medium")!.GetComponent<EscapeDestination>()!.AddPlayer(local.transform);

        Tick(3);

        Assert.Equal(Status.Completed, Objective("In").Status);
        Assert.Equal(Status.Failed, Objective("Out").Status);
        // Entries are mandatory by default, so the failure of "Out" ends the mission even though
        // "In" was completed.
        Assert.True(MissionManager.MissionEnded);
        Assert.False(HUDControl.IsMissionSucces);
    }

    [Fact]
    public void A_player_who_leaves_is_taken_out_of_team_areas_and_one_who_comes_back_can_be_revived_again()
    {
        using var run = new MissionRun(
            [Destination("ObjectiveGoToMP", "Meet", "Van", ("Colliders", Boxes(0))),
             Destination("ObjectiveEscapeMP", "Out", "Exit_Medium", ("All", true), ("WaitTimer", 5))],
            []);
        var (meet, _, other) = TeamAtVan();
        var remote = other.AddComponent<InventoryServer>();
        (remote.UserId, remote.Name) = ("u2", "Bob");
        // The id "u2" used below belongs to this inventory, which ties it to the character
        // standing in the areas.
        ResourceManager.PlayersInventoryScripts = [remote];
        var trigger = GameObject.Find("Van")!.GetComponent<CustomTrigger>()!;
        var area = GameObject.Find("Exit_Medium")!.GetComponent<EscapeDestination>()!;
        var body = other.transform.GetChild(0);
        // A body part is entered, while the checks below ask about the root, so both areas have to
        // trace a part back to its player.
        trigger.AddPlayer(body.gameObject);
        area.AddPlayer(body);

        // An id that matches no player must leave the areas as they are; only "u2" empties them.
        MissionControl.RemovePlayerFromObjectives("nobody");
        Assert.True(meet.HasPlayer(other) && area.HasPart(other.transform, false));
        MissionControl.RemovePlayerFromObjectives("u2");
        Assert.False(meet.HasPlayer(other));
        Assert.False(area.HasPart(other.transform, false));

        // The heal is set up as it would be after its player left: failed, with no character and
        // no button. Its description "Bob" is the name of the returning player.
        var heal = new ObjectiveHealCompanion(ObjectiveHealCompanion.HealName, "Bob", "", false, "", false, false, 30, false, Status.Failed, null, null);
        Objectives.Add(heal);
        var button = new GameObject("HealButton").AddComponent<HealCompanion3DButton>();
        // The button has to hang below the character before AddPlayerToObjectives runs, since the
        // heal is expected to take it from there.
        button.transform.SetParent(other.transform, false);
        MissionControl.AddPlayerToObjectives("u2");
        Assert.Equal((Status.NotActive, other, button), (heal.Status, heal.Character!, heal.HealButton!));
        // MissionRun.Dispose does not reset this static list, so the test clears it.
        ResourceManager.PlayersInventoryScripts = null;
    }
}

