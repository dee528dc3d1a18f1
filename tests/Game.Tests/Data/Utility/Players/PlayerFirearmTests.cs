/*
 * Runs the player's firearm through firing, bursts, reloading and its visible parts, with a
 * player-held Ak47 component in a scene built by CombatFixture. PlayerGun assembles the weapon and
 * ticks once so that it can start up; PumpShotgun builds on it for the shell-by-shell reload. A
 * test then calls the weapon as the controls would and advances time with EngineSandbox.Tick, so
 * its timing is counted in frames. Settings a weapon needs at start-up go into the setUp callback,
 * which runs before that first tick. Several tests also change static game data, and some put it
 * back in a finally block.
 */
using Game.Tests.Profile;
using System.Numerics;
using Assets.DataModels;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using static Game.Tests.Combat.CombatFixture;

namespace Game.Tests.Combat;

public sealed class PlayerFirearmTests
{
    /// <summary>
    /// At 600 rounds per minute a shot falls due every 0.1 s, which is three of these frames.
    /// </summary>
    const float Frame = 1f / 30f;

    /// <summary>
    /// Gives the player an animator and a fire control before the weapon is added, then sets the
    /// defaults, lets setUp change them and ticks once. After that tick the clip is full, so a test
    /// that wants a reload has to lower BulletsInClip itself.
    /// </summary>
    static Ak47 PlayerGun(CombatFixture fixture, int magazine = 30, int total = 300, Action<Ak47>? setUp = null)
    {
        var animator = fixture.Player.AddComponent<Animator>();
        animator.runtimeAnimatorController = FirearmFixture.ReloadController();
        fixture.Container.Anim = animator;
        var shoot = new GameObject("Shoot");
        shoot.transform.SetParent(fixture.Player.transform, false);
        fixture.Container.ShootSc = shoot.AddComponent<Shoot>();
        var gun = new GameObject("Falcon");
        gun.transform.SetParent(fixture.Player.transform, false);
        var weapon = gun.AddComponent<Ak47>();
        weapon.CapacityProperties = new CapacityClass { MagazineSize = magazine, TotalAmmo = total };
        weapon.DamageProperties = new DamageClass { BulletDamage = 10f, RoundsPerMinute = 600f };
        setUp?.Invoke(weapon);
        EngineSandbox.Tick(1, Frame);
        return weapon;
    }

    [Theory]
    [InlineData(WeaponInterface.ReloadType.Normal, 0, 3f)]
    [InlineData(WeaponInterface.ReloadType.Shotgun, 1, 4f)]
    [InlineData(WeaponInterface.ReloadType.Revolver, 2, 1.5f)]
    [InlineData(WeaponInterface.ReloadType.Uzi, 6, 2f)]
    public void The_players_reload_plays_at_its_tuned_duration_and_leaves_the_aim_zoom(WeaponInterface.ReloadType type, int kind, float duration)
    {
        using var fixture = new CombatFixture();
        MetaData.Config = new GameSettingsDataModel
        {
            Player = new PlayerSettings { NormalReloadDuration = 3f, ShotgunReloadDuration = 4f, RevolverReloadDuration = 1.5f, UziReloadDuration = 2f, ReloadBaselineDuration = 2f },
        };
        var weapon = PlayerGun(fixture, setUp: w =>
        {
            w.ReloadAnimationType = type;
            w.CapacityProperties.ReloadingSpeed = 0.5f;
        });
        // A clip that is not full, as a full one would not start the reload.
        weapon.BulletsInClip = 10;
        Look.SmallZoomToggle(true);

        weapon.Reload();

        var animator = fixture.Container.Anim!;
        Assert.True(weapon.StartReloading);
        Assert.Equal(kind, animator.GetInteger("ReloadTypeNew"));
        // The speed is the tuned duration over the baseline of 2, divided by the weapon's
        // reloading speed of 0.5: for the shotgun 4 / 2 / 0.5 = 4.
        Assert.Equal(duration / 2f / 0.5f, animator.GetFloat("AnimationSpeed"), 4);
        Assert.False(Look.SmallZoom);
    }

    [Fact]
    public void A_full_clip_does_not_reload_but_still_leaves_the_aim_zoom()
    {
        using var fixture = new CombatFixture();
        var weapon = PlayerGun(fixture);
        Look.SmallZoomToggle(true);

        // The reload is refused because the clip is full, yet the zoom has to end all the same, so
        // leaving it cannot depend on a reload starting.
        weapon.Reload();

        Assert.False(weapon.StartReloading);
        Assert.False(Look.SmallZoom);
    }

