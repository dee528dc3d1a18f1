/*
 * Sets the shipped police chase car on level ground with a baked navigation mesh and prints how it
 * follows three waypoints. A ball falls beside it as a plain rigidbody to compare with.
 * Environment variables can strip child bodies or colliders before the run, to see which parts
 * affect the driving. Nothing is asserted; the printed trace is the result.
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
    static CarChaseAiNew ChaseCar(params Vector3[] waypoints)
    {
        // The box is 0.2 thick and centred at -0.1, so its top lies at y = 0, the height of the
        // waypoints. It must exist before the bake.
        new GameObject("Ground") { transform = { position = new Vector3(0, -0.1f, 0) } }.AddComponent<BoxCollider>().size = new Vector3(200, 0.2f, 200);
        EngineSandbox.Tick(1, 0.02f);
        NavMesh.Bake(new NavMeshBuildSettings());
        var path = new GameObject("Path");
        // The waypoints become children of one path object in the order given; passing true keeps
        // their world positions.
        foreach (var (point, i) in waypoints.Select((p, i) => (p, i)))
            new GameObject("WP_" + i) { transform = { position = point } }.transform.SetParent(path.transform, true);
        var template = Resources.Load<GameObject>("Cars/Police_Car_Chase")!;
        var car = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<CarChaseAiNew>()!;
        car.WaypointsParents = [path];
        return car;
    }

    [Fact]
    public void Explore()
    {
        using var fixture = new SceneFixture();
        var car = ChaseCar(new Vector3(0, 0, 20), new Vector3(10, 0, 40), new Vector3(10, 0, 60));
        var ball = new GameObject("Ball") { transform = { position = new Vector3(5, 5, 5) } };
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        EngineSandbox.Tick(1, 0.02f);
        var rb = car.GetComponent<Rigidbody>()!;
        if (Environment.GetEnvironmentVariable("NOPARTS") == "1")
            foreach (var b in car.GetComponentsInChildren<Rigidbody>(true).Where(b => b != rb)) GameObject.DestroyImmediate(b);
        // With NOCOL set to 1, the colliders kept are those named Body and those whose name starts
        // with KEEP, or with "#" when KEEP is unset.
        if (Environment.GetEnvironmentVariable("NOCOL") == "1")
            foreach (var b in car.GetComponentsInChildren<Collider>(true).Where(c => c.name != "Body" && !c.name.StartsWith(Environment.GetEnvironmentVariable("KEEP") ?? "#"))) GameObject.DestroyImmediate(b);
        Console.WriteLine($"same {rb == car.VehicleController!.Body} mass {rb.mass} kin {rb.isKinematic} grav {rb.useGravity} cons {rb.constraints} en {rb.enabled} act {rb.isActiveAndEnabled}");
        // 600 ticks of 0.02 s are 12 s; a line is printed every 0.6 s.
        for (var i = 0; i < 600; i++)
        {
            EngineSandbox.Tick(1, 0.02f);
            if (i % 30 == 0)
                Console.WriteLine($"{i}: {car.transform.position} {car.CarState} {car.ControlledBy} v {car.VehicleController!.Body!.velocity} steer {car.steering:F2} acc {car.acc} wps {car.WayPointsList.Count} ball {ball.transform.position}");
        }
        foreach (var e in fixture.Errors) Console.WriteLine("ERR " + e);
    }
}
