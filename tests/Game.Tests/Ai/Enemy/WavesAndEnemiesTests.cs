/*
 * Checks how the mission loader turns the "Waves" and "Enemies" lists of a mission's JSON into
 * wave entries, placed enemies and character pools. Build puts a test's lists into a standard
 * document and loads it, and the results are read from static state on MissionManager and from the
 * errors the scene collected. A bad wave stops the reading of waves at that point, while a bad
 * static enemy is skipped and the rest are still placed. Templates a test needs must be registered
 * before Build runs; AddEnemiesToPool comes after it.
 */
using System.Numerics;
using Engine;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Mission;

public class WavesAndEnemiesTests
{
    static JObject Point(string name, double x) => new() { ["Name"] = name, ["Pos"] = new JArray(x, 0, 1), ["Rot"] = new JArray(0, 90, 0) };

    /// <summary>
    /// The number is part of the key and has to match the group's place in the list, counted from
    /// 0.
    /// </summary>
    static JObject Group(int k, params JObject[] conditions) => new() { ["Group " + k] = new JArray(conditions.Cast<object>().ToArray()) };

    static void Build(JArray? waves = null, JArray? enemies = null)
    {
        var document = MissionJson.Document();
        // Both lists are overwritten even when none is given, so a test sees only the waves and
        // enemies it passes in.
        document["Waves"] = waves ?? new JArray();
        document["Enemies"] = enemies ?? new JArray();
        MissionScene.Build(document.ToString());
    }

    [Fact]
    public void Waves_read_their_types_spawn_points_timers_and_condition_groups()
    {
        using var scene = new MissionScene();
        var existing = new GameObject("SP_Existing", typeof(Cover));
        // The JSON puts SP_Existing at (5, 0, 1), but the object already in the scene wins: the
        // wave must report (9, 9, 9).
        existing.transform.position = new Vector3(9, 9, 9);
        var area = MissionJson.WaveType("Swat_Standard_Smg", 3, timer: 0);
        area["Area"] = new JObject { ["Pos"] = new JArray(1, 0, 1), ["Rot"] = new JArray(0, 0, 0), ["Scale"] = new JArray(4, 2, 4) };
        // "ConditionNotKnown" is no condition the loader has. It is dropped without an error, so
        // group 0 ends up with one condition instead of two.
        var first = MissionJson.Wave(new JArray(area, MissionJson.WaveType("PoliceMan_Pistol", 2)),
            new JArray(
                Group(0, new JObject { ["Type"] = "ConditionObjectiveCompleted", ["Index"] = 2 }, new JObject { ["Type"] = "ConditionNotKnown" }),
                Group(1, new JObject { ["Type"] = "ConditionTimerElapsed", ["Desc"] = "Alarm" }, new JObject { ["Type"] = "ConditionWaveFinished", ["Index"] = 0 })),
            useSpawnPoints: true);
        first["SPs"] = new JArray(Point("SP_New", 4), Point("SP_Existing", 5));
        first["OSPs"] = new JArray();
        first["Repetitive"] = true;
        // A duration of -1 on a repetitive wave is read as unlimited.
        first["RepDuration"] = -1;
        // Swat_Standard_Smg is in both waves, yet the list of enemies to pool must name it once.
        var second = MissionJson.Wave(new JArray(MissionJson.WaveType("Swat_Standard_Smg", 1), MissionJson.WaveType("Casino_Guard_01_V1_LMG", 1)));

        Build(new JArray(first, second));

        Assert.Empty(scene.Errors);
        var entries = MissionManager.EnemyWavesManager!;
        Assert.Equal(2, entries.Count);
        var wave = entries[0].EnemyWave;
        // The enemy count is the sum over the wave's types, 3 + 2 = 5.
        Assert.Equal((5, true, true, 4.5f), (wave.EnemyCount, wave.Repetitive, wave.Unlimited, wave.OriginalWaveTimer));
        // Timers and kill counts are kept per enemy type, in the order of the types, so both lists
        // have two items here.
        Assert.Equal([0f, 4.5f], wave.TypeTimers);
        Assert.Equal([0, 0], wave.KilledEnemiesCount);
        Assert.Equal(["SP_New", "SP_Existing"], wave.SpawningPointsNames);
        Assert.Equal([new Vector3(4, 0, 1), new Vector3(9, 9, 9)], wave.SpawningPointsPositions);
        Assert.Equal([false, false], wave.SpawningPointUsed);
        // The loader also lists a spawn point it merely found in the scene among the objects to
        // destroy, not just those it made itself.
        Assert.Contains(existing, MissionManager.ObjectsToDestroy);
        Assert.NotNull(GameObject.Find("SP_New"));
        Assert.Equal("wave area for wave 0, enemy type index: 0", wave.WaveTypeEnemy[0].Area!.name);
        Assert.Equal(EnemyAIControl.BehaviourType.GoTo, wave.WaveTypeEnemy[1].AdditionalBehaviour);
        Assert.False(entries[1].EnemyWave.Unlimited);
        // One inner list per condition group. The unknown condition leaves no number, so the first
        // list has a single item.
        Assert.Equal([[15], [21, 23]], MissionManager.ConditionsComboBoxIndexes![0]);
        var groups = entries[0].ConditionGroups;
        Assert.Equal(2, Assert.IsType<ConditionObjectiveCompleted>(Assert.Single(groups[0].AllConditions)).ObjectiveIndex);
        Assert.Equal("Alarm", Assert.IsType<ConditionTimerElapsed>(groups[1].AllConditions[0]).TimerDescription);
        // The casino guard's kind spells its gun in capitals, its template does not.
        Assert.Equal(["Character_Swat_Standard_Smg#", "Character_PoliceMan_Pistol#", "Character_Casino_Guard_01_V1_Lmg#"], MissionManager.EnemiesForPoolList!.Select(e => e.Name));
        Assert.All(MissionManager.EnemiesForPoolList!, e => Assert.Equal(Enumerations.CharacterTypeForPool.Wave, e.Type));
    }

