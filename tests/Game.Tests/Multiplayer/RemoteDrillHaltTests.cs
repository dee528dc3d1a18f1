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
}
