/*
 * Steps the in-mission objective HUD through frames and checks its banner, its queue of new
 * objectives and its stacked rows. ShowObjective queues an objective and shows its banner; after a
 * while AddLog takes it off the queue and gives it a row, and from then on the row follows the
 * objective's state as frames pass. Tests either wait for that with Seconds, call AddLog
 * themselves, or use hud.Shown to get the row at once. Objectives handed to the ObjectiveHud
 * constructor count as the loaded mission, whose rows and counter texts are made in advance. Enemy
 * and objective lists are statics, so a test fills them before the HUD reads them.
 */
using Engine;
using static Game.Tests.Hud.ObjectiveHud;
using Status = Enumerations.ObjectiveStatus;

namespace Game.Tests.Hud;

public class ObjectiveHudTests
{
    [Fact]
    public void Two_objectives_started_in_one_frame_queue_their_banners_rows_stack_and_move_up_after_a_hide()
    {
        using var hud = new ObjectiveHud();
        var wait = Active(new ObjectiveWait("OBJ_HoldOff", "Hold off the SWAT assault") { Duration = 60 });
        var kill = Active(new ObjectiveKillXEnemies("OBJ_Takedowns", "Take down 15 cops") { TotalCount = 15 });

        // Both requests come in the same frame, so the first takes the banner and the second
        // waits. An entry leaves _newObjectives when its row is made, which is why the first is
        // still listed while its banner shows.
        hud.Control.ShowObjective(wait, true);
        hud.Control.ShowObjective(kill, true);
        Assert.Equal(L("OBJ_HoldOff"), hud.Banner);
        Assert.Equal([wait, kill], hud.Control._newObjectives);
        Assert.Empty(hud.Control.Icons);

        // Times add up from here: by 1.6 s the first row exists, by 3.6 s the second banner is up,
        // and by 5.1 s the second row exists.
        Seconds(1.6f);
        Assert.Single(hud.Control.Icons);
        Assert.Equal([kill], hud.Control._newObjectives);
        Seconds(2f);
        Assert.Equal(L("OBJ_Takedowns"), hud.Banner);
        Seconds(1.5f);
        Assert.Equal(2, hud.Control.Icons.Count);
        Assert.Empty(hud.Control._newObjectives!);
        // The pause lets the rows finish sliding. Rows are 42 units apart and grow downwards, so
        // the second one rests at -42.
        Seconds(2f);
        Assert.Equal((0f, -42f), (hud.Icon(0).transform.localPosition.Y, hud.Icon(1).transform.localPosition.Y));
        Assert.Equal(0f, hud.Icon(1).transform.localPosition.X);

        // This objective already has a row, so asking again queues nothing.
        hud.Control.ShowObjective(kill, true);
        Assert.Equal(L("OBJ_Takedowns"), hud.Banner);
        Assert.Empty(hud.Control._newObjectives!);

        // Kept by reference because its index changes from 1 to 0 once the row above it goes.
        var second = hud.Icon(1);
        wait.Status = Status.Completed;
        Tick();
        Assert.Equal(L("Log_Done"), hud.Icon(0).Text!.text);
        // A finished row stays long enough to read "done". Two seconds later it has gone and the
        // one below has moved from -42 to 0.
        Seconds(2f);
        Assert.Equal([second], hud.Control.Icons);
        Assert.Equal(0f, second.transform.localPosition.Y);
    }

    [Fact]
    public void An_info_line_during_a_banner_defers_the_row_to_the_banner_shown_again()
    {
        using var hud = new ObjectiveHud();
        var goTo = Active(new ObjectiveGoTo("OBJ_EnterBank", "Get into the bank lobby") { Duration = -1 });

        hud.Control.ShowObjective(goTo, true);
        // Half a second is too early for the row, so the info line cuts into a banner whose
        // objective is still waiting.
        Seconds(0.5f);
        hud.Control.ShowInfoLog("Drill jammed!", Enumerations.InfoLogType.Warning);
        Assert.Equal(hud.Control.BackgroundWarningColor, hud.Control.BackgroundImage!.color);
        // At 2.5 s an undisturbed banner would already have made its row, as it does by 1.6 s in
        // the test above. The empty list shows that the info line put the row off.
        Seconds(2f);
        Assert.Empty(hud.Control.Icons);
        // The banner returns in the normal colour, and the row then follows about as long after it
        // as after a first showing.
        Seconds(1.6f);
        Assert.Equal(L("OBJ_EnterBank"), hud.Banner);
        Assert.Equal(hud.Control.BackgroundNormalColor, hud.Control.BackgroundImage!.color);
        Seconds(1.5f);
        Assert.Single(hud.Control.Icons);
    }

