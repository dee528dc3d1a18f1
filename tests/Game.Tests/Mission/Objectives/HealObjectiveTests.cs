/*
 * Covers the revive objectives that a co-operative match adds for its players. CoopRun prepares
 * the match and its three characters before the mission control is created, and a first Tick
 * precedes the checks on the list. The tests then set statuses, button states and owners by hand,
 * tick once or raise the room-left callback, and compare the results. Several settings are static,
 * so CoopRun must be disposed after use.
 */
using Engine;
using Platform.Rooms;
using static Game.Tests.MissionRuntime.MissionRun;
using Status = Enumerations.ObjectiveStatus;

namespace Game.Tests.MissionRuntime;

public class HealObjectiveTests
{
    /// <summary>A co-operative match: the local player (view 2001) and two remote players (3001, 1001), each with a revive button.</summary>
    sealed class CoopRun : IDisposable
    {
        public CoopRun()
        {
            // The mode is set before the run is built, so the mission control already sees a
            // co-operative match when it is created.
            EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
            Run = new MissionRun([Entry("ObjectiveWait", "Stay")], [], BeforeControl);
        }

        public MissionRun Run { get; }

        public static HealCompanion3DButton Button(GameObject character) => character.GetComponentInChildren<HealCompanion3DButton>(true)!;

        // The run starts from a fresh engine, so the profile is set inside it.
        static void BeforeControl()
        {
            Data.Player.PlayerID = "me";
            Data.Player.DisplayName = "Me";
            var local = ResourceManager.PlayerGameObject!;
            local.AddComponent<PhotonView>().ViewID = 2001;
            ResourceManager.PlayerContainer!.PlayerControlSc!.HealButton = AddButton(local);
            MultiplayerManager.Instance.CurrentMatch = new MPMatch { LocalPlayer = local };
            // Ann, with the higher view id, is listed before Bob, so the order expected by the
            // tests cannot come from this list.
            ResourceManager.PlayersInventoryScripts = [Remote("Ann", 3001), Remote("Bob", 1001)];
        }

        static InventoryServer Remote(string name, int viewId)
        {
            var character = new GameObject(name);
            character.AddComponent<PhotonView>().ViewID = viewId;
            var inventory = character.AddComponent<InventoryServer>();
            inventory.Name = name;
            inventory.HealButton = AddButton(character);
            return inventory;
        }

        static HealCompanion3DButton AddButton(GameObject character)
        {
            var button = new GameObject("HealButton").AddComponent<HealCompanion3DButton>();
            button.transform.SetParent(character.transform, false);
            // The buttons start hidden, which is why the Button helper has to search inactive
            // children too.
            button.gameObject.SetActive(false);
            return button;
        }

        public void Dispose()
        {
            ResourceManager.PlayersInventoryScripts = null;
            Run.Dispose();
        }
    }

    static List<ObjectiveHealCompanion> Heals => Objectives.OfType<ObjectiveHealCompanion>().ToList();

    [Fact]
    public void Each_player_gets_a_heal_objective_in_view_id_order_that_the_local_heal_completes()
    {
        using var coop = new CoopRun();
        Tick();

        // The order follows the view ids: Bob 1001, Me 2001, Ann 3001.
        Assert.Equal(["Bob", "Me", "Ann"], Heals.Select(h => h.Description));
        // The "Stay" objective already holds id 1, so the heals continue from 2.
        Assert.Equal([2, 3, 4], Heals.Select(h => h._id));
        Assert.All(Heals, h => Assert.Equal((ObjectiveHealCompanion.HealName, Status.NotActive, 30f, false), (h.Name, h.Status, h.Duration, h.Mandatory)));
        Assert.Same(CoopRun.Button(Heals[2].Character!), Heals[2].HealButton);

        var bob = Heals[0];
        var ann = Heals[2];
        bob.Status = ann.Status = Status.Active;
        // Both buttons are finished and differ only in their owner. Bob's belongs to the local
        // player and completes his objective; Ann's belongs to someone else, so hers stays active
        // here.
        bob.HealButton!.ActionStatus = ann.HealButton!.ActionStatus = Enumerations.ActionStatus.Completed;
        bob.HealButton.OwnerID = bob.HealButton.LocalPlayerId();
        ann.HealButton.OwnerID = "Bob";
        Tick();

        Assert.Equal((Status.Completed, Status.Active), (bob.Status, ann.Status));
        Assert.Equal([bob.Character!.transform], ResourceManager.HudObjectivesInfoControlV2!.HealedPlayers);
    }

    [Fact]
    public void A_heal_finished_as_time_runs_out_ends_completed_and_leaving_the_room_fails_the_own_heal()
    {
        using var coop = new CoopRun();
        Tick();
        var bob = Heals[0];
        var me = Heals[1];
        bob.Status = me.Status = Status.Active;
        // The limit of 0.05 s is shorter than one 0.1 s frame, so the next tick meets both the
        // expired time and the finished button, and the finished heal has to win.
        bob.Duration = 0.05f;
        bob.HealButton!.ActionStatus = Enumerations.ActionStatus.Completed;
        bob.HealButton.OwnerID = bob.HealButton.LocalPlayerId();

        Tick();
        Assert.Equal(Status.Completed, bob.Status);
        // Unlike a heal completed within its time, this one does not add the player to the HUD's
        // healed list.
        Assert.Empty(ResourceManager.HudObjectivesInfoControlV2!.HealedPlayers);

        // Leaving the room fails the local player's own active heal, while Bob's completed one and
        // Ann's inactive one keep their status.
        PunMonobehaviourProxy.Instance.OnLeftRoom();
        Assert.Equal([Status.Completed, Status.Failed, Status.NotActive], Heals.Select(h => h.Status));
    }

    [Fact]
    public void Leaving_a_player_versus_player_room_leaves_the_heal_objectives_alone()
    {
        using var coop = new CoopRun();
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.PvP;
        Tick();

        PunMonobehaviourProxy.Instance.OnLeftRoom();

        Assert.All(Heals, h => Assert.Equal(Status.NotActive, h.Status));
        // The mode is static and CoopRun.Dispose does not touch it, so the test puts back the
        // value CoopRun had set.
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
    }
}