    [Theory]
    [InlineData("Group 0", "\"Group 1\"")]
    [InlineData("Group1", "\"Group 1\"")]
    public void A_condition_group_under_the_wrong_key_stops_the_waves(string secondKey, string logged)
    {
        using var scene = new MissionScene();
        // Group 0 is right and the second group is wrong: one row repeats number 0, the other
        // lacks the space. The error must name the key that was expected, "Group 1".
        var conditions = new JArray(Group(0), new JObject { [secondKey] = new JArray() });
        Build(new JArray(MissionJson.Wave(new JArray(), new JArray()), MissionJson.Wave(new JArray(), conditions)));
        // Wave 0 was read before the fault and is kept; wave 1 is left out whole, not added
        // without its conditions.
        Assert.Single(MissionManager.EnemyWavesManager!);
        Assert.Contains(scene.Errors, e => e.Contains("\"Waves\" item 1") && e.Contains(logged));
    }

    [Theory]
    [InlineData("Type", "Swat_Unknown")]
    [InlineData("ShootType", "1")]
    [InlineData("CurrentBehavior", "normal")]
    [InlineData("Count", "3")]
    public void A_bad_wave_type_key_stops_the_waves(string key, string value)
    {
        using var scene = new MissionScene();
        var type = MissionJson.WaveType("Swat_Heavy", 1);
        // The value goes in as JSON text, so "3" is a string where a number is wanted. "normal"
        // differs from the behaviour's name only in its first letter, so case counts.
        type[key] = value;
        Build(new JArray(MissionJson.Wave(new JArray(type))));
        Assert.Empty(MissionManager.EnemyWavesManager!);
        Assert.Contains(scene.Errors, e => e.Contains($"\"{key}\""));
    }

