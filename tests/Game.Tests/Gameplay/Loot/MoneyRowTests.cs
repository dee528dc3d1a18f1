/*
 * Drives one objective row of the HUD through the stages of robbing a safe, a vehicle or a vault,
 * and checks its icon, text, colours and flashing along with the banner. The helpers build money
 * objects, buttons, drills and doors whose own updates are switched off or held still, so a stage
 * changes only when a test sets it. Each step follows the same pattern: set the statuses, tick the
 * HUD, then read the row. The order of the steps matters, since a row's look also depends on what
 * came before, such as a drill already mounted.
 */
using Engine;
using System.Numerics;
using static Game.Tests.Hud.ObjectiveHud;
using Icon = Enumerations.IconStatus;
using ActionStatus = Enumerations.ActionStatus;
using DrillState = Enumerations.DrillState;

namespace Game.Tests.Hud;

public class MoneyRowTests
{
    /// <summary>A button under the money object; its own update is off so the test sets its status.</summary>
    static T Button<T>(GameObject parent, string name, ActionStatus status = ActionStatus.Ready, bool visible = true) where T : New3dButtons
    {
        var buttonObject = new GameObject(name);
        buttonObject.transform.SetParent(parent.transform, false);
        var button = buttonObject.AddComponent<T>();
        // Placing takes 2 seconds and the action 60, so a countdown reads 60 minus the button's
        // current duration.
        button.enabled = false;
        (button.ActionStatus, button.Visible, button.PlacingDuration, button.ActionDuration) = (status, visible, 2f, 60f);
        var visual = new GameObject(name + "Visual");
        visual.transform.SetParent(buttonObject.transform, false);
        // The row makes a button flash through this script, and the tests read its Flashing flag.
        // Its own update is off as well.
        button.FadeScript = visual.AddComponent<FadeInOut3D>();
        button.FadeScript.enabled = false;
        return button;
    }

    static Drill Mount(Drill3DButton button)
    {
        var drill = new GameObject(button.name + "Drill").AddComponent<Drill>();
        // With its update off the drill neither advances nor jams, and its state stays what the
        // test last wrote.
        drill.enabled = false;
        button.MountedDrill = drill;
        return drill;
    }

    static GameObject Cash(MoneyObjects money, string name)
    {
        var cash = new GameObject(name);
        cash.transform.SetParent(money.transform, false);
        // The row counts cash through this list. Deactivating the object later stands for its
        // being taken.
        money.MoneyInside.Add(cash);
        return cash;
    }

    static T Money<T>(string name, Enumerations.MoneyTypeForLog type) where T : MoneyObjects
    {
        var money = new GameObject(name).AddComponent<T>();
        money.enabled = false;
        money.TypeForLog = type;
        return money;
    }

    /// <summary>
    /// Sets the elapsed time by hand and ticks once, so the row shows it at once: 15 of 60 seconds
    /// drilled leaves 00:45.
    /// </summary>
    static void Drilling(Drill3DButton button, float drilled)
    {
        button.ActionStatus = ActionStatus.InProgress;
        button.CurrentDuration = drilled;
        Tick();
    }

    static ObjectiveRobbing Robbing(MoneyObjects money) =>
        Active(new ObjectiveRobbing("OBJ_RobDepositBoxes", "Drill the deposit boxes") { Objects = [money.gameObject] });

    /// <summary>
    /// Needed by the tests that read a drilling countdown; those that never reach that text leave
    /// it out.
    /// </summary>
    static void DrillTexts() => new GameObject("StringBuffers").AddComponent<StringBuffers>();

