/*
 * Plays the deposit box robbery in the bank through simulated touches and checks the objective,
 * the loot and the bag. Start activates an objective by name, StandBefore places the player, Tap
 * touches a button through the camera, and RunUntil steps frames until a status is reached. The
 * order matters: a box's money button is tapped only after its drill has robbed the safe, and the
 * van is visited only once both boxes are emptied.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Controls;
using Status = Enumerations.ActionStatus;

namespace Game.Tests.LevelObjects;

/// <summary>The shipped bank: the player taps the in-world buttons, drills the deposit boxes and the vault, swipes
/// the keycard at the vault room's door and carries the cash to the van.</summary>
public sealed class BankLootTests
{
    const int Finger = 7;

    static MissionObjective Start(string name)
    {
        var index = MissionManager.Objectives!.FindIndex(o => o.Name == name);
        new ActionStartObjective { ObjectiveIndex = index }.ExecuteAction();
        return MissionManager.Objectives[index];
    }

    /// <summary>
    /// The button's forward points away from the player, so the spot lies against it, flattened to
    /// the ground. For a button at (0, 1, 0) facing +Z the player stands at (0, 0.05, -2.2) and
    /// looks along +Z. A button facing straight up or down would have no horizontal direction to
    /// normalize.
    /// </summary>
    static void StandBefore(BankControls bed, New3dButtons button, float distance = 2.2f)
    {
        var player = bed.Player.transform;
        var forward = button.transform.forward;
        var spot = button.transform.position - Vector3.Normalize(forward with { Y = 0 }) * distance;
        player.position = spot with { Y = 0.05f };
        player.LookAt(button.transform.position with { Y = 0.05f });
        BankControls.Frames(3);
    }

    /// <summary>A finger lands on the button's sign where the camera sees it, and lifts.</summary>
    static void Tap(BankControls bed, New3dButtons button)
    {
        var point = Camera.main!.WorldToScreenPoint(button.transform.position);
        // A point behind the camera also yields screen coordinates, so without this check the
        // finger could land somewhere meaningless.
        Assert.True(point.Z > 0, $"{button.name} is behind the camera");
        bed.Input.Touch(Finger, new Vector2(point.X, point.Y));
        // The frame between touch and lift lets the game see the finger down before it is gone.
        BankControls.Frames(1);
        bed.Input.Lift(Finger);
        BankControls.Frames(1);
    }

    /// <summary>
    /// The limit counts simulated seconds, not real ones. The condition is evaluated again after
    /// the loop, so it must have no side effects, and reaching it in the very last frame still
    /// counts.
    /// </summary>
    static void RunUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done(); t += BankControls.Step)
            BankControls.Frames(1);
        Assert.True(done(), "not reached in time");
    }

    /// <summary>
    /// The first part of the path is looked up in the scene and the rest below it:
    /// "DepositBox_01/DrillButton" finds the box, then its child.
    /// </summary>
    static T Find<T>(string path) where T : Component =>
        GameObject.Find(path.Split('/')[0])!.transform.Find(string.Join('/', path.Split('/')[1..]))!.GetComponent<T>()!;

    [Fact]
    public void The_deposit_boxes_are_drilled_open_and_their_cash_goes_into_the_bag_that_is_handed_in_at_the_van()
    {
        using var bed = new BankControls();
        var objective = (ObjectiveRobbing)Start("OBJ_RobDepositBoxes");
        BankControls.Frames(2);
        var inventory = bed.Player.InventorySc!;
        foreach (var boxName in new[] { "DepositBox_01", "DepositBox_02" })
        {
            var drill = Find<Drill3DButton>(boxName + "/DrillButton");
            var money = Find<GetMoney3DButton>(boxName + "/MoneyButton");
            Assert.Equal(Status.Ready, drill.ActionStatus);
            Assert.Equal(objective.DrillingDuration, drill.ActionDuration);
            StandBefore(bed, drill);
            Assert.True(drill.Visible);
            Tap(bed, drill);
            Assert.Contains(drill.ActionStatus, new[] { Status.Approaching, Status.Placing });
            RunUntil(() => drill.ActionStatus == Status.InProgress, 8);
            Assert.True(drill.HasMountedDrill);
            // Ready at this point means the drill jammed before finishing; the two extra seconds
            // are slack over the drilling time.
            RunUntil(() => drill.ActionStatus is Status.Completed or Status.Ready, objective.DrillingDuration + 2);
            // A jam on the master waits for the crew: a tap resumes the same drill.
            while (drill.ActionStatus == Status.Ready)
            {
                Tap(bed, drill);
                RunUntil(() => drill.ActionStatus is Status.InProgress or Status.Completed, 8);
                RunUntil(() => drill.ActionStatus is Status.Completed or Status.Ready, objective.DrillingDuration + 2);
            }
            Assert.True(drill.Safe!.Robbed);
            // The money button needs a moment to appear after the safe counts as robbed. The
            // player has not moved since the drill and taps it from the same spot.
            RunUntil(() => money.Visible && money.ActionStatus == Status.Ready, 2);
            Tap(bed, money);
            RunUntil(() => money.ActionStatus == Status.Completed, 8);
        }
        BankControls.Frames(2);
        Assert.Equal(Enumerations.ObjectiveStatus.Completed, objective.Status);
        // Both boxes together must give 60; summing the quantities leaves open how the bag splits
        // them into entries.
        Assert.Equal(4 * 15, inventory.MoneyInBag.Sum(c => c.Quantity));
        Assert.True(inventory.Bag!.activeSelf);

        var van = GameObject.Find("Getaway_Van")!.transform.Find("DropZone")!;
        // The player is set straight onto the drop zone instead of walking, and a few frames let
        // the hand-in happen, seen by the bag being switched off.
        bed.Player.transform.position = van.position with { Y = 0.05f };
        BankControls.Frames(5);
        Assert.False(inventory.Bag.activeSelf);
        Assert.Empty(bed.Errors);
    }
}