    [Fact]
    public void Static_enemies_are_placed_from_templates_and_numbered_from_500()
    {
        using var scene = new MissionScene();
        scene.AddCharacter("Character_BankGuard_Pistol");
        // Without a container this character cannot be listed as a static enemy. It is still
        // placed, pooled and given a number.
        scene.AddCharacter("Character_Civilian", withContainer: false);
        var withArea = MissionJson.StaticEnemy("Character_BankGuard_Pistol", "Guard_B");
        withArea["TargetArea"] = new JObject { ["Pos"] = new JArray(1, 0, 1), ["Rot"] = new JArray(0, 0, 0), ["Scale"] = new JArray(3, 3, 3) };
        var bare = MissionJson.StaticEnemy("Character_Civilian", "Bystander");
        // An unknown behaviour name raises no error here, unlike in a wave, on a character that
        // has no container to receive it.
        bare["CurBeh"] = "NotABehaviour";

        Build(enemies: new JArray(MissionJson.StaticEnemy("Character_BankGuard_Pistol", "Guard_A"), withArea, bare));

        Assert.Empty(scene.Errors);
        // Three enemies took 500, 501 and 502, so the next free number is 503.
        Assert.Equal(503, MissionManager.EnemyId);
        var guards = MissionManager.NewStaticEnemies!;
        Assert.Equal(["Guard_A", "Guard_B"], guards.Select(g => g.name));
        var guard = guards[0];
        // A wave index of -1 marks an enemy that belongs to no wave.
        Assert.Equal((new Vector3(1, 2, 3), true, -1, 12f), (guard.transform.position, guard.StayInArea, guard.WaveIndex, guard.SightDistanceForSwitchBehavior));
        Assert.Equal((EnemyAIControl.BehaviourType.Patrol, EnemyAIControl.SwitchBehavior.OnShootout, EnemyAIControl.BehaviourType.GoTo, EnemyAi_Container.ShootType.Aggressive),
            (guard.CurrentBehaviour, guard.SwitchBehaviour, guard.AditionalBehaviour, guard.EnemyShootType));
        Assert.Equal(EnemyAIControl.BehaviourType.Patrol, guard.RunningBehaviour);
        Assert.Null(guard.TargetArea);
        Assert.NotNull(guards[1].TargetArea);
        Assert.True(GameObject.Find("Bystander")!.activeSelf);
        Assert.Equal(["Character_BankGuard_Pistol", "Character_Civilian"], MissionManager.EnemiesForPoolList!.Select(e => e.Name));
        // The three characters and Guard_B's target area make four objects to clean up with the
        // mission.
        Assert.Equal(4, MissionManager.ObjectsToDestroy.Count);
    }

    [Theory]
    [InlineData("../Secrets/Boss")]
    [InlineData("..")]
    [InlineData("Enemies/Character_BankGuard_Pistol")]
    [InlineData("Sub\\Character_BankGuard_Pistol")]
    [InlineData("/etc/passwd")]
    [InlineData("C:Character")]
    [InlineData("")]
    public void A_template_name_that_is_no_plain_registry_key_is_refused_and_logged(string prefab)
    {
        using var scene = new MissionScene();
        scene.AddCharacter("Character_BankGuard_Pistol");
        // With this template registered, the first row's path leads to something real. Its refusal
        // therefore comes from the form of the name and not from a missing template.
        Prefabs.Register("Secrets/Boss", () => new GameObject("Boss"));

        Build(enemies: new JArray(MissionJson.StaticEnemy(prefab, "Intruder"), MissionJson.StaticEnemy("Character_BankGuard_Pistol", "Guard")));

        Assert.Contains(scene.Errors, e => e.Contains("\"Enemies\" item 0") && e.Contains("refused"));
        Assert.Null(GameObject.Find("Intruder"));
        // A refused name must leave no trace in the pool list either, or pooling would later try
        // to load it.
        Assert.Equal(["Character_BankGuard_Pistol"], MissionManager.EnemiesForPoolList!.Select(e => e.Name));
        Assert.Equal(["Guard"], MissionManager.NewStaticEnemies!.Select(g => g.name));
        // Only Guard took a number, 500, although it is the second item in the list.
        Assert.Equal(501, MissionManager.EnemyId);
    }

