/*
 * Poses a player, or another player's copy, with a weapon in hand and measures the drawn result
 * against the bones, the aim and the reckoned shots. Hold builds the player and ServerCopy the
 * copy; tests then change animator flags, aim, camera side or hand, and tick before measuring. The
 * pose lists run in order on one character, so each entry builds on the state the one before it
 * left. HiddenShare, with Trunk and Blocked, measures how much of the weapon the body hides, and
 * PartHit tells which hit shape a shot meets first.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Game.Tests.Items;
using Game.Tests.Weapons;
using QuickType;

namespace Game.Tests.Characters;

/// <summary>The player holds each class of weapon in his hands, standing, aiming, walking and crouched in cover: the
/// shooting hand on the grip, the other hand on the fore-grip (or the front rail's grip or laser), the muzzle along
/// the aim whenever he aims; resting in cover he holds it off the aim and turns it to the camera behind him, where the
/// body hid it; the camera's shoulder is the shooting hand's; the drawn pose moves nothing of where and which way shots
/// are reckoned. Another player's copy holds his the same way, in either hand, and is hit where it is drawn.</summary>
public sealed class HeldWeaponTests : IDisposable
{
    /// <summary>
    /// Metres between the shooting hand's bone and the grip. The free hand gets 0.03 m, a little
    /// more room.
    /// </summary>
    const float Tolerance = 0.02f;
    const float ForeGripReach = 0.03f;
    // Held along the cover, the trunk still hides a little of a weapon (a launcher's tube over the shoulder); held in
    // front of the chest, it hid up to all of it.
    const float MostHidden = 1f / 3f;
    /// <summary>
    /// Used as a bit in PartHit's mask, so its ray meets colliders on this layer and no others.
    /// </summary>
    const int PlayersLayer = 23;

    readonly ItemsFixture items = new();
    readonly WeaponFixture weapons = new();

    public HeldWeaponTests() => items.LoadConfiguration();

    public void Dispose()
    {
        // Disposed in the reverse of the order they were created: the items fixture came first and
        // goes last.
        weapons.Dispose();
        items.Dispose();
    }

    [Theory]
    [InlineData("Sidekick")]
    [InlineData("Hornet")]
    [InlineData("Falcon")]
    [InlineData("Breacher")]
    [InlineData("Longshot")]
    [InlineData("Anvil")]
    [InlineData("Bazooka")]
    [InlineData("Thumper")]
    [InlineData("Magnum")]
    [InlineData("Titan")]
    [InlineData("Marksman")]
    [InlineData("Anvil", "Multi_Front Rail-1_Grip")]
    [InlineData("Anvil", "Multi_Front Rail-2_Laser")]
    [InlineData("Longshot", "Multi_Front Rail-1_Grip")]
    [InlineData("Longshot", "Multi_Front Rail-2_Laser")]
    [InlineData("Falcon", "Multi_Front Rail-2_Laser")]
    public void Both_hands_hold_the_weapon_standing_aiming_walking_and_in_cover(string gun, string frontRail = "")
    {
        var (player, mount, weapon) = Hold(gun, frontRail);
        var animator = player.GetComponent<Animator>()!;
        // A weapon without a fire trail start is measured from its own transform instead.
        var muzzle = weapon.FireTrailStartPoition.Exists() ? weapon.FireTrailStartPoition! : weapon.transform;
        // Where the mount alone puts the muzzle: the shots' origin, whatever pose the hands draw the weapon in.
        var shotOrigin = player.transform.TransformPoint(mount.localPosition + weapon.transform.InverseTransformPoint(muzzle.position));
        var hand = animator.GetBoneTransform(HumanBodyBones.RightHand)!;
        var freeHand = animator.GetBoneTransform(HumanBodyBones.LeftHand)!;
        var shoulder = animator.GetBoneTransform(HumanBodyBones.RightUpperArm)!;

        // One player goes through these in order. Aiming set in the second entry still holds while
        // walking and in cover, and the crouch set in the fourth lasts to the end, so reordering
        // entries changes what they test.
        foreach (var (pose, set, aimed) in new (string, Action, bool)[]
        {
            ("idle", () => { }, true),
            ("aim", () => Aim(player, true), true),
            ("walk", () => animator.SetBool("Locomotion", true), true),
            ("aim in cover", () => { animator.SetBool("Locomotion", false); animator.SetBool("Crouch", true); }, true),
            ("held in cover", () => Aim(player, false), false),
            ("aim out of cover's hold", () => Aim(player, true), true),
        })
        {
            set();
            // Thirty frames of 0.02 s, 0.6 s in all, let the blend and the hands settle before
            // measuring.
            EngineSandbox.Tick(30, 0.02f);
            var off = Vector3.Distance(weapon.RightHandTransform!.position, hand.position);
            Assert.True(off < Tolerance, $"{gun} {pose}: the right hand is {off:0.000} m off the grip");
            // The distance to the grip alone would also accept a weapon drawn too high, with the
            // hand following it there.
            Assert.True(hand.position.Y < shoulder.position.Y, $"{gun} {pose}: the grip is drawn above the shoulder");
            var reach = Vector3.Distance(weapon.LeftHandTransform!.position, freeHand.position);
            Assert.True(reach < ForeGripReach, $"{gun} {pose}: the left hand is {reach:0.000} m off the fore-grip");
            if (aimed)
                Assert.True(Vector3.Dot(muzzle.forward, player.transform.forward) > 0.999f, $"{gun} {pose}: the muzzle points off the aim");
            // Checked in every pose, even where the muzzle itself may point elsewhere: Reckoned
            // must undo the drawn pose. A dot product of 0.999 allows about 2.5 degrees.
            Assert.True(Vector3.Dot(Forward(weapon.Reckoned(muzzle.rotation)), player.transform.forward) > 0.999f, $"{gun} {pose}: shots leave off the aim");
            Assert.True(Vector3.Distance(shotOrigin, weapon.ShotOrigin) < 1e-4f, $"{gun} {pose}: shots leave {Vector3.Distance(shotOrigin, weapon.ShotOrigin):0.000} m from where the mount puts the muzzle");
        }
        Assert.Empty(weapons.Errors);
    }

    [Theory]
    [InlineData("Bazooka", false)]
    [InlineData("Bazooka", true)]
    [InlineData("Thumper", false)]
    [InlineData("Thumper", true)]
    public void A_projectile_fired_crouched_in_cover_leaves_from_where_and_the_way_the_launchers_shots_are_reckoned(string gun, bool aiming)
    {
        var (player, _, weapon) = Hold(gun);
        var animator = player.GetComponent<Animator>()!;
        animator.SetBool("Crouch", true);
        Aim(player, aiming);
        EngineSandbox.Tick(30, 0.02f);
        // If the hands drew the launcher at its mount, the drawn and the reckoned places would
        // coincide and the checks below would pass without showing anything.
        Assert.True(Vector3.Distance(weapon.Reckoned(weapon.transform.position), weapon.transform.position) > 0.3f,
            "the test needs the hands to draw the launcher away from its mount");

        Transform projectile;
        Vector3 reckoned;
        // The weapon's own parts pick the case: one that carries a Rocket fires that, and any
        // other launches a newly made grenade from the weapon's transform.
        if (weapon.GetComponentInChildren<Rocket>() is { } rocket)
        {
            (projectile, reckoned) = (rocket.transform, weapon.Reckoned(rocket.transform.position));
            // The reckoned point is read before firing, because it is worked out from where the
            // rocket sits on the launcher.
            rocket.FireRocket(null);
        }
        else
        {
            var grenade = new GameObject("LauncherGrenade").AddComponent<LauncherGrenade>();
            (projectile, reckoned) = (grenade.transform, weapon.Reckoned(weapon.transform.position));
            grenade.Launch(weapon.transform, 0f);
        }

        // The projectile is checked with no tick after the launch, so flight has not yet carried
        // it away from its starting point.
        Assert.True(Vector3.Distance(reckoned, projectile.position) < 1e-4f);
        Assert.True(Vector3.Dot(projectile.forward, player.transform.forward) > 0.999f, $"the {gun}'s projectile leaves off the aim");
    }

    [Theory]
    [InlineData("Sidekick")]
    [InlineData("Magnum")]
    [InlineData("Falcon")]
    [InlineData("Longshot")]
    [InlineData("Bazooka")]
    public void Another_players_copy_holds_the_weapon_in_both_hands_in_either_hand_as_the_player_does(string gun)
    {
        var player = ServerCopy(gun);
        var weapon = player.GetComponent<InventoryServer>()!.CurrentWeapon!;
        var mount = weapon.transform.parent!;
        var (animator, aim) = (player.GetComponent<Animator>()!, player.GetComponent<AimServer>()!);
        var muzzle = weapon.FireTrailStartPoition.Exists() ? weapon.FireTrailStartPoition! : weapon.transform;
        // The muzzle's place in the player's space as the mount alone gives it. Adding the two
        // offsets works only while mount and weapon are not turned or scaled against the player
        // and the weapon sits at the mount's origin. It is relative to the weapon, so the drawn
        // pose does not alter it.
        var held = mount.localPosition + weapon.transform.InverseTransformPoint(muzzle.position);

        foreach (var (pose, set) in new (string, Action)[]
        {
            ("idle", () => { }),
            ("aim", aim.StartAim),
            ("cover", () => animator.SetBool("Crouch", true)),
            ("left-handed", player.GetComponent<ServerPlayerReceiveInfo>()!.ChangeSide),
            ("left-handed standing", () => animator.SetBool("Crouch", false)),
        })
        {
            set();
            EngineSandbox.Tick(30, 0.02f);
            // Both left-handed entries begin with this word, which also makes the pose names part
            // of the logic: renaming one changes which hand is expected.
            var leftHanded = pose.StartsWith("left", StringComparison.Ordinal);
            var hand = animator.GetBoneTransform(leftHanded ? HumanBodyBones.LeftHand : HumanBodyBones.RightHand)!;
            var freeHand = animator.GetBoneTransform(leftHanded ? HumanBodyBones.RightHand : HumanBodyBones.LeftHand)!;
            // RightHandTransform marks the grip for the shooting hand, whichever hand that is, so
            // left-handed it is compared with the left hand's bone.
            var off = Vector3.Distance(weapon.RightHandTransform!.position, hand.position);
            Assert.True(off < Tolerance, $"{gun} {pose}: the shooting hand is {off:0.000} m off the grip");
            var reach = Vector3.Distance(weapon.LeftHandTransform!.position, freeHand.position);
            Assert.True(reach < ForeGripReach, $"{gun} {pose}: the free hand is {reach:0.000} m off the fore-grip");
            // The up direction is checked as well, since a weapon rolled over while changing hands
            // would still point forward.
            Assert.True(Vector3.Dot(muzzle.forward, player.transform.forward) > 0.999f && Vector3.Dot(muzzle.up, player.transform.up) > 0.999f,
                $"{gun} {pose}: the muzzle points off the aim");
            // As on the player's own program: from where the mount alone puts the muzzle, on the shooting hand's side.
            var shotOrigin = player.transform.TransformPoint(leftHanded ? held with { X = -held.X } : held);
            Assert.True(Vector3.Distance(shotOrigin, weapon.ShotOrigin) < 1e-4f, $"{gun} {pose}: shots leave {Vector3.Distance(shotOrigin, weapon.ShotOrigin):0.000} m from where the mount puts the muzzle");
            // The copy's AimServer works out its own ray, which has to start where the weapon says
            // its shots do.
            Assert.True(Vector3.Distance(shotOrigin, aim.ShootingRay.origin) < 1e-4f, $"{gun} {pose}: the copy's shots are reckoned from elsewhere");
        }
        Assert.Empty(weapons.Errors);
    }

    [Theory]
    [InlineData("Sidekick")]
    [InlineData("Falcon")]
    [InlineData("Longshot")]
    [InlineData("Bazooka")]
    public void The_weapon_changes_hands_when_the_camera_changes_shoulder_and_shots_leave_from_the_shooting_hands_side(string gun)
    {
        var (player, mount, weapon) = Hold(gun);
        var animator = player.GetComponent<Animator>()!;
        var look = player.GetComponent<PlayerContainer>()!.LookSc!;
        var muzzle = weapon.FireTrailStartPoition.Exists() ? weapon.FireTrailStartPoition! : weapon.transform;
        var held = mount.localPosition + weapon.transform.InverseTransformPoint(muzzle.position);

        // The expected hand stands beside each pose. Aiming and crouching carry over between
        // entries, and the last one stands him up as the camera goes back to the right.
        foreach (var (pose, leftHanded, set) in new (string, bool, Action)[]
        {
            ("camera left", true, () => look.ChangeCameraSideState(Look.CameraSide.left)),
            ("camera left, aiming", true, () => Aim(player, true)),
            ("camera left, aiming in cover", true, () => animator.SetBool("Crouch", true)),
            ("camera left, resting in cover", true, () => Aim(player, false)),
            ("camera back right", false, () => { animator.SetBool("Crouch", false); look.ChangeCameraSideState(Look.CameraSide.right); }),
        })
        {
            set();
            EngineSandbox.Tick(30, 0.02f);
            var hand = animator.GetBoneTransform(leftHanded ? HumanBodyBones.LeftHand : HumanBodyBones.RightHand)!;
            var freeHand = animator.GetBoneTransform(leftHanded ? HumanBodyBones.RightHand : HumanBodyBones.LeftHand)!;
            var off = Vector3.Distance(weapon.RightHandTransform!.position, hand.position);
            Assert.True(off < Tolerance, $"{gun} {pose}: the shooting hand is {off:0.000} m off the grip");
            var reach = Vector3.Distance(weapon.LeftHandTransform!.position, freeHand.position);
            Assert.True(reach < ForeGripReach, $"{gun} {pose}: the free hand is {reach:0.000} m off the fore-grip");
            // Resting in cover takes the drawn muzzle off the aim, so only that entry skips this
            // check; the reckoned direction below is still tested for it.
            if (!pose.EndsWith("resting in cover", StringComparison.Ordinal))
                Assert.True(Vector3.Dot(muzzle.forward, player.transform.forward) > 0.999f && Vector3.Dot(muzzle.up, player.transform.up) > 0.999f,
                    $"{gun} {pose}: the muzzle points off the aim");
            // Left-handed, the origin is mirrored across the player's middle by negating X alone:
            // (0.2, 1.4, 0.5) becomes (-0.2, 1.4, 0.5), at the same height and reach.
            var shotOrigin = player.transform.TransformPoint(leftHanded ? held with { X = -held.X } : held);
            Assert.True(Vector3.Distance(shotOrigin, weapon.ShotOrigin) < 1e-4f, $"{gun} {pose}: shots leave {Vector3.Distance(shotOrigin, weapon.ShotOrigin):0.000} m from where the mount puts the muzzle");
            Assert.True(Vector3.Dot(Forward(weapon.Reckoned(muzzle.rotation)), player.transform.forward) > 0.999f, $"{gun} {pose}: shots leave off the aim");
        }
        Assert.Empty(weapons.Errors);
    }

    // Resting in cover the weapon comes off the aim into its class's hold: a long gun's muzzle low ahead of him, a
    // handgun's up by his face, in either hand; aiming swings it back onto the aim within a few frames, without a jump.
    [Theory]
    [InlineData("Sidekick", 1)]
    [InlineData("Magnum", 1)]
    [InlineData("Hornet", -1)]
    [InlineData("Falcon", -1)]
    [InlineData("Breacher", -1)]
    [InlineData("Longshot", -1)]
    [InlineData("Thumper", -1)]
    public void Resting_in_cover_the_weapon_takes_its_classes_hold_and_aiming_swings_it_back_onto_the_aim(string gun, int muzzleUp)
    {
        var (player, _, weapon) = Hold(gun);
        var animator = player.GetComponent<Animator>()!;
        var look = player.GetComponent<PlayerContainer>()!.LookSc!;
        var muzzle = weapon.FireTrailStartPoition.Exists() ? weapon.FireTrailStartPoition! : weapon.transform;
        animator.SetBool("Crouch", true);
        // The second side begins with the player still aiming from the first, so the loop puts him
        // back to rest before measuring the hold.
        foreach (var side in new[] { Look.CameraSide.right, Look.CameraSide.left })
        {
            look.ChangeCameraSideState(side);
            Aim(player, false);
            EngineSandbox.Tick(30, 0.02f);
            // The dot product of the muzzle's direction with up is the sine of its pitch: 0.5
            // means 30 degrees up, -0.5 means 30 down.
            var pitch = MathF.Asin(Vector3.Dot(muzzle.forward, player.transform.up)) * MathUtil.Rad2Deg;
            // The sign folds both classes into one test: a long gun at -20 degrees gives -20 × -1
            // = 20, which passes, while a muzzle near level fails either way.
            Assert.True(pitch * muzzleUp > 8f, $"{gun}, camera {side}: resting in cover the muzzle is {pitch:0} degrees up");

            Aim(player, true);
            var swings = new List<float>();
            for (var frame = 0; frame < 20; frame++)
            {
                var before = muzzle.forward;
                EngineSandbox.Tick(1, 0.02f);
                // Rounding can push the dot product of two unit vectors just past 1, where Acos
                // gives NaN, so it is clamped first.
                swings.Add(MathF.Acos(Math.Clamp(Vector3.Dot(before, muzzle.forward), -1f, 1f)) * MathUtil.Rad2Deg);
            }
            Assert.True(Vector3.Dot(muzzle.forward, player.transform.forward) > 0.999f, $"{gun}, camera {side}: aiming, the muzzle points off the aim");
            // The body's turn and the hold come off together, some 90 degrees; at once they would in one frame.
            Assert.True(swings.Max() < 25f && swings.Sum() > 45f, $"{gun}, camera {side}: the muzzle swings {swings.Sum():0} degrees, up to {swings.Max():0} in one frame");
        }
    }

    // Where the camera rig stands behind a player in cover, from his feet along his facing: at a low cover's point
    // (0.6 × (0.66 − 4) behind, 0.336 beside), leaning out with him at a high cover's lean point (0.9 beside), and
    // where the view turned along the cover has swung it round to his side.
    public static TheoryData<string, string, float, float> CoverViews()
    {
        var views = new TheoryData<string, string, float, float>();
        foreach (var gun in new[] { "Sidekick", "Hornet", "Falcon", "Breacher", "Bazooka" })
        {
            // Side and back are metres in the player's own space, and a negative back lies behind
            // him. Each view is added twice, with the side negated for the other shoulder, so five
            // guns and three views make 30 rows.
            foreach (var (cover, side, back) in new[] { ("low cover", 0.336f, -2.004f), ("high cover", 0.9f, -1.404f), ("view along the cover", 2f, -0.3f) })
            {
                views.Add(gun, cover + ", camera right", side, back);
                views.Add(gun, cover + ", camera left", -side, back);
            }
        }
        return views;
    }

    [Theory]
    [MemberData(nameof(CoverViews))]
    public void Held_in_cover_the_weapon_shows_to_the_camera_past_the_crouched_body(string gun, string view, float side, float back)
    {
        var (player, _, weapon) = Hold(gun);
        var camera = player.transform.TransformPoint(new Vector3(side, 1.672f, back));
        // The view is placed before the crouch and the ticks, because the hold turns the weapon
        // according to where the camera stands.
        player.GetComponent<PlayerContainer>()!.LookSc!.transform.position = camera;
        player.GetComponent<Animator>()!.SetBool("Crouch", true);
        EngineSandbox.Tick(30, 0.02f);

        var hidden = HiddenShare(player, weapon, camera);

        Assert.True(hidden < MostHidden, $"{gun}, {view}: the body hides {hidden:P0} of the weapon");
    }

    [Fact]
    public void When_the_camera_goes_over_to_the_other_shoulder_in_cover_the_body_swings_over_in_a_few_frames()
    {
        var (player, _, weapon) = Hold("Falcon");
        var camera = player.GetComponent<PlayerContainer>()!.LookSc!.transform;
        camera.position = player.transform.TransformPoint(new Vector3(0.336f, 1.672f, -2.004f));
        player.GetComponent<Animator>()!.SetBool("Crouch", true);
        EngineSandbox.Tick(30, 0.02f);
        var muzzle = weapon.FireTrailStartPoition!;
        var side = player.transform.InverseTransformPoint(muzzle.position).X;
        // Makes sure the weapon starts well out on the right; otherwise ending on the left would
        // not prove that it crossed over.
        Assert.True(side > 0.5f, $"held to the right, the weapon is {side:0.00} m to the side");

        camera.position = player.transform.TransformPoint(new Vector3(-0.336f, 1.672f, -2.004f));
        var steps = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            EngineSandbox.Tick(1, 0.02f);
            var now = player.transform.InverseTransformPoint(muzzle.position).X;
            // Positive when the muzzle moves left, so the largest value is the biggest jump toward
            // the new side. Going from above 0.5 to below -0.5 covers more than 1 m, which at
            // under 0.5 m a frame takes at least three frames.
            steps.Add(side - now);
            side = now;
        }

        Assert.True(side < -0.5f, $"held to the left, the weapon is {side:0.00} m to the side");
        // Flipped at once, the muzzle would jump some 1.5 m across.
        Assert.True(steps.Max() < 0.5f, $"the muzzle jumps {steps.Max():0.00} m across in one frame");
    }

    [Theory]
    [InlineData("Falcon")]
    [InlineData("Sidekick")]
    public void Another_players_copy_held_in_cover_shows_its_weapon_past_the_body_in_either_hand(string gun)
    {
        var player = ServerCopy(gun);
        var weapon = player.GetComponent<InventoryServer>()!.CurrentWeapon!;
        player.GetComponent<Animator>()!.SetBool("Crouch", true);
        // The copy is turned by its shooting hand, not by a camera: the viewpoint passed to
        // HiddenShare is only where the measuring is done from, on the side of that hand.
        foreach (var (hand, side, set) in new (string, float, Action)[]
        {
            ("right", 0.336f, () => { }),
            ("left", -0.336f, player.GetComponent<ServerPlayerReceiveInfo>()!.ChangeSide),
        })
        {
            set();
            EngineSandbox.Tick(30, 0.02f);
            var hidden = HiddenShare(player, weapon, player.transform.TransformPoint(new Vector3(side, 1.672f, -2.004f)));
            Assert.True(hidden < MostHidden, $"{gun} in the {hand} hand: the body hides {hidden:P0} of the weapon");
        }
    }

    // Another player's copy is hit where it is drawn: crouched and turned in cover, in either hand, a shot at its drawn
    // head, chest or shoulders, from in front or from the side, meets that part; one where a standing head would be
    // passes over the crouched body.
    [Fact]
    public void Another_players_copy_is_hit_where_its_body_is_drawn_standing_and_turned_in_cover()
    {
        var player = ServerCopy("Falcon");
        var (animator, aim) = (player.GetComponent<Animator>()!, player.GetComponent<AimServer>()!);
        var (head, chest, spine) = (animator.GetBoneTransform(HumanBodyBones.Head)!, animator.GetBoneTransform(HumanBodyBones.Chest)!, animator.GetBoneTransform(HumanBodyBones.Spine)!);
        // Kept in the player's own space while he still stands, so that it can be turned back into
        // a world point after he has crouched.
        var standingHead = player.transform.InverseTransformPoint(head.position);
        // The points are functions, so they are read from the bones anew in each pose. The
        // shoulders lie 0.2 m to either side of the chest along the spine's right, and so turn
        // with the trunk.
        var targets = new (string Name, Func<Vector3> Point, Enumerations.BodyParts Part)[]
        {
            ("head", () => head.position, Enumerations.BodyParts.Head),
            ("chest", () => chest.position, Enumerations.BodyParts.Body),
            ("right shoulder", () => chest.position + spine.right * 0.2f, Enumerations.BodyParts.Body),
            ("left shoulder", () => chest.position - spine.right * 0.2f, Enumerations.BodyParts.Body),
        };

        foreach (var (pose, set) in new (string, Action)[]
        {
            ("standing", () => { }),
            ("in cover", () => animator.SetBool("Crouch", true)),
            ("in cover, left-handed", player.GetComponent<ServerPlayerReceiveInfo>()!.ChangeSide),
            ("aiming in cover, left-handed", aim.StartAim),
        })
        {
            set();
            EngineSandbox.Tick(30, 0.02f);
            foreach (var (target, point, part) in targets)
            {
                foreach (var (from, way) in new[] { ("front", player.transform.forward), ("side", player.transform.right) })
                    Assert.True(PartHit(point() - way * 3f, point()) == part, $"{pose}: a shot from the {from} at the drawn {target} misses the {part}");
            }
            // Standing, the head really is at this point, so only the crouched poses can expect a
            // miss.
            if (pose != "standing")
            {
                var over = player.transform.TransformPoint(standingHead);
                Assert.True(PartHit(over - player.transform.forward * 3f, over) is null, $"{pose}: a shot over the crouched head hits him");
            }
        }
    }

    /// <summary>
    /// Returns the part of the first collider met within 6 m, so a shape standing in front of the
    /// target counts as the hit. Null means either that nothing was met or that the collider
    /// carries no PlayerServerBulletHit. The two points must differ, or there is no direction to
    /// normalize.
    /// </summary>
    static Enumerations.BodyParts? PartHit(Vector3 from, Vector3 at) =>
        Physics.Raycast(from, Vector3.Normalize(at - from), out var hit, 6f, 1 << PlayersLayer, QueryTriggerInteraction.Ignore)
        && hit.collider?.GetComponent<PlayerServerBulletHit>() is { } part ? part.BodyPart : null;

    /// <summary>The share of the weapon's drawn vertices that the character's skinned body (but for the arms, which hold
    /// the weapon and may cover some of it) stands in front of, seen from the camera.</summary>
    static float HiddenShare(GameObject character, WeaponInterface weapon, Vector3 camera)
    {
        var skin = character.GetComponentInChildren<SkinnedMeshRenderer>()!;
        var body = new Mesh();
        // Baking gives the vertices as the bones pose them now. Bone weights, bone names and
        // triangles come from the shared mesh, whose vertex indexes must match the baked ones.
        skin.BakeMesh(body);
        var trunk = Trunk(skin.sharedMesh!, body.vertices);
        var (seen, hidden) = (0, 0);
        foreach (var part in weapon.GetComponentsInChildren<MeshFilter>())
        {
            // Parts with no mesh, a disabled renderer or an inactive object are not drawn, so they
            // count neither as seen nor as hidden.
            if (part.sharedMesh is not { } mesh || part.GetComponent<MeshRenderer>() is not { enabled: true } renderer || !renderer.gameObject.activeInHierarchy)
                continue;
            var toWorld = part.transform.localToWorldMatrix;
            foreach (var vertex in mesh.vertices)
            {
                // Each vertex counts once whatever area it stands for, so finely modelled parts
                // weigh more: 30 blocked out of 120 gives a share of 0.25, under the limit of a
                // third.
                if (Blocked(trunk, camera, Vector3.Transform(vertex, toWorld)))
                    hidden++;
                else
                    seen++;
            }
        }
        // With no vertices the share would be 0 / 0, which is NaN; this stops first with a clearer
        // message.
        Assert.True(seen + hidden > 0, $"the {weapon.name} draws no mesh");
        return hidden / (float)(seen + hidden);
    }

    /// <summary>The posed triangles of the body whose corners all follow a bone other than an arm's or a hand's.</summary>
    static List<(Vector3 A, Vector3 B, Vector3 C)> Trunk(Mesh source, Vector3[] posed)
    {
        // One flag per bone, at the bone's index. The match is case-sensitive and finds the word
        // anywhere in the name, as in LeftUpperArm.
        var arm = source.boneNames.Select(name => name.Contains("Arm", StringComparison.Ordinal) || name.Contains("Hand", StringComparison.Ordinal)).ToArray();
        // Looks at the vertex's first bone only and ignores any others it is weighted to. An index
        // past the end of the names counts as trunk.
        bool OnTrunk(int vertex) => source.boneWeights[vertex].boneIndex0 is var bone && !(bone < arm.Length && arm[bone]);
        var triangles = source.triangles;
        var trunk = new List<(Vector3, Vector3, Vector3)>();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            // A triangle with even one corner on an arm is left out, so the strip joining shoulder
            // and arm does not count as hiding the weapon.
            if (OnTrunk(triangles[i]) && OnTrunk(triangles[i + 1]) && OnTrunk(triangles[i + 2]))
                trunk.Add((posed[triangles[i]], posed[triangles[i + 1]], posed[triangles[i + 2]]));
        }
        // An empty trunk would hide nothing and pass every test, while a trunk holding every
        // triangle would mean that no bone name matched as an arm.
        Assert.True(trunk.Count > 0 && trunk.Count < triangles.Length / 3, "the body names no arm bones apart from its trunk");
        return trunk;
    }

    /// <summary>Whether a triangle crosses the segment between the two points (ray and triangle, by Möller and
    /// Trumbore), short of a hair at the far end, where the point may sit on the skin.</summary>
    static bool Blocked(List<(Vector3 A, Vector3 B, Vector3 C)> triangles, Vector3 from, Vector3 to)
    {
        var ray = to - from;
        var length = ray.Length();
        // With a unit direction, t below is a distance in metres and can be compared with the
        // length. The two points must not coincide, as the division needs a length above zero.
        var direction = ray / length;
        foreach (var (a, b, c) in triangles)
        {
            var (ab, ac) = (b - a, c - a);
            var p = Vector3.Cross(direction, ac);
            var det = Vector3.Dot(ab, p);
            // A determinant near zero means that the ray runs parallel to the triangle or that the
            // triangle has no area, and dividing by it would give meaningless values. Its sign is
            // ignored, so triangles block from either face.
            if (MathF.Abs(det) < 1e-9f)
                continue;
            var t0 = from - a;
            var u = Vector3.Dot(t0, p) / det;
            var q = Vector3.Cross(t0, ab);
            var v = Vector3.Dot(direction, q) / det;
            var t = Vector3.Dot(ac, q) / det;
            // u and v place the crossing within the triangle: 0.5 and 0.6 add up to 1.1 and miss.
            // t must lie ahead of the camera and at least 0.02 m short of the weapon's vertex, so
            // at a length of 2.1 m a crossing at 2.09 does not count.
            if (u >= 0f && v >= 0f && u + v <= 1f && t > 0f && t < length - 0.02f)
                return true;
        }
        return false;
    }

    static GameObject ServerCopy(string gun)
    {
        var player = EngineObject.Instantiate(Resources.Load<GameObject>(MPMatch.ServerPlayerTemplate)!);
        // The loadout is set before the first tick, and callers then read the named gun as
        // CurrentWeapon. The secondary is a Sidekick whatever the primary is.
        player.GetComponent<InventoryServer>()!.SetLoadout(new ServerPlayerLoadout
        {
            PlayerId = "peer", Name = "Peer",
            PrimaryWeapon = new ServerPlayerLoadoutPart { Name = gun }, SecondaryWeapon = new ServerPlayerLoadoutPart { Name = "Sidekick" },
        }, "peer");
        EngineSandbox.Tick(1, 0.02f);
        return player;
    }

    (GameObject Player, Transform Mount, WeaponInterface Weapon) Hold(string gun, string frontRail = "")
    {
        // Set before the player is created, so that he comes up with health.
        Data.Player.HP = 1000;
        var player = EngineObject.Instantiate(Resources.Load<GameObject>("Player/Player_9_3_17")!);
        EngineSandbox.Tick(1, 0.02f);
        var inventory = player.GetComponent<Inventory>()!;
        // The inventory picks the mount by the gun's name, so it has to exist and have ticked once
        // before it is asked.
        var mount = inventory.GetWeaponPosition(gun)!;
        // An empty rail name takes the overload with a plain string and adds no attachment;
        // otherwise the one attachment is passed as a list.
        var held = frontRail == "" ? WeaponInstantiate.Instantiate(mount, gun, "") : WeaponInstantiate.Instantiate(mount, gun, [frontRail]);
        var weapon = held!.GetComponent<WeaponInterface>()!;
        inventory.Weapons.Add(weapon);
        // Adding the weapon to the list does not make it the one in hand, so it is made current as
        // well; the tick after it lets the pose take it up.
        inventory.CurrentWeapon = weapon;
        EngineSandbox.Tick(1, 0.02f);
        return (player, mount, weapon);
    }

    // As a shot does: the view's aiming pose holds while the shot's time runs, here longer than any pose is held.
    static void Aim(GameObject player, bool aiming) => player.GetComponent<Shoot>()!.ShootDurationForEffect = aiming ? 1000f : 0f;

    /// <summary>
    /// Turns +Z, the axis that forward stands for, by the rotation, which gives the direction a
    /// muzzle with that rotation points in.
    /// </summary>
    static Vector3 Forward(Quaternion way) => Vector3.Transform(Vector3.UnitZ, way);
}
