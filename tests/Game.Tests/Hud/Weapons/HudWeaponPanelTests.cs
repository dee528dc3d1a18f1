/*
 * Checks the weapon HUD by putting the shipped panels under a canvas, changing weapons or
 * ammunition directly, and reading labels, opacity and flags after ticking frames. Tests that need
 * a full player call Hud before PlayerTemplate.Spawn and then tick, after which the slots hold the
 * inventory's weapons. ResourceManager.HUDControl and the HUDControl statics are shared state, so
 * each HUD test opens a CombatFixture first. The hint's state rule is tested alone on a bare
 * weapon, its blinking on the shipped panel.
 */
using Engine;
using Engine.SceneManagement.Documents;
using Engine.UI;
using Game.Tests.Combat;

namespace Game.Tests.Hud;

/// <summary>The HUD's weapon slot panels from the shipped template, the hub's weapon choice and reload, leaving the mission, and the ammunition hint.</summary>
public sealed class HudWeaponPanelTests
{
    const float Frame = PlayerTemplate.Frame;

    /// <summary>
    /// Both registrations come before the template is loaded and instantiated. The slots are told
    /// apart by hierarchy order alone, the first being the primary, so reordering the template's
    /// children would swap them in the tests.
    /// </summary>
    static (HUDControl Hud, HUDWeaponControlV2 Primary, HUDWeaponControlV2 Secondary, ReloadWeapon Hint) Hud()
    {
        MissionSceneComponents.Register();
        SceneDocumentAssets.Register();
        var canvas = new GameObject("CanvasNewImported", typeof(RectTransform), typeof(Canvas));
        var panels = GameObject.Instantiate(Resources.Load<GameObject>("UiElements/HudWeapons")!, canvas.transform, false);
        var hud = canvas.AddComponent<HUDControl>();
        ResourceManager.HUDControl = hud;
        var slots = panels.GetComponentsInChildren<HUDWeaponControlV2>(true);
        return (hud, slots[0], slots[1], panels.GetComponentInChildren<ReloadWeapon>(true)!);
    }

    /// <summary>
    /// The total counts the rounds in the clip too: a clip of 5 with a total of 8 leaves 3 in
    /// reserve.
    /// </summary>
    static WeaponInterface Weapon(int magazine, int clip, int total)
    {
        var weapon = new GameObject("Gun").AddComponent<WeaponInterface>();
        weapon.CapacityProperties.MagazineSize = magazine;
        weapon.CapacityProperties.TotalAmmo = total;
        weapon.BulletsInClip = clip;
        return weapon;
    }

    [Theory]
    [InlineData(30, 6, 60, false, Enumerations.ReloadStates.Reload)]
    [InlineData(30, 7, 60, false, Enumerations.ReloadStates.Normal)]
    [InlineData(30, 20, 20, false, Enumerations.ReloadStates.LowAmmo)]
    [InlineData(30, 0, 0, false, Enumerations.ReloadStates.OutOfAmmo)]
    [InlineData(30, 5, 8, false, Enumerations.ReloadStates.LowAmmo)]
    [InlineData(30, 2, 20, true, Enumerations.ReloadStates.LowAmmo)]
    [InlineData(30, 2, 60, true, Enumerations.ReloadStates.Normal)]
    public void The_hint_asks_for_a_reload_warns_of_low_or_no_ammunition_or_says_nothing(int magazine, int clip, int total, bool reloading,
        Enumerations.ReloadStates state)
    {
        using var sandbox = new EngineSandbox();
        var weapon = Weapon(magazine, clip, total);
        weapon.StartReloading = reloading;
        // With a magazine of 30 the reload hint starts at 6 rounds and is gone at 7. A total below
        // one magazine gives LowAmmo first, so 5 of 8 warns where 6 of 60 asks for a reload. A
        // reload under way silences only the reload hint: 2 of 60 turns Normal, 2 of 20 still
        // warns.
        Assert.Equal(state, ReloadWeapon.StateOf(weapon));
    }

