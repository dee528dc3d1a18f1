/*
 * Builds small doors in a bare mission scene and checks three mechanisms: a door rotating to an
 * angle, a vault door that needs all its weak spots blown, and a door reacting to whoever enters
 * its trigger. The static helpers make the doors, charges and walkers. Tests tick once after
 * building, before they open, blow or trigger anything, so the components have had their first
 * frame. xUnit makes a new instance for each test, so each gets its own scene.
 */
using System.Numerics;
using Engine;
using Game.Tests.Mission;
using Axis = Enumerations.axes;

namespace Game.Tests.LevelObjects;

/// <summary>Rotating safe and vault doors, the vault door blown at its weak spots, and doors opened by who walks in.</summary>
public sealed class DoorTests : IDisposable
{
    readonly MissionScene scene = new();

    /// <summary>
    /// The start angle goes on the chosen axis alone, the other two stay 0. With a parent, the door
    /// keeps its local placement beneath it.
    /// </summary>
    static OpenDoorUniversal Door(Axis axis, float start, float angle, GameObject? parent = null)
    {
        var go = new GameObject("Door");
        if (parent is not null)
            go.transform.SetParent(parent.transform, false);
        go.transform.localEulerAngles = axis switch { Axis.X => new Vector3(start, 0, 0), Axis.Y => new Vector3(0, start, 0), _ => new Vector3(0, 0, start) };
        var door = go.AddComponent<OpenDoorUniversal>();
        (door.RotateAround, door.Angle, door.OpenSpeed) = (axis, angle, 90);
        return door;
    }

    static float AngleOn(OpenDoorUniversal door) =>
        door.RotateAround switch { Axis.X => door.transform.localEulerAngles.X, Axis.Y => door.transform.localEulerAngles.Y, _ => door.transform.localEulerAngles.Z };

    /// <summary>
    /// The direction that counts as beyond differs by axis. X and Z turn toward -90, Z refuses +90,
    /// and Y turns both from 0 to 90 and from 10 to -90. A target equal to the start, as in X from
    /// 0 to 0, is no turn either.
    /// </summary>
    [Theory]
    [InlineData(Axis.X, 0f, -90f, true)]
    [InlineData(Axis.X, 0f, 0f, false)]
    [InlineData(Axis.Y, 0f, 90f, true)]
    [InlineData(Axis.Y, 10f, -90f, true)]
    [InlineData(Axis.Z, 0f, -90f, true)]
    [InlineData(Axis.Z, 0f, 90f, false)]
    public void A_door_turns_only_toward_a_target_beyond_it_on_its_axis_and_else_reports_open_at_once(Axis axis, float start, float angle, bool turns)
    {
        var door = Door(axis, start, angle);
        Runtime.Tick(0.02f);
        door.OpenDoor();

        Runtime.Tick(0.1f);
        // One tick of 0.1 s tells the cases apart: a door with nowhere to turn already reports
        // open, a turning one is still on its way.
        Assert.Equal(!turns, door.DoorOpened);
        // The limit of 40 ticks, 4 s, makes a door that never finishes fail the next assertion
        // instead of hanging the test.
        for (var i = 0; i < 40 && !door.DoorOpened; i++)
            Runtime.Tick(0.1f);

        Assert.True(door.DoorOpened);
        if (turns)
            Assert.InRange(MathUtil.DeltaAngle(AngleOn(door), angle), -10f, 10f);
        else
            Assert.Equal(start, AngleOn(door), 3);
    }

