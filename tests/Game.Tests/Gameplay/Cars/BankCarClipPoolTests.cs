using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Tests.Scene;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Enemies;

/// <summary>The co-operative bank's police car arrives on a clip drawn from the pool of the car zone its players stand in.</summary>
public class BankCarClipPoolTests
{
    const string PoliceCar = "Police_Car_01";

    // The co-operative bank mission, with an arrival trigger for its pooled police car and, optionally, a clip it disables.
    static void LoadCoopBank(params string[] disabledClips)
    {
        var mission = JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_635.json")));
        ((JArray)mission["Triggers"]!).Add(JObject.FromObject(new
        {
            Disabled = false,
            Description = "Police arrive near the players",
            Actions = new[] { new { Type = "ActionTurnOnGameObject", Object = PoliceCar, Delay = 0f } },
            Conditions = new[] { new { Type = "ConditionObjectiveCompleted", Index = 3 } },
        }));
        foreach (var clip in disabledClips)
            ((JArray)mission["DisabledAnimations"]!).Add(clip);
        MissionManager.LoadMissionFromJSON(mission.ToString(), clearArg: true);
        MissionManager.MultiplayerMission = true;
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
    }

    static string[] Clips(AnimationPool pool) => [.. pool.AnimationClips.Select(c => c!.name)];

    [Fact]
    public void The_bank_pools_hold_clips_of_its_car_animator_for_its_two_car_zones_and_a_clip_the_mission_disables_never_comes()
    {
        using var fixture = new SceneFixture();
        LoadCoopBank("Police_Arrive_North_B");
        var zones = ResourceManager.MPZonesControl!;

        Assert.Equal(
            [("Car Zone South", "Car Zone North", ["Police_Arrive_South_A", "Police_Arrive_South_B"]), ("Car Zone North", "Car Zone South", ["Police_Arrive_North_A"])],
            zones.AnimationPools.Select(p => (p.CarZones.Single().OriginalName, p.BackupZones.Single().OriginalName, Clips(p))));
        Assert.All(zones.AnimationPools, p => Assert.True(p.Enabled && !p.Backup));
        Assert.Equal(4, zones.DisabledClipsList.Count);
        // A car plays its clip through its animator, so every pooled clip is the very clip of the car animator.
        var animator = MissionManager.Cars!.Single(c => c.name == PoliceCar).GetComponent<Animator>()!;
        var animatorClips = animator.runtimeAnimatorController!.animationClips.ToList();
        Assert.All(zones.AnimationPools.SelectMany(p => p.AnimationClips), clip => Assert.Contains(clip!, animatorClips));
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    // Two crew members join the local player, who waits at the start in the south car zone; the zone with the most
    // players picks the pool. The clip used and the clip parking in the same spot leave the pools, which switches an
    // emptied pool off, and the car drives its route into that zone and lets its officers out.
    [Theory]
    [InlineData(-10f, "South", "North")]
    [InlineData(15f, "North", "South")]
    public void The_police_car_drives_a_clip_from_the_pool_of_the_car_zone_holding_the_most_players(float crewZ, string zone, string otherZone)
    {
        using var fixture = new SceneFixture();
        LoadCoopBank();
        var zones = ResourceManager.MPZonesControl!;
        var car = MissionManager.Cars!.Single(c => c.name == PoliceCar);
        Assert.False(car.gameObject.activeSelf, "the police car waits for its trigger");
        for (var i = 0; i < 2; i++)
        {
            var crew = new GameObject("Crew " + i) { transform = { position = new Vector3(-10f + i, 0f, crewZ) } };
            var marker = new GameObject("MPPlayer");
            marker.transform.SetParent(crew.transform);
            marker.AddComponent<MPPlayer>();
            marker.AddComponent<SphereCollider>().isTrigger = true;
            marker.AddComponent<Rigidbody>().isKinematic = true;
        }
        EngineSandbox.Tick(3, 0.05f);
        Assert.Contains(zones.UsedCarZones, u => u.CarZone!.OriginalName == $"Car Zone {zone}" && u.PlayersCount >= 2);

        ActionManager.Triggers.SelectMany(t => t.actions).OfType<ActionTurnOnGameObject>().Single(a => a.GameObjectName == PoliceCar).ExecuteAction();
        EngineSandbox.Tick(1, 0.05f);

        Assert.True(car.gameObject.activeSelf);
        var clip = car.Clip!;
        Assert.StartsWith($"Police_Arrive_{zone}_", clip.name, StringComparison.Ordinal);
        var pool = zones.AnimationPools.Single(p => p.CarZones.Single().OriginalName == $"Car Zone {zone}");
        Assert.Empty(pool.AnimationClips);
        Assert.False(pool.Enabled);
        Assert.Equal(2, zones.AnimationPools.Single(p => p.CarZones.Single().OriginalName == $"Car Zone {otherZone}").AnimationClips.Count);
        var start = car.transform.position;
        Assert.True(EngineSandbox.RunUntil(() => car.ExitedCar, 200, 0.05f), "the route ends");
        var parked = car.transform.position;
        var box = zones.AnimationPools[0].CarZones.Concat(zones.AnimationPools[1].CarZones).Single(z => z.OriginalName == $"Car Zone {zone}").Box;
        Assert.True(Vector3.Distance(start, parked) > 15f && box.Contains(parked with { Y = box.center.Y }), $"the car drove from {start} to {parked}");
        EngineSandbox.Tick(200, 0.05f);
        Assert.All(car.GetComponent<CarBoardingPositions>()!.CarSeats.Where(s => s.Passenger.Exists()),
            seat => Assert.False(seat.Passenger!.GetComponent<EnemyAi_DriveControl>()!.InCar, seat.Passenger.name + " got out"));
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }
}
