/*
 * Feeds bullets, flashes, gas and a death to the player of a CombatFixture and reads the result
 * from his health, the HUD objects and the ragdoll's bones. Bullet cases hand a Record to a Zone's
 * OnHit or call TakeDamage directly; the arrow cases first build the canvas with Hud.
 * EngineSandbox.Tick moves time on, and the named panels of the flash and the gas are created
 * before the first tick. The ragdoll cases share Ragdoll, which returns the puppet and a body
 * whose pose it is to take over.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Combat;

/// <summary>Bullets on the local player's hit zones, the damage-direction arrows, the ragdoll and the flash and gas overlays.</summary>
public class PlayerHitTests
{
    /// <summary>
    /// The armour is cleared after the tick, so that the health lost is the plain damage times the
    /// multiplier.
    /// </summary>
    static PlayerBulletHit Zone(CombatFixture fixture, float multiply)
    {
        var zone = fixture.Player.AddComponent<PlayerBulletHit>();
        zone.DamageMultiply = multiply;
        EngineSandbox.Tick(1, 0.02f);
        fixture.Control.Armor = 0f;
        return zone;
    }

    static WeaponInterface.HitObjectInfo Record(Enumerations.WeaponOwner owner, float damage = 10f, bool inWall = false) => new()
    {
        Damage = damage,
        WeaponOwner = owner,
        WeaponIntersectedWithWall = inWall,
        ShootRay = new Ray(new Vector3(0f, 1f, -10f), Vector3.UnitZ),
    };

    /// <summary>
    /// A template that has no pool yet counts as 0, but the miscellaneous pool itself must exist.
    /// </summary>
    static int Spawned(string template) =>
        ResourceManager.Pool_Miscellaneous!.GetPrefabPool(template)?.SpawnedCount ?? 0;

    /// <summary>
    /// The zone doubles the 10 damage, so an enemy bullet leaves 80 of 100. One that met a wall
    /// does nothing, a companion's costs no health but shows its own particle, and those of players
    /// spawn neither particle.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.WeaponOwner.Enemy, false, 80f, 1, 0)]
    [InlineData(Enumerations.WeaponOwner.Enemy, true, 100f, 0, 0)]
    [InlineData(Enumerations.WeaponOwner.Companion, false, 100f, 0, 1)]
    [InlineData(Enumerations.WeaponOwner.Player, false, 100f, 0, 0)]
    [InlineData(Enumerations.WeaponOwner.ServerPlayer, false, 100f, 0, 0)]
    public void Only_enemy_bullets_hurt_scaled_by_the_zone_and_a_companion_shows_the_protected_hit(Enumerations.WeaponOwner owner, bool inWall,
        float health, int hitParticles, int protectedParticles)
    {
        using var fixture = new CombatFixture();
        var zone = Zone(fixture, 2f);

        zone.OnHit(Record(owner, inWall: inWall));

        Assert.Equal(health, fixture.Control.Health, 3);
        Assert.Equal((hitParticles, protectedParticles), (Spawned("Particle_Hit_Player_01"), Spawned("Particle_Hit_Enemy_Protected_01")));
    }

    [Fact]
    public void Bullets_during_an_intro_after_the_end_or_on_a_dead_player_do_nothing()
    {
        using var fixture = new CombatFixture();
        var zone = Zone(fixture, 1f);

        // One condition is on at a time, so each has to block on its own; a single bullet that got
        // through would leave 90.
        MissionManager.IntroInProgress = true;
        zone.OnHit(Record(Enumerations.WeaponOwner.Enemy));
        MissionManager.IntroInProgress = false;
        MissionManager.MissionEnded = true;
        zone.OnHit(Record(Enumerations.WeaponOwner.Enemy));
        MissionManager.MissionEnded = false;
        fixture.Control.PlayerState = Enumerations.PlayerState.Dead;
        zone.OnHit(Record(Enumerations.WeaponOwner.Enemy));

        Assert.Equal(100f, fixture.Control.Health);
    }

    [Fact]
    public void Enemies_aim_at_the_shipped_players_head_not_at_his_feet()
    {
        using var fixture = new CombatFixture();
        PlayerTemplate.Spawn(fixture);
        var player = ResourceManager.PlayerGameObject!;

        var head = player.GetComponent<GetCharacterPosition>()!.GetHeadPosition();

        Assert.InRange(head.Y - player.transform.position.Y, 1.4f, 1.8f);
    }

    // The controller's capsule is the body enemy bullets meet. Crouched behind a cover the player's head goes down
    // with the crouch, and so does the top of that body: the enemies' shot lifted past a cover's top flies over him,
    // while one at his head still finds him, and standing up he is hit again where the lifted shot flew.
    [Fact]
    public void Crouched_the_players_body_ends_over_his_lowered_head_and_standing_it_is_whole_again()
    {
        using var fixture = new CombatFixture();
        PlayerTemplate.Spawn(fixture);
        var player = ResourceManager.PlayerGameObject!;
        var animator = player.GetComponent<PlayerContainer>()!.Anim!;
        var standingHead = player.GetComponent<GetCharacterPosition>()!.GetHeadPosition().Y;

        animator.SetBool("Crouch", true);
        EngineSandbox.Tick(30, PlayerTemplate.Frame);
        var head = player.GetComponent<GetCharacterPosition>()!.GetHeadPosition().Y;
        // Has to pass over the crouched body yet meet the standing one. The head drops by at least
        // 0.3, so this height is at most that of the standing head: from 1.6 down to 1.1, say, the
        // shot flies at 1.4.
        var lifted = head + 0.3f;

        Assert.InRange(standingHead - head, 0.3f, 0.7f);
        Assert.Equal((true, false), (HitsPlayer(player, head), HitsPlayer(player, lifted)));
        animator.SetBool("Crouch", false);
        EngineSandbox.Tick(30, PlayerTemplate.Frame);
        Assert.True(HitsPlayer(player, lifted));
    }

    // A level shot from a few metres in front of the player at the given height.
    static bool HitsPlayer(GameObject player, float height)
    {
        var at = player.transform.position;
        var from = new Vector3(at.X, height, at.Z - 5f);
        // The ray reports the first collider on its 10 m way, triggers left out, so another
        // collider in front of the capsule also gives false.
        return Physics.Raycast(from, Vector3.UnitZ, out var hit, 10f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && hit.collider == player.GetComponent<CharacterController>();
    }

    /// <summary>
    /// The container hangs under the canvas before HUDControl is added there, and the look pivot
    /// hangs under the player, where turning it stands for turning the camera.
    /// </summary>
    static (HitArrowContainer Container, GameObject Look) Hud(CombatFixture fixture)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var container = new GameObject("HitArrowContainer", typeof(RectTransform)).AddComponent<HitArrowContainer>();
        container.transform.SetParent(canvas.transform, false);
        ResourceManager.HUDControl = canvas.AddComponent<HUDControl>();
        var look = new GameObject("LookPivot");
        look.transform.SetParent(fixture.Player.transform, false);
        fixture.Container.LookGo = look;
        ResourceManager.HUDPlayerHitTextures = look.AddComponent<PlayerHitTextures>();
        return (container, look);
    }

    [Fact]
    public void A_burst_in_one_frame_places_one_arrow_and_the_block_lifts_two_updates_later()
    {
        using var fixture = new CombatFixture();
        var (container, _) = Hud(fixture);
        EngineSandbox.Tick(1, 0.02f);

        // Ten hits before the next tick share one arrow. After one tick the block still holds;
        // after the second the next hit gets a new arrow under the container.
        for (var i = 0; i < 10; i++)
            fixture.Control.TakeDamage(Vector3.UnitZ, 1f, -1, 1, new Vector3(0f, 0f, 10f));
        Assert.Equal(1, Spawned(HitArrowContainer.ArrowTemplate));
        EngineSandbox.Tick(1, 0.02f);
        fixture.Control.TakeDamage(Vector3.UnitZ, 1f, -1, 1, new Vector3(0f, 0f, 10f));
        Assert.Equal(1, Spawned(HitArrowContainer.ArrowTemplate));
        EngineSandbox.Tick(1, 0.02f);
        fixture.Control.TakeDamage(Vector3.UnitZ, 1f, -1, 1, new Vector3(0f, 0f, 10f));
        Assert.Equal(2, Spawned(HitArrowContainer.ArrowTemplate));
        Assert.Same(container.transform, container.newArrow!.transform.parent);
    }

    /// <summary>
    /// A shooter straight ahead gives 0 and one behind 180. One on the right gives -90, as a
    /// positive turn about Z runs anticlockwise on the screen.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f)]
    [InlineData(0f, 0f, -10f, 180f)]
    [InlineData(10f, 0f, 0f, -90f)]
    public void An_arrow_points_toward_the_shooter_and_follows_the_camera(float x, float y, float z, float angle)
    {
        using var fixture = new CombatFixture();
        var (container, look) = Hud(fixture);
        EngineSandbox.Tick(1, 0.02f);

        fixture.Control.TakeDamage(Vector3.UnitZ, 1f, -1, 1, new Vector3(x, y, z));
        var arrow = container.newArrow!.transform;
        Assert.Equal(angle, MathUtil.DeltaAngle(0f, arrow.localEulerAngles.Z), 2);

        look.transform.rotation = Rotation.FromEuler(0f, 90f, 0f);
        EngineSandbox.Tick(3, 0.02f);
        // Turning the view 90 degrees to the right adds 90: the shooter on the right is now ahead
        // (-90 to 0), and the one behind goes from 180 to 270, which wraps to -90.
        Assert.Equal(MathUtil.DeltaAngle(0f, angle + 90f), MathUtil.DeltaAngle(0f, arrow.localEulerAngles.Z), 2);
    }

    /// <summary>
    /// Duration and peak both scale with the strength: at 0.5 the 1.5 s curve is over in 0.75 s and
    /// the peak of 0.4 halves to 0.2.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f, 0.4f)]
    [InlineData(0.5f, 0.75f, 0.2f)]
    [InlineData(0.2f, 0.3f, 0.08f)]
    public void A_weaker_flash_runs_faster_and_fainter(float strength, float seconds, float peak)
    {
        using var fixture = new CombatFixture();
        // Made bare and before the tick; its canvas and canvas group are there afterwards without
        // being added here.
        var panel = new GameObject("FlashBangPanel");
        var flash = fixture.Container.FlashBangNewSimplifiedSc!;
        flash.WhiteIntesity = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1.5f, 0f));
        EngineSandbox.Tick(1, 0.01f);
        var group = panel.GetComponent<CanvasGroup>()!;

        flash.ActivateEffect(strength);
        // A tick of 0.0001 s barely moves along the curve, so the alpha read is the peak.
        EngineSandbox.Tick(1, 0.0001f);
        Assert.Equal(peak, group.alpha, 2);
        Assert.True(panel.GetComponent<Canvas>()!.enabled);
        var start = Time.time;
        EngineSandbox.RunUntil(() => !flash.enabled, 1000, 0.01f);

        Assert.Equal(seconds, Time.time - start, 1);
        Assert.False(panel.GetComponent<Canvas>()!.enabled);
    }

    [Fact]
    public void A_flash_of_almost_nothing_is_raised_to_the_floor_and_ends_at_once()
    {
        using var fixture = new CombatFixture();
        var flash = fixture.Container.FlashBangNewSimplifiedSc!;
        EngineSandbox.Tick(1, 0.02f);

        // The 0.01 is raised to a strength of 0.05, the speed stands at 100, and one frame of 0.02
        // s is enough to finish.
        flash.ActivateEffect(0.01f);
        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal((0.05f, 100f), (flash.Strength, flash._speed));
        Assert.False(flash.enabled);
    }

    [Fact]
    public void Gas_pulses_on_each_tick_and_fades_out_after_the_gas()
    {
        using var fixture = new CombatFixture();
        var background = new GameObject("GasBombPanel");
        var pulse = new GameObject("GasBombPanelFlash");
        var gas = fixture.Container.GasBombPostEffectSimplifiedSc!;
        EngineSandbox.Tick(1, 0.02f);

        gas.Activate();
        // 30 ticks are 0.6 s, in which the background builds up; one tick after Flash the pulse
        // reads nine tenths of GreenIntesity.
        EngineSandbox.Tick(30, 0.02f);
        gas.Flash();
        EngineSandbox.Tick(1, 0.02f);
        Assert.Equal(gas.GreenIntesity * 0.9f, pulse.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.True(background.GetComponent<CanvasGroup>()!.alpha > 0.4f);

        gas.Deactivate();
        // Deactivate starts a fade, so the wait lasts until the component disables itself, with
        // both canvases off and both intensities back at 0.
        EngineSandbox.RunUntil(() => !gas.enabled, 500, 0.02f);
        Assert.False(background.GetComponent<Canvas>()!.enabled || pulse.GetComponent<Canvas>()!.enabled);
        Assert.Equal((0f, 0f), (gas._desaturationIntesity, gas._greenIntesity));
    }

    /// <summary>
    /// 20 / 10 = 2 is raised to 5, 100 / 10 = 10 passes, and 300 / 10 = 30 is cut to 15.
    /// </summary>
    [Theory]
    [InlineData(20f, 5f)]
    [InlineData(100f, 10f)]
    [InlineData(300f, 15f)]
    public void The_death_push_is_a_tenth_of_the_damage_between_5_and_15(float damage, float factor) =>
        Assert.Equal(factor, PlayerRagdollNew.ImpulseFactor(damage));

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    static (PlayerRagdollNew Ragdoll, GameObject Body) Ragdoll()
    {
        var template = Resources.Load<GameObject>("Ragdolls/" + PlayerRagdollNew.TemplateName)!;
        var ragdoll = EngineObject.Instantiate(template).GetComponent<PlayerRagdollNew>()!;
        var body = EngineObject.Instantiate(Resources.Load<GameObject>("Player/Player_9_3_17")!);
        // The body moves first, as that carries the head with it; the head then gets a world
        // position 0.3 to the side, which sets the pose apart from an untouched one.
        body.transform.position = new Vector3(4f, 0f, 2f);
        body.transform.Find("Armature/Hips/Spine/Head")!.position = new Vector3(4.3f, 1.5f, 2f);
        return (ragdoll, body);
    }

    [Fact]
    public void The_ragdoll_takes_the_body_pose_pushes_the_named_bone_and_goes_back_to_its_rest_pose()
    {
        using var fixture = new CombatFixture();
        var (ragdoll, body) = Ragdoll();
        var head = ragdoll.transform.Find("Hips/Spine/Head")!;
        // Kept before the pose is taken over. Deactivating the ragdoll has to bring this back, or
        // its next use would start from a bent pose.
        var rest = head.localPosition;

        ragdoll.InitalizeRagdoll(body, "Head", 100f, Vector3.UnitX);

        Assert.False(body.activeSelf);
        Near(new Vector3(4.3f, 1.5f, 2f), head.position);
        Assert.Same(head.GetComponent<Rigidbody>(), ragdoll.ForceTarget);
        Assert.True(ragdoll.ForceTarget!.velocity.X > 0f);

        ragdoll.gameObject.SetActive(false);
        Near(rest, head.localPosition);
    }

    [Fact]
    public void The_dead_body_is_the_crew_figure_with_the_mask_on_its_head_and_the_vest_on_its_chest()
    {
        using var fixture = new CombatFixture();
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        var (ragdoll, body) = Ragdoll();

        ragdoll.InitalizeRagdoll(body, string.Empty, 100f, Vector3.Zero);
        ragdoll.SetMaskAndArmor("Clown", "Clown_Original", "Kevlar Vest", "Kevlar Vest_Original");

        var figure = Assert.Single(ragdoll.GetComponentsInChildren<Engine.Rendering.SkinnedMeshRenderer>());
        // InitalizeRagdoll has switched the body off, so its renderer is looked up with inactive
        // objects included.
        Assert.Same(body.GetComponentInChildren<Engine.Rendering.SkinnedMeshRenderer>(true)!.sharedMesh, figure.sharedMesh);
        // A piece sits two levels below the bone it is worn on, hence the parent of the parent;
        // Single fails if it is missing or attached twice.
        Transform Worn(string piece) => ragdoll.GetComponentsInChildren<Transform>().Single(t => t.name == piece).parent!.parent!;
        Assert.Same(ragdoll.transform.Find("Hips/Spine/Head"), Worn("Mask"));
        Assert.Same(ragdoll.transform.Find("Hips/Spine/Chest"), Worn("Vest"));
        Near(body.transform.Find("Armature/Hips/Spine/Head")!.position, ragdoll.transform.Find("Hips/Spine/Head")!.position);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void The_dead_body_falls_and_lies_on_the_floor()
    {
        using var fixture = new CombatFixture();
        // The box is 1 m thick and centred at -0.5, which puts its top at height 0.
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.size = new Vector3(20f, 1f, 20f);
        floor.transform.position = new Vector3(4f, -0.5f, 2f);
        var (ragdoll, body) = Ragdoll();

        ragdoll.InitalizeRagdoll(body, string.Empty, 100f, -Vector3.UnitZ);
        // 140 ticks are 2.8 s, time enough to fall, and end just before the ragdoll is frozen at 3
        // s.
        EngineSandbox.Tick(140, 0.02f);

        var (hips, head) = (ragdoll.transform.Find("Hips")!.position.Y, ragdoll.transform.Find("Hips/Spine/Head")!.position.Y);
        // Above 0 the bones have not gone through the floor, and under 0.4 and 0.5 m the body is
        // lying down.
        Assert.True(hips is > 0f and < 0.4f && head is > 0f and < 0.5f, $"hips at {hips} m and head at {head} m lie on the floor");
    }

    [Fact]
    public void A_ragdoll_is_free_for_3_s_frozen_for_3_s_then_sinks_and_is_put_away()
    {
        using var fixture = new CombatFixture();
        var (ragdoll, body) = Ragdoll();
        EngineSandbox.Tick(1, 0.02f);
        ragdoll.InitalizeRagdoll(body, string.Empty, 100f, Vector3.Zero);

        // Counted from the ragdoll's start, 140 ticks are 2.8 s, still free; 160 are 3.2 s,
        // frozen; 320 are 6.4 s, sunk by more than 0.1; 460 are 9.2 s, put away.
        EngineSandbox.Tick(140, 0.02f);
        Assert.False(ragdoll.GetComponentInChildren<Rigidbody>()!.isKinematic);
        EngineSandbox.Tick(20, 0.02f);
        Assert.True(ragdoll.GetComponentInChildren<Rigidbody>()!.isKinematic);
        var y = ragdoll.transform.position.Y;
        EngineSandbox.Tick(160, 0.02f);
        Assert.True(ragdoll.transform.position.Y < y - 0.1f, "it sinks");
        EngineSandbox.Tick(140, 0.02f);
        Assert.False(ragdoll.gameObject.activeSelf);
    }
}
