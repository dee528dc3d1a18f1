/*
 * Drives the police chase car prefab along waypoints in a simulated scene and checks its steering
 * limit, its stop and its parking. ChaseCar lays the ground, bakes the navigation mesh over it,
 * places the waypoints and returns the spawned car with its path set. The tests then step the
 * engine until the car reaches a wanted state, so their assertions read the car as it is at that
 * moment. Passenger stands in for a character in a seat and counts how often it is told to get
 * out.
 */
using System.Numerics;
using Engine;
using Engine.AI;
using Game.Tests.Scene;
using ControlledBy = Enumerations.VehicleContolledBy;
using VehicleState = Enumerations.VehicleState;

namespace Game.Tests.Cars;

/// <summary>The shipped chase car on a flat, baked lot, driving a path of waypoints.</summary>
public class ChaseCarTests
{
    sealed class Passenger : Behaviour
    {
        public int Exits;

        public void StartExitCar() => Exits++;
    }

    static CarChaseAiNew ChaseCar(params Vector3[] waypoints)
    {
        Tags.Add("Cover");
        // The box is 0.2 thick and centred at -0.1, so its top lies at y = 0, the height at which
        // the car and the waypoints are placed.
        new GameObject("Ground") { transform = { position = new Vector3(0, -0.1f, 0) } }.AddComponent<BoxCollider>().size = new Vector3(300, 0.2f, 300);
        EngineSandbox.Tick(1, 0.02f);
        NavMesh.Bake(new NavMeshBuildSettings());
        var path = new GameObject("Path");
        for (var i = 0; i < waypoints.Length; i++)
            new GameObject("WP_" + i) { transform = { position = waypoints[i] } }.transform.SetParent(path.transform, true);
        var car = GameObject.Instantiate(Resources.Load<GameObject>("Cars/Police_Car_Chase")!, Vector3.Zero, Quaternion.Identity).GetComponent<CarChaseAiNew>()!;
        car.WaypointsParents = [path];
        return car;
    }

    [Theory]
    [InlineData(120f, 3.75f)]
    [InlineData(50f, 12.5f)]
    public void Reaching_a_waypoint_limits_the_steering_by_the_distance_to_the_next(float next, float maxSteer)
    {
        using var fixture = new SceneFixture();
        var car = ChaseCar(new Vector3(0, 0, 15), new Vector3(0, 0, 15 + next), new Vector3(0, 0, 30 + next));

        Assert.True(EngineSandbox.RunUntil(() => car.WayPointsList.Count == 2, 600, 0.02f), "the first waypoint is reached");

        var distance = Vector3.Distance(car.transform.position, car._currentWayPoint!.transform.position);
        // With 120 to go, 1 - min(1.2, 1) is 0, which the clamp lifts to 0.15, giving 25 * 0.15 =
        // 3.75. With 50 to go it is 25 * 0.5 = 12.5.
        Assert.Equal(25f * Math.Clamp(1f - Math.Min(distance / 100f, 1f), 0.15f, 1f), car.VehicleController!.MaxSteerAngle, 0.3f);
        // The car may be some way off the waypoint when it counts as reached, so this tolerance is
        // wider: 1.5 of steering equals 6 units of distance.
        Assert.Equal(maxSteer, car.VehicleController.MaxSteerAngle, 1.5f);
    }

    [Fact]
    public void A_car_drives_its_path_stops_at_the_last_point_lets_its_passengers_out_through_their_doors_and_parks()
    {
        using var fixture = new SceneFixture();
        var car = ChaseCar(new Vector3(0, 0, 20), new Vector3(10, 0, 40), new Vector3(10, 0, 60));
        var seats = car.GetComponent<CarBoardingPositions>()!;
        var driver = new GameObject("Driver").AddComponent<Passenger>();
        seats.CarSeats[0].Occupied = true;
        seats.CarSeats[0].Passenger = driver.gameObject;
        EngineSandbox.Tick(5, 0.02f);
        // The first 0.2 s the car waits, barely rolling from the start of the drive.
        Assert.True(new Vector2(car.transform.position.X, car.transform.position.Z).Length() < 0.1f, $"the car waits at {car.transform.position}");

        Assert.True(EngineSandbox.RunUntil(() => car.CarState == VehicleState.Stopping, 1500, 0.02f), "the car reaches its last waypoint");
        Assert.True(Vector3.Distance(car.transform.position, new Vector3(10, 0, 60)) < 8f, $"the car stops at {car.transform.position}");
        // Reaching the Stopping state must not release the driver yet; the exit has to fall
        // between here and the car coming to rest.
        Assert.Equal(0, driver.Exits);
        Assert.True(EngineSandbox.RunUntil(() => car.ControlledBy == ControlledBy.Static, 500, 0.02f), "the car comes to rest");

        Assert.True(car.VehicleController!.CurrentSpeed < 0.1f);
        Assert.Equal(1, driver.Exits);
        var doors = car.GetComponentsInChildren<DetachDoors>();
        // The test filled seat 0 alone, so a second open door would mean an empty seat was emptied
        // too.
        Assert.Equal(["Door_FL"], doors.Where(d => d._openDoor).Select(d => d.name));
        EngineSandbox.Tick(2, 0.02f);
        Assert.Equal(VehicleState.Parked, car.CarState);
        Assert.True(car.NavMeshObsticle!.enabled);
        Assert.Empty(fixture.Errors);
    }
}