    [Fact]
    public void An_unknown_template_is_a_logged_error_and_takes_no_number()
    {
        using var scene = new MissionScene();
        Build(enemies: new JArray(MissionJson.StaticEnemy("Character_Nobody", "Ghost")));
        Assert.Contains(scene.Errors, e => e.Contains("no template \"Enemies/Character_Nobody\""));
        // The number is taken only once a template has been found, so a failed enemy leaves no gap
        // in the numbering.
        Assert.Equal(500, MissionManager.EnemyId);
        Assert.Empty(MissionManager.NewStaticEnemies!);
    }

    [Fact]
    public void Pooling_loads_each_registered_character_once_with_its_ragdoll()
    {
        using var scene = new MissionScene();
        // The pools have to exist before AddEnemiesToPool fills them; misc takes the characters
        // and ragdolls their bodies.
        var (misc, ragdolls) = MissionScene.AddPools();
        scene.AddCharacter("Character_Swat_Heavy#");
        scene.AddCharacter("Character_Swat_Standard_Smg#");
        // The guard has a ragdoll of its own, while the two Swat characters share the default one
        // and so must share one ragdoll pool.
        scene.AddCharacter("Character_BankGuard_Pistol", ragdoll: "Guard_Ragdoll");
        MissionScene.AddRagdoll(MissionScene.Ragdoll);
        MissionScene.AddRagdoll("Guard_Ragdoll");
        MissionScene.AddRagdoll("Robber_Ragdoll");
        Build(new JArray(MissionJson.Wave(new JArray(MissionJson.WaveType("Swat_Heavy", 1), MissionJson.WaveType("Swat_Standard_Smg", 2))),
                MissionJson.Wave(new JArray(MissionJson.WaveType("Swat_Heavy", 3)))),
            new JArray(MissionJson.StaticEnemy("Character_BankGuard_Pistol", "Guard")));
        // The companion is put on the list by hand, as the JSON built here has none. Its ragdoll
        // is found by name, "Robber" plus "_Ragdoll".
        MissionManager.EnemiesForPoolList!.Add(new MissionManager.EnemiesForPool(Enumerations.CharacterTypeForPool.Companion, "Robber"));

        MissionManager.AddEnemiesToPool();

        Assert.Empty(scene.Errors);
        // Swat_Heavy is in both waves but gets one pool. The static guard gets no character pool
        // here, only a ragdoll pool.
        Assert.Equal(["Character_Swat_Heavy#", "Character_Swat_Standard_Smg#"], misc.PrefabPools.Select(p => p.Name));
        // Preload and limit are both 10 whatever the waves ask for; Swat_Heavy's counts of 1 and 3
        // make no difference.
        Assert.All(misc.PrefabPools, p => Assert.Equal((10, true, 10, true), (p.PreloadAmount, p.LimitInstances, p.LimitAmount, p.LimitFifo)));
        // Every copy is made with the mission and sleeps until spawned.
        Assert.All(misc.PrefabPools, p => Assert.Equal(10, p.TotalCount));
        Assert.DoesNotContain(misc.transform.Cast<Transform>(), t => t.gameObject.activeSelf);
        // The limit depends on the kind of character: 5 for wave and static enemies, 1 for a
        // companion. Two Swat characters on one ragdoll still give 5, not 10.
        Assert.Equal([(MissionScene.Ragdoll, 5), ("Guard_Ragdoll", 5), ("Robber_Ragdoll", 1)], ragdolls.PrefabPools.Select(p => (p.Name, p.LimitAmount)));
        // The template itself must sleep as well, or it would stand in the mission as an extra
        // enemy.
        Assert.All(misc.PrefabPools, p => Assert.False(p.Template.gameObject.activeSelf));
    }
}
