/*
 * Tests InstantCombat.SpawnNewWave, which adds a started wave to the EnemyWaveController and picks
 * its spawning points from the scene's covers. The first two tests build a bare scene and call the
 * method directly, inspecting the wave data. The last one loads the shipped range, triggers the
 * same feature by keyboard and looks at the guards that appear.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.DeveloperTools;

/// <summary>Instant combat: a started wave of four bank guards from the scene's covers, in a bare scene and in the shipped test range.</summary>
public sealed class InstantCombatTests
{
    /// <summary>
    /// Registers the wave controller with ResourceManager and creates the covers before the combat
    /// object, then ticks once so that start-up code has run when the caller spawns a wave.
    /// </summary>
    static (InstantCombat Combat, EnemyWaveController Waves) BareScene(int covers)
    {
        var waves = new GameObject("Waves").AddComponent<EnemyWaveController>();
        ResourceManager.EnemyWaveControllerScript = waves;
        for (var i = 0; i < covers; i++)
            new GameObject("Cover_" + i).AddComponent<Cover>();
        var combat = new GameObject("Combat").AddComponent<InstantCombat>();
        EngineSandbox.Tick(1, 0.02f);
        return (combat, waves);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_fewer_than_two_covers_it_says_so_and_adds_no_wave(int covers)
    {
        using var engine = new EngineSandbox();
        using var log = new LogCapture();
        var (combat, waves) = BareScene(covers);

        combat.SpawnNewWave();

        Assert.Empty(waves.Waves);
        Assert.Contains(log.Warnings, w => w.Contains("at least two covers") && w.Contains("found " + covers));
    }

    [Fact]
    public void The_wave_is_four_bank_guards_started_from_a_leading_run_of_covers_that_can_reach_the_last_one()
    {
        using var engine = new EngineSandbox();
        var (combat, waves) = BareScene(3);
        // The number of covers used varies from wave to wave, so the lengths are collected. If the
        // three are equally likely, the chance that 40 waves miss one is about 3 × (2/3)^40, well
        // below one in a million.
        var counts = new HashSet<int>();

        for (var i = 0; i < 40; i++)
            combat.SpawnNewWave();

        Assert.Equal(40, waves.Waves.Count);
        Assert.Equal(40, waves.InstantiatedEnemiesInWave.Count);
        foreach (var wave in waves.Waves)
        {
            var type = Assert.Single(wave.WaveTypeEnemy);
            Assert.Equal((Enumerations.EnemyType.BankGuard_Pistol, 4, EnemyAIControl.SwitchBehavior.WhenSeePlayer), (type.Name, type.Count, type.SwitchBehaviour));
            Assert.Equal((true, 4, 10f, Enumerations.WaveStrength.Normal), (wave.Started, wave.EnemyCount, wave.WaveTimer, wave.WaveStrength));
            // The points must be the first covers in the list without a gap: with a count of 2,
            // covers 0 and 1.
            Assert.Equal(combat.Covers.Take(wave.SpawningPoints.Count), wave.SpawningPoints);
            Assert.Equal(wave.SpawningPoints, wave.OptionalSpawningPoints);
            Assert.All(wave.SpawningPointUsed, Assert.False);
            counts.Add(wave.SpawningPoints.Count);
        }
        Assert.Equal([1, 2, 3], counts.Order());
    }

    [Fact]
    public void In_the_test_range_the_shortcut_brings_four_guards_into_the_yard()
    {
        using var fixture = new SceneFixture();
        // The identifier is static and outlives the test, so the finally block puts it back even
        // after a failure.
        var identifier = Application.identifier;
        Application.identifier = GameSparksSettingsHelper.DevelopmentBundleIdentifier;
        try
        {
            // The mission is loaded first, so that the scene starts up with it in place.
            MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(RepositoryPaths.Content, "dev", "test_range_mission.json")), clearArg: true);
            SceneFixture.LoadShippedScene(9, GameScenes.TestScene);
            EngineSandbox.Tick(5, 0.05f);
            var input = Engine.InputSystem.InputSimulator.Install();

            input.Press(Engine.InputSystem.KeyCode.F12);
            input.Press(Engine.InputSystem.KeyCode.C);
            // Forty ticks of 0.05 give the guards two seconds of game time to appear.
            EngineSandbox.Tick(40, 0.05f);

            var guards = GameObject.FindObjectsOfType<EnemyAi_Container>().Where(g => g.name.StartsWith("Enemy W:1", StringComparison.Ordinal)).ToList();
            Assert.Equal(4, guards.Count);
            Assert.All(guards, g => Assert.True(Vector3.Distance(g.transform.position, new Vector3(9f, 0f, 0f)) < 10f, g.name + " is at " + g.transform.position));
            Assert.Empty(fixture.Errors);
        }
        finally
        {
            Application.identifier = identifier;
        }
    }
}
