/*
 * Exercises firing, damage, ammunition, reloading and allocation of the Ak47 weapon component by
 * stepping the engine a fixed number of frames and reading what was hit. A typical test opens a
 * CombatFixture, puts up a Wall whose HitProbe records the bullets, hangs a weapon under an enemy,
 * the player or a remote player, calls StartShooting and ticks the sandbox. The parent decides the
 * weapon's owner and with it how the shot is aimed. Reload tests wait for animation events or
 * raise them directly, and allocation tests compare the thread's allocated bytes around a call.
 * Settings, pools and layer names are static, so tests that build objects open their fixture
 * first.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.Animation;
using Engine.Toolkit.AudioItems;
using Game.Tests.Scene;
using static Game.Tests.Combat.CombatFixture;
using static Game.Tests.Combat.FirearmFixture;

namespace Game.Tests.Combat;

public sealed class FirearmTests
{
    /// <summary>
    /// At this step 600 rounds a minute means a shot every 0.1 s, which is every third tick,
    /// beginning with the first tick. The tick counts for 600-round weapons below rest on that.
    /// </summary>
    const float Frame = 1f / 30f;

    /// <summary>
    /// The box is 0.2 thick and centred on z, so its near face lies at z - 0.1: a bullet from the
    /// origin meets a wall at 5.1 after 5 m. Tests with spread pass a larger width so that stray
    /// bullets still land on it.
    /// </summary>
    static HitProbe Wall(float z, float width = 6f) => Box("Wall " + z, new Vector3(0f, 0f, z), new Vector3(width, 6f, 0.2f)).AddComponent<HitProbe>();

    /// <summary>
    /// A shot falls every frameCap * 60 / rpm frames, rounded to a whole slot. 400 rounds at 30
    /// frames gives a step of 4.5: 0, 4.5 to 4, 9, 13.5 to 14, 18, and the 400th shot at 1795.5
    /// goes to 1796. At 60 frames the step is 6 and half a minute fills the table: 300 shots from 0
    /// to 1794, with the 301st mark in slot 1799.
    /// </summary>
    [Theory]
    [InlineData(600f, 30f, new[] { 0, 3, 6, 9 }, 1797, 600)]
    [InlineData(600f, 60f, new[] { 0, 6, 12, 18 }, 1799, 301)]
    [InlineData(400f, 30f, new[] { 0, 4, 9, 14, 18 }, 1796, 400)]
    public void The_shot_slot_table_marks_each_shot_of_a_minute_rounding_halves_to_even(float rpm, float frameCap, int[] first, int last, int marked)
    {
        // Filled over the table of a faster weapon: none of its marks may stay.
        var table = new bool[ShotSlotTable.Slots];
        ShotSlotTable.Fill(table, 1000f, 30f);
        ShotSlotTable.Fill(table, rpm, frameCap);
        var slots = Enumerable.Range(0, table.Length).Where(i => table[i]).ToList();

        Assert.Equal(first, slots.Take(first.Length));
        Assert.Equal(last, slots[^1]);
        Assert.Equal(marked, slots.Count);
    }

    [Fact]
    public void An_enemy_fires_on_every_third_frame_at_600_rounds_per_minute_and_one_bullet_per_shot()
    {
        using var fixture = new CombatFixture();
        var wall = Wall(5f);
        var weapon = Enemy(Vector3.Zero);

        weapon.StartShooting();
        var hitsByFrame = new List<int>();
        // Hits are sampled after each tick, so the list shows the very frame of a shot: ticks 1, 4
        // and 7.
        for (var i = 0; i < 7; i++)
        {
            EngineSandbox.Tick(1, Frame);
            hitsByFrame.Add(wall.Hits.Count);
        }

        Assert.Equal([1, 1, 1, 2, 2, 2, 3], hitsByFrame);
        // Each of the three shots takes a round from the clip and one from the total, so TotalAmmo
        // includes the rounds in the clip.
        Assert.Equal((27, 297), (weapon.BulletsInClip, weapon.CapacityProperties.TotalAmmo));
        Assert.Equal(Enumerations.WeaponOwner.Enemy, wall.Hits[0].WeaponOwner);
        Assert.Same(weapon.transform.parent!.gameObject, wall.Hits[0].Shooter);
    }

    [Fact]
    public void Below_30_frames_per_second_a_held_trigger_keeps_firing_through_the_end_of_the_minute()
    {
        using var fixture = new CombatFixture();
        // The cap has to be in force while the weapon is built; it is cleared straight after and
        // the weapon keeps its rate. At 20 frames a second, 600 rounds a minute is a shot every
        // second frame and a minute is 1200 frames. The magazine of 10000 keeps a reload from
        // interrupting the run.
        GameSettings.CurrentSettings = new GraphicProfile { FrameCap = 20 };
        var wall = Wall(5f);
        var weapon = Enemy(Vector3.Zero, total: 10000, magazine: 10000);
        GameSettings.CurrentSettings = null;

        weapon.StartShooting();
        // 1190 ticks give 595 shots. The next 40 cross frame 1200, where the minute starts over,
        // and must give 20 more without a pause. The ticks last 1/30 s although the cap was 20, so
        // the result also shows that shots are counted in frames.
        EngineSandbox.Tick(1190, Frame);
        var beforeTheEnd = wall.Hits.Count;
        EngineSandbox.Tick(40, Frame);

        Assert.Equal(595, beforeTheEnd);
        Assert.Equal(beforeTheEnd + 20, wall.Hits.Count);
    }

    // Full damage up to 10 m, 0.4 of it from 20 m, 0.7 half-way.
    [Theory]
    [InlineData(5f, 100f)]
    [InlineData(10f, 100f)]
    [InlineData(15f, 70f)]
    [InlineData(20f, 40f)]
    [InlineData(35f, 40f)]
    public void Damage_falls_off_between_the_minimum_and_maximum_range(float distance, float damage) =>
        Assert.Equal(damage, Ak47.FallOff(new DamageClass { BulletDamage = 100f, MinimumWeaponRange = 10f, MaximumWeaponRange = 20f }, distance), 3);

    /// <summary>
    /// The same curve through a real shot: the near faces stand at 5 m and 15 m, so the second
    /// bullet is half-way between 10 and 20 m and keeps 70 of its 100 damage.
    /// </summary>
    [Theory]
    [InlineData(5.1f, 100f)]
    [InlineData(15.1f, 70f)]
    public void An_OnHit_receiver_gets_the_damage_for_its_range(float wallZ, float damage)
    {
        using var fixture = new CombatFixture();
        var wall = Wall(wallZ);
        var weapon = Enemy(Vector3.Zero);

        weapon.StartShooting();
        EngineSandbox.Tick(1, Frame);

        Assert.Equal(damage, Assert.Single(wall.Hits).Damage, 2);
    }

    [Fact]
    public void A_shotgun_casts_seven_rays_for_one_bullet()
    {
        using var fixture = new CombatFixture();
        // Wide enough to catch the whole spread, so that the count of hits equals the count of
        // rays. The clip still falls by one only, from 8 to 7.
        var wall = Wall(4f, 20f);
        var weapon = Enemy(Vector3.Zero, type: Enumerations.WeaponType.Shotgun, magazine: 8, total: 8);

        weapon.StartShooting();
        EngineSandbox.Tick(1, Frame);

        Assert.Equal(7, wall.Hits.Count);
        Assert.Equal(7, weapon.BulletsInClip);
    }

    [Fact]
    public void Consecutive_player_offsets_in_one_quadrant_are_spread_over_all_four()
    {
        using var fixture = new CombatFixture();
        var weapon = new GameObject("Pistol").AddComponent<Ak47>();
        EngineSandbox.Tick(1, Frame);

        // CheckQuadrants remembers earlier calls: a quadrant already used is exchanged for a free
        // one by flipping signs, so the same (3, 2) comes back as (3, 2), (-3, 2), (-3, -2) and
        // (3, -2).
        var spread = Enumerable.Range(0, 4).Select(_ => weapon.CheckQuadrants(new Vector2(3f, 2f))).ToList();
        // With all four quadrants used up, the fifth offset may land in any of them, so only the
        // size of its components is checked.
        var fifth = weapon.CheckQuadrants(new Vector2(3f, 2f));

        Assert.Equal([new(3f, 2f), new(-3f, 2f), new(-3f, -2f), new(3f, -2f)], spread);
        Assert.Equal((3f, 2f), (MathF.Abs(fifth.X), MathF.Abs(fifth.Y)));
    }

    [Fact]
    public void An_empty_clip_reloads_half_a_second_later_and_the_reload_ends_only_through_its_animation_events()
    {
        using var fixture = new CombatFixture();
        Wall(5f);
        var weapon = Enemy(Vector3.Zero, magazine: 3, total: 10);
        var clip = weapon.ClipObject!.transform;
        var hand = weapon.transform.parent!.GetComponent<EnemyAi_Container>()!.MagazineObjectLeft!;

        weapon.StartShooting();
        // Shots at ticks 1, 4 and 7 empty the clip of three. Half a second is 15 ticks, so the
        // reload must still be off after 14 more and on after 16; the tick on either side leaves
        // room for rounding in the summed frame times.
        EngineSandbox.Tick(7, Frame);
        Assert.Equal(0, weapon.BulletsInClip);
        Assert.False(weapon.StartReloading);
        EngineSandbox.Tick(14, Frame);
        Assert.False(weapon.StartReloading);
        EngineSandbox.Tick(2, Frame);
        Assert.True(weapon.StartReloading);

        var seen = new List<string>();
        // Records the stages in the order they are seen: the clip goes to the hand, leaves it, and
        // the bullets come in. "in" counts only after "out", because the clip is away from the
        // hand before the reload as well. The limit of 60 ticks stops the wait if the reload does
        // not end.
        for (var i = 0; i < 60 && weapon.StartReloading; i++)
        {
            EngineSandbox.Tick(1, Frame);
            if (clip.parent == hand && !seen.Contains("out"))
                seen.Add("out");
            if (seen.Contains("out") && clip.parent != hand && !seen.Contains("in"))
                seen.Add("in");
            if (weapon.BulletsInClip == 3 && !seen.Contains("loop"))
                seen.Add("loop");
        }

        Assert.Equal(["out", "in", "loop"], seen);
        Assert.Same(weapon.transform, clip.parent);
        Assert.True(clip.localPosition.Length() < 0.05f);
        Assert.False(weapon.StartReloading);
        // Three shots left 7 of the 10 rounds. The reload fills the clip out of these 7 and does
        // not lower the total again.
        Assert.Equal((3, 7, 0), (weapon.BulletsInClip, weapon.CapacityProperties.TotalAmmo, weapon._numberOfLoops));
    }

    // Copies of one gun reload for the first time one after another in a fight: the empty clip's sound is named once per kind.
    [Fact]
    public void A_second_gun_of_a_kinds_first_reload_allocates_nothing()
    {
        using var fixture = new CombatFixture();
        var (first, second) = (Enemy(Vector3.Zero, magazine: 3, total: 10), Enemy(new Vector3(2f, 0f, 0f), magazine: 3, total: 10));
        // The clips are emptied directly and Reload is called directly, so neither shots nor the
        // delay enter the measurement. The first gun's reload bears the cost of whatever is made
        // once per kind before counting starts.
        first.BulletsInClip = second.BulletsInClip = 0;
        first.Reload();

        var before = GC.GetAllocatedBytesForCurrentThread();
        second.Reload();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // StartReloading is checked as well, since a Reload that returned early would also
        // allocate nothing.
        Assert.Equal((0L, true), (allocated, second.StartReloading));
    }

    // A pooled gun first subscribes when its copy is spawned in the middle of a fight.
    [Fact]
    public void A_copied_guns_first_subscription_to_the_reload_events_allocates_nothing_and_reaches_only_the_copy()
    {
        using var fixture = new CombatFixture();
        var weapon = Enemy(Vector3.Zero);
        var events = weapon.AnimationEvents!;
        var hand = weapon.transform.parent!.GetComponent<EnemyAi_Container>()!.MagazineObjectLeft!;
        // Switched off before copying, so the copy starts inactive and the call measured below is
        // its first subscription.
        weapon.gameObject.SetActive(false);
        var copy = GameObject.Instantiate(weapon.gameObject).GetComponent<Ak47>()!;
        // The delegate is bound beforehand, because a reflective call could itself allocate inside
        // the measured stretch.
        var subscribe = (Action)typeof(Ak47).GetMethod("Subscribe", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate(typeof(Action), copy);

        var before = GC.GetAllocatedBytesForCurrentThread();
        subscribe();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The copy shares the source's event object and its hand. Raising the event must move the
        // copy's clip into that hand and leave the clip of the switched-off source on its gun.
        events.ReloadingClipOut();

        Assert.Equal(0, allocated);
        Assert.Same(hand, copy.ClipObject!.transform.parent);
        Assert.Same(weapon.transform, weapon.ClipObject!.transform.parent);
    }

    /// <summary>
    /// The number of loops is the smaller of the free places and the spare rounds. With 2 in a clip
    /// of 8, a total of 20 leaves 6 places to fill, while a total of 5 holds only 3 rounds beyond
    /// those in the clip.
    /// </summary>
    [Theory]
    [InlineData(20, 6)]
    [InlineData(5, 3)]
    public void A_one_by_one_reload_plays_a_loop_per_missing_bullet(int total, int loops)
    {
        using var fixture = new CombatFixture();
        var weapon = Enemy(Vector3.Zero, magazine: 8, total: total);
        weapon.LoopMiddle = true;
        weapon.BulletsInClip = 2;

        weapon.Reload();
        var counted = 0;
        // The callback of the looping animation is driven by hand, without ticking, until it
        // returns false.
        while (weapon.OnLoopEnded())
            counted++;

        Assert.Equal(loops, counted);
        Assert.Equal(2 + loops, weapon.BulletsInClip);
    }

    [Fact]
    public void The_muzzle_flash_shows_only_where_the_game_camera_sees_the_muzzle()
    {
        using var fixture = new CombatFixture();
        var flash = new GameObject("MuzzleFlash_Rifle");
        flash.SetActive(false);
        ResourceManager.AddToPool(ResourceManager.Pool_Miscellaneous, flash.transform, 2, true, 2);
        var weapon = Enemy(new Vector3(0f, 1.5f, 3f));
        weapon.MuzzleFlash = flash;
        // The flash is assigned after the gun has been built, so InitWeapon is run to take it up.
        weapon.InitWeapon();
        var flashes = ResourceManager.Pool_Miscellaneous!.GetPrefabPool("MuzzleFlash_Rifle")!;

        weapon.StartShooting();
        EngineSandbox.Tick(1, Frame);
        Assert.Equal(1, flashes.SpawnedCount);
        Assert.Contains(weapon.FireTrailStartPoition!.GetComponentsInChildren<Transform>(), t => t.name.StartsWith("MuzzleFlash_Rifle"));

        // The camera turns its back on the muzzle. Three more ticks reach the next shot, on tick
        // 4, so an unchanged count shows that this shot spawned no flash.
        fixture.Camera.transform.LookAt(new Vector3(0f, 1.5f, -10f));
        EngineSandbox.Tick(3, Frame);
        Assert.Equal(1, flashes.SpawnedCount);
    }

    [Fact]
    public void The_players_shots_go_through_the_crosshair_with_spread_and_an_empty_clip_reloads_at_once()
    {
        using var fixture = new CombatFixture();
        var wall = Wall(8f, 40f);
        var gun = new GameObject("Falcon");
        // The owner comes from the parent, so the gun is put under the player before the weapon
        // component is added.
        gun.transform.SetParent(fixture.Player.transform, false);
        var weapon = gun.AddComponent<Ak47>();
        weapon.CapacityProperties = new CapacityClass { MagazineSize = 2, TotalAmmo = 10 };
        weapon.DamageProperties = new DamageClass { BulletDamage = 10f, RoundsPerMinute = 600f };
        EngineSandbox.Tick(1, Frame);

        weapon.StartShooting();
        // Shots on ticks 1 and 4 use up the clip of two. The reload must already be scheduled on
        // that same tick, which is why IsInvoking is asked below and not StartReloading.
        EngineSandbox.Tick(4, Frame);

        Assert.Equal(2, wall.Hits.Count);
        Assert.All(wall.Hits, h => Assert.Equal(Enumerations.WeaponOwner.Player, h.WeaponOwner));
        Assert.NotEqual(wall.Hits[0].RaycastHit.point, wall.Hits[1].RaycastHit.point);
        Assert.All(wall.Hits, h => Assert.InRange(h.RaycastHit.point.X, -8f, 8f));
        Assert.True(weapon.IsInvoking(nameof(WeaponInterface.Reload)));
    }

    // The shipped Falcon at level 1 starts at 0.70 accuracy, loses 0.04 a shot down to 0.35 and regains 0.30 a second;
    // each shot lands up to (1 - accuracy) crosshair radii off the aim point on either axis.
    [Fact]
    public void The_shipped_Falcon_spreads_its_shots_by_its_accuracy_and_regains_it_by_its_regeneration()
    {
        using var items = new Items.ItemsFixture();
        using var fixture = new CombatFixture();
        items.LoadConfiguration();
        Items.ItemsFixture.Own("Falcon");
        var wall = Wall(8f, 40f);
        var gun = new GameObject("Falcon");
        gun.transform.SetParent(fixture.Player.transform, false);
        var weapon = gun.AddComponent<Ak47>();
        Data.SetWeaponAndAttacmentParameters(gun, "Falcon");
        // A fixed seed gives the same spread on every run, so the bounds below cannot fail by
        // chance.
        GameRandom.InitState(5);
        EngineSandbox.Tick(1, Frame);
        Assert.Equal(0.70f, weapon.CurrentAccuracy, 0.0001f);

        weapon.StartShooting();
        // Thirty ticks are ten shots. The next five last 1/6 s and give back 0.30 * 5 / 30 = 0.05.
        // The last 60 would give back 0.60 more, but the value stops at its starting 0.70.
        EngineSandbox.Tick(30, Frame);
        weapon.StopShooting();
        var afterBurst = weapon.CurrentAccuracy;
        EngineSandbox.Tick(5, Frame);
        var regained = weapon.CurrentAccuracy - afterBurst;
        EngineSandbox.Tick(60, Frame);

        var centre = new Vector2(Engine.Rendering.Screen.width * 0.5f, Engine.Rendering.Screen.height * 0.5f);
        var offsets = wall.Hits.Select(h => fixture.Camera.WorldToScreenPoint(h.RaycastHit.point)).Select(p => new Vector2(p.X, p.Y) - centre).ToList();
        // Bounds per axis in pixels: 0.65 of CrosshairDiameter at the accuracy floor, and 0.30 of
        // it for the first shot, which is aimed before any accuracy is lost. Half a pixel is
        // allowed for the way through world space and back.
        var widest = (1f - 0.35f) * weapon.CrosshairDiameter;
        Assert.Equal(10, offsets.Count);
        Assert.All(offsets, o => Assert.True(o.Length() > 0.5f && MathF.Abs(o.X) <= widest + 0.5f && MathF.Abs(o.Y) <= widest + 0.5f, $"offset {o}"));
        Assert.InRange(MathF.Max(MathF.Abs(offsets[0].X), MathF.Abs(offsets[0].Y)), 0f, (1f - 0.70f) * weapon.CrosshairDiameter + 0.5f);
        Assert.InRange(afterBurst, 0.35f, 0.69f);
        Assert.Equal(0.30f * 5 * Frame, regained, 0.0001f);
        Assert.Equal(0.70f, weapon.CurrentAccuracy, 0.0001f);
    }

    // Another player's body takes damage only from a bullet that names its shooter; an enemy's bullet names none.
    [Fact]
    public void The_players_shot_names_his_characters_view_id_and_an_enemys_shot_none()
    {
        using var fixture = new CombatFixture();
        var wall = Wall(8f, 40f);
        fixture.Player.AddComponent<GetCharacterPosition>().NetworkID = 1001;
        // Called after GetCharacterPosition has been added, so that the container can pick up the
        // id 1001.
        fixture.Container.Initialize();
        var gun = new GameObject("Falcon");
        gun.transform.SetParent(fixture.Player.transform, false);
        var weapon = gun.AddComponent<Ak47>();
        weapon.CapacityProperties = new CapacityClass { MagazineSize = 1, TotalAmmo = 10 };
        weapon.DamageProperties = new DamageClass { BulletDamage = 10f, RoundsPerMinute = 600f };
        EngineSandbox.Tick(1, Frame);
        weapon.StartShooting();
        EngineSandbox.Tick(2, Frame);
        weapon.StopShooting();
        // The enemy is created after the player's shot, so the wall's hits stay in the order
        // player, enemy. The clip of one keeps the player to a single hit.
        var enemy = Enemy(new Vector3(0f, 0f, 2f));
        enemy.StartShooting();
        EngineSandbox.Tick(1, Frame);

        Assert.Equal([1001, -1], wall.Hits.Select(h => (int)h.MultiplayerShooterPhotonviewID));
    }

    /// <summary>
    /// The near faces at 44.9 m and 54.9 m lie on either side of the 50 m limit.
    /// </summary>
    [Theory]
    [InlineData(45f, 1)]
    [InlineData(55f, 0)]
    public void A_remote_players_weapon_shoots_along_its_aim_ray_up_to_50_metres_and_never_runs_dry(float wallZ, int hits)
    {
        using var fixture = new CombatFixture();
        var wall = Wall(wallZ);
        var body = new GameObject("Remote player");
        var container = body.AddComponent<CharacterContainerServer>();
        container.AimControlPlayer = body.AddComponent<AimServer>();
        container.AimControlPlayer.ShootingRay = new Ray(new Vector3(0f, 0f, 0f), Vector3.UnitZ);
        var gun = new GameObject("Falcon");
        gun.transform.SetParent(body.transform, false);
        var weapon = gun.AddComponent<Ak47>();
        // Full accuracy takes out the spread, so whether the wall is hit depends on its distance
        // alone.
        weapon.AccuracyProperties = new AccuracyClass { Accuracy = 1f };
        weapon.CapacityProperties = new CapacityClass { MagazineSize = 30, TotalAmmo = 5 };
        weapon.DamageProperties = new DamageClass { BulletDamage = 10f, RoundsPerMinute = 600f };
        EngineSandbox.Tick(1, Frame);

        weapon.StartShooting();
        EngineSandbox.Tick(1, Frame);

        Assert.Equal(Enumerations.WeaponOwner.ServerPlayer, weapon.WeaponOwner);
        Assert.Equal(hits, wall.Hits.Count);
        Assert.All(wall.Hits, h => Assert.Equal(Enumerations.WeaponOwner.ServerPlayer, h.WeaponOwner));
        // The total was set to 5 and a shot was fired, yet it reads 999: a remote player's weapon
        // replaces the configured stock and does not count it down.
        Assert.Equal(999, weapon.CapacityProperties.TotalAmmo);
    }

    [Fact]
    public void A_remote_players_weapon_takes_its_parts_off_the_weapons_layer_when_it_is_enabled_again()
    {
        using var fixture = new CombatFixture();
        const int weaponsLayer = 27;
        // Layer names are static and outlive the test, so the finally block clears this one even
        // when an assertion fails.
        LayerMask.SetLayerName(weaponsLayer, "Dynamic/Weapons");
        try
        {
            var body = new GameObject("Remote player");
            body.AddComponent<CharacterContainerServer>();
            var gun = new GameObject("Falcon") { layer = weaponsLayer };
            gun.transform.SetParent(body.transform, false);
            var hidden = new GameObject("Magazine") { layer = weaponsLayer };
            hidden.transform.SetParent(gun.transform, false);
            // An inactive part must change layer too, which a search through active children alone
            // would miss. The sight sits on a different layer and must keep it.
            hidden.SetActive(false);
            var other = new GameObject("Sight") { layer = 5 };
            other.transform.SetParent(gun.transform, false);
            gun.AddComponent<Ak47>();
            EngineSandbox.Tick(1, Frame);

            gun.SetActive(false);
            gun.SetActive(true);

            Assert.Equal((0, 0, 5), (gun.layer, hidden.layer, other.layer));
        }
        finally
        {
            LayerMask.SetLayerName(weaponsLayer, string.Empty);
        }
    }

    [Theory]
    [InlineData("Enemies/Character_PoliceMan_Shotgun")]
    [InlineData("Player/Player_9_3_17")]
    public void The_shipped_characters_animator_plays_the_reload_to_its_end(string template)
    {
        using var fixture = new CombatFixture();
        var character = EngineObject.Instantiate(Resources.Load<GameObject>(template)!);
        var container = character.GetComponent<CharacterContainer>()!;
        container.Anim = character.GetComponent<Animator>();
        // The clip needs a hand to travel to, and the character's own transform serves as one. At
        // the end the clip must hang under the gun again.
        container.MagazineObjectLeft = character.transform;
        var gun = new GameObject("Falcon");
        gun.transform.SetParent(character.transform, false);
        var clip = new GameObject("Magazine");
        clip.transform.SetParent(gun.transform, false);
        var weapon = gun.AddComponent<Ak47>();
        weapon.ClipObject = clip;
        weapon.CapacityProperties = new CapacityClass { MagazineSize = 3, TotalAmmo = 10 };
        EngineSandbox.Tick(1, Frame);
        // The player's reload layer weighs in for the weapon in the hands.
        if (character.GetComponent<Inventory>() is { } inventory)
            inventory.CurrentWeapon = weapon;
        weapon.BulletsInClip = 0;

        weapon.Reload();
        Assert.True(weapon.StartReloading);
        // Ninety ticks are three seconds. Within them the events of the shipped animation must
        // carry the reload to its end, since the test raises none itself.
        EngineSandbox.Tick(90, Frame);

        Assert.False(weapon.StartReloading);
        Assert.Equal(3, weapon.BulletsInClip);
        Assert.Same(gun.transform, clip.transform.parent);
    }

    [Fact]
    public void A_model_names_the_shipped_muzzle_flash_by_its_template()
    {
        using var fixture = new CombatFixture();
        var weapon = Enemy(new Vector3(0f, 1.5f, 3f));
        // No flash object or pool is set up here, only a name, so a spawned flash shows that the
        // template was found by that name and pooled.
        weapon.MuzzleFlashTemplate = "MuzzleFlash_Rifle";
        weapon.InitWeapon();

        weapon.StartShooting();
        EngineSandbox.Tick(1, Frame);

        Assert.Equal(1, ResourceManager.Pool_Miscellaneous!.GetPrefabPool("MuzzleFlash_Rifle")!.SpawnedCount);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_warm_up_shot_hits_what_lies_below_it_once_with_no_damage()
    {
        using var fixture = new CombatFixture();
        var warmUp = ForceFirstShoot.Create();
        var probe = warmUp.transform.Find("Target")!.gameObject.AddComponent<HitProbe>();

        // Five ticks leave time for further shots, so a single hit shows that it fires only once.
        EngineSandbox.Tick(5, Frame);

        var hit = Assert.Single(probe.Hits);
        Assert.Equal((0f, 0f, 0, Enumerations.WeaponOwner.Player), (hit.Damage, hit.ObjectDamage, (int)hit.MultiplayerShooterPhotonviewID, hit.WeaponOwner));
        Assert.Same(warmUp.gameObject, hit.Shooter);
        Assert.Equal(-1000f, warmUp.transform.position.Y);
    }

    // A pooled guard's gun goes off and on with every despawn and spawn: its sound names and reload hooks are made once.
    [Fact]
    public void A_spawned_guards_gun_switched_off_and_on_again_allocates_nothing_and_still_hears_its_reload()
    {
        using var fixture = new SceneFixture();
        var controller = SceneFixture.LoadBankWithTheFirstWaveStandingStill();
        var guard = ResourceManager.AllCopsEnemyAiNew.First(e => e.Wave == controller.Waves[0]);
        var weapon = guard.GetComponentInChildren<Ak47>()!;
        var events = weapon.AnimationEvents!;
        Action Callback(string name) => typeof(Ak47).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(weapon);
        var (off, on) = (Callback("OnDisable"), Callback("OnEnable"));
        // The combined delegate runs off first, then on. It is called once before counting, so
        // that whatever is made a single time already exists when the ten measured rounds begin.
        var respawn = off + on;
        respawn();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            respawn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var sound = "ClipOut_" + weapon.OverrideAudioName;
        // Switched off, the gun must ignore the event; switched on, it must play the sound. Asking
        // for the same name both times shows that the hooks really came off and went back on.
        off();
        events.ReloadingClipOut();
        Assert.False(AudioController.IsPlaying(sound));
        on();
        events.ReloadingClipOut();
        Assert.True(AudioController.IsPlaying(sound), sound);
        Assert.Empty(fixture.Errors);
    }
}
