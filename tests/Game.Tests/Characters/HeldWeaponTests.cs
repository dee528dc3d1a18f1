/*
 * Puts each weapon on the shipped player and measures the gap between the weapon's right-hand
 * marker and the animated right-hand bone. The poses run one after another on the same player, so
 * animator settings carry over from pose to pose. xUnit builds a new instance for each gun, which
 * gives each case its own pair of fixtures.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Tests.Items;
using Game.Tests.Weapons;

namespace Game.Tests.Characters;

/// <summary>The player holds each class of weapon in his hands, standing, aiming, walking and crouched in cover: the
/// shooting hand on the grip.</summary>
public sealed class HeldWeaponTests : IDisposable
{
    /// <summary>
    /// In metres: a gap of 2 cm or more fails.
    /// </summary>
    const float Tolerance = 0.02f;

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
    public void The_shooting_hand_holds_the_grip_in_every_pose(string gun)
    {
        Data.Player.HP = 1000;
        var player = EngineObject.Instantiate(Resources.Load<GameObject>("Player/Player_9_3_17")!);
        EngineSandbox.Tick(1, 0.02f);
        var inventory = player.GetComponent<Inventory>()!;
        var mount = inventory.GetWeaponPosition(gun)!;
        var weapon = WeaponInstantiate.Instantiate(mount, gun, "")!.GetComponent<WeaponInterface>()!;
        inventory.CurrentWeapon = weapon;
        var animator = player.GetComponent<Animator>()!;
        var hand = animator.GetBoneTransform(HumanBodyBones.RightHand)!;

        // The aim layer keeps its weight of 1 through walk and cover. Cover must switch Locomotion
        // off itself, because walk left it on.
        foreach (var (pose, set) in new (string, Action)[]
        {
            ("idle", () => { }),
            ("aim", () => animator.SetLayerWeight(1, 1f)),
            ("walk", () => animator.SetBool("Locomotion", true)),
            ("cover", () => { animator.SetBool("Locomotion", false); animator.SetBool("Crouch", true); }),
        })
        {
            set();
            // 30 ticks of 0.02 s give the animator 0.6 s to move into the pose before the gap is
            // measured.
            EngineSandbox.Tick(30, 0.02f);
            var off = Vector3.Distance(weapon.RightHandTransform!.position, hand.position);
            Assert.True(off < Tolerance, $"{gun} {pose}: the right hand is {off:0.000} m off the grip");
        }
        Assert.Empty(weapons.Errors);
    }
}
