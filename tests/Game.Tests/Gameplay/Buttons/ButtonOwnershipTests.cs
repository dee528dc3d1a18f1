/*
 * Builds one room with three clients and gives each client its own copy of a button, tied together
 * by a shared view id, so that a remote call sent from one copy reaches the others through the
 * room. The first test sends two competing SetOwner claims and compares the owner on the three
 * copies. The second sends a status change from a player without rights and then one from the
 * owner. Messages travel while the bed is pumped, so results are read after a pump.
 */
using Engine;
using Platform.Rooms;
using Platform.Tests.Rooms;
using Status = Enumerations.ActionStatus;

namespace Game.Tests.LevelObjects;

/// <summary>Two players' copies of one action button claim it over the room: every copy agrees on one owner.</summary>
public sealed class ButtonOwnershipTests : IDisposable
{
    const int ViewId = 101;

    readonly RoomTestBed bed = new();
    readonly LogCapture log = new();

    public ButtonOwnershipTests() =>
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();

    sealed class HoldButton : New3dButtons
    {
        public override bool CheckRequirements() => true;
    }

    static HoldButton Copy(RoomClient client)
    {
        var go = new GameObject("Button of " + client.NickName);
        var view = go.AddComponent<PhotonView>();
        view.Client = client;
        view.ViewID = ViewId;
        var button = go.AddComponent<HoldButton>();
        button.ButtonPhotonView = view;
        button.ActionStatus = Status.Ready;
        return button;
    }

    [Theory]
    [InlineData(900, 1000, 1)]
    [InlineData(1000, 900, 2)]
    [InlineData(900, 900, 1)]
    public void The_earlier_claim_owns_the_button_on_every_copy_and_equal_times_go_to_the_lower_actor(int firstTime, int secondTime, int winner)
    {
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "first", "second", "watcher");
        var copies = clients.Select(Copy).ToArray();
        // The copies have settled at Ready, as buttons in a running scene have, before anyone taps.
        Runtime.Tick(0.02f);

        // The second player's claim goes out first, so in the 900 against 1000 case the earlier
        // time has to displace a claim sent before it. The text "forged" must not end up as the
        // owner: the sender's actor number is expected.
        copies[1].ButtonPhotonView!.RPC("SetOwner", RpcTarget.All, "forged", secondTime);
        copies[0].ButtonPhotonView!.RPC("SetOwner", RpcTarget.All, "forged", firstTime);
        bed.Pump(() => copies.All(c => c.GetOwner().Length > 0), "the claims arrive");
        // The wait above can end once a single claim has landed, so further pumping gives the
        // competing claim time to arrive.
        bed.PumpFor(150);

        var owner = clients[winner - 1].LocalPlayer.ActorNumber.ToString();
        Assert.All(copies, c => Assert.Equal(owner, c.GetOwner()));
    }

    [Fact]
    public void Status_calls_from_a_player_who_neither_owns_the_button_nor_is_the_master_are_refused()
    {
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "master", "owner", "other");
        var copies = clients.Select(Copy).ToArray();
        // The copies have settled at Ready, as buttons in a running scene have, before anyone taps.
        Runtime.Tick(0.02f);
        copies[1].ButtonPhotonView!.RPC("SetOwner", RpcTarget.All, "owner", 5);
        bed.Pump(() => copies.All(c => c.GetOwner().Length > 0), "the claim arrives");

        copies[2].ButtonPhotonView!.RPC("OnStateChanged", RpcTarget.Others, (int)Status.Completed);
        // RpcTarget.Others leaves out the sender, so two copies receive the call and two warnings
        // are expected.
        bed.Pump(() => log.Warnings.Count(w => w.Contains("neither owns it nor is the master")) >= 2, "the other's call is refused");
        Assert.All(copies, c => Assert.Equal(Status.Ready, c.ActionStatus));

        copies[1].ButtonPhotonView!.RPC("OnStateChanged", RpcTarget.Others, (int)Status.Placing);
        bed.Pump(() => copies[0].ActionStatus == Status.Placing && copies[2].ActionStatus == Status.Placing, "the owner's call is taken");
    }

    public void Dispose()
    {
        log.Dispose();
        bed.Dispose();
    }
}
