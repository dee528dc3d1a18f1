/*
 * Checks how MissionManager ties names in a mission to objects in the scene: objective
 * destinations, the look-ups of conditions and actions, and the seats of car passengers. Most
 * tests call one step directly on objects made by hand, while two send a small JSON document
 * through the loader first. The constructor registers the escape templates, and RegisterGoTo adds
 * the go-to template for the tests that create such a destination. The steps work on static state
 * of MissionManager and ActionManager, which Dispose clears after each test.
 */
using System.Numerics;
using Engine;
using Game.Tests.Mission;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Build;

/// <summary>Objective destinations, the object look-ups of conditions and actions, and passengers seated in their cars.</summary>
public sealed class ObjectLookupTests : IDisposable
{
    readonly MissionScene scene = new();

    public ObjectLookupTests()
    {
        // The created destination is renamed to its document name, which hides the template it
        // came from. Each template therefore has a child named after its size, such as
        // "Escape_Small", for the test to read.
        foreach (var size in new[] { "", "_Small", "_Medium" })
        {
            Prefabs.Register("Movement/EscapeDestination" + size, () =>
            {
                var destination = new GameObject("Escape");
                new GameObject("Escape" + size).transform.SetParent(destination.transform);
                return destination;
            });
        }
    }

    /// <summary>
    /// Kept out of the constructor because one test needs this template to be missing.
    /// </summary>
    static void RegisterGoTo() => Prefabs.Register("Movement/GoToDestination", () => new GameObject("GoTo"));

    /// <summary>
    /// Triggers goes back to an empty list instead of null, and the scene is disposed last, after
    /// the static references to its objects are gone.
    /// </summary>
    public void Dispose()
    {
        MissionManager.StartPositionData = MissionManager.TriggersData = MissionManager.CarsData = MissionManager.IntrosData = null;
        MissionManager.PropsData = null;
        MissionManager.Cars = null;
        MissionManager.Intros = null;
        MissionManager.IntroTypeComboBoxIndexes = null;
        MissionManager.DisabledClips = null;
        MissionManager.CarAnimatorController = null;
        MissionManager.EnemyWavesManager = null;
        ActionManager.Triggers = [];
        scene.Dispose();
    }

    /// <summary>
    /// The three vectors are position, scale and rotation, in that order. Two colliders with
    /// different values let the test check both their number and their order.
    /// </summary>
    static ObjectiveGoTo GoTo(string destination) => new("Enter", "", "", true, "", false, true, -1, false, Enumerations.ObjectiveStatus.NotActive,
        destination, new Vector3(1, 2, 3), new Vector3(2, 2, 2), new Vector3(0, 90, 0),
        [new ColliderTransform { Position = Vector3.UnitY, Scale = new Vector3(4, 2, 4) }, new ColliderTransform { Position = Vector3.Zero, Scale = Vector3.One }]);

    static ObjectiveEscape Escape(string destination) => new("Escape", "", "", true, "", false, true, -1, false, Enumerations.ObjectiveStatus.NotActive,
        destination, new Vector3(5, 0, 5), new Vector3(3, 1, 3), Vector3.Zero);

    /// <summary>
    /// "_Small" is looked for first and anywhere in the name, so "Van_Small_Medium" takes the small
    /// template although it ends in "_Medium". The match is case-sensitive: "Roof_small" falls back
    /// to the plain template.
    /// </summary>
    [Theory]
    [InlineData("Van_Small_Medium", "Escape_Small")]
    [InlineData("Roof_Medium", "Escape_Medium")]
    [InlineData("Roof_small", "Escape")]
    public void An_escape_destination_is_created_from_the_template_its_name_selects_at_its_document_place(string name, string template)
    {
        var objective = Escape(name);

        MissionManager.InstantiateEscapeDestination(objective);

        var destination = objective.Destination!;
        Assert.Equal(name, destination.name);
        Assert.Equal((new Vector3(5, 0, 5), new Vector3(3, 1, 3)), (destination.transform.position, destination.transform.localScale));
        Assert.Equal(template, destination.transform.GetChild(0).gameObject.name);
        // Unlike the cars and enemies of the scene build, an escape destination is not recorded in
        // ObjectsToDestroy.
        Assert.DoesNotContain(MissionManager.ObjectsToDestroy, o => o == destination);
    }