    [Fact]
    public void The_players_last_bullet_lets_the_fire_control_go_and_a_burst_pauses_after_its_bullets()
    {
        using var fixture = new CombatFixture();
        Box("Wall", new Vector3(0f, 0f, 8f), new Vector3(40f, 6f, 0.2f));
        var weapon = PlayerGun(fixture, magazine: 5, total: 50, setUp: w =>
        {
            w.BurstMode = true;
            w.BurstBullets = 2;
            w.BurstPause = 0.5f;
        });
        var shoot = fixture.Container.ShootSc!;
        // The fire control is pressed as well, since the test ends by checking that the weapon
        // releases it.
        shoot.StartShooting();

        weapon.StartShooting();
        // Four frames are enough for the two shots of a burst, three frames apart, which leaves 3
        // of 5 bullets.
        EngineSandbox.Tick(4, Frame);
        Assert.Equal((3, 0), (weapon.BulletsInClip, weapon.GetNumberOfBurstBullets() - 2));
        // 14 frames are about 0.47 s, just short of the 0.5 s pause, so no further bullet may have
        // left.
        EngineSandbox.Tick(14, Frame);
        Assert.Equal(3, weapon.BulletsInClip);
        // Two seconds cover the second burst, another pause and the single bullet left for the
        // third. Running dry has to release the trigger and start a reload without a call from
        // here.
        EngineSandbox.Tick(60, Frame);
        Assert.Equal(0, weapon.BulletsInClip);
        Assert.False(shoot.IsShooting);
        Assert.True(weapon.StartReloading);
    }

    [Fact]
    public void The_first_tutorial_never_lets_the_players_ammunition_fall_below_a_clip()
    {
        using var fixture = new CombatFixture();
        GetDataControl.PlayerDataReceived = true;
        TutorialProfile.Set(true);
        Data.Player.TutorialIndex = 0;
        try
        {
            // One round above a full clip, so the first shot uses up what may be spent; the shots
            // after it within ten frames must not take the total below 30.
            var weapon = PlayerGun(fixture, magazine: 30, total: 31);

            weapon.StartShooting();
            EngineSandbox.Tick(10, Frame);

            Assert.Equal(30, weapon.CapacityProperties.TotalAmmo);
        }
        finally
        {
            // The tutorial state is static, so it is switched off even when the test fails.
            TutorialProfile.Set(false);
        }
    }

    [Fact]
    public void The_moving_part_strokes_to_its_fired_pose_after_a_shot_and_returns_to_rest()
    {
        using var fixture = new CombatFixture();
        var bolt = new GameObject("Falcon_Hammer");
        var weapon = PlayerGun(fixture, setUp: w =>
        {
            bolt.transform.SetParent(w.transform, false);
            w.Hammer = new Hammer { HammerGo = bolt, HammerFirePostion = new Vector3(0f, 0f, -0.1f), MoveSpeedActivate = 3f, MoveSpeedBack = 1.5f, Delay = 0f };
        });

        weapon.StartShooting();
        EngineSandbox.Tick(1, Frame);
        // Released after one frame, so that a single shot drives the part and its way back is not
        // cut short by another.
        weapon.StopShooting();
        var deepest = 0f;
        for (var i = 0; i < 20; i++)
        {
            EngineSandbox.Tick(1, Frame);
            // Keeps the lowest position seen, as the stroke is over long before the loop ends. The
            // range below wants the fired pose reached but not overshot.
            deepest = MathF.Min(deepest, bolt.transform.localPosition.Z);
        }

        Assert.InRange(deepest, -0.1f, -0.09f);
        Assert.Equal(0f, bolt.transform.localPosition.Z, 3);
    }

    // The pump-action model of the shipped tables (opened from the bundles), loading one shell per loop.
    static (Ak47 Weapon, GameObject Pump) PumpShotgun(CombatFixture fixture)
    {
        // Has to exist before the pump test loads the player's animator controller from Resources.
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        var pump = new GameObject("Breacher_Hammer");
        var weapon = PlayerGun(fixture, magazine: 4, total: 20, setUp: w =>
        {
            // Renamed within setUp, so the weapon already carries this name when it starts up.
            w.name = "Breacher";
            fixture.Player.AddComponent<AnimationEvents>();
            w.ReloadAnimationType = WeaponInterface.ReloadType.Shotgun;
            w.LoopMiddle = true;
            pump.transform.SetParent(w.transform, false);
            w.Hammer = new Hammer { HammerGo = pump, HammerFirePostion = new Vector3(0f, 0f, -0.08f), MoveSpeedActivate = 2f, MoveSpeedBack = 2f };
        });
        return (weapon, pump);
    }

