/*
 * Checks how the destruction of an object spreads between the clients of a room that all run in
 * this process. Manager gives each client its own ActionManager, and Window makes a destructible
 * object that is addressed by its EffectIndex. The static ActionManager.Instance decides which
 * client sends, so it is set before each SendDestroy. The room is then pumped until the window
 * reports itself destroyed.
 */
using System.Numerics;
using Engine;
using Platform.Rooms;
using Platform.Tests.Rooms;
using static Game.Tests.Combat.CombatFixture;

namespace Game.Tests.Combat;

public sealed class DestroyEffectSyncTests
{
    // Every client of the room runs in this process, so each gets its own action manager on the shared registry.
    static ActionManager Manager(RoomClient client)
    {
        var go = new GameObject("ActionManager of " + client.NickName);
        // The view gets its client and ID before the ActionManager is added beside it. The ID is
        // the same for each client, so a call sent through one manager reaches its counterparts.
        var view = go.AddComponent<PhotonView>();
        view.Client = client;
        view.ViewID = ActionManager.SceneViewId;
        return go.AddComponent<ActionManager>();
    }

    static HitEffectSystem Window()
    {
        var system = Box("Window", new Vector3(0f, 1f, 5f), Vector3.One).AddComponent<HitEffectSystem>();
        system.Type = Enumerations.HitSystemObjects.Destructable;
        Register(system);
        return system;
    }

    [Fact]
    public void The_masters_destruction_reaches_the_others_and_a_players_goes_through_the_master()
    {
        using var bed = new RoomTestBed();
        using var log = new LogCapture();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2 }, "master", "player");
        var managers = clients.Select(Manager).ToArray();

        var first = Window();
        ActionManager.Instance = managers[0];
        ActionManager.SendDestroy(first.EffectIndex);
        bed.Pump(() => first.ObjectIsDestroyed, "the player destroys the master's window");

        // A new window is needed because the first is already destroyed and would satisfy the wait
        // at once.
        var second = Window();
        ActionManager.Instance = managers[1];
        ActionManager.SendDestroy(second.EffectIndex);
        bed.Pump(() => second.ObjectIsDestroyed, "the master accepts and passes on the player's window");
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_destroy_call_from_a_player_who_is_not_the_master_is_refused()
    {
        using var bed = new RoomTestBed();
        using var log = new LogCapture();
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 3 }, "master", "player", "cheat");
        var receiver = Manager(clients[1]);
        var window = Window();
        // The sender is looked up in the receiver's own room by actor number, as players are
        // separate objects per client.
        var cheat = clients[1].CurrentRoom!.GetPlayer(clients[2].LocalPlayer.ActorNumber);

        // The handler is called directly with a chosen sender, so the refusal depends on who sent
        // the call and not on delivery.
        receiver.DestroyEffect(window.EffectIndex, new PhotonMessageInfo(cheat, receiver.GetComponent<PhotonView>(), 0));

        Assert.False(window.ObjectIsDestroyed);
        Assert.Contains(log.Warnings, w => w.Contains("not the master client"));
    }
}