    [Fact]
    public void A_door_opened_at_once_stays_open_when_it_is_opened_again()
    {
        var door = Door(Axis.Y, 0, 90);
        Runtime.Tick(0.02f);
        door.OpenDoorInstantly();
        door.OpenDoor();

        Runtime.Tick(0.1f);

        // The instant opening must land on the angle itself, and the second call must not swing
        // the door any further.
        Assert.Equal(90f, AngleOn(door), 3);
        Assert.True(door.DoorOpened);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_vault_door_falls_once_the_charges_at_all_its_random_weak_spots_have_blown(int positions)
    {
        var vault = new GameObject("Vault").AddComponent<Vault>();
        var inner = Door(Axis.Y, 0, 90, vault.gameObject);
        vault.Doors = [inner];
        var doorObject = new GameObject("VaultDoor");
        doorObject.transform.SetParent(vault.transform, false);
        doorObject.AddComponent<VaultDrill>();
        var vaultDoor = doorObject.AddComponent<VaultDoor>();
        var spots = Enumerable.Range(0, positions).Select(i =>
        {
            var spot = new GameObject("Spot" + i);
            spot.transform.SetParent(doorObject.transform, false);
            return spot.AddComponent<ExplosivePosition>().gameObject;
        }).ToList();
        Runtime.Tick(0.02f);

        var weak = vaultDoor.WeakSpots.ToList();
        // At least two spots are weak, and from three spots on at least one is not: 2 spots give
        // 2, 3 give 2, and 5 give 2 to 4.
        Assert.InRange(weak.Count, 2, Math.Max(2, positions - 1));
        // All the harmless spots and just one weak spot go off first, which must not be enough.
        // With 2 positions there are no harmless ones, so only the single weak charge blows.
        foreach (var spot in spots.Except(weak).Append(weak[0]))
            Charge(spot).Explode();
        Assert.False(vaultDoor.Opened);
        foreach (var spot in weak.Skip(1))
            Charge(spot).Explode();

        Assert.True(vaultDoor.Opened && vault.Robbed);
        // A quaternion and its negative are the same rotation, hence the absolute value. Above
        // 0.9999 the door lies within about 1.6 degrees of the fallen pose, 100 degrees about X.
        Assert.True(MathF.Abs(Quaternion.Dot(doorObject.transform.localRotation, Rotation.FromEuler(new Vector3(100, 0, 0)))) > 0.9999f);
        Runtime.Tick(0.1f);
        Runtime.Tick(0.1f);
        // The inner door was never opened by the test, so any turn comes from the vault being
        // robbed.
        Assert.True(inner.transform.localEulerAngles.Y > 0);
    }

    /// <summary>
    /// The charge knows its spot through AttachedPosition alone. The tests call Explode themselves,
    /// so no fuse has to run.
    /// </summary>
    static Dynamite Charge(GameObject at)
    {
        var charge = new GameObject("Dynamite").AddComponent<Dynamite>();
        charge.AttachedPosition = at;
        return charge;
    }

    static OpenDoorWithTrigger TriggerDoor(string name)
    {
        var go = new GameObject(name, typeof(BoxCollider));
        go.GetComponent<BoxCollider>()!.isTrigger = true;
        var door = go.AddComponent<OpenDoorWithTrigger>();
        door.CollideWithCivilian = false;
        return door;
    }

    static Collider Walker(string tag)
    {
        // The tag is added before the object below is given it.
        Tags.Add(tag);
        var walker = new GameObject(tag + " walker", typeof(BoxCollider)) { tag = tag };
        return walker.GetComponent<BoxCollider>()!;
    }

    [Fact]
    public void A_trigger_door_opens_for_the_kinds_it_lets_in_closes_once_empty_and_stays_open_for_good_after_a_keycard()
    {
        var door = TriggerDoor("Door_Office");
        Runtime.Tick(0.02f);
        var civilian = Walker("Civilian");
        var cop = Walker("Cop");

        // SendMessage calls the trigger handler directly, so no physics step or real overlap is
        // needed.
        door.SendMessage("OnTriggerEnter", civilian);
        Assert.False(door.IsOpen);
        door.SendMessage("OnTriggerEnter", cop);
        Assert.True(door.IsOpen);
        door.SendMessage("OnTriggerExit", cop);
        // Leaving closes the door in its next frame, not within the message itself.
        Runtime.Tick(0.02f);
        Assert.False(door.IsOpen);

        door.OpenForever();
        // One frame with nobody inside was enough to close the door above, so staying open through
        // two shows that it no longer closes.
        Runtime.Tick(0.02f);
        Runtime.Tick(0.02f);
        Assert.True(door.IsOpen && !door.Locked);
    }

    [Fact]
    public void A_door_an_open_door_objective_names_starts_locked_and_lets_nobody_open_it()
    {
        // The objective is in place before either door has its first frame. Only the door whose
        // name equals DoorName may lock, and the lobby door is the counter-check.
        MissionManager.Objectives = [new ObjectiveOpenDoor("Open", "the door") { DoorName = "Door_VaultRoom" }];
        var door = TriggerDoor("Door_VaultRoom");
        var other = TriggerDoor("Door_Lobby");
        Runtime.Tick(0.02f);

        door.SendMessage("OnTriggerEnter", Walker("Player"));

        Assert.True(door.Locked && !door.IsOpen);
        Assert.False(other.Locked);
    }

    public void Dispose() => scene.Dispose();
}
