/*
 * Drives the inventory of the player template through its public methods, the HUD's selection
 * delegate and simulated keys, and checks the weapons, gear and player values that result. Each
 * test opens a CombatFixture, spawns the template into it and advances frames where the behaviour
 * takes time. Slot 0 of Weapons is the primary and slot 1 the secondary. Much of the input is
 * static state, such as the profile, the mission's bag flag and the application identifier, so it
 * has to be set before the step that reads it. The fixture's log separates warnings from errors,
 * and several tests depend on which of the two was written.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.Rendering;

namespace Game.Tests.Combat;

/// <summary>The shipped player template's inventory: the gear it builds from the loadout, weapon changes, hiding and the bag.</summary>
public sealed class InventoryTests
{
    const float Frame = PlayerTemplate.Frame;

    static string[] Names(Inventory inventory) => [.. inventory.Weapons.Select(w => w.name)];

    [Theory]
    [InlineData("Falcon", "Sidekick", "Falcon", "Sidekick")]
    [InlineData("", "", Inventory.FallbackPrimary, Inventory.FallbackSecondary)]
    public void The_loadouts_weapons_go_on_their_mounts_with_the_primary_in_the_hands_and_empty_names_take_the_fallbacks(
        string primary, string secondary, string built0, string built1)
    {
        using var fixture = new CombatFixture();
        // Set before Spawn, since the inventory applies profile values while it is being built;
        // false selects the standard armour numbers checked below.
        GetDataControl.PlayerDataReceived = false;

        var inventory = PlayerTemplate.Spawn(fixture, primary, secondary, mask: "", armor: "");

        Assert.Equal([built0, built1], Names(inventory));
        Assert.Equal(built0 + "_Position", inventory.Weapons[0].transform.parent!.name);
        Assert.Same(inventory.Weapons[0], inventory.CurrentWeapon);
        Assert.Equal([true, false], inventory.Weapons.Select(w => w.gameObject.activeSelf));
        // Mask and armour were passed as empty names, yet both objects are there and active, so
        // empty gear names are filled in just as empty weapon names are. The bag alone starts
        // hidden.
        Assert.True(inventory.Mask!.activeSelf);
        Assert.True(inventory.Armor!.activeSelf);
        Assert.False(inventory.Bag!.activeSelf);
        // Without a profile the standard armour values.
        var control = ResourceManager.PlayerContainer!.PlayerControlSc!;
        Assert.Equal((1500f, 0.6f, 100f), (control.Armor, control.HealthArmorRatio, control.SpeedMultiplier));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_profiles_power_ups_raise_every_firearms_damage_and_ammunition_and_an_unowned_weapon_is_carried_bare()
    {
        using var fixture = new CombatFixture();
        GetDataControl.PlayerDataReceived = true;
        Data.Player.HP = 1000;
        // Two damage entries are listed on purpose: only the first of a type counts. The Falcon's
        // 28 becomes 28 * 1.2 = 33.6, where the second entry would give 47.6 and both together
        // 53.2. The ammunition bonus of 50 turns 120 rounds into 180.
        Data.Player.Powerups =
        [
            new Powerup { Type = Enumerations.PowerupType.HP_Bonus, Bonus = 99f },
            new Powerup { Type = Enumerations.PowerupType.DMG_Bonus, Bonus = 20f },
            new Powerup { Type = Enumerations.PowerupType.Ammo_Bonus, Bonus = 50f },
            new Powerup { Type = Enumerations.PowerupType.DMG_Bonus, Bonus = 70f },
        ];
        try
        {
            var inventory = PlayerTemplate.Spawn(fixture);

            var falcon = inventory.Weapons[0];
            Assert.Equal(28f * 1.2f, falcon.DamageProperties.BulletDamage, 3);
            Assert.Equal(180, falcon.CapacityProperties.TotalAmmo);
            // An unowned weapon from the loadout is still built, but without a WeaponParameters
            // component, and it is logged as a warning, so the error list stays empty.
            Assert.All(inventory.Weapons, w => Assert.Null(w.GetComponent<WeaponParameters>()));
            Assert.Contains(fixture.Log, l => l.Type == LogType.Warning && l.Text.Contains("does not own \"Falcon\""));
            Assert.Empty(fixture.Errors);
        }
        finally
        {
            // The flag is static and would otherwise make later tests read a profile.
            GetDataControl.PlayerDataReceived = false;
        }
    }

    [Fact]
    public void A_change_swaps_the_weapon_at_0_35_s_ends_at_0_6_s_finishes_firing_and_leaves_the_aim_zoom()
    {
        using var fixture = new CombatFixture();
        var inventory = PlayerTemplate.Spawn(fixture);
        var shoot = ResourceManager.PlayerContainer!.ShootSc!;
        // Firing and zoom are both switched on so that the change has something to end; both must
        // be off as soon as the call returns, before any frame runs.
        shoot.IsShooting = true;
        Look.SmallZoomToggle(true);

        inventory.SwitchPrimarySecondary();

        Assert.True(inventory.SwitchingInProgress);
        Assert.False(shoot.IsShooting);
        Assert.False(Look.SmallZoom);
        // The frame counts bracket the two moments: nine frames must fall short of 0.35 s and
        // eleven must pass it while staying under 0.6 s, and nineteen must pass 0.6 s. That holds
        // for a Frame between about 0.032 and 0.039 s, so a different frame length needs new
        // counts.
        EngineSandbox.Tick(9, Frame);
        Assert.Equal("Falcon", inventory.CurrentWeapon!.name);
        EngineSandbox.Tick(2, Frame);
        Assert.Equal("Sidekick", inventory.CurrentWeapon!.name);
        Assert.False(inventory.Weapons[0].gameObject.activeSelf);
        Assert.True(inventory.Weapons[1].gameObject.activeSelf);
        Assert.True(inventory.SwitchingInProgress);
        EngineSandbox.Tick(8, Frame);
        Assert.False(inventory.SwitchingInProgress);

        // Accepted only because the first change has ended; the same call now leads back to the
        // primary.
        inventory.SwitchPrimarySecondary();
        EngineSandbox.Tick(19, Frame);
        Assert.Equal("Falcon", inventory.CurrentWeapon!.name);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_huds_weapon_selection_changes_to_the_slots_weapon()
    {
        using var fixture = new CombatFixture();
        var inventory = PlayerTemplate.Spawn(fixture);
        new GameObject("HUD").AddComponent<HUDControl>();

        // The argument false picks the secondary slot. The delegate is static and has to be
        // assigned by this point, or the call throws. Twelve frames are enough for the swap
        // itself, which the change test sees by the eleventh.
        PlayerControl.SelectWeapon!(false);
        EngineSandbox.Tick(12, Frame);

        Assert.Equal("Sidekick", inventory.CurrentWeapon!.name);
    }

    [Fact]
    public void A_change_is_ignored_while_the_player_is_down()
    {
        using var fixture = new CombatFixture();
        var inventory = PlayerTemplate.Spawn(fixture);
        ResourceManager.PlayerContainer!.PlayerControlSc!.Down = true;

        inventory.ChangeWeaponToSecondary();
        // Twenty frames would be enough for a whole change, so a delayed one would show up here
        // too.
        EngineSandbox.Tick(20, Frame);

        Assert.False(inventory.SwitchingInProgress);
        Assert.Equal("Falcon", inventory.CurrentWeapon!.name);
    }

    [Fact]
    public void Hiding_turns_off_the_weapons_renderers_and_showing_turns_them_back_on_once()
    {
        using var fixture = new CombatFixture();
        var inventory = PlayerTemplate.Spawn(fixture);
        // Collected before hiding, inactive children included, so the same renderers are compared
        // in both states. The NotEmpty check matters because Assert.All passes on an empty
        // collection.
        var renderers = inventory.CurrentWeapon!.GetComponentsInChildren<Renderer>(true);
        Assert.NotEmpty(renderers);

        inventory.HideWeapon(false);
        Assert.True(inventory.IsWeaponHidden);
        Assert.All(renderers, r => Assert.False(r.enabled));

        inventory.UnhideWeapon();
        Assert.False(inventory.IsWeaponHidden);
        Assert.All(renderers, r => Assert.True(r.enabled));
    }

    [Fact]
    public void The_bag_shows_when_the_mission_gives_it_and_the_money_room_is_what_the_bundles_leave()
    {
        using var fixture = new CombatFixture();
        var inventory = PlayerTemplate.Spawn(fixture);
        // The flag works as a request: the inventory sees it during the next frame, shows the bag
        // with its colliders and sets the flag back to false.
        MissionManager.EnableBag = true;

        EngineSandbox.Tick(1, Frame);

        Assert.True(inventory.Bag!.activeSelf);
        Assert.True(inventory.BagColliders!.activeSelf);
        Assert.False(MissionManager.EnableBag);
        inventory.MoneyInBag.AddRange([new Cash { Quantity = 300000 }, new Cash { Quantity = 200000 }]);
        // The bundles add up to 500000 and the same amount is still free, which puts the bag's
        // capacity at 1000000.
        Assert.Equal(500000, inventory.PlaceForMoney());
    }

    /// <summary>
    /// The expected values fit 0.1 - shoulderZ, held between 0.01 and the kind's limit (0.55 for
    /// the rifle, 0.65 for the handgun), then divided by that limit and multiplied by 0.47. With
    /// shoulderZ 0.1 the difference is 0 and the minimum 0.01 applies; with -0.2 it is 0.3; with
    /// -0.5 it is 0.6, past the rifle's limit, so the result is the full 0.47.
    /// </summary>
    [Theory]
    [InlineData(WeaponInterface.AnimationType.Rifle, 0.1f, 0.01f / 0.55f * 0.47f)]
    [InlineData(WeaponInterface.AnimationType.HandGun, 0.1f, 0.01f / 0.65f * 0.47f)]
    [InlineData(WeaponInterface.AnimationType.Rifle, -0.2f, (0.2f + 0.1f) / 0.55f * 0.47f)]
    [InlineData(WeaponInterface.AnimationType.Rifle, -0.5f, 0.47f)]
    public void The_stock_distance_is_how_far_the_shoulder_point_lies_behind_the_weapon_within_the_kinds_limit(
        WeaponInterface.AnimationType kind, float shoulderZ, float expected)
    {
        using var fixture = new CombatFixture();
        var inventory = PlayerTemplate.Spawn(fixture);
        var weapon = inventory.CurrentWeapon!;
        weapon.WeaponAnimationType = kind;
        var stock = new GameObject("Stock").transform;
        stock.SetParent(weapon.transform, false);
        stock.localPosition = new Vector3(0f, 0f, -0.1f);
        var shoulder = new GameObject("Shoulder_Position").transform;
        shoulder.SetParent(stock, false);
        // Placed through the weapon's own space after parenting, so shoulderZ is measured from the
        // weapon and not from the stock it hangs on.
        shoulder.position = weapon.transform.TransformPoint(new Vector3(0f, 0f, shoulderZ));
        (weapon.StockTransform, weapon.StockTransformPosition) = (stock, shoulder);

        inventory.CalculateStockDistance();

        Assert.Equal(expected, weapon.StockDistance, 4);
    }

    [Fact]
    public void Loading_a_weapon_the_player_does_not_own_is_reported_and_keeps_the_slot()
    {
        using var fixture = new CombatFixture();
        var inventory = PlayerTemplate.Spawn(fixture);

        // Unlike an unowned weapon in the loadout, which is carried with a warning, a direct load
        // is refused with an error, and the Falcon stays in slot 0.
        inventory.LoadWeapon("XM-Hawk", 0);

        Assert.Equal(["Falcon", "Sidekick"], Names(inventory));
        Assert.Contains(fixture.Errors, e => e.Contains("\"XM-Hawk\""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_weapon_test_keys_work_only_in_a_development_build_and_an_unowned_weapon_they_name_is_reported(bool development)
    {
        using var fixture = new CombatFixture();
        var inventory = PlayerTemplate.Spawn(fixture);
        var input = InputSimulator.Install();
        var identifier = Application.identifier;
        Application.identifier = development ? GameSparksSettingsHelper.DevelopmentBundleIdentifier : GameSparksSettingsHelper.LiveBundleIdentifier;
        try
        {
            input.Press(KeyCode.F12);
            input.Press(KeyCode.U);
            EngineSandbox.Tick(1, Frame);

            // The weapons stay the same in both builds because the named weapon is not owned, so
            // the logged error is the only sign that the keys were acted on.
            Assert.Equal(["Falcon", "Sidekick"], Names(inventory));
            Assert.Equal(development, fixture.Errors.Any(e => e.Contains("\"XM-Hawk\"")));
        }
        finally
        {
            // The identifier is global to the application, so it is restored even when an
            // assertion fails.
            Application.identifier = identifier;
        }
    }
}
