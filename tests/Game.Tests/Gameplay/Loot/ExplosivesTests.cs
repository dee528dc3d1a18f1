/*
 * Builds a vault with a door, four charge positions and a cash table, then sets charges on it and
 * steps the runtime in frames of 0.05 seconds. A charge goes through SetExplosives.SetCharge
 * directly, by a simulated touch, or by the scripted HeistBot. The door picks some positions as
 * weak spots; charging the last of them starts the explosion, which then needs further frames to
 * open the door and clear the charges. The constructor builds the whole scene for each test, and
 * Dispose clears the static player and objectives.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.Rendering;
using Game.Tests.Mission;

namespace Game.Tests.LevelObjects;

/// <summary>The shipped charges set on a vault door's positions, by the pointer or directly, and the door they bring down.</summary>
public sealed class ExplosivesTests : IDisposable
{
    const float Frame = 0.05f;

    readonly MissionScene scene = new();
    readonly InputSimulator input = InputSimulator.Install();
    readonly Vault vault;
    readonly VaultDoor door;
    readonly SetExplosives explosives;
    readonly List<ExplosivePosition> positions;
    readonly GetMoney3DButton money;

    public ExplosivesTests()
    {
        MissionSceneComponents.Register();
        // The tag is what lets Camera.main find this camera, which the touch test needs to turn a
        // position into screen coordinates.
        var camera = new GameObject("Camera", typeof(Camera)) { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 1.5f, -4);
        vault = new GameObject("Vault").AddComponent<Vault>();
        var doorObject = new GameObject("VaultDoor");
        doorObject.transform.SetParent(vault.transform, false);
        door = doorObject.AddComponent<VaultDoor>();
        positions = [.. Enumerable.Range(0, 4).Select(i =>
        {
            var spot = new GameObject("Dynamite_Position" + i);
            spot.transform.SetParent(doorObject.transform, false);
            // The four positions stand in a row at x = -1.5, -0.5, 0.5 and 1.5, so their
            // colliders, 0.3 wide after scaling, do not overlap.
            spot.transform.localPosition = new Vector3(i - 1.5f, 1.5f, 0);
            spot.transform.localScale = new Vector3(0.3f, 0.3f, 0.1f);
            spot.AddComponent<BoxCollider>();
            return spot.AddComponent<ExplosivePosition>();
        })];
        // The vault's cash table: its grab button waits inside the vault's container box until the vault is open.
        Tags.Add("CollectableObjectContainer");
        var box = new GameObject("CashTable") { tag = "CollectableObjectContainer" };
        box.transform.SetParent(vault.transform, false);
        box.transform.localPosition = new Vector3(0, 1, 3);
        // The vault stands at the origin, so the box spans one unit each way around (0, 1, 3),
        // exactly where the grab button is placed.
        box.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        money = new GameObject("Grab_Cash").AddComponent<GetMoney3DButton>();
        money.transform.position = new Vector3(0, 1, 3);
        money.gameObject.SetActive(false);
        explosives = new GameObject("Explosives").AddComponent<SetExplosives>();
        explosives.VaultDoor = door;
        // One frame runs before the test body, so the new components have had their first update
        // when a charge is set.
        Step();
    }

    static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    /// <summary>
    /// Read afresh from the door at each use and kept in the order of the positions, which lets a
    /// test compare it with a filtered position list.
    /// </summary>
    List<ExplosivePosition> Weak => [.. positions.Where(p => door.WeakSpots.Contains(p.gameObject))];

    [Fact]
    public void Charges_on_plain_spots_wait_and_the_last_weak_spot_charged_blows_them_in_turn_brings_the_door_down_and_offers_the_vaults_cash()
    {
        var plain = positions.Except(Weak).ToList();
        // Leaves out just the first weak spot, so every other position is charged and the half
        // second that follows must still pass without an explosion.
        foreach (var spot in plain.Concat(Weak.Skip(1)))
            Assert.True(explosives.SetCharge(spot));
        Step(10);
        Assert.False(explosives.ExplosionStarted);
        Assert.False(door.Opened);

        Assert.True(explosives.SetCharge(Weak[0]));

        Assert.True(explosives.ExplosionStarted);
        Assert.All(explosives.Charges, c => Assert.Contains(c.AttachedPosition!.GetComponent<ExplosivePosition>(), positions));
        // Allows two frames for each of the four charges and one more, nine in all, for the
        // blasts, the door and the clean-up.
        Step(positions.Count * 2 + 1);
        Assert.True(door.Opened && vault.Robbed);
        Assert.True(money.gameObject.activeSelf);
        Assert.Equal(Enumerations.ActionStatus.Ready, money.ActionStatus);
        Assert.False(explosives.ExplosionStarted);
        Assert.Empty(explosives.Charges);
    }

    [Fact]
    public void A_position_takes_one_charge_and_none_is_set_once_the_fuse_burns_or_off_the_door()
    {
        // This position has no vault door above it, so it must be refused although it is free.
        var stray = new GameObject("Dynamite_Elsewhere").AddComponent<ExplosivePosition>();

        var weak = Weak;
        Assert.True(explosives.SetCharge(weak[0]));
        Assert.False(explosives.SetCharge(weak[0]));
        Assert.False(explosives.SetCharge(stray));
        Assert.Single(explosives.Charges);
        foreach (var spot in weak.Skip(1))
            Assert.True(explosives.SetCharge(spot));

        // No frame has run since the last weak spot was charged, so the refusal comes from the
        // burning fuse while the charges are still there to be counted.
        Assert.False(explosives.SetCharge(positions.Except(weak).First()));
        Assert.Equal(weak.Count, explosives.Charges.Count);
    }

    [Fact]
    public void A_finger_held_on_a_position_sets_a_charge_there_while_the_thumb_holds_the_joystick()
    {
        var spot = positions[2];
        var point = Camera.main!.WorldToScreenPoint(spot.transform.position);
        // The first finger rests in the corner of the screen as the joystick thumb; the second
        // must still be followed under its own id.
        input.Touch(1, new Vector2(60, 60));
        Step();

        input.Touch(3, new Vector2(point.X, point.Y));
        Step(3);
        // No frame runs after the fingers lift, so the charge has to come from the three frames of
        // holding.
        input.Lift(3);
        input.Lift(1);

        var charge = Assert.Single(explosives.Charges);
        Assert.Same(spot.gameObject, charge.AttachedPosition);
        Assert.True(spot.ExplosiveSet);
    }

    [Fact]
    public void A_charge_template_without_dynamite_sets_nothing_and_the_fault_is_logged()
    {
        // The template is an object without a dynamite component, so SetCharge returns false,
        // leaves the position free and logs the template's name.
        explosives.DynamiteObject = new GameObject("Crate");

        Assert.False(explosives.SetCharge(positions[0]));

        Assert.False(positions[0].ExplosiveSet);
        Assert.Contains(scene.Errors, e => e.Contains("Crate holds no dynamite", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_scripted_player_charges_every_weak_spot_of_the_vault_his_objective_names_and_no_other(bool named)
    {
        var player = new GameObject("Player");
        player.transform.position = new Vector3(0, 0, -1.5f);
        ResourceManager.PlayerGameObject = player;
        var rob = new ObjectiveRobVault("OBJ_RobVault", "Blow the vault") { Status = Enumerations.ObjectiveStatus.Active };
        if (named)
            rob.Objects = [vault.gameObject];
        MissionManager.Objectives = [rob];
        var bot = new HeistBot(input);
        var weak = Weak;

        // The limit of 200 frames is ten simulated seconds. The unnamed case uses all of it, which
        // gives the bot ample time to charge something by mistake.
        for (var frame = 0; frame < 200 && !door.Opened; frame++)
        {
            bot.Step(Frame);
            Step();
        }

        Assert.Equal(named, door.Opened);
        // A position stays marked after its charge has blown, so the marks still tell which spots
        // the bot used once the door is open.
        Assert.Equal(named ? weak : [], positions.Where(p => p.ExplosiveSet));
    }

    public void Dispose()
    {
        // Both are static and would otherwise carry this test's player and objectives into the
        // next one.
        ResourceManager.PlayerGameObject = null;
        MissionManager.Objectives = null;
        scene.Dispose();
    }
}
