/*
 * Builds a door with one tap marker, touches the marker on screen and steps time past the drill's
 * or the charge's one second to see what becomes of the leaf. Door makes the pair, Hold does the
 * touching and Step advances the engine. The last theory hands the touching to HeistBot instead.
 * The player and the objectives are put into statics there, so Dispose clears them after each
 * test.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Engine.InputSystem;
using Engine.Rendering;
using Game.Tests.Mission;
using Kind = DoorButton._buttonType;

namespace Game.Tests.LevelObjects;

/// <summary>A hinged door's tap markers working with the shipped drill and charge.</summary>
public sealed class DoorMarkerTests : IDisposable
{
    const float Frame = 0.05f;

    readonly MissionScene scene = new();
    readonly InputSimulator input = InputSimulator.Install();

    /// <summary>
    /// Runs whole frames until the time is reached. Step(Frame) is exactly one tick, because the
    /// second check compares 0.05 with 0.05 and stops.
    /// </summary>
    static void Step(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            Runtime.Tick(Frame);
    }

    public DoorMarkerTests()
    {
        MissionSceneComponents.Register();
        var camera = new GameObject("Camera", typeof(Camera)) { tag = "MainCamera" };
        // Camera and marker share x = 0 and a height of 1.2, so the marker lies straight ahead.
        // The player stands between them, 1.4 units from the marker in depth.
        camera.transform.position = new Vector3(0, 1.2f, -2.5f);
        player.transform.position = new Vector3(0, 0, -1.5f);
    }

    /// <summary>
    /// Field initializers run before the constructor body, in the order written, so the scene and
    /// the input exist before this object and the constructor can already move it.
    /// </summary>
    readonly GameObject player = new("Player") { tag = "Player" };

    /// <summary>
    /// The leaf is an object of its own beneath the door, so it can be blown off and destroyed
    /// while the door and its marker remain.
    /// </summary>
    static (DoorOpening Door, DoorButton Marker) Door(Kind kind)
    {
        var door = new GameObject("Door_Office").AddComponent<DoorOpening>();
        var leaf = new GameObject("Leaf");
        leaf.transform.SetParent(door.transform, false);
        (door.Door, door.OpenSpeed) = (leaf, 4f);
        var marker = new GameObject("Marker_" + kind);
        marker.transform.SetParent(door.transform, false);
        marker.transform.localPosition = new Vector3(0, 1.2f, -0.1f);
        marker.transform.localScale = new Vector3(0.3f, 0.3f, 0.05f);
        marker.AddComponent<BoxCollider>();
        var button = marker.AddComponent<DoorButton>();
        (button.ButtonType, button.DrillTime, button.ExplosiveTime) = (kind, 1f, 1f);
        return (door, button);
    }

    // A finger on the marker while the thumb holds the joystick.
    void Hold(DoorButton marker)
    {
        var point = Camera.main!.WorldToScreenPoint(marker.transform.position);
        input.Touch(1, new Vector2(60, 60));
        input.Touch(3, new Vector2(point.X, point.Y));
        // Both fingers are down for a single frame. The lifts below are not followed by a tick
        // here, so the caller's next Step is the first to run with them.
        Step(Frame);
        input.Lift(3);
        input.Lift(1);
    }

    /// <summary>
    /// These flags find only a non-public Update. With a public one GetMethod returns null and the
    /// call throws.
    /// </summary>
    static Action FrameOf(Behaviour component) =>
        component.GetType().GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(component);

    // Both run every frame of a heist for every door: the sight check and the markers' show must not feed the collector.
    [Fact]
    public void A_closed_door_and_its_marker_under_the_sight_allocate_nothing_in_their_frame()
    {
        var (door, marker) = Door(Kind.Drill);
        Step(Frame);
        // The combined delegate runs the door's frame and then the marker's, so one count covers
        // both. Its first call is left out of the measurement.
        var frame = FrameOf(door) + FrameOf(marker);
        frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(marker.DrillStarted());
    }

    [Fact]
    public void A_drill_marker_mounts_the_shipped_drill_and_the_door_swings_open_once_its_time_has_run()
    {
        var (door, marker) = Door(Kind.Drill);
        Step(Frame);

        Hold(marker);

        Assert.True(marker.DrillStarted());
        Assert.False(door.IsOpen);
        // 1.2 s outlasts the drill time of 1 s that Door sets.
        Step(1.2f);
        Assert.True(marker.DrillFinished() && door.IsOpen);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void An_explosive_marker_sets_the_shipped_charge_which_blows_the_leaf_off_and_it_is_gone_after_the_blast()
    {
        var (door, marker) = Door(Kind.Explosive);
        Step(Frame);

        Hold(marker);

        var charge = marker.GetComponentInChildren<Dynamite>();
        Assert.NotNull(charge);
        // Half a second is still within the charge's 1 s, so the leaf must be there. The next step
        // brings the total to 1.5 s, past the blast, and the last one to 4.7 s, when the leaf must
        // be gone.
        Step(0.5f);
        Assert.True(door.Door.Exists());
        Step(1f);
        // Door builds the leaf without a Rigidbody, so finding one shows that the blast has thrown
        // it.
        Assert.NotNull(door.Door!.GetComponent<Rigidbody>());
        Step(3.2f);
        Assert.False(door.Door.Exists());
        Assert.Empty(scene.Errors);
    }

    [Theory]
    [InlineData(Kind.Open)]
    [InlineData(Kind.Explosive)]
    public void The_scripted_player_next_to_a_shut_door_taps_its_marker_once_and_gets_through(Kind kind)
    {
        var (door, marker) = Door(kind);
        ResourceManager.PlayerGameObject = player;
        MissionManager.Objectives = [new ObjectiveRobVault("OBJ_RobVault", "Rob the vault") { Status = Enumerations.ObjectiveStatus.Active }];
        var bot = new HeistBot(input);

        // 120 frames of 0.05 s make 6 s, enough for the charge's second and the leaf's removal
        // after it. The bot moves before the engine ticks, so its touches count in the same round.
        for (var frame = 0; frame < 120; frame++)
        {
            bot.Step(Frame);
            Step(Frame);
        }

        // The two kinds succeed differently: an opened door keeps its leaf, a blown one loses it.
        // On failure the message tells what the bot was doing.
        Assert.True(kind == Kind.Open ? door.IsOpen : !door.Door.Exists(), bot.Doing);
        Assert.Empty(scene.Errors);
    }

    public void Dispose()
    {
        ResourceManager.PlayerGameObject = null;
        MissionManager.Objectives = null;
        scene.Dispose();
    }
}
