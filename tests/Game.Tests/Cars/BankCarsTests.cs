/*
 * Runs the bank mission with its scene and prints a trace for a person to read: the van and police
 * car at the start, the seats, the chase car's movement once the SWAT van is switched on, and the
 * passengers at the end. It asserts nothing, so it fails only when something throws, such as a
 * Single lookup with no match or two. The mission is loaded before the scene, and a few ticks run
 * before any car is looked up.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Cars;

/// <summary>The bank's cars in the running mission, built from the shipped documents.</summary>
public class BankCarsTests
{
    static void LoadBank()
    {
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
    }

    [Fact]
    public void Explore()
    {
        using var fixture = new SceneFixture();
        LoadBank();
        EngineSandbox.Tick(5, 0.05f);
        var van = MissionManager.Cars!.Single(c => c.name == "SWAT_Van_01");
        var police = MissionManager.Cars!.Single(c => c.name == "Police_Car_01");
        var chase = GameObject.Find("Police_Car_Chase_01")!.GetComponent<CarChaseAiNew>()!;
        Console.WriteLine($"van active {van.gameObject.activeSelf} police active {police.gameObject.activeSelf} at {police.transform.position} exit {police.ExitedCar}");
        foreach (var s in van.GetComponent<CarBoardingPositions>()!.CarSeats)
            Console.WriteLine($"seat {s.SeatName} occ {s.Occupied} p {s.Passenger?.name} active {s.Passenger?.activeSelf}");
        // Single throws unless exactly one trigger action names the van. Zeroing Delay and
        // executing the action directly brings the van in without meeting the trigger's own
        // condition.
        var turnOn = ActionManager.Triggers.SelectMany(t => t.actions).OfType<ActionTurnOnGameObject>().Single(a => a.GameObjectName == "SWAT_Van_01");
        turnOn.Delay = 0;
        turnOn.ExecuteAction();
        // 400 ticks of 0.05 s are 20 s of game time; printing each 20th tick gives one line per
        // second.
        for (var i = 0; i < 400; i++)
        {
            EngineSandbox.Tick(1, 0.05f);
            if (i % 20 == 0)
                Console.WriteLine($"{i}: van {van.transform.position} exit {van.ExitedCar} chase {chase.transform.position} {chase.CarState} {chase.ControlledBy} speed {chase.VehicleController!.CurrentSpeed:F1} wps {chase.WayPointsList.Count} steer {chase.steering:F2} acc {chase.acc} onmesh {chase.NavMeshAgent!.isOnNavMesh} en {chase.NavMeshAgent.enabled} path {chase.NavMeshAgent.hasPath} dv {chase.NavMeshAgent.desiredVelocity} grounded {chase.VehicleController.WheelColliders.Count(w => w.isGrounded)} kin {chase.VehicleController.Body?.isKinematic} sleep {chase.VehicleController.Body?.IsSleeping()} v {chase.VehicleController.Body?.velocity} load {chase.VehicleController.WheelColliders[0].load} mt {chase.VehicleController.WheelColliders[0].motorTorque} cons {chase.VehicleController.Body?.constraints} en {chase.VehicleController.enabled}");
        }
        // Only seats that still hold a passenger after the run are listed, which keeps the
        // dereference below from meeting null.
        foreach (var s in van.GetComponent<CarBoardingPositions>()!.CarSeats.Where(s => s.Passenger is not null))
        {
            var e = s.Passenger!.GetComponent<EnemyAi_Container>()!;
            Console.WriteLine($"seat {s.SeatName} {e.name} at {e.transform.position} incar {e.DriveControl?.InCar} beh {e.CurrentBehaviour} run {e.RunningBehaviour}");
        }
        foreach (var e in fixture.Errors) Console.WriteLine("ERR " + e);
        MissionManager.DestroyObjects();
    }
}