    [Fact]
    public void A_created_go_to_destination_gets_its_box_triggers_and_a_scene_destination_is_used_unchanged()
    {
        RegisterGoTo();
        var created = GoTo("Lobby");
        MissionManager.InstantiateGoToDestination(created);
        var boxes = created.Destination!.GetComponents<BoxCollider>();
        // Each collider's position and scale become the box's centre and size as they stand, in
        // document order.
        Assert.Equal([(true, Vector3.UnitY, new Vector3(4, 2, 4)), (true, Vector3.Zero, Vector3.One)], boxes.Select(b => (b.isTrigger, b.center, b.size)));
        Assert.Equal(new Vector3(1, 2, 3), created.Destination.transform.position);

        // An object already in the scene under the destination's name is taken before any
        // template. It keeps its own position and gets no boxes, although the objective brings
        // both.
        var placed = new GameObject("Vault door") { transform = { position = new Vector3(9, 9, 9) } };
        var found = GoTo("Vault door");
        MissionManager.InstantiateGoToDestination(found);
        Assert.Same(placed, found.Destination);
        Assert.Equal(new Vector3(9, 9, 9), placed.transform.position);
        Assert.Empty(placed.GetComponents<BoxCollider>());

        // An objective that has its destination keeps it.
        MissionManager.InstantiateGoToDestination(created);
        // A second run that ignored the existing destination would add the two boxes again and
        // give 4.
        Assert.Equal(2, created.Destination.GetComponents<BoxCollider>().Length);
    }

    [Fact]
    public void A_missing_destination_template_leaves_the_objective_without_one_and_logs_it()
    {
        var objective = GoTo("Lobby");
        // The shipped template is out of reach here, whatever earlier tests registered.
        using var empty = new TempFolder();
        Application.contentPath = empty.Path;

        MissionManager.InstantiateGoToDestination(objective);
        // Put back before the assertions, so that a failing one does not leave the content path
        // pointing at the temporary folder.
        Application.contentPath = null!;

        Assert.Null(objective.Destination);
        Assert.Contains(scene.Errors, e => e.Contains("Movement/GoToDestination", StringComparison.Ordinal));
    }

    [Fact]
    public void The_scene_build_gives_its_go_to_and_escape_objectives_their_destinations()
    {
        RegisterGoTo();
        var document = MissionJson.Document();
        // Adds the destination keys to an objective and returns the same object, so it can be used
        // inside the array expression.
        JObject Place(JObject item, string name)
        {
            item["DestinationName"] = name;
            item["Position"] = new JArray(1, 0, 1);
            item["Rotation"] = new JArray(0, 0, 0);
            item["Scale"] = new JArray(1, 1, 1);
            return item;
        }
        var goTo = Place(MissionJson.Objective("ObjectiveGoTo", "Enter"), "Lobby");
        goTo["Colliders"] = new JArray(new JObject { ["Position"] = new JArray(0, 0, 0), ["Scale"] = new JArray(2, 2, 2) });
        document["Objectives"] = new JArray(goTo, Place(MissionJson.Objective("ObjectiveEscape", "Leave", "Enter"), "Alley_Small"));
        // Empty sections are written out because a missing one stops the build with an error, and
        // this test expects no errors at all.
        document["StartPositions"] = new JArray();
        document["Cars"] = new JArray();
        document["Props"] = new JObject { ["MoneyProps"] = new JArray(), ["MiscProps"] = new JArray(), ["DrillAreas"] = new JArray() };
        document["Intros"] = new JArray();

        MissionManager.LoadMissionFromJSON(document.ToString(), clearArg: true);
        MissionManager.LoadObjectsFromJSON();

        var objectives = MissionManager.Objectives!;
        Assert.Single(((ObjectiveGoTo)objectives[0]).Destination!.GetComponents<BoxCollider>());
        Assert.Equal("Alley_Small", ((ObjectiveEscape)objectives[1]).Destination!.name);
        Assert.Empty(scene.Errors);
    }

