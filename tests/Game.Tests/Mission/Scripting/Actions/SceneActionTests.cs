/*
 * Runs trigger actions on hand-built scene objects and checks what they do to cars, safes,
 * waypoints, doors, guides and drills. A test creates a MissionRun, then the named objects, then
 * calls Engine with trigger JSON, and finally advances time with Step. Objects are looked up by
 * name while triggers are set up, so they must exist before Engine is called. Triggers and many
 * lookups live in static state shared through MissionManager, ActionManager and ResourceManager.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Newtonsoft.Json.Linq;
using static Game.Tests.MissionRuntime.MissionRun;
using static Game.Tests.Triggers.TriggerEngineTests;
using MissionRun = Game.Tests.MissionRuntime.MissionRun;

namespace Game.Tests.Triggers;

/// <summary>The scene-object actions run by the trigger engine in a mission run.</summary>
public sealed class SceneActionTests
{
    /// <summary>
    /// A quarter of a second per frame: a 2-second delay spans eight frames.
    /// </summary>
    const float Frame = 0.25f;

    /// <summary>
    /// The order matters: the data must be in place before loading, and the loaded conditions
    /// before their objects are looked up. The ActionManager component comes last, so it begins
    /// with finished triggers.
    /// </summary>
    static void Engine(params JObject[] triggers)
    {
        MissionManager.TriggersData = triggers.Select(t => (BackendService.Data)BackendService.GSObject.FromJson(t.ToString())!).ToList();
        MissionManager.LoadTriggersFromJSON();
        MissionManager.FindObjectsForConditions();
        new GameObject("ActionManager").AddComponent<ActionManager>();
    }

    static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    /// <summary>
    /// Reads the loaded action back by position; the cast fails if another kind sits there.
    /// </summary>
    static T Action<T>(int trigger = 0, int index = 0) where T : TriggerAction => (T)ActionManager.Triggers[trigger].actions[index];

    /// <summary>
    /// Covers two triggers that meet on one van. The first switches it on after a delay, and the
    /// second starts an objective once one passenger is gone, which must not happen while the
    /// passenger is merely hidden.
    /// </summary>
    [Fact]
    public void A_hidden_pooled_car_switches_on_after_its_delay_with_a_clip_and_its_passengers_and_only_then_can_its_passengers_count_as_killed()
    {
        // The objective does not start by itself, so it can become active only through the second
        // trigger.
        using var run = new MissionRun(Entry("ObjectiveWait", "Ambush", starting: false));
        var zones = new GameObject("MultiplayerZones").AddComponent<MultiplayerZonesControl>();
        new GameObject("P1").AddComponent<MPPlayer>();
        var zone = new GameObject("Street").AddComponent<CarZone>();
        // One player and a zone entry for one player match, and the pool holds a single clip, so
        // the clip chosen is predictable.
        zones.UsedCarZones = [new MultiplayerZonesControl.CarZonesAndCount { CarZone = zone, PlayersCount = 1 }];
        var pool = zones.gameObject.AddComponent<AnimationPool>();
        pool.AnimationClips = [new AnimationClip("Van_Arrive")];
        pool.CarZones = [zone];
        zones.AnimationPools.Add(pool);
        var car = new GameObject("SWAT_Van_Test");
        // A non-zero speed makes it visible that switching the car on stops it.
        car.AddComponent<Rigidbody>().velocity = new Vector3(3, 0, 0);
        var spline = car.AddComponent<CarSplineController>();
        spline.UseAnimPool = true;
        var driver = new GameObject("Driver");
        var enemy = driver.AddComponent<EnemyAi_Container>();
        car.AddComponent<CarBoardingPositions>().CarSeats = [new CarBoardingPositions.CarSeat { Occupied = true, Passenger = driver }];
        Engine(
            Trigger([Item("ActionTurnOnGameObject", ("Object", "SWAT_Van_Test"), ("Delay", 2.0))]),
            Trigger([Item("ActionStartObjective", ("Index", 0))], Item("ConditionKillPassengersInCar", ("Car", "SWAT_Van_Test"), ("Count", 1))));
        // The engine hides what a trigger switches on, with the car's passengers.
        car.SetActive(false);
        driver.SetActive(false);

        // Seven frames are 1.75 s, short of the 2-second delay; the two further frames reach 2.25
        // s.
        Step(7);
        Assert.False(car.activeSelf);
        Assert.Equal(Enumerations.ObjectiveStatus.NotActive, Objectives[0].Status);
        Step(2);
        Assert.True(car.activeSelf);
        Assert.Equal("Van_Arrive", spline.Clip?.name);
        Assert.Equal(0f, car.GetComponent<Rigidbody>()!.velocity.X);
        Assert.True(driver.activeSelf);
        Assert.Contains(enemy, ResourceManager.AllCopsEnemyAiNew);
        // With the passenger alive and active, more frames still must not meet the condition.
        Step(2);
        Assert.Equal(Enumerations.ObjectiveStatus.NotActive, Objectives[0].Status);

        // Destroying the passenger counts as the kill the condition waits for.
        EngineObject.DestroyImmediate(driver);
        Step(2);
        Assert.Equal(Enumerations.ObjectiveStatus.Active, Objectives[0].Status);
        // Clears the static zones reference so it does not reach later tests.
        ResourceManager.MPZonesControl = null;
    }

    /// <summary>
    /// The action has two effects at different times: the position is applied during loading, while
    /// the money inside is read when the trigger fires.
    /// </summary>
    [Fact]
    public void Moving_a_safe_places_it_while_loading_and_rereads_its_money_when_run()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "Wait", starting: false));
        var safe = new GameObject("Safe_Moved").AddComponent<MoneyObjects>();
        var box = new GameObject("CollectableObjectContainer").AddComponent<BoxCollider>();
        box.transform.SetParent(safe.transform, false);
        // The unit box moves with the safe. After the move the cash lies 0.2 above its centre,
        // within the half size of 0.5; before the move it is well outside.
        box.size = new Vector3(1, 1, 1);
        var cash = new GameObject("Cash").AddComponent<CollectableObject>();
        cash.transform.position = new Vector3(10, 0.2f, 5);
        Engine(Trigger([Item("ActionMoveObject", ("Object", "Safe_Moved"), ("Pos", new JArray(10.0, 0.0, 5.0)), ("Rot", new JArray(0.0, 90.0, 0.0)))],
            Item("ConditionStartShootout")));

        // The shootout has not started, so this position can only come from loading.
        Assert.Equal(new Vector3(10, 0, 5), safe.transform.position);
        Assert.Empty(safe.MoneyInside);
        ResourceManager.ShootOutStarted = true;
        Step(2);
        Assert.Equal([cash.gameObject], safe.MoneyInside);
        // The fallback of -1 makes the check fail if the rotation is not written as a float array.
        Assert.Equal(90f, Action<ActionMoveObject>().GetJson()["Rot"] is float[] rot ? rot[1] : -1, 2);
    }

    [Fact]
    public void An_info_waypoint_made_from_its_template_draws_a_ring_on_the_spot_and_an_arrow_turned_to_face_the_player()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "Wait", starting: false));
        // Fixes the viewing direction: the waypoint at x = 6 lies along +x from the player.
        ResourceManager.PlayerGameObject!.transform.position = new Vector3(0f, 0f, 0f);
        Engine(Trigger([Item("ActionShowInfoWaypoint", ("Name", "Waypoint_Test"), ("Show", true), ("Pos", new JArray(6.0, 0.0, 0.0)))]));
        // Engine looks up only the objects of conditions, so those of actions need this call.
        MissionManager.FindObjectsForActions();

        Step(8);
        var waypoint = GameObject.Find("Waypoint_Test")!.GetComponent<TutorialWaypoint>()!;
        // Being active is not enough; each renderer must also have a mesh with vertices, or
        // nothing would be drawn.
        Assert.All(new[] { waypoint.CircleRenderer, waypoint.ArrowRenderer }, renderer =>
            Assert.True(renderer!.gameObject.activeInHierarchy && renderer.GetComponent<Engine.Rendering.MeshFilter>()!.sharedMesh is { vertexCount: > 0 }));
        Assert.Same(waypoint.ArrowRenderer!.transform, waypoint.ArrowTransform);
        Assert.True(waypoint.ArrowTransform!.position.Y > 1f, "the arrow floats over the spot");
        // The arrow's flat face looks back at the player standing 6 m along -x.
        Assert.Equal(1f, Vector3.Dot(waypoint.ArrowTransform.forward, Vector3.UnitX), 2);
    }

    /// <summary>
    /// The action names the vault, not a door. One frame must open both doors and mark the safe on
    /// the inner door as robbed, although nobody drilled it.
    /// </summary>
    [Fact]
    public void Opening_a_vault_opens_all_its_doors_at_once_and_robs_the_safes_on_them()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "Wait", starting: false));
        var vault = new GameObject("Vault_Test").AddComponent<Vault>();
        var outer = new GameObject("Outer").AddComponent<OpenDoorUniversal>();
        var inner = new GameObject("Inner").AddComponent<OpenDoorUniversal>();
        var innerSafe = inner.gameObject.AddComponent<SmallSafe>();
        vault.Doors = [outer, inner];
        Engine(Trigger([Item("ActionOpenDoor", ("Door", "Vault_Test"))]));

        Step();
        Assert.True(outer.DoorOpened && inner.DoorOpened);
        Assert.True(innerSafe.Robbed);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_enemy_guide_action_puts_a_guide_on_its_target_or_takes_it_off(bool enable, int guides)
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "Wait", starting: false));
        var target = new GameObject("Boss");
        new GameObject("Guides").AddComponent<ObjectGuideControl>();
        // Adding and removing leaves the target without a guide, so the enabling case starts from
        // zero. The disabling case adds one again, giving the action something to remove.
        ResourceManager.HudObjectivesInfoControlV2!.AddEnemyGuide(target);
        ResourceManager.HudObjectivesInfoControlV2.RemoveEnemyGuide(target);
        if (!enable)
            ResourceManager.HudObjectivesInfoControlV2.AddEnemyGuide(target);
        Engine(Trigger([Item("ActionTurnOnOffEnemyGuide", ("TargetName", "Boss"), ("Enable", enable))]));

        Step();
        Assert.Equal(guides, ObjectGuideControl.EnemyGuideTargets().Count(t => t == target.transform));
    }

    /// <summary>
    /// Two actions of one trigger run in the same frame. The drill action names the safe, and the
    /// button is found beneath it.
    /// </summary>
    [Fact]
    public void A_scripted_drill_start_uses_the_documents_stops_and_a_switched_off_object_without_delay_goes_at_once()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "Wait", starting: false));
        var safe = new GameObject("Safe_Drilled").AddComponent<SmallSafe>();
        var button = new GameObject("Drill").AddComponent<Drill3DButton>();
        button.transform.SetParent(safe.transform, false);
        // Differs from the 5 in the trigger, so the assert shows which value wins.
        button.DrillStops = 1;
        var ammo = new GameObject("Ammo_Box").AddComponent<PickAmmoButton>();
        Engine(Trigger([Item("ActionStartDrill", ("Drill", "Safe_Drilled"), ("Duration", 30.0), ("Jams", 0), ("Stops", 5)),
            Item("ActionTurnOffGameObject", ("Object", "Ammo_Box"), ("Delay", 0.0))]));

        Step();
        Assert.True(button.HasMountedDrill);
        Assert.Equal((5, 30f), (button.MountedDrill!.NumberOfStops, button.MountedDrill.DrillDuration));
        Assert.False(ammo.gameObject.activeSelf);
        // Besides being inactive, the button records that the mission switched it off.
        Assert.True(ammo.DisabledFromMissionManager);
    }

    // No player placed it, so no player owns it: the drill still runs to its end and the button completes.
    [Fact]
    public void A_drill_the_mission_starts_runs_to_its_end_without_an_owner()
    {
        using var run = new MissionRun(Entry("ObjectiveWait", "Wait", starting: false));
        var safe = new GameObject("Safe_Drilled").AddComponent<SmallSafe>();
        var button = new GameObject("Drill").AddComponent<Drill3DButton>();
        button.transform.SetParent(safe.transform, false);
        Engine(Trigger([Item("ActionStartDrill", ("Drill", "Safe_Drilled"), ("Duration", 3.0), ("Jams", 0), ("Stops", 0))]));

        Step();
        Assert.True(button.HasMountedDrill);
        Assert.Empty(button.GetOwner());
        // Sixty frames of 0.1 s allow 6 s for a 3-second drill; the limit makes a drill that never
        // finishes fail the asserts instead of looping forever.
        for (var frame = 0; frame < 60 && button.ActionStatus != Enumerations.ActionStatus.Completed; frame++)
            Runtime.Tick(0.1f);

        Assert.Equal(Enumerations.ActionStatus.Completed, button.ActionStatus);
        // Completion also takes the drill off the button.
        Assert.False(button.HasMountedDrill);
    }
}
