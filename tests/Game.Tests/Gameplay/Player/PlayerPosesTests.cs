/*
 * Exercises the shipped player prefab directly, with no level loaded: each test instantiates it,
 * calls the seat, down or fall method, then ticks the sandbox in 0.02 s steps until the animator
 * has moved on. A first single tick after instantiation lets the components start before anything
 * is called on them. The checks pair component state with the animator's state or parameters,
 * because the pose catches up only on later frames.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Tests.Scene;

namespace Game.Tests.Characters;

/// <summary>The player template's poses for a car seat and for the down mode.</summary>
public class PlayerPosesTests
{
    // The player dresses from the asset bundles, as in a mission.
    static GameObject Player()
    {
        // The bundle manager has to exist before the prefab is instantiated, as the player draws
        // his clothes from it.
        new GameObject("AssetBundles").AddComponent<ResourceManagerAssetBundle>();
        return EngineObject.Instantiate(Resources.Load<GameObject>("Player/Player_9_3_17")!);
    }

    [Fact]
    public void A_seat_places_the_player_backward_unless_he_looks_in_front_and_seats_him_until_he_gets_out()
    {
        using var fixture = new SceneFixture();
        var player = Player();
        var seat = new GameObject("Seat").transform;
        seat.position = new Vector3(2f, 0.5f, 3f);
        var inCar = player.GetComponent<PlayerInCar>()!;
        inCar._carSeat = new CarBoardingPositions.CarSeat { SeatPosition = seat, Occupied = true };
        EngineSandbox.Tick(1, 0.02f);

        inCar.UpdatePlayerInCar();
        EngineSandbox.Tick(20, 0.02f);
        Assert.Equal(seat.position, player.transform.position);
        // The seat keeps its default rotation, so a yaw of 180 means the player faces against the
        // seat's forward.
        Assert.Equal(180f, player.transform.eulerAngles.Y, 2);
        Assert.True(player.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("InCar"));

        inCar.GetOutOfCar();
        EngineSandbox.Tick(20, 0.02f);
        Assert.False(inCar._carSeat.Occupied);
        Assert.True(player.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Going_down_plays_the_down_pose_and_a_revive_stands_the_player_up_and_counts_him_up_at_once()
    {
        using var fixture = new SceneFixture();
        var player = Player();
        var control = player.GetComponent<PlayerControl>()!;
        EngineSandbox.Tick(1, 0.02f);

        control.StartDownMode("Me");
        EngineSandbox.Tick(20, 0.02f);
        var animator = player.GetComponent<Animator>()!;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Down_Idle"));
        Assert.True(MpCheckGameState.IsDown(animator));
        control.Revive();
        // Up for the crew's all-down check from the revive on, though the pose still lies until the next frame.
        Assert.False(MpCheckGameState.IsDown(animator));
        EngineSandbox.Tick(20, 0.02f);
        Assert.True(player.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_car_throws_the_player_down_hurts_him_a_little_and_he_gets_up_once_it_has_passed()
    {
        using var fixture = new SceneFixture();
        var player = Player();
        var control = player.GetComponent<PlayerControl>()!;
        EngineSandbox.Tick(1, 0.02f);

        control.FallOnHit(-player.transform.forward);
        // Marking him as in a car while he is falling must not cancel the fall, which the next
        // check confirms.
        control.SetIsInCar();
        Assert.Equal((true, 1000f - 80f), (control.Fall, control.Health));
        Assert.Equal(1f, player.GetComponent<Animator>()!.GetFloat("FallType"));
        // A second hit during the fall costs nothing: health stays at 1000 - 80 = 920.
        control.FallOnHit(player.transform.forward);
        Assert.Equal(920f, control.Health);
        // 50 ticks are 1 s, when he is still down; the 150 after them bring it to 4 s, by which
        // time he is up.
        EngineSandbox.Tick(50, 0.02f);
        Assert.True(player.GetComponent<Animator>()!.GetBool("Fall"));
        EngineSandbox.Tick(150, 0.02f);

        Assert.False(player.GetComponent<Animator>()!.GetBool("Fall"));
        Assert.False(control.Fall);
    }
}