    [Fact]
    public void The_players_pump_shotgun_loads_one_shell_per_loop_of_the_shipped_animator_and_works_its_pump_after_the_last()
    {
        using var fixture = new CombatFixture();
        var (weapon, pump) = PumpShotgun(fixture);
        // Replaces the plain reload controller from PlayerGun, since the loops and their timing
        // have to come from the shipped animator.
        fixture.Container.Anim!.runtimeAnimatorController = Resources.Load<AnimatorController>("Player/Player");
        weapon.BulletsInClip = 1;

        weapon.Reload();
        var clips = new List<int> { weapon.BulletsInClip };
        var frames = 0;
        // The limit of 300 frames, 10 s, only keeps a reload that never ends from hanging the
        // test; the check after the loops catches it.
        for (; weapon.StartReloading && frames < 300; frames++)
        {
            EngineSandbox.Tick(1, Frame);
            // Records the clip at each change, so a loop that loaded two shells at once would
            // leave a gap in 1, 2, 3, 4.
            if (clips[^1] != weapon.BulletsInClip)
                clips.Add(weapon.BulletsInClip);
        }
        var pumpedAfter = 0f;
        // Counts the time from the end of the reload until the pump first leaves rest. If it never
        // moves, the count reaches 2 s and falls outside the range.
        for (var i = 0; i < 60 && pump.transform.localPosition.Z == 0f; i++, pumpedAfter += Frame)
            EngineSandbox.Tick(1, Frame);

        Assert.False(weapon.StartReloading);
        Assert.Equal([1, 2, 3, 4], clips);
        Assert.InRange(pumpedAfter, 0.6f, 1.1f);
    }

    [Fact]
    public void Aborting_the_reload_of_a_pump_shotgun_after_its_last_loop_leaves_the_pump_at_rest()
    {
        using var fixture = new CombatFixture();
        var (weapon, pump) = PumpShotgun(fixture);
        weapon.BulletsInClip = 3;
        weapon.Reload();
        // Called directly in place of the animation: with 3 of 4 shells loaded, this loop is the
        // last and the pump stroke would come next.
        weapon.OnLoopEnded();

        weapon.StopReload();
        // 45 frames are 1.5 s, longer than the 1.1 s within which the pump works after a reload
        // that is not aborted, so a stroke still pending would show.
        EngineSandbox.Tick(45, Frame);

        Assert.Equal(0f, pump.transform.localPosition.Z);
    }

    [Fact]
    public void A_shell_leaves_the_port_only_after_the_moving_parts_shell_delay()
    {
        using var fixture = new CombatFixture();
        var weapon = PlayerGun(fixture, setUp: w =>
        {
            w.BulletShell = CombatEffectTemplates.Load("Shell");
            // A delay of 0.1 s is three frames: nothing may appear after the first or the second,
            // and the shell must be there by the fifth.
            w.Hammer = new Hammer { DelayShell = 0.1f };
        });

        weapon.StartShooting();
        EngineSandbox.Tick(1, Frame);
        // One shot only, so that exactly one shell can be expected at the end.
        weapon.StopShooting();
        Assert.Empty(EngineObject.FindObjectsOfType<Shell>());
        EngineSandbox.Tick(1, Frame);
        Assert.Empty(EngineObject.FindObjectsOfType<Shell>());
        EngineSandbox.Tick(3, Frame);

        Assert.Single(EngineObject.FindObjectsOfType<Shell>());
    }

    [Theory]
    [InlineData(Enumerations.WeaponType.Rifle, true)]
    [InlineData(Enumerations.WeaponType.Sniper, false)]
    public void A_shot_lights_the_players_muzzle_light_for_a_moment_but_never_a_snipers(Enumerations.WeaponType type, bool lit)
    {
        using var fixture = new CombatFixture();
        var flash = new GameObject("MuzzleFlash_Rifle");
        flash.SetActive(false);
        // The flash prefab is pooled beforehand, so that the shot can take its muzzle flash from
        // the pool.
        ResourceManager.AddToPool(ResourceManager.Pool_Miscellaneous, flash.transform, 2, true, 2);
        fixture.Camera.transform.LookAt(new Vector3(0f, 0f, 5f));
        Light? light = null;
        var weapon = PlayerGun(fixture, setUp: w =>
        {
            w.Type = type;
            w.MuzzleFlash = flash;
            w.MuzzleLightIntensityMax = 8f;
            w.MuzzleLightMaxRange = 3f;
            var lamp = new GameObject("Light_Muzzle");
            lamp.transform.SetParent(w.transform, false);
            light = lamp.AddComponent<Light>();
        });
        Assert.False(light!.enabled);

        weapon.StartShooting();
        EngineSandbox.Tick(1, 1f / 60f);
        weapon.StopShooting();
        EngineSandbox.Tick(1, 1f / 60f);

        Assert.Equal(lit, light.enabled);
        // The first frame lights the lamp at 8 and the second takes off a sixtieth: 8 × (1 - 1/60)
        // ≈ 7.87. A sniper's lamp stays dark, so 0 is expected.
        Assert.Equal(lit ? 8f * (1f - 1f / 60f) : 0f, light.enabled ? light.intensity : 0f, 4);
        EngineSandbox.Tick(6, 1f / 60f);
        Assert.False(light.enabled);
    }