    [Fact]
    public void A_safe_row_walks_locate_place_drilling_stopping_stopped_restarting_jammed_collect_and_done_with_its_banner_lines()
    {
        using var hud = new ObjectiveHud();
        DrillTexts();
        var safe = Money<SmallSafe>("DepositBox_01", Enumerations.MoneyTypeForLog.Deposit_Box);
        // The drill button starts out of sight, which makes the row ask the player to locate the
        // safe before it asks for a drill.
        var drillButton = Button<Drill3DButton>(safe.gameObject, "DrillButton", visible: false);
        var moneyButton = Button<GetMoney3DButton>(safe.gameObject, "MoneyButton", ActionStatus.Unavailable);
        var cash = Cash(safe, "Cash_0");
        var row = hud.Shown(Robbing(safe));
        Assert.Equal(L("Log_Locate") + " " + L("MoneyObject_DepositBox"), row.Text!.text);

        drillButton.Visible = true;
        Tick();
        Assert.Equal((Icon.Active, L("Log_Place_Drill")), (row._status, row.Text!.text));
        drillButton.ActionStatus = ActionStatus.Placing;
        drillButton.ResetHoldDuration();
        Tick();
        Assert.Equal((Icon.Placing, L("Log_Placing_Drill")), (row._status, row.Text!.text));

        var drill = Mount(drillButton);
        Drilling(drillButton, 15f);
        Assert.Equal((Icon.Drilling, L("Log_Drilling") + " 00:45"), (row._status, row.Text!.text));
        // The bar fills with the share that is done, 15 / 60 = 0.25, while the text counts what
        // remains.
        Assert.Equal(0.25f, row.ProgressBar!.fillAmount, 3);

        // Somebody is switching the drill off, but it has not stopped yet: the button is still in
        // progress and only this flag tells the row.
        drill.StoppingInProgress = true;
        Tick();
        Assert.Equal((Icon.Stopping, L("Log_Stopping"), L("Log_Stopping")), (row._status, row.Text!.text, hud.Banner));
        Assert.True(row._flash && row._constant);

        drill.DrillState = DrillState.Stopped;
        drillButton.ActionStatus = ActionStatus.Ready;
        Tick();
        Assert.Equal((Icon.Stopped, L("Log_Stopped"), L("Drill") + " " + L("Log_Stopped")), (row._status, row.Text!.text, hud.Banner));
        // Ten seconds with no change show that the warning lasts until somebody acts and does not
        // fade by itself.
        Seconds(10f);
        Assert.True(row._flash);
        Assert.Equal(L("Log_Stopped"), row.Text!.text);

        // The same button status read "placing" earlier. Now a stopped drill is mounted, so the
        // row speaks of restarting it.
        drillButton.ActionStatus = ActionStatus.Placing;
        Tick();
        Assert.Equal((Icon.Placing, L("Log_Restarting_Drill")), (row._status, row.Text!.text));
        Assert.False(row._flash);
        // Both the flag and the state are reset, as either of them would tell the row that the
        // drill is not running.
        drill.StoppingInProgress = false;
        drill.DrillState = DrillState.InProgress;
        Drilling(drillButton, 30f);
        Assert.Equal(L("Log_Drilling") + " 00:30", row.Text!.text);

        // A jam takes the same route as a stop, with the button ready again for a restart, but has
        // its own icon and banner and flashes towards the failed colour.
        drill.DrillState = DrillState.Jammed;
        drillButton.ActionStatus = ActionStatus.Ready;
        Tick();
        Assert.Equal((Icon.Jammed, L("Log_Jammed"), L("Drill") + " " + L("Log_Jammed")), (row._status, row.Text!.text, hud.Banner));
        Assert.Equal(row.FailedBackgroundColor, row._flashColorTo);
        drillButton.ActionStatus = ActionStatus.Placing;
        Tick();
        Assert.Equal(L("Log_Restarting_Drill"), row.Text!.text);
        drill.DrillState = DrillState.InProgress;
        Drilling(drillButton, 59f);

        // Two buttons change together: the finished drill button ends the drill stage, and the
        // ready money button opens the collecting stage.
        drillButton.ActionStatus = ActionStatus.Completed;
        moneyButton.ActionStatus = ActionStatus.Ready;
        Tick();
        Assert.Equal((Icon.Active, L("Log_Collect"), L("Log_Collect")), (row._status, row.Text!.text, hud.Banner));
        Assert.Equal(hud.Control.BackgroundInfoColor, hud.Control.BackgroundImage!.color);
        Assert.True(row.Outline!.enabled);

        // The prompt to collect does not flash at first but only after a wait, so the test runs up
        // to 80 frames until it does.
        Assert.True(EngineSandbox.RunUntil(() => row._flash, 80, Frame));
        Assert.Equal(row.CompletedBackgroundColor, row._flashColorTo);
        Assert.True(moneyButton.FadeScript!.Flashing);

        moneyButton.ActionStatus = ActionStatus.Placing;
        Tick();
        Assert.Equal((Icon.Collecting, L("Log_Collecting")), (row._status, row.Text!.text));
        Assert.False(row._flash);

        // The cash is gone and its button completed, which together close the row.
        cash.SetActive(false);
        moneyButton.ActionStatus = ActionStatus.Completed;
        Tick();
        Assert.Equal((Icon.Completed, L("Log_Done")), (row._status, row.Text!.text));
        Assert.Equal(row.CompletedBackgroundColor, row.BackgroundImage!.color);
        // The finished row is still listed after half a second and gone after two, so the player
        // has time to read it.
        Seconds(0.5f);
        Assert.Single(hud.Control.Icons);
        Seconds(1.5f);
        Assert.Empty(hud.Control.Icons);
    }

