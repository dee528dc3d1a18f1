/*
 * Checks how player counts per area decide which spawn zones are open, and how a wave then picks
 * among the open ones. Two tests use the bank's data, one walking players through the scene and
 * one comparing its baked spawn points with the tool's result; the others build tiny scenes from
 * bare objects. Scene registers players through ChangeCount and then opens the zones by hand, so
 * the picking tests do not rest on the opening rules. FindSpawnZones writes its choice into the
 * wave, while PickZones returns it directly. Players and the wave controller are also reached
 * through the static ResourceManager, so the spawner test clears the player list before and after.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem;
using Game.Tests.Scene;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Enemies;

/// <summary>The co-operative areas open spawn zones as players walk, and a zone wave chooses a few open zones.</summary>
public class SpawnZoneTests
{
    /// <summary>
    /// Sorted by name, so that the expected sets do not depend on the order in which the control
    /// holds its zones.
    /// </summary>
    static string[] Open(MultiplayerZonesControl zones) => [.. zones.SpawnZones.Where(z => z.IsActive).Select(z => z.OriginalName).Order()];

    // A crew member's marker as the character templates carry it.
    static Transform Crew(string name)
    {
        var character = new GameObject(name);
        character.transform.position = new Vector3(100f, 0f, 100f);
        var marker = new GameObject("MPPlayer");
        marker.transform.SetParent(character.transform);
        marker.AddComponent<MPPlayer>();
        marker.AddComponent<SphereCollider>().isTrigger = true;
        marker.AddComponent<Rigidbody>().isKinematic = true;
        return character.transform;
    }

    [Fact]
    public void In_the_bank_zones_open_and_close_as_two_players_walk_through_the_areas()
    {
        using var fixture = new SceneFixture();
        MissionManager.MultiplayerMission = true;
        SceneFixture.LoadBankScene();
        EngineSandbox.Tick(5, 0.05f);
        var zones = ResourceManager.MPZonesControl!;
        // The scene must supply six zones; their area renderers have to be off, since they only
        // mark the zone's extent and would otherwise be drawn in the mission.
        Assert.Equal(6, zones.SpawnZones.Length);
        Assert.All(zones.SpawnZones, z => Assert.False(z.AreaRenderer!.enabled));
        var first = Crew("First");
        var second = Crew("Second");
        void Walk(Transform who, float x, float z)
        {
            who.position = new Vector3(x, 0f, z);
            // The move is only an assignment to the transform; the frames after it let the areas
            // notice who entered or left before the test reads the zones.
            EngineSandbox.Tick(3, 0.05f);
        }

        // The local player's character waits at the start in the street, which opens its own zones.
        Assert.Equal(["Back Alley", "Bus Stop", "Street North"], Open(zones));
        Walk(first, 8f, -5f);
        Assert.Equal(["Back Alley", "Bus Stop", "Manager Office", "Street North", "Street South"], Open(zones));
        // The first player has not moved from (8, -5), yet Manager Office closes: the arrival of
        // the second player elsewhere is enough to shut a zone that another player's area had
        // opened.
        Walk(second, 22f, -5f);
        Assert.Equal(["Back Alley", "Bus Stop", "Street North", "Street South"], Open(zones));
        // Both crew members now stand in the same area, one at z -5 and one at z -6, so its count
        // is two and Archive opens beside Manager Office.
        Walk(second, 8f, -6f);
        Assert.Equal(["Archive", "Back Alley", "Bus Stop", "Manager Office", "Street North", "Street South"], Open(zones));

        // The entrance overlaps the lobby and the street: a player counted in the lobby stays there.
        Walk(first, 1f, -4.5f);
        // The counts add up to the three players, the waiting local one and the two crew, so the
        // overlap neither counts the first player twice nor drops him.
        Assert.Equal([1, 0, 2], zones.PlayersCountPerArea.Take(3));
        Walk(first, -10f, -14f);
        Assert.Equal("Street", first.GetComponentInChildren<MPPlayer>()!.CurrentZone!.OriginalName);
        // Players sharing a car zone are gathered into one entry with a count of 2, not listed as
        // one entry each.
        Assert.Equal([("Car Zone South", 2)], zones.UsedCarZones.Select(u => (u.CarZone!.OriginalName, u.PlayersCount)));
        Assert.Empty(fixture.Errors);
        MissionManager.DestroyObjects();
    }

    // Zones Z0..Z(n-1), all open, and areas with their lists (one, two, three players) and players inside.
    static (EnemyWaveController Waves, MultiplayerZonesControl Zones) Scene(int open, params (string[] One, string[] Two, string[] Three, int Players)[] areas)
    {
        // Zones and areas are made before the control, because no frame runs in this helper and
        // the control's zones and areas are used as soon as it has been added.
        for (var i = 0; i < open; i++)
            new GameObject("Z" + i).AddComponent<ESZone>();
        var made = areas.Select((a, i) =>
        {
            var area = new GameObject("A" + i).AddComponent<PSAArea>();
            (area.EnabledZonesForOnePlayer, area.EnabledZonesForTwoPlayers, area.EnabledZonesForThreePlayers) = ([.. a.One], [.. a.Two], [.. a.Three]);
            return area;
        }).ToList();
        var zones = new GameObject("MultiplayerZones").AddComponent<MultiplayerZonesControl>();
        for (var i = 0; i < areas.Length; i++)
        {
            // Players are registered straight through ChangeCount, without colliders or movement;
            // the name "Player 1.0" means the first player of area 1, which later asserts rely on.
            for (var p = 0; p < areas[i].Players; p++)
                zones.ChangeCount(1, made[i], new GameObject($"Player {i}.{p}").transform);
        }
        // Opened by hand after the players are counted, so that every zone is open whatever the
        // areas' lists say.
        foreach (var zone in zones.SpawnZones)
            zone.IsActive = true;
        return (new GameObject("EnemyWaveController").AddComponent<EnemyWaveController>(), zones);
    }

    static readonly string[] None = [];

    static string[] Names(IEnumerable<EnemyWaveController.ZoneWithPlayers> chosen) => [.. chosen.Select(z => z.Zone.OriginalName)];

    [Fact]
    public void A_zone_wave_takes_few_open_zones_whole_and_otherwise_a_few_per_group_of_players()
    {
        using var fixture = new SceneFixture();
        // A fixed seed makes the random picks repeat from run to run; the asserts on random parts
        // still check only membership and number, not which zones came out.
        GameRandom.InitState(3);
        static void Clear()
        {
            // Destroys at once instead of at the end of a frame, since the next Scene call reuses
            // the names Z0, A0 and so on and its control must not find the old objects.
            foreach (var go in EngineObject.FindObjectsOfType<GameObject>())
                EngineObject.DestroyImmediate(go);
        }

        // Four open zones are few enough to be taken whole: all come back in zone order, although
        // the area's own list names only Z3 and Z1.
        var (waves, _) = Scene(4, (["Z3", "Z1"], None, None, 1));
        Assert.Equal(["Z0", "Z1", "Z2", "Z3"], Names(waves.PickZones([])));
        Clear();

        // With seven zones open the areas' lists decide. One area holding three players gives four
        // different zones out of its six, and Z6 cannot come because no list names it.
        string[] six = ["Z0", "Z1", "Z2", "Z3", "Z4", "Z5"];
        (waves, _) = Scene(7, (None, None, six, 3));
        var fromOneArea = Names(waves.PickZones([]));
        Assert.Equal(4, fromOneArea.Distinct().Count());
        Assert.All(fromOneArea, z => Assert.Contains(z, six));
        Clear();

        (waves, _) = Scene(7, (["Z0", "Z1"], None, None, 1), (["Z2", "Z3", "Z4", "Z5"], None, None, 1), (["Z6", "Z0"], None, None, 1));
        // Each area with one player gives two zones, in area order: 2 + 2 + 2 = 6. Z0 stands in
        // the first and the third list and is returned twice, so one area's pick does not use up a
        // zone for another. A list of exactly two keeps its own order.
        var fromThreeAreas = Names(waves.PickZones([]));
        Assert.Equal(6, fromThreeAreas.Length);
        Assert.Equal(["Z0", "Z1"], fromThreeAreas[..2]);
        Assert.All(fromThreeAreas[2..4], z => Assert.Contains(z, new[] { "Z2", "Z3", "Z4", "Z5" }));
        Assert.Equal(["Z6", "Z0"], fromThreeAreas[4..]);
        Clear();

        (waves, var zones) = Scene(7, (["Z6"], None, None, 1), (None, ["Z1", "Z2", "Z3"], None, 2));
        var wave = new EnemyWaveNew();
        waves.Waves = [wave];
        waves.FindSpawnZones(wave);
        // The single player's area has only Z6 to give and the pair's area gives all three of its
        // zones, 1 + 3 = 4. Each chosen zone carries the players of the area that named it, and
        // the used flags match the zones in number.
        Assert.Equal(["Z1", "Z2", "Z3", "Z6"], Names(wave.SpawnZones).Order());
        Assert.Equal(["Player 1.0", "Player 1.1"], wave.SpawnZones.Single(z => z.Zone.OriginalName == "Z2").Players.Select(p => p.name));
        Assert.Equal([false, false, false, false], wave.SpawnZonesUsed);

        // Zones that are not open are never chosen.
        zones.SpawnZones[6].IsActive = false;
        Assert.DoesNotContain("Z6", Names(waves.PickZones([])));
    }

    // Every zone spawn chooses again: the wave's own lists and each zone's record are refilled, so nothing is made.
    [Fact]
    public void A_wave_choosing_its_zones_again_refills_its_own_lists_and_allocates_nothing()
    {
        using var fixture = new SceneFixture();
        var (waves, zones) = Scene(3, (["Z0"], None, None, 1));
        var wave = new EnemyWaveNew();
        waves.Waves = [wave];
        long Choose()
        {
            // The counter covers this thread alone and is read right around the call, so the
            // asserts and the test's own objects do not add to it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            waves.FindSpawnZones(wave);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first choice may allocate, as it fills the lists and records for the first time;
        // only the later ones are measured.
        waves.FindSpawnZones(wave);
        var (chosen, used) = (wave.SpawnZones, wave.SpawnZonesUsed);
        Assert.Equal(["Z0", "Z1", "Z2"], Names(chosen));
        // Marked as used so that the check after the next choice proves the flags are reset and
        // not merely left at false.
        used[1] = true;

        // Another player takes the area: the same zones come again with the new player, and nothing is made.
        var other = new GameObject("Player 0.1").transform;
        zones.ChangeCount(-1, zones.PlayerAreas[0], zones.PlayersPerArea[0][0]);
        zones.ChangeCount(1, zones.PlayerAreas[0], other);
        Assert.Equal(0, Choose());
        Assert.Equal([false, false, false], used);
        Assert.Equal(["Z0", "Z1", "Z2"], Names(chosen));
        // The area names only Z0, so that record must hold the new player and no trace of the old
        // one. Z1 is chosen only because few zones are open, and so has no players.
        Assert.Equal([other], chosen[0].Players);
        Assert.Empty(chosen[1].Players);
        // With no zone open the same two lists must be emptied in place; a replacement list would
        // fail the Same checks below.
        foreach (var zone in zones.SpawnZones)
            zone.IsActive = false;

        var allocated = Choose();

        Assert.Equal(0, allocated);
        Assert.Same(chosen, wave.SpawnZones);
        Assert.Same(used, wave.SpawnZonesUsed);
        Assert.Empty(chosen);
        Assert.Empty(used);
    }

    [Fact]
    public void The_bank_zones_points_are_those_the_baking_tool_lays_every_half_metre_over_walkable_ground()
    {
        using var fixture = new SceneFixture();
        var path = Path.Combine(SceneFixture.ContentFolder(), "scenes", SceneFixture.BankScene + ".json");
        var text = File.ReadAllText(path);
        var document = JObject.Parse(text);
        var report = new StringWriter();

        Assert.Equal(0, SpawnZonesBakeTool.Run(document, "bank", report));
        // Running the tool over the shipped scene must leave its text unchanged, so a zone moved
        // without baking again fails here. Line endings are evened out on both sides because a
        // checkout may alter them.
        Assert.Equal(text.ReplaceLineEndings(), CoverAuthoringTool.Serialize(document).ReplaceLineEndings());

        // A 4 m by 3 m zone: 8 by 6 rays from its corner.
        var street = SpawnZonesGeneratePoints.GeneratePoints(new Bounds(new Vector3(-22f, 0.75f, -21f), new Vector3(4f, 2.5f, 3f)));
        Assert.Equal(48, street.Count);
        // The corner is the centre less half the size: x -22 - 2 = -24, z -21 - 1.5 = -22.5. Z
        // steps first, then x, and the last ray is at -24 + 7 * 0.5 = -20.5 and -22.5 + 5 * 0.5 =
        // -20, so the far edges get no points.
        Assert.Equal((-24f, -22.5f, -24f, -22f, -20.5f, -20f), (street[0].X, street[0].Z, street[1].X, street[1].Z, street[^1].X, street[^1].Z));
        Assert.Contains("Street South: 48 points", report.ToString());
    }

    [Fact]
    public void A_zone_opens_while_an_area_names_it_for_its_count_and_no_occupied_area_keeps_it_closed()
    {
        using var fixture = new SceneFixture();
        foreach (var name in new[] { "Z1", "Z2", "Z3", "Z4" })
            new GameObject(name).AddComponent<ESZone>();
        var a = new GameObject("A").AddComponent<PSAArea>();
        (a.EnabledZonesForOnePlayer, a.EnabledZonesForTwoPlayers) = (["Z1", "Z2"], ["Z4"]);
        var b = new GameObject("B").AddComponent<PSAArea>();
        (b.EnabledZonesForOnePlayer, b.DisabledZones) = (["Z3"], ["Z2"]);
        var zones = new GameObject("MultiplayerZones").AddComponent<MultiplayerZonesControl>();
        var players = Enumerable.Range(0, 4).Select(i => new GameObject("Player " + i).transform).ToList();
        void Enter(PSAArea area, int player)
        {
            zones.ChangeCount(1, area, players[player]);
            // The zones are checked without running a frame, so the update has to be called by
            // hand after the count changes.
            zones.UpdateZonesV3();
        }

        Enter(a, 0);
        Assert.Equal(["Z1", "Z2"], Open(zones));
        // Area A still names Z2 for its one player, but the now occupied area B lists it as
        // disabled, and the closing list wins.
        Enter(b, 1);
        Assert.Equal(["Z1", "Z3"], Open(zones));
        // No update follows the leave itself; the one inside the next Enter works from both
        // changes. A then holds two players and opens only its two-player list, so Z1 and Z2 close
        // instead of adding to Z4.
        zones.ChangeCount(-1, b, players[1]);
        Enter(a, 1);
        Assert.Equal(["Z4"], Open(zones));
        Assert.Equal([players[0], players[1]], zones.PlayersPerArea[0]);
        // Neither area has a three-player list here, so with four players in A nothing is named
        // and all zones close.
        Enter(a, 2);
        Enter(a, 3);
        Assert.Empty(Open(zones));
    }

    [Fact]
    public void Zone_spawns_target_the_players_in_turn_and_come_through_a_zone_opened_by_the_player_whose_turn_it_was()
    {
        using var fixture = new SceneFixture();
        ResourceManager.Players.Clear();
        var (waves, zones) = Scene(2, (["Z0"], None, None, 1), (["Z1"], None, None, 1));
        ResourceManager.EnemyWaveControllerScript = waves;
        for (var i = 0; i < 2; i++)
        {
            // One point per zone, at x 0 for Z0 and x 10 for Z1, lets the spawn position tell
            // which zone was used. Player i is the one standing in the area that names zone i.
            zones.SpawnZones[i].SpawnPoints = [new Vector3(i * 10f, 0f, 0f)];
            ResourceManager.Players.Add(zones.PlayersPerArea[i][0]);
        }
        var spawner = new GameObject("EnemyInstantiate").AddComponent<EnemyInstantiate>();
        var wave = new EnemyWaveNew { WaveTypeEnemy = [new WaveEnemyType()] };
        waves.Waves = [wave];

        // ToList makes the four calls once and in order; a lazy query would move the turn on again
        // at each reading.
        var spawns = Enumerable.Range(0, 4).Select(i => spawner.FindPosition(wave, 0, out _)).ToList();
        var targets = spawns.Select(s => ResourceManager.Players.IndexOf(s.Target!)).ToList();
        Assert.True(targets.SequenceEqual([0, 1, 0, 1]) || targets.SequenceEqual([1, 0, 1, 0]));
        // The zone is the one opened by the player before the turn moved on.
        Assert.All(spawns, s => Assert.Equal((1 - ResourceManager.Players.IndexOf(s.Target!)) * 10f, s.SpawnPosition!.Value.X));
        ResourceManager.Players.Clear();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_car_zone_test_key_fills_three_players_into_car_zones_only_in_a_development_build(bool development)
    {
        using var fixture = new SceneFixture();
        new GameObject("Car zone").AddComponent<CarZone>();
        var zones = new GameObject("MultiplayerZones").AddComponent<MultiplayerZonesControl>();
        var input = InputSimulator.Install();
        // The identifier is static, so it is kept here and put back in the finally block even when
        // the assert fails.
        var identifier = Application.identifier;
        Application.identifier = development ? GameSparksSettingsHelper.DevelopmentBundleIdentifier : GameSparksSettingsHelper.LiveBundleIdentifier;
        try
        {
            // Both keys are pressed before the single frame, so that frame sees them together. The
            // scene has one car zone, so a development build fills a single entry with 3 players.
            input.Press(KeyCode.F12);
            input.Press(KeyCode.Alpha0);
            EngineSandbox.Tick(1, 0.05f);
            Assert.Equal(development ? [3] : [], zones.UsedCarZones.Select(u => u.PlayersCount));
        }
        finally
        {
            Application.identifier = identifier;
        }
    }
}
