/*
 * Checks the two objective kinds directly, without MissionControl or frames: each test opens a
 * MissionScene, constructs the objectives as already active and calls CheckObjective by hand. The
 * bag kind depends on a button below its bag, while the civilian kind only reports its data.
 */
using Engine;
using Status = Enumerations.ObjectiveStatus;

namespace Game.Tests.MissionRuntime;

/// <summary>The bag pick-up and civilian mugging kinds, which no document creates.</summary>
public sealed class BagAndCivilianObjectiveTests
{
    [Fact]
    public void A_bag_objective_completes_once_its_button_is_done_and_never_without_one()
    {
        using var scene = new Mission.MissionScene();
        var bag = new GameObject("DuffleBag");
        var button = new GameObject("PickUp").AddComponent<PickUpDufflebag3DButton>();
        // The button is found through the bag's children; the second objective gets a bag without
        // one and has to stay active.
        button.transform.SetParent(bag.transform, false);
        var pickUp = new ObjectivePickUpBag("Log_Bag", "", "", true, "", false, true, -1, false, Status.Active, bag);
        var loose = new ObjectivePickUpBag("Log_Bag", "", "", true, "", false, true, -1, false, Status.Active, new GameObject("EmptyBag"));
        MissionManager.Objectives = [pickUp, loose];

        // The first check runs with the button unfinished, which shows that merely having a button
        // is not enough.
        pickUp.CheckObjective();
        Assert.Equal(Status.Active, pickUp.Status);
        button.ActionStatus = Enumerations.ActionStatus.Completed;
        pickUp.CheckObjective();
        loose.CheckObjective();
        Assert.Equal((Status.Completed, Status.Active), (pickUp.Status, loose.Status));
        Assert.Same(button, pickUp._bagButton);
    }

    [Fact]
    public void A_civilian_objective_reports_its_civilian_and_never_completes()
    {
        using var scene = new Mission.MissionScene();
        var civilian = new GameObject("Civilian_01");
        var mug = new ObjectiveMugCivilian("Log_Mug", "", "", true, "", false, true, -1, false, Status.Active, civilian, 4);
        var named = new ObjectiveMugCivilian("Log_Mug", "", "", true, "", false, true, -1, false, Status.Active, "Civilian_01", 4);

        mug.CheckObjective();
        Assert.Equal(Status.Active, mug.Status);
        Assert.Equal([civilian], mug.GetObject()!);
        // Constructed from a name instead of an object, the objective does not look the civilian
        // up, so its list holds a single null although "Civilian_01" exists in the scene.
        Assert.Equal([null], named.GetObject()!);
        Assert.Equal(("Civilian_01", 4f), (named.CivilianName, named.MugDuration));
    }
}
