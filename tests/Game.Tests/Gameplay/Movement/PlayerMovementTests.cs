/*
 * Plays the bank scene through a BankControls bed, which holds the player and the input and is
 * disposed with each test. A test sets state on the player's components, holds or releases the
 * stick for a number of frames, then reads positions, animator parameters and control flags. Cover
 * tests begin from InBarrierCover, where the player is already behind the barrier at about x =
 * -11.1. Since the start faces +x, stick up means +x in all of them: away from the barrier, while
 * stick down pushes into it. The last test calls Move.LeanOffset directly, without a scene.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Controls;

/// <summary>The player's character in the bank: where it starts, how the stick moves it, and how it takes, holds,
/// leaves and vaults the street barrier's cover, whose player side faces the start point.</summary>
public class PlayerMovementTests
{
    // The camera starts behind the character, which faces +x: up runs along +x, right toward -z.
    [Theory]
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, -1f)]
    [InlineData(0f, -1f, -1f, 0f)]
    public void The_character_starts_at_the_start_object_and_runs_where_the_stick_points_from_the_camera(float x, float y, float worldX, float worldZ)
    {
        using var bed = new BankControls();
        var player = bed.Player.transform;
        Assert.Equal(new Vector3(-8, 0, -10), player.position);
        Assert.Equal(90f, player.eulerAngles.Y, 1);
        // The look's own yaw has to agree with the body's 90 degrees, because the stick is read
        // relative to the camera; a different start yaw would turn the expected directions below.
        Assert.Equal(90f, bed.Player.LookSc!._x, 1);

        bed.HoldStick(new Vector2(x, y), 30);

        var moved = player.position - new Vector3(-8, 0, -10);
        Assert.True(moved.Length() > 1f, $"moved only {moved}");
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.9
        // allows about 25 degrees of drift. The length check before it also keeps Normalize away
        // from a zero vector.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), new Vector3(worldX, 0, worldZ)) > 0.9f, $"moved {moved}");
        var anim = bed.Player.Anim!;
        Assert.True(anim.GetBool("Locomotion"));
        // The shipped locomotion: its walk-to-run blend is what moves the character.
        Assert.StartsWith(Move.AnimatorControllerName[(Move.AnimatorControllerName.IndexOf('/') + 1)..], anim.runtimeAnimatorController!.name);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"));
        Assert.Empty(bed.Errors);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_gamepads_stick_walks_the_character_only_while_gamepad_commands_count(bool cinematics, bool walks)
    {
        using var bed = new BankControls();
        EquipItem.IsGamepadEnabled = true;
        IntroControlV2.Cinematics = cinematics;
        bed.Input.ConnectGamepad();
        bed.Input.SetLeftStick(new Vector2(0, 1));
        var start = bed.Player.transform.position;

        BankControls.Frames(30);

        // Both flags are static, so they are put back before the assertions, as a failing
        // assertion would skip the rest of the method and leave them set for later tests.
        IntroControlV2.Cinematics = false;
        EquipItem.IsGamepadEnabled = false;
        // Both rows expect the gamepad to be the current control, so the row that stays put shows
        // movement being held back, not a gamepad that went unnoticed.
        Assert.Equal(PlayerControl.PlayerControls.Gamepad, PlayerControl.CurrentPlayerControls);
        Assert.Equal(walks, Vector3.Distance(start, bed.Player.transform.position) > 1f);
    }

    [Fact]
    public void A_revive_in_progress_holds_the_character_still()
    {
        using var bed = new BankControls();
        var heal = new GameObject("HealButton").AddComponent<HealCompanion3DButton>();
        heal.DownedPlayer = bed.Player.transform;
        heal.ActionStatus = Enumerations.ActionStatus.Approaching;
        bed.Player.PlayerControlSc!.HealButton = heal;
        var start = bed.Player.transform.position;

        bed.HoldStick(new Vector2(0, 1), 30);

        // The same push for 30 frames carries a free character more than 1 m in the first test, so
        // 5 cm here means the revive held him.
        Assert.True(Vector3.Distance(start, bed.Player.transform.position) < 0.05f);
        Assert.False(bed.Player.Anim!.GetBool("Locomotion"));
    }

    [Theory]
    [InlineData(true, 40f)]
    [InlineData(false, 100f)]
    public void Carrying_the_bag_runs_at_the_bags_speed(bool bag, float percent)
    {
        using var bed = new BankControls();
        var control = bed.Player.PlayerControlSc!;
        control.SpeedMultiplier = 100f;
        control.SpeedMultiplierWithBag = 40f;
        // The bag's active state alone picks the multiplier: 40 when it is shown, 100 when it is
        // hidden.
        bed.Player.InventorySc!.Bag!.SetActive(bag);

        bed.HoldStick(new Vector2(0, 1), 60);

        // Percent scales the current speed, stick length and shooting factor, and 25 is added
        // unscaled. With a speed of 70 and both factors at 1, the bag gives 0.4 × 70 + 25 = 53 and
        // no bag gives 95.
        var expected = percent * 0.01f * control._speed * control.JoystiqDirection.Length() * control._speedFactorWhileShooting + 25f;
        Assert.Equal(expected, bed.Player.Anim!.GetFloat("Speed"), 2);
        // Near zero speed both rows would come out at about 25 and the multiplier would go
        // untested, so the run must have built up speed.
        Assert.True(control._speed > 60f);
    }

    [Fact]
    public void The_path_line_glides_onto_the_walkable_path_to_its_target_in_yellow_20_cm_up()
    {
        using var bed = new BankControls();
        var guide = new GameObject("PathGuide");
        guide.transform.SetParent(bed.Player.transform, false);
        var path = guide.AddComponent<MovePathRenderer>();
        path.Target = new GameObject("Target") { transform = { position = new Vector3(-8, 0, -4) } }.transform;

        // The line moves toward its path over time, so its points are compared only after 120
        // frames.
        BankControls.Frames(120);

        var line = guide.GetComponent<Engine.Rendering.LineRenderer>()!;
        Assert.Equal(10, line.positionCount);
        Assert.Equal(new Engine.Color(1f, 0.92156863f, 0.015686275f, 1f), line.startColor);
        Assert.Equal(new Vector3(-8, 0.2f, -10), line.GetPosition(0), new Near(0.15f));
        Assert.Equal(new Vector3(-8, 0.2f, -4), line.GetPosition(9), new Near(0.15f));
    }

    sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;

        /// <summary>
        /// Two vectors that Equals accepts must share a hash code, and closeness within a tolerance
        /// offers no value to hash by, so all share one and Equals decides.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void Letting_go_in_the_barriers_trigger_slides_onto_its_segment_and_crouches_and_shooting_stands_up_for_a_while()
    {
        using var bed = BankControls.InBarrierCover();
        var move = bed.Player.MoveSc!;
        var anim = bed.Player.Anim!;
        Assert.NotNull(move.currentCoverSegment);
        Assert.True(move.currentCover is { CanJumpOver: true, Occupied: true });
        Assert.Equal(-11.1f, bed.Player.transform.position.X, 1);
        Assert.True(anim.GetBool("Crouch"));

        bed.Player.ShootSc!.StartShooting();
        BankControls.Frames(10);
        Assert.False(anim.GetBool("Crouch"));
        bed.Player.ShootSc.EndShooting();
        // Shooting has ended here but he still stands after 15 frames; 25 more bring the crouch
        // back. The stand-up therefore has to last more than 15 and at most 40 frames.
        BankControls.Frames(15);
        Assert.False(anim.GetBool("Crouch"));
        BankControls.Frames(25);
        Assert.True(anim.GetBool("Crouch"));
    }

    [Fact]
    public void Pushing_away_from_the_wall_leaves_the_cover_and_frees_its_point()
    {
        using var bed = BankControls.InBarrierCover();
        // The cover is kept in a local because currentCover is null after leaving, and the point's
        // Occupied flag still has to be read then.
        var held = bed.Player.MoveSc!.currentCover!;

        bed.HoldStick(new Vector2(0, 1), 10);

        Assert.Null(bed.Player.MoveSc.currentCover);
        Assert.False(held.Occupied);
        Assert.False(bed.Player.Anim!.GetBool("Crouch"));
    }

    [Fact]
    public void Pushing_into_a_low_cover_vaults_it_in_0_8_seconds()
    {
        using var bed = BankControls.InBarrierCover();
        var control = bed.Player.PlayerControlSc!;

        // Stick down runs toward -x, into the barrier. Five frames are enough to start the vault,
        // which then finishes with the stick released.
        bed.HoldStick(new Vector2(0, -1), 5);
        Assert.True(control.JumpInProgress);
        bed.ReleaseStick(40);

        Assert.False(control.JumpInProgress);
        Assert.False(bed.Player.Anim!.GetBool("Jump"));
        Assert.Null(bed.Player.MoveSc!.currentCover);
        // From about -11.1 he must end more than 1.2 m further along -x, which puts him on the
        // barrier's far side.
        Assert.True(bed.Player.transform.position.X < -12.3f, $"still at {bed.Player.transform.position}");
    }

    [Theory]
    [InlineData(Enumerations.ActionAnimationType.PlaceDrill, 1)]
    [InlineData(Enumerations.ActionAnimationType.Revive, 3)]
    public void An_action_point_off_the_mesh_keeps_its_place_and_a_firm_push_cancels_the_walk(Enumerations.ActionAnimationType type, int animatorType)
    {
        using var bed = new BankControls();
        var control = bed.Player.PlayerControlSc!;
        var point = new GameObject("ActionPoint").transform;
        // Thirty metres up, the point has no walkable ground near it, so SetActionPosition must
        // leave it alone yet still start the approach.
        point.position = new Vector3(-8, 30, -4);

        control.SetActionPosition(point, type);

        Assert.Equal(new Vector3(-8, 30, -4), point.position);
        Assert.Equal((true, true), (control.StartAction, control.GoToActionPosition));
        Assert.Equal(animatorType, bed.Player.Anim!.GetFloat("ActionType"));
        bed.HoldStick(new Vector2(0, 1), 2);
        Assert.False(control.IsApproachingOrPlacing());
    }

    [Fact]
    public void An_action_point_near_the_mesh_is_put_on_it_and_the_action_plays_there_until_the_player_pushes()
    {
        using var bed = new BankControls();
        var control = bed.Player.PlayerControlSc!;
        var point = new GameObject("ActionPoint").transform;
        // The point lies 0.4 m from the start and 0.15 m above the floor, close enough to be moved
        // down to the mesh at height 0 and reached within the 40 frames.
        point.position = new Vector3(-7.6f, 0.15f, -10f);

        control.SetActionPosition(point, Enumerations.ActionAnimationType.PlaceDrill);
        Assert.Equal(0f, point.position.Y, 2);
        BankControls.Frames(40);
        Assert.True(control.IsOnActionPosition());
        Assert.True(bed.Player.Anim!.GetBool("Action"));

        bed.HoldStick(new Vector2(0, 1), 2);
        Assert.False(bed.Player.Anim.GetBool("Action"));
        Assert.False(control.StartAction);
    }

    [Theory]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    public void Lean_spots_lie_beside_the_cover_point_turned_from_its_normal(float turn, float x, float z)
    {
        var offset = Move.LeanOffset(new Vector3(0, 0, 1), turn, 0.6f, 0.2f);

        // The normal turned by the angle is scaled by 0.6 and the normal itself by 0.2: +z turned
        // 90 degrees gives +x, hence (0.6, 0, 0.2). Rounding removes the tiny remainder of the
        // turn, since the tuples are compared exactly.
        Assert.Equal((0.6f * x, 0f, 0.6f * z + 0.2f), (MathF.Round(offset.X, 4), MathF.Round(offset.Y, 4), MathF.Round(offset.Z, 4)));
    }
}
