/*
 * Plays the bank mission and follows two vehicles through their arrival. The van is started by
 * running its trigger action directly, and the test then steps through time: crew aboard, player
 * hit, route ended, doors open, crew out, doors shut. The chase car needs no call and is checked
 * at the end. The stages share one running scene, so their order and the tick counts between them
 * matter.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Cars;

/// <summary>The bank's cars in the running mission, built from the shipped documents.</summary>
public class BankCarsTests
{
    // The SWAT van's trigger fires once the vault room is open; here it is run at once. The chase car drives from the
    // start of the mission. The player stands in the van's way halfway along its route.
    [Fact]
    public void The_swat_van_knocks_the_player_down_and_lets_its_crew_out_and_the_chase_car_parks_both_becoming_cover()
    {
        using var fixture = new SceneFixture();
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json")), clearArg: true);
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        var van = MissionManager.Cars!.Single(c => c.name == "SWAT_Van_01");
        // The crew is listed while still seated, so the same enemies can be checked after they
        // have left the van.
        var crew = van.GetComponent<CarBoardingPositions>()!.CarSeats.Where(s => s.Passenger.Exists()).Select(s => s.Passenger!.GetComponent<EnemyAi_Container>()!).ToList();
        var chase = GameObject.Find("Police_Car_Chase_01")!.GetComponent<CarChaseAiNew>()!;
        var turnOn = ActionManager.Triggers.SelectMany(t => t.actions).OfType<ActionTurnOnGameObject>().Single(a => a.GameObjectName == "SWAT_Van_01");
        // Without the delay the action takes effect at once and the tick counts below start from
        // the van's departure.
        turnOn.Delay = 0;
        turnOn.ExecuteAction();
        var player = ResourceManager.PlayerContainer!.PlayerControlSc!;

        EngineSandbox.Tick(40, 0.05f);
        Assert.All(crew, enemy => Assert.True(enemy.DriveControl!.InCar, enemy.name + " rides in the van"));
        // The point is in the van's own space, 3.8 ahead of its origin and 0.5 up, so it lies
        // before the bumper whichever way the van faces.
        player.transform.position = van.transform.TransformPoint(new Vector3(0, 0.5f, 3.8f));
        EngineSandbox.Tick(2, 0.05f);
        Assert.True(player.Fall, "the van's bumper knocks the player down");

        // Allows up to 100 ticks of 0.05 s, which is 5 s, and stops as soon as the route is over.
        Assert.True(EngineSandbox.RunUntil(() => van.ExitedCar, 100, 0.05f), "the van's route ends");
        Assert.True(Vector3.Distance(new Vector3(-24, 0, -14), van.transform.position) < 0.5f, $"the van stops at {van.transform.position}");
        var doors = van.GetComponentsInChildren<DetachDoors>();
        EngineSandbox.Tick(4, 0.05f);
        Assert.False(van.GetComponentInChildren<HitBumper>(true)!.gameObject.activeSelf);
        // The names are sorted so that the order of the child objects does not matter; another
        // open door would fail the comparison.
        Assert.Equal(["Door_FL", "Door_RL", "Door_RR"], doors.Where(d => d._openDoor).Select(d => d.name).Order());
        Assert.Contains(van.gameObject, ResourceManager.InfluenceMap!.addtionalCovers);

        // Fifteen seconds let the crew climb out and walk clear, the doors close and the chase car
        // finish parking.
        EngineSandbox.Tick(300, 0.05f);
        Assert.All(crew, enemy =>
        {
            Assert.False(enemy.DriveControl!.InCar);
            Assert.Equal(EnemyAIControl.BehaviourType.Normal, enemy.CurrentBehaviour);
            Assert.True(Vector3.Distance(enemy.transform.position, van.transform.position) > 2f, $"{enemy.name} got out to {enemy.transform.position}");
        });
        Assert.DoesNotContain(doors, d => d._openDoor);
        Assert.Equal(Enumerations.VehicleState.Parked, chase.CarState);
        Assert.True(chase.transform.position.X > -22f, $"the chase car parks in front of the bank at {chase.transform.position}");
        Assert.Contains(chase.gameObject, ResourceManager.InfluenceMap.addtionalCovers);
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }
}