    /// <summary>A condition that logs its look-ups and uses a group name when told to.</summary>
    sealed class Recording(List<string> log, string name, bool usesName = false) : TriggerCondition
    {
        /// <summary>
        /// Trigger conditions are looked up through this overload, so they show in the log as a
        /// bare name.
        /// </summary>
        public override void FindObjectsOnLoad() => log.Add(name);

        /// <summary>
        /// Wave conditions are looked up through this overload and log their wave, group and name
        /// index. The result tells the caller whether the group name at that index was used up.
        /// </summary>
        public override bool FindObjectsOnLoad(int waveArg, int groupArg, int nameIndexArg)
        {
            log.Add($"{name}:{waveArg}/{groupArg}/{nameIndexArg}");
            return usesName;
        }
    }

    /// <summary>An action that logs its look-up.</summary>
    sealed class RecordingAction(List<string> log, string name) : TriggerAction
    {
        public override void FindObjectsOnLoad() => log.Add(name);
    }

    /// <summary>
    /// The log order is the result under test. FindObjectsForActions looks up each trigger's
    /// conditions again just before its actions, so t1 and t2 both appear twice.
    /// </summary>
    [Fact]
    public void Wave_conditions_take_the_next_group_name_only_after_one_was_used_and_trigger_conditions_look_up_before_their_actions()
    {
        var log = new List<string>();
        MissionConditionGroup Group(params TriggerCondition[] conditions)
        {
            var group = new MissionConditionGroup();
            group.AllConditions.AddRange(conditions);
            return group;
        }
        // In the first group "a" uses name 0, so "b" gets 1. "b" uses none, so "c" gets 1 as well;
        // "c" uses it and "d" gets 2. In the second wave the empty group still counts, so "e"
        // reports group 1, with its name index back at 0.
        MissionManager.EnemyWavesManager =
        [
            new() { ConditionGroups = [Group(new Recording(log, "a", usesName: true), new Recording(log, "b"), new Recording(log, "c", usesName: true), new Recording(log, "d"))] },
            new() { ConditionGroups = [Group(), Group(new Recording(log, "e"))] },
        ];
        var first = new CustomEventTrigger();
        first.conditions.Add(new Recording(log, "t1"));
        first.actions.Add(new RecordingAction(log, "act1"));
        var second = new CustomEventTrigger();
        second.conditions.Add(new Recording(log, "t2"));
        second.actions.Add(new RecordingAction(log, "act2"));
        ActionManager.Triggers = [first, second];

        MissionManager.FindObjectsForConditions();
        MissionManager.FindObjectsForActions();

        Assert.Equal(["a:0/0/0", "b:0/0/1", "c:0/0/1", "d:0/0/2", "e:1/1/0", "t1", "t2", "t1", "act1", "t2", "act2"], log);
    }

