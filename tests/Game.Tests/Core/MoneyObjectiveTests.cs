/*
 * Checks how the robbing and vault objectives find their money containers, hand them the
 * document's drill values and decide that they are done. Each test starts a run from entries built
 * here, creates scene objects whose names match those entries, and calls FindAll before ticking or
 * comparing. An item counts as taken once its object is inactive.
 */
using Engine;
using Newtonsoft.Json.Linq;
using static Game.Tests.MissionRuntime.MissionRun;
using Status = Enumerations.ObjectiveStatus;

namespace Game.Tests.MissionRuntime;

public class MoneyObjectiveTests
{
    /// <summary>
    /// The three drill values differ from each other and from the 99 and 9 a container starts with,
    /// so a mixed-up or skipped copy shows.
    /// </summary>
    static JObject Robbing(string name, params string[] containers) =>
        Entry("ObjectiveRobbing", name, keys: [("DrillingDuration", 20.5), ("JamCount", 2), ("StopCount", 1), ("Objects", new JArray(containers.Cast<object>().ToArray()))]);

    /// <summary>
    /// The outer and inner doors get separate values, which must reach the starting drill and the
    /// later one respectively.
    /// </summary>
    static JObject Vault(string name, params string[] vaults) =>
        Entry("ObjectiveRobVault", name, keys: [("OuterDoorDrillingDuration", 10), ("OuterDoorJamCount", 1), ("OuterDoorStopCount", 2),
            ("InnerDoorDrillingDuration", 30), ("InnerDoorJamCount", 3), ("InnerDoorStopCount", 4), ("Vaults", new JArray(vaults.Cast<object>().ToArray()))]);

    /// <summary>A container with its money items and drill buttons (the last ones inactive, as before their phase).</summary>
    static MoneyObjects Container(string name, int items, params bool[] startingDrills)
    {
        var money = new GameObject(name).AddComponent<MoneyObjects>();
        // A marker value: finding 99 afterwards means that the objective left this container's
        // duration alone.
        money.DrillDuration = 99;
        for (var i = 0; i < items; i++)
            money.MoneyInside.Add(new GameObject(name + "_cash" + i));
        foreach (var starting in startingDrills)
        {
            var drill = new GameObject(name + "_drill").AddComponent<Drill3DButton>();
            drill.Starting = starting;
            drill.DrillJams = drill.DrillStops = 9;
            drill.transform.SetParent(money.transform, false);
        }
        return money;
    }

    static void FindAll() => Objectives.ForEach(o => o.FindObjects());

    [Fact]
    public void Drill_values_reach_the_containers_and_their_buttons_and_vehicles_keep_their_own()
    {
        using var run = new MissionRun(Robbing("Rob", "Box_1", "Vehicle_Box"), Vault("Vault", "Vault_Main"));
        var box = Container("Box_1", 1, false);
        var van = Container("Vehicle_Box", 1, false);
        var vault = Container("Vault_Main", 1, true, false);
        // The inner door's drill is inactive when the objective looks for its objects, so the
        // search must include inactive children to set it.
        vault.GetComponentsInChildren<Drill3DButton>()[1].gameObject.SetActive(false);

        FindAll();

        Assert.Equal(20.5f, box.DrillDuration);
        Assert.Equal((2, 1), (box.GetComponentInChildren<Drill3DButton>()!.DrillJams, box.GetComponentInChildren<Drill3DButton>()!.DrillStops));
        // The van is built just like the box and listed in the same entry; only its name differs,
        // and it keeps 99 and 9.
        Assert.Equal((99f, 9), (van.DrillDuration, van.GetComponentInChildren<Drill3DButton>()!.DrillJams));
        // The vault's own duration is the sum of its two doors, 10 + 30.
        Assert.Equal(40f, vault.DrillDuration);
        // Passing true includes the inactive second drill, which the plain call would leave out.
        var drills = vault.GetComponentsInChildren<Drill3DButton>(true);
        Assert.Equal((10f, 1, 2), (drills[0].ActionDuration, drills[0].DrillJams, drills[0].DrillStops));
        Assert.Equal((30f, 3, 4), (drills[1].ActionDuration, drills[1].DrillJams, drills[1].DrillStops));
        Assert.Equal([box, van], ((ObjectiveRobbing)Objective("Rob")).MoneyObjects);
        Assert.Empty(run.Mission.Errors);
    }

    [Fact]
    public void Money_objectives_complete_when_their_money_is_taken_skipping_missing_containers()
    {
        // "Gone" and "Vault_Bare" stand beside containers that hold money: a missing or empty one
        // must neither raise an error nor keep its objective from completing.
        using var run = new MissionRun(Robbing("Rob", "Gone", "Box_1"), Robbing("Empty", "Box_2"), Vault("Vault", "Vault_Main", "Vault_Bare"));
        var box = Container("Box_1", 2);
        Container("Box_2", 0);
        var vault = Container("Vault_Main", 1);
        Container("Vault_Bare", 0);
        FindAll();
        Assert.Empty(run.Mission.Errors);

        Tick(2);
        // Guards against objectives completing before any money has been taken.
        Assert.All(Objectives, o => Assert.Equal(Status.Active, o.Status));

        box.MoneyInside.ForEach(item => item.SetActive(false));
        vault.MoneyInside[0].SetActive(false);
        Tick();

        // "Empty" stays active: its container exists but holds no items, so there is nothing whose
        // taking could complete it.
        Assert.Equal([Status.Completed, Status.Active, Status.Completed], Objectives.Select(o => o.Status));
    }

    [Theory]
    [InlineData("ObjectiveRobbing")]
    [InlineData("ObjectiveRobVault")]
    public void An_objective_whose_containers_are_all_missing_is_a_document_error_and_waits_for_its_time_out(string kind)
    {
        // The second objective lists no containers at all, as a contrast to the first, which names
        // some that do not exist.
        using var run = new MissionRun(kind == "ObjectiveRobbing" ? Robbing("Rob", "Nowhere", "None") : Vault("Rob", "Nowhere"), Robbing("Nothing"));
        FindAll();

        Tick(3);

        // Naming no containers completes at once, while naming only missing ones stays active and
        // is reported with the objective's name.
        Assert.Equal((Status.Active, Status.Completed), (Objective("Rob").Status, Objective("Nothing").Status));
        Assert.Contains(run.Mission.Errors, e => e.Contains("none of the money containers of objective \"Rob\""));
    }
}