    [Fact]
    public void Team_matches_get_nothing_bag_pick_ups_a_banner_only_and_a_vault_a_row_per_money_object()
    {
        using var hud = new ObjectiveHud();
        // A team match does not even enter the queue, whereas the bag below gets a banner and
        // loses only its row.
        hud.Control.ShowObjective(Active(new ObjectiveDeathmatch()), true);
        Assert.Empty(hud.Control._newObjectives!);

        var bag = Active(new ObjectivePickUpBag("OBJ_Bag", "Pick up the bag"));
        hud.Control.ShowObjective(bag, true);
        // Four seconds is well past the moment a row would have been made, so an empty list means
        // that none is coming.
        Seconds(4f);
        Assert.Empty(hud.Control.Icons);

        var vault = Active(new ObjectiveRobVault("OBJ_RobVault", "Crack the main vault"));
        vault.Objects = [new GameObject("Vault_A"), new GameObject("Vault_B"), new GameObject("Vault_C")];
        // Each vault object gets a MoneyObjects component with something inside it, so that all
        // three have loot to stand for when the rows are made.
        foreach (var money in vault.Objects)
            money!.AddComponent<MoneyObjects>().MoneyInside.Add(new GameObject("Cash"));
        hud.Control.AddIcons(vault);
        // The repeated call must add nothing: three objects still give three rows, each named
        // after its object.
        hud.Control.AddIcons(vault);
        Assert.Equal(3, hud.Control.Icons.Count);
        Assert.Equal(["Vault_A", "Vault_B", "Vault_C"], hud.Control.Icons.Select(icon => icon._name));
        Tick();
        Assert.Equal([0f, -42f, -84f], hud.Control.Icons.Select(icon => icon.transform.localPosition.Y));

        // With the middle row taken out, the third slides up one step, from -84 to -42.
        hud.Control.RemoveObjectiveIcon(hud.Icon(1), true);
        Seconds(1f);
        Assert.Equal(["Vault_A", "Vault_C"], hud.Control.Icons.Select(icon => icon._name));
        Assert.Equal(-42f, hud.Icon(1).transform.localPosition.Y);
    }

    [Fact]
    public void The_loaded_missions_objectives_have_their_rows_made_before_they_show_and_showing_them_copies_nothing()
    {
        // The objectives are created before the HUD because its constructor makes the rows for
        // them. They are listed in a different order from the one they are shown in below, so the
        // check on row order cannot pass by accident.
        var goTo = Active(new ObjectiveGoTo("OBJ_EnterBank", "Get into the bank lobby") { Duration = -1 });
        var kill = Active(new ObjectiveKillXEnemies("OBJ_Takedowns", "Take down 15 cops") { TotalCount = 15 });
        var bag = Active(new ObjectivePickUpBag("OBJ_Bag", "Pick up the bag"));
        using var hud = new ObjectiveHud(missionObjectives: [goTo, bag, kill]);
        var rows = hud.Control.IconParent!.transform;
        // Counted before anything is shown. The same number afterwards proves that showing took
        // existing rows and created none.
        var made = rows.childCount;

        hud.Shown(kill);
        // The bag comes between the two others to check that an objective with only a banner uses
        // up no row and leaves no gap in the order.
        hud.Control.ShowObjective(bag, true);
        Seconds(4f);
        hud.Shown(goTo);

        Assert.Equal([kill, goTo], hud.Control.Icons.Select(icon => icon._objective));
        Assert.Equal(made, rows.childCount);
        // Taken in the order shown, each goes last, as a row copied on the spot would.
        Assert.Equal(hud.Control.Icons.Select(icon => icon.transform), [rows.GetChild(made - 2), rows.GetChild(made - 1)]);
    }

