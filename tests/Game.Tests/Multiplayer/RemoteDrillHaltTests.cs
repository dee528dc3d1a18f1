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
