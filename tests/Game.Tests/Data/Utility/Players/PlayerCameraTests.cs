/*
 * Drives the camera rig frame by frame and checks where it ends up behind the player, at walls and
 * in cover. PlayerBed supplies the player container, the pivot, the camera and the Look component;
 * a test changes the scene, lets PlayerBed.Frames run and then reads positions or the state of
 * Look. The order matters: a test about the settled camera first runs enough frames for the easing
 * to finish, while a test about a sudden change allows a single frame after it. InCover prepares
 * the cover tests, and Near compares positions with a small tolerance.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Controls;

/// <summary>The camera rig: easing after the player, the wall pull-in, and the shoulder it looks over.</summary>
public class PlayerCameraTests
{
    [Fact]
    public void The_rig_starts_slow_at_the_eye_and_then_eases_after_the_player_to_its_shoulder_offset()
    {
        using var bed = new PlayerBed();
        PlayerBed.Frames(1);
        Assert.Equal(new Vector3(0, 1.6f, 0), bed.Pivot.position);
        Assert.Null(bed.Look.transform.parent?.parent);
        // The follow speed is read after a single frame, while it is still low; a rig that started
        // at full speed would miss this range.
        var early = bed.Look._downSpeed;
        Assert.InRange(early, 0.05f, 0.15f);

        bed.Container.transform.position = new Vector3(2, 0, 0);
        PlayerBed.Frames(1);
        // One frame after the jump to x = 2 the pivot has to be under way but not there yet, which
        // rules out both a rig that stands still and one that snaps.
        Assert.InRange(bed.Pivot.position.X, 0.01f, 1.9f);

        PlayerBed.Frames(150);
        Assert.Equal(new Vector3(2, 1.6f, 0), bed.Pivot.position, Near);
        // Over the right shoulder: 0.6 × (0.66 − 3) behind, 0.336 beside, 0.072 up.
        Assert.Equal(new Vector3(0.336f, 0.072f, -1.404f), bed.Camera.transform.localPosition, Near);
    }

    [Fact]
    public void Against_a_wall_behind_the_camera_the_distance_shrinks_to_0_9_of_the_room_and_the_smoothing_speeds_up_to_10()
    {
        using var bed = new PlayerBed();
        var wall = new GameObject("Wall");
        // Centred at -1.25 and 0.5 deep, the wall reaches from z = -1.5 to -1, so about 1 unit of
        // room is left behind the pivot. The free camera would stand at -1.404, inside the wall.
        wall.transform.position = new Vector3(0, 1.6f, -1.25f);
        wall.transform.localScale = new Vector3(6, 4, 0.5f);
        wall.AddComponent<BoxCollider>();

        PlayerBed.Frames(100);

        Assert.InRange(bed.Look._cameraWallDistance, 0.9f, 1.1f);
        // The camera uses nine tenths of the room: with 1 unit free the target is z = -0.9, which
        // keeps it off the wall's face.
        Assert.Equal(-0.9f * bed.Look._cameraWallDistance, bed.Look._targetLocalPosition.Z, 3);
        Assert.Equal(10f, bed.Look.WallDamping);
        Assert.True(bed.Camera.transform.position.Z > -1f, $"camera at {bed.Camera.transform.position}");
    }

    [Fact]
    public void Of_two_walls_behind_the_camera_the_nearer_sets_the_room_and_checking_it_again_allocates_nothing()
    {
        using var bed = new PlayerBed();
        // The farther wall, whose face is at -1.5, is made first and the nearer, with its face at
        // -1, second. Taking the first one found or the farthest would give about 1.5 of room and
        // miss the range below.
        foreach (var (z, depth) in new[] { (-2.5f, 2f), (-1.25f, 0.5f) })
        {
            var wall = new GameObject("Wall");
            wall.transform.position = new Vector3(0, 1.6f, z);
            wall.transform.localScale = new Vector3(6, 4, depth);
            wall.AddComponent<BoxCollider>();
        }
        PlayerBed.Frames(100);

        // The 100 frames before have already run the check, so one-time costs of a first call are
        // not counted. The counter covers this thread only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        bed.Look.WallCheck(Look.CurrentCameraPosition());

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(bed.Look._cameraWallDistance, 0.9f, 1.1f);
    }

    // A wall that comes close behind the camera in one step (the player backs up to it, a door closes behind him):
    // the camera is in front of it in the next frame, not eased through it with the wall filling the view.
    [Fact]
    public void A_wall_that_comes_close_behind_the_settled_camera_has_the_camera_in_front_of_it_in_the_next_frame()
    {
        using var bed = new PlayerBed();
        PlayerBed.Frames(150);
        // Makes sure the camera stands where the wall is about to appear; otherwise the last check
        // could pass without any pull-in.
        Assert.True(bed.Camera.transform.position.Z < -1.3f, $"camera at {bed.Camera.transform.position}");
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0, 1.6f, -1.25f);
        wall.transform.localScale = new Vector3(6, 4, 0.5f);
        wall.AddComponent<BoxCollider>();

        PlayerBed.Frames(1);

        Assert.True(bed.Camera.transform.position.Z > -1f, $"camera at {bed.Camera.transform.position}, in the wall from -1.5 to -1");
    }

    [Fact]
    public void Placing_the_player_snaps_the_rig_behind_it_level_and_movement_starts_the_camera_over_the_right_shoulder()
    {
        using var bed = new PlayerBed();
        PlayerBed.Frames(1);
        // A pitch other than zero, so that the levelling by PlacePlayer can be seen.
        bed.Look._y = 25f;
        var move = bed.Container.gameObject.AddComponent<Move>();
        bed.Container.MoveSc = move;
        var node = new GameObject("Node").transform;
        node.position = new Vector3(5, 0, 5);
        node.rotation = Rotation.FromEuler(0f, 45f, 0f);

        move.PlacePlayer(node);

        Assert.Equal(new Vector3(5, 1.6f, 5), bed.Pivot.position, Near);
        Assert.Equal(45f, bed.Look._x, 3);
        // Yaw is taken from the node, but pitch is reset, whatever it was before.
        Assert.Equal(0f, bed.Look._y);
        // The smoothed look already stands where the pivot does, so the view does not swing back.
        Assert.True(MathF.Abs(Quaternion.Dot(bed.Look._quaterionForLerp, bed.Pivot.rotation)) > 0.9999f);

        // The start offset is wider than the one the camera settles at, (0.336, 0.072, -1.404), so
        // movement begins farther out and eases in.
        bed.Look.SetLoacalPositionOnStart();
        Assert.Equal(new Vector3(0.72f, 0.24f, -1.8f), bed.Camera.transform.localPosition, Near);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 10f, true)]
    [InlineData(0.89f, 0.12f, 10f, true)]
    [InlineData(0.95f, 0.5f, 10f, false)]
    [InlineData(0.5f, 0.05f, 10f, false)]
    [InlineData(0.5f, 0.5f, -10f, false)]
    public void A_point_counts_as_in_view_well_inside_the_screen_and_in_front(float x, float y, float distance, bool inside)
    {
        using var bed = new PlayerBed();
        PlayerBed.Frames(150);
        // The point is built from the screen position the case names. A distance of -10 puts it
        // behind the camera on the same line, where the screen position alone would not rule it
        // out.
        var point = bed.Camera.ViewportPointToRay(new Vector3(x, y, 0f)).GetPoint(distance);

        var seen = bed.Look.IsInViewPort(point, out var screen);

        Assert.Equal(inside, seen);
        // The out value is filled only for a point out of view; for one in view it stays zero, so
        // callers must look at the result before using it.
        Assert.Equal(inside ? Vector3.Zero : bed.Look.ViewportPosition, screen);
    }

    [Fact]
    public void Out_of_cover_on_the_left_the_camera_goes_back_to_the_right_after_0_3_s()
    {
        using var bed = new PlayerBed();
        PlayerBed.Frames(1);
        bed.Look.ChangeCameraSideState(Look.CameraSide.left);

        // The left side still holds after 14 frames and is gone after 2 more, which brackets the
        // delay from both sides.
        PlayerBed.Frames(14);
        Assert.Equal(Look.CameraSide.left, bed.Look.GetCameraSide());
        PlayerBed.Frames(2);
        Assert.Equal(Look.CameraSide.right, bed.Look.GetCameraSide());
    }

    // The cover faces -z (the character looks over it along +z); the view is turned by the angle from straight out.
    [Theory]
    [InlineData(Look.CameraSide.right, -30f, Look.CameraSide.left, 20f, true)]
    [InlineData(Look.CameraSide.right, -100f, Look.CameraSide.left, 0f, false)]
    [InlineData(Look.CameraSide.right, 160f, Look.CameraSide.left, 0f, false)]
    [InlineData(Look.CameraSide.right, -10f, Look.CameraSide.right, 0f, false)]
    [InlineData(Look.CameraSide.left, 30f, Look.CameraSide.right, -20f, true)]
    [InlineData(Look.CameraSide.left, 100f, Look.CameraSide.right, 0f, false)]
    [InlineData(Look.CameraSide.left, 160f, Look.CameraSide.left, 0f, false)]
    [InlineData(Look.CameraSide.left, -160f, Look.CameraSide.left, 0f, false)]
    public void At_an_automatic_cover_point_the_side_follows_the_view_and_a_near_switch_swings_the_yaw_and_holds_fire(
        Look.CameraSide from, float angle, Look.CameraSide to, float yawJump, bool suspended)
    {
        using var bed = new PlayerBed();
        var weapon = InCover(bed, CoverData.CameraType.Automatic, angle);
        bed.Look.ChangeCameraSideState(from);

        PlayerBed.Frames(1);

        // The expected yaw is the view angle plus the jump: at -30 the switch to the left adds 20
        // and leaves -10, closer to straight out. At -100 or 160 the side may change too, but with
        // no jump and no pause in firing.
        Assert.Equal(angle, bed.Look.GetAngleWithCover(), 1);
        Assert.Equal(to, bed.Look.GetCameraSide());
        // DeltaAngle compares around the circle, so a yaw stored a full turn away still counts as
        // equal.
        Assert.Equal(0f, MathUtil.DeltaAngle(angle + yawJump, bed.Look._x), 2);
        Assert.Equal(suspended ? 0.2f : 0f, weapon.GetSuspensionTime(), 3);
    }

    [Theory]
    [InlineData(CoverData.CameraType.Left, Look.CameraSide.right, Look.CameraSide.left)]
    [InlineData(CoverData.CameraType.Right, Look.CameraSide.left, Look.CameraSide.right)]
    [InlineData(CoverData.CameraType.NoChange, Look.CameraSide.left, Look.CameraSide.left)]
    public void A_cover_point_may_fix_the_side(CoverData.CameraType side, Look.CameraSide from, Look.CameraSide to)
    {
        using var bed = new PlayerBed();
        InCover(bed, side, 0f);
        // Starts on the side opposite to the one a fixing cover point asks for; for NoChange the
        // left is set and has to stay.
        bed.Look.ChangeCameraSideState(from);

        PlayerBed.Frames(2);

        Assert.Equal(to, bed.Look.GetCameraSide());
    }

    [Fact]
    public void The_wall_corners_spread_by_the_field_of_view_taken_in_radians()
    {
        using var bed = new PlayerBed();
        bed.Camera.fieldOfView = 60f;
        PlayerBed.Frames(1);

        var points = bed.Look.ClipPoints;
        // The angle is divided by 2.2 and not by 2, so the corners lie a little inside the true
        // view: 60 / 2.2 ≈ 27.3 degrees instead of 30. The distance between two corners is twice
        // that half width, and the height follows from the aspect.
        var a = bed.Camera.nearClipPlane * MathF.Tan(60f * MathF.PI / 180f / 2.2f);
        Assert.Equal(2f * a, Vector3.Distance(points[0], points[1]), 4);
        Assert.Equal(2f * a / bed.Camera.aspect, Vector3.Distance(points[1], points[2]), 4);
    }

    /// <summary>Puts the character in a cover volume at a point facing -z, with the view turned by the angle, holding a gun.</summary>
    static WeaponInterface InCover(PlayerBed bed, CoverData.CameraType side, float angle)
    {
        // Turned before the first frame runs, because the tests expect the view to start at this
        // angle.
        bed.Container.transform.rotation = Rotation.FromEuler(0f, angle, 0f);
        var move = bed.Container.gameObject.AddComponent<Move>();
        move.currentCover = new CoverData { Normal = new Vector3(0, 0, -1), CameraSide = side };
        var cover = bed.Container.gameObject.AddComponent<GetCover>();
        cover.SetCover(new GameObject("CoverTrigger").AddComponent<CoverTrigger>());
        bed.Container.MoveSc = move;
        bed.Container.GetCoverSc = cover;
        var gun = new GameObject("Gun");
        // Hung under the player so that it counts as the weapon in hand, whose firing a side
        // switch suspends.
        gun.transform.SetParent(bed.Container.transform, false);
        return gun.AddComponent<WeaponInterface>();
    }

    static readonly VectorNear Near = new();

    sealed class VectorNear : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 2e-3f;

        /// <summary>
        /// Closeness is not transitive, so no hash of the coordinates could agree with Equals; one
        /// constant for all keeps the rule that equal values have equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