    /// <summary>
    /// Both vehicles have the same log type, so it is the object's name that decides: the sedan is
    /// lockpicked and the truck drilled like a safe.
    /// </summary>
    [Theory]
    [InlineData("Vehicle_Sedan_01", "Log_Lockpick")]
    [InlineData("Vehicle_Truck_01", "Log_Place_Drill")]
    public void A_vehicle_row_goes_lockpick_then_collect_and_a_truck_is_drilled_as_a_safe(string name, string firstText)
    {
        using var hud = new ObjectiveHud();
        var vehicle = Money<SmallSafe>(name, Enumerations.MoneyTypeForLog.Armored_Truck);
        var moneyButton = Button<GetMoney3DButton>(vehicle.gameObject, "MoneyButton", ActionStatus.Unavailable);
        var lockpick = Button<Drill3DButton>(vehicle.gameObject, "LockpickButton");
        Cash(vehicle, "Cash_0");
        var row = hud.Shown(Robbing(vehicle));
        Assert.Equal(L(firstText), row.Text!.text);
        // The truck follows the safe's stages from here on, so only its first text is checked.
        if (firstText != "Log_Lockpick")
            return;

        // Hiding the button brings back the locating text, here in the wording for vehicles.
        lockpick.Visible = false;
        Tick();
        Assert.Equal(L("Log_Locate_Vehicle"), row.Text!.text);
        lockpick.ActionStatus = ActionStatus.Placing;
        Tick();
        Assert.Equal((Icon.Lockpicking, L("Log_Lockpicking")), (row._status, row.Text!.text));

        lockpick.ActionStatus = ActionStatus.Completed;
        moneyButton.ActionStatus = ActionStatus.Ready;
        Tick();
        Assert.Equal((Icon.Active, L("Log_Collect"), L("Log_Collect")), (row._status, row.Text!.text, hud.Banner));
        moneyButton.ActionStatus = ActionStatus.Placing;
        // The collecting stage writes nothing to the banner, so a message from elsewhere must
        // still be there three ticks later.
        hud.Control.ShowInfoLog("Cops inbound", Enumerations.InfoLogType.Warning);
        Tick(3);
        Assert.Equal((Icon.Collecting, L("Log_Collecting"), "Cops inbound"), (row._status, row.Text!.text, hud.Banner));
        // The cash object stays active here, so the completed money button alone is enough to
        // finish this row.
        moneyButton.ActionStatus = ActionStatus.Completed;
        Tick();
        Assert.Equal((Icon.Completed, L("Log_Done")), (row._status, row.Text!.text));
        Assert.True(row._hideIcon);
    }