    [Fact]
    public void The_first_press_of_each_weapon_marks_its_slot_class_and_rarity_as_used_and_ends_the_others_only_flags()
    {
        using var fixture = new CombatFixture();
        GetDataControl.PlayerDataReceived = true;
        // The key has to match the name of the gun object made in PlayerGun, by which the weapon
        // finds its card.
        MetaData.Cards = new() { ["Falcon"] = new Card { Name = "Falcon", Type = "Primary", Rarity = "Rare", WeaponClass = Enumerations.WeaponClass.AssaultRifle } };
        try
        {
            var weapon = PlayerGun(fixture);
            weapon.StartShooting();
            weapon.StopShooting();
            // A second press of the same weapon must leave the flags as the first one set them.
            weapon.StartShooting();

            Assert.Equal((true, true, false), (ChallengeControl.UsingPrimaryWeapon, ChallengeControl.OnlyPrimary, ChallengeControl.OnlySecondary));
            Assert.Equal((true, true, false), (ChallengeControl.UsingAssaultRifle, ChallengeControl.OnlyAssaultRifle, ChallengeControl.OnlyPistol));
            Assert.Equal((true, true, false), (ChallengeControl.UsingRareWeapon, ChallengeControl.OnlyRareWeapon, ChallengeControl.OnlyCommonWeapon));

            ChallengeControl.LogWeaponUsage(new Card { Type = "Secondary", Rarity = "Unknown", WeaponClass = Enumerations.WeaponClass.None });

            // A primary was used before, so the new slot ends OnlyPrimary without gaining
            // OnlySecondary.
            Assert.Equal((true, false, false), (ChallengeControl.UsingSecondaryWeapon, ChallengeControl.OnlyPrimary, ChallengeControl.OnlySecondary));
            // A card of class None and unknown rarity belongs to no group, so the flags for class
            // and rarity stay as they were.
            Assert.Equal((true, true), (ChallengeControl.OnlyAssaultRifle, ChallengeControl.OnlyRareWeapon));
        }
        finally
        {
            MetaData.Cards = null;
        }
    }

    [Fact]
    public void With_the_camera_on_the_left_the_magazine_goes_to_the_right_hand_and_follows_a_side_switch()
    {
        using var fixture = new CombatFixture();
        var look = new GameObject("Look").AddComponent<Look>();
        fixture.Container.LookSc = look;
        Transform Hand(string name)
        {
            var node = new GameObject(name).transform;
            node.SetParent(fixture.Player.transform, false);
            return node;
        }
        fixture.Container.MagazineObjectLeft = Hand("ClipFingerObject");
        fixture.Container.MagazineObjectRight = Hand("ClipFingerObjectRight");
        var clip = new GameObject("Magazine");
        var weapon = PlayerGun(fixture, setUp: w =>
        {
            clip.transform.SetParent(w.transform, false);
            w.ClipObject = clip;
        });
        // Set before the magazine is taken out, since ClipOut picks the hand by the camera side of
        // that moment.
        look.ChangeCameraSideState(Look.CameraSide.left);

        weapon.ClipOut();
        Assert.Same(fixture.Container.MagazineObjectRight, clip.transform.parent);

        look.ChangeCameraSideState(Look.CameraSide.right);
        // The side switch alone does not move a magazine already in hand; this call hangs it on
        // the other one.
        weapon.ChangeHandForMagazine();
        Assert.Same(fixture.Container.MagazineObjectLeft, clip.transform.parent);

        weapon.ClipIn();
        Assert.Same(weapon.transform, clip.transform.parent);
        Assert.Empty(fixture.Errors);
    }
}
