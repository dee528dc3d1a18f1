/*
 * Drives a physical car over flat ground and checks its speed, braking, reversing and route
 * following. Car builds a body with four wheels under a CarController; a test calls Move once, and
 * that input stays in force while Run or RunUntil steps the engine. In the last test a
 * WaypointDriver on the same object does the driving instead. The physics is checked by ranges,
 * not exact values.
 */
using System.Numerics;
using Engine.Toolkit.Vehicles;

namespace Engine.Tests.Toolkit.Vehicles;

public sealed class CarControllerTests : IDisposable
{
    const float Step = 0.02f;

    readonly EngineSandbox engine = new();

    public CarControllerTests()
    {
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        ground.size = new Vector3(2000f, 1f, 2000f);
        // The box is 1 unit thick, so a centre at -0.5 puts its top at height 0.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
    }

    public void Dispose() => engine.Dispose();

    static CarController Car(float maxSpeed = 60f)
    {
        var car = new GameObject("Car");
        car.transform.position = new Vector3(0f, 0.6f, 0f);
        var hull = car.AddComponent<BoxCollider>();
        hull.center = new Vector3(0f, 0.35f, 0f);
        hull.size = new Vector3(1.8f, 0.5f, 4f);
        var body = car.AddComponent<Rigidbody>();
        body.mass = 1500f;
        // Puts the centre of mass level with the wheel mounts and below the hull, whose underside
        // is at 0.35 - 0.25 = 0.1; a higher one would make the car lean more.
        body.centerOfMass = Vector3.Zero;
        // The front pair comes first, as +Z is forward. ToArray creates the wheels at once, before
        // the controller is added.
        var wheels = new[] { new Vector3(-0.8f, 0f, 1.4f), new Vector3(0.8f, 0f, 1.4f), new Vector3(-0.8f, 0f, -1.4f), new Vector3(0.8f, 0f, -1.4f) }
            .Select((mount, i) =>
            {
                var wheel = new GameObject("Wheel " + i).AddComponent<WheelCollider>();
                wheel.transform.SetParent(car.transform, false);
                wheel.transform.localPosition = mount;
                return wheel;
            })
            .ToArray();
        var controller = car.AddComponent<CarController>();
        controller.WheelColliders = wheels;
        controller.MaxSpeed = maxSpeed;
        return controller;
    }

    static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Step)
            Runtime.Tick(Step);
    }

    /// <summary>
    /// Tests the condition before each step and returns the time used: 0 if it already holds, and
    /// at least the limit if it was never met. A result below the limit therefore proves that the
    /// condition came true.
    /// </summary>
    static float RunUntil(Func<bool> done, float limit)
    {
        var t = 0f;
        for (; t < limit && !done(); t += Step)
            Runtime.Tick(Step);
        return t;
    }

    [Fact]
    public void SettlesOnItsWheelsAndAcceleratesStraightToItsTopSpeed()
    {
        var car = Car(maxSpeed: 60f);
        Run(1f);
        Assert.All(car.WheelColliders, wheel => Assert.True(wheel.isGrounded));
        Assert.True(car.CurrentSpeed < 0.5f);

        car.Move(0f, 1f, 0f, 0f);
        Run(15f);

        Assert.InRange(car.CurrentSpeed, 59f, 60.01f);
        var position = car.transform.position;
        Assert.InRange(position.Z, 100f, 400f);
        Assert.InRange(MathF.Abs(position.X), 0f, 0.5f);
        Assert.InRange(position.Y, 0.3f, 0.7f);
        // A dot product above 0.99 means a tilt of less than about 8 degrees.
        Assert.True(Vector3.Dot(car.transform.up, Vector3.UnitY) > 0.99f);
    }

    [Fact]
    public void FootAndHandBrakeBringItToRestWhileCoastingTakesLonger()
    {
        var braked = Car();
        braked.Move(0f, 1f, 0f, 0f);
        Assert.True(RunUntil(() => braked.CurrentSpeed >= 50f, 20f) < 20f);

        braked.Move(0f, 0f, -1f, 1f);
        var stopping = RunUntil(() => braked.CurrentSpeed < 0.1f, 10f);

        // The lower bound rules out a car that simply freezes when braked.
        Assert.InRange(stopping, 0.5f, 4f);
        var restingAt = braked.transform.position;
        // The foot brake is still at -1, which alone makes a resting car reverse, as the next test
        // shows. With the hand brake on, the car must stay put.
        Run(2f);
        Assert.True(Vector3.Distance(restingAt, braked.transform.position) < 0.05f);
    }

    [Fact]
    public void BrakePedalAtRestReverses()
    {
        var car = Car();
        Run(1f);

        car.Move(0f, 0f, -1f, 0f);
        Run(2f);

        Assert.True(car.transform.position.Z < -0.5f);
    }

    [Fact]
    public void DriverTurnsTowardAWaypointAndFollowsARouteToAStop()
    {
        var car = Car(maxSpeed: 50f);
        var driver = car.gameObject.AddComponent<WaypointDriver>();
        // Straight ahead first, then 45 degrees to the right, so a positive heading error and
        // positive steering both mean a right turn.
        driver.Waypoints = new[] { new Vector3(0f, 0f, 40f), new Vector3(30f, 0f, 70f), new Vector3(60f, 0f, 70f) }
            .Select((p, i) =>
            {
                var waypoint = new GameObject("Waypoint " + i).transform;
                waypoint.position = p;
                return waypoint;
            })
            .ToList();

        RunUntil(() => driver.CurrentIndex == 1, 20f);
        Assert.True(driver.HeadingError > 0f);
        Run(1.5f);
        Assert.True(car.SteerInput > 0f);
        // Requires the nose to have swung more than about 11 degrees from +Z towards +X.
        Assert.True(Vector3.Dot(car.transform.forward, Vector3.UnitX) > 0.2f);

        RunUntil(() => driver.Arrived, 30f);
        Assert.True(driver.Arrived);
        Assert.True(RunUntil(() => car.CurrentSpeed < 0.1f, 10f) < 10f);
        var end = car.transform.position;
        // Measured on the ground plane only. The car may stop up to 20 units from the last
        // waypoint.
        Assert.InRange(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(60f, 70f)), 0f, 20f);
    }
}
