/*
 * Tests the network side of a civilian by calling its handlers directly with a chosen sender, so
 * no message has to travel. The first test joins three clients in a room and binds the civilian to
 * the second one, then compares calls from an ordinary player with the same calls from the master.
 * The second runs without a room and measures what the sending methods allocate.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;
using Platform.Rooms;
using Platform.Tests.Rooms;

namespace Game.Tests.Companions;

/// <summary>
/// A civilian's copy on a client that is not the master replays the master's four calls and nobody else's; outside a
/// match the master's sends cost nothing.
/// </summary>
public sealed class CivilianNetworkTests
{
    [Fact]
    public void The_copy_crouches_walks_stops_facing_and_turns_off_on_the_masters_calls_and_ignores_another_players()
    {
        using var bed = new RoomTestBed();
        using var fixture = new SceneFixture();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "master", "player", "cheat");
        var room = clients[1].CurrentRoom!;
        // Both senders are looked up in the second client's own view of the room, because that is
        // the client the copy belongs to.
        var master = room.GetPlayer(clients[0].LocalPlayer.ActorNumber);
        var cheat = room.GetPlayer(clients[2].LocalPlayer.ActorNumber);
        var copy = GameObject.Instantiate(Resources.Load<GameObject>("Civilians/Civilian_Customer")!);
        var view = copy.GetComponent<PhotonView>()!;
        // Must be bound before any call, so that the sender is judged against this client's room.
        view.Client = clients[1];
        var network = copy.GetComponent<CivilianNetworkControl>()!;
        var move = copy.GetComponent<CivilianMoveControl>()!;
        var animator = copy.GetComponent<Engine.Animation.Animator>()!;
        PhotonMessageInfo From(Player? sender) => new(sender, view, 0);

        // The rejected calls come first, while the copy is untouched; any effect would show
        // against its starting state.
        network.CivCrouch(From(cheat));
        network.CivMoveToPoint(true, new Vector3(3f, 0f, 0f), From(cheat));
        network.CivStop(Vector3.UnitX, From(cheat));
        network.CivTurnOff(From(cheat));
        Assert.False(animator.GetBool("Crouch"));
        Assert.Equal(Enumerations.Civilian2019State.Idle, move.State);
        Assert.False(move.LookAtTarget);
        Assert.True(copy.activeSelf);
        // One warning for each of the four calls, so none was dropped silently.
        Assert.Equal(4, fixture.Log.Count(l => l.Type == LogType.Warning && l.Text.Contains("who is not the master")));

        network.CivCrouch(From(master));
        Assert.True(animator.GetBool("Crouch"));
        network.CivMoveToPoint(true, new Vector3(3f, 0f, 0f), From(master));
        // Walking must also end the crouch set just before, not only raise the speed.
        Assert.Equal((Enumerations.Civilian2019State.Walking, 0.7f, false), (move.State, animator.GetFloat("Speed"), animator.GetBool("Crouch")));
        network.CivStop(Vector3.UnitX, From(master));
        Assert.Equal((0f, true, Vector3.UnitX), (animator.GetFloat("Speed"), move.LookAtTarget, move._targetPos));
        // Comes last because it deactivates the object the other checks read.
        network.CivTurnOff(From(master));
        Assert.False(copy.activeSelf);
    }

    [Fact]
    public void Outside_a_match_the_civilians_sends_allocate_nothing()
    {
        using var fixture = new SceneFixture();
        var network = GameObject.Instantiate(Resources.Load<GameObject>("Civilians/Civilian_Customer")!).GetComponent<CivilianNetworkControl>()!;
        void SendAll()
        {
            network.CivCrouchOnClient();
            network.CivMoveToPointOnClient(true, new Vector3(3f, 0f, 0f));
            network.CivStopOnClient(Vector3.UnitX);
            network.CivTurnOffOnClient();
        }
        // A warm-up: one-time allocations on the first pass, such as lazy initialisation, must not
        // count in the measured one.
        SendAll();

        var before = GC.GetAllocatedBytesForCurrentThread();
        SendAll();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Asking to turn the civilian off on the clients leaves the local object active.
        Assert.True(network.gameObject.activeSelf);
    }
}
