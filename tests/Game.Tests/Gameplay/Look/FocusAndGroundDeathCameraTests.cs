/*
 * Runs the two components that take the camera away from the normal look: FocusObjectLook, which
 * flies to an object and back, and DeadLook, which follows a falling body. Both sit on the camera
 * object and are disabled while idle. The focus test checks that the look is off during the flight
 * and on again after it. The death test moves the body by hand, frame by frame, and compares the
 * rig's pivot and the camera with it.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Controls;

/// <summary>The camera's two borrowed flights: the focus on a scene object and back, and the death camera that follows a falling body to the ground.</summary>
public class FocusAndGroundDeathCameraTests
{
    static GameObject Marker(string name, Vector3 position, float yaw = 0f)
    {
        var marker = new GameObject(name);
        marker.transform.position = position;
        marker.transform.rotation = Rotation.FromEuler(0f, yaw, 0f);
        return marker;
    }

    [Fact]
    public void A_focus_flies_to_its_object_ignores_a_second_start_and_flies_back_handing_the_camera_to_the_look()
    {
        using var bed = new PlayerBed();
        var focus = bed.Camera.gameObject.AddComponent<FocusObjectLook>();
        PlayerBed.Frames(10);
        Assert.False(focus.enabled);
        // Recorded once the rig has run for some frames; the return flight has to end on exactly
        // this pose, not merely near it.
        var (start, startRotation) = (bed.Camera.transform.position, bed.Camera.transform.rotation);
        var door = Marker("VaultDoorView", new Vector3(6, 3, 8), 90f);

        focus.ActivateFocusObject(door);
        // The second target arrives while the first flight is under way and must not replace it.
        focus.ActivateFocusObject(Marker("Elsewhere", new Vector3(-20, 0, 0)));
        PlayerBed.Frames(200);

        Assert.Same(door, focus.FocusObject);
        Assert.False(bed.Look.enabled, "the rig stands still during the flight");
        Assert.True(Vector3.Distance(bed.Camera.transform.position, door.transform.position) < 0.01f);
        Assert.True(Rotation.Angle(bed.Camera.transform.rotation, door.transform.rotation) < 0.5f);

        focus.DeactivateFocus();
        var frames = 0;
        // The focus disables itself on arrival. The limit of 100 keeps a flight that never ends
        // from hanging the test, and the later check on frames tells the two outcomes apart.
        for (; focus.enabled && frames < 100; frames++)
            PlayerBed.Frames(1);

        Assert.Equal((start, startRotation), (bed.Camera.transform.position, bed.Camera.transform.rotation));
        Assert.True(bed.Look.enabled && frames < 100, "back home the look has the camera again");
    }

    [Fact]
    public void The_ground_death_camera_owns_the_rig_follows_the_body_down_and_rises_to_look_at_it_from_above()
    {
        using var bed = new PlayerBed();
        var ground = new GameObject("Floor") { layer = 8 };
        ground.AddComponent<BoxCollider>().size = new Vector3(40, 1, 40);
        // The box is 1 high and centred at -0.5, so its top surface lies at y = 0.
        ground.transform.position = new Vector3(0, -0.5f, 0);
        var dead = bed.Camera.gameObject.AddComponent<DeadLook>();
        dead.RotationAxis = Vector3.UnitY;
        PlayerBed.Frames(2);
        Assert.Same(bed.Look.EyeObject, dead.EyeObject);
        Assert.False(dead.enabled);
        var body = Marker("Hips", new Vector3(1, 3, 2));

        dead.StartDeadCamera(body);
        dead.enabled = true;
        // Health drops only after the death camera is enabled, so that it already owns the rig
        // when the player counts as dead.
        bed.Control.Health = 0f;
        PlayerBed.Frames(20);
        // The pivot hovers 1 above the body: 3 + 1 = 4.
        Assert.Equal(new Vector3(1, 4, 2), bed.Pivot.position);
        Assert.False(dead._onGround);

        // Lowers the body by 0.1 a frame to about 0.2 above the floor, close enough to count as
        // landed.
        for (var y = 3f; y > 0.2f; y -= 0.1f)
        {
            body.transform.position = new Vector3(1, y, 2);
            PlayerBed.Frames(1);
        }
        Assert.True(dead._onGround);
        Assert.False(bed.Look.DeathCamera._setDeadSpeed, "the look's own death pose never ran");
        // Read at landing; the camera must still rise to this same point 300 frames later, so it
        // is fixed once and not recalculated.
        var birdsEye = dead._birdAyePosition;
        PlayerBed.Frames(300);

        Assert.True(Vector3.Distance(birdsEye, bed.Camera.transform.position) < 1e-4f);
        Assert.True(dead._lookAtFinish);
        Assert.True(VectorExt.Angle(bed.Camera.transform.forward, body.transform.position - bed.Camera.transform.position) < 1f);
    }
}