    /// <summary>
    /// A seat qualifies when it is marked Occupied but has no Passenger yet. The first seat is not
    /// marked and the second already holds a rider, so the third is chosen.
    /// </summary>
    [Fact]
    public void A_passenger_with_a_drive_control_takes_the_first_taken_free_seat_and_rides_there()
    {
        var car = new GameObject("Getaway");
        var seats = car.AddComponent<CarBoardingPositions>();
        var seatMarker = new GameObject("BRSeat") { transform = { position = new Vector3(3, 1, 0) } };
        seats.CarSeats.Add(new CarBoardingPositions.CarSeat { SeatName = CarBoardingPositions.SeatNames.FLSeat });
        seats.CarSeats.Add(new CarBoardingPositions.CarSeat { SeatName = CarBoardingPositions.SeatNames.BLSeat, Occupied = true, Passenger = new GameObject("Rider") });
        seats.CarSeats.Add(new CarBoardingPositions.CarSeat { SeatName = CarBoardingPositions.SeatNames.BRSeat, Occupied = true, SeatPosition = seatMarker.transform });
        var enemy = new GameObject("Thug", typeof(EnemyAi_Container), typeof(EnemyAi_DriveControl), typeof(CapsuleCollider), typeof(Engine.AI.NavMeshAgent));

        enemy.GetComponent<EnemyAi_DriveControl>()!.GetInCar(car);

        Assert.Same(enemy, seats.CarSeats[2].Passenger);
        Assert.Equal(new Vector3(3, 1, 0), enemy.transform.position);
        var container = enemy.GetComponent<EnemyAi_Container>()!;
        Assert.Equal((EnemyAIControl.BehaviourType.Drive, EnemyAIControl.BehaviourType.Drive), (container.CurrentBehaviour, container.RunningBehaviour!.Value));
        // While riding, the collider no longer blocks and the agent is off, so neither pushes the
        // character away from its seat.
        Assert.True(enemy.GetComponent<CapsuleCollider>()!.isTrigger);
        Assert.False(enemy.GetComponent<Engine.AI.NavMeshAgent>()!.enabled);
        Assert.Same(car, enemy.GetComponent<EnemyAi_DriveControl>()!.Car);
    }

    /// <summary>
    /// The driver has no collider or agent, and seating it must still log no error. Its document
    /// behaviour is "Idle", which getting into the car replaces with Drive.
    /// </summary>
    [Fact]
    public void The_cars_section_seats_passengers_that_have_a_drive_control()
    {
        Prefabs.Register("Cars/Van", () =>
        {
            var van = new GameObject("Van", typeof(CarSplineController));
            var seats = van.AddComponent<CarBoardingPositions>();
            seats.CarSeats.Add(new CarBoardingPositions.CarSeat { SeatName = CarBoardingPositions.SeatNames.FLSeat });
            // Passing false to SetParent keeps the local position, so the seat stays at (1, 1, 0)
            // relative to the van wherever the van is placed.
            new GameObject("FLSeat") { transform = { localPosition = new Vector3(1, 1, 0) } }.transform.SetParent(van.transform, false);
            return van;
        });
        Prefabs.Register("Enemies/Driver", () => new GameObject("Driver", typeof(EnemyAi_Container), typeof(EnemyAi_DriveControl)));
        var document = MissionJson.Document();
        document["Triggers"] = new JArray();
        document["Cars"] = new JArray(new JObject
        {
            ["Name"] = "Getaway", ["PrefabName"] = "Van", ["Pos"] = new JArray(10, 0, 0), ["Rot"] = new JArray(0, 0, 0), ["UsePool"] = true,
            ["Passengers"] = new JArray(new JObject
            {
                ["SeatName"] = "FLSeat", ["SeatPos"] = "FLSeat", ["PrefabName"] = "Driver", ["CurrentBeh"] = "Idle", ["SwitchBeh"] = 0,
                ["AddBeh"] = "Normal", ["ShootType"] = 1, ["Stay"] = false, ["Sight"] = 10,
            }),
        });
        MissionManager.LoadMissionFromJSON(document.ToString(), clearArg: true);
        // Calls the section steps directly, triggers before cars as in the full build, so the
        // document needs no props or intros.
        MissionManager.LoadTriggersFromJSON();

        MissionManager.LoadCarsFromJSON();

        Assert.Empty(scene.Errors);
        var seat = GameObject.Find("Getaway")!.GetComponent<CarBoardingPositions>()!.CarSeats[0];
        var driver = seat.Passenger!;
        // The car stands at (10, 0, 0) without a turn and the seat is at (1, 1, 0) within it,
        // which gives (11, 1, 0).
        Assert.Equal(new Vector3(11, 1, 0), driver.transform.position);
        Assert.Equal(EnemyAIControl.BehaviourType.Drive, driver.GetComponent<EnemyAi_Container>()!.CurrentBehaviour);
    }
}
