/*
 * Pins when and where enemy waves bring in their enemies. Wave fills in the parallel lists of a
 * wave by hand, and Controller hands the waves to an EnemyWaveController and runs one frame. From
 * there the tests start, end or reset waves, report kills and let time pass, then read the
 * creation counters in InstantiatedEnemiesInWave. The remaining tests call EnemyInstantiate
 * directly for pool names, the client's buffer and the choice of spawn position.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Enemies;

public class EnemyWaveTests
{
    /// <summary>
    /// The lists share one index per kind, so each kind must add an entry to all of them. A kind
    /// timer of -1 means that the kind comes with the wave: Wave(30, (3, -1), (2, 35)) gives the
    /// type timers 30 and 35.
    /// </summary>
    static EnemyWaveNew Wave(float timer, params (int Count, float Timer)[] kinds)
    {
        var wave = new EnemyWaveNew { OriginalWaveTimer = timer };
        foreach (var (count, kindTimer) in kinds)
        {
            wave.WaveTypeEnemy.Add(new WaveEnemyType { Count = count, Timer = kindTimer });
            wave.TypeTimers.Add(kindTimer != -1 ? kindTimer : timer);
            wave.KilledEnemiesCount.Add(0);
            wave.EnemyCount += count;
        }
        return wave;
    }

    static EnemyWaveController Controller(params EnemyWaveNew[] waves)
    {
        var controller = new GameObject("EnemyWaveController").AddComponent<EnemyWaveController>();
        // The waves go in before the first frame, so the controller finds them when it starts.
        controller.Waves.AddRange(waves);
        EngineSandbox.Tick(1, 0.02f);
        return controller;
    }

    // Each creation as (seconds since the wave started, type, serial), read off the creation counters frame by frame.
    static List<(float At, int Type, int Serial)> Run(EnemyWaveController controller, int wave, float seconds, float dt)
    {
        var seen = new List<(float, int, int)>();
        var counters = controller.InstantiatedEnemiesInWave[wave];
        // The counters are a live list that the controller keeps raising, so the last seen values
        // need a copy of their own.
        var before = counters.ToArray();
        // The small margin keeps rounding in the summed time from dropping the last frame.
        for (var t = dt; t <= seconds + 1e-4f; t += dt)
        {
            EngineSandbox.Tick(1, dt);
            for (var j = 0; j < counters.Count; j++)
            {
                // A counter may rise by more than one in a frame: from 2 to 4 gives the serials 2
                // and 3 at the same time.
                for (var s = before[j]; s < counters[j]; s++)
                    seen.Add((controller.Waves[wave].WaveTimer, j, s));
                before[j] = counters[j];
            }
        }
        return seen;
    }

    [Fact]
    public void A_wave_counts_down_then_brings_each_kind_on_its_time_a_fifth_of_a_second_apart()
    {
        using var fixture = new SceneFixture();
        var controller = Controller(Wave(30f, (3, -1f), (2, 35f)));

        controller.StartWave(0);
        Assert.Equal(30f, controller.GetTimerValue(), 3);
        var spawns = Run(controller, 0, 37f, 1f / 64f);

        Assert.Equal([(0, 0), (0, 1), (0, 2), (1, 0), (1, 1)], spawns.Select(s => (s.Type, s.Serial)));
        // The tolerance of 0.02 s is a little more than one frame of 1/64 s, because a spawn is
        // seen at the first frame at or after its time.
        Assert.Equal(new[] { 30f, 30.2f, 30.4f, 35f, 35.2f }, spawns.Select(s => s.At), new ToleranceComparer(0.02f));
        Assert.Equal("Enemy W:0, T:0-SN:0", EnemyInstantiate.EnemyName(0, 0, 0));
        Assert.Equal("Enemy W:0, T:1-SN:2", EnemyInstantiate.EnemyName(0, 1, 2));
        Assert.Equal("01:05", EnemyWaveControllerTimer.FormatTimer(65f));
    }

    [Fact]
    public void A_loop_batch_brings_back_only_the_dead_and_an_instant_wave_all_at_once()
    {
        using var fixture = new SceneFixture();
        var looped = Wave(0f, (4, 0f));
        looped.Repetitive = true;
        looped.Unlimited = true;
        looped.LoopTimer = 0.1f;
        var instant = Wave(0f, (2, 0f));
        instant.Repetitive = true;
        instant.Unlimited = true;
        instant.InstantSpawn = true;
        var controller = Controller(looped, instant);
        controller.StartWave(0);
        controller.StartWave(1);
        // Ten seconds pass with nobody dead, so the loop runs many times and must add no one.
        EngineSandbox.Tick(200, 0.05f);
        Assert.Equal([4], controller.InstantiatedEnemiesInWave[0]);
        Assert.Equal([2], controller.InstantiatedEnemiesInWave[1]);

        looped.KilledEnemy(0);
        looped.KilledEnemy(0);
        // The wave has a single kind, so index 5 is out of range. The kill is ignored, and the
        // total below is 4 + 2 = 6.
        looped.KilledEnemy(5);
        instant.KilledEnemy(0);
        instant.KilledEnemy(0);
        EngineSandbox.Tick(100, 0.05f);

        // The loop's 0.1 s batches come faster than the queue's 0.2 s spacing, yet only the two dead come back.
        Assert.Equal([6], controller.InstantiatedEnemiesInWave[0]);
        // Each enemy brought back is taken off the kill count; otherwise the next batch would
        // bring the same dead again.
        Assert.Equal([0], looped.KilledEnemiesCount);
        Assert.Equal([4], controller.InstantiatedEnemiesInWave[1]);
        Assert.Equal([0], instant.KilledEnemiesCount);
        Assert.False(instant.RespawnStarted);
        Assert.True(controller.AllCopsFromWaveRespawned(1));

        // A later kill is queued in the room the first batch left, and counted, without allocating.
        looped.KilledEnemy(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var queued = controller.InstantiateNewCops(looped, 0);
        var allBack = controller.AllCopsFromWaveRespawned(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // One enemy is queued but not created yet, so the wave does not count as fully respawned.
        Assert.Equal((1, false, 0L), (queued, allBack, allocated));
    }

    // Every enemy of a loop wave may be dead when a batch comes: the queue has room for them all from the start.
    [Fact]
    public void A_loop_waves_first_batch_queues_all_its_dead_without_allocating()
    {
        using var fixture = new SceneFixture();
        var looped = Wave(0f, (3, 0f), (2, 0f));
        looped.Repetitive = true;
        looped.Unlimited = true;
        var other = Wave(0f, (4, 0f));
        var controller = Controller(other, looped);
        for (var type = 0; type < looped.WaveTypeEnemy.Count; type++)
            for (var k = 0; k < looped.WaveTypeEnemy[type].Count; k++)
                looped.KilledEnemy(type);
        // A wave without dead queues nothing, but makes the look-ups' first-use bytes of the process.
        Assert.Equal(0, controller.InstantiateNewCops(other, 0));

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Each call queues the dead of one kind, 3 and then 2, which makes the 5 expected below.
        var queued = controller.InstantiateNewCops(looped, 0) + controller.InstantiateNewCops(looped, 1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((5, 0L), (queued, allocated));
    }

    [Fact]
    public void A_wave_ends_for_good_while_a_reset_restarts_the_countdown_but_not_the_serials()
    {
        using var fixture = new SceneFixture();
        var controller = Controller(Wave(1f, (2, -1f)), Wave(5f, (1, -1f)));
        controller.StartWave(0);
        // Two seconds are enough for both enemies, due at 1 s and 1.2 s.
        EngineSandbox.Tick(40, 0.05f);
        controller.EndWave(0);
        controller.StartWave(0);
        // Starting an ended wave again does nothing.
        Assert.False(controller.Waves[0].Started);

        controller.StartWave(1);
        EngineSandbox.Tick(10, 0.05f);
        controller.ChangeTimerValue(2f);
        // The change is added to the time left: 5 - 0.5 + 2 = 6.5.
        Assert.Equal(6.5f, controller.GetTimerValue(), 2);
        controller.ResetWave();
        Assert.Equal(0f, controller.GetTimerValue());
        // The creation counter survives the reset, so later enemies do not take serials, and with
        // them names, already given out.
        Assert.Equal([2], controller.InstantiatedEnemiesInWave[0]);
    }

    /// <summary>
    /// Pool names do not always match the enum's spelling (LMG becomes Lmg, UZI becomes Uzi), and a
    /// value outside the enum falls back to the pistol guard.
    /// </summary>
    [Theory]
    [InlineData(Enumerations.EnemyType.BankGuard_Pistol, "Character_BankGuard_Pistol#")]
    [InlineData(Enumerations.EnemyType.Swat_Heavy, "Character_Swat_Heavy#")]
    [InlineData(Enumerations.EnemyType.Casino_Guard_01_V1_LMG, "Character_Casino_Guard_01_V1_Lmg#")]
    [InlineData(Enumerations.EnemyType.Casino_Guard_02_V1_UZI, "Character_Casino_Guard_02_V1_Uzi#")]
    [InlineData((Enumerations.EnemyType)99, "Character_BankGuard_Pistol#")]
    public void Each_kind_has_its_pool(Enumerations.EnemyType kind, string pool) => Assert.Equal(pool, EnemyInstantiate.GetPoolName(kind));

    [Fact]
    public void A_client_keeps_only_the_spawns_seen_on_one_side()
    {
        using var fixture = new SceneFixture();
        var spawner = new GameObject("EnemyWaveController").AddComponent<EnemyInstantiate>();
        // The buffer works as a toggle: the first call stores the triple and a second call with
        // the same triple removes it. What remains has been reported an odd number of times, here
        // just (0, 0, 0).
        spawner.CheckBuffer(1, 0, 2);
        spawner.CheckBuffer(0, 0, 0);
        spawner.CheckBuffer(1, 0, 2);
        Assert.Equal([(0, 0, 0)], spawner.EnemyToInstantiateBuffer);
    }

    [Fact]
    public void Hidden_points_are_used_up_one_by_one_before_any_comes_again()
    {
        using var fixture = new SceneFixture();
        var spawner = new GameObject("Spawner").AddComponent<EnemyInstantiate>();
        var wave = Wave(0f, (4, -1f));
        wave.UseSpawnPoints = true;
        for (var i = 0; i < 3; i++)
        {
            var point = new GameObject("Point " + i).AddComponent<Cover>();
            point.transform.position = new Vector3(i * 10f, 0f, 0f);
            wave.SpawningPoints.Add(point);
            // One used flag per point, at the same index.
            wave.SpawningPointUsed.Add(false);
        }

        // The list is made at once, because a lazy query would run these three calls after the
        // fourth and spoil the order.
        var first = Enumerable.Range(0, 3).Select(i => spawner.FindPosition(wave, 0, out _).SpawnPosition).ToList();
        var fourth = spawner.FindPosition(wave, 0, out _).SpawnPosition;

        Assert.Equal(3, first.Distinct().Count());
        Assert.Contains(fourth, first);
        // When all three are used, the flags are cleared before the next pick, so the fourth call
        // leaves one flag set.
        Assert.Single(wave.SpawningPointUsed, used => used);
    }

    [Fact]
    public void A_wave_without_any_spawn_point_places_no_one_at_the_origin()
    {
        using var fixture = new SceneFixture();
        var spawner = new GameObject("Spawner").AddComponent<EnemyInstantiate>();
        var wave = Wave(0f, (1, -1f));

        // Null tells the caller that there is no place. A default vector would look like a valid
        // position at the origin.
        Assert.Null(spawner.FindPosition(wave, 0, out _).SpawnPosition);
        wave.UseSpawnPoints = true;
        Assert.Null(spawner.FindPosition(wave, 0, out _).SpawnPosition);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
