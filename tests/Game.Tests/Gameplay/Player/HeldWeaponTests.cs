using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Tests.Items;
using Game.Tests.Weapons;
using QuickType;

namespace Game.Tests.Characters;

/// <summary>The player holds each class of weapon in his hands, standing, aiming, walking and crouched in cover: the
/// shooting hand on the grip, the other hand on the fore-grip (or the front rail's grip or laser), the muzzle along
/// the aim; the drawn pose moves nothing of where shots are reckoned. Another player's copy holds his the same way, in
/// either hand.</summary>
public sealed class HeldWeaponTests : IDisposable
{
    const float Tolerance = 0.02f;
    const float ForeGripReach = 0.03f;

    readonly ItemsFixture items = new();
    readonly WeaponFixture weapons = new();

    public HeldWeaponTests() => items.LoadConfiguration();

    public void Dispose()
    {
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
        var muzzle = weapon.FireTrailStartPoition.Exists() ? weapon.FireTrailStartPoition! : weapon.transform;
        // Where the mount alone puts the muzzle: the shots' origin, whatever pose the hands draw the weapon in.
        var shotOrigin = player.transform.TransformPoint(mount.localPosition + weapon.transform.InverseTransformPoint(muzzle.position));
        var hand = animator.GetBoneTransform(HumanBodyBones.RightHand)!;
        var freeHand = animator.GetBoneTransform(HumanBodyBones.LeftHand)!;
        var shoulder = animator.GetBoneTransform(HumanBodyBones.RightUpperArm)!;

        foreach (var (pose, set) in new (string, Action)[]
        {
            ("idle", () => { }),
            ("aim", () => animator.SetLayerWeight(1, 1f)),
            ("walk", () => animator.SetBool("Locomotion", true)),
            ("cover", () => { animator.SetBool("Locomotion", false); animator.SetBool("Crouch", true); }),
        })
        {
            set();
            EngineSandbox.Tick(30, 0.02f);
            var off = Vector3.Distance(weapon.RightHandTransform!.position, hand.position);
            Assert.True(off < Tolerance, $"{gun} {pose}: the right hand is {off:0.000} m off the grip");
            Assert.True(hand.position.Y < shoulder.position.Y, $"{gun} {pose}: the grip is drawn above the shoulder");
            var reach = Vector3.Distance(weapon.LeftHandTransform!.position, freeHand.position);
            Assert.True(reach < ForeGripReach, $"{gun} {pose}: the left hand is {reach:0.000} m off the fore-grip");
            Assert.True(Vector3.Dot(muzzle.forward, player.transform.forward) > 0.999f, $"{gun} {pose}: the muzzle points off the aim");
            Assert.True(Vector3.Distance(shotOrigin, weapon.ShotOrigin) < 1e-4f, $"{gun} {pose}: shots leave {Vector3.Distance(shotOrigin, weapon.ShotOrigin):0.000} m from where the mount puts the muzzle");
        }
        Assert.Empty(weapons.Errors);
    }

    [Theory]
    [InlineData("Bazooka")]
    [InlineData("Thumper")]
    public void A_projectile_fired_crouched_in_cover_leaves_from_where_the_launchers_shots_are_reckoned(string gun)
    {
        var (player, _, weapon) = Hold(gun);
        player.GetComponent<Animator>()!.SetBool("Crouch", true);
        EngineSandbox.Tick(30, 0.02f);
        Assert.True(HeldShift(weapon).Length() > 0.3f, "the test needs the hands to draw the launcher away from its mount");

        Transform projectile;
        Vector3 reckoned;
        if (weapon.GetComponentInChildren<Rocket>() is { } rocket)
        {
            (projectile, reckoned) = (rocket.transform, weapon.Reckoned(rocket.transform.position));
            rocket.FireRocket(null);
        }
        else
        {
            var grenade = new GameObject("LauncherGrenade").AddComponent<LauncherGrenade>();
            (projectile, reckoned) = (grenade.transform, weapon.Reckoned(weapon.transform.position));
            grenade.Launch(weapon.transform, 0f);
        }

        Assert.True(Vector3.Distance(reckoned, projectile.position) < 1e-4f);
    }