    [Fact]
    public void The_slot_panels_show_clip_and_reserve_follow_firing_and_show_the_held_weapon()
    {
        using var fixture = new CombatFixture();
        var (_, primary, secondary, _) = Hud();
        var inventory = PlayerTemplate.Spawn(fixture);
        EngineSandbox.Tick(2, Frame);

        var gun = inventory.Weapons[0];
        Assert.Same(gun, primary._weapon);
        Assert.Same(inventory.Weapons[1], secondary._weapon);
        var magazine = gun.CapacityProperties.MagazineSize;
        Assert.Equal(magazine, gun.BulletsInClip);
        // The second label is the reserve, the total less what is in the clip, which is full at
        // this point.
        Assert.Equal((magazine.ToString(), (gun.CapacityProperties.TotalAmmo - magazine).ToString()), (primary.BulletCount!.text, primary.BulletCountTotal!.text));
        Assert.Equal((1f, 0.6f), (primary._canvasGroup!.alpha, secondary._canvasGroup!.alpha));
        Assert.True(primary._selectedWeapon!.gameObject.activeSelf);

        gun.BulletsInClip -= 4;
        // A total of 1200 makes the reserve label show dashes in place of a number, while the clip
        // label still counts down by the 4 rounds fired.
        gun.CapacityProperties.TotalAmmo = 1200;
        EngineSandbox.Tick(1, Frame);
        Assert.Equal(((magazine - 4).ToString(), "--"), (primary.BulletCount.text, primary.BulletCountTotal.text));

        inventory.ChangeWeaponToSecondary();
        EngineSandbox.Tick(1, Frame);
        // During the change neither weapon counts as held, so both panels are dimmed; the
        // secondary lights up only after the switch has ended and one more frame has run.
        Assert.Equal((0.6f, 0.6f), (primary._canvasGroup.alpha, secondary._canvasGroup.alpha));
        Assert.True(EngineSandbox.RunUntil(() => !inventory.SwitchingInProgress, 40, Frame));
        EngineSandbox.Tick(1, Frame);
        Assert.Equal((0.6f, 1f), (primary._canvasGroup.alpha, secondary._canvasGroup.alpha));
        Assert.Equal(1.02f, secondary._rectTransform!.localScale.X, 3);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_panel_tap_changes_weapon_once_and_a_change_refused_while_down_is_asked_again_on_the_next_tap()
    {
        using var fixture = new CombatFixture();
        var (hud, _, secondary, _) = Hud();
        var inventory = PlayerTemplate.Spawn(fixture);
        EngineSandbox.Tick(1, Frame);

        var player = ResourceManager.PlayerContainer!.PlayerControlSc!;
        player.Down = true;
        secondary.OnClick();
        EngineSandbox.Tick(20, Frame);
        Assert.Equal(inventory.Weapons[0], inventory.CurrentWeapon);
        // The HUD already remembers the secondary as selected although the change was refused. The
        // next tap must therefore not be dropped just because the selection looks unchanged.
        Assert.Same(inventory.Weapons[1], hud._selectedWeapon);

        player.Down = false;
        secondary.OnClick();
        Assert.True(inventory.SwitchingInProgress);
        // A tap on the same slot while the change is running must neither restart it nor turn it
        // back; the secondary still ends up in the hands.
        secondary.OnClick();
        Assert.True(EngineSandbox.RunUntil(() => !inventory.SwitchingInProgress, 40, Frame));
        Assert.Same(inventory.Weapons[1], inventory.CurrentWeapon);

        // Already in the hands: the tap asks for nothing.
        secondary.OnClick();
        Assert.False(inventory.SwitchingInProgress);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_reload_button_reloads_the_weapon_in_the_hands_but_not_during_a_change()
    {
        using var fixture = new CombatFixture();
        var (hud, _, _, _) = Hud();
        var inventory = PlayerTemplate.Spawn(fixture);
        EngineSandbox.Tick(1, Frame);
        var gun = inventory.CurrentWeapon!;
        // A clip of 3 leaves room to fill, so the refusal below comes from the change in progress
        // and not from a full magazine.
        gun.BulletsInClip = 3;

        inventory.SwitchingInProgress = true;
        hud.ReloadWeapon();
        Assert.False(gun.StartReloading);

        inventory.SwitchingInProgress = false;
        hud.ReloadWeapon();
        Assert.True(gun.StartReloading);
        Assert.Empty(fixture.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_by_the_huds_buttons_ends_the_mission_with_its_outcome_on_the_end_screen(bool complete)
    {
        using var fixture = new CombatFixture();
        var (hud, _, _, _) = Hud();
        EngineSandbox.Tick(1, Frame);
        // Preset to the opposite outcome, so the assertion passes only if the button's method
        // wrote the flag itself.
        HUDControl.IsMissionSucces = !complete;

        if (complete)
            hud.CompleteMission();
        else
            hud.AbortGame();

        Assert.Equal((complete, true), (HUDControl.IsMissionSucces, MissionManager.MissionEnded));
        Assert.True(fixture.Control._callEndScreenOnce);
    }

    [Fact]
    public void Low_ammunition_blinks_for_a_little_over_two_seconds_then_rests_before_blinking_again()
    {
        using var fixture = new CombatFixture();
        var (_, _, _, hint) = Hud();
        var inventory = fixture.Player.AddComponent<Inventory>();
        fixture.Container.InventorySc = inventory;
        // 5 rounds of 8 in all is a LowAmmo case, as in the hint's table. The inventory is wired
        // up by hand because no player template is spawned here.
        inventory.CurrentWeapon = Weapon(30, 5, 8);

        var alphas = new List<float>();
        for (var i = 0; i < 8 * 30; i++)
        {
            EngineSandbox.Tick(1, Frame);
            alphas.Add(hint.Text!.color.a);
        }

        Assert.Equal(LocalizationController.GetTextValue("Ingame_Low_Ammo"), hint.Text!.text);
        // Zeros among the first 60 samples are skipped, so a dark moment within the blinking is
        // not taken for the rest. If no later zero exists the index is -1 and the next search
        // throws, which also fails the test.
        var firstDark = alphas.FindIndex(60, a => a == 0f);
        var lit = alphas.FindIndex(firstDark, a => a > 0.05f);
        Assert.InRange(firstDark * Frame, 2f, 3f);
        Assert.InRange((lit - firstDark) * Frame, 1.5f, 3.5f);
        // Without this check a text that stayed dark from the start could pass for one that had
        // blinked.
        Assert.True(alphas.Take(firstDark).Max() > 0.5f);
    }
}
