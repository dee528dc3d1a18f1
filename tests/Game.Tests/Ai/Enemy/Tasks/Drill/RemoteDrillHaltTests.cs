using Engine;
using Game.Tests.Controls;
using Status = Enumerations.ActionStatus;

namespace Game.Tests.Multiplayer;

/// <summary>
/// The master's drill halts on another player's copy of the bank: that copy's button mirrors the owner's last
/// announced status, not necessarily "in progress", and still has to offer the restart.
/// </summary>
public sealed class RemoteDrillHaltTests
{
    [Theory]
    [InlineData("JammDrillOnServer")]
    [InlineData("StopDrillOnServer")]
    public void A_halt_from_the_master_offers_the_restart_on_a_copy_not_following_the_drill(string call)
    {
        using var bed = new BankControls();
        var drill = GameObject.Find("DepositBox_01")!.transform.Find("DrillButton")!.GetComponent<Drill3DButton>()!;
        drill.gameObject.SetActive(true);
        BankControls.Frames(2);
        drill.MountDrill();
        // The owner's "placing" was the last status this copy heard.
        drill.ActionStatus = Status.Placing;
        BankControls.Frames(2);

        typeof(Drill3DButton).GetMethod(call)!.Invoke(drill, null);
        BankControls.Frames(2);

        Assert.True(drill.DrillHalted, "the drill did not halt");
        Assert.Equal(Status.Ready, drill.ActionStatus);
    }

    // The restarter's placing is done and its start is on the way when the master switches: this copy puts his
    // placing back as every copy does, yet still takes the start from him, so the drill restarts here once too.
    [Fact]
    public void A_restart_sent_just_before_a_master_switch_still_resumes_the_drill_on_the_other_copy()
    {
        using var bed = new BankControls();
        var drill = GameObject.Find("DepositBox_01")!.transform.Find("DrillButton")!.GetComponent<Drill3DButton>()!;
        drill.gameObject.SetActive(true);
        BankControls.Frames(2);
        drill.MountDrill();
        drill.JammDrillOnServer();
        BankControls.Frames(2);
        var restarter = new Platform.Rooms.PhotonMessageInfo(new Platform.Rooms.Player(null, 2, false), null, 0);
        drill.SetOwner("2", 100);
        drill.OnStateChanged((int)Status.Placing, restarter);
        BankControls.Frames(2);

        new GameObject("SyncGameState").AddComponent<SyncGameState>().RefreshButtonOnMasterSwitch();
        BankControls.Frames(2);
        Assert.Equal(Status.Ready, drill.ActionStatus);
        drill.StartActionOnServer(restarter);
        drill.OnStateChanged((int)Status.InProgress, restarter);
        BankControls.Frames(2);

        Assert.Equal((Enumerations.DrillState.InProgress, Status.InProgress), (drill.MountedDrill!.DrillState, drill.ActionStatus));
    }

    // A player whose deposit-box objective never started (he missed the crew's meeting) still runs the drill another
    // player mounts there: his copy must know its duration and jams from the loaded mission, or as the master he
    // jams it on a schedule of his own, or never.
    [Fact]
    public void A_copy_whose_robbing_has_not_started_knows_the_drills_duration_and_jams()
    {
        using var bed = new BankControls();
        var robbing = MissionManager.Objectives!.OfType<ObjectiveRobbing>().Single();
        Assert.Equal(Enumerations.ObjectiveStatus.NotActive, robbing.Status);
        foreach (var name in robbing.ObjectsNames)
        {
            var drill = GameObject.Find(name)!.GetComponentInChildren<Drill3DButton>(true)!;
            Assert.Equal((name, robbing.DrillingDuration, robbing.JamCount), (name, drill.ActionDuration, drill.DrillJams));
        }
    }
}
