using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Tests.Items;
using Game.Tests.Weapons;

namespace Game.Tests.Characters;

/// <summary>The player holds each class of weapon in his hands, standing, aiming, walking and crouched in cover: the
/// shooting hand on the grip, the other hand on the fore-grip where the weapon has one.</summary>
public sealed class HeldWeaponTests : IDisposable
{
    const float Tolerance = 0.02f;

    // Held square to the chest, a long gun's fore-grip lies a little past the arm's reach: the wrist stops short of
    // it by up to the hand's own length, so the fingers close on it.
    const float ForeGripReach = 0.18f;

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
    public void Both_hands_hold_the_weapon_standing_aiming_walking_and_in_cover(string gun)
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
        var freeHand = animator.GetBoneTransform(HumanBodyBones.LeftHand)!;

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
            if (weapon.LeftHandTransform is { } foreGrip)
            {
                var reach = Vector3.Distance(foreGrip.position, freeHand.position);
                Assert.True(reach < ForeGripReach, $"{gun} {pose}: the left hand is {reach:0.000} m off the fore-grip");
            }
        }
        Assert.Empty(weapons.Errors);
    }
}
