/*
 * Checks particular kinds of button against the objects they act on: a safe, a vault or a downed
 * player. The constructor publishes a player with control and inventory through ResourceManager,
 * where the buttons find them. Most tests hang a button under its container with Under, tick once
 * so that it can find what is above it, and then call EndAction directly instead of waiting out
 * the placing and action times. The flags for a running action and a started shoot-out are static
 * and shared, so Dispose resets them.
 */
using System.Numerics;
using Engine;
using Game.Tests.Mission;
using Status = Enumerations.ActionStatus;

namespace Game.Tests.LevelObjects;

/// <summary>What the lockpick, rob and revive buttons require and do on completion.</summary>
public sealed class ButtonKindTests : IDisposable
{
    readonly MissionScene scene = new();
    readonly Inventory inventory;

    public ButtonKindTests()
    {
        var player = new GameObject("Player");
        ResourceManager.PlayerGameObject = player;
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        ResourceManager.PlayerContainer.PlayerControlSc = player.AddComponent<PlayerControl>();
        inventory = ResourceManager.PlayerContainer.InventorySc = player.AddComponent<Inventory>();
    }

    /// <summary>
    /// Adds the component while the child still has no parent, so a button can find its container
    /// only later. That is why the tests tick once before relying on it.
    /// </summary>
    static T Under<T>(GameObject parent, string name) where T : Component
    {
        var child = new GameObject(name).AddComponent<T>();
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    /// <summary>
    /// Makes the local player the button's owner, as a tap would. Without an owner, EndAction does
    /// not run the calls wired to OnCompleted.
    /// </summary>
    static void Own(New3dButtons button) => button.SetOwner(button.LocalPlayerId(), 0);

    // Nobody owns a sign that was never tapped: one greyed while another action ran must come back by itself.
    [Fact]
    public void Unowned_money_and_bag_signs_grey_out_while_another_action_runs_and_come_back_after_it()
    {
        var signs = new New3dButtons[] { new GameObject("Money").AddComponent<GetMoney3DButton>(), new GameObject("Bag").AddComponent<PickUpDufflebag3DButton>() };
        EngineSandbox.Tick(1, 0.02f);
        foreach (var sign in signs)
            sign.ActionStatus = Status.Ready;

        Control3dButtons.ActionInProgress = true;
        EngineSandbox.Tick(1, 0.02f);
        Assert.All(signs, s => Assert.Equal(Status.Unavailable, s.ActionStatus));

        Control3dButtons.ActionInProgress = false;
        EngineSandbox.Tick(1, 0.02f);
        Assert.All(signs, s => Assert.Equal(Status.Ready, s.ActionStatus));
    }

    [Fact]
    public void A_lockpick_is_refused_without_picks_or_while_the_safe_is_drilled_and_picking_opens_the_safe_and_keeps_the_pick()
    {
        var safe = new GameObject("Safe").AddComponent<SmallSafe>();
        var lockpick = Under<Lockpick3DButton>(safe.gameObject, "Lockpick");
        var money = Under<GetMoney3DButton>(safe.gameObject, "Money");
        EngineSandbox.Tick(1, 0.02f);
        // The fresh inventory holds no picks, so this refusal comes from the missing pick; the
        // next one, with a pick in hand, comes from the drill alone.
        Assert.False(lockpick.CheckRequirements());

        inventory.LockpicksNumber = 1;
        Assert.True(lockpick.CheckRequirements());
        safe.DrillInProgress = true;
        Assert.False(lockpick.CheckRequirements());
        safe.DrillInProgress = false;

        Own(lockpick);
        // Starts and ends the picking with no time in between. Both the safe's drill flag and the
        // shared action flag must be down afterwards, or the safe would stay blocked and other
        // signs greyed.
        lockpick.StartLockpicking();
        lockpick.EndAction();

        Assert.True(safe.Robbed);
        Assert.False(safe.DrillInProgress || Control3dButtons.ActionInProgress);
        Assert.Equal(Status.Completed, lockpick.ActionStatus);
        // The pick is a tool that is kept, not used up: the count is still the 1 set above.
        Assert.Equal(1, inventory.LockpicksNumber);
        // Opening the safe also brings out the money sign that hangs beneath it.
        Assert.True(money.gameObject.activeSelf);
    }

    // Every peer completes a button, and a completed follow-up offered again completes again: the wired calls hand
    // out what they hand out once, on the peer of the player who worked the button.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_buttons_wired_completion_calls_run_once_and_only_for_its_owner(bool owned, int calls)
    {
        var safe = new GameObject("Safe").AddComponent<SmallSafe>();
        var lockpick = Under<Lockpick3DButton>(safe.gameObject, "Lockpick");
        var ran = 0;
        lockpick.OnCompleted.AddListener(() => ran++);
        EngineSandbox.Tick(1, 0.02f);
        if (owned)
            Own(lockpick);

        // Completing twice imitates a follow-up that is offered again: an owned button must still
        // count 1 call, an unowned one 0.
        lockpick.EndAction();
        lockpick.EndAction();

        Assert.Equal(calls, ran);
    }

    [Fact]
    public void A_lockpick_with_no_container_above_it_removes_itself()
    {
        var lockpick = new GameObject("Stray").AddComponent<Lockpick3DButton>();
        EngineSandbox.Tick(1, 0.02f);
        // The variable still refers to the C# object after its removal, so Exists is asked instead
        // of comparing with null.
        Assert.False(lockpick.Exists());
    }

    [Theory]
    [InlineData(3f, 0.8f)]
    [InlineData(0.5f, 0.5f)]
    public void The_revive_position_stands_short_of_the_body_along_the_path(float previousCorner, float expected)
    {
        // The point lies 0.8 m from the body towards the previous corner, but not beyond that
        // corner. From z = 5, a corner 3 m away gives 5.8, while one 0.5 m away gives 5.5, the
        // corner itself.
        var point = HealCompanion3DButton.RevivePoint(new Vector3(2, 0, 5), new Vector3(2, 0, 5 + previousCorner));
        Assert.Equal(new Vector3(2, 0, 5 + expected), point);
    }

    [Fact]
    public void A_revive_gets_up_only_the_player_it_points_at_on_that_players_own_device()
    {
        var control = ResourceManager.PlayerContainer!.PlayerControlSc!;
        control.Down = true;
        var mate = new GameObject("Mate");
        var forMate = Under<HealCompanion3DButton>(mate, "Revive");
        var forMe = Under<HealCompanion3DButton>(ResourceManager.PlayerGameObject!, "Revive");
        forMate.DownedPlayer = mate.transform;
        forMe.DownedPlayer = ResourceManager.PlayerGameObject!.transform;
        EngineSandbox.Tick(1, 0.02f);
        Assert.Equal(3f, forMe.PlacingDuration);

        // The mate's revive ends first, while the local player is still down, to show that it
        // leaves him down. Only the button whose DownedPlayer is the local player's transform gets
        // him up.
        forMate.EndAction();
        Assert.True(control.Down);
        forMe.EndAction();
        Assert.False(control.Down);
        Assert.Equal(Status.Completed, forMe.ActionStatus);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Robbing_a_vault_starts_the_shoot_out_only_with_a_place_to_go(bool withPosition, bool started)
    {
        // The flag is static, so it is cleared first; otherwise an earlier start could pass for
        // one made by this button.
        ResourceManager.ShootOutStarted = false;
        var vault = new GameObject("Vault").AddComponent<Vault>();
        var rob = Under<Rob3DButton>(vault.gameObject, "Rob");
        if (withPosition)
            rob.PlayerPosition = new GameObject("RobSpot");
        EngineSandbox.Tick(1, 0.02f);
        Assert.Same(vault, rob.VaultScript);
        // The tap that began placing claimed the one action a player runs at a time.
        Control3dButtons.ActionInProgress = true;

        // Without a PlayerPosition the robbery still completes and releases the action, but no
        // shoot-out starts.
        rob.EndAction();

        Assert.Equal(started, ResourceManager.ShootOutStarted);
        Assert.Equal(Status.Completed, rob.ActionStatus);
        // Done, it hands the action back, so the vault's money and bag signs can be worked.
        Assert.False(Control3dButtons.ActionInProgress);
    }

    /// <summary>
    /// These statics outlive the test instance. A leftover ActionInProgress, which the vault test
    /// sets itself, would grey out signs in later tests.
    /// </summary>
    public void Dispose()
    {
        ResourceManager.PlayerContainer = null;
        ResourceManager.PlayerGameObject = null;
        ResourceManager.ShootOutStarted = false;
        Control3dButtons.ActionInProgress = false;
        scene.Dispose();
    }
}