    static OpenDoorUniversal Door(Vault vault, string name)
    {
        var door = new GameObject(name);
        door.transform.SetParent(vault.transform, false);
        var opening = door.AddComponent<OpenDoorUniversal>();
        // It swings until the test opens it at once.
        (opening.RotateAround, opening.Angle, opening.OpenSpeed) = (Enumerations.axes.Y, 90f, 0f);
        // The order of adding is the order of the doors: the first one is index 0, the outer door.
        vault.Doors.Add(opening);
        return opening;
    }

    // A vault robbed at once (the garage's takings: no doors, a rob button) has no drill cycle: its row locates it. A
    // vault with a door but no drill pair is a fault of the level, reported.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_vault_row_without_its_drill_pair_locates_the_vault_and_reports_only_doors_left_without_drills(int doors, bool reported)
    {
        // With no doors the vault needs no drills and nothing is logged. With one door and no
        // drill buttons the row still shows the locating text, but the level's fault must appear
        // in the log.
        using var hud = new ObjectiveHud();
        using var log = new LogCapture();
        var vault = Money<Vault>("Vault_Main", Enumerations.MoneyTypeForLog.Vault);
        for (var i = 0; i < doors; i++)
            Door(vault, "Door" + i);
        Button<GetMoney3DButton>(Cash(vault, "Cash"), "CashButton");

        var row = hud.Shown(Active(new ObjectiveRobVault("OBJ_RobTakings", "Rob the takings") { Objects = [vault.gameObject] }));

        Assert.Equal(L("Log_Locate") + " " + L("MoneyObject_Vault"), row.Text!.text);
        Assert.Equal(reported, log.Errors.Any(e => e.Contains("needs two doors", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_vault_row_shows_the_vault_door_then_follows_the_inner_drill_then_prompts_every_7_seconds_and_collects()
    {
        using var hud = new ObjectiveHud();
        DrillTexts();
        var vault = Money<Vault>("Vault_Main", Enumerations.MoneyTypeForLog.Vault);
        // Two doors and two drill buttons make up the full drill cycle. The inner button is
        // unavailable until the outer door is dealt with.
        var (outer, inner) = (Door(vault, "OuterDoor"), Door(vault, "InnerDoor"));
        var outerDrill = Button<Drill3DButton>(vault.gameObject, "OuterDrill", visible: false);
        var innerDrill = Button<Drill3DButton>(vault.gameObject, "InnerDrill", ActionStatus.Unavailable);
        var cash = new[] { Cash(vault, "Cash_0"), Cash(vault, "Cash_1") };
        var moneyButtons = cash.Select(item => Button<GetMoney3DButton>(item, "MoneyButton", ActionStatus.Unavailable)).ToArray();
        var row = hud.Shown(Active(new ObjectiveRobVault("OBJ_RobVault", "Crack the main vault") { Objects = [vault.gameObject] }));
        Assert.Equal(L("Log_Locate") + " " + L("MoneyObject_Vault"), row.Text!.text);

        var first = Mount(outerDrill);
        Drilling(outerDrill, 20f);
        Assert.Equal((Icon.Drilling, L("Log_Drilling") + " 00:40"), (row._status, row.Text!.text));
        first.StoppingInProgress = true;
        Tick();
        Assert.Equal((Icon.Stopping, L("Log_Stopping")), (row._status, row.Text!.text));
        // Unlike a safe, a vault shows the stopping stage in its row only; the banner speaks up
        // once the drill has stopped.
        Assert.NotEqual(L("Log_Stopping"), hud.Banner);
        first.DrillState = DrillState.Stopped;
        outerDrill.ActionStatus = ActionStatus.Ready;
        Tick();
        Assert.Equal((Icon.Stopped, L("Drill") + " " + L("Log_Stopped")), (row._status, hud.Banner));
        Assert.True(innerDrill.FadeScript!.Flashing);
        outerDrill.ActionStatus = ActionStatus.Placing;
        Tick();
        Assert.Equal(L("Log_Restarting_Drill"), row.Text!.text);
        first.StoppingInProgress = false;
        first.DrillState = DrillState.InProgress;
        Drilling(outerDrill, 59f);

        outerDrill.ActionStatus = ActionStatus.Completed;
        innerDrill.ActionStatus = ActionStatus.Ready;
        // The door has a speed of zero, so it starts to open and never arrives. That holds the row
        // in the stage between the two doors, with the index still at 0.
        outer.OpenDoor();
        Tick();
        Assert.Equal(L("Log_Vault_Door"), row.Text!.text);
        Assert.Equal(0, row._doorIndex);

        // Only a fully opened door moves the row on to index 1, where the cycle starts again with
        // placing a drill and the normal background.
        outer.OpenDoorInstantly();
        Tick(2);
        Assert.Equal((1, Icon.Active, L("Log_Place_Drill")), (row._doorIndex, row._status, row.Text!.text));
        Assert.Equal(row.NormalBackgroundColor, row.BackgroundImage!.color);
        var second = Mount(innerDrill);
        Drilling(innerDrill, 45f);
        Assert.Equal(L("Log_Drilling") + " 00:15", row.Text!.text);
        second.StoppingInProgress = true;
        Tick();
        Assert.Equal((Icon.Stopping, L("Log_Stopping")), (row._status, row.Text!.text));

        // The second drill's state was never set to stopped, so clearing the flag is enough to
        // bring the drilling stage back.
        second.StoppingInProgress = false;
        Drilling(innerDrill, 59f);
        Assert.False(row._flash);
        innerDrill.ActionStatus = ActionStatus.Completed;
        foreach (var button in moneyButtons)
            button.ActionStatus = ActionStatus.Ready;
        // Behind the last door the row goes straight to collecting, with the icon for an opened
        // vault.
        inner.OpenDoorInstantly();
        Tick();
        Assert.Equal((Icon.Opened, L("Log_Collect"), L("Log_Collect")), (row._status, row.Text!.text, hud.Banner));
        Assert.Equal(hud.Control.BackgroundInfoColor, hud.Control.BackgroundImage!.color);

        // Counts the ticks until the row first flashes; 69 to 71 of them make up the seven
        // seconds. The cap of 100 ends the loop if no flash comes, and the range check then fails.
        var quiet = 0;
        while (!row._flash && quiet < 100)
        {
            Tick();
            quiet++;
        }
        Assert.InRange(quiet, 69, 71);
        Assert.Equal(row.CompletedBackgroundColor, row._flashColorTo);
        Assert.All(moneyButtons, button => Assert.True(button.FadeScript!.Flashing));

        // One button in use is enough: the row turns to collecting and stops flashing although the
        // other cash has not been touched.
        moneyButtons[1].ActionStatus = ActionStatus.Placing;
        moneyButtons[1].PlacingDuration = 0f;
        Tick();
        Assert.Equal(L("Log_Collecting"), row.Text!.text);
        Assert.True(row.Outline!.enabled);
        Assert.False(row._flash);

        // Here the missing cash decides. Neither money button is set to completed, yet the row is
        // done once every cash object is inactive.
        foreach (var item in cash)
            item.SetActive(false);
        Tick();
        Assert.Equal((Icon.Completed, L("Log_Done")), (row._status, row.Text!.text));
        Assert.True(row._hideIcon);
    }

    /// <summary>A local player whose bag rule the test sets; the game's own rule always allows a bag.</summary>
    sealed class RationedInventory : Inventory
    {
        /// <summary>
        /// False until a test sets it, so the player starts out unable to carry a bag.
        /// </summary>
        public bool BagAllowed;

        public override bool CanCarryBag() => BagAllowed;
    }

    [Fact]
    public void In_a_match_short_of_bags_an_opened_safe_counts_down_the_extra_bag_then_leads_a_full_bag_to_the_nearest_drop_zone()
    {
        using var hud = new ObjectiveHud();
        MissionManager.MultiplayerMission = true;
        var player = new GameObject("Player");
        ResourceManager.PlayerGameObject = player;
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        var inventory = player.AddComponent<RationedInventory>();
        inventory.enabled = false;
        ResourceManager.PlayerContainer.InventorySc = inventory;
        var other = new GameObject("Other").AddComponent<InventoryServer>();
        other.enabled = false;
        other.Bag = new GameObject("OtherBag");
        // An inactive bag object means that the other player carries none, which leaves the extra
        // bag free.
        other.Bag.SetActive(false);
        ResourceManager.PlayersInventoryScripts = [other];
        // Seen from the origin, where player and safe both stand, the van is 30 away and the alley
        // 10 (8 and 6 across), so the alley is the nearest although it comes second in the list.
        ResourceManager.DropZones = [Zone("VanBack", new Vector3(0, 0, 30)), Zone("Alley", new Vector3(8, 0, -6))];

        var safe = Money<SmallSafe>("DepositBox_01", Enumerations.MoneyTypeForLog.Deposit_Box);
        var drillButton = Button<Drill3DButton>(safe.gameObject, "DrillButton");
        var moneyButton = Button<GetMoney3DButton>(safe.gameObject, "MoneyButton");
        Cash(safe, "Cash_0");
        var robbing = Robbing(safe);
        var guide = new GameObject("Guide").AddComponent<ObjectGuide>();
        (guide.Objective, guide.SafeScript, guide.TargetObject) = (robbing, safe, safe.transform);
        // The guide must be in the list before the row is shown, because the row already holds it
        // right after that.
        ObjectGuideControl.ObjectGuideList.Add(guide);
        var row = hud.Shown(robbing);
        Assert.Same(guide, row._guide);
        drillButton.ActionStatus = ActionStatus.Completed;
        Tick();
        Assert.Equal((Icon.DrillFinished, L("Log_Drill_Finished")), (row._status, row.Text!.text));
        Assert.False(inventory.CanCarryAdditionalBag);
        // The extra bag is granted after about twenty seconds: not yet at the check after 19, but
        // by the one 1.5 seconds later.
        Seconds(19f);
        Assert.False(inventory.CanCarryAdditionalBag);
        Seconds(1.5f);
        Assert.True(inventory.CanCarryAdditionalBag);

        // The other player now carries a bag, so the row sends this one, who may not take another,
        // to a drop zone and turns the guide there.
        other.Bag.SetActive(true);
        Tick();
        Assert.Equal((Icon.DroppingBag, L("Log_Drop_Bag")), (row._status, row.Text!.text));
        Assert.Equal("Alley", guide.TargetObject!.name);
        Assert.Equal(row.DropZoneColor, guide.CurrentColor);

        // As soon as the bag rule allows it, the guide returns from the drop zone to the safe and
        // the row asks for the cash again.
        inventory.BagAllowed = true;
        Tick();
        Assert.Same(safe.transform, guide.TargetObject);
        Assert.Equal((Icon.Active, L("Log_Collect")), (row._status, row.Text!.text));
        Assert.Equal(row.CollectColor, guide.CurrentColor);
        moneyButton.ActionStatus = ActionStatus.Placing;
        Tick();
        Assert.Equal(Icon.Collecting, row._status);
        Assert.True(guide.FlashBool);
    }

    static DropZone Zone(string name, Vector3 at)
    {
        var zone = new GameObject(name).AddComponent<DropZone>();
        // The position is what sets one zone apart from another when the nearest is chosen.
        zone.transform.position = at;
        return zone;
    }
}
