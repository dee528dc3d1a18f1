/*
 * Checks how ammunition drops are sized, merged, collected and shown around a player who carries
 * two weapons. xUnit builds the class anew for each test, so the constructor sets up the player,
 * inventory, pool and pick-up control, and Dispose clears the static references again. The tests
 * create drops through the static DropAmmo, move them relative to the player, advance one frame
 * and read the reserves and the drop. Counts belong to weapons by index: 0 is the rifle, 1 the
 * pistol.
 */
using System.Numerics;
using Engine;
using Engine.SceneManagement.Documents;
using Engine.Toolkit.Pooling;

namespace Game.Tests.Hud;

public sealed class AmmoPickUpTests : IDisposable
{
    const float Frame = 0.1f;
    readonly EngineSandbox sandbox = new();
    readonly GameObject player;
    readonly List<WeaponInterface> weapons;

    public AmmoPickUpTests()
    {
        Application.contentPath = RepositoryPaths.Content;
        MissionSceneComponents.Register();
        SceneDocumentAssets.Register();
        player = new GameObject("Player");
        ResourceManager.PlayerGameObject = player;
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        var inventory = ResourceManager.PlayerContainer.InventorySc = player.AddComponent<Inventory>();
        weapons = [Weapon("Rifle", 30), Weapon("Pistol", 60)];
        inventory.Weapons.AddRange(weapons);
        ResourceManager.Pool_Miscellaneous = PoolManager.Create("Misc");
        new GameObject("PickAmmoButtonControl").AddComponent<PickAmmoButtonControl>();
        // The weapons have to be in the inventory before this frame: the first test finds their
        // reserves taken over as the caps [30, 60] right after it, and the later tests change a
        // reserve without moving its cap.
        EngineSandbox.Tick(1, Frame);
    }

    static WeaponInterface Weapon(string name, int reserve)
    {
        var weapon = new GameObject(name).AddComponent<WeaponInterface>();
        weapon.CapacityProperties.TotalAmmo = reserve;
        return weapon;
    }

    public void Dispose()
    {
        ResourceManager.PlayerGameObject = null;
        ResourceManager.PlayerContainer = null;
        ResourceManager.Pool_Miscellaneous = null;
        sandbox.Dispose();
    }

    [Fact]
    public void A_new_drop_rounds_its_share_up_and_a_drop_within_2_m_adds_its_share_truncated()
    {
        Assert.Equal([30, 60], PickAmmoButtonControl.MaxAmmoForWeapons);
        var far = new Vector3(0f, 0f, 30f);
        PickAmmoButtonControl.DropAmmo(far);
        var drop = Assert.Single(PickAmmoButtonControl.AllButtons);
        // The rifle's count fits a quarter of 30: 7.5 is rounded up to 8 here, and the merged drop
        // below adds 7 to make 15. The pistol's half of 60 is whole, so it reads 30, then 60.
        Assert.Equal([8, 30], drop.AmmoCount);
        Assert.Equal([30, 60], drop.MaxAmmoCount);

        PickAmmoButtonControl.DropAmmo(far + new Vector3(1.5f, 0f, 0f));
        Assert.Single(PickAmmoButtonControl.AllButtons);
        Assert.Equal([15, 60], drop.AmmoCount);
        PickAmmoButtonControl.DropAmmo(far + new Vector3(2.5f, 0f, 0f));
        Assert.Equal(2, PickAmmoButtonControl.AllButtons.Count);
    }

    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.5f, false)]
    public void Walking_within_one_and_a_half_metres_fills_the_reserves_up_to_the_caps_and_keeps_the_rest(float distance, bool collected)
    {
        PickAmmoButtonControl.DropAmmo(new Vector3(0f, 0f, 30f));
        var drop = PickAmmoButtonControl.AllButtons[0];
        weapons[0].CapacityProperties.TotalAmmo = 25;
        weapons[1].CapacityProperties.TotalAmmo = 10;
        drop.transform.position = player.transform.position + new Vector3(distance, 0f, 0f);

        EngineSandbox.Tick(1, Frame);

        // The rifle takes 5 of the 8 to reach its cap of 30 and leaves 3; the pistol takes all 30
        // and ends at 40, under its cap of 60. The drop is switched off and delisted even with
        // those 3 rounds left.
        Assert.Equal(collected ? (30, 40) : (25, 10), (weapons[0].CapacityProperties.TotalAmmo, weapons[1].CapacityProperties.TotalAmmo));
        Assert.Equal(collected ? [3, 0] : [8, 30], drop.AmmoCount.ToArray());
        Assert.Equal(!collected, drop.gameObject.activeSelf);
        Assert.Equal(!collected, PickAmmoButtonControl.AllButtons.Contains(drop));
    }

    [Fact]
    public void A_pick_up_never_lowers_a_reserve_and_one_that_gave_nothing_stays()
    {
        PickAmmoButtonControl.DropAmmo(new Vector3(0f, 0f, 30f));
        var drop = PickAmmoButtonControl.AllButtons[0];
        // 45 is above the rifle's cap of 30 and the pistol already holds its 60, so neither has
        // room. Setting a reserve to its cap without comparing first would cut the 45 to 30.
        weapons[0].CapacityProperties.TotalAmmo = 45;
        drop.transform.position = player.transform.position;

        EngineSandbox.Tick(1, Frame);

        Assert.Equal((45, 60), (weapons[0].CapacityProperties.TotalAmmo, weapons[1].CapacityProperties.TotalAmmo));
        Assert.Equal([8, 30], drop.AmmoCount);
        Assert.True(drop.gameObject.activeSelf);
        Assert.Contains(drop, PickAmmoButtonControl.AllButtons);
    }

    /// <summary>
    /// These distances lie beyond the 1.5 m pick-up range, so the frame changes only what is
    /// visible.
    /// </summary>
    [Theory]
    [InlineData(5f, true, true)]
    [InlineData(15f, true, false)]
    [InlineData(25f, false, false)]
    public void Near_pick_ups_show_their_icon_farther_ones_only_the_model_and_distant_ones_nothing(float distance, bool model, bool icon)
    {
        PickAmmoButtonControl.DropAmmo(new Vector3(0f, 0f, 30f));
        var drop = PickAmmoButtonControl.AllButtons[0];
        drop.transform.position = player.transform.position + new Vector3(0f, 0f, distance);

        EngineSandbox.Tick(1, Frame);

        Assert.Equal((model, icon, icon), (drop.gameObject.activeSelf, drop.IconTransform!.gameObject.activeSelf, drop.CircleTransform!.gameObject.activeSelf));
    }
}
