/*
 * Runs the mission scene build end to end and checks what it leaves in the scene and in static
 * state. The constructor registers small templates under the paths that the mission JSON refers
 * to, Document() writes one mission covering the main sections, and a test may break a key of it
 * before passing it to Build. Build loads the text first and creates the objects second; a section
 * that fails is reported through scene.Errors, not as an exception in the test. Results sit in
 * static members of MissionManager and ActionManager, so Dispose has to clear them between tests.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Toolkit.Curves;
using Engine.UI;
using Game.Tests.Mission;
using Newtonsoft.Json.Linq;
using Platform.Rooms;

namespace Game.Tests.Build;

/// <summary>The scene build of a document with triggers, cars, props, intros, popups and disabled clips.</summary>
public sealed class MissionBuildTests : IDisposable
{
    /// <summary>
    /// Set by a field initializer, so the scene exists before the constructor body registers
    /// templates in it. Its Errors list is how the tests see a build that stopped.
    /// </summary>
    readonly MissionScene scene = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so the templates are registered again
    /// before each one. A key is a folder plus the document's "PrefabName": a car with "Van" needs
    /// "Cars/Van". "Enemies/Missing" is left unregistered because Document() seats a passenger that
    /// must fail to load.
    /// </summary>
    public MissionBuildTests()
    {
        Prefabs.Register("Cars/Van", () =>
        {
            var van = new GameObject("Van", typeof(CarSplineController));
            var seats = van.AddComponent<CarBoardingPositions>();
            // The order fixes the seat indexes: FLSeat is CarSeats[0] and BLSeat is CarSeats[1],
            // the seat the assertions read.
            foreach (var name in new[] { CarBoardingPositions.SeatNames.FLSeat, CarBoardingPositions.SeatNames.BLSeat })
            {
                // A child named after the seat gives "SeatPos" something to match; the build
                // stores this child's transform as the seat's SeatPosition.
                new GameObject(name.ToString()).transform.SetParent(van.transform);
                seats.CarSeats.Add(new CarBoardingPositions.CarSeat { SeatName = name });
            }
            return van;
        });
        // Has no CarSplineController, so the "Boxes" car is created in the scene but does not
        // appear in MissionManager.Cars.
        Prefabs.Register("Cars/Crate", () => new GameObject("Crate"));
        // The PhotonView is needed because each created character takes a view number, which the
        // tests use to count characters.
        Prefabs.Register("Enemies/Thug", () => new GameObject("Thug", typeof(EnemyAi_Container), typeof(PhotonView)));
        Prefabs.Register("Companions/Buddy", () => new GameObject("Buddy"));
        // Mirrors the nesting of a money prop: safe, then button, then container. MoneyContainer
        // must point at the box, since the document's "Container" place and scale are read back
        // through that field.
        Prefabs.Register("Props/MoneyObjects/Safe", () =>
        {
            var safe = new GameObject("Safe", typeof(CollectableObject));
            var button = new GameObject("Button").AddComponent<GetMoney3DButton>();
            button.transform.SetParent(safe.transform);
            var box = new GameObject("Container").AddComponent<BoxCollider>();
            box.transform.SetParent(button.transform);
            button.MoneyContainer = box;
            return safe;
        });
        Prefabs.Register("Props/CollectableObjects/Cash", () => new GameObject("Cash", typeof(CollectableObject)));
        Prefabs.Register("Props/MiscObjects/Plant", () => new GameObject("Plant", typeof(MissionManagerProp)));
        Prefabs.Register("Props/DrillArea", () => new GameObject("DrillArea", typeof(CustomTriggerDrill), typeof(BoxCollider)));
        // The curve and its points are separate templates; the build creates the points one by one
        // and parents them to the curve.
        Prefabs.Register("MissionManager/BezierCurve", () => new GameObject("BezierCurve", typeof(BezierCurve)));
        Prefabs.Register("MissionManager/BezierPoint", () => new GameObject("BezierPoint", typeof(BezierPoint)));
        Prefabs.Register("UiElements/TipPanel", () => new GameObject("TipPanel", typeof(RectTransform), typeof(TutorialPopupPanel)));
    }

    /// <summary>
    /// xUnit calls this after each test. The members cleared here are static and would otherwise
    /// carry one test's cars, intros or section data into the next.
    /// </summary>
    public void Dispose()
    {
        MissionManager.Cars = null;
        MissionManager.Intros = null;
        MissionManager.IntroTypeComboBoxIndexes = null;
        MissionManager.DisabledClips = null;
        MissionManager.CarAnimatorController = null;
        MissionManager.StartPositionData = MissionManager.TriggersData = MissionManager.CarsData = MissionManager.IntrosData = null;
        MissionManager.PropsData = null;
        MissionManager.DisabledAnimationsData = null;
        // 100 is the value a build itself sets the counter back to, so a test that raised it to
        // 499 or 140 leaves nothing behind.
        Control3dButtons.InstanceCounter = 100;
        scene.Dispose();
    }

    /// <summary>
    /// Gives the "Pos" and "Rot" pair that placed items share, with a fixed turn of 90 about Y.
    /// Callers that need more keys copy it with new JObject(V(...)) and add them in the
    /// initializer.
    /// </summary>
    static JObject V(float x, float y, float z) => new() { ["Pos"] = new JArray(x, y, z), ["Rot"] = new JArray(0, 90, 0) };

    /// <summary>
    /// The seat is an object because the document may give it as a number or as a name:
    /// FromObject(2) makes an integer token and FromObject("BLSeat") a string token, and both must
    /// lead to the same seat.
    /// </summary>
    static JObject Passenger(object seat, string prefab = "Thug") => new()
    {
        ["SeatName"] = JToken.FromObject(seat), ["SeatPos"] = "BLSeat", ["PrefabName"] = prefab,
        ["CurrentBeh"] = "Idle", ["SwitchBeh"] = 0, ["AddBeh"] = "Normal", ["ShootType"] = 2, ["Stay"] = true, ["Sight"] = 12,
    };

    /// <summary>
    /// The sections set here are built anew on each call, so a test can remove or damage a key
    /// without affecting another test's document.
    /// </summary>
    static JObject Document()
    {
        var document = MissionJson.Document();
        // The second position carries a "PrefabName" and so yields a companion; the first has none
        // and yields no companion.
        document["StartPositions"] = new JArray(V(1, 0, 1), new JObject(V(2, 0, 2)) { ["PrefabName"] = "Buddy" });
        // The first action names "Getaway", which does not exist yet when triggers are read,
        // because cars are built later. The third action has a type the build does not know and
        // must add no entry to the trigger.
        document["Triggers"] = new JArray(new JObject
        {
            ["Disabled"] = false, ["Description"] = "Van arrives",
            ["Actions"] = new JArray(
                new JObject { ["Type"] = "ActionTurnOnGameObject", ["Object"] = "Getaway", ["Delay"] = 0 },
                new JObject { ["Type"] = "ActionShowPopupPanel", ["Text"] = "Tip", ["Name"] = "TipPanel", ["Pause"] = false, ["Close"] = true, ["Hide"] = false },
                new JObject { ["Type"] = "ActionNotBuiltHere" }),
            ["Conditions"] = new JArray(new JObject { ["Type"] = "ConditionTimerElapsed", ["Desc"] = "t" }),
        });
        // Three passengers for two outcomes: the first two name one seat in different ways, and
        // the third has no template. The second car has no "Passengers" key at all, which must be
        // accepted.
        document["Cars"] = new JArray(
            new JObject(V(10, 0, 0))
            {
                ["Name"] = "Getaway", ["PrefabName"] = "Van", ["UsePool"] = true,
                ["Passengers"] = new JArray(Passenger(2), Passenger("BLSeat"), Passenger("FLSeat", "Missing")),
            },
            new JObject(V(20, 0, 0)) { ["Name"] = "Boxes", ["PrefabName"] = "Crate" });
        // The two money props show the two shapes an item can take: a parent with a button and
        // container, or a list of loose collectable objects with no parent.
        document["Props"] = new JObject
        {
            ["MoneyProps"] = new JArray(
                new JObject
                {
                    ["Parent"] = new JObject(V(0, 0, 10)) { ["PrefabName"] = "Safe" },
                    ["Button"] = new JObject
                    {
                        ["Pos"] = new JArray(0, 1, 10), ["Rot"] = new JArray(0, 0, 0), ["Scale"] = new JArray(1, 1, 1),
                        ["Container"] = new JObject { ["Pos"] = new JArray(0, 0.5, 0), ["Rot"] = new JArray(0, 0, 0), ["Scale"] = new JArray(2, 2, 2) },
                    },
                },
                new JObject { ["CollObjects"] = new JArray(new JObject(V(5, 0, 5)) { ["PrefabName"] = "Cash" }) }),
            ["MiscProps"] = new JArray(new JObject(V(3, 0, 3)) { ["PrefabName"] = "Plant", ["Name"] = "Fern", ["Scale"] = new JArray(2, 2, 2) }),
            ["DrillAreas"] = new JArray(new JObject(V(4, 0, 4)) { ["Scale"] = new JArray(1, 3, 1) }),
        };
        // "Transition" is given once by name and once by number. The first shot leaves out its end
        // angle, which must then read as zero, and the second leaves out the target and the
        // angles.
        document["Intros"] = new JArray(
            new JObject
            {
                ["Description"] = "Pan", ["IsIntro"] = true, ["Transition"] = "Rotation", ["Next"] = 1, ["Duration"] = 2.5, ["LookAtTarget"] = false,
                ["Target"] = V(0, 0, 10), ["StartAngle"] = new JArray(0, 30, 0), ["CamAngle"] = new JArray(10, 0, 0),
            },
            new JObject
            {
                ["IsIntro"] = false, ["Transition"] = 2, ["Next"] = -1, ["Duration"] = 4, ["LookAtTarget"] = true,
                ["StartTransform"] = V(1, 2, 3),
                ["Curve"] = new JObject(V(0, 5, 0))
                {
                    ["Name"] = "Sweep", ["Resolution"] = 12, ["Close"] = false,
                    ["Points"] = new JArray(
                        new JObject { ["Style"] = "Broken", ["Pos"] = new JArray(0, 5, 0), ["H1"] = new JArray(-1, 0, 0), ["H2"] = new JArray(1, 0, 0) },
                        new JObject { ["Style"] = "Connected", ["Pos"] = new JArray(10, 5, 0), ["H1"] = new JArray(-1, 0, 0), ["H2"] = new JArray(1, 0, 0) }),
                },
            });
        document["DisabledAnimations"] = new JArray("Drive_A", "Drive_A", "Unknown");
        return document;
    }

    /// <summary>
    /// Makes a position marker that a money button can claim. The build chooses by distance from
    /// the button, so a marker's place is what decides its fate.
    /// </summary>
    static GameObject Marker(string name, Vector3 position) =>
        new GameObject(name, typeof(RobObjectPositions)) { transform = { position = position } };

    /// <summary>
    /// The two calls must stay in this order, since the second builds from what the first has
    /// parsed. Clearing first drops what an earlier build left, so one test can build several
    /// times. A car controller set beforehand is lost, so a test that needs one makes the two calls
    /// itself.
    /// </summary>
    static void Build(JObject document)
    {
        MissionManager.LoadMissionFromJSON(document.ToString(), clearArg: true);
        MissionManager.LoadObjectsFromJSON();
    }

    [Fact]
    public void A_document_builds_its_cars_props_intros_popups_and_clips_in_order()
    {
        // The clip is reachable through a controller state, which is how the build finds it by the
        // name "Drive_A". The test later expects this very clip in DisabledClips.
        var controller = new AnimatorController("CarAnimator_Test");
        var drive = new AnimationClip("Drive_A");
        controller.AddLayer("Base").AddState("Drive", drive);
        var near = Marker("Near", new Vector3(2.5f, 1, 10));
        var second = Marker("Second", new Vector3(0, 1, 14));
        var far = Marker("Far", new Vector3(0, 1, 16));
        // Two children are needed to tell "before the last child" from "first" and "last": Back
        // stays at 0, the popup goes to 1 and Front moves to 2.
        var canvas = new GameObject("CanvasNewImported", typeof(RectTransform), typeof(Canvas));
        new GameObject("Back", typeof(RectTransform)).transform.SetParent(canvas.transform);
        new GameObject("Front", typeof(RectTransform)).transform.SetParent(canvas.transform);

        // A clearing load drops the held car controller, so it is handed over after the load.
        MissionManager.LoadMissionFromJSON(Document().ToString(), clearArg: true);
        MissionManager.CarAnimatorController = controller;
        MissionManager.LoadObjectsFromJSON();

        // Passengers: seat 2 and "BLSeat" are the same seat; a missing template takes no view number.
        var car = GameObject.Find("Getaway")!;
        var seat = car.GetComponent<CarBoardingPositions>()!.CarSeats[1];
        Assert.True(seat.Occupied);
        Assert.Equal("BLSeat", seat.SeatPosition!.gameObject.name);
        Assert.Equal("Thug(Clone) in Getaway, seat BLSeat", seat.Passenger!.name);
        // Numbers start at 500. The passenger given as seat 2 takes 500 and the one given as
        // "BLSeat" takes 501, then replaces the first as the seat's Passenger. EnemyId holds the
        // next free number, hence 502.
        Assert.Equal(501, seat.Passenger.GetComponent<PhotonView>()!.ViewID);
        Assert.Equal(502, MissionManager.EnemyId);
        var passenger = seat.Passenger.GetComponent<EnemyAi_Container>()!;
        // The wave index -2 comes from the build, not from the document. The other three values
        // come from "Stay", "Sight" and "ShootType", where 2 reads as Aggressive.
        Assert.Equal((-2, true, 12f, EnemyAi_Container.ShootType.Aggressive), (passenger.WaveIndex, passenger.StayInArea, passenger.SightDistanceForSwitchBehavior, passenger.EnemyShootType));
        Assert.Equal(new Vector3(10, 0, 0), car.transform.position);
        Assert.Equal([car.GetComponent<CarSplineController>()!], MissionManager.Cars!);
        Assert.True(GameObject.Find("Boxes").Exists());
        // Matches the three passengers listed, including the one whose template is missing.
        Assert.Equal(3, MissionManager.GetEnemiesInCarsCount());
        // Two Thugs ride in the car, yet the pool list has one entry for that name and type.
        Assert.Single(MissionManager.EnemiesForPoolList!, e => e.Name == "Thug" && e.Type == Enumerations.CharacterTypeForPool.Car);

        // The trigger read before the cars gets the car it turns on.
        var trigger = Assert.Single(ActionManager.Triggers);
        // Two indexes for three actions: the unknown type is left out without disturbing the
        // others.
        Assert.Equal([18, 31], trigger.comboIndexActions);
        Assert.Same(car, ((ActionTurnOnGameObject)trigger.actions[0]).GameObject1);

        // Money props: the button takes the marker 2.5 away; the one 4 away goes off; the one 6 away keeps its state.
        var button = GameObject.FindObjectOfType<GetMoney3DButton>()!;
        Assert.Equal([near], button.ActionPositions!);
        Assert.False(second.activeSelf);
        Assert.True(far.activeSelf);
        // The button's "Pos" is a world position. Its parent stands at (0, 0, 10) with a turn of
        // 90, so a local reading of (0, 1, 10) would land elsewhere. The tolerance allows for
        // rounding when the position is converted under a turned parent.
        Assert.True(Vector3.Distance(new Vector3(0, 1, 10), button.transform.position) < 1e-4f);
        Assert.Equal(new Vector3(2, 2, 2), button.MoneyContainer!.transform.localScale);
        Assert.Equal(0, MissionManager.HasMoneyObject(button));
        // Filtered by name because the safe carries a CollectableObject too. The "(Clone)" suffix
        // shows that loose objects keep the name given on instantiation.
        Assert.Equal(new Vector3(5, 0, 5), GameObject.FindObjectsOfType<CollectableObject>().Single(c => c.name == "Cash(Clone)").transform.position);
        Assert.Equal(new Vector3(2, 2, 2), GameObject.Find("Fern")!.transform.localScale);
        Assert.Equal(new Vector3(1, 3, 1), GameObject.FindObjectOfType<CustomTriggerDrill>()!.transform.localScale);

        // Popups are parented to the canvas before its last child and stretched over it.
        var popup = (ActionShowPopupPanel)trigger.actions[1];
        Assert.Equal("TipPanel", popup.Popup!.name);
        Assert.Same(canvas.transform, popup.Popup.transform.parent);
        Assert.Equal(1, popup.Popup.transform.GetSiblingIndex());
        // Zero offsets on both corners mean that the panel's edges sit exactly on its anchors.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (popup.Popup.GetComponent<RectTransform>()!.offsetMin, popup.Popup.GetComponent<RectTransform>()!.offsetMax));
        Assert.NotNull(popup.GameTutorial);

        // Intros: a rotation shot with default angles where absent, and a curve shot with its points.
        Assert.Equal([1, 2], MissionManager.IntroTypeComboBoxIndexes!);
        var (rotation, curveShot) = (MissionManager.Intros![0], MissionManager.Intros[1]);
        Assert.Equal((new Vector3(0, 30, 0), Vector3.Zero, new Vector3(10, 0, 0), 1, 2.5f), (rotation.StartAngle, rotation.EndAngle, rotation.CameraAngle, rotation.NextIntro, rotation.Duration));
        // Helper objects are named after the intro's index in the document, so the two shots give
        // "Intro 0 target" and "intro 1 start object".
        Assert.Equal("Intro 0 target", rotation.Target!.name);
        Assert.Equal("intro 1 start object", curveShot.StartTransform!.gameObject.name);
        Assert.Equal("Sweep", curveShot.BezierCurve!.name);
        var curve = curveShot.CurveScript!;
        Assert.Equal((12, false, 2), (curve.resolution, curve.close, curve.pointCount));
        Assert.Equal((HandleStyle.Broken, HandleStyle.Connected, "Point 1"), (curve[0].handleStyle, curve[1].handleStyle, curve[1].gameObject.name));
        Assert.True(Vector3.Distance(new Vector3(10, 5, 0), curve[1].position) < 1e-4f);
        Assert.Same(curveShot.BezierCurve.transform, curve[1].transform.parent);

        // Disabled clips: named twice, added once; unknown names add nothing.
        Assert.Equal([drive], MissionManager.DisabledClips!);

        // Companions from start positions, start points moved.
        Assert.Equal("Companion1StartPosition", Assert.Single(MissionManager.CompanionPositions).name);
        Assert.Single(MissionManager.Companions);
        Assert.Contains(MissionManager.ObjectsToDestroy, o => o == car);
        // Two kinds of error are expected and filtered out: those about the unregistered "Missing"
        // template and those that start with "Pooling Companion". Anything else fails the test.
        Assert.Equal([], scene.Errors.Where(e => !e.Contains("Missing", StringComparison.Ordinal) && !e.StartsWith("Pooling Companion", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Characters count up from 500 and the button counter from 100. Both must return to their
    /// start on each build, or repeated builds would push the button numbers into those of the
    /// characters.
    /// </summary>
    [Fact]
    public void View_numbers_start_afresh_on_every_build_so_the_buttons_of_later_missions_never_reach_the_characters_block()
    {
        Build(Document());
        Assert.Equal(502, MissionManager.EnemyId);
        // One below 500, so a single further button would collide if the build carried on from
        // here. EnemyId must also end at 502 again, not at 504.
        Control3dButtons.InstanceCounter = 499;
        Build(Document());
        Assert.Equal((502, 100), (MissionManager.EnemyId, Control3dButtons.InstanceCounter));

        // Repeats the check with a current match set, since numbering has to restart in a
        // multiplayer session as well.
        var manager = MultiplayerManager.Instance;
        manager.CurrentMatch = new MPMatch();
        Control3dButtons.InstanceCounter = 140;
        Build(Document());

        Assert.Equal(501, GameObject.Find("Getaway")!.GetComponent<CarBoardingPositions>()!.CarSeats[1].Passenger!.GetComponent<PhotonView>()!.ViewID);
        Assert.Equal(100, Control3dButtons.InstanceCounter);
    }

    /// <summary>
    /// Compares three levels of clearing. A load without clearing renews the pool list and the
    /// sections, ResetState empties the pool list, and Runtime.Reset also drops the recorded
    /// objects and returns the view numbers to 500.
    /// </summary>
    [Fact]
    public void A_load_a_start_up_reset_and_an_engine_reset_each_drop_their_share_of_what_the_build_recorded()
    {
        Build(Document());
        // ToList takes a snapshot of the objects, because comparing the live list with itself
        // would prove nothing.
        var (built, pool) = (MissionManager.ObjectsToDestroy.ToList(), MissionManager.EnemiesForPoolList!);
        Assert.NotEmpty(pool);
        Assert.Contains("Cars", MissionManager.Built.Sections);

        // A load that does not clear keeps the objects and the view numbers, and starts the pool list and sections afresh.
        MissionManager.LoadMissionFromJSON(Document().ToString(), clearArg: false);
        Assert.Equal(built, MissionManager.ObjectsToDestroy);
        Assert.Equal(502, MissionManager.EnemyId);
        Assert.Empty(MissionManager.EnemiesForPoolList!);
        Assert.Empty(MissionManager.Built.Sections);

        // The load has just left the pool list empty, so an entry is added to give ResetState
        // something to remove. Keeping the reference in pool shows that this same list is emptied,
        // not merely replaced.
        MissionManager.EnemiesForPoolList!.Add(new MissionManager.EnemiesForPool(Enumerations.CharacterTypeForPool.Static, "Thug"));
        pool = MissionManager.EnemiesForPoolList;
        MissionManager.ResetState();
        Assert.Empty(pool);
        Assert.Equal((built.Count, 502), (MissionManager.ObjectsToDestroy.Count, MissionManager.EnemyId));

        Runtime.Reset();
        Assert.Empty(MissionManager.ObjectsToDestroy);
        Assert.Null(MissionManager.EnemiesForPoolList);
        // With no pool list at all, the answer is true for a name that was not added, so callers
        // cannot take true as proof of an entry.
        Assert.True(MissionManager.PoolHasEnemy("Thug"));
        Assert.Equal(500, MissionManager.EnemyId);
        Assert.Empty(MissionManager.Built.Sections);
    }

    /// <summary>
    /// Objectives are read before start positions and triggers. The document holds one companion
    /// and one trigger, so both lists being empty shows that the build stopped ahead of them.
    /// </summary>
    [Fact]
    public void A_bad_objective_stops_the_build_before_the_start_positions()
    {
        var document = Document();
        var objective = MissionJson.Objective("ObjectiveWait", "Hold");
        objective.Remove("Mandatory");
        document["Objectives"] = new JArray(objective);

        Build(document);

        Assert.Contains(scene.Errors, e => e.Contains("build stopped", StringComparison.Ordinal) && e.Contains("\"Mandatory\"", StringComparison.Ordinal));
        Assert.Empty(MissionManager.CompanionPositions);
        Assert.Empty(ActionManager.Triggers);
    }

    /// <summary>
    /// The car is recorded in ObjectsToDestroy before its position is read. If it were recorded
    /// afterwards, a failure on "Pos" would leave an object in the scene that no clearing load
    /// knows about.
    /// </summary>
    [Fact]
    public void A_car_with_a_bad_position_stops_the_build_and_is_still_left_to_the_next_clearing_load()
    {
        var document = Document();
        document["Cars"]![0]!["Pos"] = new JArray(1, 2);

        Build(document);

        Assert.Contains(scene.Errors, e => e.Contains("build stopped", StringComparison.Ordinal) && e.Contains("\"Pos\"", StringComparison.Ordinal));
        Assert.Contains(GameObject.Find("Getaway")!, MissionManager.ObjectsToDestroy);
    }

    /// <summary>
    /// Each case damages a key in another way: a vector that is too short, an unknown behaviour
    /// name, and text where a number belongs. The values are JSON text for JToken.Parse, so the
    /// inner quotes are what make the last two strings.
    /// </summary>
    [Theory]
    [InlineData("Pos", "[1, 2]")]
    [InlineData("CurBeh", "\"Sleepwalk\"")]
    [InlineData("SightRange", "\"far\"")]
    public void A_static_enemy_with_a_bad_key_stops_the_build_before_the_triggers_and_is_still_left_to_the_next_clearing_load(string key, string value)
    {
        var document = Document();
        var broken = MissionJson.StaticEnemy("Thug", "Broken");
        broken[key] = JToken.Parse(value);
        // The good enemy comes first, so the error must name item 1, counted from zero, and the
        // build must keep what it finished before the failure.
        document["Enemies"] = new JArray(MissionJson.StaticEnemy("Thug", "Guard"), broken);

        Build(document);

        Assert.Contains(scene.Errors, e => e.Contains("build stopped", StringComparison.Ordinal) && e.Contains($"\"Enemies\" item 1", StringComparison.Ordinal)
            && e.Contains($"\"{key}\"", StringComparison.Ordinal));
        Assert.Equal(["Guard"], MissionManager.NewStaticEnemies!.Select(enemy => enemy.name));
        // Guard took 500; the broken enemy used up no number, so the next free one is 501.
        Assert.Equal(501, MissionManager.EnemyId);
        Assert.Empty(ActionManager.Triggers);
        var half = GameObject.Find("Broken")!;
        Assert.Contains(half, MissionManager.ObjectsToDestroy);
    }

    [Fact]
    public void A_clearing_load_and_an_empty_editor_mission_drop_the_intros_the_clips_and_the_held_car_controller()
    {
        Build(Document());
        // Added by hand because Build hands over no car controller from which disabled clips could
        // be found, and the load needs something to drop.
        MissionManager.DisabledClips!.Add(new AnimationClip("Drive_A"));
        MissionManager.CarAnimatorController = new AnimatorController("CarAnimator_Test");
        Assert.NotEmpty(MissionManager.Intros!);

        MissionManager.LoadMissionFromJSON(Document().ToString(), clearArg: true);

        Assert.Equal((0, 0, 0), (MissionManager.Intros!.Count, MissionManager.IntroTypeComboBoxIndexes!.Count, MissionManager.DisabledClips!.Count));
        Assert.Null(MissionManager.CarAnimatorController);

        // The load has just emptied both lists, so they are filled again; otherwise the check on
        // ResetData would pass without it doing anything.
        MissionManager.IntroTypeComboBoxIndexes.Add(1);
        MissionManager.DisabledClips.Add(new AnimationClip("Drive_B"));
        MissionManager.ResetData();
        Assert.Equal((0, 0), (MissionManager.IntroTypeComboBoxIndexes!.Count, MissionManager.DisabledClips!.Count));
    }

    /// <summary>
    /// The cases follow the order in which the sections are built, and each must stop the build at
    /// its own section.
    /// </summary>
    [Theory]
    [InlineData("Waves", "\"Waves\" section is missing")]
    [InlineData("Enemies", "\"Enemies\" section is missing")]
    [InlineData("Cars", "\"Cars\" section is missing")]
    [InlineData("Props", "\"Props\" section is missing")]
    [InlineData("Intros", "\"Intros\" section is missing")]
    public void A_missing_section_stops_the_build_there_with_an_error(string section, string message)
    {
        var document = Document();
        document.Remove(section);

        Build(document);

        Assert.Contains(scene.Errors, e => e.Contains(message, StringComparison.Ordinal));
        // Fern belongs to the props, which are built just before the intros. It therefore exists
        // when "Intros" is the missing section, and in the four other cases the build stops too
        // early to create it.
        Assert.Equal(section == "Intros", GameObject.Find("Fern").Exists());
        Assert.Empty(MissionManager.DisabledClips!);
    }

    /// <summary>
    /// The target object is created before the angles are read, so it survives the failure, while
    /// the shot joins the Intros list after its values have been read and is absent.
    /// </summary>
    [Fact]
    public void A_short_angle_vector_stops_the_intros_with_an_error_and_keeps_what_was_built()
    {
        var document = Document();
        document["Intros"]![0]!["StartAngle"] = new JArray(1, 2);

        Build(document);

        Assert.Contains(scene.Errors, e => e.Contains("\"StartAngle\" holds 2 numbers", StringComparison.Ordinal));
        Assert.True(GameObject.Find("Intro 0 target").Exists());
        Assert.Empty(MissionManager.Intros!);
    }

    /// <summary>
    /// Builds a mission from the content folder instead of one written here, so the templates must
    /// carry the names that document uses. The vehicles get no seats, and the passenger count must
    /// still be 5.
    /// </summary>
    [Fact]
    public void The_bank_heist_document_builds_its_cars_props_intros_and_popups()
    {
        Prefabs.Register("Cars/SWAT_Van", () => new GameObject("SWAT_Van", typeof(CarSplineController), typeof(CarBoardingPositions)));
        Prefabs.Register("Cars/Police_Car", () => new GameObject("Police_Car", typeof(CarSplineController), typeof(CarBoardingPositions)));
        foreach (var name in new[] { "Character_Swat_Standard_Smg", "Character_Swat_Standard_Shotgun", "Character_PoliceMan_Pistol", "Character_PoliceMan_Shotgun" })
            scene.AddCharacter(name);
        // A foreach variable is new on each pass, so each factory keeps its own name even though
        // it runs after the loop.
        foreach (var name in new[] { "DepositBox_Wall", "Vault_Cash_Cart" })
            Prefabs.Register("Props/MoneyObjects/" + name, () => new GameObject(name, typeof(CollectableObject), typeof(GetMoney3DButton)));
        foreach (var name in new[] { "Cash_Stack", "Gold_Bar" })
            Prefabs.Register("Props/CollectableObjects/" + name, () => new GameObject(name, typeof(CollectableObject)));
        foreach (var name in new[] { "Office_Desk", "Potted_Plant" })
            Prefabs.Register("Props/MiscObjects/" + name, () => new GameObject(name, typeof(MissionManagerProp)));
        Prefabs.Register("UiElements/TutorialPopupPanel_Drill", () => new GameObject("Panel", typeof(RectTransform), typeof(TutorialPopupPanel)));

        Build(JObject.Parse(File.ReadAllText(Authored())));

        // Only an error that stops the build fails the test here; other logged errors are let
        // through.
        Assert.DoesNotContain(scene.Errors, e => e.Contains("build stopped", StringComparison.Ordinal));
        Assert.Equal(["SWAT_Van_01", "Police_Car_01"], MissionManager.Cars!.Select(c => c.name));
        Assert.Equal(5, MissionManager.GetEnemiesInCarsCount());
        Assert.Same(MissionManager.Cars![0].gameObject, ActionManager.Triggers.SelectMany(t => t.actions).OfType<ActionTurnOnGameObject>().Single(a => a.GameObjectName == "SWAT_Van_01").GameObject1);
        Assert.NotNull(ActionManager.Triggers.SelectMany(t => t.actions).OfType<ActionShowPopupPanel>().Single().GameTutorial);
        Assert.Equal(2, GameObject.FindObjectsOfType<MissionManagerProp>().Length);
        Assert.Equal([0, 0], GameObject.FindObjectsOfType<GetMoney3DButton>().Select(MissionManager.HasMoneyObject));
        // Money props carry both components, so leaving out those with a button counts just the
        // loose loot.
        Assert.Equal(2, GameObject.FindObjectsOfType<CollectableObject>().Count(c => c.GetComponent<GetMoney3DButton>() is null));
        // Uses the same indexes as the test above, 1 for a rotation shot and 2 for a curve shot,
        // which is why the first intro has a curve to read.
        Assert.Equal([2, 1, 0, 0], MissionManager.IntroTypeComboBoxIndexes!);
        Assert.Equal(3, MissionManager.Intros![0].CurveScript!.pointCount);
    }

    /// <summary>
    /// The counts and names in the test above come from this document, so editing the mission's
    /// cars, props or intros means updating them too.
    /// </summary>
    static string Authored() => Path.Combine(RepositoryPaths.Content, "missions", "mission_634.json");
}
