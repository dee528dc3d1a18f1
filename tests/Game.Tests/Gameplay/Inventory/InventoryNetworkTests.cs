/*
 * Plays one weapon sequence on a local player and checks which remote calls reach a second client
 * in the same room. The real player template belongs to the first client, and a RemoteBody with
 * the same view id belongs to the second, so what the template's view sends lands in
 * RemoteBody.Calls. The test reloads, changes weapon and fires, pumping the room between steps so
 * that messages travel and timed actions can end. The final comparison is of the whole list, so a
 * duplicate, a missing call or a wrong order fails.
 */
using Engine;
using Platform.Rooms;
using Platform.Tests.Rooms;

namespace Game.Tests.Combat;

/// <summary>What the other players of a room hear of the local player's weapons.</summary>
public sealed class InventoryNetworkTests : IDisposable
{
    const int PlayerViewId = 1001;

    readonly RoomTestBed bed = new();
    readonly TempFolder data = new("heist-inventory-net-");
    readonly LogCapture log = new();

    public InventoryNetworkTests()
    {
        Application.contentPath = Scene.SceneFixture.ContentFolder();
        Application.persistentDataPath = data.Path;
        MissionSceneComponents.Register();
        Engine.SceneManagement.Documents.SceneDocumentAssets.Register();
    }

    /// <summary>Stands in for the player's body on another client: records the calls that reach its view.</summary>
    sealed class RemoteBody : Behaviour
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Nothing here calls these methods directly; they are reached through the attribute, and
        /// each records its own name for the final comparison.
        /// </summary>
        [PunRPC]
        void ReloadWeapon() => Calls.Add(nameof(ReloadWeapon));

        [PunRPC]
        void ChangeWeapon() => Calls.Add(nameof(ChangeWeapon));

        [PunRPC]
        void StartShoot() => Calls.Add(nameof(StartShoot));

        [PunRPC]
        void StopShoot() => Calls.Add(nameof(StopShoot));
    }

    [Fact]
    public void The_others_hear_once_of_each_reload_start_and_weapon_change_and_of_firing_start_and_end()
    {
        var clients = bed.CreateRoomWith(new RoomOptions { MaxPlayers = 2 }, "me", "other");
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        // Set before the template is instantiated, because the inventory builds its weapons from
        // the loadout.
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout("Falcon", "Sidekick", "Armor_Light", "Mask_Clown", string.Empty)];
        var player = EngineObject.Instantiate(Resources.Load<GameObject>("Player/Player_9_3_17")!);
        var view = player.GetComponent<PhotonView>()!;
        view.Client = clients[0];
        view.ViewID = PlayerViewId;
        var container = player.GetComponent<PlayerContainer>()!;
        ResourceManager.PlayerContainer = container;
        var remote = new GameObject("Remote body");
        var remoteView = remote.AddComponent<PhotonView>();
        remoteView.Client = clients[1];
        remoteView.ViewID = PlayerViewId;
        var body = remote.AddComponent<RemoteBody>();
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        bed.PumpFor(50);
        var inventory = container.InventorySc!;

        inventory.CurrentWeapon!.BulletsInClip = 1;
        inventory.CurrentWeapon.Reload();
        bed.PumpFor(100);
        inventory.ChangeWeaponToSecondary();
        bed.Pump(() => body.Calls.Count >= 2, "the reload and the change arrive");
        // The firing waits for this longer pump so that the weapon change has time to finish
        // first.
        bed.PumpFor(700);
        container.ShootSc!.StartShooting();
        container.ShootSc.FinishShooting();
        bed.Pump(() => body.Calls.Count >= 4, "the firing arrives");
        // The wait above ends as soon as four calls are in; pumping on lets a late duplicate
        // arrive and be caught.
        bed.PumpFor(100);

        Assert.Equal(["ReloadWeapon", "ChangeWeapon", "StartShoot", "StopShoot"], body.Calls);
    }

    public void Dispose()
    {
        // The statics are put back first, and the data folder goes last, once persistentDataPath
        // no longer points to it.
        Data.Player = new PlayerDataManager.PlayerData();
        ResourceManager.PlayerContainer = null;
        log.Dispose();
        bed.Dispose();
        Application.persistentDataPath = "";
        data.Dispose();
    }
}
