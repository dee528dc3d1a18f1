using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.Rendering;

namespace Game.Tests.Controls;

/// <summary>A bare scene around the local player: the player with its control and fire control, its camera (the scene's game camera) with the
/// look, whose rig puts the pivot at eye height 1.6 m up with the camera at the pivot, registered as the scene's player, and the touch layout's
/// hidden left shoot button.</summary>
public sealed class PlayerBed : IDisposable
{
    public const float Step = 0.02f;

    readonly EngineSandbox engine = new();
    readonly TempFolder data = new("heist-player-");

    public PlayerBed()
    {
        Application.persistentDataPath = data.Path;
        Data.Player = new PlayerDataManager.PlayerData();
        GetDataControl.PlayerDataReceived = false;
        Input = InputSimulator.Install();
        var player = new GameObject("Player");
        Shoot = player.AddComponent<Shoot>();
        Control = player.AddComponent<PlayerControl>();
        var camera = new GameObject("Actor") { tag = Engine.Rendering.Camera.MainCameraTag };
        camera.transform.SetParent(player.transform, false);
        Camera = camera.AddComponent<Camera>();
        Look = camera.AddComponent<Look>();
        ResourceManager.GameCamera = ResourceManager.CurrentCamera = Camera;
        Container = player.AddComponent<PlayerContainer>();
        ResourceManager.PlayerContainer = Container;
        ResourceManager.PlayerGameObject = player;
        var controls = new GameObject("Controls").AddComponent<SetControls>();
        controls.ShootLeft = new GameObject("ShootLeft", typeof(Engine.UI.RectTransform));
        controls.ShootLeft.AddComponent<ShootButton>();
    }

    public InputSimulator Input { get; }

    public Camera Camera { get; }

    public Shoot Shoot { get; }

    public PlayerControl Control { get; }

    public Look Look { get; }

    public PlayerContainer Container { get; }

    /// <summary>Puts a loaded gun in the player's hands through an inventory whose loadout set-up does not run.</summary>
    public WeaponInterface Arm()
    {
        var inventory = Container.gameObject.AddComponent<Inventory>();
        inventory.enabled = false;
        Container.InventorySc = inventory;
        var gun = new GameObject("Falcon");
        gun.transform.SetParent(Container.transform, false);
        inventory.CurrentWeapon = gun.AddComponent<Ak47>();
        inventory.CurrentWeapon.CapacityProperties = new CapacityClass { MagazineSize = 30, TotalAmmo = 300 };
        return inventory.CurrentWeapon;
    }

    public static void Frames(int count, float step = Step)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(step);
    }

    /// <summary>The rig's pivot, made on the look's first frame.</summary>
    public Transform Pivot => Look.EyeObject!.transform;

    /// <summary>A box of the given layer, 1 m wide, straight ahead of the look pivot at that distance.</summary>
    public static GameObject Box(string name, float distance, int layer)
    {
        var box = new GameObject(name) { layer = layer };
        box.transform.position = new Vector3(0, 1.6f, distance);
        box.AddComponent<BoxCollider>();
        return box;
    }

    public void Dispose()
    {
        engine.Dispose();
        Data.Player = new PlayerDataManager.PlayerData();
        ResourceManager.PlayerContainer = null;
        ResourceManager.PlayerGameObject = null;
        ResourceManager.PlayersInventoryScripts = null;
        ResourceManager.GameCamera = ResourceManager.CurrentCamera = null;
        ResourceManager.AllCopsEnemyAiNew.Clear();
        Application.persistentDataPath = "";
        data.Dispose();
    }
}