    [Theory]
    [InlineData("Sidekick")]
    [InlineData("Magnum")]
    [InlineData("Falcon")]
    [InlineData("Longshot")]
    [InlineData("Bazooka")]
    public void Another_players_copy_holds_the_weapon_in_both_hands_in_either_hand_as_the_player_does(string gun)
    {
        var player = EngineObject.Instantiate(Resources.Load<GameObject>(MPMatch.ServerPlayerTemplate)!);
        player.GetComponent<InventoryServer>()!.SetLoadout(new ServerPlayerLoadout
        {
            PlayerId = "peer", Name = "Peer",
            PrimaryWeapon = new ServerPlayerLoadoutPart { Name = gun }, SecondaryWeapon = new ServerPlayerLoadoutPart { Name = "Sidekick" },
        }, "peer");
        EngineSandbox.Tick(1, 0.02f);
        var weapon = player.GetComponent<InventoryServer>()!.CurrentWeapon!;
        var mount = weapon.transform.parent!;
        var (animator, aim) = (player.GetComponent<Animator>()!, player.GetComponent<AimServer>()!);
        var muzzle = weapon.FireTrailStartPoition.Exists() ? weapon.FireTrailStartPoition! : weapon.transform;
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
            var leftHanded = pose.StartsWith("left", StringComparison.Ordinal);
            var hand = animator.GetBoneTransform(leftHanded ? HumanBodyBones.LeftHand : HumanBodyBones.RightHand)!;
            var freeHand = animator.GetBoneTransform(leftHanded ? HumanBodyBones.RightHand : HumanBodyBones.LeftHand)!;
            var off = Vector3.Distance(weapon.RightHandTransform!.position, hand.position);
            Assert.True(off < Tolerance, $"{gun} {pose}: the shooting hand is {off:0.000} m off the grip");
            var reach = Vector3.Distance(weapon.LeftHandTransform!.position, freeHand.position);
            Assert.True(reach < ForeGripReach, $"{gun} {pose}: the free hand is {reach:0.000} m off the fore-grip");
            Assert.True(Vector3.Dot(muzzle.forward, player.transform.forward) > 0.999f && Vector3.Dot(muzzle.up, player.transform.up) > 0.999f,
                $"{gun} {pose}: the muzzle points off the aim");
            // As on the player's own program: from where the mount alone puts the muzzle, on the shooting hand's side.
            var shotOrigin = player.transform.TransformPoint(leftHanded ? held with { X = -held.X } : held);
            Assert.True(Vector3.Distance(shotOrigin, weapon.ShotOrigin) < 1e-4f, $"{gun} {pose}: shots leave {Vector3.Distance(shotOrigin, weapon.ShotOrigin):0.000} m from where the mount puts the muzzle");
            Assert.True(Vector3.Distance(shotOrigin, aim.ShootingRay.origin) < 1e-4f, $"{gun} {pose}: the copy's shots are reckoned from elsewhere");
        }
        Assert.Empty(weapons.Errors);
    }

    (GameObject Player, Transform Mount, WeaponInterface Weapon) Hold(string gun, string frontRail = "")
    {
        Data.Player.HP = 1000;
        var player = EngineObject.Instantiate(Resources.Load<GameObject>("Player/Player_9_3_17")!);
        EngineSandbox.Tick(1, 0.02f);
        var inventory = player.GetComponent<Inventory>()!;
        var mount = inventory.GetWeaponPosition(gun)!;
        var held = frontRail == "" ? WeaponInstantiate.Instantiate(mount, gun, "") : WeaponInstantiate.Instantiate(mount, gun, [frontRail]);
        var weapon = held!.GetComponent<WeaponInterface>()!;
        inventory.CurrentWeapon = weapon;
        EngineSandbox.Tick(1, 0.02f);
        return (player, mount, weapon);
    }

    static Vector3 HeldShift(WeaponInterface weapon) => weapon.GetComponentInParent<WeaponPositions>()!.HeldShift;
}