    /// <summary>
    /// The tails hold the counter with its leading spaces. Right-to-left text puts the target
    /// first, and the two kinds of row then differ in their padding: two spaces for the static
    /// enemies, three for the other.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.LanguageCodes.EN, "   2/5", "   2/5")]
    [InlineData(Enumerations.LanguageCodes.SA, "  5/2", "   5/2")]
    public void Kill_counters_read_count_over_target_and_right_to_left_target_first(Enumerations.LanguageCodes language, string staticTail, string killXTail)
    {
        using var hud = new ObjectiveHud(language);
        var guards = Enumerable.Range(0, 5).Select(i => new GameObject("Guard" + i).AddComponent<EnemyAi_Container>()).ToList();
        guards.ForEach(g => g.WaveIndex = -1);
        // The list must be full before the row is shown, because its size then becomes the target.
        // With 5 guards and 2 removed, 3 are left and the row reads 5 - 3 = 2 of 5.
        ResourceManager.AllCopsEnemyAiNew = [.. guards];
        var kill = Active(new ObjectiveKillStaticEnemies("OBJ_KillGuards", "Take out the guards"));
        var killX = Active(new ObjectiveKillXEnemies("OBJ_Takedowns", "Take down 15 cops") { TotalCount = 5, CurrentCount = 2 });
        var staticRow = hud.Shown(kill);
        var killXRow = hud.Shown(killX);

        ResourceManager.AllCopsEnemyAiNew.RemoveRange(0, 2);
        Tick();
        Assert.Equal(L("Take out the guards") + staticTail, staticRow.Text!.text);
        Assert.Equal(L("Take down 15 cops") + killXTail, killXRow.Text!.text);

        // An emptied list leaves the last text standing: the row still reads 2 of 5 and does not
        // jump to 5 of 5.
        ResourceManager.AllCopsEnemyAiNew.Clear();
        Tick();
        Assert.Equal(L("Take out the guards") + staticTail, staticRow.Text!.text);
    }

    [Fact]
    public void A_loaded_missions_row_is_set_up_when_its_banner_reaches_it_without_allocating()
    {
        var enter = Active(new ObjectiveGoTo("OBJ_EnterBank", "Get into the bank lobby") { Duration = -1 });
        var escape = Active(new ObjectiveGoTo("OBJ_Escape", "Get to the van") { Duration = -1 });
        var kill = Active(new ObjectiveKillXEnemies("OBJ_Takedowns", "Take down 15 cops") { TotalCount = 15 });
        using var hud = new ObjectiveHud(missionObjectives: [enter, escape, kill]);
        // A mission's guides are made at load; without any, each row would look for their controller.
        ObjectGuideControl.ObjectGuideList.Add(new GameObject("Guide").AddComponent<ObjectGuide>());
        // The first rows of each kind paid for the code's first run.
        hud.Shown(enter);
        hud.Shown(kill);
        kill.Status = Status.Completed;
        Tick();

        // The banner request stays outside the measurement. Calling AddLog by hand stands in for
        // the moment the banner reaches the row, so the byte count covers the row's set-up and
        // nothing else.
        hud.Control.ShowObjective(escape, true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        hud.Control.AddLog();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Index 2, because the first two rows are still listed: the completed one has had a single
        // frame and is yet to leave.
        var row = hud.Icon(2);
        Assert.True(row.CheckObjective(escape));
        Tick();
        Assert.Equal(L("Get to the van"), row.Text!.text);
    }

    /// <summary>
    /// Three kills are played. The static row ends at 3 of its 4 guards, while the other ends at 4
    /// of 5 because its count is set to kills + 1.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.LanguageCodes.EN, "   3/4", "   4/5")]
    [InlineData(Enumerations.LanguageCodes.SA, "  4/3", "   5/4")]
    public void A_loaded_missions_kill_counters_are_ready_at_load_and_a_kill_shows_its_count_without_allocating(Enumerations.LanguageCodes language, string staticTail, string killXTail)
    {
        var kill = Active(new ObjectiveKillStaticEnemies("OBJ_KillGuards", "Take out the guards"));
        var killX = Active(new ObjectiveKillXEnemies("OBJ_Takedowns", "Take down 15 cops") { TotalCount = 5 });
        // The callback fills the enemy list while the HUD is being built, so the counter texts can
        // be made for the enemies present. That gives 4 for the guards, and 5 from TotalCount for
        // the other objective.
        using var hud = new ObjectiveHud(language, [kill, killX], () => ResourceManager.AllCopsEnemyAiNew = Guards(4));
        Assert.Equal((4, 5), (hud.Control.CounterTextsOf(kill)?.Counts, hud.Control.CounterTextsOf(killX)?.Counts));
        var (staticRow, killXRow) = (hud.Shown(kill), hud.Shown(killX));

        var allocated = 0L;
        // Stops at three kills so that one guard remains, since an emptied list no longer changes
        // the text.
        for (var kills = 1; kills < 4; kills++)
        {
            ResourceManager.AllCopsEnemyAiNew.RemoveAt(0);
            killX.CurrentCount = kills + 1;
            // Read after the list and the count have changed, so that only the HUD's own work is
            // measured. The differences are summed over the kills, which means an allocation at
            // any one of them fails the test.
            var before = GC.GetAllocatedBytesForCurrentThread();
            staticRow.UpdateStatus();
            killXRow.UpdateStatus();
            // A banner asked for an objective that has its row already shows nothing new.
            hud.Control.ShowObjective(killX, true);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0L, allocated);
        Assert.Equal(L("Take out the guards") + staticTail, staticRow.Text!.text);
        Assert.Equal(L("Take down 15 cops") + killXTail, killXRow.Text!.text);
    }

    /// <summary>
    /// Makes new scene objects on each call. The tests run it from the HUD's scene callback, so the
    /// guards exist by the time the counter texts are made.
    /// </summary>
    static List<EnemyAi_Container> Guards(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new GameObject("Guard" + i).AddComponent<EnemyAi_Container>()).Select(guard => { guard.WaveIndex = -1; return guard; })];

