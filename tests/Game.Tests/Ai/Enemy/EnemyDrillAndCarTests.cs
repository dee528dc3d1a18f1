/*
 * Runs the behaviour-tree tasks with which an enemy stops a drill or leaves a car, one at a time
 * and by hand, so no tree chooses between them. DrillRegion and Car build the objects, Enemy
 * instantiates a guard, and a test then calls OnStart and OnUpdate through BoundTask in the order
 * the story needs: check, approach and dismount for the drill, ride and exit for the car.
 * DrillRegion publishes its region and the ticket list in static ResourceManager fields, which
 * Dispose clears. A SceneFixture is opened before the helpers are called.
 */
using System.Numerics;
using Engine;
using Engine.Toolkit.BehaviorTrees;
using Game.Tests.Scene;
using DrillState = Enumerations.DrillState;

namespace Game.Tests.Enemies;

public class EnemyDrillAndCarTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so
    /// these statics are cleared even when an assertion throws. Left set, they would carry one
    /// test's region and bookings into the next.
    /// </summary>
    public void Dispose()
    {
        ResourceManager.Tickets = null;
        ResourceManager.AllDrillTriggers = null;
    }

    static EnemyAi_Container Enemy(Vector3 at)
    {
        var enemy = MissionTemplates.Instantiate("Enemies/", "Character_BankGuard_Pistol", "test")!.GetComponent<EnemyAi_Container>()!;
        enemy.transform.position = at;
        enemy.SensoryData.Reset();
        return enemy;
    }

    // A 10 m drill region around the origin holding one drilling drill, and the ticket registry that lists who goes for it.
    static Drill DrillRegion()
    {
        ResourceManager.Tickets = new GameObject("Tickets").AddComponent<EnemyAi_ShootTickets>();
        var region = new GameObject("DrillRegion").AddComponent<CustomTriggerDrill>();
        region.BC = region.gameObject.AddComponent<BoxCollider>();
        // The box reaches 5 m from the origin along x and z: an enemy at x = -2 stands inside it,
        // one at x = 8 outside.
        region.BC.size = new Vector3(10, 4, 10);
        var drill = new GameObject("Drill") { transform = { position = new Vector3(2, 0, 0) } }.AddComponent<Drill>();
        drill.DrillDuration = 120;
        drill.NumberOfStops = 2;
        drill.DrillState = DrillState.InProgress;
        // The drill is listed directly instead of through a trigger event, so the region knows it
        // without a physics step.
        region.DrillsInBox.Add(drill);
        ResourceManager.AllDrillTriggers = [region];
        return drill;
    }

    /// <summary>
    /// Worth is the case in which the enemy goes. Each other value changes a single condition of
    /// it, so a refusal can be laid to that condition.
    /// </summary>
    public enum Setting
    {
        Worth,
        PlayerInRegion,
        TwentySecondsLeft,
        StopsUsedUp,
        Jammed,
        EnemyOutsideRegion,
        AnotherEnemyOnTheWay,
    }

    [Theory]
    [InlineData(Setting.Worth, true)]
    [InlineData(Setting.PlayerInRegion, false)]
    [InlineData(Setting.TwentySecondsLeft, false)]
    [InlineData(Setting.StopsUsedUp, false)]
    [InlineData(Setting.Jammed, false)]
    [InlineData(Setting.EnemyOutsideRegion, false)]
    [InlineData(Setting.AnotherEnemyOnTheWay, false)]
    public void One_enemy_at_a_time_goes_for_a_drill_worth_stopping_in_its_region_while_no_player_stands_there(Setting setting, bool goes)
    {
        using var fixture = new SceneFixture();
        var drill = DrillRegion();
        var enemy = Enemy(setting == Setting.EnemyOutsideRegion ? new Vector3(8, 0, 0) : new Vector3(-2, 0, 1));
        // (1, 0, -1) lies within the region's 5 m reach and x = 20 far outside it, so the player
        // counts as standing there in the first case alone.
        var player = new GameObject("Player") { transform = { position = setting == Setting.PlayerInRegion ? new Vector3(1, 0, -1) : new Vector3(20, 0, 0) } };
        enemy.SensoryData.AllTargetts.Add(player.transform);
        // Of the 120 s the drill needs, 100 done leave 20, too few to be worth a stop; 30 done
        // leave 90.
        drill.CurrentDuration = setting == Setting.TwentySecondsLeft ? 100 : 30;
        // The drill allows two stops: with one used another is possible, with two used none is.
        drill.CurrentStopsNumber = setting == Setting.StopsUsedUp ? 2 : 1;
        drill.DrillState = setting == Setting.Jammed ? DrillState.Jammed : DrillState.InProgress;
        if (setting == Setting.AnotherEnemyOnTheWay)
            ResourceManager.Tickets!.DismountEnemies.Add(Enemy(new Vector3(0, 0, 3)));

        // The check answers Success whether or not the enemy goes, so the decision has to be read
        // from what it leaves behind: the flag, the chosen drill and the entry in the ticket list,
        // which must agree.
        Assert.Equal(BehaviorStatus.Success, BoundTask.For<EnemyAi_CheckDrill>(enemy).OnUpdate());

        Assert.Equal(goes, enemy.SensoryData.DismountDrill);
        Assert.Equal(goes ? drill : null, enemy.DismountDrillControl!.DrillToDismount);
        Assert.Equal(goes, ResourceManager.Tickets!.DismountEnemies.Contains(enemy));
    }

    // Ten seconds of stopping take 31 ticks of 0.33 s; a jam on the way gives the stop up as a failure.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_enemy_walks_to_the_drill_stops_it_over_ten_seconds_and_gives_up_when_it_jams(bool jams)
    {
        using var fixture = new SceneFixture();
        var drill = DrillRegion();
        var enemy = Enemy(new Vector3(-2, 0, 1));
        // The check has to run first, because it picks the drill and books the enemy's place; the
        // two tasks after it work on that choice.
        BoundTask.For<EnemyAi_CheckDrill>(enemy).OnUpdate();
        // Just the start of the walk is run. It marks the drill as being approached, and the
        // dismount then begins from where the enemy stands.
        BoundTask.For<EnemyAi_GoToTheDrill>(enemy).OnStart();
        Assert.True(drill.ApproachInProgress);
        var dismount = BoundTask.For<EnemyAi_DismountDrill>(enemy);
        dismount.OnStart();
        Assert.True(drill.StoppingInProgress);
        Assert.Same(drill.gameObject, enemy.SensoryData.DrillToDismount);

        var ticks = 0;
        var status = BehaviorStatus.Running;
        // The limit of 40 lies above the 31 ticks a full stop takes, so a task that never ends
        // fails on the assertions below instead of hanging the run.
        while (status == BehaviorStatus.Running && ticks < 40)
        {
            if (jams && ticks == 10)
                drill.DrillState = DrillState.Jammed;
            status = dismount.OnUpdate();
            ticks++;
        }

        // Thirty ticks make 9.9 s, just short of ten, and the 31st makes 10.23 s. The jam is set
        // after ten updates have run, so the eleventh is the first to see it and ends the task.
        Assert.Equal(jams ? 11 : 31, ticks);
        Assert.Equal(jams ? BehaviorStatus.Failure : BehaviorStatus.Success, status);
        Assert.Equal(jams ? DrillState.Jammed : DrillState.Stopped, drill.DrillState);
        // From here on both endings must leave the same state: no flag, no chosen drill, no marks
        // on the drill and no booking, or the drill would look taken to the next enemy.
        Assert.False(enemy.SensoryData.DismountDrill);
        Assert.False(drill.ApproachInProgress || drill.StoppingInProgress);
        Assert.Null(enemy.SensoryData.DrillToDismount);
        Assert.Empty(ResourceManager.Tickets!.DismountEnemies);
        Assert.Equal(20f, enemy.DismountDrillControl!.ResetTimeLeft);
    }

    /// <summary>
    /// The first enemy books the drill and aborts, and the second's true answer shows that the
    /// place was free again while the first's countdown still ran. When that countdown ends it must
    /// not empty the list, since the entry in it is now the second's.
    /// </summary>
    [Fact]
    public void An_enemys_reset_countdown_frees_only_its_own_place_in_the_dismount_list()
    {
        using var fixture = new SceneFixture();
        var drill = DrillRegion();
        var first = Enemy(new Vector3(-2, 0, 1));
        first.DismountDrillControl!.ShouldIDismountDrill();
        first.DismountDrillControl.DismountDrillResetAfterAbort();
        var second = Enemy(new Vector3(-1, 0, 2));
        Assert.True(second.DismountDrillControl!.ShouldIDismountDrill());
        Assert.Same(drill, second.DismountDrillControl.DrillToDismount);

        // 20.5 s is more than the 20 s countdown, so the time left must stop at 0 and not end at
        // -0.5.
        first.DismountDrillControl.CountReset(20.5f);

        Assert.Equal(0f, first.DismountDrillControl.ResetTimeLeft);
        Assert.Equal([second], ResourceManager.Tickets!.DismountEnemies);
    }

    // A car with one reserved seat whose exit point lies 2 m to the side.
    static (GameObject Car, CarBoardingPositions.CarSeat Seat) Car()
    {
        var car = new GameObject("Police_Car") { transform = { position = new Vector3(0, 0, 0) } };
        var seat = new GameObject("FLSeat") { transform = { position = new Vector3(-0.4f, 0.5f, 0.6f) } };
        seat.transform.SetParent(car.transform);
        var exit = new GameObject("FLSeat_ExitPoint") { transform = { position = new Vector3(-2.4f, 0f, 0.6f) } };
        // The exit point is placed before it is parented and keeps its world position, so it stays
        // at x = -2.4, 2 m from the seat at x = -0.4. The passenger test expects the walk to end
        // there.
        exit.transform.SetParent(seat.transform);
        var positions = car.AddComponent<CarBoardingPositions>();
        // Occupied is set while no Passenger is given: that is a reserved seat, and GetInCar fills
        // in the passenger.
        var reserved = new CarBoardingPositions.CarSeat { SeatName = CarBoardingPositions.SeatNames.FLSeat, SeatPosition = seat.transform, Occupied = true };
        positions.CarSeats.Add(reserved);
        return (car, reserved);
    }

    [Fact]
    public void A_passenger_rides_on_its_seat_until_the_doors_open_then_walks_to_the_exit_point_and_fights_on()
    {
        using var fixture = new SceneFixture();
        var (car, seat) = Car();
        var enemy = Enemy(new Vector3(5, 0, 5));
        // This is the behaviour the enemy has to return to after the ride; the end of the test
        // compares against it.
        enemy.AditionalBehaviour = EnemyAIControl.BehaviourType.Normal;
        enemy.DriveControl = enemy.gameObject.AddComponent<EnemyAi_DriveControl>();
        var drive = enemy.DriveControl;

        drive.GetInCar(car);
        Assert.Same(enemy.gameObject, seat.Passenger);
        Assert.Equal(EnemyAIControl.BehaviourType.Drive, enemy.CurrentBehaviour);
        Assert.False(enemy.NavAgent!.enabled);
        // The argument true takes in colliders on inactive children as well. The last assertion
        // goes over the same set to see that they are solid again.
        Assert.All(enemy.GetComponentsInChildren<Collider>(true), c => Assert.True(c.isTrigger));
        // The enemy is pushed off its seat on purpose. That three ticks bring it back shows that
        // the ride keeps holding it there, and that boarding does not merely place it once.
        enemy.transform.position = new Vector3(3, 0, 3);
        EngineSandbox.Tick(3, 0.05f);
        Assert.Equal(seat.SeatPosition!.position, enemy.transform.position);
        Assert.True(enemy.Anim!.GetBool("InCar"));
        var ride = BoundTask.For<EnemyAi_Drive>(enemy);
        Assert.Equal(BehaviorStatus.Running, ride.OnUpdate());

        // Until this call the ride answers Running; afterwards it succeeds, which is what lets a
        // tree go on to the exit task.
        drive.StartExitCar();
        Assert.Equal(BehaviorStatus.Success, ride.OnUpdate());
        var exit = BoundTask.For<EnemyAi_ExitCar>(enemy);
        exit.OnStart();
        var status = BehaviorStatus.Running;
        // Up to 40 ticks of 0.1 s give the exit 4 s. If that is not enough, the status is still
        // Running and the next assertion fails.
        for (var tick = 0; tick < 40 && status == BehaviorStatus.Running; tick++)
        {
            EngineSandbox.Tick(1, 0.1f);
            status = exit.OnUpdate();
        }

        Assert.Equal(BehaviorStatus.Success, status);
        Assert.True(Vector3.Distance(new Vector3(-2.4f, 0f, 0.6f), enemy.transform.position) < 0.05f);
        Assert.Equal(EnemyAIControl.BehaviourType.Normal, enemy.CurrentBehaviour);
        Assert.False(drive.InCar);
        Assert.Null(drive.Car);
        Assert.True(enemy.NavAgent.enabled);
        Assert.False(enemy.Anim.GetBool("InCar"));
        Assert.All(enemy.GetComponentsInChildren<Collider>(true), c => Assert.False(c.isTrigger));
    }
}
