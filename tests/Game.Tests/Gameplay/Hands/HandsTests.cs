/*
 * Covers what the hands and aiming aids do over time: components are wired up on bare objects,
 * EngineSandbox.Tick advances them in steps of 0.02 s, and their targets, weights, layers and
 * transforms are read back. RemoteBody builds the armed character for the IK and hand-side tests,
 * and Controller supplies the animator graph for those and the recoil test. The beam tests need
 * only a RayBeamAim and a target, plus an obstacle where its length matters. One of them loads
 * shipped scenes instead, and the last calls BeamAlignment directly without ticking.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Tests.Scene;

namespace Game.Tests.Characters;

/// <summary>The free hand's IK target and speed, the hand-side switch, the recoil layers and the sniper beam's lock.</summary>
public class HandsTests
{
    const float Frame = 0.02f;

    /// <summary>
    /// Nine layers are needed because the player's recoil plays on index 8 and that of the other
    /// characters on index 2. The Recoil states have no transitions, so a test sees one only when
    /// the code plays it.
    /// </summary>
    static AnimatorController Controller()
    {
        var controller = new AnimatorController("Hands");
        controller.AddParameter("Down", AnimatorControllerParameterType.Bool);
        for (var layer = 0; layer < 9; layer++)
        {
            var states = controller.AddLayer("Layer" + layer);
            states.AddState(layer == 0 ? "Idle" : "Empty", null);
            states.AddState("Recoil", null);
        }
        return controller;
    }

    /// <summary>A remote body holding one weapon with a grip and a magazine target.</summary>
    static (InventoryServer Body, IKControl Ik, WeaponInterface Weapon) RemoteBody()
    {
        var root = new GameObject("Remote");
        root.AddComponent<Animator>().runtimeAnimatorController = Controller();
        var ik = root.AddComponent<IKControl>();
        var body = root.AddComponent<InventoryServer>();
        var weapon = new GameObject("Falcon").AddComponent<WeaponInterface>();
        weapon.transform.SetParent(root.transform, false);
        weapon.LeftHandTransform = new GameObject("Grip").transform;
        weapon.LeftHandTransform.SetParent(weapon.transform, false);
        weapon.MagazineIkObject = new GameObject("MagazineIkObject");
        weapon.MagazineIkObject.transform.SetParent(weapon.transform, false);
        // The weapon is both listed and made current before the tick, so the first frame already
        // finds a held weapon with a grip.
        body.Weapons.Add(weapon);
        body.CurrentWeapon = weapon;
        EngineSandbox.Tick(1, Frame);
        return (body, ik, weapon);
    }

    [Theory]
    [InlineData(WeaponInterface.ReloadType.Normal, true, 2f)]
    [InlineData(WeaponInterface.ReloadType.MachineGun, true, 2f)]
    [InlineData(WeaponInterface.ReloadType.Shotgun, false, 20f)]
    [InlineData(WeaponInterface.ReloadType.Pistol, false, 20f)]
    public void During_a_rifle_reload_the_left_hand_follows_the_magazine_slowly_and_otherwise_stays_on_the_grip(
        WeaponInterface.ReloadType reload, bool onMagazine, float speed)
    {
        using var fixture = new SceneFixture();
        var (_, ik, weapon) = RemoteBody();
        weapon.ReloadAnimationType = reload;

        weapon.StartReloading = true;
        // The speed is smoothed rather than set at once. 200 ticks give it 4 s to settle, and the
        // check below compares to one decimal.
        EngineSandbox.Tick(200, Frame);

        // Normal and MachineGun reloads hand the left hand over to the magazine at speed 2.
        // Shotgun and Pistol keep it on the grip at speed 20, although a reload is running there
        // too.
        Assert.Same(onMagazine ? weapon.MagazineIkObject!.transform : weapon.LeftHandTransform, ik._leftHandObj);
        Assert.Null(ik._rightHandObj);
        Assert.Equal(speed, ik.IK_SmoothSpeed, 1);
    }

    [Fact]
    public void Left_handed_the_right_hand_takes_the_grip_and_the_left_has_no_target()
    {
        using var fixture = new SceneFixture();
        var (_, ik, weapon) = RemoteBody();

        // True means the right hand is the free one, so it takes over the weapon's
        // LeftHandTransform in spite of that field's name.
        ik._rightHand = true;
        EngineSandbox.Tick(1, Frame);

        Assert.Same(weapon.LeftHandTransform, ik._rightHandObj);
        Assert.Null(ik._leftHandObj);
    }

    [Fact]
    public void The_hand_ik_weight_follows_the_animator_and_is_zero_while_down()
    {
        using var fixture = new SceneFixture();
        var (body, ik, _) = RemoteBody();
        body.gameObject.AddComponent<CharacterContainerServer>();
        body.Character = body.GetComponent<CharacterContainerServer>();
        body.Character!.Initialize();
        body.Character.IkControl = ik;

        // The weight gets 0.6 s to rise to 1. Going down is immediate by contrast: a single tick
        // must bring exactly 0.
        EngineSandbox.Tick(30, Frame);
        Assert.Equal(1f, ik.Weights, 3);
        body.Character.Anim!.SetBool("Down", true);
        EngineSandbox.Tick(1, Frame);
        Assert.Equal(0f, ik.Weights);
    }

    [Fact]
    public void Two_side_switches_mirror_the_mounts_across_the_body_and_bring_every_mount_scale_and_magazine_node_back()
    {
        using var fixture = new SceneFixture();
        var (body, _, weapon) = RemoteBody();
        var root = body.transform;
        var positions = new GameObject("WeaponPositions").transform;
        positions.SetParent(root, false);
        // The x offsets of this mount and the anchor below cancel out, which puts the weapon at
        // (0, 1.4, 0.25). Mirroring must therefore leave it on the body's centre plane. Flipping
        // the mount's scale without also mirroring its position would put it at x -0.4.
        positions.localPosition = new Vector3(-0.2f, 0.2f, -0.25f);
        var mounts = positions.gameObject.AddComponent<WeaponPositions>();
        var anchor = new GameObject("Falcon_Position").transform;
        anchor.SetParent(positions, false);
        anchor.localPosition = new Vector3(0.2f, 1.2f, 0.5f);
        weapon.transform.SetParent(anchor, false);
        weapon.MagazineIkObject!.transform.localPosition = new Vector3(0.03f, -0.1f, 0.05f);
        // The magazine node is turned about all three axes, so an axis lost in the double switch
        // would show.
        weapon.MagazineIkObject.transform.localRotation = Rotation.FromEuler(-44f, -10f, 90f);
        var hands = root.gameObject.AddComponent<SwitchHands>();
        hands.WeaponPositions = mounts;
        var container = root.gameObject.AddComponent<CharacterContainerServer>();
        container.Inventory = body;
        EngineSandbox.Tick(1, Frame);
        // Recorded after a tick, so that start-up changes are not mistaken for effects of the
        // switch. Item2 and Item3 below are the magazine node's position and rotation.
        var before = (weapon.transform.position, weapon.MagazineIkObject.transform.localPosition, weapon.MagazineIkObject.transform.localRotation);

        hands.SwitchHandsTrigger();
        EngineSandbox.Tick(1, Frame);
        // The root stands at the origin, so negating x mirrors the point across the body.
        Assert.True(Vector3.Distance(before.position with { X = -before.position.X }, weapon.transform.position) < 1e-4f, "the weapon is not held across the body");
        // A mirrored parent can turn its children round, so aim and upright direction are checked
        // apart from the position.
        Assert.True(Vector3.Dot(weapon.transform.forward, root.forward) > 0.999f, "the mirrored weapon points off the aim");
        Assert.True(Vector3.Dot(weapon.transform.up, root.up) > 0.999f, "the mirrored weapon is upside down");
        hands.SwitchHandsTrigger();
        EngineSandbox.Tick(1, Frame);

        Assert.Equal(Vector3.One, positions.localScale);
        Assert.True(Vector3.Distance(before.position, weapon.transform.position) < 1e-4f);
        Assert.True(Vector3.Distance(before.Item2, weapon.MagazineIkObject.transform.localPosition) < 1e-4f);
        // A quaternion and its negative are the same rotation, so only the size of the dot product
        // counts.
        Assert.True(MathF.Abs(Quaternion.Dot(before.Item3, weapon.MagazineIkObject.transform.localRotation)) > 0.9999f);
        // No helper node of this name may stay behind under the body, active or not, or repeated
        // switches would pile them up.
        Assert.DoesNotContain(root.GetComponentsInChildren<Transform>(true), t => t.name == "MagazineTmpParent");
    }

    /// <summary>
    /// The player uses layer 8, and companions and enemies use layer 2. Only for the latter is the
    /// layer weight checked as well.
    /// </summary>
    [Theory]
    [InlineData(true, false, 8, false)]
    [InlineData(false, true, 2, true)]
    [InlineData(false, false, 2, true)]
    public void Recoil_plays_on_the_characters_own_layer(bool player, bool companion, int layer, bool weighted)
    {
        using var fixture = new SceneFixture();
        var character = new GameObject("Character");
        var animator = character.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        CharacterContainer container = player ? character.AddComponent<PlayerContainer>() : companion ? character.AddComponent<CompanionAi_Container>() : character.AddComponent<EnemyAi_Container>();
        // The companion carries an enemy container beside its own, and its recoil is expected to
        // be of the enemy type.
        if (companion)
            character.AddComponent<EnemyAi_Container>().Anim = animator;
        container.Anim = animator;
        var recoil = character.AddComponent<RecoilAnimation>();
        EngineSandbox.Tick(1, Frame);

        recoil.Recoil(0.5f);
        EngineSandbox.Tick(1, Frame);

        Assert.True(animator.GetCurrentAnimatorStateInfo(layer).IsName("Recoil"));
        Assert.Equal(companion ? RecoilAnimation.CharacterType.enemy : player ? RecoilAnimation.CharacterType.player : RecoilAnimation.CharacterType.enemy, recoil._characterType);
        if (weighted)
        {
            Assert.Equal(1f, animator.GetLayerWeight(layer));
            // No tick follows, so the reset has to drop the weight at once.
            recoil.ResetRecoil();
            Assert.Equal(0f, animator.GetLayerWeight(layer));
        }
    }

    [Fact]
    public void The_sniper_beam_wanders_until_its_lock_timer_runs_out_then_follows_the_target()
    {
        using var fixture = new SceneFixture();
        var target = new GameObject("Target");
        target.transform.position = new Vector3(0f, 1f, 20f);
        var beam = new GameObject("Sniper").AddComponent<RayBeamAim>();
        beam.Target = target;
        beam.LockTimer = 1f;
        beam.Aim = true;
        // Taken before the beam's first tick, so random draws made at start-up would be noticed as
        // well.
        var shared = GameRandom.state;
        EngineSandbox.Tick(1, Frame);
        Assert.NotNull(beam.LaserBeam);

        beam.ResetLock();
        // The target is at y 1, so after a reset the beam's aim point begins 8 to 10 m above it.
        Assert.InRange(beam._imaginaryPosition.Y - 1f, 8f, 10f);
        // 45 ticks are 0.9 s, short of the 1 s lock timer; ten more reach 1.1 s and lock it.
        EngineSandbox.Tick(45, Frame);
        Assert.False(beam.LockTarget);
        EngineSandbox.Tick(10, Frame);
        Assert.True(beam.LockTarget);
        target.transform.position = new Vector3(3f, 1f, 20f);
        // Once locked, the beam takes over a moved target within one frame, with no lag.
        EngineSandbox.Tick(1, Frame);
        Assert.Equal(target.transform.position, beam._targetPosition);
        // The wander is scenery: it leaves the mission's shared sequence where it was.
        Assert.Equal(shared, GameRandom.state);

        beam.Aim = false;
        EngineSandbox.Tick(1, Frame);
        // Switching aim off empties the timer, and LockTarget reads true in that state.
        Assert.Equal((0f, true), (beam._lockTimer, beam.LockTarget));
        Assert.False(beam.LaserBeam!.GetComponentInChildren<Engine.Rendering.MeshRenderer>()!.enabled);
    }

    // Switched off, nothing of the beam shows: its ray, the dust along it, its dot and the dot's glow; switched back
    // on, all of it shows again.
    [Fact]
    public void The_sniper_beam_switched_off_hides_its_ray_dust_dot_and_glow()
    {
        using var fixture = new SceneFixture();
        var target = new GameObject("Target");
        target.transform.position = new Vector3(0f, 1f, 20f);
        // A wall short of the target ends the beam there, its dot facing the target.
        var wall = new GameObject("Wall");
        (wall.transform.position, wall.transform.localScale) = (new Vector3(0f, 1f, 10f), new Vector3(4f, 4f, 1f));
        wall.AddComponent<BoxCollider>();
        var flare = new GameObject("Flare");
        var glow = flare.AddComponent<Engine.Toolkit.LensFlares.LensFlare>();
        var beam = new GameObject("Sniper").AddComponent<RayBeamAim>();
        beam.transform.position = new Vector3(0f, 1f, 0f);
        (beam.Target, beam.Flare, beam.AimingOffset, beam.Aim) = (target, flare, 0f, true);
        EngineSandbox.Tick(50, Frame);
        // The renderers are collected once while the beam is on, and the loop below keeps checking
        // these same objects as they are switched off and on.
        var parts = beam.LaserBeam!.GetComponentsInChildren<Engine.Rendering.MeshRenderer>();
        Assert.Equal(["Dot", "Dust", "Ray"], parts.Select(part => part.name).Order());
        Assert.True(glow.GlobalBrightness > 0.9f, "aimed at its target, the dot glows");

        // Off comes first and on second, so the second pass shows that hiding the beam can be
        // undone.
        foreach (var aim in new[] { false, true })
        {
            beam.Aim = aim;
            EngineSandbox.Tick(2, Frame);
            Assert.All(parts, part => Assert.Equal(aim, part.enabled));
            Assert.Equal(aim, glow.GlobalBrightness > 0.9f);
        }
    }

    // The beam's ray, dust and dot hang off its origin: they run forward from the sniper, none behind him, to the first
    // collider in the way; triggers and open air let it stretch to its full length.
    [Theory]
    [InlineData("wall", 9.5f)]
    [InlineData("character", 11.5f)]
    [InlineData("trigger", 150f)]
    [InlineData("nothing", 150f)]
    public void The_sniper_beam_runs_forward_from_its_origin_to_the_first_collider_it_meets_with_its_dot_at_the_end(string obstacle, float end)
    {
        using var fixture = new SceneFixture();
        var target = new GameObject("Target");
        target.transform.position = new Vector3(0f, 1f, 20f);
        var blocker = new GameObject(obstacle);
        // The ends follow from the near faces: the wall gives 10 - 0.5 = 9.5, and the character,
        // with the controller's default radius of 0.5, gives 12 - 0.5 = 11.5. A trigger or open
        // air leaves the full 150.
        blocker.transform.position = new Vector3(0f, 1f, obstacle == "character" ? 12f : 10f);
        if (obstacle == "character")
            blocker.AddComponent<CharacterController>();
        else if (obstacle != "nothing")
        {
            blocker.transform.localScale = new Vector3(4f, 4f, 1f);
            blocker.AddComponent<BoxCollider>().isTrigger = obstacle == "trigger";
        }
        var beam = new GameObject("Sniper").AddComponent<RayBeamAim>();
        // Beam and target share y 1 and the aiming offset is zero, so the beam runs level along z
        // and its z bounds give its length directly.
        beam.transform.position = new Vector3(0f, 1f, 0f);
        (beam.Target, beam.AimingOffset, beam.Aim) = (target, 0f, true);

        EngineSandbox.Tick(50, Frame);

        // Takes the first renderer under LaserBeam as the ray, so the order of the beam's children
        // matters here. A minimum of 0 means nothing reaches behind the sniper.
        var ray = beam.LaserBeam!.GetComponentInChildren<Engine.Rendering.MeshRenderer>()!.bounds;
        Assert.Equal(0f, ray.min.Z, 0.01f);
        Assert.Equal(end, ray.max.Z, 0.01f);
        // The dot is placed separately from the ray, so its position is compared with the same
        // end.
        Assert.Equal(end, beam.LaserBeam.GetComponentInChildren<RayBeamDotManipulate>()!.transform.position.Z, 0.01f);
    }

    // A sniper set on a roof whose ledge or facade the beam starts inside draws a stub at the roof.
    [Theory]
    [InlineData("Scene_Bank_Modern_01")]
    [InlineData("Scene_Jewlerystore_Modern_01")]
    [InlineData("Scene_Casino_02")]
    [InlineData("Scene_Warehouse_02")]
    [InlineData("Scene_ParkingGarage_02")]
    public void Each_levels_sniper_beam_reaches_the_street_at_its_target(string scene)
    {
        using var fixture = new SceneFixture();
        SceneFixture.LoadShippedScene(5, scene);
        // Two seconds of simulated time let the sniper pick up its target and the beam take its
        // length.
        EngineSandbox.Tick(100, Frame);

        var sniper = GameObject.FindObjectOfType<RayBeamAim>()!;
        var reach = Vector3.Distance(sniper.transform.position, sniper.TargetTransform!.position);
        // The beam's z scale is its length in metres. For a target 100 m away it must lie between
        // 90 and 105; a stub that ends at the roof falls below the lower limit.
        Assert.InRange(sniper.LaserBeam!.transform.localScale.Z, reach * 0.9f, reach + 5f);
    }

    [Fact]
    public void The_beams_dot_and_dust_fade_with_the_angle_to_the_target()
    {
        var beam = new GameObject("Beam").transform;
        var target = new GameObject("Target").transform;
        target.position = new Vector3(0f, 0f, 10f);
        // An unrotated beam faces +z, straight at the target, so the angle is 0 and the visibility
        // is full.
        Assert.Equal(1f, BeamAlignment.Visibility(beam, target), 3);
        // Turning the beam 29 degrees away is enough to bring the visibility to 0.
        beam.rotation = Rotation.FromEuler(0f, 29f, 0f);
        Assert.Equal(0f, BeamAlignment.Visibility(beam, target), 3);
    }
}