    [Fact]
    public void Enemies_remaining_counts_down_from_texts_made_for_every_enemy_the_mission_can_field()
    {
        var killAll = Active(new ObjectiveKillAllEnemies("OBJ_KillAll", "Take out the guards"));
        using var hud = new ObjectiveHud(missionObjectives: [killAll], scene: () => ResourceManager.AllCopsEnemyAiNew = Guards(3));
        var row = hud.Shown(killAll);
        Assert.Equal(L("Log_Enemies_Remaining") + ": 3", row.Text!.text);

        // One guard fewer must bring up the text for 2, which this row has not shown before. A
        // text built at the moment of the kill would show up in the byte count.
        ResourceManager.AllCopsEnemyAiNew.RemoveAt(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        row.UpdateStatus();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(L("Log_Enemies_Remaining") + ": 2", row.Text!.text);
        Assert.Equal(0L, allocated);
    }

    /// <summary>
    /// Right-to-left text carries the time reversed character by character: 01:15 becomes 51:10 and
    /// 00:30 becomes 03:00.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.LanguageCodes.EN, ": 01:15", ": 00:30")]
    [InlineData(Enumerations.LanguageCodes.SA, ": 51:10", ": 03:00")]
    public void A_wait_shows_minutes_and_seconds_and_fills_as_time_runs_out(Enumerations.LanguageCodes language, string atStart, string at30)
    {
        using var hud = new ObjectiveHud(language);
        var wait = new ObjectiveWait("OBJ_HoldOff", "Hold off the SWAT assault") { Status = Status.Active, Duration = 75 };
        hud.Control.ShowObjective(wait, true);
        // Called directly to get the row at once, without sitting through the banner.
        hud.Control.AddLog();
        var row = hud.Icon(0);
        Tick();
        Assert.Equal(L("Hold off the SWAT assault") + atStart, row.Text!.text);
        Assert.Equal(0f, row.ProgressBar!.fillAmount);

        // The bar shows elapsed time measured against the duration the row started with: 1 - 30/75
        // = 0.6.
        wait.Duration = 30;
        Tick();
        Assert.Equal(L("Hold off the SWAT assault") + at30, row.Text!.text);
        Assert.Equal(0.6f, row.ProgressBar!.fillAmount, 3);

        // Running below zero is success for a wait, so the row reads "done" and starts to hide.
        // The revive timer further down treats the same value as a failure.
        wait.Duration = -0.1f;
        Tick();
        Assert.Equal(L("Log_Done"), row.Text!.text);
        Assert.True(row._hideIcon);
    }

    [Fact]
    public void An_ignored_objective_warns_every_7_seconds_with_a_flash_of_6_colour_targets()
    {
        using var hud = new ObjectiveHud();
        var row = hud.Shown(Active(new ObjectiveKillAlmostAllEnemies("OBJ_KillGuards", "Take out the guards")));
        // The limit of 100 frames leaves room for the 7 second pause, which takes about 70 frames
        // here.
        Assert.True(EngineSandbox.RunUntil(() => row._flash, 100, Frame));
        var reached = new List<int>();
        // The condition also records the colour step seen in each frame. Steps count from 0, so
        // six targets give a highest value of 5.
        Assert.True(EngineSandbox.RunUntil(() => { reached.Add(row._iterationCount); return !row._flash; }, 200, Frame));
        Assert.Equal(5, reached.Max());
        Assert.Equal(row.NormalBackgroundColor, row.BackgroundImage!.color);

        var quiet = 0;
        // Counts the frames between the end of one flash and the start of the next. The limit of
        // 200 ends the loop if no flash comes, and the range check then fails.
        while (!row._flash && quiet < 200)
        {
            Tick();
            quiet++;
        }
        // Seven seconds come to 70 frames, with one frame of slack either way for rounding.
        Assert.InRange(quiet, 69, 71);
    }

    [Fact]
    public void A_timed_go_to_counts_whole_seconds_and_blinks_without_pause_under_5_seconds()
    {
        using var hud = new ObjectiveHud();
        var goTo = Active(new ObjectiveGoTo("OBJ_EnterBank", "Get into the bank lobby") { Duration = 12 });
        var row = hud.Shown(goTo);
        Assert.Equal(L("Get into the bank lobby") + " " + L("In") + " 12" + L("Time_S"), row.Text!.text);
        Assert.False(row._flash);

        // Under 5 seconds a new flash must follow the last without a gap. A single idle frame
        // among the 60 would bring the sum to 59.
        goTo.Duration = 4.5f;
        var flashing = 0;
        for (var i = 0; i < 60; i++)
        {
            Tick();
            flashing += row._flash ? 1 : 0;
        }
        Assert.Equal(60, flashing);

        goTo.Status = Status.Failed;
        Tick();
        Assert.Equal(L("Log_Failed"), row.Text!.text);
        Assert.Equal(row.FailedBackgroundColor, row.BackgroundImage!.color);
    }

    [Fact]
    public void The_revive_timer_stands_still_while_the_button_is_held_and_resumes_from_there()
    {
        using var hud = new ObjectiveHud();
        var downed = new GameObject("Bob");
        var button = new GameObject("ReviveButton").AddComponent<HealCompanion3DButton>();
        button.ActionStatus = Enumerations.ActionStatus.Ready;
        // The 30 is the duration, and it serves as the full length of the bar in the 19 / 30 check
        // below.
        var revive = new ObjectiveHealCompanion(ObjectiveHealCompanion.HealName, "Bob", "", true, "", false, false, 30, false, Status.Active, downed, button);
        var row = hud.Shown(revive);
        Assert.Equal(L("Log_Heal_Companion").Replace("#NAME%", "Bob") + " 30 " + L("Time_S"), row.Text!.text);

        revive.Duration = 20;
        button.ActionStatus = Enumerations.ActionStatus.Placing;
        Tick();
        Assert.Equal(L("Log_Healing_In_Progress"), row.Text!.text);
        // While the button is held, the row writes back the value it had when the hold began. The
        // 17 stands for time that has run on, and one frame later it is 20 again.
        revive.Duration = 17;
        Tick();
        Assert.Equal(20f, revive.Duration);

        button.ActionStatus = Enumerations.ActionStatus.Ready;
        Tick();
        Assert.Equal(Enumerations.IconStatus.Active, row._status);
        // After the release the timer is left alone, so 19 stays 19. This bar shows the time left,
        // 19/30 or about 0.633, where the bar of a wait shows time gone.
        revive.Duration = 19;
        Tick();
        Assert.Equal(19f, revive.Duration);
        Assert.Equal(19f / 30f, row.ProgressBar!.fillAmount, 3);

        revive.Duration = -0.1f;
        Tick();
        Assert.Equal((Enumerations.IconStatus.Failed, L("Log_Failed")), (row._status, row.Text!.text));
    }

    [Fact]
    public void A_downed_player_is_re_armed_with_30_seconds_and_bannered_by_name()
    {
        using var hud = new ObjectiveHud();
        var bob = new GameObject("Bob");
        // An inactive entry for Bob is already in the list, so the call below has to reuse it and
        // not add a second.
        var existing = new ObjectiveHealCompanion(ObjectiveHealCompanion.HealName, "Bob", "", false, "", false, false, -1, false, Status.NotActive, bob, null);
        MissionManager.Objectives = [existing];

        // The 45 passed in does not become the duration: the reused entry is armed with 30, and
        // the banner says the same.
        hud.Control.AddHeaInfo(bob.transform, null, "Bob", 45);
        Assert.Equal((Status.Active, 30f), (existing.Status, existing.Duration));
        Assert.Equal(L("Log_Heal_Companion").Replace("#NAME%", "Bob") + " 30s", hud.Banner);
        // The lookup goes by player name and gives the position in the objective list, or -1 when
        // nobody matches.
        Assert.Equal(0, hud.Control.ObjectiveExists("Bob"));
        Assert.Equal(-1, hud.Control.ObjectiveExists("Alice"));

        // Alice has no entry yet, so one is appended behind Bob's, with her name kept in
        // Description.
        hud.Control.AddHeaInfo(new GameObject("Alice").transform, null, "Alice", 30);
        Assert.Equal(2, MissionManager.Objectives.Count);
        Assert.Equal("Alice", MissionManager.Objectives[1].Description);
    }

    [Fact]
    public void A_drilled_door_row_goes_placing_drilling_jammed_and_restarting()
    {
        using var hud = new ObjectiveHud();
        var door = new GameObject("VaultRoomDoor");
        door.AddComponent<OpenDoorUniversal>();
        var buttonObject = new GameObject("DrillButton");
        // The button is made a child of the door, and the objective is given only the door. The
        // row's texts still follow the button's state.
        buttonObject.transform.SetParent(door.transform, false);
        var button = buttonObject.AddComponent<Drill3DButton>();
        button.ActionStatus = Enumerations.ActionStatus.Ready;
        button.Visible = true;
        button.ActionDuration = 75f;
        var objective = Active(new ObjectiveOpenDoor("OBJ_OpenVaultRoom", "Open the vault room") { Door = door });
        var row = hud.Shown(objective);
        Assert.Equal(L("Log_Place_Drill"), row.Text!.text);

        button.ActionStatus = Enumerations.ActionStatus.Placing;
        Tick();
        Assert.Equal((Enumerations.IconStatus.Placing, L("Log_Placing_Drill")), (row._status, row.Text!.text));

        button.ActionStatus = Enumerations.ActionStatus.InProgress;
        // The fill is progress over the whole action: 15 / 75 = 0.2.
        button.CurrentDuration = 15f;
        Tick();
        Assert.Equal(Enumerations.IconStatus.Drilling, row._status);
        Assert.Equal(0.2f, row.ProgressBar!.fillAmount, 3);

        var drill = new GameObject("Drill").AddComponent<Drill>();
        drill.DrillState = Enumerations.DrillState.Jammed;
        button.MountedDrill = drill;
        // Ready alone asked for a drill to be placed at the start. With a jammed drill mounted,
        // the same button state reads as jammed, raises its own banner and starts the flash.
        button.ActionStatus = Enumerations.ActionStatus.Ready;
        Tick();
        Assert.Equal((Enumerations.IconStatus.Jammed, L("Log_Jammed")), (row._status, row.Text!.text));
        Assert.Equal(L("Drill") + " " + L("Log_Jammed"), hud.Banner);
        Assert.True(row._flash);
        // Eighty frames outlast a single flash, so the row must keep flashing for as long as the
        // drill is jammed.
        Tick(80);
        Assert.True(row._flash);

        // Placing also has two readings: with a drill already mounted it means a restart, and the
        // flash stops at once.
        button.ActionStatus = Enumerations.ActionStatus.Placing;
        Tick();
        Assert.Equal((Enumerations.IconStatus.Placing, L("Log_Restarting_Drill")), (row._status, row.Text!.text));
        Assert.False(row._flash);

        button.ActionStatus = Enumerations.ActionStatus.Completed;
        Tick();
        Assert.Equal(L("Log_Done"), row.Text!.text);
        Assert.True(row._hideIcon);
    }
}
