/*
 * Runs the shipped player's frame loop in two settings, the bank and the menu. The bank test hides
 * the weapon, presses a real walking key and checks both the inventory's flag and the renderers.
 * The menu test starts from a bare scene and checks the values the loop writes to the animator and
 * the hands.
 */
using Engine;
using Engine.Animation;
using Engine.InputSystem;
using Engine.SceneManagement;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Controls;

/// <summary>The shipped player's control loop: walking shows a weapon that was put away, and in the menu only the idle pose runs.</summary>
public sealed class ShippedPlayerLoopTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Walking_through_the_bank_shows_a_hidden_weapon_unless_the_player_is_down(bool down, bool shown)
    {
        using var bed = new BankControls();
        TouchStandIn.Install(TouchKeyMap.Load(Path.Combine(SceneFixture.ContentFolder(), "dev", "touch_keys.json"))!);
        BankControls.Frames(20);
        var inventory = bed.Player.InventorySc!;
        inventory.HideWeapon(false);
        // Set before any walking, so the walk begins in the state under test.
        bed.Player.PlayerControlSc!.Down = down;
        BankControls.Frames(20);
        // Rules out that time alone brings the weapon back; only then is W pressed.
        Assert.True(inventory.IsWeaponHidden, "standing still keeps it away");

        bed.Input.Press(KeyCode.W);
        BankControls.Frames(40);

        Assert.Equal(!shown, inventory.IsWeaponHidden);
        Assert.All(inventory.CurrentWeapon!.GetComponentsInChildren<Renderer>(true), r => Assert.Equal(shown, r.enabled));
    }

    [Fact]
    public void The_player_in_the_menu_holds_his_idle_pose_with_both_hands_on_a_long_gun()
    {
        using var fixture = new SceneFixture();
        // Registered with an empty builder: the scene's identity marks the menu, and no objects
        // are needed.
        SceneManager.Register(GameScenes.MenuIndex, GameScenes.MenuNew, _ => { });
        SceneManager.LoadScene(GameScenes.MenuNew);
        EngineSandbox.Tick(1, 0.05f);
        var player = GameObject.Instantiate(Resources.Load<GameObject>("Player/Player_9_3_17")!);
        var control = player.GetComponent<PlayerControl>()!;
        var hands = player.GetComponentInChildren<IKControl>()!;
        // Starting from 0 means the final weight of 1 must come from the loop.
        hands.Weights = 0f;

        EngineSandbox.Tick(60, 0.05f);

        Assert.True(control._isMenu);
        var animator = player.GetComponent<Animator>()!;
        Assert.Equal(1f, animator.GetFloat("Menu"));
        Assert.Equal(0f, animator.GetFloat("IdleAnimation"), 2);
        Assert.Equal(1f, hands.Weights, 2);
        Assert.Equal(Enumerations.PlayerState.Normal, control.PlayerState);
    }
}
