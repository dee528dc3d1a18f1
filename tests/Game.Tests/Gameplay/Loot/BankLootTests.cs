/*
 * Plays the shipped bank's robberies with simulated touches, from the first tap to the cash in the
 * bag. Each test builds its own BankControls bed, and time moves only through its Frames. The
 * usual path is to start an objective, place the player, Tap a button and let RunUntil step frames
 * until the button's ActionStatus reaches the awaited state. A button has to be Ready and in front
 * of the camera before it is tapped. Objectives and triggers live in the static MissionManager and
 * ActionManager, so the tests and the running mission work on the same ones.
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
    /// <summary>
    /// Touch and Lift must name the same finger, or the lift would not end the touch.
    /// </summary>
    const int Finger = 7;

    /// <summary>
    /// Starts the objective through the action that mission scripts use. A name the mission lacks
    /// gives index -1, which no list entry matches, so the call fails instead of returning null.
    /// </summary>
    static MissionObjective Start(string name)
    {
        var index = MissionManager.Objectives!.FindIndex(o => o.Name == name);
        new ActionStartObjective { ObjectiveIndex = index }.ExecuteAction();
        return MissionManager.Objectives[index];
    }

    /// <summary>
    /// Steps back from the button against its flattened forward, so the sign is seen from the
    /// front. With a button at (4, 1.2, 9), forward (0, 0, 1) and distance 2.2, the player lands at
    /// (4, 0.05, 6.8). A button facing straight up or down has no flat direction and cannot be used
    /// here.
    /// </summary>
    static void StandBefore(BankControls bed, New3dButtons button, float distance = 2.2f)
    {
        var player = bed.Player.transform;
        var forward = button.transform.forward;
        var spot = button.transform.position - Vector3.Normalize(forward with { Y = 0 }) * distance;
        player.position = spot with { Y = 0.05f };
        // The target has the player's own height, so he turns without tilting.
        player.LookAt(button.transform.position with { Y = 0.05f });
        // The camera needs frames to follow the move before a tap is aimed through it.
        BankControls.Frames(3);
    }

    /// <summary>A finger lands on the button's sign where the camera sees it, and lifts.</summary>
    static void Tap(BankControls bed, New3dButtons button)
    {
        // The touch is aimed by projecting the sign through the main camera; Z is the depth, and a
        // point behind the camera has no usable place on the screen.
        var point = Camera.main!.WorldToScreenPoint(button.transform.position);
        Assert.True(point.Z > 0, $"{button.name} is behind the camera");
        bed.Input.Touch(Finger, new Vector2(point.X, point.Y));
        // The frame between touch and lift lets the game see the finger down before it goes up.
        BankControls.Frames(1);
        bed.Input.Lift(Finger);
        BankControls.Frames(1);
    }

    /// <summary>
    /// Seconds here are game time, counted in BankControls.Step. The condition is tested before
    /// each frame, so one that already holds costs no frame, and it is tested once more at the end
    /// to tell success from a timeout.
    /// </summary>
    static void RunUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done(); t += BankControls.Step)
            BankControls.Frames(1);
        Assert.True(done(), "not reached in time");
    }

    /// <summary>The vault room's guard carries the keycard; it drops to the crew when he goes down.</summary>
    static void TakeDownKeycardGuard(BankControls bed)
    {
        var guard = EngineObject.Instantiate(Resources.Load<GameObject>("Enemies/Character_SecurityGuard_Blue_Smg_Keycard")!);
        guard.transform.position = bed.Player.transform.position + new Vector3(3, 0, 0);
        // The guard lives through one frame before he dies, and one more frame lets the card reach
        // the inventory.
        BankControls.Frames(1);
        guard.GetComponent<EnemyAi_BaseControl>()!.Die(null, 100, Vector3.UnitX, -1, false);
        BankControls.Frames(1);
    }

    /// <summary>
    /// The first part of the path is looked up in the scene and the rest below it, so
    /// "DepositBox_01/DrillButton" finds that box's own button although both boxes use the same
    /// names. A missing component comes back as null and only fails where it is used.
    /// </summary>
    static T Find<T>(string path) where T : Component =>
        GameObject.Find(path.Split('/')[0])!.transform.Find(string.Join('/', path.Split('/')[1..]))!.GetComponent<T>()!;

    /// <summary>Reads a "Triggers" section into the running bank mission, as its loading does.</summary>
    static void LoadTriggers(string section)
    {
        // The order matters: the section replaces the trigger data, the triggers are built from
        // it, and only then can their conditions be tied to scene objects.
        MissionManager.TriggersData = Newtonsoft.Json.Linq.JArray.Parse(section)
            .Select(t => (BackendService.Data)BackendService.GSObject.FromJson(t.ToString())!).ToList();
        MissionManager.LoadTriggersFromJSON();
        MissionManager.FindObjectsForConditions();
    }

    [Fact]
    public void A_scripted_safe_heist_starts_in_its_created_volume_and_the_finished_drill_completes_the_objective()
    {
        using var bed = new BankControls();
        // The index is written into the script below, whose actions name the objective by number.
        var index = MissionManager.Objectives!.FindIndex(o => o.Name == "OBJ_RobDepositBoxes");
        var objective = MissionManager.Objectives[index];
        var drill = Find<Drill3DButton>("DepositBox_01/DrillButton");
        var money = Find<GetMoney3DButton>("DepositBox_01/MoneyButton");
        // The two boxes' buttons share their names; the script needs this one by a name of its own. A mission's
        // script is read while the scene's buttons are still on, so it is read so here.
        drill.gameObject.name = "DepositBox_01_Drill";
        drill.gameObject.SetActive(true);
        // Proves that the volume found later was created by the script and was not already in the
        // scene.
        Assert.Null(GameObject.Find("Area_DepositOffice"));
        LoadTriggers($$"""
            [ { "Disabled": false, "Description": "into the office",
                "Actions": [ { "Type": "ActionStartObjective", "Index": {{index}} },
                             { "Type": "ActionSetDrillParameters", "Object": "DepositBox_01", "Duration": 3.0, "Jams": 0, "Stops": 0 } ],
                "Conditions": [ { "Type": "ConditionCustomTriggerActivated", "AreaName": "Area_DepositOffice",
                                  "Pos": [4.0, 1.0, 9.0], "Rot": [0.0, 0.0, 0.0], "Scale": [4.0, 2.0, 3.0], "Colliders": [] } ] },
              { "Disabled": false, "Description": "drilled",
                "Actions": [ { "Type": "ActionCompleteObjective", "Index": {{index}} } ],
                "Conditions": [ { "Type": "ConditionDrillFinished", "Drill": "DepositBox_01_Drill" } ] } ]
            """);
        // The button can go off again, because the condition has kept its reference to it, as the
        // next check shows.
        drill.gameObject.SetActive(false);
        // Index 1 is the second entry of the section, the one described as "drilled".
        Assert.Same(drill, ((ConditionDrillFinished)ActionManager.Triggers[1].conditions[0]).DrillButton);
        var volume = GameObject.Find("Area_DepositOffice");
        Assert.NotNull(volume!.GetComponent<CustomTrigger>());
        Assert.Contains(volume, MissionManager.ObjectsToDestroy);
        // With the player still outside the volume, a few frames must not start the objective.
        BankControls.Frames(5);
        Assert.Equal(Enumerations.ObjectiveStatus.NotActive, objective.Status);

        // X 4 and Z 9 are the volume's own position in the script, so he stands in its middle.
        bed.Player.transform.position = new Vector3(4f, 0.05f, 9f);
        RunUntil(() => objective.Status == Enumerations.ObjectiveStatus.Active, 2);
        BankControls.Frames(2);
        // The trigger's second action has replaced the drill's duration with the 3.0 of the
        // script.
        Assert.Equal(3f, drill.ActionDuration);
        StandBefore(bed, drill);
        Tap(bed, drill);
        RunUntil(() => drill.ActionStatus == Status.Placing, 5);
        Assert.Equal(2.343f, drill.PlacingDuration);
        RunUntil(() => drill.ActionStatus == Status.InProgress, 5);
        Assert.True(drill.HasMountedDrill);
        Assert.StartsWith("Props_Drill", drill.MountedDrill!.name);
        // With Jams at 0 the drill runs through in one go, so no tap to resume it is needed, and 6
        // s is ample for a drilling of 3 s.
        RunUntil(() => drill.ActionStatus == Status.Completed, 6);
        BankControls.Frames(2);
        Assert.True(drill.Safe!.Robbed);
        // Triggers wait while an intro plays, and the mission's intros run on in this bed.
        RunUntil(() => objective.Status == Enumerations.ObjectiveStatus.Completed, 10);
        RunUntil(() => money.Visible && money.ActionStatus == Status.Ready, 2);
        // The player has not moved since the drill; the money sign must be in view from there, or
        // Tap fails.
        Tap(bed, money);
        RunUntil(() => money.ActionStatus is Status.Completed, 8);
        Assert.True(bed.Player.InventorySc!.Bag!.activeSelf);
    }

    [Fact]
    public void The_guard_who_carries_a_keycard_drops_it_to_the_crew_once_when_he_goes_down()
    {
        using var bed = new BankControls();
        var guard = EngineObject.Instantiate(Resources.Load<GameObject>("Enemies/Character_SecurityGuard_Blue_Smg_Keycard")!);
        guard.transform.position = bed.Player.transform.position + new Vector3(3, 0, 0);
        BankControls.Frames(2);
        Assert.Equal(0, bed.Player.InventorySc!.KeyCardsNumber);

        guard.GetComponent<EnemyAi_BaseControl>()!.Die(null, 100, Vector3.UnitX, -1, false);
        // Ten frames instead of one give a second card the time to show up, which the count of
        // exactly one would catch.
        BankControls.Frames(10);

        Assert.Equal(1, bed.Player.InventorySc!.KeyCardsNumber);
    }

    [Fact]
    public void The_deposit_boxes_are_drilled_open_and_their_cash_goes_into_the_bag_that_is_handed_in_at_the_van()
    {
        using var bed = new BankControls();
        // The cast gives access to DrillingDuration, which each box's drill must have taken over.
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
            // Tap has already run two frames, so the player may still be approaching or may have
            // begun placing.
            Assert.Contains(drill.ActionStatus, new[] { Status.Approaching, Status.Placing });
            RunUntil(() => drill.ActionStatus == Status.InProgress, 8);
            Assert.True(drill.HasMountedDrill);
            RunUntil(() => drill.ActionStatus is Status.Completed or Status.Ready, objective.DrillingDuration + 2);
            // A jam on the master waits for the crew: a tap resumes the same drill.
            while (drill.ActionStatus == Status.Ready)
            {
                Tap(bed, drill);
                // Wait for the drill to leave Ready first; otherwise the next wait could take the
                // old jam for a new one and return at once.
                RunUntil(() => drill.ActionStatus is Status.InProgress or Status.Completed, 8);
                RunUntil(() => drill.ActionStatus is Status.Completed or Status.Ready, objective.DrillingDuration + 2);
            }
            Assert.True(drill.Safe!.Robbed);
            RunUntil(() => money.Visible && money.ActionStatus == Status.Ready, 2);
            Tap(bed, money);
            RunUntil(() => money.ActionStatus == Status.Completed, 8);
        }
        BankControls.Frames(2);
        Assert.Equal(Enumerations.ObjectiveStatus.Completed, objective.Status);
        // Quantity counts notes, not their worth: 4 * 15 = 60 from the two boxes together.
        Assert.Equal(4 * 15, inventory.MoneyInBag.Sum(c => c.Quantity));
        Assert.True(inventory.Bag!.activeSelf);

        var van = GameObject.Find("Getaway_Van")!.transform.Find("DropZone")!;
        // Handing in needs no tap: standing in the drop zone is enough to take the bag off him.
        bed.Player.transform.position = van.position with { Y = 0.05f };
        BankControls.Frames(5);
        Assert.False(inventory.Bag.activeSelf);
        Assert.Empty(bed.Errors);
    }

    // An intro the mission plays meanwhile holds the buttons still, so the placing may take longer.
    static void Drill(BankControls bed, Drill3DButton drill, float duration)
    {
        // The caller has already put the player before a drill that is Ready.
        Tap(bed, drill);
        RunUntil(() => drill.ActionStatus == Status.InProgress, 15);
        RunUntil(() => drill.ActionStatus is Status.Completed or Status.Ready, duration + 2);
        // Ready after a start means a jam. Each round taps, waits until the drill runs again and
        // then until it ends or jams once more, so any number of jams is worked off.
        while (drill.ActionStatus == Status.Ready)
        {
            Tap(bed, drill);
            RunUntil(() => drill.ActionStatus is Status.InProgress or Status.Completed, 8);
            RunUntil(() => drill.ActionStatus is Status.Completed or Status.Ready, duration + 2);
        }
    }

    [Fact]
    public void The_keycard_opens_the_vault_room_for_good_and_both_vault_doors_are_drilled_before_the_cash_inside_is_taken()
    {
        using var bed = new BankControls();
        var door = GameObject.Find("Door_VaultRoom")!.GetComponent<OpenDoorWithTrigger>()!;
        var openDoor = Start("OBJ_OpenVaultRoom");
        BankControls.Frames(2);
        Assert.True(door.Locked);
        var reader = Find<Keycard3DButton>("Door_VaultRoom/KeycardReader");
        StandBefore(bed, reader, 1.6f);
        // The first tap comes without a card; the reader must stay Ready and not begin its action.
        Tap(bed, reader);
        BankControls.Frames(10);
        Assert.Equal(Status.Ready, reader.ActionStatus);
        TakeDownKeycardGuard(bed);
        Assert.Equal(1, bed.Player.InventorySc!.KeyCardsNumber);
        StandBefore(bed, reader, 1.6f);
        Tap(bed, reader);
        RunUntil(() => reader.ActionStatus == Status.Completed, 5);
        // The reader completes before the door has swung, so the door gets 60 more frames.
        BankControls.Frames(60);
        Assert.True(door.IsOpen && !door.Locked);
        Assert.Equal(Enumerations.ObjectiveStatus.Completed, openDoor.Status);

        var rob = (ObjectiveRobVault)Start("OBJ_RobVault");
        BankControls.Frames(2);
        var vault = GameObject.Find("Vault_Main")!.GetComponent<Vault>()!;
        var outer = Find<Drill3DButton>("Vault_Main/OuterDrill");
        var inner = Find<Drill3DButton>("Vault_Main/InnerDrill");
        Assert.Equal((Status.Ready, Status.Inactive), (outer.ActionStatus, inner.ActionStatus));
        // The mission readies the outer door's drill once the vault room is open, and the inner door's once the outer
        // door stands open.
        var readied = ActionManager.Triggers.SelectMany(t => t.actions).OfType<ActionSetDrillParameters>().ToDictionary(a => a.DrillObject!.name);
        // At this point only the outer drill has its duration from the mission's trigger; the
        // inner one still carries the objective's own, until the outer door opens.
        Assert.Equal((readied["OuterDrill"].DrillDuration, rob.InnerDoorDrillingDuration), (outer.ActionDuration, inner.ActionDuration));
        StandBefore(bed, outer);
        Drill(bed, outer, readied["OuterDrill"].DrillDuration);
        // The door opens some time after its drill completes, so it is awaited separately.
        RunUntil(() => vault.Doors[0].DoorOpened, 5);
        Assert.False(vault.Doors[1].DoorOpened);

        // Only the position is set, here and for the cash below; the player is not turned, and Tap
        // fails should the button not be ahead of him.
        bed.Player.transform.position = new Vector3(26f, 0.05f, 9.6f);
        BankControls.Frames(3);
        RunUntil(() => inner.Visible && inner.ActionStatus == Status.Ready, 2);
        // The trigger has now replaced the objective's duration on the inner drill too.
        Assert.Equal(readied["InnerDrill"].DrillDuration, inner.ActionDuration);
        Drill(bed, inner, readied["InnerDrill"].DrillDuration);
        RunUntil(() => vault.Doors[1].DoorOpened, 5);

        // The cart's cash first: the vault's own button stays on offer while the vault holds any loot.
        var cart = GameObject.FindObjectsOfType<GetMoney3DButton>(true).Single(b => b.GetComponentInParent<CollectableObject>()?.name.StartsWith("Vault_Cash_Cart") == true);
        bed.Player.transform.position = new Vector3(26f, 0.05f, 9.9f);
        RunUntil(() => cart.Visible && cart.ActionStatus == Status.Ready, 2);
        Tap(bed, cart);
        RunUntil(() => cart.ActionStatus == Status.Completed, 8);
        var cash = Find<GetMoney3DButton>("Vault_Main/CashButton");
        bed.Player.transform.position = new Vector3(27f, 0.05f, 11.2f);
        RunUntil(() => cash.Visible && cash.ActionStatus == Status.Ready, 2);
        Tap(bed, cash);
        RunUntil(() => cash.ActionStatus == Status.Completed, 8);
        // The notes from the cart and the vault add up to 8 + 12 + 15 + 5 = 40.
        Assert.Equal(8 + 4 * 3 + 15 + 5, bed.Player.InventorySc!.MoneyInBag.Sum(c => c.Quantity));
        BankControls.Frames(2);
        Assert.True(vault.Robbed);
        Assert.Equal(Enumerations.ObjectiveStatus.Completed, rob.Status);
        Assert.Empty(bed.Errors);
    }
}
